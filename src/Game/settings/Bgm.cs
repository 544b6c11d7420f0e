using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The music: one source and a table of tracks by <see cref="BgmType"/>. A track missing
/// from the table leaves the music as it is.</summary>
public sealed class Bgm : Component
{
    public static Bgm? inst;

    public AudioSource? aus;
    public AudioClip?[] bgms = new AudioClip?[22];
    public BgmType current = BgmType.None;
    public float fadeTime = 1f;
    public Action? onPlayComplete;
    public float maxVol = 1f;
    /// <summary>How long a track that has no clip counts as playing.</summary>
    public const float missingClipSeconds = 3f;

    AudioClip? loopAfterIntro;
    Action? playLoopAfterIntro, onClipEnd;
    Func<float>? getVolume;
    Action<float>? setVolume;

    public override void Awake()
    {
        // The music lasts for the program; one left in an earlier scene no longer counts.
        if (inst != null && inst != this && inst.IsAlive() && inst.scene == scene)
        {
            gameObject.Destroy();
            return;
        }
        inst = this;
        aus ??= GetComponent<AudioSource>();
    }

    public override void Start() => SetVolume(SaveManager.BgmVolume);

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    AudioClip? Clip(BgmType bgm)
    {
        int i = (int)bgm;
        return i >= 0 && i < bgms.Length ? bgms[i] : null;
    }

    public void Play(BgmType bgm)
    {
        current = bgm;
        Play(Clip(bgm), null);
    }

    public void Play(BgmType bgm, bool isLoop)
    {
        current = bgm;
        if (aus != null) aus.loop = isLoop;
        Play(Clip(bgm), null);
    }

    public void Play(BgmType bgm, Action? onComplete)
    {
        current = bgm;
        Play(Clip(bgm), onComplete);
    }

    /// <summary>The intro once, then the loop track for ever.</summary>
    public void Play(BgmType start, BgmType loop)
    {
        current = start;
        if (aus != null) aus.loop = start == loop;
        AudioClip? intro = Clip(start);
        if (intro == null)
        {
            Log.Info("Bgm: no track " + start + "; the music goes on as it is.");
            return;
        }
        // An intro already playing keeps the loop it was asked with.
        if (aus == null || aus.clip == intro) return;
        loopAfterIntro = Clip(loop);
        Play(intro, playLoopAfterIntro ??= PlayLoopAfterIntro);
    }

    void PlayLoopAfterIntro()
    {
        // A voice takes the loop flag when it starts, so the flag goes first.
        if (aus != null) aus.loop = true;
        Play(loopAfterIntro, null);
    }

    /// <summary>Plays at <paramref name="volume"/> and keeps the source at the volume it had.</summary>
    public void Play(AudioClip? clip, float volume)
    {
        float before = aus?.volume ?? 0f;
        SetVolume(volume);
        Play(clip, null);
        if (aus != null) aus.volume = before;
    }

    /// <summary>Fades the music out over <see cref="fadeTime"/>, then plays <paramref name="clip"/>.</summary>
    public void CrossFade(AudioClip? clip)
    {
        if (aus == null) return;
        // The running track's own fade would fight this one.
        if (aus.clip != null) scene.tweens.Kill(new TweenId(aus.clip.name));
        scene.tweens.To(getVolume ??= GetVolume, setVolume ??= SetSourceVolume, 0f, fadeTime)
            .SetUpdate(TweenUpdate.Frame).SetTarget(this).OnComplete(() => Play(clip, null));
    }

    public void CrossFade(BgmType bgm)
    {
        current = bgm;
        CrossFade(Clip(bgm));
    }

    /// <summary>Mutes or restores the music; muting keeps <see cref="maxVol"/>, so it can be restored.</summary>
    public void Toggle(bool isOpen)
    {
        if (isOpen) SetVolume(maxVol);
        else if (aus != null) aus.volume = 0f;
    }

    /// <summary>Switches to <paramref name="clip"/> and calls <paramref name="onComplete"/> when its
    /// length has passed in game time. The clip already playing goes on untouched; a completion
    /// still comes after its length, or after <see cref="missingClipSeconds"/> for a missing clip,
    /// so nothing that waits for the music (the game-over reload) waits for ever.</summary>
    public void Play(AudioClip? clip, Action? onComplete)
    {
        if (clip == null || aus == null || aus.clip == clip)
        {
            if (onComplete != null) scene.tweens.Delay(clip?.length ?? missingClipSeconds, onComplete).SetUpdate(TweenUpdate.Frame).SetTarget(this);
            return;
        }
        if (aus.clip != null) scene.tweens.Kill(new TweenId(aus.clip.name));
        onPlayComplete = onComplete;
        aus.Stop();
        aus.clip = clip;
        // Silent only when the music is set to 0; at the end of a cross-fade the track fades in.
        if (aus.volume > 0f || maxVol > 0f) aus.Play();
        scene.tweens.To(getVolume ??= GetVolume, setVolume ??= SetSourceVolume, maxVol, clip.length)
            .SetUpdate(TweenUpdate.Frame).SetId(new TweenId(clip.name)).SetTarget(this)
            .OnComplete(onClipEnd ??= OnClipEnd);
    }

    float GetVolume() => aus?.volume ?? 0f;

    void SetSourceVolume(float v)
    {
        if (aus != null) aus.volume = v;
    }

    void OnClipEnd() => onPlayComplete?.Invoke();

    public void SetVolume(float volume)
    {
        maxVol = volume;
        if (aus != null) aus.volume = volume;
    }
}
