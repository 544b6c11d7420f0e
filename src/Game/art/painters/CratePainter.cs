using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws a wooden crate: a framed front of boards with a diagonal brace and nails, and
/// its top straight above it (depth runs up the screen, as on the road). Hit, its top board springs
/// up at one end, a crack runs through the front and a splinter sticks out.</summary>
internal sealed class CratePainter
{
    const int size = 64, frame = 3;
    static readonly Vector2 ground = new(size / 2f, size - 8f);
    readonly FigureCanvas canvas = new(size, size);
    readonly byte wood, woodShade, woodLight, nail;
    readonly float halfWidth, front, height;
    readonly int boards;

    public CratePainter(BarrierDescription d)
    {
        wood = PropSlot.Of(d.body);
        woodShade = PropSlot.ShadeOf(wood);
        woodLight = PropSlot.LightOf(wood);
        nail = PropSlot.Of(d.band);
        halfWidth = d.width / 2f;
        height = d.height;
        front = d.height - d.depth;
        boards = d.bands;
    }

    public PixelFrame Stand(bool hit)
    {
        canvas.Clear();
        canvas.Region(ground, Vector2.UnitX, -Vector2.UnitY, 1f, size, (a, b) => At(a, b, hit));
        if (hit) Splinter();
        canvas.EndGroup();
        if (hit) Crack();
        return GroundCrop.Of(canvas, hit ? "CrateHit" : "CrateStand", ground);
    }

    byte At(float a, float b, bool hit)
    {
        // A hit springs the top front board: its left end lifts two pixels.
        float lift = hit && a < 0f ? -a / halfWidth * 2.5f : 0f;
        if (MathF.Abs(a) > halfWidth || b < 0f) return 0;
        if (b > front + lift && b <= height) return Top(b - front);
        if (b > height) return 0;
        return Front(a, b, lift);
    }

    byte Top(float up)
    {
        if (up < 1f) return PropSlot.outline;
        return (int)up % 3 == 0 ? woodShade : woodLight;
    }

    byte Front(float a, float b, float lift)
    {
        float inner = halfWidth - frame;
        bool side = MathF.Abs(a) > inner, rail = b < frame || b > front - frame + lift;
        if (side || rail)
        {
            if (NailAt(a, b)) return nail;
            bool edge = (side && MathF.Abs(a) < inner + 1f && !rail) || (!side && (b < frame && b > frame - 1f || b > front - frame + lift && b < front - frame + lift + 1f));
            return edge ? PropSlot.outline : b > front - 1f + lift ? woodLight : wood;
        }
        // The brace runs from the lower left to the upper right of the panel.
        float bx = -inner, by = frame, ex = inner, ey = front - frame;
        float dx = ex - bx, dy = ey - by, off = ((a - bx) * dy - (b - by) * dx) / MathF.Sqrt(dx * dx + dy * dy);
        if (MathF.Abs(off) < 1.7f) return wood;
        if (MathF.Abs(off) < 2.6f) return PropSlot.outline;
        float boardHeight = (front - 2f * frame) / boards;
        float inBoard = (b - frame) % boardHeight;
        return inBoard < 1f ? PropSlot.outline : a < -inner + 2f ? woodShade : wood;
    }

    bool NailAt(float a, float b)
    {
        float x = halfWidth - 1.5f, low = 1.5f, high = front - 1.5f;
        return MathF.Abs(MathF.Abs(a) - x) < 0.6f && (MathF.Abs(b - low) < 0.6f || MathF.Abs(b - high) < 0.6f);
    }

    // A sharp splinter sticking out of the right side, part of the outlined group.
    void Splinter()
    {
        Vector2 At(float a, float b) => ground + new Vector2(a, -b);
        float y = front * 0.45f;
        canvas.Triangle(At(halfWidth - 1f, y - 1.5f), At(halfWidth - 1f, y + 1.5f), At(halfWidth + 4.5f, y + 3f), woodLight);
    }

    void Crack()
    {
        int x = (int)MathF.Floor(ground.X - halfWidth * 0.35f), y = (int)MathF.Floor(ground.Y - front + frame + 1f);
        int[] dx = { 1, 1, 0, 1, 1, 0, 1, -1, 1 };
        foreach (int step in dx)
        {
            x += step;
            y += 1;
            if (canvas.Get(x, y) > PropSlot.outline) canvas.Set(x, y, PropSlot.outline);
        }
    }
}
