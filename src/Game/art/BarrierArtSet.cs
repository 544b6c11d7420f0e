/*
 * Turns barrier descriptions into sprites and clips that share one sheet and one palette. Build
 * first draws the frames of all barriers into a single list, then packs them, and only then cuts
 * the packed sprites back into one BarrierArt per name. Draw and Make are tied by frame order
 * alone: a change to what one adds or skips must be matched in the other.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Every barrier drawn into one sheet in the props palette, by name.</summary>
public sealed class BarrierArtSet
{
    public readonly IndexedImage sheet;
    public readonly Palette palette;
    readonly Dictionary<string, BarrierArt> barriers;

    BarrierArtSet(IndexedImage sheet, Palette palette, Dictionary<string, BarrierArt> barriers)
    {
        this.sheet = sheet;
        this.palette = palette;
        this.barriers = barriers;
    }

    public IEnumerable<string> names => barriers.Keys;

    public BarrierArt? Get(string name) => barriers.GetValueOrDefault(name);

    public static BarrierArtSet Build(BarrierFileDescription d, PaletteBook palettes)
    {
        var frames = new List<PixelFrame>();
        // Sprites exist only after packing, so each barrier's starting index is kept until then.
        var firsts = new List<(string name, int first)>();
        foreach (var (name, b) in d.barriers)
        {
            firsts.Add((name, frames.Count));
            Draw(b, frames);
        }
        IndexedImage sheet = SpriteSheetPacker.Pack("Barriers", frames, 256, out Sprite[] sprites);
        Palette palette = palettes.BuildProps(d.palette);
        var barriers = new Dictionary<string, BarrierArt>(StringComparer.Ordinal);
        foreach (var (name, first) in firsts) barriers[name] = Make(name, d, sprites, first, sheet, palette);
        return new BarrierArtSet(sheet, palette, barriers);
    }

    // Stand, hit, the rolling frames of a barrel, then each bit of debris at its turns.
    static void Draw(BarrierDescription b, List<PixelFrame> frames)
    {
        if (b.kind == BarrierKind.Barrel)
        {
            var barrel = new BarrelPainter(b);
            frames.Add(barrel.Stand(false));
            frames.Add(barrel.Stand(true));
            for (int i = 0; i < BarrelPainter.rollFrames; i++) frames.Add(barrel.Roll(i));
        }
        else
        {
            var crate = new CratePainter(b);
            frames.Add(crate.Stand(false));
            frames.Add(crate.Stand(true));
        }
        var debris = new BarrierDebrisPainter(b);
        foreach (DebrisShape shape in b.debris)
            for (int t = 0; t < BarrierDebrisPainter.turns; t++) frames.Add(debris.Draw(shape, t));
    }

    /// <summary>
    /// Walks the sprites in the order Draw added the frames, relying on the packer to return them
    /// in that order. For a barrel with four roll frames and first = 10, stand is 10, hit 11, the
    /// roll 12 to 15, and debris starts at 16; a barrier of another kind starts its debris at 12.
    /// </summary>
    static BarrierArt Make(string name, BarrierFileDescription d, Sprite[] s, int first, IndexedImage sheet, Palette palette)
    {
        BarrierDescription b = d.barriers[name];
        int at = first + 2;
        AnimationClip? roll = null;
        if (b.kind == BarrierKind.Barrel)
        {
            roll = Clip(name + "Roll", s, at, BarrelPainter.rollFrames, d.rollSteps);
            at += BarrelPainter.rollFrames;
        }
        var debris = new List<AnimationClip>();
        foreach (DebrisShape shape in b.debris)
        {
            debris.Add(Clip(name + "Debris" + shape, s, at, BarrierDebrisPainter.turns, d.debrisSteps));
            at += BarrierDebrisPainter.turns;
        }
        return new BarrierArt(name, b.kind, s[first], s[first + 1], roll, debris, sheet, palette);
    }

    /// <summary>
    /// Makes a looping clip from consecutive sprites; steps is each frame's length in fixed time
    /// steps, turned into time here.
    /// </summary>
    static AnimationClip Clip(string name, Sprite[] sprites, int first, int count, int steps)
    {
        var clip = new AnimationClip(name, true);
        for (int i = 0; i < count; i++) clip.AddFrame(sprites[first + i], steps * GameTime.fixedDeltaTime);
        return clip;
    }
}
