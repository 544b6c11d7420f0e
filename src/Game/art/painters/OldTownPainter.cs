namespace JusticeRoad.Game.Art;

/// <summary>Paints the Old Town at dusk: a glowing sky over a far line of roofs and a church
/// spire, and along the strip narrow old houses of plaster and timber with red tiled roofs,
/// shuttered windows, arched shop doors under hanging signs, and iron street lamps lit before
/// them; the fighters walk stone flags and a cobbled lane. The town reuses the stage palette's
/// slots under its own names below. The strips' first and last columns agree, so they repeat
/// without a seam.</summary>
internal static class OldTownPainter
{
    public const int housesHeight = 128, flagsHeight = 32, laneHeight = 80;
    const int shopHeight = 38, storeyHeight = 26, pier = 4;

    const byte plaster = StageSlot.brick, plasterShade = StageSlot.brickShade, plasterLight = StageSlot.brickLight;
    const byte timber = StageSlot.mortar, stone = StageSlot.trim, stoneShade = StageSlot.trimShade;
    const byte glass = StageSlot.glass, glassLit = StageSlot.glassLit, iron = StageSlot.metal, ironShade = StageSlot.metalShade;
    const byte tile = StageSlot.sign, tileShade = StageSlot.signShade, paint = StageSlot.signText, glow = StageSlot.sign2;
    const byte shutter = StageSlot.bin, shutterShade = StageSlot.binShade, wood = StageSlot.door, outline = StageSlot.outline;
    const byte flag = StageSlot.pavement, flagShade = StageSlot.pavementShade, flagLight = StageSlot.pavementLight;
    const byte cobble = StageSlot.road, cobbleShade = StageSlot.roadShade, cobbleLight = StageSlot.laneMark;
    const byte far = StageSlot.skyline, farLit = StageSlot.skylineLit;

    public static StageCanvas Sky(ArtRandom rng)
    {
        var c = new StageCanvas(SkyPainter.skyWidth, SkyPainter.skyHeight);
        c.Rect(0, 0, c.width, 40, StageSlot.skyHigh);
        c.Rect(0, 40, c.width, 36, StageSlot.skyMid);
        c.Rect(0, 76, c.width, c.height - 76, StageSlot.skyLow);
        foreach (var (y, slot) in new[] { (38, StageSlot.skyMid), (41, StageSlot.skyHigh), (74, StageSlot.skyLow), (77, StageSlot.skyMid) })
            for (int x = 0; x < c.width; x++)
                if ((x % 4 is 0 or 3) == (y % 2 == 0)) c.Set(x, y, slot);
        for (int i = 0; i < 12; i++) c.Set(rng.Range(2, c.width - 2), rng.Range(2, 34), farLit);
        return c;
    }

    /// <summary>Far roofs in silhouette, a church spire and a clock tower, a few lit windows.</summary>
    public static StageCanvas Roofline(int width, ArtRandom rng)
    {
        int h = SkyPainter.skylineHeight;
        var c = new StageCanvas(width, h);
        c.Rect(0, h - 10, width, 10, far);
        for (int x = 2; x < width - 2;)
        {
            int w = Math.Min(rng.Range(14, 30), width - 2 - x), top = rng.Range(26, h - 14);
            c.Rect(x, top, w, h - top, far);
            for (int r = 0; r < w / 2; r++) c.HLine(x + r, top - w / 4 + r / 2, w - 2 * r, far);
            for (int wy = top + 4; wy < h - 4; wy += 6)
                for (int wx = x + 2; wx < x + w - 2; wx += 5)
                    if (rng.Chance(0.2f)) c.Rect(wx, wy, 2, 2, farLit);
            x += w + rng.Range(0, 3);
        }
        int spire = width / 3;
        c.Rect(spire - 5, 20, 10, h - 20, far);
        for (int r = 0; r < 18; r++) c.HLine(spire - r / 4, 2 + r, 1 + r / 2, far);
        c.Rect(spire - 1, 28, 2, 4, farLit);
        int clock = width * 3 / 4;
        c.Rect(clock - 6, 14, 12, h - 14, far);
        c.Rect(clock - 7, 10, 14, 4, far);
        for (int y = -3; y <= 3; y++)
            for (int x = -3; x <= 3; x++)
                if (x * x + y * y <= 9) c.Set(clock + x, 21 + y, farLit);
        c.Set(clock, 20, far);
        c.Set(clock + 1, 21, far);
        return c;
    }

