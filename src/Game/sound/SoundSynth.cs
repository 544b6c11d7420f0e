using JusticeRoad.Engine;

namespace JusticeRoad.Game.Sound;

/// <summary>Renders sound effects into a mix buffer and turns a mix into a clip.</summary>
public static class SoundSynth
{
    public const int sampleRate = 22050;
    /// <summary>Seconds of fade at a voice's end, so no voice stops with a click.</summary>
    public const float release = 0.004f;

    /// <summary>Samples a sound effect lasts.</summary>
    public static int Length(SoundDescription sound, int rate)
    {
        double end = 0.0;
        foreach (ToneDescription t in sound.tones) end = Math.Max(end, t.delay + t.seconds);
        return (int)Math.Ceiling(end * rate);
    }

    public static AudioClip Render(string name, SoundDescription sound, int rate)
    {
        var mix = new float[Length(sound, rate)];
        foreach (ToneDescription t in sound.tones) AddTone(mix, t, rate);
        return ToClip(name, mix, rate);
    }

    /// <summary>Adds one voice to the mix from its delay on.</summary>
    public static void AddTone(float[] mix, ToneDescription t, int rate) =>
        AddTone(mix, t, (int)Math.Round(t.delay * rate), (int)Math.Round(t.seconds * rate), rate);

    /// <summary>Adds one voice at a sample position, for <paramref name="count"/> samples at most.</summary>
    public static void AddTone(float[] mix, ToneDescription t, int start, int count, int rate)
    {
        count = Math.Min(count, mix.Length - start);
        if (count <= 0) return;
        Add(mix, start, Voice(t, count, rate));
    }

    /// <summary>The voice's samples, as many as <paramref name="count"/>: they depend only on the
    /// tone and its length, not on where it starts.</summary>
    public static float[] Voice(ToneDescription t, int count, int rate)
    {
        var voice = new float[count];
        var osc = new Oscillator();
        float to = t.to > 0f ? t.to : t.from;
        // An even sweep in pitch: the same ratio every sample.
        double ratio = to == t.from ? 1.0 : Math.Pow(to / t.from, 1.0 / count);
        double hertz = t.from;
        double wobble = t.vibrato / 12.0 * Math.Log(2.0), wobbleStep = 2.0 * Math.PI * t.vibratoRate / rate;
        float attack = t.attack * rate;
        for (int i = 0; i < count; i++, hertz *= ratio)
        {
            double pitch = wobble == 0.0 ? hertz : hertz * Math.Exp(wobble * Math.Sin(wobbleStep * i));
            float level = t.volume * Envelope(i, count, attack, t.sustain, rate);
            voice[i] = level * osc.Next(t.wave, pitch, t.duty, t.metallic, rate);
        }
        return voice;
    }

    /// <summary>Adds a voice into the mix from a sample position on.</summary>
    public static void Add(float[] mix, int start, float[] voice)
    {
        for (int i = 0; i < voice.Length; i++) mix[start + i] += voice[i];
    }

    /// <summary>Rise over the attack, a straight line down to the sustain level, and a short fade.</summary>
    public static float Envelope(int i, int count, float attackSamples, float sustain, int rate)
    {
        float rise = attackSamples > 1f && i < attackSamples ? i / attackSamples : 1f;
        float body = 1f - (1f - sustain) * i / count;
        float tail = (count - i) / (release * rate);
        return rise * body * Math.Min(1f, tail);
    }

    /// <summary>16-bit samples; anything beyond full scale is held at it.</summary>
    public static AudioClip ToClip(string name, float[] mix, int rate)
    {
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)Math.Clamp((int)Math.Round(mix[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, rate, 1, samples);
    }
}
