namespace JusticeRoad.Engine;

/// <summary>A voice of the <see cref="SilentAudioBackend"/>: plays in time, heard by no one.</summary>
public sealed class SilentAudioVoice : IAudioVoice
{
    /// <summary>A finished voice, returned where there is nothing to play.</summary>
    public static readonly SilentAudioVoice none = new(null, 0f, false);

    readonly double clipLength;
    // Within half a sample of the end counts as the end, so summed frame times that fall a hair
    // short of the length still finish on the frame that reaches it.
    readonly double tolerance;
    double seconds;
    bool playing, paused;
    float level;

    internal SilentAudioVoice(AudioClip? clip, float volume, bool loop)
    {
        this.clip = clip;
        this.loop = loop;
        level = volume;
        playing = clip != null;
        if (clip == null) return;
        clipLength = (double)clip.frames / clip.sampleRate;
        tolerance = 0.5 / clip.sampleRate;
    }

    public readonly AudioClip? clip;
    public readonly bool loop;

    public bool isPlaying => playing;
    public bool isPaused => paused;

    public float position
    {
        get => (float)seconds;
        set
        {
            if (!playing) return;
            seconds = float.IsNaN(value) ? 0.0 : Math.Clamp(value, 0.0, clipLength);
        }
    }

    public float volume { get => level; set => level = value; }

    public void Pause() { if (playing) paused = true; }
    public void Resume() => paused = false;

    public void Stop()
    {
        playing = paused = false;
        seconds = 0.0;
    }

    internal void Advance(float delta)
    {
        if (!playing || paused) return;
        seconds += delta;
        if (seconds < clipLength - tolerance) return;
        if (loop && clipLength > tolerance)
        {
            seconds -= clipLength * Math.Floor((seconds + tolerance) / clipLength);
            if (seconds < 0.0) seconds = 0.0;
            return;
        }
        seconds = clipLength;
        playing = paused = false;
    }
}
