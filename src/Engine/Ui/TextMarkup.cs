using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>The colour mark-up a text may carry: "&lt;color=#RRGGBBAA&gt;" (or six digits, opaque)
/// up to "&lt;/color&gt;" draws its span in that colour. Anything else between angle brackets is
/// plain text.</summary>
public static class TextMarkup
{
    const string open = "<color=#", close = "</color>";

    /// <summary>Whether a tag starts at <paramref name="i"/>: its length, and the colour it opens
    /// (none for a closing tag).</summary>
    public static bool TryTag(string text, int i, out int length, out Color32? colour)
    {
        length = 0;
        colour = null;
        if (i >= text.Length || text[i] != '<') return false;
        if (string.CompareOrdinal(text, i, close, 0, close.Length) == 0)
        {
            length = close.Length;
            return true;
        }
        if (string.CompareOrdinal(text, i, open, 0, open.Length) != 0) return false;
        int start = i + open.Length, end = text.IndexOf('>', start);
        if (end < 0) return false;
        int digits = end - start;
        if ((digits != 6 && digits != 8)
            || !uint.TryParse(text.AsSpan(start, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return false;
        if (digits == 6) v = (v << 8) | 0xFF;
        colour = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        length = end + 1 - i;
        return true;
    }

    /// <summary>Characters drawn from <paramref name="start"/> to the line's end, tags left out.</summary>
    public static int VisibleLength(string text, int start)
    {
        int n = 0;
        for (int i = start; i < text.Length && text[i] != '\n'; i++)
        {
            if (TryTag(text, i, out int length, out _)) { i += length - 1; continue; }
            n++;
        }
        return n;
    }
}
