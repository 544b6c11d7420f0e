/*
 * Checks that tweens reuse pooled state without harm and without allocating. A Tween is a handle
 * to a shared core object that the manager hands out again once a tween has ended, so an old
 * handle must stop having any effect, as must a default one. The allocation tests first run a
 * warm-up, then read the thread's allocated byte count before and after the measured work, with no
 * asserts in between.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenPoolTests
{
    readonly Scene scene = new("Tweens");
    TweenManager tweens => scene.tweens;

    [Fact]
    public void A_handle_to_a_disposed_tween_is_inert_after_its_state_is_reused()
    {
        bool staleCompletion = false;
        var stale = tweens.Delay(0.02f, null);
        scene.FixedSteps(1);
        var fresh = tweens.Delay(0.1f, null).SetId("Fresh");
        Assert.Same(stale.core, fresh.core); // the pool handed the same state out again

        // Each call here goes through a handle to the state that fresh now uses; if one got
        // through, fresh would be killed, renamed or paused.
        stale.Kill();
        stale.SetId("Stale").OnComplete(() => staleCompletion = true).Pause();
        Assert.False(stale.IsActive());
        Assert.Equal(TweenId.none, stale.id);
        Assert.True(fresh.IsActive());
        Assert.False(fresh.IsPaused());
        Assert.Equal(new TweenId("Fresh"), fresh.id);

        // The full 0.1 s of fresh: a completion callback wrongly set through the old handle would
        // run here.
        scene.FixedSteps(5);
        Assert.False(staleCompletion);
        Assert.False(fresh.IsActive());
    }

    [Fact]
    public void A_default_handle_is_inert()
    {
        // Its calls must still return a usable handle, or the chain below would throw.
        Tween none = default;
        none.SetId("X").SetLoops(3).OnComplete(() => { }).Kill(complete: true);
        Assert.False(none.IsActive());
        Assert.Equal(0f, none.duration);
    }

    [Fact]
    public void Two_thousand_running_tweens_advance_without_allocating()
    {
        float shared = 0f;
        // The delegates are made once and shared, so the setup does not create a pair for each
        // tween.
        Func<float> get = () => shared;
        Action<float> set = v => shared = v;
        // Durations of 100 s, or endless loops, keep the tweens running through the 90 frames, so
        // only advancing is measured and not ending.
        for (int i = 0; i < 2000; i++)
        {
            var go = scene.CreateObject("Mover");
            if (i % 2 == 0) tweens.MoveX(go, 100f, 100f).SetId(new TweenId("Walk", go.instanceId));
            else tweens.To(get, set, 1f, 100f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
        }
        scene.Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(60);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(2000, tweens.count);
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void Making_and_ending_tweens_in_steady_state_allocates_nothing()
    {
        var movers = new GameObject[50];
        for (int i = 0; i < movers.Length; i++) movers[i] = scene.CreateObject("Mover");
        int ends = 0;
        Action onEnd = () => ends++;
        var found = new List<Tween>(64);
        // One full cycle of making, looking up and ending tweens. It must leave none running, or
        // the pool would grow from round to round.
        void Round()
        {
            for (int i = 0; i < movers.Length; i++)
            {
                var id = new TweenId("Hop", movers[i].instanceId);
                tweens.MoveY(movers[i], 1f, 0.1f).SetId(id).SetLoops(2, LoopType.Yoyo);
                tweens.Delay(0.04f, onEnd).SetTarget(movers[i]);
                tweens.IsTweening(id);
                tweens.Find(id, found);
            }
            tweens.Sequence().Append(tweens.MoveX(movers[0], 1f, 0.04f)).AppendCallback(onEnd).SetId("Seq");
            // 12 steps are 0.24 s, enough for the longest tween here, two loops of 0.1 s.
            scene.FixedSteps(12);
        }
        // The first rounds fill the pools and grow the lists to the size that later rounds need,
        // so only the next five are measured.
        for (int r = 0; r < 5; r++) Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < 5; r++) Round();
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, tweens.count);
        // Ten rounds, each with 50 delays and one sequence callback, make 510 calls.
        Assert.Equal(10 * 51, ends);
        Assert.Equal(0, after - before);
    }
}
