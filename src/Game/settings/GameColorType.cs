namespace JusticeRoad.Game;

/// <summary>The screen's colour modes, saved as their numbers.</summary>
public enum GameColorType
{
    Colored = 0,
    Monochrome = 1,
    GreenMonochrome = 2,
}
