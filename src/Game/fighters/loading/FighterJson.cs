namespace JusticeRoad.Game;

/// <summary>Reads character files: the designer reader of every content file, where a move's
/// <c>kind</c> may stand anywhere in its entry and an unknown kind is reported at that kind.</summary>
public static class FighterJson
{
    static readonly DesignerJsonReader reader = new("Content",
        new DesignerJsonOptions { kindAnywhere = true, rewrite = UnknownKind }, new VectorJsonConverter());

    public static FighterFile? Load(string file) => reader.Load<FighterFile>(file);

    public static FighterFile? Parse(string text, string file) => reader.Parse<FighterFile>(text, file);

    /// <summary>The serializer's complaint about a move's kind, in the designer's words.</summary>
    static (string, string)? UnknownKind(string path, string message)
    {
        if (!message.StartsWith("Read unrecognized type discriminator id", StringComparison.Ordinal)) return null;
        int open = message.IndexOf('\''), close = message.LastIndexOf('\'');
        string kind = open >= 0 && close > open ? message[(open + 1)..close] : "";
        return (JsonPath.Field(path, "kind"), "no move kind '" + kind + "'");
    }
}
