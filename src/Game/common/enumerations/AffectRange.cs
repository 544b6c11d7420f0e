namespace JusticeRoad.Game;

/// <summary>The reach of a move; read by the brains.</summary>
public enum AffectRange
{
    None = 0,
    Any = 1,
    Point = 2,
    Line = 3,
    Slant = 4,
    GrabNear = 5,
}
