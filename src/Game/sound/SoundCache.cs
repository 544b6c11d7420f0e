using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Sound;

/// <summary>The made sounds and tracks kept in one file between runs, so a start after the first
/// reads their samples instead of synthesising them. The file is keyed by the game's build and
/// every byte of the audio descriptions: any change makes them afresh. Its samples are kept as
/// they are (they barely deflate, and inflating costs what it saves).</summary>
public static class SoundCache
{
    // A file per kind of build, as for the fighter sheets.
#if DEBUG
    public const string fileName = "sounds-debug.bin";
#else
    public const string fileName = "sounds.bin";
#endif
    const int maxName = 256, maxChannels = 8;
    static readonly KeptFile kept = new("JRSD", version: 1, maxBody: 256 << 20, deflated: false,
        "The sounds", "they are made again", "the next start makes them again");

    /// <summary>The key of the clips this build makes from the descriptions in <paramref name="audioFolder"/>:
    /// the sound file and the song files, every byte.</summary>
    public static byte[] Key(string audioFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        var files = new List<string> { SoundLibrary.soundFile };
        string music = Path.Combine(audioFolder, SoundLibrary.musicFolder);
        if (Directory.Exists(music))
        {
            string[] songs = Directory.GetFiles(music, "*.txt");
            Array.Sort(songs, StringComparer.Ordinal);
            foreach (string song in songs) files.Add(SoundLibrary.musicFolder + "/" + Path.GetFileName(song));
        }
        foreach (string file in files)
        {
            string path = Path.Combine(audioFolder, file);
            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
            if (File.Exists(path)) hash.AppendData(File.ReadAllBytes(path));
        }
        return hash.GetHashAndReset();
    }

    /// <summary>The clips of the given names in that order, or null when the file is missing, of
    /// another key, or fails a check (logged).</summary>
    public static AudioClip[]? Read(string file, byte[] key, IReadOnlyList<string> names)
    {
        byte[]? body = kept.Read(file, key);
        if (body == null) return null;
        try
        {
            return Parse(new BinaryReader(new MemoryStream(body), Encoding.UTF8), names, out string why) ?? kept.Unusable<AudioClip[]>(file, why);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException)
        {
            return kept.Unusable<AudioClip[]>(file, "it is cut short");
        }
    }

    static AudioClip[]? Parse(BinaryReader r, IReadOnlyList<string> names, out string why)
    {
        why = "it holds other sounds";
        if (r.ReadInt32() != names.Count) return null;
        var clips = new AudioClip[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (Name(r) != names[i]) return null;
            int rate = r.ReadInt32(), channels = r.ReadInt32(), count = r.ReadInt32();
            why = names[i] + " is out of range";
            if (rate < 1 || channels < 1 || channels > maxChannels || count < 0 || (long)count * 2 > r.BaseStream.Length - r.BaseStream.Position) return null;
            var samples = new short[count];
            r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            clips[i] = new AudioClip(names[i], rate, channels, samples);
        }
        why = "it runs on past its sounds";
        return r.BaseStream.Position == r.BaseStream.Length ? clips : null;
    }

    static string Name(BinaryReader r)
    {
        int length = r.ReadInt32();
        if (length < 0 || length > maxName) return "";
        return Encoding.UTF8.GetString(r.ReadBytes(length));
    }

    /// <summary>Keeps the clips for the next start; a failure is logged and changes nothing else.</summary>
    public static void Write(string file, byte[] key, IReadOnlyList<AudioClip> clips)
    {
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(clips.Count);
            foreach (AudioClip clip in clips)
            {
                byte[] name = Encoding.UTF8.GetBytes(clip.name);
                w.Write(name.Length);
                w.Write(name);
                w.Write(clip.sampleRate);
                w.Write(clip.channels);
                w.Write(clip.samples.Length);
                w.Write(MemoryMarshal.AsBytes(clip.samples.AsSpan()));
            }
        }
        kept.Write(file, key, body.ToArray());
    }
}
