using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>A bare scene on the silent audio backend and a manual 1/60 s clock; every voice the
/// backend makes is kept with the second it started at.</summary>
public sealed class AudioRig : IDisposable, IAudioBackend
{
    public const float frame = 1f / 60f;

    readonly SilentAudioBackend inner = new();
    public readonly List<(SilentAudioVoice voice, double at)> voices = new();
    public readonly Scene scene = new("Audio");
    public readonly MemoryPreferences saved = new();
    public double seconds;

    public AudioRig()
    {
        SaveManager.Open(saved);
        Audio.Reset();
        Audio.backend = this;
    }

    public string name => "rig";

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = (SilentAudioVoice)inner.Play(clip, volume, loop);
        voices.Add((v, seconds));
        return v;
    }

    public void Update(float unscaledDelta) => inner.Update(unscaledDelta);

    /// <summary>Runs frames for about <paramref name="time"/> seconds: the scene, then the sound.</summary>
    public void Run(double time)
    {
        int frames = (int)Math.Round(time / frame);
        for (int i = 0; i < frames; i++)
        {
            seconds += frame;
            scene.Frame(frame);
            Audio.Update(frame);
        }
    }

    /// <summary>A silent clip of the given length: only its timing matters here.</summary>
    public static AudioClip Clip(string name, float length) => AudioClip.Silence(name, length, 1000);

    /// <summary>When each voice of the clip started, in seconds.</summary>
    public List<double> Starts(AudioClip clip) => voices.FindAll(v => v.voice.clip == clip).ConvertAll(v => v.at);

    public void Dispose()
    {
        Audio.Reset();
        SaveManager.Close();
        Bgm.inst = null;
        Sfx.inst = null;
    }
}
