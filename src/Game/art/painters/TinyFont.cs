/*
 * Stores each letter as small bit rows and stamps the set bits onto a canvas, leaving the
 * background untouched. Callers measure a word with Width to centre it or to see whether it fits,
 * then pass its top left corner to Draw. Both step by the same advance, so they must change
 * together.
 */
namespace JusticeRoad.Game.Art;

/// <summary>A 3 x 5 capital font for the words painted on shop signs.</summary>
internal static class TinyFont
{
    /// <summary>
    /// The advance is the glyph width plus one blank column.
    /// </summary>
    public const int glyphWidth = 3, glyphHeight = 5, advance = 4;

    // Each glyph: five rows of three bits, top row first, left bit highest.
    static readonly Dictionary<char, int[]> glyphs = new()
    {
        ['A'] = new[] { 2, 5, 7, 5, 5 }, ['B'] = new[] { 6, 5, 6, 5, 6 }, ['C'] = new[] { 3, 4, 4, 4, 3 },
        ['D'] = new[] { 6, 5, 5, 5, 6 }, ['E'] = new[] { 7, 4, 6, 4, 7 }, ['F'] = new[] { 7, 4, 6, 4, 4 },
        ['G'] = new[] { 3, 4, 5, 5, 3 }, ['H'] = new[] { 5, 5, 7, 5, 5 }, ['I'] = new[] { 7, 2, 2, 2, 7 },
        ['J'] = new[] { 1, 1, 1, 5, 2 }, ['K'] = new[] { 5, 5, 6, 5, 5 }, ['L'] = new[] { 4, 4, 4, 4, 7 },
        ['M'] = new[] { 5, 7, 7, 5, 5 }, ['N'] = new[] { 6, 5, 5, 5, 5 }, ['O'] = new[] { 2, 5, 5, 5, 2 },
        ['P'] = new[] { 6, 5, 6, 4, 4 }, ['Q'] = new[] { 2, 5, 5, 6, 3 }, ['R'] = new[] { 6, 5, 6, 5, 5 },
        ['S'] = new[] { 3, 4, 2, 1, 6 }, ['T'] = new[] { 7, 2, 2, 2, 2 }, ['U'] = new[] { 5, 5, 5, 5, 7 },
        ['V'] = new[] { 5, 5, 5, 5, 2 }, ['W'] = new[] { 5, 5, 7, 7, 5 }, ['X'] = new[] { 5, 5, 2, 5, 5 },
        ['Y'] = new[] { 5, 5, 2, 2, 2 }, ['Z'] = new[] { 7, 1, 2, 4, 7 }, ['0'] = new[] { 7, 5, 5, 5, 7 },
        ['1'] = new[] { 2, 6, 2, 2, 7 }, ['2'] = new[] { 6, 1, 2, 4, 7 }, ['3'] = new[] { 6, 1, 2, 1, 6 },
        ['4'] = new[] { 5, 5, 7, 1, 1 }, ['5'] = new[] { 7, 4, 6, 1, 6 }, ['6'] = new[] { 3, 4, 6, 5, 2 },
        ['7'] = new[] { 7, 1, 2, 2, 2 }, ['8'] = new[] { 2, 5, 2, 5, 2 }, ['9'] = new[] { 2, 5, 3, 1, 6 },
        ['&'] = new[] { 2, 5, 2, 5, 3 }, ['-'] = new[] { 0, 0, 7, 0, 0 },
    };

    /// <summary>
    /// A space has no glyph but counts as present, because Draw leaves a gap for it.
    /// </summary>
    public static bool Has(char c) => c == ' ' || glyphs.ContainsKey(c);

    /// <summary>
    /// The last letter has no gap after it, so four letters take 15 pixels, not 16.
    /// </summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * advance - 1;

    public static void Draw(StageCanvas canvas, string text, int x, int y, byte slot)
    {
        foreach (char c in text)
        {
            // A character without a glyph, lower case included, draws nothing but still takes its
            // advance.
            if (glyphs.TryGetValue(c, out int[]? rows))
                for (int row = 0; row < glyphHeight; row++)
                    for (int col = 0; col < glyphWidth; col++)
                        if ((rows[row] >> (glyphWidth - 1 - col) & 1) != 0) canvas.Set(x + col, y + row, slot);
            x += advance;
        }
    }
}
