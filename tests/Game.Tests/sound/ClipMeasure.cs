/*
 * Walks once over a clip's 16-bit samples to get the figures that the sound tests compare with
 * their limits.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>Figures of a clip's waveform: its peak, its loudness and how much of it sits at full scale.</summary>
public readonly record struct ClipMeasure(int peak, double rms, int atFullScale, double silentShare)
{
    public const int fullScale = short.MaxValue;

    public static ClipMeasure Of(AudioClip clip)
    {
        int peak = 0, full = 0, quiet = 0;
        double sum = 0;
        foreach (short s in clip.samples)
        {
            // Widened to int first, because Math.Abs of the short -32768 would overflow and throw.
            int a = Math.Abs((int)s);
            peak = Math.Max(peak, a);
            if (a >= fullScale - 1) full++;
            if (a < 64) quiet++;
            sum += (double)s * s;
        }
        // An empty clip divides by 1 and gets zeros instead of NaN.
        int n = Math.Max(1, clip.samples.Length);
        return new ClipMeasure(peak, Math.Sqrt(sum / n), full, (double)quiet / n);
    }

    /// <summary>
    /// The peak is raised to at least 1, since the logarithm of 0 is minus infinity.
    /// </summary>
    public override string ToString() =>
        $"peak {peak} ({20 * Math.Log10(Math.Max(1, peak) / (double)fullScale):0.0} dBFS), rms {rms:0}, {atFullScale} at full scale, {silentShare:P0} near silence";
}
