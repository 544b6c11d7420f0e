namespace JusticeRoad.Game;

/// <summary>Difficulty; the names are text keys and appear in the log.</summary>
public enum GameLevel
{
    Very_Easy = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
    Very_Hard = 4,
    Expert = 5,
}
