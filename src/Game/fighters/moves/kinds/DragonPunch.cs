using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A rising uppercut that stages its own phases: a longer wind-up, an invincible rise
/// with a short push forward, the fall and a landing.</summary>
public class DragonPunch : Skill
{
    /// <summary>Forward travel of the rise, over <see cref="xTime"/> steps.</summary>
    public float xDistance = 0.5f;
    public int xTime = 4;
    /// <summary>Steps of the rise and of the fall; 0 or less: the rise takes the fighter's final
    /// time and the fall the move's recovery less one.</summary>
    public int yTime;
    public CharacterAnimType landAnim = CharacterAnimType.Land;
    public int landTime = 1;
    /// <summary>Steps added to the wind-up before the rise.</summary>
    public int preJumpTime = 4;

    Action<AvatarController>? staying, onRecover, onRecoverEnd;
    Action? onWound, onStep, onTop, onDown, onLanded, onKilled;

    public DragonPunch()
    {
        onWound = Rise;
        onTop = Top;
        onStep = Staying;
        onKilled = RestoreInvincible;
        onDown = Landed;
        onLanded = End;
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        landX = X(user) + xDistance * Facing(user);
        return landX;
    }

    public override void Move(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd)
    {
        mover = user;
        this.staying = staying;
        this.onRecover = onRecover;
        this.onRecoverEnd = onRecoverEnd;
        user.state = State.SkillPre;
        user.PlayAnim(preAnim);
        user.Still((pre + preJumpTime) * step, onWound, null, user.PhaseId(State.SkillPre));
    }

    /// <summary>The move's own jump height, or the fighter's when it has none.</summary>
    internal static float RiseOf(Skill move, AvatarController user) => move.jumpHeight > 0f ? move.jumpHeight : user.jumpHeight;

    void Rise()
    {
        AvatarController u = mover!;
        u.state = State.SkillStay;
        u.PlayAnim(stayAnim);
        NoteInvincible(u, true);
        u.RecordJumpStartPos();
        CalculateLandPosX(u);
        u.MoveX(landX, xTime * step, Ease.Linear, u.PhaseId(State.SkillStay));
        int steps = yTime > 0 ? yTime : u.finalTime;
        u.MoveY(Y(u) + RiseOf(this, u), steps * step, Ease.OutQuad, onTop, onStep,
            u.PhaseId(State.SkillStay), onKilled);
    }

    void Staying() => staying?.Invoke(mover!);

    void Top()
    {
        AvatarController u = mover!;
        u.state = State.SkillRecover;
        u.PlayAnim(recoverAnim);
        onRecover?.Invoke(u);
        RestoreInvincible();
        int steps = yTime > 0 ? yTime : recover - 1;
        u.MoveY(Z(u), steps * step, Ease.InQuad, onDown, null, u.PhaseId(State.SkillRecover));
    }

    void Landed()
    {
        AvatarController u = mover!;
        u.state = State.Land;
        u.PlayAnim(landAnim);
        u.Still(landTime * step, onLanded, null, u.PhaseId(State.SkillRecover));
    }

    void End() => onRecoverEnd?.Invoke(mover!);
}
