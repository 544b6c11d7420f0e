namespace JusticeRoad.Game;

/// <summary>The translators credited on the title and in the credits, for the languages that
/// are neither English nor Chinese; a language without an entry credits "AI". The languages
/// translated for this game were translated by machine, so they are credited as the rest.</summary>
public static class TranslatorConfig
{
    public const string none = "AI";

    static Dictionary<GameLanguage, string>? table;

    public static string GetTranslator(GameLanguage language)
    {
        table ??= new Dictionary<GameLanguage, string>
        {
            [GameLanguage.Auto] = "KIND FRIENDS",
            [GameLanguage.Spanish] = none,
            [GameLanguage.Russian] = none,
            [GameLanguage.BrazilianPortuguese] = none,
            [GameLanguage.French] = none,
            [GameLanguage.Turkish] = none,
            [GameLanguage.Romanian] = none,
            [GameLanguage.Polish] = none,
        };
        return table.TryGetValue(language, out string? credit) ? credit : none;
    }
}
