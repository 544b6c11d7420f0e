/*
 * Builds the five strips of the factory stage, each on a new StageCanvas that is painted from back
 * to front and passed through OldTownPainter.Seal before it is returned. Later calls paint over
 * earlier ones, so their order is the depth order. Wall hands its parts to private helpers, while
 * the other strips are painted in place. Nothing is kept between calls: variety comes from the
 * ArtRandom passed in, so adding or moving a draw changes everything drawn from it afterwards.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints the Factory floor: a dark sawtooth roof with lit skylights, far machines and
/// smokestacks in silhouette, and along the strip a ribbed metal wall between red girders under
/// a truss, pipes with valves, presses and boilers, stacked crates, a conveyor belt carrying
/// boxes over a hazard-striped base, lamps hanging from the truss; the fighters walk a catwalk
/// of tread plates edged in hazard stripes and a concrete floor with painted lines and conveyor
/// tracks. The factory reuses the stage palette's slots under its own names below. The strips'
/// first and last columns agree, so they repeat without a seam.</summary>
internal static class FactoryPainter
{
    public const int wallHeight = 128, walkHeight = 32, floorHeight = 80;
    /// <summary>
    /// A bay is the distance between girders; the others are rows of the wall strip. The belt
    /// starts at 104 and the striped base at 118, and machines are placed to stand at or above the
    /// belt.
    /// </summary>
    const int bay = 128, trussTop = 0, trussBottom = 18, beltTop = 104, baseTop = 118;

    /// <summary>
    /// These aliases are palette slots shared with the other stage art, so recolouring a slot there
    /// recolours the factory too.
    /// </summary>
    const byte panel = StageSlot.brick, panelShade = StageSlot.brickShade, panelLight = StageSlot.brickLight, rivet = StageSlot.mortar;
    const byte girder = StageSlot.trim, girderShade = StageSlot.trimShade, glass = StageSlot.glass, glassLit = StageSlot.glassLit;
    const byte steel = StageSlot.metal, steelShade = StageSlot.metalShade, outline = StageSlot.outline;
    const byte plate = StageSlot.pavement, plateShade = StageSlot.pavementShade, plateLight = StageSlot.pavementLight;
    const byte concrete = StageSlot.road, concreteShade = StageSlot.roadShade, paint = StageSlot.laneMark;
    const byte hazard = StageSlot.sign, hazardShade = StageSlot.signShade, hazardDark = StageSlot.signText, glow = StageSlot.sign2;
    const byte crate = StageSlot.bin, crateShade = StageSlot.binShade, belt = StageSlot.door;
    const byte far = StageSlot.skyline, farLit = StageSlot.skylineLit;

    /// <summary>The roof seen from the floor: sawtooth bays whose skylights glow.</summary>
    public static StageCanvas Roof(ArtRandom rng)
    {
        var c = new StageCanvas(SkyPainter.skyWidth, SkyPainter.skyHeight);
        c.Rect(0, 0, c.width, 60, StageSlot.skyHigh);
        c.Rect(0, 60, c.width, 30, StageSlot.skyMid);
        c.Rect(0, 90, c.width, c.height - 90, StageSlot.skyLow);
        for (int x = 0; x < c.width; x++)
        {
            // The roof line falls from row 6 to row 21 over 64 columns, then jumps back up, which
            // makes the sawtooth. The patterns here repeat every 64 columns or a divisor of it, so
            // a width that is a multiple of 64 joins without a seam.
            int m = x % 64, y = 6 + m / 4;
            c.VLine(x, y, 3, outline);
            // The pane gets shorter as the roof falls, so its lower edge stays at row 22: at m = 0
            // it is 14 rows from row 9, at m = 39 it is 5 rows from row 18.
            if (m < 40) c.VLine(x, y + 3, 14 - m / 4, m % 8 < 2 ? outline : glassLit);
            c.Set(x, 40, outline);
            if (x % 16 < 2) c.VLine(x, 24, 16, outline);
        }
        for (int x = 0; x < c.width; x++)
        {
            // Pairs of pixels from each sky band are set just across the border at row 60, offset
            // by two columns, to soften the change of colour.
            if ((x % 4 is 0 or 3) == true) c.Set(x, 58, StageSlot.skyMid);
            if ((x % 4 is 1 or 2) == true) c.Set(x, 61, StageSlot.skyHigh);
        }
        for (int i = 0; i < 8; i++) c.Set(rng.Range(2, c.width - 2), rng.Range(44, 56), farLit);
        OldTownPainter.Seal(c);
        return c;
    }

    /// <summary>Far machines: smokestacks, tanks and a gantry in silhouette, with glowing furnace mouths.</summary>
    public static StageCanvas Machines(int width, ArtRandom rng)
    {
        int h = SkyPainter.skylineHeight;
        var c = new StageCanvas(width, h);
        c.Rect(0, h - 12, width, 12, far);
        // The step of at least 48 is wider than the widest machine, a gantry of 40 columns, so
        // machines never overlap. Stopping 40 short keeps them off the last column, which must
        // match the first.
        for (int x = 6; x < width - 40; x += rng.Range(48, 90))
        {
            switch (rng.Range(0, 3))
            {
                case 0:
                    int sw = rng.Range(8, 12), top = rng.Range(2, 18);
                    c.Rect(x, top, sw, h - top, far);
                    // The rings stick out one pixel on either side of the stack, so they show in a
                    // silhouette of one colour.
                    for (int y = top + 6; y < h; y += 10) c.HLine(x - 1, y, sw + 2, far);
                    c.Rect(x + 2, top + 8, sw - 4, 2, farLit);
                    break;
                case 1:
                    int tw = rng.Range(24, 34), ttop = rng.Range(26, 40);
                    c.Rect(x, ttop, tw, h - ttop, far);
                    // Four rows widen from tw - 8 to tw - 2 to give the tank a rounded top.
                    for (int r = 0; r < 4; r++) c.HLine(x + 4 - r, ttop - 4 + r, tw - 8 + 2 * r, far);
                    c.Rect(x + tw / 2 - 3, h - 20, 6, 5, farLit);
                    break;
                default:
                    int gw = rng.Range(30, 40), gtop = rng.Range(20, 30);
                    c.VLine(x, gtop, h - gtop, far);
                    c.VLine(x + gw, gtop, h - gtop, far);
                    c.HLine(x, gtop, gw + 1, far);
                    // A dotted brace, one pixel in every two columns, runs from under the beam at
                    // the left leg to just above the ground band at the right leg.
                    for (int i = 0; i < gw; i += 2) c.Set(x + i, gtop + 1 + i * (h - gtop - 14) / gw, far);
                    c.Rect(x + gw / 2 - 2, gtop + 1, 4, 10, far);
                    break;
            }
        }
        OldTownPainter.Seal(c);
        return c;
    }

    /// <summary>The wall of the floor: ribbed panels between girders under a truss, with what
    /// stands before it (pipes, machines, crates, the conveyor and its striped base, lamps).</summary>
    public static StageCanvas Wall(StageDescription d, ArtRandom rng)
    {
        var c = new StageCanvas(d.length, wallHeight);
        // Each rib is 8 columns wide: one of shade, one of light and six plain. Filling starts at
        // the truss's lower edge, so the gaps between the truss bars are not painted here.
        for (int y = trussBottom; y < wallHeight; y++)
            for (int x = 0; x < d.length; x++)
                c.Set(x, y, x % 8 == 0 ? panelShade : x % 8 == 1 ? panelLight : panel);
        // Row 40 is just below the lower pipe's flanges, which end at row 39, so Pipes does not
        // cover the rivets.
        for (int x = 0; x < d.length; x += 8) c.Set(x + 4, 40, rivet);
        Truss(c);
        // The bound includes d.length, so a girder is centred on both edges and half of each falls
        // outside the canvas. When the strip repeats, the halves join into one girder; this needs
        // a length that is a multiple of bay.
        for (int x = 0; x <= d.length; x += bay) Column(c, x);
        Pipes(c, rng);
        // Each bay gets one machine. Its left edge is 24 to 63 columns into the bay, and the
        // widest choice, three crates of 18, ends at column 116, short of the next girder's foot
        // at 121.
        for (int x = 24; x < d.length - 40; x += bay)
        {
            int slot = x + rng.Range(0, 40);
            switch (rng.Range(0, 3))
            {
                case 0: Press(c, slot); break;
                case 1: Boiler(c, slot, rng); break;
                default: Crates(c, slot, rng); break;
            }
            // Chance is drawn even when there are no signs; the count check then keeps the index
            // from being taken on an empty list.
            if (rng.Chance(0.5f) && d.signs.Count > 0) Sign(c, x + 90, 48, d.signs[rng.Range(0, d.signs.Count)]);
        }
        // Follows the machines and girders so that the boxes on the belt stand in front of them
        // and the striped base covers the girders' feet.
        Conveyor(c, rng);
        // Each lamp hangs in the middle of an equal share of the wall: four lamps over 512 columns
        // hang at 64, 192, 320 and 448, halfway between girders.
        for (int i = 0; i < d.lamps; i++) Lamp(c, (int)((i + 0.5f) * d.length / Math.Max(1, d.lamps)));
        OldTownPainter.Seal(c);
        return c;
    }

    static void Truss(StageCanvas c)
    {
        c.Rect(0, trussTop, c.width, 3, girder);
        c.HLine(0, trussTop + 3, c.width, outline);
        c.Rect(0, trussBottom - 3, c.width, 3, girder);
        c.HLine(0, trussBottom, c.width, outline);
        for (int x = 0; x < c.width; x++)
        {
            // The brace goes down for 16 columns and back up for 16, from row 4 to row 13 and
            // back. Both halves use the same rounding, so the zigzag is symmetrical and repeats
            // every 32 columns.
            int m = x % 32, y = m < 16 ? trussTop + 4 + m * 10 / 16 : trussTop + 4 + (31 - m) * 10 / 16;
            c.Rect(x, y, 1, 2, girderShade);
        }
    }

    // An I-beam column with rivets, centred on x (one on each edge of the strip).
    static void Column(StageCanvas c, int x)
    {
        // Ten columns from x - 5 to x + 4. At the strip's edges x is 0 or the full width, so part
        // of every shape here lies outside the canvas.
        c.Rect(x - 5, trussBottom, 10, wallHeight - trussBottom, girder);
        c.VLine(x - 5, trussBottom, wallHeight - trussBottom, outline);
        c.VLine(x + 4, trussBottom, wallHeight - trussBottom, outline);
        c.Rect(x - 1, trussBottom, 2, wallHeight - trussBottom, girderShade);
        for (int y = trussBottom + 4; y < wallHeight; y += 8)
        {
            c.Set(x - 3, y, outline);
            c.Set(x + 2, y, outline);
        }
        c.Rect(x - 7, wallHeight - 6, 14, 6, girderShade);
        c.HLine(x - 7, wallHeight - 6, 14, outline);
    }

    static void Pipes(StageCanvas c, ArtRandom rng)
    {
        // The upper pipe comes first because a valve wheel on the lower pipe reaches up to row 26
        // and has to lie over it.
        foreach (int y in new[] { 26, 34 })
        {
            c.HLine(0, y - 1, c.width, outline);
            c.Rect(0, y, c.width, 4, y == 26 ? steel : glass);
            c.HLine(0, y + 1, c.width, plateLight);
            c.HLine(0, y + 4, c.width, outline);
            // Valves start 40 columns in and stop 20 short of the right edge, so only the unbroken
            // pipes cross the seam.
            for (int x = 40; x < c.width - 20; x += rng.Range(90, 160))
            {
                c.Box(x, y - 2, 4, 8, steelShade, outline);
                if (rng.Chance(0.5f))
                {
                    c.VLine(x + 1, y - 6, 4, outline);
                    c.Box(x - 2, y - 8, 8, 3, hazardShade, outline);
                }
            }
        }
    }

    /// <summary>
    /// x is the left edge of a machine 40 columns wide. The ram's teeth end at row 73 and the bed
    /// starts at 92, which leaves the open gap between them.
    /// </summary>
    static void Press(StageCanvas c, int x)
    {
        c.Box(x, 44, 40, 8, steel, outline);
        c.Box(x + 4, 52, 6, 50, steelShade, outline);
        c.Box(x + 30, 52, 6, 50, steelShade, outline);
        c.Box(x + 12, 58, 16, 14, steel, outline);
        for (int i = 0; i < 16; i += 4) c.Rect(x + 12 + i, 72, 2, 2, hazard);
        c.Box(x + 8, 92, 24, 10, steel, outline);
        c.Rect(x + 14, 46, 3, 3, glow);
        c.Rect(x + 22, 46, 3, 3, glassLit);
    }

    static void Boiler(StageCanvas c, int x, ArtRandom rng)
    {
        int w = 34, top = 50;
        // Two overlapping rectangles, one narrower and one shorter, leave the boiler's corners cut
        // off.
        c.Rect(x + 2, top, w - 4, beltTop - top, steel);
        c.Rect(x, top + 4, w, beltTop - top - 8, steel);
        c.VLine(x, top + 4, beltTop - top - 8, outline);
        c.VLine(x + w - 1, top + 4, beltTop - top - 8, outline);
        c.HLine(x + 2, top, w - 4, outline);
        for (int y = top + 10; y < beltTop - 4; y += 12) c.HLine(x + 1, y, w - 2, steelShade);
        c.VLine(x + w - 6, top + 2, beltTop - top - 4, plateLight);
        for (int y = -4; y <= 4; y++)
            for (int dx = -4; dx <= 4; dx++)
                if (dx * dx + y * y <= 16) c.Set(x + w / 2 + dx, top + 20 + y, dx * dx + y * y >= 9 ? outline : glass);
        c.VLine(x + w / 2, top + 17, 3, outline);
        c.Rect(x + 8, top - 12, 4, 12, steelShade);
        c.VLine(x + 8, top - 12, 12, outline);
        if (rng.Chance(0.5f)) c.Box(x + 4, beltTop - 14, 10, 8, glow, outline);
    }

    static void Crates(StageCanvas c, int x, ArtRandom rng)
    {
        int n = rng.Range(2, 4);
        // Two or three crates stand side by side with their lowest row just above the belt. The
        // upper crate is shifted by 9, half a crate, so it straddles the joint of the first two.
        for (int i = 0; i < n; i++) Crate(c, x + i * 18, beltTop - 18, 18);
        if (n > 1) Crate(c, x + 9, beltTop - 36, 18);
    }

    /// <summary>
    /// Everything is measured from s, so the same crate serves as an 18-pixel stack crate and as a
    /// 10-pixel box on the belt.
    /// </summary>
    static void Crate(StageCanvas c, int x, int y, int s)
    {
        c.Box(x, y, s, s, crate, outline);
        c.Box(x + 2, y + 2, s - 4, s - 4, crate, crateShade);
        for (int i = 2; i < s - 2; i++) c.Set(x + i, y + i, crateShade);
        c.HLine(x + 1, y + s / 2, s - 2, crateShade);
    }

    static void Sign(StageCanvas c, int x, int y, string word)
    {
        int w = TinyFont.Width(word) + 8;
        // A word too long for the space left is dropped whole, so no sign runs into the girder on
        // the right edge. On a 512-column wall a sign starting at 498 is skipped, since even its 8
        // columns of padding reach 506.
        if (x + w >= c.width - 6) return;
        c.Box(x, y, w, 11, hazard, outline);
        c.HLine(x + 1, y + 9, w - 2, hazardShade);
        TinyFont.Draw(c, word, x + 4, y + 3, hazardDark);
    }

    // The conveyor along the wall's foot: a dark belt between rollers, boxes riding on it, and
    // under it the hazard-striped base.
    static void Conveyor(StageCanvas c, ArtRandom rng)
    {
        c.HLine(0, beltTop, c.width, outline);
        c.Rect(0, beltTop + 1, c.width, 4, belt);
        for (int x = 0; x < c.width; x += 8) c.Set(x + 3, beltTop + 2, plateShade);
        c.HLine(0, beltTop + 5, c.width, outline);
        for (int x = 0; x < c.width; x++)
        {
            // Every 16 columns hold a two-pixel post and, in the middle of the space between
            // posts, a steel roller four columns wide.
            c.VLine(x, beltTop + 6, 6, x % 16 < 2 ? outline : steelShade);
            if (x % 16 is >= 6 and < 10) c.VLine(x, beltTop + 8, 2, steel);
        }
        // Boxes are 10 high and placed 10 above the belt's top line, so they rest on it. The step
        // of at least 48 keeps them apart.
        for (int x = 30; x < c.width - 30; x += rng.Range(48, 110)) Crate(c, x, beltTop - 10, 10);
        c.HLine(0, baseTop - 1, c.width, outline);
        for (int y = baseTop; y < wallHeight - 1; y++)
            for (int x = 0; x < c.width; x++)
                c.Set(x, y, (x + y) % 16 < 8 ? hazard : hazardDark);
        c.HLine(0, wallHeight - 1, c.width, outline);
    }

    static void Lamp(StageCanvas c, int x)
    {
        c.VLine(x, trussBottom + 1, 22, outline);
        c.HLine(x - 6, trussBottom + 23, 13, outline);
        // The shade narrows from 11 columns to 5, then the glow below it widens again to 7 so the
        // light shows past the rim.
        for (int r = 0; r < 4; r++) c.HLine(x - 5 + r, trussBottom + 24 + r, 11 - 2 * r, steelShade);
        c.HLine(x - 3, trussBottom + 28, 7, glow);
        c.HLine(x - 2, trussBottom + 29, 5, glassLit);
    }

    /// <summary>The catwalk: tread plates with their diamond pattern, and hazard stripes on its front edge.</summary>
    public static StageCanvas Walk(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, walkHeight);
        c.Rect(0, 0, width, walkHeight, plate);
        c.Rect(0, 0, width, 2, plateShade);
        for (int y = 3; y < 24; y++)
            for (int x = 0; x < width; x++)
            {
                // Two sets of slanted lines cross to make the diamonds; the light one wins where
                // they meet. Adding 64 keeps the second sum positive down to row 23, and the plate
                // joint every 32 columns replaces either.
                if ((x + y * 2) % 8 == 0) c.Set(x, y, plateLight);
                else if ((x - y * 2 + 64) % 8 == 0) c.Set(x, y, plateShade);
                if (x % 32 == 0) c.Set(x, y, outline);
            }
        // One worn patch for each 64 columns, placed so that it stays above the front edge and off
        // the first and last columns.
        for (int i = 0; i < width / 64; i++) c.Rect(rng.Range(2, width - 8), rng.Range(5, 20), 4, 2, plateShade);
        c.HLine(0, 24, width, outline);
        for (int y = 25; y < walkHeight - 1; y++)
            for (int x = 0; x < width; x++)
                c.Set(x, y, (x + y) % 16 < 8 ? hazard : hazardDark);
        c.HLine(0, walkHeight - 1, width, outline);
        OldTownPainter.Seal(c);
        return c;
    }

    /// <summary>The floor: concrete slabs, painted lane lines, the tracks of the conveyors' carts,
    /// oil stains, and the near edge.</summary>
    public static StageCanvas Floor(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, floorHeight);
        c.Rect(0, 0, width, floorHeight, concrete);
        c.Rect(0, 0, width, 3, concreteShade);
        for (int x = 0; x < width; x++)
        {
            if (x % 64 == 0) c.VLine(x, 3, 66, concreteShade);
            c.Set(x, 22, concreteShade);
            c.Set(x, 50, concreteShade);
        }
        // The painted lines follow the slab joints and cover them; the stains and specks come
        // later and may lie over both lines and rails.
        foreach (int y in new[] { 8, 64 })
        {
            c.HLine(0, y, width, paint);
            c.HLine(0, y + 1, width, paint);
        }
        foreach (int y in new[] { 32, 40 })
        {
            c.HLine(0, y, width, steelShade);
            c.HLine(0, y + 1, width, plateLight);
            for (int x = 0; x < width; x += 8) c.Set(x, y + 2, steelShade);
        }
        // A stain is at most 15 columns wide and starts at least 41 before the right edge, so it
        // never reaches the seam.
        for (int x = 30; x < width - 40; x += rng.Range(70, 160))
        {
            int y = rng.Range(12, 60), w = rng.Range(8, 16);
            c.HLine(x + 2, y, w - 4, concreteShade);
            c.HLine(x, y + 1, w, concreteShade);
            c.HLine(x + 2, y + 2, w - 4, concreteShade);
        }
        // The specks skip the first and last columns, which have to stay alike for the strip to
        // repeat.
        for (int i = 0; i < width / 6; i++) c.Set(rng.Range(1, width - 1), rng.Range(4, 68), concreteShade);
        c.HLine(0, 70, width, outline);
        for (int y = 71; y < 75; y++)
            for (int x = 0; x < width; x++)
                c.Set(x, y, (x + y) % 16 < 8 ? hazard : hazardDark);
        c.HLine(0, 75, width, outline);
        c.Rect(0, 76, width, floorHeight - 76, plateShade);
        OldTownPainter.Seal(c);
        return c;
    }
}
