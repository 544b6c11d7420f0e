/*
 * Checks the round trip of synthesised clips through one cache file kept inside a content folder
 * cut down to two songs. Tests load the library through Made: with keep it is given the cache
 * file, without keep it is given no file and so supplies freshly made sounds to compare with.
 * SameSounds and SameClip do the comparing. The tests spoil one thing at a time (the file's bytes,
 * the descriptions, the place to write to), load again, and look at both the sounds and the log. A
 * log capture is opened only after the preparing loads, so that their lines do not count.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The sounds kept between starts: read back, they are the clips synthesis makes, sample
/// for sample; a damaged file or one of other descriptions is never used, and is made over.</summary>
public sealed class SoundCacheTests : IDisposable
{
    // The effects and two short songs: enough to keep, quick to make.
    static readonly string[] songs = { "StageClear.txt", "Continue.txt" };
    /// <summary>
    /// This folder is altered by the tests: songs are deleted, one is edited, and the cache is
    /// written inside it.
    /// </summary>
    readonly ContentFolder audio = new(SoundLibrary.defaultDirectory);
    readonly string file;

    public SoundCacheTests()
    {
        // Songs outside the list go before the first load, so their tracks are null in every
        // library made here. SameSounds relies on that when it compares which tracks exist.
        foreach (string f in Directory.GetFiles(Path.Combine(audio.path, SoundLibrary.musicFolder)))
            if (Array.IndexOf(songs, Path.GetFileName(f)) < 0) File.Delete(f);
        file = Path.Combine(audio.path, "cache", SoundCache.fileName);
    }

    public void Dispose() => audio.Dispose();

    /// <summary>
    /// A null cache path means nothing is read or kept, so keep: false gives sounds that owe
    /// nothing to the file.
    /// </summary>
    SoundLibrary Made(bool keep) => SoundLibrary.Load(audio.path, keep ? file : null);

    static void SameClip(AudioClip? made, AudioClip? read)
    {
        Assert.NotNull(made);
        Assert.NotNull(read);
        // The properties are compared as one tuple, so a mismatch shows both full sets of values.
        Assert.Equal((made.name, made.sampleRate, made.channels, made.frames, made.length), (read.name, read.sampleRate, read.channels, read.frames, read.length));
        // Spans are compared whole, and a failure names the clip instead of printing its samples.
        Assert.True(made.samples.AsSpan().SequenceEqual(read.samples), made.name + "'s samples differ");
    }

    static void SameSounds(SoundLibrary made, SoundLibrary read)
    {
        // Names are sorted first, because the order in which a library lists them is not part of
        // what must match.
        Assert.Equal(made.soundNames.Order(StringComparer.Ordinal), read.soundNames.Order(StringComparer.Ordinal));
        foreach (string name in made.soundNames) SameClip(made.Sound(name), read.Sound(name));
        foreach (BgmType track in new[] { BgmType.StageClear, BgmType.Continue }) SameClip(made.Track(track), read.Track(track));
        // Covers the tracks whose songs were deleted: each must be missing from both libraries or
        // present in both.
        for (int i = 0; i < SoundLibrary.trackCount; i++) Assert.Equal(made.Track((BgmType)i) == null, read.Track((BgmType)i) == null);
        // Banks are compared by clip name only, slot by slot. The samples were already compared
        // above, under the sound names.
        foreach (string bank in made.bankNames)
            for (int i = 0; i < SoundLibrary.bankSize; i++) Assert.Equal(made.NamedBank(bank)![i]?.name, read.NamedBank(bank)![i]?.name);
    }

    [Fact]
    public void Sounds_kept_by_one_start_are_read_by_the_next_and_are_what_synthesis_makes()
    {
        SoundLibrary first = Made(keep: true);
        Assert.True(File.Exists(file));
        // Opened after the first load, so only the reading load and the one without a file are
        // listened to.
        using var log = new LogCapture();
        SoundLibrary read = Made(keep: true), made = Made(keep: false);
        SameSounds(made, read);
        SameSounds(first, read);
        // The line giving the time taken may appear. Another line that mentions sounds would mean
        // the kept file was refused or could not be written.
        Assert.DoesNotContain(log.lines, l => l.Contains("sounds", StringComparison.OrdinalIgnoreCase) && !l.StartsWith("Sounds made in ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Equal sounds alone cannot show that the file was read, as synthesis gives the same samples.
    /// A sample that synthesis does not make is therefore planted in the file and looked for after
    /// the next load.
    /// </summary>
    [Fact]
    public void What_the_file_of_the_same_descriptions_holds_is_what_the_next_start_plays()
    {
        SoundLibrary made = Made(keep: false);
        // Effects come first with the "sfx:" prefix, then the two tracks. The clips below are put
        // in the same order, and their own names must agree with this list.
        List<string> names = made.soundNames.Select(n => "sfx:" + n).Concat(new[] { "Continue", "StageClear" }).ToList();
        var clips = made.soundNames.Select(n => made.Sound(n)!).Concat(new[] { made.Track(BgmType.Continue)!, made.Track(BgmType.StageClear)! }).ToList();
        Assert.Equal(names, clips.Select(c => c.name));
        // The samples are cloned so that the mark stays out of the library already made; the last
        // assertion depends on it.
        short[] marked = (short[])clips[^1].samples.Clone();
        marked[100] = 12345;
        clips[^1] = new AudioClip(clips[^1].name, clips[^1].sampleRate, clips[^1].channels, marked);
        SoundCache.Write(file, SoundCache.Key(audio.path), clips);

        Assert.Equal(12345, Made(keep: true).Track(BgmType.StageClear)!.samples[100]);
        Assert.NotEqual(12345, made.Track(BgmType.StageClear)!.samples[100]);
    }

    public static TheoryData<string> damages => new() { "cut short", "a flipped sample", "another magic", "a wrong checksum", "a length past the end", "a byte more" };

    [Theory]
    [MemberData(nameof(damages))]
    public void A_damaged_file_is_logged_and_never_used_and_the_next_start_keeps_a_good_one(string damage)
    {
        Made(keep: true);
        byte[] bytes = File.ReadAllBytes(file);
        // These 40 bytes come before the length at offset 40 and the checksum from offset 44,
        // which the cases below reach by adding to header.
        const int header = 4 + 4 + 32;   // magic, version, key
        switch (damage)
        {
            case "cut short": bytes = bytes[..(bytes.Length / 2)]; break;
            // XOR with a value other than zero is sure to change the byte, while the file keeps
            // its size.
            case "a flipped sample": bytes[^10] ^= 0x5A; break;
            case "another magic": bytes[0] = (byte)'X'; break;
            case "a wrong checksum": bytes[header + 4 + 3] ^= 1; break;
            // The stored length grows by one while the bytes stay as they are, so it asks for more
            // than the file holds.
            case "a length past the end": BitConverter.GetBytes(BitConverter.ToInt32(bytes, header) + 1).CopyTo(bytes, header); break;
            case "a byte more": bytes = [.. bytes, 0]; break;
        }
        File.WriteAllBytes(file, bytes);

        SoundLibrary again;
        using (var log = new LogCapture())
        {
            again = Made(keep: true);
            // The line must name the file. Only its opening is checked, since the reason differs
            // with the damage.
            Assert.Contains(log.lines, l => l.StartsWith("The sounds kept in " + file + " are not used: ", StringComparison.Ordinal));
        }
        SameSounds(Made(keep: false), again);
        // Reading with the current key and names must succeed now, which shows that the load above
        // replaced the damaged file. The load without keep in between does not touch it.
        Assert.NotNull(SoundCache.Read(file, SoundCache.Key(audio.path), again.soundNames.Select(n => "sfx:" + n).Concat(new[] { "Continue", "StageClear" }).ToList()));
    }

    [Fact]
    public void Sounds_kept_from_other_descriptions_are_made_again_without_a_complaint()
    {
        Made(keep: true);
        byte[] before = SoundCache.Key(audio.path);
        // One changed word in a song is enough to change the key, so the file kept above no longer
        // belongs to these descriptions.
        audio.Edit(Path.Combine(SoundLibrary.musicFolder, "StageClear.txt"), "tempo 140", "tempo 150");
        Assert.NotEqual(before, SoundCache.Key(audio.path));

        using var log = new LogCapture();
        SoundLibrary again = Made(keep: true), made = Made(keep: false);
        SameSounds(made, again);
        // 32 rows at 4 rows a beat and 150 beats a minute last 32 * 60 / 600 = 3.2 seconds. At the
        // old tempo of 140 it would be about 3.43, so a stale clip fails here.
        Assert.Equal(32 * 60.0 / (150 * 4), again.Track(BgmType.StageClear)!.length, 3);
        Assert.DoesNotContain(log.lines, l => l.StartsWith("The sounds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_made_sounds_and_says_so()
    {
        // CreateDirectory also makes the parent folder, so the write fails because of the name
        // being taken and not because of a missing folder.
        Directory.CreateDirectory(file);   // a folder where the file would go
        using var log = new LogCapture();
        SoundLibrary sounds = Made(keep: true);
        SameSounds(Made(keep: false), sounds);
        Assert.Contains(log.lines, l => l.StartsWith("The sounds could not be kept in " + file, StringComparison.Ordinal));
    }
}
