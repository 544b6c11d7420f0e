/*
 * Plays generated tones through the raylib backend and moves its clock only by calling Update with
 * chosen steps, so positions and endings follow from arithmetic instead of real time. Each test
 * starts voices with Play, runs the clock, then reads isPlaying and position. xunit shares one
 * AudioDevice among these tests, which is why several stop or run out their voices before they
 * end.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The raylib backend on a real (null) device, driven with fixed frame times: voices keep
/// the silent backend's clock, so the game hears the same timing with or without sound.</summary>
public sealed class RaylibAudioBackendTests : IClassFixture<AudioDevice>
{
    readonly RaylibAudioBackend audio;

    public RaylibAudioBackendTests(AudioDevice device) => audio = device.Require();

    static AudioClip Tone(string name, float seconds, int rate = 22050, int channels = 1)
    {
        // Samples are interleaved, so the array grows with the channel count while the duration
        // stays the same: 0.25 s at 44100 in stereo is 22050 values.
        var samples = new short[(int)(seconds * rate) * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i % 64 < 32 ? 200 : -200);
        return new AudioClip(name, rate, channels, samples);
    }

    void Run(float seconds, float step = 0.05f)
    {
        // The small slack keeps float rounding in the sum from adding a step: 0.3 s at 0.05 gives
        // six updates, not seven. A time that is no multiple of the step is rounded up.
        for (float t = 0f; t < seconds - 1e-4f; t += step) audio.Update(step);
    }

    [Fact]
    public void A_one_shot_pauses_resumes_and_finishes_at_its_length()
    {
        IAudioVoice v = audio.Play(Tone("hit", 0.5f), 0.8f, loop: false);
        Assert.True(v.isPlaying);
        Run(0.3f);
        Assert.Equal(0.3f, v.position, 0.01f);
        v.Pause();
        Run(0.2f);
        // A paused voice still counts as playing; only its clock stands still.
        Assert.True(v.isPaused && v.isPlaying);
        Assert.Equal(0.3f, v.position, 0.01f);
        v.Resume();
        Run(0.15f);
        Assert.True(v.isPlaying);
        // 0.3 + 0.15 left it at 0.45; this passes 0.5, and the position stops at the clip's
        // length.
        Run(0.1f);
        Assert.False(v.isPlaying);
        Assert.Equal(0.5f, v.position, 0.001f);
    }

    [Fact]
    public void A_loop_wraps_seeks_and_stops()
    {
        IAudioVoice v = audio.Play(Tone("hum", 0.25f, 44100, 2), 0.5f, loop: true);
        Run(0.3f);
        Assert.True(v.isPlaying);
        // 0.3 s into a 0.25 s loop wraps to 0.05.
        Assert.Equal(0.05f, v.position, 0.01f);
        v.position = 0.2f;
        Assert.Equal(0.2f, v.position, 0.001f);
        Run(0.1f);
        Assert.Equal(0.05f, v.position, 0.01f);
        v.Stop();
        Assert.False(v.isPlaying);
        Run(0.1f);
        Assert.False(v.isPlaying);
    }

    [Fact]
    public void A_seek_into_a_one_shot_plays_on_from_there()
    {
        IAudioVoice v = audio.Play(Tone("swing", 0.5f), 1f, loop: false);
        v.position = 0.4f;
        Run(0.05f);
        Assert.True(v.isPlaying);
        Assert.Equal(0.45f, v.position, 0.01f);
        Run(0.1f);
        Assert.False(v.isPlaying);
    }

    [Fact]
    public void One_shots_of_one_clip_overlap_up_to_the_limit_then_the_oldest_is_cut()
    {
        AudioClip clip = Tone("step", 1f);
        var voices = new List<IAudioVoice>();
        // The short update between plays gives the voices different ages, making the first the
        // oldest.
        for (int i = 0; i < ClipSounds.maximumOverlap; i++) { voices.Add(audio.Play(clip, 1f, false)); audio.Update(0.01f); }
        Assert.All(voices, v => Assert.True(v.isPlaying));
        IAudioVoice extra = audio.Play(clip, 1f, false);
        Assert.True(extra.isPlaying);
        Assert.False(voices[0].isPlaying);
        Assert.Equal(ClipSounds.maximumOverlap - 1, voices.Count(v => v.isPlaying));
        foreach (var v in voices) v.Stop();
        extra.Stop();
    }

    [Fact]
    public void A_one_shot_given_back_sounds_again_for_the_next_clip_and_keeps_time_once()
    {
        IAudioVoice first = audio.Play(Tone("punch", 0.2f), 1f, false);
        Run(0.1f);
        first.Stop();
        audio.Release(first);
        IAudioVoice next = audio.Play(Tone("kick", 0.6f), 1f, false);
        Assert.Same(first, next);
        Assert.Equal(0f, next.position);
        // A reused voice advanced twice per update would already be at 0.6 here and finished.
        Run(0.3f);
        Assert.True(next.isPlaying);
        Assert.Equal(0.3f, next.position, 0.01f);
        Run(0.35f);
        Assert.False(next.isPlaying);
    }

    [Fact]
    public void A_playing_voice_or_a_loop_is_not_taken_back()
    {
        IAudioVoice playing = audio.Play(Tone("step", 1f), 1f, false);
        audio.Release(playing);
        IAudioVoice loop = audio.Play(Tone("hum", 0.5f), 1f, true);
        loop.Stop();
        audio.Release(loop);
        // No update runs in this loop, so the playing voice cannot end by itself before the check
        // below.
        for (int i = 0; i < 40; i++)
        {
            IAudioVoice v = audio.Play(Tone("tick", 0.05f), 1f, false);
            Assert.NotSame(playing, v);
            Assert.NotSame(loop, v);
        }
        Assert.True(playing.isPlaying);
        playing.Stop();
        // Lets the 0.05 s ticks run out.
        Run(0.1f);
    }

    [Fact]
    public void An_empty_clip_is_finished_at_once_and_no_clip_is_refused()
    {
        Assert.False(audio.Play(AudioClip.Silence("nothing", 0f), 1f, false).isPlaying);
        Assert.False(audio.Play(AudioClip.Silence("nothing", 0f), 1f, true).isPlaying);
        // Opened before the null clip is played, so that its message is captured.
        using var log = new LogCapture();
        Assert.False(audio.Play(null!, 1f, false).isPlaying);
        Assert.True(log.Contains("no clip"));
    }
}
