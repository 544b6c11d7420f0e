using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Puts a drop table from designer data on an object. The override item is looked up
/// in the item manager when the table is made.</summary>
public static class LegacyBuilder
{
    public static LegacySys Add(GameObject go, LegacyData d)
    {
        LegacySys table = go.AddComponent<LegacySys>();
        table.max = d.max;
        table.overrideShooter = d.overrideShooter;
        table.overrideDroppedObjForShooter = ItemManager.inst?.GetItem(d.overrideItem);
        table.droppedObjs = Copy(d.droppedObjs);
        table.dropTime = d.dropTime;
        return table;
    }

    /// <summary>Rows are changed on the copies that waves and markers make, never on the data.</summary>
    public static Legacy[] Copy(Legacy[] rows)
    {
        var copy = new Legacy[rows.Length];
        for (int i = 0; i < rows.Length; i++)
            copy[i] = rows[i] == null ? new Legacy() : new Legacy { max = rows[i].max, type = rows[i].type, rate = rows[i].rate };
        return copy;
    }
}
