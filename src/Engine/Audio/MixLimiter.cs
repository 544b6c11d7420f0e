namespace JusticeRoad.Engine;

/// <summary>A peak limiter over the final mix: a frame whose loudest channel would pass the
/// ceiling is turned down at once to just under it, and the gain creeps back over the release
/// time, so hits landing over the music never clip.</summary>
public sealed class MixLimiter
{
    public const float ceiling = 0.97f;
    public const float releaseSeconds = 0.12f;

    readonly float recovery;
    float gain = 1f;

    public MixLimiter(int sampleRate)
    {
        recovery = MathF.Exp(-1f / (Math.Max(1, sampleRate) * releaseSeconds));
    }

    public float currentGain => gain;

    /// <summary>Limits interleaved float frames in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[i + c]));
            gain = 1f - (1f - gain) * recovery;
            if (peak * gain > ceiling) gain = ceiling / peak;
            if (gain >= 1f) continue;
            for (int c = 0; c < channels; c++) samples[i + c] *= gain;
        }
    }
}
