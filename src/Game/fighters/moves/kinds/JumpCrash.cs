using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A leap onto a line, a crashing landing that shakes the screen and a bounce. The glide
/// along the road lasts the whole move, ever slower.</summary>
public class JumpCrash : Skill
{
    /// <summary>Forward distance of the leap.</summary>
    public float jumpWidth = 4f;
    /// <summary>Height of the bounce after the crash; 0 or less: a fifth of the fighter's jump.</summary>
    public float bounceHeight = 0.75f;
    /// <summary>Change of ground line when no target is sought or found.</summary>
    public float offsetZ;
    /// <summary>Land on the ground line of a target the fighter's brain finds.</summary>
    public bool isAutoFindTarget;
    public BehaviorPrinciple findRule = BehaviorPrinciple.Random;

    const float bounceShare = 0.35f, restShare = 0.3f;

    Action<AvatarController>? staying, onRecover, onRecoverEnd;
    Action? onGlideKilled, onTop, onStep, onCrash, onBounced, onDown, onRested;

    public JumpCrash()
    {
        onGlideKilled = ClearMoverAttacks;
        onTop = Fall;
        onCrash = Crash;
        onStep = Staying;
        onBounced = BounceDown;
        onDown = Rest;
        onRested = End;
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        landX = X(user) + jumpWidth * Facing(user);
        return landX;
    }

    public override float CaculateLandPosZ(AvatarController user)
    {
        AiController? brain = user.ai;
        if (isAutoFindTarget && brain != null && Search(brain) != null) landZ = Z(Search(brain)!);
        else landZ = Z(user) + offsetZ;
        return landZ;
    }

    AvatarController? Search(AiController brain) => brain.SearchTargetAvatar(findRule, null, true, true, false);

    public override void Move(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd)
    {
        mover = user;
        this.staying = staying;
        this.onRecover = onRecover;
        this.onRecoverEnd = onRecoverEnd;
        user.state = State.SkillPre;
        user.PlayAnim(preAnim);
        user.RecordJumpStartPos();
        CalculateLandPosX(user);
        CaculateLandPosZ(user);
        float whole = (pre + stay + recover) * step;
        user.MoveX(landX, whole, Ease.OutQuad, user.PhaseId(State.SkillStay), null, null, onGlideKilled);
        user.MoveZ(landZ, whole, Ease.OutQuad, null, null, user.PhaseId(State.SkillStay));
        user.MoveY(Y(user) + DragonPunch.RiseOf(this, user), pre * step, Ease.OutQuad, onTop, null, user.PhaseId(State.SkillPre));
    }

    void ClearMoverAttacks() => mover?.ClearAttacks();

    void Fall()
    {
        AvatarController u = mover!;
        u.state = State.SkillStay;
        u.PlayAnim(stayAnim);
        u.MoveY(landZ, stay * step, Ease.InQuad, onCrash, onStep, u.PhaseId(State.SkillStay));
    }

    void Staying() => staying?.Invoke(mover!);

    void Crash()
    {
        AvatarController u = mover!;
        u.state = State.SkillRecover;
        u.PlayAnim(recoverAnim);
        CameraManager.inst?.Shake();
        onRecover?.Invoke(u);
        float bounce = bounceHeight > 0f ? bounceHeight : u.jumpHeight * 0.2f;
        u.MoveY(Y(u) + bounce, recover * bounceShare * step, Ease.OutQuad, onBounced, null, u.PhaseId(State.SkillRecover));
    }

    void BounceDown()
    {
        AvatarController u = mover!;
        u.MoveY(landZ, recover * bounceShare * step, Ease.InQuad, onDown, null, u.PhaseId(State.SkillRecover));
    }

    void Rest()
    {
        AvatarController u = mover!;
        u.Still(recover * restShare * step, onRested, null, u.PhaseId(State.SkillRecover));
    }

    void End() => onRecoverEnd?.Invoke(mover!);
}
