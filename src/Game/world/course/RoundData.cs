namespace JusticeRoad.Game;

/// <summary>One area's stage files, in play order.</summary>
public sealed class RoundData
{
    public Area area = Area.None;
    public string[] stages = Array.Empty<string>();
}
