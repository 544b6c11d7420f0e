using System.Globalization;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>How wide the desktop's fonts draw a character at scale 1, for laying text out before
/// it is drawn: the pixel font's own glyphs (printable ASCII and the accented Latin letters) take
/// 6 pixels with their column of space, and in the font every language but English shares, a
/// combining mark takes none, Chinese, Japanese, Korean and the Indic letters 16 and the other
/// scripts 8. English's font draws anything else as a 6-pixel '?'.</summary>
public static class TextWidth
{
    public const int own = 6, narrow = 8, wide = 16;

    public static int Advance(char c, UiFont font)
    {
        if (font == UiFont.English || c is >= ' ' and <= '~' || IsOwnLatin(c)) return own;
        UnicodeCategory kind = CharUnicodeInfo.GetUnicodeCategory(c);
        if (kind is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark) return 0;
        return IsWide(c) ? wide : narrow;
    }

    /// <summary>The Latin letters the pixel font draws in its own style: an ASCII letter with at
    /// most one of its marks above and any of its marks below, or one of the letters it draws whole.</summary>
    public static bool IsOwnLatin(char c)
    {
        if (c is < '\u00A0' or >= '\u0258') return false;
        if (AccentedGlyphs.IsWhole(c)) return true;
        string parts = c.ToString().Normalize(NormalizationForm.FormD);
        if (parts.Length < 2 || !char.IsAsciiLetter(parts[0])) return false;
        int above = 0;
        for (int i = 1; i < parts.Length; i++)
        {
            if (marksAbove.Contains(parts[i])) above++;
            else if (!marksBelow.Contains(parts[i])) return false;
        }
        return above <= 1;
    }

    const string marksAbove = "\u0300\u0301\u0302\u0303\u0306\u0307\u0308\u030A\u030B\u030C", marksBelow = "\u0326\u0327\u0328";

    public static bool IsWide(char c) =>
        c is >= '\u0900' and <= '\u0DFF' or >= '\u1100' and <= '\u11FF' or >= '\u2E80' and <= '\uA4CF'
          or >= '\uAC00' and <= '\uD7A3' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F'
          or >= '\uFF01' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>Width of characters [start, end) as drawn, the own glyphs' trailing space column left out.</summary>
    public static int Of(string text, int start, int end, UiFont font)
    {
        int width = 0;
        for (int i = start; i < end; i++) width += Advance(text[i], font);
        return width;
    }

    /// <summary>The own glyphs' column of space after the last character is no part of a row.</summary>
    public static int Trailing(char last, UiFont font) => Advance(last, font) == own ? 1 : 0;
}
