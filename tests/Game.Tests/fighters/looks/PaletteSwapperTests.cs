/*
 * Checks how PaletteSwapper turns a requested number into a palette row and a matching offset, and
 * when it refuses. The object is created inactive, so tests can set its fields first and then
 * either call GenerateOffsets themselves or activate the object and let its start do it. Switching
 * needs those offsets to exist.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Looks;

public sealed class PaletteSwapperTests : IDisposable
{
    readonly Scene scene = new("Swapper");
    readonly LogCapture log = new();
    readonly PaletteSwapper swapper;
    readonly SpriteRenderer art;

    public PaletteSwapperTests()
    {
        GameObject go = scene.CreateObject("Enemy", active: false);
        art = go.AddComponent<SpriteRenderer>();
        swapper = go.AddComponent<PaletteSwapper>();
        swapper.art = art;
    }

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Offsets are row centres, (row + 0.5) / rows: with 4 rows, number 5 wraps to row 1 at 1.5 / 4
    /// = 0.375. A negative number does not wrap from the end but gives row 0.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 1, 0.375f)]
    [InlineData(4, 0, 0, 0.125f)]
    [InlineData(4, 3, 3, 0.875f)]
    [InlineData(4, 8, 0, 0.125f)]
    [InlineData(4, -3, 0, 0.125f)]
    [InlineData(1, 7, 0, 0.5f)]
    [InlineData(3, 4, 1, 0.5f)]
    public void A_switch_wraps_the_number_into_the_rows_and_draws_the_row_its_offset_falls_in(int rows, int index, int row, float offset)
    {
        swapper.paletteCount = rows;
        swapper.GenerateOffsets();
        swapper.SwitchPalette(index);
        Assert.Equal(row, swapper.currentIndex);
        Assert.Equal(offset, swapper.offsets[swapper.currentIndex], 5);
        Assert.Equal(row, art.paletteRow);
    }

    [Fact]
    public void The_swapper_makes_its_offsets_when_it_starts_and_shows_its_row()
    {
        swapper.currentIndex = 2;
        swapper.gameObject.SetActive(true);
        scene.Frame(TestClock.frame);
        Assert.Equal(new[] { 0.125f, 0.375f, 0.625f, 0.875f }, swapper.offsets);
        Assert.Equal(2, art.paletteRow);
    }

    [Fact]
    public void A_switch_before_the_offsets_exist_or_with_no_rows_changes_nothing_and_says_why()
    {
        // Row 3 is a marker: neither refused call may move it, and the two calls leave two lines
        // in the log.
        art.paletteRow = 3;
        swapper.SwitchPalette(1);
        Assert.Equal(3, art.paletteRow);
        swapper.paletteCount = 0;
        swapper.SwitchPalette(1);
        Assert.Equal(3, art.paletteRow);
        Assert.Equal(2, log.lines.Count);
    }
}
