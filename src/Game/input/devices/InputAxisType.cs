namespace JusticeRoad.Game;

/// <summary>The any-pad stick axes, read by name ("Horizontal", "Vertical").</summary>
public enum InputAxisType
{
    Horizontal = 0,
    Vertical = 1,
}
