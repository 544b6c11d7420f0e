using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>Measures of a sprite's drawn pixels, relative to its pivot.</summary>
public static class SpriteMeasure
{
    public static (int left, int top, int right, int bottom) Bounds(Sprite s)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
                if (s.GetPixel(x, y) != 0)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        return (x0, y0, x1, y1);
    }

    public static int Width(Sprite s) { var b = Bounds(s); return b.right - b.left + 1; }
    public static int Height(Sprite s) { var b = Bounds(s); return b.bottom - b.top + 1; }

    /// <summary>How far in front of the pivot the sprite reaches (facing right).</summary>
    public static int Reach(Sprite s) => Bounds(s).right - (int)s.pivot.X;

    /// <summary>The mean x of the top few rows against the pivot: where the head is.</summary>
    public static float HeadX(Sprite s)
    {
        var b = Bounds(s);
        float sum = 0; int n = 0;
        for (int y = b.top; y < b.top + 8; y++)
            for (int x = 0; x < s.width; x++)
                if (s.GetPixel(x, y) != 0) { sum += x; n++; }
        return sum / n - s.pivot.X;
    }
}
