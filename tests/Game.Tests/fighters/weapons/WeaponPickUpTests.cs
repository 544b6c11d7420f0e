using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>Weapons as the game has them: the character files' records, the items file's weapon
/// items, a drop table placing one under player 1's feet.</summary>
public sealed class WeaponPickUpTests : IDisposable
{
    readonly PropWorld w = new();

    public void Dispose() => w.Dispose();

    Item DropAtPlayer(WeaponType weapon)
    {
        // A dropper that holds no weapon would choose the kind; the drop here is nobody's.
        Item item = w.Table(w.player.gameObject.position, 1).Generate(ItemType.Weapon, weapon, false, null, null)!;
        w.FixedSteps(2);
        return item;
    }

    [Fact]
    public void A_weapon_on_the_ground_is_picked_up_by_a_press_and_the_next_press_swings_it()
    {
        AvatarController p = w.player;
        Item pointer = DropAtPlayer(WeaponType.Pointer);
        Assert.Contains(pointer, p.collectableItems.Values);

        Assert.False(p.AttackPre(AttackType.Punch, null, null));
        w.FixedSteps(p.squatTime + 2);

        Assert.Equal(WeaponType.Pointer, p.weaponSys!.holdingWeapon);
        Assert.DoesNotContain(pointer, w.registry.items);
        Projectile swing = p.weaponSys.weapon!.attackProj!;
        Assert.Same(p.gameObject, swing.gameObject.parent);

        Assert.True(p.AttackPre(AttackType.Punch, null, null));
        bool struck = false;
        for (int i = 0; i < 30; i++)
        {
            w.FixedSteps(1);
            struck |= swing.cld!.enabled;
        }
        Assert.True(struck, "the press swings the pointer's own hit box");
        Assert.Equal(WeaponType.Pointer, p.weaponSys.holdingWeapon);
    }
}
