/*
 * Drives the title panel by tapping keys in a FrontEndWorld and reads the panel's state, the
 * shared config and the current UI panel afterwards. The constructor shows the title, which begins
 * in Crossing; the tests that walk the menus first call ToPressStart, because Start has no effect
 * before PressStart is reached. From there a walk runs through Mode and MainMenu to AiSetting, the
 * player select or the options. The last two tests leave the keys alone and check the credit texts
 * directly.
 */
using JusticeRoad.Engine;
using TitleState = JusticeRoad.Game.TitlePanel.TitlePanelState;
using SlotState = JusticeRoad.Game.AiSettingPanel.AiSettingState;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The title's walk by player 1's keys: press start, mode, players, computer slots.</summary>
public sealed class TitleTests : IDisposable
{
    readonly FrontEndWorld fe = new();

    public TitleTests()
    {
        fe.Show(PanelType.Title);
    }

    public void Dispose() => fe.Dispose();

    TitlePanel title => fe.title;

    /// <summary>
    /// Polls the state through RunUntil and fails the test at once if PressStart does not come
    /// within the limit of 60, so later taps are not made against the wrong state.
    /// </summary>
    void ToPressStart() => Assert.True(fe.RunUntil(() => title.state == TitleState.PressStart, 60));

    [Fact]
    public void Start_during_the_first_three_tenths_of_a_second_does_nothing()
    {
        Assert.Equal(TitleState.Crossing, title.state);
        fe.Tap(KeyCode.B, 0);
        Assert.Equal(TitleState.Crossing, title.state);
        ToPressStart();
        Assert.True(title.titleFull!.activeSelf);
        Assert.False(title.titleText!.activeSelf);
    }

    [Fact]
    public void The_walk_goes_forward_with_Start_and_A_and_back_with_B()
    {
        ToPressStart();
        var walk = new List<TitleState>();
        // KeyCode.B is the Start button, J is A and K is B, so the letter B here does not mean
        // "back". The first tap leaves PressStart with Start and the fifth leaves it with A; both
        // lead to Mode.
        foreach (KeyCode key in new[] { KeyCode.B, KeyCode.J, KeyCode.K, KeyCode.K, KeyCode.J, KeyCode.J, KeyCode.K })
        {
            fe.Tap(key);
            walk.Add(title.state);
        }
        Assert.Equal(new[] { TitleState.Mode, TitleState.MainMenu, TitleState.Mode, TitleState.PressStart, TitleState.Mode, TitleState.MainMenu, TitleState.Mode }, walk);
        // The walk ends in Mode after coming back from the main menu, so the mode list must be
        // showing while the other two groups are hidden.
        Assert.True(title.gameMode!.gameObject.activeSelf);
        Assert.False(title.mainMenu!.gameObject.activeSelf);
        Assert.False(title.pressTip!.gameObject.activeSelf);
    }

    [Fact]
    public void The_mode_item_stays_where_it_was_and_confirming_writes_it_again()
    {
        ToPressStart();
        fe.Tap(KeyCode.B);
        // One step down moves from the first mode to option 1, BossRush; the config gets it when J
        // confirms.
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(GameMode.BossRush, fe.config.gameMode);
        fe.Tap(KeyCode.K);
        Assert.Equal(1, title.gameMode!.currentOption);
        // Changing the config behind the panel's back shows that confirming writes the highlighted
        // option again, even though the highlight has not moved since the last confirm.
        fe.config.gameMode = GameMode.Story;
        fe.Tap(KeyCode.J);
        Assert.Equal(GameMode.BossRush, fe.config.gameMode);
    }

