using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Sound through raylib's device. One-shots play as sounds (overlapping through
/// aliases), loops as streams. Each clip is loaded once, by id.</summary>
sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<int, ClipSounds> clips = new(64);
    readonly List<SoundVoice> sounds = new(32);
    readonly List<StreamVoice> streams = new(4);
    readonly Stack<SoundVoice> free = new(64);

    public string name => "raylib";

    RaylibAudioBackend()
    {
        // Made ahead, so the first sounds of a fight make none.
        for (int i = 0; i < 32; i++) free.Push(new SoundVoice());
    }

    /// <summary>Opens the default device; null (and one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // Raylib's own lines about a missing device would repeat what we say once.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (ready)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.chunkFrames);
            AttachLimiter();
            return new RaylibAudioBackend();
        }
        Log.Warning("No audio device could be opened; the game plays silently.");
        return null;
    }

    /// <summary>The device mixes in floats at its own rate and in stereo; the limiter works on
    /// that mix before it is turned into the device's samples.</summary>
    public const int deviceChannels = 2, deviceRate = 48000;

    static readonly MixLimiter limiter = new(deviceRate);

    static unsafe void AttachLimiter() => Raylib.AttachAudioMixedProcessor(&LimitMix);

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static unsafe void LimitMix(void* buffer, uint frames) =>
        limiter.Process(new Span<float>(buffer, (int)frames * deviceChannels), deviceChannels);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null)
        {
            Log.Warning("Audio: asked to play no clip");
            return SilentAudioVoice.none;
        }
        float level = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (loop)
        {
            var stream = new StreamVoice(clip, level);
            if (stream.isPlaying) streams.Add(stream);
            return stream;
        }
        SoundVoice voice = free.Count > 0 ? free.Pop() : new SoundVoice();
        voice.isFree = false;
        voice.Begin(SoundsOf(clip), level);
        // A voice stopped since the last update is still listed; listing it twice would run its clock twice.
        if (voice.isPlaying && !voice.isListed)
        {
            voice.isListed = true;
            sounds.Add(voice);
        }
        return voice;
    }

    /// <summary>One-shot voices come back for later sounds; a loop is a stream of its own.</summary>
    public void Release(IAudioVoice voice)
    {
        if (voice is not SoundVoice v || v.isPlaying || v.isFree) return;
        v.isFree = true;
        free.Push(v);
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip.id, out ClipSounds? s))
        {
            s = new ClipSounds(clip);
            clips.Add(clip.id, s);
        }
        return s;
    }

    public void Update(float unscaledDelta)
    {
        float delta = unscaledDelta > 0f ? unscaledDelta : 0f;
        int kept = 0;
        for (int i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].Advance(delta)) sounds[kept++] = sounds[i];
            else sounds[i].isListed = false;
        }
        sounds.RemoveRange(kept, sounds.Count - kept);
        kept = 0;
        for (int i = 0; i < streams.Count; i++) if (streams[i].Advance(delta)) streams[kept++] = streams[i];
        streams.RemoveRange(kept, streams.Count - kept);
    }

    public void Dispose()
    {
        foreach (var s in streams) s.Stop();
        streams.Clear();
        sounds.Clear();
        foreach (var c in clips.Values) c.Dispose();
        clips.Clear();
        unsafe { Raylib.DetachAudioMixedProcessor(&LimitMix); }
        Raylib.CloseAudioDevice();
    }
}
