namespace JusticeRoad.Engine;

/// <summary>The audio backend in use and the master volume. The desktop sets its device backend at
/// start and calls <see cref="Update"/> once per rendered frame.</summary>
public static class Audio
{
    static IAudioBackend current = new SilentAudioBackend();
    static float master = 1f;

    /// <summary>Silent until the desktop opens a device; null puts the silent one back.</summary>
    public static IAudioBackend backend
    {
        get => current;
        set => current = value ?? new SilentAudioBackend();
    }

    /// <summary>Master volume 0..1. Sources apply it to their voices, including the ones playing.</summary>
    public static float volume
    {
        get => master;
        set => master = float.IsNaN(value) ? master : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Real seconds since the last frame; pausing the game does not pause sound.</summary>
    public static void Update(float unscaledDelta) => current.Update(unscaledDelta);

    /// <summary>A fresh silent backend and full volume (tests, and a clean start).</summary>
    public static void Reset()
    {
        current = new SilentAudioBackend();
        master = 1f;
    }
}
