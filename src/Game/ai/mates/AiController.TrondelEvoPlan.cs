/*
 * Decides how this mate attacks: TrondelEvoMove hands three continuations to LineUpShape, and they
 * lead to a plain attack or to TrondelOutRangeAttack, where a random roll picks a dash, a walk
 * round, a slant charge or a plain attack. The dash goes on through callbacks passed along with
 * the skill; these take no arguments, so they read the current target and the continuations kept
 * in outRange. MakeTrondelEvoPlanHandlers has to run first, because the callback fields are null
 * until then.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Trondel's evolved plan: he lines up on the foe's depth line and half the time charges
/// in from out of reach (a dash along the line with a head bump or an uppercut as it meets the
/// foe, a walk round with line charges, or a slant charge); with a tyre he punches it up from afar.</summary>
public partial class AiController
{
    // The out-range attacks of Trondel and Kazran: their ends, read by the dash's follow-ups.
    RushChain outRange;
    Action trondelLineUpArrived = null!, onTrondelDodgeCounter = null!, onTrondelLinedUp = null!, onTrondelDashStaying = null!,
        onTrondelDashRecover = null!, onOutRangeWalkAround = null!, onOutRangeLineFail = null!, onOutRangeLineSkill = null!,
        onTrondelDodgeRecover = null!;

    void MakeTrondelEvoPlanHandlers()
    {
        onTrondelDodgeCounter = () =>
        {
            FaceTarget(avatar!);
            TrondelOutRangeAttack(goToAttack, applyBehavior);
        };
        // The target is tested again because it may have gone or moved during the walk to Far; one
        // that no longer needs dodging is attacked directly.
        trondelLineUpArrived = () =>
        {
            if (target == null || !ShouldDodgeTarget()) GoToAttack();
            else DodgeAttack(onTrondelDodgeCounter);
        };
        onTrondelLinedUp = () => TrondelLinedUp(App.random.value);
        onTrondelDashStaying = () =>
        {
            // A null usingSkill fails the pattern too, so nothing starts unless a Line skill is in
            // use and the target is at Punch or nearer.
            if (avatar!.usingSkill is not { rangeDescForAi: AffectRange.Line } || target == null || TargetBand() > CloseLevel.Punch) return;
            TrondelDashFollowUp();
        };
        onTrondelDashRecover = () =>
        {
            if (target == null)
            {
                outRange.onFail?.Invoke();
                return;
            }
            // Takes a target still beyond Punch, the opposite of the staying test; one within
            // Punch starts nothing here.
            if (avatar!.usingSkill is { rangeDescForAi: AffectRange.Line } && TargetBand() > CloseLevel.Punch) TrondelDashFollowUp();
        };
        onOutRangeLineFail = () => SlantLineSkill(CloseLevel.OutRange, SkillType.Attack, 0.05f, null, null);
        onOutRangeLineSkill = () => LineSkill(CloseLevel.OutRange, true, 0.1f, applyBehavior, onOutRangeLineFail);
        // The line charge goes in as the walking callback, so it is tried on the way, and its own
        // failure leads to the slant charge.
        onOutRangeWalkAround = () => WalkAround(applyBehavior, onOutRangeLineSkill, CloseLevel.Medium);
        onTrondelDodgeRecover = () =>
        {
            Retarget();
            if (target != null && TargetBand() <= CloseLevel.Punch)
                TryToSkill(CloseLevel.Punch, outRange.onEnd, null, SkillType.Combo, AffectRange.Point);
        };
    }

    void ClearTrondelEvoPlanChains() => outRange = default;

    public void TrondelEvoMove()
    {
        if (MatePrelude()) return;
        LineUpShape(trondelLineUpArrived, onTrondelLinedUp, oneStepStill);
    }

    internal void TrondelLinedUp(float v)
    {
        FaceTarget(avatar!);
        if (v > 0.5f) TrondelOutRangeAttack(goToAttack, oneStepStill);
        else GoToAttack();
    }

    /// <summary>
    /// Needs a Tyre that is both current and in hand; with no weapon system, another weapon or a
    /// Tyre not held, onFail runs and the fighter does not turn.
    /// </summary>
    public void TrondelCounterFar(Action? onFail)
    {
        AvatarController a = avatar!;
        if (a.weaponSys?.GetCurrentWeapon() is not { uiName: WeaponType.Tyre } || !a.IsHoldingWeapon)
        {
            onFail?.Invoke();
            return;
        }
        FaceTargetUnlessHolding(a);
        TryToSkill(CloseLevel.Far, applyBehavior, onFail, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);
    }

    public void TrondelOutRangeAttack(Action? onEnd, Action? onFail) => TrondelOutRangeAttack(onEnd, onFail, App.random.value);

    /// <summary>
    /// The roll is cut into bands: below 0.5 dash, below 0.6 walk round, below 0.7 slant charge,
    /// the rest a plain attack, so 0.65 gives the slant charge. The passed onEnd and onFail serve
    /// the dash; the other branches use fixed continuations.
    /// </summary>
    internal void TrondelOutRangeAttack(Action? onEnd, Action? onFail, float v)
    {
        // Stored before the skill is tried, since the dash's callbacks find their ends here.
        outRange = new RushChain { onEnd = onEnd, onFail = onFail };
        if (v < 0.5f)
        {
            if (avatar!.level < 3)
                TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Move, AffectRange.Point, BehaviorPrinciple.Random, false);
            else TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false,
                onTrondelDashStaying, onTrondelDashRecover);
        }
        else if (v < 0.6f) onOutRangeWalkAround();
        else if (v < 0.7f) SlantLineSkill(CloseLevel.OutRange, SkillType.Attack, 0.05f, jumpToAttack, applyBehavior);
        else GoToAttack();
    }

    void TrondelDashFollowUp()
    {
        if (IsTargetInAirOrToDodge()) TrondelDashAntiAir(outRange.onEnd, null);
        else TrondelDashHeadBump(outRange.onEnd, null);
    }

    public void TrondelDashHeadBump(Action? onEnd, Action? onFail)
    {
        // The head bump can follow only from SkillPre; in another state the same ends go to the
        // anti-air choice instead.
        if (avatar!.state != State.SkillPre)
        {
            TrondelDashAntiAir(onEnd, onFail);
            return;
        }
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Line);
    }

    public void TrondelDashAntiAir(Action? onEnd, Action? onFail) => TrondelDashAntiAir(onEnd, onFail, App.random.value);

    internal void TrondelDashAntiAir(Action? onEnd, Action? onFail, float v)
    {
        // The dodge's recover callback reads onEnd from outRange, so a caller's own onEnd has to
        // replace the dash's; onFail there stays as it was.
        outRange.onEnd = onEnd;
        if (v > 0.5f)
            TryToSkill(CloseLevel.Punch, onEnd, onFail, SkillType.Dodge, AffectRange.Point, BehaviorPrinciple.Random, false, null,
                onTrondelDodgeRecover);
        else TryToSkill(CloseLevel.Punch, onEnd, onFail, SkillType.AntiAir, AffectRange.Any);
    }
}
