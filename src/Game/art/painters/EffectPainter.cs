/*
 * Paints the shadow, spark, dust, flash and debris sprites on one shared 48 by 48 canvas. Each
 * public method takes the same path: clear the canvas, draw shapes in slot colours, close the
 * group through Commit, then crop to a named PixelFrame whose pivot is the centre or, for dust,
 * the ground. Sizes come from the EffectDescription. Because the canvas is shared, one frame must
 * be finished before the next is begun.
 */
using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws the effect frames with the figure canvas, so they get the same outline.</summary>
internal sealed class EffectPainter
{
    const int size = 48;
    static readonly Vector2 center = new(size / 2f, size / 2f);
    readonly EffectDescription d;
    readonly FigureCanvas c = new(size, size);

    public EffectPainter(EffectDescription d) => this.d = d;

    public PixelFrame Shadow()
    {
        c.Clear();
        float rx = d.shadowWidth / 2f, ry = d.shadowHeight / 2f;
        // With a scale of 1, a and b are distances in pixels from the centre, so the test is the
        // plain ellipse equation; 0 leaves a pixel unpainted.
        c.Region(center, Vector2.UnitX, -Vector2.UnitY, 1f, rx + 1f,
            (a, b) => a * a / (rx * rx) + b * b / (ry * ry) <= 1f ? EffectSlot.shadow : (byte)0);
        Commit(false);
        return c.Crop("Shadow", center);
    }

    /// <summary>A small four-point star, the full eight-point burst, then its scattered tips.</summary>
    public PixelFrame Spark(int frame)
    {
        c.Clear();
        float r = d.sparkRadius;
        if (frame == 0) Star(4, r * 0.6f, r * 0.22f, 45f);
        else if (frame == 1) Star(8, r * 1.1f, r * 0.3f, 0f);
        else
            for (int i = 0; i < 8; i++)
            {
                // The eight strokes lie at 22, 67 and so on up to 337 degrees, in the gaps between
                // frame 1's points, which sit at multiples of 45.
                Vector2 dir = Skeleton.Dir(i * 45f + 22f);
                c.Stroke(center + dir * (r * 0.7f), center + dir * (r * 1.05f), 1.2f, 0.8f, EffectSlot.yellow, EffectSlot.orange);
            }
        Commit(true);
        return c.Crop("Spark" + frame, center);
    }

    public PixelFrame Dust(int frame)
    {
        c.Clear();
        float r = d.dustRadius * (0.7f + 0.25f * frame);
        Vector2 ground = new(center.X, size - 4);
        for (int i = -1; i <= 1; i++)
        {
            float spread = (6f + 4f * frame) * i, lift = frame * 3f + (i == 0 ? 2f : 0f);
            // This size hides the canvas constant inside the loop. The middle puff's radius runs
            // 0.7, 0.95, then 1.2 * 0.7 = 0.84 of dustRadius, so the cloud swells and then thins.
            float size = r * (i == 0 ? 1f : 0.75f) * (frame == 2 ? 0.7f : 1f);
            c.Disc(ground + new Vector2(spread, -r - lift), size, frame == 2 ? EffectSlot.dustShade : EffectSlot.dust, EffectSlot.dustShade);
        }
        Commit(true);
        PixelFrame f = c.Crop("Dust" + frame, ground);
        // The pivot row becomes the cropped height, so the cloud stands on the row just under its
        // lowest pixel, wherever the crop ended.
        return new PixelFrame(f.name, f.width, f.height, f.pixels, f.pivotX, f.height);
    }

    public PixelFrame Flash(int frame)
    {
        c.Clear();
        float r = d.flashRadius;
        if (frame == 0) Star(4, r * 0.5f, r * 0.25f, 0f);
        else if (frame == 1)
        {
            Star(4, r, r * 0.15f, 0f);
            Star(4, r * 0.55f, r * 0.12f, 45f);
        }
        else
            for (int i = 0; i < 4; i++) c.Disc(center + Skeleton.Dir(i * 90f + 45f) * (r * 0.8f), 1.5f, EffectSlot.white, EffectSlot.flashEdge);
        Commit(frame != 1);
        // The core is a second group, closed without an outline, so it goes on over the finished
        // star.
        c.Disc(center, frame == 1 ? 2f : 0f, EffectSlot.white, EffectSlot.white);
        Commit(false);
        return c.Crop("Flash" + frame, center);
    }

    /// <summary>A brick chunk, a shard, a splinter of wood and a pebble, each at a quarter turn.</summary>
    public PixelFrame Debris(int kind, int turn)
    {
        c.Clear();
        // The chunk and the splinter look the same half a turn on, so they turn in eighths.
        float s = d.debrisSize, angle = turn * (kind % 2 == 0 ? 45f : 90f) + kind * 20f;
        // f and u are at right angles and already scaled by debrisSize. Kind 1 at turn 2, for
        // example, has an angle of 2 * 90 + 20 = 200 degrees.
        Vector2 f = Skeleton.Dir(angle + 90f) * s, u = Skeleton.Dir(angle + 180f) * s;
        switch (kind)
        {
            case 0:
                c.Stroke(center - f * 0.5f, center + f * 0.5f, s * 0.35f, s * 0.35f, EffectSlot.debris, EffectSlot.debrisShade);
                break;
            case 1: c.Triangle(center - f * 0.6f - u * 0.3f, center + f * 0.6f - u * 0.4f, center + u * 0.6f, EffectSlot.debris); break;
            case 2: c.Stroke(center - f * 0.8f, center + f * 0.8f, 1f, 1f, EffectSlot.debrisShade, EffectSlot.debrisShade); break;
            default:
                c.Stroke(center - f * 0.25f, center + f * 0.25f, s * 0.3f, s * 0.22f, EffectSlot.debris, EffectSlot.debrisShade);
                break;
        }
        Commit(true);
        return c.Crop("Debris" + kind + "_" + turn, center);
    }

    // A star of long points (every other one shorter when there are more than four) round a
    // white core.
    void Star(int points, float outer, float inner, float turn)
    {
        // Half the angle between points, so neighbouring triangles share their base corners: 45
        // degrees for four points, 22.5 for eight.
        float half = 180f / points;
        for (int i = 0; i < points; i++)
        {
            float a = turn + i * 360f / points;
            float tip = i % 2 == 1 && points > 4 ? outer * 0.62f : outer;
            c.Triangle(center + Skeleton.Dir(a - half) * inner, center + Skeleton.Dir(a + half) * inner,
                center + Skeleton.Dir(a) * tip, EffectSlot.yellow);
            // The narrower orange tip has to follow the yellow triangle, since it is painted over
            // its outer part.
            c.Triangle(center + Skeleton.Dir(a - half * 0.35f) * (tip * 0.55f), center + Skeleton.Dir(a + half * 0.35f) * (tip * 0.55f),
                center + Skeleton.Dir(a) * tip, EffectSlot.orange);
        }
        c.Disc(center, inner * 1.05f, EffectSlot.white, EffectSlot.white);
    }

    void Commit(bool outlined)
    {
        if (outlined) c.EndGroup();
        else c.EndGroupPlain();
    }
}
