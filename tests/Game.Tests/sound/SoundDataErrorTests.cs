/*
 * Feeds faulty sound data to the song parser and the library loader and checks the message each
 * fault gives. Song cases change one piece of a small song held here and parse it directly; sound
 * file cases change one piece of sounds.json in a copied folder and load the whole library. Each
 * case must name the place of the fault and leave the rest usable. Further tests pin down clean
 * parsing, note pitches and the loudness rule.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>Broken sound data is reported with its file and the line or path of the fault, and the
/// rest of the data still makes its sounds.</summary>
public sealed class SoundDataErrorTests : IDisposable
{
    readonly Art.ContentFolder copy = new(SoundLibrary.defaultDirectory);

    string folder => copy.path;

    public void Dispose() => copy.Dispose();

    const string song = """
        tempo 120 4
        channel lead square 0.3 0.5
        channel drums noise 0.2
        pattern A
        lead  C4 - E4 . | G4 - - .
        drums k . h . | s . h .
        track Title A A
        """;

    /// <summary>
    /// Each case holds the text to find, its replacement and the message expected after the file
    /// name. Raising lead to 0.9 beside the drums' 0.2 gives the 1.1 reported. The last two cases
    /// check how bad words are quoted: a control character is written out as an escape, and a word
    /// of 100 letters is cut to 60 with dots after it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSongs => new()
    {
        { "lead  C4 - E4 . | G4 - - .", "lead  C4 - H4 . | G4 - - .", "line 5: 'H4' is no note" },
        { "drums k . h . | s . h .", "drums k . x . | s . h .", "line 6: 'x' is no drum" },
        { "drums k . h . | s . h .", "drums k . h . | s . h", "pattern A: drums has 7 rows, the pattern 8" },
        { "lead  C4", "lede  C4", "line 5: 'lede' is no channel" },
        { "track Title A A", "track Titel A A", "line 7: track needs a music track name" },
        { "track Title A A", "track Title A B", "line 7: no pattern 'B'" },
        { "tempo 120 4", "tempo 120", "line 1: tempo needs" },
        { "channel lead square 0.3 0.5", "channel lead saw 0.3 0.5", "line 2: 'saw' is no wave" },
        { "channel lead square 0.3 0.5", "channel lead square 0.9 0.5", "channels: volumes add up to 1.1" },
        { "lead  C4 - E4 .", "lead  C4 - \u001b[2J .", @"line 5: '\u001b[2J' is no note" },
        { "track Title A A", "track Title A " + new string('Z', 100), "line 7: no pattern '" + new string('Z', 60) + "...'" },
    };

    [Theory]
    [MemberData(nameof(BrokenSongs))]
    public void A_broken_song_line_is_reported_with_its_file_and_line(string from, string to, string expected)
    {
        using var log = new LogCapture();
        SongDescription parsed = SongText.Parse(song.Replace(from, to), "Title.txt");
        Assert.True(log.Contains("Title.txt " + expected), string.Join("\n", log.lines));
        // One fault gives one line, with no further complaints following from it.
        Assert.Single(log.lines);
        // The pattern outlives each fault, even one in its own rows.
        Assert.True(parsed.patterns.ContainsKey("A"));
    }

    [Fact]
    public void A_clean_song_parses_its_notes_holds_and_rests()
    {
        using var log = new LogCapture();
        SongDescription s = SongText.Parse(song, "Title.txt");
        Assert.Empty(log.lines);
        PatternDescription a = s.patterns["A"];
        Assert.Equal(8, a.length);
        // Compared to one decimal, since the pitch is a rounded float.
        Assert.Equal(261.63f, a.Cell("lead", 0).hertz, 1);
        Assert.Equal(NoteCell.Kind.Hold, a.Cell("lead", 1).kind);
        Assert.Equal(NoteCell.Kind.Rest, a.Cell("lead", 3).kind);
        // Row 4 is the first after the bar sign, so this fails if the sign is counted as a row.
        Assert.Equal('s', a.Cell("drums", 4).drum);
        Assert.Equal(BgmType.Title, s.tracks[0].track);
        Assert.Equal(new[] { "A", "A" }, s.tracks[0].order);
    }

    /// <summary>
    /// An octave up doubles the pitch, as A4 and A5 show, and a sharp equals the flat of the note
    /// above it, as C#4 and Db4 show.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C#4", 277.18)]
    [InlineData("Db4", 277.18)]
    [InlineData("B1", 61.74)]
    public void Note_names_give_their_pitch(string note, double hertz)
    {
        Assert.True(NoteName.TryHertz(note, out float h));
        Assert.Equal(hertz, h, 1);
    }

    /// <summary>
    /// C9 is formed like a good name and is still refused, so the octave has an upper bound. C#
    /// lacks its octave, and c4x has a letter left over.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C9")]
    [InlineData("C#")]
    [InlineData("c4x")]
    public void Bad_note_names_are_refused(string note) => Assert.False(NoteName.TryHertz(note, out _));

    /// <summary>
    /// The text to find is copied from the shipped sounds.json, spaces included, so a change to the
    /// layout of that file must be followed here. An empty replacement removes the entry, to test
    /// the message for something missing.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSoundFiles => new()
    {
        { "\"Select\":   { \"tones\": [ { \"duty\"", "\"Select\":   { \"tones\": [ { \"dutty\"", "$.sounds.Select.tones[0].dutty" },
        { "\"wave\": \"Triangle\", \"from\": 1320", "\"wave\": \"Sine\", \"from\": 1320", "$.sounds.Text.tones[0].wave" },
        { "\"from\": 1760, \"seconds\": 0.035", "\"from\": 1760, \"seconds\": 9", "$.sounds.Select.tones[0].seconds: 9 is outside" },
        { "\"onTip\": \"Tip\",", "\"onTipp\": \"Tip\",", "$.slots.onTipp: no sound slot" },
        { "\"onTip\": \"Tip\",", "", "$.slots: has no sound for onTip" },
        { "\"onTitle\": \"Title\"", "\"onTitle\": \"Titel\"", "$.slots.onTitle: no sound 'Titel'" },
        { "\"Jump\": \"JumpLight\", ", "", "$.banks.Light: has no sound for Jump" },
        { "\"Jump\": \"JumpLight\"", "\"Jumpp\": \"JumpLight\"", "$.banks.Light.Jumpp: no character sound slot" },
        { "\"Tovin\": \"Light\"", "\"Tovim\": \"Light\"", "$.fighters.Tovim: no character" },
        { "\"Tovin\": \"Light\"", "\"Tovin\": \"Lite\"", "$.fighters.Tovin: no bank 'Lite'" },
        { "\"defaultBank\": \"Medium\"", "\"defaultBank\": \"Middle\"", "$.defaultBank: no bank 'Middle'" },
    };

    [Theory]
    [MemberData(nameof(BrokenSoundFiles))]
    public void A_broken_sound_file_is_reported_with_the_path_to_the_fault(string from, string to, string expected)
    {
        string file = Path.Combine(folder, SoundLibrary.soundFile);
        string text = File.ReadAllText(file);
        // Without this check, a case whose text is no longer in the file would change nothing and
        // fail later with a misleading message.
        Assert.Contains(from, text);
        // Only the first occurrence is replaced, since the same text may stand elsewhere and a
        // second fault would blur the case.
        int at = text.IndexOf(from, StringComparison.Ordinal);
        File.WriteAllText(file, text[..at] + to + text[(at + from.Length)..]);
        using var log = new LogCapture();
        SoundLibrary lib = SoundLibrary.Load(folder);
        Assert.True(log.Contains("sounds.json " + expected), string.Join("\n", log.lines));
        // This track comes from a song and not from the broken file, so it must still be made.
        Assert.NotNull(lib.Track(BgmType.GameOver));
    }

    [Fact]
    public void Loudness_is_judged_by_the_voices_sounding_at_once()
    {
        // The second tone starts at 0.1 seconds, just as the first ends, so they never sound
        // together and the loudest moment is 0.6, not the sum of 1.2.
        var arpeggio = new SoundDescription { tones = {
            new ToneDescription { volume = 0.6f, seconds = 0.1f },
            new ToneDescription { volume = 0.6f, delay = 0.1f, seconds = 0.1f } } };
        Assert.Equal(0.6f, SoundCheck.LoudestMoment(arpeggio), 3);
        // Now both sound from 0.05 to 0.1 seconds, and 0.6 + 0.6 = 1.2.
        arpeggio.tones[1].delay = 0.05f;
        Assert.Equal(1.2f, SoundCheck.LoudestMoment(arpeggio), 3);
        using var log = new LogCapture();
        Assert.False(SoundCheck.Check(arpeggio, "x.json", "$.sounds.X"));
        Assert.True(log.Contains("x.json $.sounds.X.tones: volumes sounding at once add up to 1.2"));
    }
}
