using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One area of the story: its stage templates in play order. A stage the designer data
/// does not hold yet is an empty entry.</summary>
public sealed class Round
{
    public ObjectTemplate?[] stages = Array.Empty<ObjectTemplate?>();

    public Round() { }

    public Round(params ObjectTemplate?[] stages) => this.stages = stages;
}
