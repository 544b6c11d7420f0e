namespace JusticeRoad.Game;

/// <summary>The translators credited on the title and in the credits, for the languages that
/// are neither English nor Chinese; a language without an entry credits "AI".</summary>
public static class TranslatorConfig
{
    public const string none = "AI";

    static Dictionary<GameLanguage, string>? table;

    public static string GetTranslator(GameLanguage language)
    {
        table ??= new Dictionary<GameLanguage, string>
        {
            [GameLanguage.Auto] = "KIND FRIENDS",
            [GameLanguage.Spanish] = "LUCIA ARREDONDO",
            [GameLanguage.Russian] = "MIRON STRELKOV",
            [GameLanguage.BrazilianPortuguese] = "TAIS MOURAO",
            [GameLanguage.French] = "ODILE FERRAND",
            [GameLanguage.Turkish] = "KEREM ALTAY",
            [GameLanguage.Romanian] = "SORIN PALADE",
            [GameLanguage.Polish] = "JAGNA WROBEL",
        };
        return table.TryGetValue(language, out string? credit) ? credit : none;
    }
}
