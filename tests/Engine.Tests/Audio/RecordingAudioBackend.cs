using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Audio;

/// <summary>The silent backend, keeping every voice it made so tests can read volumes and states.</summary>
sealed class RecordingAudioBackend : IAudioBackend
{
    readonly SilentAudioBackend inner = new();
    public readonly List<SilentAudioVoice> voices = new();

    public string name => "recording";
    public int playing => inner.voiceCount;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = (SilentAudioVoice)inner.Play(clip, volume, loop);
        voices.Add(v);
        return v;
    }

    public void Update(float unscaledDelta) => inner.Update(unscaledDelta);
}
