using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Saved settings kept in memory, for tests that only need the defaults and a few values.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly Dictionary<string, object> values = new();

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => values[key] = value;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    /// <summary>Gives <paramref name="other"/> every entry, as a store read again after a restart.</summary>
    public void CopyTo(MemoryPreferences other)
    {
        foreach (var (key, value) in values) other.values[key] = value;
    }
    public bool Save() => true;
}
