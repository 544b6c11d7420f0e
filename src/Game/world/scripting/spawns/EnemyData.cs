namespace JusticeRoad.Game;

/// <summary>One row of an enemy wave in a stage file; the fighter by its character.</summary>
public sealed class EnemyData
{
    [ResolvedByLoader] public CharacterType avatar = CharacterType.None;
    public float rate = 0.1f;
    public int minHp = 8;
    public int maxHp = 64;
    public int minLevel;
    public int maxLevel = 2;
    public GameLevel minDifficulty = GameLevel.Very_Easy;
    public Strategy overrideStrategy = Strategy.None;
    /// <summary>A palette swap name; empty: a random one of the wave's.</summary>
    [ResolvedByLoader] public string overridePalette = "";
}
