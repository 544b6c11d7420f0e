using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's weapon holder. So far the least of it: a fighter holds no weapon, so
/// its punches stay punches, and the weapon commands do nothing. Weapons come later.</summary>
public class WeaponSys : Component
{
    public bool isFake;
    public WeaponType holdingWeapon = WeaponType.None;
    public List<WeaponConfig> weapons = new();
    public int weaponStrength;
    public int weaponDropUpTime = 26;
    public int weaponDropDownTime = 22;
    public Vector2 dropWeaponPos = new(-1f, 3f);
    public WeaponConfig? weapon;

    /// <summary>The last record of that kind; none when there is none.</summary>
    public WeaponConfig? GetConfig(WeaponType type)
    {
        for (int i = weapons.Count - 1; i >= 0; i--)
            if (weapons[i].uiName == type) return weapons[i];
        return null;
    }

    public WeaponConfig? GetCurrentWeapon() => weapon ??= GetConfig(holdingWeapon);

    public Vector3 GetThrowWeaponPos(AvatarController holder)
    {
        Vector3 p = holder.gameObject.position;
        Vector2 offset = GetCurrentWeapon()?.throwWeaponPos ?? new Vector2(0.2f, 0.5f);
        return new Vector3(holder.IsFaceRight() ? p.X + offset.X : p.X - offset.X, p.Y + offset.Y, p.Z);
    }

    public virtual void WeaponAttackPre(AvatarController holder, Action<AvatarController>? onRecoverEnd, Action<AvatarController>? onRecover) { }

    public virtual void WeaponAttack(AvatarController holder, Action<AvatarController>? onRecoverEnd, Action<AvatarController>? onRecover) { }

    public virtual void WeaponAttackRecover(AvatarController holder, Action<AvatarController>? onRecoverEnd) { }

    /// <summary>Nothing to throw without a weapon.</summary>
    public virtual bool ThrowWeapon(AvatarController holder, Action<AvatarController>? onThrowEnd) => false;

    public virtual void EquipWeapon(AvatarController holder, WeaponType equipped) { }

    public virtual void DropWeapon(AvatarController holder, bool isBroken, WeaponType newWeapon, bool isForce) { }

    public virtual void OnPickUpWeapon(AvatarController holder, Item item) { }
}
