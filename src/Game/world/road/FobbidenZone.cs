using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A polygon area of the road laid out from marker points. Play only uses its collider;
/// what it blocks is set on the collider.</summary>
public sealed class FobbidenZone : Component
{
    public GameObject?[] points = Array.Empty<GameObject?>();
    public PolygonCollider? cld;

    /// <summary>Shapes the collider from the markers' local positions, in order.</summary>
    public void Refresh()
    {
        if (cld == null) return;
        Span<Vector2> outline = points.Length <= 32 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        int n = 0;
        for (int i = 0; i < points.Length; i++)
        {
            GameObject? p = points[i];
            if (p == null) continue;
            outline[n++] = new Vector2(p.localPosition.X, p.localPosition.Y);
        }
        cld.SetPoints(outline[..n]);
    }
}
