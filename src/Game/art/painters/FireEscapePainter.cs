/*
 * Paints the fire escape straight onto a canvas that already holds the building, from the top
 * landing down, with a flight of stairs between landings and the ladder last.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints an iron fire escape over a tenement face: a railed landing at every storey,
/// stairs zig-zagging between them and a drop ladder folded up on the shop's ledge, above its
/// sign so the sign stays readable.</summary>
internal static class FireEscapePainter
{
    const int railHeight = 8;

    public static void Paint(StageCanvas c, int x0, int x1, int shopTop, int storeyHeight, int storeys)
    {
        int previous = -1;
        // Going from the top down makes previous the landing above; -1 means there is none yet.
        // With shopTop 100, storeys of 30 and three of them, the floors are rows 36, 66 and 96,
        // and the stairs change direction with each s.
        for (int s = storeys - 1; s >= 0; s--)
        {
            int floor = shopTop - s * storeyHeight - 4;
            Landing(c, x0, x1, floor);
            if (previous >= 0) Stairs(c, s % 2 == 0 ? x0 + 3 : x1 - 3, s % 2 == 0 ? x1 - 12 : x0 + 12, previous, floor);
            previous = floor;
        }
        Ladder(c, x1 - 10, shopTop - 6, 9);
    }

    static void Landing(StageCanvas c, int x0, int x1, int floor)
    {
        c.HLine(x0, floor, x1 - x0, StageSlot.metal);
        c.HLine(x0, floor + 1, x1 - x0, StageSlot.metalShade);
        c.HLine(x0, floor - railHeight, x1 - x0, StageSlot.metalShade);
        for (int x = x0; x < x1; x += 3) c.VLine(x, floor - railHeight, railHeight, StageSlot.metalShade);
        // The bars come every third column and may miss the right end, so the end post is drawn
        // separately.
        c.VLine(x1 - 1, floor - railHeight, railHeight + 2, StageSlot.metalShade);
    }

    static void Stairs(StageCanvas c, int fromX, int toX, int fromY, int toY)
    {
        int steps = Math.Abs(toY - fromY);
        for (int i = 0; i <= steps; i++)
        {
            // One step per row; the Max avoids dividing by zero when both ends share a row.
            int x = fromX + (toX - fromX) * i / Math.Max(1, steps), y = fromY + (toY - fromY) * i / Math.Max(1, steps);
            c.Set(x, y, StageSlot.metalShade);
            c.Set(x + 1, y, StageSlot.metalShade);
            if (i % 3 == 0) c.Set(x, y - 1, StageSlot.metal);
        }
    }

    static void Ladder(StageCanvas c, int x, int top, int length)
    {
        c.VLine(x, top, length, StageSlot.metalShade);
        c.VLine(x + 5, top, length, StageSlot.metalShade);
        for (int y = top + 2; y < top + length; y += 3) c.HLine(x + 1, y, 4, StageSlot.metal);
    }
}
