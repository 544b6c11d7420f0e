/*
 * Draws the items, packs them into one sheet and looks them up by name. Build adds a plain frame
 * and its glints for each name, packs them all, then cuts the sprites back up by position, so
 * names, frames and sprites must keep the same order. AddTurns runs last because it attaches the
 * weapons' turned sprites to ItemArt objects that must already be in the dictionary.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Every item kind drawn into one sheet in the props palette, by kind name.</summary>
public sealed class ItemArtSet
{
    public readonly IndexedImage sheet;
    public readonly Palette palette;
    readonly Dictionary<string, ItemArt> items;

    ItemArtSet(IndexedImage sheet, Palette palette, Dictionary<string, ItemArt> items)
    {
        this.sheet = sheet;
        this.palette = palette;
        this.items = items;
    }

    public IEnumerable<string> names => items.Keys;

    /// <summary>
    /// Null for an unknown name; the lookup is case-sensitive.
    /// </summary>
    public ItemArt? Get(string name) => items.GetValueOrDefault(name);

    public static ItemArtSet Build(ItemFileDescription d, PaletteBook palettes)
    {
        var painter = new ItemPainter();
        var frames = new List<PixelFrame>();
        var names = new List<string>(d.items.Keys);
        foreach (string name in names)
        {
            PixelFrame plain = painter.Draw(name, d.items[name]);
            frames.Add(plain);
            // Glints are added even for an item whose shine is off, which keeps every item's block
            // the same length.
            for (int g = 0; g < ItemPainter.glintFrames; g++) frames.Add(ItemPainter.Glint(plain, g));
        }
        IndexedImage sheet = SpriteSheetPacker.Pack("Items", frames, 256, out Sprite[] sprites);
        Palette palette = palettes.BuildProps(d.palette);
        var items = new Dictionary<string, ItemArt>(StringComparer.Ordinal);
        // Each block is one plain frame and its glints, so the step of 4 holds only while
        // ItemPainter.glintFrames is 3. Item 2 has its plain sprite at 8 and its glints at 9 to
        // 11.
        for (int i = 0; i < names.Count; i++)
            items[names[i]] = new ItemArt(names[i], sprites[i * 4], Clip(names[i], d, sprites, i * 4), sheet, palette);
        AddTurns(d, names, frames, items);
        return new ItemArtSet(sheet, palette, items);
    }

    // The weapons' turns sit in a sheet of their own, so the items' sheet stays as it was.
    static void AddTurns(ItemFileDescription d, List<string> names, List<PixelFrame> frames, Dictionary<string, ItemArt> items)
    {
        var turned = new List<PixelFrame>();
        var weapons = new List<string>();
        for (int i = 0; i < names.Count; i++)
        {
            if (!ItemTurns.IsWeapon(names[i])) continue;
            weapons.Add(names[i]);
            turned.AddRange(ItemTurns.Frames(frames[i * 4], d.items[names[i]]));
        }
        if (turned.Count == 0) return;
        SpriteSheetPacker.Pack("ItemTurns", turned, 256, out Sprite[] sprites);
        // Here i counts weapons, not items. Each weapon owns 2 * ItemTurns.turns sprites in a row,
        // so ItemTurns.Frames has to return that many for each.
        for (int i = 0; i < weapons.Count; i++) ItemTurns.Attach(items[weapons[i]], sprites, i * 2 * ItemTurns.turns, d.items[weapons[i]]);
    }

    static AnimationClip Clip(string name, ItemFileDescription d, Sprite[] sprites, int first)
    {
        var clip = new AnimationClip(name + "Shine", true);
        // At least one step is used, so a restSteps of 0 still gives the frame a duration above
        // zero.
        clip.AddFrame(sprites[first], Math.Max(1, d.restSteps) * GameTime.fixedDeltaTime);
        if (!d.items[name].shine) return clip;
        for (int g = 1; g <= ItemPainter.glintFrames; g++)
            clip.AddFrame(sprites[first + g], Math.Max(1, d.shineSteps) * GameTime.fixedDeltaTime);
        return clip;
    }
}
