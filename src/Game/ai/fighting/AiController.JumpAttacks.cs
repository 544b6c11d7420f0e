namespace JusticeRoad.Game;

/// <summary>The brain's airborne attacks: a kick or knee from a jump in place, a jump at one side
/// (with the playable fighters' follow-ups in the air), a jump that drifts back at its top, the
/// common fallback that jumps at the target and combos on landing, forward hops toward a screen
/// side, and the answer to a foe in the air.</summary>
public partial class AiController
{
    // The jump in flight: the fighter makes one at a time, so its handlers read one record.
    struct JumpPlan
    {
        public bool isAttackOnStart, isKnee;
        public Action? onLandEnd, onJumpFail;
    }

    JumpPlan jump;
    Action<AvatarController> onJumpStart = null!, onJumpInPlaceDrop = null!, onForwardJumpDrop = null!, onBackwardJumpDrop = null!,
        onJumpLandEnd = null!, onJumpRefused = null!;
    Action onDeferredJumpAttack = null!;

    // The fallback's landing and refusal, and the forward hops' own inputs.
    Action onJumpToAttackLanded = null!, onJumpToAttackRefused = null!, onKeepJumpLanded = null!;
    bool keepJumpKnee;
    Action? keepJumpFail;

    // The anti-air's inputs, read when the foe is found in the air.
    struct AntiAirRequest
    {
        public CloseLevel close;
        public Action? onSkillEnd, onFail;
    }

    AntiAirRequest antiAir;
    Action onTargetInAirAntiAir = null!;

    void MakeJumpHandlers()
    {
        onJumpStart = a =>
        {
            if (jump.isAttackOnStart) a.JumpAttack(jump.isKnee);
        };
        onJumpInPlaceDrop = a =>
        {
            if (!jump.isAttackOnStart) a.JumpAttack(jump.isKnee);
        };
        onForwardJumpDrop = ForwardJumpDrop;
        onBackwardJumpDrop = BackwardJumpDrop;
        onJumpLandEnd = _ => jump.onLandEnd?.Invoke();
        onJumpRefused = _ => jump.onJumpFail?.Invoke();
        onDeferredJumpAttack = () =>
        {
            if (!jump.isAttackOnStart) avatar?.JumpAttack(jump.isKnee);
        };
        onJumpToAttackLanded = () =>
        {
            if (TargetGoneOrUnhittable()) ApplyBehavior();
            else TryToComboAttack(applyBehavior, applyBehaviorOnNextFrame);
        };
        onJumpToAttackRefused = () =>
        {
            if (strategy == Strategy.TrondelEvo && HoldsWeapon(avatar!, WeaponType.Tyre))
                TryToSkill(CloseLevel.Punch, goToAttack, applyBehaviorOnNextFrame, SkillType.Counter, AffectRange.Any);
            else JumpAttack(true, true, onJumpToAttackLanded);
        };
        onKeepJumpLanded = () => TryKeepJumpForwardAttack(keepJumpKnee, keepJumpFail);
        onTargetInAirAntiAir = () => AntiAir(antiAir.close, antiAir.onSkillEnd, antiAir.onFail);
    }

    void ClearJumpChains()
    {
        jump = default;
        keepJumpFail = null;
        antiAir = default;
    }

    /// <summary>A jump in place with the kick (or knee) at take-off or at the top.</summary>
    public void JumpAttack(bool isAttackOnStart, bool isKnee, Action? onLandEnd)
    {
        currentBehavior = AiBehavior.JumpAttack;
        jump = new JumpPlan { isAttackOnStart = isAttackOnStart, isKnee = isKnee, onLandEnd = onLandEnd };
        Jump(onJumpStart, onJumpInPlaceDrop, null, onJumpLandEnd, false);
    }

    /// <summary>A full jump to one side kicking; refused, with <paramref name="onJumpFail"/>, when
    /// it would land across a hole.</summary>
    public void JumpForwardAttack(bool isFaceRight, bool isAttackOnStart, bool isKnee, Action? onLandEnd, Action? onJumpFail)
    {
        currentBehavior = AiBehavior.JumpForwardAttack;
        if (target != null) avatar?.Face(target);
        jump = new JumpPlan { isAttackOnStart = isAttackOnStart, isKnee = isKnee, onLandEnd = onLandEnd, onJumpFail = onJumpFail };
        Jump(isFaceRight, false, onJumpStart, onForwardJumpDrop, null, onJumpLandEnd, onJumpRefused);
    }

    void ForwardJumpDrop(AvatarController a)
    {
        if (!jump.isAttackOnStart) a.JumpAttack(jump.isKnee);
        if (target == null || strategy is not (Strategy.Tovin or Strategy.Gorvath or Strategy.VelkaEvo or Strategy.Drummet
                or Strategy.Fausk or Strategy.KazranEvo or Strategy.Remko)) return;
        Action? end = jump.onLandEnd, fail = jump.onJumpFail;
        if (strategy is Strategy.Fausk or Strategy.Drummet && a.level >= 3
            && GetForwardThreat(CloseLevel.Far, false) is { } far && a.GetXCloseLevel(far.gameObject.position, true) == CloseLevel.OutRange)
            TryToSkill(CloseLevel.Medium, end, fail, SkillType.Projectile, AffectRange.Line);
        else if (strategy == Strategy.Remko && target.IsInAir(true))
            TryToSkill(CloseLevel.Punch, end, fail, SkillType.Counter, AffectRange.Any);
        else if (strategy == Strategy.KazranEvo && a.maxHp * 0.25f >= a.hp)
            TryToSkill(CloseLevel.Medium, end, fail, SkillType.Projectile, AffectRange.Line);
        else if (a.IsMovingToRight() != a.JudgeIsAtMyRight(target.gameObject))
            TryToSkill(CloseLevel.Catch, end, fail, SkillType.Dodge, AffectRange.Any);
    }

