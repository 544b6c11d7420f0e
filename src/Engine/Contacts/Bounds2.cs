using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>An axis-aligned rectangle in the drawing plane. Edges count as inside, so boxes that
/// only touch overlap.</summary>
public readonly struct Bounds2 : IEquatable<Bounds2>
{
    public readonly Vector2 min;
    public readonly Vector2 max;

    /// <summary>A rectangle around <paramref name="center"/>; a negative size is taken as its absolute value.</summary>
    public Bounds2(Vector2 center, Vector2 size)
    {
        Vector2 half = Vector2.Abs(size) * 0.5f;
        min = center - half;
        max = center + half;
    }

    Bounds2(Vector2 min, Vector2 max, bool ordered)
    {
        this.min = ordered ? min : Vector2.Min(min, max);
        this.max = ordered ? max : Vector2.Max(min, max);
    }

    /// <summary>The rectangle between two corners, given in any order.</summary>
    public static Bounds2 FromMinMax(Vector2 a, Vector2 b) => new(a, b, ordered: false);

    public Vector2 center => (min + max) * 0.5f;
    public Vector2 size => max - min;
    public Vector2 extents => (max - min) * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

    public bool Overlaps(Bounds2 other) =>
        min.X <= other.max.X && other.min.X <= max.X && min.Y <= other.max.Y && other.min.Y <= max.Y;

    /// <summary>The smallest rectangle holding both.</summary>
    public Bounds2 Encapsulate(Bounds2 other) =>
        new(Vector2.Min(min, other.min), Vector2.Max(max, other.max), ordered: true);

    public bool Equals(Bounds2 other) => min == other.min && max == other.max;
    public override bool Equals(object? obj) => obj is Bounds2 b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(min, max);
    public static bool operator ==(Bounds2 a, Bounds2 b) => a.Equals(b);
    public static bool operator !=(Bounds2 a, Bounds2 b) => !a.Equals(b);
    public override string ToString() => "(min " + min + ", max " + max + ")";
}
