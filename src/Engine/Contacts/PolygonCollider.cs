/*
 * Keeps an outline in local points and a world copy that contact tests and queries read.
 * RefreshShape rebuilds the world points and their bounds from the object's position and scale, so
 * it must run after a move or SetPoints and before any shape test. The tests reject by bounds
 * where they can, then leave the exact work to PlaneGeometry.
 */
using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>An outline of a few points (road areas); convex or not. Points are local: they follow
/// the offset, position and scale like a box does.</summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] localPoints = Array.Empty<Vector2>();
    Vector2[] worldPoints = Array.Empty<Vector2>();

    public ReadOnlySpan<Vector2> points => localPoints;

    /// <summary>Sets the outline; fewer than 3 points is logged and leaves no shape.</summary>
    public void SetPoints(params ReadOnlySpan<Vector2> value)
    {
        if (value.Length < 3)
        {
            Log.Warning("Polygon collider on " + name + " needs 3 points or more, got " + value.Length + "; it takes no part.");
            localPoints = worldPoints = Array.Empty<Vector2>();
            return;
        }
        // Copied, so later changes to the caller's buffer don't reach the outline.
        localPoints = value.ToArray();
        worldPoints = new Vector2[value.Length];
    }

    internal override bool hasShape => localPoints.Length >= 3;

    internal override void RefreshShape()
    {
        if (!hasShape) { shapeBounds = default; return; }
        gameObject.World(out Vector3 p, out Vector3 s);
        Vector2 origin = new(p.X, p.Y), scale = new(s.X, s.Y);
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < localPoints.Length; i++)
        {
            // Scale applies to the offset too: origin 10, offset 1, point 2 and scale 2 give 16 on
            // an axis. Bounds are taken from the scaled points, so a negative scale still yields
            // min below max.
            Vector2 w = origin + (offset + localPoints[i]) * scale;
            worldPoints[i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        shapeBounds = Bounds2.FromMinMax(min, max);
    }

    internal override bool ShapeContains(Vector2 point) =>
        shapeBounds.Contains(point) && PlaneGeometry.PointInPolygon(worldPoints, point);

    internal override bool ShapeOverlapsBox(Bounds2 box)
    {
        if (!shapeBounds.Overlaps(box)) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        PlaneGeometry.Corners(box, corners);
        return PlaneGeometry.PolygonsOverlap(worldPoints, corners);
    }

    /// <summary>
    /// Any other kind of collider is tested as its bounds box.
    /// </summary>
    internal override bool ShapeOverlaps(Collider other) =>
        other is PolygonCollider polygon
            ? shapeBounds.Overlaps(polygon.shapeBounds) && PlaneGeometry.PolygonsOverlap(worldPoints, polygon.worldPoints)
            : ShapeOverlapsBox(other.shapeBounds);

    internal override bool ShapeRayCast(Vector2 origin, Vector2 direction, float maxDistance, out float distance) =>
        PlaneGeometry.RayHitsPolygon(worldPoints, origin, direction, maxDistance, out distance);

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // The copy needs its own arrays: RefreshShape writes worldPoints in place, so two
        // colliders sharing one would overwrite each other's shape.
        localPoints = (Vector2[])localPoints.Clone();
        worldPoints = new Vector2[localPoints.Length];
    }
}
