using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The knock-down chain: blown up and away, the fall to the ground line, the bounces,
/// then death or lying, crouching and getting up. Every phase is a tween named by its state, so
/// a later reaction cancels it.</summary>
public partial class AvatarController
{
    static readonly State[] blowCancels =
    {
        State.Idle, State.Attack, State.AttackPre, State.AttackRecover, State.ComboRecover, State.Jump, State.Jump_Flip,
        State.Jump_Attack, State.Drop, State.Land, State.Lie, State.Squat, State.Damaged, State.SkillPre, State.SkillStay,
        State.SkillRecover, State.RollingAttack, State.Rolling_Move, State.Catch,
    };

    static readonly State[] groundCancels = { State.SkillPre, State.SkillStay, State.SkillRecover, State.Squat, State.Lie };

    (Action, Action, Action, Action, Action, Action, Action, Action, Action, Action, Action) MakeKnockDownHandlers() =>
        (PlainBlowTop, BouncingBlowTop, PlainFallEnd, BouncingFallEnd, AfterFirstBounce, PlainBounceEnd, PlainLieDown,
            PlainLieEnd, PlainSquatEnd, PlainSquatKilled, EndGetUpGuard);

    /// <summary>The horizontal flight of a blow, which lasts until one step after the last bounce.</summary>
    public TweenId BlowFlightId => new("BlowBounce", instanceId);

    /// <summary>Starts the chain: rise, flight and, with <paramref name="isAutoFall"/>, the fall.</summary>
    public void OnBlow(bool isToRight, Vector2 hitBlowWH, BounceType bounce, Ease ease, CharacterAnimType blowAnim,
        CharacterAnimType fallAnim, CharacterAnimType bounceAnim, bool isSilent, Action? onBlowing, Action? onBounce,
        Action? onLie, Action? onGetUp, Action? onFall, bool isAutoFall)
    {
        // Let go first: a release by the holder starts a drop, which the cancels below then end.
        Release();
        if (grabber != null && grabber.grabbed == this)
        {
            AvatarController holder = grabber;
            holder.Release();
            holder.Idle(true);
        }
        Reload();
        ClearAttacks();
        Cancel(state);
        for (int i = 0; i < blowCancels.Length; i++) Cancel(blowCancels[i]);
        scene.tweens.Kill(BlowFlightId);
        DropWeapon(App.random.value > 0.5f, WeaponType.None, false);
        damageCombo = 0;
        usingSkill = null;
        catchAttackCombo = 0;
        isCatchJumpAttacking = false;
        if (GetAirHeight() <= 0.1f) RecordJumpStartPos();
        comboLevel = ComboLevel.None;
        if (state != State.Dead) state = State.Blow;
        PlayAnim(blowAnim);
        Vector2 size = hitBlowWH.LengthSquared() < 1e-10f ? blowWH : hitBlowWH;
        BounceType kind = ResolveBounce(bounce);
        float rise = size.Y / blowSpeed.Y;
        float flight = ExtraBounceSteps(kind, size) + rise + FallSteps(size) + 2f * BounceRiseSteps(kind, size) + 1f;
        float top = gameObject.position.Y + size.Y;
        if (onFall == null && onLie == null && onGetUp == null)
        {
            // A thrown body's landing hurts it: that one callback rides in a field.
            if (onBounce != null) landingBounce = onBounce;
            knockDown.bounce = kind;
            knockDown.fallAnim = fallAnim;
            knockDown.bounceAnim = bounceAnim;
            knockDown.isAutoFall = isAutoFall;
            MoveY(top, rise * GameTime.fixedDeltaTime, Ease.OutQuad, onBounce == null ? onPlainBlowTop : onBouncingBlowTop, null,
                PhaseId(State.Blow));
        }
        else
            MoveY(top, rise * GameTime.fixedDeltaTime, Ease.OutQuad,
                BlowTopWith(kind, fallAnim, bounceAnim, onBounce, onLie, onGetUp, onFall, isAutoFall), null, PhaseId(State.Blow));
        float x = gameObject.position.X + (isToRight ? size.X : -size.X);
        MoveX(x, flight * GameTime.fixedDeltaTime, ease, BlowFlightId, null, onBlowing);
        if (player != null && !isSilent)
        {
            sfx?.Stop();
            PlaySfx(CharacterSfxType.Blowed);
        }
    }

    // The chain's phases without callbacks (every ordinary knock-down) have handlers that read
    // the chain's values from its record.
    KnockDownFlight knockDown;
    readonly Action onPlainBlowTop, onBouncingBlowTop;
    /// <summary>The landing's one callback of the blow or fall under way.</summary>
    Action? landingBounce;

    void PlainBlowTop()
    {
        if (knockDown.isAutoFall) OnFall(knockDown.bounce, knockDown.fallAnim, knockDown.bounceAnim, null, null, null, null);
    }

    void BouncingBlowTop()
    {
        if (knockDown.isAutoFall) OnFall(knockDown.bounce, knockDown.fallAnim, knockDown.bounceAnim, null, landingBounce, null, null);
    }

