/*
 * Checks one panel of a two-player HUD by calling its Refresh methods with chosen values and
 * reading the bars, texts and sprites they leave. Effects that last, the opponent's blink-out and
 * the score pop-up, are started by such a call and then run on with world.FixedSteps, 50 steps to
 * the second. The tag and experience texts come from static functions and need no panel state. A
 * few tests use the second panel or the single-player one instead, reached through the same HUD.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>A player's panel: the tag, the life bars and the opponent's blink-out, the level marks,
/// the experience and the score pop-up.</summary>
public sealed class PlayerPanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order, so the texts exist before the world is built;
    /// Dispose goes the other way round.
    /// </summary>
    readonly HudTexts texts = new();
    readonly GameWorld world = new(players: 2);
    readonly PlayerPanel panel;

    public PlayerPanelTests() => panel = world.hud.twoPlayerPanels[0]!;

    public void Dispose()
    {
        world.Dispose();
        texts.Dispose();
    }

    [Theory]
    [InlineData(64, 64, 1f)]
    [InlineData(32, 64, 0.5f)]
    [InlineData(1, 3, 1f / 3f)]
    [InlineData(0, 64, 0f)]
    [InlineData(-5, 64, 0f)]
    [InlineData(90, 64, 1f)]
    [InlineData(10, 0, 0f)]  // no maximum: an empty bar
    [InlineData(10, -4, 0f)]
    public void The_life_bar_is_the_real_share_of_life_clamped_to_0_and_1(int hp, int maxHp, float share)
    {
        panel.RefreshHp(hp, maxHp);
        // Compared to five decimals, since a third has no exact float value.
        Assert.Equal(share, panel.hpBar!.fill, 5);
    }

    [Theory]
    [InlineData(300, 195f)]
    [InlineData(40, 40f)]
    [InlineData(0, 1f)]
    public void The_bar_frame_is_one_pixel_per_life_point_up_to_the_panel_width_less_5(int maxHp, float frame)
    {
        // The order matters: the size is set first, RefreshBattleInfo then takes the width as 200
        // - 5 = 195, and RefreshHp limits the frame to it. A maximum of 300 is cut to 195, 40
        // stays 40, and 0 still leaves a frame of 1 pixel.
        panel.rectElement!.size = new Vector2(200f, panel.rectElement.size.Y);
        panel.playerData = world.registry.players[0];
        panel.RefreshBattleInfo();
        Assert.Equal(195f, panel.width);
        panel.RefreshHp(10, maxHp);
        Assert.Equal(frame, panel.hpMaxBar!.size.X);
    }

    [Theory]
    [InlineData(PlayerConsole.P1, false, true, "PLAYER1")]
    [InlineData(PlayerConsole.P1, true, true, "COM_PL1")]
    [InlineData(PlayerConsole.P1, false, false, "P1")]
    [InlineData(PlayerConsole.P2, false, false, "P2")]
    [InlineData(PlayerConsole.P3, false, false, "P3")]
    [InlineData(PlayerConsole.P1, true, false, "C1")]
    [InlineData(PlayerConsole.P2, true, false, "C2")]
    [InlineData(PlayerConsole.P3, true, false, "C3")]
    public void The_tag_names_the_slot_and_whether_the_computer_drives_it(PlayerConsole console, bool isAI, bool isOnePlayer, string key) =>
        Assert.Equal(key, PlayerPanel.TagKey(console, isAI, isOnePlayer));

    /// <summary>
    /// Three digits are a minimum, not a limit: 45 is padded to 045 while 1200 keeps all four. A
    /// maximum of 0 or less gives dashes whatever the experience is.
    /// </summary>
    [Theory]
    [InlineData(45, 100, false, "EXP 045/100")]
    [InlineData(1200, 1500, false, "EXP 1200/1500")]
    [InlineData(0, -1, false, "EXP ---/---")]
    [InlineData(7, 0, false, "EXP ---/---")]
    [InlineData(45, 100, true, "XP 045/100")]
    public void The_experience_in_three_digits_or_dashes_on_the_last_level(int exp, int maxExp, bool isNarrow, string shown) =>
        Assert.Equal(shown, PlayerPanel.ExpText(exp, maxExp, isNarrow));

    [Theory]
    [InlineData(1024, 768, "EXP 045/100")] // 4 : 3
    [InlineData(1024, 896, "XP 045/100")]  // the game's own shape, narrower than 1.2 : 1
    [InlineData(720, 1280, "XP 045/100")]  // portrait
    public void The_panel_shows_the_short_word_on_a_narrow_screen(int width, int height, string shown)
    {
        // The shape is noted before the refresh that chooses the word. 1024 / 768 is about 1.33
        // and gets EXP; 1024 / 896 is about 1.14, under the 1.2 limit, and gets XP.
        App.NoteDisplay(width, height, false);
        panel.RefreshExp(45, 100);
        Assert.Equal(shown, panel.expShown);
    }

    [Fact]
    public void Level_marks_up_to_the_level_show_the_gained_sprite()
    {
        var image = new IndexedImage("Marks", 2, 1);
        Sprite empty = new(image, 0, 0, 1, 1, Vector2.Zero, 32f, "Empty"), gained = new(image, 1, 0, 1, 1, Vector2.Zero, 32f, "Gained");
        panel.levelIcons = new Sprite?[] { empty, gained };
        // Levels count from 0, so level 2 lights the marks 0, 1 and 2: three of the five.
        panel.RefreshLevel(2);
        Assert.Equal(new[] { gained, gained, gained, empty, empty }, Array.ConvertAll(panel.levels, m => m!.sprite));
    }

    /// <summary>
    /// Writes the life straight into the fighter, without a blow being struck. The value decides
    /// the bar's course: 0 is an empty bar that stays, -1 is a dead opponent whose bar blinks out.
    /// </summary>
    AvatarController Opponent(int hp, int maxHp)
    {
        AvatarController op = world.AddFighter(Gang.Crowfang, 3f);
        op.maxHp = maxHp;
        op.hp = hp;
        return op;
    }

    [Fact]
    public void An_opponent_at_0_life_has_an_empty_bar_and_no_blink()
    {
        AvatarController op = Opponent(0, 50);
        panel.RefreshEnemy(op);
        Assert.True(panel.enemyHpMaxBar!.gameObject.activeSelf);
        Assert.Equal(0f, panel.enemyHpBar!.fill);
        Assert.False(panel.isBlinking);
        // The opponent's frame follows the same scale of one pixel per life point, and takes its
        // height from the player's own bar.
        Assert.Equal(50f, panel.enemyHpMaxBar.size.X);
        Assert.Equal(panel.hpMaxBar!.size.Y, panel.enemyHpMaxBar.size.Y);
    }

    [Fact]
    public void A_dead_opponents_bar_blinks_for_half_a_second_then_goes_for_good()
    {
        AvatarController op = Opponent(-1, 50);
        panel.RefreshEnemy(op);
        Assert.True(panel.isBlinking);
        var seen = new HashSet<bool>();
        // Half a second is 25 steps: after 20 the blink must still be under way, and after 10 more
        // it must be over.
        for (int i = 0; i < 20; i++)
        {
            world.FixedSteps(1);
            // The set keeps distinct values, so it reaches 2 when the frame has been seen both
            // visible and hidden.
            seen.Add(panel.enemyHpMaxBar!.isVisible);
        }
        Assert.Equal(2, seen.Count); // it blinks
        Assert.False(op.isUiKilled);
        world.FixedSteps(10);
        Assert.False(panel.isBlinking);
        Assert.True(op.isUiKilled);
        Assert.False(panel.enemyHpMaxBar!.gameObject.activeSelf);
        // The blink ends with the frame visible again and hides the bar by switching its object
        // off. Left on a hidden half, the frame would be missing when the bar is next switched on.
        Assert.True(panel.enemyHpMaxBar.isVisible);
        // Every later refresh keeps it hidden.
        panel.RefreshEnemy(op);
        Assert.False(panel.enemyHpMaxBar.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_opponent_on_the_bar_ends_the_blink_at_once()
    {
        AvatarController dead = Opponent(-1, 50);
        panel.RefreshEnemy(dead);
        world.FixedSteps(5);
        panel.RefreshEnemy(Opponent(30, 60));
        Assert.True(panel.isBlinking); // still a blink under way ...
        world.FixedSteps(2);
        Assert.False(panel.isBlinking); // ... that ends on the next step, the frame back on
        Assert.True(panel.enemyHpMaxBar!.isVisible);
        Assert.True(panel.enemyHpMaxBar.gameObject.activeSelf);
        // isUiKilled is set when a blink runs to its end. This one was cut short by the new
        // opponent, so the dead one stays unmarked.
        Assert.False(dead.isUiKilled);
    }

    [Fact]
    public void No_opponent_leaves_the_bar_as_it_was()
    {
        panel.RefreshEnemy(Opponent(20, 40));
        // With null the last opponent's frame and fill stay: 20 of 40 still reads 0.5.
        panel.RefreshEnemy(null);
        Assert.True(panel.enemyHpMaxBar!.gameObject.activeSelf);
        Assert.Equal(0.5f, panel.enemyHpBar!.fill);
    }

    [Fact]
    public void The_score_pop_up_shows_for_three_seconds_and_a_new_score_starts_them_again()
    {
        panel.OnAddScore(100);
        Assert.Equal("+100", panel.score!.text);
        Assert.True(panel.score.isVisible);
        world.FixedSteps(100); // 2 s
        panel.OnAddScore(300);
        Assert.Equal("+300", panel.score.text);
        // By now 225 steps, 4.5 s, have passed since the first score, well beyond its three
        // seconds, so the text is visible because the second score started the time over. The 30
        // steps after this bring the second to 155, past its own 150.
        world.FixedSteps(125); // 2.5 s after the second
        Assert.True(panel.score.isVisible);
        world.FixedSteps(30);
        Assert.False(panel.score.isVisible);
    }

    [Fact]
    public void Game_over_on_a_panel_hides_the_bars_and_shows_the_slot_and_the_score()
    {
        PlayerData p = world.registry.players[1];
        p.score = 1200;
        world.config.isShowScore = true;
        PlayerPanel second = world.hud.twoPlayerPanels[1]!;
        second.playerData = p;
        // The HUD finds the panel by its slot here; the later switches go to the panel itself.
        world.hud.SwtichPanelState(PlayerConsole.P2, PlayerPanel.PlayerPanelState.GameOver);
        Assert.False(second.hpMaxBar!.gameObject.activeSelf);
        Assert.False(second.enemyHpMaxBar!.gameObject.activeSelf);
        Assert.Equal("P2 GAME OVER", second.continueMode!.text);
        Assert.Equal("SCORE 1200", second.credit!.text);
        world.config.isShowScore = false;
        // The score line is written during the switch, so GameOver is entered again after the
        // option is turned off, and the text comes out empty.
        second.SwitchState(PlayerPanel.PlayerPanelState.GameOver);
        Assert.Equal("", second.credit.text);
        second.SwitchState(PlayerPanel.PlayerPanelState.Battle);
        Assert.True(second.hpMaxBar.gameObject.activeSelf);
        Assert.False(second.continueMode.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(GameMode.Story, true)]
    [InlineData(GameMode.BossRush, false)]
    public void The_lives_word_and_count_show_only_in_the_story(GameMode mode, bool shown)
    {
        world.config.gameMode = mode;
        // Switching the object off and on runs the panel's enabling again, now under the mode just
        // set; the panel was built before that.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        Assert.Equal(shown, panel.life!.isVisible);
        Assert.Equal(shown, panel.lifeCount!.isVisible);
    }

    [Fact]
    public void The_single_panels_enemy_word_goes_with_the_opponents_bar()
    {
        PlayerPanel single = world.hud.singlePlayerPanel!;
        // As a child of the bar's object, the word disappears whenever the bar is switched off,
        // without being hidden itself.
        Assert.Same(single.enemyHpMaxBar!.gameObject, single.enemyId!.gameObject.parent);
    }
}
