namespace JusticeRoad.Game;

/// <summary>A cut scene as a stage file gives it: its script's type alone (<c>"Stage1_1Clear"</c>),
/// or the type with what the script reads, each list by place: marks on the ground, props (names
/// of the stage's objects, or of the cut scene's own), sounds and triggers. An empty name leaves
/// an empty entry, which a script may allow.</summary>
public sealed class DramaData
{
    public Drama.DramaType type;
    /// <summary>[x, y] points, each standing on the ground at y.</summary>
    public float[][] poses = Array.Empty<float[]>();
    public List<string> objs = new();
    public List<string> sfxs = new();
    public List<string> triggers = new();
    /// <summary>Objects of the cut scene's own, named so that its props can name them.</summary>
    public List<DramaPropData> props = new();

    public static implicit operator DramaData(Drama.DramaType type) => new() { type = type };
}
