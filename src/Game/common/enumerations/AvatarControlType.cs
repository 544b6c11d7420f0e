namespace JusticeRoad.Game;

/// <summary>Who drives a fighter: nobody, the player's input, its brain, nobody with input
/// closed, or a cut scene.</summary>
public enum AvatarControlType
{
    None = -1,
    Rest = 0,
    Player = 1,
    AI = 2,
    ForbidInput = 3,
    Drama = 4,
}
