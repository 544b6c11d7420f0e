namespace JusticeRoad.Engine;

/// <summary>A voice of the <see cref="SilentAudioBackend"/>: plays in time, heard by no one.</summary>
public sealed class SilentAudioVoice : IAudioVoice
{
    /// <summary>A finished voice, returned where there is nothing to play.</summary>
    public static readonly SilentAudioVoice none = new(null);

    double clipLength;
    // Within half a sample of the end counts as the end, so summed frame times that fall a hair
    // short of the length still finish on the frame that reaches it.
    double tolerance;
    double seconds;
    bool playing, paused;
    float level;

    /// <summary>A finished voice of <paramref name="backend"/>, until it is played.</summary>
    internal SilentAudioVoice(SilentAudioBackend? backend) => owner = backend;

    internal readonly SilentAudioBackend? owner;

    /// <summary>Starts over from 0 with a clip: a voice made anew or a finished one played again.</summary>
    internal void Begin(AudioClip? next, float volume, bool isLoop)
    {
        clip = next;
        loop = isLoop;
        level = volume;
        seconds = 0.0;
        paused = false;
        playing = next != null;
        if (next == null) return;
        clipLength = (double)next.frames / next.sampleRate;
        tolerance = 0.5 / next.sampleRate;
    }

    public AudioClip? clip { get; private set; }
    public bool loop { get; private set; }

    /// <summary>In the backend's list of voices to advance.</summary>
    internal bool isListed;
    /// <summary>Given back to the backend, to be played again.</summary>
    internal bool isFree = true;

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
