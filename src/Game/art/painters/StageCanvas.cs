using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>A palette-index drawing surface for stage strips: rectangles, lines and pixels,
/// clipped to the picture.</summary>
internal sealed class StageCanvas
{
    public readonly int width, height;
    public readonly byte[] pixels;

    public StageCanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new byte[width * height];
    }

    public void Set(int x, int y, byte slot)
    {
        if (x >= 0 && y >= 0 && x < width && y < height) pixels[y * width + x] = slot;
    }

    public byte Get(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? pixels[y * width + x] : (byte)0;

    public void Rect(int x, int y, int w, int h, byte slot)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(width, x + w), y1 = Math.Min(height, y + h);
        for (int row = y0; row < y1; row++)
            for (int col = x0; col < x1; col++) pixels[row * width + col] = slot;
    }

    /// <summary>A filled rectangle with a one-pixel border in another slot.</summary>
    public void Box(int x, int y, int w, int h, byte fill, byte border)
    {
        Rect(x, y, w, h, border);
        Rect(x + 1, y + 1, w - 2, h - 2, fill);
    }

    public void HLine(int x, int y, int w, byte slot) => Rect(x, y, w, 1, slot);
    public void VLine(int x, int y, int h, byte slot) => Rect(x, y, 1, h, slot);

    /// <summary>Pixels of a slot replaced by another inside a rectangle (a tint over a region).</summary>
    public void Replace(int x, int y, int w, int h, byte from, byte to)
    {
        for (int row = Math.Max(0, y); row < Math.Min(height, y + h); row++)
            for (int col = Math.Max(0, x); col < Math.Min(width, x + w); col++)
                if (pixels[row * width + col] == from) pixels[row * width + col] = to;
    }

    public IndexedImage ToImage(string name) => new(name, width, height, pixels);
}
