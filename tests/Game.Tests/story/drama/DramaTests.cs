/*
 * Drives the cut-scene component in a running game and checks what it does to the players,
 * enemies, HUD, music and stages. Most tests call Start, which builds the world and runs it past
 * its opening, and then Scene, which hangs a new Drama on the current stage. Game time moves only
 * when a test asks for frames through Frames, RunUntil or FramesOf, so durations can be checked as
 * counts of frames or fixed steps. The last two tests need no world, as they look only at the
 * Drama type and its methods.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The cut-scene framework on a story game's first stage: taking the fighters from
/// players and brains, settling, the talk and its hand-back, the clear notice and each way out.</summary>
public sealed class DramaTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    GameWorld world = null!;

    public void Dispose()
    {
        // The world is null in the tests that never call Start. It is taken down before the HUD
        // texts it was run with.
        world?.Dispose();
        texts.Dispose();
    }

    void Start(int players = 1)
    {
        world = new GameWorld(TestStages.Story(3, 3, 3, 3, 3), PanelType.Stage, players);
        // A stage alone is not enough: its opening scene, the change of panel and the fade must be
        // over too. Otherwise isInDrama could already be true before a test calls Play, and fades
        // would be measured from the middle of another.
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading));
    }

    /// <summary>A cut scene of no hook on the current stage: its stand-in only ends it.</summary>
    Drama Scene(Drama.DramaType type = Drama.DramaType.TeamVersusClear)
    {
        // Hung under the stage's object and given its type before any frame runs. A test can still
        // set poses or objs after this call and have them in place for the component's first
        // frame.
        Drama drama = world.scene.CreateObject("Drama", world.stage!.gameObject).AddComponent<Drama>();
        drama.type = type;
        return drama;
    }

    IEnumerable<AvatarController> Players()
    {
        // Reads the slots anew each time it is enumerated and skips those without an avatar, so
        // First and Last follow the order of the slots, and a call made later sees the avatars of
        // that moment.
        for (int i = 0; i < world.config.player; i++)
            if (world.registry.players[i].avatar is { } a) yield return a;
    }

    /// <summary>Runs a routine of the cut scene and counts the frames until it ends.</summary>
    int FramesOf(Drama drama, System.Collections.IEnumerator routine, int limit = 2000)
    {
        // The routine belongs to the drama, as a script's own would. The limit turns one that
        // never ends into a failed assertion instead of a hanging run, and one that is already
        // over after StartRoutine counts 0 frames.
        Routine r = drama.StartRoutine(routine);
        int frames = 0;
        while (r.isRunning && frames < limit)
        {
            world.Frames(1);
            frames++;
        }
        Assert.False(r.isRunning, "the routine did not end");
        return frames;
    }

    // ---------------------------------------------------------------- taking control

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Playing_takes_every_player_from_his_keys_and_brain_and_switches_his_collider_off(int players)
    {
        Start(players);
        Drama drama = Scene();
        drama.Play(true);
        Assert.True(drama.isPlaying);
        Assert.True(world.game.isInDrama);
        // Counted first, because the loop below would pass without checking anything if no player
        // were found.
        Assert.Equal(players, Players().Count());
        foreach (AvatarController a in Players())
        {
            Assert.Equal(AvatarControlType.Drama, a.controlType);
            Assert.False(a.cld!.enabled);
            Assert.False(a.ai!.enabled);
            Assert.False(a.player!.input!.isAvatarInputOpen);
            Assert.True(a.canLeaveScreen && a.canLeaveStage);
        }
    }

    [Fact]
    public void Playing_without_forbidding_input_leaves_the_players_with_their_keys()
    {
        Start();
        // The game still counts as being in a cut scene; the argument decides only whether control
        // is taken from the players.
        Scene().Play(false);
        Assert.True(world.game.isInDrama);
        Assert.Equal(AvatarControlType.Player, Players().First().controlType);
    }

    [Fact]
    public void A_second_play_while_playing_is_refused_with_a_log_line_and_works_again_after_the_end()
    {
        Start();
        // The refusal's log line carries the type's name, so this test picks a type it can
        // recognise there.
        Drama drama = Scene(Drama.DramaType.Stage5_3Boss2);
        drama.Play(true);
        drama.Play(true);
        Assert.True(world.log.Contains("Stage5_3Boss2 can not play!"));
        drama.End();
        // Ending twice does no harm: the second call finds the scene already over and leaves the
        // same state.
        drama.End();
        Assert.False(drama.isPlaying);
        Assert.False(world.game.isInDrama);
        // The earlier refusal stays in the log, so the test compares counts before and after the
        // new Play instead of asking for no such line.
        int refusals = world.log.lines.Count(l => l.Contains("can not play", StringComparison.Ordinal));
        drama.Play(true);
        Assert.True(drama.isPlaying);
        Assert.Equal(refusals, world.log.lines.Count(l => l.Contains("can not play", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_end_brings_back_the_players_saved_choice_of_hurting_each_other(int saved, bool hurts)
    {
        Start(2);
        SaveManager.HurtPlayers = saved;
        Drama drama = Scene();
        drama.Play(true);
        // Turns both settings off, so the value found after End must have been put back from the
        // saved choice and cannot be left over.
        drama.StopPlayerControl();
        Assert.False(world.config.isHurtPlayers);
        Assert.False(world.config.isAllowGrabPlayers);
        drama.End();
        // The saved 0 gives false and the saved 1 gives true, though the setting was false in both
        // rows just before End.
        Assert.Equal(hurts, world.config.isHurtPlayers);
        // Grabbing waits for control to come back.
        Assert.False(world.config.isAllowGrabPlayers);
    }

    [Fact]
    public void Holding_the_players_makes_a_holder_let_go_and_a_walker_stand()
    {
        Start(2);
        AvatarController p1 = Players().First(), p2 = Players().Last();
        // Half a unit away on the same line of the road, close enough for the grab below. The
        // frame that follows lets the new fighter get going first.
        AvatarController thug = world.AddFighter(Gang.Crowfang, p1.gameObject.position.X + 0.5f, p1.gameObject.position.Z);
        world.Frames(1);
        p1.Grab(thug, false);
        // Confirms that the hold and, below, the walk really began; without that the assertions
        // after StopPlayerControl would prove nothing.
        Assert.True(p1.isCatchingOppo);
        p2.Walk(Direction.Right, true);
        Assert.Equal(State.Walk, p2.state);
        Drama drama = Scene();
        drama.Play(true);
        drama.StopPlayerControl();
        Assert.False(p1.isCatchingOppo);
        Assert.Equal(State.Idle, p2.state);
        Assert.All(Players(), a => Assert.Equal(AvatarControlType.Drama, a.controlType));
    }

    [Fact]
    public void Enemies_go_to_their_brains_or_are_held()
    {
        Start();
        AvatarController thug = world.AddFighter(Gang.Crowfang, 3f);
        world.Frames(1);
        Drama drama = Scene();
        // Works on a scene that is not playing: the switch acts on the enemies directly, setting
        // the control type and the brain together.
        drama.ToggleEnemyBehaivior(true);
        Assert.Equal(AvatarControlType.AI, thug.controlType);
        Assert.True(thug.ai!.enabled);
        drama.ToggleEnemyBehaivior(false);
        Assert.Equal(AvatarControlType.Drama, thug.controlType);
        Assert.False(thug.ai.enabled);
    }

    // ---------------------------------------------------------------- settling

    [Fact]
    public void Waiting_on_a_gang_with_no_one_alive_ends_after_a_fifth_of_a_second_four_steps_and_a_frame()
    {
        Start();
        Drama drama = Scene();
        // With 50 fixed steps a second a step lasts 1.2 frames, so the sum is 12 + 4.8 + 1 = 17.8.
        // The range allows for how the steps happen to fall within the frames.
        int frames = FramesOf(drama, drama.WaitToIdle(Gang.Vellport));
        // 0.2 s is 12 frames, four fixed steps 4.8 more, then the frame.
        Assert.InRange(frames, 17, 20);
    }

    [Fact]
    public void Waiting_to_settle_goes_on_while_a_player_is_busy_and_ends_once_all_stand()
    {
        Start(2);
        Drama drama = Scene();
        AvatarController walker = Players().Last();
        drama.Play(true);
        Routine r = drama.StartRoutine(drama.WaitToIdle(Gang.Justice));
        walker.Walk(Direction.Right, false);
        // Renews the walk before each frame so that he is never found standing. Sixty frames is
        // about three times what the wait takes when nobody is busy, so a routine still running
        // then is really being held up by him.
        for (int i = 0; i < 60; i++)
        {
            walker.Walk(Direction.Right, false);
            world.Frames(1);
        }
        Assert.True(r.isRunning);
        walker.Idle(true);
        Assert.True(world.RunUntil(() => !r.isRunning, 30));
    }

    [Fact]
    public void Pausing_stops_the_wait_to_settle()
    {
        Start();
        Drama drama = Scene();
        Routine r = drama.StartRoutine(drama.WaitToIdle(Gang.Justice));
        world.Frames(5);
        world.scene.time.timeScale = 0f;
        // Some ten times the length of the whole wait, so a wait that counted frames instead of
        // game time would have ended long before.
        world.Frames(200);
        Assert.True(r.isRunning);
        world.scene.time.timeScale = 1f;
        Assert.True(world.RunUntil(() => !r.isRunning, 30));
    }

    [Theory]
    [InlineData(Gang.Crowfang)]
    [InlineData(Gang.Vellport)]
    public void A_player_holding_someone_when_a_cut_scene_takes_him_lets_go_stands_and_the_settle_ends(Gang held)
    {
        Start(2);
        AvatarController holder = Players().First();
        AvatarController victim = world.AddFighter(held, holder.gameObject.position.X + 0.5f, holder.gameObject.position.Z);
        world.Frames(1);
        holder.Grab(victim, false);
        Assert.Equal(State.Catch, holder.state);
        Drama drama = Scene();
        // Play alone breaks the hold. This matters because Settle waits for the players to stand,
        // and a holder left in his catch would keep it waiting.
        drama.Play(true);
        Assert.Equal(State.Idle, holder.state);
        Assert.NotEqual(State.OnGrabbed, victim.state);
        int frames = FramesOf(drama, drama.Settle(), 200);
        // The lower end is the shortest wait there is; the upper one is looser than for players
        // who were merely standing or walking.
        Assert.InRange(frames, 17, 30);
    }

    [Fact]
    public void Settling_holds_the_players_and_waits_for_them_to_stand()
    {
        Start(3);
        Drama drama = Scene();
        // Play is not called here, so both the held control and the end of this walk have to come
        // from Settle itself. The range below is that of an idle wait: stopping a walker adds no
        // time.
        Players().Last().Walk(Direction.Left, true);
        int frames = FramesOf(drama, drama.Settle());
        Assert.InRange(frames, 17, 20);
        Assert.All(Players(), a => Assert.Equal((AvatarControlType.Drama, State.Idle), (a.controlType, a.state)));
    }

    [Fact]
    public void The_marks_of_a_cut_scene_stand_on_the_ground_when_it_starts()
    {
        Start();
        GameObject mark = world.scene.CreateObject("Mark");
        mark.position = new Vector3(4f, -2.5f, 0f);
        Drama drama = Scene();
        // Set before the first frame, when the drama grounds its marks by copying y into z: (4,
        // -2.5, 0) becomes (4, -2.5, -2.5). The null entry has to be passed over.
        drama.poses = new GameObject?[] { mark, null };
        world.Frames(1);
        Assert.Equal(new Vector3(4f, -2.5f, -2.5f), mark.position);
    }

    // ---------------------------------------------------------------- talk and hand-back

    [Fact]
    public void A_talk_puts_the_hud_in_its_talk_state_and_its_end_hands_control_back_once()
    {
        Start(2);
        Drama drama = Scene();
        drama.Play(true);
        int releases = 0;
        // Goes through HandBack on each call, so the counter shows whether a repeated release gets
        // past it.
        Action handBack = () => drama.HandBack(() => releases++);
        drama.ShowTalk(new Talk("[B]Hello"), handBack);
        Assert.Equal(HudState.Talk, world.hud.state);
        TalkPanel talk = TalkPanel.inst!;
        Assert.True(talk.gameObject.activeInHierarchy);
        // A second talk while one is up is not shown.
        drama.ShowTalk(new Talk("[B]Other"), handBack);
        // Reaching the waiting state means the text is fully out. That it reads "Hello" shows two
        // things: the leading [B] is not displayed, and the second talk did not replace the first.
        Assert.True(world.RunUntil(() => talk.state == TalkPanel.TalkPanelState.Waiting));
        Assert.Equal("Hello", talk.content!.text);

        // Confirming closes the talk and runs its callback, and HandBack does the rest: the scene
        // ends, the players get control and colliders back, and grabbing between them is allowed
        // again, which End alone does not do.
        talk.OnConfirmed();
        Assert.Equal(HudState.Battle, world.hud.state);
        Assert.False(drama.isPlaying);
        Assert.False(world.game.isInDrama);
        Assert.True(world.config.isAllowGrabPlayers);
        Assert.All(Players(), a => Assert.Equal(AvatarControlType.Player, a.controlType));
        Assert.All(Players(), a => Assert.True(a.cld!.enabled && a.player!.input!.isAvatarInputOpen));
        // Both ways of releasing once more, by the callback and by skipping the closed talk, must
        // leave the count at 1.
        handBack();
        talk.OnSkipped();
        Assert.Equal(1, releases);
    }

    [Fact]
    public void Bosses_get_their_brains_and_spawn_markers_start_or_hand_over()
    {
        Start();
        AvatarController boss = world.AddFighter(Gang.Crowfang, 3f);
        world.Frames(1);
        Drama drama = Scene();
        // The enemies are held first, so that the AI control seen next can only come from
        // BossesToBrains.
        drama.ToggleEnemyBehaivior(false);
        drama.BossesToBrains();
        Assert.Equal(AvatarControlType.AI, boss.controlType);

        // Created inactive, like a marker that has not started yet, so its switching on can be
        // seen.
        GameObject left = world.scene.CreateObject("Marker", world.stage!.gameObject, active: false);
        CharacterSymbol waiting = left.AddComponent<CharacterSymbol>();
        drama.objs = new GameObject?[] { left, null };
        // With false the marker is switched on and left to do its work; with true it is removed.
        // The null entry in objs is skipped both times.
        drama.ReleaseSpawnMarkers(false);
        Assert.True(left.activeSelf && waiting.enabled);
        drama.ReleaseSpawnMarkers(true);
        world.Frames(1);
        Assert.False(left.IsAlive());
    }

    /// <summary>
    /// The check goes by the fighter's uiName, which differs from the name in the method:
    /// TrondelEvo answers HasNorrick, KazranEvo answers HasFausk, and Brask answers neither.
    /// </summary>
    [Theory]
    [InlineData("TrondelEvo", true, false)]
    [InlineData("KazranEvo", false, true)]
    [InlineData("Brask", false, false)]
    public void The_area_5_talks_follow_who_is_on_the_players_side(string character, bool norrick, bool fausk)
    {
        Start();
        Players().First().uiName = Enum.Parse<CharacterType>(character);
        Drama drama = Scene();
        Assert.Equal((norrick, fausk), (drama.HasNorrick(), drama.HasFausk()));
    }

    // ---------------------------------------------------------------- ways out

    [Fact]
    public void The_clear_notice_shows_the_stage_cleared_with_its_music_and_stands_six_and_a_half_seconds()
    {
        Start();
        Drama drama = Scene();
        drama.Play(true);
        // ClearNotice runs at once, as the argument of WaitOn, so HUD and music can be checked
        // before a single frame has passed; the routine only sits out the wait it returns.
        Routine r = drama.StartRoutine(WaitOn(drama.ClearNotice(1)));
        Assert.Equal(HudState.Info, world.hud.state);
        Assert.Equal("STAGE 1 CLEAR", world.hud.info!.text);
        Assert.Equal(BgmType.StageClear, Bgm.inst!.current);
        Assert.False(Bgm.inst.aus!.loop);
        // At six and a half seconds this is 390 - 2 = 388 frames, with the notice still up. Three
        // more make 391, just past its end.
        world.Frames((int)(Drama.clearNoticeSeconds * 60) - 2);
        Assert.True(r.isRunning);
        world.Frames(3);
        Assert.False(r.isRunning);
    }

    // The notice is the wait a script yields.
    static System.Collections.IEnumerator WaitOn(RoutineWait wait)
    {
        yield return wait;
    }

    [Fact]
    public void Clearing_the_stage_ends_the_scene_at_once_and_fades_to_the_next_stage_in_sixteen_steps_each_way()
    {
        Start();
        Stage first = world.stage!;
        Drama drama = Scene();
        drama.Play(true);
        // Counts fixed steps and not frames, because the length of the fade is set in steps.
        long start = world.scene.time.fixedStepIndex;
        drama.ClearStage();
        // Checked before any frame runs: the scene is over when the fade begins, not when the next
        // stage appears.
        Assert.False(drama.isPlaying);
        Assert.False(world.game.isInDrama);
        Assert.True(world.RunUntil(() => world.camera.isScreenDark, 120));
        Assert.Equal(16, world.scene.time.fixedStepIndex - start);
        Assert.True(world.RunUntil(() => world.stage != first && world.stage != null, 60));
        Assert.Equal(1, world.stages.currentStage);
        long back = world.scene.time.fixedStepIndex;
        Assert.True(world.RunUntil(() => !world.camera.isFading, 120));
        // The count starts when the new stage is first seen, which need not be the very step in
        // which the fade back begins, hence up to two steps of room.
        Assert.InRange(world.scene.time.fixedStepIndex - back, 16, 18);
        Assert.False(world.camera.isScreenDark);
        Assert.False(first.IsAlive());
        Assert.Equal(AvatarControlType.Player, Players().First().controlType);
    }

    [Fact]
    public void Clearing_the_area_makes_the_next_areas_first_stage_in_the_dark_then_shows_the_map_and_ends()
    {
        Start();
        // Stages count from 0, so 2 is the last of the area's three and clearing it leads to the
        // next area.
        world.stages.currentStage = 2;
        Drama drama = Scene();
        drama.Play(true);
        drama.ClearRound();
        // Unlike ClearStage, this keeps the scene playing through the dark; it is over only once
        // the map is up.
        Assert.True(drama.isPlaying);
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Map, 200));
        Assert.Equal((Area.Park, 0), (world.stages.currentRound, world.stages.currentStage));
        Assert.False(drama.isPlaying);
        Assert.False(world.game.isInDrama);
    }

    [Fact]
    public void Opening_the_ending_ends_the_scene_and_shows_the_ending_panel()
    {
        Start();
        Drama drama = Scene(Drama.DramaType.BossRushClear);
        drama.Play(true);
        drama.OpenEnding();
        Assert.False(world.game.isInDrama);
        Assert.Equal(PanelType.Ending, world.ui.current);
        // The ending opens as a panel in the running scene, so no scene load may be left pending.
        Assert.Null(App.pendingSceneLoad);
    }

    [Fact]
    public void A_type_with_no_script_ends_as_its_hook_would()
    {
        Start();
        // A number outside the enum stands for a type without a script. Such a scene must end by
        // itself within two frames, or the players would stay held for good.
        Drama drama = Scene((Drama.DramaType)99);
        drama.Play(true);
        world.Frames(2);
        Assert.False(drama.isPlaying);
        Assert.False(world.game.isInDrama);
    }

    [Fact]
    public void Every_type_a_stage_file_can_name_has_its_script()
    {
        // Walks the enum itself, so a newly added type without its routine fails here by name.
        foreach (Drama.DramaType type in Enum.GetValues<Drama.DramaType>()) Assert.True(Drama.HasScript(type), type + " has no script");
    }

    [Fact]
    public void Every_routine_named_as_a_type_is_that_types_script()
    {
        // A script is found by its name: one written with arguments or another result would
        // silently do only its hook's work instead.
        foreach (System.Reflection.MethodInfo m in typeof(Drama).GetMethods(System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
        {
            // Methods whose names match no type are ordinary helpers and are passed over.
            // DeclaredOnly keeps inherited methods out, and NonPublic brings private scripts in.
            if (!Enum.TryParse(m.Name, out Drama.DramaType type)) continue;
            Assert.True(Drama.HasScript(type), m.Name + " is named as a cut scene but is no script (it must take nothing and return IEnumerator)");
            Assert.Empty(m.GetParameters());
        }
    }
}
