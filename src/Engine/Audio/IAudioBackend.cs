namespace JusticeRoad.Engine;

/// <summary>Where sounds go: a device on the desktop, nowhere in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a new voice at position 0. Never null.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>The caller lets go of a voice that has finished or been stopped and will not touch
    /// it again, so a later <see cref="Play"/> may hand it out anew instead of making one.</summary>
    void Release(IAudioVoice voice) { }

    /// <summary>Once per rendered frame with real seconds: advances voices, reaps finished ones.</summary>
    void Update(float unscaledDelta);

    string name { get; }
}
