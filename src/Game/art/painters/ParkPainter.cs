/*
 * Each public method makes a new StageCanvas, fills it with palette slots from back to front, and
 * returns it, so a later call covers what an earlier one drew and the order of the calls sets the
 * depth. The painter keeps no state of its own: the variety comes from the ArtRandom passed in,
 * and because helpers draw from the same rng, adding or moving one draw changes what is painted
 * after it. Grounds is the largest job: it fixes the fountain centres first, then hands that list
 * to Railing and Hedge, which leave those columns open, and tests lamps and benches against it.
 * Tree and Hedge also read the canvas back, adding detail only where plain leaf already lies.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints the Park: a clear afternoon sky with clouds, a far tree line with the city's
/// towers beyond it, and along the strip big trees behind an iron railing and a clipped hedge,
/// lamps, benches and a fountain in a gap of the hedge; the fighters walk a lawn edge and a sandy
/// path. The park reuses the stage palette's slots under its own names below. Everything that
/// crosses a strip's edge is periodic, so the strips repeat without a seam.</summary>
internal static class ParkPainter
{
    public const int groundsHeight = 128, lawnHeight = 32, pathHeight = 80;
    /// <summary>
    /// The repeats lean on the strip's width: bars need a multiple of 8, hedge bumps of 16, and
    /// evenly spaced pillars of 256. fountainGap is the whole opening, so 56 columns lie on each
    /// side of a fountain's centre.
    /// </summary>
    const int hedgeTop = 106, railTop = 78, bumpWidth = 16, barGap = 8, pillarGap = 256, fountainGap = 112;

    const byte leaf = StageSlot.brick, leafShade = StageSlot.mortar, leafLight = StageSlot.brickLight;
    const byte stone = StageSlot.trim, stoneShade = StageSlot.trimShade;
    const byte water = StageSlot.glass, spray = StageSlot.glassLit;
    const byte iron = StageSlot.metal, ironShade = StageSlot.metalShade;
    const byte grass = StageSlot.pavement, grassShade = StageSlot.pavementShade, grassLight = StageSlot.pavementLight;
    const byte sand = StageSlot.road, sandShade = StageSlot.roadShade, sandLight = StageSlot.laneMark;
    /// <summary>
    /// One slot serves several things, so a change of its colour shows in all of them: lampLight is
    /// also the sun, some hedge flowers, the daisies' hearts and fallen leaves, and cloud is also
    /// the lamp's glint, the basin's rim and the daisies.
    /// </summary>
    const byte flower = StageSlot.sign, flowerShade = StageSlot.signShade, cloud = StageSlot.signText, lampLight = StageSlot.sign2;
    const byte wood = StageSlot.bin, woodShade = StageSlot.binShade, bark = StageSlot.door;
    const byte farTrees = StageSlot.skyline, farTowers = StageSlot.skylineLit, outline = StageSlot.outline;

    public static StageCanvas Sky(ArtRandom rng)
    {
        var c = new StageCanvas(SkyPainter.skyWidth, SkyPainter.skyHeight);
        c.Rect(0, 0, c.width, 46, StageSlot.skyHigh);
        c.Rect(0, 46, c.width, 34, StageSlot.skyMid);
        c.Rect(0, 80, c.width, c.height - 80, StageSlot.skyLow);
        // Each colour border is softened by two checkered rows, one on either side of it: at the
        // border on row 46, row 44 takes dots of the colour below and row 47 dots of the colour
        // above.
        Checker(c, 44, StageSlot.skyMid);
        Checker(c, 47, StageSlot.skyHigh);
        Checker(c, 78, StageSlot.skyLow);
        Checker(c, 81, StageSlot.skyMid);
        Disc(c, 40, 18, 8, lampLight, false);
        for (int i = 0; i < 4; i++) Cloud(c, 20 + i * 60 + rng.Range(0, 24), rng.Range(14, 64), rng.Range(3, 6), rng);
        return c;
    }

    // A cloud of overlapping puffs, flat underneath with a shaded rim, wrapping round the strip.
    static void Cloud(StageCanvas c, int x, int y, int puffs, ArtRandom rng)
    {
        for (int i = 0; i < puffs; i++)
        {
            // Centres stand 9 columns apart, less than the smallest puff's width, so the puffs
            // join. The centre is raised by about half the radius, so even a puff of radius 5
            // reaches row y + 3, where the test below cuts them to one flat base.
            int r = rng.Range(5, 10), px = x + i * 9 - puffs * 4, py = y - r / 2 + rng.Range(0, 3);
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (dx * dx + dy * dy <= r * r && py + dy <= y + 3)
                        SetWrap(c, px + dx, py + dy, py + dy >= y + 1 ? StageSlot.skyLow : cloud);
        }
    }

    public static StageCanvas TreeLine(int width, ArtRandom rng)
    {
        int h = SkyPainter.skylineHeight;
        var c = new StageCanvas(width, h);
        // Towers stay clear of both edges, and they come first so that the canopy covers their
        // feet. The lowest value of top is 6, which leaves just enough room for the six-row mast.
        for (int x = 8; x < width - 24; x += rng.Range(40, 90))
        {
            int w = rng.Range(8, 16), top = rng.Range(6, 30);
            c.Rect(x, top, w, h - top, farTowers);
            if (rng.Chance(0.5f)) c.VLine(x + w / 2, top - 6, 6, farTowers);
            for (int wy = top + 3; wy < h - 10; wy += 5)
                for (int wx = x + 2; wx < x + w - 1; wx += 3)
                    if (rng.Chance(0.3f)) c.Set(wx, wy, StageSlot.skyMid);
        }
        // A rolling canopy: a sum of waves whose periods divide the strip, so it wraps.
        float p1 = rng.Range(0, 100) / 16f, p2 = rng.Range(0, 100) / 16f;
        for (int x = 0; x < width; x++)
        {
            // Over width - 1 columns: the first and last columns agree, and repeat side by side.
            double t = 2 * Math.PI * x / (width - 1);
            // The first two waves make 3 and 7 whole turns, so any phase joins at the ends. The
            // third makes humps about 16 columns wide and is back at zero in the last column when
            // the width is a multiple of 16. Rows count downward, so the crown moves between about
            // h - 40 and h - 17.
            int crown = (int)(h - 30 + 6 * Math.Sin(t * 3 + p1) + 4 * Math.Sin(t * 7 + p2) + 3 * Math.Abs(Math.Sin(t * width / 32)));
            for (int y = Math.Max(0, crown); y < h; y++) c.Set(x, y, farTrees);
            if ((x + crown) % 5 == 0) c.Set(x, crown + 2, farTowers);
        }
        return c;
    }

    /// <summary>The park behind the path: trees, the railing and hedge with a fountain in a gap,
    /// and lamps and benches before the hedge.</summary>
    public static StageCanvas Grounds(StageDescription d, ArtRandom rng)
    {
        var c = new StageCanvas(d.length, groundsHeight);
        var gaps = new List<int>();
        // Rounding down to a multiple of 8 puts the gap's pillars midway between bars, which stand
        // at 4 past each multiple. With one fountain on a strip of 1024, 634 becomes 632.
        for (int i = 0; i < d.fountains; i++) gaps.Add((int)((i + 0.62f) * d.length / d.fountains) / 8 * 8);
        int trees = Math.Max(0, d.trees);
        for (int i = 0; i < trees; i++)
        {
            int x = (int)((i + 0.5f) * d.length / trees) + rng.Range(-24, 25);
            // A crown is scanned 2 * r to each side, about 70 columns at the widest, so 72 keeps
            // trees whole and off the seam. With any trees the strip must be at least 144 long, as
            // Math.Clamp throws when its lower bound exceeds its upper.
            Tree(c, Math.Clamp(x, 72, d.length - 72), rng.Range(26, 36), rng);
        }
        // The railing goes over the trunks, and the hedge then covers the feet of the bars and
        // pillars.
        Railing(c, gaps);
        Hedge(c, gaps, rng);
        foreach (int g in gaps)
        {
            c.Rect(g - fountainGap / 2, hedgeTop + 6, fountainGap, groundsHeight - hedgeTop - 6, grassShade);
            Fountain(c, g);
        }
        for (int i = 0; i < d.lamps; i++)
        {
            int x = (int)((i + 0.25f) * d.length / Math.Max(1, d.lamps));
            // A lamp too near a fountain is dropped, not moved. At the nearest distance allowed,
            // 62, its hood still begins 57 columns from the centre, just outside the opening.
            if (!NearAny(gaps, x, fountainGap / 2 + 6)) Lamp(c, x);
        }
        for (int i = 0; i < d.benches; i++)
        {
            int x = (int)((i + 0.45f) * d.length / Math.Max(1, d.benches));
            // Bench takes its left edge, so x + 20 is its middle. From 82 columns away, the 20 of
            // its half width leave it 62 from the centre, less one for the seat's overhang.
            if (!NearAny(gaps, x + 20, fountainGap / 2 + 26)) Bench(c, x, groundsHeight);
        }
        return c;
    }

    /// <summary>
    /// The comparison is strict: with a distance of 56, the columns from g - 55 to g + 55 count as
    /// near and g - 56 does not. An empty list gives false, and distance is not measured round the
    /// seam.
    /// </summary>
    static bool NearAny(List<int> xs, int x, int distance)
    {
        foreach (int g in xs)
            if (Math.Abs(g - x) < distance) return true;
        return false;
    }

    static void Tree(StageCanvas c, int x, int r, ArtRandom rng)
    {
        // The trunk starts inside the crown, which is painted later over its top, and ends below
        // the hedge's top line, so neither end shows.
        int trunkTop = 40, bottom = hedgeTop + 4;
        c.Rect(x - 5, trunkTop, 10, bottom - trunkTop, outline);
        c.Rect(x - 4, trunkTop, 8, bottom - trunkTop, bark);
        for (int y = trunkTop + 4; y < bottom; y += 5) c.HLine(x + 1 + (y / 5) % 2, y, 2, woodShade);
        c.VLine(x - 3, trunkTop, bottom - trunkTop, wood);
        // Branches into the crown.
        for (int i = 0; i < 5; i++) c.Set(x - 5 - i, trunkTop + 6 - i, bark);
        for (int i = 0; i < 5; i++) c.Set(x + 5 + i, trunkTop + 4 - i, bark);
        int cy = 36, n = rng.Range(5, 8);
        var discs = new (int x, int y, int r)[n + 1];
        discs[0] = (x, cy, r);
        for (int i = 1; i <= n; i++)
        {
            // The angles fan the smaller discs from the left over the top to the right, since a
            // negative sine points up the canvas. With n = 6 they run from 1.1 to 2.1 times pi.
            // They reach at most 0.85 r + 0.75 r = 1.6 r sideways, inside the 2 * r scanned below.
            double a = Math.PI * (0.9 + 1.2 * i / n);
            discs[i] = (x + (int)(Math.Cos(a) * r * 0.85), cy + (int)(Math.Sin(a) * r * 0.55) + 6, rng.Range(r / 2, r * 3 / 4));
        }
        int top = Math.Max(0, cy - r - 4), left = x - r * 2, right = x + r * 2;
        for (int y = top; y < cy + r + 8; y++)
            for (int px = left; px <= right; px++)
            {
                if (!InCrown(discs, px, y)) continue;
                // The outline follows the union of the discs, so no lines appear where they
                // overlap. Neighbours are tested against the discs, not the canvas, so a crown cut
                // off by the top row gets no line there.
                bool edge = !InCrown(discs, px - 1, y) || !InCrown(discs, px + 1, y) || !InCrown(discs, px, y - 1) || !InCrown(discs, px, y + 1);
                // Light is centred r / 3 up and left of the crown's middle. For r = 30 the solid
                // patch reaches about 12 pixels from that point and its checkered fringe about 16.
                // Shade is checkered past r / 3 below or 2r / 3 right, and solid below r / 2.
                int lx = px - x + r / 3, ly = y - cy + r / 3;
                float light = (lx * lx + ly * ly) / (float)(r * r);
                byte slot = edge ? outline
                    : light < 0.18f ? leafLight
                    : light < 0.3f && (px + y) % 2 == 0 ? leafLight
                    : y > cy + r / 3 || px > x + r * 2 / 3 ? ((px + y) % 2 == 0 || y > cy + r / 2 ? leafShade : leaf)
                    : leaf;
                c.Set(px, y, slot);
            }
        // Leaf clumps: small dark crescents that break the crown's flat colour.
        for (int i = 0; i < r; i++)
        {
            int px = x + rng.Range(-r, r), py = cy + rng.Range(-r / 2, r / 2);
            // Testing both ends for plain leaf keeps clumps off the outline and the light patch; a
            // miss is not tried again.
            if (c.Get(px, py) == leaf && c.Get(px + 2, py) == leaf) { c.HLine(px, py, 3, leafShade); c.Set(px + 1, py - 1, leafLight); }
        }
    }

    static bool InCrown((int x, int y, int r)[] discs, int px, int py)
    {
        foreach (var d in discs)
        {
            int dx = px - d.x, dy = py - d.y;
            if (dx * dx + dy * dy <= d.r * d.r) return true;
        }
        return false;
    }

    static void Railing(StageCanvas c, List<int> gaps)
    {
        for (int x = 0; x < c.width; x++)
        {
            if (NearAny(gaps, x, fountainGap / 2)) continue;
            c.Set(x, railTop + 8, iron);
            c.Set(x, hedgeTop - 4, iron);
            if (x % barGap == barGap / 2)
            {
                // The bar ends on row 105, directly above hedgeTop, so it meets the hedge even
                // where the hedge is lowest.
                c.VLine(x, railTop + 2, hedgeTop - railTop - 2, iron);
                c.Set(x, railTop + 1, ironShade);
                c.HLine(x - 1, railTop + 2, 3, iron);
            }
        }
        // Starting half a step in leaves 128 columns at each end, which add up to one full step
        // across the seam when the width is a multiple of 256.
        for (int x = pillarGap / 2; x < c.width; x += pillarGap)
            if (!NearAny(gaps, x, fountainGap / 2 + 8)) Pillar(c, x, railTop - 4);
        foreach (int g in gaps)
        {
            Pillar(c, g - fountainGap / 2, railTop - 4);
            Pillar(c, g + fountainGap / 2, railTop - 4);
        }
    }

    static void Pillar(StageCanvas c, int x, int top)
    {
        // Shaft, cap and knob each overlap the next by one row, so they share an outline instead
        // of doubling it.
        c.Box(x - 5, top + 4, 10, groundsHeight - top - 4, stone, outline);
        c.VLine(x + 3, top + 5, groundsHeight - top - 6, stoneShade);
        c.Box(x - 7, top, 14, 5, stone, outline);
        c.Box(x - 3, top - 4, 6, 5, stone, outline);
        for (int y = top + 12; y < groundsHeight - 2; y += 10) c.HLine(x - 4, y, 8, stoneShade);
    }

    // A clipped hedge with a bumpy top, shaded underneath, with a few flowers in it.
    static void Hedge(StageCanvas c, List<int> gaps, ArtRandom rng)
    {
        // The width must be a multiple of bumpWidth, or x / bumpWidth would run past the end of
        // rise in the last columns.
        int bumps = c.width / bumpWidth;
        var rise = new int[bumps];
        for (int i = 0; i < bumps; i++) rise[i] = rng.Range(0, 4);
        // Equal first and last bumps keep the hedge level across the seam.
        rise[^1] = rise[0];
        for (int x = 0; x < c.width; x++)
        {
            if (NearAny(gaps, x, fountainGap / 2 - 6)) continue;
            // The arch is 0 at a bump's edge and 3 at its middle, so with a rise of 3 the top goes
            // from row 103 up to row 100.
            int m = x % bumpWidth, arch = (int)(Math.Sin(Math.PI * m / bumpWidth) * 3);
            int top = hedgeTop - rise[x / bumpWidth] - arch;
            c.Set(x, top, outline);
            for (int y = top + 1; y < groundsHeight; y++)
            {
                byte slot = y < top + 3 ? leafLight : y > groundsHeight - 6 ? leafShade : (x * 3 + y * 5) % 11 == 0 ? leafShade : leaf;
                c.Set(x, y, slot);
            }
        }
        for (int i = 0; i < c.width / 12; i++)
        {
            int x = rng.Range(2, c.width - 2), y = rng.Range(hedgeTop + 4, groundsHeight - 8);
            // Flowers that land on anything but plain leaf are skipped, so width / 12 is an upper
            // limit.
            if (c.Get(x, y) != leaf) continue;
            byte petal = rng.Chance(0.5f) ? flower : lampLight;
            c.Set(x, y, petal);
            c.Set(x + 1, y, petal == flower ? flowerShade : petal);
        }
    }

    // A two-tier stone fountain: a wide basin of water, a column, an upper bowl, and jets of
    // spray falling back into the basin.
    static void Fountain(StageCanvas c, int x)
    {
        int bottom = groundsHeight, basinTop = bottom - 18, w = 88;
        c.Box(x - w / 2, basinTop, w, 18, stone, outline);
        c.HLine(x - w / 2 + 1, basinTop + 1, w - 2, cloud);
        c.Rect(x - w / 2 + 1, basinTop + 2, w - 2, 3, stone);
        for (int bx = x - w / 2 + 8; bx < x + w / 2 - 4; bx += 12) c.VLine(bx, basinTop + 5, 12, stoneShade);
        c.HLine(x - w / 2 + 1, bottom - 2, w - 2, stoneShade);
        c.Rect(x - w / 2 + 3, basinTop - 3, w - 6, 3, water);
        for (int wx = x - w / 2 + 5; wx < x + w / 2 - 5; wx += 6) c.HLine(wx, basinTop - 2, 2, spray);
        // The column comes after the water so that it stands in the basin; the upper bowl and its
        // spout then cover the column's top.
        c.Box(x - 4, basinTop - 26, 8, 24, stone, outline);
        c.VLine(x + 2, basinTop - 25, 22, stoneShade);
        c.Box(x - 16, basinTop - 31, 32, 6, stone, outline);
        c.Rect(x - 14, basinTop - 33, 28, 2, water);
        c.Box(x - 2, basinTop - 40, 4, 8, stone, outline);
        // The jets: arcs of spray from the top out to the basin, and a plume above.
        for (int side = -1; side <= 1; side += 2)
            for (int t = 0; t <= 24; t++)
            {
                // Each jet drops from row 62 at t = 0 through row 70 at t = 6 to row 100 at t =
                // 24. There it is 26 columns from the centre, well within the basin's half width
                // of 44.
                int jx = x + side * (2 + t), jy = basinTop - 42 + t * t / 18 - (t < 6 ? 6 - t : 0);
                c.Set(jx, jy, (t & 1) == 0 ? spray : water);
                if (t > 14 && t % 3 == 0) c.Set(jx + side, jy + 4, spray);
            }
        // The plume wavers in a cycle of four rows: two in the centre, one to the left, one to the
        // right.
        for (int y = basinTop - 54; y < basinTop - 40; y++) c.Set(x + ((y & 2) == 0 ? 0 : (y & 1) == 0 ? -1 : 1), y, spray);
        for (int i = -6; i <= 6; i += 3) c.Set(x + i, basinTop - 54 + Math.Abs(i) / 2, spray);
    }

    static void Lamp(StageCanvas c, int x)
    {
        int bottom = groundsHeight, top = 44;
        c.Rect(x - 3, bottom - 6, 7, 6, outline);
        c.Rect(x - 2, bottom - 5, 5, 5, iron);
        // The length leaves 12 rows for the lantern and 6 for the foot: 66 rows from 56, meeting
        // the foot at 122. Change these offsets together.
        c.Rect(x - 1, top + 12, 3, bottom - top - 18, iron);
        c.VLine(x + 1, top + 12, bottom - top - 18, ironShade);
        c.HLine(x - 3, top + 12, 7, outline);
        c.Box(x - 4, top + 1, 9, 11, lampLight, outline);
        c.VLine(x, top + 2, 9, outline);
        c.Rect(x - 3, top + 2, 2, 3, cloud);
        c.Rect(x - 5, top - 1, 11, 2, outline);
        c.Set(x, top - 2, outline);
        c.Set(x, top - 3, iron);
    }

    /// <summary>
    /// Here x is the left edge, unlike the centre that Lamp, Pillar and Fountain take.
    /// </summary>
    static void Bench(StageCanvas c, int x, int bottom)
    {
        const int w = 40;
        c.Rect(x + 3, bottom - 22, 2, 22, outline);
        c.Rect(x + w - 5, bottom - 22, 2, 22, outline);
        for (int s = 0; s < 3; s++) c.Box(x, bottom - 22 + s * 4, w, 4, wood, outline);
        c.Box(x - 1, bottom - 10, w + 2, 4, wood, outline);
        c.HLine(x, bottom - 7, w, woodShade);
        c.Rect(x + 2, bottom - 6, 3, 6, iron);
        c.Rect(x + w - 5, bottom - 6, 3, 6, iron);
        c.HLine(x + 2, bottom - 1, 3, outline);
        c.HLine(x + w - 5, bottom - 1, 3, outline);
    }

    /// <summary>The lawn between the hedge and the path, in the hedge's shadow at the top, with
    /// tufts and daisies, edged by a stone kerb where the path begins.</summary>
    public static StageCanvas Lawn(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, lawnHeight);
        c.Rect(0, 0, width, lawnHeight, grass);
        c.Rect(0, 0, width, 3, grassShade);
        // Columns 3 and 0 of each four sit side by side, so the broken shadow edge is made of
        // pairs that also join over the seam when the width is a multiple of 4.
        for (int x = 0; x < width; x++)
            if (x % 4 is 0 or 3) c.Set(x, 3, grassShade);
        for (int i = 0; i < width / 3; i++)
        {
            int x = rng.Range(1, width - 1), y = rng.Range(5, lawnHeight - 6);
            c.Set(x, y, grassLight);
            c.Set(x, y + 1, grassShade);
        }
        for (int i = 0; i < width / 24; i++)
        {
            int x = rng.Range(2, width - 2), y = rng.Range(6, lawnHeight - 7);
            c.Set(x, y, cloud);
            c.Set(x, y + 1, lampLight);
        }
        // The kerb is painted after the tufts and daisies, so it stays whole whatever their lowest
        // pixels touch.
        int kerb = lawnHeight - 5;
        c.HLine(0, kerb, width, outline);
        c.Rect(0, kerb + 1, width, 3, stone);
        c.HLine(0, kerb + 4, width, stoneShade);
        // Each joint is two columns wide, the last of one block and the first of the next; the
        // strip's two ends make such a pair when the width is a multiple of 16.
        for (int x = 0; x < width; x++)
            if (x % 16 is 0 or 15) c.VLine(x, kerb + 1, 3, stoneShade);
        return c;
    }

    /// <summary>The sandy path: gravel flecks, worn ruts, a few fallen leaves and puddles, and the
    /// near verge of grass under a stone edge.</summary>
    public static StageCanvas Path(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, pathHeight);
        c.Rect(0, 0, width, pathHeight, sand);
        c.Rect(0, 0, width, 3, sandShade);
        for (int i = 0; i < width / 2; i++)
        {
            int x = rng.Range(1, width - 1), y = rng.Range(4, 68);
            c.Set(x, y, rng.Chance(0.5f) ? sandShade : sandLight);
        }
        for (int x = 0; x < width; x++)
        {
            // Both ruts have dashes of six columns every 16, set half a period apart: columns 5 to
            // 10 on row 26, and 13 to 2 across the block's edge on row 50.
            if (x % 16 is >= 5 and < 11) c.Set(x, 26, sandShade);
            if (x % 16 is < 3 or >= 13) c.Set(x, 50, sandShade);
        }
        // Stopping 40 columns short keeps a puddle, at most about 22 wide, off the seam. Leaves
        // come later and may lie on the water.
        for (int x = 30; x < width - 40; x += rng.Range(80, 160)) Puddle(c, x, rng.Range(14, 60), rng);
        for (int i = 0; i < width / 40; i++)
        {
            int x = rng.Range(4, width - 6), y = rng.Range(6, 66);
            byte slot = rng.Chance(0.5f) ? leaf : lampLight;
            c.HLine(x, y, 2, slot);
            c.Set(x + 1, y + 1, slot == leaf ? leafShade : woodShade);
        }
        c.HLine(0, 70, width, sandShade);
        c.HLine(0, 71, width, outline);
        c.Rect(0, 72, width, 2, stone);
        for (int x = 0; x < width; x++)
            if (x % 16 is 0 or 15) c.Set(x, 72, stoneShade);
        c.Rect(0, 74, width, pathHeight - 74, grass);
        for (int x = 0; x < width; x++)
            if (x % 4 is 0 or 3) c.Set(x, 74, grassLight);
        return c;
    }

    static void Puddle(StageCanvas c, int x, int y, ArtRandom rng)
    {
        int w = rng.Range(12, 22);
        for (int row = 0; row < 4; row++)
        {
            // The first and last rows are 6 shorter, which rounds the corners: a width of 12 gives
            // rows of 6, 12, 12 and 6. The top row is a sand-coloured rim, not water.
            int inset = row is 0 or 3 ? 3 : 0;
            c.HLine(x + inset, y + row, w - 2 * inset, row == 0 ? sandShade : water);
        }
        c.HLine(x + 4, y + 1, 3, spray);
    }

    static void Disc(StageCanvas c, int cx, int cy, int r, byte slot, bool wrap)
    {
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
                if (x * x + y * y <= r * r)
                {
                    if (wrap) SetWrap(c, cx + x, cy + y, slot);
                    else c.Set(cx + x, cy + y, slot);
                }
    }

    /// <summary>
    /// C# keeps the sign of a negative remainder, hence the added width: on a canvas 100 wide, x =
    /// -3 becomes 97. Only x wraps; y is passed on as it is.
    /// </summary>
    static void SetWrap(StageCanvas c, int x, int y, byte slot) => c.Set(((x % c.width) + c.width) % c.width, y, slot);

    static void Checker(StageCanvas c, int y, byte slot)
    {
        // Even rows take columns 0 and 3 of each four, odd rows 1 and 2, so half of a row changes
        // and rows of different parity interlock.
        for (int x = 0; x < c.width; x++)
            if ((x % 4 is 0 or 3) == (y % 2 == 0)) c.Set(x, y, slot);
    }
}
