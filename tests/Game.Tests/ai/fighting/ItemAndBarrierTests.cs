using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The team mates' priority checks: food by need and by who needs it most, weapons, the
/// rolling barrel met while still far, the held foe and the mate in danger.</summary>
public sealed class ItemAndBarrierTests : IDisposable
{
    readonly BrainWorld w = new();

    public ItemAndBarrierTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
    }

    public void Dispose() => w.Dispose();

    /// <summary>A computer team mate of player 1, its brain on with no plan of its own.</summary>
    AvatarController Mate(CharacterType type, float dx, float z, int hp = 100, int maxHp = 100)
    {
        // Under computer control: a fighter of the players' side at rest does not walk.
        AvatarController f = w.Spawn(type, dx, z, brain: true, gang: Gang.Justice);
        f.ai!.strategy = Strategy.None;
        f.ai.enabled = true;
        f.maxHp = maxHp;
        f.hp = hp;
        f.ai.isConsiderItemAsTarget = f.ai.isConsiderBarrierAsTarget = true;
        return f;
    }

    Item Food(ItemType type, float dx, float z)
    {
        Item template = ItemManager.inst!.items[(int)type]!;
        Item item = ItemManager.inst.Drop(template, new Vector3(w.at.X + dx, z, z));
        w.Frames(1);
        return item;
    }

    static Item Restoring(int hp) => new() { type = ItemType.Meat, hp = hp };

    [Theory]
    // hp, maxHp, level, the item's hp, the priority
    [InlineData(20, 100, 1, 30, 0)]
    [InlineData(21, 100, 1, 30, 1)]
    [InlineData(50, 100, 1, 30, 1)]
    [InlineData(75, 100, 1, 30, 2)]
    [InlineData(80, 100, 1, 20, 3)]
    [InlineData(80, 100, 4, 30, 5)]
    [InlineData(80, 100, 5, 30, 6)]
    [InlineData(100, 100, 4, 30, 4)]
    [InlineData(100, 100, 5, 30, 6)]
    [InlineData(90, 100, 1, 0, 3)]
    [InlineData(120, 100, 1, 30, 7)]
    public void The_food_priority_goes_by_health_then_by_what_the_item_restores_and_the_level(int hp, int maxHp, int level, int itemHp,
        int prior)
    {
        AvatarController f = Mate(CharacterType.Tovin, 1f, -1.3f, hp, maxHp);
        f.level = level;
        Assert.Equal(prior, f.ai!.GetNeedFoodPrior(Restoring(itemHp)));
    }

    [Theory]
    // the two mates' hp (of 100), each wants the food
    [InlineData(40, 60, true, false)]
    [InlineData(60, 60, true, true)]
    [InlineData(15, 10, true, true)]
    public void With_more_players_the_mate_who_needs_food_less_urgently_leaves_it_to_the_other(int hpA, int hpB, bool wantsA, bool wantsB)
    {
        w.world.config.player = 2;
        AvatarController a = Mate(CharacterType.Tovin, 1f, -1.3f, hpA);
        AvatarController b = Mate(CharacterType.Gorvath, 2f, -1.3f, hpB);
        w.player.hp = w.player.maxHp;
        Item meat = Restoring(30);
        Assert.Equal(wantsA, a.ai!.IsNeedItem(meat));
        Assert.Equal(wantsB, b.ai!.IsNeedItem(meat));
    }

    [Fact]
    public void A_mate_low_on_health_walks_to_the_food_in_reach_and_picks_it_up()
    {
        AvatarController f = Mate(CharacterType.Tovin, 0.5f, -1.3f, hp: 30);
        Item meat = Food(ItemType.Meat, 2f, -1.6f);
        Assert.True(f.ai!.PickItem());
        Assert.Same(meat, f.ai.targetItem);
        Assert.Equal(AiBehavior.PickItem, f.ai.currentBehavior);
        for (int i = 0; i < 300 && f.hp == 30; i++) w.Frames(1);
        Assert.True(f.hp > 30, "the meat restored him");
        Assert.DoesNotContain(meat, w.world.registry.items);
    }

    /// <summary>Gorvath's punch with the hammer is his finisher move, asked for against his foe:
    /// over an item it never picked it up, and the walk back to the item at his feet arrived at once,
    /// over and over, while the idle check started more walks.</summary>
    [Fact]
    public void Gorvath_holding_the_hammer_picks_up_the_food_he_walks_to()
    {
        AvatarController f = Mate(CharacterType.Gorvath, 0.5f, -1.3f, hp: 30);
        f.ai!.strategy = Strategy.Gorvath;
        f.EquipWeapon(WeaponType.Hammer);
        Item meat = Food(ItemType.Meat, 2f, -1.6f);
        int routines = w.world.scene.routines.count;
        Assert.True(f.ai.PickItem());
        for (int i = 0; i < 300 && f.hp == 30; i++) w.Frames(1);
        Assert.True(f.hp > 30, "the meat restored him");
        Assert.DoesNotContain(meat, w.world.registry.items);
        Assert.True(w.world.scene.routines.count <= routines + 2, w.world.scene.routines.count + " routines running");
    }

    [Fact]
    public void Food_picked_up_by_someone_else_on_the_way_stops_the_walk()
    {
        AvatarController f = Mate(CharacterType.Tovin, 0.5f, -1.3f, hp: 30);
        Item meat = Food(ItemType.Meat, 3f, -1.3f);
        Assert.True(f.ai!.PickItem());
        w.Frames(5);
        Assert.Equal(State.Walk, f.state);
        meat.gameObject.Destroy();
        w.Frames(2);
        Assert.NotEqual(State.Walk, f.state);
    }

    [Theory]
    // items are considered, the walk screen holds the item, a weapon the fighter cannot use
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void No_walk_to_an_item_when_items_are_not_considered_it_is_off_screen_or_a_weapon_that_cannot_be_used(bool considered,
        bool onScreen, bool weapon)
    {
        AvatarController f = Mate(CharacterType.Paxten, 0.5f, -1.3f, hp: 30);
        f.ai!.isConsiderItemAsTarget = considered;
        Item item = Food(ItemType.Meat, 2f, -1.3f);
        // An item comes onto the road inside the screen; this one is carried off it.
        if (!onScreen) item.gameObject.position = new Vector3(w.at.X + 30f, -1.3f, -1.3f);
        if (weapon) item.type = ItemType.Weapon;
        Assert.False(f.ai.PickItem());
        Assert.Equal(State.Idle, f.state);
    }

    Barrier Barrel(float dx, float z, float speed, BarrierState state = BarrierState.Roll)
    {
        Barrier template = StageManager.inst!.barriers!.Get("barriers:Barrel")!;
        GameObject go = w.world.scene.Clone(template.gameObject, w.world.stage!.gameObject, new Vector3(w.at.X + dx, z, z), active: false);
        Barrier b = go.GetComponent<Barrier>()!;
        b.isCountMission = true;
        b.speed = speed;
        b.state = state;
        go.SetActive(true);
        w.Frames(1);
        return b;
    }

    [Fact]
    public void A_barrel_rolling_at_the_mate_from_beyond_far_is_met_on_its_line_and_broken()
    {
        AvatarController f = Mate(CharacterType.Tovin, 0f, -1.3f);
        f.hp = f.maxHp = 999;
        // Speed positive rolls toward smaller x: from the right, at the mate.
        Barrier b = Barrel(5.5f, -2.6f, 1.2f);
        Assert.True(f.ai!.HitBarrier());
        Assert.Same(b, f.ai.targetBarrier);
        Assert.Equal(AiBehavior.HitBarrier, f.ai.currentBehavior);
        for (int i = 0; i < 400 && b.IsAlive() && b.state != BarrierState.Break; i++) w.Frames(1);
        Assert.True(!b.IsAlive() || b.state == BarrierState.Break, "the barrel broke");
        Assert.Equal(-2.6f, f.gameObject.position.Z, 1);
    }

    [Theory]
    // the barrel's distance, its speed (positive: toward smaller x), its state
    [InlineData(5.5f, -1.2f, BarrierState.Roll)]
    [InlineData(2f, 1.2f, BarrierState.Roll)]
    [InlineData(5.5f, 1.2f, BarrierState.Break)]
    public void A_barrel_rolling_away_one_already_within_far_and_a_broken_one_are_left_alone(float dx, float speed, BarrierState state)
    {
        AvatarController f = Mate(CharacterType.Tovin, 0f, -1.3f);
        Barrier b = Barrel(dx, -2.6f, speed);
        b.state = state;
        Assert.False(f.ai!.HitBarrier());
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_mate_holding_a_fellow_player_on_a_stage_with_holes_jumps_with_him_instead_of_hitting_him()
    {
        using var holes = new BrainWorld(stage: s => s.holes = new[]
        {
            new HoleData { center = new[] { 2.5f, -3.4f }, size = new[] { 0.6f, 0.4f }, rebornPos = new[] { 1f, -2.2f },
                safePoses = new[] { new[] { 1.5f, -2f }, new[] { 3.5f, -2f } } },
        });
        holes.player.isFlashingInvincible = holes.player.isActInvincible = false;
        AvatarController f = holes.Spawn(CharacterType.Gorvath, 0.5f, holes.at.Z, brain: true, gang: Gang.Justice);
        f.ai!.strategy = Strategy.None;
        f.ai.enabled = true;
        holes.world.config.isHurtPlayers = true;
        f.Face(holes.player);
        f.Grab(holes.player, false);
        Assert.True(f.isCatchingOppo);
        int hp = holes.player.hp;
        Assert.True(f.ai.HitGrabbed());
        Assert.True(f.IsInAir(true), "it jumps with him");
        Assert.Equal(hp, holes.player.hp);
    }

    [Fact]
    public void A_mate_runs_to_a_team_mate_in_danger_with_a_foe_on_him()
    {
        AvatarController guard = Mate(CharacterType.Tovin, 4f, -1.3f);
        w.player.hp = 10;
        w.player.maxHp = 100;
        w.Spawn(CharacterType.Paxten, 0.6f, w.at.Z);
        Assert.True(guard.ai!.ProtectWeak());
        Assert.Equal(AiBehavior.ProtectWeak, guard.ai.currentBehavior);
        float d = guard.GetDistance(w.player, Axis.X);
        w.Frames(30);
        Assert.True(guard.GetDistance(w.player, Axis.X) < d - 0.5f, "it runs to him");
    }

    [Theory]
    // friendly fire on, the guard's own hp, a foe on the guard, a foe on the one in danger
    [InlineData(true, 100, false, true)]
    [InlineData(false, 20, false, true)]
    [InlineData(false, 100, true, true)]
    [InlineData(false, 100, false, false)]
    public void No_run_to_the_mate_in_danger_with_friendly_fire_on_when_low_itself_when_attacked_or_when_nobody_threatens_him(
        bool friendlyFire, int guardHp, bool foeOnGuard, bool foeOnWeak)
    {
        w.world.config.isHurtPlayers = friendlyFire;
        AvatarController guard = Mate(CharacterType.Tovin, 4f, -1.3f, guardHp);
        w.player.hp = 10;
        w.player.maxHp = 100;
        if (foeOnWeak) w.Spawn(CharacterType.Paxten, 0.6f, w.at.Z);
        if (foeOnGuard) w.Spawn(CharacterType.Paxten, 4.5f, -1.3f);
        Assert.False(guard.ai!.ProtectWeak());
        Assert.Equal(State.Idle, guard.state);
    }

    [Fact]
    public void A_mate_in_danger_without_a_brain_is_skipped()
    {
        AvatarController guard = Mate(CharacterType.Tovin, 4f, -1.3f);
        w.player.hp = 10;
        w.player.maxHp = 100;
        w.Spawn(CharacterType.Paxten, 0.6f, w.at.Z);
        AiController brain = w.player.ai!;
        w.player.ai = null;
        try
        {
            Assert.False(guard.ai!.ProtectWeak());
        }
        finally
        {
            w.player.ai = brain;
        }
    }
}
