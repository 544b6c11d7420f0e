/*
 * Stores a corner and a size as given, unchecked, and derives the far edges from them on each
 * read.
 */
using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>A rectangle in render-target pixels: origin top-left, y down.</summary>
public readonly struct PixelRect
{
    public readonly float x, y, width, height;

    public PixelRect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public float right => x + width;
    public float bottom => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);

    /// <summary>
    /// Right and bottom edges are outside, so touching rectangles share no point and a zero size
    /// contains none.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < right && p.Y >= y && p.Y < bottom;

    public override string ToString() => "(" + x + ", " + y + ", " + width + " x " + height + ")";
}
