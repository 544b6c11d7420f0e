using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The shared effects in one sheet: the ground shadow (pivot at its centre, drawn at a
/// unit's ground point), the three-frame hit spark, the dust puff and the pick-up flash as clips
/// (spark and flash pivot at their centre, dust on the ground), and bits of debris that tumble
/// (each a looping clip of four turns).</summary>
public sealed class EffectArt
{
    public const string hitSparkName = "HitSpark", dustName = "Dust", flashName = "Flash";
    public const int debrisKinds = 4, turns = 4;

    public readonly Palette palette;
    public readonly IndexedImage sheet;
    public readonly Sprite shadow;
    public readonly AnimationClip hitSpark, dustPuff, pickupFlash;
    public readonly IReadOnlyList<AnimationClip> debris;

    EffectArt(Palette palette, IndexedImage sheet, Sprite[] s, float frame)
    {
        this.palette = palette;
        this.sheet = sheet;
        shadow = s[0];
        hitSpark = Clip(hitSparkName, s, 1, 3, frame, false);
        dustPuff = Clip(dustName, s, 4, 3, frame, false);
        pickupFlash = Clip(flashName, s, 7, 3, frame, false);
        var bits = new AnimationClip[debrisKinds];
        for (int k = 0; k < debrisKinds; k++) bits[k] = Clip("Debris" + k, s, 10 + k * turns, turns, frame, true);
        debris = bits;
    }

    /// <summary>The clip of an effect a designer file names; null for a name there is no effect of.</summary>
    public AnimationClip? Clip(string name) => name switch
    {
        hitSparkName => hitSpark,
        dustName => dustPuff,
        flashName => pickupFlash,
        _ => null,
    };

    /// <summary>A one-clip animation set of a named effect, made once and shared by every hit box.</summary>
    public AnimationSet? Set(string name)
    {
        if (sets.TryGetValue(name, out AnimationSet? set)) return set;
        if (Clip(name) is not { } clip) return null;
        set = new AnimationSet(name).Add(clip);
        sets[name] = set;
        return set;
    }

    readonly Dictionary<string, AnimationSet> sets = new(StringComparer.Ordinal);

    public static bool IsEffect(string name) => name is hitSparkName or dustName or flashName;

    public static EffectArt Build(EffectDescription d, PaletteBook palettes)
    {
        var painter = new EffectPainter(d);
        var frames = new List<PixelFrame> { painter.Shadow() };
        for (int i = 0; i < 3; i++) frames.Add(painter.Spark(i));
        for (int i = 0; i < 3; i++) frames.Add(painter.Dust(i));
        for (int i = 0; i < 3; i++) frames.Add(painter.Flash(i));
        for (int k = 0; k < debrisKinds; k++)
            for (int t = 0; t < turns; t++) frames.Add(painter.Debris(k, t));
        IndexedImage sheet = SpriteSheetPacker.Pack("Effects", frames, 256, out Sprite[] sprites);
        return new EffectArt(palettes.BuildEffects(d.palette), sheet, sprites, Math.Max(1, d.stepsPerFrame) * GameTime.fixedDeltaTime);
    }

    static AnimationClip Clip(string name, Sprite[] sprites, int first, int count, float duration, bool loop)
    {
        var clip = new AnimationClip(name, loop);
        for (int i = 0; i < count; i++) clip.AddFrame(sprites[first + i], duration);
        return clip;
    }
}
