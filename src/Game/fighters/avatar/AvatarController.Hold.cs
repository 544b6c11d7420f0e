using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Where a held opponent rides, letting go, and the hop after a crash.</summary>
public partial class AvatarController
{
    // The held foe is drawn a hair in front of the grabber.
    const float heldDepthOffset = 0.01f;

    (Action, Action, Action, Action, Action, Action) MakeHoldHandlers() =>
        (() => Idle(true), FollowGrabber, KeepAtGrabber, PlainCrashHopTop, PlainCrashHopKilled, PlainCrashHopLanded);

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

    readonly Action onHeldTimeUp, onFollowGrabber;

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

    /// <summary>A held fighter's stagger keeps it at its grabber's hold point.</summary>
    readonly Action onHeldStagger;

    void KeepAtGrabber()
    {
        if (state == State.OnGrabbed && grabber != null && grabber.catchAttackPoses.Length == 0)
            gameObject.position = grabber.GetCatchPos();
    }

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
        {
            crashHopHalf = u;
            MoveY(p.Z + 1f, u, Ease.OutQuad, onPlainCrashHopTop, null, id, onPlainCrashHopKilled);
        }
        else CrashHopWith(p.Z + 1f, u, id, onLandEnd, onKill);
        MoveX(IsFaceRight() ? p.X - distance : p.X + distance, 2f * u, Ease.Linear, id);
    }

    // The crash's hop without callbacks (every one a player makes) has handlers that read the
    // seconds of each half of the hop under way.
    float crashHopHalf;
    readonly Action onPlainCrashHopTop, onPlainCrashHopKilled, onPlainCrashHopLanded;

    void PlainCrashHopTop() =>
        MoveY(gameObject.position.Z, crashHopHalf, Ease.InQuad, onPlainCrashHopLanded,
            null, PhaseId(State.SkillRecover), onPlainCrashHopKilled);

    void PlainCrashHopLanded() => Land(null, null, false);

    void PlainCrashHopKilled()
    {
        if (state == State.SkillRecover) Idle(true);
    }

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
