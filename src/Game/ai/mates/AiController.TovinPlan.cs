namespace JusticeRoad.Game;

/// <summary>Tovin's plan and moves: with a throw-only weapon he keeps his distance, lines up and
/// throws; otherwise the approach, with a rush along the line at a foe out of reach or his
/// lightning kick (a jump in place, a knee flip on the way down and an attack move on landing);
/// his fire kick ends a combo.</summary>
public partial class AiController
{
    // The throw-only approach is Tovin's and Quorro's; Quorro eats a fish half way.
    struct ThrowOnlyApproach
    {
        public bool isQuorro;
    }
    ThrowOnlyApproach throwOnly;

    struct LightningKickChain
    {
        public Action? onEnd;
        public bool isSecondForm;
    }
    LightningKickChain lightningKick;

    struct RushChain
    {
        public Action? onEnd, onFail;
    }
    RushChain tovinRush;
    Action? fireKickEnd;

    Action tovinApproachFar = null!, onThrowOnlySafe = null!, onThrowOnlyLined = null!, onThrowOnlyMedium = null!, onThrowOnlyPunched = null!,
        onThrowOnlyJumpFail = null!, onTovinRushStaying = null!, onTovinRushRecover = null!, onLightningKickE = null!,
        onFireKickK = null!, onTovinLightningKick = null!;
    Action<AvatarController> onLightningKickDrop = null!, onLightningKickLand = null!, onLightningKickLandEnd = null!;

    void MakeTovinPlanHandlers()
    {
        onTovinLightningKick = UseTovinLightningKick;
        tovinApproachFar = () => TovinCounterFar(onTovinLightningKick);
        onThrowOnlySafe = () =>
        {
            AvatarController a = avatar!;
            if (throwOnly.isQuorro && a.maxHp * 0.5f > a.hp && IsHoldingFish(a))
            {
                QuorroEatFish(applyBehavior, null);
                return;
            }
            WalkToSameLine(onThrowOnlyLined, onWalkingHandler);
        };
        onThrowOnlyLined = () =>
        {
            AvatarController a = avatar!;
            if (target != null && target.CanBeHit())
            {
                FaceTargetUnlessHolding(a);
                Punch(null, onThrowOnlyPunched);
            }
            else WalkToNearPos(CloseLevel.Medium, true, onThrowOnlyMedium, onWalkingHandler);
        };
        onThrowOnlyPunched = () =>
        {
            target = null;
            DodgeAttack(applyBehavior);
        };
        onThrowOnlyMedium = () =>
        {
            AvatarController a = avatar!;
            if (target == null)
            {
                UseTovinLightningKick();
                return;
            }
            FaceTargetUnlessHolding(a);
            JumpForwardAttack(a.JudgeIsAtMyRight(target.gameObject), true, false, applyBehavior, onThrowOnlyJumpFail);
        };
        onThrowOnlyJumpFail = () => JumpAttack(true, true, applyBehavior);

        onTovinRushStaying = () =>
        {
            if (target == null || TargetBand() > CloseLevel.Far) return;
            TryToSkill(CloseLevel.Medium, goToAttack, tovinRush.onFail, IsTargetInAirOrToDodge() ? SkillType.AntiAir : SkillType.Combo,
                AffectRange.Any);
        };
        onTovinRushRecover = () =>
        {
            if (target == null)
            {
                tovinRush.onFail?.Invoke();
                return;
            }
            bool antiAir = IsTargetInAirOrToDodge() && TargetBand() >= CloseLevel.Far;
            TryToSkill(CloseLevel.Medium, goToAttack, tovinRush.onFail, antiAir ? SkillType.AntiAir : SkillType.Combo, AffectRange.Any);
        };

        onLightningKickDrop = f => Flip(true, !f.IsFaceRight());
        onLightningKickLand = _ =>
        {
            Action? fail = lightningKick.isSecondForm ? jumpToAttack : lightningKick.onEnd;
            TryToSkill(strategy == Strategy.Quorro ? CloseLevel.Medium : CloseLevel.Far, onLightningKickE, fail, SkillType.Attack, AffectRange.Any,
                BehaviorPrinciple.Random, false);
        };
        onLightningKickE = () =>
        {
            if (RefreshThreat(CloseLevel.Punch, true).Count == 0)
            {
                lightningKick.onEnd?.Invoke();
                return;
            }
            Action? fail = lightningKick.isSecondForm ? jumpToAttack : lightningKick.onEnd;
            TryToSkill(CloseLevel.Punch, lightningKick.onEnd, fail, SkillType.AntiAir, AffectRange.Any);
        };
        onLightningKickLandEnd = _ => lightningKick.onEnd?.Invoke();

        onFireKickK = () =>
        {
            if (RefreshThreat(CloseLevel.Far, true).Count == 0)
                TryToSkill(CloseLevel.Catch, fireKickEnd, fireKickEnd, SkillType.Combo, AffectRange.Any);
            else if (GetBackThreat(CloseLevel.Far, true) == null)
                TryToSkill(CloseLevel.Catch, fireKickEnd, fireKickEnd, SkillType.Combo, AffectRange.Any, BehaviorPrinciple.Random, false);
            else TryToSkill(CloseLevel.Punch, fireKickEnd, fireKickEnd, SkillType.AntiBack, AffectRange.Any);
        };
    }

