namespace JusticeRoad.Game;

/// <summary>Language choices; each name is the name of its language file. <see cref="Auto"/>
/// follows the system language.</summary>
public enum GameLanguage
{
    Auto = 0,
    English = 1,
    Chinese = 2,
    TraditionalChinese = 3,
    Spanish = 4,
    Russian = 5,
    BrazilianPortuguese = 6,
    French = 7,
    Turkish = 8,
    Romanian = 9,
    Polish = 10,
    BelgianFrench = 11,
    Bengali = 12,
    Croatian = 13,
    Czech = 14,
    Danish = 15,
    Dutch = 16,
    Finnish = 17,
    Greek = 18,
    Hausa = 19,
    Hindi = 20,
    Indonesian = 21,
    Italian = 22,
    Japanese = 23,
    Korean = 24,
    Punjabi = 25,
    Swahili = 26,
    Swedish = 27,
    Tagalog = 28,
    Thai = 29,
    Vietnamese = 30,
}
