using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Holds the item templates by kind and the weapon items by weapon kind.</summary>
public sealed class ItemManager : Component
{
    public static ItemManager? inst;

    /// <summary>Indexed by the <see cref="ItemType"/> value, <see cref="ItemType.Soda"/> to <see cref="ItemType.Robot"/>.</summary>
    public Item?[] items = new Item?[(int)ItemType.Robot + 1];
    /// <summary>Indexed by the <see cref="WeaponType"/> value.</summary>
    public Item?[] weapons = Array.Empty<Item?>();

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>The template of a kind; none for <see cref="ItemType.None"/>, for a weapon item
    /// without a weapon, and for kinds without one.</summary>
    public Item? GetItem(ItemType type, WeaponType weapon = WeaponType.None)
    {
        if (type == ItemType.None) return null;
        if (type == ItemType.Weapon)
        {
            int w = (int)weapon;
            return w >= 0 && w < weapons.Length ? weapons[w] : null;
        }
        int i = (int)type;
        return i >= 0 && i < items.Length ? items[i] : null;
    }
}
