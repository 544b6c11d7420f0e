using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What a sprite is drawn with: a palette and the row of it that colours the sprite.
/// Palette swaps, flashes and glows hand these around.</summary>
public sealed class SpriteMaterial
{
    public string name = "";
    public Palette? palette;
    public int row;

    public SpriteMaterial() { }

    public SpriteMaterial(string name, Palette? palette, int row)
    {
        this.name = name;
        this.palette = palette;
        this.row = row;
    }

    public void ApplyTo(SpriteRenderer? art)
    {
        if (art == null) return;
        art.palette = palette;
        art.paletteRow = row;
    }

    public override string ToString() => name;
}
