using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The jump: the rise, flips that give it sideways travel, the descent, attacks in the
/// air and the landing.</summary>
public partial class AvatarController
{
    /// <summary>Where the fighter left the ground; a knock-down falls back to its ground line.</summary>
    public Vector3 jumpStartPos;
    /// <summary>Steps of the rise still to come.</summary>
    public int jumpTimer;
    /// <summary>The flip's share of the jump's width, negative to the left.</summary>
    public float flipPower;
    public bool isAttackPreLanding;
    public bool isJumpKneeing;
    /// <summary>The crash with a held foe is under way.</summary>
    public bool isCatchJumpAttacking;

    bool isJumpHolding => isCatchingOppo && canCatchMove;

    (Action, Action<long>, Action, Action<long>, Action, Action, Action, Action, Action, Action, Action) MakeJumpHandlers() =>
        (OnRiseStep, d => Drop((int)d, null, null, null, false), KeepHeldAtJumpPoint, PlainDropEnd, PlainDropKilled, PlayFlipAnim,
            () => EnableAttack(AttackType.JumpKnee, null), () => LandEnd(null), () => LandKilled(null),
            () => LandEnd(raidLandEnd), () => LandKilled(raidKill));

    /// <summary>Take-off. <paramref name="dir1"/> is the vertical input, <paramref name="dir2"/>
    /// the horizontal one, which makes the jump a flip.</summary>
    public void Jump(Direction dir1, Direction dir2, Action<AvatarController>? onStart, Action<AvatarController>? onDrop,
        Action<AvatarController>? onLand, Action<AvatarController>? onLandEnd, bool isForced)
    {
        if (!isForced && (!canJump || !(state is State.Idle or State.Walk or State.Catch))) return;
        isAttackPreLanding = isJumpKneeing = isCatchJumpAttacking = false;
        flipPower = 0f;
        comboLevel = ComboLevel.None;
        damageCombo = 0;
        catchAttackCombo = 0;
        state = State.Jump;
        RecordJumpStartPos();
        float h;
        int rise;
        if (isJumpHolding)
        {
            h = catchJumpHeight;
            rise = catchJumpTime;
            Cancel(State.Catch);
            PlayAnim(CharacterAnimType.CatchJump);
            grabbed?.OnGrabbed();
        }
        else
        {
            h = jumpHeight;
            rise = jumpTime;
            Release();
            PlayAnim(CharacterAnimType.Jump);
        }
        jumpTimer = rise;
        int descent = DescentSteps(h, rise);
        var p = gameObject.position;
        if (onDrop == null && onLand == null && onLandEnd == null)
            MoveY(p.Y + h, rise * GameTime.fixedDeltaTime, Ease.OutQuad, onPlainRiseEnd,
                descent, onRiseStep, PhaseId(State.Jump));
        else
        {
            jumpCalls.descent = descent;
            jumpCalls.onDrop = onDrop;
            jumpCalls.riseLand = onLand;
            jumpCalls.riseLandEnd = onLandEnd;
            MoveY(p.Y + h, rise * GameTime.fixedDeltaTime, Ease.OutQuad, onRiseEndWith, onRiseStep, PhaseId(State.Jump));
        }
        if (dir2 != Direction.None)
        {
            if (!isCatchingOppo) Face(dir2 == Direction.Left);
            Flip(dir1, dir2);
        }
        PlaySfx(CharacterSfxType.Jump);
        onStart?.Invoke(this);
    }

    /// <summary>The callbacks a jump's phases hand on, for the cached handlers of the phases that
    /// have some: a fighter makes one rise, one drop and one landing at a time.</summary>
    struct JumpCallbacks
    {
        public int descent;
        public Action<AvatarController>? onDrop, riseLand, riseLandEnd;
        public bool released;
        public Action<AvatarController>? dropLand, dropLandEnd, dropKill;
        public Action<AvatarController>? landEnd, landKill;
    }

