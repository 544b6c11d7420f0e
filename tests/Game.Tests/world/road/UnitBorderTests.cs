/*
 * Checks the borders that hold a unit: the road in depth, and the stage, walk screen and stage
 * step along x. Tests set the borders through UnitWorld's screen and road helpers, then either ask
 * the unit's clamp and border members directly or run a move for a number of fixed steps and read
 * where it stopped. A move is held by the tightest border that applies to it, so many tests widen
 * one border to bring out another. Ground height equals depth, so a unit stands on the ground when
 * Y equals Z.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

public class UnitBorderTests : UnitWorld
{
    /// <summary>
    /// Reads the position at the moment of the call, so an assert after some steps sees the moved
    /// unit.
    /// </summary>
    Vector3 At(Unit u) => u.gameObject.position;

    // ---- the rectangle: x -10..10, ground lines -1 (far) to -4 (near)

    [Theory]
    [InlineData(-2f, -2f)]
    [InlineData(0f, -1f)]
    [InlineData(-9f, -4f)]
    [InlineData(-1f, -1f)]
    [InlineData(-4f, -4f)]
    public void Road_clamp_keeps_depth_on_the_rectangle(float z, float expected)
    {
        var unit = AddUnit(0f, -2f);

        // Without an x, the clamp uses the unit's own.
        Assert.Equal(expected, unit.RoadClamp(z));
        Assert.Equal(expected, unit.RoadClamp(z, 500f)); // a plain road is the same at every x
    }

    [Theory]
    [InlineData(12f, 10f)]
    [InlineData(-30f, -10f)]
    [InlineData(3f, 3f)]
    public void Stage_clamp_keeps_x_on_the_rectangle(float x, float expected)
    {
        var unit = AddUnit(0f, -2f);

        Assert.Equal(expected, unit.StageClamp(x));
        // The second argument is a depth; on the rectangle it changes nothing, on the trapezoid it
        // does.
        Assert.Equal(expected, unit.StageClamp(x, -3.9f));
    }

    [Fact]
    public void Move_beyond_the_stage_edge_ends_on_the_edge_after_its_full_time()
    {
        // With the usual screen the walk border at 7.5 would stop the unit before the stage edge
        // at 10.
        SetScreen(0f, 30f);
        var unit = AddUnit(8f, -2f);
        long endedAt = -1, start = scene.time.fixedStepIndex;
        unit.MoveX(14f, Seconds(12), onMoveEnd: () => endedAt = scene.time.fixedStepIndex);

        // Half way through, the unit is already held at 10, yet the move runs on: the clamp limits
        // the position, not the duration, and the end callback still comes on step 12.
        scene.FixedSteps(6);
        Assert.Equal(10f, At(unit).X);
        scene.FixedSteps(10);

        Assert.Equal(start + 12, endedAt);
        Assert.Equal(10f, At(unit).X);
    }

    [Fact]
    public void Unit_that_may_leave_the_stage_goes_all_the_way()
    {
        SetScreen(0f, 30f);
        var unit = AddUnit(8f, -2f);
        // Lifts the stage edge only; the widened screen is still needed for the unit to reach 14.
        unit.canLeaveStage = true;

        unit.MoveX(14f, Seconds(12));
        scene.FixedSteps(12);

        Assert.Equal(14f, At(unit).X, 5);
    }

    [Theory]
    [InlineData(false, 7.5f)]
    [InlineData(true, 9f)]
    public void Move_stops_at_the_walk_screen_unless_the_unit_may_leave_it(bool canLeaveScreen, float end)
    {
        var unit = AddUnit(0f, -2f);
        unit.canLeaveScreen = canLeaveScreen;

        // The target 9 lies inside the stage edge at 10 but past the walk screen's 7.5, so the
        // flag alone decides the result.
        unit.MoveX(9f, Seconds(5));
        scene.FixedSteps(5);

        Assert.Equal(end, At(unit).X, 5);
    }

    [Fact]
    public void Depth_move_stops_at_the_road_and_keeps_the_height()
    {
        var unit = AddUnit(0f, -2f);
        unit.gameObject.position = new Vector3(0f, 0.5f, -2f); // in the air

        // The depth is clamped from -7 to -4 while Y stays at 0.5: a pure depth move does not pull
        // an airborne unit down.
        unit.MoveZ(-7f, Seconds(5));
        scene.FixedSteps(5);

        Assert.Equal(new Vector3(0f, 0.5f, -4f), At(unit));
    }

    [Fact]
    public void Unit_exactly_on_a_road_edge_is_off_the_road_and_a_move_puts_it_on_the_ground_there()
    {
        var unit = AddUnit(0f, -1f);
        // The edge itself does not count as road, although RoadClamp accepts -1 as a valid depth.
        Assert.False(unit.IsOnRoad());
        unit.gameObject.position = new Vector3(0f, 1f, -1f);

        // The target height of 2 is overruled: being off the road after the clamp, the unit gets
        // its depth as its height on the first step.
        unit.Move(new Vector3(1f, 2f, -1f), Seconds(2));
        scene.FixedSteps(1);

        Assert.Equal(-1f, At(unit).Z);
        Assert.Equal(-1f, At(unit).Y); // on the ground at the clamped depth
    }

    [Fact]
    public void Move_on_the_road_leaves_the_height_alone()
    {
        var unit = AddUnit(0f, -2f);

        // The counterpart of the edge case: strictly inside the road, Y stays at 0 although the
        // ground at depth -2.5 is lower.
        unit.Move(new Vector3(1f, 0f, -2.5f), Seconds(4));
        scene.FixedSteps(4);

        Assert.Equal(new Vector3(1f, 0f, -2.5f), At(unit));
    }

    // ---- the trapezoid: far line x -4..4 at -1, near line -10..10 at -4

    RoadZone Trapezoid() => UseRoadZone(new Vector2(-4f, 4f), new Vector2(-10f, 10f));

    [Theory]
    [InlineData(0f, 0f, -1f)]       // middle: the whole depth
    [InlineData(7f, 0f, -2.5f)]     // half way out on the right side: far edge lowered
    [InlineData(-7f, 0f, -2.5f)]
    [InlineData(7f, -3f, -3f)]
    [InlineData(12f, 0f, -4f)]      // past the near line's end only the near line is left
    [InlineData(0f, -9f, -4f)]
    public void Road_clamp_follows_the_trapezoid(float x, float z, float expected)
    {
        // For x 7, half way between the line ends 4 and 10, the far edge is half way between -1
        // and -4, at -2.5. A depth of 0 is therefore clamped to -2.5, while -3 is already inside.
        Trapezoid();
        // The unit is placed at the tested x because the clamp without an x reads it from the
        // unit.
        var unit = AddUnit(x, -4f);

        Assert.Equal(expected, unit.RoadClamp(z), 4);
        Assert.Equal(expected, unit.RoadClamp(z, x), 4);
    }

    [Theory]
    [InlineData(-1f, 9f, 4f)]
    [InlineData(-2.5f, 9f, 7f)]
    [InlineData(-4f, 9f, 9f)]
    [InlineData(-2.5f, -9f, -7f)]
    public void Stage_clamp_follows_the_trapezoid(float z, float x, float expected)
    {
        // At depth -2.5 the sides are half way out, 4 + 0.5 * 6 = 7, so 9 is cut to 7; at -4 they
        // reach 10 and 9 stays.
        Trapezoid();
        var unit = AddUnit(0f, z);

        Assert.Equal(expected, unit.StageClamp(x), 4);
        Assert.Equal(expected, unit.StageClamp(x, z), 4);
    }

    [Fact]
    public void Move_on_the_trapezoid_stops_at_the_slanted_side()
    {
        Trapezoid();
        // Moves the walk border out of reach, so only the slanted side can stop the unit.
        SetScreen(-20f, 20f);
        var unit = AddUnit(0f, -2.5f);

        unit.MoveX(12f, Seconds(6));
        scene.FixedSteps(6);

        Assert.Equal(7f, At(unit).X, 4);
    }

    [Fact]
    public void Move_into_the_corner_of_the_trapezoid_ends_on_its_edge_on_the_ground()
    {
        Trapezoid();
        SetScreen(-20f, 20f);
        var unit = AddUnit(3f, -1.5f);
        unit.gameObject.position = new Vector3(3f, 0f, -1.5f);

        // Depth -1.5 is a sixth of the way from -1 to -4, so the side lies at 4 + 6 / 6 = 5 and
        // the target 7 is cut to that.
        unit.Move(new Vector3(7f, 0f, -1.5f), Seconds(4));
        scene.FixedSteps(4);

        // At depth -1.5 the road reaches x 5, where the far edge is at -1.5: on the edge, so
        // off the road, so put on the ground there.
        Assert.Equal(new Vector3(5f, -1.5f, -1.5f), At(unit));
    }

    // ---- screen, walk and step borders

    [Fact]
    public void Walk_border_is_the_walk_screen_inside_the_stage()
    {
        SetScreen(5f, 21f);
        var unit = AddUnit(8f, -2f);

        // The left end is the screen's 5 plus a margin of 0.5; on the right the stage edge at 10
        // comes before the screen's 20.5.
        Assert.Equal(new Vector2(5.5f, 10f), unit.walkXBorder);
        Assert.True(unit.IsInScreen());
        Assert.False(unit.IsInWalkScreen(5.4f));
        Assert.True(unit.IsInWalkScreen(5.5f));
        // The stage test lets a unit stand half a unit past the edge, unlike StageClamp, which
        // stops at 10.
        Assert.True(unit.IsInStage(10.5f));
        Assert.False(unit.IsInStage(10.6f));
    }

    [Fact]
    public void Step_border_ends_just_past_the_current_step()
    {
        var first = scene.CreateObject("Step0").AddComponent<StageStep>();
        var second = scene.CreateObject("Step1").AddComponent<StageStep>();
        second.gameObject.position = new Vector3(4f, 0f, 0f);
        stage.stageSteps = new[] { first, second };
        stage.currentStep = 1;
        var unit = AddUnit(4.6f, -2f);

        // The right end is the current step's x of 4 plus 0.5.
        Assert.Equal(new Vector2(-8f, 4.5f), unit.stepBorder);
        // 4.6 is already past that border and still passes, while 4.8 does not, so the test has a
        // small slack of its own.
        Assert.True(unit.IsInStep());
        unit.gameObject.position = new Vector3(4.8f, -2f, -2f);
        Assert.False(unit.IsInStep());
    }

    [Fact]
    public void Without_a_step_the_step_test_is_the_screen_test()
    {
        // The usual screen ends between 7.9 and 8.1, and with no steps on the stage the step test
        // changes its answer there too.
        var unit = AddUnit(7.9f, -2f);

        Assert.True(unit.IsInStep());
        unit.gameObject.position = new Vector3(8.1f, -2f, -2f);
        Assert.False(unit.IsInStep());
    }

    [Fact]
    public void Without_a_stage_or_camera_the_default_road_holds_and_the_screen_is_open()
    {
        controller.currentStage = null;
        camera.gameObject.Destroy();
        scene.Frames(1);
        var unit = AddUnit(0f, -2f);

        Assert.Equal(new Vector2(-1f, -4f), unit.UnitRoadBorder);
        Assert.Equal(new Vector2(-10f, 10f), unit.UnitStageBorder);
        // This x is far beyond the default stage edge of 10 and still passes: without a camera,
        // the walk screen sets no limit.
        Assert.True(unit.IsInWalkScreen(1e6f));
    }

    [Fact]
    public void Clamp_z_can_put_the_unit_on_the_ground()
    {
        var unit = AddUnit(0f, -2f);
        unit.gameObject.position = new Vector3(0f, 3f, 0f);

        // With false only Z is clamped and the unit stays at height 3; with true Y also takes the
        // clamped depth, -4.
        unit.ClampZ(false);
        Assert.Equal(new Vector3(0f, 3f, -1f), At(unit));
        unit.gameObject.position = new Vector3(0f, 3f, -6f);
        unit.ClampZ(true);
        Assert.Equal(new Vector3(0f, -4f, -4f), At(unit));
    }
}
