using JusticeRoad.Engine;

namespace JusticeRoad.Game.Sound;

/// <summary>Plays a track of a song into a clip: every channel's notes, each held until the
/// next note or rest, mixed at the channels' volumes.</summary>
public static class SongRenderer
{
    /// <summary>Seconds longer than any note is held.</summary>
    const float holdAll = 600f;

    public static AudioClip Render(SongDescription song, List<string> order, string name, int rate)
    {
        long rows = 0;
        foreach (string p in order) rows += song.patterns[p].length;
        var mix = new float[song.RowStart(rows, rate)];
        var cells = new List<NoteCell>((int)rows);
        var voices = new Dictionary<(ToneKey, int), float[]>();
        foreach (ChannelDescription channel in song.channels)
        {
            cells.Clear();
            foreach (string p in order)
            {
                PatternDescription pattern = song.patterns[p];
                for (int r = 0; r < pattern.length; r++) cells.Add(pattern.Cell(channel.name, r));
            }
            AddChannel(mix, song, channel, cells, rate, voices);
        }
        return SoundSynth.ToClip(name, mix, rate);
    }

    /// <summary>What a voice's samples depend on, but for its length.</summary>
    readonly record struct ToneKey(Waveform wave, float duty, float from, float to, float volume, float attack,
        float sustain, bool metallic, float vibrato, float vibratoRate)
    {
        public static ToneKey Of(ToneDescription t) =>
            new(t.wave, t.duty, t.from, t.to, t.volume, t.attack, t.sustain, t.metallic, t.vibrato, t.vibratoRate);
    }

    /// <summary>A song plays the same notes again and again: each voice of one tone and length is
    /// made once and added wherever it plays.</summary>
    static void AddChannel(float[] mix, SongDescription song, ChannelDescription channel, List<NoteCell> cells, int rate,
        Dictionary<(ToneKey, int), float[]> voices)
    {
        for (int r = 0; r < cells.Count; r++)
        {
            if (cells[r].kind != NoteCell.Kind.Note) continue;
            int end = r + 1;
            while (end < cells.Count && cells[end].kind == NoteCell.Kind.Hold) end++;
            int start = (int)song.RowStart(r, rate);
            int room = (int)song.RowStart(end, rate) - start;
            ToneDescription tone = Tone(channel, cells[r]);
            int count = Math.Min(Math.Min(room, (int)Math.Round(tone.seconds * rate)), mix.Length - start);
            if (count <= 0) continue;
            var key = (ToneKey.Of(tone), count);
            if (!voices.TryGetValue(key, out float[]? voice)) voices[key] = voice = SoundSynth.Voice(tone, count, rate);
            SoundSynth.Add(mix, start, voice);
        }
    }

    /// <summary>A tone voice holds as long as the room it has; the drums are their own length.</summary>
    internal static ToneDescription Tone(ChannelDescription channel, NoteCell cell) => channel.wave switch
    {
        Waveform.Noise => DrumKit.Tone(cell.drum, channel.volume),
        Waveform.Square => new ToneDescription
        {
            wave = Waveform.Square, duty = channel.duty, from = cell.hertz, seconds = holdAll,
            volume = channel.volume, attack = 0.002f, sustain = 0.45f,
        },
        _ => new ToneDescription
        {
            wave = Waveform.Triangle, from = cell.hertz, seconds = holdAll,
            volume = channel.volume, attack = 0.002f, sustain = 0.85f,
        },
    };
}