    readonly Action onPlainFallEnd, onBouncingFallEnd;

    void PlainFallEnd() => OnBounce(knockDown.bounceHeight, knockDown.bounce, knockDown.bounceAnim, null, null, null);

    void BouncingFallEnd()
    {
        landingBounce?.Invoke();
        PlainFallEnd();
    }

    /// <summary>The fighter's own bounce for <see cref="BounceType.Default"/>.</summary>
    public BounceType ResolveBounce(BounceType bounce) => bounce == BounceType.Default ? bounceType : bounce;

    /// <summary>Whole height of the coming fall: the blow's height plus the height already in the air.</summary>
    float FallHeight(Vector2 size) => size.Y + (gameObject.position.Y - jumpStartPos.Z);

    float FallSteps(Vector2 size) => Math.Clamp(FallHeight(size) / blowSpeed.Y, minFallTime, maxFallTime);

    float BounceRiseSteps(BounceType kind, Vector2 size) =>
        kind == BounceType.None ? 0f : ClampBounce(0.2f * FallHeight(size) / bounceSpeed);

    float ExtraBounceSteps(BounceType kind, Vector2 size) =>
        kind is BounceType.Twice or BounceType.Triple or BounceType.Always ? BounceRiseSteps(kind, size) : 0f;

    float ClampBounce(float steps) => Math.Clamp(steps, minBounceTime, Math.Max(minBounceTime, 0.5f * maxBounceTime));

    /// <summary>Down to the ground line; then the bounces.</summary>
    public void OnFall(BounceType bounce, CharacterAnimType fallAnim, CharacterAnimType bounceAnim, Action? onFalling,
        Action? onBounce, Action? onLie, Action? onGetUp)
    {
        CancelGroundPhases();
        if (state != State.Dead) state = State.Fall;
        PlayAnim(fallAnim);
        float ground = jumpStartPos.Z;
        float h = gameObject.position.Y - ground;
        float steps = Math.Clamp(h / blowSpeed.Y, minFallTime, maxFallTime);
        BounceType kind = ResolveBounce(bounce);
        if (onLie == null && onGetUp == null)
        {
            if (onBounce != null) landingBounce = onBounce;
            knockDown.bounceHeight = 0.2f * h;
            knockDown.bounce = kind;
            knockDown.bounceAnim = bounceAnim;
            MoveY(ground, steps * GameTime.fixedDeltaTime, Ease.InQuad, onBounce == null ? onPlainFallEnd : onBouncingFallEnd,
                onFalling, PhaseId(State.Fall));
        }
        else MoveY(ground, steps * GameTime.fixedDeltaTime, Ease.InQuad, FallEndWith(h, kind, bounceAnim, onBounce, onLie, onGetUp),
            onFalling, PhaseId(State.Fall));
    }

    void CancelGroundPhases()
    {
        Cancel(state);
        for (int i = 0; i < groundCancels.Length; i++) Cancel(groundCancels[i]);
    }

    /// <summary>Bounces on the ground line: none, once, or twice with the second a quarter as high.</summary>
    public void OnBounce(float bounceHeight, BounceType type, CharacterAnimType bounceAnim, Action? onBouncing,
        Action? onLie, Action? onGetUp)
    {
        CancelGroundPhases();
        tookHits.Clear();
        BounceType kind = ResolveBounce(type);
        if (kind is BounceType.None or BounceType.Default)
        {
            JudgeDead(onLie, onGetUp);
            return;
        }
        if (state != State.Dead) state = State.Bounce;
        PlayAnim(bounceAnim);
        PlaySfx(CharacterSfxType.FallDown);
        float u = ClampBounce(bounceHeight / bounceSpeed);
        float ground = jumpStartPos.Z;
        TweenId id = PhaseId(State.Bounce);
        if (onBouncing == null && onLie == null && onGetUp == null)
        {
            // One bounce is pending at a time: a new one cancels the old first (CancelGroundPhases).
            knockDown.ground = ground;
            knockDown.bounceHeight = bounceHeight;
            knockDown.upSteps = u;
            knockDown.bounce = kind;
            BounceOnce(ground, bounceHeight, u, onPlainFirstBounceEnd, null, id);
            return;
        }
        BounceOnce(ground, bounceHeight, u, BounceEndWith(ground, bounceHeight, u, kind, onBouncing, onLie, onGetUp, id), onBouncing, id);
    }

    readonly Action onPlainFirstBounceEnd, onPlainBounceEnd;

    void AfterFirstBounce()
    {
        PlaySfx(CharacterSfxType.FallDown);
        if (knockDown.bounce == BounceType.Twice)
            BounceOnce(knockDown.ground, 0.25f * knockDown.bounceHeight, 0.5f * knockDown.upSteps, onPlainBounceEnd,
                null, PhaseId(State.Bounce));
        else JudgeDead(null, null);
    }

    void PlainBounceEnd() => JudgeDead(null, null);

