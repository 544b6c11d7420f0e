namespace JusticeRoad.Game.Art;

/// <summary>The slots of the props' palette row, shared by items and barriers: the outline, a
/// white for glints, then a base, a shade and a light slot for each material.</summary>
public static class PropSlot
{
    public const byte transparent = 0;
    public const byte outline = 1;
    public const byte shine = 2;

    public static readonly string[] materials =
        { "metal", "wood", "red", "gold", "green", "blue", "cream", "pink", "meat", "cloth", "rubber" };

    public static readonly SlotLayout layout = new("prop", Names());

    public static int count => layout.count;

    /// <summary>A material's base slot; its shade is one slot on, its light two.</summary>
    public static byte Of(string material) => (byte)Math.Max(0, layout.IndexOf(material));

    /// <summary>What a shape with a bad slot name is drawn in.</summary>
    public static readonly byte metal = Of("metal");

    public static byte ShadeOf(byte slot) => IsBase(slot) ? (byte)(slot + 1) : slot;

    /// <summary>One step lighter, as a glint shows it: shade to base, base to light, light to white.</summary>
    public static byte LightOf(byte slot)
    {
        if (slot <= shine || slot >= count) return slot;
        return ((slot - 3) % 3) switch { 0 => (byte)(slot + 2), 1 => (byte)(slot - 1), _ => shine };
    }

    static bool IsBase(byte slot) => slot > shine && slot < count && (slot - 3) % 3 == 0;

    static string[] Names()
    {
        var names = new List<string> { "transparent", "outline", "shine" };
        foreach (string m in materials) names.AddRange(new[] { m, m + "Shade", m + "Light" });
        return names.ToArray();
    }
}
