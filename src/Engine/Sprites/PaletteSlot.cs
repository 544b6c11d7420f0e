namespace JusticeRoad.Engine;

/// <summary>What each palette slot of a sprite means, the same for every figure so that one
/// palette row recolours any of them.</summary>
public static class PaletteSlot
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
    /// <summary>Slots in a standard row.</summary>
    public const int count = 11;
}
