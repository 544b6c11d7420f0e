/*
 * Draws one head per call to Draw, which first copies the skeleton's head position and axes into
 * fields that the helpers read. Skull, jaw, nose, hair and headwear are layered in that order into
 * one canvas group, then the group is closed and the face is set pixel by pixel on the result. At
 * and Region turn head units into canvas positions, so shapes follow the head's tilt. In Region's
 * tests, slot 0 means that nothing is painted.
 */
using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws a figure's head group: skull, jaw and nose, hair, cap, headband or beard, then
/// the face on top. Shapes are placed in the head's own frame (a forward, b up, in head radii),
/// so the head reads the same leaning, lying or upright.</summary>
internal sealed class HeadPainter
{
    readonly FigureDescription figure;
    readonly Proportions p;
    readonly FigureCanvas canvas;
    /// <summary>
    /// Set at the start of Draw; the helpers are only meaningful after that.
    /// </summary>
    Vector2 c, f, u;
    float r;

    public HeadPainter(FigureDescription figure, Proportions p, FigureCanvas canvas)
    {
        this.figure = figure;
        this.p = p;
        this.canvas = canvas;
    }

    public void Draw(Skeleton s)
    {
        c = s.headCenter; f = s.headForward; u = s.headUp; r = p.headRadius;
        canvas.Region(c, f, u, r, 1.2f, (a, b) => In(a, b, 0f, 0f, 1f) ? Skin(a, b) : (byte)0);
        canvas.Disc(At(0.32f, -0.52f), 0.55f * r, FigureSlot.skin, FigureSlot.skinShade);
        // The nose is never smaller than one pixel in radius, so small heads keep their profile.
        canvas.Disc(At(0.98f, -0.1f), MathF.Max(1f, 0.17f * r), FigureSlot.skin, FigureSlot.skin);
        DrawHair();
        DrawHeadwear();
        // The group must be closed before the face, because Put reads finished pixels back from
        // the canvas.
        canvas.EndGroup();
        DrawFace();
    }

    void DrawHair()
    {
        switch (figure.hair)
        {
            case HairStyle.Short: Cap(1.12f); break;
            case HairStyle.Spiky: Cap(1.12f); Spikes(); break;
            case HairStyle.Long: Cap(1.14f); Lock(-0.55f, 0.2f, -0.8f, -1.75f, 0.5f, 0.4f); break;
            case HairStyle.Ponytail:
                Cap(1.12f);
                Lock(-0.8f, 0.5f, -1.75f, -0.45f, 0.33f, 0.22f);
                canvas.Disc(At(-0.95f, 0.42f), 0.26f * r, FigureSlot.accent, FigureSlot.accentShade);
                break;
            case HairStyle.Mohawk:
                Lock(0.45f, 0.95f, -0.25f, 1.38f, 0.3f, 0.34f);
                Lock(-0.25f, 1.38f, -0.95f, 0.75f, 0.34f, 0.28f);
                break;
            case HairStyle.FlatTop:
                canvas.Region(c, f, u, r, 1.6f, (a, b) =>
                    (a > -1.05f && a < 0.8f && b > 0.25f && b < 1.45f) || (In(a, b, 0, 0, 1.12f) && a < -0.15f && b > -0.5f) ? Hair(a, b) : (byte)0);
                break;
        }
    }

    /// <summary>
    /// The hairline drops towards the face: b must pass 0.32 at the middle of the head but 0.1 at a
    /// = 1. Behind a = -0.2 the hair reaches down to -0.55. The extra 0.2 gives Region a margin
    /// around the shape.
    /// </summary>
    void Cap(float k) => canvas.Region(c, f, u, r, k + 0.2f, (a, b) =>
        In(a, b, 0f, 0f, k) && (b > 0.32f - 0.22f * a || (a < -0.2f && b > -0.55f)) ? Hair(a, b) : (byte)0);

    void Spikes()
    {
        for (int i = 0; i < 5; i++)
        {
            // Angles run from forward towards up: 62, 92, 122, 152 and 182 degrees, from just
            // before the crown to the back. Each tip is turned a further 0.35 radians, so the
            // spikes lean backwards.
            float angle = (62f + 30f * i) * (MathF.PI / 180f), spread = 0.26f;
            byte slot = i % 2 == 0 ? FigureSlot.hair : FigureSlot.hairShade;
            canvas.Triangle(Polar(0.8f, angle - spread), Polar(0.8f, angle + spread), Polar(1.7f, angle + 0.35f), slot);
        }
    }

