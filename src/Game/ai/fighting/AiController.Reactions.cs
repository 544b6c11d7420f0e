using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The brain's reactions: to projectiles in flight (block, side-step, jump at the shooter),
/// to a foe it should not meet head-on (back off or counter from afar), the rolling counter after
/// a hit with its steering while the roll travels, and what it does on every frame of a walk.</summary>
public partial class AiController
{
    // The projectile being dodged, read when the jump at its shooter lands or is refused.
    Projectile? dodgeProj;
    Action? dodgeFarCounter;
    // The side a travelling roll heads for, read on each of its steps.
    bool rollSide;

    Action onProjSideStepped = null!, onWaitThenDecide = null!, onJumpToDodgeProj = null!, onComboThenDecide = null!,
        onFauskBackJumpLanded = null!, onKazranCounterFar = null!, onKazranDefendStaying = null!, onKazranDefendRecover = null!,
        onDodgeArrived = null!, onRemkoRollAntiAir = null!, onWalkBarrierRecover = null!, onWalkThrowLined = null!,
        onDodgeNoCounter = null!, onWalkAntiAirFail = null!, onVelkaWalkAntiAirFail = null!, onStillOne = null!,
        onWalkingHandler = null!, onRollingCounterUnforced = null!;
    Action<AvatarController> onRollEnd = null!, onRollRefused = null!, onRollingStep = null!, onRollingPastHole = null!;

    void MakeReactionHandlers()
    {
        onWalkingHandler = OnWalking;
        onRollingCounterUnforced = () => RollingCounter(false);
        onProjSideStepped = () => Wait(1, applyBehavior);
        onWaitThenDecide = onProjSideStepped;
        onJumpToDodgeProj = () => JumpToDodgeProj(dodgeProj);
        onComboThenDecide = () => ComboAttack(applyBehavior);
        onFauskBackJumpLanded = () => TryToSkill(CloseLevel.OutRange, applyBehavior, jumpToAttack, SkillType.Projectile, AffectRange.Line);
        onKazranCounterFar = () => KazranCounterFar(jumpToAttack);
        onKazranDefendStaying = () => TryToSkill(CloseLevel.Medium, applyBehavior, jumpToAttack, SkillType.Attack, AffectRange.Line);
        onKazranDefendRecover = () => TryToSkill(CloseLevel.OutRange, applyBehavior, jumpToAttack, SkillType.Dodge, AffectRange.Any);
        onDodgeArrived = () =>
        {
            if (target == null)
            {
                ApplyBehavior();
                return;
            }
            FaceUnlessHeld(avatar!);
            dodgeFarCounter?.Invoke();
        };
        onRollEnd = _ => ApplyBehavior();
        onRollRefused = _ =>
        {
            if (strategy == Strategy.KazranEvo && RefreshThreat(CloseLevel.Far, false).Count > 1)
                TryToSkill(CloseLevel.OutRange, applyBehavior, null, SkillType.Dodge, AffectRange.Any);
        };
        onRollingStep = _ => JudgeRollingMove(rollSide);
        onRollingPastHole = _ =>
        {
            target = null;
            JudgeRollingMove(rollSide);
        };
        onRemkoRollAntiAir = () => TryToSkill(CloseLevel.Punch, null, null, SkillType.AntiAir, AffectRange.Any);
        onWalkBarrierRecover = () =>
        {
            if (targetBarrier.IsAlive() && targetBarrier!.state != BarrierState.Break) BasePunch(null, null);
            targetBarrier = null;
        };
        onWalkThrowLined = () =>
        {
            if (target == null || !target.CanBeHit()) return;
            target = null;
            Punch(null, onDodgeNoCounter);
        };
        onDodgeNoCounter = () => DodgeAttack(null);
        onStillOne = () => Still(1, null);
        onWalkAntiAirFail = () =>
        {
            if (ShouldDodgeTarget()) Still(1, null);
            else TryToComboAttack(null, null);
        };
        onVelkaWalkAntiAirFail = () =>
        {
            if (!ShouldDodgeTarget())
            {
                TryToComboAttack(null, null);
                return;
            }
            avatar!.Face(target);
            VelkaDodge(null, onStillOne);
        };
    }

    void ClearReactionChains()
    {
        dodgeProj = null;
        dodgeFarCounter = null;
    }

