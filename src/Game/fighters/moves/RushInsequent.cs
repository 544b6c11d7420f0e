using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A dash across the road, in x and in depth at once, toward a target or a fixed
/// distance ahead to an edge of the road, ending in a lunge.</summary>
public class RushInsequent : Rush
{
    public bool isUp = true;
    public float insequentParam = 2f;

    // Run-time state.
    public float roadHeight;
    public AvatarController? target;
    public float xVal;

    Action? onWindUpEnd, onDashStep, onDashEnd;

    public override void Move(AvatarController user, Action<AvatarController>? staying, Action<AvatarController>? onRecover,
        Action<AvatarController>? onRecoverEnd)
    {
        Begin(user, staying, onRecover, onRecoverEnd);
        roadHeight = GameController.inst?.currentStage?.road?.GetRoadSideDistance() ?? 0f;
        CalculateLandPosX(user);
        CaculateLandPosZ(user);
        user.state = State.SkillPre;
        user.PlayAnim(preAnim);
        user.Still(pre * step, onWindUpEnd, faceTargetStep, user.PhaseId(State.SkillPre));
    }

    Action? faceTargetStep;

    public RushInsequent()
    {
        onWindUpEnd = WindUpEnd;
        faceTargetStep = FaceBrainTarget;
        onDashEnd = DashEnd;
        onDashStep = DashStep;
        onLoopKilled = StopLoop;
    }

    void WindUpEnd()
    {
        AvatarController u = user!;
        if (isStopRushWhenAttack)
        {
            u.PlayAnim(stayAnim);
            CalculateLandPosX(u);
            CaculateLandPosZ(u);
        }
        else OnAttack(u);
        FaceLand();
        u.state = State.SkillStay;
        Vector3 p = u.gameObject.position;
        float time = MathF.Max(MathF.Abs(landX - p.X), MathF.Abs(landZ - p.Z)) / rushSpeed;
        u.Move(new Vector3(landX, landZ, landZ), time, runEase, onDashEnd, onDashStep,
            u.PhaseId(State.SkillStay), onLoopKilled);
    }

    void FaceLand()
    {
        AvatarController u = user!;
        float x = u.gameObject.position.X;
        float toward = target != null ? target.gameObject.position.X : landX;
        // Standing on the point keeps the facing, so the arrival does not turn the fighter round.
        if (x != toward) u.Face(x > toward);
    }

    void DashStep()
    {
        FaceLand();
        OnRushing(user!);
    }

    void DashEnd()
    {
        if (!isStopRushWhenAttack && isAttacked) OnRecover(user!);
        else OnAttack(user!);
    }

    /// <summary>Short of the target by the attack's reach, or the road's depth range times
    /// <see cref="insequentParam"/> ahead.</summary>
    public override float CalculateLandPosX(AvatarController user)
    {
        Vector3 p = user.gameObject.position;
        target = isAutoFindTarget ? FindTarget(user) : null;
        if (target != null)
        {
            float tx = target.gameObject.position.X, reach = user.GetCloseDistance(closeToAttack);
            landX = tx > p.X ? tx - reach : tx + reach;
        }
        else landX = user.StageClamp(p.X + roadHeight * insequentParam * Facing(user));
        if (isNotStopUntilSide) landX = Unit.Clamp(landX, user.walkXBorder);
        xVal = MathF.Abs(landX - p.X);
        return landX;
    }

    /// <summary>The target's depth, or a bound of the road's depth range where the dash lands;
    /// with <see cref="isNotStopUntilSide"/> the road edge nearer the fighter.</summary>
    public override float CaculateLandPosZ(AvatarController user)
    {
        Vector3 p = user.gameObject.position;
        AvatarController? found = isAutoFindTarget ? FindTarget(user) : null;
        if (found != null) landZ = found.gameObject.position.Z;
        else
        {
            Vector2 range = user.GetRoadBorder(CalculateLandPosX(user));
            landZ = isUp ? range.X : range.Y;
        }
        if (isNotStopUntilSide)
        {
            Vector2 here = user.UnitRoadBorder;
            landZ = MathF.Abs(p.Z - here.X) <= MathF.Abs(p.Z - here.Y) ? here.X : here.Y;
        }
        zDistance = MathF.Abs(p.Z - landZ);
        return landZ;
    }

    public override float CalculateFinalPosX(AvatarController user)
    {
        float land = CalculateLandPosX(user);
        return land + Facing(user) * attackTime * step * xVal / rushSpeed;
    }

    /// <summary>The attack; with <see cref="Rush.isStopRushWhenAttack"/> the dash gives way to a lunge
    /// that carries on across the road.</summary>
    public override void OnAttack(AvatarController user)
    {
        isAttacked = true;
        user.PlayAnim(attackAnim);
        EnableAttackBoxes(user);
        if (!isStopRushWhenAttack) return;
        user.Cancel(State.SkillStay);
        Vector3 p = user.gameObject.position;
        float x1 = user.StageClamp(p.X + Facing(user) * step * (xVal / rushSpeed) * 150f);
        float depth = isAutoFindTarget ? 2f * MathF.Abs(landZ - p.Z) : rushSpeed * step * attackTime / insequentParam;
        float z1 = user.RoadClamp(p.Z + (landZ > p.Z ? depth : -depth), x1);
        float x2 = user.StageClamp(x1, z1);
        float z2 = user.RoadClamp(z1, x2);
        user.Move(new Vector3(x2, z2, z2), attackTime * step, attackEase, LungeEnd, LungeStep, user.PhaseId(State.SkillStay),
            onLoopKilled);
    }

    protected override void ResetHandlers()
    {
        target = null;
    }
}
