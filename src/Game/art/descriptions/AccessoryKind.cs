/*
 * Lists the accessory kinds; AccessoryDescription.SlotName gives each a usual slot.
 */
namespace JusticeRoad.Game.Art;

public enum AccessoryKind { Cap, Jacket, Belt, Gloves, Beard, Headband, Boots, Wristbands, Bandana, Chain }
