using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The world's side of steady play allocates nothing once warm: a weapon falling from
/// the hands until it lies as an item again, a weapon's first throw, a knock-down and holding strikes
/// whose callers wait for their ends. On the real Slum stage, no key held.</summary>
[Collection(JusticeRoad.Game.Tests.Sound.AudioBackendCollection.name)]
public sealed class WorldPlayAllocationTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage, sounds: GameSceneBuilder.sound);

    public WorldPlayAllocationTests()
    {
        Input.Reset();
        Input.backend = new NoKeys();
        Input.AttachTo(world.scene);
    }

    public void Dispose()
    {
        Input.Reset();
        world.Dispose();
    }

    AvatarController fighter => world.registry.p1!.avatar!;

    sealed class NoKeys : IInputBackend
    {
        public void Sample(InputState state) { }
    }

    /// <summary>The stage is up; the foes stand far off with their brains off.</summary>
    List<AvatarController> Ready()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => world.registry.allAvatars.Count(a => a.gang == Gang.Crowfang && a.IsAlive()) >= 2, 1200));
        var foes = new List<AvatarController>();
        foreach (AvatarController a in world.registry.allAvatars)
        {
            if (a.gang != Gang.Crowfang || !a.IsAlive()) continue;
            if (a.ai != null) a.ai.enabled = false;
            a.hp = 999;
            foes.Add(a);
            Park(a);
        }
        return foes;
    }

    void Park(AvatarController foe)
    {
        var at = fighter.gameObject.position;
        foe.gameObject.position = new Vector3(at.X + 8f, at.Y, at.Z);
    }

    void InFront(AvatarController foe)
    {
        var at = fighter.gameObject.position;
        fighter.Face(false);
        foe.gameObject.position = new Vector3(at.X + 0.5f, at.Y, at.Z);
        foe.Face(true);
    }

    static bool Standing(AvatarController f) => f.state is State.Idle or State.Walk;

    void WaitStanding(AvatarController f)
    {
        for (int i = 0; i < 900 && !Standing(f); i++) world.Frames(1);
        if (!Standing(f)) Assert.Fail(f.name + " never stood again: " + f.state);
    }

    /// <summary>Bytes allocated on this thread by <paramref name="run"/>, the test's own calls included.</summary>
    static long Measure(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The weapon falls from the hands until it rests as an item; then it is picked up
    /// (not measured) and the hands are emptied without a drop.</summary>
    long DropAndPickUp(WeaponType kind)
    {
        WaitStanding(fighter);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fighter.weaponSys!.EquipWeapon(fighter, kind);
        fighter.DropWeapon(false, WeaponType.None, true);
        WeaponDrop? falling = null;
        IReadOnlyList<GameObject> roots = world.scene.rootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeSelf && roots[i].GetComponent<WeaponDrop>() is { } d) falling = d;
        if (falling == null) Assert.Fail("no weapon fell");
        for (int i = 0; i < 300 && falling!.gameObject.activeSelf; i++) world.Frames(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Item? item = world.registry.items.Find(it => it.weapon == kind && it.type == ItemType.Weapon);
        if (item == null) Assert.Fail("the weapon never lay on the road");
        var p = item!.gameObject.position;
        fighter.gameObject.position = new Vector3(p.X, p.Z, p.Z);
        world.Frames(3);
        fighter.AttackPre(AttackType.Punch, null, null);
        world.Frames(3);
        WaitStanding(fighter);
        if (fighter.weaponSys.holdingWeapon != kind) Assert.Fail("the weapon was not picked up");
        fighter.weaponSys.holdingWeapon = WeaponType.None;
        fighter.weaponSys.InitUserWeaponConfig();
        world.Frames(60);
        return allocated;
    }

    [Fact]
    public void A_weapon_dropped_until_it_rests_as_an_item_allocates_nothing()
    {
        Ready();
        // The stage's own items go: the one picked up must be the drop's.
        foreach (Item item in world.registry.items.ToArray()) item.gameObject.Destroy();
        // Warm-up: the same drop once.
        DropAndPickUp(WeaponType.Pointer);
        int objects = world.scene.objectCount;

        long allocated = DropAndPickUp(WeaponType.Pointer);

        Assert.Equal(objects, world.scene.objectCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_weapons_first_throw_allocates_nothing()
    {
        Ready();
        WaitStanding(fighter);
        fighter.weaponSys!.EquipWeapon(fighter, WeaponType.Tyre);
        world.Frames(2);

        long allocated = Measure(() =>
        {
            if (!fighter.ThrowWeapon(null)) Assert.Fail("no throw");
            world.Frames(200);
        });

        Assert.Equal(0, allocated);
    }

    int ends;
    Action? onEnd;
    Action<AvatarController>? onStrikeEnd;

    /// <summary>A blow with the caller's callbacks for the fall, the lying down and the getting up.</summary>
    void KnockDown(AvatarController foe)
    {
        WaitStanding(foe);
        InFront(foe);
        onEnd ??= () => ends++;
        foe.OnBlow(false, new Vector2(1.2f, 1f), BounceType.Twice, Ease.Linear, CharacterAnimType.Blow, CharacterAnimType.Fall,
            CharacterAnimType.Bounce, true, null, onEnd, onEnd, onEnd, onEnd, true);
        WaitStanding(foe);
        world.Frames(30);
    }

    [Fact]
    public void A_knock_down_whose_caller_waits_for_each_phase_allocates_nothing()
    {
        List<AvatarController> foes = Ready();
        // Warm-up: the whole chain once, on the foe measured.
        KnockDown(foes[0]);
        int warm = ends;

        long allocated = Measure(() => KnockDown(foes[0]));

        Assert.True(warm >= 3 && ends == 2 * warm, "the callbacks ran " + warm + " then " + (ends - warm) + " times");
        Assert.Equal(0, allocated);
    }

    /// <summary>A hold on the foe, three strikes each waited for by the caller, and a throw.</summary>
    void HoldAndStrike(AvatarController foe)
    {
        WaitStanding(fighter);
        WaitStanding(foe);
        InFront(foe);
        world.Frames(2);
        onStrikeEnd ??= _ => ends++;
        fighter.Grab(foe, false);
        if (foe.state != State.OnGrabbed) Assert.Fail("no hold");
        for (int strike = 0; strike < 2; strike++)
        {
            int before = ends;
            fighter.CatchAttack(onStrikeEnd);
            for (int i = 0; i < 120 && ends == before; i++) world.Frames(1);
            if (ends == before) Assert.Fail("a strike never ended");
        }
        fighter.ThrowGrabbed(false, null, null, CharacterAnimType.Throw, null);
        world.Frames(240);
        WaitStanding(foe);
        WaitStanding(fighter);
    }

    [Fact]
    public void Holding_strikes_whose_caller_waits_for_each_allocate_nothing()
    {
        List<AvatarController> foes = Ready();
        // Warm-up: the whole hold once, on the other foe.
        HoldAndStrike(foes[1]);
        Park(foes[1]);

        long allocated = Measure(() => HoldAndStrike(foes[0]));

        Assert.Equal(0, allocated);
    }
}
