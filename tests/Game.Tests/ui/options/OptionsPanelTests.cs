/*
 * Drives the options panel inside a FrontEndWorld, by calling its press methods or by tapping
 * player 1's keys, and reads back its texts, cursor and values. The panel edits values of its own:
 * a step changes what is shown, while fe.config changes when the player leaves forwards or enters
 * a sub menu. The tests therefore fill fe.config before Open and check it after leaving. The keys
 * are W, S, A and D for the directions, J for A, K for B and the key B for Start.
 */
using JusticeRoad.Engine;
using Opt = JusticeRoad.Game.OptionsPanel.Options;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The gameplay options: stepping and wrapping each rule, writing on leaving forwards
/// only, the boss-rush locks and the life code.</summary>
public sealed class OptionsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a theory row starts with its own world and
    /// configuration.
    /// </summary>
    readonly FrontEndWorld fe = new();

    public void Dispose() => fe.Dispose();

    OptionsPanel options => fe.Panel<OptionsPanel>(PanelType.Options);

    void Open()
    {
        fe.world.Frames(2);
        fe.Show(PanelType.Options);
    }

    /// <summary>The shown value of an item after one step from a stored value.</summary>
    [Theory]
    [InlineData(Opt.GameLevel, 5, true, "VERY EASY")]
    [InlineData(Opt.GameLevel, 0, false, "EXPERT")]
    [InlineData(Opt.GameLevel, 2, true, "HARD")]
    [InlineData(Opt.Life, 10, true, "00")]
    [InlineData(Opt.Life, 0, false, "10")]
    [InlineData(Opt.Life, 15, true, "00")]
    [InlineData(Opt.Life, 15, false, "14")]
    [InlineData(Opt.PlayerLevel, 0, false, "6")]
    [InlineData(Opt.PlayerLevel, 5, true, "1")]
    [InlineData(Opt.Credit, 5, true, "00")]
    [InlineData(Opt.Credit, 0, false, "05")]
    [InlineData(Opt.HurtPlayer, 0, true, "YES")]
    [InlineData(Opt.HurtPlayer, 1, false, "NO")]
    [InlineData(Opt.MultiBoss, 1, true, "NO")]
    public void Each_rule_steps_both_ways_and_wraps(Opt item, int stored, bool right, string shown)
    {
        // Stored values go in before Open because the panel takes them over when it is shown. Life
        // runs 0 to 10, yet a stored 15 is kept and steps down to 14 or round to 00. The player
        // level shows one more than it stores, so 0 stepped left becomes 5 and reads 6.
        GameConfig c = fe.config;
        switch (item)
        {
            case Opt.GameLevel: c.level = (GameLevel)stored; break;
            case Opt.Life: c.life = stored; break;
            case Opt.PlayerLevel: c.avatarLevel = stored; break;
            case Opt.Credit: c.credit = stored; break;
            case Opt.HurtPlayer: c.IsHurtPlayers = stored == 1; break;
            case Opt.MultiBoss: c.IsMultiBosses = stored == 1; break;
        }
        Open();
        options.currentOption = item;
        if (right) options.OnPressRight();
        else options.OnPressLeft();
        // The last arm stands for MultiBoss; a rule added to the rows without an arm here would be
        // compared with the multi-boss text.
        UiText? value = item switch
        {
            Opt.GameLevel => options.level,
            Opt.Life => options.life,
            Opt.PlayerLevel => options.playerLevel,
            Opt.Credit => options.creditNum,
            Opt.HurtPlayer => options.hurt,
            _ => options.multiBoss,
        };
        Assert.Equal(shown, value!.text);
    }

    [Fact]
    public void A_steps_a_value_forward_like_right_and_the_cursor_wraps_both_ways()
    {
        Open();
        // The cursor opens on GameLevel, the first entry, so A steps the difficulty and W wraps to
        // Exit, the last.
        fe.Tap(KeyCode.J);
        Assert.Equal("HARD", options.level!.text);
        fe.Tap(KeyCode.W);
        Assert.Equal(Opt.Exit, options.currentOption);
        fe.Tap(KeyCode.S);
        Assert.Equal(Opt.GameLevel, options.currentOption);
        Assert.Equal(PanelType.Options, fe.ui.current);
    }

    [Fact]
    public void Leaving_with_B_writes_nothing_and_Start_writes_every_rule()
    {
        fe.config.level = GameLevel.Normal;
        Open();
        // Right takes the level off Normal, down moves to HurtPlayer and right turns it on; K then
        // leaves, and neither change may reach the configuration.
        fe.Tap(KeyCode.D);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.D);
        fe.Tap(KeyCode.K);
        Assert.Equal(PanelType.Title, fe.ui.current);
        Assert.Equal(GameLevel.Normal, fe.config.level);
        Assert.False(fe.config.isHurtPlayers);

        // A second show takes the values from the configuration again but keeps the cursor where
        // it was left. So D acts on HurtPlayer at once, W returns to GameLevel and A steps Normal
        // down to Easy.
        fe.Show(PanelType.Options);
        Assert.Equal("NORMAL", options.level!.text);
        Assert.Equal(Opt.HurtPlayer, options.currentOption);
        fe.Tap(KeyCode.D);
        fe.Tap(KeyCode.W);
        fe.Tap(KeyCode.A);
        fe.Tap(KeyCode.B);
        Assert.Equal(PanelType.Title, fe.ui.current);
        Assert.Equal(GameLevel.Easy, fe.config.level);
        Assert.True(fe.config.isHurtPlayers);
        Assert.Equal(1, SaveManager.HurtPlayers);
    }

    [Fact]
    public void A_save_on_the_way_into_a_sub_menu_stands_when_the_options_are_then_left_with_B()
    {
        Open();
        // Steps the level to Hard in the panel alone; it is opening Control from its entry that
        // writes it.
        options.OnPressRight();
        options.currentOption = Opt.Control;
        options.OnPressModify();
        Assert.Equal(PanelType.Control, fe.ui.current);
        Assert.Equal(GameLevel.Hard, fe.config.level);
        // ui.current already names the new panel while the change to it is still running, so the
        // change has to end before the next press.
        Assert.True(fe.RunUntil(() => !fe.ui.isChanging, 200));
        fe.Panel<ControlPanel>(PanelType.Control).OnPressCancel();
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Options && !fe.ui.isChanging, 200));
        options.OnPressCancel();
        Assert.Equal(GameLevel.Hard, fe.config.level);
    }

    [Theory]
    [InlineData(Opt.AiOptions)]
    [InlineData(Opt.Control)]
    [InlineData(Opt.Advanced)]
    [InlineData(Opt.Exit)]
    public void Left_and_right_on_the_actions_do_nothing(Opt item)
    {
        Open();
        options.currentOption = item;
        // These entries are actions without a value, so a sideways press must neither open their
        // panel nor move the cursor.
        options.OnPressLeft();
        options.OnPressRight();
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal(item, options.currentOption);
    }

    [Fact]
    public void In_the_boss_rush_only_the_difficulty_and_player_hurting_step_and_the_story_rules_are_grey()
    {
        fe.config.gameMode = GameMode.BossRush;
        fe.config.credit = 3;
        Open();
        foreach (Opt item in new[] { Opt.MultiBoss, Opt.Life, Opt.PlayerLevel, Opt.Credit })
        {
            options.currentOption = item;
            options.OnPressModify();
            options.OnPressLeft();
        }
        Assert.Equal((fe.config.isMultiBosses, 3), (options.isMultiBosses, options.credit));
        Assert.Equal("03", options.creditNum!.text);
        options.currentOption = Opt.GameLevel;
        options.OnPressModify();
        Assert.Equal("HARD", options.level!.text);

        // The menu is one text with a line for each entry, and a locked entry is wrapped in a grey
        // colour tag, so the tag is part of the string compared.
        string[] labels = options.menu!.text.Split('\n');
        Assert.Equal("LEVEL", labels[0]);
        Assert.Equal("<color=#808080FF>LIFE</color>", labels[3]);
        Assert.Equal("<color=#808080FF>CREDIT</color>", labels[5]);
        Assert.Equal("AI OPTIONS", labels[6]);
    }

    /// <summary>
    /// Left, right, left, right, down, up, down, up, A on player 1's keys. Typed on the panel they
    /// also act as ordinary presses: the pairs cancel out, and the closing A steps the level once,
    /// from Normal to Hard.
    /// </summary>
    static readonly KeyCode[] lifeKeys = { KeyCode.A, KeyCode.D, KeyCode.A, KeyCode.D, KeyCode.S, KeyCode.W, KeyCode.S, KeyCode.W, KeyCode.J };

    [Fact]
    public void The_life_code_lifts_the_lives_to_15_once_and_then_they_run_0_to_15()
    {
        Open();
        foreach (InputKey k in LifeCode.Load()) options.OnInputKey(k);
        // The code raises the upper end from 10 to 15 and sets the lives to it at the same time;
        // right from 15 then wraps to 0, and left from 0 back to 15.
        Assert.Equal((15, 15), (options.maxLife, options.playerLife));
        Assert.Equal("15", options.life!.text);
        options.currentOption = Opt.Life;
        options.OnPressRight();
        Assert.Equal(0, options.playerLife);
        options.OnPressLeft();
        Assert.Equal(15, options.playerLife);
    }

    [Fact]
    public void The_life_code_with_a_key_between_or_in_the_boss_rush_does_nothing()
    {
        Open();
        InputKey[] code = LifeCode.Load();
        for (int i = 0; i < code.Length; i++)
        {
            options.OnInputKey(code[i]);
            // The extra key follows the fourth. The code's fifth key is down as well, as lifeKeys
            // spells it, so the panel hears two downs where the code has one and the run is
            // broken.
            if (i == 3) options.OnInputKey(InputKey.Down);
        }
        Assert.Equal(10, options.maxLife);

        // The mode changes without a new show, so the lock has to hold for keys that arrive on a
        // panel already open.
        fe.config.gameMode = GameMode.BossRush;
        foreach (InputKey k in code) options.OnInputKey(k);
        Assert.Equal(10, options.maxLife);
    }

    [Fact]
    public void The_life_code_typed_with_player_1s_keys_works_and_leaves_the_cursor_on_a_rule()
    {
        Open();
        foreach (KeyCode k in lifeKeys) fe.Tap(k);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal(Opt.GameLevel, options.currentOption);
        Assert.Equal((15, 15), (options.maxLife, options.playerLife));
        Assert.Equal("HARD", options.level!.text);
    }

    [Fact]
    public void A_life_code_with_a_key_the_options_do_not_hear_is_reported_and_never_matches()
    {
        // The GUID keeps runs at the same time from sharing the file, and the finally block
        // removes it even when an assertion fails.
        string file = Path.Combine(Path.GetTempPath(), "jr-life-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{ \"keys\": [ \"Up\", \"Turbo_A\" ] }");
        try
        {
            // One unusable key discards the whole list. Were only that key dropped, Up would
            // remain as a code of one key.
            Assert.Empty(LifeCode.Load(file));
            Assert.True(fe.world.log.Contains("do not hear"));
        }
        finally { File.Delete(file); }
    }
}
