/*
 * Mixes the hardest case by hand and runs it through MixLimiter. The track and the hits with the
 * highest peaks are picked from the library, added together as floats with their peaks lined up,
 * and limited on a copy so that both mixes can be compared. A second test checks that a mix well
 * below full scale comes out exactly as it went in.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The final mix keeps headroom: the loudest hits landing on the loudest moment of the
/// loudest track come out of the limiter unclipped, and the music around them is left alone.</summary>
public sealed class MixHeadroomTests(ITestOutputHelper output)
{
    static readonly SoundLibrary lib = SoundLibrary.Load();

    /// <summary>
    /// Gives the index of the largest sample by size, the first one if several are equal.
    /// </summary>
    static int PeakAt(AudioClip clip)
    {
        int at = 0;
        for (int i = 1; i < clip.samples.Length; i++)
            if (Math.Abs((int)clip.samples[i]) > Math.Abs((int)clip.samples[at])) at = i;
        return at;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_loudest_hits_over_the_loudest_track_do_not_clip(int hits)
    {
        // Track numbers without a clip give null, which OfType drops.
        AudioClip track = Enumerable.Range(0, SoundLibrary.trackCount).Select(t => lib.Track((BgmType)t))
            .OfType<AudioClip>().MaxBy(c => ClipMeasure.Of(c).peak)!;
        // Distinct keeps a clip found in several places from taking more than one of the few
        // places among the loudest.
        var loudest = lib.bankNames.SelectMany(b => lib.NamedBank(b)!).Concat(lib.soundNames.Select(lib.Sound))
            .OfType<AudioClip>().Distinct().OrderByDescending(c => ClipMeasure.Of(c).peak).Take(hits).ToList();

        // Dividing by 32768 keeps the track alone within -1 to 1, so only the added hits can push
        // it past full scale.
        float[] mix = track.samples.Select(s => s / 32768f).ToArray();
        int at = PeakAt(track);
        foreach (AudioClip hit in loudest)
        {
            // Puts the hit's peak on the track's: with peaks at 5000 and 300 the hit starts at
            // 4700. It starts at 0 if its peak comes later than the track's.
            int start = Math.Max(0, at - PeakAt(hit));
            for (int i = 0; i < hit.samples.Length && start + i < mix.Length; i++) mix[start + i] += hit.samples[i] / 32768f;
        }
        int clippedBefore = mix.Count(x => MathF.Abs(x) >= 1f);
        // The limiter changes the array in place, and the unlimited mix is still needed for the
        // comparison at the end.
        float[] after = (float[])mix.Clone();
        new MixLimiter(track.sampleRate).Process(after, 1);

        int clipped = after.Count(x => MathF.Abs(x) >= 1f);
        output.WriteLine(track.name + " with " + string.Join(", ", loudest.Select(c => c.name)) + ": " + clippedBefore
            + " samples past full scale before the limiter, " + clipped + " after, peak " + after.Max(MathF.Abs).ToString("0.000"));
        // Only the three-hit mix must go past full scale; otherwise the limiter would have nothing
        // to prove.
        if (hits == 3) Assert.True(clippedBefore > 0, "the test mix should need the limiter");
        Assert.Equal(0, clipped);
        Assert.True(after.Max(MathF.Abs) > 0.8f, "the hit is still loud");
        // A second after the hits the music plays at its own level again.
        int later = Math.Min(mix.Length - 100, at + loudest.Max(c => c.samples.Length) + track.sampleRate);
        // The start is held back so that 100 samples remain before the end of the track; two
        // decimals allow for a gain still settling.
        for (int i = later; i < later + 100; i++) Assert.Equal(mix[i], after[i], 2);
    }

    [Fact]
    public void A_quiet_mix_passes_the_limiter_untouched()
    {
        float[] quiet = Enumerable.Range(0, 2000).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        float[] limited = (float[])quiet.Clone();
        // Two channels, so the 2000 values are 1000 stereo frames.
        new MixLimiter(48000).Process(limited, 2);
        // An exact match: below its threshold the limiter must not even cause rounding
        // differences.
        Assert.Equal(quiet, limited);
    }
}