    JumpCallbacks jumpCalls;
    readonly Action onRiseEndWith, onDropEndWith, onDropKilledWith, onLandEndWith, onLandKilledWith;

    (Action, Action, Action, Action, Action) MakeJumpCallbackHandlers() =>
        (RiseEndWith, DropEndWith, DropKilledWith, () => LandEnd(jumpCalls.landEnd), () => LandKilled(jumpCalls.landKill));

    void RiseEndWith()
    {
        JumpCallbacks c = jumpCalls;
        Drop(c.descent, c.riseLand, c.riseLandEnd, null, false);
        c.onDrop?.Invoke(this);
    }

    /// <summary>Steps of the fall from the top: the rise's speed over the whole height above the
    /// ground line, so a jump from the ground falls as long as it rose.</summary>
    int DescentSteps(float h, int rise)
    {
        if (!(h > 0f) || rise <= 0) return rise;
        return (int)Math.Round((h + GetAirHeight()) / (h / rise), MidpointRounding.ToEven);
    }

    readonly Action onRiseStep;
    readonly Action<long> onPlainRiseEnd;

    void OnRiseStep()
    {
        jumpTimer--;
        KeepHeldAtJumpPoint();
    }

    readonly Action onKeepHeld;

    void KeepHeldAtJumpPoint()
    {
        if (!isJumpHolding || grabbed == null) return;
        grabbed.gameObject.position = isCatchJumpAttacking ? GetCatchJumpAttackPos() : GetCatchJumpPos();
    }

    /// <summary>The descent to the ground line in <paramref name="dropTime"/> steps.</summary>
    public void Drop(int dropTime, Action<AvatarController>? onLand, Action<AvatarController>? onLandEnd,
        Action<AvatarController>? onKill, bool isOnReleased)
    {
        if (state is State.Jump_Flip or State.Jump_Attack)
        {
            if (!isCatchingOppo && isJumpKneeing) EnableKneeAfter(jumpKneeHitDelay);
        }
        else if (state == State.Jump)
        {
            PlayAnim(!isCatchingOppo ? CharacterAnimType.Drop
                : isCatchJumpAttacking ? CharacterAnimType.CatchCrash : CharacterAnimType.CatchDrop);
        }
        else if (state == State.OnGrabbed) isOnReleased = true;
        state = State.Drop;
        if (!canCatchMove) Release();
        bool released = isOnReleased;
        if (onLand == null && onLandEnd == null && onKill == null)
        {
            MoveY(gameObject.position.Z, dropTime * GameTime.fixedDeltaTime, Ease.InQuad, onPlainDropEnd, released ? 1 : 0,
                onKeepHeld, PhaseId(State.Drop), onPlainDropKilled);
            return;
        }
        jumpCalls.released = released;
        jumpCalls.dropLand = onLand;
        jumpCalls.dropLandEnd = onLandEnd;
        jumpCalls.dropKill = onKill;
        MoveY(gameObject.position.Z, dropTime * GameTime.fixedDeltaTime, Ease.InQuad, onDropEndWith,
            onKeepHeld, PhaseId(State.Drop), onDropKilledWith);
    }

    void DropEndWith()
    {
        JumpCallbacks c = jumpCalls;
        if (c.released) Idle(true);
        else
        {
            Land(c.dropLandEnd, c.dropKill, false);
            c.dropLand?.Invoke(this);
        }
    }

    void DropKilledWith()
    {
        isActInvincible = false;
        jumpCalls.dropKill?.Invoke(this);
    }

    readonly Action<long> onPlainDropEnd;
    readonly Action onPlainDropKilled;

    void PlainDropEnd(long released)
    {
        if (released != 0) Idle(true);
        else Land(null, null, false);
    }

    void PlainDropKilled() => isActInvincible = false;

