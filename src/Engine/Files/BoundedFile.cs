using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>Reads a file that comes from outside the program (saved settings, a replay script,
/// designer data) without trusting it: only a regular file, and only up to a size, so a FIFO, a
/// device or an endless stream is refused with a reason instead of blocking or eating memory.</summary>
public static class BoundedFile
{
    /// <summary>TooLarge is a regular file longer than allowed; Refused anything else that is no
    /// readable file (a FIFO, a device, a folder, no permission).</summary>
    public enum Outcome { Read, Missing, TooLarge, Refused }

    /// <summary>The whole file in <paramref name="bytes"/> when it is a regular file of at most
    /// <paramref name="maxBytes"/>; otherwise <paramref name="problem"/> says why, in words that
    /// follow the file's name ("is a FIFO, not a file").</summary>
    public static Outcome TryRead(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        problem = "";
        try
        {
            return UnixFiles.available
                ? ReadChecked(path, maxBytes, out bytes, out problem)
                : ReadPortable(path, maxBytes, out bytes, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = "can't be read (" + e.Message + ")";
            return Outcome.Refused;
        }
    }

    /// <summary>A size for the message: "1,234 bytes", "3 MiB".</summary>
    public static string Size(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? (bytes / (1 << 20)).ToString(CultureInfo.InvariantCulture) + " MiB"
            : bytes.ToString("N0", CultureInfo.InvariantCulture) + " bytes";

    static Outcome ReadChecked(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        using var handle = UnixFiles.OpenForReading(path, out bool missing, out problem);
        if (handle == null)
        {
            if (missing) return Outcome.Missing;
            problem = "can't be opened (" + problem + ")";
            return Outcome.Refused;
        }
        if (UnixFiles.TryDescribe(handle, out UnixFiles.Kind kind, out long size))
        {
            if (kind != UnixFiles.Kind.Regular) { problem = "is " + KindName(kind) + ", not a file"; return Outcome.Refused; }
            if (size > maxBytes) { problem = TooLarge(size, maxBytes); return Outcome.TooLarge; }
        }
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return ReadUpTo(stream, maxBytes, out bytes, out problem);
    }

    static Outcome ReadPortable(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        problem = "";
        var info = new FileInfo(path);
        if (Directory.Exists(path)) { problem = "is a folder, not a file"; return Outcome.Refused; }
        if (!info.Exists) return Outcome.Missing;
        if (info.Length > maxBytes) { problem = TooLarge(info.Length, maxBytes); return Outcome.TooLarge; }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        return ReadUpTo(stream, maxBytes, out bytes, out problem);
    }

    /// <summary>The size was checked before, but a file can grow while it is read.</summary>
    static Outcome ReadUpTo(Stream stream, int maxBytes, out byte[] bytes, out string problem)
    {
        problem = "";
        var buffer = new byte[Math.Min(maxBytes + 1L, 1 << 16)];
        int count = 0;
        while (true)
        {
            if (count == buffer.Length)
            {
                if (buffer.Length > maxBytes) break;
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
            }
            int n = stream.Read(buffer, count, buffer.Length - count);
            if (n == 0) break;
            count += n;
        }
        if (count > maxBytes)
        {
            bytes = Array.Empty<byte>();
            problem = "is more than " + Size(maxBytes) + " long";
            return Outcome.TooLarge;
        }
        bytes = count == buffer.Length ? buffer : buffer[..count];
        return Outcome.Read;
    }

    static string TooLarge(long size, int maxBytes) => "is " + Size(size) + " long, more than the " + Size(maxBytes) + " it may have";

    static string KindName(UnixFiles.Kind kind) => kind switch
    {
        UnixFiles.Kind.Folder => "a folder",
        UnixFiles.Kind.Fifo => "a FIFO",
        UnixFiles.Kind.Device => "a device",
        UnixFiles.Kind.Socket => "a socket",
        _ => "a special file",
    };
}
