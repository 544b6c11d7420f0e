using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A hop, a long low slide that sinks a little, a drop back to the ground line and a
/// squat that ends the move.</summary>
public class LightingKick : Skill
{
    /// <summary>Forward distance and height of the hop.</summary>
    public Vector2 jumpWH = new(0.5f, 1f);
    /// <summary>Forward distance and height change (negative: down) of the slide.</summary>
    public Vector2 slideWH = new(3.5f, -0.2f);
    public int slideTime = 36;
    public int squatTime = 30;

    float facing, ground;
    Action? onHopped, onSlid, onDown, onKilled;

    public LightingKick()
    {
        onHopped = Slide;
        onSlid = Descend;
        onKilled = RestoreInvincible;
        onDown = Squat;
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        landX = X(user) + (slideWH.X + jumpWH.X) * Facing(user);
        return landX;
    }

    public override void Move(AvatarController user)
    {
        mover = user;
        user.RecordJumpStartPos();
        facing = Facing(user);
        ground = Z(user);
        user.MoveX(X(user) + jumpWH.X * facing, pre * step, Ease.Linear, user.PhaseId(State.SkillPre));
        user.MoveY(Y(user) + jumpWH.Y, pre * step, Ease.OutQuad, onHopped, null, user.PhaseId(State.SkillPre));
    }

    void Slide()
    {
        AvatarController u = mover!;
        NoteInvincible(u, isHitInvincible);
        u.MoveY(Y(u) + slideWH.Y, stay * step, Ease.OutSine, onSlid, null, u.PhaseId(State.SkillStay),
            onKilled);
        u.MoveX(X(u) + slideWH.X * facing, slideTime * step, Ease.OutQuart, u.PhaseId(State.SkillPre));
    }

    void Descend()
    {
        AvatarController u = mover!;
        u.MoveY(ground, Math.Max(0, recover - squatTime) * step, Ease.Linear, onDown, null,
            u.PhaseId(State.SkillRecover), onKilled);
    }

    /// <summary>Its get-up does nothing more than a plain squat's, so it takes the plain one.</summary>
    void Squat()
    {
        RestoreInvincible();
        mover!.Squat(squatTime, null, null);
    }
}
