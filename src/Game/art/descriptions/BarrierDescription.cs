namespace JusticeRoad.Game.Art;

/// <summary>A barrier as the designer gives it: its kind, size in pixels, materials (prop palette
/// material names) and the debris it breaks into.</summary>
public sealed class BarrierDescription
{
    public BarrierKind kind = BarrierKind.Barrel;
    /// <summary>Across the body: a barrel at its belly, a crate's front.</summary>
    public int width = 22;
    /// <summary>From the ground to the top of the lid or the top face.</summary>
    public int height = 28;
    /// <summary>How much of the top shows (a crate's top face, twice a barrel lid's half-height),
    /// and how far a lying barrel reaches back.</summary>
    public int depth = 6;
    /// <summary>A barrel's hoops or a crate's panel boards.</summary>
    public int bands = 3;
    public string body = "wood";
    public string band = "metal";
    public List<DebrisShape> debris = new();
    public int debrisSize = 7;

    public const int minimumSize = 16, maximumSize = 36;
}
