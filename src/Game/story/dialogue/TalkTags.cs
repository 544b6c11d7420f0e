namespace JusticeRoad.Game;

/// <summary>The tag language of the dialogue: a bracketed upper-case word inside a line says who
/// speaks, how the line sounds, and what happens once it is typed. Tags are removed before typing.</summary>
public static class TalkTags
{
    public const string player = "[P]", boss = "[B]", info = "[I]", silent = "[S]", damage = "[DAMAGE]", life = "[L]";

    /// <summary>Speaker tags in the order they are looked for; the index is the speaker colour.</summary>
    public static readonly string[] speakers =
    {
        "[BRASK]", "[TOVIN]", "[GORVATH]", "[QUORRO]", "[VELKA]", "[DRUMMET]",
        "[TRONDEL]", "[KAZRAN]", "[MIREYA]", "[FAUSK]", "[REMKO]", "[ZUBERG]",
    };

    /// <summary>The character each speaker tag names, by the same index.</summary>
    public static readonly CharacterType[] speakerCharacters =
    {
        CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.Quorro,
        CharacterType.VelkaEvo, CharacterType.OndrisaEvo, CharacterType.TrondelEvo, CharacterType.KazranEvo,
        CharacterType.Mireya, CharacterType.Fausk, CharacterType.Remko, CharacterType.ZubergEvo,
    };

    static readonly string[] effects = { player, boss, info, silent, damage, life };

    /// <summary>The speaker tag of a character; none for a character without one.</summary>
    public static string SpeakerOf(CharacterType character)
    {
        int i = Array.IndexOf(speakerCharacters, character);
        return i < 0 ? "" : speakers[i];
    }

    /// <summary>True when <paramref name="tag"/> stood in <paramref name="line"/>; every
    /// occurrence of it is removed.</summary>
    public static bool Take(ref string line, string tag)
    {
        if (!line.Contains(tag, StringComparison.Ordinal)) return false;
        line = line.Replace(tag, "", StringComparison.Ordinal);
        return true;
    }

    /// <summary>The text with every tag of the language removed.</summary>
    public static string Strip(string text)
    {
        for (int i = 0; i < effects.Length; i++) Take(ref text, effects[i]);
        for (int i = 0; i < speakers.Length; i++) Take(ref text, speakers[i]);
        return text;
    }

    /// <summary>A bracket left after the known tags were taken: an unknown or broken tag, or a
    /// speaker tag without "[P]". It stays in the line as text.</summary>
    public static bool HasStrayTag(string line) => line.IndexOf('[') >= 0 || line.IndexOf(']') >= 0;
}
