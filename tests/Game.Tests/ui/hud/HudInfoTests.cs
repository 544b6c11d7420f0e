/*
 * Checks the texts the HUD writes in its info line and the state it enters with them. Two theories
 * call the static builders Hud.InfoText and Hud.PlayTimeText directly with plain values. The other
 * tests prepare the world's config, timer, items or fighters, call a Show method on the HUD, then
 * read info.text and state. Player sets up a slot with a fighter for the bonus point tests.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The HUD's info line: stage results, bonus rewards, the clear of a mode, bonus points
/// and the pause tip, and the play time they show.</summary>
public sealed class HudInfoTests : IDisposable
{
    readonly HudTexts texts = new();
    readonly GameWorld world = new(players: 2);

    public void Dispose()
    {
        world.Dispose();
        texts.Dispose();
    }

    /// <summary>
    /// The arguments are days, hours, minutes, seconds and milliseconds, so this shows as
    /// 01:02:03:0045.
    /// </summary>
    static readonly TimeSpan played = new(0, 1, 2, 3, 45);

    /// <summary>
    /// With no item the stage number picks the text: above 0 a clear, 0 the bonus stage, -1
    /// perfect, -2 no bonus; the time is added to the clear but not to the other three. With an
    /// item the line is a reward: an empty name reads YOU, and isDouble adds X2.
    /// </summary>
    [Theory]
    [InlineData(3, ItemType.None, "", false, false, "STAGE 3 CLEAR")]
    [InlineData(3, ItemType.None, "", false, true, "STAGE 3 CLEAR\nTIME 01:02:03:0045")]
    [InlineData(0, ItemType.None, "", false, true, "BONUS STAGE")]
    [InlineData(-1, ItemType.None, "", false, true, "PERFECT!")]
    [InlineData(-2, ItemType.None, "", false, true, "NO BONUS")]
    [InlineData(-1, ItemType.Bag, "", false, false, "YOU GOT  CONTINUE")]
    [InlineData(-1, ItemType.Robot, "", false, false, "YOU GOT  2UP")]
    [InlineData(-1, ItemType.Heart, "Tovin", true, false, "Tovin GOT  1UP X2")]
    [InlineData(-1, ItemType.Bag, "Brask", true, false, "Brask GOT  CONTINUE X2")]
    // No item manager here, so a food reward shows no experience.
    [InlineData(-1, ItemType.Meat, "", false, false, "YOU GOT  0XP")]
    public void The_info_text_of_a_result_or_a_reward(int stage, ItemType item, string name, bool isDouble, bool usedTime, string shown)
    {
        // Takes away the manager that holds the items' experience, which is why the Meat case
        // reads 0XP.
        ItemManager.inst = null;
        Assert.Equal(shown, Hud.InfoText(stage, item, name, isDouble, usedTime, played));
    }

    /// <summary>
    /// Milliseconds are padded to four digits, so 7 gives 0007 and 999 gives 0999.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, "00:00:00:0000")]
    [InlineData(0, 0, 1, 5, 7, "00:01:05:0007")]
    [InlineData(0, 23, 59, 59, 999, "23:59:59:0999")]
    // Whole days are dropped.
    [InlineData(1, 2, 3, 0, 0, "02:03:00:0000")]
    public void The_play_time_shows_hours_minutes_seconds_and_milliseconds(int days, int hours, int minutes, int seconds, int ms, string shown) =>
        Assert.Equal(shown, Hud.PlayTimeText(new TimeSpan(days, hours, minutes, seconds, ms)));

    [Fact]
    public void A_reward_of_food_shows_the_experience_of_its_item()
    {
        // The experience is looked up by item type, so the item has to sit at the index of its own
        // type. The text keeps the item's 40 and marks the doubling with X2 instead of showing 80.
        Item? meat = world.scene.CreateObject("Meat").AddComponent<Item>();
        meat.type = ItemType.Meat;
        meat.xp = 40;
        ItemManager.inst!.items[(int)ItemType.Meat] = meat;
        world.hud.ShowInfo(-1, ItemType.Meat, "", true);
        Assert.Equal("YOU GOT  40XP X2", world.hud.info!.text);
        Assert.Equal(HudState.Info, world.hud.state);
        Assert.True(world.hud.infoPanel!.activeSelf);
        Assert.False(world.hud.levelPanel!.activeSelf);
    }

    [Fact]
    public void ShowInfo_reads_the_used_time_switch_and_the_play_time()
    {
        world.config.isShowUsedTime = true;
        world.game.timerSys!.playedTime = played;
        world.hud.ShowInfo(2, ItemType.None, "", false);
        Assert.Equal("STAGE 2 CLEAR\nTIME 01:02:03:0045", world.hud.info!.text);
    }

    [Fact]
    public void The_clear_of_a_mode_shows_the_saved_difficulty_and_always_the_time()
    {
        // The switch is off, yet the time is expected below: the clear of a mode doesn't depend on
        // it.
        world.config.isShowUsedTime = false;
        world.config.level = GameLevel.Hard;
        world.game.timerSys!.playedTime = played;
        world.hud.ShowClearInfo(GameMode.BossRush);
        Assert.Equal("BOSS RUSH CLEAR\nHARD\nTIME 01:02:03:0045", world.hud.info!.text);
        Assert.Equal(HudState.Info, world.hud.state);
    }

    /// <summary>
    /// Puts a living fighter in a slot and links data and fighter both ways. The name must also be
    /// a CharacterType member, or Enum.Parse throws.
    /// </summary>
    AvatarController Player(int slot, string name, int bonus)
    {
        AvatarController f = world.AddFighter(Gang.Justice, slot, name: name);
        f.uiName = Enum.Parse<CharacterType>(name);
        PlayerData p = world.registry.players[slot];
        p.avatar = f;
        p.life = 1;
        p.bonusPoint = bonus;
        f.player = p;
        return f;
    }

    [Fact]
    public void Bonus_points_list_each_fighter_with_eight_spaces_between_and_none_after_the_last_slot()
    {
        // The world was built for two players, so the count is raised before the third slot is
        // filled.
        world.config.player = 3;
        Player(0, "Brask", 5);
        Player(1, "Tovin", 12);
        Player(2, "Gorvath", 0);
        world.Frames(1);
        world.hud.ShowBonusPoints();
        // Points are padded to two digits: 5 becomes 05 and 0 becomes 00.
        Assert.Equal("Brask:05        Tovin:12        Gorvath:00", world.hud.info!.text);
        Assert.Equal(HudState.Bonus, world.hud.state);
    }

    [Fact]
    public void With_the_last_slot_empty_the_bonus_line_ends_in_eight_spaces()
    {
        Player(0, "Brask", 5);
        Player(1, "Tovin", 7);
        world.Frames(1);
        world.hud.ShowBonusPoints();
        // The spaces follow the slot's own entry, whether or not the next slot is filled, so slot
        // 1 still leaves its eight at the end.
        Assert.Equal("Brask:05        Tovin:07        ", world.hud.info!.text);
    }

    [Fact]
    public void With_one_player_standing_the_bonus_points_are_not_shown()
    {
        Player(0, "Brask", 5);
        world.registry.players[1].life = 0; // player 2 is out of lives and has no fighter
        world.Frames(1);
        world.hud.ShowBonusPoints();
        // The call leaves both the state and the text as they were, with no empty info panel
        // opened.
        Assert.Equal(HudState.Battle, world.hud.state);
        Assert.Equal("", world.hud.info!.text);
    }

    [Fact]
    public void The_pause_tip_replaces_the_info_and_the_resume_brings_back_state_and_text()
    {
        world.hud.ShowInfo(1, ItemType.None, "", false);
        world.hud.ShowPausedInfo();
        Assert.Equal(HudState.Paused, world.hud.state);
        // The tip is picked at random, so either text is accepted.
        Assert.Contains(world.hud.info!.text, new[] { "KEYS", "AUTHOR" });
        world.hud.HidePausedInfo();
        Assert.Equal(HudState.Info, world.hud.state);
        Assert.Equal("STAGE 1 CLEAR", world.hud.info.text);
    }
}
