namespace JusticeRoad.Game;

/// <summary>Distance bands to a target, nearest first; compared by number.</summary>
public enum CloseLevel
{
    Catch = 0,
    Punch = 1,
    Medium = 2,
    Far = 3,
    OutRange = 4,
}
