namespace JusticeRoad.Game.Art;

/// <summary>An area's street as the designer gives it: palette row, seed, the stage length the
/// world strips cover, and the heights of the bands.</summary>
public sealed class StageDescription
{
    public string area = "";
    public string palette = "";
    public int seed = 1;
}
