/*
 * Fixes which tween callbacks run, in what order, and what happens when a callback kills, creates
 * or throws. Each test makes tweens on the scene's manager, advances the scene by fixed steps of
 * 0.02 s, and compares the names gathered in calls with an exact sequence. A finished tween runs
 * its completion callback and then its kill callback, while a plain kill runs only the latter. The
 * tweens from FloatTo read and write the shared field value.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenCallbackTests
{
    readonly Scene scene = new("Tweens");
    readonly List<string> calls = new();
    float value;

    TweenManager tweens => scene.tweens;

    /// <summary>
    /// A tween holds one callback of each kind, so a later OnComplete or OnKill on the returned
    /// handle replaces the recorder set here.
    /// </summary>
    Tween Recorded(Tween t, string name) => t
        .OnComplete(() => calls.Add(name + ".complete"))
        .OnKill(() => calls.Add(name + ".kill"));

    Tween FloatTo(float end, float seconds) => tweens.To(() => value, v => value = v, end, seconds);

    [Fact]
    public void Kill_without_completion_runs_only_the_kill_callback()
    {
        var t = Recorded(FloatTo(10f, 0.2f), "t");
        scene.FixedSteps(3);
        t.Kill();
        scene.FixedSteps(20);

        Assert.Equal(new[] { "t.kill" }, calls);
        // Three steps are 0.06 s of 0.2 s, so the value stands at 10 * 0.3 = 3 and the 20 steps
        // after the kill leave it there.
        Assert.Equal(3f, value, 4);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Completion_runs_the_completion_then_the_kill_callback()
    {
        var t = Recorded(FloatTo(10f, 0.1f), "t");
        scene.FixedSteps(5);

        Assert.Equal(new[] { "t.complete", "t.kill" }, calls);
        Assert.Equal(10f, value);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_then_completes_then_kills()
    {
        var t = Recorded(FloatTo(10f, 1f), "t").OnUpdate(() => calls.Add("t.update"));
        scene.FixedSteps(2);
        // Drops the two updates recorded by the steps, so the list below also proves that the
        // completing jump runs no update callback.
        calls.Clear();
        value = 123f; // the jump writes the end value whatever happened meanwhile
        t.Kill(complete: true);

        Assert.Equal(new[] { "t.complete", "t.kill" }, calls);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Replaced_completion_of_a_delayed_call_runs_after_its_own_end_action()
    {
        // The action given to Delay is kept apart from the OnComplete callback: replacing the
        // latter removes "first" but leaves "end" in place, and "end" runs before it.
        tweens.Delay(0.1f, () => calls.Add("end")).SetId("Wait").OnComplete(() => calls.Add("first"));
        scene.FixedSteps(2);
        var found = new List<Tween>();
        tweens.Find("Wait", found);
        found[0].OnComplete(() => calls.Add("replaced"));
        scene.FixedSteps(3);

        Assert.Equal(new[] { "end", "replaced" }, calls);
    }

    [Fact]
    public void A_delayed_call_killed_by_its_own_end_action_still_completes()
    {
        // The end action kills its own tween by id while that tween is already completing. The
        // kill must neither cut off the completion callback nor make the kill callback run twice.
        tweens.Delay(0.1f, () => { calls.Add("end"); tweens.Kill("Wait"); }).SetId("Wait")
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        scene.FixedSteps(6);

        Assert.Equal(new[] { "end", "complete", "kill" }, calls);
        Assert.False(tweens.IsTweening("Wait"));
    }

    [Fact]
    public void Callbacks_replaced_on_a_running_tween_are_the_ones_that_run()
    {
        var t = FloatTo(1f, 0.1f).OnUpdate(() => calls.Add("u1")).OnKill(() => calls.Add("k1"));
        scene.FixedSteps(1);
        t.OnUpdate(() => calls.Add("u2")).OnKill(() => calls.Add("k2"));
        scene.FixedSteps(1);
        t.Kill();

        Assert.Equal(new[] { "u1", "u2", "k2" }, calls);
    }

    [Fact]
    public void No_callback_runs_after_a_tween_killed_itself()
    {
        // Assigned before the chain because the update lambda captures t; by the time the lambda
        // runs, t holds the real handle.
        Tween t = default;
        t = FloatTo(1f, 0.1f)
            .OnUpdate(() => { calls.Add("update"); t.Kill(complete: true); })
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        scene.FixedSteps(10);

        // The kill happens in the first update, so the nine steps left add nothing, and each
        // callback appears once.
        Assert.Equal(new[] { "update", "complete", "kill" }, calls);
    }

    [Fact]
    public void A_callback_may_kill_and_make_tweens_while_the_step_runs()
    {
        Tween later = default;
        int madeCompletedOnStep = -1;
        // This replaces the "a.complete" recorder from Recorded, while its kill recorder stays.
        Recorded(FloatTo(1f, 0.1f), "a").OnComplete(() =>
        {
            calls.Add("a.complete");
            later.Kill();
            tweens.Delay(0.04f, null).OnComplete(() => madeCompletedOnStep = (int)scene.time.fixedStepIndex);
        });
        later = Recorded(tweens.Delay(0.1f, () => calls.Add("b.end")), "b");
        scene.FixedSteps(10);

        // Both tweens are due on step 5, but a was made first and kills b before b's turn, so
        // "b.end" is missing. The kill callback of a comes last, after its completion callback has
        // returned.
        Assert.Equal(new[] { "a.complete", "b.kill", "a.kill" }, calls);
        // The new delay is made during step 5 and is not advanced in that step; its 0.04 s take
        // steps 6 and 7.
        Assert.Equal(7, madeCompletedOnStep);
        Assert.Equal(0, tweens.count);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_still_ends()
    {
        using var log = new LogCapture();
        var t = FloatTo(1f, 0.02f).OnComplete(() => throw new InvalidOperationException("boom"))
            .OnKill(() => calls.Add("kill"));
        scene.FixedSteps(1);

        Assert.True(log.Contains("boom"));
        // The exception is caught and logged inside the step, so it neither reaches FixedSteps nor
        // stops the kill callback.
        Assert.Equal(new[] { "kill" }, calls);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_throwing_setter_kills_its_tween()
    {
        using var log = new LogCapture();
        var t = tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f)
            .OnKill(() => calls.Add("kill"));
        scene.FixedSteps(3);

        Assert.True(log.Contains("bad setter"));
        // A tween whose setter throws is ended at the first failure instead of failing again on
        // each step, so three steps still give a single kill.
        Assert.Equal(new[] { "kill" }, calls);
        Assert.False(t.IsActive());
    }
}
