namespace JusticeRoad.Game.Art;

/// <summary>Painting helpers of the front-end pictures on a stage canvas: block letters blown up
/// from the tiny font with a lit top, a shaded foot and a black outline, and outlines around
/// whatever is inked.</summary>
internal static class FrontCanvas
{
    /// <summary>Width in pixels of <paramref name="text"/> in block letters of <paramref name="scale"/>.</summary>
    public static int BlockWidth(string text, int scale) => TinyFont.Width(text) * scale;

    /// <summary>Each pixel of the tiny font becomes a square of <paramref name="scale"/> pixels:
    /// light on the glyph's top row, shade on its bottom two rows, fill between.</summary>
    public static void Block(StageCanvas c, string text, int x, int y, int scale, byte fill, byte shade, byte light)
    {
        var tiny = new StageCanvas(TinyFont.Width(text) + 1, TinyFont.glyphHeight);
        TinyFont.Draw(tiny, text, 0, 0, 1);
        for (int ty = 0; ty < tiny.height; ty++)
            for (int tx = 0; tx < tiny.width; tx++)
            {
                if (tiny.Get(tx, ty) == 0) continue;
                byte slot = ty == 0 ? light : ty >= TinyFont.glyphHeight - 2 ? shade : fill;
                c.Rect(x + tx * scale, y + ty * scale, scale, scale, slot);
                // A lit edge down the left of every stroke, as the 8-bit logos had.
                if (scale > 2 && tiny.Get(tx - 1, ty) == 0) c.VLine(x + tx * scale, y + ty * scale, scale, light);
            }
    }

    /// <summary>Every empty pixel beside an inked one (any of eight) becomes <paramref name="slot"/>.</summary>
    public static void Outline(StageCanvas c, byte slot)
    {
        var edge = new List<(int x, int y)>();
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                if (c.Get(x, y) != 0) continue;
                bool near = false;
                for (int dy = -1; dy <= 1 && !near; dy++)
                    for (int dx = -1; dx <= 1 && !near; dx++)
                        near = c.Get(x + dx, y + dy) is not 0 && c.Get(x + dx, y + dy) != slot;
                if (near) edge.Add((x, y));
            }
        foreach (var (x, y) in edge) c.Set(x, y, slot);
    }

    /// <summary>A drop shadow one pixel down and right, under everything inked.</summary>
    public static void Shadow(StageCanvas c, byte slot)
    {
        for (int y = c.height - 1; y >= 1; y--)
            for (int x = c.width - 1; x >= 1; x--)
                if (c.Get(x, y) == 0 && c.Get(x - 1, y - 1) != 0 && c.Get(x - 1, y - 1) != slot) c.Set(x, y, slot);
    }

    public static void Disc(StageCanvas c, float cx, float cy, float r, byte slot)
    {
        for (int y = (int)(cy - r) - 1; y <= cy + r + 1; y++)
            for (int x = (int)(cx - r) - 1; x <= cx + r + 1; x++)
                if ((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= r * r) c.Set(x, y, slot);
    }

    public static void Line(StageCanvas c, int x0, int y0, int x1, int y1, int width, byte slot)
    {
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            float t = steps == 0 ? 0 : (float)i / steps;
            int x = (int)MathF.Round(x0 + (x1 - x0) * t), y = (int)MathF.Round(y0 + (y1 - y0) * t);
            c.Rect(x - width / 2, y - width / 2, width, width, slot);
        }
    }
}
