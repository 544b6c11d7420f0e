using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The cut scenes of the Old Town and the Factory on the game's own stage files: who
/// walks where, which talk comes, who gets a brain, and what follows.</summary>
public sealed class OldTownFactoryCutSceneTests : AreaCutSceneFixture
{
    IEnumerable<AvatarController> Players() => world.registry.GetGang(Gang.Justice);

    /// <summary>Every foe beaten as it comes, step by step, the players walking on to the right,
    /// until <paramref name="until"/>; a talk is skipped.</summary>
    void BeatFoesUntil(Func<bool> until, int limit = 8000)
    {
        int frame = 0;
        Assert.True(world.RunUntil(() =>
        {
            if (world.hud.state == HudState.Talk) TalkPanel.inst?.OnSkipped();
            if (frame++ % 20 == 0 && !world.game.isInDrama) stage.KillAllEnemies();
            foreach (AvatarController a in Players())
                if (a.controlType == AvatarControlType.Player && a.state is State.Idle or State.Walk) a.Walk(Direction.Right, true);
            return until();
        }, limit));
    }

    void EndStage()
    {
        Assert.True(world.RunUntil(Playing, 3000));
        BeatFoesUntil(() => stage.end!.isPlaying);
    }

    [Fact]
    public void Leaving_Old_Town_1_each_player_walks_to_the_exit_on_his_own_line_and_the_first_there_clears_the_stage()
    {
        Start(Area.OldTown, 0, 2);
        EndStage();
        float exitX = stage.end!.poses[0]!.position.X;
        var lines = Players().ToDictionary(a => a, a => a.gameObject.position.Z);
        var furthest = Players().ToDictionary(a => a, _ => float.MinValue);
        Assert.True(world.RunUntil(() =>
        {
            foreach (AvatarController a in Players())
            {
                furthest[a] = Math.Max(furthest[a], a.gameObject.position.X);
                Assert.InRange(a.gameObject.position.Z, lines[a] - 0.05f, lines[a] + 0.05f);
            }
            return world.log.Contains("Stage OldTown-2 made");
        }, 2000));
        Assert.Contains(furthest.Values, x => x >= exitX - 0.3f);
    }

