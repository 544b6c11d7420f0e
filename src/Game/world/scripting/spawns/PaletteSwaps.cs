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

    /// <summary>The material as <paramref name="unit"/> wears it: a swap takes the unit's own
    /// palette. Each swap's material for a palette is made once and shared, by the swap's name and
    /// row, so a fighter sent by a wave makes none, nor does a stage made again with its own
    /// copies of the same swaps.</summary>
    public static SpriteMaterial? For(SpriteMaterial? material, Unit unit)
    {
        if (material == null || material.palette != null) return material;
        Palette? own = unit.art?.palette;
        if (own == null) return null;
        if (!worn.TryGetValue(own, out Dictionary<(string, int), SpriteMaterial>? bySwap))
            bySwap = worn.GetValue(own, static _ => new Dictionary<(string, int), SpriteMaterial>());
        lock (bySwap)
        {
            if (!bySwap.TryGetValue((material.name, material.row), out SpriteMaterial? made))
                bySwap[(material.name, material.row)] = made = new SpriteMaterial(material.name, own, material.row);
            return made;
        }
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Palette, Dictionary<(string, int), SpriteMaterial>> worn = new();

    /// <summary>The material of a sprite's own palette, its first row: made once per palette and
    /// shared, so a fighter's first shot in its own colours makes none.</summary>
    public static SpriteMaterial Own(Palette? palette) =>
        palette == null ? ownWithout : own.GetValue(palette, static p => new SpriteMaterial("Own", p, 0));

    /// <summary>The same for a sprite without a palette (a scene without art).</summary>
    static readonly SpriteMaterial ownWithout = new("Own", null, 0);

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Palette, SpriteMaterial> own = new();
}
