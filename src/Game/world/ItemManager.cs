using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Holds the item templates by kind; the items themselves come with the drop tables.</summary>
public sealed class ItemManager : Component
{
    public static ItemManager? inst;

    public Item?[] items = new Item?[8];

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>The template of a kind; none for <see cref="ItemType.None"/> and kinds without one.</summary>
    public Item? GetItem(ItemType type)
    {
        int i = (int)type;
        return i >= 0 && i < items.Length ? items[i] : null;
    }
}
