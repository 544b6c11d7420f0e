namespace JusticeRoad.Game;

/// <summary>How a brain picks its target among the fighters it may attack.</summary>
public enum BehaviorPrinciple
{
    Random = 0,
    MoreDamage = 1,
    LessDamage = 2,
    Nearest = 3,
    Furthest = 4,
    LowLife = 5,
    HighLife = 6,
}
