namespace JusticeRoad.Game;

/// <summary>How a brain picks one of several candidates: a target among the foes, or a skill
/// among those that answer a request.</summary>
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
