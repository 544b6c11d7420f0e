using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>One collider met by a ray: where and how far from the ray's origin.</summary>
public readonly struct RayHit
{
    public readonly Collider collider;
    public readonly Vector2 point;
    public readonly float distance;

    public RayHit(Collider collider, Vector2 point, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.distance = distance;
    }

    public override string ToString() => collider + " at " + distance;
}
