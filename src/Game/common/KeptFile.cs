using System.IO.Compression;
using System.Security.Cryptography;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A file of work kept between runs (the drawn fighter sheets, the made sounds): a magic,
/// a version, the key of what it was made from, the body's length and checksum, then the body,
/// deflated or as it is. The body is checked whole before anything in it is used; a file that
/// fails is logged, and the caller makes the work again and keeps it anew. A file of another key
/// is no fault: it is only older. A half-written file never takes the old one's place.</summary>
public sealed class KeptFile
{
    readonly byte[] magic;
    readonly int version, maxBody;
    readonly bool deflated;
    readonly string what, again, nextAgain;

    /// <param name="what">What the file keeps, as the log names it ("The fighter sheets").</param>
    /// <param name="again">What the game does without it ("they are drawn again").</param>
    /// <param name="nextAgain">What the next start does when it could not be written ("the next start draws them again").</param>
    public KeptFile(string magic, int version, int maxBody, bool deflated, string what, string again, string nextAgain)
    {
        this.magic = System.Text.Encoding.ASCII.GetBytes(magic);
        this.version = version;
        this.maxBody = maxBody;
        this.deflated = deflated;
        this.what = what;
        this.again = again;
        this.nextAgain = nextAgain;
    }

    /// <summary>The body, or null when the file is missing, of another key, or fails a check (logged).</summary>
    public byte[]? Read(string file, byte[] key)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(what + " kept in " + file + " can't be read (" + e.Message + "); " + again + ".");
            return null;
        }
        int head = magic.Length + 4 + key.Length + 4 + 32;
        if (bytes.Length < head || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic)
            || BitConverter.ToInt32(bytes, magic.Length) != version)
            return Unusable(file, "it is no file of this version");
        if (!bytes.AsSpan(magic.Length + 4, key.Length).SequenceEqual(key)) return null;
        int length = BitConverter.ToInt32(bytes, magic.Length + 4 + key.Length);
        if (length < 0 || length > maxBody) return Unusable(file, "its length is out of range");
        byte[] body;
        if (deflated)
        {
            body = new byte[length];
            try
            {
                using var inflate = new DeflateStream(new MemoryStream(bytes, head, bytes.Length - head), CompressionMode.Decompress);
                inflate.ReadExactly(body);
                if (inflate.ReadByte() != -1) return Unusable(file, "it runs on past its length");
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
            {
                return Unusable(file, "it is damaged");
            }
        }
        else
        {
            if (bytes.Length - head != length) return Unusable(file, "it is not as long as it says");
            body = bytes[head..];
        }
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(head - 32, 32))) return Unusable(file, "its checksum is wrong");
        return body;
    }

    /// <summary>Logs why a kept file is not used; null, for the caller's return.</summary>
    public T? Unusable<T>(string file, string why) where T : class
    {
        Log.Warning(what + " kept in " + file + " are not used: " + why + "; " + again + ".");
        return null;
    }

    byte[]? Unusable(string file, string why) => Unusable<byte[]>(file, why);

    /// <summary>Keeps the body for the next run; a failure is logged and changes nothing else.</summary>
    public void Write(string file, byte[] key, byte[] body)
    {
        string temp = file + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(magic);
                stream.Write(BitConverter.GetBytes(version));
                stream.Write(key);
                stream.Write(BitConverter.GetBytes(body.Length));
                stream.Write(SHA256.HashData(body));
                if (deflated)
                {
                    using var deflate = new DeflateStream(stream, CompressionLevel.Fastest);
                    deflate.Write(body);
                }
                else stream.Write(body);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(what + " could not be kept in " + file + " (" + e.Message + "); " + nextAgain + ".");
            try { File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
        }
    }
}