    /// <summary>A jump in place that drifts back at its top, still facing the target. The jump in
    /// place is never refused, so <paramref name="onJumpFail"/> comes only from a follow-up.</summary>
    public void JumpBackwardAttack(bool isAttackOnStart, bool isKnee, Action? onLandEnd, Action? onJumpFail)
    {
        currentBehavior = AiBehavior.JumpBackwardAttack;
        if (target != null) avatar?.Face(target);
        jump = new JumpPlan { isAttackOnStart = isAttackOnStart, isKnee = isKnee, onLandEnd = onLandEnd, onJumpFail = onJumpFail };
        Jump(onJumpStart, onBackwardJumpDrop, null, onJumpLandEnd, false);
    }

    void BackwardJumpDrop(AvatarController a)
    {
        Flip(jump.isKnee, !a.IsFaceRight());
        if (a.level >= 3 && strategy is Strategy.Fausk or Strategy.Drummet && GetForwardThreat(CloseLevel.OutRange, false) != null)
            TryToSkill(CloseLevel.Medium, null, onDeferredJumpAttack, SkillType.Projectile, AffectRange.Line, BehaviorPrinciple.Random, false);
        else if (strategy == Strategy.Remko && target != null && target.IsInAir(true))
            TryToSkill(CloseLevel.Punch, jump.onLandEnd, jump.onJumpFail, SkillType.Counter, AffectRange.Any);
        else if (strategy == Strategy.KazranEvo && a.maxHp * 0.25f >= a.hp)
            TryToSkill(CloseLevel.Medium, null, onDeferredJumpAttack, SkillType.Projectile, AffectRange.Line);
        else onDeferredJumpAttack();
    }

    /// <summary>The common fallback: jump at the target kicking from take-off, combo on landing;
    /// a jump refused over a hole is made in place.</summary>
    public void JumpToAttack()
    {
        currentBehavior = AiBehavior.JumpToAttack;
        AvatarController? a = avatar;
        if (a == null) return;
        bool toRight = target != null ? a.JudgeIsAtMyRight(target.gameObject) : a.IsFaceRight();
        bool knee = target == null || !target.IsInAir(true);
        JumpForwardAttack(toRight, true, knee, onJumpToAttackLanded, onJumpToAttackRefused);
    }

    /// <summary>Hops forward kicking until the fighter is within punching reach of a screen side.
    /// One left off the screen by the camera is past a side already: hopping on, he would only
    /// kick at the stage's wall for ever.</summary>
    public void TryKeepJumpForwardAttack(bool isKnee, Action? onFail)
    {
        if (GetClosestSideLevel() <= CloseLevel.Punch || !avatar!.IsInWalkScreen())
        {
            onFail?.Invoke();
            return;
        }
        keepJumpKnee = isKnee;
        keepJumpFail = onFail;
        JumpForwardAttack(avatar!.IsFaceRight(), false, isKnee, onKeepJumpLanded, onFail);
    }

    /// <summary>Re-targets the nearest hittable foe; <paramref name="onTargetInAir"/> when it is in
    /// the air, free and hittable, else <paramref name="onFail"/>.</summary>
    public bool TryInAir(Action? onTargetInAir, Action? onFail)
    {
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        if (target != null && target.IsInAir(true) && !target.IsGrabbed() && target.CanBeHit())
        {
            onTargetInAir?.Invoke();
            return true;
        }
        onFail?.Invoke();
        return false;
    }

    public void TryToAntiAir(CloseLevel close, Action? onSkillEnd, Action? onFail)
    {
        antiAir = new AntiAirRequest { close = close, onSkillEnd = onSkillEnd, onFail = onFail };
        TryInAir(onTargetInAirAntiAir, onFail);
    }

    /// <summary>A move against a foe in the air, from the ground. Brask and Quorro chain it after a
    /// projectile move, so their anti-air comes only with that move.</summary>
    public void AntiAir(CloseLevel close, Action? onSkillEnd, Action? onFail)
    {
        currentBehavior = AiBehavior.AntiAir;
        AvatarController a = avatar!;
        if (a.state is not (State.Idle or State.Walk or State.Squat))
        {
            onFail?.Invoke();
            return;
        }
        if (strategy is Strategy.Brask or Strategy.Quorro)
        {
            if (a.level < 3)
            {
                onFail?.Invoke();
                return;
            }
            // A judged request that returns false has run onFail already.
            CloseLevel projectileAt = strategy == Strategy.Brask ? CloseLevel.Far : CloseLevel.Medium;
            if (!TryToSkill(projectileAt, onSkillEnd, onFail, SkillType.Projectile, AffectRange.Any)) return;
        }
        TryToSkill(close, onSkillEnd, onFail, SkillType.AntiAir, AffectRange.Any);
    }
}
