/*
 * Chooses this mate's attacks: VelkaEvoMove goes through LineUpShape, which either backs off to
 * Far and counters from there or, once on the target's depth line, attacks or dashes. Skills chain
 * through callbacks that read the current target and the continuations stored in velkaDodge and
 * velkaJumpKick, so those are filled before the skill is tried. MakeVelkaEvoPlanHandlers must run
 * before the moves, as the callback fields start out null. LineUpShape also serves Trondel's plan,
 * so a change to it alters both mates.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Velka's evolved plan: she lines up on the foe's depth line and mostly engages, now and
/// then dashing through with kicks; from afar she lashes with a pointer, blows a kiss or throws
/// fire (a fan to both sides when foes stand in front).</summary>
public partial class AiController
{
    /// <summary>
    /// Two slots, because a jump kick can start from the dash's recover callback and must not
    /// overwrite the ends the dash is still holding.
    /// </summary>
    RushChain velkaDodge, velkaJumpKick;
    Action velkaLineUpArrived = null!, velkaCounterFarV = null!, onVelkaLinedUp = null!, onVelkaThrowFireEnd = null!,
        onVelkaDodgeStaying = null!, onVelkaDodgeRecover = null!, onVelkaJumpKickStaying = null!, onVelkaJumpKickRecover = null!,
        onVelkaDodgeFailStill = null!, onVelkaCounterWithV = null!;

    void MakeVelkaEvoPlanHandlers()
    {
        // The fallback when no Pointer is held. Below level 3 it dashes; from level 3 on, two or
        // more threats in front bring fire and fewer bring the kiss.
        velkaCounterFarV = () =>
        {
            AvatarController a = avatar!;
            if (a.level < 3)
            {
                FaceTarget(a);
                VelkaDodge(goToAttack, applyBehavior);
            }
            else if (GetForwardThreats(CloseLevel.Far, true).Count > 1) VelkaThrowFire();
            else VelkaKiss(goToAttack, jumpToAttack);
        };
        onVelkaCounterWithV = () => VelkaCounterFar(velkaCounterFarV);
        velkaLineUpArrived = () =>
        {
            if (target == null || !ShouldDodgeTarget()) GoToAttack();
            else DodgeAttack(onVelkaCounterWithV);
        };
        onVelkaLinedUp = () => VelkaLinedUp(App.random.value);
        // Copies the delegate oneStepStill holds at this moment, so that one must be assigned
        // before this method runs.
        onVelkaDodgeFailStill = oneStepStill;
        // With isX false the walk is in depth, to the road edge farther from the fighter.
        onVelkaThrowFireEnd = () => WalkToNeighborSide(false, applyBehavior, onWalkingHandler);
        onVelkaDodgeStaying = () =>
        {
            if (target == null || TargetBand() > CloseLevel.Punch) return;
            if (IsTargetInAirOrToDodge()) TryToSkill(CloseLevel.Punch, velkaDodge.onEnd, null, SkillType.AntiAir, AffectRange.Any);
            else VelkaDashKick(velkaDodge.onEnd, null);
        };
        onVelkaDodgeRecover = () =>
        {
            if (target == null)
            {
                velkaDodge.onFail?.Invoke();
                return;
            }
            // The order of tests matters: a grounded target is kicked at any distance, and
            // distance then splits airborne ones, jump kick beyond Punch and anti-air within it.
            if (!IsTargetInAirOrToDodge()) VelkaDashKick(velkaDodge.onEnd, null);
            else if (TargetBand() > CloseLevel.Punch) VelkaDashJumpKick(velkaDodge.onEnd, null);
            else TryToSkill(CloseLevel.Punch, velkaDodge.onEnd, null, SkillType.AntiAir, AffectRange.Any);
        };
        onVelkaJumpKickStaying = () =>
        {
            if (target != null && HasPassedTarget()) TryToSkill(CloseLevel.Catch, velkaJumpKick.onEnd, null, SkillType.Dodge, AffectRange.Point);
        };
        onVelkaJumpKickRecover = () =>
        {
            // The jump kick may have carried the fighter past its old target, so a new choice is
            // made before the distance is read.
            Retarget();
            if (target != null && TargetBand() <= CloseLevel.Punch)
                TryToSkill(CloseLevel.Punch, velkaJumpKick.onEnd, null, SkillType.Combo, AffectRange.GrabNear);
        };
    }

    void ClearVelkaEvoPlanChains() => velkaDodge = velkaJumpKick = default;

    /// <summary>The fighter's move along the road has taken it past its target.</summary>
    bool HasPassedTarget()
    {
        // Requires a target. With the fighter at x 5 and the target at 4, moving right gives true
        // and moving left false; equal positions count as not passed.
        AvatarController a = avatar!;
        float tx = target!.gameObject.position.X, x = a.gameObject.position.X;
        return a.IsMovingToRight() ? tx < x : tx > x;
    }

    public void VelkaEvoMove()
    {
        if (MatePrelude()) return;
        LineUpShape(velkaLineUpArrived, onVelkaLinedUp, oneStepStill);
    }

    /// <summary>The line-up shape: near a foe to be kept away from, walk to Far and then
    /// <paramref name="onDodgeArrived"/>; else get onto the foe's depth line.</summary>
    void LineUpShape(Action onDodgeArrived, Action onLined, Action onNotLined)
    {
        // Keeping away comes first, so a target to be dodged is never lined up with, even when it
        // can be hit.
        if (target != null && ShouldDodgeTarget())
        {
            WalkToNearPos(CloseLevel.Far, true, onDodgeArrived, onWalkingHandler);
            return;
        }
        if (target == null || !target.CanBeHit())
        {
            GoToAttack();
            return;
        }
        // This gate tests the line and does not walk: within 0.1 in depth it runs onLined,
        // otherwise onNotLined. It also picks the target anew, so the one lined up may differ from
        // the one tested above.
        TrySameLine(onLined, true, 0.1f, onNotLined, BehaviorPrinciple.Nearest, true, false);
    }

    /// <summary>
    /// A roll above 0.8, about one in five, dashes; 0.8 itself still gives the plain attack.
    /// </summary>
    internal void VelkaLinedUp(float v)
    {
        FaceTarget(avatar!);
        if (v > 0.8f) VelkaDodge(goToAttack, onVelkaDodgeFailStill);
        else GoToAttack();
    }

    /// <summary>
    /// The caller's onFail covers only the missing Pointer. Once it is held, success and failure of
    /// the skill both lead to applyBehavior.
    /// </summary>
    public void VelkaCounterFar(Action? onFail)
    {
        AvatarController a = avatar!;
        if (!HoldsWeapon(a, WeaponType.Pointer))
        {
            onFail?.Invoke();
            return;
        }
        FaceTarget(a);
        TryToSkill(CloseLevel.Far, applyBehavior, applyBehavior, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, false);
    }

    /// <summary>
    /// Takes onFail before onEnd, the reverse of the neighbouring methods: the call in
    /// velkaCounterFarV goes to attack on failure and jumps to attack at the end. Swapping the
    /// arguments would still compile.
    /// </summary>
    public void VelkaKiss(Action? onFail, Action? onEnd)
    {
        FaceTarget(avatar!);
        TryToSkill(CloseLevel.Punch, onEnd, onFail, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, false);
    }

    public void VelkaThrowFire()
    {
        FaceTarget(avatar!);
        // Counted here as well as in velkaCounterFarV, so a direct call also picks between the
        // Counter skill for several threats and the single Projectile.
        if (GetForwardThreats(CloseLevel.Far, true).Count > 1)
            TryToSkill(CloseLevel.Medium, onVelkaThrowFireEnd, applyBehavior, SkillType.Counter, AffectRange.Point);
        else TryToSkill(CloseLevel.Far, onVelkaThrowFireEnd, applyBehavior, SkillType.Projectile, AffectRange.Point);
    }

    public void VelkaDodge(Action? onEnd, Action? onFail)
    {
        velkaDodge = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false, onVelkaDodgeStaying,
            onVelkaDodgeRecover);
    }

    public void VelkaDashKick(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Line);

    public void VelkaDashJumpKick(Action? onEnd, Action? onFail)
    {
        // When reached from the dash, onEnd is the dash's own, so the chain still finishes where
        // VelkaDodge was told to.
        velkaJumpKick = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Point, BehaviorPrinciple.Random, false, onVelkaJumpKickStaying,
            onVelkaJumpKickRecover);
    }
}
