/*
 * Reads and writes Vector2 and Vector3 values as plain JSON arrays of two or three numbers. The
 * serializer asks CanConvert about a type, and CreateConverter then hands it the nested converter
 * for that type. Both readers go through ReadNumbers, which insists on the exact count, so a
 * malformed vector stops the load with a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JusticeRoad.Game;

/// <summary>Vectors in designer files are arrays of numbers: [x, y] or [x, y, z].</summary>
public sealed class VectorJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(Vector2) || typeToConvert == typeof(Vector3);

    /// <summary>
    /// CanConvert lets just two types through, so anything other than Vector2 is Vector3 here.
    /// </summary>
    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(Vector2) ? new Vector2Converter() : new Vector3Converter();

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where the
    /// serializer requires a converter to stop. The reader is a struct, so it is passed by ref to
    /// keep its progress.
    /// </summary>
    static float[] ReadNumbers(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a vector is an array of " + count + " numbers");
        var values = new float[count];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before storing: for a Vector2, [1, 2, 3] throws at the third
            // number instead of overrunning the array.
            if (reader.TokenType != JsonTokenType.Number || n >= count) throw new JsonException("a vector is an array of " + count + " numbers");
            values[n++] = reader.GetSingle();
        }
        // Catches short arrays: [1] ends with n at 1 and throws, rather than leaving y at zero.
        if (n != count) throw new JsonException("a vector is an array of " + count + " numbers");
        return values;
    }

    sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[] v = ReadNumbers(ref reader, 2);
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[] v = ReadNumbers(ref reader, 3);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }
}
