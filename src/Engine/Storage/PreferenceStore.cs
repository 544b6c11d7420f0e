namespace JusticeRoad.Engine;

/// <summary>The player's settings in one JSON file, read when the store is made and written by
/// <see cref="Save"/> only when something changed. A damaged file is kept aside and what can be
/// salvaged of it stays in use; a file that can't be read or kept aside is never overwritten.
/// Other programs may share the file: a save takes the file's lock, reads it again and writes
/// this store's changes over what is there, so neither loses the other's saves. Not
/// thread-safe: the game uses it from its main thread.</summary>
public sealed class PreferenceStore : IPreferences
{
    /// <summary>The longest key or text value kept; a longer one is refused when set, so the
    /// store never holds what its file could not give back.</summary>
    public const int maxTextLength = 256 << 10;

    /// <summary>What this store reads: the file as last read or written, with the changes made
    /// since on top.</summary>
    readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
    /// <summary>The file as last read or written.</summary>
    readonly Dictionary<string, PreferenceValue> onDisk = new(StringComparer.Ordinal);
    /// <summary>Changes not saved yet; no value for a deleted key.</summary>
    readonly Dictionary<string, PreferenceValue?> changes = new(StringComparer.Ordinal);
    /// <summary>The file's bytes as last read or written.</summary>
    byte[]? fileBytes;
    bool deletedAll;
    bool saveBlocked;
    StoreLock? held;

    /// <summary>The file, or null for a store that lives in memory only.</summary>
    public string? path { get; }
    public bool isDirty => deletedAll || changes.Count > 0;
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
        // Under the lock when there is a file: a damaged one is set aside and what was salvaged
        // written back before another program can read it. A missing file needs none, so
        // opening a store creates nothing.
        string target = AtomicFile.Target(path);
        if (!File.Exists(target)) { ReadFile(); return; }
        using (StoreLock.Take(target)) ReadFile();
    }

    PreferenceStore(bool _) { path = null; }

    /// <summary>A store that is never written anywhere.</summary>
    public static PreferenceStore InMemory() => new(false);

    /// <summary>Keeps other programs off the file until disposed, having read it again first: a
    /// read, change and save in between (counting a start, say) then can't lose another
    /// program's change made at the same moment.</summary>
    public IDisposable Hold()
    {
        if (path == null || held != null) return NoHold.instance;
        held = StoreLock.Take(AtomicFile.Target(path));
        ReadFile();
        return new Release(this);
    }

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
        if (!PreferenceValue.CanStore(value, maxTextLength, out string problem))
        {
            Log.Error("Preference " + LogText.Quote(key) + " not set: the text " + problem + ".");
            return;
        }
        Put(key, PreferenceValue.String(value));
    }

    public bool HasKey(string key) => key is not null && entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key is null || !entries.Remove(key)) return;
        changes[key] = null;
        Changed();
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        changes.Clear();
        deletedAll = true;
        Changed();
    }

    public bool Save()
    {
        if (!isDirty) return true;
        if (path == null) { ForgetChanges(); return true; }
        if (held != null) return WriteFile();
        using (StoreLock.Take(AtomicFile.Target(path)))
        {
            ReadFile();
            return WriteFile();
        }
    }

    /// <summary>The raw entry, without the wrong-type log line (for the encrypting wrapper).</summary>
    internal bool TryGetEntry(string key, out PreferenceValue value) => entries.TryGetValue(key, out value);

    /// <summary>Sets a raw entry as it is (for the encrypting wrapper keeping a value aside).</summary>
    internal void PutEntry(string key, PreferenceValue value) => Put(key, value);

    /// <summary>Reads the file (under the lock) and lays this store's unsaved changes over it.</summary>
    void ReadFile()
    {
        string target = AtomicFile.Target(path!);
        var before = new Dictionary<string, PreferenceValue>(onDisk, StringComparer.Ordinal);
        var outcome = PreferenceLoader.Load(target, onDisk, ref fileBytes);
        if (outcome == PreferenceLoader.Outcome.Unchanged) return;
        saveBlocked = outcome == PreferenceLoader.Outcome.Blocked;
        entries.Clear();
        if (!deletedAll) foreach (var (key, value) in onDisk) entries[key] = value;
        foreach (var (key, change) in changes)
        {
            NoteOverwrite(key, before, change);
            if (change is PreferenceValue value) entries[key] = value;
            else entries.Remove(key);
        }
        // What was salvaged goes back into the file at once, so the next start finds it too.
        if (outcome == PreferenceLoader.Outcome.Salvaged && onDisk.Count > 0) WriteFile();
    }

    /// <summary>Says so when another program changed a value since this store read it and this
    /// store's own change is about to replace it.</summary>
    void NoteOverwrite(string key, Dictionary<string, PreferenceValue> before, PreferenceValue? change)
    {
        bool had = before.TryGetValue(key, out var old), has = onDisk.TryGetValue(key, out var now);
        if (had == has && (!had || old.SameAs(now))) return;
        if (change is PreferenceValue mine && has && mine.SameAs(now)) return;
        Log.Warning("Preference " + LogText.Quote(key) + " was changed by another program since this one read it; "
            + "this program's change replaces it.");
    }

    bool WriteFile()
    {
        if (saveBlocked)
        {
            Log.Warning("Preferences not saved: " + path + " couldn't be read earlier and is left as it is.");
            return false;
        }
        AtomicFile.RemoveLeftovers(AtomicFile.Target(path!));
        var buffer = new MemoryStream();
        PreferenceFile.Write(buffer, entries);
        byte[] bytes = buffer.ToArray();
        if (!AtomicFile.Write(path!, s => s.Write(bytes), wrapWriteStream)) return false;
        fileBytes = bytes;
        onDisk.Clear();
        foreach (var (key, value) in entries) onDisk[key] = value;
        ForgetChanges();
        return true;
    }

    void ForgetChanges()
    {
        changes.Clear();
        deletedAll = false;
    }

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
        if (!PreferenceValue.CanStore(key, maxTextLength, out string problem))
        {
            Log.Error("Preference " + LogText.Quote(key) + " not set: its name " + problem + ".");
            return;
        }
        if (entries.TryGetValue(key, out var old) && old.SameAs(value)) return;
        entries[key] = value;
        changes[key] = value;
        Changed();
    }

    void Changed()
    {
        if (autoSave) Save();
    }

    sealed class Release(PreferenceStore store) : IDisposable
    {
        public void Dispose()
        {
            store.held?.Dispose();
            store.held = null;
        }
    }

    sealed class NoHold : IDisposable
    {
        public static readonly NoHold instance = new();
        public void Dispose() { }
    }
}
