using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>One clip's samples on the device, and the aliases that let several copies of it
/// sound at once (aliases share the samples). A slot is free when no voice owns it and it has
/// finished sounding.</summary>
sealed unsafe class ClipSounds : IDisposable
{
    public const int maximumOverlap = 8;

    public readonly AudioClip clip;
    readonly Sound source;
    readonly List<Sound> slots = new(maximumOverlap);
    readonly List<SoundVoice?> owners = new(maximumOverlap);

    public ClipSounds(AudioClip clip)
    {
        this.clip = clip;
        source = SoundFromSamples(clip, 0);
        if (Raylib.IsSoundValid(source)) { slots.Add(source); owners.Add(null); }
    }

    public bool isValid => slots.Count > 0;

    /// <summary>A sound made from the clip's samples from frame <paramref name="startFrame"/> on,
    /// built in memory: no file is involved.</summary>
    public static Sound SoundFromSamples(AudioClip clip, int startFrame)
    {
        int frames = clip.frames - Math.Clamp(startFrame, 0, clip.frames);
        if (frames <= 0) return default;
        fixed (short* samples = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = samples + (long)startFrame * clip.channels,
            };
            // Copies the samples into the device's own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>A free slot for <paramref name="voice"/>, a new alias, or the slot of the voice
    /// that has played longest, which is cut off.</summary>
    public int Acquire(SoundVoice voice)
    {
        for (int i = 0; i < slots.Count; i++)
            if (owners[i] == null && !Raylib.IsSoundPlaying(slots[i])) return Own(i, voice);
        if (slots.Count < maximumOverlap)
        {
            Sound alias = Raylib.LoadSoundAlias(source);
            if (Raylib.IsSoundValid(alias)) { slots.Add(alias); owners.Add(null); return Own(slots.Count - 1, voice); }
        }
        int oldest = 0;
        for (int i = 1; i < owners.Count; i++)
            if ((owners[i]?.position ?? 0f) > (owners[oldest]?.position ?? 0f)) oldest = i;
        owners[oldest]?.Stop();
        return Own(oldest, voice);
    }

    int Own(int slot, SoundVoice voice)
    {
        owners[slot] = voice;
        return slot;
    }

    public Sound this[int slot] => slots[slot];

    public void Release(int slot, SoundVoice voice)
    {
        if ((uint)slot < (uint)owners.Count && owners[slot] == voice) owners[slot] = null;
    }

    public void Dispose()
    {
        for (int i = 0; i < slots.Count; i++)
        {
            Raylib.StopSound(slots[i]);
            if (i == 0) continue;
            Raylib.UnloadSoundAlias(slots[i]);
        }
        if (slots.Count > 0) Raylib.UnloadSound(source);
        slots.Clear();
        owners.Clear();
    }
}
