/*
 * Builds three separate canvases: the pavement strip, the road strip and a single pit. Each strip
 * starts with flat rows of colour, then takes random wear, and later steps paint over earlier
 * ones. Flecks, patches and cracks read the canvas first and change only plain surface pixels, so
 * joints, kerbs and lane marks must already be there when they run. Random details stay clear of
 * the side edges, while regular ones rely on the width being a multiple of their period.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints the ground the fighters walk on: the pavement of square slabs in the wall's
/// shadow, the kerb, the road with its dashed lane mark, drains and manholes, the near kerb, and
/// pits. Joints and dashes are laid out so the first and last columns agree.</summary>
internal static class StreetPainter
{
    public const int pavementHeight = 32, roadHeight = 80, slab = 32, dashPeriod = 64;

    /// <summary>
    /// The width should be a multiple of slab, or the joints won't meet where the strip repeats.
    /// </summary>
    public static StageCanvas Pavement(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, pavementHeight);
        c.Rect(0, 0, width, pavementHeight, StageSlot.pavement);
        c.Rect(0, 0, width, 3, StageSlot.pavementShade);
        foreach (int y in new[] { 11, 21 }) c.HLine(0, y, width, StageSlot.pavementShade);
        for (int x = 0; x < width; x++)
        {
            for (int band = 0; band < 3; band++)
            {
                // The middle course is shifted by half a slab. A joint is two columns, m = 31 and
                // m = 0, so in the outer courses it is split between the strip's last and first
                // columns; m = 1 is the lit edge beside it.
                int offset = band == 1 ? slab / 2 : 0, m = (x + offset) % slab;
                // The three courses cover rows 3 to 10, 12 to 20 and 22 to 31, leaving the
                // horizontal joints at 11 and 21 whole.
                if (m is 0 or slab - 1) c.VLine(x, band == 0 ? 3 : band == 1 ? 12 : 22, band == 0 ? 8 : band == 1 ? 9 : 10, StageSlot.pavementShade);
                else if (m == 1) c.VLine(x, band == 0 ? 3 : band == 1 ? 12 : 22, band == 0 ? 8 : band == 1 ? 9 : 10, StageSlot.pavementLight);
            }
        }
        Flecks(c, rng, 3, pavementHeight, width / 6, StageSlot.pavementShade, StageSlot.pavementLight);
        return c;
    }

    /// <summary>
    /// The width should be a multiple of dashPeriod: dashes fill columns 16 to 47 of every 64, so
    /// the strip's edge falls in the middle of a gap.
    /// </summary>
    public static StageCanvas Road(int width, ArtRandom rng)
    {
        var c = new StageCanvas(width, roadHeight);
        c.Rect(0, 0, width, roadHeight, StageSlot.road);
        c.Rect(0, 0, width, 2, StageSlot.pavementLight);
        c.Rect(0, 2, width, 4, StageSlot.pavementShade);
        c.HLine(0, 6, width, StageSlot.outline);
        c.HLine(0, 7, width, StageSlot.roadShade);
        Flecks(c, rng, 9, 70, width / 3, StageSlot.roadShade, StageSlot.pavementShade);
        for (int x = 0; x < width; x++)
            if (x % dashPeriod >= dashPeriod / 4 && x % dashPeriod < dashPeriod * 3 / 4)
            {
                c.HLine(x, 39, 1, StageSlot.laneMark);
                c.HLine(x, 40, 1, StageSlot.laneMark);
            }
        // Each loop stops 64 columns short of the right edge, which leaves room for the widest
        // detail, so nothing is cut at the seam. Drains and manholes come after patches and cracks
        // because they overwrite whatever lies beneath.
        for (int x = 24; x < width - 64; x += rng.Range(90, 200)) Patch(c, x, rng.Range(12, 60), rng);
        for (int x = 40; x < width - 64; x += rng.Range(70, 150)) Crack(c, x, rng.Range(12, 66), rng);
        for (int x = 48; x < width - 64; x += rng.Range(160, 260)) Drain(c, x);
        for (int x = 120; x < width - 64; x += rng.Range(300, 420)) Manhole(c, x, 52);
        c.HLine(0, 71, width, StageSlot.roadShade);
        c.HLine(0, 72, width, StageSlot.outline);
        c.Rect(0, 73, width, 2, StageSlot.pavementLight);
        c.Rect(0, 75, width, 5, StageSlot.pavement);
        return c;
    }

    /// <summary>A pit in the road: dark inside, the earth of its far wall showing below the far
    /// rim, and the near rim lit so its edge reads against the dark.</summary>
    public static StageCanvas Hole(int width, int height)
    {
        // The 8-pixel minimum leaves room for the rounded corners and the separate rim rows.
        var c = new StageCanvas(Math.Max(8, width), Math.Max(8, height));
        int w = c.width, h = c.height;
        for (int y = 0; y < h; y++)
        {
            // The inset runs 2, 1, 0 from the top and 0, 1, 2 to the bottom, which rounds the
            // corners; pixels outside it stay 0.
            int inset = y < 2 ? 2 - y : y >= h - 2 ? y - (h - 3) : 0;
            c.HLine(inset, y, w - 2 * inset, StageSlot.outline);
            if (y == 0 || y == h - 1) continue;
            // At height 20, rows 1 to 4 are the far wall, 5 to 16 the dark inside and 17 to 18 the
            // lit near rim, with outline on rows 0 and 19.
            byte fill = y <= h / 5 ? StageSlot.brickShade : y >= h - 3 ? StageSlot.pitLight : StageSlot.pit;
            c.HLine(inset + 1, y, w - 2 * inset - 2, fill);
            if (y == h / 5 + 1)
                for (int x = inset + 2; x < w - inset - 2; x += 5) c.Set(x, y, StageSlot.brickShade);
        }
        return c;
    }

    // A patch of newer asphalt, dithered so it reads darker without looking like a hole.
    static void Patch(StageCanvas c, int x, int y, ArtRandom rng)
    {
        int w = rng.Range(10, 26), h = rng.Range(4, 9);
        for (int row = 0; row < h; row++)
        {
            int inset = rng.Range(0, 2);
            // The right limit is rolled again for every column, which frays that side; it also
            // means the patch's width alters how many random numbers are used.
            for (int col = inset; col < w - rng.Range(0, 2); col++)
                if ((col + row) % 2 == 0 && c.Get(x + col, y + row) == StageSlot.road) c.Set(x + col, y + row, StageSlot.roadShade);
        }
    }

    static void Crack(StageCanvas c, int x, int y, ArtRandom rng)
    {
        for (int i = 0, n = rng.Range(4, 9); i < n; i++)
        {
            if (c.Get(x, y) == StageSlot.road) c.Set(x, y, StageSlot.outline);
            x += 1;
            // The crack moves one column right and at most one row up or down, held to rows 9 to
            // 69 so it stays off both kerbs.
            y = Math.Clamp(y + rng.Range(-1, 2), 9, 69);
        }
    }

    static void Drain(StageCanvas c, int x)
    {
        c.Box(x, 5, 14, 5, StageSlot.roadShade, StageSlot.outline);
        for (int gx = x + 2; gx < x + 13; gx += 2) c.VLine(gx, 6, 3, StageSlot.outline);
    }

    static void Manhole(StageCanvas c, int cx, int cy)
    {
        for (int y = -4; y <= 4; y++)
            for (int x = -10; x <= 10; x++)
            {
                // An ellipse with radii 10 and 4: on the middle row x = 8 gives 0.64, inside the
                // cover, and x = 9 gives 0.81, its dark ring.
                float e = x * x / 100f + y * y / 16f;
                if (e > 1f) continue;
                c.Set(cx + x, cy + y, e > 0.7f ? StageSlot.outline : (x + y) % 3 == 0 ? StageSlot.roadShade : StageSlot.pavementShade);
            }
    }

    static void Flecks(StageCanvas c, ArtRandom rng, int y0, int y1, int count, byte dark, byte light)
    {
        for (int i = 0; i < count; i++)
        {
            int x = rng.Range(2, c.width - 2), y = rng.Range(y0, y1);
            // The count is a number of tries, since one that lands on a joint, mark or earlier
            // fleck is dropped.
            if (c.Get(x, y) is StageSlot.pavement or StageSlot.road) c.Set(x, y, i % 3 == 0 ? light : dark);
        }
    }
}
