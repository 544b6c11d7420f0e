namespace JusticeRoad.Engine;

/// <summary>One playing sound made by <see cref="IAudioBackend.Play"/>. Once it has finished or
/// been stopped it stays finished; play the clip again for a new voice.</summary>
public interface IAudioVoice
{
    /// <summary>True from Play until the end (never, when looping) or Stop; still true while paused.</summary>
    bool isPlaying { get; }
    bool isPaused { get; }

    /// <summary>Seconds into the clip; setting it seeks (clamped to the clip).</summary>
    float position { get; set; }

    /// <summary>0..1, master volume already applied by the caller.</summary>
    float volume { set; }

    void Pause();
    void Resume();
    void Stop();
}
