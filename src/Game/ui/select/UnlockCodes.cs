using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The select's button codes from the designer file, by unlockable fighter. A code for
/// a fighter that is not unlockable, or with a key the select does not hear, is reported and
/// left out.</summary>
public static class UnlockCodes
{
    public const string fileName = "unlock-codes.json";
    static readonly DesignerJsonReader reader = new("UnlockCodes");

    public static string defaultFile => Path.Combine(GameBoot.contentFolder, "ui", fileName);

    public static Dictionary<CharacterType, InputKey[]> Load(string? file = null)
    {
        file ??= defaultFile;
        var codes = new Dictionary<CharacterType, InputKey[]>();
        Dictionary<CharacterType, InputKey[]>? read = reader.Load<Dictionary<CharacterType, InputKey[]>>(file);
        if (read == null) return codes;
        foreach (var (fighter, keys) in read)
        {
            if (!IsUnlockable(fighter))
            {
                reader.Report(file, "$." + fighter, "is no unlockable fighter");
                continue;
            }
            if (Array.Exists(keys, k => !IsHeard(k)))
            {
                reader.Report(file, "$." + fighter, "uses a key the select does not hear (only the directions and B)");
                continue;
            }
            codes[fighter] = keys;
        }
        return codes;
    }

    static bool IsHeard(InputKey k) => k is InputKey.Up or InputKey.Down or InputKey.Left or InputKey.Right or InputKey.B;

    static bool IsUnlockable(CharacterType c) => c is CharacterType.VelkaEvo or CharacterType.OndrisaEvo or CharacterType.TrondelEvo
        or CharacterType.KazranEvo or CharacterType.Quorro or CharacterType.Mireya or CharacterType.Fausk or CharacterType.Remko
        or CharacterType.ZubergEvo;

    /// <summary>Gives each unlockable of the select its code.</summary>
    public static void Apply(SelectCharacterPanel select, Dictionary<CharacterType, InputKey[]> codes)
    {
        foreach (SelectEntry e in select.entries)
        {
            e.password.Clear();
            if (codes.TryGetValue(e.character, out InputKey[]? keys)) e.password.AddRange(keys);
        }
    }
}
