using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Where a held opponent rides, letting go, the descent of a jump and the bounce after
/// a crash.</summary>
public partial class AvatarController
{
    // The held foe is drawn a hair in front of the grabber.
    const float heldDepthOffset = 0.01f;

    public Vector3 GetCatchPos() => HoldPoint(catchPos);

    public Vector3 GetCatchAttackPos(int index) =>
        index >= 0 && index < catchAttackPoses.Length ? HoldPoint(catchAttackPoses[index]) : GetCatchPos();

    public Vector3 GetCatchJumpPos() => HoldPoint(catchJumpPos);

    public Vector3 GetCatchJumpAttackPos() => HoldPoint(catchJumpAttackPos);

    Vector3 HoldPoint(Vector2 offset)
    {
        Vector3 p = gameObject.position;
        float x = IsFaceRight() ? p.X + offset.X : p.X - offset.X;
        return new Vector3(x, p.Y + offset.Y, p.Z + heldDepthOffset);
    }

    public bool IsGrabbed() => grabber != null;

    public void ClearCatchAttackCombo() => catchAttackCombo = 0;

    /// <summary>Lets go of the held foe, if any.</summary>
    public void Release()
    {
        catchAttackCombo = 0;
        Cancel(State.Catch);
        if (isCatchingOppo)
        {
            isCatchingOppo = false;
            AvatarController? held = grabbed;
            grabbed = null;
            held?.OnRelease();
        }
        comboLevel = ComboLevel.None;
    }

    /// <summary>The held side of a release: it drops to the ground, or into the hole under it.</summary>
    public void OnRelease()
    {
        damageCombo = 0;
        catchAttackCombo = 0;
        Cancel(State.OnGrabbed);
        RecordJumpStartPos();
        grabber = null;
        if (droppedHole != null && cld != null && droppedHole.IsInRange(cld)) DropToDie(droppedHole, null);
        else Drop(1, null, null, null, true);
    }

    /// <summary>The held side of a hold: it stands at the grabber's hold point, facing it, for its
    /// own <see cref="catchTime"/> steps, then breaks free.</summary>
    public void OnGrabbed()
    {
        Reload();
        ClearAttacks();
        for (int i = 0; i < grabbedCancels.Length; i++) Cancel(grabbedCancels[i]);
        state = State.OnGrabbed;
        RecordJumpStartPos();
        PlayAnim(grabber != null && grabber.isCatchJumpAttacking ? CharacterAnimType.OnCrash : CharacterAnimType.Idle);
        Release();
        if (grabber != null)
        {
            Face(grabber);
            gameObject.position = grabber.GetCatchPos();
        }
        DropWeapon(App.random.value > 0.5f, WeaponType.None, false);
        Still(catchTime * GameTime.fixedDeltaTime, onHeldTimeUp, onFollowGrabber, PhaseId(State.OnGrabbed));
        RefreshOpponent();
    }

    static readonly State[] grabbedCancels =
    {
        State.Idle, State.Damaged, State.Jump, State.Jump_Flip, State.Drop, State.Land, State.Attack, State.AttackPre,
        State.AttackRecover, State.ComboRecover, State.Defend, State.SkillPre, State.SkillStay, State.SkillRecover,
        State.OnGrabbed, State.Catch,
    };

    void FollowGrabber()
    {
        AvatarController? g = grabber;
        if (g == null || !g.IsAlive()) return;
        Face(g);
        if (g.IsInAir(true)) return;
        if (g.state == State.Catch_Attack && g.catchAttackPoses.Length > 0) return;
        gameObject.position = g.GetCatchPos();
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
        onKeepHeld ??= KeepHeldAtJumpPoint;
        if (onLand == null && onLandEnd == null && onKill == null)
        {
            MoveY(gameObject.position.Z, dropTime * GameTime.fixedDeltaTime, Ease.InQuad, onPlainDropEnd ??= PlainDropEnd, released ? 1 : 0,
                onKeepHeld, PhaseId(State.Drop), onPlainDropKilled ??= PlainDropKilled);
            return;
        }
        MoveY(gameObject.position.Z, dropTime * GameTime.fixedDeltaTime, Ease.InQuad, DropEndWith(released, onLand, onLandEnd, onKill),
            onKeepHeld, PhaseId(State.Drop), DropKilledWith(onKill));
    }

