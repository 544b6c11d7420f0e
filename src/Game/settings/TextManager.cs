using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Texts of the current language, looked up by key. Choosing and loading the language
/// file comes with the language files; until then the table is filled by whoever needs it.</summary>
public static class TextManager
{
    public static readonly Dictionary<string, string> TextTable = new();
    public static bool isEnglish = true;
    public static bool isChinese;
    public static GameLanguage gameLanguage = GameLanguage.Auto;

    /// <summary>The display text of <paramref name="key"/>; a missing key logs an error and
    /// shows the error text, so the gap is visible on screen.</summary>
    public static string Get(string key)
    {
        string lookup = key.Replace("\n", "_");
        if (!TextTable.TryGetValue(lookup, out string? text))
        {
            text = "Couldn't find key '" + key + "' in dictionary.";
            Log.Error(text);
        }
        return text.Replace("_", "\n").Replace("\\n", "\n").Replace("%%", "#");
    }
}
