namespace JusticeRoad.Engine;

/// <summary>The default backend, and the one tests use: no device, but voices keep time and finish
/// at their clip's length, so nothing waits for ever on a sound that can't be heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    readonly List<SilentAudioVoice> voices = new(32);

    public string name => "silent";

    /// <summary>Voices still playing (or paused) as of the last update or play.</summary>
    public int voiceCount => voices.Count;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null)
        {
            Log.Warning("Silent audio: asked to play no clip");
            return SilentAudioVoice.none;
        }
        var voice = new SilentAudioVoice(clip, volume, loop);
        voices.Add(voice);
        return voice;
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
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }
}
