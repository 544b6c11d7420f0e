namespace JusticeRoad.Engine;

/// <summary>The player's settings in one JSON file, read when the store is made and written by
/// <see cref="Save"/> only when something changed. A damaged file is kept aside and the defaults
/// apply; a file that can't be read or kept aside is never overwritten. Not thread-safe: the game
/// uses it from its main thread.</summary>
public sealed class PreferenceStore : IPreferences
{
    readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
    bool saveBlocked;

    /// <summary>The file, or null for a store that lives in memory only.</summary>
    public string? path { get; }
    public bool isDirty { get; private set; }
    /// <summary>When set, every change is saved at once; otherwise the game calls Save at its
    /// own points (leaving a menu, quitting).</summary>
    public bool autoSave;
    /// <summary>Test hook: wraps the stream a save writes through.</summary>
    internal Func<Stream, Stream>? wrapWriteStream;

    /// <summary>The store in the player's data folder (see <see cref="DataFolder"/>).</summary>
    public PreferenceStore() : this(DataFolder.preferencesFile) { }

    public PreferenceStore(string path)
    {
        this.path = path;
        PreferenceLoader.Load(path, entries, out saveBlocked);
    }

    PreferenceStore(bool _) { path = null; }

    /// <summary>A store that is never written anywhere.</summary>
    public static PreferenceStore InMemory() => new(false);

    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, PreferenceKind.Int, out var v) ? v.intValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryRead(key, PreferenceKind.Float, out var v) ? v.floatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryRead(key, PreferenceKind.String, out var v) ? v.text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, PreferenceValue.Int(value));
    public void SetFloat(string key, float value) => Put(key, PreferenceValue.Float(value));

    public void SetString(string key, string value)
    {
        if (value is null) { Log.Warning("Preference '" + key + "' not set: the value is null."); return; }
        Put(key, PreferenceValue.String(value));
    }

    public bool HasKey(string key) => key is not null && entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key is not null && entries.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        Changed();
    }

    public bool Save()
    {
        if (!isDirty) return true;
        if (path == null) { isDirty = false; return true; }
        if (saveBlocked)
        {
            Log.Warning("Preferences not saved: " + path + " couldn't be read earlier and is left as it is.");
            return false;
        }
        if (!AtomicFile.Write(path, s => PreferenceFile.Write(s, entries), wrapWriteStream)) return false;
        isDirty = false;
        return true;
    }

    /// <summary>The raw entry, without the wrong-type log line (for the encrypting wrapper).</summary>
    internal bool TryGetEntry(string key, out PreferenceValue value) => entries.TryGetValue(key, out value);

    bool TryRead(string key, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        if (key is null) { Log.Warning("Preference read with a null key; using the default."); return false; }
        if (!entries.TryGetValue(key, out value)) return false;
        if (value.kind == kind) return true;
        Log.Warning("Preference '" + key + "' holds " + PreferenceValue.KindName(value.kind) + ", read as "
            + PreferenceValue.KindName(kind) + "; using the default.");
        return false;
    }

    void Put(string key, PreferenceValue value)
    {
        if (key is null) { Log.Warning("Preference not set: the key is null."); return; }
        if (entries.TryGetValue(key, out var old) && old.SameAs(value)) return;
        entries[key] = value;
        Changed();
    }

    void Changed()
    {
        isDirty = true;
        if (autoSave) Save();
    }
}
