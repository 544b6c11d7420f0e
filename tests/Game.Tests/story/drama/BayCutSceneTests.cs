/*
 * Plays Bay stages 1 to 3 and checks which talk is shown, when the bosses come on, and when
 * control and music change. StartBay builds the whole story, skips to the wanted stage and returns
 * once player 1 can act, so it has to come first. ReachBossStep then clears the way to the last
 * step and walks him into the trigger that plays events[0]. From there a test waits for the talk,
 * ends it with OnSkipped and watches what follows.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Props;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The cut scenes of the Bay on the game's own stage files, reached as the developer
/// edition's stage keys reach them: the boss talks chosen by the players' side, the walk-in of the
/// last stage, the final boss's talk and change, the final clear and the ending that follows.</summary>
public sealed class BayCutSceneTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    GameWorld world = null!;

    public void Dispose()
    {
        world?.Dispose();
        texts.Dispose();
    }

    /// <summary>
    /// Read anew at each use, so after a skip it gives the new stage; keep a Drama in a local to
    /// follow it across a change.
    /// </summary>
    Stage stage => world.stage!;
    AvatarController player => world.registry.players[0].avatar!;

    /// <summary>The story with the given fighters, skipped to Bay stage <paramref name="index"/>.</summary>
    void StartBay(int index, params CharacterType[] fighters)
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage, fighters.Length);
        // The game's own words, so each talk can be told from the others.
        SaveManager.GameLanguage = (int)GameLanguage.English;
        // These run after the language is set and before the first frame below, so the talks and
        // Opening draw on the same English words.
        TextManager.Init();
        NarrativeConfig.Init();
        for (int i = 0; i < fighters.Length; i++) world.registry.players[i].character = fighters[i];
        App.random.Seed(4);
        Assert.True(world.RunUntil(() => world.stage != null, 300));
        // Naming an area jumps to its first stage, while Area.None in the loop below goes on by
        // one stage.
        world.stage!.Skip(Area.Bay);
        Assert.True(world.RunUntil(() => world.log.Contains("Stage Bay-1 made"), 300));
        // With index 2 the loop waits for Bay-2 and then Bay-3; with index 0 it does not run. Each
        // stage must be made before the next skip, which acts on world.stage.
        for (int i = 1; i <= index; i++)
        {
            world.stage!.Skip(Area.None);
            string made = "Stage Bay-" + (i + 1) + " made";
            Assert.True(world.RunUntil(() => world.log.Contains(made), 300), made);
        }
        // The opening is played out here, so a test that wants to watch an opening cannot start at
        // that stage's own index.
        Assert.True(world.RunUntil(Playing, 3000));
    }

    bool Playing() => !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading && player.controlType == AvatarControlType.Player;

    /// <summary>Opens the boss step as its clear would, and walks player 1 onto its trigger.</summary>
    void ReachBossStep()
    {
        // Foes are beaten on frames 0, 20, 40 and so on until the last step opens, which is index
        // 3 if there are four steps.
        int frame = 0;
        Assert.True(world.RunUntil(() =>
        {
            if (frame++ % 20 == 0) stage.KillAllEnemies();
            return stage.currentStep == stage.stageSteps.Length - 1;
        }, 8000), "the boss step opens");
        Drama talk = stage.events[0]!;
        Assert.True(world.RunUntil(() =>
        {
            // He is driven only while he has control, so the script stops pushing him once a scene
            // takes over.
            if (player.controlType == AvatarControlType.Player) new ScriptedPlayer(player, world.registry, world.camera).Drive(42f);
            return talk.isPlaying;
        }, 3000), "the boss step's trigger plays its talk");
    }

    /// <summary>The first words of a talk's text, which no other talk shares.</summary>
    static string Opening(string key)
    {
        // A missing key gives a text that begins with "Couldn't find", and the check then fails
        // with the key's name. The range below needs at least 20 characters once the tags are
        // stripped, or it throws.
        string text = TextManager.Get(key);
        Assert.False(text.StartsWith("Couldn't find", StringComparison.Ordinal), key);
        return TalkTags.Strip(text)[..20];
    }

    static float Distance(AvatarController a, Vector3 p) => Vector2.Distance(new(a.gameObject.position.X, a.gameObject.position.Z), new(p.X, p.Z));

    /// <summary>
    /// Each boss heeds one fighter: TrondelEvo turns Norrick's words from 01 to 11, and KazranEvo
    /// turns BlackKazran's from 02 to 12. The rows with the other boss's fighter show that he
    /// changes nothing.
    /// </summary>
    public static TheoryData<int, CharacterType, string> BossTalks => new()
    {
        { 0, CharacterType.Brask, "Boss05Talk01" },
        { 0, CharacterType.TrondelEvo, "Boss05Talk11" },
        { 0, CharacterType.KazranEvo, "Boss05Talk01" },
        { 1, CharacterType.Tovin, "Boss05Talk02" },
        { 1, CharacterType.KazranEvo, "Boss05Talk12" },
        { 1, CharacterType.TrondelEvo, "Boss05Talk02" },
    };

    [Theory]
    [MemberData(nameof(BossTalks))]
    public void The_first_two_Bay_bosses_speak_the_words_the_players_side_chooses_and_come_on_after_the_talk(int index, CharacterType fighter, string key)
    {
        StartBay(index, fighter);
        CharacterType boss = index == 0 ? CharacterType.Norrick : CharacterType.BlackKazran;
        Assert.DoesNotContain(world.registry.GetGang(Gang.Crowfang), e => e.uiName == boss);
        ReachBossStep();
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600), "the talk");
        Assert.Contains(Opening(key), TalkPanel.inst!.GetRealLines(), StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(world.registry.GetGang(Gang.Crowfang), e => e.uiName == boss);
        TalkPanel.inst.OnSkipped();
        Assert.True(world.RunUntil(() => world.registry.bosses.Exists(b => b.uiName == boss), 120), "the boss comes on");
        Assert.True(world.RunUntil(() => world.registry.bosses.Exists(b => b.uiName == boss && b.controlType == AvatarControlType.AI), 600));
        Assert.True(Playing());
    }

    /// <summary>
    /// Player 2 is put out of play by hand, with no lives, hp below zero and his object inactive.
    /// That must come before OnStageEvent(0), which starts the talk directly, without the walk to
    /// the trigger.
    /// </summary>
    [Fact]
    public void A_Trondel_who_lost_his_last_life_does_not_choose_Norricks_words()
    {
        StartBay(0, CharacterType.Brask, CharacterType.TrondelEvo);
        PlayerData trondel = world.registry.players[1];
        trondel.life = 0;
        trondel.avatar!.hp = -1;
        trondel.avatar.gameObject.SetActive(false);
        Assert.False(stage.events[0]!.HasNorrick());
        stage.OnStageEvent(0);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600));
        Assert.Contains(Opening("Boss05Talk01"), TalkPanel.inst!.GetRealLines(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Leaving_Bay_1_waits_a_moment_and_the_next_stage_follows()
    {
        StartBay(0, CharacterType.Brask);
        ReachBossStep();
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600));
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(() => world.registry.bosses.Count > 0, 200));
        int frame = 0;
        Assert.True(world.RunUntil(() =>
        {
            if (frame++ % 20 == 0) stage.KillAllEnemies();
            return stage.end!.isPlaying;
        }, 3000));
        // Counting starts once the end is playing. At 60 frames a second 1.1 s is 66 frames, the
        // lower bound, which leaves up to 64 more for the settle and the fade.
        int frames = 0;
        Assert.True(world.RunUntil(() => { frames++; return world.log.Contains("Stage Bay-2 made"); }, 600));
        // The settle, 1.1 s and the fade to dark.
        Assert.InRange(frames, 66, 130);
    }

    [Fact]
    public void Bay_3_opens_with_a_walk_to_the_posts_and_control_comes_back_when_the_last_player_is_there()
    {
        // Begins one stage early and skips by hand, because StartBay(2) would return only after
        // this opening had been played.
        StartBay(1, CharacterType.Brask, CharacterType.Tovin);
        world.stage!.Skip(Area.None);
        Assert.True(world.RunUntil(() => world.log.Contains("Stage Bay-3 made"), 300));
        Drama op = world.stage!.op!;
        Assert.True(world.RunUntil(() => op.isPlaying, 200));
        AvatarController second = world.registry.players[1].avatar!;
        bool backEarly = false;
        Assert.True(world.RunUntil(() =>
        {
            // One bad frame is enough and is remembered: player 1 has control while either fighter
            // is more than 0.3 from his post.
            backEarly |= player.controlType == AvatarControlType.Player
                && (Distance(player, op.poses[0]!.position) > 0.3f || Distance(second, op.poses[1]!.position) > 0.3f);
            return !op.isPlaying;
        }, 2000));
        Assert.False(backEarly, "control came back before both stood at their posts");
        Assert.Equal(AvatarControlType.Player, player.controlType);
        Assert.Equal(AvatarControlType.Player, second.controlType);
    }

    [Fact]
    public void The_final_boss_talks_then_at_half_life_he_stops_his_gang_speaks_again_and_changes_to_his_own_music()
    {
        StartBay(2, CharacterType.Brask, CharacterType.Tovin);
        ReachBossStep();
        Drama gather = stage.events[0]!;
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 1200), "the final boss's talk");
        Assert.True(Distance(player, gather.poses[0]!.position) < 0.3f);
        Assert.True(player.IsFaceRight());
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(() => world.registry.bosses.Exists(b => b.uiName == CharacterType.Wexmoor && b.controlType == AvatarControlType.AI), 600));
        AvatarController wexmoor = world.registry.bosses.Find(b => b.uiName == CharacterType.Wexmoor)!;
        // His drop onto the deck is over long before he is half beaten.
        world.Frames(180);
        BgmType before = Bgm.inst!.current;
        // Life is set directly and no blow is struck; being at half is enough to start events[1].
        wexmoor.hp = wexmoor.maxHp / 2;
        Drama rage = stage.events[1]!;
        Assert.True(world.RunUntil(() => rage.isPlaying, 60), "his change's cut scene");
        world.Frames(2);
        Assert.False(Bgm.inst.aus!.isPlaying);
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600));
        // The scene holds the whole gang during the talk, and after the skip they must be back on
        // AI.
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.Equal(AvatarControlType.Drama, e.controlType));
        Assert.NotEqual(BgmType.FinalBossStart, Bgm.inst.current);
        TalkPanel.inst.OnSkipped();
        world.Frames(2);
        Assert.Equal(BgmType.FinalBossStart, Bgm.inst.current);
        Assert.NotEqual(before, Bgm.inst.current);
        Assert.NotEqual(ChangeForm.MoveState.None, wexmoor.formSys!.state);
        Assert.Equal(Strategy.WexmoorAngry, wexmoor.ai!.strategy);
        Assert.All(world.registry.GetGang(Gang.Crowfang), e => Assert.Equal(AvatarControlType.AI, e.controlType));
        // His reinforcements come: the left dasher and the right one; the sniper waits for Hard.
        Assert.True(world.RunUntil(() => world.registry.GetGang(Gang.Crowfang).Exists(e => e.uiName == CharacterType.Kolbe), 300));
        Assert.True(Playing());
    }

    [Fact]
    public void A_final_boss_beaten_in_one_blow_before_his_change_still_ends_the_stage()
    {
        StartBay(2, CharacterType.Brask);
        ReachBossStep();
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 1200));
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(() => world.registry.bosses.Exists(b => b.uiName == CharacterType.Wexmoor), 300));
        world.Frames(180);
        // The strikes can take him from full life to none, past the half that starts events[1], so
        // the clear must not depend on that scene.
        int frame = 0;
        Assert.True(world.RunUntil(() =>
        {
            if (frame++ % 20 == 0) stage.KillAllEnemies();
            return stage.end!.isPlaying;
        }, 1200), "the final clear, though his reinforcements never came");
        Assert.False(stage.events[1]!.isPlaying);
    }

    [Fact]
    public void A_talk_already_up_when_the_final_boss_changes_is_waited_out_and_his_change_still_comes()
    {
        StartBay(2, CharacterType.Brask);
        ReachBossStep();
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 1200));
        // His change's cut scene starts while his first talk is still up.
        stage.OnStageEvent(1);
        // Gives the change's scene half a second to run against the talk that is still up.
        world.Frames(30);
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Talk, 600), "the change's own talk comes after");
        // The Talk state alone cannot tell the two talks apart, so the words are checked too.
        Assert.Contains(Opening("Boss05Talk08"), TalkPanel.inst.GetRealLines(), StringComparison.OrdinalIgnoreCase);
        TalkPanel.inst.OnSkipped();
        Assert.True(world.RunUntil(() => !stage.events[1]!.isPlaying, 60));
        Assert.Equal(BgmType.FinalBossStart, Bgm.inst!.current);
        Assert.True(world.RunUntil(Playing, 60));
    }
}
