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

    /// <summary>Spares of every kind a stage starts with: a fight drops more of a kind than it
    /// picks up, and they lie on the road until it ends, when they come back.</summary>
    public const int sparesPerStage = 6;

    public override void Awake() => inst = this;

    public override void Start() => MakeSpares(sparesPerKind);

    /// <summary>Copies of every kind until <paramref name="count"/> of each wait; made while a
    /// stage loads, so its drops copy nothing.</summary>
    public void MakeSpares(int count)
    {
        for (int i = 0; i < items.Length; i++) MakeSpares(items[i], count);
        for (int i = 0; i < weapons.Length; i++) MakeSpares(weapons[i], count);
    }

    void MakeSpares(Item? template, int count)
    {
        if (template == null) return;
        int kept = spares.TryGetValue(template, out Stack<Item>? stack) ? stack.Count : 0;
        for (int n = kept; n < count; n++)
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
                // Numbered as a copy made now: it ranks in the frame as a fresh one would.
                scene.Renumber(spare.gameObject);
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

    /// <summary>Falling weapons done with, by the look they were copied from, waiting for the next
    /// drop of that look.</summary>
    readonly Dictionary<WeaponDrop, Stack<WeaponDrop>> dropSpares = new();

    /// <summary>A falling weapon of <paramref name="look"/>'s at <paramref name="at"/>, still
    /// switched off: a kept one, numbered as a copy made now, else a copy.</summary>
    public WeaponDrop? TakeDrop(WeaponDrop look, Vector3 at)
    {
        if (dropSpares.TryGetValue(look, out Stack<WeaponDrop>? kept))
            while (kept.Count > 0)
            {
                WeaponDrop spare = kept.Pop();
                if (!spare.IsAlive()) continue;
                scene.Renumber(spare.gameObject);
                spare.Reuse();
                spare.gameObject.position = at;
                return spare;
            }
        WeaponDrop? drop = scene.Clone(look.gameObject, null, at, active: false).GetComponent<WeaponDrop>();
        if (drop != null) drop.template = look;
        return drop;
    }

    /// <summary>Makes a copy of <paramref name="look"/> to wait, unless one waits already: made
    /// with a fighter that can drop it, so its first drop copies nothing.</summary>
    public void ReserveDrop(WeaponDrop look)
    {
        if (dropSpares.TryGetValue(look, out Stack<WeaponDrop>? kept) && kept.Count > 0) return;
        WeaponDrop? drop = scene.Clone(look.gameObject, null, look.gameObject.position, active: false).GetComponent<WeaponDrop>();
        if (drop == null) return;
        drop.template = look;
        KeepDrop(drop);
    }

    /// <summary>Takes a falling weapon back once it is done; false for one not copied from a look.</summary>
    public bool KeepDrop(WeaponDrop drop)
    {
        if (drop.template == null || !drop.IsAlive()) return false;
        if (!dropSpares.TryGetValue(drop.template, out Stack<WeaponDrop>? kept)) dropSpares[drop.template] = kept = new Stack<WeaponDrop>(4);
        kept.Push(drop);
        return true;
    }

    /// <summary>Copies of <paramref name="template"/> waiting to be dropped.</summary>
    public int SparesOf(Item template) => spares.TryGetValue(template, out Stack<Item>? kept) ? kept.Count : 0;

    /// <summary>Takes a picked-up drop back; false for an item that was not dropped from a template.</summary>
    public bool Keep(Item item)
    {
        if (item.template == null || !item.IsAlive()) return false;
        if (!spares.TryGetValue(item.template, out Stack<Item>? kept)) spares[item.template] = kept = new Stack<Item>(2 * sparesPerStage);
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
