using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Both sides of a hold: the grab and its acceptance, the holding strikes, the throw
/// along its path and the damage of its landing.</summary>
public partial class AvatarController
{
    // For a hold, strike or throw without a caller's end handler (one with its own needs closures).
    (Action, Action, Action, Action, Action, Action, Action, Action, Action, Action) MakeGrabHandlers() =>
        (EndHold, CheckHold, () => StrikeWindUp(null), () => StrikeImpact(null), () => StrikeRecovered(null),
            () => GuardHold(State.Catch, null), () => GuardHold(State.Catch_Attack, null), () => ThrowEnd(null),
            () => isActInvincible = false, ThrownDamage);

    public bool isCatchingOppo;
    /// <summary>Whom this fighter holds.</summary>
    public AvatarController? grabbed;
    /// <summary>Who holds this fighter.</summary>
    public AvatarController? grabber;
    /// <summary>Strikes of the hold so far.</summary>
    public int catchAttackCombo;

    /// <summary>Holds <paramref name="target"/> when it accepts. A grab hit keeps the move's own
    /// animation.</summary>
    public void Grab(AvatarController target, bool isGrabSkill)
    {
        catchAttackCombo = 0;
        if (target.OnGrab(this))
        {
            opponent = target;
            grabbed = target;
            Catch(!isGrabSkill);
        }
        RefreshOpponent();
    }

    /// <summary>The target's answer to a grab: no while invincible or out of the calm states.</summary>
    public bool OnGrab(AvatarController enemyGrabber)
    {
        opponent = enemyGrabber;
        if (isActInvincible || isFlashingInvincible) return false;
        if (!AcceptsGrab(enemyGrabber)) return false;
        grabber = enemyGrabber;
        OnGrabbed();
        return true;
    }

    bool AcceptsGrab(AvatarController enemyGrabber)
    {
        switch (state)
        {
            case State.Idle: case State.Walk: case State.Land: case State.Damaged: case State.AttackPre: case State.Attack:
            case State.AttackRecover: case State.ComboRecover: case State.SkillStay: case State.SkillRecover: case State.Catch:
            case State.SkillPre: case State.Defend: case State.Rest:
                return true;
            case State.OnGrabbed:
                return grabber == enemyGrabber;
        }
        return false;
    }

    /// <summary>The grabber's hold of <see cref="catchTime"/> steps; a hold the foe broke ends at once.</summary>
    public void Catch(bool isPlayCatchAnim)
    {
        state = State.Catch;
        if (isPlayCatchAnim) PlayAnim(CharacterAnimType.Catch);
        isCatchingOppo = true;
        Still(catchTime * GameTime.fixedDeltaTime, onCatchEnd, onCatchStep, PhaseId(State.Catch));
    }

    readonly Action onCatchEnd, onCatchStep;

    void EndHold()
    {
        Release();
        Idle(true);
    }

    void CheckHold()
    {
        if (state == State.Catch && IsHoldBroken()) EndHold();
    }

    bool IsHoldBroken() => grabbed == null || grabbed.grabber != this || grabbed.state != State.OnGrabbed;

    // ---------------------------------------------------------------- holding strikes

    readonly Action onPlainStrikeWindUp, onPlainStrikeImpact, onPlainStrikeRecovered, onPlainHoldGuard, onPlainStrikeGuard;

    /// <summary>One strike on the held foe: the first two of a hold use the <see cref="AttackType.Catch"/>
    /// hit box, the third the <see cref="AttackType.CatchFinal"/> one.</summary>
    public void CatchAttack(Action<AvatarController>? onAttackEnd)
    {
        Catch(true);
        Still(GameTime.fixedDeltaTime, onAttackEnd == null ? onPlainStrikeWindUp : StrikeWindUpWith(onAttackEnd),
            HoldGuardWith(State.Catch, onAttackEnd), PhaseId(State.Catch));
    }

    // One strike runs at a time (each phase cancels the hold's last), so a caller's end rides in
    // a field for the phases' cached handlers; the step after the last phase, which nothing
    // cancels, keeps its own, as the next strike may begin before it is over.
    Action<AvatarController>? strikeEnd, strikeDone;
    readonly Action onStrikeWindUpWith, onStrikeImpactWith, onStrikeRecoveredWith, onStrikeEndWith, onHoldGuardWith,
        onStrikeGuardWith;

    (Action, Action, Action, Action, Action, Action) MakeStrikeCallbackHandlers() => (
        () => StrikeWindUp(strikeEnd),
        () => StrikeImpact(strikeEnd),
        () => StrikeRecovered(strikeEnd),
        () => strikeDone?.Invoke(this),
        () => GuardHold(State.Catch, strikeEnd),
        () => GuardHold(State.Catch_Attack, strikeEnd));

