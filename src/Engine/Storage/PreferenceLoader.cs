namespace JusticeRoad.Engine;

/// <summary>Reads the preferences file, keeping aside whatever is damaged: a file damaged part of
/// the way is moved aside whole and every complete entry before the damage is kept in use.</summary>
internal static class PreferenceLoader
{
    /// <summary>A settings file is a few kilobytes; anything near this is not one.</summary>
    public const int maxFileBytes = 16 << 20;

    public enum Outcome
    {
        /// <summary>Read whole, or no file yet.</summary>
        Read,
        /// <summary>The file holds the same bytes as last time: <c>into</c> is left as it was.</summary>
        Unchanged,
        /// <summary>The file was damaged and moved aside; <c>into</c> holds what was salvaged, which
        /// the caller writes back.</summary>
        Salvaged,
        /// <summary>The file exists but could neither be read nor kept aside: saving would then
        /// overwrite what the player has.</summary>
        Blocked,
    }

    /// <summary><paramref name="path"/> is the file itself, a link already followed;
    /// <paramref name="known"/> the bytes it held when last read or written (null for none), set to
    /// what it holds now.</summary>
    public static Outcome Load(string path, Dictionary<string, PreferenceValue> into, ref byte[]? known)
    {
        var read = BoundedFile.TryRead(path, maxFileBytes, out byte[] bytes, out string problem);
        if (read == BoundedFile.Outcome.Read && known != null && bytes.AsSpan().SequenceEqual(known))
            return Outcome.Unchanged;
        into.Clear();
        known = read == BoundedFile.Outcome.Read ? bytes : null;
        if (read == BoundedFile.Outcome.Missing) return Outcome.Read;
        if (read == BoundedFile.Outcome.Refused)
        {
            // A FIFO or a device in its place is the player's doing: it stays as it is.
            Log.Error("Couldn't read the preferences file " + path + ": it " + problem
                + ". Using defaults and leaving it untouched.");
            return Outcome.Blocked;
        }
        if (read == BoundedFile.Outcome.TooLarge)
            return SetAsideWhole(path, "it " + problem, 0) ? Outcome.Salvaged : Outcome.Blocked;
        var badKeys = new List<string>();
        if (!PreferenceFile.TryRead(bytes, into, badKeys, out problem))
            return SetAsideWhole(path, problem, into.Count) ? Outcome.Salvaged : Blocked(into);
        if (badKeys.Count > 0 && !CopyAside(path, badKeys)) return Blocked(into);
        return Outcome.Read;
    }

    static Outcome Blocked(Dictionary<string, PreferenceValue> into)
    {
        into.Clear();
        return Outcome.Blocked;
    }

    static bool SetAsideWhole(string path, string problem, int salvaged)
    {
        string? kept = AtomicFile.SetAside(path, keepOriginal: false);
        if (kept == null) return false;
        string rest = salvaged == 0 ? "using defaults"
            : "the " + salvaged + " entries before the damage stay in use, the rest use their defaults";
        Log.Warning("Preferences file " + path + " was damaged: " + problem + ". Kept it as " + kept + "; " + rest + ".");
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