    void Lock(float a0, float b0, float a1, float b1, float r0, float r1) =>
        canvas.Stroke(At(a0, b0), At(a1, b1), r0 * r, r1 * r, FigureSlot.hair, FigureSlot.hairShade);

    void DrawHeadwear()
    {
        // The order is the layering: a cap goes over a headband or bandana when a figure has both.
        if (figure.Find(AccessoryKind.Beard) is { } beard)
        {
            byte slot = Slot(beard);
            // The second circle shares the jaw's centre but has radius 0.68 against 0.55, so the
            // beard stands out beyond the chin.
            canvas.Region(c, f, u, r, 1.3f, (a, b) =>
                (In(a, b, 0f, 0f, 1.08f) || In(a, b, 0.32f, -0.52f, 0.68f)) && b < -0.42f + 0.12f * a && a > -0.25f ? slot : (byte)0);
        }
        if (figure.Find(AccessoryKind.Headband) is { } band)
        {
            byte slot = Slot(band);
            canvas.Region(c, f, u, r, 1.2f, (a, b) => In(a, b, 0f, 0f, 1.1f) && b > 0.2f && b < 0.5f ? slot : (byte)0);
            canvas.Stroke(At(-0.95f, 0.38f), At(-1.85f, 0.05f), 0.17f * r, 0.15f * r, slot, FigureSlot.ShadeOf(slot));
            canvas.Stroke(At(-0.95f, 0.3f), At(-1.55f, -0.4f), 0.17f * r, 0.15f * r, slot, FigureSlot.ShadeOf(slot));
        }
        if (figure.Find(AccessoryKind.Bandana) is { } bandana) GearPainter.Bandana(canvas, c, f, u, r, Slot(bandana));
        if (figure.Find(AccessoryKind.Cap) is { } cap)
        {
            byte slot = Slot(cap);
            canvas.Region(c, f, u, r, 1.3f, (a, b) => In(a, b, 0f, 0f, 1.15f) && b > 0.3f - 0.1f * a ? slot : (byte)0);
            canvas.Stroke(At(0.5f, 0.36f), At(1.5f, 0.22f), 0.18f * r, 0.15f * r, FigureSlot.ShadeOf(slot), FigureSlot.ShadeOf(slot));
        }
    }

    void DrawFace()
    {
        Vector2 eye = At(0.5f, 0.02f);
        Put(eye, FigureSlot.outline);
        Put(eye - u, FigureSlot.outline);
        Put(eye - f, FigureSlot.eye);
        // These two styles get no Cap hair, so the brow is marked in the hair colour.
        if (figure.hair is HairStyle.Bald or HairStyle.Mohawk) Put(eye + u * 1.4f, FigureSlot.hair);
        Put(At(0.78f, -0.52f), FigureSlot.skinShade);
        Put(At(-0.12f, -0.08f), FigureSlot.skinShade);
    }

    // Face marks only go on skin, so they never touch the outline ring.
    void Put(Vector2 at, byte slot)
    {
        // Floor rather than a bare cast, which would round -0.4 up to 0 instead of down to -1.
        int x = (int)MathF.Floor(at.X), y = (int)MathF.Floor(at.Y);
        if (canvas.Get(x, y) == FigureSlot.skin) canvas.Set(x, y, slot);
    }

    /// <summary>
    /// Light comes from the front and above. Straight down, b = -0.7 gives -0.595 and stays lit,
    /// while b = -1 gives -0.85 and is shaded.
    /// </summary>
    byte Skin(float a, float b) => a * 0.55f + b * 0.85f < -0.6f ? FigureSlot.skinShade : FigureSlot.skin;
    byte Hair(float a, float b) => a * 0.55f + b * 0.85f < -0.35f ? FigureSlot.hairShade : FigureSlot.hair;

    static bool In(float a, float b, float ca, float cb, float k) => (a - ca) * (a - ca) + (b - cb) * (b - cb) <= k * k;

    Vector2 At(float a, float b) => c + f * (a * r) + u * (b * r);
    Vector2 Polar(float radius, float angle) => At(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    static byte Slot(AccessoryDescription a)
    {
        int i = FigureSlot.layout.IndexOf(a.SlotName);
        // An unknown name gives -1 and falls back to accent. So does index 0, which Region would
        // treat as nothing to paint.
        return i > 0 ? (byte)i : FigureSlot.accent;
    }
}
