/*
 * Pins down when tweens advance and complete on the two clocks, fixed steps and frames. Most tests
 * record the step or frame index inside a completion callback and compare it with the count worked
 * out from the duration: a fixed step is 0.02 s and a frame of scene.Frames is 1/60 s. Others
 * check tweens started from callbacks or FixedUpdate, the choice of clock, time scale and pausing.
 * A change to the rounding or the update order will show up here first.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenTimingTests
{
    readonly Scene scene = new("Tweens");
    TweenManager tweens => scene.tweens;
    /// <summary>
    /// Starts at 0 and reads 1 during the first step, so in a callback it is the number of steps
    /// run, the current one included.
    /// </summary>
    long step => scene.time.fixedStepIndex;

    /// <summary>
    /// A duration is rounded up to whole steps, but a tiny excess is forgiven: 0.3801 s is 19.005
    /// steps and takes 20, while 0.380015 s is 19.00075 steps and takes 19. Zero and negative
    /// lengths still take one step.
    /// </summary>
    [Theory]
    [InlineData(19 * 0.02f, 19)]
    [InlineData(0.37999f, 19)]
    [InlineData(0.3801f, 20)]
    [InlineData(0.380015f, 19)] // a hair over 19 steps: still 19, and the end value exactly
    [InlineData(16.5f * 0.02f, 17)]
    [InlineData(0.1f, 5)]
    [InlineData(1f, 50)]
    [InlineData(0f, 1)] // zero length: completes on the next fixed step
    [InlineData(-1f, 1)]
    public void ATweenOfNStepsCompletesOnTheNthStep(float seconds, int expectedStep)
    {
        long completedOn = -1, delayedOn = -1;
        float v = 0f;
        tweens.To(() => v, x => v = x, 1f, seconds).OnComplete(() => completedOn = step);
        tweens.Delay(seconds, () => delayedOn = step);
        // For the zero and negative lengths this runs no step at all, which shows that making the
        // tween does not complete it.
        scene.FixedSteps(expectedStep - 1);
        Assert.Equal(-1, completedOn);

        scene.FixedSteps(1);
        Assert.Equal(expectedStep, completedOn);
        Assert.Equal(expectedStep, delayedOn);
        // Compared without tolerance: the last step sets the end value itself, not a sum of
        // rounded shares.
        Assert.Equal(1f, v);
    }

    [Fact]
    public void A_zero_length_tween_made_in_a_fixed_step_completes_on_the_next_one()
    {
        long completedOn = -1;
        // The outer delay ends on step 3 and makes the inner one there. The inner one must wait
        // for step 4 instead of completing within the step that made it.
        tweens.Delay(0.06f, () => tweens.Delay(0f, null).OnComplete(() => completedOn = step));
        scene.FixedSteps(3);
        Assert.Equal(-1, completedOn);

        scene.FixedSteps(1);
        Assert.Equal(4, completedOn);
    }

    [Fact]
    public void Fixed_step_value_is_the_share_of_the_duration_run()
    {
        float v = 0f;
        // The tween lasts 16.5 steps, so each step adds 33 / 16.5 = 2. Step 16 gives 32, and step
        // 17 stops at 33 instead of running on to 34.
        tweens.To(() => v, x => v = x, 33f, 16.5f * 0.02f);
        var seen = new List<float>();
        for (int k = 1; k <= 17; k++) { scene.FixedSteps(1); seen.Add(v); }

        for (int k = 1; k <= 16; k++) Assert.Equal(33f * k * 0.02f / 0.33f, seen[k - 1], 3);
        Assert.Equal(33f, seen[16]);
    }

    [Fact]
    public void Chained_phases_made_in_completion_callbacks_keep_exact_step_counts()
    {
        var go = scene.CreateObject("Runner");
        var ends = new List<long>();
        // Each phase starts in the completion callback of the one before and lasts five steps. The
        // ends at 5, 10 and 15 show that the handover neither loses nor gains a step.
        void Phase(int left)
        {
            tweens.MoveX(go, go.position.X + 1f, 0.1f).OnComplete(() =>
            {
                ends.Add(step);
                if (left > 1) Phase(left - 1);
            });
        }
        Phase(3);
        scene.FixedSteps(20);

        Assert.Equal(new long[] { 5, 10, 15 }, ends);
        Assert.Equal(3f, go.position.X);
    }

    sealed class StartsATweenInFixedUpdate : Component
    {
        public long startedOn = -1, endedOn = -1;
        public override void FixedUpdate()
        {
            // Acts on step 3 only, so just one delay is made.
            if (scene.time.fixedStepIndex != 3) return;
            startedOn = scene.time.fixedStepIndex;
            scene.tweens.Delay(0.1f, () => endedOn = scene.time.fixedStepIndex);
        }
    }

    [Fact]
    public void A_tween_made_in_fixed_update_first_advances_on_the_next_step()
    {
        var c = scene.CreateObject("Timer").AddComponent<StartsATweenInFixedUpdate>();
        scene.FixedSteps(10);

        Assert.Equal(3, c.startedOn);
        // Made on step 3, the five-step delay first advances on step 4 and so ends on step 8.
        // Advancing it in its own step would give 7.
        Assert.Equal(8, c.endedOn);
    }

    [Fact]
    public void A_frame_tween_made_before_a_frame_completes_after_its_seconds()
    {
        int completedFrame = -1;
        float v = 0f;
        tweens.To(() => v, x => v = x, 1f, 1f).SetUpdate(TweenUpdate.Frame)
            .OnComplete(() => completedFrame = scene.time.frameCount);
        scene.Frames(30);
        Assert.Equal(0.5f, v, 3);

        // Runs ten frames past the expected end; the recorded index must still be 60, the frame at
        // which one second is up.
        scene.Frames(40);
        Assert.Equal(60, completedFrame);
    }

    [Fact]
    public void A_tween_that_chooses_no_clock_takes_the_scenes_default_and_one_that_chooses_keeps_its_own()
    {
        Assert.Equal(TweenUpdate.Fixed, tweens.defaultUpdate);
        float plain = 0f, fixedOne = 0f, before = 0f;
        tweens.To(() => before, x => before = x, 1f, 0.5f);
        // The default counts only for tweens made after it is set: the one made above stays on the
        // fixed clock.
        tweens.defaultUpdate = TweenUpdate.Frame;
        tweens.To(() => plain, x => plain = x, 1f, 0.5f);
        tweens.To(() => fixedOne, x => fixedOne = x, 1f, 0.5f).SetUpdate(TweenUpdate.Fixed);

        // Three frames of 1/240 s run no fixed step yet; the frame tween moves on each.
        for (int i = 0; i < 3; i++) scene.Frame(1f / 240f);
        Assert.Equal(3f / 240f / 0.5f, plain, 4);
        Assert.Equal((0f, 0f), (fixedOne, before));

        // Twelve frames now make 0.05 s, enough for fixed steps of 0.02 s to have run. The two
        // fixed tweens must then agree, whether the clock came from the default or from SetUpdate.
        for (int i = 0; i < 9; i++) scene.Frame(1f / 240f);
        Assert.True(fixedOne > 0f);
        Assert.Equal(fixedOne, before);
    }

    [Theory]
    [InlineData(TweenUpdate.Fixed, false, false)]
    [InlineData(TweenUpdate.Frame, false, false)]
    [InlineData(TweenUpdate.Frame, true, true)]
    public void Time_scale_zero_stops_all_but_unscaled_frame_tweens(TweenUpdate update, bool unscaled, bool moves)
    {
        float v = 0f;
        var t = tweens.To(() => v, x => v = x, 1f, 1f).SetUpdate(update, unscaled);
        // Six frames are 0.1 s, long enough for either clock to have moved the value before time
        // is stopped.
        scene.Frames(6);
        float before = v;
        Assert.True(before > 0f);

        scene.time.timeScale = 0f;
        scene.Frames(30);
        Assert.Equal(moves, v > before);

        scene.time.timeScale = 1f;
        scene.Frames(120);
        Assert.Equal(1f, v);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_fixed_tween_cannot_be_unscaled()
    {
        using var log = new LogCapture();
        float v = 0f;
        // The unscaled flag is turned down with a log message and the tween stays on scaled time,
        // so it does not move at time scale 0.
        tweens.To(() => v, x => v = x, 1f, 1f).SetUpdate(TweenUpdate.Fixed, unscaled: true);
        scene.time.timeScale = 0f;
        scene.Frames(30);

        Assert.Equal(0f, v);
        Assert.True(log.Contains("unscaled"));
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        float v = 0f;
        var t = tweens.To(() => v, x => v = x, 10f, 0.2f);
        scene.FixedSteps(4);
        t.Pause();
        // Twenty steps are twice the tween's whole length, so time counted during the pause would
        // finish it. The value stays at 4, and the six steps left take it to 10.
        scene.FixedSteps(20);
        Assert.Equal(4f, v, 4);

        t.Play();
        scene.FixedSteps(6);
        Assert.Equal(10f, v);
        Assert.False(t.IsActive());
    }
}
