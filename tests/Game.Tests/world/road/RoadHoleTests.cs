/*
 * Checks when a hole catches a unit, how long the fall lasts and how the hole's markers are placed
 * and chosen. The constructor puts one hole on the stage that UnitWorld provides; the tests place
 * units by x and depth, advance fixed steps and read two records. A unit's droppedHole says which
 * hole it remembers, while the hole's droppedUnits holds those falling in, so the first can be set
 * without the second. A unit stands on the ground when its Y equals its Z.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

public class RoadHoleTests : UnitWorld
{
    /// <summary>A unit that never falls into holes.</summary>
    sealed class AnchoredUnit : Unit
    {
        /// <summary>
        /// Refuses the drop, which lets a test tell remembering a hole from falling into it.
        /// </summary>
        public override bool CanDropToHole() => false;
    }

    readonly Hole hole;
    readonly GameObject left, right;

    // The hole's area spans x -1..1 and drawn y -3..-1.
    public RoadHoleTests()
    {
        var go = scene.CreateObject("Hole");
        go.position = new Vector3(0f, -2f, 0f);
        var area = go.AddComponent<BoxCollider>();
        area.size = new Vector2(2f, 2f);
        area.isTrigger = true;
        hole = go.AddComponent<Hole>();
        hole.cld = area;
        left = scene.CreateObject("SafeLeft");
        // The markers start off the ground line (Z 0 here, 7 for the reborn place), so the Start
        // test can see their Z being replaced.
        left.position = new Vector3(-2f, -2.5f, 0f);
        right = scene.CreateObject("SafeRight");
        right.position = new Vector3(2f, -2f, 0f);
        hole.safePoses = new GameObject?[] { left, right };
        hole.rebornPos = scene.CreateObject("Reborn");
        hole.rebornPos.position = new Vector3(0f, -1.5f, 7f);
        stage.holes = new[] { hole };
    }

    [Fact]
    public void Unit_standing_in_a_hole_falls_in_and_is_gone()
    {
        var unit = AddUnit(0f, -2.5f);
        long start = scene.time.fixedStepIndex;

        // One step is enough to catch the unit and fill both records.
        scene.FixedSteps(1);
        Assert.Same(hole, unit.droppedHole);
        Assert.Contains(unit, hole.droppedUnits);
        // Six steps in, the unit is below its starting height but still alive, because it is
        // removed only when the fall ends.
        scene.FixedSteps(5);
        Assert.True(unit.gameObject.position.Y < -2.5f);
        Assert.True(unit.IsAlive());
        scene.FixedSteps(5);

        // Dropped in on the first step; a fall of depth 1 takes the shortest fall, 10 steps.
        Assert.Equal(start + 11, scene.time.fixedStepIndex);
        Assert.False(unit.IsAlive());
        // The end of the fall must clear both records, or the hole would go on counting a unit
        // that is gone.
        Assert.Null(unit.droppedHole);
        Assert.Empty(hole.droppedUnits);
    }

    [Fact]
    public void Units_falling_in_one_after_another_allocate_nothing_and_each_is_forgotten_at_its_end()
    {
        // Both units wait at x 6 and 8, outside the hole's -1..1, until each is moved in by hand.
        var first = AddUnit(6f, -2.5f, "First");
        var second = AddUnit(8f, -2.5f, "Second");
        scene.FixedSteps(2);
        // Warm-up: one fall, so what a fall makes once per run is made.
        first.gameObject.position = new Vector3(0f, -2.5f, -2.5f);
        // Twelve steps cover the step that catches the unit and the ten of its fall, with one to
        // spare.
        scene.FixedSteps(12);
        Assert.False(first.IsAlive());

        second.gameObject.position = new Vector3(0f, -2.5f, -2.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.FixedSteps(12);
        // Read before the asserts, so that whatever they allocate stays out of the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(second.IsAlive());
        Assert.Null(second.droppedHole);
        Assert.Empty(hole.droppedUnits);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Unit_with_one_foot_outside_stays_and_does_not_remember_the_hole()
    {
        // At 0.9 the unit's middle is inside the edge at x 1, but its width carries one foot past
        // it.
        var unit = AddUnit(0.9f, -2.5f);

        // A fall would be over after 11 steps, so being alive after 15 shows that none began.
        scene.FixedSteps(15);

        Assert.True(unit.IsAlive());
        Assert.Null(unit.droppedHole);
        Assert.Equal(-2.5f, unit.gameObject.position.Y);
    }

    [Fact]
    public void Unit_in_the_air_remembers_the_hole_and_falls_once_it_stands_there()
    {
        var unit = AddUnit(0f, -2.5f);
        unit.gameObject.position = new Vector3(0f, -2f, -2.5f); // half a unit up

        // Y stays at -2 over these steps: the hole is remembered, but the fall waits for the unit
        // to stand.
        scene.FixedSteps(5);
        Assert.Same(hole, unit.droppedHole);
        Assert.Empty(hole.droppedUnits);
        Assert.Equal(-2f, unit.gameObject.position.Y);

        // Puts the feet on the ground line, the one condition still missing, so the next step
        // starts the fall.
        unit.ForceFixY();
        scene.FixedSteps(1);

        Assert.Contains(unit, hole.droppedUnits);
    }

    [Fact]
    public void Unit_that_cannot_drop_remembers_the_hole_only()
    {
        var unit = AddUnit<AnchoredUnit>(0f, -2.5f);

        scene.FixedSteps(15);

        Assert.True(unit.IsAlive());
        Assert.Same(hole, unit.droppedHole);
        Assert.Empty(hole.droppedUnits);
    }

    [Fact]
    public void Fighter_flying_from_a_hit_crosses_without_dropping()
    {
        var fighter = AddUnit<AvatarController>(0f, -2.5f);
        // Unlike the unit merely in the air, a fighter in this state does not even remember the
        // hole.
        fighter.state = State.Blow;

        scene.FixedSteps(15);

        Assert.True(fighter.IsAlive());
        Assert.Null(fighter.droppedHole);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Grabbed_fighter_falls_only_with_its_grabber(bool grabberInHole, bool falls)
    {
        var grabber = AddUnit<AvatarController>(5f, -2.5f, "Grabber");
        var victim = AddUnit<AvatarController>(0f, -2.5f, "Victim");
        victim.state = State.OnGrabbed;
        victim.grabber = grabber;
        // The grabber stands at x 5, outside the area, in both rows; only its droppedHole differs,
        // so that record decides whether the victim falls.
        if (grabberInHole) grabber.droppedHole = hole;

        scene.FixedSteps(2);

        Assert.Equal(falls, hole.droppedUnits.Contains(victim));
    }

    [Fact]
    public void Unit_walking_out_during_its_fall_is_no_longer_counted()
    {
        var unit = AddUnit(0f, -2.5f);
        scene.FixedSteps(1);
        Assert.Contains(unit, hole.droppedUnits);

        // Its feet have left the area while it still touches it.
        unit.gameObject.position = new Vector3(0.9f, -2.5f, -2.5f);
        // The feet are tested again during the fall, and a unit that fails the test is taken off
        // the hole's list.
        scene.FixedSteps(1);

        Assert.DoesNotContain(unit, hole.droppedUnits);
    }

    [Fact]
    public void Other_colliders_in_the_hole_are_left_alone()
    {
        var rock = scene.CreateObject("Rock");
        rock.position = new Vector3(0f, -2.5f, -2.5f);
        // The rock lies wholly inside the area but has no Unit component, so the hole must neither
        // count nor remove it.
        rock.AddComponent<BoxCollider>().size = new Vector2(0.2f, 0.2f);

        scene.FixedSteps(3);

        Assert.True(rock.IsAlive());
        Assert.Empty(hole.droppedUnits);
    }

    /// <summary>
    /// The rows amount to about 9.43 steps per unit of depth: depth 2 gives 18.86 and ends on step
    /// 19, while depth 1 gives 9.43 and ends on step 10. Results outside 10 to 25 steps are brought
    /// back to that range.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10)]  // about 4.7 steps at the default speed, raised to the shortest fall
    [InlineData(1f, 10)]
    [InlineData(2f, 19)]    // 18.86 steps end on the 19th
    [InlineData(5f, 25)]    // 47 steps, cut to the longest fall
    public void Fall_into_a_hole_lasts_its_step_count(float depth, int steps)
    {
        hole.depth = depth;
        var unit = AddUnit(6f, -2.5f);
        long start = scene.time.fixedStepIndex, diedAt = -1;

        // The fall is started directly, away from the hole, so no catching step is added and the
        // count is the fall's alone.
        unit.DropToDie(hole, () => diedAt = scene.time.fixedStepIndex);
        scene.FixedSteps(30);

        Assert.Equal(start + steps, diedAt);
        Assert.False(unit.IsAlive());
    }

    [Fact]
    public void Start_puts_the_markers_on_the_ground_line()
    {
        // The first frame runs the hole's Start, which gives each marker its own Y as Z; the
        // reborn place goes from Z 7 to -1.5.
        scene.Frames(1);

        Assert.Equal(-2.5f, left.position.Z);
        Assert.Equal(-2f, right.position.Z);
        Assert.Equal(new Vector3(0f, -1.5f, -1.5f), hole.rebornPos!.position);
    }

    [Theory]
    [InlineData(-5f, "SafeLeft")]
    [InlineData(1.5f, "SafeRight")]
    [InlineData(0f, "SafeLeft")] // a tie goes to the first
    public void Closest_safe_place_is_the_nearest_along_X(float x, string expected) =>
        Assert.Equal(expected, hole.GetClosestSafePos(new Vector2(x, 100f))!.name);

    [Fact]
    public void Exit_is_the_other_safe_place()
    {
        // With null, or a marker that is not one of the safe places, the first safe place is the
        // answer.
        Assert.Same(right, hole.GetExitPos(left));
        Assert.Same(left, hole.GetExitPos(right));
        Assert.Same(left, hole.GetExitPos(null));
        Assert.Same(left, hole.GetExitPos(hole.rebornPos));
    }
}
