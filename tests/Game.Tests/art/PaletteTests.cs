/*
 * Tests the named colours of MasterPalette and the rows PaletteBook makes from them. Most tests
 * read the shared Book; the circular case builds its own PaletteFileDescription. A built fighter
 * palette keeps the fighter's own colours in row 0 and the swaps in the rows after it, and SwapRow
 * turns a swap name into its row. Slot 0 is the transparent one, so colour checks start at slot 1.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

public class PaletteTests
{
    static PaletteBook Book => ArtFixture.Library.palettes;

    [Fact]
    public void The_master_palette_has_about_54_distinct_colours_and_knows_its_names()
    {
        var seen = new HashSet<Color32>();
        // Add returns false for a colour already in the set, so this fails on an unknown name and
        // also on two names sharing one colour.
        foreach (string n in MasterPalette.neutrals) Assert.True(MasterPalette.TryGet(n, out var c) && seen.Add(c), n);
        foreach (string h in MasterPalette.hues)
            for (int l = 0; l < MasterPalette.levels; l++)
                Assert.True(MasterPalette.TryGet(h + l, out var c) && seen.Add(c), h + l);
        Assert.InRange(seen.Count, 50, 58);
        Assert.False(MasterPalette.TryGet("red4", out _));
        Assert.False(MasterPalette.TryGet("mauve1", out _));
    }

    [Theory]
    [InlineData("Brask")]
    [InlineData("Tovin")]
    [InlineData("Gorvath")]
    [InlineData("Paxten")]
    [InlineData("Wrenlow")]
    [InlineData("Kolbe")]
    public void A_fighter_palette_has_its_row_and_every_swap_with_the_slot_count(string row)
    {
        Palette p = Book.BuildFighter(row);
        Assert.Equal(FigureSlot.count, p.slotCount);
        // One row for the fighter's own colours plus one for each swap: seven swaps would give
        // eight rows.
        Assert.Equal(1 + Book.swapNames.Count, p.rowCount);
        for (int r = 0; r < p.rowCount; r++)
        {
            Assert.Equal(FigureSlot.count, p.GetRow(r).Length);
            Assert.Equal(0, p.Get(r, 0).a);
            for (int slot = 1; slot < p.slotCount; slot++) Assert.Equal(255, p.Get(r, slot).a);
        }
        int flash = Book.SwapRow("Flash");
        Assert.True(MasterPalette.TryGet("white", out var white));
        // Even the outline slot must turn white, so a flashing fighter becomes a solid white
        // shape.
        for (int slot = 1; slot < p.slotCount; slot++) Assert.Equal(white, p.Get(flash, slot));
    }

    [Fact]
    public void The_swaps_the_game_asks_for_exist_and_change_the_colours()
    {
        Palette p = Book.BuildFighter("Brask");
        foreach (string swap in new[] { "Flash", "Weak", "Gold", "Green", "Red", "Pink", "Pool" })
        {
            int row = Book.SwapRow(swap);
            // SwapRow answers 0 for an unknown name, so a row above 0 shows that the swap was
            // found.
            Assert.True(row > 0, swap);
            Assert.False(p.GetRow(row).SequenceEqual(p.GetRow(0)), swap + " changes nothing");
        }
        int pool = Book.SwapRow("Pool"), gold = Book.SwapRow("Gold");
        // Pool gives the top the colour of the fighter's skin, while Gold must leave skin and
        // outline as they were.
        Assert.Equal(p.Get(0, FigureSlot.skin), p.Get(pool, FigureSlot.top));
        Assert.Equal(p.Get(0, FigureSlot.skin), p.Get(gold, FigureSlot.skin));
        Assert.Equal(p.Get(0, FigureSlot.outline), p.Get(gold, FigureSlot.outline));
        Assert.True(MasterPalette.TryGet("yellow3", out var paleGold) && p.Get(gold, FigureSlot.top) == paleGold, "a white top turns pale gold");
    }

    [Fact]
    public void An_enemy_variant_starts_from_its_base_row()
    {
        Color32[] paxten = Book.FighterRow("Paxten"), wrenlow = Book.FighterRow("Wrenlow");
        Assert.Equal(paxten[FigureSlot.bottoms], wrenlow[FigureSlot.bottoms]);
        Assert.NotEqual(paxten[FigureSlot.accent], wrenlow[FigureSlot.accent]);
    }

    [Fact]
    public void Missing_shades_are_one_level_darker_and_unknown_names_fall_back_with_a_warning()
    {
        Color32[] brask = Book.FighterRow("Brask");
        Assert.True(MasterPalette.TryGet("red0", out var red0));
        Assert.Equal(red0, brask[FigureSlot.accentShade]);
        // Capture starts after the lookups above, so the two lines counted below come from the
        // unknown swap and the unknown fighter, one each.
        using var log = new LogCapture();
        Assert.Equal(0, Book.SwapRow("Sparkly"));
        Assert.Equal(FigureSlot.count, Book.FighterRow("Nobody").Length);
        Assert.Equal(2, log.lines.Count);
    }

    [Fact]
    public void A_circular_base_is_reported()
    {
        var d = new PaletteFileDescription();
        // A and B name each other as base, so following bases without a check would never end.
        // Either fighter may be the one reported, which is why the assertion leaves the name out.
        d.fighters["A"] = new() { ["base"] = "B" };
        d.fighters["B"] = new() { ["base"] = "A" };
        using var log = new LogCapture();
        PaletteBook.FromDescription(d, "p.json");
        Assert.Contains(log.lines, l => l.Contains("p.json $.fighters.") && l.Contains(".base"));
    }
}
