using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>The fighter's weapon holder as a character file gives it: the fields of
/// <see cref="WeaponSys"/> with its defaults, and one record per weapon kind it can use.</summary>
public sealed class WeaponSysData
{
    public bool isFake;
    public WeaponType holdingWeapon = WeaponType.None;
    [ResolvedByLoader] public List<WeaponConfigData> weapons = new();
    public int weaponStrength;
    public int weaponDropUpTime = 26;
    public int weaponDropDownTime = 22;
    public Vector2 dropWeaponPos = new(-1f, 3f);
}
