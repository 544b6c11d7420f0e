/*
 * Checks looped tweens and sequences by the position they show after each step. Most tests move an
 * object over 0.1 s, which is five fixed steps of 0.02 s, and compare the positions gathered by
 * Steps with a written-out list. A sequence takes over the tweens appended to it and plays them,
 * its intervals and its callbacks on one timeline, which can itself loop or run backwards. One
 * test advances by frames instead, with unscaled time.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenLoopTests
{
    readonly Scene scene = new("Tweens");
    TweenManager tweens => scene.tweens;

    /// <summary>
    /// Advances one step at a time and reads X after each, so entry i is the position after step i
    /// + 1.
    /// </summary>
    List<float> Steps(GameObject go, int count)
    {
        var seen = new List<float>();
        for (int i = 0; i < count; i++) { scene.FixedSteps(1); seen.Add(go.position.X); }
        return seen;
    }

    /// <summary>
    /// Compares with a small tolerance, since positions come from float arithmetic, and names the
    /// first wrong step, counted from 1.
    /// </summary>
    static void Near(float[] expected, List<float> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++) Assert.True(Math.Abs(expected[i] - actual[i]) < 1e-4f, $"step {i + 1}: {expected[i]} != {actual[i]}");
    }

    [Fact]
    public void Yoyo_plays_forward_then_back()
    {
        var go = scene.CreateObject("Swing");
        var t = tweens.MoveX(go, 10f, 0.1f).SetLoops(3, LoopType.Yoyo);

        // The turning points 10 and 0 each show for a single step: the step after them already
        // belongs to the next pass.
        Near(new[] { 2f, 4, 6, 8, 10, 8, 6, 4, 2, 0, 2, 4, 6, 8, 10 }, Steps(go, 15));
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Yoyo_back_pass_uses_the_ease_backwards()
    {
        float v = 0f;
        tweens.To(() => v, x => v = x, 1f, 0.1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { scene.FixedSteps(1); seen.Add(v); }

        // The peak is at index 4, the fifth step, so steps at equal distance from it must match:
        // index 3 and index 5 both hold 0.8 * 0.8 = 0.64. An ease applied afresh to the way back
        // would give 0.96 at index 5.
        for (int i = 0; i < 5; i++) Assert.Equal(seen[i], seen[8 - i], 4);
        Assert.Equal(0f, seen[9]);
    }

    [Fact]
    public void Restart_shows_each_loops_end_then_starts_over()
    {
        var go = scene.CreateObject("Blink");
        bool completed = false;
        tweens.MoveX(go, 10f, 0.1f).SetLoops(2).OnComplete(() => completed = true);

        // Step 5 lands on the end of the first loop and must show 10, not the 0 of the next loop's
        // start; the restart shows first as 2 on step 6.
        Near(new[] { 2f, 4, 6, 8, 10, 2, 4, 6, 8, 10 }, Steps(go, 10));
        Assert.True(completed);
    }

    [Fact]
    public void Looping_for_ever_never_completes_and_completes_to_the_end_of_its_loop_on_kill()
    {
        var go = scene.CreateObject("Spin");
        bool completed = false;
        var t = tweens.MoveX(go, 10f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // 500 steps are 100 whole loops, an even number, so the next loop runs forward again.
        scene.FixedSteps(500);
        Assert.True(t.IsActive());
        Assert.Equal(float.PositiveInfinity, t.duration);
        Assert.False(completed);

        scene.FixedSteps(2); // 502 steps: in a forward loop, heading for 10
        t.Kill(complete: true);
        Assert.True(completed);
        Assert.Equal(10f, go.position.X);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_turn()
    {
        var go = scene.CreateObject("Hop");
        var order = new List<string>();
        // The parts last 0.1, 0.04 and 0.1 s, which is 0.24 s or 12 steps. The callback sits at
        // 0.14 s, on step 7, and the second move starts from 10 because it reads its start when
        // its turn comes.
        var seq = tweens.Sequence()
            .Append(tweens.MoveX(go, 10f, 0.1f).OnComplete(() => order.Add("out@" + scene.time.fixedStepIndex)))
            .AppendInterval(0.04f)
            .AppendCallback(() => order.Add("call@" + scene.time.fixedStepIndex))
            .Append(tweens.MoveX(go, 0f, 0.1f))
            .SetId("Hop")
            .OnComplete(() => order.Add("done@" + scene.time.fixedStepIndex));
        // Appended tweens belong to the sequence and no longer count as tweens of their own.
        Assert.Equal(1, tweens.count);
        Assert.Equal(0.24f, seq.tween.duration, 4);

        Near(new[] { 2f, 4, 6, 8, 10, 10, 10, 8, 6, 4, 2, 0 }, Steps(go, 12));
        Assert.Equal(new[] { "out@5", "call@7", "done@12" }, order);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_with_their_kill_callbacks()
    {
        var go = scene.CreateObject("Hop");
        var calls = new List<string>();
        var inner = tweens.MoveX(go, 10f, 0.1f).OnKill(() => calls.Add("inner")).OnComplete(() => calls.Add("inner.complete"));
        tweens.Sequence().Append(inner).SetId("Seq").OnKill(() => calls.Add("seq"));
        scene.FixedSteps(2);

        inner.Kill(); // belongs to the sequence: refused
        Assert.True(inner.IsActive());
        Assert.Equal(1, tweens.Kill("Seq"));
        scene.FixedSteps(10);

        // The inner tween's kill callback runs before that of the sequence. Its completion
        // callback is absent because it was stopped after 2 of 5 steps, at 4.
        Assert.Equal(new[] { "inner", "seq" }, calls);
        Assert.False(inner.IsActive());
        Assert.Equal(4f, go.position.X, 4);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_and_runs_its_callbacks_each_loop()
    {
        var go = scene.CreateObject("Hop");
        int calls = 0;
        tweens.Sequence().AppendCallback(() => calls++).Append(tweens.MoveX(go, 10f, 0.1f)).SetLoops(2);

        Near(new[] { 2f, 4, 6, 8, 10, 2, 4, 6, 8, 10 }, Steps(go, 10));
        // The callback stands at time 0 of the sequence and runs once for each loop, so the rewind
        // itself must not trigger it.
        Assert.Equal(2, calls);
        Assert.Equal(0, tweens.count);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back()
    {
        var go = scene.CreateObject("Hop");
        tweens.Sequence().Append(tweens.MoveX(go, 10f, 0.1f)).AppendInterval(0.04f).SetLoops(2, LoopType.Yoyo);

        // Forward takes 7 steps, with 10 held through the interval. The way back passes the
        // interval first, so 10 stays for steps 8 and 9 before the move reverses.
        Near(new[] { 2f, 4, 6, 8, 10, 10, 10, 10, 10, 8, 6, 4, 2, 0 }, Steps(go, 14));
    }

    [Fact]
    public void Completing_a_sequence_runs_what_is_left_in_order()
    {
        var go = scene.CreateObject("Hop");
        var order = new List<string>();
        var seq = tweens.Sequence()
            .Append(tweens.MoveX(go, 10f, 0.1f).OnComplete(() => order.Add("a")))
            .AppendCallback(() => order.Add("call"))
            .Append(tweens.MoveY(go, 5f, 0.1f).OnComplete(() => order.Add("b")))
            .OnComplete(() => order.Add("seq"));
        scene.FixedSteps(2);
        seq.Kill(complete: true);

        // The kill comes during the first move, so it finishes that one, runs the callback, then
        // starts and finishes the second move before the sequence itself completes.
        Assert.Equal(new[] { "a", "call", "b", "seq" }, order);
        Assert.Equal(10f, go.position.X);
        Assert.Equal(5f, go.position.Y);
    }

    [Fact]
    public void A_frame_sequence_runs_its_tweens_per_frame()
    {
        float v = 0f;
        bool done = false;
        tweens.Sequence()
            .Append(tweens.To(() => v, x => v = x, 1f, 0.5f))
            .Append(tweens.To(() => v, x => v = x, 0f, 0.5f))
            .SetUpdate(TweenUpdate.Frame, unscaled: true)
            .OnComplete(() => done = true);
        // With the scale at 0, scaled time stands still; the sequence advances only because it was
        // set to unscaled frame time.
        scene.time.timeScale = 0f;
        scene.Frames(30);
        Assert.Equal(1f, v, 3);

        // Together with the 30 frames before, this is one frame more than the 60 that make up its
        // one second, so rounding in the summed time cannot leave it unfinished.
        scene.Frames(31);
        Assert.True(done);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void A_sequence_that_begun_cannot_change()
    {
        using var log = new LogCapture();
        var go = scene.CreateObject("Hop");
        var seq = tweens.Sequence().Append(tweens.MoveX(go, 1f, 0.1f));
        scene.FixedSteps(1);
        var late = tweens.MoveY(go, 1f, 0.1f);
        seq.Append(late);

        Assert.True(log.Contains("sequence"));
        // The refused tween is not lost: it stays with the manager as a second, independent tween
        // and reaches its end on its own.
        Assert.Equal(2, tweens.count);
        scene.FixedSteps(5);
        Assert.Equal(1f, go.position.Y);
    }
}
