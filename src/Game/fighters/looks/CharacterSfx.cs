using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's sounds, one clip per <see cref="CharacterSfxType"/>, played once or
/// repeated.</summary>
public sealed class CharacterSfx : Component
{
    public AudioSource? aus;
    public AudioClip?[] sfxes = Array.Empty<AudioClip?>();
    public bool isLooping;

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
        return clip;
    }

    public void Play(AudioClip? clip, int loop, float interval)
    {
        if (clip == null || aus == null) return;
        if (loop < 2) { aus.PlayOneShot(clip); return; }
        // A running repetition is not stopped first: several may run side by side.
        isLooping = true;
        aus.PlayOneShot(clip);
        float wait = interval > 0f ? interval : clip.length;
        repeats.Add(new Repeat { clip = clip, left = loop - 1, wait = wait, next = scene.time.time + wait });
    }

    /// <summary>One repetition: plays left, and the game time of the next one. Kept in a list
    /// stepped each frame rather than a routine per repetition.</summary>
    struct Repeat
    {
        public AudioClip clip;
        public int left;
        public float wait;
        public double next;
    }

    readonly List<Repeat> repeats = new(4);

    public override void Update()
    {
        double now = scene.time.time;
        for (int i = repeats.Count - 1; i >= 0; i--)
        {
            Repeat r = repeats[i];
            if (now + 1e-9 < r.next) continue;
            if (r.left == 0)
            {
                // The wait after the last play is over.
                isLooping = false;
                repeats.RemoveAt(i);
                continue;
            }
            aus?.PlayOneShot(r.clip);
            r.left--;
            if (!isLooping) { repeats.RemoveAt(i); continue; }
            r.next = now + r.wait;
            repeats[i] = r;
        }
    }

    public void StopLoop()
    {
        isLooping = false;
        repeats.Clear();
    }

    /// <summary>Any of the fighter's sounds is still sounding.</summary>
    public bool IsPlaying() => aus != null && aus.voiceCount > 0;

    public void Stop() => aus?.Stop();
}