    void ClearTovinPlanChains()
    {
        throwOnly = default;
        lightningKick = default;
        tovinRush = default;
        fireKickEnd = null;
    }

    public void TovinMove()
    {
        if (MatePrelude()) return;
        if (IsHoldingThrowOnly(avatar!)) ThrowOnlyApproachShape(false);
        else ApproachShape(tovinApproachFar);
    }

    /// <summary>Keeps a safe distance, lines up and throws the weapon; with nobody to hit on the
    /// line, walks in and jumps at the foe.</summary>
    void ThrowOnlyApproachShape(bool isQuorro)
    {
        throwOnly.isQuorro = isQuorro;
        WalkToSafeDistance(onThrowOnlySafe, onWalkingHandler);
    }

    public void TovinCounterFar(Action? onFail)
    {
        AvatarController a = avatar!;
        if (IsHoldingThrowOnly(a))
        {
            FaceTargetUnlessHolding(a);
            Punch(null, onThrowOnlyPunched);
            return;
        }
        if (target != null && (target.IsMovingX() || target.state == State.Idle) && targetCloseLevel == CloseLevel.OutRange)
            TovinRush(goToAttack, onTovinLightningKick);
        else UseTovinLightningKick();
    }

    public void TovinRush(Action? onEnd, Action? onFail)
    {
        tovinRush = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false, onTovinRushStaying,
            onTovinRushRecover);
    }

    /// <summary>The lightning kick ending in <paramref name="onEnd"/>: both the landing's attack and
    /// the end of the landing call it, each when its own moment comes.</summary>
    public void UseTovinLightningKick(Action? onEnd)
    {
        lightningKick = new LightningKickChain { onEnd = onEnd };
        Jump(null, onLightningKickDrop, onLightningKickLand, onLightningKickLandEnd, false);
    }

    /// <summary>The lightning kick that ends in the next decision, its refusals in a jump attack.</summary>
    public void UseTovinLightningKick()
    {
        lightningKick = new LightningKickChain { onEnd = applyBehavior, isSecondForm = true };
        Jump(null, onLightningKickDrop, onLightningKickLand, onLightningKickLandEnd, false);
    }

    public void UseTovinFireKick(Action? onRecoverEnd)
    {
        fireKickEnd = onRecoverEnd;
        TryToSkill(CloseLevel.Punch, onFireKickK, onRecoverEnd, SkillType.Combo, AffectRange.Any);
    }
}
