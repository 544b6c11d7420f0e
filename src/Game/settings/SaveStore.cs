using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The opened preference store and its enciphering wrapper, with the checks of every
/// read: a missing key gives the default silently, a stored value outside the accepted ones
/// gives the default with one log line per key and is left as stored.</summary>
internal static class SaveStore
{
    static IPreferences? plain;
    static IPreferences? secure;
    static readonly HashSet<string> reported = new();
    static bool reportedClosed;
    static readonly string[][] keys = BuildKeys();

    public static bool isOpen => plain != null && secure != null;

    /// <summary>The enciphering wrapper serves every entry but the plain ones, which go to the
    /// store under it; a store without a wrapper serves both.</summary>
    public static void Open(IPreferences preferences)
    {
        secure = preferences;
        plain = preferences is EncryptedPreferences e ? e.store : preferences;
        reported.Clear();
        reportedClosed = false;
    }

    public static void Close()
    {
        plain = null;
        secure = null;
    }

    /// <summary>The key of an entry; per-player entries take the slot digit.</summary>
    public static string Key(GameSaveType type, int player = 0) => keys[(int)type][player];

    public static bool Has(GameSaveType type, int player = 0)
    {
        string key = Key(type, player);
        return SaveEntries.Of(type).isPlain ? plain?.HasKey(key) ?? false : secure?.HasKey(key) ?? false;
    }

    public static int ReadInt(GameSaveType type, int player = 0)
    {
        SaveEntry entry = SaveEntries.Of(type);
        string key = Key(type, player);
        int value = entry.isPlain ? GetPlainInt(key, entry.intDefault) : GetInt(key, entry.intDefault);
        if (entry.Accepts(value)) return value;
        ReportBad(key, value.ToString(), entry.intDefault.ToString(), entry);
        return entry.intDefault;
    }

    public static void WriteInt(GameSaveType type, int value, int player = 0)
    {
        string key = Key(type, player);
        if (SaveEntries.Of(type).isPlain) SetPlainInt(key, value);
        else SetInt(key, value);
    }

    public static float ReadFloat(GameSaveType type)
    {
        SaveEntry entry = SaveEntries.Of(type);
        string key = Key(type);
        float value = secure?.GetFloat(key, entry.floatDefault) ?? ClosedRead(entry.floatDefault);
        if (entry.Accepts(value)) return value;
        ReportBad(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            entry.floatDefault.ToString(System.Globalization.CultureInfo.InvariantCulture), entry);
        return entry.floatDefault;
    }

    public static void WriteFloat(GameSaveType type, float value)
    {
        if (!CanWrite()) return;
        secure!.SetFloat(Key(type), value);
        secure.Save();
    }

    public static int GetInt(string key, int defaultValue) => secure?.GetInt(key, defaultValue) ?? ClosedRead(defaultValue);

    public static void SetInt(string key, int value)
    {
        if (!CanWrite()) return;
        secure!.SetInt(key, value);
        secure.Save();
    }

    public static string GetString(string key) => secure?.GetString(key, "") ?? ClosedRead("");

    public static void SetString(string key, string value)
    {
        if (!CanWrite()) return;
        secure!.SetString(key, value);
        secure.Save();
    }

    /// <summary>Removes every entry, the plain ones included.</summary>
    public static void DeleteAll()
    {
        if (!CanWrite()) return;
        secure!.DeleteAll();
        plain!.DeleteAll();
        secure.Save();
        plain.Save();
    }

    static int GetPlainInt(string key, int defaultValue) => plain?.GetInt(key, defaultValue) ?? ClosedRead(defaultValue);

    static void SetPlainInt(string key, int value)
    {
        if (!CanWrite()) return;
        plain!.SetInt(key, value);
        plain.Save();
    }

    /// <summary>Logs a stored value that a read does not accept, once per key and opening.</summary>
    public static void ReportBad(string key, string value, string fallback, SaveEntry? entry)
    {
        if (!reported.Add(key)) return;
        string accepted = entry == null ? "" : " (accepted: " + entry.DescribeAllowed() + ")";
        Log.Warning("Saved " + key + " = " + value + " is not a valid value" + accepted + "; using " + fallback + ". The stored value is kept.");
    }

    static T ClosedRead<T>(T defaultValue)
    {
        ReportClosed();
        return defaultValue;
    }

    static bool CanWrite()
    {
        if (isOpen) return true;
        ReportClosed();
        return false;
    }

    static void ReportClosed()
    {
        if (reportedClosed) return;
        reportedClosed = true;
        Log.Error("Saved settings are not open; reads give defaults and writes are dropped.");
    }

    static string[][] BuildKeys()
    {
        var all = new string[SaveEntries.all.Count][];
        for (int i = 0; i < all.Length; i++)
        {
            SaveEntry entry = SaveEntries.all[i];
            string name = entry.type.ToString();
            var forEntry = new string[entry.players + 1];
            forEntry[0] = name;
            for (int p = 1; p <= entry.players; p++) forEntry[p] = name + p;
            all[i] = forEntry;
        }
        return all;
    }
}
