using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Words in the Chinese pictures, drawn from the 16-row glyphs the texts use: each pixel
/// a square of the scale, the glyph's top rows lit and its lower third shaded, as the Latin
/// pictures' letters are.</summary>
internal static class WideLetters
{
    public const int height = WideGlyphs.height;
    /// <summary>Glyph rows above this take the light, from the other the shade.</summary>
    const int lightTo = 4, shadeFrom = 11;

    static WideGlyphs glyphs => FontGlyphs.shared.wide;

    /// <summary>The width of <paramref name="text"/> at one pixel per glyph pixel.</summary>
    public static int Width(string text)
    {
        int w = 0;
        foreach (char ch in text)
            if (glyphs.TryGet(ch, out WideGlyphs.Glyph g)) w += g.width;
        return w;
    }

    public static void Draw(StageCanvas c, string text, int x, int y, int scale, byte fill, byte shade, byte light)
    {
        foreach (char ch in text)
        {
            if (!glyphs.TryGet(ch, out WideGlyphs.Glyph g))
            {
                Log.Error("Art: the glyph '" + ch + "' is not in the font; the picture leaves it out.");
                continue;
            }
            for (int gy = 0; gy < height; gy++)
                for (int gx = 0; gx < g.width; gx++)
                {
                    if (!glyphs.Lit(g.index, gx, gy)) continue;
                    byte slot = gy < lightTo ? light : gy >= shadeFrom ? shade : fill;
                    c.Rect(x + gx * scale, y + gy * scale, scale, scale, slot);
                    // A lit edge down the left of every stroke, as the Latin logo's.
                    if (scale > 2 && (gx == 0 || !glyphs.Lit(g.index, gx - 1, gy))) c.VLine(x + gx * scale, y + gy * scale, scale, light);
                }
            x += g.width * scale;
        }
    }
}
