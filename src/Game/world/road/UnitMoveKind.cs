namespace JusticeRoad.Game;

/// <summary>Which mover of a unit made a tween: the axis it moves (and so the clamps it applies
/// and the records it clears), or a wait.</summary>
public enum UnitMoveKind
{
    X = 0,
    Y = 1,
    Z = 2,
    /// <summary>All three axes at once.</summary>
    All = 3,
    Still = 4,
}
