/*
 * Checks colour tinting, palette lookups and the version counters of Palette and IndexedImage,
 * which rise when their content changes.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

public class Color32Tests
{
    /// <summary>
    /// Each channel, alpha included, is multiplied as a fraction of 255: 128 * 100 / 255 is 50.2,
    /// stored as 50.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 255, 10, 20, 30, 40, 10, 20, 30, 40)]
    [InlineData(128, 128, 128, 255, 255, 0, 100, 255, 128, 0, 50, 255)]
    [InlineData(0, 0, 0, 0, 255, 255, 255, 255, 0, 0, 0, 0)]
    public void Multiply_tints(byte r1, byte g1, byte b1, byte a1, byte r2, byte g2, byte b2, byte a2,
        byte r, byte g, byte b, byte a)
    {
        Assert.Equal(new Color32(r, g, b, a), new Color32(r1, g1, b1, a1) * new Color32(r2, g2, b2, a2));
    }

    [Fact]
    public void Palette_gives_clear_outside_its_rows_and_counts_changes()
    {
        var palette = new Palette("p");
        // Two colours are given, yet the row is PaletteSlot.count long and the slots left over
        // read as clear.
        int row = palette.AddRow(new[] { Color32.clear, Color32.black });
        int v = palette.version;
        palette.Set(row, PaletteSlot.skin, Color32.white);

        Assert.Equal(Color32.white, palette.Get(row, PaletteSlot.skin));
        Assert.Equal(Color32.clear, palette.Get(row, PaletteSlot.accent));
        // Neither a missing row nor a slot one past the end throws; both read as clear.
        Assert.Equal(Color32.clear, palette.Get(5, 1));
        Assert.Equal(Color32.clear, palette.Get(row, PaletteSlot.count));
        Assert.True(palette.version > v);
        Assert.Equal(PaletteSlot.count, palette.GetRow(row).Length);
    }

    [Fact]
    public void Image_changes_bump_its_version()
    {
        var image = new IndexedImage("i", 4, 2);
        int v = image.version;
        image.Set(3, 1, 7);
        // Pixels are stored row by row: (3, 1) in an image 4 wide is index 1 * 4 + 3 = 7.
        Assert.Equal(7, image.pixels[7]);
        image.Set(4, 0, 7); // outside: ignored
        Assert.Equal(0, image.Get(-1, 0));
        Assert.Equal(v + 1, image.version);
        image.MarkChanged();
        Assert.Equal(v + 2, image.version);
    }
}
