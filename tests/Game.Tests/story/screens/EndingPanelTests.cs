/*
 * Runs the ending panel inside a whole GameWorld and checks what it saves, shows and asks for
 * next. Start seeds the save, waits for the stage and the first avatar, sets the game mode and
 * shows the panel; the tests then run frames until a picture, a fade or a scene request turns up.
 * PressStart is the only input, and isAllowSkip turning false is how a test sees that the press
 * was taken. A later clear is staged by switching the panel off and showing it again in the same
 * world.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The ending on the game scene: what a clear unlocks by the players' side and the
/// difficulty (saved), the pictures it goes through, when the players may go on, and where it
/// goes after.</summary>
public sealed class EndingPanelTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    readonly FakeInputDevice device = new();
    /// <summary>
    /// Stays null until Start runs, so nothing that reads the world, the ending property included,
    /// may come before that call.
    /// </summary>
    GameWorld world = null!;

    /// <summary>
    /// The input is static and outlives the test, so it is reset here. The world is null if Start
    /// failed while building it, hence the conditional call.
    /// </summary>
    public void Dispose()
    {
        Input.Reset();
        world?.Dispose();
        texts.Dispose();
    }

    EndingPanel ending => world.ui.GetPanel(PanelType.Ending)!.GetComponent<EndingPanel>()!;

    /// <summary>
    /// Call once, first, in each test. On return the ending has been shown for one frame, so its
    /// unlocks and its clear count can be asserted straight away.
    /// </summary>
    void Start(GameMode mode, GameLevel savedLevel, CharacterType[] fighters, params CharacterType[] unlockedBefore)
    {
        // The save is seeded from the world's own callback, so the difficulty and the earlier
        // unlocks are in place well before the ending reads them.
        world = new GameWorld(null, PanelType.Stage, fighters.Length, s =>
        {
            SaveManager.GameLevel = (int)savedLevel;
            foreach (CharacterType c in unlockedBefore) SaveManager.UnlockCharacter((int)c);
        });
        SaveManager.GameLanguage = (int)GameLanguage.English;
        TextManager.Init();
        Input.Reset();
        Input.backend = device;
        Input.AttachTo(world.scene);
        // Characters are assigned before the frames that bring up the stage and the avatar. The
        // wait that follows looks at the first player's avatar only.
        for (int i = 0; i < fighters.Length; i++) world.registry.players[i].character = fighters[i];
        Assert.True(world.RunUntil(() => world.stage != null && world.registry.players[0].avatar != null, 600));
        world.Frames(10);
        // The mode is set last, just before the panel is shown, because the ending takes a
        // different course for Story and for BossRush.
        world.config.gameMode = mode;
        world.ui.ShowPanel(PanelType.Ending, null, null, false, false);
        world.Frames(1);
    }

    static CharacterType[] Everyone => new[]
    {
        CharacterType.Quorro, CharacterType.VelkaEvo, CharacterType.TrondelEvo, CharacterType.OndrisaEvo, CharacterType.KazranEvo,
        CharacterType.Fausk, CharacterType.ZubergEvo, CharacterType.Remko,
    };

    /// <summary>
    /// Read the rows against each other: Brask alone gives VelkaEvo on Expert and on Very_Hard, but
    /// Quorro on Expert only. Someone unlocked before is not announced again: Tovin with TrondelEvo
    /// already saved gets Quorro and no partner. With everyone unlocked, both result lists are
    /// empty.
    /// </summary>
    public static TheoryData<GameLevel, CharacterType[], CharacterType[], CharacterType[], CharacterType[]> Unlocks => new()
    {
        // Saved difficulty, team, unlocked before, saved by this ending, partners of picture 3 in order.
        { GameLevel.Expert, new[] { CharacterType.Brask }, new CharacterType[0], new[] { CharacterType.Quorro, CharacterType.VelkaEvo }, new[] { CharacterType.VelkaEvo } },
        { GameLevel.Very_Hard, new[] { CharacterType.Brask }, new CharacterType[0], new[] { CharacterType.VelkaEvo }, new[] { CharacterType.VelkaEvo } },
        { GameLevel.Normal, new[] { CharacterType.Brask }, Everyone, new CharacterType[0], new CharacterType[0] },
        { GameLevel.Expert, new[] { CharacterType.Tovin }, new[] { CharacterType.TrondelEvo }, new[] { CharacterType.Quorro }, new CharacterType[0] },
        { GameLevel.Normal, new[] { CharacterType.Gorvath, CharacterType.OndrisaEvo }, new[] { CharacterType.OndrisaEvo }, new[] { CharacterType.Fausk }, new[] { CharacterType.Fausk } },
        { GameLevel.Normal, new[] { CharacterType.TrondelEvo, CharacterType.VelkaEvo, CharacterType.Tovin }, new[] { CharacterType.VelkaEvo, CharacterType.TrondelEvo },
            new[] { CharacterType.KazranEvo, CharacterType.ZubergEvo }, new[] { CharacterType.KazranEvo, CharacterType.ZubergEvo } },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_story_clear_unlocks_by_the_players_side_and_the_saved_difficulty(GameLevel level, CharacterType[] team, CharacterType[] before,
        CharacterType[] saved, CharacterType[] partners)
    {
        Start(GameMode.Story, level, team, before);
        // Goes through the whole roster, not just the expected names, so a character unlocked by
        // mistake fails too.
        foreach (CharacterType c in Everyone)
            Assert.Equal(before.Contains(c) || saved.Contains(c), SaveManager.IsUnlockedCharacter((int)c));
        // The order comes from partnerOrder, filtered by what was unlocked, so the order in which
        // the unlocks happened does not matter. Quorro is saved on Expert yet is not among the
        // partners.
        Assert.Equal(partners, EndingPanel.partnerOrder.Where(ending.unlocked.Contains));
        Assert.Equal(1, world.config.cleared);
        Assert.Equal(1, SaveManager.Cleared);
        Assert.False(world.game.isGameStarted);
    }

    [Fact]
    public void A_first_clear_by_Brask_alone_on_Expert_announces_Velka_and_shows_her_after_the_closing_word()
    {
        Start(GameMode.Story, GameLevel.Expert, new[] { CharacterType.Brask });
        Assert.Equal("[S][VELKA][P]" + TextManager.Get("Unlock01"), NarrativeConfig.ending3.content);
        // The comparison above takes both sides from the same lookup, so a missing text would
        // match itself; this makes sure a real one was found.
        Assert.False(TextManager.Get("Unlock01").StartsWith("Couldn't find", StringComparison.Ordinal));
        Assert.True(ending.isAllowSkip);
        Assert.True(world.RunUntil(() => ending.bkg1!.activeSelf && ending.gorvath!.activeSelf, 120), "picture 1");
        // The first clear: Start does nothing before the closing word has stood.
        PressStart();
        // Still true after the press: on a first clear the press was ignored, not stored for
        // later.
        Assert.True(ending.isAllowSkip);
        Assert.True(world.RunUntil(() => ending.bkg2!.activeSelf, 60 * 60), "picture 2");
        world.Frames(3);
        Assert.True(ending.brask!.activeSelf && ending.tovin!.activeSelf && ending.gorvath!.activeSelf);
        // Velka is kept for picture 3, so she must not stand among the three heroes here.
        Assert.False(ending.velka!.activeSelf);
        Assert.True(world.RunUntil(() => ending.isAnimEnd, 60 * 60), "the closing word");
        // The animation ends before the closing word is fully typed, so the text gets a wait of
        // its own.
        Assert.True(world.RunUntil(() => ending.end!.text == TextManager.Get("End"), 600), "the closing word typed: " + ending.end!.text);
        Assert.True(world.log.Contains("The end"));
        PressStart();
        Assert.False(ending.isAllowSkip);
        Assert.True(world.RunUntil(() => ending.velkaWithShadow!.activeSelf, 200), "picture 3");
        // A single partner takes the first pose; with more of them, the poses are handed out along
        // partnerPoses.
        Assert.Equal(EndingBuilder.partnerPoses[0].X, ending.velkaWithShadow!.GetComponent<UiImage>()!.pixelPosition.X);
        Assert.False(ending.bkg2!.activeSelf);
        Assert.False(ending.brask!.activeSelf);
    }

    [Fact]
    public void From_the_second_clear_Start_goes_on_at_once_and_nothing_of_the_skipped_picture_runs_on()
    {
        Start(GameMode.Story, GameLevel.Normal, new[] { CharacterType.Brask, CharacterType.Tovin }, Everyone);
        // The panel is already up from Start. Switching it off makes the next ShowPanel a new
        // showing, which counts a clear of its own: from 1 to 2.
        ending.gameObject.SetActive(false);
        world.config.Cleared = 1;
        world.ui.ShowPanel(PanelType.Ending, null, null, false, false);
        world.Frames(1);
        Assert.Equal(2, world.config.cleared);
        Assert.True(world.RunUntil(() => ending.gorvath!.activeSelf, 120));
        PressStart();
        Assert.False(ending.isAllowSkip);
        // No partner: on to what follows the ending; the skipped picture's talk and picture 2 never come.
        string typed = ending.content!.text;
        // Long enough for a talk left running to type more letters or for picture 2 to appear. The
        // text may be emptied meanwhile, but it must not grow beyond what stood at the press.
        world.Frames(200);
        Assert.False(ending.bkg2!.activeSelf);
        Assert.True(ending.content.text.Length == 0 || ending.content.text == typed);
    }

    [Fact]
    public void A_continue_during_the_fade_after_picture_1_goes_to_the_partners_and_picture_2_never_comes()
    {
        Start(GameMode.Story, GameLevel.Normal, new[] { CharacterType.Brask });
        ending.gameObject.SetActive(false);
        world.config.Cleared = 1;
        // The showing inside Start has already saved VelkaEvo. Locked again, she is new to the
        // second showing, which then has a partner to go on to.
        SaveManager.LockCharacter((int)CharacterType.VelkaEvo);
        world.ui.ShowPanel(PanelType.Ending, null, null, false, false);
        world.Frames(1);
        Assert.Contains(CharacterType.VelkaEvo, ending.unlocked);
        // Picture 1's talk runs out and its fade to black begins: then Start.
        Assert.True(world.RunUntil(() => ending.bkg1!.activeSelf && world.camera.isFading, 60 * 60), "picture 1's fade");
        PressStart();
        // Gathers over the whole wait whether picture 2 was seen, since it could come and go
        // before picture 3 stands.
        bool team = false;
        Assert.True(world.RunUntil(() =>
        {
            team |= ending.bkg2!.activeSelf || ending.brask!.activeSelf;
            return ending.velkaWithShadow!.activeSelf;
        }, 400), "picture 3");
        // Picture 2 could also arrive late, over picture 3, so it is looked for once more after
        // these frames.
        world.Frames(120);
        Assert.False(team || ending.bkg2!.activeSelf, "picture 2 came after the continue");
    }

    [Fact]
    public void A_boss_rush_clear_shows_no_picture_saves_Remko_once_and_starts_the_game_again()
    {
        Start(GameMode.BossRush, GameLevel.Normal, new[] { CharacterType.Brask });
        Assert.True(SaveManager.IsUnlockedCharacter((int)CharacterType.Remko));
        Assert.True(world.log.Contains("Remko unlocked!"));
        Assert.Equal(1, world.config.cleared);
        Assert.False(ending.bkg1!.activeSelf || ending.gorvath!.activeSelf);
        // Remko is saved and logged, but he is not put among the partners, so no picture follows
        // and the game scene is requested.
        Assert.Empty(ending.unlocked);
        Assert.True(world.RunUntil(() => App.pendingSceneLoad != null, 120));
        Assert.Equal(SceneLoadRequest.Named("Game"), App.pendingSceneLoad);
        // Shown again, it counts the clear again and saves nothing new.
        world.log.Clear();
        // The log was emptied first, so a second "Remko unlocked!" could only come from this
        // showing.
        ending.gameObject.SetActive(false);
        world.ui.ShowPanel(PanelType.Ending, null, null, false, false);
        world.Frames(1);
        Assert.Equal(2, world.config.cleared);
        Assert.False(world.log.Contains("Remko unlocked!"));
    }

    /// <summary>
    /// Taps B, player 1's Start, and runs two frames so that the panel has answered before the
    /// caller asserts.
    /// </summary>
    void PressStart()
    {
        device.Tap(KeyCode.B);
        world.Frames(2);
    }
}
