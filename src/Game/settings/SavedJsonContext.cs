using System.Text.Json.Serialization;

namespace JusticeRoad.Game;

/// <summary>The records saved as JSON text, described at build time; they are written and read to
/// the same text as through reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(BattleData))]
[JsonSerializable(typeof(UnlockedString))]
[JsonSerializable(typeof(UnlockedData))]
internal sealed partial class SavedJsonContext : JsonSerializerContext
{
}
