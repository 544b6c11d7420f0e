using System.Text.Json.Serialization;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game;

/// <summary>The designer files' record types, described at build time: reading them needs no
/// reflection and no code the runtime emits, which the start-up used to wait for. A file type
/// left out here can't be read, and the content tests say so.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(FighterFile))]
[JsonSerializable(typeof(StoryData))]
[JsonSerializable(typeof(StageData))]
[JsonSerializable(typeof(BarrierFile))]
[JsonSerializable(typeof(ItemFile))]
[JsonSerializable(typeof(TalkBoxConfig))]
[JsonSerializable(typeof(CreditsConfig))]
[JsonSerializable(typeof(LifeCode.CodeData))]
[JsonSerializable(typeof(Dictionary<CharacterType, InputKey[]>))]
[JsonSerializable(typeof(SoundFileDescription))]
[JsonSerializable(typeof(PaletteFileDescription))]
[JsonSerializable(typeof(EffectDescription))]
[JsonSerializable(typeof(ItemFileDescription))]
[JsonSerializable(typeof(BarrierFileDescription))]
[JsonSerializable(typeof(PoseTableDescription))]
[JsonSerializable(typeof(FigureDescription))]
[JsonSerializable(typeof(StageDescription))]
internal sealed partial class DesignerJsonContext : JsonSerializerContext
{
}
