using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws the heavier street gear: a bandana tied over the skull with its knot and tails
/// at the back, and a heavy chain hanging in a loop from the belt, front to back.</summary>
internal static class GearPainter
{
    /// <summary>Into the head group, in the head's frame (forward f, up u, head radius r).</summary>
    public static void Bandana(FigureCanvas canvas, Vector2 c, Vector2 f, Vector2 u, float r, byte slot)
    {
        byte shade = FigureSlot.ShadeOf(slot);
        canvas.Region(c, f, u, r, 1.3f, (a, b) =>
        {
            if (a * a + b * b > 1.16f * 1.16f) return 0;
            float edge = 0.2f - 0.12f * a;
            if (b < edge) return 0;
            return b < edge + 0.16f || a * 0.55f + b * 0.85f < -0.2f ? shade : slot;
        });
        Vector2 knot = c + f * (-1.02f * r) + u * (0.3f * r);
        canvas.Disc(knot, 0.2f * r, shade, shade);
        canvas.Stroke(knot, knot + f * (-0.75f * r) + u * (-0.15f * r), 0.15f * r, 0.1f * r, slot, shade);
        canvas.Stroke(knot, knot + f * (-0.5f * r) + u * (-0.6f * r), 0.15f * r, 0.1f * r, shade, shade);
    }

    /// <summary>A group of its own, drawn after the body so the links get their outline: beads
    /// along a sagging curve from the front of the belt to the back, every other one holed.</summary>
    public static void Chain(FigureCanvas canvas, Skeleton s, Proportions p, byte slot)
    {
        Vector2 belt = s.hip + (s.neck - s.hip) * 0.24f;
        Vector2 front = belt + s.torsoForward * (p.waistRadius * 0.75f), back = belt - s.torsoForward * (p.waistRadius * 0.55f);
        Vector2 sag = (front + back) / 2f + new Vector2(0f, p.thigh * 0.95f);
        float length = Vector2.Distance(front, sag) + Vector2.Distance(sag, back);
        int beads = Math.Max(4, (int)(length / 2.2f));
        for (int i = 0; i <= beads; i++)
        {
            float t = i / (float)beads;
            Vector2 at = (1 - t) * (1 - t) * front + 2 * t * (1 - t) * sag + t * t * back;
            canvas.Disc(at, 1.05f, slot, slot);
            if (i % 2 == 1) canvas.Disc(at, 0.4f, FigureSlot.outline, FigureSlot.outline);
        }
    }
}
