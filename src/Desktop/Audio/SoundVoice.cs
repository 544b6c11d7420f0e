using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>A one-shot: a slot of the clip's sounds. Its clock runs on real frame time like the
/// silent voice's, so the game sees the same finish time with or without a device. A seek
/// plays a fresh copy of the rest of the clip.</summary>
sealed class SoundVoice : IAudioVoice
{
    // Set by Begin; read only while playing.
    ClipSounds sounds = null!;
    int slot = -1;
    Sound seekSound;
    double seconds;
    double length;
    float level;
    bool playing, paused;

    /// <summary>In the backend's list of voices to advance.</summary>
    public bool isListed;

    /// <summary>Given back to the backend, to be played again.</summary>
    public bool isFree = true;

    /// <summary>A finished voice, until it is begun.</summary>
    public SoundVoice() { }

    /// <summary>Starts from the beginning of a clip: a voice made anew or a finished one played again.</summary>
    public void Begin(ClipSounds next, float volume)
    {
        sounds = next;
        length = next.clip.length;
        level = volume;
        seconds = 0.0;
        paused = false;
        slot = -1;
        playing = next.isValid && length > 0;
        if (!playing) return;
        slot = next.Acquire(this);
        Raylib.SetSoundVolume(current, level);
        Raylib.PlaySound(current);
    }

    Sound current => seekSound.FrameCount > 0 ? seekSound : sounds[slot];

    public bool isPlaying => playing;
    public bool isPaused => paused;

    public float position
    {
        get => (float)seconds;
        set
        {
            if (!playing) return;
            seconds = float.IsNaN(value) ? 0.0 : Math.Clamp(value, 0.0, length);
            Seek();
        }
    }

    void Seek()
    {
        Raylib.StopSound(current);
        DropSeekSound();
        int frame = (int)(seconds * sounds.clip.sampleRate);
        if (frame > 0) seekSound = ClipSounds.SoundFromSamples(sounds.clip, frame);
        if (frame > 0 && seekSound.FrameCount == 0) { Finish(); return; }
        Raylib.SetSoundVolume(current, level);
        Raylib.PlaySound(current);
        if (paused) Raylib.PauseSound(current);
    }

    public float volume
    {
        set
        {
            level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (playing) Raylib.SetSoundVolume(current, level);
        }
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        Raylib.PauseSound(current);
    }

    public void Resume()
    {
        if (!playing || !paused) return;
        paused = false;
        Raylib.ResumeSound(current);
    }

    public void Stop()
    {
        if (!playing) return;
        Raylib.StopSound(current);
        Finish();
    }

    /// <summary>Advances the clock; false once finished, when the backend lets go of it.</summary>
    public bool Advance(float delta)
    {
        if (!playing) return false;
        if (paused) return true;
        seconds += delta;
        // Half a sample of slack, as the silent voice allows.
        if (seconds < length - 0.5 / sounds.clip.sampleRate) return true;
        seconds = length;
        Finish();
        return false;
    }

    void Finish()
    {
        playing = paused = false;
        DropSeekSound();
        sounds.Release(slot, this);
    }

    void DropSeekSound()
    {
        if (seekSound.FrameCount == 0) return;
        Raylib.StopSound(seekSound);
        Raylib.UnloadSound(seekSound);
        seekSound = default;
    }
}
