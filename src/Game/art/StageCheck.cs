namespace JusticeRoad.Game.Art;

internal static class StageCheck
{
    public static void Check(StageDescription s, string file, PaletteBook palettes)
    {
        if (s.area.Length == 0) s.area = Path.GetFileNameWithoutExtension(file);
    }
}
