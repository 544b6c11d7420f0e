/*
 * Lays frames out left to right in rows, then copies their pixels into one image and makes the
 * sprites, index for index with the frames. All places are found first because the image's size
 * depends on them.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Packs drawn frames into one sheet image in shelves, in the order given, and makes a
/// sprite for each with its pivot.</summary>
public static class SpriteSheetPacker
{
    const int gap = 1;

    public static IndexedImage Pack(string name, IReadOnlyList<PixelFrame> frames, int sheetWidth, out Sprite[] sprites)
    {
        var places = new (int x, int y)[frames.Count];
        int x = 0, y = 0, shelf = 0, width = 1;
        for (int i = 0; i < frames.Count; i++)
        {
            PixelFrame f = frames[i];
            // With sheetWidth 64, a frame 33 wide after one of 30 starts at 31 and just fits; one
            // of 34 opens a new row. A frame wider than sheetWidth gets no empty row before it and
            // widens the sheet.
            if (x > 0 && x + f.width > sheetWidth) { x = 0; y += shelf + gap; shelf = 0; }
            places[i] = (x, y);
            x += f.width + gap;
            shelf = Math.Max(shelf, f.height);
            width = Math.Max(width, x - gap);
        }
        // No frames still gives a 1 by 1 image.
        var sheet = new IndexedImage(name, width, Math.Max(1, y + shelf));
        sprites = new Sprite[frames.Count];
        for (int i = 0; i < frames.Count; i++)
        {
            PixelFrame f = frames[i];
            Blit(f, sheet, places[i].x, places[i].y);
            sprites[i] = new Sprite(sheet, places[i].x, places[i].y, f.width, f.height,
                new Vector2(f.pivotX, f.pivotY), Sprite.defaultPixelsPerUnit, name + "/" + f.name);
        }
        sheet.MarkChanged();
        return sheet;
    }

    static void Blit(PixelFrame f, IndexedImage sheet, int x, int y)
    {
        for (int row = 0; row < f.height; row++)
            Array.Copy(f.pixels, row * f.width, sheet.pixels, (y + row) * sheet.width + x, f.width);
    }
}
