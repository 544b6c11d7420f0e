using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The arrows over the players' fighters: "1P", "2P", "3P" in white over a small arrow
/// in the player's colour pointing down at the fighter, all outlined in black so they read on
/// any wall. One palette row per player; the pivot is the arrow's point.</summary>
public sealed class PlayerTipArt
{
    /// <summary>The players' colours, in the 8-bit manner: red, blue, green.</summary>
    public static readonly string[] colours = { "red2", "blue2", "green2" };
    public const byte outline = 1, fill = 2, label = 3;
    const int width = 11, height = 12;

    public readonly Palette palette;
    public readonly Sprite[] arrows;

    PlayerTipArt(Palette palette, Sprite[] arrows)
    {
        this.palette = palette;
        this.arrows = arrows;
    }

    public static PlayerTipArt Build()
    {
        var palette = new Palette("PlayerTips", 4);
        var sprites = new Sprite[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            MasterPalette.TryGet(colours[i], out Color32 c);
            palette.AddRow(new[] { Color32.clear, Color32.black, c, Color32.white });
            IndexedImage image = Paint((i + 1) + "P").ToImage("PlayerTip" + (i + 1));
            sprites[i] = new Sprite(image, 0, 0, width, height, new Vector2(width / 2, height), Sprite.defaultPixelsPerUnit, image.name);
        }
        return new PlayerTipArt(palette, sprites);
    }

    static StageCanvas Paint(string text)
    {
        var c = new StageCanvas(width, height);
        TinyFont.Draw(c, text, 2, 1, label);
        for (int row = 0; row < 3; row++) c.HLine(2 + row, 7 + row, 7 - row * 2, fill);
        Outline(c);
        return c;
    }

    static bool Inked(StageCanvas c, int x, int y) => c.Get(x, y) is fill or label;

    // Every empty pixel next to the label or the arrow (sideways or up and down) becomes outline.
    static void Outline(StageCanvas c)
    {
        var edge = new List<(int x, int y)>();
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
                if (c.Get(x, y) == 0 && (Inked(c, x - 1, y) || Inked(c, x + 1, y) || Inked(c, x, y - 1) || Inked(c, x, y + 1)))
                    edge.Add((x, y));
        foreach (var (x, y) in edge) c.Set(x, y, outline);
    }
}
