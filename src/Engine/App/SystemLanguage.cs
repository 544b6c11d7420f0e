/*
 * Maps a locale string to a language name through a fixed table, with Chinese decided apart
 * because its script or region matters. Detect picks the locale and hands it to FromLocale, which
 * cuts the encoding, splits off the language code and looks it up. A code the table lacks gives
 * "Unknown" rather than an error.
 */
using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>Turns a locale ("de_DE.UTF-8", "zh-Hant-TW", "pt") into the language name the game's
/// language files are named by ("German", "ChineseTraditional", "Portuguese").</summary>
public static class SystemLanguage
{
    public const string unknown = "Unknown";

    /// <summary>
    /// Keys are bare language codes matched in any case; "zh" is absent because FromLocale branches
    /// to Chinese before the look-up.
    /// </summary>
    static readonly Dictionary<string, string> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian",
        ["bg"] = "Bulgarian", ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish",
        ["nl"] = "Dutch", ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese",
        ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German", ["el"] = "Greek",
        ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["sh"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>The POSIX locale variables in their order of precedence, then the .NET UI culture.
    /// "C" and "POSIX" read as English.</summary>
    public static string Detect(Func<string, string?> environment)
    {
        // The first variable that is set and not empty decides, even if its language turns out
        // unknown; later ones are not tried.
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? locale = environment(variable);
            if (!string.IsNullOrEmpty(locale)) return FromLocale(locale);
        }
        // The invariant culture has an empty name, which ends as unknown.
        return FromLocale(CultureInfo.CurrentUICulture.Name);
    }

    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return unknown;
        string bare = StripEncoding(locale.Trim());
        // Compared after the encoding is cut, so "C.UTF-8" counts too; this match is
        // case-sensitive.
        if (bare is "C" or "POSIX") return "English";
        // "de_DE.UTF-8" arrives here as "de_DE" and splits into "de" and "DE"; only Chinese reads
        // past the first part.
        string[] parts = bare.Split('_', '-');
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts);
        return names.TryGetValue(parts[0], out string? name) ? name : unknown;
    }

    static string StripEncoding(string locale)
    {
        int cut = locale.IndexOfAny(new[] { '.', '@' });
        return cut < 0 ? locale : locale[..cut];
    }

    /// <summary>Traditional for the Hant script and the regions that write it; Simplified otherwise.</summary>
    static string Chinese(string[] parts)
    {
        // Starts at 1 to skip the language code: "zh-Hant-TW" matches at "Hant", while "zh_CN" or
        // plain "zh" falls through to Simplified.
        for (int i = 1; i < parts.Length; i++)
        {
            string p = parts[i].ToUpperInvariant();
            if (p is "HANT" or "TW" or "HK" or "MO") return "ChineseTraditional";
        }
        return "ChineseSimplified";
    }
}