    /// <summary>Blocks or side-steps the nearest projectile flying at the fighter. It answers false
    /// whatever it started, so the checks after it still run.</summary>
    public bool HandleProj()
    {
        if (!isConsiderProjThreat) return false;
        currentBehavior = AiBehavior.HandleProj;
        if (RefreshThreatProjs(CloseLevel.Far).Count == 0 || RefreshClosestProj() is not { } proj) return false;
        if (proj.blockable == BlockType.ByHitAny)
        {
            avatar!.Face(proj);
            BlockProj(proj);
        }
        else WalkToNeighborSide(false, onProjSideStepped, onWalkingHandler);
        return false;
    }

    /// <summary>Meets a projectile that a hit can stop: a roll when it is close or a foe is behind,
    /// a jump at a far shooter, else each fighter's own answer.</summary>
    public void BlockProj(Projectile? proj)
    {
        currentBehavior = AiBehavior.BlockProj;
        AvatarController a = avatar!;
        if (proj == null) return;
        dodgeProj = proj;
        CloseLevel band = a.GetXCloseLevel(proj.gameObject.position, false);
        if ((band <= CloseLevel.Punch || GetBackThreat(CloseLevel.Far, true) != null) && a.HasRollingSkill())
        {
            RollingCounter(true);
            return;
        }
        if (band == CloseLevel.OutRange && proj.shooter != null)
        {
            if (strategy == Strategy.TrondelEvo) TrondelOutRangeAttack(applyBehavior, onJumpToDodgeProj);
            else JumpToDodgeProj(proj);
            return;
        }
        switch (strategy)
        {
            case Strategy.Quorro:
                JumpToDodgeProj(proj);
                return;
            case Strategy.TrondelEvo:
                TrondelOutRangeAttack(applyBehavior, onJumpToDodgeProj);
                return;
            case Strategy.Fausk:
                if (band < CloseLevel.Far) FauskDodge(applyBehavior, jumpToAttack);
                else if (a.level < 3) JumpToDodgeProj(proj);
                else JumpBackwardAttack(false, false, onFauskBackJumpLanded, null);
                return;
            case Strategy.KazranEvo:
                if (band >= CloseLevel.Far) DodgeAttack(onKazranCounterFar);
                else TryToSkill(CloseLevel.Medium, applyBehavior, jumpToAttack, SkillType.Defend, AffectRange.Point, BehaviorPrinciple.Random,
                    false, onKazranDefendStaying, onKazranDefendRecover);
                return;
        }
        ComboAttack(applyBehavior);
    }

    /// <summary>Jumps kicking at whoever fired <paramref name="proj"/>; with no shooter, toward the
    /// side it comes from.</summary>
    public void JumpToDodgeProj(Projectile? proj)
    {
        AvatarController a = avatar!;
        if (proj == null) return;
        dodgeProj = proj;
        bool toRight = proj.shooter is { } shooter ? a.JudgeIsAtMyRight(shooter.gameObject) : !proj.IsFaceRight();
        JumpForwardAttack(toRight, true, false, onWaitThenDecide, onComboThenDecide);
    }

    public void DodgeAttack(Action? farCounter) => DodgeAttack(farCounter, -1f);

    /// <summary>Backs off from the target or counters it from afar; <paramref name="v"/> below 0
    /// draws the chance here.</summary>
    internal void DodgeAttack(Action? farCounter, float v)
    {
        currentBehavior = AiBehavior.DodgeAttack;
        AvatarController a = avatar!;
        if (target == null || !target.IsInScreen())
        {
            WalkToCenter(false, onCenterDepth, onWalkingHandler, new Vector2(0f, Random(-0.5f, 0.5f)));
            return;
        }
        if (strategy == Strategy.KazranEvo && a.level >= 3)
        {
            TryToSkill(CloseLevel.OutRange, farCounter, jumpToAttack, SkillType.Dodge, AffectRange.Any);
            return;
        }
        if (v < 0f) v = App.random.value;
        if (v < 0.1f) WalkAround(applyBehavior, onWalkingHandler, CloseLevel.Medium);
        else if (v < 0.2f) WalkToSafeDistance(applyBehavior, onWalkingHandler);
        else if (v < 0.65f)
        {
            dodgeFarCounter = farCounter;
            WalkToNearPos(CloseLevel.OutRange, true, onDodgeArrived, onWalkingHandler);
        }
        else TryToCounterFar(applyBehavior, jumpToAttack);
    }

