using System.Text.Json;
using System.Text.Json.Serialization;

namespace JusticeRoad.Game;

/// <summary>Reads character files. As with every designer file, an unknown field, a bad value or
/// a bad enumeration name is reported with the file and the path to the value, and the file
/// counts as missing.</summary>
public static class FighterJson
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        Converters = { new JsonStringEnumConverter(null, allowIntegerValues: false), new VectorJsonConverter() },
    };

    public static FighterFile? Load(string file)
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ContentJson.Report(file, "$", "can't be read: " + e.Message);
            return null;
        }
        return Parse(text, file);
    }

    public static FighterFile? Parse(string text, string file)
    {
        try
        {
            FighterFile? value = JsonSerializer.Deserialize<FighterFile>(text, options);
            if (value == null) ContentJson.Report(file, "$", "is empty");
            return value;
        }
        catch (JsonException e)
        {
            string message = FirstSentence(e.Message), at = e.Path ?? "$";
            if (UnknownKind(message) is { } kind) ContentJson.Report(file, at + ".kind", "no move kind '" + kind + "'");
            else ContentJson.Report(file, at, message);
            return null;
        }
    }

    /// <summary>The name in the reader's complaint about a move's kind, or none.</summary>
    static string? UnknownKind(string message)
    {
        if (!message.StartsWith("Read unrecognized type discriminator id", StringComparison.Ordinal)) return null;
        int open = message.IndexOf('\''), close = message.LastIndexOf('\'');
        return open >= 0 && close > open ? message[(open + 1)..close] : "";
    }

    static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
