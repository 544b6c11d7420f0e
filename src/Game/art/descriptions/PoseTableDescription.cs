namespace JusticeRoad.Game.Art;

/// <summary>A pose table file: named key poses and the states made of them.</summary>
public sealed class PoseTableDescription
{
    public Dictionary<string, PoseDescription> poses = new();
    public Dictionary<string, StateDescription> states = new();
}