    /// <summary>Gives the current jump its sideways travel; also during the rise of a straight
    /// jump, where a later flip travels less.</summary>
    public void Flip(Direction dir1, Direction dir2)
    {
        if (state != State.Jump_Attack) state = State.Jump_Flip;
        int rise = isJumpHolding ? catchJumpTime : jumpTime;
        float target = CalculateLandPosX(dir2 == Direction.Right, dir1 != Direction.None);
        float share = MathF.Abs(flipPower);
        TweenId id = PhaseId(State.Jump_Flip);
        MoveX(target, (share * rise + rise) * GameTime.fixedDeltaTime, Ease.Linear, id);
        if (share >= 1f)
            Still(5 * GameTime.fixedDeltaTime, onPlayFlipAnim, onKeepHeld, id);
        else PlayLateFlipAnim();
    }

    readonly Action onPlayFlipAnim;

    void PlayFlipAnim()
    {
        if (isJumpHolding) { PlayAnim(isCatchJumpAttacking ? CharacterAnimType.CatchCrash : CharacterAnimType.CatchJump); return; }
        if (state == State.Jump_Attack && !(IsTweening(State.Jump) && isJumpKneeing && GetAirHeight() < 0.6f * jumpHeight)) return;
        PlayAnim(IsBackwardJumping() ? CharacterAnimType.FlipBackward : CharacterAnimType.FlipForward);
    }

    void PlayLateFlipAnim()
    {
        if (isJumpHolding) { PlayAnim(isCatchJumpAttacking ? CharacterAnimType.CatchCrash : CharacterAnimType.CatchJump); return; }
        if (state != State.Jump_Attack) PlayAnim(IsBackwardJumping() ? CharacterAnimType.FlipBackward : CharacterAnimType.FlipForward);
    }

    /// <summary>The landing x of a flip, which also sets <see cref="flipPower"/>: the share of the
    /// rise still to come, at least a half.</summary>
    public float CalculateLandPosX(bool isRight, bool isHalfJump)
    {
        int rise = isJumpHolding ? catchJumpTime : jumpTime;
        float p = jumpTimer >= 0 && rise > 0 ? (isRight ? 1f : -1f) * jumpTimer / rise : flipPower;
        if (p > 0f) p = Math.Clamp(p, 0.5f, 1f);
        else if (p < 0f) p = Math.Clamp(p, -1f, -0.5f);
        else p = isRight ? 0.5f : -0.5f;
        flipPower = p;
        float width = isJumpHolding ? catchJumpWidth : jumpWidth;
        float k = isHalfJump && MathF.Abs(p) > 0.5f ? 0.5f : 1f;
        return gameObject.position.X + width * p * k;
    }

    public bool IsBackwardJumping() => (flipPower < 0f && IsFaceRight()) || (flipPower > 0f && !IsFaceRight());

    /// <summary>The attack in the air: a kick, a knee, or with a held opponent the crash or the
    /// air throw.</summary>
    public bool JumpAttack(bool isKnee)
    {
        if (!canJump || isBorning) return false;
        bool knee = isKnee && hasKneeSkill;
        isJumpKneeing = knee;
        state = State.Jump_Attack;
        if (!isCatchingOppo)
        {
            if (knee) KneeAfter(jumpKneeHitDelay);
            else
            {
                PlayAnim(CharacterAnimType.JumpKick);
                EnableAttack(AttackType.JumpKick, null);
            }
            return true;
        }
        if (grabbed == null) return true;
        isActInvincible = true;
        if (canPile) StartCrash();
        else ThrowGrabbed(!IsFaceRight(), null, null, CharacterAnimType.Throw, null);
        return true;
    }

    void KneeAfter(int delaySteps)
    {
        PlayAnim(CharacterAnimType.JumpKnee);
        EnableKneeAfter(delaySteps);
    }

