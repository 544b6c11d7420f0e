namespace JusticeRoad.Game;

/// <summary>The ten keys of the 8-bit pad. The numbers are stored and used as indexes (a key
/// map's cache holds <see cref="Up"/> to <see cref="Start"/> at number - 1).</summary>
public enum InputKey
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    A = 5,
    B = 6,
    Turbo_A = 7,
    Turbo_B = 8,
    Select = 9,
    Start = 10,
}
