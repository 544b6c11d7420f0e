using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>File moves that never leave a half-written file where a good one was.</summary>
internal static class AtomicFile
{
    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushes it to the disk and
    /// renames it over the old file, so a crash leaves either the old or the new file whole.
    /// <paramref name="wrap"/> lets tests put a failing stream between the writer and the file.</summary>
    public static bool Write(string path, Action<Stream> body, Func<Stream, Stream>? wrap = null)
    {
        string temp = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            WriteFlushed(temp, body, wrap);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Couldn't save " + path + " (" + e.Message + "); the previous file is unchanged.");
            TryDelete(temp);
            return false;
        }
    }

    static void WriteFlushed(string temp, Action<Stream> body, Func<Stream, Stream>? wrap)
    {
        using var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        Stream target = wrap?.Invoke(file) ?? file;
        body(target);
        target.Flush();
        file.Flush(flushToDisk: true);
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
