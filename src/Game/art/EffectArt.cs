namespace JusticeRoad.Game.Art;

public sealed class EffectArt
{
    public static EffectArt Build(EffectDescription d, PaletteBook palettes) => new();
}
