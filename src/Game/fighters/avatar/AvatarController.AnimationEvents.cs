/*
 * Routes an animation event to a fighter method by comparing the event's function text with method
 * names. The whole number is turned into a flag or an enum value on the way, except for
 * ClearAttacks, which ignores it. An unmatched name only logs a warning.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The calls the fighter's animation clips make, by name; the whole number carries a
/// switch (1 on), an <see cref="AttackType"/> or a <see cref="WeaponType"/>.</summary>
public partial class AvatarController : IAnimationEventReceiver
{
    public void OnAnimationEvent(in AnimationEvent e)
    {
        switch (e.function)
        {
            // The names come from nameof, so renaming a method also changes the text its clips
            // must carry.
            case nameof(ToggleActInvincible): ToggleActInvincible(e.intParam == 1); break;
            case nameof(ToggleFlashingInvincible): ToggleFlashingInvincible(e.intParam == 1); break;
            case nameof(EnableAttackForAnim): EnableAttackForAnim((AttackType)e.intParam); break;
            case nameof(EnableAnimAttack): EnableAnimAttack((AttackType)e.intParam, null); break;
            case nameof(EquipWeapon): EquipWeapon((WeaponType)e.intParam); break;
            case nameof(ClearAttacks): ClearAttacks(); break;
            default: Log.Warning(name + ": no animation event " + e.function); break;
        }
    }

    /// <summary>
    /// SetDriver writes the same flag, so a change of driver replaces what a clip set.
    /// </summary>
    public void ToggleActInvincible(bool isInvincible) => isActInvincible = isInvincible;

    public void ToggleFlashingInvincible(bool isInvincible) => isFlashingInvincible = isInvincible;

    public void ToggleOnArmorVfx(bool isOpen)
    {
        if (armorVfx == null) return;
        if (isOpen) armorVfx.Begin();
        else armorVfx.Stop();
    }
}
