/*
 * Fixes the palette indices that stage pictures are drawn in and gives each index a name. The
 * constants are what drawing code writes as pixel bytes, while the layout holds the same slots as
 * text, so the two lists describe one numbering and must change together.
 */
namespace JusticeRoad.Game.Art;

/// <summary>The slots of a stage's palette row, shared by every layer of an area.</summary>
public static class StageSlot
{
    public const byte transparent = 0;
    public const byte outline = 1;
    public const byte skyHigh = 2;
    public const byte skyMid = 3;
    public const byte skyLow = 4;
    public const byte skyline = 5;
    public const byte skylineLit = 6;
    public const byte brick = 7;
    public const byte brickShade = 8;
    public const byte brickLight = 9;
    public const byte mortar = 10;
    public const byte trim = 11;
    public const byte trimShade = 12;
    public const byte glass = 13;
    public const byte glassLit = 14;
    public const byte metal = 15;
    public const byte metalShade = 16;
    public const byte pavement = 17;
    public const byte pavementShade = 18;
    public const byte pavementLight = 19;
    public const byte road = 20;
    public const byte roadShade = 21;
    public const byte laneMark = 22;
    public const byte sign = 23;
    public const byte signShade = 24;
    public const byte signText = 25;
    public const byte sign2 = 26;
    public const byte bin = 27;
    public const byte binShade = 28;
    public const byte door = 29;
    public const byte pit = 30;
    public const byte pitLight = 31;
    /// <summary>
    /// One more than the highest slot, pitLight at 31, so it has to grow with each slot added.
    /// </summary>
    public const int count = 32;

    /// <summary>
    /// Position in this list is the slot number: roadShade is 21 because 21 names stand before it.
    /// A name inserted midway shifts those after it away from their constants.
    /// </summary>
    public static readonly SlotLayout layout = new("stage",
        "transparent", "outline", "skyHigh", "skyMid", "skyLow", "skyline", "skylineLit", "brick",
        "brickShade", "brickLight", "mortar", "trim", "trimShade", "glass", "glassLit", "metal",
        "metalShade", "pavement", "pavementShade", "pavementLight", "road", "roadShade", "laneMark",
        "sign", "signShade", "signText", "sign2", "bin", "binShade", "door", "pit", "pitLight");
}
