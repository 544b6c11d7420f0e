namespace JusticeRoad.Engine;

/// <summary>Plays clips for its object: one main voice (<see cref="Play"/>) and any number of
/// overlapping one-shots. Its voices stop when it is disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    struct OneShot(IAudioVoice voice, float scale)
    {
        public readonly IAudioVoice voice = voice;
        public readonly float scale = scale;
    }

    AudioClip? clipValue;
    float volumeValue = 1f;
    bool muted;
    IAudioVoice? main;
    /// <summary>Room for a fighter's quick repeats overlapping its other sounds, so the list
    /// never grows in play.</summary>
    const int oneShotRoom = 12;

    List<OneShot> oneShots = new(oneShotRoom);
    float appliedMaster = 1f;
    // The main voice's own level when it was started at one; NaN: the source's volume.
    float mainLevel = float.NaN;
    bool warnedNoClip, warnedInactive;

    /// <summary>Loops the main voice; read when it starts.</summary>
    public bool loop;

    /// <summary>Setting a different clip stops the main voice.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (value == clipValue) return;
            StopMain();
            clipValue = value;
        }
    }

    /// <summary>0..1; scales every voice of this source, playing ones included.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            ApplyVolumes();
        }
    }

    /// <summary>The main voice is sounding: started, not finished, stopped or paused.</summary>
    public bool isPlaying => main != null && main.isPlaying && !main.isPaused;

    public bool isPaused => main != null && main.isPlaying && main.isPaused;

    /// <summary>Seconds into the main voice; 0 when none plays. Setting it seeks a playing voice.</summary>
    public float time
    {
        get => main != null && main.isPlaying ? main.position : 0f;
        set { if (main != null && main.isPlaying) main.position = value; }
    }

    /// <summary>Plays <see cref="clip"/> from the start, replacing the main voice.</summary>
    public void Play() => Start(float.NaN);

    /// <summary>Plays <see cref="clip"/> from the start at <paramref name="level"/> (0..1) instead of
    /// <see cref="volume"/>, which stays as it is; the next play goes back to it.</summary>
    public void PlayAtVolume(float level) => Start(float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f));

    void Start(float level)
    {
        if (!CanPlay(clipValue)) return;
        StopMain();
        mainLevel = level;
        appliedMaster = Audio.volume;
        main = Audio.backend.Play(clipValue!, MainVolume(), loop);
    }

    // The backend may hand a finished voice out again: this source holds it no longer.
    static void LetGo(IAudioVoice voice)
    {
        if (!voice.isPlaying) Audio.backend.Release(voice);
    }

    /// <summary>An extra voice over whatever plays; it never loops and never stops the main voice.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (!CanPlay(oneShotClip)) return;
        DropFinishedOneShots();
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        appliedMaster = Audio.volume;
        oneShots.Add(new OneShot(Audio.backend.Play(oneShotClip!, OneShotVolume(scale), false), scale));
    }

    /// <summary>Pauses every voice of this source.</summary>
    public void Pause()
    {
        main?.Pause();
        for (int i = 0; i < oneShots.Count; i++) oneShots[i].voice.Pause();
    }

    public void UnPause()
    {
        main?.Resume();
        for (int i = 0; i < oneShots.Count; i++) oneShots[i].voice.Resume();
    }

    /// <summary>Stops every voice of this source, one-shots included.</summary>
    public void Stop()
    {
        StopMain();
        for (int i = 0; i < oneShots.Count; i++)
        {
            oneShots[i].voice.Stop();
            LetGo(oneShots[i].voice);
        }
        oneShots.Clear();
    }

    /// <summary>Voices of this source still sounding or paused, main one included.</summary>
    public int voiceCount
    {
        get
        {
            int count = main != null && main.isPlaying ? 1 : 0;
            for (int i = 0; i < oneShots.Count; i++) if (oneShots[i].voice.isPlaying) count++;
            return count;
        }
    }

    public override void Update()
    {
        // Master volume changes reach voices already playing.
        if (appliedMaster != Audio.volume) ApplyVolumes();
    }

    public override void OnDisable() => Stop();
    public override void OnDestroy() => Stop();

    /// <summary>A copy plays nothing of its source's.</summary>
    public override void OnCopied(Component source)
    {
        main = null;
        oneShots = new List<OneShot>(oneShotRoom);
    }

    bool CanPlay(AudioClip? playing)
    {
        if (playing == null)
        {
            if (!warnedNoClip) Log.Warning("AudioSource on " + name + " has no clip to play");
            warnedNoClip = true;
            return false;
        }
        if (isActiveAndEnabled) return true;
        if (!warnedInactive) Log.Warning("AudioSource on " + name + " is inactive and plays nothing");
        warnedInactive = true;
        return false;
    }

    void StopMain()
    {
        if (main == null) return;
        main.Stop();
        LetGo(main);
        main = null;
    }

    void DropFinishedOneShots()
    {
        int kept = 0;
        for (int i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].voice.isPlaying) oneShots[kept++] = oneShots[i];
            else LetGo(oneShots[i].voice);
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    float MainVolume() => muted ? 0f : (float.IsNaN(mainLevel) ? volumeValue : mainLevel) * appliedMaster;

    float OneShotVolume(float scale) => muted ? 0f : Math.Min(1f, volumeValue * scale) * appliedMaster;

    void ApplyVolumes()
    {
        appliedMaster = Audio.volume;
        if (main != null && main.isPlaying) main.volume = MainVolume();
        for (int i = 0; i < oneShots.Count; i++)
            if (oneShots[i].voice.isPlaying) oneShots[i].voice.volume = OneShotVolume(oneShots[i].scale);
    }
}
