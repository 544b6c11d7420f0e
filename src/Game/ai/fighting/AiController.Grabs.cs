using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What the brain does with a foe in its fighter's hands: it walks into the target to
/// grab it, strikes it up to three times, and throws it or crashes down with it when other foes
/// close in, with a last strike of each fighter's own.</summary>
public partial class AiController
{
    // The catch combo in flight: the fighter holds one foe at a time.
    struct CatchCombo
    {
        public Action? onComboEnd, onFail;
    }

    CatchCombo catchCombo;
    Action onCatchSecond = null!, onCatchLast = null!, onCatchHitLast = null!, onCatchWalking = null!, onCatchArrived = null!,
        onTrondelEvoCatchRecover = null!, onTrondelEvoCatchRecoverAgain = null!, onTrondelEvoCatchStaying = null!,
        onTrondelEvoCatchAntiAir = null!;
    // The walk's own continuations, read on arrival.
    CatchCombo catchWalk;

    Action? catchAttackEnd;
    Action<AvatarController> onCatchAttackEndAdapter = null!;

    // A crash jump's landing and its fallback when the jump is refused.
    Action? crashEnd;
    Action onCrashRefused = null!;

    void MakeGrabHandlers()
    {
        onCatchSecond = () => CatchHit(onCatchLast);
        onCatchLast = () => CatchLast(App.random.value);
        onCatchHitLast = () => TryToCatchAttack(catchCombo.onComboEnd, catchCombo.onFail);
        onCatchWalking = () =>
        {
            if (avatar!.isCatchingOppo) TryCatchCombo(null, null);
        };
        onCatchArrived = () => TryCatchCombo(catchWalk.onComboEnd, catchWalk.onFail);
        onCatchAttackEndAdapter = _ => catchAttackEnd?.Invoke();
        onCrashRefused = () => JumpAttack(true, false, crashEnd);
        onTrondelEvoCatchRecover = () => TryToSkill(CloseLevel.Punch, catchCombo.onComboEnd, catchCombo.onFail, SkillType.Combo,
            AffectRange.Point, BehaviorPrinciple.Nearest, false, null, onTrondelEvoCatchRecoverAgain);
        onTrondelEvoCatchRecoverAgain = () => TryToSkill(CloseLevel.Punch, catchCombo.onComboEnd, catchCombo.onFail, SkillType.Combo,
            AffectRange.Point, BehaviorPrinciple.Nearest, false);
        onTrondelEvoCatchStaying = () =>
        {
            if (GetForwardThreats(CloseLevel.Medium, false).Count > 1)
                TryToSkill(CloseLevel.Punch, catchCombo.onComboEnd, catchCombo.onFail, SkillType.Attack, AffectRange.Point,
                    BehaviorPrinciple.Nearest, false);
            else if (GetForwardThreats(CloseLevel.Punch, true).Count > 1) AntiAir(CloseLevel.Punch, catchCombo.onComboEnd, catchCombo.onFail);
        };
        onTrondelEvoCatchAntiAir = () => AntiAir(CloseLevel.Punch, catchCombo.onComboEnd, catchCombo.onFail);
    }

    void ClearGrabChains()
    {
        catchCombo = catchWalk = default;
        catchAttackEnd = crashEnd = null;
    }

    bool AreFoesPressing() => RefreshThreat(CloseLevel.Far, true).Count > 1;

    bool CanActWithHeld(AvatarController a) => a.hasCatchAbility && a.isCatchingOppo && a.state is State.Catch or State.Walk;

    /// <summary>Walks into the target to grab it; a foe grabbed on the way gets the catch combo at once.</summary>
    public void WalkToCatch(Action? onEnd, Action? onFail)
    {
        currentBehavior = AiBehavior.WalkToCatch;
        catchWalk = new CatchCombo { onComboEnd = onEnd, onFail = onFail };
        WalkToNearPos(CloseLevel.Catch, true, onCatchArrived, onCatchWalking);
    }

    /// <summary>Up to three strikes on the held foe, each turning into a throw or a crash when foes
    /// press, the last one of the fighter's own.</summary>
    public void TryCatchCombo(Action? onComboEnd, Action? onFail)
    {
        if (avatar is not { isCatchingOppo: true })
        {
            onFail?.Invoke();
            return;
        }
        catchCombo = new CatchCombo { onComboEnd = onComboEnd, onFail = onFail };
        CatchHit(onCatchSecond);
    }

    void CatchHit(Action next)
    {
        if (avatar!.hasThrowAbility && AreFoesPressing()) TryToThrowOrCrash(catchCombo.onComboEnd, catchCombo.onFail);
        else TryToCatchAttack(next, catchCombo.onFail);
    }

