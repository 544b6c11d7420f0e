/*
 * Names a fighter's sounds by slot, 0 to 19 without gaps, so renumbering a member changes which
 * sound it selects.
 */
namespace JusticeRoad.Game;

/// <summary>Index into a fighter's sound bank.</summary>
public enum CharacterSfxType
{
    /// <summary>
    /// Below the first slot, so it must be ruled out before indexing.
    /// </summary>
    None = -1,
    Jump = 0,
    Land = 1,
    Attack = 2,
    FinalAttack = 3,
    RollingAttack = 4,
    SpecialAttack = 5,
    SpecialAttack2 = 6,
    WeaponAttack = 7,
    CatchThrow = 8,
    Defended = 9,
    Damaged = 10,
    BloodyDamaged = 11,
    PowerDamaged = 12,
    FireDamaged = 13,
    HardDamaged = 14,
    Blowed = 15,
    FallDown = 16,
    Eat = 17,
    Pick = 18,
    Dead = 19,
}
