using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws prop shapes on a figure canvas, placed from a ground point with y up. A group
/// gets the canvas's outline ring; details go through a second canvas and land only on pixels
/// already coloured inside the outline, so a label or seam never breaks it.</summary>
internal sealed class ShapePainter
{
    readonly FigureCanvas canvas, scratch;
    readonly Vector2 ground;

    public ShapePainter(FigureCanvas canvas, Vector2 ground)
    {
        this.canvas = canvas;
        this.ground = ground;
        scratch = new FigureCanvas(canvas.width, canvas.height);
    }

    public void Group(List<ShapeDescription> shapes)
    {
        foreach (ShapeDescription s in shapes) Draw(canvas, s);
        canvas.EndGroup();
    }

    public void Details(List<ShapeDescription> shapes)
    {
        if (shapes.Count == 0) return;
        scratch.Clear();
        foreach (ShapeDescription s in shapes) Draw(scratch, s);
        scratch.EndGroupPlain();
        for (int i = 0; i < scratch.pixels.Length; i++)
            if (scratch.pixels[i] != 0 && canvas.pixels[i] > PropSlot.outline) canvas.pixels[i] = scratch.pixels[i];
    }

    /// <summary>A point of the prop's frame on the canvas.</summary>
    public Vector2 At(float x, float y) => ground + new Vector2(x, -y);

    Vector2 At(float[] p) => At(p[0], p[1]);

    void Draw(FigureCanvas c, ShapeDescription s)
    {
        byte slot = Slot(s.slot), shade = s.shade != null ? Slot(s.shade) : Shaded(s.kind) ? PropSlot.ShadeOf(slot) : slot;
        switch (s.kind)
        {
            case ShapeKind.Stroke: c.Stroke(At(s.from), At(s.to), s.radius, s.endRadius ?? s.radius, slot, shade); break;
            case ShapeKind.Disc: c.Disc(At(s.at), s.radius, slot, shade); break;
            case ShapeKind.Ellipse: Ellipse(c, At(s.at), s.size[0], s.size[1], slot, shade); break;
            case ShapeKind.Rect: Rect(c, s.at[0], s.at[1], s.size[0], s.size[1], slot); break;
            case ShapeKind.Triangle: c.Triangle(At(s.points[0]), At(s.points[1]), At(s.points[2]), slot); break;
            case ShapeKind.Line:
                c.Stroke(At(s.from[0] + 0.5f, s.from[1] + 0.5f), At(s.to[0] + 0.5f, s.to[1] + 0.5f), 0.5f, 0.5f, slot, shade);
                break;
            case ShapeKind.Pixel: c.Disc(At(s.at[0] + 0.5f, s.at[1] + 0.5f), 0.5f, slot, slot); break;
        }
    }

    // Lit from the front and above, like the figures: the lower back of a round shape is shaded.
    static void Ellipse(FigureCanvas c, Vector2 centre, float rx, float ry, byte slot, byte shade) =>
        c.Region(centre, Vector2.UnitX, -Vector2.UnitY, 1f, MathF.Max(rx, ry) + 1f, (a, b) =>
        {
            float u = a / rx, v = b / ry;
            if (u * u + v * v > 1f) return 0;
            return u * 0.55f + v * 0.85f < -0.4f ? shade : slot;
        });

    void Rect(FigureCanvas c, float x, float y, float w, float h, byte slot) =>
        c.Region(At(x + w / 2f, y + h / 2f), Vector2.UnitX, -Vector2.UnitY, 1f, MathF.Max(w, h) / 2f + 1f,
            (a, b) => MathF.Abs(a) <= w / 2f && MathF.Abs(b) <= h / 2f ? slot : (byte)0);

    static bool Shaded(ShapeKind kind) => kind is ShapeKind.Stroke or ShapeKind.Disc or ShapeKind.Ellipse;

    static byte Slot(string name)
    {
        int i = PropSlot.layout.IndexOf(name);
        return i > 0 ? (byte)i : PropSlot.metal;
    }
}
