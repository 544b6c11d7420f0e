namespace JusticeRoad.Game.Art;

/// <summary>Paints the layers that travel with the camera: the evening sky in flat bands joined
/// by a checker row, and the far skyline of block silhouettes with a few lit windows. Both
/// start and end on the same column so they wrap without a seam.</summary>
internal static class SkyPainter
{
    public const int skyWidth = 256, skyHeight = 112, skylineHeight = 72;

    public static StageCanvas Sky(ArtRandom rng)
    {
        var c = new StageCanvas(skyWidth, skyHeight);
        Band(c, 0, 50, StageSlot.skyHigh);
        Band(c, 50, 82, StageSlot.skyMid);
        Band(c, 82, skyHeight, StageSlot.skyLow);
        Checker(c, 48, StageSlot.skyMid);
        Checker(c, 51, StageSlot.skyHigh);
        Checker(c, 80, StageSlot.skyLow);
        Checker(c, 83, StageSlot.skyMid);
        for (int i = 0; i < 18; i++) c.Set(rng.Range(2, skyWidth - 2), rng.Range(2, 44), StageSlot.skylineLit);
        Moon(c, 196, 20, 7);
        return c;
    }

    public static StageCanvas Skyline(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, skylineHeight);
        int x = 3;
        c.Rect(0, skylineHeight - 10, width, 10, StageSlot.skyline);
        while (x < width - 3)
        {
            int w = Math.Min(rng.Range(12, 40), width - 3 - x);
            int h = rng.Range(22, skylineHeight - 4);
            Block(c, x, w, h, rng);
            x += w + rng.Range(0, 5);
        }
        return c;
    }

    static void Block(StageCanvas c, int x, int w, int h, ArtRandom rng)
    {
        int top = skylineHeight - h;
        c.Rect(x, top, w, h, StageSlot.skyline);
        if (w > 16 && rng.Chance(0.3f)) c.Rect(x + 3, top - 4, w - 6, 4, StageSlot.skyline);
        if (rng.Chance(0.3f)) c.VLine(x + rng.Range(1, Math.Max(2, w - 1)), top - 8, 8, StageSlot.skyline);
        if (rng.Chance(0.25f)) Tank(c, x + w / 2 - 4, top);
        for (int wy = top + 4; wy < skylineHeight - 6; wy += 6)
            for (int wx = x + 2; wx < x + w - 2; wx += 4)
                if (rng.Chance(0.14f)) c.Rect(wx, wy, 2, 2, StageSlot.skylineLit);
    }

    // The water tanks on the tenement roofs, far away.
    static void Tank(StageCanvas c, int x, int roof)
    {
        c.Rect(x + 1, roof - 9, 7, 6, StageSlot.skyline);
        c.Rect(x + 2, roof - 11, 5, 2, StageSlot.skyline);
        c.VLine(x + 1, roof - 3, 3, StageSlot.skyline);
        c.VLine(x + 7, roof - 3, 3, StageSlot.skyline);
    }

    static void Band(StageCanvas c, int y0, int y1, byte slot) => c.Rect(0, y0, c.width, y1 - y0, slot);

    // Pairs of pixels in the next band's colour, shifted on every other row: a dithered step, not
    // a gradient. The pairs straddle the strip's edge, so the first and last columns agree.
    static void Checker(StageCanvas c, int y, byte slot)
    {
        for (int x = 0; x < c.width; x++)
            if ((x % 4 is 0 or 3) == (y % 2 == 0)) c.Set(x, y, slot);
    }

    static void Moon(StageCanvas c, int cx, int cy, int r)
    {
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
                if (x * x + y * y <= r * r && (x + 3) * (x + 3) + (y - 1) * (y - 1) > r * r * 0.55f)
                    c.Set(cx + x, cy + y, StageSlot.skylineLit);
    }
}
