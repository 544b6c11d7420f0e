namespace JusticeRoad.Game;

/// <summary>Forms of the rolling attack; <see cref="None"/> is a fighter without one.</summary>
public enum RollingAttackType
{
    None = 0,
    Still = 1,
    Jump = 2,
    Move = 3,
    StillThenJump = 4,
}
