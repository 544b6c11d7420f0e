using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One later play of a repeated effect, pooled: the clip and volume ride in the record.
/// It goes back to the pool when its wait is disposed of, played
/// or killed.</summary>
internal sealed class SfxRepeat
{
    static readonly Stack<SfxRepeat> pool = new(16);

    Sfx sfx = null!;
    AudioClip clip = null!;
    float volume;
    public readonly Action play, release;

    SfxRepeat()
    {
        play = Play;
        release = Release;
    }

    public static SfxRepeat Rent(Sfx sfx, AudioClip clip, float volume)
    {
        SfxRepeat r = pool.Count > 0 ? pool.Pop() : new SfxRepeat();
        r.sfx = sfx;
        r.clip = clip;
        r.volume = volume;
        return r;
    }

    void Play() => sfx.Play(clip, volume);

    void Release()
    {
        sfx = null!;
        clip = null!;
        pool.Push(this);
    }
}
