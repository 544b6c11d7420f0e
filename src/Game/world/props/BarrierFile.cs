namespace JusticeRoad.Game;

/// <summary>The barriers file: the named barrier templates (barrels, crates).</summary>
public sealed class BarrierFile
{
    public const string stem = "barriers";

    public List<BarrierData> barriers = new();
}
