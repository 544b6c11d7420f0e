namespace JusticeRoad.Engine;

/// <summary>Named sorting layers, drawn in ascending number. The names match the constants so
/// designer data can name a layer and code can use the number.</summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Foreground = 2;
    public const int Effect = 3;
    /// <summary>Layers fit a 32-bit camera culling mask.</summary>
    public const int maximumCount = 32;

    static readonly List<string> names = new() { "Background", "Default", "Foreground", "Effect" };
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static int count => names.Count;

    /// <summary>The layer's number; an unknown name logs once and gives Default.</summary>
    public static int Get(string name)
    {
        int id = names.IndexOf(name);
        if (id >= 0) return id;
        if (reported.Add(name)) Log.Warning("Unknown sorting layer '" + name + "'; using Default.");
        return Default;
    }

    public static bool Has(string name) => names.Contains(name);

    /// <summary>The layer's name; an out-of-range number reads as its digits.</summary>
    public static string NameOf(int layer) => layer >= 0 && layer < names.Count ? names[layer] : layer.ToString();

    /// <summary>Adds a layer above the existing ones (or returns the existing number).</summary>
    public static int Define(string name)
    {
        int id = names.IndexOf(name);
        if (id >= 0) return id;
        if (names.Count >= maximumCount)
        {
            Log.Warning("No room for sorting layer '" + name + "'; using Default.");
            return Default;
        }
        names.Add(name);
        return names.Count - 1;
    }
}
