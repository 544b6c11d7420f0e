using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>A palette-index drawing surface for figures. Shapes go into a group first; closing the
/// group lays it over the picture with a one-pixel outline ring around it, so each limb, the body
/// and the head stay readable against what is behind them. Near the joint a group hangs from, the
/// ring is left out where it would cut into the body.</summary>
internal sealed class FigureCanvas
{
    public readonly int width, height;
    public readonly byte[] pixels;
    readonly byte[] group;
    int x0, y0, x1, y1;

    /// <summary>Light falls from the front and above; the far side of every round shape is shaded.</summary>
    static readonly Vector2 light = Vector2.Normalize(new Vector2(0.55f, -0.85f));
    const float shadeThreshold = -0.4f;

    public FigureCanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new byte[width * height];
        group = new byte[width * height];
    }

    public void Clear()
    {
        Array.Clear(pixels);
        Array.Clear(group);
        ResetBounds();
    }

    /// <summary>A thick rounded segment whose radius runs from <paramref name="ra"/> to
    /// <paramref name="rb"/>, or only the part between t0 and t1 along it (cut flat there).</summary>
    public void Stroke(Vector2 a, Vector2 b, float ra, float rb, byte slot, byte shade, float t0 = 0f, float t1 = 1f)
    {
        float r = MathF.Max(ra, rb);
        Vector2 ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        Box(Vector2.Min(a, b) - new Vector2(r + 1), Vector2.Max(a, b) + new Vector2(r + 1), out int bx0, out int by0, out int bx1, out int by1);
        for (int y = by0; y < by1; y++)
            for (int x = bx0; x < bx1; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                float raw = Vector2.Dot(p - a, ab) / len2;
                if ((t0 > 0f && raw < t0) || (t1 < 1f && raw > t1)) continue;
                float t = Math.Clamp(raw, 0f, 1f);
                Vector2 off = p - (a + ab * t);
                float radius = ra + (rb - ra) * t;
                if (off.LengthSquared() > radius * radius) continue;
                Put(x, y, Vector2.Dot(off, light) < shadeThreshold * radius ? shade : slot);
            }
    }

    public void Disc(Vector2 c, float r, byte slot, byte shade) => Stroke(c, c, r, r, slot, shade);

    /// <summary>Fills the pixels near <paramref name="c"/> for which the test, given the pixel's
    /// position in a frame (forward <paramref name="f"/>, up <paramref name="u"/>, both in units of
    /// <paramref name="scale"/>), returns a slot other than 0.</summary>
    public void Region(Vector2 c, Vector2 f, Vector2 u, float scale, float reach, Func<float, float, byte> slotAt)
    {
        float span = reach * scale + 1f;
        Box(c - new Vector2(span), c + new Vector2(span), out int bx0, out int by0, out int bx1, out int by1);
        for (int y = by0; y < by1; y++)
            for (int x = bx0; x < bx1; x++)
            {
                Vector2 rel = new Vector2(x + 0.5f, y + 0.5f) - c;
                byte slot = slotAt(Vector2.Dot(rel, f) / scale, Vector2.Dot(rel, u) / scale);
                if (slot != 0) Put(x, y, slot);
            }
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, byte slot)
    {
        Box(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)), out int bx0, out int by0, out int bx1, out int by1);
        for (int y = by0; y < by1; y++)
            for (int x = bx0; x < bx1; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                float d0 = Cross(b - a, p - a), d1 = Cross(c - b, p - b), d2 = Cross(a - c, p - c);
                bool neg = d0 < 0 || d1 < 0 || d2 < 0, pos = d0 > 0 || d1 > 0 || d2 > 0;
                if (!(neg && pos)) Put(x, y, slot);
            }
    }

    /// <summary>Lays the group over the picture with its outline ring. Ring pixels within
    /// <paramref name="jointRadius"/> of <paramref name="joint"/> that already hold something are
    /// left alone, so a limb joins the body without a seam.</summary>
    public void EndGroup(Vector2 joint, float jointRadius)
    {
        if (x1 <= x0) return;
        float jr2 = jointRadius * jointRadius;
        for (int y = Math.Max(0, y0 - 1); y < Math.Min(height, y1 + 1); y++)
            for (int x = Math.Max(0, x0 - 1); x < Math.Min(width, x1 + 1); x++)
            {
                int i = y * width + x;
                if (group[i] != 0) { pixels[i] = group[i]; continue; }
                if (!TouchesGroup(x, y)) continue;
                bool nearJoint = Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), joint) < jr2;
                if (!nearJoint || pixels[i] == 0) pixels[i] = FigureSlot.outline;
            }
        for (int y = y0; y < y1; y++) Array.Clear(group, y * width + x0, x1 - x0);
        ResetBounds();
    }

    public void EndGroup() => EndGroup(Vector2.Zero, 0f);

    /// <summary>Lays the group over the picture without an outline (shadows, flash cores).</summary>
    public void EndGroupPlain()
    {
        if (x1 <= x0) return;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = y * width + x;
                if (group[i] != 0) pixels[i] = group[i];
                group[i] = 0;
            }
        ResetBounds();
    }

    /// <summary>Sets one pixel of the picture directly (face details).</summary>
    public void Set(int x, int y, byte slot)
    {
        if (x >= 0 && y >= 0 && x < width && y < height) pixels[y * width + x] = slot;
    }

    public byte Get(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? pixels[y * width + x] : (byte)0;

    /// <summary>The picture cropped to what it covers, with the pivot (canvas pixels) carried over.</summary>
    public PixelFrame Crop(string name, Vector2 pivot)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (pixels[y * width + x] == 0) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        if (x1 < 0) return new PixelFrame(name, 1, 1, new byte[1], 0, 1);
        int w = x1 - x0 + 1, h = y1 - y0 + 1;
        var cropped = new byte[w * h];
        for (int y = 0; y < h; y++) Array.Copy(pixels, (y0 + y) * width + x0, cropped, y * w, w);
        return new PixelFrame(name, w, h, cropped, (int)MathF.Round(pivot.X) - x0, (int)MathF.Round(pivot.Y) - y0);
    }

    bool TouchesGroup(int x, int y) =>
        GroupAt(x - 1, y) || GroupAt(x + 1, y) || GroupAt(x, y - 1) || GroupAt(x, y + 1);

    bool GroupAt(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && group[y * width + x] != 0;

    void Put(int x, int y, byte slot)
    {
        group[y * width + x] = slot;
        if (x < x0) x0 = x;
        if (y < y0) y0 = y;
        if (x + 1 > x1) x1 = x + 1;
        if (y + 1 > y1) y1 = y + 1;
    }

    void Box(Vector2 min, Vector2 max, out int bx0, out int by0, out int bx1, out int by1)
    {
        bx0 = Math.Max(0, (int)MathF.Floor(min.X));
        by0 = Math.Max(0, (int)MathF.Floor(min.Y));
        bx1 = Math.Min(width, (int)MathF.Ceiling(max.X) + 1);
        by1 = Math.Min(height, (int)MathF.Ceiling(max.Y) + 1);
    }

    void ResetBounds()
    {
        x0 = y0 = int.MaxValue;
        x1 = y1 = int.MinValue;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
