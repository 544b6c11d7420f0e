/*
 * Gives the game typed access to its saved data over SaveStore, which GameBoot opens through Open
 * before the start-up work reads or writes anything. Simple settings go by GameSaveType to the
 * store's read and write calls, while the battle record, the joystick list and the unlock lists
 * travel as whole objects through SavedRecords. Unlocking and locking therefore read a list,
 * change it and write all of it back. Best story results use keys built from the character's name
 * and are checked here on reading, against SaveEntries.passThroughLevels.
 */
using JusticeRoad.Engine;
using Difficulty = JusticeRoad.Game.GameLevel;
using S = JusticeRoad.Game.SaveStore;
using T = JusticeRoad.Game.GameSaveType;

namespace JusticeRoad.Game;

/// <summary>The one gate to the saved settings, unlocks and records. It keeps nothing: every
/// accessor reads or writes the store at once, and a missing key reads as its default.</summary>
public static class SaveManager
{
    /// <summary>
    /// Part of the stored key as well as of the log line: changing it would leave the results
    /// already saved under keys that are no longer read.
    /// </summary>
    const string passThroughPrefix = "PassThrough";

    /// <summary>Reads and writes <paramref name="preferences"/> from now on: normally the
    /// enciphering wrapper, whose own store keeps the plain difficulty entry.</summary>
    public static void Open(IPreferences preferences) => S.Open(preferences);

    public static void Close() => S.Close();

    public static bool isOpen => S.isOpen;

    /// <summary>Whether a value is stored for <paramref name="type"/> (readable or not).</summary>
    public static bool HasKey(GameSaveType type) => S.Has(type);

