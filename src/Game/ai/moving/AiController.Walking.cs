using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>How the brain moves its fighter: one walking command a frame toward a point, walks
/// over many frames that may go round a hole, a trace after the moving target, and jumps that
/// look for holes where they land. The brain issues the fighter's own commands and watches.</summary>
public partial class AiController
{
    readonly List<AiWalk> walks = new(2);
    /// <summary>The walk whose arrival runs now; a walk its arrival asks for goes on in it.</summary>
    internal AiWalk? arriving;
    readonly List<AiTrace> traces = new(1);

    /// <summary>What a walk round a hole remembers between its legs.</summary>
    struct HoleCrossing
    {
        public Vector3 goal;
        public GameObject? enter;
        public Action? onArrived, onWalking;
    }

    HoleCrossing crossing;
    Action onAtHoleSide = null!, onPastHole = null!;

    void MakeWalkHandlers()
    {
        onAtHoleSide = AtHoleSide;
        onPastHole = () => WalkTo(crossing.goal, crossing.onArrived, crossing.onWalking, null, true);
    }

    /// <summary>A step: what the fighter walks in one fixed step.</summary>
    public float Step => (avatar?.walkSpeed ?? 0f) * fixedStep;

    public Vector2 GetRoadBorder(float x) =>
        GameController.inst?.currentStage?.road is { } road ? road.GetHeight(x) : Road.defaultHeight;

    public Vector2 AvatarRoadBorder => GetRoadBorder(avatar?.gameObject.position.X ?? 0f);

    public bool IsXClosePos(float x) => MathF.Abs(avatar!.gameObject.position.X - x) < 2f * Step;

    public bool IsZClosePos(float z) => MathF.Abs(avatar!.gameObject.position.Z - z) < Step;

    /// <summary>This frame's walking command toward <paramref name="pos"/>: along the road, then in
    /// depth within the road; the vertical direction is the answer when both are walked.</summary>
    public Direction Walk(Vector3 pos)
    {
        AvatarController a = avatar!;
        Vector3 p = a.gameObject.position;
        float step = Step;
        Direction horizontal = Direction.None;
        if (pos.X > p.X + step) { a.Walk(Direction.Right, false); horizontal = Direction.Right; }
        else if (pos.X < p.X - step) { a.Walk(Direction.Left, false); horizontal = Direction.Left; }
        Vector2 band = AvatarRoadBorder;
        if (pos.Z > p.Z + 0.75f * step && p.Z < band.X) { a.Walk(Direction.Up, false); return Direction.Up; }
        if (pos.Z < p.Z - 0.75f * step && p.Z > band.Y) { a.Walk(Direction.Down, false); return Direction.Down; }
        if (horizontal == Direction.None) a.Idle(false);
        return horizontal;
    }

