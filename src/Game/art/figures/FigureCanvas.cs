using System.Numerics;
using System.Runtime.Intrinsics;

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
    // What the picture may cover, so the crop and the clearing look only there.
    int picX0, picY0, picX1, picY1;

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
        for (int y = picY0; y < picY1; y++) Array.Clear(pixels, y * width + picX0, picX1 - picX0);
        // A group is cleared as it closes; only one left open needs more.
        if (x1 > x0) Array.Clear(group);
        ResetBounds();
        picX0 = picY0 = 0;
        picX1 = picY1 = 0;
    }

    /// <summary>A thick rounded segment whose radius runs from <paramref name="ra"/> to
    /// <paramref name="rb"/>, or only the part between t0 and t1 along it (cut flat there).</summary>
    public void Stroke(Vector2 a, Vector2 b, float ra, float rb, byte slot, byte shade, float t0 = 0f, float t1 = 1f)
    {
        float r = MathF.Max(ra, rb);
        Vector2 ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        Box(Vector2.Min(a, b) - new Vector2(r + 1), Vector2.Max(a, b) + new Vector2(r + 1), out int bx0, out int by0, out int bx1, out int by1);
        float reach = MathF.Max(MathF.Abs(ra), MathF.Abs(rb)) + reachMargin;
        for (int y = by0; y < by1; y++)
        {
            if (!RowReach(a, ab, y + 0.5f, reach, out float left, out float right)) continue;
            int rx0 = Math.Max(bx0, (int)MathF.Floor(left - 0.5f)), rx1 = Math.Min(bx1, (int)MathF.Ceiling(right - 0.5f) + 1);
            StrokeRow(a, ab, len2, ra, rb, slot, shade, t0, t1, y, rx0, rx1);
        }
    }

    static readonly Vector128<float> laneOffsets = Vector128.Create(0.5f, 1.5f, 2.5f, 3.5f);

    /// <summary>One row of a stroke, four pixels at a time. The vector sums are written out lane by
    /// lane, the same operations in the same order as one pixel at a time, so the same pixels.</summary>
    void StrokeRow(Vector2 a, Vector2 ab, float len2, float ra, float rb, byte slot, byte shade, float t0, float t1, int y, int rx0, int rx1)
    {
        float py = y + 0.5f, rowDot = (py - a.Y) * ab.Y;
        var ax = Vector128.Create(a.X); var abx = Vector128.Create(ab.X);
        var ay = Vector128.Create(a.Y); var aby = Vector128.Create(ab.Y);
        var vpy = Vector128.Create(py); var vRowDot = Vector128.Create(rowDot); var vLen2 = Vector128.Create(len2);
        var vRa = Vector128.Create(ra); var vRange = Vector128.Create(rb - ra);
        var lightX = Vector128.Create(light.X); var lightY = Vector128.Create(light.Y);
        var threshold = Vector128.Create(shadeThreshold);
        var zero = Vector128<float>.Zero; var one = Vector128<float>.One;
        var vt0 = Vector128.Create(t0); var vt1 = Vector128.Create(t1);
        bool cutStart = t0 > 0f, cutEnd = t1 < 1f;
        int row = y * width, first = int.MaxValue, last = -1;
        for (int x = rx0; x < rx1; x += 4)
        {
            // x + 0.5 for each lane: exact in floats at canvas sizes.
            Vector128<float> px = Vector128.Create((float)x) + laneOffsets;
            Vector128<float> raw = ((px - ax) * abx + vRowDot) / vLen2;
            Vector128<float> t = Vector128.ConditionalSelect(Vector128.LessThan(raw, zero), zero,
                Vector128.ConditionalSelect(Vector128.GreaterThan(raw, one), one, raw));
            Vector128<float> offX = px - (ax + abx * t), offY = vpy - (ay + aby * t);
            Vector128<float> radius = vRa + vRange * t;
            Vector128<float> inside = Vector128.LessThanOrEqual(offX * offX + offY * offY, radius * radius);
            if (cutStart) inside = Vector128.AndNot(inside, Vector128.LessThan(raw, vt0));
            if (cutEnd) inside = Vector128.AndNot(inside, Vector128.GreaterThan(raw, vt1));
            uint hits = inside.ExtractMostSignificantBits();
            if (hits == 0) continue;
            uint shaded = Vector128.LessThan(offX * lightX + offY * lightY, threshold * radius).ExtractMostSignificantBits();
            for (int lane = 0; lane < 4 && x + lane < rx1; lane++)
            {
                if ((hits & (1u << lane)) == 0) continue;
                group[row + x + lane] = (shaded & (1u << lane)) != 0 ? shade : slot;
                if (first == int.MaxValue) first = x + lane;
                last = x + lane;
            }
        }
        if (last >= 0) Cover(ref x0, ref y0, ref x1, ref y1, first, y, last + 1, y + 1);
    }

    const float reachMargin = 0.25f;

    /// <summary>The x span of a row that lies within <paramref name="reach"/> of the segment from
    /// <paramref name="a"/> along <paramref name="ab"/>: every point of a stroke no wider than the
    /// reach lies inside it, so the pixels outside need no test. The margin over the stroke's
    /// widest radius covers the rounding of the per-pixel test.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    static bool RowReach(Vector2 a, Vector2 ab, float rowY, float reach, out float left, out float right)
    {
        float s0 = 0f, s1 = 1f;
        if (MathF.Abs(ab.Y) < 1e-6f)
        {
            if (MathF.Abs(a.Y - rowY) > reach) { left = right = 0f; return false; }
        }
        else
        {
            float u0 = (rowY - reach - a.Y) / ab.Y, u1 = (rowY + reach - a.Y) / ab.Y;
            s0 = MathF.Max(0f, MathF.Min(u0, u1));
            s1 = MathF.Min(1f, MathF.Max(u0, u1));
            if (s0 > s1) { left = right = 0f; return false; }
        }
        float xa = a.X + ab.X * s0, xb = a.X + ab.X * s1;
        left = MathF.Min(xa, xb) - reach;
        right = MathF.Max(xa, xb) + reach;
        return true;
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
        int ex0 = Math.Max(0, x0 - 1), ey0 = Math.Max(0, y0 - 1), ex1 = Math.Min(width, x1 + 1), ey1 = Math.Min(height, y1 + 1);
        Cover(ex0, ey0, ex1, ey1);
        for (int y = ey0; y < ey1; y++)
            for (int x = ex0; x < ex1; x++)
            {
                int i = y * width + x;
                if (group[i] != 0) { pixels[i] = group[i]; continue; }
                bool touches = (x > 0 && group[i - 1] != 0) || (x + 1 < width && group[i + 1] != 0)
                    || (y > 0 && group[i - width] != 0) || (y + 1 < height && group[i + width] != 0);
                if (!touches) continue;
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
        Cover(x0, y0, x1, y1);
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
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        pixels[y * width + x] = slot;
        Cover(x, y, x + 1, y + 1);
    }

    public byte Get(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? pixels[y * width + x] : (byte)0;

    /// <summary>The picture cropped to what it covers, with the pivot (canvas pixels) carried over.</summary>
    public PixelFrame Crop(string name, Vector2 pivot)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = picY0; y < picY1; y++)
            for (int x = picX0; x < picX1; x++)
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

    void Cover(int cx0, int cy0, int cx1, int cy1)
    {
        if (picX1 <= picX0) { picX0 = cx0; picY0 = cy0; picX1 = cx1; picY1 = cy1; return; }
        Cover(ref picX0, ref picY0, ref picX1, ref picY1, cx0, cy0, cx1, cy1);
    }

    static void Cover(ref int bx0, ref int by0, ref int bx1, ref int by1, int cx0, int cy0, int cx1, int cy1)
    {
        bx0 = Math.Min(bx0, cx0); by0 = Math.Min(by0, cy0);
        bx1 = Math.Max(bx1, cx1); by1 = Math.Max(by1, cy1);
    }

    void ResetBounds()
    {
        x0 = y0 = int.MaxValue;
        x1 = y1 = int.MinValue;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
