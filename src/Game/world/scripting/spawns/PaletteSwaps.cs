using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Palette swaps named in designer data ("Red", "Pink", ...): a material with no palette
/// of its own means that swap row of whatever fighter takes it.</summary>
public static class PaletteSwaps
{
    /// <summary>The art's palette book, set by the scene builder; without it every swap is the plain row.</summary>
    public static PaletteBook? book;

    /// <summary>A material of the swap; empty or "Plain" names the plain row.</summary>
    public static SpriteMaterial Named(string swap) =>
        new(swap, null, swap.Length == 0 || swap == "Plain" || book == null ? 0 : book.SwapRow(swap));

    /// <summary>The material as <paramref name="unit"/> wears it: a swap takes the unit's own palette.</summary>
    public static SpriteMaterial? For(SpriteMaterial? material, Unit unit)
    {
        if (material == null || material.palette != null) return material;
        Palette? own = unit.art?.palette;
        return own == null ? null : new SpriteMaterial(material.name, own, material.row);
    }
}
