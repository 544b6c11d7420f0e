using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>File moves that never leave a half-written file where a good one was.</summary>
internal static class AtomicFile
{
    const string tempSuffix = ".tmp";

    /// <summary>Where a write to <paramref name="path"/> lands: a symbolic link is written
    /// through, so the player's link stays a link.</summary>
    public static string Target(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            return full; // a link loop: the write fails with its own message
        }
    }

    /// <summary>Writes a temporary file of this process beside <paramref name="path"/>, flushes it
    /// to the disk, renames it over the old file and flushes the folder, so a crash leaves either
    /// the old or the new file whole. <paramref name="wrap"/> lets tests put a failing stream
    /// between the writer and the file.</summary>
    public static bool Write(string path, Action<Stream> body, Func<Stream, Stream>? wrap = null)
    {
        string target = Target(path);
        string temp = TempName(target);
        try
        {
            string? folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            WriteFlushed(temp, body, wrap);
            File.Move(temp, target, overwrite: true);
            if (!string.IsNullOrEmpty(folder)) UnixFiles.SyncFolder(folder);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Couldn't save " + path + " (" + e.Message + "); the previous file is unchanged.");
            TryDelete(temp);
            return false;
        }
    }

    static string TempName(string target) =>
        target + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
        + Random.Shared.Next().ToString("x8", CultureInfo.InvariantCulture) + tempSuffix;

    static void WriteFlushed(string temp, Action<Stream> body, Func<Stream, Stream>? wrap)
    {
        using var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        Stream target = wrap?.Invoke(file) ?? file;
        body(target);
        target.Flush();
        file.Flush(flushToDisk: true);
    }

    /// <summary>Removes the temporary files that writers killed half-way left beside
    /// <paramref name="target"/>. Only under the store's lock, when no other writer can be busy.</summary>
    public static void RemoveLeftovers(string target)
    {
        string? folder = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, Path.GetFileName(target) + "*" + tempSuffix))
                TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Couldn't look for leftover temporary files beside " + target + ": " + e.Message);
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) { Log.Warning("Couldn't remove the temporary file " + path + ": " + e.Message); }
    }

    /// <summary>Keeps a damaged file as "&lt;path&gt;.damaged-&lt;timestamp&gt;", moved or copied. Returns
    /// the new name, or null when that failed (logged).</summary>
    public static string? SetAside(string path, bool keepOriginal)
    {
        try
        {
            string target = FreeDamagedName(path);
            if (keepOriginal) File.Copy(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e)
        {
            Log.Error("Couldn't keep the damaged file " + path + " aside: " + e.Message);
            return null;
        }
    }

    static string FreeDamagedName(string path)
    {
        string stem = path + ".damaged-" + App.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = stem;
        for (int n = 2; File.Exists(name); n++) name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }
}
