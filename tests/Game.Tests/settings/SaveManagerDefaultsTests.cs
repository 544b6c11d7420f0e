/*
 * Checks what SaveManager gives on an empty store, how its values are keyed and stored, and what
 * survives a restart, a clear or a closed store. The scalars table drives two theories: one reads
 * each accessor on a fresh store, the other compares the expected value with the SaveEntries
 * table, so the defaults are held in agreement from both sides. The remaining tests write through
 * SaveManager and then inspect the raw stores, or reopen the file as a new run would.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class SaveManagerDefaultsTests : IDisposable
{
    readonly SavedStore saved = new();

    public void Dispose() => saved.Dispose();

    /// <summary>Every scalar accessor with the entry it serves and its default.</summary>
    static readonly (string accessor, GameSaveType entry, Func<object> read, object expected)[] scalars =
    {
        ("GameConsole", GameSaveType.Console, () => SaveManager.GameConsole, 0),
        ("GameVersion", GameSaveType.Version, () => SaveManager.GameVersion, 0),
        ("GameChannel", GameSaveType.Channel, () => SaveManager.GameChannel, 0),
        ("GameMode", GameSaveType.GameMode, () => SaveManager.GameMode, 0),
        ("GameLanguage", GameSaveType.Language, () => SaveManager.GameLanguage, 0),
        ("FPS", GameSaveType.FPS, () => SaveManager.FPS, 60),
        ("GameLevel", GameSaveType.GameLevel, () => SaveManager.GameLevel, 2),
        ("StartAvatarLevel", GameSaveType.StartAvatarLevel, () => SaveManager.StartAvatarLevel, 0),
        ("StartLife", GameSaveType.StartLife, () => SaveManager.StartLife, 5),
        ("StartCredit", GameSaveType.StartCredit, () => SaveManager.StartCredit, 2),
        ("Played", GameSaveType.Played, () => SaveManager.Played, 0),
        ("SelectedPlayer", GameSaveType.SelectedPlayer, () => SaveManager.SelectedPlayer, 0),
        ("SelectedBattlefield", GameSaveType.SelectedBattlefield, () => SaveManager.SelectedBattlefield, 0),
        ("SelectedChapter", GameSaveType.SelectedChapter, () => SaveManager.SelectedChapter, 0),
        ("SelectedLevel", GameSaveType.SelectedLevel, () => SaveManager.SelectedLevel, 0),
        ("SelectedController1P", GameSaveType.SelectedController, () => SaveManager.SelectedController1P, -3),
        ("SelectedController2P", GameSaveType.SelectedController, () => SaveManager.SelectedController2P, -3),
        ("SelectedController3P", GameSaveType.SelectedController, () => SaveManager.SelectedController3P, -3),
        ("SelectedCharacter1P", GameSaveType.SelectedCharacter, () => SaveManager.SelectedCharacter1P, 0),
        ("SelectedCharacter2P", GameSaveType.SelectedCharacter, () => SaveManager.SelectedCharacter2P, 0),
        ("SelectedSkin1P", GameSaveType.SelectedSkin, () => SaveManager.SelectedSkin1P, 0),
        ("SelectedSkin2P", GameSaveType.SelectedSkin, () => SaveManager.SelectedSkin2P, 0),
        ("SelectedPalette1P", GameSaveType.SelectedPalette, () => SaveManager.SelectedPalette1P, 0),
        ("SelectedPalette2P", GameSaveType.SelectedPalette, () => SaveManager.SelectedPalette2P, 0),
        ("SoundVolume", GameSaveType.SoundVolume, () => SaveManager.SoundVolume, 1f),
        ("BgmVolume", GameSaveType.BgmVolume, () => SaveManager.BgmVolume, 1f),
        ("HurtPlayers", GameSaveType.HurtPlayers, () => SaveManager.HurtPlayers, 0),
        ("MultiBosses", GameSaveType.MultiBosses, () => SaveManager.MultiBosses, 0),
        ("GameGraphic", GameSaveType.GameGraphic, () => SaveManager.GameGraphic, 0),
        ("CustomKeys1P", GameSaveType.CustomKeys, () => SaveManager.CustomKeys1P, ""),
        ("CustomKeys2P", GameSaveType.CustomKeys, () => SaveManager.CustomKeys2P, ""),
        ("CustomKeys3P", GameSaveType.CustomKeys, () => SaveManager.CustomKeys3P, ""),
        ("Bloom", GameSaveType.Bloom, () => SaveManager.Bloom, 0),
        ("PlayerCursors", GameSaveType.PlayerCursors, () => SaveManager.PlayerCursors, 0),
        ("CrtEffect", GameSaveType.CrtEffect, () => SaveManager.CrtEffect, 0),
        ("ComboHits", GameSaveType.ComboHits, () => SaveManager.ComboHits, 0),
        ("Score", GameSaveType.Score, () => SaveManager.Score, 0),
        ("UsedTime", GameSaveType.UsedTime, () => SaveManager.UsedTime, 0),
        ("IsWindowed", GameSaveType.Windowed, () => SaveManager.IsWindowed, 0),
        ("SelectedResolution", GameSaveType.Resolution, () => SaveManager.SelectedResolution, 0),
        ("IsAutoCounter", GameSaveType.AutoCounter, () => SaveManager.IsAutoCounter, 1),
        ("IsAirPursuit", GameSaveType.AirPursuit, () => SaveManager.IsAirPursuit, 0),
        ("Cleared", GameSaveType.Cleared, () => SaveManager.Cleared, 0),
        ("Vsync", GameSaveType.Vsync, () => SaveManager.Vsync, 0),
        ("IsMobilePortrait", GameSaveType.MobilePortrait, () => SaveManager.IsMobilePortrait, 0),
    };

    /// <summary>
    /// Only the accessor names go to xUnit, and Row finds the rest of the tuple again. Names can be
    /// serialised, so each accessor is listed as a test case of its own, which delegates would
    /// prevent.
    /// </summary>
    public static TheoryData<string> scalarAccessors()
    {
        var data = new TheoryData<string>();
        foreach (var row in scalars) data.Add(row.accessor);
        return data;
    }

    /// <summary>
    /// Array.Find gives an empty tuple with a null read delegate for an unknown name; the theories
    /// avoid that because their names come from the same table.
    /// </summary>
    static (string accessor, GameSaveType entry, Func<object> read, object expected) Row(string accessor) =>
        Array.Find(scalars, r => r.accessor == accessor);

    [Theory]
    [MemberData(nameof(scalarAccessors))]
    public void Every_scalar_entry_reads_its_default_on_a_fresh_store_without_a_log_line(string accessor)
    {
        // Capturing starts before the read, so a default that was reported as a refused value
        // would fail the test.
        using var log = new LogCapture();
        var row = Row(accessor);
        Assert.Equal(row.expected, row.read());
        Assert.Empty(log.lines);
    }

    [Theory]
    [MemberData(nameof(scalarAccessors))]
    public void Every_scalar_entry_default_matches_the_saved_entry_table(string accessor)
    {
        var row = Row(accessor);
        // Accessors for different players share one entry: SelectedController1P, 2P and 3P are all
        // compared with the single default of SelectedController.
        SaveEntry entry = SaveEntries.Of(row.entry);
        // The float, text and int arms have no common type, so each value is boxed as it is. The
        // types must therefore match too: a volume has to be expected as 1f, since a boxed 1 would
        // not equal it.
        object tableDefault = entry.kind switch
        {
            SaveKind.Float => entry.floatDefault,
            SaveKind.Text => entry.textDefault,
            _ => entry.intDefault,
        };
        Assert.Equal(tableDefault, row.expected);
    }

    [Fact]
    public void Every_saved_entry_has_an_accessor_and_the_table_is_in_enumeration_order()
    {
        // The entry at position i must be the one whose enumeration number is i, so a new entry
        // has to take the same place in both the enumeration and the table.
        for (int i = 0; i < SaveEntries.all.Count; i++) Assert.Equal((GameSaveType)i, SaveEntries.all[i].type);
        // Adding or removing an entry fails here until the count is changed on purpose.
        Assert.Equal(40, SaveEntries.all.Count);
        // These two entries hold JSON records, so they are exempt from the scalar table and are
        // read on their own in the next test.
        var records = new[] { GameSaveType.BattleData, GameSaveType.CustomJoystickKeys };
        // An entry is covered if it has a row in scalars or is one of the two records; the message
        // names the entry that has neither.
        foreach (GameSaveType type in Enum.GetValues<GameSaveType>())
            Assert.True(Array.Exists(scalars, r => r.entry == type) || Array.IndexOf(records, type) >= 0, type.ToString());
    }

    [Fact]
    public void Records_lists_and_best_results_read_empty_on_a_fresh_store()
    {
        BattleData battle = SaveManager.BattleData;
        // An unsaved battle reads as round 1 with two empty character slots, not as null.
        Assert.Equal(1, battle.currentRound);
        Assert.Equal(new CharacterData?[] { null, null }, battle.characters);
        Assert.Empty(SaveManager.PlayerJoystickKeys.unlockedList);
        // A device without a saved key map gives empty text.
        Assert.Equal("", SaveManager.GetCustomKeys("Pad X"));
        foreach (UnlockType type in Enum.GetValues<UnlockType>()) Assert.Empty(SaveManager.GetUnlockedData(type).unlockedList);
        foreach (CharacterType character in Enum.GetValues<CharacterType>())
            Assert.Equal(-1, SaveManager.GetMaxPassThrough((int)character));
    }

    [Fact]
    public void Values_written_are_kept_across_a_restart()
    {
        // The values written here differ from their defaults, so none can pass after the restart
        // just because the stored one was lost.
        SaveManager.FPS = 144;
        SaveManager.GameLevel = 5;
        SaveManager.SoundVolume = 0.35f;
        SaveManager.SelectedController2P = (int)ControllerType.CUSTOM2;
        SaveManager.CustomKeys3P = "W,S,A,D";
        SaveManager.SetCustomKeys("Pad X", "J,K");

        // Nothing here asks for a save, so the setters must already have brought the values into
        // the file that is now read anew.
        saved.Reopen();

        Assert.Equal(144, SaveManager.FPS);
        Assert.Equal(5, SaveManager.GameLevel);
        Assert.Equal(0.35f, SaveManager.SoundVolume);
        Assert.Equal((int)ControllerType.CUSTOM2, SaveManager.SelectedController2P);
        // Player 1's controller was not written and must still read -3, which shows that setting
        // player 2's does not spill over.
        Assert.Equal(-3, SaveManager.SelectedController1P);
        Assert.Equal("W,S,A,D", SaveManager.CustomKeys3P);
        Assert.Equal("J,K", SaveManager.GetCustomKeys("Pad X"));
    }

    [Fact]
    public void Keys_take_the_player_digit_or_the_device_name_without_a_separator()
    {
        SaveManager.SelectedController3P = 2;
        SaveManager.SelectedSkin1P = 7;
        SaveManager.CustomKeys2P = "map";
        SaveManager.SetCustomKeys("Pad X", "pad map");

        // The stored key is the entry name followed directly by the digit, so SelectedController3P
        // is kept under SelectedController3. Changing this form would leave values in existing
        // save files unread.
        Assert.Equal(2, saved.secure.GetInt("SelectedController3"));
        Assert.Equal(7, saved.secure.GetInt("SelectedSkin1"));
        Assert.Equal("map", saved.secure.GetString("CustomKeys2"));
        Assert.Equal("pad map", saved.secure.GetString("CustomKeysPad X"));
    }

    [Fact]
    public void Difficulty_is_stored_plain_and_everything_else_enciphered()
    {
        SaveManager.GameLevel = 4;
        SaveManager.FPS = 90;

        // The fallback of -9 is not a difficulty, so a missing key cannot pass for the stored 4.
        Assert.Equal(4, saved.store.GetInt("GameLevel", -9));
        Assert.False(saved.secure.HasKey("GameLevel"));
        Assert.False(saved.store.HasKey("FPS"));
        Assert.Equal(90, saved.secure.GetInt("FPS"));
        // The file text shows that even the name FPS does not appear in it, while GameLevel can be
        // read there.
        string text = File.ReadAllText(saved.file);
        Assert.Contains("GameLevel", text);
        Assert.DoesNotContain("FPS", text);
    }

    [Fact]
    public void Clearing_removes_every_entry_the_plain_difficulty_included()
    {
        // One value of each kind is written: the plain difficulty, an enciphered number, an unlock
        // list and a best result.
        SaveManager.GameLevel = 4;
        SaveManager.Played = 9;
        SaveManager.UnlockCharacter(10);
        SaveManager.PassThrough(0, 3);

        SaveManager.ClearSaveData();
        // Reopening proves that the clearing reached the file and not just the values in memory.
        saved.Reopen();

        Assert.Equal(2, SaveManager.GameLevel);
        Assert.Equal(0, SaveManager.Played);
        Assert.False(SaveManager.IsUnlockedCharacter(10));
        Assert.Equal(-1, SaveManager.GetMaxPassThrough(0));
    }

    [Fact]
    public void Without_an_open_store_reads_give_defaults_and_writes_are_dropped_with_one_log_line()
    {
        // Dispose closes SaveManager again after this test, so Close has to accept being called
        // twice.
        SaveManager.Close();
        using var log = new LogCapture();

        SaveManager.FPS = 120;
        SaveManager.UnlockCharacter(10);

        Assert.Equal(60, SaveManager.FPS);
        Assert.False(SaveManager.IsUnlockedCharacter(10));
        // Two writes and two reads were made while closed, yet a single line may report it, so the
        // message must not repeat on each call.
        Assert.Single(log.lines, l => l.Contains("not open"));
    }
}
