/*
 * Lays generated fighter sprites out on a canvas and saves it enlarged. One sheet shows each pose
 * of a fighter in a grid, one shows a single pose in each palette row, and one compares a few
 * poses across the fighters. The art comes from the library shared through ArtFixture.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>Dumps the generated art to /tmp/art-*.png so it can be looked at; asserts only that
/// the files were written.</summary>
public class ContactSheetTests
{
    static readonly Color32 backdrop = Color32.FromRgb(0x506070);

    [Theory]
    [InlineData("Brask")]
    [InlineData("Tovin")]
    [InlineData("Gorvath")]
    [InlineData("Paxten")]
    public void Fighter_sheets_are_written(string fighter)
    {
        const int cell = 64, rowHeight = 84, columns = 8;
        FighterArt art = ArtFixture.Library.Fighter(fighter)!;
        // Rounds up so that a part-filled last row still gets its space: 17 poses in 8 columns
        // give 24 / 8 = 3 rows.
        int rows = (art.poseSprites.Count + columns - 1) / columns;
        var canvas = new RgbCanvas(columns * cell, rows * rowHeight + 4, backdrop);
        int i = 0;
        foreach (var (_, sprite) in art.poseSprites)
        {
            // x is the middle of the cell and baseY the ground under the feet. Pose 9 falls in
            // column 1, row 1, so x = 64 + 32 = 96 and baseY = 2 * 84 - 4 = 164.
            int x = i % columns * cell + cell / 2, baseY = (i / columns + 1) * rowHeight - 4;
            // Drawn before the sprite, so the feet cover the ground line.
            canvas.Line(x - cell / 2 + 2, x + cell / 2 - 2, baseY, Color32.FromRgb(0x304050));
            canvas.Draw(sprite, art.palette, 0, x, baseY);
            i++;
        }
        string path = "/tmp/art-fighter-" + fighter + ".png";
        canvas.Save(path, 3);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Swap_sheet_is_written()
    {
        var lib = ArtFixture.Library;
        FighterArt art = lib.Fighter("Brask")!;
        Sprite stand = art.Pose("stand")!;
        var canvas = new RgbCanvas(8 + art.palette.rowCount * 40, 76, backdrop);
        // The pose stays the same and only the palette row changes, so differences between the
        // columns come from the colours alone.
        for (int row = 0; row < art.palette.rowCount; row++) canvas.Draw(stand, art.palette, row, 24 + row * 40, 70);
        canvas.Save("/tmp/art-swaps.png", 3);
        Assert.True(File.Exists("/tmp/art-swaps.png"));
    }

    [Fact]
    public void Close_up_is_written()
    {
        string[] poses = { "stand", "punch1", "walk1" };
        var canvas = new RgbCanvas(ArtFixture.fighters.Length * 48, poses.Length * 72, backdrop);
        for (int i = 0; i < ArtFixture.fighters.Length; i++)
        {
            FighterArt art = ArtFixture.Library.Fighter(ArtFixture.fighters[i])!;
            // Fighters run across and poses down.
            for (int j = 0; j < poses.Length; j++) canvas.Draw(art.Pose(poses[j])!, art.palette, 0, i * 48 + 20, (j + 1) * 72 - 4);
        }
        canvas.Save("/tmp/art-closeup.png", 6);
        Assert.True(File.Exists("/tmp/art-closeup.png"));
    }
}
