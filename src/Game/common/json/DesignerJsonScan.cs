using System.Text.Json;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Checks a designer file's JSON before anything reads it: a text or a field name that
/// is not UTF-8 (raw bytes, or an escape naming half a surrogate pair), a <c>null</c> anywhere (a
/// designer leaves a field out for its default), a number outside its field family's range
/// (<see cref="DesignerRanges"/>), and a name that is not a plain name. Each fault goes to the
/// caller with the path to the value.</summary>
public static class DesignerJsonScan
{
    public const int nameLimit = 64;
    public const int textLimit = 200;

    /// <summary>How much of a faulty value a report quotes.</summary>
    public const int quoteLength = 40;

    /// <summary>What a fault's path ends in when the field's own name is not UTF-8.</summary>
    public const string unreadableName = "<a name that is not text>";
    public const string notUtf8 = "not UTF-8 text";

    /// <summary>Fields whose strings are texts shown or matched as they stand (a shop sign, a
    /// pad's name), not names: they may hold spaces and signs, but no control characters.</summary>
    static readonly HashSet<string> textFields = new(StringComparer.Ordinal)
    {
        "signs", "padNames",
        "plannerInitials", "objectDesigners", "scrollDesigners", "stageDesigners", "soundComposers", "thanksLines", "supporters",
    };

    static readonly JsonReaderOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 64 };

    struct Level
    {
        public string path;
        public string field;
        public bool isList, inText;
        public int index;
    }

    /// <summary>True when the JSON has none of the faults; else each went to <paramref name="fault"/>.
    /// JSON that does not parse is left to the reader, which says where.</summary>
    public static bool Check(ReadOnlySpan<byte> json, Action<string, string> fault)
    {
        var reader = new Utf8JsonReader(json, options);
        var levels = new Stack<Level>();
        string property = "";
        bool ok = true;
        void Fault(string path, string message) { fault(path, message); ok = false; }
        try
        {
            while (reader.Read())
            {
                JsonTokenType token = reader.TokenType;
                if (token == JsonTokenType.PropertyName)
                {
                    if (TryText(ref reader, out property)) continue;
                    property = unreadableName;
                    Fault(JsonPath.Field(levels.Peek().path, property), notUtf8);
                    continue;
                }
                if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    levels.Pop();
                    continue;
                }
                string path, field;
                bool inText;
                if (levels.Count == 0) { path = JsonPath.root; field = ""; inText = false; }
                else
                {
                    Level top = levels.Pop();
                    if (top.isList) { path = JsonPath.Index(top.path, top.index++); field = top.field; }
                    else { path = JsonPath.Field(top.path, property); field = property; }
                    inText = top.inText || textFields.Contains(field);
                    levels.Push(top);
                }
                switch (token)
                {
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        levels.Push(new Level { path = path, field = field, isList = token == JsonTokenType.StartArray, inText = inText });
                        break;
                    case JsonTokenType.Null:
                        Fault(path, "null is no value here: leave the field out for its default");
                        break;
                    case JsonTokenType.Number:
                        NumberRange range = DesignerRanges.Of(field);
                        if (!reader.TryGetDouble(out double number) || !double.IsFinite(number) || number < range.min || number > range.max)
                            Fault(path, Shown(reader) + " is outside " + range.min + " to " + range.max + " (" + range.family + ")");
                        break;
                    case JsonTokenType.String:
                        if (!TryText(ref reader, out string text)) Fault(path, notUtf8);
                        else if (inText ? !IsText(text) : !IsPlainName(text))
                            Fault(path, LogText.Quote(text, quoteLength) + " is not " + (inText ? "a plain text" : "a plain name"));
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // Malformed JSON: the reader reports where.
        }
        // Bytes that are not UTF-8 outside any text (in a comment, say) are refused too.
        if (ok && ContentFile.NotUtf8(json) is { } where) Fault(JsonPath.root, where);
        return ok;
    }

    /// <summary>The token's text; false when it is not UTF-8 or its escapes make no character.</summary>
    static bool TryText(ref Utf8JsonReader reader, out string text)
    {
        text = "";
        if (!reader.ValueIsEscaped && !reader.HasValueSequence && !System.Text.Unicode.Utf8.IsValid(reader.ValueSpan)) return false;
        try
        {
            text = reader.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Empty (the default), or up to <see cref="nameLimit"/> letters, digits and
    /// <c>_ - . : / @</c>, the separators standing between parts: no "..", no leading '/' or '.'.</summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length == 0) return true;
        if (name.Length > nameLimit || name[0] is '/' or '.' || name.Contains("..", StringComparison.Ordinal)
            || name.Contains("//", StringComparison.Ordinal)) return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.' or ':' or '/' or '@')) return false;
        return true;
    }

    /// <summary>Up to <see cref="textLimit"/> characters, none a control character or half of one.</summary>
    public static bool IsText(string text)
    {
        if (text.Length > textLimit) return false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c)) return false;
            if (char.IsHighSurrogate(c) && (i + 1 >= text.Length || !char.IsLowSurrogate(text[++i]))) return false;
            if (char.IsLowSurrogate(c)) return false;
        }
        return true;
    }

    // The reader runs over one span, so a value is never split.
    static string Shown(Utf8JsonReader reader) =>
        LogText.Quote(System.Text.Encoding.UTF8.GetString(reader.ValueSpan), quoteLength);
}
