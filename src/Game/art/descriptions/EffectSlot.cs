/*
 * Numbers the colours of the effects' palette row and gives the same slots names through layout.
 */
namespace JusticeRoad.Game.Art;

/// <summary>The slots of the effects' palette row.</summary>
public static class EffectSlot
{
    public const byte transparent = 0;
    public const byte outline = 1;
    public const byte shadow = 2;
    public const byte white = 3;
    public const byte yellow = 4;
    public const byte orange = 5;
    public const byte dust = 6;
    public const byte dustShade = 7;
    public const byte debris = 8;
    public const byte debrisShade = 9;
    public const byte flashEdge = 10;
    public const int count = 11;

    /// <summary>
    /// The names stand in the order of the constants, so a name's position is its slot number:
    /// "dust" is seventh, index 6.
    /// </summary>
    public static readonly SlotLayout layout = new("effect",
        "transparent", "outline", "shadow", "white", "yellow", "orange", "dust", "dustShade",
        "debris", "debrisShade", "flashEdge");
}
