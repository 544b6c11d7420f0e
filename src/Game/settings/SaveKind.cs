namespace JusticeRoad.Game;

/// <summary>How a saved value is stored. A flag is an int that reads as on only when it is 1.</summary>
public enum SaveKind
{
    Int,
    Flag,
    Float,
    Text,
}