    /// <summary>The row of houses: each a plaster or stone front of one to three storeys over its
    /// shop, parted by stone piers (one on each edge of the strip), with its roof, and the lamps.</summary>
    public static StageCanvas Houses(StageDescription d, ArtRandom rng)
    {
        var c = new StageCanvas(d.length, housesHeight);
        // Each parting with the fronts' tops on its left and right; the last house is as tall as
        // the first, so the pier on the strip's edge meets the same fronts on both sides.
        var parts = new List<(int x, int top)> { (0, 0) };
        int x = 0, first = 0;
        while (x < d.length)
        {
            int w = rng.Range(56, 104) / 8 * 8;
            if (d.length - (x + w) < 56) w = d.length - x;
            int storeys = x + w >= d.length && x > 0 ? first : Math.Clamp(rng.Range(1, 4), 1, Math.Max(1, d.maxStoreys));
            if (x == 0) first = storeys;
            int top = House(c, x + pier / 2, w - pier, storeys, d, rng);
            parts[^1] = (parts[^1].x, Math.Max(parts[^1].top, top));
            x += w;
            parts.Add((x, top));
        }
        int edge = Math.Max(parts[0].top, parts[^1].top);
        parts[0] = (0, edge);
        parts[^1] = (parts[^1].x, edge);
        foreach (var (px, top) in parts) Pier(c, px, top);
        for (int i = 0; i < d.lamps; i++) Lamp(c, (int)((i + 0.5f) * d.length / Math.Max(1, d.lamps)));
        Seal(c);
        return c;
    }

    static void Pier(StageCanvas c, int x, int top)
    {
        c.Rect(x - pier / 2, top, pier, housesHeight - top, stone);
        c.VLine(x - pier / 2, top, housesHeight - top, outline);
        c.VLine(x + pier / 2 - 1, top, housesHeight - top, stoneShade);
        c.HLine(x - pier / 2 - 1, top, pier + 2, outline);
    }

    /// <summary>Paints one house and gives the top of its front.</summary>
    static int House(StageCanvas c, int x, int w, int storeys, StageDescription d, ArtRandom rng)
    {
        int shopTop = housesHeight - shopHeight, top = shopTop - storeys * storeyHeight;
        byte wall = rng.Range(0, 3) switch { 0 => plaster, 1 => plasterLight, _ => stone };
        c.Rect(x, top, w, housesHeight - top, wall);
        bool timbered = wall != stone && rng.Chance(0.5f);
        for (int s = 0; s < storeys; s++)
        {
            int y = shopTop - (s + 1) * storeyHeight;
            if (timbered)
            {
                c.HLine(x, y, w, timber);
                c.HLine(x, y + storeyHeight - 1, w, timber);
                for (int bx = x; bx < x + w; bx += 16) c.VLine(bx, y, storeyHeight, timber);
                for (int i = 0; i < storeyHeight && i < 16; i++) c.Set(x + 8 + (i * 8 / storeyHeight), y + i, timber);
            }
            else c.HLine(x, y + storeyHeight - 2, w, wall == stone ? stoneShade : plasterShade);
            int windows = Math.Max(1, (w - 8) / 24);
            for (int i = 0; i < windows; i++)
                Window(c, x + (w - windows * 24) / 2 + i * 24 + 5, y + 6, rng.Chance(d.litWindowChance), rng);
        }
        Roof(c, x, w, top, rng);
        Shop(c, x, w, shopTop, d, rng);
        return top;
    }

    static void Window(StageCanvas c, int x, int y, bool lit, ArtRandom rng)
    {
        c.Box(x, y, 14, 14, lit ? glassLit : glass, outline);
        c.VLine(x + 7, y + 1, 12, outline);
        c.HLine(x + 1, y + 6, 12, outline);
        if (rng.Chance(0.7f))
        {
            c.Box(x - 5, y, 5, 14, shutter, outline);
            c.Box(x + 14, y, 5, 14, shutter, outline);
            for (int sy = y + 2; sy < y + 13; sy += 2)
            {
                c.HLine(x - 4, sy, 3, shutterShade);
                c.HLine(x + 15, sy, 3, shutterShade);
            }
        }
        c.Box(x - 2, y + 14, 18, 3, stone, outline);
        if (rng.Chance(0.4f))
            for (int fx = x; fx < x + 14; fx += 3) c.Set(fx, y + 13, fx % 2 == 0 ? tile : glow);
    }

