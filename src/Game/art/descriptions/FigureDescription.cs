namespace JusticeRoad.Game.Art;

/// <summary>A fighter's figure as the designer gives it: proportions, hair, clothes in their slots,
/// accessories, and the pose table it moves by (with poses and states of its own on top).</summary>
public sealed class FigureDescription
{
    public string name = "";
    /// <summary>The fighter row of the palette file.</summary>
    public string palette = "";
    /// <summary>Pixels from the soles to the top of the head: 52-58 for grown fighters, bosses up to 72.</summary>
    public int height = 56;
    /// <summary>Width of torso and limbs against an average build.</summary>
    public float build = 1f;
    public float headSize = 1f;
    public HairStyle hair = HairStyle.Short;
    public TopKind top = TopKind.Tee;
    public string topSlot = "top";
    public BottomsKind bottoms = BottomsKind.Trousers;
    public string bottomsSlot = "bottoms";
    public List<AccessoryDescription> accessories = new();
    public string poseTable = "Standard";
    public Dictionary<string, PoseDescription> poses = new();
    public Dictionary<string, StateDescription> states = new();
    /// <summary>Costumes by <see cref="SuitType"/> name.</summary>
    public Dictionary<string, SuitDescription> suits = new();

    public const int minimumHeight = 32, maximumHeight = 72;

    public bool Has(AccessoryKind kind) => Find(kind) != null;

    public AccessoryDescription? Find(AccessoryKind kind)
    {
        foreach (var a in accessories)
            if (a.kind == kind) return a;
        return null;
    }
}
