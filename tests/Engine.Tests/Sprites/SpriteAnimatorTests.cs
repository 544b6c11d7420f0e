/*
 * Drives a SpriteAnimator through whole scene frames and checks its state, clip time, shown
 * sprites and fired events. Play only leaves a request; the next scene frame takes it up and
 * advances the clip, so tests call Play, run frames and then assert. The animator, renderer and
 * recorder sit on one object, which is how the sprites and events reach the components that are
 * checked. Expected times are frame counts multiplied by TestClock.frame, 1/60 s.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

public class SpriteAnimatorTests
{
    /// <summary>Writes down every event with the frame it came in.</summary>
    sealed class Recorder : Component, IAnimationEventReceiver
    {
        public List<(string name, int frame)> calls = new(); // not readonly: live copies get their own
        /// <summary>
        /// Lets a test act from inside the event dispatch, for example to switch the object off
        /// between two events.
        /// </summary>
        public Action<AnimationEvent>? onEvent;
        public void OnAnimationEvent(in AnimationEvent e)
        {
            // Noted before the handler runs, so an event whose handler deactivates the object is
            // still on record.
            calls.Add((e.function, scene.time.frameCount));
            onEvent?.Invoke(e);
        }
        public int Count(string name) => calls.Count(c => c.name == name);
    }

    readonly Scene scene = new();
    readonly SpriteAnimator animator;
    readonly SpriteRenderer renderer;
    readonly Recorder recorder;
    readonly AnimationSet set = new("fighter");

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with an idle animator and its
    /// first frame counts as 1. The animator holds the same set object as the field, so clips a
    /// test adds to it later can be played without assigning it again.
    /// </summary>
    public SpriteAnimatorTests()
    {
        var go = scene.CreateObject("fighter");
        renderer = go.AddComponent<SpriteRenderer>();
        animator = go.AddComponent<SpriteAnimator>();
        recorder = go.AddComponent<Recorder>();
        set.Add(TestArt.Clip("idle", 4, 0.1f));
        set.Add(TestArt.Clip("walk", 4, 0.1f));
        set.Add(TestArt.Clip("punch", 3, 0.05f, loop: false));
        animator.set = set;
    }

    [Theory]
    [InlineData("walk", "punch", "punch")]
    [InlineData("punch", "walk", "walk")]
    [InlineData("walk", "walk", "walk")]
    public void The_last_request_of_the_frame_wins(string first, string second, string expected)
    {
        animator.Play(first);
        animator.Play(second);
        // Nothing is applied until a frame runs, which is what lets a later request replace an
        // earlier one.
        Assert.Equal("", animator.currentState);
        scene.Frames(1);
        Assert.Equal(expected, animator.currentState);
        // The winning clip starts at zero and already advances by the frame that applied it.
        // Asking twice for the same state does not advance it twice.
        Assert.Equal(TestClock.frame, animator.time, 5);
    }

    [Fact]
    public void A_request_made_during_update_is_applied_in_the_same_frame()
    {
        // Asker makes its request in Update, and the animator takes requests up later in the same
        // frame; if it ran first, the state would still be empty after one frame.
        var asker = animator.gameObject.AddComponent<Asker>();
        asker.state = "punch";
        scene.Frames(1);
        Assert.Equal("punch", animator.currentState);
    }

    sealed class Asker : Component
    {
        public string state = "";
        public override void Update() => GetComponent<SpriteAnimator>()!.Play(state);
    }

    /// <summary>
    /// Six frames are played before the second request. A restart drops them and shows 1 frame of
    /// time, while continuing keeps them and shows 7.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 7)]
    public void Restart_begins_again_and_continue_goes_on(bool restart, int framesIn)
    {
        animator.Play("walk");
        scene.Frames(6);
        animator.Play("walk", restart);
        scene.Frames(1);
        Assert.Equal(framesIn * TestClock.frame, animator.time, 4);
    }

    [Fact]
    public void Continue_starts_a_state_that_is_not_playing()
    {
        animator.Play("walk");
        scene.Frames(6);
        animator.Play("idle", restart: false);
        scene.Frames(1);
        // With nothing of \"idle\" to continue, it starts from zero instead of taking over the six
        // frames of \"walk\".
        Assert.Equal(("idle", TestClock.frame), (animator.currentState, animator.time));
    }

    /// <summary>
    /// Six frames are 0.1 s, so the expected time is 0.1 * speed. A negative speed leaves the clip
    /// at 0 here.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f)]
    [InlineData(2f, 0.2f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void Speed_scales_the_frame_time(float speed, float expected)
    {
        animator.speed = speed;
        animator.Play("walk");
        scene.Frames(6);
        Assert.Equal(expected, animator.time, 4);
    }

    [Fact]
    public void Time_scale_stops_animation_unless_it_runs_on_real_time()
    {
        scene.time.timeScale = 0f;
        animator.Play("walk");
        scene.Frames(6);
        Assert.Equal(0f, animator.time);
        animator.useUnscaledTime = true;
        scene.Frames(6);
        // Only the six frames after the switch count; the time spent stopped is not caught up.
        Assert.Equal(0.1f, animator.time, 4);
    }

    [Fact]
    public void Shows_the_current_frame_on_the_renderer()
    {
        AnimationClip walk = set.Get("walk")!;
        animator.Play("walk");
        scene.Frames(7); // 0.1167 s: the second frame
        Assert.Equal(1, animator.frameIndex);
        // Assert.Same can tell frames apart because TestArt.Clip makes a separate sprite and
        // costume for each one.
        Assert.Same(walk.frames[1].sprite, renderer.sprite);
        Assert.Same(walk.frames[1].costume, renderer.costume);
    }

    [Fact]
    public void A_one_shot_clip_holds_its_last_frame()
    {
        AnimationClip punch = set.Get("punch")!;
        animator.Play("punch");
        // Twenty frames are 0.33 s, more than twice the 0.15 s clip, so the time has to be held at
        // the end for normalizedTime to be exactly 1.
        scene.Frames(20);
        Assert.True(animator.isFinished);
        Assert.Equal(1f, animator.normalizedTime);
        Assert.Same(punch.frames[2].sprite, renderer.sprite);
    }

    [Fact]
    public void Normalized_time_counts_loops_of_a_looping_clip()
    {
        animator.Play("walk"); // 0.4 s
        scene.Frames(30);      // 0.5 s
        // 0.5 s of a 0.4 s clip is 1.25: the whole part is the finished loops, the rest the
        // position in the current one.
        Assert.Equal(1.25f, animator.normalizedTime, 3);
        Assert.Equal(1, animator.loopCount);
        Assert.False(animator.isFinished);
    }

    [Fact]
    public void Clip_lengths_are_the_sum_of_frames_and_zero_when_missing()
    {
        using var log = new LogCapture();
        Assert.Equal(0.4f, animator.GetClipLength("walk"), 5);
        Assert.Equal(0.15f, animator.GetClipLength("punch"), 5);
        Assert.Equal(0f, animator.GetClipLength("fly"));
        Assert.False(animator.HasState("fly"));
        // Asking about a missing state is a plain query and stays silent, unlike playing one,
        // which logs.
        Assert.Empty(log.lines);
        animator.set = null;
        Assert.Equal(0f, animator.GetClipLength("walk"));
    }

    [Fact]
    public void Events_fire_once_each_including_the_one_at_time_zero()
    {
        // The last event sits exactly at the clip's 0.3 s length and must still fire on a one-shot
        // clip. The 22 frames after it must add nothing.
        var clip = TestArt.Clip("kick", 3, 0.1f, loop: false)
            .AddEvent(0f, "start").AddEvent(0.04f, "early").AddEvent(0.15f, "hit").AddEvent(0.3f, "end");
        set.Add(clip);
        animator.Play("kick");
        scene.Frames(40);

        // 0.04 s is passed in frame 3 (0.05 s), 0.15 s in frame 9, the end in frame 18.
        Assert.Equal(new[] { ("start", 1), ("early", 3), ("hit", 9), ("end", 18) }, recorder.calls);
    }

    [Fact]
    public void Several_events_passed_in_one_frame_fire_in_time_order()
    {
        // The events are added out of order and the first three all lie within one frame of 0.0167
        // s, so the result shows they fire by time and not by the order they were added.
        var clip = new AnimationClip("burst", loop: false).AddFrame(TestArt.Sprite(), 1f)
            .AddEvent(0.012f, "c").AddEvent(0.004f, "a").AddEvent(0.008f, "b").AddEvent(0.5f, "later");
        set.Add(clip);
        animator.Play("burst");
        scene.Frames(1);
        Assert.Equal(new[] { ("a", 1), ("b", 1), ("c", 1) }, recorder.calls);
    }

    [Fact]
    public void Looping_clips_fire_again_each_loop()
    {
        var clip = TestArt.Clip("run", 2, 0.05f).AddEvent(0f, "step").AddEvent(0.07f, "other");
        set.Add(clip);
        animator.Play("run");
        scene.Frames(57); // 0.95 s: 9 loops done, the tenth begun

        // The clip lasts 0.1 s. \"step\" fires at 0, 0.1 and so on up to 0.9, ten times; \"other\"
        // fires at 0.07 up to 0.87, nine times, as its tenth would come at 0.97.
        Assert.Equal(10, recorder.Count("step"));
        Assert.Equal(9, recorder.Count("other"));
    }

    [Fact]
    public void A_long_frame_fires_every_loop_it_passed()
    {
        var clip = TestArt.Clip("spin", 1, 0.1f).AddEvent(0f, "turn");
        set.Add(clip);
        // 0.25 s * 9.8 ends halfway through a loop, so rounding can't tip the count to 23 or 25
        // loops.
        animator.speed = 9.8f;
        animator.Play("spin");
        scene.Frame(0.25f); // 2.45 s of clip: the start and 24 loops
        Assert.Equal(25, recorder.Count("turn"));
        Assert.Equal(24, animator.loopCount);
    }

    [Fact]
    public void Restarting_fires_the_start_event_again_but_continuing_does_not()
    {
        // The clip is 1 s long and the test runs only six frames, so no loop can raise the event
        // again; a second \"raise\" can come only from the restart.
        set.Add(TestArt.Clip("guard", 2, 0.5f).AddEvent(0f, "raise"));
        animator.Play("guard");
        scene.Frames(2);
        animator.Play("guard", restart: false);
        scene.Frames(2);
        Assert.Equal(1, recorder.Count("raise"));
        animator.Play("guard");
        scene.Frames(2);
        Assert.Equal(2, recorder.Count("raise"));
    }

    [Fact]
    public void Disabled_receivers_get_no_events_and_a_handler_that_switches_off_stops_the_rest()
    {
        // Both events are due at time zero, in the same frame, so the second is already pending
        // when the first one's handler switches the object off.
        set.Add(new AnimationClip("die", false).AddFrame(TestArt.Sprite(), 1f)
            .AddEvent(0f, "first").AddEvent(0f, "second"));
        recorder.onEvent = _ => animator.gameObject.SetActive(false);
        animator.Play("die");
        scene.Frames(1);
        Assert.Equal(new[] { ("first", 1) }, recorder.calls);

        recorder.onEvent = null;
        recorder.enabled = false;
        // The object and the animator are active again and only the receiver is disabled, so the
        // missing calls come down to the receiver alone.
        animator.gameObject.SetActive(true);
        animator.Play("die");
        scene.Frames(1);
        Assert.Single(recorder.calls);
    }

    [Fact]
    public void The_override_set_wins_for_its_states_and_swaps_in_place()
    {
        // This \"walk\" has the same timing as the base one but its own sprites, so comparing
        // sprites shows which set is in use.
        var armed = new AnimationSet("armed").Add(TestArt.Clip("walk", 4, 0.1f));
        animator.Play("walk");
        scene.Frames(7);
        Assert.Same(set.Get("walk")!.frames[1].sprite, renderer.sprite);

        // No Play follows: the running state has to find its clip in the new set by itself and
        // keep its time, 7 frames plus this one.
        animator.overrideSet = armed;
        scene.Frames(1);
        Assert.Same(armed.Get("walk"), animator.currentClip);
        Assert.Same(armed.Get("walk")!.frames[1].sprite, renderer.sprite); // time went on: 0.133 s
        Assert.Equal(8 * TestClock.frame, animator.time, 4);

        animator.Play("idle"); // only in the base set
        scene.Frames(1);
        Assert.Same(set.Get("idle"), animator.currentClip);

        animator.Play("walk");
        // The override is cleared after the request but before the frame, so the clip must come
        // from the sets in place when the frame runs.
        animator.overrideSet = null;
        scene.Frames(1);
        Assert.Same(set.Get("walk"), animator.currentClip);
        Assert.Equal(0.4f, animator.GetClipLength("walk"), 5);
    }

    [Fact]
    public void An_unknown_state_logs_once_and_keeps_the_current_state()
    {
        animator.Play("walk");
        scene.Frames(3);
        using var log = new LogCapture();
        animator.Play("fly");
        scene.Frames(1);
        animator.Play("fly");
        animator.Play("swim");
        scene.Frames(1);

        Assert.Equal("walk", animator.currentState);
        // 3 + 1 + 1 frames: the refused requests neither restart nor pause the clip that is
        // playing.
        Assert.Equal(5 * TestClock.frame, animator.time, 4);
        // \"fly\" was asked for in two frames and is logged once; \"swim\" gets a line of its own,
        // so the limit is per name.
        Assert.Single(log.lines, l => l.Contains("'fly'", StringComparison.Ordinal));
        Assert.Single(log.lines, l => l.Contains("'swim'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_request_does_not_cancel_an_earlier_one_of_the_frame()
    {
        using var log = new LogCapture();
        animator.Play("punch");
        animator.Play("fly");
        scene.Frames(1);
        // A refused name must leave the pending request alone, otherwise \"punch\" would be lost
        // and nothing would play.
        Assert.Equal("punch", animator.currentState);
    }

    [Fact]
    public void A_live_copy_sends_events_to_its_own_components()
    {
        set.Add(TestArt.Clip("run", 2, 0.05f).AddEvent(0f, "step"));
        animator.Play("run");
        scene.Frames(1);
        var copyObject = scene.Clone(animator.gameObject, null, System.Numerics.Vector3.Zero);
        var copyRecorder = copyObject.GetComponent<Recorder>()!;
        // Emptied so that the count below covers only what the copy fires itself.
        copyRecorder.calls.Clear();
        int before = recorder.Count("step");

        copyObject.GetComponent<SpriteAnimator>()!.Play("run");
        scene.Frames(1);

        Assert.Equal(1, copyRecorder.Count("step"));
        // The source plays on beside the copy, but is only 2 frames (0.033 s) into its 0.1 s loop,
        // so it has no \"step\" of its own due. One more here would have come from the copy.
        Assert.Equal(before, recorder.Count("step"));
        Assert.Same(set.Get("run")!.frames[0].sprite, copyObject.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Playing_and_firing_allocate_nothing_once_warm()
    {
        set.Add(TestArt.Clip("run", 2, 0.05f).AddEvent(0f, "step").AddEvent(0.07f, "other"));
        // Room is made up front, because a list growing while events are noted would count as an
        // allocation.
        recorder.calls.Capacity = 10_000;
        animator.Play("run");
        // A second of play first gets one-time allocations out of the way.
        scene.Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // Switches clips every 30 frames, \"walk\" at 0 and 60 and \"run\" at 30 and 90, so
            // changing state is measured as well as playing on.
            if (i % 30 == 0) animator.Play(i % 60 == 0 ? "walk" : "run");
            scene.Frame(TestClock.frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