    // A red tiled roof: either the long slope of the eaves seen from the street, or a gable
    // turned to it, with rows of tiles and a chimney now and then.
    static void Roof(StageCanvas c, int x, int w, int top, ArtRandom rng)
    {
        bool gable = rng.Chance(0.45f);
        int h = gable ? Math.Min(w / 2, 30) : rng.Range(12, 18);
        for (int r = 0; r < h; r++)
        {
            int y = top - h + r, inset = gable ? (h - r) * (w / 2) / h : Math.Max(0, h - r - 2) / 2;
            int x0 = x - 3 + inset, x1 = x + w + 3 - inset;
            c.HLine(x0, y, x1 - x0, r % 4 == 3 ? tileShade : tile);
            c.Set(x0, y, outline);
            c.Set(x1 - 1, y, outline);
            if (r % 4 != 3)
                for (int tx = x0 + (r / 4 % 2) * 3; tx < x1; tx += 6) c.Set(tx, y, tileShade);
        }
        c.HLine(x - 3 + (gable ? w / 2 : h / 2), top - h - 1, gable ? 2 : w + 6 - h, outline);
        c.HLine(x - 4, top, w + 8, outline);
        if (gable) c.Box(x + w / 2 - 4, top - h / 2, 8, 8, glassLit, outline);
        else if (rng.Chance(0.5f))
        {
            int cx = x + rng.Range(6, Math.Max(7, w - 14));
            c.Box(cx, top - h - 9, 8, 10, stoneShade, outline);
            c.HLine(cx - 1, top - h - 10, 10, outline);
        }
    }

    // The shop: a stone ledge, an arched door, a display window or shutters, and a sign: painted
    // over the door, or hanging out on an iron arm.
    static void Shop(StageCanvas c, int x, int w, int top, StageDescription d, ArtRandom rng)
    {
        c.Rect(x, top, w, 3, stone);
        c.HLine(x, top + 3, w, outline);
        bool doorLeft = rng.Chance(0.5f);
        int door = doorLeft ? x + 4 : x + w - 18;
        ArchedDoor(c, door, top + 10, housesHeight - top - 11);
        int wx = doorLeft ? door + 19 : x + 4, ww = w - 27;
        if (ww > 10)
        {
            if (rng.Chance(d.shutterChance))
            {
                c.Box(wx, top + 12, ww, housesHeight - top - 16, shutter, outline);
                for (int y = top + 14; y < housesHeight - 5; y += 3) c.HLine(wx + 1, y, ww - 2, shutterShade);
            }
            else
            {
                c.Box(wx, top + 12, ww, housesHeight - top - 16, glassLit, outline);
                for (int gx = wx + 3; gx < wx + ww - 6; gx += rng.Range(6, 10))
                    c.Box(gx, housesHeight - 10, 4, 6, rng.Chance(0.5f) ? tile : shutter, outline);
            }
        }
        string word = d.signs.Count > 0 ? d.signs[rng.Range(0, d.signs.Count)] : "";
        if (rng.Chance(0.5f) && TinyFont.Width(word) <= w - 12)
        {
            c.Box(x + 4, top + 4, w - 8, 8, wood, outline);
            TinyFont.Draw(c, word, x + (w - TinyFont.Width(word)) / 2, top + 6, glow);
        }
        else HangingSign(c, doorLeft ? door + 14 : door - 2, top - 12, word, rng);
        c.HLine(x, housesHeight - 2, w, stoneShade);
        c.HLine(x, housesHeight - 1, w, outline);
    }

    static void ArchedDoor(StageCanvas c, int x, int y, int h)
    {
        c.Rect(x, y + 3, 14, h - 3, outline);
        c.HLine(x + 3, y, 8, outline);
        c.HLine(x + 1, y + 1, 12, outline);
        c.HLine(x + 4, y + 1, 6, wood);
        c.Rect(x + 1, y + 2, 12, h - 2, wood);
        c.HLine(x + 3, y + 1, 8, wood);
        c.VLine(x + 7, y + 2, h - 2, outline);
        c.Set(x + 5, y + h / 2 + 2, glow);
        c.Set(x + 9, y + h / 2 + 2, glow);
        c.HLine(x - 1, y + h, 16, stoneShade);
    }