    /// <summary>The combo's last hit, with its draw chosen.</summary>
    internal void CatchLast(float v)
    {
        AvatarController a = avatar!;
        Action? end = catchCombo.onComboEnd, fail = catchCombo.onFail;
        if (a.hasThrowAbility && AreFoesPressing())
        {
            TryToThrowOrCrash(end, fail);
            return;
        }
        switch (strategy)
        {
            case Strategy.TrondelEvo:
                if (v < 0.5f || a.maxHp * 0.2f > a.hp) onCatchHitLast();
                else if (GetBackThreat(CloseLevel.Punch, true) != null)
                    TryToSkill(CloseLevel.Punch, end, onCatchHitLast, SkillType.AntiAir, AffectRange.Point, BehaviorPrinciple.Nearest, false,
                        null, onTrondelEvoCatchRecover);
                else TryToSkill(CloseLevel.Punch, end, onCatchHitLast, SkillType.Attack, AffectRange.Point, BehaviorPrinciple.Nearest, false,
                    onTrondelEvoCatchStaying, onTrondelEvoCatchAntiAir);
                return;
            case Strategy.Fausk:
                if (v < 0.8f) onCatchHitLast();
                else TryToSkill(CloseLevel.Medium, end, fail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Nearest, false);
                return;
            case Strategy.KazranEvo:
                if (RefreshThreat(CloseLevel.Far, true).Count == 0) onCatchHitLast();
                else if (GetForwardThreat(CloseLevel.Far, true) != null)
                    TryToSkill(CloseLevel.Far, end, onCatchHitLast, SkillType.Attack, AffectRange.Line);
                else TryToSkill(CloseLevel.Punch, end, onCatchHitLast, SkillType.Attack, AffectRange.Point, BehaviorPrinciple.Nearest, false);
                return;
            case Strategy.Remko:
                RemkoCatchLast(end, fail);
                return;
        }
        if (v < 0.2f || !a.hasThrowAbility) onCatchHitLast();
        else TryToThrowOrCrash(end, fail);
    }

    void RemkoCatchLast(Action? end, Action? fail)
    {
        AvatarController? forward = GetForwardThreat(CloseLevel.Punch, true);
        if (forward == null && GetBackThreat(CloseLevel.Punch, true) == null)
        {
            onCatchHitLast();
            return;
        }
        if (forward != null && forward.IsInAir(true))
            TryToSkill(CloseLevel.Punch, end, fail, SkillType.Counter, AffectRange.Line, BehaviorPrinciple.Nearest, false);
        else if (App.random.value > 0.8f)
            TryToSkill(CloseLevel.Catch, end, fail, SkillType.Attack, AffectRange.GrabNear, BehaviorPrinciple.Nearest, false);
        else TryToSkill(CloseLevel.Medium, end, fail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Nearest, false);
    }

    /// <summary>One strike on the held foe, standing or walking with it.</summary>
    public void TryToCatchAttack(Action? onRecoverEnd, Action? onFail)
    {
        AvatarController? a = avatar;
        if (a == null || !CanActWithHeld(a))
        {
            onFail?.Invoke();
            return;
        }
        catchAttackEnd = onRecoverEnd;
        a.CatchAttack(onRecoverEnd == null ? null : onCatchAttackEndAdapter);
    }

    /// <summary>Throws the held foe, turned to face left when <paramref name="isRight"/>.</summary>
    public void TryToCatchThrow(bool isRight, Action? onRecoverEnd, Action? onFail)
    {
        AvatarController? a = avatar;
        if (a == null || !CanActWithHeld(a))
        {
            onFail?.Invoke();
            return;
        }
        throwEnd = onRecoverEnd;
        a.ThrowGrabbed(isRight, onThrowEndAdapter, onFail, CharacterAnimType.Throw, null);
    }

    /// <summary>Jumps with the held foe and crashes down: toward a side, or in place.</summary>
    public void TryToCatchCrash(Direction dir, Action? onRecoverEnd, Action? onFail)
    {
        AvatarController? a = avatar;
        if (a == null || !CanActWithHeld(a) || !a.canCatchMove)
        {
            onFail?.Invoke();
            return;
        }
        crashEnd = onRecoverEnd;
        if (dir is Direction.Right or Direction.Left) JumpForwardAttack(dir == Direction.Right, true, false, onRecoverEnd, onCrashRefused);
        else JumpAttack(true, false, onRecoverEnd);
    }

    public void TryToThrowOrCrash(Action? onComboEnd, Action? onFail) => TryToThrowOrCrash(onComboEnd, onFail, App.random.value);

    /// <summary>Into a foe behind: a crash jump at it when it stands beyond Medium, else a throw;
    /// with no one behind, Gorvath and Quorro often crash in place and the others throw ahead.</summary>
    internal void TryToThrowOrCrash(Action? onComboEnd, Action? onFail, float v)
    {
        AvatarController a = avatar!;
        if (GetBackThreat(CloseLevel.Far, true) is { } back)
        {
            bool isRight = a.JudgeIsAtMyRight(back.gameObject);
            if (a.GetXCloseLevel(back.gameObject.position, true) > CloseLevel.Medium && a.canCatchMove)
                TryToCatchCrash(isRight ? Direction.Right : Direction.Left, onComboEnd, onFail);
            else TryToCatchThrow(isRight, onComboEnd, onFail);
            return;
        }
        if ((strategy == Strategy.Gorvath && v < 0.8f) || (strategy == Strategy.Quorro && v < 0.5f))
        {
            TryToCatchCrash(Direction.None, onComboEnd, onFail);
            return;
        }
        TryToCatchThrow(a.IsFaceRight(), onComboEnd, onFail);
    }
}
