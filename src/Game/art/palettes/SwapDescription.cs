namespace JusticeRoad.Game.Art;

/// <summary>A palette swap over a fighter's row: every listed slot one colour (<see cref="all"/>),
/// carried into another hue at the same level (<see cref="hue"/>), or set one by one
/// (<see cref="set"/>, where "@slot" copies another slot of the row). Without a slot list the
/// swap touches every slot but the transparent one.</summary>
public sealed class SwapDescription
{
    public string? all = null;
    public string? hue = null;
    /// <summary>Levels to lighten (or, negative, darken) a hue swap by: gold reads as gold one level up.</summary>
    public int shift = 0;
    public List<string>? slots = null;
    public Dictionary<string, string>? set = null;
}
