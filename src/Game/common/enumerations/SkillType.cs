namespace JusticeRoad.Game;

/// <summary>What a move or projectile is good for; read by the brains.</summary>
public enum SkillType
{
    Attack = 0,
    Move = 1,
    Dodge = 2,
    Defend = 3,
    AntiAir = 4,
    Counter = 5,
    Cure = 6,
    Combo = 7,
    AntiBack = 8,
    Projectile = 9,
}
