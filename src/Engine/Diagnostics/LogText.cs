using System.Globalization;
using System.Text;

namespace JusticeRoad.Engine;

/// <summary>Outside text as a log line or message may show it: quoted, cut short, and with
/// control characters written as escapes, so a bad line can neither flood the log nor move the
/// terminal's cursor.</summary>
public static class LogText
{
    public const int defaultLength = 60;

    /// <summary>'text', at most <paramref name="maxLength"/> characters of it and "..." when cut.</summary>
    public static string Quote(string text, int maxLength = defaultLength)
    {
        var b = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        b.Append('\'');
        int shown = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (shown >= maxLength) { b.Append("..."); break; }
            char c = text[i];
            switch (c)
            {
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) && !IsPair(text, i))
                        b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else b.Append(c);
                    break;
            }
            shown++;
        }
        return b.Append('\'').ToString();
    }

    static bool IsPair(string text, int i) =>
        char.IsHighSurrogate(text[i]) ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
        : i > 0 && char.IsHighSurrogate(text[i - 1]);
}
