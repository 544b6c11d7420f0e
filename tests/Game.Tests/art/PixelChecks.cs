using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>Checks on drawn sprites shared by the prop and figure tests.</summary>
public static class PixelChecks
{
    /// <summary>The first coloured pixel (not the outline) with transparency beside it, or null.</summary>
    public static (int x, int y, byte slot)? OpenPixel(Sprite s, byte outline = 1)
    {
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
            {
                byte slot = s.GetPixel(x, y);
                if (slot == 0 || slot == outline) continue;
                if (s.GetPixel(x - 1, y) == 0 || s.GetPixel(x + 1, y) == 0 || s.GetPixel(x, y - 1) == 0 || s.GetPixel(x, y + 1) == 0)
                    return (x, y, slot);
            }
        return null;
    }

    /// <summary>Asserts the sprite's lowest drawn row sits just above its pivot.</summary>
    public static void StandsOnPivot(Sprite s, string what)
    {
        var b = SpriteMeasure.Bounds(s);
        Assert.True(b.bottom == s.pivot.Y - 1, what + ": lowest row " + b.bottom + ", pivot at " + s.pivot.Y);
    }

    /// <summary>The drawn pixels of a sprite as a set of points relative to its pivot.</summary>
    public static HashSet<(int, int)> Mask(Sprite s)
    {
        var mask = new HashSet<(int, int)>();
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
                if (s.GetPixel(x, y) != 0) mask.Add((x - (int)s.pivot.X, y - (int)s.pivot.Y));
        return mask;
    }

    /// <summary>How much of two silhouettes, set on the same pivot, is not shared (0 same, 1 disjoint).</summary>
    public static float Difference(Sprite a, Sprite b)
    {
        HashSet<(int, int)> ma = Mask(a), mb = Mask(b);
        int shared = ma.Count(mb.Contains);
        int union = ma.Count + mb.Count - shared;
        return union == 0 ? 0f : 1f - (float)shared / union;
    }

    public static bool SamePixels(Sprite a, Sprite b)
    {
        if (a.width != b.width || a.height != b.height) return false;
        for (int y = 0; y < a.height; y++)
            for (int x = 0; x < a.width; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) return false;
        return true;
    }
}
