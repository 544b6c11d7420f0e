using System.Numerics;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>The canvas looks only where a stroke can reach and where the picture lies: what it
/// draws and crops must be what a test of every pixel of the canvas gives.</summary>
public sealed class FigureCanvasTests
{
    const int size = 64;
    static readonly Vector2 light = Vector2.Normalize(new Vector2(0.55f, -0.85f));

    /// <summary>Every pixel of the canvas tested against the stroke, as a plain reading of its rule.</summary>
    static byte[] EveryPixel(Vector2 a, Vector2 b, float ra, float rb, byte slot, byte shade, float t0, float t1)
    {
        var group = new byte[size * size];
        Vector2 ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-4f), r = MathF.Max(ra, rb);
        Vector2 min = Vector2.Min(a, b) - new Vector2(r + 1), max = Vector2.Max(a, b) + new Vector2(r + 1);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (x < MathF.Floor(min.X) || y < MathF.Floor(min.Y) || x >= MathF.Ceiling(max.X) + 1 || y >= MathF.Ceiling(max.Y) + 1) continue;
                Vector2 p = new(x + 0.5f, y + 0.5f);
                float raw = Vector2.Dot(p - a, ab) / len2;
                if ((t0 > 0f && raw < t0) || (t1 < 1f && raw > t1)) continue;
                float t = Math.Clamp(raw, 0f, 1f);
                Vector2 off = p - (a + ab * t);
                float radius = ra + (rb - ra) * t;
                if (off.LengthSquared() > radius * radius) continue;
                group[y * size + x] = Vector2.Dot(off, light) < -0.4f * radius ? shade : slot;
            }
        return group;
    }

    public static TheoryData<float, float, float, float, float, float, float, float> strokes => new()
    {
        // a.x, a.y, b.x, b.y, ra, rb, t0, t1
        { 20f, 10f, 20f, 50f, 4f, 3f, 0f, 1f },          // upright limb
        { 10f, 30f, 54f, 30f, 3f, 3f, 0f, 1f },          // level limb
        { 8f, 8f, 50f, 44f, 2.5f, 5.5f, 0f, 1f },        // slanting, widening
        { 50f, 9.3f, 13.7f, 47.1f, 6f, 1.2f, 0f, 1f },   // slanting the other way, narrowing
        { 30.5f, 30.5f, 30.5f, 30.5f, 7f, 7f, 0f, 1f },  // a disc
        { 12f, 40f, 52f, 22f, 5f, 5f, 0.2f, 0.7f },      // cut at both ends
        { 32f, 6f, 33f, 58f, 0.5f, 0.5f, 0f, 1f },       // one pixel wide
        { -6f, 20f, 40f, 70f, 5f, 4f, 0f, 1f },          // running off the canvas
        { 20f, 20f, 44f, 44f, -4f, 2f, 0f, 1f },         // a negative radius still reaches as far as its size
    };

    [Theory]
    [MemberData(nameof(strokes))]
    public void A_stroke_covers_the_pixels_a_test_of_every_pixel_finds(float ax, float ay, float bx, float by, float ra, float rb, float t0, float t1)
    {
        var canvas = new FigureCanvas(size, size);
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        canvas.Stroke(a, b, ra, rb, 5, 6, t0, t1);
        canvas.EndGroupPlain();
        Assert.Equal(EveryPixel(a, b, ra, rb, 5, 6, t0, t1), canvas.pixels);
    }

    static PixelFrame SmallDisc(FigureCanvas canvas)
    {
        canvas.Disc(new Vector2(40f, 30f), 2f, 5, 6);
        canvas.EndGroup();
        return canvas.Crop("disc", new Vector2(40f, 40f));
    }

    [Fact]
    public void A_canvas_cleared_after_a_bigger_picture_crops_as_a_fresh_one()
    {
        var used = new FigureCanvas(size, size);
        used.Stroke(new Vector2(4f, 4f), new Vector2(58f, 50f), 3f, 5f, 5, 6);
        used.EndGroup();
        used.Set(62, 62, 7);
        used.Stroke(new Vector2(36f, 26f), new Vector2(44f, 34f), 3f, 3f, 5, 6);   // a group left open over the next picture
        used.Clear();
        Assert.All(used.pixels, p => Assert.Equal(0, p));

        PixelFrame again = SmallDisc(used), fresh = SmallDisc(new FigureCanvas(size, size));
        Assert.Equal((fresh.width, fresh.height, fresh.pivotX, fresh.pivotY), (again.width, again.height, again.pivotX, again.pivotY));
        Assert.Equal(fresh.pixels, again.pixels);
        Assert.Contains(FigureSlot.outline, again.pixels);
    }

    [Fact]
    public void An_empty_canvas_crops_to_one_blank_pixel()
    {
        var canvas = new FigureCanvas(size, size);
        canvas.Clear();
        PixelFrame frame = canvas.Crop("none", Vector2.Zero);
        Assert.Equal((1, 1, 0), (frame.width, frame.height, frame.pixels[0]));
    }
}
