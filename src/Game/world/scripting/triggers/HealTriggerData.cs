using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A heal trigger of a step file: its place and box and the fields of <see cref="HealTrigger"/>.</summary>
public sealed class HealTriggerData
{
    public string name = "";
    public Vector2 position;
    public BoxData box = new() { size = new(1f, 1f) };
    public int interval = 30;
    public int heal = 1;
}
