/*
 * Checks the position side of a fighter's brain: the points it picks to walk to, the gates that
 * accept or refuse a position, and the walks themselves. Each test places one fighter relative to
 * player 1 through a shared helper or a direct spawn. The point and gate tests then call the brain
 * once and read its answer or which callback ran. The walk tests switch the brain on first and
 * step frames until a callback reports, with a frame limit so that a walk that never ends fails.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The places the plans walk to and the gates that test a position.</summary>
public sealed class PositioningTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no fighter or position carries over between
    /// rows.
    /// </summary>
    readonly BrainWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// dx is an offset from player 1, while z is a depth on the road. The body is a Paxten whatever
    /// the plan, so differences between plans come from the strategy alone.
    /// </summary>
    AvatarController Placed(float dx, float z, Strategy plan = Strategy.None)
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, dx, z);
        f.ai!.strategy = plan;
        f.ai.target = w.player;
        return f;
    }

    [Theory]
    // the fighter's side of the target, forward, the X offset from the target (distance 2 less two steps)
    [InlineData(3f, true, 1.94f)]
    [InlineData(3f, false, -1.94f)]
    [InlineData(-3f, true, -1.94f)]
    [InlineData(-3f, false, 1.94f)]
    public void The_near_point_lies_between_fighter_and_target_or_beyond_it(float dx, bool isForward, float offset)
    {
        AvatarController f = Placed(dx, w.at.Z);
        // Two steps come to 0.06, hence 2 - 0.06 = 1.94. Forward keeps the point on the fighter's
        // side of the target; otherwise the sign flips.
        Vector3 near = f.ai!.GetNearPos(w.at, 2f, isForward);
        Assert.Equal(w.at.X + offset, near.X, 3);
        // A place on the ground carries its depth in both Y and Z.
        Assert.Equal(near.Y, near.Z);
    }

    [Fact]
    public void The_out_of_range_near_point_lies_two_steps_past_the_target()
    {
        AvatarController f = Placed(3f, w.at.Z);
        Vector3 near = f.ai!.GetNearPos(w.at, f.GetCloseDistance(CloseLevel.OutRange), true);
        Assert.Equal(w.at.X - 2f * f.ai.Step, near.X, 3);
    }

    [Theory]
    // plan, least and greatest X distance from the target
    [InlineData(Strategy.Paxten, 2.0f, 3.0f)]
    [InlineData(Strategy.Trondel, 0f, 3.0f)]
    [InlineData(Strategy.Wrenlow, 2.0f, 2.0f)]
    [InlineData(Strategy.Trace, 0.8f, 0.8f)]
    public void The_safe_place_keeps_the_plans_distance_on_the_fighters_own_side(Strategy plan, float least, float most)
    {
        AvatarController f = Placed(2.5f, w.at.Z, plan);
        // A plan may pick anywhere within its range, so one sample would prove little.
        for (int i = 0; i < 50; i++)
        {
            Vector3 safe = f.ai!.GetSafeDistance();
            float dx = safe.X - w.at.X;
            Assert.InRange(dx, least - 0.001f, most + 0.001f);
            Assert.InRange(safe.Z, -4f, -1f);
        }
    }

    /// <summary>
    /// The rows fit a gap of |dx - 2dz| with an inclusive limit: dx 1, dz 1 leaves 1, refused at
    /// 0.5 and accepted at 1.
    /// </summary>
    [Theory]
    // dx, dz, close distance, on the slant
    [InlineData(2f, 1f, 0f, true)]
    [InlineData(1f, 1f, 0.5f, false)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(2.2f, 1f, 0.1f, false)]
    [InlineData(2.2f, 1f, 0.25f, true)]
    public void The_slant_line_is_twice_as_long_along_the_road_as_in_depth(float dx, float dz, float closeDistance, bool onLine)
    {
        AvatarController f = Placed(dx, w.at.Z + dz);
        bool? up = null;
        bool failed = false;
        f.ai!.TrySlantLine(isUp => up = isUp, closeDistance, () => failed = true);
        Assert.Equal(onLine, up != null);
        Assert.Equal(!onLine, failed);
        // The fighter stands dz above the target's depth, so the slant to it leads down.
        if (onLine) Assert.False(up);
    }

    /// <summary>
    /// Without the exact flag a nearer level passes too: 0.3 satisfies Medium, but not Medium
    /// alone.
    /// </summary>
    [Theory]
    // the target's distance, the level asked for, only that level, passes
    [InlineData(0.3f, CloseLevel.Medium, false, true)]
    [InlineData(0.3f, CloseLevel.Medium, true, false)]
    [InlineData(1.5f, CloseLevel.Medium, true, true)]
    [InlineData(2.5f, CloseLevel.Medium, false, false)]
    [InlineData(0.6f, CloseLevel.Punch, false, true)]
    public void The_closeness_gate(float dx, CloseLevel level, bool isOnlyEqual, bool passes)
    {
        AvatarController f = Placed(dx, w.at.Z);
        int closed = 0, failed = 0;
        Assert.Equal(passes, f.ai!.TryClosed(level, () => closed++, () => failed++, isOnlyEqual, false));
        // Exactly one of the two callbacks runs, and it agrees with the returned value.
        Assert.Equal(passes ? (1, 0) : (0, 1), (closed, failed));
    }

    [Fact]
    public void The_closeness_gate_fails_on_a_target_that_cannot_be_hit()
    {
        AvatarController f = Placed(0.5f, w.at.Z);
        // At 0.5 the distance would pass for Far, so the refusal comes from the target's state.
        w.player.state = State.Lie;
        Assert.False(f.ai!.TryClosed(CloseLevel.Far, null, null, false, false));
    }

    /// <summary>
    /// The road spans depths -4 to -1. From -1.5, 0.8 reaches -0.7, 0.3 past the edge, and folds
    /// back to -1.3.
    /// </summary>
    [Theory]
    // the start depth, the distance, reflected at an edge, the depth it ends at
    [InlineData(-1.5f, 0.8f, true, -1.3f)]
    [InlineData(-2f, -0.5f, false, -2.5f)]
    [InlineData(-3.8f, -0.5f, true, -3.7f)]
    public void A_depth_walk_past_the_road_edge_is_reflected_at_it(float z, float distance, bool reflected, float endZ)
    {
        AvatarController f = Placed(1.5f, z);
        f.ai!.enabled = true;
        bool? told = null;
        f.ai.WalkDistance(distance, r => told = r, null);
        for (int i = 0; i < 600 && told == null; i++) w.Frames(1);
        Assert.Equal(reflected, told);
        Assert.Equal(endZ, f.gameObject.position.Z, 1);
    }

    [Fact]
    public void The_walk_to_the_next_step_waits_while_an_enemy_is_registered_or_a_target_is_set()
    {
        AvatarController mate = w.Spawn(CharacterType.Wrenlow, 1f, w.at.Z, gang: Gang.Justice);
        // Guards the premise: an enemy must be registered for the refusal below to mean anything.
        Assert.NotEmpty(w.world.registry.GetGang(Gang.Crowfang));
        Assert.False(mate.ai!.WalkToNextStep());
    }

    [Fact]
    public void A_walk_around_passes_the_target_on_the_other_half_of_the_road_then_closes_in()
    {
        AvatarController f = Placed(2.5f, -1.5f);
        f.ai!.enabled = true;
        float lowest = float.MaxValue;
        int arrived = 0;
        // The second callback runs during the walk and records the lowest depth reached; the first
        // marks arrival.
        f.ai.WalkAround(() => arrived++, () => lowest = MathF.Min(lowest, f.gameObject.position.Z), CloseLevel.Punch);
        for (int i = 0; i < 900 && arrived == 0; i++) w.Frames(1);
        Assert.Equal(1, arrived);
        Assert.True(lowest < -3f, "it went down the road's lower half, to " + lowest);
        Assert.True(f.gameObject.position.X < w.at.X, "it ends on the target's far side from where it began");
    }
}
