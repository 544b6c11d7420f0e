namespace JusticeRoad.Game.Art;

/// <summary>An accessory and the slot it is drawn in (its usual one when left out).</summary>
public sealed class AccessoryDescription
{
    public AccessoryKind kind = AccessoryKind.Belt;
    public string? slot = null;

    public string SlotName => slot ?? kind switch
    {
        AccessoryKind.Belt => "accent2",
        AccessoryKind.Beard => "hair",
        AccessoryKind.Boots => "shoes",
        _ => "accent",
    };
}
