/*
 * Tests whether outlines, boxes and rays meet, with exact float comparisons and no tolerance.
 * Polygon loops take the edge from point j to point i, starting with the one from last to first,
 * so an outline need not repeat its first point. Nothing is stored between calls, and a ray's
 * distance has meaning only when its test returns true.
 */
using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Shape tests in the drawing plane. Boundaries count as inside, like <see cref="Bounds2"/>.</summary>
internal static class PlaneGeometry
{
    /// <summary>
    /// Zero when the vectors are parallel; otherwise the sign tells on which side of a the vector b
    /// lies.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool WithinBox(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X)
        && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) => Cross(b - a, p - a) == 0f && WithinBox(a, b, p);

    /// <summary>Even-odd rule, so concave outlines work; a point on an edge is inside.</summary>
    public static bool PointInPolygon(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            Vector2 a = poly[j], b = poly[i];
            if (OnSegment(a, b, p)) return true;
            // An end exactly at the point's height counts as not above, so an outline passing that
            // height at a vertex is counted once. Horizontal edges never get here, which keeps the
            // division from being by zero. In a square from 0 to 2, point (1, 1) has only the side
            // at x = 2 to its right, so one flip makes it inside.
            if ((b.Y > p.Y) != (a.Y > p.Y))
            {
                float x = a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
                if (p.X < x) inside = !inside;
            }
        }
        return inside;
    }

    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(d - c, a - c), d2 = Cross(d - c, b - c);
        float d3 = Cross(b - a, c - a), d4 = Cross(b - a, d - a);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f)))
            return true;
        // A zero means that end lies on the other segment's line; the box check then tells whether
        // it lies on the segment itself. This catches touching ends and collinear overlap.
        return (d1 == 0f && WithinBox(c, d, a)) || (d2 == 0f && WithinBox(c, d, b))
            || (d3 == 0f && WithinBox(a, b, c)) || (d4 == 0f && WithinBox(a, b, d));
    }

    /// <summary>Either outline crosses the other, or one lies wholly inside the other.</summary>
    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        // With no edges meeting, an outline is wholly inside or wholly outside the other, so one
        // point of each decides. Neither span may be empty.
        return PointInPolygon(b, a[0]) || PointInPolygon(a, b[0]);
    }

    public static void Corners(Bounds2 box, Span<Vector2> into)
    {
        // The corners go around the box, so neighbours in the span form its sides and not its
        // diagonals.
        into[0] = box.min;
        into[1] = new Vector2(box.max.X, box.min.Y);
        into[2] = box.max;
        into[3] = new Vector2(box.min.X, box.max.Y);
    }

    /// <summary>Slab test; <paramref name="direction"/> is of unit length. Starting inside hits at 0.</summary>
    public static bool RayHitsBox(Bounds2 box, Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        distance = 0f;
        if (!Slab(box.min.X, box.max.X, origin.X, direction.X, ref near, ref far)) return false;
        if (!Slab(box.min.Y, box.max.Y, origin.Y, direction.Y, ref near, ref far)) return false;
        // For a box from 0 to 2, a ray from (-1, 1) along +X is inside between 1 and 3 and hits at
        // 1; from (1, 1) near is -1, raised to 0.
        if (far < 0f || near > far) return false;
        distance = MathF.Max(near, 0f);
        return distance <= maxDistance;
    }

    static bool Slab(float min, float max, float origin, float direction, ref float near, ref float far)
    {
        // A ray parallel to the slab never enters or leaves it, and dividing by zero could give
        // NaN for an origin on the boundary.
        if (direction == 0f) return origin >= min && origin <= max;
        float a = (min - origin) / direction, b = (max - origin) / direction;
        if (a > b) (a, b) = (b, a);
        near = MathF.Max(near, a);
        far = MathF.Min(far, b);
        return true;
    }

    /// <summary>Nearest crossing of the outline; <paramref name="direction"/> is of unit length.</summary>
    public static bool RayHitsPolygon(ReadOnlySpan<Vector2> poly, Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        if (PointInPolygon(poly, origin)) return maxDistance >= 0f;
        float best = float.PositiveInfinity;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (RayHitsSegment(poly[j], poly[i], origin, direction, out float t) && t < best) best = t;
        distance = best;
        return best <= maxDistance;
    }

    static bool RayHitsSegment(Vector2 a, Vector2 b, Vector2 origin, Vector2 direction, out float distance)
    {
        Vector2 edge = b - a, toA = a - origin;
        float denominator = Cross(direction, edge);
        distance = 0f;
        if (denominator == 0f) return Cross(toA, direction) == 0f && AlongLine(a, b, origin, direction, out distance);
        // Solves origin + t * direction = a + s * edge. From (0, 0) along +X to the segment (2,
        // -1)-(2, 1), t is 2 and s is 0.5.
        float t = Cross(toA, edge) / denominator;
        float s = Cross(toA, direction) / denominator;
        distance = t;
        return t >= 0f && s >= 0f && s <= 1f;
    }

    /// <summary>A ray running along a segment meets it at its nearer end.</summary>
    static bool AlongLine(Vector2 a, Vector2 b, Vector2 origin, Vector2 direction, out float distance)
    {
        float ta = Vector2.Dot(a - origin, direction), tb = Vector2.Dot(b - origin, direction);
        distance = 0f;
        // Ends on opposite sides of the origin mean it lies on the segment, so the distance stays
        // 0.
        if (ta < 0f && tb < 0f) return false;
        if (ta >= 0f && tb >= 0f) distance = MathF.Min(ta, tb);
        return true;
    }
}
