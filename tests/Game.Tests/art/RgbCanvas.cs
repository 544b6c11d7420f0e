/*
 * Keeps a picture as a row-by-row array of colours and draws indexed art onto it through a palette
 * row. Both Draw methods and Line go through Put, which drops transparent colours and points off
 * the canvas, so art may hang over an edge. Save enlarges the picture and hands it to PngWriter.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>A true-colour picture to lay generated sprites and strips on, for contact sheets.</summary>
public sealed class RgbCanvas
{
    public readonly int width, height;
    public readonly Color32[] pixels;

    public RgbCanvas(int width, int height, Color32 background)
    {
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
        Array.Fill(pixels, background);
    }

    public void Put(int x, int y, Color32 c)
    {
        // A colour with any alpha replaces the old pixel whole; nothing is blended.
        if (x >= 0 && y >= 0 && x < width && y < height && c.a > 0) pixels[y * width + x] = c;
    }

    /// <summary>Draws a sprite with its pivot at (x, y), optionally mirrored.</summary>
    public void Draw(Sprite s, Palette palette, int row, int x, int y, bool flip = false)
    {
        for (int py = 0; py < s.height; py++)
            for (int px = 0; px < s.width; px++)
            {
                byte slot = s.GetPixel(px, py);
                if (slot == 0) continue;
                // With the pivot at 10, column 10 lands at offset 0 unflipped and at -1 flipped,
                // where column 9 takes offset 0.
                int dx = flip ? (int)s.pivot.X - 1 - px : px - (int)s.pivot.X;
                Put(x + dx, y + py - (int)s.pivot.Y, palette.Get(row, slot));
            }
    }

    /// <summary>
    /// Here (x, y) is the top left corner, not a pivot. A negative width means the whole image, and
    /// a larger one repeats it through the modulo; sourceX must not be negative.
    /// </summary>
    public void Draw(IndexedImage image, Palette palette, int row, int x, int y, int sourceX = 0, int width = -1)
    {
        if (width < 0) width = image.width;
        for (int py = 0; py < image.height; py++)
            for (int px = 0; px < width; px++)
            {
                byte slot = image.Get((sourceX + px) % image.width, py);
                if (slot != 0) Put(x + px, y + py, palette.Get(row, slot));
            }
    }

    public void Line(int x0, int x1, int y, Color32 c)
    {
        for (int x = x0; x < x1; x++) Put(x, y, c);
    }

    public void Save(string path, int scale = 1)
    {
        // Integer division repeats each pixel as a square block: at scale 4, columns 0 to 3 read
        // source column 0.
        var big = new Color32[width * scale * height * scale];
        for (int y = 0; y < height * scale; y++)
            for (int x = 0; x < width * scale; x++)
                big[y * width * scale + x] = pixels[y / scale * width + x / scale];
        PngWriter.Write(path, width * scale, height * scale, big);
    }
}
