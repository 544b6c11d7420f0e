/*
 * Stamps a random choice of dumpster, pair of cans, or can with a bag onto a finished canvas,
 * d.bins times. Every shape is measured up from the canvas's bottom row, and a later one covers an
 * earlier one where they overlap.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints the bins and rubbish along the foot of the street front, clear of the
/// strip's edges so it still repeats cleanly.</summary>
internal static class StreetPropsPainter
{
    public static void Bins(StageCanvas c, StageDescription d, ArtRandom rng)
    {
        int bottom = c.height;
        for (int i = 0; i < d.bins; i++)
        {
            // A dumpster reaches from x - 1 to x + 32, so these limits keep at least 11 clear
            // columns on the left and 16 on the right. The canvas must be wider than 60 for the
            // range to hold a value.
            int x = rng.Range(12, c.width - 48);
            switch (rng.Range(0, 3))
            {
                case 0: Dumpster(c, x, bottom); break;
                case 1: Can(c, x, bottom); Can(c, x + 13, bottom); break;
                default: Can(c, x, bottom); Bag(c, x + 12, bottom); break;
            }
        }
    }

    static void Can(StageCanvas c, int x, int bottom)
    {
        int y = bottom - 15;
        c.Box(x, y, 12, 15, StageSlot.bin, StageSlot.outline);
        for (int rx = x + 3; rx < x + 11; rx += 3) c.VLine(rx, y + 2, 12, StageSlot.binShade);
        // The lid's lowest row lies on the body's top border, so they share one outline.
        c.Box(x - 1, y - 3, 14, 4, StageSlot.bin, StageSlot.outline);
        c.HLine(x + 4, y - 4, 4, StageSlot.outline);
    }

    static void Dumpster(StageCanvas c, int x, int bottom)
    {
        int y = bottom - 20;
        c.Box(x, y, 32, 18, StageSlot.bin, StageSlot.outline);
        c.Box(x - 1, y - 2, 34, 5, StageSlot.binShade, StageSlot.outline);
        c.VLine(x + 16, y + 3, 14, StageSlot.binShade);
        c.HLine(x + 1, y + 14, 30, StageSlot.binShade);
        c.Rect(x + 3, bottom - 3, 3, 3, StageSlot.outline);
        c.Rect(x + 26, bottom - 3, 3, 3, StageSlot.outline);
    }

    static void Bag(StageCanvas c, int x, int bottom)
    {
        for (int y = -9; y <= 0; y++)
            for (int dx = -6; dx <= 6; dx++)
            {
                // The ellipse's centre is 4.5 rows above the base, so its lowest row is still 5
                // pixels wide and the bag sits flat.
                float e = dx * dx / 36f + (y + 4.5f) * (y + 4.5f) / 25f;
                if (e > 1f) continue;
                byte slot = e > 0.75f ? StageSlot.outline : dx < -1 && y < -5 ? StageSlot.metal : StageSlot.metalShade;
                c.Set(x + 6 + dx, bottom - 1 + y, slot);
            }
    }
}
