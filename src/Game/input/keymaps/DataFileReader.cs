using System.Text.Json;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Checked reading of one designer JSON file: every fault is logged with the file and the
/// path to the value ("pads.json: $.joystick2Keys[1].keys.a: ...") and collected, and the caller
/// keeps its default for that value. The file is read as every designer file is
/// (<see cref="ContentFile"/>, <see cref="DesignerJsonScan"/>): a fault there leaves the whole
/// file to the defaults.</summary>
public sealed class DataFileReader
{
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public readonly string file;
    readonly List<string> errors;

    public DataFileReader(string file, List<string> errors)
    {
        this.file = file;
        this.errors = errors;
    }

    /// <summary>The file's root object; none (logged) when it is missing, unreadable or no object.</summary>
    public JsonDocument? Open()
    {
        byte[]? bytes = ContentFile.ReadBytes(file, message => Fail("", message));
        if (bytes == null || !DesignerJsonScan.Check(bytes, Fail)) return null;
        try
        {
            var document = JsonDocument.Parse(bytes, options);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
            document.Dispose();
            Fail(JsonPath.root, "the file holds no JSON object");
        }
        catch (JsonException e)
        {
            Fail(JsonPath.root, "can't be read (" + e.Message + ")");
        }
        return null;
    }

    public void Fail(string path, string message)
    {
        // A fault of the whole file (missing, a FIFO, too big) has no path.
        string line = file + ": " + (path.Length > 0 ? path + ": " : "") + message;
        errors.Add(line);
        Log.Error(line + "; the default is used.");
    }

    /// <summary>False (logged) when the value is no object or has a field not in <paramref name="known"/>.</summary>
    public bool CheckObject(JsonElement value, string path, params ReadOnlySpan<string> known)
    {
        if (value.ValueKind != JsonValueKind.Object) return Wrong(path, "an object", value);
        bool good = true;
        foreach (JsonProperty field in value.EnumerateObject())
        {
            if (known.Contains(field.Name)) continue;
            Fail(JsonPath.Field(path, field.Name), "unknown field (known: " + string.Join(", ", known.ToArray()) + ")");
            good = false;
        }
        return good;
    }

    public bool TryString(JsonElement value, string path, out string text)
    {
        text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
        return value.ValueKind == JsonValueKind.String || Wrong(path, "a text", value);
    }

    public bool TryBool(JsonElement value, string path, out bool flag)
    {
        flag = value.ValueKind == JsonValueKind.True;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False || Wrong(path, "true or false", value);
    }

    public bool TryFloat(JsonElement value, string path, out float number)
    {
        number = 0f;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number) && float.IsFinite(number)) return true;
        return Wrong(path, "a number", value);
    }

    /// <summary>A list of texts; false (logged) when any element is not a text.</summary>
    public bool TryStringList(JsonElement value, string path, out List<string> list)
    {
        list = new List<string>();
        if (value.ValueKind != JsonValueKind.Array) return Wrong(path, "a list of texts", value);
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (!TryString(item, JsonPath.Index(path, i++), out string text)) return false;
            list.Add(text);
        }
        return true;
    }

    /// <summary>An array's elements; false (logged) when the value is no array.</summary>
    public bool TryArray(JsonElement value, string path, out List<JsonElement> items)
    {
        items = new List<JsonElement>();
        if (value.ValueKind != JsonValueKind.Array) return Wrong(path, "a list", value);
        foreach (JsonElement item in value.EnumerateArray()) items.Add(item);
        return true;
    }

    bool Wrong(string path, string wanted, JsonElement value)
    {
        Fail(path, Describe(value) + " is not " + wanted);
        return false;
    }

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "\"" + value.GetString() + "\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.GetRawText(),
    };
}
