using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One scroll step of a stage; its x is the right limit of the scroll while it is current.</summary>
public sealed class StageStep : Component
{
}
