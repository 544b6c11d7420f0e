/*
 * Exercises a player record's experience writes: the level they raise, the panel text they refresh
 * and what they do to the linked fighter, with smaller checks on hit counts, display names, input
 * switching and level table lookup. The constructor builds a scene and wires a HUD panel, a
 * five-row level table, the record and its fighter together; a test then adjusts that state and
 * usually writes through EXP. xUnit makes a new instance for each test case, so the wiring is
 * fresh each time, while Dispose resets the static state that would outlive it.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class PlayerDataTests : IDisposable
{
    // Five levels: the experience to reach each and the maximum life at each.
    static readonly int[] thresholds = { 0, 50, 80, 100, 120 };
    static readonly int[] maxHps = { 100, 120, 140, 160, 180 };

    readonly Scene scene = new("PlayerDataTests");
    readonly Hud hud;
    readonly PlayerPanel panel;
    readonly PlayerData record;
    readonly AvatarController fighter;

    public PlayerDataTests()
    {
        hud = scene.CreateObject("Hud").AddComponent<Hud>();
        // Player 2's panel shows the record's experience.
        panel = scene.CreateObject("Panel2").AddComponent<PlayerPanel>();
        panel.expDesc = scene.CreateObject("Exp").AddComponent<UiText>();
        panel.expValue = scene.CreateObject("ExpValue").AddComponent<UiText>();
        panel.expMax = scene.CreateObject("ExpMax").AddComponent<UiText>();
        // The panels are indexed from zero, so index 1 belongs to the P2 record set up below.
        hud.threePlayerPanels[1] = panel;
        var table = scene.CreateObject("Levels").AddComponent<LevelConfig>();
        table.characterType = CharacterType.Tovin;
        table.levels = new AvatarLevel[thresholds.Length];
        // Row i pairs thresholds[i] with maxHps[i], so both arrays must keep the same length; row
        // 3, for example, is reached at 100 experience and gives 160 life.
        for (int i = 0; i < thresholds.Length; i++) table.levels[i] = new AvatarLevel(thresholds[i], maxHps[i]);

        record = scene.CreateObject("P2").AddComponent<PlayerData>();
        record.console = PlayerConsole.P2;
        record.levelConfig = table;
        fighter = scene.CreateObject("Tovin").AddComponent<AvatarController>();
        fighter.player = record;
        record.avatar = fighter;
        panel.playerData = record;
    }

    /// <summary>What the panel shows for the record as it stands.</summary>
    string Shown => PlayerPanel.ExpText(record.exp, PlayerPanel.NextExp(record), App.screenWidth / (float)App.screenHeight < 1.2f);

    public void Dispose()
    {
        // Both are static and would carry this test's HUD and texts into whichever test runs next.
        Hud.inst = null;
        TextManager.TextTable.Clear();
    }

    /// <summary>
    /// The columns are start level, experience written, expected level and expected experience.
    /// From level 2, a write of 250 passes the 100 of row 3 and also the 120 of row 4, yet the
    /// level stops at 3 and the experience restarts at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 49, 0, 49)]      // short of the next row
    [InlineData(0, 50, 1, 0)]       // exactly the next row's experience
    [InlineData(0, 500, 1, 0)]      // one level per write, surplus dropped
    [InlineData(2, 250, 3, 0)]
    [InlineData(3, 119, 3, 119)]
    [InlineData(3, 120, 4, 0)]      // onto the last level
    [InlineData(4, 999, 4, 7)]      // the last level records nothing
    public void Experience_raises_at_most_one_level_per_write(int startLevel, int written, int level, int exp)
    {
        record.level = startLevel;
        // Setting the field skips the level logic of EXP. The 7 tells a write that was ignored,
        // which leaves 7, from one that reset the experience to 0.
        record.exp = 7;

        record.EXP = written;

        Assert.Equal(level, record.level);
        Assert.Equal(exp, record.EXP);
        // Shown is computed from the record after the write, so the panel matches only if it was
        // refreshed after the level and experience had changed.
        Assert.Equal(Shown, panel.expShown);
    }

    [Fact]
    public void Level_up_gives_the_fighter_the_new_level_and_full_maximum_life_of_its_row()
    {
        record.level = 2;
        fighter.level = 2;
        fighter.maxHp = maxHps[2];
        // Starting from 3 life tells a refill from a raise: adding the 20 points between rows 2
        // and 3 would give 23, while the test expects the full 160.
        fighter.hp = 3;

        record.EXP = 250;

        Assert.Equal(3, fighter.level);
        Assert.Equal(maxHps[3], fighter.maxHp);
        Assert.Equal(maxHps[3], fighter.hp);
        Assert.Same(record.levelConfig!.levels[3], record.GetLevel());
    }

    [Fact]
    public void No_level_up_leaves_the_fighter_alone()
    {
        fighter.hp = 3;
        // 10 is short of the 50 that row 1 needs, so the wounded fighter must keep its 3 life.
        record.EXP = 10;
        Assert.Equal(0, fighter.level);
        Assert.Equal(3, fighter.hp);
    }

    [Fact]
    public void Hud_is_refreshed_on_every_write_even_at_the_last_level()
    {
        record.level = 2;
        foreach (int written in new[] { 250, 999, 5 }) // 2 -> 3, 3 -> 4, then the last level records nothing
        {
            panel.expValue!.text = "stale";
            record.EXP = written;
            Assert.Equal(Shown, panel.expShown);
        }
        // The first two writes each raised a level and reset the experience to 0, and the 5
        // written at the last level was dropped.
        Assert.Equal(0, record.exp);
    }

    [Fact]
    public void Experience_without_a_level_table_is_logged_and_not_recorded()
    {
        using var log = new LogCapture();
        record.levelConfig = null;
        panel.expValue!.text = "stale";
        // With the table in place, 40 would be stored as it is, being under 50, so the 0 below
        // shows that the write was dropped.
        record.EXP = 40;
        Assert.Equal(0, record.exp);
        Assert.True(log.Contains("no level table"));
        Assert.Equal(Shown, panel.expShown);
    }

    [Fact]
    public void Level_up_without_a_fighter_or_hud_still_counts()
    {
        Hud.inst = null;
        record.avatar = null;
        // 60 passes the 50 of row 1; the level must rise without an exception although there is
        // neither a fighter to update nor a panel to refresh.
        record.EXP = 60;
        Assert.Equal(1, record.level);
    }

    [Fact]
    public void Hit_counter_counts_per_target_and_clears_one_target()
    {
        var other = scene.CreateObject("Other").AddComponent<AvatarController>();
        Assert.Equal(0, record.GetMaxHitsNum());
        // Clearing returns the count it removes, which is 0 for a target that was never hit.
        Assert.Equal(0, record.ClearHit(other));

        Assert.Equal(1, record.CountHit(fighter));
        Assert.Equal(2, record.CountHit(fighter));
        Assert.Equal(1, record.CountHit(other));
        // Three hits have landed on two targets, and both readings are 2, so neither is the sum of
        // hits.
        Assert.Equal(2, record.GetHitsCount());
        Assert.Equal(2, record.GetMaxHitsNum());

        Assert.Equal(2, record.ClearHit(fighter));
        Assert.Equal(1, record.GetHitsCount());
        Assert.Equal(1, record.GetMaxHitsNum());
        // A cleared target starts again from 1 instead of resuming at 3.
        Assert.Equal(1, record.CountHit(fighter));
    }

    [Theory]
    [InlineData(CharacterType.OndrisaEvo, "Drummet")]
    [InlineData(CharacterType.TrondelEvo, "Trondel")]
    [InlineData(CharacterType.Brask, "Brask")]
    public void Display_name_uses_the_character_text_with_two_exceptions(CharacterType character, string key)
    {
        // Each key has its own text, so a lookup under the wrong key fails the comparison.
        TextManager.TextTable["Drummet"] = "text of Drummet";
        TextManager.TextTable["Trondel"] = "text of Trondel";
        TextManager.TextTable["Brask"] = "text of Brask";
        record.character = character;
        Assert.Equal("text of " + key, record.GetUiName());
    }

    [Fact]
    public void Toggle_input_switches_the_slot_input_component()
    {
        var input = scene.CreateObject("Input").AddComponent<InputController>();
        record.input = input;
        record.ToggleInput(false);
        Assert.False(input.enabled);
        record.ToggleInput(true);
        Assert.True(input.enabled);
    }

    [Fact]
    public void A_level_outside_the_table_reads_its_nearest_row_with_a_log_line()
    {
        using var log = new LogCapture();
        LevelConfig table = record.levelConfig!;
        // Index 9 falls back to the last row, 4, and -1 to the first.
        Assert.Same(table.levels[4], table.GetLevel(9));
        Assert.Same(table.levels[0], table.GetLevel(-1));
        Assert.True(log.Contains("outside the level table of Tovin"));

        // An empty table has no nearest row to fall back to, so the result is null.
        table.levels = Array.Empty<AvatarLevel>();
        Assert.Null(table.GetLevel(0));
    }
}
