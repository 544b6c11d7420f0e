using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The slots of a fighter's palette row: the engine's eleven, then the shades and extras
/// the figures need. Far limbs draw with the shade of each slot.</summary>
public static class FigureSlot
{
    public const byte transparent = PaletteSlot.transparent;
    public const byte outline = PaletteSlot.outline;
    public const byte skin = PaletteSlot.skin;
    public const byte skinShade = PaletteSlot.skinShade;
    public const byte hair = PaletteSlot.hair;
    public const byte top = PaletteSlot.top;
    public const byte topShade = PaletteSlot.topShade;
    public const byte bottoms = PaletteSlot.bottoms;
    public const byte bottomsShade = PaletteSlot.bottomsShade;
    public const byte shoes = PaletteSlot.shoes;
    public const byte accent = PaletteSlot.accent;
    public const byte accentShade = PaletteSlot.count;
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
