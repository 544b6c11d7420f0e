namespace JusticeRoad.Game;

/// <summary>The build's edition. <see cref="Debug"/> enables the developer keys;
/// <see cref="Factory"/> wipes the saved data at every start.</summary>
public enum GameVersion
{
    None = 0,
    Formal = 1,
    Debug = 2,
    Free = 3,
    Factory = 4,
}
