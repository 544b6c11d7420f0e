namespace JusticeRoad.Game;

/// <summary>Where along x a marker places its object: where it stands, or off a screen edge.</summary>
public enum ScreenAnchor
{
    None = 0,
    Left = 1,
    Right = 2,
}