    Action StrikeWindUpWith(Action<AvatarController> onAttackEnd)
    {
        strikeEnd = onAttackEnd;
        return onStrikeWindUpWith;
    }

    Action StrikeImpactWith(Action<AvatarController> onAttackEnd)
    {
        strikeEnd = onAttackEnd;
        return onStrikeImpactWith;
    }

    Action StrikeRecoveredWith(Action<AvatarController> onAttackEnd)
    {
        strikeEnd = onAttackEnd;
        return onStrikeRecoveredWith;
    }

    Action AttackEndWith(Action<AvatarController> onAttackEnd)
    {
        strikeDone = onAttackEnd;
        return onStrikeEndWith;
    }

    Action? HoldGuardWith(State during, Action<AvatarController>? onAttackEnd)
    {
        if (onAttackEnd == null) return during == State.Catch ? onPlainHoldGuard : onPlainStrikeGuard;
        strikeEnd = onAttackEnd;
        return during == State.Catch ? onHoldGuardWith : onStrikeGuardWith;
    }

    /// <summary>A broken hold in <paramref name="during"/> ends the strike.</summary>
    void GuardHold(State during, Action<AvatarController>? onAttackEnd)
    {
        if (state != during || !IsHoldBroken()) return;
        Cancel(State.Catch_Attack);
        Release();
        Idle(true);
        onAttackEnd?.Invoke(this);
    }

    void StrikeWindUp(Action<AvatarController>? onAttackEnd)
    {
        Cancel(State.Idle);
        Cancel(State.Catch);
        state = State.Catch_Attack;
        PlayAnim(catchAttackCombo > 1 ? CharacterAnimType.CatchKneeFinal : CharacterAnimType.CatchKnee);
        if (catchAttackPoses.Length > 0 && grabbed != null) grabbed.gameObject.position = GetCatchAttackPos(0);
        Still(catchAttackPre * GameTime.fixedDeltaTime, onAttackEnd == null ? onPlainStrikeImpact : StrikeImpactWith(onAttackEnd),
            HoldGuardWith(State.Catch_Attack, onAttackEnd), PhaseId(State.Catch_Attack));
    }

    void StrikeImpact(Action<AvatarController>? onAttackEnd)
    {
        if (isCatchingOppo && grabbed != null)
        {
            if (catchAttackPoses.Length > 0) grabbed.gameObject.position = GetCatchAttackPos(1);
            bool isFinal = catchAttackCombo > 1;
            Projectile? strike = GetAttack(isFinal ? AttackType.CatchFinal : AttackType.Catch, false);
            if (strike != null)
            {
                strike.enableTime = StepCount;
                grabbed.OnHit(strike);
            }
            if (isFinal) ClearCatchAttackCombo();
            else catchAttackCombo++;
        }
        if (grabbed == null)
        {
            Cancel(State.Catch);
            Cancel(State.Catch_Attack);
            Idle(true);
            onAttackEnd?.Invoke(this);
            return;
        }
        Still(catchAttackTime * GameTime.fixedDeltaTime, onAttackEnd == null ? onPlainStrikeRecovered : StrikeRecoveredWith(onAttackEnd),
            HoldGuardWith(State.Catch_Attack, onAttackEnd), PhaseId(State.Catch_Attack));
    }

    void StrikeRecovered(Action<AvatarController>? onAttackEnd)
    {
        if (isCatchingOppo && grabbed != null)
        {
            Catch(true);
            Still(GameTime.fixedDeltaTime, onAttackEnd == null ? null : AttackEndWith(onAttackEnd));
            return;
        }
        Release();
        Idle(true);
        onAttackEnd?.Invoke(this);
    }

    // ---------------------------------------------------------------- throws

    /// <summary>Grabs the opponent in range and throws it at once.</summary>
    public bool ThrowNear(bool isFaceLeft, Action<AvatarController>? onThrowEnd, Action? onFail, CharacterAnimType throwAnim,
        Projectile? throwPrj)
    {
        AvatarController? target = opponent;
        if (hasCatchAbility && hasThrowAbility && target != null
            && GetXCloseLevel(target.gameObject.position, true) <= CloseLevel.Medium && target.OnGrab(this))
        {
            grabbed = target;
            return ThrowGrabbed(isFaceLeft, onThrowEnd, onFail, throwAnim, throwPrj);
        }
        onFail?.Invoke();
        return false;
    }

    static readonly State[] throwCancels =
        { State.Idle, State.ComboRecover, State.AttackRecover, State.SkillStay, State.SkillRecover, State.Catch };

