namespace JusticeRoad.Game.Art;

/// <summary>The barriers file: the prop palette row, the timing of rolling and tumbling, and every
/// barrier by name.</summary>
public sealed class BarrierFileDescription
{
    public string palette = "Props";
    /// <summary>Fixed steps (0.02 s) each frame of the rolling cycle shows.</summary>
    public int rollSteps = 4;
    /// <summary>Fixed steps each turn of a tumbling bit of debris shows.</summary>
    public int debrisSteps = 3;
    public Dictionary<string, BarrierDescription> barriers = new();
}
