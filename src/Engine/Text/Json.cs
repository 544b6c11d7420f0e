using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace JusticeRoad.Engine;

/// <summary>JSON of plain records: public fields and properties in declaration order (base class
/// first), no white space, enums as their numbers, NaN and the infinities as "NaN", "Infinity",
/// "-Infinity". Unknown names in a text are ignored.</summary>
public static class Json
{
    static readonly DefaultJsonTypeInfoResolver reflection = new() { Modifiers = { DeclarationOrder.Apply } };
    static JsonSerializerOptions options = Options(reflection);

    static JsonSerializerOptions Options(IJsonTypeInfoResolver resolver) => new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = resolver,
    };

    /// <summary>The records <paramref name="described"/> knows (metadata made at build time) are
    /// read and written through it from now on, to the same text: no reflection over their members
    /// and no code made at run time, which the start-up waited for. Other types as before.</summary>
    public static void Describe(IJsonTypeInfoResolver described) =>
        options = Options(JsonTypeInfoResolver.Combine(described.WithAddedModifier(DeclarationOrder.Apply), reflection));

    /// <summary>"null" for null, and (logged) for a value that can't be written, such as a cycle.</summary>
    public static string ToJson(object? value)
    {
        if (value == null) return "null";
        try
        {
            return JsonSerializer.Serialize(value, value.GetType(), options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error("Couldn't write " + value.GetType().Name + " as JSON: " + e.Message);
            return "null";
        }
    }

    /// <summary>The record in the text; a fresh <typeparamref name="T"/> (its defaults) when the text
    /// is bad or "null", with a log line.</summary>
    public static T FromJson<T>(string? text) where T : new() =>
        TryFromJson(text, out T? value) ? value! : new T();

    /// <summary>False, with a log line, when the text is missing, bad, or "null".</summary>
    public static bool TryFromJson<T>(string? text, out T? value)
    {
        value = default;
        if (text == null) return Bad<T>("no text");
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
            return value != null || Bad<T>("the text is null");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return Bad<T>(e.Message);
        }
    }

    static bool Bad<T>(string why)
    {
        Log.Warning("Couldn't read " + typeof(T).Name + " from JSON (" + why + "); using the defaults.");
        return false;
    }
}
