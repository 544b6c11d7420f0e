using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A rising kick on the spot: wind up, rise a share of the fighter's jump, come down.
/// The kick is the timeline's hit boxes; the kind only moves and guards the fighter.</summary>
public class BicycleKick : Skill
{
    /// <summary>Share of the fighter's jump height risen.</summary>
    public float jumpHeightParam = 0.75f;

    Action? onWound, onTop, onDown, onKilled;

    public BicycleKick()
    {
        onWound = Rise;
        onKilled = RestoreInvincible;
        onTop = Fall;
        onDown = Stand;
    }

    public override void Move(AvatarController user)
    {
        NoteInvincible(user, isHitInvincible);
        user.Still(pre * step, onWound, null, user.PhaseId(State.SkillPre), onKilled);
    }

    void Rise()
    {
        AvatarController u = mover!;
        u.RecordJumpStartPos();
        u.MoveY(Y(u) + u.jumpHeight * jumpHeightParam, stay * step, Ease.OutQuad, onTop, null,
            u.PhaseId(State.SkillStay), onKilled);
    }

    void Fall()
    {
        RestoreInvincible();
        AvatarController u = mover!;
        u.MoveY(Z(u), recover * step, Ease.InQuad, onDown, null, u.PhaseId(State.SkillRecover));
    }

    void Stand() => mover!.Idle(true);
}