    /// <summary>
    /// In each of these pairs the getter and the setter must name the same GameSaveType, or a
    /// setting would be written to one entry and read from another. Enum values pass as plain ints;
    /// GameConfig does the casting for those it exposes.
    /// </summary>
    public static int GameConsole { get => S.ReadInt(T.Console); set => S.WriteInt(T.Console, value); }
    public static int GameVersion { get => S.ReadInt(T.Version); set => S.WriteInt(T.Version, value); }
    public static int GameChannel { get => S.ReadInt(T.Channel); set => S.WriteInt(T.Channel, value); }
    public static int GameMode { get => S.ReadInt(T.GameMode); set => S.WriteInt(T.GameMode, value); }
    public static int GameLanguage { get => S.ReadInt(T.Language); set => S.WriteInt(T.Language, value); }
    public static int FPS { get => S.ReadInt(T.FPS); set => S.WriteInt(T.FPS, value); }
    public static int GameLevel { get => S.ReadInt(T.GameLevel); set => S.WriteInt(T.GameLevel, value); }
    public static int StartAvatarLevel { get => S.ReadInt(T.StartAvatarLevel); set => S.WriteInt(T.StartAvatarLevel, value); }
    public static int StartLife { get => S.ReadInt(T.StartLife); set => S.WriteInt(T.StartLife, value); }
    public static int StartCredit { get => S.ReadInt(T.StartCredit); set => S.WriteInt(T.StartCredit, value); }
    public static int Played { get => S.ReadInt(T.Played); set => S.WriteInt(T.Played, value); }
    public static int SelectedPlayer { get => S.ReadInt(T.SelectedPlayer); set => S.WriteInt(T.SelectedPlayer, value); }
    public static int SelectedBattlefield { get => S.ReadInt(T.SelectedBattlefield); set => S.WriteInt(T.SelectedBattlefield, value); }
    public static int SelectedChapter { get => S.ReadInt(T.SelectedChapter); set => S.WriteInt(T.SelectedChapter, value); }
    public static int SelectedLevel { get => S.ReadInt(T.SelectedLevel); set => S.WriteInt(T.SelectedLevel, value); }
    /// <summary>
    /// The last argument is the player slot, counted from 1. Reading takes type and slot, writing
    /// takes type, value and slot; value and slot are both ints, so swapping them would still
    /// compile.
    /// </summary>
    public static int SelectedController1P { get => S.ReadInt(T.SelectedController, 1); set => S.WriteInt(T.SelectedController, value, 1); }
    public static int SelectedController2P { get => S.ReadInt(T.SelectedController, 2); set => S.WriteInt(T.SelectedController, value, 2); }
    public static int SelectedController3P { get => S.ReadInt(T.SelectedController, 3); set => S.WriteInt(T.SelectedController, value, 3); }
    /// <summary>
    /// Character, skin and palette have two slots in the table, against three for the controller,
    /// so a third player needs the players count raised there too.
    /// </summary>
    public static int SelectedCharacter1P { get => S.ReadInt(T.SelectedCharacter, 1); set => S.WriteInt(T.SelectedCharacter, value, 1); }
    public static int SelectedCharacter2P { get => S.ReadInt(T.SelectedCharacter, 2); set => S.WriteInt(T.SelectedCharacter, value, 2); }
    public static int SelectedSkin1P { get => S.ReadInt(T.SelectedSkin, 1); set => S.WriteInt(T.SelectedSkin, value, 1); }
    public static int SelectedSkin2P { get => S.ReadInt(T.SelectedSkin, 2); set => S.WriteInt(T.SelectedSkin, value, 2); }
    public static int SelectedPalette1P { get => S.ReadInt(T.SelectedPalette, 1); set => S.WriteInt(T.SelectedPalette, value, 1); }
    public static int SelectedPalette2P { get => S.ReadInt(T.SelectedPalette, 2); set => S.WriteInt(T.SelectedPalette, value, 2); }
    /// <summary>
    /// The table accepts volumes from 0 to 1, both ends included, and defaults to 1.
    /// </summary>
    public static float SoundVolume { get => S.ReadFloat(T.SoundVolume); set => S.WriteFloat(T.SoundVolume, value); }
    public static float BgmVolume { get => S.ReadFloat(T.BgmVolume); set => S.WriteFloat(T.BgmVolume, value); }
    /// <summary>
    /// Switches are ints here: GameConfig stores 1 or 0 and takes only 1 as on.
    /// </summary>
    public static int HurtPlayers { get => S.ReadInt(T.HurtPlayers); set => S.WriteInt(T.HurtPlayers, value); }
    public static int MultiBosses { get => S.ReadInt(T.MultiBosses); set => S.WriteInt(T.MultiBosses, value); }
    public static int GameGraphic { get => S.ReadInt(T.GameGraphic); set => S.WriteInt(T.GameGraphic, value); }
    /// <summary>
    /// Key maps are text, so the slot goes into the key first and the string is then read or
    /// written under that key.
    /// </summary>
    public static string CustomKeys1P { get => S.GetString(S.Key(T.CustomKeys, 1)); set => S.SetString(S.Key(T.CustomKeys, 1), value); }
    public static string CustomKeys2P { get => S.GetString(S.Key(T.CustomKeys, 2)); set => S.SetString(S.Key(T.CustomKeys, 2), value); }
    public static string CustomKeys3P { get => S.GetString(S.Key(T.CustomKeys, 3)); set => S.SetString(S.Key(T.CustomKeys, 3), value); }
    public static int Bloom { get => S.ReadInt(T.Bloom); set => S.WriteInt(T.Bloom, value); }
    public static int PlayerCursors { get => S.ReadInt(T.PlayerCursors); set => S.WriteInt(T.PlayerCursors, value); }
    public static int CrtEffect { get => S.ReadInt(T.CrtEffect); set => S.WriteInt(T.CrtEffect, value); }
    public static int ComboHits { get => S.ReadInt(T.ComboHits); set => S.WriteInt(T.ComboHits, value); }
    public static int Score { get => S.ReadInt(T.Score); set => S.WriteInt(T.Score, value); }
    public static int UsedTime { get => S.ReadInt(T.UsedTime); set => S.WriteInt(T.UsedTime, value); }
    public static int IsWindowed { get => S.ReadInt(T.Windowed); set => S.WriteInt(T.Windowed, value); }
    public static int SelectedResolution { get => S.ReadInt(T.Resolution); set => S.WriteInt(T.Resolution, value); }
    public static int IsAutoCounter { get => S.ReadInt(T.AutoCounter); set => S.WriteInt(T.AutoCounter, value); }
    public static int IsAirPursuit { get => S.ReadInt(T.AirPursuit); set => S.WriteInt(T.AirPursuit, value); }
    public static int Cleared { get => S.ReadInt(T.Cleared); set => S.WriteInt(T.Cleared, value); }
    public static int Vsync { get => S.ReadInt(T.Vsync); set => S.WriteInt(T.Vsync, value); }
    /// <summary>
    /// Not a flag despite its name: its table row is an Int without a list of accepted values, so
    /// numbers other than 0 and 1 are accepted too.
    /// </summary>
    public static int IsMobilePortrait { get => S.ReadInt(T.MobilePortrait); set => S.WriteInt(T.MobilePortrait, value); }

    /// <summary>The battle record; a fresh one (two empty slots) when none is stored.</summary>
    public static BattleData BattleData
    {
        get => SavedRecords.Read<BattleData>(S.Key(T.BattleData));
        // The record is stored as a whole under one key; to save a change, read it, alter it and
        // assign it back.
        set => SavedRecords.Write(S.Key(T.BattleData), value);
    }

    /// <summary>The devices that have a key map of their own.</summary>
    public static UnlockedString PlayerJoystickKeys
    {
        get
        {
            var list = SavedRecords.Read<UnlockedString>(S.Key(T.CustomJoystickKeys));
            // A stored record may come back without its list; filling it in lets callers add or
            // search at once. The new list is not stored until the record is assigned.
            list.unlockedList ??= new();
            return list;
        }
        set => SavedRecords.Write(S.Key(T.CustomJoystickKeys), value);
    }

