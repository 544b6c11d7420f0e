namespace JusticeRoad.Game.Art;

/// <summary>Paints a tenement sash window: stone lintel and sill, a frame with a cross bar, dark
/// glass with a glint or a lit room with its blind half down, sometimes an air conditioner.</summary>
internal static class WindowPainter
{
    public const int width = 12, height = 16;

    public static void Sash(StageCanvas c, int x, int y, ArtRandom rng, float litChance)
    {
        c.Rect(x - 1, y - 2, width + 2, 2, StageSlot.trim);
        c.HLine(x - 1, y - 3, width + 2, StageSlot.outline);
        bool lit = rng.Chance(litChance);
        c.Box(x, y, width, height, lit ? StageSlot.glassLit : StageSlot.glass, StageSlot.outline);
        if (lit) c.Rect(x + 1, y + 1, width - 2, rng.Range(2, 7), StageSlot.door);
        else
        {
            c.Set(x + 2, y + 3, StageSlot.trim);
            c.Set(x + 3, y + 2, StageSlot.trim);
        }
        c.VLine(x + width / 2, y + 1, height - 2, StageSlot.trimShade);
        c.HLine(x + 1, y + height / 2, width - 2, StageSlot.trimShade);
        c.Rect(x - 2, y + height, width + 4, 2, StageSlot.trim);
        c.HLine(x - 2, y + height + 2, width + 4, StageSlot.outline);
        if (rng.Chance(0.12f)) AirConditioner(c, x + 2, y + height - 5);
    }

    static void AirConditioner(StageCanvas c, int x, int y)
    {
        c.Box(x, y, 8, 6, StageSlot.metal, StageSlot.outline);
        c.HLine(x + 1, y + 2, 6, StageSlot.metalShade);
        c.HLine(x + 1, y + 4, 6, StageSlot.metalShade);
    }
}
