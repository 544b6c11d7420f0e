/*
 * Drives whole games through a GameWorld and checks how one stage leads to the next. Start builds
 * the world and runs it until a stage is playable; a test then clears steps, skips or taps
 * developer keys, runs frames until the expected state comes, and checks stage, panel, camera and
 * player control. Stories are small templates, and enemies are added and removed by hand, so no
 * fight is played out. The key tests also replace the static input backend, which they reset at
 * their end.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>A game run by the stand-ins alone: the stage panel starts it, openings hand control
/// to the players, cleared steps end the stage, and the end cut scenes lead to the next stage,
/// through the map to the next area, and after the last stage to the end of the story.</summary>
public sealed class CourseOfAGameTests : IDisposable
{
    /// <summary>
    /// Null until Start builds it, so each test calls Start before it touches the world; Dispose
    /// relies on that too.
    /// </summary>
    GameWorld world = null!;

    public void Dispose() => world.Dispose();

    void Start(StageContent story)
    {
        world = new GameWorld(story, PanelType.Stage);
        Assert.True(world.RunUntil(StageRunning));
    }

    /// <summary>
    /// True only when a stage is active and no panel change, cut scene or camera fade is under way.
    /// It doesn't say which stage or panel is showing, so a test waiting for a change must also
    /// compare the stage with the old one or check its area.
    /// </summary>
    bool StageRunning() => world.stage != null && world.stage.gameObject.activeInHierarchy && !world.ui.isChanging
        && !world.game.isInDrama && !world.camera.isFading;

    /// <summary>
    /// Looked up anew on each use, so after a stage change it gives whichever avatar the first
    /// player has then.
    /// </summary>
    AvatarController player => world.registry.players[0].avatar!;

    /// <summary>Clears every fight step of the current stage as the last enemy of each leaves.</summary>
    void ClearSteps()
    {
        Stage stage = world.stage!;
        // The loop ends once currentStep passes the last step. The guard caps it at ten rounds, so
        // a step that refuses to clear makes the test's later checks fail instead of hanging the
        // run.
        for (int guard = 0; guard < 10 && stage.currentStep < stage.stageSteps.Length; guard++)
        {
            AvatarController enemy = world.AddFighter(Gang.Crowfang, 3f);
            // The enemy is in the registry for one frame before it is removed, so the step sees an
            // enemy come and then go.
            world.Frames(1);
            world.registry.RemoveMember(enemy);
            enemy.gameObject.Destroy();
        }
    }

    [Fact]
    public void The_stage_panel_starts_a_story_game_on_the_first_stage_of_Slum()
    {
        Start(TestStages.Story(3, 3, 3, 3, 3));

        Assert.True(world.game.isGameStarted);
        Assert.Equal(Area.Slum, world.stage!.area);
        Assert.Equal(0, world.stages.currentStage);
        Assert.Equal(0f, world.camera.x); // the screen's left edge on step 0
        Assert.Equal(AvatarControlType.Player, player.controlType);
        Assert.True(world.config.isAllowGrabPlayers);
        Assert.True(world.game.demo!.activeSelf);
        Assert.True(world.game.timerSys!.isCounting);
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.False(world.camera.isScreenDark);
    }

    [Fact]
    public void An_opening_cut_scene_hands_control_to_the_players_when_it_ends()
    {
        StageData data = TestStages.Data();
        // Start returns only when no cut scene is playing, so the opening has to finish by itself
        // for the checks below to be reached.
        data.op = Drama.DramaType.Stage4_2Start;
        Start(new StageContent { rounds = new[] { new Round(TestStages.Template(data)) } });

        Assert.False(world.stage!.op!.isPlaying);
        Assert.Equal(AvatarControlType.Player, player.controlType);
        Assert.True(world.config.isAllowGrabPlayers);
    }

    [Fact]
    public void Clearing_a_stage_carries_the_players_to_the_next_stage_of_the_area()
    {
        Start(TestStages.Story(3, 3, 3, 3, 3));
        Stage first = world.stage!;
        AvatarController fighter = player;
        // Moved well away from the entry point, so that the X of -2.5 checked later can only come
        // from the stage change placing the fighter.
        fighter.gameObject.position = new System.Numerics.Vector3(20f, -3f, -3f);

        ClearSteps();
        // No frame runs between the last enemy's removal and this check: the end cut scene must
        // already have begun.
        Assert.True(world.game.isInDrama);
        Assert.True(world.RunUntil(() => world.stage != first && world.stage != null && StageRunning()));

        Assert.False(first.IsAlive());
        Assert.Equal(1, world.stages.currentStage);
        Assert.Equal(Area.Slum, world.stage!.area);
        Assert.Same(fighter, player); // the fighter survives the stage change
        Assert.Equal(-2.5f, fighter.gameObject.position.X);
        Assert.Equal(AvatarControlType.Player, fighter.controlType);
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.Equal(1, world.stage.currentStep);
    }

    [Fact]
    public void The_last_stage_of_an_area_goes_through_the_map_to_the_next_area()
    {
        Start(TestStages.Story(1, 2));
        Stage first = world.stage!;

        ClearSteps();
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Map));
        // StageRunning ignores the panel, so the Stage panel is asked for as well, to be sure the
        // map has closed.
        Assert.True(world.RunUntil(() => world.stage != first && world.stage != null && world.ui.current == PanelType.Stage && StageRunning()));

        Assert.Equal(Area.Park, world.stage!.area);
        Assert.Equal(Area.Park, world.stages.currentRound);
        Assert.Equal(0, world.stages.currentStage);
        Assert.Equal(AvatarControlType.Player, player.controlType);
        Assert.True(world.game.isGameStarted);
    }

    [Fact]
    public void A_bonus_step_opens_after_the_end_and_its_result_clears_the_round()
    {
        StageData data = TestStages.Data(bonus: true);
        // The second round gives the story a Park to go to, so the bonus result leads to the map
        // rather than to the end of the story.
        Start(new StageContent { rounds = new[] { new Round(TestStages.Template(data)), new Round(TestStages.Template(TestStages.Data(Area.Park))) } });
        Stage stage = world.stage!;

        ClearSteps();
        Assert.True(world.RunUntil(() => world.game.isBonusStarted));
        Assert.True(stage.bonusStep!.gameObject.activeSelf);
        Assert.False(player.rollingAttackSys!.enabled);
        // The breaks are written in and the step is then reported clear by hand, so the test
        // needn't wait for barrels to roll or be punched.
        stage.bonusStep.bgs[0]!.breakCount = 20;

        world.game.OnStepClear();
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Map));

        Assert.Equal(ItemType.Robot, stage.bonusEnd!.bonusReward);
        Assert.False(world.game.isBonusStarted);
        Assert.True(player.rollingAttackSys!.enabled);
        Assert.True(world.RunUntil(() => world.stage != null && world.stage.area == Area.Park && StageRunning()));
    }

    [Fact]
    public void After_the_last_stage_the_story_ends_and_the_game_restarts()
    {
        // One area with one stage: clearing it makes the game look for Park, find no template and
        // end the story.
        Start(TestStages.Story(1));
        GameTimerSys timer = world.game.timerSys!;

        ClearSteps();
        Assert.True(world.RunUntil(() => world.log.lines.Contains("All stages clear!")));
        // Taken as the story ends and compared again after 60 frames, which shows that the clock
        // has stopped.
        TimeSpan played = timer.playedTime;
        Assert.True(world.log.Contains("No stage template for Park stage 1"));

        world.Frames(60);
        Assert.Equal(played, timer.playedTime);
        Assert.Null(world.stage);
        // The restart is seen as a request to load scene 0, left pending in App.
        Assert.True(world.RunUntil(() => App.pendingSceneLoad != null, 600));
        Assert.Equal(SceneLoadRequest.Indexed(0), App.pendingSceneLoad);
    }

    [Fact]
    public void Continuing_without_a_stage_copy_does_nothing()
    {
        Start(TestStages.Story(1));
        world.stages.DeleteCurrentStage(false);
        // Put to a known value first, so the check after the call would show if continuing had
        // switched the automatic camera on.
        world.game.isAutoCamera = false;

        world.game.OnGameContinue(true);

        Assert.False(world.game.isAutoCamera);
        Assert.Null(world.stage);
    }

    [Fact]
    public void A_developer_skip_goes_to_the_first_stage_of_an_area_in_the_dark()
    {
        Start(TestStages.Story(3, 3, 3, 3, 3));
        world.stage!.Skip(Area.Factory);
        Assert.True(world.RunUntil(() => world.stage != null && world.stage.area == Area.Factory && StageRunning()));
        Assert.Equal(0, world.stages.currentStage);
        Assert.Equal(AvatarControlType.Player, player.controlType);
    }

    /// <summary>
    /// From the first stage of Slum, Alpha2 jumps to the first stage of another area, while
    /// BackQuote moves one stage on within the same area.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Alpha2, Area.Park, 0)]
    [InlineData(KeyCode.BackQuote, Area.Slum, 1)]
    public void The_developer_keys_skip_stages_in_the_debug_edition(KeyCode key, Area area, int stage)
    {
        Start(TestStages.Story(3, 3, 3, 3, 3));
        var keys = new FakeInputDevice();
        // Input is static and outlives the world, so the fake device has to be taken out again by
        // Input.Reset. AttachTo needs the world's scene and so comes after Start.
        Input.backend = keys;
        Input.AttachTo(world.scene);
        ModeSetting.inst!.version = GameVersion.Debug;
        Stage first = world.stage!;

        keys.Tap(key);
        Assert.True(world.RunUntil(() => world.stage != first && world.stage != null && StageRunning()));

        Assert.Equal((area, stage), (world.stage!.area, world.stages.currentStage));
        Input.Reset();
    }

    [Fact]
    public void The_developer_kill_keys_do_nothing_while_a_cut_scene_plays()
    {
        Start(TestStages.Story(3));
        var keys = new FakeInputDevice();
        Input.backend = keys;
        Input.AttachTo(world.scene);
        ModeSetting.inst!.version = GameVersion.Debug;
        AvatarController enemy = world.AddFighter(Gang.Crowfang, 2f);
        world.Frames(1);

        // The flag is raised by hand in place of a real cut scene. Lowering it and tapping Space
        // again below proves that the keys do work here, so the nulls come from the flag and not
        // from dead input.
        world.game.isInDrama = true;
        foreach (KeyCode key in new[] { KeyCode.Space, KeyCode.G, KeyCode.T })
        {
            keys.Tap(key);
            world.Frames(2);
        }
        Assert.Null(enemy.lastHit);
        Assert.Null(player.lastHit);

        world.game.isInDrama = false;
        keys.Tap(KeyCode.Space);
        world.Frames(2);
        Assert.Same(world.stages.instantKill, enemy.lastHit);
        Input.Reset();
    }

    [Fact]
    public void The_developer_kill_keys_hit_a_side_with_the_shared_hits_only_in_the_debug_edition()
    {
        Start(TestStages.Story(3));
        var keys = new FakeInputDevice();
        Input.backend = keys;
        Input.AttachTo(world.scene);
        AvatarController enemy = world.AddFighter(Gang.Crowfang, 2f);
        world.Frames(1);

        // The edition hasn't been set to Debug yet, so this tap must leave the enemy unhit; the
        // same tap after the switch must land.
        keys.Tap(KeyCode.Space);
        world.Frames(2);
        Assert.Null(enemy.lastHit);

        ModeSetting.inst!.version = GameVersion.Debug;
        keys.Tap(KeyCode.Space);
        world.Frames(2);
        // Same compares references: the hit must be the very object held by the stages, not an
        // equal copy.
        Assert.Same(world.stages.instantKill, enemy.lastHit);
        Assert.Null(player.lastHit);

        // T comes before G so that the player's last hit changes at each tap, from null to blow to
        // instantKill, and neither check can pass on an earlier hit.
        keys.Tap(KeyCode.T);
        world.Frames(2);
        Assert.Same(world.stages.blow, player.lastHit);
        keys.Tap(KeyCode.G);
        world.Frames(2);
        Assert.Same(world.stages.instantKill, player.lastHit);
        Input.Reset();
    }
}
