/*
 * Exercises CharacterManager as the registry of fighters, bosses and barriers. The constructor
 * puts up a stage and links the registry to the controller, so that events raised by the registry
 * have visible effects: a cleared screen or cleared barrels move the stage from step 1 to 2,
 * vanished bosses set a wave's count to 0, and losing all players changes the current panel. The
 * tests read those effects, and also check that visits to a side survive changes, can nest and do
 * not allocate.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The live-world registry: its events, visits and player spawning.</summary>
public sealed class RegistryTests : IDisposable
{
    readonly GameWorld world = new();
    readonly List<string> events = new();

    public RegistryTests()
    {
        // The events arrive at the controller; a stage is needed for the screen-clear test.
        Stage stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        stage.Init();
        // Without this link the registry's events would have no controller to act on, and the step
        // and panel checks below would not move.
        world.registry.game = world.game;
    }

    public void Dispose() => world.Dispose();

    CharacterManager registry => world.registry;

    /// <summary>
    /// Runs one frame after creating the fighter, because registration happens when it starts.
    /// Tests that need an unregistered fighter call AddFighter or CreateObject themselves and skip
    /// the frame.
    /// </summary>
    AvatarController Fighter(Gang gang, float x = 0f)
    {
        AvatarController f = world.AddFighter(gang, x);
        world.Frames(1);
        return f;
    }

    [Fact]
    public void Fighters_register_with_their_side_when_they_start_and_leave_when_destroyed()
    {
        AvatarController a = Fighter(Gang.Justice), b = Fighter(Gang.Crowfang);
        Assert.Equal(new[] { a, b }, registry.allAvatars);
        Assert.Equal(new[] { b }, registry.GetGang(Gang.Crowfang));

        // Destroying takes a different path from RemoveMember: the fighter leaves the lists, but
        // no screen clear follows even though it was the last enemy, so the step stays at 1.
        b.gameObject.Destroy();
        world.Frames(1);

        Assert.Equal(new[] { a }, registry.allAvatars);
        Assert.Empty(registry.GetGang(Gang.Crowfang));
        Assert.Equal(1, world.stage!.currentStep); // a destroyed record raises nothing
    }

    [Fact]
    public void Removing_a_fighter_that_is_not_registered_raises_nothing()
    {
        // No frame runs after this, so the fighter has not registered itself when it is removed.
        AvatarController stranger = world.scene.CreateObject("Stranger").AddComponent<AvatarController>();
        stranger.gang = Gang.Justice;
        registry.RemoveMember(stranger);
        // BossRushClear is the panel GameWorld starts on by default. As long as it is still
        // current, the event for losing all players has not been raised.
        Assert.Equal(PanelType.BossRushClear, world.ui.current);
        Assert.Empty(registry.deads);
    }

    [Fact]
    public void The_last_player_raises_all_players_lost_once_and_stays_for_display()
    {
        AvatarController a = Fighter(Gang.Justice), b = Fighter(Gang.Justice);
        // Keeps the enemy side occupied while the players are removed.
        Fighter(Gang.Crowfang);

        registry.RemoveMember(a);
        Assert.Equal(PanelType.BossRushClear, world.ui.current);
        // The first player to go is not kept, because another remains; the last one is put in
        // deads, which is what leaves him available for display.
        Assert.Empty(registry.deads);

        registry.RemoveMember(b);
        Assert.NotEqual(PanelType.BossRushClear, world.ui.current);
        Assert.Equal(new[] { b }, registry.deads);
        Assert.Equal(1, world.stage!.currentStep);
    }

    [Fact]
    public void The_last_boss_that_is_also_the_last_enemy_raises_bosses_gone_then_screen_clear()
    {
        AvatarController boss = Fighter(Gang.Crowfang);
        registry.AddBoss(boss);
        // Added twice on purpose: a single RemoveMember must still empty the boss list, so a
        // repeated AddBoss may not leave a second entry behind.
        registry.AddBoss(boss);
        // A wave with count 2 left in the current step makes the order of the two events visible.
        // Were the screen clear raised first, the wave would still have enemies to send and the
        // step would stay at 1.
        var wave = world.scene.CreateObject("Wave", world.stage!.GetCurrentStep()!.gameObject).AddComponent<EnemyGenerator>();
        wave.count = 2;
        world.stage.GetCurrentStep()!.egs = new EnemyGenerator?[] { wave };

        registry.RemoveMember(boss);

        // Bosses gone stopped the wave first, so the screen clear then opened the next step.
        Assert.Equal(0, wave.count);
        Assert.Equal(2, world.stage.currentStep);
        Assert.True(registry.IsAllBossesGone());
    }

    [Fact]
    public void A_boss_destroyed_with_its_stage_leaves_the_boss_list_so_the_next_boss_can_clear_it()
    {
        AvatarController first = Fighter(Gang.Crowfang);
        registry.AddBoss(first);
        // The boss leaves by destruction, not through RemoveBoss. If he stayed in the list,
        // removing the next boss would never empty it and that boss's wave would run on.
        first.gameObject.Destroy();
        world.Frames(1);
        Assert.True(registry.IsAllBossesGone());

        AvatarController next = Fighter(Gang.Crowfang);
        registry.AddBoss(next);
        // Attached after the first boss is gone, so the count of 0 at the end can only come from
        // removing the second.
        var wave = world.scene.CreateObject("Wave", world.stage!.GetCurrentStep()!.gameObject).AddComponent<EnemyGenerator>();
        wave.count = 2;
        world.stage.GetCurrentStep()!.egs = new EnemyGenerator?[] { wave };
        registry.RemoveBoss(next);
        Assert.Equal(0, wave.count); // the all-bosses-gone event stopped the wave
    }

    [Fact]
    public void Only_mission_barriers_raise_barrels_clear()
    {
        var plain = world.scene.CreateObject("Crate").AddComponent<Barrier>();
        plain.isCountMission = false;
        var mission = world.scene.CreateObject("Drum").AddComponent<Barrier>();
        mission.isCountMission = true;
        world.Frames(1);
        Assert.Equal(2, registry.GetAllBarriers().Count);
        Assert.Single(registry.GetMissionBarriers());

        // The crate goes first, while the drum still stands: the step must not move. Destroying
        // the drum then removes the last mission barrier and opens step 2.
        plain.gameObject.Destroy();
        world.Frames(1);
        Assert.Equal(1, world.stage!.currentStep);

        mission.gameObject.Destroy();
        world.Frames(1);
        Assert.Equal(2, world.stage.currentStep);
        Assert.Empty(registry.GetAllBarriers());
    }

    /// <summary>
    /// The number counts both sides: two players plus enemies. With 9 the loop adds seven enemies
    /// and the cursors stay hidden; with 10 it adds eight and they show.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void With_two_players_the_cursors_show_from_the_tenth_fighter(int fighters, bool shown)
    {
        world.config.player = 2;
        world.config.isShowCursors = true;
        // More than a check: reading world.hud wakes the HUD if it is not up yet, with the number
        // of players set at that moment. It therefore has to follow the line that sets two
        // players.
        Assert.NotNull(world.hud);
        registry.players[0].life = 1;
        registry.players[1].life = 1;
        registry.players[0].avatar = Fighter(Gang.Justice);
        registry.players[1].avatar = Fighter(Gang.Justice);
        for (int i = 2; i < fighters; i++) Fighter(Gang.Crowfang);

        Assert.Equal(shown, world.hud.IsPlayerTipShown((PlayerConsole)0));
        Assert.Equal(shown, world.hud.IsPlayerTipShown((PlayerConsole)1));
        Assert.False(world.hud.IsPlayerTipShown((PlayerConsole)2));
    }

    [Fact]
    public void HitAll_without_a_hit_gives_every_live_member_the_attackers_birth_hit()
    {
        AvatarController attacker = Fighter(Gang.Justice);
        // HitAll gets null as its hit, so it falls back to the attacker's projectile of type Born.
        // InitAttacks must run after the array is set for the attacker to know it.
        var birth = world.scene.CreateObject("Birth", attacker.gameObject).AddComponent<Projectile>();
        birth.type = AttackType.Born;
        attacker.attacks = new Projectile?[] { birth };
        attacker.InitAttacks();
        AvatarController a = Fighter(Gang.Crowfang), b = Fighter(Gang.Crowfang), held = Fighter(Gang.Crowfang), dead = Fighter(Gang.Crowfang);
        // A fighter under Drama control and one with life below 0 are both registered, yet HitAll
        // must pass them over.
        held.controlType = AvatarControlType.Drama;
        dead.hp = -1;

        registry.HitAll(attacker, Gang.Crowfang, null);

        Assert.Same(birth, a.lastHit);
        Assert.Same(birth, b.lastHit);
        Assert.Null(held.lastHit);
        Assert.Null(dead.lastHit);
        // The hit used is stamped with the current fixed step, so it counts as switched on now.
        Assert.Equal((int)world.scene.time.fixedStepIndex, birth.enableTime);
    }

    [Fact]
    public void A_walk_survives_a_callback_that_changes_the_side()
    {
        AvatarController a = Fighter(Gang.Crowfang), b = Fighter(Gang.Crowfang), c = Fighter(Gang.Crowfang);
        // Created without a frame, so this fighter is not yet on the side when the walk begins.
        AvatarController late = world.AddFighter(Gang.Crowfang, 0f);
        var seen = new List<AvatarController>();

        // At a, the callback removes b and adds late; at c it removes a. The walk therefore skips
        // b, which left before its turn, and does not reach late, which joined during the walk, so
        // seen is a, c. The side itself ends as c, late.
        registry.Foreach(Gang.Crowfang, f =>
        {
            seen.Add(f);
            if (f == a)
            {
                registry.RemoveMember(b);
                b.gameObject.Destroy();
                registry.AddMember(late);
            }
            if (f == c) registry.RemoveMember(a);
        }, false);

        Assert.Equal(new[] { a, c }, seen);
        Assert.Equal(new[] { c, late }, registry.GetGang(Gang.Crowfang));
    }

    [Fact]
    public void A_walk_inside_a_walk_sees_the_whole_side()
    {
        Fighter(Gang.Justice);
        Fighter(Gang.Justice);
        int inner = 0;
        // Two members each start a full walk over two, so 2 * 2 = 4. Walk state shared between the
        // outer and inner loop would give another number.
        registry.Foreach(Gang.Justice, _ => registry.Foreach(Gang.Justice, _ => inner++, false), false);
        Assert.Equal(4, inner);
    }

    [Fact]
    public void A_steady_walk_allocates_nothing()
    {
        for (int i = 0; i < 12; i++) Fighter(Gang.Crowfang, i);
        int count = 0;
        // Held in a variable so that the delegate is created once, before measuring, and passing
        // it inside the loop costs nothing.
        Action<AvatarController> visit = _ => count++;
        // A first walk before the measurement lets one-time allocations happen outside it. It also
        // counts, hence 12 * 1001 visits and not 12 * 1000.
        registry.Foreach(Gang.Crowfang, visit, true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) registry.Foreach(Gang.Crowfang, visit, true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(12 * 1001, count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_steady_scroll_frame_allocates_nothing()
    {
        Fighter(Gang.Justice, 1f);
        Fighter(Gang.Justice, 1.2f);
        // Ten frames let both fighters and the camera settle, so that start-up allocations fall
        // before the baseline. The counter covers the current thread alone.
        world.Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_dead_or_hidden_fighter_is_not_alive()
    {
        AvatarController f = Fighter(Gang.Justice);
        Assert.True(CharacterManager.IsAvatarAlive(f));
        f.state = State.Dead;
        Assert.False(CharacterManager.IsAvatarAlive(f));
        // Restored to Idle so that the next check fails on the hidden object alone and not on the
        // Dead state.
        f.state = State.Idle;
        f.gameObject.SetActive(false);
        Assert.False(CharacterManager.IsAvatarAlive(f));
        Assert.False(CharacterManager.IsAvatarAlive(null));
    }

    [Fact]
    public void A_second_template_or_level_table_of_a_character_is_rejected()
    {
        var scene = world.scene;
        // Created inactive so that the slots, templates and level tables can be filled in before
        // the manager wakes; activating it below is what makes it read them.
        GameObject go = scene.CreateObject("Registry", active: false);
        var second = go.AddComponent<CharacterManager>();
        second.p1 = registry.p1; second.p2 = registry.p2; second.p3 = registry.p3;
        // No character is set on the two templates or the two tables, so they all count as Brask
        // and collide. The first of each is kept, and the second is logged and dropped.
        var t1 = scene.CreateObject("A").AddComponent<AvatarController>();
        var t2 = scene.CreateObject("B").AddComponent<AvatarController>();
        second.characters = new List<AvatarController> { t1, t2 };
        var l1 = scene.CreateObject("L1").AddComponent<LevelConfig>();
        var l2 = scene.CreateObject("L2").AddComponent<LevelConfig>();
        second.levels = new[] { l1, l2 };

        go.SetActive(true);

        Assert.Same(t1, second.GetCharacter(CharacterType.Brask));
        Assert.Same(l1, second.GetCharacterLevelConfig(CharacterType.Brask));
        Assert.True(world.log.Contains("second template of Brask"));
        Assert.True(world.log.Contains("second level table of Brask"));
    }
}
