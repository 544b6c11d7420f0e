/*
 * Plays short made-up tones through the raylib backend and checks each voice's position and state.
 * Time moves only when a test calls audio.Update, mostly through Run, so the results don't depend
 * on the real clock. The tests share one device, so voices left playing would carry over into the
 * next test; several tests stop theirs at the end.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The raylib backend on a real (null) device, driven with fixed frame times: voices keep
/// the silent backend's clock, so the game hears the same timing with or without sound.</summary>
public sealed class RaylibAudioBackendTests : IClassFixture<AudioDevice>
{
    readonly RaylibAudioBackend audio;

    public RaylibAudioBackendTests(AudioDevice device) => audio = device.Require();

    /// <summary>
    /// A quiet square wave, 32 samples up and 32 down. Length is counted in whole frames and then
    /// multiplied by the channels: 0.25 s at 44100 in stereo gives 11025 frames, or 22050 samples.
    /// </summary>
    static AudioClip Tone(string name, float seconds, int rate = 22050, int channels = 1)
    {
        var samples = new short[(int)(seconds * rate) * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i % 64 < 32 ? 200 : -200);
        return new AudioClip(name, rate, channels, samples);
    }

    /// <summary>
    /// Advances in whole steps. The small slack keeps float rounding from adding one: 0.3 s is 6
    /// updates of 0.05 s, not 7.
    /// </summary>
    void Run(float seconds, float step = 0.05f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step) audio.Update(step);
    }

    /// <summary>
    /// A paused voice still counts as playing. After the pause, 0.3 + 0.15 = 0.45 s is short of the
    /// end; another 0.1 s passes it, and the position stops at 0.5.
    /// </summary>
    [Fact]
    public void AOneShotPausesResumesAndFinishesAtItsLength()
    {
        IAudioVoice v = audio.Play(Tone("hit", 0.5f), 0.8f, loop: false);
        Assert.True(v.isPlaying);
        Run(0.3f);
        Assert.Equal(0.3f, v.position, 0.01f);
        v.Pause();
        Run(0.2f);
        Assert.True(v.isPaused && v.isPlaying);
        Assert.Equal(0.3f, v.position, 0.01f);
        v.Resume();
        Run(0.15f);
        Assert.True(v.isPlaying);
        Run(0.1f);
        Assert.False(v.isPlaying);
        Assert.Equal(0.5f, v.position, 0.001f);
    }

    /// <summary>
    /// Positions wrap at 0.25 s: 0.3 played gives 0.05, and a seek to 0.2 plus 0.1 gives 0.05
    /// again.
    /// </summary>
    [Fact]
    public void ALoopWrapsSeeksAndStops()
    {
        IAudioVoice v = audio.Play(Tone("hum", 0.25f, 44100, 2), 0.5f, loop: true);
        Run(0.3f);
        Assert.True(v.isPlaying);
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
    public void ASeekIntoAOneShotPlaysOnFromThere()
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
    public void OneShotsOfOneClipOverlapUpToTheLimitThenTheOldestIsCut()
    {
        AudioClip clip = Tone("step", 1f);
        var voices = new List<IAudioVoice>();
        // The 0.01 s between starts gives the voices different ages, so there is a clear oldest
        // one to cut.
        for (int i = 0; i < ClipSounds.maximumOverlap; i++) { voices.Add(audio.Play(clip, 1f, false)); audio.Update(0.01f); }
        Assert.All(voices, v => Assert.True(v.isPlaying));
        IAudioVoice extra = audio.Play(clip, 1f, false);
        Assert.True(extra.isPlaying);
        Assert.False(voices[0].isPlaying);
        Assert.Equal(ClipSounds.maximumOverlap - 1, voices.Count(v => v.isPlaying));
        foreach (var v in voices) v.Stop();
        extra.Stop();
    }

    /// <summary>
    /// A released voice may come back as the same object for another clip, so its old holder must
    /// let go of it. Were it clocked twice per update, 0.3 s would count as 0.6 and the kick would
    /// already be over.
    /// </summary>
    [Fact]
    public void AOneShotGivenBackSoundsAgainForTheNextClipAndKeepsTimeOnce()
    {
        IAudioVoice first = audio.Play(Tone("punch", 0.2f), 1f, false);
        Run(0.1f);
        first.Stop();
        audio.Release(first);
        IAudioVoice next = audio.Play(Tone("kick", 0.6f), 1f, false);
        Assert.Same(first, next);
        Assert.Equal(0f, next.position);
        Run(0.3f);
        Assert.True(next.isPlaying);
        Assert.Equal(0.3f, next.position, 0.01f);
        Run(0.35f);
        Assert.False(next.isPlaying);
    }

    /// <summary>
    /// Releasing a voice that still plays, or a loop even when stopped, must not put it up for
    /// reuse. Forty further plays give a wrongly kept voice the chance to turn up.
    /// </summary>
    [Fact]
    public void APlayingVoiceOrALoopIsNotTakenBack()
    {
        IAudioVoice playing = audio.Play(Tone("step", 1f), 1f, false);
        audio.Release(playing);
        IAudioVoice loop = audio.Play(Tone("hum", 0.5f), 1f, true);
        loop.Stop();
        audio.Release(loop);
        for (int i = 0; i < 40; i++)
        {
            IAudioVoice v = audio.Play(Tone("tick", 0.05f), 1f, false);
            Assert.NotSame(playing, v);
            Assert.NotSame(loop, v);
        }
        Assert.True(playing.isPlaying);
        playing.Stop();
        Run(0.1f);
    }

    /// <summary>
    /// With no length there is nothing to play or wrap around, so even a loop is finished at once.
    /// A null clip gives a finished voice and a log line, not an exception.
    /// </summary>
    [Fact]
    public void AnEmptyClipIsFinishedAtOnceAndNoClipIsRefused()
    {
        Assert.False(audio.Play(AudioClip.Silence("nothing", 0f), 1f, false).isPlaying);
        Assert.False(audio.Play(AudioClip.Silence("nothing", 0f), 1f, true).isPlaying);
        using var log = new LogCapture();
        Assert.False(audio.Play(null!, 1f, false).isPlaying);
        Assert.True(log.Contains("no clip"));
    }
}
