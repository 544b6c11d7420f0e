using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A named object of a step file that carries a drop table, rolled where it stands by a
/// trigger that names it (a punch on a hiding place, say).</summary>
public sealed class DropTableData
{
    public string name = "";
    public Vector2 position;
    public LegacyData legacy = new();
}
