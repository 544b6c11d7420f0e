using System.Text.Json;
using System.Text.Json.Serialization;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Reads designer data files strictly. An unknown field, a bad value or a bad
/// enumeration name is reported with the file and the path to the value, and the file counts as
/// missing. Each family of files has its own reader, named in its log lines.</summary>
public sealed class DesignerJsonReader
{
    readonly string family;
    readonly JsonSerializerOptions options;

    public DesignerJsonReader(string family, params JsonConverter[] converters)
    {
        this.family = family;
        options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        options.Converters.Add(new JsonStringEnumConverter(null, allowIntegerValues: false));
        foreach (JsonConverter c in converters) options.Converters.Add(c);
    }

    public T? Load<T>(string file) where T : class
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(file, "$", "can't be read: " + e.Message);
            return null;
        }
        return Parse<T>(text, file);
    }

    public T? Parse<T>(string text, string file) where T : class
    {
        try
        {
            T? value = JsonSerializer.Deserialize<T>(text, options);
            if (value == null) Report(file, "$", "is empty");
            return value;
        }
        catch (JsonException e)
        {
            Report(file, e.Path ?? "$", FirstSentence(e.Message));
            return null;
        }
    }

    public void Report(string file, string path, string message) =>
        Log.Error(family + " " + Path.GetFileName(file) + " " + path + ": " + message);

    // The serializer repeats the path and position after the first sentence.
    static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
