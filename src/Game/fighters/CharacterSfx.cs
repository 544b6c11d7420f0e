/*
 * Plays a fighter's clips through one audio source, which Awake finds if unset and gives the saved
 * volume. The lookup by type passes its clip to the other Play, which sounds it once or starts
 * Repeat as a routine. StopLoop ends the repeats early through the shared looper and isLooping.
 */
using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's sounds, one clip per <see cref="CharacterSfxType"/>, played once or
/// repeated.</summary>
public sealed class CharacterSfx : Component
{
    public AudioSource? aus;
    public AudioClip?[] sfxes = Array.Empty<AudioClip?>();
    public bool isLooping;
    public Routine? looper;

    public override void Awake()
    {
        aus ??= GetComponent<AudioSource>();
        if (aus != null) aus.volume = SaveManager.SoundVolume;
    }

    /// <summary>The clip played, or none for a slot the bank lacks.</summary>
    public AudioClip? Play(CharacterSfxType type, int loop, float interval)
    {
        if (type == CharacterSfxType.None || (int)type >= sfxes.Length) return null;
        AudioClip? clip = sfxes[(int)type];
        Play(clip, loop, interval);
        // Returned even when there is no audio source, so a clip here does not prove that it
        // sounded.
        return clip;
    }

    public void Play(AudioClip? clip, int loop, float interval)
    {
        if (clip == null || aus == null) return;
        if (loop < 2) aus.PlayOneShot(clip);
        else looper = StartRoutine(Repeat(clip, loop, interval));
    }

    IEnumerator Repeat(AudioClip clip, int loop, float interval)
    {
        isLooping = true;
        // An interval of zero or less spaces the repeats by the clip's length. With loop 3 and
        // interval 0.5 the clip starts at about 0, 0.5 and 1 seconds, and isLooping falls at 1.5.
        var wait = new WaitSeconds(interval > 0f ? interval : clip.length);
        for (int i = 0; i < loop; i++)
        {
            aus?.PlayOneShot(clip);
            if (!isLooping) yield break;
            yield return wait;
        }
        isLooping = false;
        yield return null;
    }

    public void StopLoop()
    {
        isLooping = false;
        if (looper != null) StopRoutine(looper);
        looper = null;
    }

    /// <summary>Any of the fighter's sounds is still sounding.</summary>
    public bool IsPlaying() => aus != null && aus.voiceCount > 0;

    public void Stop() => aus?.Stop();
}
