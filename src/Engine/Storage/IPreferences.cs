namespace JusticeRoad.Engine;

/// <summary>Typed key-value settings that outlive the process. Reads of a missing key, or of a
/// key holding another type, give the default.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the changes, if any. False when they could not be written (logged); they
    /// stay pending for the next call.</summary>
    bool Save();
}
