/*
 * Tests the backend that keeps time without a sound device: a voice moves only when Update is
 * given a time step. Most tests play a generated clip, feed in steps and read the voice's position
 * and state. They fix when a voice ends, wraps or stands still, and that a finished or stopped
 * voice leaves the backend's count.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    const int rate = 44100;
    readonly SilentAudioBackend backend = new();

    /// <summary>
    /// Frames are rounded before they are multiplied by the channels, so a stereo clip holds whole
    /// frames: 0.5 s in stereo is 22050 frames and 44100 samples.
    /// </summary>
    static AudioClip Clip(double seconds, int channels = 1) =>
        new("test", rate, channels, new short[(int)Math.Round(seconds * rate) * channels]);

    [Fact]
    public void Position_advances_by_the_updates()
    {
        IAudioVoice v = backend.Play(Clip(1.0), 1f, false);
        backend.Update(0.25f);
        backend.Update(0.25f);
        Assert.True(v.isPlaying);
        Assert.Equal(0.5f, v.position, 4);
    }

    // Clip length, frame time, and the update that reaches the length. 0.02f is a hair under 0.02,
    // so its sums fall just short of the length; they must still finish there.
    [Theory]
    [InlineData(0.5, 1f / 60f, 30)]
    [InlineData(1.0, 1f / 60f, 60)]
    [InlineData(0.38, 1f / 60f, 23)]
    [InlineData(0.1, 1f / 60f, 6)]
    [InlineData(0.5, 0.02f, 25)]
    [InlineData(3.0, 0.02f, 150)]
    public void Finishes_on_the_update_that_reaches_the_clip_length(double seconds, float delta, int update)
    {
        IAudioVoice v = backend.Play(Clip(seconds), 1f, false);
        // Runs all updates but the last and checks that the voice still plays, so ending early
        // fails as well as ending late. For 0.38 s at 60 updates a second, 22 updates reach 0.367
        // and the 23rd passes the end.
        for (int f = 1; f < update; f++) backend.Update(delta);
        Assert.True(v.isPlaying);
        backend.Update(delta);
        Assert.False(v.isPlaying);
        // The position stops at the clip's length: 23 updates add up to 0.383, but 0.38 is read.
        Assert.Equal((float)seconds, v.position, 4);
        Assert.Equal(0, backend.voiceCount);
    }

    [Fact]
    public void Stereo_length_counts_frames_not_samples()
    {
        AudioClip clip = Clip(0.5, channels: 2);
        Assert.Equal(0.5f, clip.length, 5);
        // Taken as single samples, the clip would last 1 s and still be playing after 0.51 s.
        IAudioVoice v = backend.Play(clip, 1f, false);
        backend.Update(0.49f);
        Assert.True(v.isPlaying);
        backend.Update(0.02f);
        Assert.False(v.isPlaying);
    }

    /// <summary>
    /// A step may span more than one round: 1.25 s in a 0.5 s clip wraps twice and leaves 0.25.
    /// Landing exactly on the end gives 0, not 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.25f)]
    [InlineData(1.25f, 0.25f)]
    [InlineData(0.5f, 0f)]
    public void A_looping_voice_wraps(float delta, float expected)
    {
        IAudioVoice v = backend.Play(Clip(0.5), 1f, true);
        backend.Update(delta);
        Assert.True(v.isPlaying);
        Assert.Equal(expected, v.position, 4);
    }

    [Fact]
    public void A_loop_runs_on_over_many_frames()
    {
        IAudioVoice v = backend.Play(Clip(0.5), 1f, true);
        // 600 frames are 10 s, or 20 rounds of the clip.
        for (int f = 0; f < 600; f++) backend.Update(TestClock.frame);
        Assert.True(v.isPlaying);
        Assert.InRange(v.position, 0f, 0.5f);
    }

    [Fact]
    public void An_empty_clip_finishes_at_the_first_update_even_looping()
    {
        IAudioVoice once = backend.Play(Clip(0), 1f, false);
        // With a length of zero there is nothing to wrap into, so the loop flag does not keep this
        // voice alive.
        IAudioVoice looped = backend.Play(Clip(0), 1f, true);
        Assert.True(once.isPlaying);
        backend.Update(TestClock.frame);
        Assert.False(once.isPlaying);
        Assert.False(looped.isPlaying);
    }

    [Fact]
    public void Pause_stops_the_clock_and_resume_goes_on()
    {
        IAudioVoice v = backend.Play(Clip(1.0), 1f, false);
        backend.Update(0.1f);
        v.Pause();
        // The step is longer than the whole clip, so a clock that still ran would end the voice.
        // Unlike a source, a paused voice goes on reporting that it is playing.
        backend.Update(5f);
        Assert.True(v.isPlaying);
        Assert.True(v.isPaused);
        Assert.Equal(0.1f, v.position, 4);
        v.Resume();
        backend.Update(0.1f);
        Assert.Equal(0.2f, v.position, 4);
    }

    [Fact]
    public void Stop_ends_the_voice_for_good()
    {
        IAudioVoice v = backend.Play(Clip(1.0), 1f, true);
        backend.Update(0.1f);
        v.Stop();
        // Neither resuming nor seeking may revive a stopped voice, and its position stays at 0.
        v.Resume();
        v.position = 0.5f;
        backend.Update(0.1f);
        Assert.False(v.isPlaying);
        Assert.Equal(0f, v.position);
        Assert.Equal(0, backend.voiceCount);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(99f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Seeking_is_clamped_to_the_clip(float to, float expected)
    {
        IAudioVoice v = backend.Play(Clip(1.0), 1f, false);
        v.position = to;
        Assert.Equal(expected, v.position, 4);
    }

    [Fact]
    public void Seeking_to_the_end_finishes_at_the_next_update()
    {
        IAudioVoice v = backend.Play(Clip(1.0), 1f, false);
        v.position = 1f;
        // Even a step of zero checks for the end.
        backend.Update(0f);
        Assert.False(v.isPlaying);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Bad_deltas_do_not_move_voices(float delta)
    {
        IAudioVoice v = backend.Play(Clip(1.0), 1f, false);
        backend.Update(0.2f);
        // A negative or NaN step is ignored. Added in, NaN would spoil the position for good.
        backend.Update(delta);
        Assert.Equal(0.2f, v.position, 4);
    }

    [Fact]
    public void Playing_no_clip_logs_and_returns_a_finished_voice()
    {
        using var log = new LogCapture();
        // The caller gets a finished voice instead of null, so it can use the result without a
        // check.
        IAudioVoice v = backend.Play(null!, 1f, false);
        Assert.False(v.isPlaying);
        Assert.Equal(0, backend.voiceCount);
        Assert.True(log.Contains("no clip"));
    }

    [Fact]
    public void Steady_updates_allocate_nothing()
    {
        // Looping keeps all eight 1 s voices alive through more than 16 s of updates.
        for (int i = 0; i < 8; i++) backend.Play(Clip(1.0), 1f, loop: true);
        backend.Update(TestClock.frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 1000; f++) backend.Update(TestClock.frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
