using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A wave of barrels of a step. So far its counts: made in all, still to come, broken.</summary>
public class BarrelGenerator : Component
{
    public int generateNum;
    public int count;
    public int breakCount;
}
