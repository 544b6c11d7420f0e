using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>The preferences the game uses: key names and values are stored encrypted in a
/// <see cref="PreferenceStore"/>, as "i", "f" or "s" followed by the value's text. It keeps casual
/// edits out of the file; it is not protection against someone who has the settings.</summary>
public sealed class EncryptedPreferences : IPreferences
{
    /// <summary>The longest text value kept: its enciphered form, as base64, stays within what
    /// the store under it keeps.</summary>
    public const int maxTextLength = PreferenceStore.maxTextLength / 4 - 64;
    /// <summary>A value that could not be read is kept under its key with this ending before a new
    /// value replaces it.</summary>
    public const string keptAsideSuffix = "Damaged";

    readonly PreferenceCipher cipher;
    readonly Dictionary<string, string> storedKeys = new(StringComparer.Ordinal);

    public readonly PreferenceStore store;

    public EncryptedPreferences(PreferenceStore store, StoreSecrets secrets)
    {
        this.store = store;
        cipher = new PreferenceCipher(secrets);
    }

    /// <summary>The game's preferences. Without usable secrets nothing can be read or written
    /// safely, so the game gets a store that lives in memory only: the session runs on defaults and
    /// the player's file is left untouched (not rewritten in the clear, not replaced).</summary>
    public static IPreferences Open(StoreSecrets? secrets, string? path = null)
    {
        if (secrets != null) return new EncryptedPreferences(new PreferenceStore(path ?? DataFolder.preferencesFile), secrets);
        Log.Error("No usable store secrets: preferences are kept in memory for this session only.");
        return PreferenceStore.InMemory();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        string? text = Read(key, 'i');
        if (text == null) return defaultValue;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        return Unreadable(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        string? text = Read(key, 'f');
        if (text == null) return defaultValue;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        return Unreadable(key, defaultValue);
    }

    public string GetString(string key, string defaultValue = "") => Read(key, 's') ?? defaultValue;

    public void SetInt(string key, int value) => Write(key, "i" + value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => Write(key, "f" + value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        if (value is null) { Log.Warning("Preference '" + key + "' not set: the value is null."); return; }
        if (!PreferenceValue.CanStore(value, maxTextLength, out string problem))
        {
            Log.Error("Preference '" + key + "' not set: the text " + problem + ".");
            return;
        }
        Write(key, "s" + value);
    }

    public bool HasKey(string key) => key is not null && store.HasKey(StoredKey(key));

    public void DeleteKey(string key)
    {
        if (key is not null) store.DeleteKey(StoredKey(key));
    }

    /// <summary>Wipes every entry of the underlying store, encrypted or not.</summary>
    public void DeleteAll() => store.DeleteAll();

    public bool Save() => store.Save();

    string StoredKey(string key)
    {
        if (!storedKeys.TryGetValue(key, out string? stored))
        {
            stored = cipher.Encrypt(key);
            storedKeys[key] = stored;
        }
        return stored;
    }

    void Write(string key, string plain)
    {
        if (key is null) { Log.Warning("Preference not set: the key is null."); return; }
        if (!PreferenceValue.CanStore(key, maxTextLength, out string problem))
        {
            Log.Error("Preference not set: its name " + problem + ".");
            return;
        }
        string stored = StoredKey(key);
        if (store.TryGetEntry(stored, out var old) && !IsReadable(old, plain[0])) KeepAside(key, old);
        store.SetString(stored, cipher.Encrypt(plain));
    }

    /// <summary>Whether the stored entry reads as a value of the type <paramref name="tag"/> names.</summary>
    bool IsReadable(PreferenceValue entry, char tag)
    {
        string? plain = entry.kind == PreferenceKind.String ? cipher.Decrypt(entry.text!) : null;
        if (string.IsNullOrEmpty(plain) || plain[0] != tag) return false;
        return tag switch
        {
            'i' => int.TryParse(plain.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            'f' => float.TryParse(plain.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out _),
            _ => true,
        };
    }

    /// <summary>The stored entry, as it is, under the key + "Damaged": the player's value is never
    /// replaced unread.</summary>
    void KeepAside(string key, PreferenceValue old)
    {
        string aside = key + keptAsideSuffix;
        store.PutEntry(StoredKey(aside), old);
        Log.Warning("Preference '" + key + "' could not be read; its stored value is kept as it is under '"
            + aside + "' before a new value replaces it.");
    }

    /// <summary>The value's text when the key holds a value of the tag's type; null otherwise (a
    /// value that fails to decrypt is logged and kept).</summary>
    string? Read(string key, char tag)
    {
        if (key is null) { Log.Warning("Preference read with a null key; using the default."); return null; }
        if (!store.TryGetEntry(StoredKey(key), out var entry)) return null;
        string? plain = entry.kind == PreferenceKind.String ? cipher.Decrypt(entry.text!) : null;
        if (string.IsNullOrEmpty(plain)) return Unreadable<string?>(key, null);
        if (plain[0] == tag) return plain[1..];
        Log.Warning("Preference '" + key + "' holds another type; using the default.");
        return null;
    }

    static T Unreadable<T>(string key, T defaultValue)
    {
        Log.Warning("Preference '" + key + "' couldn't be decrypted; using the default and keeping the stored value.");
        return defaultValue;
    }
}
