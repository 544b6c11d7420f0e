namespace JusticeRoad.Game.Art;

/// <summary>Paints the Bay: a dusk sky, the harbour water with ships and cranes on the far quay,
/// and along the strip stacked containers and a warehouse with its roller doors behind the dock's
/// edge; the fighters walk a concrete quay with bollards and a wharf road with its yellow line.
/// The Bay reuses the stage palette's slots under its own names below; everything that crosses
/// a strip's edge is periodic, so the strips repeat without a seam.</summary>
internal static class BayPainter
{
    public const int dockHeight = 128, quayHeight = 32, wharfHeight = 80;
    const int waterTop = 44, containerHeight = 22, containerWidth = 56, warehouseWidth = 176;

    const byte steel = StageSlot.brick, steelShade = StageSlot.brickShade, steelLight = StageSlot.brickLight, rust = StageSlot.mortar;
    const byte boxA = StageSlot.sign, boxAShade = StageSlot.signShade, boxB = StageSlot.bin, boxBShade = StageSlot.binShade;
    const byte wall = StageSlot.trim, wallShade = StageSlot.trimShade, water = StageSlot.glass, waterLit = StageSlot.glassLit;
    const byte iron = StageSlot.metal, ironShade = StageSlot.metalShade, lamp = StageSlot.sign2, paint = StageSlot.signText;
    const byte concrete = StageSlot.pavement, concreteShade = StageSlot.pavementShade, concreteLight = StageSlot.pavementLight;
    const byte asphalt = StageSlot.road, asphaltShade = StageSlot.roadShade, line = StageSlot.laneMark;
    const byte far = StageSlot.skyline, farLit = StageSlot.skylineLit, door = StageSlot.door, outline = StageSlot.outline;

    public static StageCanvas Sky(ArtRandom rng)
    {
        var c = new StageCanvas(SkyPainter.skyWidth, SkyPainter.skyHeight);
        c.Rect(0, 0, c.width, 40, StageSlot.skyHigh);
        c.Rect(0, 40, c.width, 36, StageSlot.skyMid);
        c.Rect(0, 76, c.width, c.height - 76, StageSlot.skyLow);
        Dither(c, 38, StageSlot.skyMid);
        Dither(c, 41, StageSlot.skyHigh);
        Dither(c, 74, StageSlot.skyLow);
        Dither(c, 77, StageSlot.skyMid);
        // A low sun behind the far quay, and a few stars still up high.
        for (int y = -9; y <= 9; y++)
            for (int x = -9; x <= 9; x++)
                if (x * x + y * y <= 81) c.Set(188 + x, 96 + y, lamp);
        for (int i = 0; i < 14; i++) c.Set(rng.Range(0, c.width), rng.Range(2, 30), paint);
        return c;
    }

    /// <summary>The far quay and the water before it: ships' hulls and funnels, gantry cranes
    /// with their booms out over the water, and the harbour's ripples lit by the sun.</summary>
    public static StageCanvas Harbour(int width, ArtRandom rng)
    {
        int h = SkyPainter.skylineHeight;
        var c = new StageCanvas(width, h);
        for (int x = 12; x < width - 60; x += rng.Range(70, 120))
        {
            int w = rng.Range(40, 60), top = waterTop - rng.Range(8, 14);
            c.Rect(x, top, w, waterTop - top, far);
            c.Rect(x + w / 3, top - 10, 10, 10, far);
            c.Rect(x + w / 3 + 2, top - 13, 6, 3, farLit);
            for (int wx = x + 4; wx < x + w - 4; wx += 6) c.Set(wx, top + 3, farLit);
        }
        for (int x = 40; x < width - 40; x += 128)
        {
            int top = 6;
            c.Rect(x, top, 3, waterTop - top, far);
            c.Rect(x + 22, top, 3, waterTop - top, far);
            c.Rect(x - 20, top, 66, 3, far);
            c.Rect(x + 2, top + 3, 20, 5, far);
            for (int i = 0; i < 20; i += 2) c.Set(x - 18 + i, top + 4 + i / 4, far);
            c.VLine(x - 12, top + 3, 14, farLit);
        }
        c.Rect(0, waterTop, width, h - waterTop, water);
        for (int y = waterTop + 2; y < h; y += 3)
            for (int x = (y * 7) % 11; x < width; x += 11 + (y % 5))
                c.HLine(x, y, 3, (x / 11 + y) % 3 == 0 ? waterLit : StageSlot.skyHigh);
        return c;
    }

