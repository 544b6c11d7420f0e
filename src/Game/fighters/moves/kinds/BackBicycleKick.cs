using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A flip-kick backwards: after the wind-up the fighter arcs behind itself over the stay,
/// then recovers on the ground.</summary>
public class BackBicycleKick : Skill
{
    /// <summary>Distance travelled backwards; negative takes the fighter's jump width.</summary>
    public float backDistance = -1f;

    /// <summary>The fixed share of the fighter's jump height the flip rises.</summary>
    const float riseShare = 0.75f;

    Action? onWound, onTop, onDown, onRecovered, onKilled;

    public BackBicycleKick()
    {
        onWound = Flip;
        onKilled = RestoreInvincible;
        onTop = Fall;
        onDown = Landed;
        onRecovered = Stand;
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        float back = backDistance < 0f ? user.jumpWidth : backDistance;
        landX = X(user) - back * Facing(user);
        return landX;
    }

    public override void Move(AvatarController user)
    {
        NoteInvincible(user, isHitInvincible);
        user.Still(pre * step, onWound, null, user.PhaseId(State.SkillPre), onKilled);
    }

    void Flip()
    {
        AvatarController u = mover!;
        u.RecordJumpStartPos();
        u.MoveX(CalculateLandPosX(u), stay * step, Ease.Linear, u.PhaseId(State.SkillStay), null, null, onKilled);
        u.MoveY(Y(u) + u.jumpHeight * riseShare, stay * 0.5f * step, Ease.OutQuad, onTop, null,
            u.PhaseId(State.SkillStay), onKilled);
    }

    void Fall()
    {
        RestoreInvincible();
        AvatarController u = mover!;
        u.MoveY(Z(u), stay * 0.5f * step, Ease.InQuad, onDown, null, u.PhaseId(State.SkillStay));
    }

    void Landed()
    {
        AvatarController u = mover!;
        u.Still(recover * step, onRecovered, null, u.PhaseId(State.SkillRecover));
    }

    void Stand() => mover!.Idle(true);
}
