using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>How a fighter uses one weapon kind, as a character file gives it: the fields of
/// <see cref="WeaponConfig"/> with its defaults. <see cref="attackProj"/> names a hit box of the
/// file, <see cref="throwProj"/> a projectile ("file:name" for another file's), and
/// <see cref="droppingVfx"/> the item art the falling weapon shows (empty: the kind's own).</summary>
public sealed class WeaponConfigData
{
    public WeaponType uiName = WeaponType.None;
    public bool isOnlyThrow;
    public bool canUseSkill;
    public bool isDropOnHit = true;
    public bool canCumulate;
    public int weaponAttackPre = 4;
    public int weaponAttackTime = 10;
    public int weaponAttackRecover = 8;
    public Vector2 weaponAttackMoveWH;
    [ResolvedByLoader] public string attackProj = "";
    [ResolvedByLoader] public string throwProj = "";
    public int weaponThrowTime = 29;
    public int weaponThrowDelay = 6;
    [ResolvedByLoader] public string droppingVfx = "";
    public Vector2 throwWeaponPos = new(0.2f, 0.5f);
    public CharacterAnimType idleAnim = CharacterAnimType.WeaponIdle;
    public CharacterAnimType walkAnim = CharacterAnimType.WeaponWalk;
    public CharacterAnimType attackPreAnim = CharacterAnimType.WeaponAttackPre;
    public CharacterAnimType attackAnim = CharacterAnimType.WeaponAttack;
    public CharacterAnimType attackRecoverAnim = CharacterAnimType.WeaponAttackRecover;
    public CharacterAnimType throwAnim = CharacterAnimType.WeaponThrow;
    /// <summary>Sounds by name of the swing and the throw; empty: none.</summary>
    [ResolvedByLoader] public string attackSfx = "";
    [ResolvedByLoader] public string throwSfx = "";
}
