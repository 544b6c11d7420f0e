namespace JusticeRoad.Game;

/// <summary>The items file: one template per item kind and one per weapon kind.</summary>
public sealed class ItemFile
{
    public List<ItemData> items = new();
}
