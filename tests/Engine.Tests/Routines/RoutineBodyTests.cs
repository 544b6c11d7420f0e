using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Routines;

/// <summary>A kept routine body: run again on its own routine without allocating, stopped when
/// started while it runs, and given another routine when its own has not yet left the runner.</summary>
public class RoutineBodyTests
{
    sealed class Owner : Component { }

    /// <summary>Counts a number of fixed steps, then ends.</summary>
    sealed class Counter : RoutineBody
    {
        public int steps, done, ends;
        int left;

        public Counter(Component? owner) : base(owner) { }

        public Counter Begin(int count)
        {
            left = count;
            done = 0;
            return this;
        }

        public override bool MoveNext()
        {
            if (left-- > 0)
            {
                done++;
                steps++;
                Current = WaitFixedStep.instance;
                return true;
            }
            ends++;
            Current = null;
            return false;
        }
    }

    [Fact]
    public void A_body_made_with_its_owner_runs_again_and_again_on_one_routine_without_allocating()
    {
        var scene = new Scene();
        var owner = scene.CreateObject("a").AddComponent<Owner>();
        var body = new Counter(owner);
        Routine first = body.routine!;
        // Warm-up: one run, so the runner's list has its room.
        owner.StartRoutine(body.Begin(3));
        scene.Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < 20; run++)
        {
            owner.StartRoutine(body.Begin(3));
            scene.Frames(10);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Same(first, body.routine);
        Assert.Equal(21, body.ends);
        Assert.Equal(63, body.steps);
    }

    [Fact]
    public void A_body_started_while_it_runs_stops_that_run_and_begins_again()
    {
        var scene = new Scene();
        var owner = scene.CreateObject("a").AddComponent<Owner>();
        var body = new Counter(owner);
        Routine first = owner.StartRoutine(body.Begin(100));
        scene.Frames(5);
        Assert.True(body.isRunning);
        Routine second = owner.StartRoutine(body.Begin(2));
        Assert.NotSame(first, second);
        Assert.False(first.isRunning);
        Assert.True(second.isRunning);
        scene.Frames(10);
        Assert.Equal(1, body.ends);
        Assert.Equal(2, body.done);
        Assert.True(body.isFree);
        Assert.Equal(0, scene.routines.count);
    }

    [Fact]
    public void A_body_whose_routine_ended_in_this_step_runs_on_a_new_routine_and_then_keeps_that()
    {
        var scene = new Scene();
        var owner = scene.CreateObject("a").AddComponent<Owner>();
        var body = new Counter(null);
        Routine first = owner.StartRoutine(body.Begin(0));
        // It ended at once and never joined the runner: its routine is free for the next start.
        Assert.True(first.isReusable);
        Assert.Same(first, owner.StartRoutine(body.Begin(1)));
        // Ended within a step, it is still in the runner's list until the step is over.
        owner.StopRoutine(first);
        Routine second = owner.StartRoutine(body.Begin(1));
        Assert.NotSame(first, second);
        Assert.Same(second, body.routine);
        scene.Frames(5);
        // The run of no steps ended, the stopped one did not, the last one did.
        Assert.Equal(2, body.ends);
    }

    [Fact]
    public void A_body_of_an_inactive_owner_does_not_run()
    {
        var scene = new Scene();
        var owner = scene.CreateObject("a").AddComponent<Owner>();
        owner.gameObject.SetActive(false);
        var body = new Counter(owner);
        owner.StartRoutine(body.Begin(3));
        scene.Frames(5);
        Assert.Equal(0, body.done);
        Assert.True(body.isFree);
    }
}
