/*
 * Turns a JSON array into cut scenes by handing its elements, one by one, to a shared single-scene
 * converter, so names and records may mix in one list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JusticeRoad.Game;

/// <summary>A list of cut scenes, each as <see cref="DramaJsonConverter"/> reads it.</summary>
public sealed class DramaListJsonConverter : JsonConverter<DramaData[]>
{
    static readonly DramaJsonConverter one = new();

    public override DramaData[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a list of cut scenes is an array");
        var list = new List<DramaData>();
        // An element's read stops on its own last token, so this Read steps to the next element or
        // the closing bracket; [] gives an empty array, and a null element throws.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(one.Read(ref reader, typeof(DramaData), options) ?? throw new JsonException("a cut scene may not be empty"));
        return list.ToArray();
    }

    public override void Write(Utf8JsonWriter writer, DramaData[] value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
