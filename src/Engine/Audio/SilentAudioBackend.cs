namespace JusticeRoad.Engine;

/// <summary>The default backend, and the one tests use: no device, but voices keep time and finish
/// at their clip's length, so nothing waits for ever on a sound that can't be heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    readonly List<SilentAudioVoice> voices = new(32);

    public string name => "silent";

    /// <summary>Voices still playing (or paused) as of the last update or play.</summary>
    public int voiceCount => voices.Count;

    /// <summary>Voices made ahead, so the first sounds of a fight make none.</summary>
    public const int voicesMadeAhead = 32;

    readonly Stack<SilentAudioVoice> free = new(voicesMadeAhead * 2);

    public SilentAudioBackend()
    {
        for (int i = 0; i < voicesMadeAhead; i++) free.Push(new SilentAudioVoice(this));
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null)
        {
            Log.Warning("Silent audio: asked to play no clip");
            return SilentAudioVoice.none;
        }
        SilentAudioVoice voice = free.Count > 0 ? free.Pop() : new SilentAudioVoice(this);
        voice.isFree = false;
        voice.Begin(clip, volume, loop);
        // A voice stopped since the last update is still listed; listing it twice would run its clock twice.
        if (!voice.isListed)
        {
            voice.isListed = true;
            voices.Add(voice);
        }
        return voice;
    }

    public void Release(IAudioVoice voice)
    {
        if (voice is not SilentAudioVoice v || v.owner != this || v.isPlaying || v.isFree) return;
        v.isFree = true;
        free.Push(v);
    }

    public void Update(float unscaledDelta)
    {
        float delta = unscaledDelta > 0f ? unscaledDelta : 0f;
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            SilentAudioVoice v = voices[i];
            v.Advance(delta);
            if (v.isPlaying) voices[kept++] = v;
            else v.isListed = false;
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }
}
