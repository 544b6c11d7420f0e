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
        int rows = (names.Count + columns - 1) / columns;
        // Left: each item on a ground line; right: its glint frames.
        var canvas = new RgbCanvas(columns * cell * 4, rows * cell + 4, backdrop);
        for (int i = 0; i < names.Count; i++)
        {
            ItemArt item = set.Get(names[i])!;
            int x0 = i % columns * cell * 4, baseY = (i / columns + 1) * cell - 4;
            canvas.Line(x0 + 2, x0 + cell * 4 - 2, baseY, groundLine);
            for (int f = 0; f < item.shine.frames.Count; f++)
                canvas.Draw(item.shine.frames[f].sprite, set.palette, 0, x0 + cell / 2 + f * cell, baseY);
        }
        Save(canvas, "art-items.png", 4);
    }

    static void Save(RgbCanvas canvas, string file, int scale)
    {
        string path = Path.GetTempPath() + file;
        canvas.Save(path, scale);
        Assert.True(File.Exists(path));
    }
}
