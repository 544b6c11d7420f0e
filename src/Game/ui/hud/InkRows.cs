using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The pixel rows a line's glyphs light, from the renderer's own glyph table, counted from
/// the line's top: a plain capital lights rows 0 to 6, a capital's accent reaches 2 rows above, a
/// tall script's glyph up to 7 above and 8 below. The HUD lays its rows out by them.</summary>
public readonly record struct InkRows(int top, int bottom, int width)
{
    public bool isEmpty => bottom < top;

    public static readonly InkRows none = new(int.MaxValue, int.MinValue, 0);

    /// <summary>The font the current language's texts are drawn in.</summary>
    public static UiFont languageFont => TextManager.isEnglish ? GameConfig.englishFont : GameConfig.chineseFont;

    public static InkRows Of(string text, UiFont font)
    {
        FontGlyphs glyphs = FontGlyphs.shared;
        int top = int.MaxValue, bottom = int.MinValue;
        for (int i = 0; i < text.Length && text[i] != '\n'; i++)
        {
            if (text[i] == '<' && TextMarkup.TryTag(text, i, out int length, out _)) { i += length - 1; continue; }
            glyphs.TryFind(text[i], font, out FontGlyphs.Glyph g);
            if (g.wide)
            {
                for (int y = 0; y < WideGlyphs.height; y++)
                    for (int x = 0; x < g.width; x++)
                        if (glyphs.wide.Lit(g.index, x, y)) Note(y - WideGlyphs.baselineShift, ref top, ref bottom);
                continue;
            }
            bool[,] pixels = glyphs.ownPixels[g.index];
            for (int y = 0; y < pixels.GetLength(1); y++)
                for (int x = 0; x < pixels.GetLength(0); x++)
                    if (pixels[x, y]) Note(y - AccentedGlyphs.rowsAbove, ref top, ref bottom);
        }
        return new InkRows(top, bottom, (int)MathF.Ceiling(glyphs.LineWidth(text, 0, font, 1f)));
    }

    static void Note(int y, ref int top, ref int bottom)
    {
        if (y < top) top = y;
        if (y > bottom) bottom = y;
    }

    /// <summary>The rows and width that hold every one of <paramref name="lines"/>.</summary>
    public static InkRows OfAll(UiFont font, params string[] lines)
    {
        InkRows ink = none;
        foreach (string line in lines) ink = ink.With(Of(line, font));
        return ink;
    }

    /// <summary>Pixels from a row's line to the next's that leave an unlit row between their ink.</summary>
    public int rowStep => isEmpty ? 0 : bottom - top + 2;

    /// <summary>The rows and width that hold both.</summary>
    public InkRows With(InkRows other) =>
        new(Math.Min(top, other.top), Math.Max(bottom, other.bottom), Math.Max(width, other.width));
}
