namespace JusticeRoad.Engine;

/// <summary>Reads the preferences file at start-up, keeping aside whatever is damaged.</summary>
internal static class PreferenceLoader
{
    /// <summary><paramref name="saveBlocked"/> is set when the file exists but could neither be read
    /// nor kept aside: saving would then overwrite what the player has.</summary>
    public static void Load(string path, Dictionary<string, PreferenceValue> into, out bool saveBlocked)
    {
        saveBlocked = false;
        byte[]? bytes = ReadBytes(path, ref saveBlocked);
        if (bytes == null) return;
        var badKeys = new List<string>();
        if (!PreferenceFile.TryRead(bytes, into, badKeys, out string problem))
        {
            into.Clear();
            saveBlocked = !SetAsideWhole(path, problem);
            return;
        }
        if (badKeys.Count > 0) saveBlocked = !CopyAside(path, badKeys);
    }

    static byte[]? ReadBytes(string path, ref bool saveBlocked)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e)
        {
            Log.Error("Couldn't read the preferences file " + path + " (" + e.Message
                + "); using defaults and leaving the file untouched.");
            saveBlocked = true;
            return null;
        }
    }

    static bool SetAsideWhole(string path, string problem)
    {
        string? kept = AtomicFile.SetAside(path, keepOriginal: false);
        if (kept == null) return false;
        Log.Warning("Preferences file " + path + " was damaged: " + problem + ". Kept it as " + kept
            + "; using defaults.");
        return true;
    }

    /// <summary>Good entries stay in use; the original is copied aside because the next save drops
    /// the entries that could not be read.</summary>
    static bool CopyAside(string path, List<string> badKeys)
    {
        string? kept = AtomicFile.SetAside(path, keepOriginal: true);
        if (kept == null) return false;
        Log.Warning("Preferences file " + path + " had unreadable entries (" + string.Join(", ", badKeys)
            + "); they use their defaults. A copy of the file is kept as " + kept + ".");
        return true;
    }
}
