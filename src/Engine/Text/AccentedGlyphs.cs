using System.Text;

namespace JusticeRoad.Engine;

/// <summary>Latin letters with accents in the pixel font's own style, made from the base letter
/// and its marks: a capital's marks sit in the two rows above its cell, a small letter's in the
/// two top rows of its cell (in place of an i's or j's dot), marks below in the descender row.
/// Letters that are no base letter with marks (ł, ø, æ, đ, the dotless i, Hausa's hooked letters)
/// are drawn whole in the same style.</summary>
public static class AccentedGlyphs
{
    /// <summary>Rows above the cell that the glyphs' atlas keeps for capitals' marks.</summary>
    public const int rowsAbove = 2;
    public const int first = 0xA0, end = 0x258;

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

    /// <summary>Whole letters, rows as in <see cref="PixelFontGlyphs.rows"/>.</summary>
    static readonly (char letter, string rows)[] whole =
    {
        ('\u00C6', ".#### #.#.. #.#.. ####. #.#.. #.#.. #.### ....."), // Æ
        ('\u00E6', "..... ..... ##.#. ..#.# ##### #.#.. .#.## ....."), // æ
        ('\u00D8', ".#### #..## #..## #.#.# ##..# ##..# ####. ....."), // Ø
        ('\u00F8', "..... ..... .#### #..## #.#.# ##..# ####. ....."), // ø
        ('\u00DF', ".##.. #..#. #..#. #.#.. #..#. #..#. #.#.. #...."), // ß
        ('\u0110', "###.. #..#. #...# ###.# #...# #..#. ###.. ....."), // Đ
        ('\u0111', "....# ..### .#### #...# #...# #...# .#### ....."), // đ
        ('\u0131', "..... ..... .##.. ..#.. ..#.. ..#.. .###. ....."), // ı
        ('\u0141', "#.... #.... #.#.. ##... #.... #.... ##### ....."), // Ł
        ('\u0142', ".##.. ..#.. ..#.# ..##. .##.. ..#.. .###. ....."), // ł
        ('\u0181', "####. .#..# .#..# .###. .#..# .#..# .###. ....."), // Ɓ
        ('\u018A', "####. .#..# .#..# .#..# .#..# .#..# .###. ....."), // Ɗ
        ('\u0198', "#..## #..#. #.#.. ##... #.#.. #..#. #...# ....."), // Ƙ
        ('\u0199', ".##.. #.... #..#. #.#.. ##... #.#.. #..#. ....."), // ƙ
        ('\u0253', ".##.. #.... #.... ####. #...# #...# ####. ....."), // ɓ
        ('\u0257', "...## ....# .#### #...# #...# #...# .#### ....."), // ɗ
    };

    /// <summary>The letter is one of those drawn whole (no base letter with marks).</summary>
    public static bool IsWhole(char c)
    {
        for (int i = 0; i < whole.Length; i++) if (whole[i].letter == c) return true;
        return false;
    }

    /// <summary>The pixels of a composed letter, rows from <see cref="rowsAbove"/> above the cell
    /// to its last row, or null when the letter is no ASCII letter with marks the font has.</summary>
    public static bool[,]? Compose(char c)
    {
        if (c < first || c >= end) return null;
        int w = Array.FindIndex(whole, l => l.letter == c);
        if (w >= 0) return Whole(whole[w].rows);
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

    static bool[,] Whole(string rows)
    {
        var pixels = new bool[PixelFontGlyphs.glyphWidth, PixelFontGlyphs.glyphHeight + rowsAbove];
        for (int y = 0; y < PixelFontGlyphs.glyphHeight; y++)
        for (int x = 0; x < PixelFontGlyphs.glyphWidth; x++)
            pixels[x, y + rowsAbove] = rows[y * (PixelFontGlyphs.glyphWidth + 1) + x] == '#';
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
