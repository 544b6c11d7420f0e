using System.Text.Json;
using System.Text.Json.Serialization;

namespace JusticeRoad.Game;

/// <summary>Reads a stage file's cut scene written either as its type's name or as a record
/// with the type and what its script reads.</summary>
public sealed class DramaJsonConverter : JsonConverter<DramaData>
{
    public override DramaData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            string? name = reader.GetString();
            if (!Enum.TryParse(name, false, out Drama.DramaType type) || !Enum.IsDefined(type) || int.TryParse(name, out _))
                throw new JsonException("'" + name + "' is not a cut scene");
            return type;
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a cut scene is its type's name or a record with its type");
        // The record itself is read as any record: this converter is named on the fields only.
        return JsonSerializer.Deserialize<DramaData>(ref reader, options);
    }

    public override void Write(Utf8JsonWriter writer, DramaData value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