    /// <summary>The dock behind the quay: stacks of containers, a warehouse with roller doors
    /// and its lamps, and a bollard rail along the edge.</summary>
    public static StageCanvas Dock(StageDescription d, ArtRandom rng)
    {
        if (d.pool) return PoolTerrace(d, rng);
        var c = new StageCanvas(d.length, dockHeight);
        int warehouse = d.length / 2;
        for (int x = 0; x < d.length; x += containerWidth)
        {
            if (x + containerWidth > warehouse - 8 && x < warehouse + warehouseWidth + 8) continue;
            int stack = rng.Range(1, 4);
            for (int s = 0; s < stack; s++)
                Container(c, x + 2, dockHeight - 6 - (s + 1) * containerHeight, containerWidth - 4, rng.Chance(0.5f));
        }
        Warehouse(c, warehouse);
        for (int x = 0; x < d.length; x += 8) c.Set(x, dockHeight - 5, iron);
        c.Rect(0, dockHeight - 4, d.length, 4, concreteShade);
        c.HLine(0, dockHeight - 4, d.length, outline);
        return c;
    }

    /// <summary>The harbour hotel's pool: a tiled wall with tall windows and its sign, loungers
    /// and sunshades on the terrace, and the pool itself, lane ropes on the water.</summary>
    static StageCanvas PoolTerrace(StageDescription d, ArtRandom rng)
    {
        var c = new StageCanvas(d.length, dockHeight);
        int wallTop = 24, poolTop = dockHeight - 34;
        c.Rect(0, wallTop, d.length, poolTop - wallTop, wall);
        for (int y = wallTop + 3; y < poolTop; y += 6) c.HLine(0, y, d.length, wallShade);
        for (int x = 0; x < d.length; x += 8) c.VLine(x, wallTop, poolTop - wallTop, wallShade);
        c.HLine(0, wallTop, d.length, outline);
        for (int x = 24; x < d.length; x += 64)
        {
            c.Box(x, wallTop + 10, 32, 40, water, outline);
            c.VLine(x + 16, wallTop + 10, 40, outline);
            c.Rect(x + 3, wallTop + 13, 4, 10, waterLit);
        }
        for (int x = 0; x < d.length; x += 256)
        {
            c.Box(x + 100, wallTop - 14, 56, 12, boxA, outline);
            TinyFont.Draw(c, "POOL", x + 100 + (56 - TinyFont.Width("POOL")) / 2, wallTop - 11, paint);
        }
        for (int x = 40; x < d.length; x += 128)
        {
            // A sunshade over a lounger.
            int top = poolTop - 36;
            c.VLine(x + 12, top + 6, 30, iron);
            for (int i = 0; i < 14; i++) c.HLine(x + 12 - i, top + i / 2, i * 2 + 1, i % 4 < 2 ? boxA : paint);
            c.Rect(x, poolTop - 7, 26, 3, boxB);
            c.HLine(x - 1, poolTop - 8, 28, outline);
            c.VLine(x + 2, poolTop - 4, 4, iron);
            c.VLine(x + 23, poolTop - 4, 4, iron);
            c.Rect(x - 2, poolTop - 10, 6, 3, boxB);
        }
        c.Rect(0, poolTop, d.length, 4, concreteLight);
        c.HLine(0, poolTop, d.length, outline);
        c.Rect(0, poolTop + 4, d.length, dockHeight - poolTop - 8, water);
        for (int y = poolTop + 7; y < dockHeight - 6; y += 4)
            for (int x = (y * 5) % 13; x < d.length; x += 13) c.HLine(x, y, 4, waterLit);
        for (int y = poolTop + 10; y < dockHeight - 6; y += 8)
            for (int x = 0; x < d.length; x += 4) c.Set(x, y, x % 8 == 0 ? boxA : paint);
        for (int x = 0; x < d.length; x += 160)
        {
            c.VLine(x + 70, poolTop - 10, 14, iron);
            c.VLine(x + 76, poolTop - 10, 14, iron);
            for (int y = poolTop - 8; y < poolTop + 4; y += 4) c.HLine(x + 70, y, 7, iron);
        }
        for (int i = 0; i < d.length / 16; i++) c.Set(rng.Range(0, d.length), rng.Range(wallTop + 2, poolTop - 2), wallShade);
        c.Rect(0, dockHeight - 4, d.length, 4, concreteShade);
        c.HLine(0, dockHeight - 4, d.length, outline);
        return c;
    }

