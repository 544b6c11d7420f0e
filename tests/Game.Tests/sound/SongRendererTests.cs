using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>A song's voices are made once per tone and length and added wherever they play: the
/// song must sound exactly as its notes made one by one, added where they start.</summary>
public sealed class SongRendererTests
{
    // Three squares play the same notes: lead and echo differ only in volume, echo and high only
    // in duty; held and short notes of one pitch differ in length; the last notes run into the
    // song's end.
    const string song = """
        tempo 150 4
        channel lead square 0.25 0.5
        channel echo square 0.15 0.5
        channel high square 0.15 0.25
        channel bass triangle 0.2
        channel drums noise 0.2
        pattern A
        lead  C4 - C4 . | C4 - - - | E4 C4 C4 . | C4 . C4 -
        echo  C4 - C4 . | . C4 - - | E4 C4 . . | C4 C4 . C4
        high  C4 - C4 . | C4 - - - | E4 C4 C4 . | C4 . C4 -
        bass  C2 - - - | C2 - - - | G2 - C2 - | C2 - - -
        drums k . h . | s . h . | k k h . | s . h h
        track Title A A
        """;

    static float[] NoteByNote(SongDescription s, List<string> order, int rate)
    {
        long rows = 0;
        foreach (string p in order) rows += s.patterns[p].length;
        var mix = new float[s.RowStart(rows, rate)];
        foreach (ChannelDescription channel in s.channels)
        {
            var cells = new List<NoteCell>();
            foreach (string p in order)
                for (int r = 0; r < s.patterns[p].length; r++) cells.Add(s.patterns[p].Cell(channel.name, r));
            for (int r = 0; r < cells.Count; r++)
            {
                if (cells[r].kind != NoteCell.Kind.Note) continue;
                int end = r + 1;
                while (end < cells.Count && cells[end].kind == NoteCell.Kind.Hold) end++;
                int start = (int)s.RowStart(r, rate), room = (int)s.RowStart(end, rate) - start;
                ToneDescription tone = SongRenderer.Tone(channel, cells[r]);
                SoundSynth.AddTone(mix, tone, start, Math.Min(room, (int)Math.Round(tone.seconds * rate)), rate);
            }
        }
        return mix;
    }

    [Fact]
    public void A_song_sounds_as_its_notes_made_one_by_one()
    {
        using var log = new LogCapture();
        SongDescription s = SongText.Parse(song, "Title.txt");
        Assert.Empty(log.lines);
        var (_, order) = s.tracks[0];
        const int rate = SoundSynth.sampleRate;
        short[] expected = SoundSynth.ToClip("Title", NoteByNote(s, order, rate), rate).samples;
        short[] made = SongRenderer.Render(s, order, "Title", rate).samples;
        Assert.Equal(expected.Length, made.Length);
        Assert.True(expected.AsSpan().SequenceEqual(made), "the samples differ first at " + expected.AsSpan().CommonPrefixLength(made));
    }
}
