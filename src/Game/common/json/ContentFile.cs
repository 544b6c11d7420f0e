using System.Text;
using System.Text.Unicode;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Reads a designer file where it enters the game: a plain file of at most
/// <see cref="sizeLimit"/> bytes (<see cref="BoundedFile"/>), so a huge file, a device or a pipe
/// never stalls the start. A JSON file's texts are checked for UTF-8 with their paths by
/// <see cref="DesignerJsonScan"/>; a text file is refused whole, with the place of the first bad
/// byte, so bytes that are not UTF-8 are never silently replaced.</summary>
public static class ContentFile
{
    /// <summary>The largest designer file read; the biggest shipped one is under 20 KB.</summary>
    public const int sizeLimit = 1 << 20;

    static readonly UTF8Encoding strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's bytes without a byte order mark; none, with the reason told to
    /// <paramref name="fail"/>, when it is missing, empty, no plain file or too big.</summary>
    public static byte[]? ReadBytes(string file, Action<string> fail, int limit = sizeLimit)
    {
        switch (BoundedFile.TryRead(file, limit, out byte[] bytes, out string problem))
        {
            case BoundedFile.Outcome.Read:
                break;
            case BoundedFile.Outcome.Missing:
                fail("is missing");
                return null;
            default:
                fail(problem);
                return null;
        }
        int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        if (bytes.Length == start) { fail("is empty"); return null; }
        return start > 0 ? bytes[start..] : bytes;
    }

    /// <summary>The text of a file that is not JSON (a song, a language), read as
    /// <see cref="ReadBytes"/> reads it; none when any byte is not UTF-8.</summary>
    public static string? ReadText(string file, Action<string> fail, int limit = sizeLimit)
    {
        byte[]? bytes = ReadBytes(file, fail, limit);
        if (bytes == null) return null;
        if (NotUtf8(bytes) is { } message) { fail(message); return null; }
        return strict.GetString(bytes);
    }

    /// <summary>Where the first byte that is not UTF-8 stands ("byte 12 (line 3) is not UTF-8"); none when all are.</summary>
    public static string? NotUtf8(ReadOnlySpan<byte> bytes) =>
        BadByte(bytes) is { } bad ? "byte " + bad + " (line " + (bytes[..bad].Count((byte)'\n') + 1) + ") is not UTF-8" : null;

    /// <summary>The offset of the first byte that is not part of a UTF-8 character; none when all are.</summary>
    public static int? BadByte(ReadOnlySpan<byte> bytes)
    {
        if (Utf8.IsValid(bytes)) return null;
        int at = 0;
        while (at < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes[at..], out _, out int used) != System.Buffers.OperationStatus.Done) return at;
            at += used;
        }
        return at;
    }
}
