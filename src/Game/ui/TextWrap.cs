using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Breaks text into rows as wide as a number of the pixel font's own letters, at spaces,
/// keeping the line breaks it has. Letters of other scripts take their own width in the font, so a
/// row of Cyrillic holds fewer of them; a word wider than a row (a sentence of a script without
/// spaces) is broken between its characters.</summary>
public static class TextWrap
{
    public static string Wrap(string text, int columns, UiFont font = UiFont.English)
    {
        if (columns <= 0) return text;
        FontGlyphs glyphs = FontGlyphs.shared;
        float room = columns * FontGlyphs.ownAdvance - 1;
        var all = new StringBuilder(text.Length + 8);
        string[] lines = text.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            if (l > 0) all.Append('\n');
            int rowStart = all.Length;
            foreach (string word in lines[l].Split(' '))
            {
                if (word.Length == 0) continue;
                if (all.Length > rowStart)
                {
                    all.Append(' ').Append(word);
                    if (Width(glyphs, all, rowStart, font) <= room) continue;
                    all.Length -= word.Length + 1;
                    all.Append('\n');
                    rowStart = all.Length;
                }
                AppendBroken(glyphs, all, ref rowStart, word, font, room);
            }
        }
        return all.ToString();
    }

    /// <summary>Puts a word at the start of a row, breaking it between characters where it is wider
    /// than the row; a mark that takes no room stays with the letter before it.</summary>
    static void AppendBroken(FontGlyphs glyphs, StringBuilder all, ref int rowStart, string word, UiFont font, float room)
    {
        for (int i = 0; i < word.Length; i++)
        {
            all.Append(word[i]);
            if (all.Length - rowStart == 1 || Width(glyphs, all, rowStart, font) <= room) continue;
            glyphs.TryFind(word[i], font, out FontGlyphs.Glyph g);
            if (g.advance == 0) continue;
            all.Length--;
            all.Append('\n');
            rowStart = all.Length;
            all.Append(word[i]);
        }
    }

    static float Width(FontGlyphs glyphs, StringBuilder all, int rowStart, UiFont font) =>
        glyphs.LineWidth(all.ToString(rowStart, all.Length - rowStart), 0, font, 1f);
}
