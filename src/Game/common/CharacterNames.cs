namespace JusticeRoad.Game;

/// <summary>The text key of a character's display name.</summary>
public static class CharacterNames
{
    public static string TextKey(CharacterType type) => type switch
    {
        CharacterType.TrondelEvo => nameof(CharacterType.Trondel),
        CharacterType.OndrisaEvo => "Drummet",
        _ => type.ToString(),
    };
}
