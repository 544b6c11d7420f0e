using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A hop that drills down: up over the wind-up and half the stay, down over the other
/// half, then the recovery on the ground. The move's generic motion runs beside the hop.</summary>
public class DrillKick : Skill
{
    public float jumpHeightParam = 0.25f;
    /// <summary>Played on landing; <see cref="CharacterAnimType.None"/> plays nothing.</summary>
    public CharacterAnimType landRecoverAnim = CharacterAnimType.None;

    Action? onTop, onDown, onRecovered, onKilled;

    public DrillKick()
    {
        onTop = Fall;
        onKilled = RestoreInvincible;
        onDown = Landed;
        onRecovered = Stand;
    }

    public override void Move(AvatarController user)
    {
        NoteInvincible(user, isHitInvincible);
        user.RecordJumpStartPos();
        user.MoveY(Y(user) + user.jumpHeight * jumpHeightParam, (pre + stay * 0.5f) * step, Ease.OutQuad, onTop, null,
            user.PhaseId(State.SkillPre), onKilled);
        SkillMotion.Run(this, user);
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
        if (landRecoverAnim != CharacterAnimType.None) u.PlayAnim(landRecoverAnim);
        u.Still(recover * step, onRecovered, null, u.PhaseId(State.SkillRecover));
    }

    void Stand() => mover!.Idle(true);
}
