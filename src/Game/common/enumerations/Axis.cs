namespace JusticeRoad.Game;

/// <summary>Which distance a unit measures: along the road only, or straight through space.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
    /// <summary>The straight distance in space.</summary>
    All = 3,
}
