namespace JusticeRoad.Game;

/// <summary>One row of an enemy wave's table: the fighter to copy, its weight, life and level
/// ranges, the least difficulty it appears on, and optional plan and palette.</summary>
public sealed class Enemy
{
    public AvatarController? avatar;
    public float rate = 0.1f;
    public int minHp = 8;
    /// <summary>Inclusive.</summary>
    public int maxHp = 64;
    public int minLevel;
    /// <summary>Exclusive.</summary>
    public int maxLevel = 2;
    public GameLevel minDifficulty = GameLevel.Very_Easy;
    public Strategy overrideStrategy = Strategy.None;
    public SpriteMaterial? overridePalette;
}
