/*
 * Loads the items and barriers content through ItemLibrary and BarrierLibrary and checks the
 * templates that come out. The constructor builds the template holder and the ItemManager that a
 * load fills, and the LogCapture collects the reports the tests read. Good content must leave that
 * log empty, while a faulty items file must leave a line naming the file and the JSON path.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>The game's items and barriers files load without a fault, every template has its
/// look in the game's art, and a faulty file is reported with its path.</summary>
public sealed class PropContentTests : IDisposable
{
    /// <summary>
    /// Static because xUnit builds a new instance for each test: the art is loaded once for the
    /// class, while log, scene and manager start fresh.
    /// </summary>
    static readonly ArtLibrary art = ArtLibrary.Load();
    readonly LogCapture log = new();
    readonly Scene scene = new("Props");
    readonly GameObject templates;
    readonly ItemManager items;

    public PropContentTests()
    {
        templates = scene.CreateObject("Templates", active: false);
        items = scene.CreateObject("ItemManager").AddComponent<ItemManager>();
    }

    public void Dispose()
    {
        log.Dispose();
        // The static field outlives this instance, so it is cleared to keep the manager of a
        // finished test from reaching the next one.
        ItemManager.inst = null;
    }

    [Fact]
    public void Every_item_kind_and_weapon_has_a_template_with_a_sprite()
    {
        ItemLibrary.Load(items, templates, art);
        Assert.Empty(log.lines);
        foreach (ItemType t in Enum.GetValues<ItemType>())
        {
            // Weapon is left to the loop below, since its lookup also needs a WeaponType.
            if (t is ItemType.None or ItemType.Random or ItemType.Weapon) continue;
            Item? item = items.GetItem(t);
            Assert.NotNull(item);
            Assert.Equal(t, item!.type);
            Assert.NotNull(item.art!.sprite);
            Assert.Equal(WeaponType.None, item.weapon);
        }
        foreach (WeaponType w in Enum.GetValues<WeaponType>())
            if (w != WeaponType.None) Assert.NotNull(items.GetItem(ItemType.Weapon, w)?.art?.sprite);
    }

    [Fact]
    public void The_barrel_and_the_crate_have_their_sprites_pieces_and_drop_tables()
    {
        ItemLibrary.Load(items, templates, art);
        BarrierLibrary barriers = BarrierLibrary.Load(templates, art);
        Assert.Empty(log.lines);
        Assert.Equal(new[] { "Barrel", "Crate" }, barriers.names.OrderBy(n => n));
        foreach (string name in barriers.names)
        {
            Barrier b = barriers.Get(name)!;
            Assert.NotNull(b.art!.sprite);
            Assert.NotNull(b.legacy);
            Assert.NotEmpty(b.breakVfx!.debris);
            Assert.All(b.breakVfx.debris, d => Assert.NotNull(d!.art!.sprite));
        }
        // Get finds the barrel under the prefixed name as well as the plain one.
        Assert.NotNull(barriers.Get("barriers:Barrel")!.hit);
        Assert.NotNull(barriers.Get("Barrel")!.ani);
    }

    /// <summary>
    /// The rows cover an unknown kind, an unknown field (reported at its entry, not at the field),
    /// a weapon entry without a weapon, and a repeated kind, which is reported at the second entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [ { "type": "Sodda" } ] }""", "$.items[0].type")]
    [InlineData("""{ "items": [ { "type": "Soda", "heal": 3 } ] }""", "$.items[0]")]
    [InlineData("""{ "items": [ { "type": "Weapon", "weapon": "None" } ] }""", "$.items[0].weapon")]
    [InlineData("""{ "items": [ { "type": "Soda" }, { "type": "Soda" } ] }""", "$.items[1].type")]
    public void A_faulty_items_file_is_reported_with_the_path_of_the_fault(string text, string path)
    {
        string file = Path.Combine(Path.GetTempPath(), "items-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, text);
        // Faults go to the log and are not thrown, so the test reads them afterwards; the finally
        // removes the file even if the load does throw.
        try { ItemLibrary.Load(items, templates, null, file); }
        finally { File.Delete(file); }
        Assert.Contains(log.lines, l => l.Contains(Path.GetFileName(file) + " " + path));
    }

    [Fact]
    public void A_kind_no_entry_gives_is_reported()
    {
        // Only Soda is given, so Robot is reported as missing, yet Soda is still registered: a
        // missing kind does not stop the build.
        ItemLibrary.Build(items, templates, null, new ItemFile { items = { new ItemData { type = ItemType.Soda, weapon = WeaponType.None } } }, "items.json");
        Assert.Contains(log.lines, l => l.Contains("no template of Robot"));
        Assert.NotNull(items.GetItem(ItemType.Soda));
        Assert.Null(items.GetItem(ItemType.Robot));
    }
}
