/*
 * Renders the library's tracks and effects and checks the samples themselves, without playing
 * them. Lengths are compared with the note data, loudness and clipping are read through
 * ClipMeasure, and pitch is estimated by counting zero crossings. One shared library serves all
 * the tests, which only read its clips. The last test writes a track to a WAV file and checks its
 * bytes.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>What the synthesiser makes of the game's data: sounds that are heard, last as long as
/// their notes say and never clip.</summary>
public sealed class GeneratedSoundTests(ITestOutputHelper output)
{
    static readonly SoundLibrary lib = SoundLibrary.Load();

    /// <summary>
    /// For Stage01Start this is 32 x 60 / (150 x 4) = 3.2 s; its loop has four times the rows and
    /// lasts 12.8 s.
    /// </summary>
    public static TheoryData<BgmType, double> TrackLengths => new()
    {
        // rows x 60 / (tempo x rows a beat)
        { BgmType.Stage01Start, 32 * 60.0 / (150 * 4) },
        { BgmType.Stage01Loop, 128 * 60.0 / (150 * 4) },
        { BgmType.BossStart, 32 * 60.0 / (168 * 4) },
        { BgmType.BossLoop, 128 * 60.0 / (168 * 4) },
        { BgmType.StageClear, 32 * 60.0 / (140 * 4) },
        { BgmType.GameOver, 32 * 60.0 / (96 * 4) },
        { BgmType.Continue, 32 * 60.0 / (120 * 4) },
    };

    [Theory]
    [MemberData(nameof(TrackLengths))]
    public void A_track_lasts_its_rows_is_heard_throughout_and_never_clips(BgmType track, double seconds)
    {
        AudioClip clip = lib.Track(track)!;
        Assert.Equal(seconds, clip.length, 3);
        Assert.Equal(1, clip.channels);
        ClipMeasure all = ClipMeasure.Of(clip);
        output.WriteLine(track + ": " + clip.length.ToString("0.000") + " s, " + all);
        // ClipMeasure counts from one step below the maximum, so a sample of 32766 fails here too.
        Assert.Equal(0, all.atFullScale);
        Assert.InRange(all.peak, ClipMeasure.fullScale / 4, ClipMeasure.fullScale - 1);
        // Each quarter of a track has something playing in it.
        int quarter = clip.samples.Length / 4;
        // The division rounds down, so up to three samples at the end fall outside the four
        // quarters.
        for (int q = 0; q < 4; q++)
        {
            // Wrapped in a clip of its own so that ClipMeasure can judge it; an rms of 300 is
            // about 1% of full scale.
            var part = new AudioClip("part", clip.sampleRate, 1, clip.samples[(q * quarter)..((q + 1) * quarter)]);
            Assert.True(ClipMeasure.Of(part).rms > 300, track + " quarter " + q + " is silent");
        }
    }

    [Fact]
    public void Every_sound_effect_lasts_its_longest_voice_is_heard_and_never_clips()
    {
        foreach (string name in lib.soundNames)
        {
            AudioClip clip = lib.Sound(name)!;
            ClipMeasure m = ClipMeasure.Of(clip);
            // Effects may be quieter than tracks: the floor is an eighth of full scale, about
            // 4095, against a quarter.
            Assert.True(m.peak > ClipMeasure.fullScale / 8, name + ": " + m);
            Assert.True(m.atFullScale == 0, name + ": " + m);
            Assert.InRange(clip.length, 0.015f, SoundCheck.longest);
        }
        AudioClip dead = lib.Sound("DeadHeavy")!;
        Assert.Equal(0.85, dead.length, 3);
    }

    [Fact]
    public void A_sound_starts_and_ends_without_a_click()
    {
        foreach (string name in lib.soundNames)
        {
            short[] s = lib.Sound(name)!.samples;
            // A sudden step between silence and a large sample is heard as a click, so both ends
            // must stay within about 6% of full scale.
            Assert.True(Math.Abs((int)s[0]) < 2000, name + " starts at " + s[0]);
            Assert.True(Math.Abs((int)s[^1]) < 2000, name + " ends at " + s[^1]);
        }
    }

    [Fact]
    public void The_body_types_sound_apart_and_a_heavy_jump_is_lower_than_a_light_one()
    {
        AudioClip light = lib.Bank(CharacterType.Tovin)[(int)CharacterSfxType.Jump]!;
        AudioClip heavy = lib.Bank(CharacterType.Gorvath)[(int)CharacterSfxType.Jump]!;
        // The heavy jump must have at least 30% fewer crossings a second, so a slight difference
        // does not pass.
        Assert.True(Crossings(heavy) < Crossings(light) * 0.7, Crossings(heavy) + " vs " + Crossings(light));
    }

    /// <summary>Zero crossings a second: a rough pitch.</summary>
    static double Crossings(AudioClip clip)
    {
        int n = 0;
        // Counts changes of sign, with 0 taken as positive. A plain tone crosses twice a cycle, so
        // 100 Hz gives about 200 a second.
        for (int i = 1; i < clip.samples.Length; i++) if ((clip.samples[i - 1] < 0) != (clip.samples[i] < 0)) n++;
        return n / clip.length;
    }

    [Fact]
    public void The_slum_loop_written_as_wav_reads_back_as_the_clip()
    {
        AudioClip clip = lib.Track(BgmType.Stage01Loop)!;
        string path = Path.Combine(Path.GetTempPath(), "justice-road-Stage01Loop.wav");
        WavWriter.Write(clip, path);
        byte[] file = File.ReadAllBytes(path);
        // A 44-byte header, then two bytes for each mono sample.
        Assert.Equal(44 + clip.samples.Length * 2, file.Length);
        // The WAV header holds the sample rate at byte 24.
        Assert.Equal(clip.sampleRate, BitConverter.ToInt32(file, 24));
        // Sample 1000 begins 2000 bytes into the data; a wrong offset or byte order would change
        // its value.
        Assert.Equal(clip.samples[1000], BitConverter.ToInt16(file, 44 + 2000));
        output.WriteLine(path + ": " + clip.length.ToString("0.000") + " s at " + clip.sampleRate + " Hz, " + ClipMeasure.Of(clip));
    }
}
