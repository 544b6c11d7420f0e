namespace JusticeRoad.Game.Art;

/// <summary>The palette file: named rows (slot name to master colour name; "base" names a row to
/// start from) for fighters, stages, effects and props, and the swaps every fighter row gets.</summary>
public sealed class PaletteFileDescription
{
    public Dictionary<string, Dictionary<string, string>> fighters = new();
    public Dictionary<string, SwapDescription> swaps = new();
    public Dictionary<string, Dictionary<string, string>> stages = new();
    public Dictionary<string, Dictionary<string, string>> effects = new();
    public Dictionary<string, Dictionary<string, string>> props = new();
}
