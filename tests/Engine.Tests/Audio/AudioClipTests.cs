/*
 * Checks how a clip derives its frame count and length from its samples, and how it copes with
 * unusable arguments. A bad format is logged and replaced, so the clip that results can still be
 * asked for its length.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Length_is_frames_over_sample_rate()
    {
        // 22050 samples over 2 channels are 11025 frames, and at 22050 frames a second that is 0.5
        // s.
        var clip = new AudioClip("hit", 22050, 2, new short[22050]);
        Assert.Equal(11025, clip.frames);
        Assert.Equal(0.5f, clip.length, 6);
    }

    [Fact]
    public void Ids_are_unique()
    {
        var a = new AudioClip("a", 8000, 1, new short[1]);
        var b = new AudioClip("a", 8000, 1, new short[1]);
        Assert.NotEqual(a.id, b.id);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(8000, 0)]
    [InlineData(-5, -1)]
    public void Bad_format_logs_and_falls_back(int sampleRate, int channels)
    {
        using var log = new LogCapture();
        // The null samples become an empty array, and the log line carries the clip's name.
        var clip = new AudioClip("bad", sampleRate, channels, null!);
        Assert.True(clip.sampleRate > 0);
        Assert.True(clip.channels > 0);
        Assert.Empty(clip.samples);
        Assert.Equal(0f, clip.length);
        Assert.True(log.Contains("bad"));
    }

    [Fact]
    public void Silence_has_the_asked_length()
    {
        Assert.Equal(2.5f, AudioClip.Silence("GameOver", 2.5f).length, 4);
        Assert.Equal(0f, AudioClip.Silence("none", -1f).length);
    }
}
