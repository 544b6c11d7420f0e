using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A straight dive down from the air, then the recovery on the ground. Its invincibility
/// lasts the dive: it ends on landing, or when the dive is cut.</summary>
public class AirStamp : Skill
{
    /// <summary>Dive speed: the dive lasts the height over a tenth of it, in steps.</summary>
    public float dropSpeed = 1f;

    Action<AvatarController>? staying, onRecover, onRecoverEnd;
    Action? onStep, onLanded, onRecovered, onKilled;

    public AirStamp()
    {
        onLanded = Landed;
        onStep = Staying;
        onKilled = RestoreInvincible;
        onRecovered = End;
    }

    public override void Move(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd)
    {
        this.staying = staying;
        this.onRecover = onRecover;
        this.onRecoverEnd = onRecoverEnd;
        NoteInvincible(user, isHitInvincible);
        user.state = State.SkillStay;
        user.PlayAnim(stayAnim);
        float steps = dropSpeed > 0f ? user.GetAirHeight() / (dropSpeed * 0.1f) : 0f;
        user.MoveY(Z(user), steps * step, Ease.InQuad, onLanded, onStep, user.PhaseId(State.SkillStay),
            onKilled);
    }

    void Staying() => staying?.Invoke(mover!);

    void Landed()
    {
        RestoreInvincible();
        AvatarController u = mover!;
        u.state = State.SkillRecover;
        u.PlayAnim(recoverAnim);
        onRecover?.Invoke(u);
        u.Still(recover * step, onRecovered, null, u.PhaseId(State.SkillRecover));
    }

    void End()
    {
        AvatarController u = mover!;
        if (u.state != State.Walk) u.Idle(false);
        onRecoverEnd?.Invoke(u);
    }
}
