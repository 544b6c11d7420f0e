using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game;

/// <summary>Dresses a hit box or projectile in what its designer data names: the spark where its
/// hits land and its launch flash, drawn from the shared effect sheet over everything, and its
/// own sound player with the sounds of its switching on, its blocking and its remains.</summary>
public static class ProjectileEffects
{
    public static void Dress(Scene scene, Projectile p, ProjectileData d, EffectArt? effects)
    {
        if (d.hitVfx.Length > 0) p.hitVfx = Effect(scene, p, "HitVfx", d.hitVfx, effects, out p.hitVfxAnim);
        if (d.fireVfx.Length > 0) p.fireVfx = Effect(scene, p, "FireVfx", d.fireVfx, effects, out p.fireVfxAnim);
        DressEnds(p, d, effects);
    }

    /// <summary>The end clips play on the projectile's own art and animator (a thrown weapon's
    /// spin), and that art takes the effect sheet's palette as they begin: a weapon's own palette
    /// would colour the spark wrong. An unseen hit box gets an art that shows only its end.</summary>
    static void DressEnds(Projectile p, ProjectileData d, EffectArt? effects)
    {
        if (effects == null) return;
        AnimationClip? die = effects.Clip(d.dieAnim), gone = effects.Clip(d.goneAnim);
        if (die == null && gone == null) return;
        GameObject go = p.gameObject;
        if (p.art == null)
        {
            p.art = go.AddComponent<SpriteRenderer>();
            go.AddComponent<DepthOrder>().art = p.art;
        }
        SpriteAnimator? play = go.GetComponent<SpriteAnimator>();
        if (play == null || (play.target != null && play.target != p.art))
        {
            play = go.AddComponent<SpriteAnimator>();
            play.target = p.art;
        }
        AnimationSet set = play.set ??= new AnimationSet(go.name);
        if (die != null) set.Add(nameof(ProjectileAnim.Die), die);
        if (gone != null) set.Add(nameof(ProjectileAnim.Gone), gone);
        p.anim = play;
        p.endMat = new SpriteMaterial(nameof(EffectArt), effects.palette, 0);
    }

    static SpriteRenderer Effect(Scene scene, Projectile p, string name, string effect, EffectArt? effects, out SpriteAnimator? anim)
    {
        GameObject go = scene.CreateObject(name, p.gameObject);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.isVisible = false;
        look.sortingLayer = SortingLayers.Effect;
        anim = null;
        if (effects?.Set(effect) is not { } set) return look;
        look.palette = effects.palette;
        anim = go.AddComponent<SpriteAnimator>();
        anim.target = look;
        anim.set = set;
        return look;
    }

    /// <summary>The named sounds from the library; a name it lacks is reported at
    /// <paramref name="path"/> and stays silent. Without a library nothing is heard.</summary>
    public static void GiveSounds(Projectile p, ProjectileData d, SoundLibrary? sounds, string file, string path)
    {
        if (sounds == null || (d.onEnableSfx.Length == 0 && d.onBlockedSfx.Length == 0 && d.onDeadSfx.Length == 0)) return;
        p.onEnableSfx = Sound(sounds, d.onEnableSfx, file, path + ".onEnableSfx");
        p.onBlockedSfx = Sound(sounds, d.onBlockedSfx, file, path + ".onBlockedSfx");
        p.onDeadSfx = Sound(sounds, d.onDeadSfx, file, path + ".onDeadSfx");
        p.aus ??= p.gameObject.AddComponent<AudioSource>();
    }

    public static AudioClip? Sound(SoundLibrary? sounds, string name, string file, string path)
    {
        if (sounds == null || name.Length == 0) return null;
        AudioClip? clip = sounds.Sound(name);
        if (clip == null) ContentJson.Report(file, path, "no sound '" + name + "'");
        return clip;
    }
}
