/*
 * Checks GameConfig against a SavedStore whose contents the tests also read and write directly,
 * through saved.secure and saved.store. NewConfig adds another component to the scene, so stored
 * values that it should pick up are put in place before the call. Switches and the clear count are
 * tested as values taken up by a new component, while level, fps, volume, controllers and
 * resolution are tested as going through to the store. To play a restart, a test calls
 * saved.Reopen and then reads through a new GameConfig or SaveManager.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's store
    /// or scene.
    /// </summary>
    readonly SavedStore saved = new();
    readonly Scene scene = new("GameConfigTests");

    public void Dispose() => saved.Dispose();

    GameConfig NewConfig() => scene.CreateObject("Config").AddComponent<GameConfig>();

    /// <summary>
    /// The order matters to the fresh store test, which compares by position: isAutoCounter is at
    /// index 9, where the expected array holds its one true.
    /// </summary>
    static bool[] Switches(GameConfig c) => new[]
    {
        c.isHurtPlayers, c.isBloom, c.isCRT, c.isMultiBosses, c.isShowCursors, c.isShowComboHits,
        c.isShowScore, c.isShowUsedTime, c.isWindowed, c.isAutoCounter, c.isAirPursuit,
    };

    /// <summary>
    /// The stored names of the same switches. Their order is not relied on, since one value goes to
    /// them all, but a missing name would show: its switch would keep its default and fail the case
    /// for 1, or for AutoCounter the case for 0.
    /// </summary>
    static readonly string[] switchKeys =
    {
        "HurtPlayers", "Bloom", "CrtEffect", "MultiBosses", "PlayerCursors", "ComboHits",
        "Score", "UsedTime", "Windowed", "AutoCounter", "AirPursuit",
    };

    [Fact]
    public void On_a_fresh_store_every_switch_is_off_but_auto_counter()
    {
        GameConfig config = NewConfig();
        Assert.Equal(new[] { false, false, false, false, false, false, false, false, false, true, false }, Switches(config));
        Assert.Equal(0, config.cleared);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_saved_switch_is_on_only_when_stored_as_exactly_1(int stored, bool on)
    {
        // AutoCounter is on by default, so the cases 0, 2 and -1 also show that a stored value
        // other than 1 means off and does not bring the default back.
        foreach (string key in switchKeys) saved.secure.SetInt(key, stored);
        GameConfig config = NewConfig();
        Assert.All(Switches(config), s => Assert.Equal(on, s));
    }

    [Fact]
    public void Switches_set_in_the_options_are_stored_at_once_and_back_after_a_restart()
    {
        GameConfig config = NewConfig();
        // Turning off the one switch that defaults to on shows that a stored 0 is not mistaken for
        // a missing value after the restart.
        config.IsAutoCounter = false;
        config.IsCRT = true;
        config.IsShowScore = true;
        // The fallback of -9 is a value no switch stores, so a missing entry can't pass for a
        // stored 0.
        Assert.Equal(0, saved.secure.GetInt("AutoCounter", -9));
        Assert.Equal(1, saved.secure.GetInt("CrtEffect", -9));

        saved.Reopen();
        GameConfig next = NewConfig();

        Assert.False(next.isAutoCounter);
        Assert.True(next.IsCRT);
        Assert.True(next.isShowScore);
        Assert.False(next.isBloom);
    }

    [Fact]
    public void Clear_count_is_read_and_stored_back_and_each_write_is_stored()
    {
        saved.secure.SetInt("Cleared", 3);
        GameConfig config = NewConfig();
        Assert.Equal(3, config.Cleared);
        config.Cleared = 4;
        saved.Reopen();
        // Read after reopening, so the 4 has to come from what the setter wrote and not from the
        // component.
        Assert.Equal(4, SaveManager.Cleared);
    }

    [Fact]
    public void A_missing_clear_count_is_stored_and_an_unreadable_one_is_left_as_it_is()
    {
        // Making a component is enough to write the missing count; without that write the next
        // line would get -9.
        NewConfig();
        Assert.Equal(0, saved.secure.GetInt("Cleared", -9));

        // Text where a number is expected reads as 0, yet the stored text must survive, unlike the
        // missing count above, which is filled in.
        saved.secure.SetString("Cleared", "three");
        GameConfig config = NewConfig();
        Assert.Equal(0, config.cleared);
        Assert.Equal("three", saved.secure.GetString("Cleared"));
    }

    [Fact]
    public void Passed_through_values_are_not_cached()
    {
        GameConfig config = NewConfig();
        config.level = GameLevel.Expert;
        config.fps = 120;
        config.SoundVolume = 0.5f;
        config.playerController3P = ControllerType.JOYSTICK2;
        config.resolution = LandscapeResolution.W256_X_H224_NES;
        // The difficulty is looked up in saved.store under its plain name, not through
        // saved.secure, and Expert is stored as 5.
        Assert.Equal(5, saved.store.GetInt("GameLevel"));

        // Changes the rate behind the component's back; had it kept its own copy, fps would still
        // be 120.
        saved.secure.SetInt("FPS", 75);
        Assert.Equal(75, config.fps);
        Assert.Equal(GameLevel.Expert, config.level);
        Assert.Equal(0.5f, config.SoundVolume);
        Assert.Equal(ControllerType.JOYSTICK2, config.playerController3P);
        // Slot 1 was not set, so AUTO here shows that the write for slot 3 went to slot 3 alone.
        Assert.Equal(ControllerType.AUTO, config.playerController1P);
        Assert.Equal(LandscapeResolution.W256_X_H224_NES, config.resolution);
    }

    [Fact]
    public void An_out_of_range_saved_difficulty_reads_as_normal()
    {
        // Written to saved.store, where the difficulty is kept. Of the stored numbers 17 is
        // outside the range, and it must give Normal instead of an undefined level.
        saved.store.SetInt("GameLevel", 17);
        Assert.Equal(GameLevel.Normal, NewConfig().level);
    }

    [Theory]
    [InlineData(PlayerConsole.P1, true, false, false, true)]
    [InlineData(PlayerConsole.P2, false, true, false, true)]
    [InlineData(PlayerConsole.P3, false, false, true, true)]
    [InlineData(PlayerConsole.P2, true, false, true, false)]
    [InlineData(PlayerConsole.P4, false, false, false, true)]
    public void IsAI_answers_the_slot_flag_and_true_past_the_third(PlayerConsole p, bool ai1, bool ai2, bool ai3, bool expected)
    {
        GameConfig config = NewConfig();
        // Cases with one flag set show that a slot reads its own flag. The case with flags 1 and 3
        // set asks for P2 and expects false, so the neighbours' flags must not leak in; P4 has no
        // flag and gives true with all three off.
        config.isAi1P = ai1;
        config.isAi2P = ai2;
        config.isAi3P = ai3;
        Assert.Equal(expected, config.IsAI(p));
    }

    [Fact]
    public void Hurt_players_can_be_suspended_without_touching_the_saved_choice()
    {
        GameConfig config = NewConfig();
        config.IsHurtPlayers = true;
        // Toggling off changes the live flag and leaves the saved 1 alone. Toggling on returns to
        // the saved choice, so it gives true while 1 is saved and stays false once the choice
        // itself is off.
        config.ToggleHurtPlayers(false);
        Assert.False(config.isHurtPlayers);
        Assert.Equal(1, SaveManager.HurtPlayers);
        config.ToggleHurtPlayers(true);
        Assert.True(config.isHurtPlayers);
        config.IsHurtPlayers = false;
        config.ToggleHurtPlayers(true);
        Assert.False(config.isHurtPlayers);
    }

    [Fact]
    public void Unlock_questions_read_the_saved_character_list()
    {
        GameConfig config = NewConfig();
        // Functions rather than values, so a question is asked again after the unlock. They pair
        // by index with the characters below, and the two lists must keep the same order.
        Func<bool>[] questions =
        {
            () => config.isQuorroUnlocked, () => config.isVelkaUnlocked, () => config.isTrondelUnlocked,
            () => config.isOndrisaUnlocked, () => config.isKazranUnlocked, () => config.isFauskUnlocked,
            () => config.isRemkoUnlocked, () => config.isMireyaUnlocked, () => config.isZubergEvoUnlocked,
        };
        CharacterType[] characters =
        {
            CharacterType.Quorro, CharacterType.VelkaEvo, CharacterType.TrondelEvo, CharacterType.OndrisaEvo,
            CharacterType.KazranEvo, CharacterType.Fausk, CharacterType.Remko, CharacterType.Mireya, CharacterType.ZubergEvo,
        };
        for (int i = 0; i < characters.Length; i++)
        {
            Assert.False(questions[i](), characters[i].ToString());
            SaveManager.UnlockCharacter((int)characters[i]);
            Assert.True(questions[i](), characters[i].ToString());
            // Starts at i + 1 because the earlier characters are already unlocked; the later ones
            // must still be locked, so one unlock doesn't open another.
            for (int j = i + 1; j < characters.Length; j++) Assert.False(questions[j]());
        }
    }
}
