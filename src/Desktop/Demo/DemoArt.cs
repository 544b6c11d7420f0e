/*
 * Draws every image as palette indices with a few shape helpers, and pairs them with palettes that
 * turn the indices into colours. Later shapes paint over earlier ones, so the order of calls
 * within an image decides what is seen. Index 0 means empty, and Outline relies on that to find
 * the edge of a drawing. The figure is drawn once and recoloured by choosing a palette row.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The demonstration scene's art, drawn in code as palette-index images: a small
/// fighter figure in the standard slots, a crate and a stretch of road.</summary>
public static class DemoArt
{
    public const int figureWidth = 24, figureHeight = 56;

    /// <summary>Row 0 the hero (blue top, dark trousers); row 1 a thug (red top, green trousers,
    /// blond hair); every slot differs between them but the outline.</summary>
    public static Palette FigurePalette()
    {
        var p = new Palette("demo figures");
        p.AddRow(Row(0x101010, 0xF0BC8C, 0xC07848, 0x402010, 0x2038EC, 0x0C1C90, 0x383840, 0x202028, 0x6C2C00, 0xFCE040));
        p.AddRow(Row(0x101010, 0xA86030, 0x703818, 0xF8D878, 0xD82800, 0x881400, 0x00A800, 0x005800, 0xF8F8F8, 0x3CBCFC));
        return p;
    }

    /// <summary>Slots of the props palette.</summary>
    public const byte wood = 2, woodShade = 3, road = 4, roadDark = 5, laneMark = 6, kerb = 7, pavement = 8;

    public static Palette PropsPalette()
    {
        var p = new Palette("demo props");
        // Colours start at slot 1, so the second one, 0xB8782C, is slot 2, wood. The constants
        // above must keep this order.
        p.AddRow(Row(0x101010, 0xB8782C, 0x7C4C18, 0x585858, 0x444448, 0xE8E8E8, 0x989898, 0x7C6C64, 0, 0));
        return p;
    }

    /// <summary>
    /// Slot 0 keeps its default value, as it marks empty pixels. Colours beyond the last slot are
    /// dropped, and slots without a colour stay at the default.
    /// </summary>
    static Color32[] Row(params int[] rgb)
    {
        var row = new Color32[PaletteSlot.count];
        for (int i = 0; i < rgb.Length && i + 1 < row.Length; i++) row[i + 1] = Color32.FromRgb(rgb[i]);
        return row;
    }

    public static IndexedImage Figure()
    {
        var img = new IndexedImage("demo figure", figureWidth, figureHeight);
        Disc(img, 12, 8, 5, PaletteSlot.skin);
        Box(img, 16, 6, 17, 12, PaletteSlot.skinShade);
        Box(img, 7, 2, 17, 5, PaletteSlot.hair);
        Box(img, 7, 6, 8, 8, PaletteSlot.hair);
        Box(img, 11, 13, 13, 14, PaletteSlot.skin);
        Box(img, 7, 15, 17, 30, PaletteSlot.top);
        Box(img, 15, 15, 17, 30, PaletteSlot.topShade);
        Box(img, 4, 16, 6, 23, PaletteSlot.top);
        Box(img, 4, 24, 6, 31, PaletteSlot.skin);
        Box(img, 18, 16, 20, 23, PaletteSlot.topShade);
        Box(img, 18, 24, 20, 31, PaletteSlot.skinShade);
        Box(img, 7, 31, 17, 32, PaletteSlot.accent);
        // The legs leave column 12 empty from row 33 down through the shoes, and Outline turns
        // that gap into a dark line between them.
        Box(img, 7, 33, 11, 50, PaletteSlot.bottoms);
        Box(img, 13, 33, 17, 50, PaletteSlot.bottomsShade);
        Box(img, 6, 51, 11, 54, PaletteSlot.shoes);
        Box(img, 13, 51, 18, 54, PaletteSlot.shoes);
        Outline(img);
        img.Set(10, 8, PaletteSlot.outline);
        img.Set(14, 8, PaletteSlot.outline);
        return img;
    }

    public static IndexedImage Crate()
    {
        var img = new IndexedImage("demo crate", 24, 24);
        Box(img, 1, 1, 22, 22, wood);
        Box(img, 1, 18, 22, 22, woodShade);
        for (int i = 3; i < 21; i++) { img.Set(i, i, woodShade); img.Set(i, 23 - i, woodShade); }
        Box(img, 1, 1, 22, 2, woodShade);
        Outline(img);
        // Outline looks only at direct neighbours, so it misses the four corner pixels; these two
        // loops close the frame.
        for (int x = 0; x < 24; x++) { img.Set(x, 0, PaletteSlot.outline); img.Set(x, 23, PaletteSlot.outline); }
        for (int y = 0; y < 24; y++) { img.Set(0, y, PaletteSlot.outline); img.Set(23, y, PaletteSlot.outline); }
        return img;
    }

    /// <summary>Pavement, kerb and a two-lane road with dashed marks, 256 x 104.</summary>
    public static IndexedImage Road()
    {
        var img = new IndexedImage("demo road", 256, 104);
        Box(img, 0, 0, 255, 23, pavement);
        for (int x = 0; x < 256; x += 16) Box(img, x, 0, x, 23, kerb);
        Box(img, 0, 24, 255, 27, kerb);
        Box(img, 0, 28, 255, 103, road);
        // The start column shifts from row to row so the specks don't line up: row 30 starts at
        // 210 % 11 = 1, row 36 at 252 % 11 = 10.
        for (int y = 30; y < 104; y += 6) for (int x = (y * 7) % 11; x < 256; x += 11) img.Set(x, y, roadDark);
        // Each dash covers 18 pixels, x to x + 17, and leaves a gap of 14.
        for (int x = 0; x < 256; x += 32) Box(img, x, 64, x + 17, 66, laneMark);
        return img;
    }

    /// <summary>
    /// Both corners are included, so 1 to 22 fills 22 pixels.
    /// </summary>
    static void Box(IndexedImage img, int x0, int y0, int x1, int y1, byte slot)
    {
        for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) img.Set(x, y, slot);
    }

    /// <summary>
    /// The extra r rounds the edge: with r = 5 the limit is 30, so (5, 2) at 29 is filled and (5,
    /// 3) at 34 is not.
    /// </summary>
    static void Disc(IndexedImage img, int cx, int cy, int r, byte slot)
    {
        for (int y = -r; y <= r; y++) for (int x = -r; x <= r; x++) if (x * x + y * y <= r * r + r) img.Set(cx + x, cy + y, slot);
    }

    /// <summary>A one-pixel outline around everything drawn.</summary>
    static void Outline(IndexedImage img)
    {
        var ring = new List<(int, int)>();
        for (int y = 0; y < img.height; y++)
        for (int x = 0; x < img.width; x++)
        {
            // Only empty pixels join the ring, so the outline grows outwards and covers nothing
            // drawn.
            if (img.Get(x, y) != 0) continue;
            if (Solid(img, x - 1, y) || Solid(img, x + 1, y) || Solid(img, x, y - 1) || Solid(img, x, y + 1)) ring.Add((x, y));
        }
        foreach (var (x, y) in ring) img.Set(x, y, PaletteSlot.outline);
    }

    /// <summary>
    /// Outline pixels don't count as solid, so they get no outline of their own. At the image's
    /// edge this asks for coordinates such as -1, which Get has to accept.
    /// </summary>
    static bool Solid(IndexedImage img, int x, int y) => img.Get(x, y) > PaletteSlot.outline;
}
