/*
 * Checks how a scene turns frames into fixed steps and how routines and delayed calls follow its
 * clocks. Apart from the step rounding test, which calls GameTime directly, the tests build a
 * scene, put a component on an object, start work on it and then drive time by hand with Frames,
 * at sixty frames a second against a fixed step of 0.02 s. Nothing moves between those calls, so
 * counts and log order can be compared exactly. StartRoutine itself runs a body up to its first
 * yield, before any frame.
 */
using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    /// <summary>
    /// Only whole steps are run, and the rest of the time is carried on: 5 frames are 0.083 s, or
    /// 4.17 steps, so 4 have run; 6 frames are 0.1 s and give exactly 5. The 600 frame case shows
    /// that the carried rest does not drift over ten seconds.
    /// </summary>
    [Theory]
    [InlineData(60, 50)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(3, 2)]
    [InlineData(600, 500)]
    public void Sixty_frames_a_second_owe_fifty_fixed_steps(int frames, long steps)
    {
        var scene = new Scene();
        scene.Frames(frames);
        Assert.Equal(steps, scene.time.fixedStepIndex);
    }

    /// <summary>
    /// A wait may last longer than asked but not shorter, hence the rounding up; zero and negative
    /// times need no step. The float product is not exactly 0.38, and that tiny error must not cost
    /// or add a step.
    /// </summary>
    [Theory]
    [InlineData(0.38, 19)]
    [InlineData(0.02, 1)]
    [InlineData(0.33, 17)] // 16.5 steps round up
    [InlineData(0.0, 0)]
    [InlineData(-1.0, 0)]
    [InlineData(19 * 0.02f, 19)] // float noise
    public void Step_counts_round_fractions_up(double seconds, int steps) =>
        Assert.Equal(steps, GameTime.StepsFor(seconds));

    [Fact]
    public void Time_scale_zero_stops_game_time_but_not_frames_or_real_time()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        var frameTicks = new List<double>();
        var gameTicks = new List<double>();
        var realTicks = new List<double>();
        var fixedTicks = new List<double>();
        // Four tickers on one component, each waiting on a different clock: the frame, scaled game
        // time, real time and the fixed step.
        p.StartRoutine(p.Ticker(() => null, frameTicks));
        p.StartRoutine(p.Ticker(() => new WaitSeconds(0.1), gameTicks));
        p.StartRoutine(p.Ticker(() => new WaitRealSeconds(0.1), realTicks));
        p.StartRoutine(p.Ticker(() => WaitFixedStep.instance, fixedTicks));
        scene.Frames(30);
        scene.time.timeScale = 0f;
        // Counted after the scale is set to zero and before the next frame, so whatever is added
        // later happened while game time stood still.
        int f = frameTicks.Count, g = gameTicks.Count, r = realTicks.Count, x = fixedTicks.Count;
        long steps = scene.time.fixedStepIndex;
        double gameTime = scene.time.time;
        scene.Frames(60);

        Assert.Equal(f + 60, frameTicks.Count);
        Assert.Equal(g, gameTicks.Count);
        // Sixty frames are one real second, room for ten waits of 0.1 s; nine are asked for
        // because a wait may be under way at either end.
        Assert.True(realTicks.Count >= r + 9);
        Assert.Equal(x, fixedTicks.Count);
        Assert.Equal(steps, scene.time.fixedStepIndex);
        Assert.Equal(gameTime, scene.time.time);
        Assert.Equal(0f, scene.time.deltaTime);
        Assert.True(scene.time.unscaledDeltaTime > 0f);
    }

    [Fact]
    public void Nested_routine_runs_to_its_end_first()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
        IEnumerator Outer() { log.Add("outer1"); yield return Inner(); log.Add("outer2"); }
        p.StartRoutine(Outer());
        // No frame has run yet: starting the outer body also enters the inner one and stops at the
        // inner yield.
        Assert.Equal(new[] { "outer1", "inner1" }, log);
        scene.Frames(1);
        // The outer body goes on in the same frame in which the inner one ends, without losing a
        // frame in between.
        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2" }, log);
    }

    /// <summary>
    /// StartRoutine can be handed an earlier routine to use again. It takes it only if the runner
    /// has dropped it and it belongs to the same component; otherwise it returns another one.
    /// </summary>
    [Fact]
    public void A_stopped_routine_is_reused_only_once_its_runner_has_let_it_go()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        var other = scene.CreateObject("b").AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator Body(string name) { log.Add(name); yield return null; log.Add(name + " again"); }

        Routine first = p.StartRoutine(Body("one"));
        p.StopRoutine(first);
        // Still in the runner's list until the next step: a second body needs a routine of its own.
        Assert.False(first.isReusable);
        Routine second = p.StartRoutine(Body("two"), first);
        Assert.NotSame(first, second);
        scene.Frames(1);
        // "one again" is missing because the first body was stopped at its yield. This frame also
        // makes the runner drop the stopped routine, which the reuse below depends on.
        Assert.Equal(new[] { "one", "two", "two again" }, log);

        Assert.True(first.isReusable);
        // The routine is free by now, but it belongs to p, so a start on the other component must
        // not take it.
        Assert.NotSame(first, other.StartRoutine(Body("elsewhere"), first));
        Assert.Same(first, p.StartRoutine(Body("three"), first));
        Assert.False(second.isRunning);
        scene.Frames(1);
        Assert.Equal(new[] { "one", "two", "two again", "elsewhere", "three", "elsewhere again", "three again" }, log);
        Assert.Equal(0, scene.routines.count);
    }

    [Fact]
    public void Wait_until_resumes_when_the_condition_holds()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        bool open = false, done = false;
        IEnumerator Body() { yield return new WaitUntil(() => open); done = true; }
        p.StartRoutine(Body());
        scene.Frames(5);
        Assert.False(done);
        open = true;
        scene.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void Delayed_calls_run_once_and_can_be_cancelled()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        int fired = 0, cancelled = 0;
        p.Invoke("Fire", () => fired++, 0.1);
        p.Invoke("Never", () => cancelled++, 0.1);
        Assert.True(p.IsInvoking("Never"));
        p.CancelInvoke("Never");
        Assert.False(p.IsInvoking("Never"));
        // Five frames are 0.083 s, short of the 0.1 s delay; two more make 0.117 s, so the call
        // falls due between the two checks.
        scene.Frames(5);
        Assert.Equal(0, fired);
        scene.Frames(2);
        Assert.Equal(1, fired);
        scene.Frames(20);
        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
    }

    sealed class Quiet : Component { }

    [Fact]
    public void Delayed_calls_made_again_and_again_allocate_nothing_and_a_reused_one_keeps_nothing_of_its_last_use()
    {
        var scene = new Scene();
        // A component with no hooks of its own: a probe writes down every hook it hears.
        var p = scene.CreateObject("a").AddComponent<Quiet>();
        int fired = 0, stale = 0;
        // Both delegates are made once, outside the measured loop, since a capturing lambda
        // written inside it could allocate by itself.
        Action fire = () => fired++, never = () => stale++;
        // Warm-up with the same calls as the measured loop, so that lists and pooled objects have
        // their size before counting starts. Three frames are 0.05 s, enough for the 0.02 s call
        // to run within its own round.
        for (int i = 0; i < 3; i++) { p.Invoke("Fire", fire, 0.02); p.Invoke("Stale", never, 0.02); p.CancelInvoke("Stale"); scene.Frames(3); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            p.Invoke("Fire", fire, 0.02);
            p.Invoke("Stale", never, 0.02);
            p.CancelInvoke("Stale");
            scene.Frames(3);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three warm-up rounds and fifty measured ones, each firing once.
        Assert.Equal(53, fired);
        Assert.Equal(0, stale);
        // A call cancelled and its object reused for a new one: the new one runs, once.
        p.Invoke("Late", fire, 0.05);
        Assert.True(p.IsInvoking("Late"));
        Assert.False(p.IsInvoking("Stale"));
        scene.Frames(10);
        Assert.Equal(54, fired);
        Assert.False(p.IsInvoking("Late"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var scene = new Scene();
        scene.CreateObject("bad").AddComponent<Thrower>();
        var p = scene.CreateObject("good").AddComponent<Probe>();
        using var log = new LogCapture();
        // The switch is static and outlives this test, so its value is kept and put back in the
        // finally block even if a frame throws.
        bool quiet = Log.toStandardError;
        Log.toStandardError = false;
        try { scene.Frames(2); }
        finally { Log.toStandardError = quiet; }
        Assert.Contains("p.update", p.journal);
        Assert.True(log.Contains("Update of Thrower"));
    }

    sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
