namespace JusticeRoad.Game;

/// <summary>A scroll step: its right limit and the waves that must be spent before the scroll
/// goes on.</summary>
public sealed class StepData
{
    public float x;
    public WaveData[] enemyWaves = Array.Empty<WaveData>();
    public WaveData[] barrelWaves = Array.Empty<WaveData>();
}
