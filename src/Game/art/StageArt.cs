namespace JusticeRoad.Game.Art;

public sealed class StageArt
{
    public static StageArt Build(StageDescription s, PaletteBook palettes) => new();
}