    /// <summary>Walks to the ground point <paramref name="pos"/> (its depth read from y). A fighter
    /// not idle does not walk, and <paramref name="onBreak"/> runs instead. A cut scene walks its
    /// fighters while their brains are off: such a walk runs on the fighter.</summary>
    public void WalkTo(Vector3 pos, Action? onArrived, Action? onWalking, Action? onBreak, bool considerHole)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        if (considerHole && GameController.inst?.currentStage is { } stage && stage.HasHole())
        {
            CrossHoleTo(pos, onArrived, onWalking);
            return;
        }
        startWalkPos = a.gameObject.position;
        Vector3 goal = new(pos.X, pos.Y, pos.Y);
        targetWalkPos = goal;
        if (!a.canLeaveScreen)
        {
            float x = a.StageClamp(pos.X, pos.Z);
            float d = a.RoadClamp(pos.Y, pos.X);
            goal = new Vector3(x, d, d);
            targetWalkPos = goal;
        }
        isConsiderHoleOnWalking = considerHole;
        bool isScripted = !isActiveAndEnabled && a.controlType == AvatarControlType.Drama && a.isActiveAndEnabled;
        if (a.state != State.Idle || !isActiveAndEnabled && !isScripted)
        {
            onBreak?.Invoke();
            return;
        }
        if (arriving != null)
        {
            arriving.Restart(goal, onArrived, onWalking, onBreak);
            arriving = null;
            return;
        }
        AiWalk body = FreeBody(walks) ?? AddBody(walks, new AiWalk(this));
        Component owner = isScripted ? a : this;
        owner.StartRoutine(body.Begin(goal, onArrived, onWalking, onBreak));
    }

    /// <summary>Walks to <paramref name="pos"/> going round the first hole on the way by its safe points.</summary>
    public void CrossHoleTo(Vector3 pos, Action? onArrived, Action? onWalking)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        if (arriving == null && a.state == State.Idle) StopCrossings();
        currentBehavior = AiBehavior.CrossHoleTo;
        Vector3 from = a.gameObject.position;
        hole = GameController.inst?.currentStage?.GetCrossedHole(new Vector2(from.X, from.Y), new Vector2(pos.X, pos.Y));
        GameObject? side = hole?.GetClosestSafePos(new Vector2(from.X, from.Y));
        if (hole == null || side == null)
        {
            WalkTo(pos, onArrived, onWalking, null, false);
            return;
        }
        crossing = new HoleCrossing { goal = pos, enter = side, onArrived = onArrived, onWalking = onWalking };
        WalkTo(side.position, onAtHoleSide, onWalking, null, false);
    }

    // The brain keeps one crossing: a crossing asked for anew by an idle fighter takes over from
    // one still going. Beside a hole whose standing places lie off the screen a crossing never
    // arrives (each leg ends where it starts and hands over to the next), and the loop, seeing
    // the fighter idle, would otherwise start one more at each decision.
    void StopCrossings()
    {
        for (int i = 0; i < walks.Count; i++)
            if (walks[i].routine is { isRunning: true } r && walks[i].IsCrossing(onAtHoleSide, onPastHole)) StopRoutine(r);
    }

    void AtHoleSide()
    {
        HoleCrossing c = crossing;
        Vector3 s = c.enter?.position ?? avatar!.gameObject.position;
        if (hole != null && hole.cld != null)
        {
            Bounds2 bounds = hole.cld.bounds;
            GameObject? exit = hole.GetExitPos(c.enter);
            // Already beside the hole on the goal's side (a fighter at the standing place but a
            // hair within the hole's length counts as crossing it): straight on, not over to the far
            // standing place and back. Off the screen those legs each ended where they began, and a
            // foe stood there for good.
            if (c.goal.X > bounds.max.X && s.X > bounds.max.X || c.goal.X < bounds.min.X && s.X < bounds.min.X)
            {
                WalkTo(c.goal, c.onArrived, c.onWalking, null, false);
                return;
            }
            if (exit != null && (c.goal.X > bounds.max.X || c.goal.X < bounds.min.X))
            {
                WalkTo(exit.position, onPastHole, c.onWalking, null, false);
                return;
            }
            if (exit != null && c.goal.Y >= bounds.min.Y && c.goal.Y <= bounds.max.Y)
            {
                WalkTo(exit.position, c.onArrived, c.onWalking, null, false);
                return;
            }
        }
        WalkTo(new Vector3(c.goal.X, s.Y, s.Z), c.onArrived, c.onWalking, null, hole == null);
    }

    /// <summary>The routine body's arrival: no walk described any more, the fighter idle.</summary>
    internal void EndWalk()
    {
        startWalkPos = targetWalkPos = Vector3.Zero;
        avatar?.Idle(false);
    }

    // ---------------------------------------------------------------- tracing

    /// <summary>Follows the nearest foe to the point mirrored through it from where the fighter
    /// would stand at <paramref name="close"/>.</summary>
    public void TraceTarget(CloseLevel close, bool isForward, Action? onArrived, Action? onWalking)
    {
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        if (target == null)
        {
            Still(stillTime, null);
            return;
        }
        Vector3 t = target.gameObject.position;
        Vector3 near = GetNearPos(t, avatar!.GetCloseDistance(close), isForward);
        TraceTo(t - near, onArrived, onWalking);
    }

    public void TraceTo(Vector3 offset, Action? onArrived, Action? onWalking)
    {
        AvatarController? a = avatar;
        if (a == null || a.state != State.Idle || !isActiveAndEnabled) return;
        AiTrace body = FreeBody(traces) ?? AddBody(traces, new AiTrace(this));
        StartRoutine(body.Begin(offset, onArrived, onWalking));
    }

    // ---------------------------------------------------------------- jumps

    /// <summary>A jump in place, with no look for holes.</summary>
    public void Jump(Action<AvatarController>? onStart, Action<AvatarController>? onDrop, Action<AvatarController>? onLand,
        Action<AvatarController>? onLandEnd, bool isForced) =>
        avatar?.Jump(Direction.None, Direction.None, onStart, onDrop, onLand, onLandEnd, isForced);

    /// <summary>A jump to the side when it lands clear of holes; else <paramref name="onJumpFail"/>.
    /// The half-jump flag is taken and not used: the check is for a full jump.</summary>
    public void Jump(bool isJumpToRight, bool isHalfJump, Action<AvatarController>? onStart, Action<AvatarController>? onDrop,
        Action<AvatarController>? onLand, Action<AvatarController>? onLandEnd, Action<AvatarController>? onJumpFail)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        if (CheckJumpSafey(isJumpToRight, false))
            a.Jump(Direction.None, isJumpToRight ? Direction.Right : Direction.Left, onStart, onDrop, onLand, onLandEnd, false);
        else onJumpFail?.Invoke(a);
    }

    /// <summary>A sideways jump lands without crossing a hole.</summary>
    public bool CheckJumpSafey(bool isJumpToRight, bool isHalfJump)
    {
        AvatarController a = avatar!;
        float landX = a.CalculateLandPosX(isJumpToRight, isHalfJump);
        if (!isSkillNeedConsiderHole || GameController.inst?.currentStage is not { } stage || !stage.HasHole()) return true;
        Vector3 p = a.gameObject.position;
        return stage.GetCrossedHole(new Vector2(p.X, p.Y), new Vector2(landX, p.Z)) == null;
    }

    public void Flip(bool isKnee, bool isFlipToRight)
    {
        if (CheckJumpSafey(isFlipToRight, isKnee))
            avatar!.Flip(isKnee ? Direction.Down : Direction.None, isFlipToRight ? Direction.Right : Direction.Left);
    }
}
