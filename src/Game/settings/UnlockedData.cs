namespace JusticeRoad.Game;

/// <summary>A saved unlock list: ids in the order they were unlocked.</summary>
public sealed class UnlockedData
{
    public List<int> unlockedList = new();
}
