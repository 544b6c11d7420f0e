namespace JusticeRoad.Game;

/// <summary>What an attack is; a fighter files its hit boxes under it.</summary>
public enum AttackType
{
    None = -1,
    Punch = 0,
    Combo = 1,
    Final = 2,
    JumpKick = 3,
    JumpKnee = 4,
    Rolling = 5,
    Catch = 6,
    CatchFinal = 7,
    Throw = 8,
    ThrowHit = 9,
    Crash = 10,
    CrashHit = 11,
    Weapon = 12,
    ThrowWeapon = 13,
    Born = 14,
    DropRaid = 15,
    Skill = 16,
    Dead = 17,
    AirThrow = 18,
}
