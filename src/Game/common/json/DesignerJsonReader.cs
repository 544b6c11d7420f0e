using System.Text.Json;
using System.Text.Json.Serialization;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Reads designer data files strictly. A file is read with a size limit and must be
/// UTF-8 (<see cref="ContentFile"/>); a <c>null</c>, a number outside its range or a name that is
/// not plain (<see cref="DesignerJsonScan"/>), an unknown field, a bad value or a bad enumeration
/// name is reported with the file and the path to the value, and the file counts as missing.
/// Nothing in a file makes it throw. The record types are those of <see cref="DesignerJsonContext"/>;
/// another type can't be read (logged). Each family of files has its own reader, named in its log
/// lines.</summary>
public sealed class DesignerJsonReader
{
    readonly string family;
    readonly JsonSerializerOptions options;
    readonly Func<string, string, (string path, string message)?>? rewrite;

    public DesignerJsonReader(string family, params JsonConverter[] converters) : this(family, new DesignerJsonOptions(), converters) { }

    public DesignerJsonReader(string family, DesignerJsonOptions extra, params JsonConverter[] converters)
    {
        this.family = family;
        rewrite = extra.rewrite;
        options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            AllowOutOfOrderMetadataProperties = extra.kindAnywhere,
            MaxDepth = 64,
            TypeInfoResolver = DesignerJsonContext.Default,
        };
        options.Converters.Add(new JsonStringEnumConverter(null, allowIntegerValues: false));
        foreach (JsonConverter c in converters) options.Converters.Add(c);
    }

    public T? Load<T>(string file) where T : class
    {
        byte[]? bytes = ContentFile.ReadBytes(file, message => Report(file, JsonPath.root, message));
        return bytes == null ? null : Parse<T>(bytes, file);
    }

    public T? Parse<T>(string text, string file) where T : class => Parse<T>(System.Text.Encoding.UTF8.GetBytes(text), file);

    public T? Parse<T>(ReadOnlySpan<byte> json, string file) where T : class
    {
        if (!DesignerJsonScan.Check(json, (path, message) => Report(file, path, message))) return null;
        try
        {
            T? value = JsonSerializer.Deserialize<T>(json, options);
            if (value == null) Report(file, JsonPath.root, "is empty");
            return value;
        }
        catch (JsonException e)
        {
            string message = FirstSentence(e.Message), at = e.Path ?? JsonPath.root;
            if (rewrite?.Invoke(at, message) is var (path, text)) Report(file, path, text);
            else Report(file, at, message);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or FormatException or OverflowException)
        {
            Report(file, JsonPath.root, "can't be read: " + FirstSentence(e.Message));
        }
        return null;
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
