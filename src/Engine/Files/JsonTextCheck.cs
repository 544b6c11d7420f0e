using System.Text.Json;

namespace JusticeRoad.Engine;

/// <summary>Finds the texts of a parsed JSON file that can't be read as text: bytes that are not
/// UTF-8, or an escape naming half of a surrogate pair. The parser lets both through and only
/// reading the text throws, so a reader of outside files checks once, right after parsing.</summary>
public static class JsonTextCheck
{
    /// <summary>The JSON path of the first unreadable name or text ("$.pads[2].name"), or null.</summary>
    public static string? FirstBadText(JsonElement root) => Walk(root, "$");

    static string? Walk(JsonElement value, string path)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(value) ? null : path;
            case JsonValueKind.Object:
                foreach (JsonProperty field in value.EnumerateObject())
                {
                    if (!Readable(field)) return path + ".<a name that is not text>";
                    if (Walk(field.Value, path + "." + field.Name) is string bad) return bad;
                }
                return null;
            case JsonValueKind.Array:
                int i = 0;
                foreach (JsonElement item in value.EnumerateArray())
                    if (Walk(item, path + "[" + i++ + "]") is string bad) return bad;
                return null;
            default:
                return null;
        }
    }

    static bool Readable(JsonElement text)
    {
        try { _ = text.GetString(); return true; }
        catch (InvalidOperationException) { return false; }
    }

    static bool Readable(JsonProperty field)
    {
        try { _ = field.Name; return true; }
        catch (InvalidOperationException) { return false; }
    }
}