    /// <summary>The rolling attack after a hit: always when forced, else by chance; a travelling
    /// roll heads for the target and is steered on each of its steps.</summary>
    public void RollingCounter(bool isForced)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        bool canRoll = a.CanRolling();
        if (canRoll && (isForced || App.random.value <= rollingWhenDamagedRate))
        {
            currentBehavior = AiBehavior.RollingCounter;
            if (target != null && a.rollingAttackSys is { type: RollingAttackType.Move })
            {
                rollSide = a.JudgeIsAtMyRight(target.gameObject);
                a.RollingAttack(rollSide ? Direction.Right : Direction.Left, onRollEnd, null, onRollingStep);
            }
            else a.RollingAttack(Direction.None, onRollEnd, onRollRefused, null);
            return;
        }
        if (!canRoll && strategy == Strategy.Remko)
        {
            if (App.random.value > 0.8f)
                TryToSkill(CloseLevel.Medium, null, onRemkoRollAntiAir, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Nearest, false);
            else TryToSkill(CloseLevel.Punch, null, null, SkillType.AntiAir, AffectRange.Any);
            return;
        }
        if (strategy == Strategy.KazranEvo) TryToSkill(CloseLevel.OutRange, applyBehavior, null, SkillType.Dodge, AffectRange.Any);
    }

    /// <summary>One step of a travelling roll: turn before a hole, speed on toward a far target,
    /// turn round to one that was passed.</summary>
    public void JudgeRollingMove(bool isMoveToRight)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        if (a.IsHoleClosed(CloseLevel.Medium, true))
        {
            rollSide = !isMoveToRight;
            a.ChangeRollingMoveTarget(rollSide, onRollEnd, onRollingPastHole);
            return;
        }
        if (target != null && target.CanBeHit()) return;
        Consider(BehaviorPrinciple.Nearest, true, false, true, false);
        if (target == null || !target.CanBeHit() || !a.IsClosedZ(target.gameObject.position.Z)) return;
        rollSide = isMoveToRight;
        if (a.GetXCloseLevel(target.gameObject.position, true) > CloseLevel.Punch)
        {
            a.SpeedUpRollingMove(onRollEnd, onRollingStep);
            return;
        }
        bool targetAtRight = a.JudgeIsAtMyRight(target.gameObject);
        if (isMoveToRight == targetAtRight) return;
        rollSide = targetAtRight;
        a.ChangeRollingMoveTarget(targetAtRight, onRollEnd, onRollingStep);
    }

    /// <summary>Every frame of a walk: finish a held foe, punch a barrel or a stoppable projectile
    /// in reach, throw a throw-only weapon from the target's line, meet a foe in the air, and
    /// otherwise hold back from a foe to be dodged or combo one in reach.</summary>
    public void OnWalking()
    {
        AvatarController? a = avatar;
        if (a == null) return;
        if (a.isCatchingOppo)
        {
            TryCatchCombo(null, null);
            return;
        }
        if (isConsiderBarrierAsTarget)
        {
            targetBarrier = SearchTargetBarrier(BehaviorPrinciple.Nearest, null);
            Barrier? b = targetBarrier;
            if (b != null && b.state != BarrierState.Break && a.GetXCloseLevel(b.gameObject.position, true) <= CloseLevel.Medium)
            {
                a.Face(b);
                BasePunch(onWalkBarrierRecover, null);
                return;
            }
        }
        if (isConsiderProjThreat)
        {
            if (CharacterManager.inst is { projs.Count: > 0 }) RefreshClosestProj();
            if (closestProj.IsAlive() && closestProj!.blockable == BlockType.ByHitAny)
            {
                a.Face(closestProj);
                BasePunch(null, null);
                return;
            }
        }
        if (target == null) return;
        if (strategy is Strategy.Tovin or Strategy.Quorro or Strategy.Drummet && HoldsThrowOnly(a))
        {
            TrySameLine(onWalkThrowLined, true, 0.1f, null, BehaviorPrinciple.Random, true, false);
            return;
        }
        if (strategy is Strategy.Brask or Strategy.Quorro or Strategy.Drummet or Strategy.TrondelEvo or Strategy.Remko
            || strategy == Strategy.KazranEvo && a.level >= 3)
        {
            a.Face(target);
            TryToAntiAir(CloseLevel.Punch, null, onWalkAntiAirFail);
            return;
        }
        if (strategy == Strategy.VelkaEvo)
        {
            a.Face(target);
            TryToAntiAir(CloseLevel.Punch, null, onVelkaWalkAntiAirFail);
            return;
        }
        onWalkAntiAirFail();
    }
}
