/*
 * Builds the strip from the shop level's top down to the canvas foot in fixed bands: ledge, an
 * 11-row sign or awning, then the door and window area from 16 rows below the top. Paint fills the
 * whole face first, so each helper draws over that base and must come after it. One random stream,
 * shared with the caller, settles each choice, so adding, dropping or moving a draw changes
 * everything painted later.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Paints a tenement's shop level: a ledge, a painted sign with its name or a striped
/// awning, then a door and a lit display window or a pulled-down shutter.</summary>
internal static class ShopFrontPainter
{
    public static void Paint(StageCanvas c, Tenement t, int top, StageDescription d, ArtRandom rng)
    {
        int bottom = TenementPainter.height;
        c.Rect(t.x, top, t.width, bottom - top, StageSlot.brickShade);
        c.Rect(t.x - 1, top, t.width + 2, 2, StageSlot.trim);
        c.HLine(t.x - 1, top + 2, t.width + 2, StageSlot.outline);
        if (rng.Chance(d.awningChance)) Awning(c, t, top + 3, rng);
        else Sign(c, t, top + 3, d, rng);
        int frontTop = top + 16, frontHeight = bottom - 2 - frontTop;
        bool doorLeft = rng.Chance(0.5f);
        int doorX = doorLeft ? t.x + 4 : t.x + t.width - 16;
        Door(c, doorX, frontTop, frontHeight);
        // Door and window swap sides but keep a 4-pixel gap and margin. At width 60 the window is
        // 36 wide: columns 20 to 55 with the door on the left, 4 to 39 with it on the right.
        int wx = doorLeft ? doorX + 16 : t.x + 4, ww = t.width - 24;
        if (rng.Chance(d.shutterChance)) Shutter(c, wx, frontTop, ww, frontHeight);
        else Display(c, wx, frontTop, ww, frontHeight, rng);
        c.HLine(t.x, bottom - 2, t.width, StageSlot.trimShade);
        c.HLine(t.x, bottom - 1, t.width, StageSlot.outline);
    }

    static void Sign(StageCanvas c, Tenement t, int y, StageDescription d, ArtRandom rng)
    {
        bool second = rng.Chance(0.4f);
        byte fill = second ? StageSlot.sign2 : StageSlot.sign, text = second ? StageSlot.outline : StageSlot.signText;
        c.Box(t.x + 3, y, t.width - 6, 11, fill, StageSlot.outline);
        c.HLine(t.x + 4, y + 9, t.width - 8, second ? StageSlot.door : StageSlot.signShade);
        // Needs at least one word in d.signs.
        string word = d.signs[rng.Range(0, d.signs.Count)];
        // A word too wide for the board leaves the sign blank instead of running over its border.
        if (TinyFont.Width(word) > t.width - 12) return;
        TinyFont.Draw(c, word, t.x + (t.width - TinyFont.Width(word)) / 2, y + 3, text);
    }

    static void Awning(StageCanvas c, Tenement t, int y, ArtRandom rng)
    {
        byte stripe = rng.Chance(0.5f) ? StageSlot.sign : StageSlot.brick;
        c.HLine(t.x + 2, y, t.width - 4, StageSlot.outline);
        for (int row = 1; row < 11; row++)
            for (int x = t.x + 2; x < t.x + t.width - 2; x++)
            {
                // The last row paints three of every six columns in the wall colour Paint laid
                // down, which cuts the hem into scallops.
                bool scallop = row == 10 && (x - t.x) % 6 >= 3;
                byte slot = (x - t.x) / 6 % 2 == 0 ? stripe : StageSlot.signText;
                c.Set(x, y + row, scallop ? StageSlot.brickShade : row == 9 ? StageSlot.outline : slot);
            }
    }

    static void Door(StageCanvas c, int x, int y, int h)
    {
        c.Rect(x - 1, y - 1, 14, 1, StageSlot.trim);
        c.Box(x, y, 12, h, StageSlot.door, StageSlot.outline);
        c.Box(x + 2, y + 2, 8, 7, StageSlot.glass, StageSlot.outline);
        c.Set(x + 9, y + h / 2 + 2, StageSlot.sign2);
        c.HLine(x + 2, y + h - 4, 8, StageSlot.outline);
    }

    static void Display(StageCanvas c, int x, int y, int w, int h, ArtRandom rng)
    {
        c.Box(x, y, w, h, StageSlot.glassLit, StageSlot.outline);
        c.Box(x + 1, y + h - 6, w - 2, 5, StageSlot.trim, StageSlot.trimShade);
        // Goods are at most 6 wide and steps at least 7, so they never overlap, and stopping 8
        // short of the right side keeps them inside the frame.
        for (int gx = x + 3; gx < x + w - 8; gx += rng.Range(7, 12))
        {
            int gh = rng.Range(4, 9);
            c.Box(gx, y + h - 6 - gh, rng.Range(4, 7), gh, rng.Chance(0.5f) ? StageSlot.sign : StageSlot.brick, StageSlot.outline);
        }
        for (int i = 0; i < 4; i++) c.Set(x + 3 + i, y + 5 - i, StageSlot.signText);
        // Drawn after the goods so the bar stands in front of them; it ends just above the sill.
        c.VLine(x + w / 2, y + 1, h - 7, StageSlot.trimShade);
    }

    static void Shutter(StageCanvas c, int x, int y, int w, int h)
    {
        c.Box(x, y, w, h, StageSlot.metal, StageSlot.outline);
        for (int row = y + 2; row < y + h - 1; row += 2) c.HLine(x + 1, row, w - 2, StageSlot.metalShade);
        c.Rect(x + w / 2 - 2, y + h - 3, 4, 1, StageSlot.outline);
    }
}
