/*
 * Lays sprites out on an RgbCanvas by pixel arithmetic and saves each canvas to the temp folder.
 * The fighter, swap, close-up and effect sheets are plain grids. The street view instead rebuilds
 * a camera picture from back to front: stage layers, a hole, each fighter over a shadow, and a
 * spark last. DrawLayer and DrawShadow hold no state and are internal, so other tests in the
 * assembly can draw the same way.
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
        // Rounds up so that a partly filled last row gets its space: 16 poses give 23 / 8 = 2
        // rows, 17 give 24 / 8 = 3.
        int rows = (art.poseSprites.Count + columns - 1) / columns;
        var canvas = new RgbCanvas(columns * cell, rows * rowHeight + 4, backdrop);
        int i = 0;
        foreach (var (_, sprite) in art.poseSprites)
        {
            // Finds the middle of the cell and the ground line of its row. Pose 9 is in column 1
            // of row 1, so x = 64 + 32 = 96 and baseY = 2 * 84 - 4 = 164.
            int x = i % columns * cell + cell / 2, baseY = (i / columns + 1) * rowHeight - 4;
            // The ground line stops 2 pixels short of the cell on either side, which leaves a gap
            // between neighbours and makes a pose that floats or sinks easy to spot.
            canvas.Line(x - cell / 2 + 2, x + cell / 2 - 2, baseY, Color32.FromRgb(0x304050));
            canvas.Draw(sprite, art.palette, 0, x, baseY);
            i++;
        }
        string path = Path.GetTempPath() + "art-fighter-" + fighter + ".png";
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
        // The same sprite is drawn once for each palette row; its pixels are slot numbers, so the
        // row alone changes the colours. With 3 rows the canvas is 128 wide and the figures stand
        // at 24, 64 and 104.
        for (int row = 0; row < art.palette.rowCount; row++) canvas.Draw(stand, art.palette, row, 24 + row * 40, 70);
        canvas.Save(Path.GetTempPath() + "art-swaps.png", 3);
        Assert.True(File.Exists(Path.GetTempPath() + "art-swaps.png"));
    }

    [Fact]
    public void Close_up_is_written()
    {
        string[] poses = { "stand", "punch1", "walk1" };
        var canvas = new RgbCanvas(ArtFixture.fighters.Length * 48, poses.Length * 72, backdrop);
        for (int i = 0; i < ArtFixture.fighters.Length; i++)
        {
            FighterArt art = ArtFixture.Library.Fighter(ArtFixture.fighters[i])!;
            // One column for each fighter and one row for each pose. Standing 20 pixels into a 48
            // pixel column leaves 28 on the right, and the ground lines lie at 68, 140 and 212.
            for (int j = 0; j < poses.Length; j++) canvas.Draw(art.Pose(poses[j])!, art.palette, 0, i * 48 + 20, (j + 1) * 72 - 4);
        }
        canvas.Save(Path.GetTempPath() + "art-closeup.png", 6);
        Assert.True(File.Exists(Path.GetTempPath() + "art-closeup.png"));
    }

    /// <summary>A 256 x 224 view as the camera sees it, at a few points along the stage, with
    /// fighters standing on the pavement and the road.</summary>
    [Theory]
    [InlineData("Slum", 0)]
    [InlineData("Slum", 1)]
    [InlineData("Slum", 2)]
    [InlineData("Slum", 3)]
    [InlineData("Park", 0)]
    [InlineData("Park", 1)]
    [InlineData("Park", 2)]
    [InlineData("Park", 3)]
    public void Street_view_is_written(string area, int screen)
    {
        var lib = ArtFixture.Library;
        StageArt stage = lib.Stage(area)!;
        var canvas = new RgbCanvas(256, 224, Color32.black);
        // Camera positions are in world units, 32 pixels each in DrawLayer. Screens lie 8 units or
        // 256 pixels apart, exactly one canvas width, so the pictures for screens 0 to 3 join up
        // without overlap; the extra 4 puts the camera in the middle of its screen.
        float cameraX = screen * 8f + 4f, cameraY = -1f;
        foreach (StageLayer layer in stage.layers) DrawLayer(canvas, layer, stage.palette, cameraX, cameraY);
        Sprite hole = stage.Hole(72, 22);
        canvas.Draw(hole, stage.palette, 0, 150, 206);
        string[] names = ArtFixture.fighters;
        for (int i = 0; i < names.Length; i++)
        {
            FighterArt art = lib.Fighter(names[i])!;
            // The first four fighters stand at x 40, 96, 152 and 208, and y alternates between 130
            // and 170 to put them at two depths of the street.
            int x = 40 + i * 56, y = 130 + i % 2 * 40;
            DrawShadow(canvas, lib, x, y);
            canvas.Draw(art.animations.Get("Idle")!.frames[0].sprite, art.palette, 0, x, y, flip: i == 3);
        }
        EffectArt fx = lib.effects;
        canvas.Draw(fx.hitSpark.frames[1].sprite, fx.palette, 0, 200, 130);
        // Slum pictures are called street and others take the area's name in lower case; the
        // screen number keeps the cases from overwriting each other.
        string path = Path.GetTempPath() + "art-" + (area == "Slum" ? "street" : area.ToLowerInvariant()) + "-" + screen + ".png";
        canvas.Save(path, 3);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Effect_sheet_is_written()
    {
        EffectArt fx = ArtFixture.Library.effects;
        var clips = new List<AnimationClip> { fx.hitSpark, fx.dustPuff, fx.pickupFlash };
        clips.AddRange(fx.debris);
        var canvas = new RgbCanvas(4 * 36 + 40, clips.Count * 32 + 40, backdrop);
        canvas.Draw(fx.shadow, fx.palette, 0, 20, 20);
        for (int i = 0; i < clips.Count; i++)
            for (int f = 0; f < clips[i].frames.Count; f++)
            {
                Sprite s = clips[i].frames[f].sprite;
                // Moves a sprite down by the distance of its pivot from its middle, so that clips
                // with different pivots line up in their row. A centred pivot adds 0; a pivot at
                // the bottom of a sprite 12 high adds 12 - 6 = 6.
                canvas.Draw(s, fx.palette, 0, 20 + f * 36, 56 + i * 32 + ((int)s.pivot.Y - s.height / 2));
            }
        canvas.Save(Path.GetTempPath() + "art-effects.png", 4);
        Assert.True(File.Exists(Path.GetTempPath() + "art-effects.png"));
    }

    /// <summary>
    /// Has to be called before the fighter is drawn at the same point, or the shadow would cover
    /// the feet. Without a shadow sprite it draws nothing.
    /// </summary>
    internal static void DrawShadow(RgbCanvas canvas, ArtLibrary lib, int x, int y)
    {
        EffectArt fx = lib.effects;
        if (fx.shadow != null) canvas.Draw(fx.shadow, fx.palette, 0, x, y);
    }

    /// <summary>
    /// Repeats a layer's image across a 256 x 224 view whose centre, pixel 128, 112, is the camera.
    /// World y grows upwards and canvas y downwards, hence the subtractions from 112.
    /// </summary>
    internal static void DrawLayer(RgbCanvas canvas, StageLayer layer, Palette palette, float cameraX, float cameraY)
    {
        float ppu = 32f;
        int bottom, left;
        if (layer.followsCamera)
        {
            bottom = (int)(112 - layer.position.Y * ppu);
            // A layer that follows the camera ignores its own x and slides by a share of the
            // camera's way. With cameraX 12, scroll 0.5 and an image 128 wide, -192 % 128 gives
            // -64.
            left = -(int)(cameraX * layer.scroll * ppu) % layer.image.width;
        }
        else
        {
            bottom = (int)(112 - (layer.position.Y - cameraY) * ppu);
            left = (int)((layer.position.X - cameraX) * ppu + 128) % layer.image.width;
        }
        // In C# the remainder keeps the sign of the dividend, so left may be positive here and
        // would leave a bare strip at the left edge. One width less starts the row at or before 0:
        // 64 with an image 1024 wide becomes -960, and the next copy lands on 64.
        if (left > 0) left -= layer.image.width;
        for (int x = left; x < 256; x += layer.image.width)
            canvas.Draw(layer.image, palette, 0, x, bottom - layer.image.height);
    }
}