    static void Container(StageCanvas c, int x, int y, int w, bool red)
    {
        byte body = red ? boxA : boxB, shade = red ? boxAShade : boxBShade;
        c.Box(x, y, w, containerHeight, body, outline);
        for (int rx = x + 3; rx < x + w - 2; rx += 4) c.VLine(rx, y + 2, containerHeight - 4, shade);
        c.HLine(x + 1, y + 1, w - 2, shade);
        c.VLine(x + w - 6, y + 4, containerHeight - 8, iron);
        c.Rect(x + 6, y + 6, 10, 5, paint);
        c.Rect(x + 7, y + 7, 8, 3, shade);
    }

    static void Warehouse(StageCanvas c, int x)
    {
        int top = 20, h = dockHeight - 4 - top;
        c.Box(x, top, warehouseWidth, h, wall, outline);
        for (int y = top + 4; y < top + h; y += 6) c.HLine(x + 1, y, warehouseWidth - 2, wallShade);
        // A shallow roof with its gutter.
        c.Rect(x - 4, top - 6, warehouseWidth + 8, 6, steel);
        c.HLine(x - 4, top - 6, warehouseWidth + 8, outline);
        c.HLine(x - 4, top - 1, warehouseWidth + 8, steelShade);
        c.Rect(x + 14, top + 8, 40, 8, paint);
        c.Rect(x + 16, top + 10, 36, 4, steelShade);
        for (int i = 0; i < 3; i++)
        {
            int dx = x + 16 + i * 54, dy = top + 34;
            c.Box(dx, dy, 40, dockHeight - 4 - dy, door, outline);
            for (int ry = dy + 3; ry < dockHeight - 4; ry += 3) c.HLine(dx + 1, ry, 38, ironShade);
            c.Rect(dx + 16, dy - 8, 8, 4, lamp);
            c.HLine(dx + 15, dy - 9, 10, outline);
        }
        c.VLine(x + warehouseWidth - 10, top, h, rust);
    }

    /// <summary>The quay: concrete slabs with their seams, bollards and a painted edge.</summary>
    public static StageCanvas Quay(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, quayHeight);
        c.Rect(0, 0, width, quayHeight, concrete);
        for (int x = 0; x < width; x += 32) c.VLine(x, 0, quayHeight, concreteShade);
        c.HLine(0, 0, width, concreteLight);
        c.HLine(0, quayHeight - 1, width, concreteShade);
        for (int i = 0; i < width / 6; i++) c.Set(rng.Range(0, width), rng.Range(2, quayHeight - 2), concreteShade);
        for (int x = 48; x < width; x += 128)
        {
            c.Box(x, 4, 8, 10, iron, outline);
            c.Rect(x - 1, 4, 10, 3, ironShade);
            c.HLine(x - 1, 4, 10, outline);
        }
        return c;
    }

    /// <summary>The wharf road: asphalt with a dashed yellow line and rail tracks near the kerb.</summary>
    public static StageCanvas Wharf(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, wharfHeight);
        c.Rect(0, 0, width, wharfHeight, asphalt);
        for (int i = 0; i < width / 3; i++) c.Set(rng.Range(0, width), rng.Range(0, wharfHeight), asphaltShade);
        for (int x = 0; x < width; x += 64) c.Rect(x + 8, 30, 32, 3, line);
        c.HLine(0, 58, width, ironShade);
        c.HLine(0, 66, width, ironShade);
        for (int x = 0; x < width; x += 8) c.Rect(x, 57, 3, 11, asphaltShade);
        c.HLine(0, 58, width, iron);
        c.HLine(0, 66, width, iron);
        c.HLine(0, wharfHeight - 1, width, asphaltShade);
        return c;
    }

    static void Dither(StageCanvas c, int y, byte slot)
    {
        for (int x = 0; x < c.width; x++)
            if ((x % 4 is 0 or 3) == (y % 2 == 0)) c.Set(x, y, slot);
    }
}
