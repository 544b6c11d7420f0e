using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A window screenshot read back as the game image it shows: the letterbox is found from
/// the window size and each game pixel is read at its centre.</summary>
public sealed class GameImage
{
    public readonly int width, height, windowWidth, windowHeight;
    readonly Color32[] pixels;

    GameImage(int width, int height, int windowWidth, int windowHeight)
    {
        this.width = width; this.height = height;
        this.windowWidth = windowWidth; this.windowHeight = windowHeight;
        pixels = new Color32[width * height];
    }

    public static GameImage Load(string png, int width = 256, int height = 224)
    {
        Image image = Raylib.LoadImage(png);
        Assert.True(image.Width > 0 && image.Height > 0, "the screenshot " + png + " could not be read as PNG");
        try
        {
            var result = new GameImage(width, height, image.Width, image.Height);
            var box = Letterbox.Fit(image.Width, image.Height, width, height);
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (wx, wy) = box.WindowPixel(x, y, width, height);
                Color c = Raylib.GetImageColor(image, wx, wy);
                result.pixels[y * width + x] = new Color32(c.R, c.G, c.B, c.A);
            }
            return result;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public Color32 this[int x, int y] => pixels[y * width + x];

    /// <summary>Pixels of exactly this colour inside [x0, x1) x [y0, y1).</summary>
    public int Count(Color32 color, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
            if (Same(this[x, y], color)) n++;
        return n;
    }

    public int Count(Color32 color) => Count(color, 0, 0, width, height);

    /// <summary>Every game pixel the same as in <paramref name="other"/>.</summary>
    public bool SameAs(GameImage other)
    {
        if (other.width != width || other.height != height) return false;
        for (int i = 0; i < pixels.Length; i++)
            if (!Same(pixels[i], other.pixels[i])) return false;
        return true;
    }

    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        foreach (var c in pixels) seen.Add(c.r << 16 | c.g << 8 | c.b);
        return seen.Count;
    }

    static bool Same(Color32 a, Color32 b) => a.r == b.r && a.g == b.g && a.b == b.b;
}
