/*
 * Computes goal points for a fighter and sends it there, or tests its place against the target and
 * calls a continuation. Points on the road carry their depth in both Y and Z, and in a road border
 * X is the upper, larger depth and Y the lower. Most walks set currentBehavior, pick a point and
 * end in WalkTo; WalkAround and WalkDistance may need two legs and keep the second one's inputs in
 * leg. MakePositionHandlers must run before those walks and Wander, since their callbacks are
 * fields it fills. Several methods choose the target again first, so a target read before the call
 * may be out of date.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Where the plans put their fighter before they attack: the point pickers, the walks
/// that go there (each ends in <see cref="WalkTo"/>) and the three gates that test a position and
/// call one of two continuations.</summary>
public partial class AiController
{
    // A walk that goes on from its first goal to a second keeps the second leg's inputs here.
    struct SecondLeg
    {
        public CloseLevel close;
        public Action? onArrived, onWalking;
        /// <summary>
        /// The reflected depth for the second leg of WalkDistance; WalkAround leaves it at zero and
        /// does not read it.
        /// </summary>
        public float goalZ;
        public Action<bool>? onDistance;
    }

    /// <summary>
    /// A single slot: another two-leg walk replaces it, and a callback reads whatever is here when
    /// it runs. It must therefore be filled before the first leg starts.
    /// </summary>
    SecondLeg leg;
    Action onAroundPassed = null!, onWalkDistanceEdge = null!, onWalkDistanceStraight = null!, onWalkDistanceReflected = null!,
        wander = null!, onCenterDepth = null!;

    void MakePositionHandlers()
    {
        // By now the fighter is beyond the target, so the forward point lies on the side it has
        // just reached. WalkToNearPos may settle on a different target than the first leg did.
        onAroundPassed = () => WalkToNearPos(leg.close, true, leg.onArrived, leg.onWalking);
        onWalkDistanceStraight = () => leg.onDistance?.Invoke(false);
        onWalkDistanceReflected = () => leg.onDistance?.Invoke(true);
        onWalkDistanceEdge = () =>
        {
            // Read on arrival at the edge, so the second leg starts from the x actually reached
            // and changes depth alone.
            Vector3 p = avatar!.gameObject.position;
            WalkTo(new Vector3(p.X, leg.goalZ, leg.goalZ), onWalkDistanceReflected, leg.onWalking, null, true);
        };
        wander = Wander;
        onCenterDepth = CenterAlongRoad;
    }

    /// <summary>
    /// Puts the depth in both Y and Z, the form other methods here rely on when they read either
    /// one.
    /// </summary>
    static Vector3 Ground(float x, float d) => new(x, d, d);

    /// <summary>
    /// Accepts its bounds in either order, so callers need not know which road edge is the larger
    /// number.
    /// </summary>
    static float Random(float a, float b) => App.random.Range(MathF.Min(a, b), MathF.Max(a, b));

    float Middle(Vector2 range) => 0.5f * (range.X + range.Y);

    // ---------------------------------------------------------------- point pickers

    /// <summary>The point at <paramref name="distance"/> less two steps from <paramref name="targetPos"/>
    /// along the road: between the fighter and it when forward, beyond it otherwise.</summary>
    public Vector3 GetNearPos(Vector3 targetPos, float distance, bool isForward) =>
        NearPos(targetPos, distance - 2f * Step, isForward);

    /// <summary>
    /// With the target at x 10, the fighter at 4 and r 2, forward gives 8 and otherwise 12; a
    /// fighter at 14 gets 12 and 8. Equal x counts as the fighter being on the right. A negative r
    /// puts the point on the other side of the target. Depth is clamped to the road at the target's
    /// x, while x is left as computed.
    /// </summary>
    Vector3 NearPos(Vector3 targetPos, float r, bool isForward)
    {
        AvatarController a = avatar!;
        float d = a.RoadClamp(targetPos.Z, targetPos.X);
        float s = isForward ? 1f : -1f;
        float x = targetPos.X > a.gameObject.position.X ? targetPos.X - s * r : targetPos.X + s * r;
        return Ground(x, d);
    }

    /// <summary>
    /// Takes one step off the distance, where GetNearPos takes two, so its point lies a step
    /// farther from the target for the same level.
    /// </summary>
    public Vector3 GetBackPos(bool isFar, Vector3 targetPos, bool isForward)
    {
        AvatarController a = avatar!;
        float distance = a.GetCloseDistance(isFar ? CloseLevel.Far : CloseLevel.Medium);
        return NearPos(targetPos, distance - Step, isForward);
    }

    /// <summary>
    /// Without a target the range is centred on the fighter's own depth; the clamp keeps the result
    /// on the road when that range crosses an edge.
    /// </summary>
    public float GetNearZ(float distance)
    {
        AvatarController a = avatar!;
        float rz = (target ?? (Unit)a).gameObject.position.Z;
        return a.RoadClamp(Random(rz - distance, rz + distance));
    }

    /// <summary>A place at a safe distance on the fighter's own side of its target.</summary>
    public Vector3 GetSafeDistance()
    {
        AvatarController a = avatar!;
        // Starts from a depth anywhere on the road and an x distance between Medium and Far; the
        // strategy may narrow these, but only when there is a target to measure from.
        Vector2 band = AvatarRoadBorder;
        float m = a.GetCloseDistance(CloseLevel.Medium), f = a.GetCloseDistance(CloseLevel.Far);
        float d = Random(band.Y, band.X);
        float dx = Random(m, f);
        float x;
        if (target != null)
        {
            switch (strategy)
            {
                case Strategy.Trace: d = GetNearZ(0.25f); dx = a.GetCloseDistance(CloseLevel.Punch); break;
                case Strategy.Trondel: dx = Random(f, a.GetCloseDistance(CloseLevel.OutRange)); break;
                case Strategy.Wrenlow: d = GetNearZ(0.5f); dx = m; break;
            }
            float tx = target.gameObject.position.X;
            // The limits depend on each other, depth on x and x on depth, so the clamps alternate:
            // x, then depth at that x, then x at that depth. Dropping a step could leave a point
            // that fits one limit and not the other.
            x = a.StageClamp(tx + dx);
            d = a.RoadClamp(d, x);
            x = a.StageClamp(x, d);
            // The right side is worked out first and replaced when the fighter stands on the left.
            // With the target at 10 and dx 4 that means 14 or 6 before clamping. The left pass
            // begins with the depth already clamped for the right.
            if (IsAtLeft(target))
            {
                x = a.StageClamp(tx - dx);
                d = a.RoadClamp(d, x);
                x = a.StageClamp(x, d);
            }
        }
        else
        {
            // With nothing to keep away from, the fighter holds its place along the road and
            // changes depth alone.
            x = a.StageClamp(a.gameObject.position.X);
            d = a.RoadClamp(d, x);
            x = a.StageClamp(x, d);
        }
        d = a.RoadClamp(d, x);
        return Ground(a.StageClamp(x, d), d);
    }

    /// <summary>
    /// Moves one coordinate to the edge and keeps the fighter's own other one. Up is band.X and
    /// Down band.Y; a direction that is not one of the four gives the middle of the walkable area.
    /// </summary>
    public Vector3 GetSidePos(Direction side)
    {
        AvatarController a = avatar!;
        Vector3 p = a.gameObject.position;
        Vector2 band = AvatarRoadBorder, walk = a.walkXBorder;
        return side switch
        {
            Direction.Up => Ground(p.X, band.X),
            Direction.Down => Ground(p.X, band.Y),
            Direction.Left => Ground(walk.X, p.Z),
            Direction.Right => Ground(walk.Y, p.Z),
            _ => Ground(Middle(walk), Middle(band)),
        };
    }

    /// <summary>
    /// pos decides which edge is nearer, but the point returned keeps the fighter's own other
    /// coordinate. With depths 2 and -2, a pos at depth 1 gives Up; an exact tie gives Left or Up.
    /// </summary>
    public Vector3 GetClosestSidePos(Vector3 pos, bool isX)
    {
        Vector2 band = AvatarRoadBorder, walk = avatar!.walkXBorder;
        if (isX) return GetSidePos(MathF.Abs(pos.X - walk.X) > MathF.Abs(pos.X - walk.Y) ? Direction.Right : Direction.Left);
        return GetSidePos(MathF.Abs(pos.Z - band.X) > MathF.Abs(pos.Z - band.Y) ? Direction.Down : Direction.Up);
    }

    /// <summary>
    /// The mirror of GetClosestSidePos, picking the farther edge: with depths 2 and -2, a pos at
    /// depth 1 gives Down. A tie gives Right or Down, so the two methods still return opposite
    /// edges.
    /// </summary>
    public Vector3 GetNeighborSidePos(Vector3 pos, bool isX)
    {
        Vector2 band = AvatarRoadBorder, walk = avatar!.walkXBorder;
        if (isX) return GetSidePos(MathF.Abs(pos.X - walk.X) > MathF.Abs(pos.X - walk.Y) ? Direction.Left : Direction.Right);
        return GetSidePos(MathF.Abs(pos.Z - band.X) > MathF.Abs(pos.Z - band.Y) ? Direction.Up : Direction.Down);
    }

    public Vector3 GetConnerPos(Direction corner)
    {
        Vector2 band = AvatarRoadBorder, walk = avatar!.walkXBorder;
        return corner switch
        {
            Direction.UpLeft => Ground(walk.X, band.X),
            Direction.UpRight => Ground(walk.Y, band.X),
            Direction.DownLeft => Ground(walk.X, band.Y),
            Direction.DownRight => Ground(walk.Y, band.Y),
            _ => Ground(Middle(walk), Middle(band)),
        };
    }

    public float GetCenter(bool isX) => isX ? Middle(avatar!.walkXBorder) : Middle(AvatarRoadBorder);

    public float GetLineCenter(bool isX) => GetCenter(isX);

    /// <summary>
    /// isX names the coordinate that is centred; the other stays the fighter's own, so the walk
    /// runs straight along the road or straight across it.
    /// </summary>
    public Vector3 GetCenterPos(bool isX)
    {
        Vector3 p = avatar!.gameObject.position;
        return isX ? Ground(GetCenter(true), p.Z) : Ground(p.X, GetCenter(false));
    }

    /// <summary>
    /// Same point as GetCenterPos, so WalkToLineCenter differs from WalkToCenter in the behaviour
    /// it records and in taking no offset.
    /// </summary>
    public Vector3 GetLineCenterPos(bool isX) => GetCenterPos(isX);

    public CloseLevel GetClosestSideLevel()
    {
        AvatarController a = avatar!;
        return a.GetXCloseLevel(GetClosestSidePos(a.gameObject.position, true), true);
    }

    /// <summary>
    /// Adds offset.Y to both Y and Z so that the two depths stay equal. The sum is not clamped
    /// again, so an offset can carry the goal past an edge.
    /// </summary>
    static Vector3 Shifted(Vector3 point, Vector2 offset) => new(point.X + offset.X, point.Y + offset.Y, point.Z + offset.Y);

    // ---------------------------------------------------------------- walks

    public void WalkToNearPos(CloseLevel close, bool isForward, Action? onArrived, Action? onWalking)
    {
        // Has to come before the test, as it may set or change target. With none found the fighter
        // stands still, and neither onArrived nor onWalking is called from here.
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        if (target == null)
        {
            Still(stillTime, null);
            return;
        }
        WalkTo(GetNearPos(target.gameObject.position, avatar!.GetCloseDistance(close), isForward), onArrived, onWalking, null, true);
    }

    public void WalkToSafeDistance(Action? onArrive, Action? onWalking)
    {
        currentBehavior = AiBehavior.WalkToSafeDistance;
        WalkTo(GetSafeDistance(), onArrive, onWalking, null, true);
    }

    public void WalkToSafeSide(bool isX, Action? onArrive, Action? onWalking)
    {
        if (target == null)
        {
            WalkToNeighborSide(isX, onArrive, onWalking);
            return;
        }
        currentBehavior = AiBehavior.WalkToSafeSide;
        Vector3 t = target.gameObject.position;
        // Heads for the half the target is not in: with the centre at 10, a target at 12 sends the
        // fighter left. A target exactly in the middle sends it right.
        if (isX) WalkToSide(t.X > GetCenter(true) ? Direction.Left : Direction.Right, onArrive, onWalking, Vector2.Zero);
        else WalkToSide(t.Y > Middle(AvatarRoadBorder) ? Direction.Down : Direction.Up, onArrive, onWalking, Vector2.Zero);
    }

    public void WalkToSide(Direction side, Action? onArrive, Action? onWalking, Vector2 offset)
    {
        // Set here as well, so after WalkToSafeSide or the reflected WalkDistance the recorded
        // behaviour is WalkToSide.
        currentBehavior = AiBehavior.WalkToSide;
        WalkTo(Shifted(GetSidePos(side), offset), onArrive, onWalking, null, true);
    }

    public void WalkToCloestSide(bool isX, Action? onArrive, Action? onWalking, Vector2 offset)
    {
        currentBehavior = AiBehavior.WalkToCloestSide;
        WalkTo(Shifted(GetClosestSidePos(avatar!.gameObject.position, isX), offset), onArrive, onWalking, null, true);
    }

    public void WalkToNeighborSide(bool isX, Action? onArrive, Action? onWalking)
    {
        currentBehavior = AiBehavior.WalkToNeighborSide;
        WalkTo(GetNeighborSidePos(avatar!.gameObject.position, isX), onArrive, onWalking, null, true);
    }

    public void WalkToTargetNeighborSide(bool isX, Action? onArrive, Action? onWalking)
    {
        currentBehavior = AiBehavior.WalkToTargetNeighborSide;
        if (target == null)
        {
            // Without a target the arrival callback runs at once, inside this call, so a plan
            // waiting on it still goes on.
            onArrive?.Invoke();
            return;
        }
        WalkTo(GetNeighborSidePos(avatar!.gameObject.position, isX), onArrive, onWalking, null, true);
    }

    public void WalkToConner(Direction corner, Action? onArrive, Action? onWalking)
    {
        currentBehavior = AiBehavior.WalkToConner;
        WalkTo(GetConnerPos(corner), onArrive, onWalking, null, true);
    }

    public void WalkToCenter(bool isX, Action? onArrive, Action? onWalking, Vector2 offset)
    {
        currentBehavior = AiBehavior.WalkToCenter;
        WalkTo(Shifted(GetCenterPos(isX), offset), onArrive, onWalking, null, true);
    }

    public void WalkToLineCenter(bool isX, Action? onArrive, Action? onWalking)
    {
        currentBehavior = AiBehavior.WalkToLineCenter;
        WalkTo(GetLineCenterPos(isX), onArrive, onWalking, null, true);
    }

    public void WalkBack(bool isFar, Action? onArrive)
    {
        // Returns without calling onArrive, so a plan that waits for the arrival gets nothing from
        // this call when there is no target.
        if (target == null) return;
        currentBehavior = AiBehavior.WalkBack;
        // Passing false for isForward puts the goal beyond the target as seen from the fighter,
        // not behind the fighter.
        WalkTo(GetBackPos(isFar, target.gameObject.position, false), onArrive, null, null, true);
    }

    public void WalkToSameLine(Action? onArrived, Action? onWalking)
    {
        if (target == null)
        {
            // Looks for a target but does not walk or call back; if one is found, it takes another
            // call to start the walk.
            Consider(BehaviorPrinciple.Nearest, true, true, true, false);
            return;
        }
        currentBehavior = AiBehavior.WalkToSameLine;
        float z = target.gameObject.position.Z;
        WalkTo(Ground(avatar!.gameObject.position.X, z), onArrived, onWalking, null, true);
    }

    /// <summary>Passes the target on the other half of the road, then closes in to <paramref name="close"/>
    /// from the near side.</summary>
    public void WalkAround(Action? onArrived, Action? onWalking, CloseLevel close)
    {
        if (target == null)
        {
            Consider(BehaviorPrinciple.Nearest, true, true, true, false);
            return;
        }
        currentBehavior = AiBehavior.WalkAround;
        AvatarController a = avatar!;
        Vector3 t = target.gameObject.position;
        // Uses the border at the target's x, not the fighter's, because that is where the two pass
        // each other.
        Vector2 band = GetRoadBorder(t.X);
        // Goes to the half the target is not in, 0.1 inside the edge. With depths 2 and -2 and a
        // target at 1, the goal depth is -1.9.
        float d = t.Z > Middle(band) ? band.Y + 0.1f : band.X - 0.1f;
        // Lands half a walkSpeed past the target on its far side, then clamps so that the point
        // stays within the stage at that depth.
        float x = IsAtLeft(target) ? t.X + 0.5f * a.walkSpeed : t.X - 0.5f * a.walkSpeed;
        x = target.StageClamp(x, d);
        leg = new SecondLeg { close = close, onArrived = onArrived, onWalking = onWalking };
        WalkTo(Ground(x, d), onAroundPassed, onWalking, null, true);
    }

    /// <summary>Walks <paramref name="distance"/> in depth; a goal past the road's edge is
    /// reflected at it. The callback tells whether it was.</summary>
    public void WalkDistance(float distance, Action<bool>? onArrive, Action? onWalking)
    {
        AvatarController a = avatar!;
        Vector3 p = a.gameObject.position;
        float g = p.Z + distance;
        Vector2 band = AvatarRoadBorder;
        // Clamp wants the lower bound first, while the band holds the upper edge in X, hence the
        // swap.
        float c = Unit.Clamp(g, new Vector2(band.Y, band.X));
        leg = new SecondLeg { onDistance = onArrive, onWalking = onWalking };
        // An exact comparison works because a value already in range comes back from the clamp
        // unchanged.
        if (c == g)
        {
            WalkTo(Ground(p.X, g), onWalkDistanceStraight, onWalking, null, true);
            return;
        }
        // With an upper edge at 2, a start at 1.5 and a distance of 1, g is 2.5 and c is 2, so the
        // fighter walks up to the edge and back to 1.5, then reports true. The reflection is done
        // once, and its result is not clamped.
        leg.goalZ = 2f * c - g;
        WalkToSide(c < g ? Direction.Up : Direction.Down, onWalkDistanceEdge, onWalking, Vector2.Zero);
    }

    public void Wander()
    {
        // The cap on the roll removes choices: neither Wrenlow, up to 0.5, nor Trace, up to 0.4,
        // can reach the safe-distance walk at 0.66. Trace closes in about four times in five (0.33
        // of 0.4) and walks round otherwise.
        float v = strategy switch
        {
            Strategy.Wrenlow => Random(0f, 0.5f),
            Strategy.Trace => Random(0f, 0.4f),
            _ => App.random.value,
        };
        if (v < 0.33f) WalkToNearPos(CloseLevel.Punch, true, null, null);
        else if (v < 0.66f) WalkAround(null, null, CloseLevel.Punch);
        else WalkToSafeDistance(wander, null);
    }

    /// <summary>With the screen clear of enemies and no target, walks on toward the next part of the stage.</summary>
    public bool WalkToNextStep()
    {
        // A missing CharacterManager counts as a clear screen; a target still held blocks the walk
        // whatever the screen shows.
        if (!(CharacterManager.inst?.IsScreenEnemyClear() ?? true) || target != null) return false;
        currentBehavior = AiBehavior.WalkToNextStep;
        float w = CameraManager.inst?.width ?? 0f;
        bool isFixed = GameController.inst?.currentStage?.isFixedCam ?? false;
        // The offset is a share of the camera width: up to a tenth either way with a fixed camera,
        // otherwise a tenth to a half towards larger x. A width of 20 and r 0.3 aim 6 past the
        // middle; without a camera the width is 0 and the goal is the middle itself.
        float r = isFixed ? Random(-0.1f, 0.1f) : Random(0.1f, 0.5f);
        WalkToCenter(true, null, onWalkingHandler, new Vector2(w * r, 0f));
        return true;
    }

    // ---------------------------------------------------------------- gates

    /// <summary>Re-targets the nearest hittable foe; <paramref name="onClosed"/> when it lies within
    /// <paramref name="level"/> (exactly at it with <paramref name="isOnlyEqual"/>), else <paramref name="onCloseFail"/>.</summary>
    public bool TryClosed(CloseLevel level, Action? onClosed, Action? onCloseFail, bool isOnlyEqual, bool isContainOutScreen)
    {
        // Run first so that target and its close level are current. A target nearer than the level
        // passes normally but fails with isOnlyEqual. No target counts as a failure, so one of the
        // two continuations is always chosen.
        Consider(BehaviorPrinciple.Nearest, true, true, true, isContainOutScreen);
        if (target == null || !target.CanBeHit() || (isOnlyEqual ? targetCloseLevel != level : targetCloseLevel > level))
        {
            onCloseFail?.Invoke();
            return false;
        }
        onClosed?.Invoke();
        return true;
    }

    public void TrySameLine(Action onClosed, bool isSameZ, float closeDistance, Action? onCloseFail, BehaviorPrinciple principle,
        bool isCanBeHitTarget, bool isContainTargetOutScreen)
    {
        Consider(BehaviorPrinciple.Nearest, true, true, isCanBeHitTarget, false);
        AvatarController? a = avatar;
        // Unlike TryClosed, a missing target calls neither continuation, so a plan that relies on
        // one of them stops here.
        if (a == null || target == null) return;
        Vector3 t = target.gameObject.position;
        // isSameZ compares depth; otherwise the test is on x, which means standing level with the
        // target along the road.
        bool lined = isSameZ ? a.IsClosedZ(t.Z, closeDistance) : a.IsClosedX(t.X, closeDistance);
        if (lined) onClosed();
        else onCloseFail?.Invoke();
    }

    public void TrySlantLine(Action<bool> onClosed, float closeDistance, Action? onCloseFail)
    {
        // Picks at random rather than the nearest, so repeated calls can test different targets.
        Consider(BehaviorPrinciple.Random, true, true, true, false);
        AvatarController? a = avatar;
        if (a == null || target == null) return;
        Vector3 p = a.gameObject.position, t = target.gameObject.position;
        float dx = MathF.Abs(p.X - t.X), dz = MathF.Abs(p.Z - t.Z);
        // Amounts to dx being twice dz, give or take closeDistance: with dz 1 and closeDistance
        // 0.05, dx must lie between 1.95 and 2.05. Both sides are absolute distances, so all four
        // diagonals qualify.
        bool onLine = dz - closeDistance <= dx - dz && dx - dz <= dz + closeDistance;
        Stage? stage = GameController.inst?.currentStage;
        // A hole crossed by the straight path to the target rules the charge out; with no stage,
        // or one without holes, the slope alone decides.
        if (onLine && (stage == null || !stage.HasHole() || stage.GetCrossedHole(new Vector2(p.X, p.Y), new Vector2(t.X, t.Y)) == null))
        {
            // True tells the continuation that the target has the larger depth, that is, lies
            // towards the upper edge.
            onClosed(t.Z > p.Z);
            return;
        }
        onCloseFail?.Invoke();
    }

    // GoToAttack's walk back to the middle: depth first, then along the road.
    void CenterAlongRoad()
    {
        float w = CameraManager.inst?.width ?? 0f;
        bool isFixed = GameController.inst?.currentStage?.isFixedCam ?? false;
        // Without a fixed camera the goal lies a tenth to a quarter of the width past the middle,
        // a shorter reach than in WalkToNextStep, and on arrival applyBehavior takes over.
        float r = isFixed ? Random(-0.1f, 0.1f) : Random(0.1f, 0.25f);
        WalkToCenter(true, applyBehavior, onWalkingHandler, new Vector2(w * r, 0f));
    }
}
