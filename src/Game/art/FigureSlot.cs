namespace JusticeRoad.Game.Art;

/// <summary>The slots of a fighter's palette row: the engine's eleven, then the shades and extras
/// the figures need. Far limbs draw with the shade of each slot.</summary>
public static class FigureSlot
{
    public const byte transparent = 0;
    public const byte outline = 1;
    public const byte skin = 2;
    public const byte skinShade = 3;
    public const byte hair = 4;
    public const byte top = 5;
    public const byte topShade = 6;
    public const byte bottoms = 7;
    public const byte bottomsShade = 8;
    public const byte shoes = 9;
    public const byte accent = 10;
    public const byte accentShade = 11;
    public const byte shoesShade = 12;
    public const byte hairShade = 13;
    public const byte eye = 14;
    public const byte accent2 = 15;
    public const int count = 16;

    public static readonly SlotLayout layout = new("figure",
        "transparent", "outline", "skin", "skinShade", "hair", "top", "topShade", "bottoms",
        "bottomsShade", "shoes", "accent", "accentShade", "shoesShade", "hairShade", "eye", "accent2");

    /// <summary>The darker slot drawn for a far limb or a shaded side.</summary>
    public static byte ShadeOf(byte slot) => slot switch
    {
        skin => skinShade,
        hair => hairShade,
        top => topShade,
        bottoms => bottomsShade,
        shoes => shoesShade,
        accent => accentShade,
        _ => slot,
    };
}
