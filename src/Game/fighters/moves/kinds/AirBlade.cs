using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A leaping arc forward. It starts by dropping every pending piece of the move, so the
/// effects and after-images the start scheduled never show.</summary>
public class AirBlade : Skill
{
    public float height = 1.3125f;
    public float distance = 4.875f;

    Action? onWound, onTop, onDown, onRecovered, onKilled;

    public AirBlade()
    {
        onWound = Leap;
        onKilled = RestoreInvincible;
        onTop = Fall;
        onDown = Landed;
        onRecovered = Stand;
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        landX = X(user) + distance * Facing(user);
        return landX;
    }

    public override void Move(AvatarController user)
    {
        NoteInvincible(user, isHitInvincible);
        user.Cancel(State.SkillPre);
        user.Cancel(State.SkillStay);
        user.Cancel(State.SkillRecover);
        user.Still(pre * step, onWound, null, user.PhaseId(State.SkillPre), onKilled);
    }

    void Leap()
    {
        AvatarController u = mover!;
        u.RecordJumpStartPos();
        u.MoveX(CalculateLandPosX(u), stay * step, Ease.Linear, u.PhaseId(State.SkillStay), null, null, onKilled);
        u.MoveY(Y(u) + height, stay * 0.5f * step, Ease.OutQuad, onTop, null, u.PhaseId(State.SkillStay), onKilled);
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

    /// <summary>A player already walking on keeps walking. Started after the move's first step,
    /// the blade has ended the timeline's waits, so the fighter may still be in a move's state,
    /// which an unforced stand refuses: that one is forced.</summary>
    void Stand()
    {
        AvatarController u = mover!;
        if (u.state == State.Walk) return;
        u.Idle(u.state is State.SkillPre or State.SkillStay or State.SkillRecover);
    }
}
