using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>A looping voice (music, engine hums): the clip's samples are fed to a raylib stream
/// piece by piece, wrapping at the end, so the loop has no gap and a seek lands exactly.</summary>
sealed unsafe class StreamVoice : IAudioVoice
{
    /// <summary>Frames per piece; the backend makes raylib's stream pieces this size too, since
    /// raylib refuses a larger piece and pads a smaller one with silence.</summary>
    public const int chunkFrames = 4096;

    readonly AudioClip clip;
    readonly short[] chunk;
    AudioStream stream;
    long feedFrame;
    double seconds;
    float level;
    bool playing, paused;

    public StreamVoice(AudioClip clip, float volume)
    {
        this.clip = clip;
        level = volume;
        chunk = new short[chunkFrames * clip.channels];
        if (clip.frames == 0) return;
        stream = Raylib.LoadAudioStream((uint)clip.sampleRate, 16, (uint)clip.channels);
        if (!Raylib.IsAudioStreamValid(stream)) return;
        playing = true;
        Restart();
    }

    public bool isPlaying => playing;
    public bool isPaused => paused;

    public float position
    {
        get => (float)seconds;
        set
        {
            if (!playing) return;
            seconds = float.IsNaN(value) ? 0.0 : Math.Clamp(value, 0.0, clip.length);
            Restart();
        }
    }

    public float volume
    {
        set
        {
            level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (playing) Raylib.SetAudioStreamVolume(stream, level);
        }
    }

    /// <summary>Empties the stream and starts it again at <see cref="seconds"/>.</summary>
    void Restart()
    {
        Raylib.StopAudioStream(stream);
        feedFrame = (long)(seconds * clip.sampleRate) % clip.frames;
        Raylib.SetAudioStreamVolume(stream, level);
        Feed();
        Raylib.PlayAudioStream(stream);
        if (paused) Raylib.PauseAudioStream(stream);
    }

    /// <summary>Refills every piece of the stream that has been played.</summary>
    void Feed()
    {
        // A stream has two pieces; the bound keeps a refused piece from spinning for ever.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            FillChunk();
            fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, chunkFrames);
        }
    }

    void FillChunk()
    {
        int channels = clip.channels, written = 0;
        while (written < chunkFrames)
        {
            int take = (int)Math.Min(chunkFrames - written, clip.frames - feedFrame);
            Array.Copy(clip.samples, feedFrame * channels, chunk, written * channels, take * channels);
            written += take;
            feedFrame = (feedFrame + take) % clip.frames;
        }
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        Raylib.PauseAudioStream(stream);
    }

    public void Resume()
    {
        if (!playing || !paused) return;
        paused = false;
        Raylib.ResumeAudioStream(stream);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = paused = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        stream = default;
    }

    /// <summary>Keeps the stream fed and the clock wrapping; false once stopped.</summary>
    public bool Advance(float delta)
    {
        if (!playing) return false;
        if (paused) return true;
        seconds += delta;
        if (seconds >= clip.length) seconds -= clip.length * Math.Floor(seconds / clip.length);
        Feed();
        return true;
    }
}
