using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The walkable ground of a stage: a rectangle from <see cref="width"/> along the road
/// and <see cref="height"/> in depth (ground lines, far first). Every road and stage border of a
/// unit comes from here.</summary>
public class Road : Component
{
    public static readonly Vector2 defaultWidth = new(-10f, 10f);
    public static readonly Vector2 defaultHeight = new(-1f, -4f);

    /// <summary>Left and right end along x.</summary>
    public Vector2 width = defaultWidth;
    /// <summary>Far (top) and near (bottom) ground line.</summary>
    public Vector2 height = defaultHeight;

    /// <summary>The extent along x at ground depth <paramref name="heightPos"/>: (left, right).</summary>
    public virtual Vector2 GetWidth(float heightPos) => width;

    public virtual Vector2 GetMaxWidth() => width;

    /// <summary>The ground-line range at road position <paramref name="widthPos"/>: (far, near).</summary>
    public virtual Vector2 GetHeight(float widthPos) => height;

    public virtual Vector2 GetMaxHeight() => height;

    /// <summary>The depth of the road.</summary>
    public float GetRoadSideDistance() => MathF.Abs(height.X - height.Y);

    /// <summary>Where <paramref name="v"/> lies from a (0) to b (1), clamped; 0 when a equals b.</summary>
    protected static float InverseLerp(float a, float b, float v)
    {
        if (a == b) return 0f;
        return Math.Clamp((v - a) / (b - a), 0f, 1f);
    }
}
