using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Palette swaps named in designer data ("Red", "Pink", ...): a material with no palette
/// of its own means that swap row of whatever fighter takes it.</summary>
public static class PaletteSwaps
{
    /// <summary>A material of the swap from the art manager's palette book; empty or "Plain"
    /// names the plain row, as does every swap in a scene without art.</summary>
    public static SpriteMaterial Named(string swap) =>
        ArtManager.inst?.Swap(swap) ?? new SpriteMaterial(swap, null, 0);

    /// <summary>The material as <paramref name="unit"/> wears it: a swap takes the unit's own palette.</summary>
    public static SpriteMaterial? For(SpriteMaterial? material, Unit unit)
    {
        if (material == null || material.palette != null) return material;
        Palette? own = unit.art?.palette;
        return own == null ? null : new SpriteMaterial(material.name, own, material.row);
    }
}
