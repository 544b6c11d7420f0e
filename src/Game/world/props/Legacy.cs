namespace JusticeRoad.Game;

/// <summary>One row of a drop table.</summary>
public sealed class Legacy
{
    public int max = 1;
    public ItemType type = ItemType.Soda;
    public float rate = 0.5f;
}
