namespace JusticeRoad.Engine;

/// <summary>A sound as interleaved 16-bit PCM. Immutable once made, so a backend may cache its
/// device copy by <see cref="id"/>.</summary>
public sealed class AudioClip
{
    public const int defaultSampleRate = 44100;
    static int lastId;

    public readonly int id;
    public readonly string name;
    public readonly int sampleRate;
    public readonly int channels;
    public readonly short[] samples;

    /// <summary>Sample frames (one sample per channel each).</summary>
    public readonly int frames;

    /// <summary>Seconds: frames / sample rate.</summary>
    public readonly float length;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        id = Interlocked.Increment(ref lastId);
        this.name = name ?? "";
        this.sampleRate = Checked(sampleRate, defaultSampleRate, "sample rate");
        this.channels = Checked(channels, 1, "channel count");
        this.samples = samples ?? [];
        frames = this.samples.Length / this.channels;
        length = (float)((double)frames / this.sampleRate);
    }

    /// <summary>A silent clip of a given length: a stand-in where a sound's duration matters.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = 8000)
    {
        int rate = sampleRate > 0 ? sampleRate : defaultSampleRate;
        int count = seconds > 0f ? (int)Math.Round(seconds * (double)rate) : 0;
        return new AudioClip(name, rate, 1, new short[count]);
    }

    int Checked(int value, int fallback, string what)
    {
        if (value > 0) return value;
        Log.Warning("Audio clip " + name + ": " + what + " " + value + " is not positive; using " + fallback);
        return fallback;
    }

    public override string ToString() => name + " (" + length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";
}