    [Fact]
    public void Leaving_Old_Town_2_a_manhole_opens_with_its_clank_and_the_players_walk_onto_it_and_drop()
    {
        Start(Area.OldTown, 1, 2);
        Drama end = stage.end!;
        GameObject manhole = end.objs[0]!;
        Assert.False(manhole.activeSelf);
        EndStage();
        Assert.True(world.RunUntil(() => manhole.activeSelf, 120), "the manhole opens after the settle");
        Vector3 point = end.poses[0]!.position;
        bool dropped = false;
        float nearest = float.MaxValue;
        Assert.True(world.RunUntil(() =>
        {
            if (player.IsAlive())
            {
                nearest = Math.Min(nearest, Distance(player, point));
                dropped |= player.anim?.currentAnim == CharacterAnimType.Drop;
            }
            return world.log.Contains("Stage OldTown-3 made");
        }, 2000));
        Assert.True(nearest < 0.3f, "walked onto the manhole: " + nearest);
        Assert.True(dropped, "the drop pose at the manhole");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Old_Town_3_opens_on_Trondels_talk_and_its_end_gives_the_bosses_their_brains(bool isMultiBosses)
    {
        Start(Area.OldTown, 2, 1, c => c.isMultiBosses = isMultiBosses);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600), "Trondel's talk");
        List<AvatarController> bosses = world.registry.bosses.ToList();
        Assert.Equal(isMultiBosses ? new[] { CharacterType.Trondel, CharacterType.GreenTrondel } : new[] { CharacterType.Trondel },
            bosses.Select(b => b.uiName).ToArray());
        // Held through the talk: they stand where they were placed.
        Assert.All(bosses, b => Assert.NotEqual(AvatarControlType.AI, b.controlType));
        world.Frames(120);
        Assert.Equal(HudState.Talk, world.hud.state);
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(Playing, 60));
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.Equal(AvatarControlType.AI, e.controlType));
    }

    [Fact]
    public void After_Trondel_the_area_notice_stands_then_the_map_follows()
    {
        Start(Area.OldTown, 2);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600));
        TalkPanel.inst!.OnSkipped();
        EndStage();
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Info, 60));
        Assert.Equal("STAGE 3 CLEAR", world.hud.info!.text.Split('\n')[0]);
        int frames = 0;
        Assert.True(world.RunUntil(() => { frames++; return world.ui.current == PanelType.Map; }, 1000));
        Assert.InRange(frames, (int)(Drama.clearNoticeSeconds * 60) - 10, (int)(Drama.clearNoticeSeconds * 60) + 80);
    }

    /// <summary>Factory 1's end started as its last step's clear starts it, with the rushers its
    /// trigger switches on, or none.</summary>
    Drama StartAmbush(int players, bool withRushers)
    {
        Start(Area.Factory, 0, players);
        Assert.True(world.RunUntil(Playing, 3000));
        BeatFoesUntil(() => stage.currentStep == stage.stageSteps.Length - 1 && world.registry.GetGang(Gang.Crowfang).Count > 0);
        Drama end = stage.end!;
        if (!withRushers)
            foreach (GameObject? marker in end.objs) marker?.Destroy();
        BeatFoesUntil(() => end.isPlaying);
        return end;
    }

    [Fact]
    public void The_ambush_at_the_end_of_Factory_1_rushes_a_thug_at_each_crouching_player_and_the_first_knocked_through_the_floor_clears_the_stage()
    {
        Drama end = StartAmbush(2, true);
        GameObject surplus = end.objs[2]!;
        var lowest = Players().ToDictionary(a => a, _ => float.MaxValue);
        var crouchedAt = new Dictionary<AvatarController, float>();
        var rushed = new HashSet<AvatarController>();
        var posts = new HashSet<AvatarController>();
        Assert.True(world.RunUntil(() =>
        {
            foreach (AvatarController a in Players())
            {
                lowest[a] = Math.Min(lowest[a], a.gameObject.position.Y);
                if (a.anim?.currentAnim == CharacterAnimType.Squat) crouchedAt.TryAdd(a, a.gameObject.position.Y);
            }
            foreach (AvatarController e in world.registry.GetGang(Gang.Crowfang))
                if (e.anim?.currentAnim == CharacterAnimType.Rush) rushed.Add(e);
            return world.log.Contains("Stage Factory-2 made");
        }, 2000));
        Assert.Equal(2, crouchedAt.Count);
        // Two players gathered: two of the three rushers ran at them, the third's prop went.
        Assert.Equal(2, rushed.Count);
        Assert.False(surplus.IsAlive());
        // The first knocked down falls two units below where he crouched, through the floor, and
        // the stage clears as his fall ends.
        Assert.Contains(crouchedAt, c => lowest[c.Key] < c.Value - 1.9f);
        Assert.DoesNotContain("no one was knocked", string.Join("\n", world.log.lines));
    }

    [Fact]
    public void With_no_idle_enemy_to_rush_the_end_of_Factory_1_still_clears_the_stage_after_the_longest_wait()
    {
        Drama end = StartAmbush(1, false);
        long start = world.scene.time.fixedStepIndex;
        Assert.True(world.RunUntil(() => world.log.Contains("Stage Factory-2 made"), 3000), "the stage clears");
        Assert.Contains("Stage4_1Clear: no one was knocked through the floor; the stage clears.", world.log.lines);
        Assert.True(world.scene.time.fixedStepIndex - start >= Drama.rushWaitSteps, "not before the longest wait");
        Assert.All(Players(), a => Assert.True(a.gameObject.position.Y > -4.2f, "nobody fell"));
    }

    [Fact]
    public void Factory_2_opens_straight_into_play_and_ends_one_second_after_the_players_settle()
    {
        Start(Area.Factory, 1, 2);
        Assert.True(world.RunUntil(Playing, 600), "control back after the settle");
        Assert.True(world.config.isAllowGrabPlayers);
        EndStage();
        int frames = 0;
        Assert.True(world.RunUntil(() => { frames++; return world.camera.isFading; }, 400));
        Assert.InRange(frames, (int)(Drama.factoryClearSeconds * 60), (int)(Drama.factoryClearSeconds * 60) + 60);
        Assert.True(world.RunUntil(() => world.log.Contains("Stage Factory-3 made"), 200));
    }

    [Theory]
    [InlineData(false, CharacterType.Fausk)]
    [InlineData(true, CharacterType.RedKazran)]
    public void At_the_factorys_door_the_boss_talks_and_its_end_lets_his_guards_in_and_wakes_every_enemy(bool isFauskInTeam, CharacterType boss)
    {
        Start(Area.Factory, 2, 2);
        Assert.True(world.RunUntil(Playing, 600));
        // Fausk fighting for the players: the second player's fighter stands in for him.
        if (isFauskInTeam) world.registry.players[1].avatar!.uiName = CharacterType.Fausk;
        Drama boss4 = stage.events[0]!;
        BeatFoesUntil(() => stage.currentStep == stage.stageSteps.Length - 1);
        // He steps out of the door as the players reach it: before that no one stands off the
        // screen for a computer player to aim at.
        Assert.Empty(world.registry.bosses);
        Assert.False(boss4.isPlaying);
        // His place holds the step until then: a look at the step does not end the stage.
        world.game.RecheckStepClear();
        world.Frames(30);
        Assert.Equal(stage.stageSteps.Length - 1, stage.currentStep);
        Assert.False(stage.end!.isPlaying);
        GameObject guard = boss4.objs[0]!;
        Assert.False(guard.activeSelf);
        // The players walk on to the door; the talk waits there.
        Assert.True(world.RunUntil(() =>
        {
            foreach (AvatarController a in Players()) if (a.controlType == AvatarControlType.Player) a.Walk(Direction.Right, true);
            return world.hud.state == HudState.Talk;
        }, 1500), "the boss talks at the door");
        Assert.True(boss4.isPlaying);
        Assert.Equal(new[] { boss }, world.registry.bosses.Select(b => b.uiName).ToArray());
        // He stands on the screen as he talks, his whole figure inside it.
        AvatarController talker = world.registry.bosses[0];
        Vector2 screen = world.camera.screenXBorder;
        Assert.InRange(talker.gameObject.position.X, screen.X + 1f, screen.Y - 1f);
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.NotEqual(AvatarControlType.AI, e.controlType));
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(Playing, 60));
        Assert.True(guard.activeSelf, "the guards' markers are switched on");
        Assert.True(world.RunUntil(() => world.registry.GetGang(Gang.Crowfang).Count >= 3, 10));
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.Equal(AvatarControlType.AI, e.controlType));
        // Now he holds the step himself: it ends only once he and his guards are beaten.
        Assert.Equal(stage.stageSteps.Length - 1, stage.currentStep);
        BeatFoesUntil(() => stage.end!.isPlaying);
        Assert.Empty(world.registry.bosses);
        // (This fixture has no language files; missing texts are the only errors.)
        Assert.DoesNotContain(world.log.AtLeast(LogLevel.Error), l => !l.Contains("Couldn't find key", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_factorys_boss_the_area_notice_stands_then_everyone_is_healed_and_the_bonus_step_opens()
    {
        Start(Area.Factory, 2);
        Assert.True(world.RunUntil(Playing, 600));
        player.hp = player.maxHp / 3;
        BeatFoesUntil(() => stage.end!.isPlaying, 20000);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Info, 60));
        Assert.Equal("STAGE 4 CLEAR", world.hud.info!.text.Split('\n')[0]);
        world.Frames(60 * 6 + 40);
        Assert.Equal("BONUS STAGE", world.hud.info!.text);
        Assert.Equal(player.maxHp, player.hp);
        world.Frames(60 * 4 + 10);
        Assert.True(stage.bonusStep!.gameObject.activeSelf);
        Assert.True(world.game.isBonusStarted);
    }
}
