/*
 * Keeps its world rectangle in shapeBounds: RefreshShape computes it from the transform and the
 * other overrides only read it, so a refresh must come first after a move or resize.
 */
using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>An axis-aligned box; its world size is the size times the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    internal override void RefreshShape()
    {
        gameObject.World(out Vector3 p, out Vector3 s);
        // At x 10 with offset 2 and x scale -1 the center is 8; Bounds2 drops the size's sign.
        var center = new Vector2(p.X + offset.X * s.X, p.Y + offset.Y * s.Y);
        shapeBounds = new Bounds2(center, new Vector2(size.X * s.X, size.Y * s.Y));
    }

    internal override bool ShapeContains(Vector2 point) => shapeBounds.Contains(point);
    internal override bool ShapeOverlapsBox(Bounds2 box) => shapeBounds.Overlaps(box);

    /// <summary>
    /// Any other shape tests itself against this rectangle.
    /// </summary>
    internal override bool ShapeOverlaps(Collider other) =>
        other is BoxCollider ? shapeBounds.Overlaps(other.shapeBounds) : other.ShapeOverlapsBox(shapeBounds);

    internal override bool ShapeRayCast(Vector2 origin, Vector2 direction, float maxDistance, out float distance) =>
        PlaneGeometry.RayHitsBox(shapeBounds, origin, direction, maxDistance, out distance);
}
