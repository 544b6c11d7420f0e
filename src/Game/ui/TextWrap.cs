using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Breaks text into lines of at most a number of characters, or of pixels in a font, at
/// spaces, keeping the line breaks it has; a word longer than a line stands alone. Chinese and
/// Japanese, written without spaces, break between any two of their characters, but a closing
/// mark never starts a row and an opening one never ends it.</summary>
public static class TextWrap
{
    public static string Wrap(string text, int columns)
    {
        if (columns <= 0) return text;
        var all = new StringBuilder(text.Length + 8);
        string[] lines = text.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            if (l > 0) all.Append('\n');
            int width = 0;
            foreach (string word in lines[l].Split(' '))
            {
                if (word.Length == 0) continue;
                if (width > 0 && width + 1 + word.Length > columns)
                {
                    all.Append('\n');
                    width = 0;
                }
                else if (width > 0)
                {
                    all.Append(' ');
                    width++;
                }
                all.Append(word);
                width += word.Length;
            }
        }
        return all.ToString();
    }

    /// <summary>Breaks text into rows at most <paramref name="width"/> pixels wide as
    /// <paramref name="font"/> draws them.</summary>
    public static string Wrap(string text, int width, UiFont font)
    {
        if (width <= 0) return text;
        FontGlyphs glyphs = FontGlyphs.shared;
        var all = new StringBuilder(text.Length + 8);
        int space = glyphs.Advance(' ', font);
        string[] lines = text.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            if (l > 0) all.Append('\n');
            string line = lines[l];
            int x = 0;
            bool spaced = false;
            for (int i = 0; i < line.Length;)
            {
                if (line[i] == ' ')
                {
                    spaced = true;
                    i++;
                    continue;
                }
                int end = WordEnd(glyphs, line, i, font), gap = spaced ? space : 0;
                if (x > 0 && x + gap + glyphs.LineWidth(line, i, end, font, 1f) > width)
                {
                    all.Append('\n');
                    x = 0;
                }
                else if (x > 0 && spaced)
                {
                    all.Append(' ');
                    x += gap;
                }
                all.Append(line, i, end - i);
                x += glyphs.Advance(line, i, end, font);
                spaced = false;
                i = end;
            }
        }
        return all.ToString();
    }

    /// <summary>Where the unbreakable piece starting at <paramref name="start"/> ends: at a space,
    /// or, in the shared font, after a Chinese or Japanese character and the marks that follow it.</summary>
    static int WordEnd(FontGlyphs glyphs, string line, int start, UiFont font)
    {
        int i = start;
        while (i < line.Length && line[i] != ' ')
        {
            char c = line[i++];
            // Marks and closing punctuation stay with what they follow.
            while (i < line.Length && (closing.Contains(line[i]) || glyphs.Advance(line[i], font) == 0)) i++;
            if (font == UiFont.English || i >= line.Length || opening.Contains(line[i - 1])) continue;
            if (IsCjk(c) || IsCjk(line[i])) break;
        }
        return i;
    }

    /// <summary>Chinese characters, kana and their full-width punctuation, written without spaces.</summary>
    static bool IsCjk(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF01' and <= '\uFF60';

    const string closing = "。、，．！？：；）」』】〕〉》ーぁぃぅぇぉっゃゅょァィゥェォッャュョ…・,.!?:;)", opening = "「『（【〔〈《(";
}
