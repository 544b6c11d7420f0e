using System.Text;
using System.Text.Unicode;

namespace JusticeRoad.Game;

/// <summary>Reads a designer file where it enters the game: a plain file of at most
/// <see cref="sizeLimit"/> bytes, in UTF-8. Anything else is refused with the reason, so a huge
/// file, a device or a pipe never stalls the start, and bytes that are not UTF-8 are never
/// silently replaced.</summary>
public static class ContentFile
{
    /// <summary>The largest designer file read; the biggest shipped one is under 20 KB.</summary>
    public const int sizeLimit = 1 << 20;

    static readonly UTF8Encoding strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's bytes without a byte order mark; none, with the reason told to
    /// <paramref name="fail"/>, when it can't be read, is no plain file, is too big or is not UTF-8.</summary>
    public static byte[]? ReadBytes(string file, Action<string> fail, int limit = sizeLimit)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) { fail("is missing"); return null; }
            // A pipe or a device reports no length: refused before opening, which could block.
            if (info.Length == 0) { fail("is empty or not a plain file"); return null; }
            if (info.Length > limit) { fail("is " + info.Length + " bytes, over the limit of " + limit); return null; }
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            bytes = new byte[limit + 1];
            int read = 0, n;
            while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0) read += n;
            if (read > limit) { fail("is over the limit of " + limit + " bytes"); return null; }
            Array.Resize(ref bytes, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            fail("can't be read: " + e.Message);
            return null;
        }
        int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        if (start > 0) bytes = bytes[start..];
        if (BadByte(bytes) is { } bad)
        {
            fail("byte " + bad + " (line " + LineOf(bytes, bad) + ") is not UTF-8");
            return null;
        }
        return bytes;
    }

    /// <summary>The file's text, read as <see cref="ReadBytes"/> reads it.</summary>
    public static string? ReadText(string file, Action<string> fail, int limit = sizeLimit) =>
        ReadBytes(file, fail, limit) is { } bytes ? strict.GetString(bytes) : null;

    /// <summary>The offset of the first byte that is not part of a UTF-8 character; none when all are.</summary>
    public static int? BadByte(ReadOnlySpan<byte> bytes)
    {
        if (Utf8.IsValid(bytes)) return null;
        int at = 0;
        while (at < bytes.Length)
        {
            if (System.Text.Rune.DecodeFromUtf8(bytes[at..], out _, out int used) != System.Buffers.OperationStatus.Done) return at;
            at += used;
        }
        return at;
    }

    static int LineOf(ReadOnlySpan<byte> bytes, int offset) => bytes[..offset].Count((byte)'\n') + 1;
}
