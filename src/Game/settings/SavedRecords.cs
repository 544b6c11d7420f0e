using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Records saved as JSON text. Empty text reads as a fresh record; damaged text is
/// logged, read as a fresh record and left as stored, and is copied aside under the key +
/// "Damaged" before a new record replaces it, so nothing the player had is thrown away.</summary>
internal static class SavedRecords
{
    public const string damagedSuffix = "Damaged";

    /// <summary>The stored record; a fresh one when the text is empty or damaged (logged).</summary>
    public static T Read<T>(string key) where T : class, new()
    {
        string text = SaveStore.GetString(key);
        if (text.Length == 0) return new T();
        T? record = Parse<T>(text);
        if (record != null) return record;
        Log.Error(text);
        return new T();
    }

    /// <summary>Stores the record's text, first keeping aside a damaged text it replaces.</summary>
    public static void Write<T>(string key, T record) where T : class
    {
        string old = SaveStore.GetString(key);
        if (old.Length > 0 && Parse<T>(old) == null) KeepAside(key, old);
        SaveStore.SetString(key, Json.ToJson(record));
    }

    static void KeepAside(string key, string text)
    {
        string aside = key + damagedSuffix;
        SaveStore.SetString(aside, text);
        Log.Warning("Saved " + key + " could not be read; its old text is kept under " + aside + ".");
    }

    /// <summary>A text without "}" is no record at all.</summary>
    static T? Parse<T>(string text) where T : class
    {
        if (!text.Contains('}')) return null;
        return Json.TryFromJson(text, out T? record) ? record : null;
    }
}
