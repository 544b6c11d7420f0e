using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A wave of enemies of a step. So far its counts: how many it sends in all and how
/// many are still to come; sending them comes with the waves.</summary>
public class EnemyGenerator : Component
{
    public int generateNum;
    public int count;
}