    /// <summary>After the bounces: a dead fighter dies, any other lies down.</summary>
    public void JudgeDead(Action? onLie, Action? onGetUp)
    {
        if (!IsDead())
        {
            OnLie(onGetUp, null);
            onLie?.Invoke();
            return;
        }
        if (uiName != CharacterType.Wexmoor)
        {
            OnDie();
            return;
        }
        // The final boss counts as gone at once, and dies only after a last crouch.
        state = State.Dead;
        if (GameController.inst != null) GameController.inst.wexmoorDeadPos = gameObject.position;
        CharacterManager.inst?.RemoveMember(this);
        OnLie(() =>
        {
            state = State.Dead;
            Squat(squatTime + 15, OnDie, OnDie);
        }, null);
    }

    /// <summary>On the ground in the bounce pose for <see cref="downTime"/> steps, flat for
    /// <see cref="lieTime"/>, then the crouch.</summary>
    public void OnLie(Action? onGetUp, Action? onKill)
    {
        Cancel(State.SkillPre);
        Cancel(State.SkillStay);
        Cancel(State.SkillRecover);
        if (state != State.Dead) state = State.Lie;
        ClearCombo();
        Release();
        PlayAnim(CharacterAnimType.Bounce);
        ToggleOnFireVfx(false);
        ToggleOnFirePurpleVfx(false);
        TweenId id = PhaseId(State.Lie);
        if (onGetUp == null && onKill == null)
            Still(downTime * GameTime.fixedDeltaTime, onPlainLieDown, null, id);
        else Still(downTime * GameTime.fixedDeltaTime, LieDownWith(id, onGetUp, onKill), null, id, onKill);
    }

    readonly Action onPlainLieDown, onPlainLieEnd;

    void PlainLieDown()
    {
        PlayAnim(CharacterAnimType.Lie);
        Still(lieTime * GameTime.fixedDeltaTime, onPlainLieEnd, null, PhaseId(State.Lie));
    }

    void PlainLieEnd() => Squat(squatTime, null, null);

    static readonly State[] squatCancels =
        { State.SkillPre, State.SkillStay, State.SkillRecover, State.Idle, State.AttackPre, State.Lie, State.Drop };

    /// <summary>Crouches <paramref name="time"/> steps, then stands, invincible for
    /// <see cref="invincibleTimeOnGetUp"/> steps when that is above 0.</summary>
    public void Squat(int time, Action? onGetUp, Action? onKill)
    {
        if (isCatchingOppo)
        {
            Log.Error(name + " catch squat! " + GetAirHeight());
            return;
        }
        if (GetAirHeight() > 0.1f)
        {
            Log.Error(name + " In air squat! " + GetAirHeight());
            Drop(1, null, null, null, false);
            return;
        }
        if (controlType == AvatarControlType.Rest) SwitchControl(AvatarControlType.AI);
        for (int i = 0; i < squatCancels.Length; i++) Cancel(squatCancels[i]);
        if (state != State.Dead) state = State.Squat;
        PlayAnim(CharacterAnimType.Squat);
        Release();
        if (onGetUp == null && onKill == null)
            Still(time * GameTime.fixedDeltaTime, onPlainSquatEnd, null, PhaseId(State.Squat), onPlainSquatKilled);
        else Still(time * GameTime.fixedDeltaTime, SquatEndWith(onGetUp), null, PhaseId(State.Squat), SquatKilledWith(onKill));
    }

    readonly Action onPlainSquatEnd, onPlainSquatKilled;

    void PlainSquatEnd() => GetUp(null);

    void PlainSquatKilled() => SquatKilled(null);

    // One squat runs at a time, so a caller's continuations ride in fields for two cached handlers.
    Action? squatGetUp, squatKill;
    readonly Action onSquatEndWith, onSquatKilledWith;

    (Action, Action) MakeSquatCallbackHandlers() => (
        () => { Action? end = squatGetUp; squatGetUp = null; GetUp(end); },
        () => { Action? kill = squatKill; squatKill = null; SquatKilled(kill); });

    Action SquatEndWith(Action? onGetUp)
    {
        squatGetUp = onGetUp;
        return onSquatEndWith;
    }

    Action SquatKilledWith(Action? onKill)
    {
        squatKill = onKill;
        return onSquatKilledWith;
    }

    void SquatKilled(Action? onKill)
    {
        isActInvincible = false;
        Idle(false);
        onKill?.Invoke();
    }

    void GetUp(Action? onGetUp)
    {
        if (formSys != null && formSys.state == JusticeRoad.Game.ChangeForm.MoveState.Start)
        {
            formSys.StartChangeForm(false);
            Log.Warning(name + " form change! ");
            return;
        }
        if (invincibleTimeOnGetUp > 0)
        {
            isActInvincible = true;
            Still(invincibleTimeOnGetUp * GameTime.fixedDeltaTime, onGetUpGuardEnd, null, default,
                onGetUpGuardEnd);
        }
        if (state != State.Dead) Idle(false);
        onGetUp?.Invoke();
    }

    readonly Action onGetUpGuardEnd;

    void EndGetUpGuard() => isActInvincible = false;
}
