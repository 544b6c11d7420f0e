/*
 * Lays out the whole row of buildings first, then paints each one from wall to roof, then the
 * piers between them, and last the bins, all on one canvas that Paint returns. Layout fixes every
 * position and height before drawing because a pier needs the heights of both neighbours. A single
 * random stream seeded from the description runs through all steps, including the shop fronts, so
 * the same description gives the same picture only while the order of draws is kept.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints the Slum street front: a row of brick tenements of one to three storeys over
/// shop levels, with cornices, sash windows, fire escapes, roof tanks and bins. Buildings are
/// parted by brick piers; a pier sits on the strip's edge and the first and last buildings are
/// the same height, so the strip repeats without a seam.</summary>
internal sealed class TenementPainter
{
    public const int height = 128, cornice = 6, pier = 4;
    readonly StageDescription d;
    readonly ArtRandom rng;
    readonly StageCanvas c;

    TenementPainter(StageDescription d)
    {
        this.d = d;
        rng = new ArtRandom(d.seed);
        c = new StageCanvas(d.length, height);
    }

    public static StageCanvas Paint(StageDescription d)
    {
        var p = new TenementPainter(d);
        List<Tenement> row = p.Layout();
        foreach (Tenement t in row) p.Building(t);
        // There is one more pier than buildings: the first and last are centred on the strip's two
        // edges, and each is clipped to the half that completes the other. They come after the
        // buildings to cover the ledges' overhang.
        for (int i = 0; i <= row.Count; i++) p.Pier(i == row.Count ? d.length : row[i].x - pier / 2, row, i);
        StreetPropsPainter.Bins(p.c, d, p.rng);
        return p.c;
    }

    /// <summary>
    /// Row of the cornice's top edge, which is negative when the building is taller than the
    /// canvas; drawing clips it.
    /// </summary>
    int Top(Tenement t) => height - d.shopHeight - t.storeys * d.storeyHeight - cornice;

    List<Tenement> Layout()
    {
        var row = new List<Tenement>();
        int x = 0;
        while (x < d.length)
        {
            // Rounds down to a multiple of 8, so 77 becomes 72. The minimum width must be at least
            // 8, or w could be 0 and the loop would not advance.
            int w = rng.Range(d.minBuildingWidth, d.maxBuildingWidth + 1) / 8 * 8;
            // A remainder too narrow for another building goes to this one. With length 512, x =
            // 400, w = 64 and a minimum of 56, the 48 left over make w 112, which may exceed the
            // maximum.
            if (d.length - (x + w) < d.minBuildingWidth) w = d.length - x;
            row.Add(new Tenement(x + pier / 2, w - pier, Storeys(), (TenementWall)rng.Range(0, 3)));
            x += w;
        }
        row[^1] = row[^1] with { storeys = row[0].storeys };
        return row;
    }

    int Storeys()
    {
        int roll = rng.Range(0, 100), max = d.maxStoreys;
        // The odds are 6, 16, 36 and 42 in 100 for 0 to 3 storeys. A lower cap moves the excess
        // onto itself: with a maximum of 2, that height gets 78.
        return Math.Min(max, roll < 6 ? 0 : roll < 22 ? 1 : roll < 58 ? 2 : 3);
    }

    void Building(Tenement t)
    {
        int top = Top(t);
        Wall(t, top + cornice);
        Cornice(t, top);
        int shopTop = height - d.shopHeight;
        for (int s = 0; s < t.storeys; s++) Windows(t, shopTop - (s + 1) * d.storeyHeight);
        ShopFrontPainter.Paint(c, t, shopTop, d, rng);
        if (t.storeys > 0 && t.width >= 64 && rng.Chance(d.fireEscapeChance)) FireEscape(t, shopTop);
        // A building gets at most one roof piece, as the chimney is tried only when the tank is
        // not drawn. Math.Max keeps the range from being empty on narrow buildings.
        if (top > 18 && rng.Chance(0.6f)) RoofTank(t.x + rng.Range(8, Math.Max(9, t.width - 28)), top);
        else if (top > 10 && rng.Chance(0.5f)) Chimney(t.x + rng.Range(4, Math.Max(5, t.width - 12)), top);
    }

    void Wall(Tenement t, int top)
    {
        for (int y = Math.Max(0, top); y < height; y++)
            for (int x = t.x; x < t.x + t.width; x++) c.Set(x, y, WallPixel(t.wall, x, y));
    }

    // Bricks 8 x 4 with the mortar on a column that never meets the strip's edge; a few bricks
    // a shade off, picked by a hash so the wall doesn't change with the drawing order.
    byte WallPixel(TenementWall wall, int x, int y)
    {
        if (wall == TenementWall.Stone)
            return y % 8 == 7 || (x + (y / 8 % 2) * 8) % 16 == 1 ? StageSlot.pavementShade : StageSlot.trimShade;
        // Odd courses shift by 4, half a brick. At x = 13, y = 4 the row is 1 and shifted is 17,
        // and 17 % 8 = 1 makes it mortar.
        int row = y / 4, shifted = x + (row % 2) * 4;
        if (y % 4 == 3 || shifted % 8 == 1) return StageSlot.mortar;
        // Hashing the cell's numbers rather than the pixel's gives the whole cell one shade.
        int h = Hash(shifted / 8, row);
        byte body = wall == TenementWall.RedBrick ? StageSlot.brick : StageSlot.brickShade;
        if (h % 11 == 0) return wall == TenementWall.RedBrick ? StageSlot.brickShade : StageSlot.brick;
        return h % 17 == 1 && wall == TenementWall.RedBrick ? StageSlot.brickLight : body;
    }

    int Hash(int a, int b)
    {
        uint h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (uint)(d.seed * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        // The mask clears the sign bit, so the remainders taken in WallPixel are never negative.
        return (int)((h ^ (h >> 15)) & 0x7fffffff);
    }

    void Cornice(Tenement t, int top)
    {
        c.HLine(t.x - 1, top, t.width + 2, StageSlot.outline);
        c.Rect(t.x - 1, top + 1, t.width + 2, 2, StageSlot.trim);
        c.HLine(t.x - 1, top + 3, t.width + 2, StageSlot.trimShade);
        for (int x = t.x; x < t.x + t.width; x++) c.Set(x, top + 4, x % 3 == 0 ? StageSlot.outline : StageSlot.trimShade);
        c.HLine(t.x, top + 5, t.width, StageSlot.outline);
    }

    void Windows(Tenement t, int storeyTop)
    {
        // At width 92 this gives 3 windows spaced 30 apart, each 12-wide sash 9 pixels into its
        // share.
        int count = Math.Max(1, (t.width - 8) / 26), spacing = t.width / count;
        for (int i = 0; i < count; i++)
            WindowPainter.Sash(c, t.x + i * spacing + (spacing - 12) / 2, storeyTop + 6, rng, d.litWindowChance);
    }

    void FireEscape(Tenement t, int shopTop)
    {
        // Must match the sum in Windows, so that the escape spans the first two window columns, or
        // the only one.
        int count = Math.Max(1, (t.width - 8) / 26), spacing = t.width / count;
        int x0 = t.x + 3, x1 = t.x + Math.Min(t.width - 3, spacing * Math.Min(2, count) - 2);
        FireEscapePainter.Paint(c, x0, x1, shopTop, d.storeyHeight, t.storeys);
    }

    void RoofTank(int x, int roof)
    {
        for (int leg = 0; leg < 3; leg++) c.VLine(x + 2 + leg * 6, roof - 5, 5, StageSlot.metalShade);
        c.HLine(x + 1, roof - 5, 14, StageSlot.metalShade);
        c.Box(x + 1, roof - 17, 14, 12, StageSlot.door, StageSlot.outline);
        c.HLine(x + 2, roof - 13, 12, StageSlot.outline);
        c.HLine(x + 2, roof - 9, 12, StageSlot.outline);
        c.VLine(x + 12, roof - 16, 10, StageSlot.binShade);
        for (int i = 0; i < 4; i++) c.HLine(x + 3 + i * 2, roof - 18 - i, 10 - i * 4, StageSlot.metalShade);
    }

    void Chimney(int x, int roof)
    {
        c.Box(x, roof - 9, 8, 10, StageSlot.brickShade, StageSlot.outline);
        c.Rect(x - 1, roof - 11, 10, 2, StageSlot.trim);
        c.HLine(x - 1, roof - 12, 10, StageSlot.outline);
    }

    void Pier(int x, List<Tenement> row, int next)
    {
        // Beyond either end the neighbour is taken from the other end of the row, so both edge
        // piers get the same height. The smaller row number is the taller building, and the pier
        // rises to it.
        int left = next > 0 ? Top(row[next - 1]) : Top(row[^1]);
        int right = next < row.Count ? Top(row[next]) : Top(row[0]);
        int top = Math.Max(0, Math.Min(left, right));
        for (int i = 0; i < pier; i++)
            c.Rect(x - pier / 2 + i, top, 1, height - top, i is 0 or pier - 1 ? StageSlot.outline : StageSlot.brickShade);
        c.Rect(x - pier / 2 - 1, top, pier + 2, 2, StageSlot.trim);
    }
}
