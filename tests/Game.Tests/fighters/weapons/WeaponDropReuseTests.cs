using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>A weapon falling from the hands is a copy of its look that, once it has become an item
/// again, waits with the item manager for the next drop of that look: the one taken again must
/// fall exactly as a fresh copy would.</summary>
public sealed class WeaponDropReuseTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage, sounds: GameSceneBuilder.sound);

    public void Dispose() => world.Dispose();

    AvatarController fighter => world.registry.p1!.avatar!;

    void Ready()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        // The foes wait far off, their brains off.
        var at = fighter.gameObject.position;
        foreach (AvatarController a in world.registry.allAvatars)
        {
            if (a.gang != Gang.Crowfang) continue;
            if (a.ai != null) a.ai.enabled = false;
            a.gameObject.position = new Vector3(at.X + 30f, at.Y, at.Z);
        }
        foreach (Item item in world.registry.items.ToArray()) item.gameObject.Destroy();
        world.Frames(2);
    }

    WeaponDrop Drop(WeaponType kind, bool broken = false)
    {
        fighter.weaponSys!.EquipWeapon(fighter, kind);
        fighter.weaponSys.weaponStrength = 5;
        var before = new HashSet<WeaponDrop>(Falling());
        fighter.DropWeapon(broken, WeaponType.None, true);
        return Falling().Single(d => !before.Contains(d));
    }

    IEnumerable<WeaponDrop> Falling()
    {
        foreach (GameObject go in world.scene.rootObjects)
            if (go.activeSelf && go.GetComponent<WeaponDrop>() is { } d && d.IsAlive()) yield return d;
    }

    [Theory]
    // a drop that became an item, one that broke and left a lost item
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_taken_again_falls_as_a_fresh_copy_field_by_field(bool brokenBefore)
    {
        Ready();
        WeaponDrop first = Drop(WeaponType.Pointer, brokenBefore);
        Assert.True(world.RunUntil(() => !first.gameObject.activeSelf, 600), "the first drop never ended");
        Assert.True(first.IsAlive(), "the first drop was destroyed, not kept");
        foreach (Item item in world.registry.items.ToArray()) item.gameObject.Destroy();
        world.Frames(2);

        // Two drops at once from the same hands: the first takes the kept copy, the second is a new one.
        int objects = world.scene.objectCount;
        WeaponDrop again = Drop(WeaponType.Pointer);
        Assert.Same(first, again);
        Assert.Equal(objects, world.scene.objectCount);
        Assert.True(again.gameObject.instanceId > fighter.gameObject.instanceId);
        WeaponDrop fresh = Drop(WeaponType.Pointer);
        Assert.NotSame(again, fresh);
        Assert.True(fresh.gameObject.instanceId > again.gameObject.instanceId);
        world.Frames(3);

        var differences = new List<string>();
        FieldByField.CompareTree(fresh.gameObject, again.gameObject, differences);
        Assert.True(differences.Count == 0, string.Join("\n", differences.Take(40)));
        Assert.Equal(fresh.gameObject.position, again.gameObject.position);

        // Both become items where they rest, on the same frame.
        Assert.True(world.RunUntil(() => !again.gameObject.activeSelf, 600));
        Assert.False(fresh.gameObject.activeSelf);
        Assert.Equal(2, world.registry.items.Count(i => i.type == ItemType.Weapon && i.weapon == WeaponType.Pointer));
    }

    [Theory]
    [InlineData(WeaponType.Pointer)]
    [InlineData(WeaponType.Tyre)]
    public void A_fighters_first_drop_of_a_look_copies_nothing(WeaponType kind)
    {
        Ready();
        int objects = world.scene.objectCount;
        WeaponDrop first = Drop(kind);
        Assert.Equal(objects, world.scene.objectCount);
        Assert.True(first.gameObject.instanceId > fighter.gameObject.instanceId);
        Assert.True(world.RunUntil(() => !first.gameObject.activeSelf, 600));
        Assert.Contains(world.registry.items, i => i.type == ItemType.Weapon && i.weapon == kind);
    }

    [Fact]
    public void Drops_of_two_looks_are_kept_apart()
    {
        Ready();
        WeaponDrop pointer = Drop(WeaponType.Pointer), tyre = Drop(WeaponType.Tyre);
        Assert.True(world.RunUntil(() => !pointer.gameObject.activeSelf && !tyre.gameObject.activeSelf, 600));
        Assert.Same(tyre, Drop(WeaponType.Tyre));
        Assert.Same(pointer, Drop(WeaponType.Pointer));
    }
}