    static void HangingSign(StageCanvas c, int x, int y, string word, ArtRandom rng)
    {
        c.HLine(x, y, 14, iron);
        c.HLine(x, y - 1, 14, outline);
        c.Set(x + 2, y + 1, iron);
        c.Set(x + 11, y + 1, iron);
        int w = Math.Max(14, Math.Min(TinyFont.Width(word) + 4, 22));
        byte fill = rng.Chance(0.5f) ? glow : shutter;
        c.Box(x + 7 - w / 2, y + 2, w, 9, fill, outline);
        if (word.Length > 0 && TinyFont.Width(word) <= w - 4)
            TinyFont.Draw(c, word, x + 7 - TinyFont.Width(word) / 2, y + 4, fill == glow ? outline : paint);
        else c.Box(x + 4, y + 4, 6, 5, tile, outline);
    }

    /// <summary>An iron lamp post on the flags' edge with its lantern lit.</summary>
    static void Lamp(StageCanvas c, int x)
    {
        int bottom = housesHeight, top = 52;
        c.Rect(x - 3, bottom - 5, 7, 5, outline);
        c.Rect(x - 2, bottom - 4, 5, 4, iron);
        c.Rect(x - 1, top + 12, 3, bottom - top - 17, iron);
        c.VLine(x + 1, top + 12, bottom - top - 17, ironShade);
        c.HLine(x - 3, top + 12, 7, outline);
        c.Box(x - 4, top + 2, 9, 10, glow, outline);
        c.VLine(x - 2, top + 3, 8, outline);
        c.VLine(x + 2, top + 3, 8, outline);
        c.Set(x, top + 5, paint);
        c.Rect(x - 5, top, 11, 2, outline);
        c.Rect(x - 3, top - 2, 7, 2, iron);
        c.Set(x, top - 3, outline);
    }

    /// <summary>Stone flags before the houses, in their shadow at the top, edged by a kerb.</summary>
    public static StageCanvas Flags(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, flagsHeight);
        c.Rect(0, 0, width, flagsHeight, flag);
        c.Rect(0, 0, width, 3, flagShade);
        foreach (int y in new[] { 10, 19 }) c.HLine(0, y, width, flagShade);
        for (int x = 0; x < width; x++)
            for (int band = 0; band < 3; band++)
            {
                int offset = band * 11, m = (x + offset) % 24, y0 = band == 0 ? 3 : band == 1 ? 11 : 20;
                if (m == 0) c.VLine(x, y0, band == 2 ? 7 : 7, flagShade);
                else if (m == 1) c.VLine(x, y0, 7, flagLight);
            }
        for (int i = 0; i < width / 8; i++) c.Set(rng.Range(1, width - 1), rng.Range(4, 26), rng.Chance(0.5f) ? flagShade : flagLight);
        c.HLine(0, flagsHeight - 5, width, outline);
        c.Rect(0, flagsHeight - 4, width, 3, stone);
        c.HLine(0, flagsHeight - 1, width, stoneShade);
        Seal(c);
        return c;
    }

    /// <summary>The cobbled lane: rounded setts in staggered rows, a gutter down its middle with
    /// a grate now and then, and the near kerb.</summary>
    public static StageCanvas Lane(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, laneHeight);
        c.Rect(0, 0, width, laneHeight, cobbleShade);
        for (int row = 0; row * 6 < 70; row++)
        {
            int y = row * 6 + 1, shift = row % 2 * 4;
            for (int x = -shift; x < width; x += 8)
            {
                c.Rect(x + 1, y, 6, 4, cobble);
                c.HLine(x + 2, y, 4, cobbleLight);
                c.Set(x + 1, y, cobbleShade);
                c.Set(x + 6, y + 3, cobbleShade);
            }
        }
        c.Rect(0, 36, width, 4, flagShade);
        c.HLine(0, 36, width, outline);
        c.HLine(0, 39, width, flagLight);
        for (int x = 40; x < width - 40; x += rng.Range(120, 220)) c.Box(x, 35, 12, 6, iron, outline);
        for (int i = 0; i < width / 12; i++) c.Set(rng.Range(1, width - 1), rng.Range(2, 68), cobbleShade);
        c.HLine(0, 71, width, outline);
        c.Rect(0, 72, width, 3, stone);
        c.Rect(0, 75, width, laneHeight - 75, flag);
        Seal(c);
        return c;
    }

    /// <summary>The last column repeats the first, so the strip joins itself.</summary>
    public static void Seal(StageCanvas c)
    {
        for (int y = 0; y < c.height; y++) c.Set(c.width - 1, y, c.Get(0, y));
    }
}
