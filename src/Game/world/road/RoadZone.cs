using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A trapezoid road: the far and the near ground line each have their own extent along x,
/// and the far edge slants down to the near line outside the far line's extent.</summary>
public sealed class RoadZone : Road
{
    /// <summary>Left and right end of the far line, at depth height.X.</summary>
    public Vector2 topWidth = defaultWidth;
    /// <summary>Left and right end of the near line, at depth height.Y.</summary>
    public Vector2 bottomWidth = defaultWidth;

    public RoadZone()
    {
        width = defaultWidth;
        height = defaultHeight;
    }

    /// <summary>Both lines at one depth leave no slope to follow: the width there is the far line's.</summary>
    public override Vector2 GetWidth(float heightPos)
    {
        float t = InverseLerp(height.X, height.Y, heightPos);
        return topWidth + (bottomWidth - topWidth) * t;
    }

    public override Vector2 GetMaxWidth() => bottomWidth;

    public override Vector2 GetHeight(float widthPos)
    {
        if (topWidth.X <= widthPos && widthPos <= topWidth.Y) return height;
        float t = widthPos < topWidth.X
            ? InverseLerp(topWidth.X, bottomWidth.X, widthPos)
            : InverseLerp(topWidth.Y, bottomWidth.Y, widthPos);
        return new Vector2(height.X + (height.Y - height.X) * t, height.Y);
    }
}
