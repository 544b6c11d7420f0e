using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>An enemy wave of a step file: the fields of <see cref="EnemyGenerator"/>, its rows,
/// palette swaps by name and its spawn places on the ground (x, y).</summary>
public sealed class EnemyGeneratorData
{
    [ResolvedByLoader] public string name = "";
    /// <summary>Off: the wave waits switched off until a scene event switches it on.</summary>
    [ResolvedByLoader] public bool active = true;
    public float delay;
    [ResolvedByLoader] public List<EnemyData> enemies = new();
    public bool isRandom = true;
    [ResolvedByLoader] public List<string> palettes = new();
    /// <summary>Costumes put on the fighters of their characters.</summary>
    [ResolvedByLoader] public List<SuitData> suits = new();
    [ResolvedByLoader] public List<Vector2> bornPoses = new();
    public bool isWaitCurrentDieThenNext;
    public float interval;
    public int count;
    public bool isDecreaseCountByDifficultyRemove;
    public float raidRate;
    public bool isMoreWithGameLevel = true;
    public bool isLevelSameWithDifficulty;
    public bool isMoreWithPlayerNum;
    public bool isStrongerWithPlayerNum = true;
}
