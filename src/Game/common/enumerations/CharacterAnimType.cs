namespace JusticeRoad.Game;

/// <summary>Animation state names: every name is a state of each character's animation set, so
/// the names are a contract with the art data. Never rename or renumber them.</summary>
public enum CharacterAnimType
{
    None = -1,
    Idle = 0, Walk = 1, Jump = 2, JumpKick = 3, JumpKnee = 4, Drop = 5, FlipForward = 6, FlipBackward = 7,
    Damaged01 = 8, Damaged02 = 9, OnThrow = 10, Blow = 11, Fall = 12, Bounce = 13, Lie = 14, Squat = 15,
    Attack01Pre = 16, Attack02Pre = 17, Attack03Pre = 18, Attack01Recover = 19, Attack02Recover = 20,
    Attack03Recover = 21, Attack01 = 22, Attack02 = 23, Attack03 = 24, Attack04 = 25, Attack05 = 26,
    Catch = 27, CatchWalk = 28, CatchJump = 29, CatchDrop = 30, CatchKnee = 31, Throw = 32, CatchCrash = 33,
    RollingAttack = 34, WeaponIdle = 35, WeaponWalk = 36, WeaponAttackPre = 37, WeaponAttack = 38,
    WeaponAttackRecover = 39, WeaponThrow = 40, Defend = 41, Rest01 = 42, Rest02 = 43, Empty = 44, Land = 45,
    SpecialLand = 46, Rush = 47, RollingMove = 48, OnCrash = 49, CatchCrashBounce = 50, Attack06 = 51,
    Attack07 = 52, Die = 53, Dead = 54, CatchKneeFinal = 55, JumpStamp = 56, Weapon2Idle = 57, Weapon2Walk = 58,
    Weapon2AttackPre = 59, Weapon2Attack = 60, Weapon2AttackRecover = 61, Weapon2Throw = 62, DropRaid = 63,
    Attack08 = 64, Weapon3Idle = 65, Weapon3Walk = 66, Weapon3AttackPre = 67, Weapon3Attack = 68,
    Weapon3AttackRecover = 69, Weapon3Throw = 70,
}