    /// <summary>Throws the held foe the way <paramref name="isFaceLeft"/> asks, along the throw hit
    /// box's path; the thrower is invincible for the <see cref="throwTime"/> of the throw.</summary>
    public bool ThrowGrabbed(bool isFaceLeft, Action<AvatarController>? onThrowEnd, Action? onFail,
        CharacterAnimType throwAnim, Projectile? throwPrj)
    {
        AvatarController? held = grabbed;
        if (!hasCatchAbility || !hasThrowAbility || held == null)
        {
            onFail?.Invoke();
            return false;
        }
        for (int i = 0; i < throwCancels.Length; i++) Cancel(throwCancels[i]);
        state = State.Throw;
        Face(isReverseThrow ? !isFaceLeft : isFaceLeft);
        comboLevel = ComboLevel.None;
        catchAttackCombo = 0;
        PlayAnim(throwAnim);
        isActInvincible = true;
        Still(throwTime * GameTime.fixedDeltaTime, onThrowEnd == null ? onPlainThrowEnd : ThrowEndWith(onThrowEnd), null,
            PhaseId(State.Throw), onThrowKilled);
        isCatchingOppo = false;
        Projectile? box = throwPrj ?? GetAttack(AttackType.Throw, false);
        Projectile? body = HasAttack(AttackType.ThrowHit) ? KeptCopyOf(AttackType.ThrowHit) : null;
        if (box != null) held.OnThrow(box, body);
        grabbed = null;
        PlaySfx(CharacterSfxType.CatchThrow);
        RefreshOpponent();
        return true;
    }

    readonly Action onPlainThrowEnd, onThrowKilled;

    Action ThrowEndWith(Action<AvatarController> onThrowEnd) => () => ThrowEnd(onThrowEnd);

    void ThrowEnd(Action<AvatarController>? onThrowEnd)
    {
        isActInvincible = false;
        Idle(true);
        onThrowEnd?.Invoke(this);
    }

    static readonly State[] onThrowCancels =
    {
        State.Idle, State.Walk, State.Damaged, State.OnGrabbed, State.AttackPre, State.Attack, State.AttackRecover,
        State.ComboRecover, State.SkillPre, State.SkillStay, State.SkillRecover, State.Catch, State.Catch_Attack,
        State.Defend, State.Land, State.Lie, State.OnThrow, State.Run, State.Blow, State.Drop, State.Fall, State.Jump,
        State.Jump_Attack, State.Jump_Flip, State.Squat,
    };

    void BeginThrown()
    {
        damageCombo = 0;
        usingSkill = null;
        catchAttackCombo = 0;
        Cancel(state);
        for (int i = 0; i < onThrowCancels.Length; i++) Cancel(onThrowCancels[i]);
        Release();
        DropWeapon(App.random.value > 0.5f, WeaponType.None, false);
        state = State.OnThrow;
        RecordJumpStartPos();
    }

    /// <summary>The thrown side: it flies the way its thrower asked, its body a hit box for others.</summary>
    public void OnThrow(Projectile throwPrj, Projectile? throwHit)
    {
        BeginThrown();
        AvatarController? thrower = grabber ?? throwPrj.shooter;
        bool toRight = thrower == null || (thrower.IsFaceRight() != thrower.isReverseThrow);
        if (throwHit != null) AddThrowHit(throwHit);
        grabber = null;
        thrownBy = throwPrj;
        throwPrj.onThrowAnim?.Play(this, toRight, throwPrj, onThrownDamage);
    }

    /// <summary>The throw hit box of the throw under way; its landing hurts with it.</summary>
    Projectile? thrownBy;
    readonly Action onThrownDamage;

    void ThrownDamage()
    {
        if (thrownBy != null) OnThrowDamage(thrownBy);
    }

    /// <summary>The thrown side of a move's throw: the thrower lets go once the path starts.</summary>
    public void OnThrowSkill(OnThrowAnim? onThrowAnim, Projectile throwPrj, Projectile? throwHit)
    {
        BeginThrown();
        bool toRight = grabber == null || grabber.IsFaceRight();
        if (throwHit != null) AddThrowHit(throwHit);
        if (onThrowAnim == null) return;
        thrownBy = throwPrj;
        onThrowAnim.Play(this, toRight, throwPrj, onThrownDamage);
        grabber?.Release();
        grabber = null;
    }

    /// <summary>Damage of a throw or crash, with the throw defence.</summary>
    public void OnThrowDamage(Projectile throwPrj)
    {
        RecordHit(throwPrj);
        TakeHitFrom(throwPrj);
        throwPrj.AddDamagedObj(this);
        throwPrj.Callback();
        Release();
        int damage = throwPrj.gang == gang ? 1 : DamageAfter(throwPrj.GetDamage(), throwDefence);
        ApplyDamage(damage);
        JudgeDamageEffect(throwPrj);
        CountCombo(gameObject.position);
        PlaySfx(CharacterSfxType.Damaged);
    }
}
