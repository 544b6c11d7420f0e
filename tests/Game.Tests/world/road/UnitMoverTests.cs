/*
 * Checks how long a unit's moves last, which callbacks they fire and what the unit records about
 * them. Each test starts moves on the unit made in the constructor, advances the scene by fixed
 * steps and reads the position, the records or the calls list. Across the move kinds, Start picks
 * the mover and IsMoving the matching record, so a new kind needs a look at both. Durations go in
 * as Seconds(n), and the tests expect them to take exactly n fixed steps.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

public class UnitMoverTests : UnitWorld
{
    /// <summary>
    /// Holds the fired callbacks in order, so comparing it with a single entry also rules out a
    /// second call or one of the other sort.
    /// </summary>
    readonly List<string> calls = new();
    readonly Unit unit;

    public UnitMoverTests() => unit = AddUnit(0f, -2f);

    Action Note(string what) => () => calls.Add(what);

    /// <summary>Starts one mover kind with recorded end and kill callbacks.</summary>
    Tween Start(UnitMoveKind kind, int steps, TweenId id)
    {
        float t = Seconds(steps);
        // The argument order differs: MoveX takes the id before the end callback, the others after
        // it. The full move aims at equal Y and Z, a point on the ground.
        return kind switch
        {
            UnitMoveKind.X => unit.MoveX(3f, t, Ease.Linear, id, Note("end"), null, Note("kill")),
            UnitMoveKind.Y => unit.MoveY(1f, t, Ease.Linear, Note("end"), null, id, Note("kill")),
            UnitMoveKind.Z => unit.MoveZ(-3f, t, Ease.Linear, Note("end"), null, id, Note("kill")),
            UnitMoveKind.All => unit.Move(new Vector3(3f, -3f, -3f), t, Ease.Linear, Note("end"), null, id, Note("kill")),
            _ => unit.Still(t, Note("end"), null, id, Note("kill")),
        };
    }

    /// <summary>
    /// The full move and the wait share the last arm: for the one any axis will do, for the other
    /// it confirms that no axis is recorded.
    /// </summary>
    bool IsMoving(UnitMoveKind kind) => kind switch
    {
        UnitMoveKind.X => unit.IsMovingX(),
        UnitMoveKind.Y => unit.IsMovingY(),
        UnitMoveKind.Z => unit.IsMovingZ(),
        _ => unit.IsMovingX() || unit.IsMovingY() || unit.IsMovingZ(),
    };

    [Theory]
    [InlineData(UnitMoveKind.X)]
    [InlineData(UnitMoveKind.Y)]
    [InlineData(UnitMoveKind.Z)]
    [InlineData(UnitMoveKind.All)]
    [InlineData(UnitMoveKind.Still)]
    public void Move_killed_by_its_id_reports_a_kill_and_no_end(UnitMoveKind kind)
    {
        var id = new TweenId("Walk", unit.Id);
        Start(kind, 20, id);
        scene.FixedSteps(5);
        // A wait moves along no axis, so there is no record to check while it runs.
        if (kind != UnitMoveKind.Still) Assert.True(IsMoving(kind));

        // Kill returns how many tweens it stopped, here the single one under this id.
        Assert.Equal(1, scene.tweens.Kill(id));
        // Runs past the 20 steps the move would have taken, so a late end callback would show up
        // in the list.
        scene.FixedSteps(30);

        Assert.Equal(new[] { "kill" }, calls);
        Assert.False(IsMoving(kind));
    }

    [Theory]
    [InlineData(UnitMoveKind.X)]
    [InlineData(UnitMoveKind.Y)]
    [InlineData(UnitMoveKind.Z)]
    [InlineData(UnitMoveKind.All)]
    [InlineData(UnitMoveKind.Still)]
    public void Completed_move_reports_its_end_and_no_kill(UnitMoveKind kind)
    {
        Tween t = Start(kind, 8, new TweenId("Walk", unit.Id));
        scene.FixedSteps(30);

        Assert.Equal(new[] { "end" }, calls);
        Assert.False(t.IsActive());
        Assert.False(IsMoving(kind));
    }

    [Theory]
    [InlineData(UnitMoveKind.X)]
    [InlineData(UnitMoveKind.All)]
    [InlineData(UnitMoveKind.Still)]
    public void Move_killed_with_completion_reports_only_its_end(UnitMoveKind kind)
    {
        var id = new TweenId("Jump", unit.Id);
        Start(kind, 20, id);
        scene.FixedSteps(3);

        // Completing counts as an end: the end callback fires and the kill callback stays silent,
        // although Kill was called.
        scene.tweens.Kill(id, complete: true);

        Assert.Equal(new[] { "end" }, calls);
    }

    [Fact]
    public void Destroying_the_unit_kills_its_move()
    {
        // No id of its own is given, so the kill has to come from the unit's removal.
        Start(UnitMoveKind.X, 20, default);
        scene.FixedSteps(3);

        unit.Delete();
        scene.FixedSteps(30);

        Assert.Equal(new[] { "kill" }, calls);
    }

    [Fact]
    public void Wait_of_a_gone_unit_neither_steps_nor_ends()
    {
        int steps = 0;
        unit.Still(Seconds(10), Note("end"), () => steps++);
        scene.FixedSteps(4);
        unit.Delete();
        scene.FixedSteps(1);
        // Taken one step after the deletion, so the test does not depend on whether that step
        // still calls back; the 20 steps that follow must add nothing.
        int stepsWhenGone = steps;

        scene.FixedSteps(20);

        Assert.Equal(stepsWhenGone, steps);
        Assert.Empty(calls);
    }

    [Fact]
    public void Ending_first_move_clears_the_record_while_the_second_still_runs()
    {
        unit.MoveX(3f, Seconds(5));
        scene.FixedSteps(2);
        Tween second = unit.MoveX(-3f, Seconds(20));

        // The first move ends on its step 5, when the second has run only three of its 20. Both
        // share the unit's one X record, so IsMovingX turning false does not mean that no X move
        // is running.
        scene.FixedSteps(4);

        Assert.True(second.IsActive());
        Assert.False(unit.IsMovingX());
        Assert.False(unit.IsMovingToRight());
    }

    [Fact]
    public void Move_records_start_and_target()
    {
        unit.MoveX(3f, Seconds(10));

        // The record is there as soon as the move starts, before any step has run.
        Assert.True(unit.IsMovingX());
        Assert.True(unit.IsMovingToRight());
        Assert.False(unit.IsMovingY());
        Assert.True(unit.xTweener.IsActive());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    [InlineData(25)]
    public void Mover_ends_on_exactly_its_step_count(int steps)
    {
        long endedAt = -1;
        unit.MoveX(2f, Seconds(steps), onMoveEnd: () => endedAt = scene.time.fixedStepIndex);
        long start = scene.time.fixedStepIndex;

        scene.FixedSteps(steps + 5);

        // The step count must survive the way through seconds: a rounding error in either
        // direction would end the move one step off.
        Assert.Equal(start + steps, endedAt);
        Assert.Equal(2f, unit.gameObject.position.X, 5);
    }

    [Fact]
    public void Wait_counts_its_steps_and_calls_every_step()
    {
        long endedAt = -1;
        int updates = 0;
        long start = scene.time.fixedStepIndex;
        unit.Still(Seconds(19), () => endedAt = scene.time.fixedStepIndex, () => updates++);

        scene.FixedSteps(30);

        Assert.Equal(start + 19, endedAt);
        // The last step calls back as well, and the 11 steps after the end add no call.
        Assert.Equal(19, updates);
    }

    [Fact]
    public void Chained_moves_keep_exact_step_counts()
    {
        long start = scene.time.fixedStepIndex, endedAt = -1;
        // Two legs of nine steps each: up by 1 from -2 to -1, then back down. An end on step 18
        // shows that no step is lost between them.
        unit.BounceOnce(-2f, 1f, 9, () => endedAt = scene.time.fixedStepIndex);

        scene.FixedSteps(9);
        Assert.Equal(-1f, unit.gameObject.position.Y, 5);
        scene.FixedSteps(20);

        Assert.Equal(start + 18, endedAt);
        Assert.Equal(-2f, unit.gameObject.position.Y, 5);
    }

    [Fact]
    public void Moves_stand_still_while_paused()
    {
        unit.MoveX(2f, Seconds(10));
        scene.FixedSteps(5);
        float before = unit.gameObject.position.X;

        scene.time.timeScale = 0f;
        // These frames would outlast the move if time ran; afterwards five more steps finish it
        // exactly, so the pause uses up none of its length.
        scene.Frames(30);
        Assert.Equal(before, unit.gameObject.position.X);

        scene.time.timeScale = 1f;
        scene.FixedSteps(5);
        Assert.Equal(2f, unit.gameObject.position.X, 5);
    }

    [Fact]
    public void Step_callback_runs_after_the_clamp()
    {
        // NaN equals no expected position, so the test also fails if the callback never runs.
        float seen = float.NaN;
        unit.MoveX(30f, Seconds(4), onFixedUpdate: () => seen = unit.gameObject.position.X);

        scene.FixedSteps(4);

        Assert.Equal(7.5f, seen); // the walk screen's right edge
    }

    [Fact]
    public void Bounce_out_fall_takes_the_designers_curve_when_asked()
    {
        var vfx = scene.CreateObject("Vfx").AddComponent<VfxManager>();
        // With a straight curve the middle of the way from -2 to -1 is -1.5, which tells it apart
        // from the built-in bounce the other unit keeps.
        vfx.fallEaseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var other = AddUnit(1f, -2f);

        unit.MoveY(-1f, Seconds(10), Ease.OutBounce);
        other.MoveY(-1f, Seconds(10), Ease.OutBounce, useFallCurve: false);
        scene.FixedSteps(5);

        Assert.Equal(-1.5f, unit.gameObject.position.Y, 4);
        Assert.NotEqual(-1.5f, other.gameObject.position.Y, 2);
    }

    [Fact]
    public void Starting_moves_allocates_nothing_once_warm()
    {
        // These first moves run to their end before the measuring starts, so whatever is made once
        // is already there.
        for (int i = 0; i < 4; i++) unit.MoveX(i, Seconds(2));
        scene.FixedSteps(4);
        var id = new TweenId("Walk", unit.Id);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++) unit.MoveX(i, Seconds(2), Ease.Linear, id);
        // The kill falls inside the measured span, so stopping moves by id must not allocate
        // either.
        scene.tweens.Kill(id);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
