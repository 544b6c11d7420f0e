using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Hits;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The hit world with an item manager that knows the weapon items, and fighters that
/// carry weapon records: a swing box of their own, a thrown copy and a falling visual.</summary>
public sealed class WeaponWorld : HitWorld
{
    public readonly ItemManager items;
    public readonly Projectile thrown;
    public readonly WeaponDrop falling;

    public WeaponWorld()
    {
        items = scene.CreateObject("ItemManager").AddComponent<ItemManager>();
        var file = new ItemFile();
        foreach (WeaponType w in new[] { WeaponType.Pointer, WeaponType.Tyre, WeaponType.Shuriken, WeaponType.Fish, WeaponType.Hammer })
            file.items.Add(new ItemData { type = ItemType.Weapon, weapon = w });
        ItemLibrary.Build(items, templates, null, file, "items.json");
        thrown = FighterBuilder.BuildProjectile(scene, templates, new ProjectileData
        {
            name = "thrown", type = AttackType.ThrowWeapon, speed = 0.16f, life = 80, isDestruct = true, isOnlyHitOnce = true,
            damage = 12, targetDamagedType = TargetDamagedType.Blow, blowWH = new Vector2(1.6f, 1f), applyUserMat = false,
            box = new BoxData { size = new Vector2(0.4f, 0.3f) },
        });
        falling = WeaponArtBuilder.BuildDrop(scene, templates, null, "Pointer");
    }

    /// <summary>A players'-side fighter with a weapon swing box among its hit boxes.</summary>
    public static FighterFile Holder()
    {
        FighterFile file = File();
        file.hitBoxes.Add(new ProjectileData
        {
            name = "swing", type = AttackType.Weapon, position = new Vector2(0.7f, 1f), damage = 10,
            targetDamagedType = TargetDamagedType.Face, isOnlyHitOnce = true, box = new BoxData { size = new Vector2(0.8f, 0.4f) },
        });
        return file;
    }

    /// <summary>A record of <paramref name="kind"/> on the fighter, using its swing box, the thrown
    /// copy and the falling visual.</summary>
    public WeaponConfig Record(AvatarController f, WeaponType kind, Action<WeaponConfig>? tweak = null)
    {
        var w = new WeaponConfig
        {
            uiName = kind, attackProj = Array.Find(f.attacks, a => a?.type == AttackType.Weapon), throwProj = thrown,
            droppingVfx = falling,
        };
        tweak?.Invoke(w);
        f.weaponSys!.weapons.Add(w);
        return w;
    }

    public void Hold(AvatarController f, WeaponType kind, int strength = -1)
    {
        f.weaponSys!.EquipWeapon(f, kind);
        f.weaponSys.weaponStrength = strength;
    }

    /// <summary>A weapon item lying on the ground at (x, z).</summary>
    public Item Lying(WeaponType kind, float x, float z = -2.5f, int strength = -1)
    {
        Item item = scene.Clone(items.GetItem(ItemType.Weapon, kind)!.gameObject, null, new Vector3(x, z, z), active: true)
            .GetComponent<Item>()!;
        item.strength = strength;
        return item;
    }

    /// <summary>Fixed steps until <paramref name="condition"/> holds, at most <paramref name="max"/>.</summary>
    public bool RunSteps(int max, Func<bool> condition)
    {
        for (int i = 0; i < max && !condition(); i++) scene.FixedSteps(1);
        return condition();
    }

    public List<Item> Items() => registry.items.FindAll(i => i.IsAlive());

    public List<Projectile> Flying() => registry.projs.FindAll(p => p.IsAlive() && p.type == AttackType.ThrowWeapon);
}
