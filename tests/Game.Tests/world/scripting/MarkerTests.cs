/*
 * Checks the gate that removes objects whose conditions fail, the markers that put fighters,
 * barriers, items and projectiles on a stage, and how long each of these holds its step open.
 * Start writes the test's content into step 1 of the stage data and then builds the world from it.
 * A few frames let the step begin and the markers do their work, after which a test activates a
 * marker, removes a fighter or runs fixed steps. The step is clear when currentStep moves from 1
 * to 2.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>The condition gate, the spawn markers and the step clear they take part in, on the
/// plain test stage with player 1 (Brask) in play.</summary>
public sealed class MarkerTests : IDisposable
{
    /// <summary>
    /// Set by Start, not by a constructor, because each test needs its own stage data. Dispose
    /// allows for a test that failed before the world was made.
    /// </summary>
    PropWorld w = null!;

    public void Dispose() => w?.Dispose();

    /// <summary>
    /// Call it once, before anything that uses the world: Dispose releases just the latest one. The
    /// content has to be filled in before the world is built, as the markers are made from this
    /// data.
    /// </summary>
    PropWorld Start(Action<StepData> fill, int players = 1, Action<GameConfig>? settings = null)
    {
        StageData data = TestStages.Data();
        fill(data.steps[1]);
        w = new PropWorld(data, players, settings);
        return w;
    }

    /// <summary>
    /// The name is what triggers and linked objects refer to. The default of Rest gives a fighter
    /// that waits to be activated. The gang is the one whose members the tests count and delete in
    /// the registry.
    /// </summary>
    static CharacterSymbolData Enemy(string name, Behavior behavior = Behavior.Rest) => new()
    {
        name = name, avatar = CharacterType.Paxten, position = new Vector2(2f, -2.5f), gang = Gang.Crowfang, hp = 40, level = 1, behavior = behavior,
    };

    [Theory]
    // players, difficulty, min players, max players, least difficulty, needed, excluded, multi-boss on, only multi, only no multi, no continue, continued, exists
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", false, false, false, false, false, true)]
    [InlineData(3, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", false, false, false, false, false, true)]
    [InlineData(3, GameLevel.Normal, 1, 2, GameLevel.Very_Easy, "", "", false, false, false, false, false, false)]
    [InlineData(1, GameLevel.Normal, 2, 0, GameLevel.Very_Easy, "", "", false, false, false, false, false, false)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Hard, "", "", false, false, false, false, false, false)]
    [InlineData(1, GameLevel.Hard, 1, 0, GameLevel.Hard, "", "", false, false, false, false, false, true)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "Brask", "", false, false, false, false, false, true)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "Tovin", "", false, false, false, false, false, false)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "Brask", false, false, false, false, false, false)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "Tovin", false, false, false, false, false, true)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", false, true, false, false, false, false)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", true, true, false, false, false, true)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", true, false, true, false, false, false)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", false, false, false, true, true, false)]
    [InlineData(1, GameLevel.Normal, 1, 0, GameLevel.Very_Easy, "", "", false, false, false, true, false, true)]
    public void The_condition_gate_keeps_or_removes_its_object(int players, GameLevel level, int minPlayers, int maxPlayers, GameLevel minLevel,
        string need, string exclude, bool multiBosses, bool onlyMulti, bool onlyNoMulti, bool noContinue, bool continued, bool exists)
    {
        // The players, difficulty and flags come from the game's settings, so they are fixed
        // before the world exists.
        Start(_ => { }, players, c => { c.level = level; c.isMultiBosses = multiBosses; c.isCreditContinued = continued; });
        // Created inactive so that the gate can be given its conditions first: it judges when the
        // object is switched on. A maximum of 0 players sets no upper bound, so three players pass
        // it, while a maximum of 2 removes the object.
        GameObject go = w.scene.CreateObject("Gated", active: false);
        LimitedCond cond = go.AddComponent<LimitedCond>();
        cond.minPlayerNum = minPlayers;
        cond.maxPlayerNum = maxPlayers;
        cond.minGameLevel = minLevel;
        cond.isOnlyOnMultiBosses = onlyMulti;
        cond.isOnlyOnNoMultiBosses = onlyNoMulti;
        cond.needNoContinue = noContinue;
        if (need.Length > 0) cond.needCharacters.Add(Enum.Parse<CharacterType>(need));
        if (exclude.Length > 0) cond.excludedCharacters.Add(Enum.Parse<CharacterType>(exclude));
        go.SetActive(true);
        // A failed condition destroys the object instead of merely leaving it switched off.
        Assert.Equal(exists, go.IsAlive());
        Assert.Equal(exists, go.activeSelf);
    }

    [Fact]
    public void A_needed_character_counts_as_present_while_no_player_fighter_is_registered()
    {
        Start(_ => { });
        // With Brask registered, a need for Tovin removes the object, as a row of the gate test
        // shows. With no player fighter on record the same need lets it stay.
        w.registry.RemoveMemberRecord(w.player);
        GameObject go = w.scene.CreateObject("Gated", active: false);
        go.AddComponent<LimitedCond>().needCharacters.Add(CharacterType.Tovin);
        go.SetActive(true);
        Assert.True(go.IsAlive());
    }

    [Fact]
    public void A_resting_marker_holds_its_step_until_a_trigger_activates_it()
    {
        Start(s =>
        {
            s.characters.Add(Enemy("guard"));
            s.triggers.Add(new SceneTriggerData { type = TriggerType.PassTime, timeToPass = 100, isLoop = false,
                events = { new SceneEventData { action = SceneAction.Activate, target = "guard" } } });
        });
        // The marker's fighter is made once the step runs, so enemy is read after these frames.
        w.Frames(2);
        CharacterSymbol marker = (CharacterSymbol)w.stage.stageSteps[1]!.symbols[0]!;
        AvatarController guard = marker.enemy!;
        Assert.Equal((State.Rest, AvatarControlType.Rest), (guard.state, guard.controlType));
        Assert.Contains(guard, w.registry.GetGang(Gang.Crowfang));

        // Removes the only enemy while its marker still rests. The marker alone must now keep the
        // step from clearing.
        w.registry.DeleteMember(guard);
        // Half of the trigger's time of 100, so the marker has not been activated yet.
        w.FixedSteps(50);
        Assert.Equal(1, w.stage.currentStep);
        Assert.True(marker.IsAlive());

        // Brings the total to 110 steps, past the trigger. Activating the marker spends it even
        // though its fighter is already gone, and the step can then clear.
        w.FixedSteps(60);
        Assert.False(marker.IsAlive());
        w.Frames(3);
        Assert.Equal(2, w.stage.currentStep);
    }

    [Fact]
    public void An_activated_resting_fighter_idles_and_goes_to_its_brain_and_the_linked_objects_come_on()
    {
        Start(s =>
        {
            CharacterSymbolData d = Enemy("guard");
            // Refers to the wave below by name. That wave starts inactive, so its fighter appears
            // only if activating the marker switches it on.
            d.linkedObjs.Add("later");
            s.characters.Add(d);
            s.enemyWaves.Add(new EnemyGeneratorData { name = "later", active = false, count = 1, isMoreWithGameLevel = false,
                enemies = { new EnemyData { avatar = CharacterType.Wrenlow } }, bornPoses = { new Vector2(3f, -2f) } });
        });
        w.Frames(2);
        CharacterSymbol marker = (CharacterSymbol)w.stage.stageSteps[1]!.symbols[0]!;
        AvatarController guard = marker.enemy!;
        marker.Activate();
        // State and driver change within the call to Activate, but the brain's loop is checked
        // after two more frames.
        Assert.Equal((State.Idle, AvatarControlType.AI), (guard.state, guard.controlType));
        w.Frames(2);
        Assert.True(guard.ai!.isAiLooping);
        Assert.True(w.stage.stageSteps[1]!.egs[0]!.gameObject.activeSelf);
        // The guard and the one fighter of the linked wave.
        Assert.Equal(2, w.registry.GetGang(Gang.Crowfang).Count);
    }

    [Theory]
    [InlineData(GameLevel.Normal, 40, 1, 1)]
    [InlineData(GameLevel.Hard, 48, 1, 2)]
    [InlineData(GameLevel.Expert, 64, 1, 4)]
    [InlineData(GameLevel.Expert, 64, 5, 5)]
    public void A_character_marker_grows_stronger_above_normal(GameLevel level, int life, int markerLevel, int fighterLevel)
    {
        Start(s => { CharacterSymbolData d = Enemy("guard"); d.level = markerLevel; s.characters.Add(d); }, settings: c => c.level = level);
        w.Frames(2);
        AvatarController guard = ((CharacterSymbol)w.stage.stageSteps[1]!.symbols[0]!).enemy!;
        // Life is 40 × 1.2 = 48 on Hard and 40 × 1.6 = 64 on Expert. The level is the higher of
        // the marker's and the difficulty's, not their sum: 1 becomes 4 on Expert, but 5 stays 5.
        Assert.Equal((life, life, fighterLevel), (guard.hp, guard.maxHp, guard.level));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raid_marker_drops_its_fighter_from_above_onto_the_nearest_players_depth_line(bool bounce)
    {
        Start(s => s.characters.Add(Enemy("raider", Behavior.Raid)));
        w.Frames(2);
        var raid = (CharacterSymbol)w.stage.stageSteps[1]!.symbols[0]!;
        AvatarController raider = raid.enemy!;
        // The fighter exists before the raid starts, though inactive, so the bounce can be chosen
        // ahead of the activation.
        raider.ai!.isBounceDropRaid = bounce;
        Assert.False(raider.gameObject.activeSelf);
        float depth = w.player.gameObject.position.Z;
        // Guards the test itself: if the marker stood on the player's depth line, landing there
        // would prove nothing.
        Assert.NotEqual(depth, raid.gameObject.position.Y);

        raid.Activate();
        Assert.Equal(State.Attack, raider.state);
        Assert.Equal(AvatarController.dropRaidHeight, raider.gameObject.position.Y, 3);
        var heights = new List<float>();
        var depths = new List<float>();
        // The 40 extra steps after the drop leave room for a bounce to show.
        for (int i = 0; i < raider.dropRaidTime + 40; i++)
        {
            w.FixedSteps(1);
            heights.Add(raider.GetAirHeight());
            depths.Add(raider.gameObject.position.Z);
        }

        // The first step on the ground. Index i is read after i + 1 steps, so the range checked
        // below allows a landing one step either side of dropRaidTime. A raider that never lands
        // gives -1, and reading the depth then throws.
        int landed = heights.FindIndex(h => h < 1e-3f);
        // Where it lands: its brain may walk it off the line afterwards.
        Assert.Equal(depth, depths[landed], 3);
        Assert.InRange(landed, raider.dropRaidTime - 2, raider.dropRaidTime);
        // A bouncing raider leaves the ground once more after it lands.
        Assert.Equal(bounce, heights.Skip(landed + 1).Any(h => h > 0.05f));
        // The drop is an attack, and the brain takes over some time after it, within 200 steps at
        // most.
        Assert.True(w.world.RunUntil(() => raider.controlType == AvatarControlType.AI, 200));
    }

    [Fact]
    public void A_hidden_marker_shows_its_fighter_only_when_activated_and_a_none_marker_idles_without_a_driver()
    {
        Start(s =>
        {
            s.characters.Add(Enemy("hidden", Behavior.Hidden));
            CharacterSymbolData none = Enemy("statue", Behavior.None);
            none.position = new Vector2(3f, -3f);
            s.characters.Add(none);
        });
        w.Frames(2);
        var hidden = (CharacterSymbol)w.stage.stageSteps[1]!.symbols[0]!;
        var statue = ((CharacterSymbol)w.stage.stageSteps[1]!.symbols[1]!).enemy!;
        // A hidden marker does build its fighter in advance, but keeps it switched off.
        Assert.False(hidden.enemy!.gameObject.activeSelf);
        // No driver at all, unlike the Rest driver of a resting fighter.
        Assert.Equal(AvatarControlType.None, statue.controlType);
        hidden.Activate();
        w.Frames(2);
        Assert.True(hidden.enemy.gameObject.activeSelf);
        Assert.Equal(AvatarControlType.AI, hidden.enemy.controlType);
    }

    [Fact]
    public void A_right_anchored_barrier_marker_places_its_barrier_off_the_screen_and_replaces_the_first_drop_row()
    {
        Start(s => s.barriers.Add(new BarrierSymbolData { barrier = "barriers:Crate", position = new Vector2(1f, -2f), screenAnchor = ScreenAnchor.Right,
            legacy = new Legacy { type = ItemType.Heart, rate = 1f } }));
        w.Frames(2);
        Barrier b = Assert.Single(w.registry.GetAllBarriers());
        // The barrier goes to x 6.4, not to the marker's own x of 1.
        Assert.Equal(0f + 0.8f * 8f, b.gameObject.position.X);
        Assert.Equal(ItemType.Heart, b.legacy!.droppedObjs[0].type);
        // The template must keep its first row. If the marker wrote into a shared drop table, each
        // later crate would drop hearts.
        Assert.Equal(ItemType.Random, StageManager.inst!.barriers!.Get("Crate")!.legacy!.droppedObjs[0].type);
    }

    [Fact]
    public void An_item_marker_rolls_its_table_where_it_stands_and_is_spent()
    {
        Start(s => s.items.Add(new ItemSymbolData { position = new Vector2(1f, -3f), items = new LegacyData { droppedObjs = new[] { new Legacy { type = ItemType.Cake, rate = 1f } } } }));
        w.Frames(2);
        Item cake = Assert.Single(w.Items());
        // The marker's y of -3 serves as the depth as well, hence the same value in y and z.
        Assert.Equal(new Vector3(1f, -3f, -3f), cake.gameObject.position);
        Assert.DoesNotContain(w.stage.stageSteps[1]!.symbols, x => x.IsAlive());
    }

    [Fact]
    public void A_step_whose_last_barrel_goes_after_its_last_enemy_still_clears()
    {
        Start(s =>
        {
            s.enemyWaves.Add(new EnemyGeneratorData { count = 1, isMoreWithGameLevel = false, enemies = { new EnemyData { avatar = CharacterType.Paxten } }, bornPoses = { new Vector2(2f, -2f) } });
            // The delay of 0.5 s and two intervals of 1 s put the end of the wave at 2.5 s.
            s.barrelWaves.Add(new BarrelGeneratorData { barrels = { "barriers:Barrel" }, count = 2, interval = 1f, delay = 0.5f,
                rollPoses = { new BarrelPlaceData { position = new Vector2(3.5f, -3f) } } });
        });
        w.Frames(2);
        // Deletes the only enemy before the first barrel is due, so from here on the barrel wave
        // alone holds the step.
        w.registry.DeleteMember(w.registry.GetGang(Gang.Crowfang)[0]);
        w.Frames(2);
        Assert.Equal(1, w.stage.currentStep);
        // The second barrel comes at 1.5 s and the wave ends a second later.
        w.FixedSteps(110);
        // Both barrels have come by now, yet the wave has not ended, so the step is still held.
        Assert.Equal(1, w.stage.currentStep);
        // The wave's end falls between 110 and 140 steps.
        w.FixedSteps(30);
        Assert.Equal(2, w.stage.currentStep);
    }

    [Fact]
    public void A_step_whose_delayed_projectile_goes_after_its_last_enemy_still_clears()
    {
        Start(s =>
        {
            s.characters.Add(Enemy("guard", Behavior.Normal));
            s.projectiles.Add(new ProjectileSymbolData { pj = "Brask:stone", position = new Vector2(1f, -2f), isActive = true, delay = 1f });
        });
        // Characters come before projectiles in the step's list, so the projectile marker follows
        // the guard at index 1.
        var shot = (ProjectileSymbol)w.stage.stageSteps[1]!.symbols[1]!;
        // Replaces the marker's projectile before the frames that start the step. The template
        // sits under an inactive parent, so it does not fly off by itself.
        shot.pj = FighterBuilder.BuildProjectile(w.scene, w.scene.CreateObject("Templates", active: false), new ProjectileData { name = "stone", isDestruct = true });
        w.Frames(2);
        w.registry.DeleteMember(w.registry.GetGang(Gang.Crowfang)[0]);
        w.Frames(2);
        Assert.Equal(1, w.stage.currentStep);
        // Long enough for the delay of 1 s to pass. Until then the waiting marker keeps the step
        // open without any enemy.
        w.FixedSteps(60);
        Assert.Equal(2, w.stage.currentStep);
        Projectile thrown = w.scene.FindObject("stone")!.GetComponent<Projectile>()!;
        Assert.Equal(ProjectileSymbol.startHeight, thrown.gameObject.position.Y);
        // A marker has no fighter to credit, so the stage's dummy stands as the shooter.
        Assert.Same(StageManager.inst!.dummy, thrown.shooter);
    }
}
