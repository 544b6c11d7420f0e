/*
 * Holds one weapon's settings as plain fields whose values repeat the names and defaults of
 * WeaponConfigData, with object references where that class has names to look up.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>How a fighter uses one kind of weapon: its timings, hit boxes, sounds and animations.
/// Durations are fixed steps.</summary>
public sealed class WeaponConfig
{
    /// <summary>
    /// The hand look skips None and uses other kinds both as an index into an array ending at
    /// SteelChain and, as text, for the item art's name.
    /// </summary>
    public WeaponType uiName = WeaponType.None;
    public bool isOnlyThrow;
    public bool canUseSkill;
    public bool isDropOnHit = true;
    public bool canCumulate;
    public int weaponAttackPre = 4;
    public int weaponAttackTime = 10;
    public int weaponAttackRecover = 8;
    public Vector2 weaponAttackMoveWH;
    public Projectile? attackProj;
    public Projectile? throwProj;
    public int weaponThrowTime = 29;
    public int weaponThrowDelay = 6;
    public WeaponDrop? droppingVfx;
    public Vector2 throwWeaponPos = new(0.2f, 0.5f);
    public AudioClip? attackSfx;
    public AudioClip? throwSfx;
    public CharacterAnimType idleAnim = CharacterAnimType.WeaponIdle;
    public CharacterAnimType walkAnim = CharacterAnimType.WeaponWalk;
    public CharacterAnimType attackPreAnim = CharacterAnimType.WeaponAttackPre;
    public CharacterAnimType attackAnim = CharacterAnimType.WeaponAttack;
    public CharacterAnimType attackRecoverAnim = CharacterAnimType.WeaponAttackRecover;
    public CharacterAnimType throwAnim = CharacterAnimType.WeaponThrow;

    /// <summary>
    /// Shallow: numbers and vectors become the copy's own, while projectiles, the drop and sounds
    /// stay shared with the source.
    /// </summary>
    public WeaponConfig Copy() => (WeaponConfig)MemberwiseClone();
}
