namespace JusticeRoad.Game;

/// <summary>The bonus step's prize by the share of its barrels broken; every bound belongs to
/// the lower prize.</summary>
public static class BonusPrize
{
    static readonly (double upTo, ItemType prize)[] table =
    {
        (0.35, ItemType.None),
        (0.45, ItemType.Soda),
        (0.55, ItemType.Cake),
        (0.65, ItemType.Apple),
        (0.75, ItemType.Meat),
        (0.85, ItemType.Heart),
        (0.95, ItemType.Bag),
    };

    public static ItemType ForShare(double share)
    {
        for (int i = 0; i < table.Length; i++)
            if (share <= table[i].upTo) return table[i].prize;
        return ItemType.Robot;
    }
}
