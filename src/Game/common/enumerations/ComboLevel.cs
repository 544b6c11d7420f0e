namespace JusticeRoad.Game;

/// <summary>How far a punch combo has come.</summary>
public enum ComboLevel
{
    None = 0,
    First = 1,
    Second = 2,
    Third = 3,
    Final = 4,
}
