using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>The pixel rows a line's glyphs light in each of its columns, counted from the
/// line's top (an own capital's top row is 0; accents and other scripts' glyphs reach above).</summary>
public sealed class TextInk
{
    public readonly int[] top, bottom;

    TextInk(int width)
    {
        top = new int[width];
        bottom = new int[width];
        Array.Fill(top, int.MaxValue);
        Array.Fill(bottom, int.MinValue);
    }

    public bool isEmpty => Array.TrueForAll(bottom, b => b == int.MinValue);

    public int lowest => bottom.Max();

    public int highest => top.Min();

    /// <summary>Whether <paramref name="below"/>, drawn <paramref name="step"/> pixels lower,
    /// lights a pixel this one lights.</summary>
    public bool Overlaps(TextInk below, float step)
    {
        for (int x = 0; x < Math.Min(bottom.Length, below.top.Length); x++)
            if (bottom[x] != int.MinValue && below.top[x] != int.MaxValue && step + below.top[x] <= bottom[x]) return true;
        return false;
    }

    public static TextInk Of(string line, UiFont font)
    {
        FontGlyphs glyphs = FontGlyphs.shared;
        var ink = new TextInk(glyphs.Advance(line, 0, line.Length, font) + WideGlyphs.cellWidth);
        int pen = WideGlyphs.cellWidth / 2;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '<' && TextMarkup.TryTag(line, i, out int length, out _)) { i += length - 1; continue; }
            glyphs.TryFind(line[i], font, out FontGlyphs.Glyph g);
            if (g.wide)
            {
                for (int y = 0; y < WideGlyphs.height; y++)
                    for (int x = 0; x < g.width; x++)
                        if (glyphs.wide.Lit(g.index, x, y)) ink.Light(pen + g.offset + x, y - WideGlyphs.baselineShift);
            }
            else
            {
                bool[,] pixels = glyphs.ownPixels[g.index];
                for (int y = 0; y < pixels.GetLength(1); y++)
                    for (int x = 0; x < pixels.GetLength(0); x++)
                        if (pixels[x, y]) ink.Light(pen + x, y - AccentedGlyphs.rowsAbove);
            }
            pen += g.advance;
        }
        return ink;
    }

    void Light(int x, int y)
    {
        if ((uint)x >= (uint)top.Length) return;
        top[x] = Math.Min(top[x], y);
        bottom[x] = Math.Max(bottom[x], y);
    }
}
