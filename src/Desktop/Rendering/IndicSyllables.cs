namespace JusticeRoad.Desktop;

/// <summary>The drawing order of Devanagari, Bengali and Gurmukhi syllables. The wide glyphs of
/// their vowel signs are drawn over the letter before them, which already puts a sign that stands
/// before its consonant (Hindi's i, Bengali's e) in front of a lone consonant. A conjunct is drawn
/// as its letters joined by the visible virama, so such a sign must go over the conjunct's first
/// letter, not its last; Bengali's two-part o and au split into their left and right parts, one
/// over each end. A leading ra with virama (the reph) stays a letter of its own in front.</summary>
static class IndicSyllables
{
    /// <summary>The longest syllable this reorders; a longer run of conjunct letters is drawn as written.</summary>
    public const int maxLength = 16;

    readonly record struct Script(char first, char last, char nukta, char virama, char ra);

    static readonly Script[] scripts =
    {
        new('\u0900', '\u097F', '\u093C', '\u094D', '\u0930'),
        new('\u0980', '\u09FF', '\u09BC', '\u09CD', '\u09B0'),
        new('\u0A00', '\u0A7F', '\u0A3C', '\u0A4D', '\0'),
    };

    static bool IsConsonant(char c) =>
        c is >= '\u0915' and <= '\u0939' or >= '\u0958' and <= '\u095F' or >= '\u0978' and <= '\u097F'
          or >= '\u0995' and <= '\u09B9' or '\u09DC' or '\u09DD' or '\u09DF'
          or >= '\u0A15' and <= '\u0A39' or >= '\u0A59' and <= '\u0A5E';

    /// <summary>The left part of a vowel sign drawn before its syllable, and the right part drawn
    /// after it ('\0' for none); false for any other sign.</summary>
    static bool TrySplit(char sign, out char left, out char right)
    {
        right = '\0';
        left = sign;
        switch (sign)
        {
            case '\u093F': case '\u09BF': case '\u09C7': case '\u09C8': case '\u0A3F': return true;
            case '\u09CB': left = '\u09C7'; right = '\u09BE'; return true;
            case '\u09CC': left = '\u09C7'; right = '\u09D7'; return true;
            default: return false;
        }
    }

    /// <summary>The characters the reordering draws that a text may not hold itself.</summary>
    public const string parts = "\u09C7\u09BE\u09D7";

    /// <summary>When a conjunct syllable with a sign drawn in front starts at <paramref name="start"/>,
    /// writes its characters in drawing order into <paramref name="into"/> and returns how many
    /// characters of the text it covers; 0 when the text is drawn as written from there.</summary>
    public static int Reorder(string text, int start, Span<char> into, out int written)
    {
        written = 0;
        char c = text[start];
        if (!IsConsonant(c)) return 0;
        Script s = ScriptOf(c);
        int i = start;
        // The reph is drawn as its own letter before the conjunct.
        if (c == s.ra && i + 2 < text.Length && text[i + 1] == s.virama && IsConsonant(text[i + 2])) return 0;
        int firstEnd = i + 1;
        if (firstEnd < text.Length && text[firstEnd] == s.nukta) firstEnd++;
        i = firstEnd;
        bool conjunct = false;
        while (i + 1 < text.Length && text[i] == s.virama && IsConsonant(text[i + 1]) && ScriptOf(text[i + 1]) == s)
        {
            conjunct = true;
            i += 2;
            if (i < text.Length && text[i] == s.nukta) i++;
        }
        if (!conjunct || i >= text.Length || !TrySplit(text[i], out char left, out char right)) return 0;
        int length = i + 1 - start;
        if (length + 1 > into.Length) return 0;
        for (int k = start; k < firstEnd; k++) into[written++] = text[k];
        into[written++] = left;
        for (int k = firstEnd; k < i; k++) into[written++] = text[k];
        if (right != '\0') into[written++] = right;
        return length;
    }

    static Script ScriptOf(char c)
    {
        foreach (Script s in scripts)
            if (c >= s.first && c <= s.last) return s;
        return default;
    }
}
