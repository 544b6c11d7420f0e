using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A forbidden zone of a stage file: its outline as points (x, y) of the stage, in order.</summary>
public sealed class ZoneData
{
    public string name = "";
    public List<Vector2> points = new();
}
