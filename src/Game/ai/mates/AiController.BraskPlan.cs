using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Brask's plan: close to Far and engage, or dodge and answer from afar; his far answer
/// throws a throwable weapon or, from level 3, fires a projectile move with follow-ups by where
/// the foes stand.</summary>
public partial class AiController
{
    struct BraskCounterChain
    {
        public Action? onEnd, onFail;
    }
    BraskCounterChain braskCounter;
    Action braskApproachFar = null!, onBraskR1 = null!, onBraskR2 = null!;

    void MakeBraskPlanHandlers()
    {
        braskApproachFar = () =>
        {
            if (target == null || !target.CanBeHit()) GoToAttack();
            else BraskCounterFar(jumpToAttack, null);
        };
        onBraskR1 = () =>
        {
            if (GetForwardThreat(CloseLevel.Far, true) != null)
                TryToSkill(CloseLevel.Far, braskCounter.onEnd, braskCounter.onFail, SkillType.Move, AffectRange.Any, BehaviorPrinciple.Random,
                    true, null, onBraskR2);
            else if (GetBackThreat(CloseLevel.Far, true) != null)
                TryToSkill(CloseLevel.Medium, braskCounter.onEnd, braskCounter.onFail, SkillType.AntiBack, AffectRange.Any,
                    BehaviorPrinciple.Random, true, null, onBraskR2);
        };
        onBraskR2 = () =>
        {
            if (RefreshThreat(CloseLevel.Punch, true).Count > 0)
                TryToSkill(CloseLevel.Catch, braskCounter.onEnd, braskCounter.onFail, SkillType.Counter, AffectRange.Any);
        };
    }

    void ClearBraskPlanChains() => braskCounter = default;

    public void BraskMove()
    {
        if (MatePrelude()) return;
        ApproachShape(braskApproachFar);
    }

    /// <summary>Answers a foe at a distance: a throwable weapon is thrown; from level 3, standing
    /// or walking, a projectile move after a punch's wind-up, with a follow-up at once.</summary>
    public void BraskCounterFar(Action? onEnd, Action? onFail) => BraskCounterFar(onEnd, onFail, -1f);

    internal void BraskCounterFar(Action? onEnd, Action? onFail, float v)
    {
        AvatarController a = avatar!;
        onEnd ??= applyBehavior;
        onFail ??= jumpToAttack;
        braskCounter = new BraskCounterChain { onEnd = onEnd, onFail = onFail };
        if (IsHoldingThrowable(a))
        {
            FaceTarget(a);
            ThrowHeldWeapon(onEnd);
            return;
        }
        if (!IsFreeToAct(a) || a.level < 3)
        {
            onFail();
            return;
        }
        FaceTarget(a);
        BasePunch(null, null);
        if (!TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, false)) return;
        if (GetForwardThreat(CloseLevel.Far, true) != null)
            TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Move, AffectRange.Any, BehaviorPrinciple.Random, true, null, onBraskR1);
        else if (GetBackThreat(CloseLevel.Far, true) != null)
        {
            if (v < 0f) v = App.random.value;
            if (v > 0.5f)
                TryToSkill(CloseLevel.Punch, onEnd, onFail, SkillType.AntiAir, AffectRange.Any, BehaviorPrinciple.Random, true, null, onBraskR2);
            else TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Projectile, AffectRange.Any);
        }
        else if (IsUnderTargetMove()) TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Projectile, AffectRange.Any);
    }
}
