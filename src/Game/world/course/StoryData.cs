namespace JusticeRoad.Game;

/// <summary>The story as designer data: each area's stages by file name, in play order, and
/// the boss rush's. A stage whose file does not exist yet is left empty.</summary>
public sealed class StoryData
{
    public RoundData[] rounds = Array.Empty<RoundData>();
    public string bossRush = "";
}
