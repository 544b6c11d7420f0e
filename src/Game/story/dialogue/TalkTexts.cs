using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The texts the talks are built from and broken into, each made once: a talk started
/// again, or built again for the same players, reads what was made the first time. The texts
/// come from the language files and the few tags and players there are, so they stay few. Scenes
/// run side by side in the tests, so each set is locked while it is read or filled.</summary>
public static class TalkTexts
{
    /// <summary>What a line's tags say, read once per line.</summary>
    public readonly record struct TaggedLine(LineVoice voice, int speaker, bool silent, LineThen then, string untagged, string text);

    public enum LineVoice { Same, Player, Boss, Info }
    public enum LineThen { End, Damage, Life }

    static readonly Dictionary<(string, string), string> joined = new();
    static readonly Dictionary<string, string> shownPlain = new(StringComparer.Ordinal), shownUpper = new(StringComparer.Ordinal);
    static readonly Dictionary<string, (string line, string rest)> split = new(StringComparer.Ordinal);
    // The font by its number: a key of our own enumeration would make its comparer at the
    // first line read twice, in the middle of play.
    static readonly Dictionary<(string, int, int), TaggedLine> tagged = new();

    /// <summary><paramref name="a"/> followed by <paramref name="b"/>.</summary>
    public static string Join(string a, string b)
    {
        if (b.Length == 0) return a;
        if (a.Length == 0) return b;
        lock (joined)
        {
            if (!joined.TryGetValue((a, b), out string? both)) joined[(a, b)] = both = a + b;
            return both;
        }
    }

    public static string Join(string a, string b, string c) => Join(Join(a, b), c);

    /// <summary>A talk's text as the box shows it: written line breaks made real, and in
    /// capitals when <paramref name="upper"/>.</summary>
    public static string Shown(string content, bool upper)
    {
        Dictionary<string, string> made = upper ? shownUpper : shownPlain;
        lock (made)
        {
            if (made.TryGetValue(content, out string? shown)) return shown;
            shown = content.Replace("\\n", "\n", StringComparison.Ordinal);
            if (upper) shown = shown.ToUpperInvariant();
            made[content] = shown;
            return shown;
        }
    }

    /// <summary>The first line of <paramref name="block"/> and what follows its break.</summary>
    public static (string line, string rest) Split(string block)
    {
        lock (split)
        {
            if (split.TryGetValue(block, out var parts)) return parts;
            int end = block.IndexOf('\n');
            parts = end < 0 ? (block, "") : (block[..end], block[(end + 1)..]);
            split[block] = parts;
            return parts;
        }
    }

    /// <summary>A line's tags read in their order and taken out, and what is left broken into
    /// rows of <paramref name="rowWidth"/> pixels in <paramref name="font"/> (0 breaks nothing).</summary>
    public static TaggedLine Tagged(string line, int rowWidth, UiFont font)
    {
        lock (tagged)
            if (tagged.TryGetValue((line, rowWidth, (int)font), out TaggedLine known)) return known;
        string text = line;
        LineVoice voice = LineVoice.Same;
        int speaker = -1;
        if (TalkTags.Take(ref text, TalkTags.player))
        {
            voice = LineVoice.Player;
            for (int i = 0; i < TalkTags.speakers.Length; i++)
            {
                if (!TalkTags.Take(ref text, TalkTags.speakers[i])) continue;
                speaker = i;
                break;
            }
        }
        else if (TalkTags.Take(ref text, TalkTags.boss)) voice = LineVoice.Boss;
        else if (TalkTags.Take(ref text, TalkTags.info)) voice = LineVoice.Info;
        bool silent = TalkTags.Take(ref text, TalkTags.silent);
        LineThen then = LineThen.End;
        if (TalkTags.Take(ref text, TalkTags.damage)) then = LineThen.Damage;
        else if (TalkTags.Take(ref text, TalkTags.life)) then = LineThen.Life;
        string shown = rowWidth > 0 ? TextWrap.Wrap(text, rowWidth, font) : text;
        var read = new TaggedLine(voice, speaker, silent, then, text, shown);
        lock (tagged) tagged[(line, rowWidth, (int)font)] = read;
        return read;
    }
}
