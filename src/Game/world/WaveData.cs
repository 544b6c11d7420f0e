namespace JusticeRoad.Game;

/// <summary>One wave of a step: how many it sends in all. What it sends comes with the waves.</summary>
public sealed class WaveData
{
    public int generateNum;
}
