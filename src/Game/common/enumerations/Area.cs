namespace JusticeRoad.Game;

/// <summary>The story's areas, in play order; entry area - 1 of the stage manager's rounds.</summary>
public enum Area
{
    None = 0,
    Slum = 1,
    Park = 2,
    OldTown = 3,
    Factory = 4,
    Bay = 5,
}
