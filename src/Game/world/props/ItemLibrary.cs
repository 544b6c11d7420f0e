/*
 * Fills the item manager's two template arrays from the items file. Load reads the data and passes
 * it to Build, which asks SlotsFor for the array and index of each entry, skips the ones it
 * refuses and has BuildItem make the object for the others. The arrays are indexed by enum value,
 * which is how ItemManager.GetItem finds a template later.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Reads content/world/items.json into item templates under a switched-off object and
/// hands them to the item manager: one per kind, weapon items by their weapon. A second
/// template of a kind, a weapon item without a weapon and a kind no entry gives are reported.</summary>
public static class ItemLibrary
{
    public const string fileName = "items.json";

    public static string defaultFile => Path.Combine(GameBoot.contentFolder, "world", fileName);

    public static void Load(ItemManager manager, GameObject parent, ArtLibrary? art, string? file = null)
    {
        file ??= defaultFile;
        ItemFile? data = ContentJson.Load<ItemFile>(file);
        // Without data Build is not run, so the manager keeps the arrays it already had.
        if (data != null) Build(manager, parent, art, data, file);
    }

    public static void Build(ItemManager manager, GameObject parent, ArtLibrary? art, ItemFile data, string file)
    {
        // Sized by the enum value used as the last index, Robot here and SteelChain below; a kind
        // with a higher value would need a larger array.
        manager.items = new Item?[(int)ItemType.Robot + 1];
        manager.weapons = new Item?[(int)WeaponType.SteelChain + 1];
        for (int i = 0; i < data.items.Count; i++)
        {
            ItemData d = data.items[i];
            string at = JsonPath.Index("$.items", i);
            Item?[]? slots = SlotsFor(manager, d, file, at, out int slot);
            if (slots == null) continue;
            // The first template of a kind stays; the second is refused before any object is made
            // for it.
            if (slots[slot] != null) { ContentJson.Report(file, JsonPath.Field(at, "type"), "a second template of " + Name(d) + " is left out"); continue; }
            slots[slot] = BuildItem(parent, d, art);
        }
        // A missing kind is only reported: its slot stays null, and GetItem returns null for it.
        for (int t = 0; t < manager.items.Length; t++)
            if (manager.items[t] == null) ContentJson.Report(file, "$.items", "no template of " + (ItemType)t);
    }

    static Item?[]? SlotsFor(ItemManager manager, ItemData d, string file, string at, out int slot)
    {
        // The weapon field counts only for weapon items: a soda goes by its type even though its
        // weapon field defaults to Dagger. The slot is set even when null is returned, so the
        // caller must test the array before using it.
        slot = d.type == ItemType.Weapon ? (int)d.weapon : (int)d.type;
        if (d.type == ItemType.Weapon && d.weapon == WeaponType.None)
        {
            ContentJson.Report(file, JsonPath.Field(at, "weapon"), "a weapon item needs its weapon");
            return null;
        }
        if (d.type is ItemType.None or ItemType.Random)
        {
            ContentJson.Report(file, JsonPath.Field(at, "type"), d.type + " has no template");
            return null;
        }
        return d.type == ItemType.Weapon ? manager.weapons : manager.items;
    }

    static string Name(ItemData d) => d.type == ItemType.Weapon ? d.weapon.ToString() : d.type.ToString();

    public static Item BuildItem(GameObject parent, ItemData d, ArtLibrary? art)
    {
        Scene scene = parent.scene;
        GameObject go = scene.CreateObject(Name(d), parent);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = d.box.size;
        box.offset = d.box.offset;
        Item item = go.AddComponent<Item>();
        DesignerCopy.Apply(d, item);
        item.art = look;
        // Item acts only on contacts of the collider held in cld, so without this the item could
        // not be picked up.
        item.cld = box;
        PropLook.DressItem(go, item, look, art, d.art.Length > 0 ? d.art : Name(d));
        return item;
    }
}