    // Closures live in methods of their own: a captured parameter would allocate on every call.
    Action DropEndWith(bool released, Action<AvatarController>? onLand, Action<AvatarController>? onLandEnd,
        Action<AvatarController>? onKill) => () =>
    {
        if (released) Idle(true);
        else
        {
            Land(onLandEnd, onKill, false);
            onLand?.Invoke(this);
        }
    };

    Action DropKilledWith(Action<AvatarController>? onKill) => () =>
    {
        isActInvincible = false;
        onKill?.Invoke(this);
    };

    // Made with the fighter: every held foe let go drops.
    Action<long>? onPlainDropEnd;
    Action? onPlainDropKilled;

    void PlainDropEnd(long released)
    {
        if (released != 0) Idle(true);
        else Land(null, null, false);
    }

    void PlainDropKilled() => isActInvincible = false;

    /// <summary>A hop of 1 above the ground line, moving back by <paramref name="distance"/>, then
    /// a landing.</summary>
    public void CatchJumpAttackBounce(float distance, Action<AvatarController>? onLandEnd, Action<AvatarController>? onKill)
    {
        ClearAttacks();
        state = State.SkillRecover;
        PlayAnim(CharacterAnimType.CatchCrashBounce);
        float u = BounceSteps() * GameTime.fixedDeltaTime;
        TweenId id = PhaseId(State.SkillRecover);
        Vector3 p = gameObject.position;
        if (onLandEnd == null && onKill == null)
            MoveY(p.Z + 1f, u, Ease.OutQuad, onPlainCrashHopTop ??= PlainCrashHopTop, BitConverter.SingleToInt32Bits(u), null, id,
                onPlainCrashHopKilled ??= PlainCrashHopKilled);
        else CrashHopWith(p.Z + 1f, u, id, onLandEnd, onKill);
        MoveX(IsFaceRight() ? p.X - distance : p.X + distance, 2f * u, Ease.Linear, id);
    }

    // The crash's hop without callbacks (every one a player makes) reuses cached handlers; the
    // half's time rides with the tween.
    Action<long>? onPlainCrashHopTop;
    Action? onPlainCrashHopKilled, onPlainCrashHopLanded;

    void PlainCrashHopTop(long time) =>
        MoveY(gameObject.position.Z, BitConverter.Int32BitsToSingle((int)time), Ease.InQuad, onPlainCrashHopLanded ??= PlainCrashHopLanded,
            null, PhaseId(State.SkillRecover), onPlainCrashHopKilled ??= PlainCrashHopKilled);

    void PlainCrashHopLanded() => Land(null, null, false);

    void PlainCrashHopKilled()
    {
        if (state == State.SkillRecover) Idle(true);
    }

    // Closures live in a method of their own: a captured parameter would allocate on every call.
    void CrashHopWith(float top, float u, TweenId id, Action<AvatarController>? onLandEnd, Action<AvatarController>? onKill)
    {
        Action kill = () =>
        {
            onKill?.Invoke(this);
            if (state == State.SkillRecover) Idle(true);
        };
        MoveY(top, u, Ease.OutQuad,
            () => MoveY(gameObject.position.Z, u, Ease.InQuad, () => Land(onLandEnd, onKill, false), null, id, kill),
            null, id, kill);
    }

    /// <summary>Steps of each half of the hop: the bounce speed's time, kept between the shortest
    /// bounce and half the longest.</summary>
    float BounceSteps()
    {
        float steps = bounceSpeed > 0f ? 1f / bounceSpeed : maxBounceTime;
        float high = 0.5f * maxBounceTime;
        if (steps > high) steps = high;
        if (steps < minBounceTime) steps = minBounceTime;
        return steps;
    }

    /// <summary>The body becomes a hit box for the throw hit's life: it follows the body each
    /// step and ignores the body itself.</summary>
    public void AddThrowHit(Projectile throwHit)
    {
        if (throwHit.cld != null && cld != null) scene.contacts.IgnorePair(throwHit.cld, cld);
        throwHit.carrier = this;
        if (throwHit.life <= 0) return;
        Still(throwHit.life * GameTime.fixedDeltaTime, null, throwHit.onCarried);
    }
}
