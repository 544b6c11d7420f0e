/*
 * Stores a corner and a size, and works out the far edges and centre from them on each read, so
 * the tests below always agree with the fields.
 */
using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>An axis-aligned rectangle in world units, y up; (x, y) is the bottom-left corner.</summary>
public readonly struct WorldRect
{
    public readonly float x, y, width, height;

    public WorldRect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public static WorldRect FromCenter(Vector2 center, float width, float height) =>
        new(center.X - width / 2f, center.Y - height / 2f, width, height);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>
    /// Edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>
    /// Strict, unlike Contains: x spans 0 to 2 and 2 to 4 only touch, and 2 &lt; 2 fails.
    /// </summary>
    public bool Overlaps(WorldRect o) => o.x < xMax && o.xMax > x && o.y < yMax && o.yMax > y;

    public override string ToString() => "(" + x + ", " + y + ", " + width + " x " + height + ")";
}
