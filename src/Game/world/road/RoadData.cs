namespace JusticeRoad.Game;

/// <summary>A stage's road: a rectangle, or a trapezoid when the top and bottom lines have
/// extents of their own.</summary>
public sealed class RoadData
{
    /// <summary>Left and right end along x.</summary>
    public float[] width = { -10f, 10f };
    /// <summary>Far and near ground line.</summary>
    public float[] height = { -1f, -4f };
    public float[]? topWidth;
    public float[]? bottomWidth;
}
