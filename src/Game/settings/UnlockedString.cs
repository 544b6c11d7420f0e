namespace JusticeRoad.Game;

/// <summary>A saved list of names: the devices that have a key map of their own.</summary>
public sealed class UnlockedString
{
    public List<string> unlockedList = new();
}
