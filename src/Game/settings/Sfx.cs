using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The game-wide sound effects: a small pool of sources and the clips of the menus,
/// pauses, tips and pick-ups. Each effect sounds on a source of its own, so a busy pool cuts
/// the effect that has played longest.</summary>
public sealed class Sfx : Component
{
    public static Sfx? inst;

    public int maxSoundNum = 8;
    public AudioSource[] auses = Array.Empty<AudioSource>();
    public AudioClip? onPause, onContinue, onLevelUp, onGet2Life, onBonus, onSelect, onSelected;
    public AudioClip? onTalk, onText, onTip, onTitle, onError;

    public override void Awake() => inst = this;

    public override void Start() => SetVolume(SaveManager.SoundVolume);

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public AudioSource? Play(AudioClip? clip)
    {
        if (clip == null) return null;
        AudioSource? source = PickIdlePlayer();
        if (source == null) return null;
        source.clip = clip;
        source.loop = false;
        source.Play();
        return source;
    }

    /// <summary>Plays once at <paramref name="volume"/>; the source keeps its own volume setting.</summary>
    public AudioSource? Play(AudioClip? clip, float volume) => Play(clip, volume, false);

    AudioSource? Play(AudioClip? clip, float volume, bool isLoop)
    {
        if (clip == null) return null;
        AudioSource? source = PickIdlePlayer();
        if (source == null) return null;
        source.clip = clip;
        source.loop = isLoop;
        source.PlayAtVolume(volume);
        return source;
    }

    /// <summary>Plays now and <paramref name="loops"/> - 1 more times, <paramref name="interval"/>
    /// fixed steps apart (the clip's length when 0); 0 or fewer loops plays on for ever.</summary>
    public void PlayInLoops(AudioClip? clip, int loops, int interval, float volume)
    {
        if (clip == null || auses.Length == 0) return;
        if (volume < 0f) volume = auses[0].volume;
        // The source loops from the start: a voice takes its loop flag when it starts.
        if (Play(clip, volume, loops <= 0) == null || loops <= 1) return;
        float gap = interval > 0 ? interval * GameTime.fixedDeltaTime : clip.length;
        var id = new TweenId(clip.name);
        for (int i = 1; i < loops; i++)
        {
            SfxRepeat r = SfxRepeat.Rent(this, clip, volume);
            scene.tweens.Delay(gap * i, r.play).SetUpdate(TweenUpdate.Frame).SetId(id).SetTarget(this).OnKill(r.release);
        }
    }

    public void StopPlayLoop(AudioClip? clip)
    {
        if (clip == null) return;
        scene.tweens.Kill(new TweenId(clip.name));
        for (int i = 0; i < auses.Length; i++)
        {
            if (auses[i].clip != clip) continue;
            auses[i].loop = false;
            auses[i].Stop();
        }
    }

    public void SetVolume(float volume)
    {
        for (int i = 0; i < auses.Length; i++) auses[i].volume = volume;
    }

    /// <summary>The first quiet source; when all sound, the one that has played longest.</summary>
    public AudioSource? PickIdlePlayer()
    {
        int n = Math.Min(maxSoundNum, auses.Length);
        if (n == 0) return null;
        for (int i = 0; i < n; i++)
            if (!auses[i].isPlaying) return auses[i];
        int longest = 0;
        for (int i = 1; i < n; i++)
            if (auses[i].time > auses[longest].time) longest = i;
        auses[longest].Stop();
        return auses[longest];
    }
}
