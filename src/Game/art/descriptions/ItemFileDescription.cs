namespace JusticeRoad.Game.Art;

/// <summary>The items file: the prop palette row, the glint's timing and every item by kind name.</summary>
public sealed class ItemFileDescription
{
    public string palette = "Props";
    /// <summary>Fixed steps (0.02 s) the item rests between glints.</summary>
    public int restSteps = 60;
    /// <summary>Fixed steps each of the three glint frames shows.</summary>
    public int shineSteps = 3;
    public Dictionary<string, ItemDescription> items = new();
}
