/*
 * Turns the text of a song file into the SongDescription that SongRenderer plays. Parse goes
 * through the lines once and picks a handler by each line's first word; the handlers fill one
 * shared song, and the pattern opened last is the only other state carried between lines. Order
 * counts: a channel must stand above its rows, and a pattern above the tracks that name it. Check
 * looks over the whole song once the last line is in.
 */
using System.Globalization;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Sound;

/// <summary>Reads a song file. Line by line, ';' starts a comment:
/// <code>
/// tempo 150 4                     beats a minute, rows a beat
/// channel lead square 0.22 0.5    name, wave, volume, duty
/// pattern A                       the rows of the channels follow, '|' marks bars
/// lead  C5 - E5 . | G5 - - -      a note, '-' holds it a row, '.' rests
/// drums k . h . s . h .           on a noise channel: k kick, s snare, h hat
/// track Stage01Loop A A B         a BgmType and its patterns in order
/// </code>
/// A bad line or token is reported with the file and line and skipped (a bad note rests).</summary>
public static class SongText
{
    /// <summary>
    /// Keeps numbers the same under any system culture: 0.5 is read with its dot even where a comma
    /// is usual.
    /// </summary>
    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    public static SongDescription Parse(string text, string file)
    {
        var song = new SongDescription();
        PatternDescription? pattern = null;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting at '\n' leaves the '\r' of Windows line ends, which the trim in
            // StripComment removes; a line holding only a comment comes back empty.
            string line = StripComment(lines[i]);
            if (line.Length == 0) continue;
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var at = new Where(file, i + 1);
            switch (words[0])
            {
                case "tempo": Tempo(song, words, at); break;
                case "channel": Channel(song, words, at); break;
                // A refused pattern line sets this to null, so the rows below it are reported
                // instead of being added to the pattern before.
                case "pattern": pattern = Pattern(song, words, at); break;
                case "track": Track(song, words, at); break;
                // Any other first word is looked up as a channel name, so a channel named like a
                // keyword can't be given rows.
                default: Rows(song, pattern, words, at); break;
            }
        }
        Check(song, file);
        return song;
    }

    readonly record struct Where(string file, int line)
    {
        public void Report(string message) => SoundLibrary.Report(file, "line " + line, message);
    }

    static string StripComment(string line)
    {
        int cut = line.IndexOf(';');
        return (cut >= 0 ? line[..cut] : line).Trim();
    }

    /// <summary>
    /// The song has one tempo, so the last good line sets it for every track; a bad line changes
    /// neither value.
    /// </summary>
    static void Tempo(SongDescription song, string[] w, Where at)
    {
        if (w.Length == 3 && Number(w[1], out float bpm) && bpm >= 30f && bpm <= 400f
            && int.TryParse(w[2], NumberStyles.None, invariant, out int rows) && rows >= 1 && rows <= 16)
        {
            song.tempo = bpm;
            song.rowsPerBeat = rows;
        }
        else at.Report("tempo needs beats a minute (30-400) and rows a beat (1-16)");
    }

    static void Channel(SongDescription song, string[] w, Where at)
    {
        if (w.Length < 4)
        {
            at.Report("channel needs a name, a wave (square, triangle, noise) and a volume");
            // With a name but no wave or volume the channel is still added with its default
            // values, so its rows find it.
            if (w.Length < 2) return;
        }
        var c = new ChannelDescription { name = w[1] };
        // Enum.TryParse also takes plain numbers, even ones that match no wave; IsDefined turns
        // those away.
        if (w.Length > 2 && (!Enum.TryParse(w[2], true, out c.wave) || !Enum.IsDefined(c.wave)))
        {
            at.Report(LogText.Quote(w[2]) + " is no wave (square, triangle, noise)");
            c.wave = Waveform.Square;
        }
        // A failed parse has already written to c.volume through the out parameter, so the
        // fallback has to be set again here; the same goes for the duty.
        if (w.Length > 3 && (!Number(w[3], out c.volume) || c.volume <= 0f || c.volume > 1f))
        {
            at.Report("volume " + LogText.Quote(w[3]) + " is not above 0 and up to 1");
            c.volume = 0.25f;
        }
        if (w.Length > 4 && (!Number(w[4], out c.duty) || c.duty <= 0f || c.duty >= 1f))
        {
            at.Report("duty " + LogText.Quote(w[4]) + " is not between 0 and 1");
            c.duty = 0.5f;
        }
        if (song.channels.Exists(x => x.name == c.name)) at.Report("channel " + LogText.Quote(c.name) + " is given twice");
        else song.channels.Add(c);
    }

    static PatternDescription? Pattern(SongDescription song, string[] w, Where at)
    {
        if (w.Length != 2)
        {
            at.Report("pattern needs one name");
            return null;
        }
        var p = new PatternDescription { name = w[1] };
        // A repeated name still returns the new pattern, which the song doesn't hold: its rows are
        // read and checked for bad tokens but never reach the first pattern.
        if (!song.patterns.TryAdd(p.name, p)) at.Report("pattern " + LogText.Quote(p.name) + " is given twice");
        return p;
    }

    static void Track(SongDescription song, string[] w, Where at)
    {
        if (w.Length < 3 || !Enum.TryParse(w[1], false, out BgmType track) || !Enum.IsDefined(track) || track == BgmType.None)
        {
            at.Report("track needs a music track name and at least one pattern");
            return;
        }
        var order = new List<string>(w.Length - 2);
        for (int i = 2; i < w.Length; i++)
        {
            // Only names already in song.patterns get into the order, so Check and SongRenderer
            // can index the dictionary without a test. If none is known, the track is added with
            // an empty order, which SoundLibrary passes over.
            if (song.patterns.ContainsKey(w[i])) order.Add(w[i]);
            else at.Report("no pattern " + LogText.Quote(w[i]) + " before this line");
        }
        song.tracks.Add((track, order));
    }

    static void Rows(SongDescription song, PatternDescription? pattern, string[] w, Where at)
    {
        ChannelDescription? channel = song.channels.Find(c => c.name == w[0]);
        if (channel == null || pattern == null)
        {
            at.Report(channel == null ? LogText.Quote(w[0]) + " is no channel or keyword" : "rows before any pattern");
            return;
        }
        // A second line for the same channel in one pattern adds to its rows, so a long part can
        // be split over several lines.
        if (!pattern.rows.TryGetValue(channel.name, out List<NoteCell>? rows))
            pattern.rows[channel.name] = rows = new List<NoteCell>(64);
        for (int i = 1; i < w.Length; i++)
        {
            if (w[i] == "|") continue;
            // A bad token still takes up one row, as a rest, so the notes after it keep their
            // time.
            rows.Add(Cell(w[i], channel.wave, at));
        }
    }

    static NoteCell Cell(string token, Waveform wave, Where at)
    {
        if (token == "-") return NoteCell.hold;
        if (token == ".") return NoteCell.rest;
        if (wave == Waveform.Noise)
        {
            if (token.Length == 1 && DrumKit.IsDrum(token[0])) return new NoteCell(NoteCell.Kind.Note, 0f, token[0]);
            at.Report(LogText.Quote(token) + " is no drum (k, s, h)");
            return NoteCell.rest;
        }
        if (NoteName.TryHertz(token, out float hertz)) return new NoteCell(NoteCell.Kind.Note, hertz);
        at.Report(LogText.Quote(token) + " is no note (C4, F#3, Bb5)");
        return NoteCell.rest;
    }

    /// <summary>Every channel of a pattern has the same number of rows, and every track plays.</summary>
    /// <summary>The longest a track may play: its clip is made whole at start-up.</summary>
    public const int maxTrackSeconds = 600;

    /// <summary>
    /// Runs after all lines because a tempo line may stand below the tracks whose length depends on
    /// it.
    /// </summary>
    static void Check(SongDescription song, string file)
    {
        foreach (PatternDescription p in song.patterns.Values)
        {
            int n = p.length;
            // Uneven channels are only reported; the pattern stays in the song.
            foreach (var (channel, rows) in p.rows)
                if (rows.Count != n)
                    SoundLibrary.Report(file, "pattern " + p.name, channel + " has " + rows.Count + " rows, the pattern " + n);
        }
        foreach (var (track, order) in song.tracks)
        {
            if (order.Count == 0) SoundLibrary.Report(file, "track " + track, "plays no pattern");
            long rows = 0;
            foreach (string p in order) rows += song.patterns[p].length;
            // Rows divided by rows a minute, times 60: at tempo 150 with 4 rows a beat, 600 rows
            // pass a minute, so 64 rows last 6.4 s and 6000 rows just reach the limit.
            double seconds = rows * 60.0 / (song.tempo * song.rowsPerBeat);
            if (seconds <= maxTrackSeconds) continue;
            SoundLibrary.Report(file, "track " + track, "lasts " + seconds.ToString("0", invariant) + " s, over the " + maxTrackSeconds + " s a track may last; left out");
            // Emptying the order is what leaves the track out, as SoundLibrary skips empty ones.
            // It also leaves song.tracks itself unchanged while the loop runs over it.
            order.Clear();
        }
        float sum = 0f;
        foreach (ChannelDescription c in song.channels) sum += c.volume;
        if (sum > 1f) SoundLibrary.Report(file, "channels", "volumes add up to " + sum.ToString("0.##", invariant) + "; above 1 the mix clips");
    }

    /// <summary>
    /// TryParse accepts NaN and infinity. NaN would slip past the volume and duty tests, since
    /// every comparison with it is false, so only finite values pass.
    /// </summary>
    static bool Number(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, invariant, out value) && float.IsFinite(value);
}
