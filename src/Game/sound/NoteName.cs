namespace JusticeRoad.Game.Sound;

/// <summary>Note names as a tracker writes them: a letter, an optional '#' or 'b', an octave 0-8
/// (A4 = 440 Hz).</summary>
public static class NoteName
{
    static readonly int[] semitones = { 9, 11, 0, 2, 4, 5, 7 };

    public static bool TryHertz(string token, out float hertz)
    {
        hertz = 0f;
        if (token.Length < 2 || token.Length > 3) return false;
        char letter = char.ToUpperInvariant(token[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = semitones[letter - 'A'];
        int i = 1;
        if (token[i] == '#') { semitone++; i++; }
        else if (token[i] == 'b') { semitone--; i++; }
        if (i != token.Length - 1 || token[i] < '0' || token[i] > '8') return false;
        int midi = 12 * (token[i] - '0' + 1) + semitone;
        hertz = (float)(440.0 * Math.Pow(2.0, (midi - 69) / 12.0));
        return true;
    }
}