    /// <summary>The knee's hit box comes on after the delay; the wait carries the jump attack's
    /// phase id, so a hit or a knock-down cancels it with the attack.</summary>
    void EnableKneeAfter(int delaySteps)
    {
        if (delaySteps <= 0) EnableAttack(AttackType.JumpKnee, null);
        else Still(delaySteps * GameTime.fixedDeltaTime, onKneeHitOn, null, PhaseId(State.Jump_Attack));
    }

    readonly Action onKneeHitOn;

    void StartCrash()
    {
        isCatchJumpAttacking = true;
        PlayAnim(CharacterAnimType.CatchCrash);
        AvatarController held = grabbed!;
        held.gameObject.position = GetCatchJumpAttackPos();
        held.PlayAnim(CharacterAnimType.OnCrash);
        Projectile? crash = KeptCopyOf(AttackType.CrashHit);
        if (crash != null) held.AddThrowHit(crash);
    }

    /// <summary>The landing phase, <see cref="landTime"/> steps, then standing.</summary>
    public void Land(Action<AvatarController>? onLandEnd, Action<AvatarController>? onKill, bool isBounce)
    {
        if (controlType == AvatarControlType.Rest) SwitchControl(AvatarControlType.AI);
        flipPower = 0f;
        ClearAttacks();
        state = State.Land;
        if (droppedHole == null)
        {
            if (isCatchingOppo && isCatchJumpAttacking) { LandCrash(onLandEnd, onKill); return; }
            isCatchJumpAttacking = false;
            PlayAnim(hasAttackPreLanding && isAttackPreLanding ? CharacterAnimType.SpecialLand : CharacterAnimType.Land);
            if (isBounce)
            {
                CameraManager.inst?.Shake();
                CatchJumpAttackBounce(0f, onLandEnd, onKill);
                return;
            }
        }
        droppedHole = null;
        if (!canCatchMove) Release();
        if (onLandEnd == null && onKill == null)
            Still(landTime * GameTime.fixedDeltaTime, onPlainLandEnd, null, PhaseId(State.Land),
                onPlainLandKilled);
        else if (onLandEnd == raidLandEnd && onKill == raidKill)
            Still(landTime * GameTime.fixedDeltaTime, onRaidLandEnd, null, PhaseId(State.Land),
                onRaidLandKilled);
        else
        {
            jumpCalls.landEnd = onLandEnd;
            jumpCalls.landKill = onKill;
            Still(landTime * GameTime.fixedDeltaTime, onLandEndWith, null, PhaseId(State.Land), onLandKilledWith);
        }
        PlaySfx(CharacterSfxType.Land);
    }

    readonly Action onPlainLandEnd, onPlainLandKilled;
    // The landing of a drop from above reads the drop's callbacks, which stay until the next drop.
    readonly Action onRaidLandEnd, onRaidLandKilled;

    void LandEnd(Action<AvatarController>? onLandEnd)
    {
        isActInvincible = false;
        isAttackPreLanding = false;
        Idle(true);
        onLandEnd?.Invoke(this);
    }

    void LandKilled(Action<AvatarController>? onKill)
    {
        isActInvincible = false;
        onKill?.Invoke(this);
        if (state == State.Land) Idle(true);
    }

    void LandCrash(Action<AvatarController>? onLandEnd, Action<AvatarController>? onKill)
    {
        isCatchJumpAttacking = false;
        isActInvincible = false;
        if (grabbed != null)
        {
            var held = grabbed.gameObject.position;
            grabbed.gameObject.position = new Vector3(held.X, held.Y, gameObject.position.Z);
            Projectile? crash = GetAttack(AttackType.Crash, false);
            if (crash != null) grabbed.OnThrowDamage(crash);
            CameraManager.inst?.Shake();
        }
        CatchJumpAttackBounce(1f, onLandEnd, onKill);
    }

    public void RecordJumpStartPos() => jumpStartPos = gameObject.position;

    public Vector3 GetJumpStartPos() => jumpStartPos;
}
