/*
 * Checks that PaletteSwaps hands out shared materials instead of new ones. For takes a swap and a
 * unit and finds the material by the unit's palette and the swap's name and row, and Own does the
 * same for a palette by itself. The lookups are static and outlive a test, so the tests make their
 * own palettes to stay apart.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>The materials a swap is worn with: one per palette and swap, whichever copy of the
/// swap asks, so a stage made again sends its fighters without making any.</summary>
public sealed class PaletteSwapsTests
{
    readonly Scene scene = new();

    /// <summary>
    /// The palette may be null, which gives a unit with a sprite but nothing to swap.
    /// </summary>
    Unit UnitWith(Palette? palette)
    {
        Unit u = scene.CreateObject("unit").AddComponent<Unit>();
        u.art = u.gameObject.AddComponent<SpriteRenderer>();
        u.art.palette = palette;
        return u;
    }

    [Fact]
    public void A_swap_is_worn_with_one_material_per_palette_name_and_row_whichever_copy_of_it_asks()
    {
        var fighters = new Palette("Fighters");
        var others = new Palette("Others");
        Unit one = UnitWith(fighters), two = UnitWith(fighters), third = UnitWith(others);
        // The swap of one stage, and the same swap of the stage made again.
        var red = new SpriteMaterial("Red", null, 3);
        // A separate object with equal name and row, so a lookup by the swap's identity would fail
        // below.
        var redAgain = new SpriteMaterial("Red", null, 3);

        SpriteMaterial worn = PaletteSwaps.For(red, one)!;
        Assert.Same(fighters, worn.palette);
        Assert.Equal(("Red", 3), (worn.name, worn.row));
        Assert.Same(worn, PaletteSwaps.For(red, two));
        Assert.Same(worn, PaletteSwaps.For(redAgain, two));

        SpriteMaterial onOthers = PaletteSwaps.For(redAgain, third)!;
        Assert.Same(others, onOthers.palette);
        Assert.NotSame(worn, onOthers);
        // A different row or a different name alone is enough for another material.
        Assert.NotSame(worn, PaletteSwaps.For(new SpriteMaterial("Red", null, 4), one));
        Assert.NotSame(worn, PaletteSwaps.For(new SpriteMaterial("Pink", null, 3), one));
    }

    [Fact]
    public void A_material_with_its_own_palette_stands_and_a_unit_without_one_wears_no_swap()
    {
        var own = new SpriteMaterial("Gold", new Palette("Gold"), 1);
        // The unit's palette plays no part when the material brings its own.
        Assert.Same(own, PaletteSwaps.For(own, UnitWith(new Palette("Fighters"))));
        Assert.Null(PaletteSwaps.For(new SpriteMaterial("Red", null, 3), UnitWith(null)));
        Assert.Null(PaletteSwaps.For(null, UnitWith(new Palette("Fighters"))));
    }

    [Fact]
    public void The_material_of_a_palette_itself_is_one_for_each_palette()
    {
        var fighters = new Palette("Fighters");
        SpriteMaterial own = PaletteSwaps.Own(fighters);
        Assert.Same(own, PaletteSwaps.Own(fighters));
        Assert.Same(fighters, own.palette);
        Assert.Equal(0, own.row);
        // An equal name is not enough: palettes are told apart as objects.
        Assert.NotSame(own, PaletteSwaps.Own(new Palette("Fighters")));
        // Null is a valid key too, with one shared material that has no palette.
        Assert.Same(PaletteSwaps.Own(null), PaletteSwaps.Own(null));
        Assert.Null(PaletteSwaps.Own(null).palette);
    }
}
