/*
 * Covers the values SaveManager keeps as records: unlock lists, the device list, the battle record
 * and the best result of each character. Most tests change a record through SaveManager and then
 * compare the exact text found in the enciphered store, because that text is the saved format.
 * Others follow the rules on top of it, such as what happens to damaged text and when a best
 * result counts as passed.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class SaveManagerRecordsTests : IDisposable
{
    readonly SavedStore saved = new();

    public void Dispose() => saved.Dispose();

    /// <summary>
    /// Reads the deciphered text past SaveManager, so a test sees the format itself and not what
    /// parsing makes of it.
    /// </summary>
    string Stored(string key) => saved.secure.GetString(key);

    [Fact]
    public void Unlock_list_is_stored_as_compact_JSON_in_unlock_order_and_survives_a_restart()
    {
        // The ids are out of numeric order on purpose, so a list that was sorted when saved would
        // fail.
        SaveManager.UnlockCharacter(41);
        SaveManager.UnlockCharacter(10);
        SaveManager.Unlock(UnlockType.UnlockedCharacter, 4);
        Assert.Equal("""{"unlockedList":[41,10,4]}""", Stored("UnlockedCharacter"));

        saved.Reopen();

        Assert.Equal(new List<int> { 41, 10, 4 }, SaveManager.GetUnlockedData(UnlockType.UnlockedCharacter).unlockedList);
        Assert.True(SaveManager.IsUnlockedCharacter(10));
        // Each unlock type has its own list: character 10 being unlocked says nothing about skin
        // 10.
        Assert.False(SaveManager.IsUnlocked(UnlockType.UnlockedSkin, 10));
    }

    [Fact]
    public void Unlocking_twice_keeps_one_entry_and_logs_it()
    {
        SaveManager.UnlockCharacter(10);
        // Capturing starts after the first unlock, so the message can only come from the repeated
        // one.
        using var log = new LogCapture();
        SaveManager.UnlockCharacter(10);
        Assert.Equal("""{"unlockedList":[10]}""", Stored("UnlockedCharacter"));
        Assert.Contains("UnlockedCharacter 10 has been unlocked!", log.lines);
    }

    [Fact]
    public void Locking_removes_the_id_and_locking_a_missing_one_logs_it()
    {
        SaveManager.UnlockCharacter(10);
        SaveManager.UnlockCharacter(28);
        SaveManager.LockCharacter(10);
        Assert.Equal("""{"unlockedList":[28]}""", Stored("UnlockedCharacter"));

        using var log = new LogCapture();
        SaveManager.Lock(UnlockType.UnlockedMode, 3);
        Assert.Contains("UnlockedMode 3 has been locked!", log.lines);
        // Locking an id that is not in the list writes nothing, so no empty list appears under the
        // key.
        Assert.False(saved.secure.HasKey("UnlockedMode"));
    }

    /// <summary>
    /// The three cases are text that is not JSON, JSON that is cut short, and valid JSON whose
    /// member has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("not a list")]
    [InlineData("""{"unlockedList":[10,4""")]
    [InlineData("""{"unlockedList":"x"}""")]
    public void A_damaged_unlock_list_reads_empty_is_logged_and_kept_when_replaced(string damaged)
    {
        saved.secure.SetString("UnlockedCharacter", damaged);
        using var log = new LogCapture();

        Assert.False(SaveManager.IsUnlockedCharacter(10));
        Assert.Contains(damaged, log.lines);
        Assert.Equal(damaged, Stored("UnlockedCharacter"));

        // The damaged list reads as empty, so there is no id 10 to remove and the stored text must
        // stay untouched.
        SaveManager.LockCharacter(10);
        Assert.Equal(damaged, Stored("UnlockedCharacter"));

        // This is the first call that has something to save. It starts from an empty list, and the
        // damaged text moves to a key ending in Damaged.
        SaveManager.UnlockCharacter(41);
        Assert.Equal("""{"unlockedList":[41]}""", Stored("UnlockedCharacter"));
        Assert.Equal(damaged, Stored("UnlockedCharacterDamaged"));
    }

    [Fact]
    public void Device_list_survives_a_round_trip_as_compact_JSON()
    {
        var devices = new UnlockedString();
        devices.unlockedList.Add("Pad X");
        devices.unlockedList.Add("KeyboardP1");
        SaveManager.PlayerJoystickKeys = devices;

        Assert.Equal("""{"unlockedList":["Pad X","KeyboardP1"]}""", Stored("CustomJoystickKeys"));
        saved.Reopen();
        Assert.Equal(new List<string> { "Pad X", "KeyboardP1" }, SaveManager.PlayerJoystickKeys.unlockedList);
    }

    [Fact]
    public void Battle_record_is_written_with_its_members_in_order()
    {
        var battle = new BattleData();
        // Init fills both character slots with 500 life; without it they would be null and be
        // written that way.
        battle.Init();
        SaveManager.BattleData = battle;
        Assert.Equal("""{"currentRound":1,"characters":[{"winned":0,"hp":500,"ap":0,"ssp":0},"""
            + """{"winned":0,"hp":500,"ap":0,"ssp":0}]}""", Stored("BattleData"));
        Assert.Equal(500, SaveManager.BattleData.characters[1]!.hp);
    }

    [Fact]
    public void Best_result_only_rises_and_logs_each_new_one()
    {
        using var log = new LogCapture();
        SaveManager.PassThrough((int)CharacterType.Brask, (int)GameLevel.Hard);
        Assert.Contains("Brask PassThrough Hard", log.lines);
        log.lines.Clear();

        // Normal is 2 and Hard is 3, so this lower result must be neither stored nor logged.
        SaveManager.PassThrough((int)CharacterType.Brask, (int)GameLevel.Normal);
        Assert.Equal((int)GameLevel.Hard, SaveManager.GetMaxPassThrough(0));
        Assert.Empty(log.lines);

        SaveManager.PassThrough((int)CharacterType.Brask, (int)GameLevel.Expert);
        Assert.Equal(5, saved.secure.GetInt("PassThroughBrask"));
    }

    /// <summary>
    /// Brask (0) has finished Hard, 3, and Gorvath (2) Normal, 2. Asking both for 2 passes, but
    /// asking for 3 fails on Gorvath. An empty list of ids gives false, although a plain test of
    /// all its members would hold.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], false)]
    [InlineData(0, new[] { 1 }, false)]          // Tovin never finished
    [InlineData(3, new[] { 0 }, true)]           // Brask on Hard
    [InlineData(4, new[] { 0 }, false)]
    [InlineData(2, new[] { 0, 2 }, true)]        // Brask Hard, Gorvath Normal
    [InlineData(3, new[] { 0, 2 }, false)]
    [InlineData(0, new[] { 0, 1 }, false)]
    public void Passed_through_needs_every_character_on_that_difficulty_or_higher(int difficulty, int[] ids, bool expected)
    {
        SaveManager.PassThrough((int)CharacterType.Brask, (int)GameLevel.Hard);
        SaveManager.PassThrough((int)CharacterType.Gorvath, (int)GameLevel.Normal);
        Assert.Equal(expected, SaveManager.IsPassedThrough(difficulty, ids));
        Assert.False(SaveManager.IsPassedThrough(0, null));
    }

    /// <summary>
    /// A character that never finished has a best result of -1, which is below even difficulty 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_character_that_never_finished_passes_no_difficulty(int difficulty)
    {
        Assert.False(SaveManager.IsPassedThrough(difficulty, new[] { (int)CharacterType.Quorro }));
    }
}
