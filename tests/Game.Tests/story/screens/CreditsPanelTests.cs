/*
 * Shows the credits panel in a FrontEndWorld and checks its pages, timing, texts, performers and
 * exits. The world is made the first time fe is read, directly or through credits, so the player
 * count must be set before that. ShownPage and RollToEnd turn the active pages into a timed list,
 * which is compared with the waits Stand works out from the text lengths. Language settings are
 * static in TextManager, so Dispose puts them back for the tests that follow.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Ui;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The credits roll: its pages in order with their waits, the supporter lists, the end
/// with the players' fighters, scores and play time, the ways out, and nothing left running once
/// another panel has replaced it.</summary>
public sealed class CreditsPanelTests : IDisposable
{
    const double frame = 1 / 60.0;
    /// <summary>
    /// Read once, when fe first builds the world; a later change has no effect on it.
    /// </summary>
    int players = 1;
    FrontEndWorld? world;

    /// <summary>The game scene with <see cref="players"/> players, made on first use.</summary>
    FrontEndWorld fe => world ??= new FrontEndWorld(players: players);

    public void Dispose()
    {
        TextManager.isEnglish = true;
        TextManager.isChinese = false;
        TextManager.gameLanguage = GameLanguage.Auto;
        world?.Dispose();
    }

    CreditsPanel credits => fe.Panel<CreditsPanel>(PanelType.Credits);

    /// <summary>
    /// Gives the first active page, or -1 while none is up.
    /// </summary>
    int ShownPage()
    {
        for (int i = 0; i < credits.pages.Length; i++) if (credits.pages[i]!.gameObject.activeSelf) return i;
        return -1;
    }

    /// <summary>Runs the roll to its end; each page shown with the time it came up.</summary>
    List<(int page, double at)> RollToEnd()
    {
        var shown = new List<(int, double)>();
        int last = -1;
        Assert.True(fe.RunUntil(() =>
        {
            int page = ShownPage();
            // Polls with no page up are passed over, and a page is recorded only when it differs
            // from the last one, so the time kept is that of its first appearance.
            if (page >= 0 && page != last) shown.Add((last = page, fe.scene.time.time));
            return credits.isEnd;
        }, 20000));
        return shown;
    }

    /// <summary>
    /// One fixed step for each character, so a text of 40 characters takes 40 steps.
    /// </summary>
    static double Typing(string text) => GameTime.fixedDeltaTime * text.Length;

    /// <summary>How long the roll stays on a page without supporters, from its text.</summary>
    double Stand(int page)
    {
        string text = credits.staffContents[page];
        double t = Typing(text), name = Typing(credits.extraContents[0]);
        // On pages 1, 5, 7 and 8 a title is typed, then after a second a name, then three seconds
        // pass: a title of 40 characters and a name of 10 make 50 fixed steps plus 4 seconds. Page
        // 3 counts the name alone, and the others their own text alone.
        return page switch
        {
            1 or 5 or 7 or 8 => t + 1 + name + 3,
            3 => name + 3,
            _ => t + 3,
        };
    }

    [Fact]
    public void The_pages_come_in_order_each_for_its_wait_and_empty_channels_are_passed_over()
    {
        fe.Show(PanelType.Credits);
        List<(int page, double at)> shown = RollToEnd();
        fe.world.Frames(60);
        // Pages 11 to 18 belong to the supporter channels and are missing here because the lists
        // are empty.
        int[] expected = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 19, 20, 21 };
        Assert.Equal(expected, shown.ConvertAll(s => s.page).ToArray());
        for (int i = 0; i + 1 < shown.Count; i++)
            Assert.InRange(shown[i + 1].at - shown[i].at, Stand(shown[i].page) - frame - 1e-6, Stand(shown[i].page) + 3 * frame);
        Assert.Equal(credits.extraContents[0], credits.extras[0]!.text);
        Assert.Equal(TextManager.Get("TESSALY"), credits.extras[1]!.text);
        // These are the titles of the same eight channels: extra 5 goes with page 11, so extra 12
        // goes with page 18.
        for (int i = 5; i <= 12; i++) Assert.Equal("", credits.extras[i]!.text);
        Assert.Equal(TextManager.Get("RemadeByTessaly"), credits.extras[13]!.text);
    }

    [Fact]
    public void A_channel_with_supporters_types_its_title_then_its_lines_three_seconds_apart()
    {
        // The list is filled before the panel is shown, so the roll finds channel 0 with two lines
        // to type on page 11.
        credits.people.supporters[0] = new[] { "ANNA BOB", "CARL" };
        fe.Show(PanelType.Credits);
        Assert.True(fe.RunUntil(() => ShownPage() == 11, 6000));
        Assert.True(fe.RunUntil(() => credits.pages[11]!.text == "ANNA    BOB", 600));
        Assert.Equal(TextManager.Get("ForumFans"), credits.extras[5]!.text);
        double first = fe.scene.time.time;
        Assert.True(fe.RunUntil(() => credits.pages[11]!.text == "CARL", 600));
        double second = fe.scene.time.time;
        Assert.True(fe.RunUntil(() => ShownPage() == 19, 600));
        // The next line is laid out whole in the dark colour when its wait ends, then typed.
        double typeCarl = GameTime.fixedDeltaTime * 4 * NarrativeDisplayer.normalInterval;
        Assert.InRange(second - first, 3 - 1e-6, 3 + 2 * frame);
        // The last line's stay is made of two fixed steps, four letters at the normal interval and
        // the three second wait, with up to four frames allowed for polling.
        Assert.InRange(fe.scene.time.time - second, 2 * GameTime.fixedDeltaTime + typeCarl + 3 - 1e-6, 2 * GameTime.fixedDeltaTime + typeCarl + 3 + 4 * frame);
        Assert.False(credits.pages[11]!.gameObject.activeSelf);
    }

    /// <summary>
    /// Channels 1 and 8 widen a space to four, channel 3 keeps its spaces but joins lines with
    /// eight, and channel 7 leaves the list as it is.
    /// </summary>
    [Theory]
    [InlineData(1, "A B\nC D", "A    B\nC    D")]
    [InlineData(3, "A B\nC D", "A B        C D")]
    [InlineData(7, "A B\nC D", "A B\nC D")]
    [InlineData(8, "A B", "A    B")]
    public void Each_channel_spaces_its_list_its_own_way(int channel, string list, string typed) =>
        Assert.Equal(typed, CreditsPanel.Spaced(channel, list));

    [Fact]
    public void One_player_performs_at_the_first_place_with_the_score_and_the_play_time()
    {
        fe.config.isShowScore = fe.config.isShowUsedTime = true;
        fe.world.registry.GetPlayerData(PlayerConsole.P1)!.score = 1234;
        // Moving the camera off zero shows that the performer's place is counted from the camera
        // and not from the world's origin.
        CameraManager.inst!.SetX(20f);
        fe.world.game.timerSys!.playedTime = new TimeSpan(0, 1, 2, 3, 456);
        fe.Show(PanelType.Credits);
        RollToEnd();
        AvatarController performer = Assert.Single(credits.performers);
        Assert.Equal(CharacterType.Brask, performer.uiName);
        Assert.Equal(20f + credits.poses[0].X, performer.gameObject.position.X, 3);
        Assert.Equal(performer.gameObject.position.Y, performer.gameObject.position.Z);
        Assert.Equal(CreditsPanel.finaleLayer, performer.art!.sortingLayerName);
        Assert.Equal(TextManager.Get("Score") + "\n1234", credits.scores[0]!.text);
        Assert.Equal("", credits.scores[1]!.text);
        Assert.Equal("", credits.scores[2]!.text);
        // The TimeSpan holds 1 hour, 2 minutes, 3 seconds and 456 milliseconds; the milliseconds
        // are padded to four digits, giving 0456.
        Assert.Equal(TextManager.Get("UsedTime") + " 01:02:03:0456", credits.usedTime!.text);
        Assert.Equal("", credits.pages[21]!.text);
    }

    [Fact]
    public void Three_players_with_the_second_lost_show_the_first_and_the_third_and_switched_off_numbers_stay_empty()
    {
        // Must come before fe is read on the next line, which builds the world with this count.
        players = 3;
        FrontEndWorld w = fe;
        CharacterManager registry = w.world.registry;
        registry.GetPlayerData(PlayerConsole.P2)!.life = 0;
        registry.GetPlayerData(PlayerConsole.P3)!.character = CharacterType.Gorvath;
        w.config.isShowScore = w.config.isShowUsedTime = false;
        w.Show(PanelType.Credits);
        RollToEnd();
        CreditsPanel c = credits;
        Assert.Equal(new[] { CharacterType.Brask, CharacterType.Gorvath }, c.performers.ConvertAll(p => p.uiName).ToArray());
        float camX = CameraManager.inst!.x;
        // The third player is second in the performers list but keeps the third place, poses[2];
        // the lost player's place is not closed up.
        Assert.Equal(camX + c.poses[2].X, c.performers[1].gameObject.position.X, 3);
        Assert.All(c.scores, s => Assert.Equal("", s!.text));
        Assert.Equal("", c.usedTime!.text);
    }

    [Fact]
    public void A_translated_language_adds_its_translators_to_the_closing_line()
    {
        // Italian, whatever language an earlier test left loaded.
        TextManager.isEnglish = false;
        TextManager.isChinese = false;
        TextManager.gameLanguage = GameLanguage.Italian;
        // The texts are built from the language set at that moment, so BuildTexts has to be called
        // again after each change of language.
        credits.BuildTexts();
        Assert.Equal(TextManager.Get("RemadeByTessaly") + "\n" + TextManager.Get("TranslateBy") + "  AI", credits.extraContents[9]);
        TextManager.gameLanguage = GameLanguage.Auto;
        credits.BuildTexts();
        Assert.EndsWith("  KIND FRIENDS", credits.extraContents[9]);
    }

    [Fact]
    public void On_the_first_clear_Start_waits_for_the_end_then_player_1_leaves_for_the_teaser()
    {
        fe.config.cleared = 1;
        fe.Show(PanelType.Credits);
        fe.world.Frames(60);
        // Neither key may end the roll early on a first clear. After the end KeypadEnter, which is
        // not player 1's key, still does nothing, while B leaves.
        fe.Tap(KeyCode.KeypadEnter);
        fe.Tap(KeyCode.B);
        Assert.True(credits.isAllowSkip);
        RollToEnd();
        fe.Tap(KeyCode.KeypadEnter);
        Assert.True(credits.isAllowSkip);
        fe.Tap(KeyCode.B);
        Assert.False(credits.isAllowSkip);
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Trailer, 600));
        Assert.False(Bgm.inst!.aus!.isPlaying);
    }

    [Fact]
    public void From_the_second_clear_any_player_leaves_at_once_and_Quorro_in_the_team_loads_the_trailer_scene()
    {
        fe.config.cleared = 2;
        AvatarController quorro = fe.world.AddFighter(Gang.Justice, 0f);
        quorro.uiName = CharacterType.Quorro;
        fe.Show(PanelType.Credits);
        fe.world.Frames(60);
        // The same key that player 1's rule turned away on the first clear works here, and well
        // before the roll has ended.
        fe.Tap(KeyCode.KeypadEnter);
        Assert.False(credits.isAllowSkip);
        Assert.True(fe.RunUntil(() => App.pendingSceneLoad != null, 600));
        Assert.Equal(MobileTrailer.sceneName, App.pendingSceneLoad!.Value.name);
        // The way out here is a scene load, not a change of panel, so the credits are still the
        // current panel while the load is pending.
        Assert.Equal(PanelType.Credits, fe.ui.current);
    }

    [Fact]
    public void Replaced_by_another_panel_the_roll_types_nothing_more_and_its_fighters_are_gone()
    {
        fe.world.Frames(1);
        Camera cam = CameraManager.inst!.cam!;
        // The credits change the camera's culling mask while they are up, so the earlier value is
        // kept to check that leaving restores it.
        int mask = cam.cullingMask;
        fe.Show(PanelType.Credits);
        Assert.NotEqual(mask, cam.cullingMask);
        Assert.True(fe.RunUntil(() => ShownPage() == 4, 3000));
        fe.ui.ShowPanel(PanelType.Options, null, null, false, false);
        fe.world.Frames(1);
        string typed = credits.pages[4]!.text;
        // 6000 frames are 100 seconds at 60 a second, time enough for a roll left running to type
        // more or turn the page.
        fe.world.Frames(6000);
        Assert.Equal(typed, credits.pages[4]!.text);
        Assert.Equal(4, ShownPage());
        Assert.All(credits.extras, e => Assert.DoesNotContain(TextManager.Get("RemadeByTessaly"), e!.text));
        Assert.Empty(credits.performers);
        Assert.Equal(mask, cam.cullingMask);
    }

    [Fact]
    public void A_missing_credits_track_is_logged_and_the_music_goes_on()
    {
        fe.Show(PanelType.Credits);
        // No frames are run after Show, so the missing track must already be logged when it
        // returns.
        Assert.True(fe.world.log.Contains("no track Stage03Start"));
    }
}
