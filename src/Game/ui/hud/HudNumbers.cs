using System.Globalization;

namespace JusticeRoad.Game;

/// <summary>The HUD's number texts made once, so a changing life count or experience shows
/// without building a string: plain (0 .. 999), three digits ("045") and three digits after a
/// slash ("/100"). Larger numbers are written out when they come.</summary>
public static class HudNumbers
{
    public const int count = 1000;

    static readonly string[] plain = Make("0", ""), padded = Make("000", ""), slashed = Make("000", "/");

    static string[] Make(string format, string before)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = before + i.ToString(format, CultureInfo.InvariantCulture);
        return texts;
    }

    public static string Plain(int n) => n >= 0 && n < count ? plain[n] : n.ToString(CultureInfo.InvariantCulture);

    public static string Padded(int n) => n >= 0 && n < count ? padded[n] : n.ToString("000", CultureInfo.InvariantCulture);

    public static string Slashed(int n) => n >= 0 && n < count ? slashed[n] : "/" + n.ToString("000", CultureInfo.InvariantCulture);
}
