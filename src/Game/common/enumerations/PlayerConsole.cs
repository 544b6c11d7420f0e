namespace JusticeRoad.Game;

/// <summary>Player slots. <see cref="P4"/> has no key map anywhere.</summary>
public enum PlayerConsole
{
    P1 = 0,
    P2 = 1,
    P3 = 2,
    P4 = 3,
}
