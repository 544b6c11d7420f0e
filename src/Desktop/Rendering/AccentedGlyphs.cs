using System.Text;

namespace JusticeRoad.Desktop;

/// <summary>Latin letters with accents in the pixel font's own style, made from the base letter
/// and its marks: a capital's marks sit in the two rows above its cell, a small letter's in the
/// two top rows of its cell (in place of an i's or j's dot), marks below in the descender row.</summary>
static class AccentedGlyphs
{
    /// <summary>Rows above the cell that the glyphs' atlas keeps for capitals' marks.</summary>
    public const int rowsAbove = 2;
    public const int first = 0xA0, end = 0x250;

    /// <summary>Two rows of five pixels for each mark above, one row for each mark below.</summary>
    static readonly (char mark, string rows, bool below)[] marks =
    {
        ('\u0300', ".#... ..#..", false), // grave
        ('\u0301', "...#. ..#..", false), // acute
        ('\u0302', "..#.. .#.#.", false), // circumflex
        ('\u0303', ".##.# #.##.", false), // tilde
        ('\u0306', "#...# .###.", false), // breve
        ('\u0307', "..... ..#..", false), // dot above
        ('\u0308', "..... .#.#.", false), // diaeresis
        ('\u030A', ".###. .#.#.", false), // ring
        ('\u030B', ".#.#. #.#..", false), // double acute
        ('\u030C', ".#.#. ..#..", false), // caron
        ('\u0326', "..#..", true), // comma below
        ('\u0327', "..##.", true), // cedilla
        ('\u0328', "...##", true), // ogonek
    };

    /// <summary>The pixels of a composed letter, rows from <see cref="rowsAbove"/> above the cell
    /// to its last row, or null when the letter is no ASCII letter with marks the font has.</summary>
    public static bool[,]? Compose(char c)
    {
        if (c < first || c >= end) return null;
        string parts = c.ToString().Normalize(NormalizationForm.FormD);
        if (parts.Length < 2 || parts[0] >= 127 || !char.IsAsciiLetter(parts[0])) return null;
        char letter = parts[0];
        bool capital = char.IsAsciiLetterUpper(letter);
        int g = letter - PixelFontGlyphs.first;
        var pixels = new bool[PixelFontGlyphs.glyphWidth, PixelFontGlyphs.glyphHeight + rowsAbove];
        for (int y = 0; y < PixelFontGlyphs.glyphHeight; y++)
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
            pixels[x, y + rowsAbove] = PixelFontGlyphs.Lit(g, x, y);
        bool above = false;
        for (int i = 1; i < parts.Length; i++)
        {
            int m = Array.FindIndex(marks, k => k.mark == parts[i]);
            if (m < 0) return null;
            var (_, rows, below) = marks[m];
            if (below)
            {
                Paint(pixels, rows, rowsAbove + PixelFontGlyphs.glyphHeight - 1, clear: false);
                continue;
            }
            if (above) return null;
            above = true;
            // A small letter's marks replace its top rows: the dot of i and j goes.
            Paint(pixels, rows, capital ? 0 : rowsAbove, clear: !capital);
        }
        return pixels;
    }

    static void Paint(bool[,] pixels, string rows, int top, bool clear)
    {
        string[] lines = rows.Split(' ');
        for (int r = 0; r < lines.Length; r++)
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
        {
            bool lit = lines[r][x] == '#';
            if (lit || clear) pixels[x, top + r] = lit;
        }
    }
}