    /// <summary>The AI setting with the players chosen, after stepping each slot once right.</summary>
    [Theory]
    [InlineData(1, SlotState.Com, SlotState.None, SlotState.None)]
    [InlineData(2, SlotState.Com, SlotState.Com, SlotState.None)]
    [InlineData(3, SlotState.Com, SlotState.Com, SlotState.Com)]
    public void A_live_slot_steps_between_human_and_computer_and_a_slot_not_in_the_game_refuses(int players, SlotState p1, SlotState p2, SlotState p3)
    {
        ToPressStart();
        fe.Tap(KeyCode.B);
        fe.Tap(KeyCode.J);
        // The main menu lists the player counts from one upwards, so a count of n needs n - 1
        // steps down: none for one player, two for three.
        for (int i = 1; i < players; i++) fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(players, fe.config.player);
        Assert.Equal(TitleState.AiSetting, title.state);
        AiSettingPanel ai = title.aiSetting!;
        // The cursor enters above slot 1, so S comes before D: the first S lands on slot 1 and the
        // third on slot 3. It is still on slot 3 after the loop, which is why the later tap of A
        // changes p3.
        for (int slot = 1; slot <= 3; slot++)
        {
            fe.Tap(KeyCode.S);
            fe.Tap(KeyCode.D);
        }
        Assert.Equal((p1, p2, p3), (ai.p1, ai.p2, ai.p3));
        // Left steps back the other way; with two live values it toggles.
        fe.Tap(KeyCode.A);
        // With three players slot 3 went from Player to Com and now returns to Player. With fewer
        // it is not in the game and stays None in both directions.
        Assert.Equal(players >= 3 ? SlotState.Player : SlotState.None, ai.p3);
        // The text opens with an empty row and then slot 1's value, which is Com in all three
        // cases and shown in capitals.
        Assert.StartsWith("\n" + TextManager.Get("Com").ToUpperInvariant(), ai.state!.text);
    }

    [Fact]
    public void Start_from_any_item_writes_the_computer_slots_and_opens_the_select()
    {
        ToPressStart();
        fe.Tap(KeyCode.B);
        fe.Tap(KeyCode.J);
        // Picks two players; the two steps down in the next menu then reach slot 2, so Start is
        // pressed there and not on the first item.
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.D);
        fe.Tap(KeyCode.B);
        Assert.Equal((false, true, false), (fe.config.isAi1P, fe.config.isAi2P, fe.config.isAi3P));
        Assert.Equal(PanelType.SelectPlayer, fe.ui.current);
        // Leaving puts the title back to Crossing although another panel is showing, so a stale
        // menu state does not linger.
        Assert.Equal(TitleState.Crossing, title.state);
    }

    [Fact]
    public void Every_visit_to_the_AI_setting_starts_again_from_humans()
    {
        ToPressStart();
        fe.Tap(KeyCode.B);
        fe.Tap(KeyCode.J);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.D);
        Assert.Equal(SlotState.Com, title.aiSetting!.p1);
        // K returns to the main menu with the two-player item still chosen, so J opens the setting
        // for two players again: slot 1 falls back from Com to Player and slot 3 stays None.
        fe.Tap(KeyCode.K);
        fe.Tap(KeyCode.J);
        Assert.Equal((SlotState.Player, SlotState.Player, SlotState.None), (title.aiSetting.p1, title.aiSetting.p2, title.aiSetting.p3));
    }

    [Fact]
    public void Leaving_for_the_options_comes_back_to_the_main_menu()
    {
        ToPressStart();
        fe.Tap(KeyCode.B);
        fe.Tap(KeyCode.J);
        // Three steps down pass the player counts and reach the options item.
        for (int i = 0; i < 3; i++) fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal(TitleState.Crossing, title.state);
        // The panel change has to finish before the next key, which closes the options. The title
        // then resumes at MainMenu, not at PressStart as on a first visit.
        Assert.True(fe.RunUntil(() => !fe.ui.isChanging, 600));
        fe.Tap(KeyCode.B);
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Title && !fe.ui.isChanging, 600));
        Assert.Equal(TitleState.MainMenu, title.state);
    }

    [Theory]
    [InlineData(GameLanguage.Auto, "KIND FRIENDS")]
    [InlineData(GameLanguage.Spanish, "AI")]
    [InlineData(GameLanguage.Italian, "AI")]
    [InlineData(GameLanguage.Vietnamese, "AI")]
    public void The_translator_credit_by_language(GameLanguage language, string credit) =>
        Assert.Equal(credit, TranslatorConfig.GetTranslator(language));

    [Fact]
    public void English_shows_no_translator_line_and_the_version_has_no_build_suffix()
    {
        // The asserts below hold for English, so the language is checked first; a failure here
        // points to the setup and not to the credits.
        Assert.True(TextManager.isEnglish);
        Assert.Equal("", TitlePanel.TranslatorLine());
        Assert.DoesNotContain("+", TitlePanel.Credits());
        Assert.StartsWith(TextManager.Get("OrlenzaTip") + "\nV", TitlePanel.Credits());
    }
}
