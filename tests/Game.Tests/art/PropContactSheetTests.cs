/*
 * Lays generated art out on RgbCanvas pictures and writes them as PNG files to be judged by eye.
 * Each test reads the shared ArtFixture.Library, places sprites by their pivots and ends in Save,
 * which enlarges the picture and checks that the file exists. The canvas has no depth, so whatever
 * is drawn later covers what was drawn before, and the order of the Draw calls matters.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>Dumps the items, the barriers and the extra enemy to /tmp/art-*.png, as the other
/// contact sheets do, and a street view with them in place; asserts only that the files were
/// written.</summary>
public class PropContactSheetTests
{
    static readonly Color32 backdrop = Color32.FromRgb(0x506070), groundLine = Color32.FromRgb(0x304050);

    [Fact]
    public void Item_sheet_is_written()
    {
        ItemArtSet set = ArtFixture.Library.items;
        var names = set.names.ToList();
        const int cell = 26, columns = 3;
        // Division rounded up, so a part-filled row still gets space: 7 names in 3 columns make (7
        // + 2) / 3 = 3 rows.
        int rows = (names.Count + columns - 1) / columns;
        // Left: each item on a ground line; right: its glint frames.
        var canvas = new RgbCanvas(columns * cell * 4, rows * cell + 4, backdrop);
        for (int i = 0; i < names.Count; i++)
        {
            ItemArt item = set.Get(names[i])!;
            // An item's block is four cells wide, room for four shine frames before the next block
            // begins. Item 4 falls in column 1, row 1, so x0 is 104 and baseY is 48.
            int x0 = i % columns * cell * 4, baseY = (i / columns + 1) * cell - 4;
            canvas.Line(x0 + 2, x0 + cell * 4 - 2, baseY, groundLine);
            for (int f = 0; f < item.shine.frames.Count; f++)
                canvas.Draw(item.shine.frames[f].sprite, set.palette, 0, x0 + cell / 2 + f * cell, baseY);
        }
        Save(canvas, "art-items.png", 4);
    }

    [Fact]
    public void Barrier_sheet_is_written()
    {
        BarrierArtSet set = ArtFixture.Library.barriers;
        const int cell = 40, debrisCell = 20;
        var names = set.names.ToList();
        // Six cells across hold the stand, the hit and up to four roll frames. Each barrier
        // reserves 40 rows for itself and 60 for three debris strips; y moves on only by what is
        // drawn, so fewer strips leave spare space at the bottom.
        var canvas = new RgbCanvas(6 * cell + 8, names.Count * (cell + 3 * debrisCell) + 8, backdrop);
        int y = 0;
        foreach (string name in names)
        {
            BarrierArt b = set.Get(name)!;
            var sprites = new List<Sprite> { b.stand, b.hit };
            // A barrier without a roll animation has null here, and its row shows two sprites
            // only.
            if (b.roll != null) sprites.AddRange(b.roll.frames.Select(f => f.sprite));
            int baseY = y + cell - 4;
            canvas.Line(4, 6 * cell + 4, baseY, groundLine);
            for (int i = 0; i < sprites.Count; i++) canvas.Draw(sprites[i], set.palette, 0, 4 + cell / 2 + i * cell, baseY);
            y += cell;
            foreach (AnimationClip bit in b.debris)
            {
                // One strip per debris clip, its frames running left to right with their pivots on
                // the strip's middle row.
                for (int t = 0; t < bit.frames.Count; t++)
                    canvas.Draw(bit.frames[t].sprite, set.palette, 0, 4 + cell / 2 + t * cell, y + debrisCell / 2);
                y += debrisCell;
            }
        }
        Save(canvas, "art-barriers.png", 4);
    }

    /// <summary>One screen of the street with items and barriers lying about among fighters, as
    /// the camera shows it.</summary>
    [Fact]
    public void Street_view_with_props_is_written()
    {
        var lib = ArtFixture.Library;
        StageArt stage = lib.Stage("Slum")!;
        var canvas = new RgbCanvas(256, 224, Color32.black);
        // Layers go down in list order, before the fighters and props that must appear in front of
        // them.
        foreach (StageLayer layer in stage.layers) ContactSheetTests.DrawLayer(canvas, layer, stage.palette, 12f, -1f);
        string[] fighters = { "Brask", "Kolbe", "Paxten" };
        for (int i = 0; i < fighters.Length; i++)
        {
            FighterArt? art = lib.Fighter(fighters[i]);
            if (art == null) continue;
            // Feet alternate between two depths: the three places are (44, 146), (128, 160) and
            // (212, 146). Fighters after the first are mirrored, so they face him.
            int x = 44 + i * 84, y = 146 + i % 2 * 14;
            ContactSheetTests.DrawShadow(canvas, lib, x, y);
            canvas.Draw(art.animations.Get("Idle")!.frames[0].sprite, art.palette, 0, x, y, flip: i > 0);
        }
        BarrierArtSet barriers = lib.barriers;
        canvas.Draw(barriers.Get("Barrel")!.stand, barriers.palette, 0, 20, 134);
        canvas.Draw(barriers.Get("Crate")!.stand, barriers.palette, 0, 236, 136);
        // Needs a Barrel with a roll of at least two frames.
        canvas.Draw(barriers.Get("Barrel")!.roll!.frames[1].sprite, barriers.palette, 0, 150, 204);
        ItemArtSet items = lib.items;
        var names = items.names.ToList();
        // Ten items to a row, 25 pixels apart, with odd ones raised by 4. Item 11 lands at x = 14
        // + 25 = 39 and y = 186 + 30 - 4 = 212.
        for (int i = 0; i < names.Count; i++)
            canvas.Draw(items.Get(names[i])!.sprite, items.palette, 0, 14 + i % 10 * 25, 186 + i / 10 * 30 - (i % 2) * 4);
        Save(canvas, "art-props-street.png", 3);
    }

    /// <summary>Kolbe's poses, then his stance beside the other ordinary enemy and the base fighters.</summary>
    [Fact]
    public void Kolbe_sheet_is_written()
    {
        var lib = ArtFixture.Library;
        FighterArt kolbe = lib.Fighter("Kolbe")!;
        const int cell = 64, rowHeight = 84, columns = 8;
        string[] others = { "Kolbe", "Paxten", "Brask", "Tovin", "Gorvath" };
        // Pose rows rounded up, plus one row for the line-up: 20 poses in 8 columns need 3 + 1 =
        // 4.
        int rows = (kolbe.poseSprites.Count + columns - 1) / columns + 1;
        var canvas = new RgbCanvas(columns * cell, rows * rowHeight + 4, backdrop);
        int i = 0;
        foreach (var (_, sprite) in kolbe.poseSprites)
        {
            // The baseline sits 4 pixels above the bottom of the row, so pose 9 stands at x = 96,
            // baseY = 164.
            int x = i % columns * cell + cell / 2, baseY = (i / columns + 1) * rowHeight - 4;
            canvas.Line(x - cell / 2 + 2, x + cell / 2 - 2, baseY, groundLine);
            canvas.Draw(sprite, kolbe.palette, 0, x, baseY);
            i++;
        }
        // All the pivots share this line, so heights can be compared directly across the fighters.
        int lineup = rows * rowHeight - 4;
        canvas.Line(0, columns * cell, lineup, groundLine);
        for (int j = 0; j < others.Length; j++)
        {
            FighterArt art = lib.Fighter(others[j])!;
            canvas.Draw(art.animations.Get("Idle")!.frames[0].sprite, art.palette, 0, cell / 2 + j * cell, lineup);
        }
        Save(canvas, "art-kolbe.png", 3);
    }

    static void Save(RgbCanvas canvas, string file, int scale)
    {
        // GetTempPath returns a path ending in a separator, so the file name can simply be
        // appended.
        string path = Path.GetTempPath() + file;
        canvas.Save(path, scale);
        Assert.True(File.Exists(path));
    }
}
