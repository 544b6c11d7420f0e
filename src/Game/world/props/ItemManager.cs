using System.Numerics;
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

    /// <summary>Picked-up drops, by template, waiting to be dropped again: a drop in play copies
    /// an item only when more of its kind are out at once than ever before.</summary>
    readonly Dictionary<Item, Stack<Item>> spares = new();

    /// <summary>Spares of every kind made at the start, so the first drops in play copy nothing.</summary>
    public const int sparesPerKind = 2;

    public override void Awake() => inst = this;

    public override void Start()
    {
        for (int i = 0; i < items.Length; i++) MakeSpares(items[i]);
        for (int i = 0; i < weapons.Length; i++) MakeSpares(weapons[i]);
    }

    void MakeSpares(Item? template)
    {
        if (template == null) return;
        for (int n = 0; n < sparesPerKind; n++)
        {
            Item spare = scene.Clone(template.gameObject, null, template.gameObject.position, active: false).GetComponent<Item>()!;
            spare.template = template;
            Keep(spare);
        }
    }

    /// <summary>An item of <paramref name="template"/>'s kind at <paramref name="at"/>: a kept one, else a copy.</summary>
    public Item Drop(Item template, Vector3 at)
    {
        if (spares.TryGetValue(template, out Stack<Item>? kept))
            while (kept.Count > 0)
            {
                Item spare = kept.Pop();
                if (!spare.IsAlive()) continue;
                spare.gameObject.position = at;
                // A weapon dropped from a hand kept what was left of it; a new drop starts whole.
                spare.strength = template.strength;
                spare.Reuse();
                return spare;
            }
        Item item = scene.Clone(template.gameObject, null, at, active: true).GetComponent<Item>()!;
        item.template = template;
        return item;
    }

    /// <summary>Takes a picked-up drop back; false for an item that was not dropped from a template.</summary>
    public bool Keep(Item item)
    {
        if (item.template == null || !item.IsAlive()) return false;
        if (!spares.TryGetValue(item.template, out Stack<Item>? kept)) spares[item.template] = kept = new Stack<Item>(4);
        kept.Push(item);
        return true;
    }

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
