namespace JusticeRoad.Game;

/// <summary>What the fighter of a character marker does once it is made.</summary>
public enum Behavior
{
    None = -1,
    Normal = 0,
    Raid = 1,
    SnipeFromLeft = 2,
    SnipeFromRight = 3,
    Rest = 4,
    Hidden = 5,
    DashFromLeft = 6,
    DashFromRight = 7,
    KeepShooting = 8,
}
