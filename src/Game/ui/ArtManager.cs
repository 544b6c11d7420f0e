using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The palette registry: the palette book every named swap is read from, and the six
/// forced palettes level code gives two enemy characters (gold, green and red, each with a pool
/// variant for the pool stage).</summary>
public sealed class ArtManager : Component
{
    public static ArtManager? inst;

    public PaletteBook? palettes;
    public SpriteMaterial goldPalette = new("Gold", null, 0);
    public SpriteMaterial poolGoldPalette = new("PoolGold", null, 0);
    public SpriteMaterial greenPalette = new("Green", null, 0);
    public SpriteMaterial poolGreenPalette = new("PoolGreen", null, 0);
    public SpriteMaterial redPalette = new("Red", null, 0);
    public SpriteMaterial poolRedPalette = new("PoolRed", null, 0);

    public override void Awake()
    {
        inst = this;
        goldPalette = Swap(goldPalette.name);
        poolGoldPalette = Swap(poolGoldPalette.name);
        greenPalette = Swap(greenPalette.name);
        poolGreenPalette = Swap(poolGreenPalette.name);
        redPalette = Swap(redPalette.name);
        poolRedPalette = Swap(poolRedPalette.name);
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>A material of the named swap row; empty or "Plain" is the plain row, and so is
    /// every swap while there is no palette book.</summary>
    public SpriteMaterial Swap(string swap) =>
        new(swap, null, swap.Length == 0 || swap == "Plain" || palettes == null ? 0 : palettes.SwapRow(swap));
}
