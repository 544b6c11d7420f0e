using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws the debris a barrier breaks into, each at four turns of its tumble, with the
/// outline and the centre pivot of the effect debris. Bits that look the same half a turn on
/// turn in eighths.</summary>
internal sealed class BarrierDebrisPainter
{
    public const int turns = 4;
    const int size = 40;
    static readonly Vector2 centre = new(size / 2f, size / 2f);
    readonly FigureCanvas c = new(size, size);
    readonly byte wood, woodShade, woodLight, band, bandShade;
    readonly float s;

    public BarrierDebrisPainter(BarrierDescription d)
    {
        wood = PropSlot.Of(d.body);
        woodShade = PropSlot.ShadeOf(wood);
        woodLight = PropSlot.LightOf(wood);
        band = PropSlot.Of(d.band);
        bandShade = PropSlot.ShadeOf(band);
        s = d.debrisSize;
    }

    public PixelFrame Draw(DebrisShape shape, int turn)
    {
        c.Clear();
        bool symmetric = shape is DebrisShape.Plank or DebrisShape.Chip;
        float angle = turn * (symmetric ? 45f : 90f) + (int)shape * 15f;
        Vector2 f = Skeleton.Dir(angle + 90f), u = Skeleton.Dir(angle + 180f);
        switch (shape)
        {
            case DebrisShape.Stave: Stave(f, u); break;
            case DebrisShape.Hoop: Hoop(f, u, turn); break;
            case DebrisShape.Plank: Plank(f, u); break;
            case DebrisShape.Splinter: c.Triangle(centre - f * s, centre + f * (s * 0.9f) + u * 0.6f, centre + u * 2.2f - f * (s * 0.2f), woodLight); break;
            default: c.Stroke(centre - f * 1.5f, centre + f * 1.5f, s * 0.32f, s * 0.24f, wood, woodShade); break;
        }
        c.EndGroup();
        return c.Crop("Debris" + shape + turn, centre);
    }

    // A curved length of stave, bowed like the barrel's side.
    void Stave(Vector2 f, Vector2 u)
    {
        Vector2 last = Vector2.Zero;
        for (int i = 0; i <= 4; i++)
        {
            float t = -1f + i * 0.5f;
            Vector2 p = centre + f * (t * s * 1.1f) + u * (s * 0.35f * (1f - t * t));
            if (i > 0) c.Stroke(last, p, 1.5f, 1.5f, wood, woodShade);
            last = p;
        }
    }

    // A hoop tumbling: round, then on a slant, then edge on, then slanting back.
    void Hoop(Vector2 f, Vector2 u, int turn)
    {
        float rx = s * 0.85f, ry = rx * MathF.Max(0.16f, MathF.Abs(MathF.Cos(turn * MathF.PI / 4f)));
        float ix = rx - 1.4f, iy = ry - 1.4f;
        c.Region(centre, f, u, 1f, rx + 1f, (a, b) =>
        {
            if (Sq(a / rx) + Sq(b / ry) > 1f) return 0;
            bool hole = iy > 0.3f && Sq(a / ix) + Sq(b / iy) < 1f;
            return hole ? (byte)0 : b < 0f ? bandShade : band;
        });
    }

    void Plank(Vector2 f, Vector2 u) =>
        c.Region(centre, f, u, 1f, s + 2f, (a, b) =>
        {
            if (MathF.Abs(a) > s || MathF.Abs(b) > 1.6f) return 0;
            if (MathF.Abs(a - (s - 1.5f)) < 0.7f && MathF.Abs(b) < 0.7f) return band;
            return b < -0.4f ? woodShade : MathF.Abs(a) < s - 3f && b > 0.8f ? woodLight : wood;
        });

    static float Sq(float v) => v * v;
}
