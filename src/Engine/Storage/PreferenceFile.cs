using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace JusticeRoad.Engine;

/// <summary>The preferences file format: a JSON object of key -> {"t": "i" | "f" | "s", "v": value}.
/// Floats are written as their shortest round-trip text; NaN and the infinities as the strings
/// "NaN", "Infinity", "-Infinity".</summary>
internal static class PreferenceFile
{
    // Relaxed escaping keeps names and texts readable in the file; it is never embedded in a page.
    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, Dictionary<string, PreferenceValue> entries)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var writer = new Utf8JsonWriter(stream, writerOptions);
        writer.WriteStartObject();
        foreach (string key in keys) WriteEntry(writer, key, entries[key]);
        writer.WriteEndObject();
    }

    static void WriteEntry(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        writer.WriteStartObject(key);
        switch (value.kind)
        {
            case PreferenceKind.Int:
                writer.WriteString("t", "i");
                writer.WriteNumber("v", value.intValue);
                break;
            case PreferenceKind.Float:
                writer.WriteString("t", "f");
                writer.WritePropertyName("v");
                WriteFloat(writer, value.floatValue);
                break;
            default:
                writer.WriteString("t", "s");
                writer.WriteString("v", value.text);
                break;
        }
        writer.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        if (float.IsFinite(f)) writer.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture));
        else writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads a file's bytes into <paramref name="into"/>, entry by entry. False when the file
    /// as a whole is damaged (<paramref name="problem"/> says where); every complete entry before
    /// the damage is read all the same. Entries that are unusable on their own (a wrong type, text
    /// that is not UTF-8) are left out and named in <paramref name="badKeys"/>.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, Dictionary<string, PreferenceValue> into,
        List<string> badKeys, out string problem)
    {
        bytes = SkipByteOrderMark(bytes);
        problem = "";
        if (bytes.Length == 0) { problem = "the file is empty"; return false; }
        var reader = new Utf8JsonReader(bytes.Span);
        int count = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "the file does not hold a JSON object";
                return false;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                count++;
                string? name = TryGetText(ref reader);
                using var entry = JsonDocument.ParseValue(ref reader);
                if (name == null) badKeys.Add("entry " + count + " (its name is not UTF-8 text)");
                else if (TryReadEntry(entry.RootElement, out var value)) into[name] = value;
                else badKeys.Add(name);
            }
            while (reader.Read()) { } // anything after the object is damage too
            return true;
        }
        catch (JsonException e)
        {
            problem = "not readable JSON from byte " + (reader.TokenStartIndex + 1) + " on, after "
                + count + " entries (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>Null when the text holds bytes that are not UTF-8 or a lone surrogate escape.</summary>
    static string? TryGetText(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> bytes)
    {
        var span = bytes.Span;
        bool bom = span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF;
        return bom ? bytes[3..] : bytes;
    }

    static bool TryReadEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        try { return TryReadTypedEntry(entry, out value); }
        catch (InvalidOperationException) { return false; } // a text that is not UTF-8
    }

    static bool TryReadTypedEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object) return false;
        if (!entry.TryGetProperty("t", out var type) || type.ValueKind != JsonValueKind.String) return false;
        if (!entry.TryGetProperty("v", out var v)) return false;
        return type.GetString() switch
        {
            "i" => TryReadInt(v, out value),
            "f" => TryReadFloat(v, out value),
            "s" => TryReadString(v, out value),
            _ => false,
        };
    }

    static bool TryReadInt(JsonElement v, out PreferenceValue value)
    {
        value = default;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
        value = PreferenceValue.Int(i);
        return true;
    }

    static bool TryReadFloat(JsonElement v, out PreferenceValue value)
    {
        value = default;
        if (v.ValueKind == JsonValueKind.String) return TryReadNamedFloat(v.GetString(), out value);
        if (v.ValueKind != JsonValueKind.Number) return false;
        // float.Parse rounds correctly; a finite number too large for a float is damage, not infinity.
        float f = float.Parse(v.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!float.IsFinite(f)) return false;
        value = PreferenceValue.Float(f);
        return true;
    }

    static bool TryReadNamedFloat(string? text, out PreferenceValue value)
    {
        float f = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        value = PreferenceValue.Float(f);
        return !float.IsFinite(f);
    }

    static bool TryReadString(JsonElement v, out PreferenceValue value)
    {
        bool ok = v.ValueKind == JsonValueKind.String;
        value = ok ? PreferenceValue.String(v.GetString()!) : default;
        return ok;
    }
}