    /// <summary>
    /// The device name is appended to the key, so reading needs exactly the string that was used
    /// for writing.
    /// </summary>
    public static string GetCustomKeys(string device) => S.GetString(S.Key(T.CustomKeys) + device);

    /// <summary>
    /// Stores the map only; the device list in PlayerJoystickKeys is separate and has to be updated
    /// by the caller.
    /// </summary>
    public static void SetCustomKeys(string device, string keys) => S.SetString(S.Key(T.CustomKeys) + device, keys);

    /// <summary>Deletes every saved entry, the plain difficulty included.</summary>
    public static void ClearSaveData() => S.DeleteAll();

    // ---------------------------------------------------------------- unlocks

    /// <summary>The unlock list of <paramref name="type"/>, read anew every time.</summary>
    public static UnlockedData GetUnlockedData(UnlockType type)
    {
        // The enum member's name is the storage key, so renaming a member of UnlockType would lose
        // sight of the list saved under the old name.
        var data = SavedRecords.Read<UnlockedData>(type.ToString());
        data.unlockedList ??= new();
        return data;
    }

    /// <summary>
    /// Reads the whole list for each question, which matters to code that asks often, such as
    /// GameConfig's unlock properties.
    /// </summary>
    public static bool IsUnlocked(UnlockType type, int id) => GetUnlockedData(type).unlockedList.Contains(id);

    public static void Unlock(UnlockType type, int id) => OnUnlock(type, id);

    /// <summary>
    /// With 3 stored, unlocking 7 writes back 3 and 7; unlocking 7 again logs an error and writes
    /// nothing, so an id is not added twice.
    /// </summary>
    public static void OnUnlock(UnlockType type, int id)
    {
        UnlockedData data = GetUnlockedData(type);
        if (data.unlockedList.Contains(id))
        {
            Log.Error(type + " " + id + " has been unlocked!");
            return;
        }
        data.unlockedList.Add(id);
        SavedRecords.Write(type.ToString(), data);
    }

    public static void Lock(UnlockType type, int id)
    {
        UnlockedData data = GetUnlockedData(type);
        // Remove both tests and deletes: false means the id was not in the list, so there is
        // nothing to write.
        if (!data.unlockedList.Remove(id))
        {
            Log.Error(type + " " + id + " has been locked!");
            return;
        }
        SavedRecords.Write(type.ToString(), data);
    }

    /// <summary>
    /// The id is the number of a CharacterType member, as GameConfig passes it.
    /// </summary>
    public static bool IsUnlockedCharacter(int id) => IsUnlocked(UnlockType.UnlockedCharacter, id);
    public static void UnlockCharacter(int id) => OnUnlock(UnlockType.UnlockedCharacter, id);
    public static void LockCharacter(int id) => Lock(UnlockType.UnlockedCharacter, id);

    // ---------------------------------------------------------------- best results

    /// <summary>Records that character <paramref name="id"/> finished the story on
    /// <paramref name="difficulty"/>, unless it already did on that or a higher one.</summary>
    public static void PassThrough(int id, int difficulty)
    {
        // With a best of 2, finishing on 1 or 2 changes nothing and 3 replaces it. With no result
        // the best is -1, so even difficulty 0 is recorded. Pass 0 to 5: a 6 would be stored, but
        // the next read would refuse it.
        if (GetMaxPassThrough(id) >= difficulty) return;
        S.SetInt(PassThroughKey(id), difficulty);
        Log.Info((CharacterType)id + " " + passThroughPrefix + " " + (Difficulty)difficulty);
    }

    /// <summary>The highest difficulty character <paramref name="id"/> finished on; -1 for none.</summary>
    public static int GetMaxPassThrough(int id)
    {
        string key = PassThroughKey(id);
        // The fallback -1 is itself in the accepted list, so a character without a result is not
        // reported as a bad entry.
        int value = S.GetInt(key, -1);
        if (Array.IndexOf(SaveEntries.passThroughLevels, value) >= 0) return value;
        // The unaccepted number is reported but not overwritten here; it counts as no result, so
        // the next finish recorded by PassThrough replaces it.
        S.ReportBad(key, value.ToString(), "-1", null);
        return -1;
    }

    /// <summary>Whether every character of <paramref name="ids"/> finished on
    /// <paramref name="difficulty"/> or higher; false for no characters.</summary>
    public static bool IsPassedThrough(int difficulty, int[]? ids)
    {
        // Without this check an empty array would skip the loop and count as passed.
        if (ids == null || ids.Length == 0) return false;
        // The lowest best decides: for difficulty 3, bests of 4 and 3 pass, while 4 and 2 fail at
        // the second character.
        for (int i = 0; i < ids.Length; i++)
            if (GetMaxPassThrough(ids[i]) < difficulty) return false;
        return true;
    }

    /// <summary>
    /// Brask gives PassThroughBrask; an id without a CharacterType member ends in its number
    /// instead. Renaming a member cuts that character off from its saved result.
    /// </summary>
    static string PassThroughKey(int id) => passThroughPrefix + (CharacterType)id;
}
