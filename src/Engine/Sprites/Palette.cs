namespace JusticeRoad.Engine;

/// <summary>Rows of colours, one per slot. A sprite picks a row, so a palette swap (enemy
/// variant, flash, weak life) is a row change. Slot 0 is always drawn transparent.</summary>
public sealed class Palette
{
    public readonly string name;
    public readonly int slotCount;
    readonly List<Color32[]> rows = new(8);
    public int version { get; private set; }

    public Palette(string name, int slotCount = PaletteSlot.count)
    {
        this.name = name;
        if (slotCount < 1)
        {
            Log.Warning("Palette " + name + " asked for " + slotCount + " slots; using " + PaletteSlot.count + ".");
            slotCount = PaletteSlot.count;
        }
        this.slotCount = slotCount;
    }

    public int rowCount => rows.Count;

    /// <summary>Adds a row and returns its index. A short row is padded with clear, a long one cut.</summary>
    public int AddRow(Color32[] colors)
    {
        var row = new Color32[slotCount];
        if (colors.Length > slotCount)
            Log.Warning("Palette " + name + ": row of " + colors.Length + " colours cut to " + slotCount + ".");
        Array.Copy(colors, row, Math.Min(colors.Length, slotCount));
        rows.Add(row);
        version++;
        return rows.Count - 1;
    }

    /// <summary>Adds a copy of an existing row (to recolour a few slots of it) and returns its index.</summary>
    public int AddRowCopy(int sourceRow)
    {
        if (!HasRow(sourceRow))
        {
            Log.Warning("Palette " + name + " has no row " + sourceRow + " to copy.");
            return AddRow(Array.Empty<Color32>());
        }
        return AddRow(rows[sourceRow]);
    }

    public bool HasRow(int row) => row >= 0 && row < rows.Count;

    /// <summary>The colour of a slot; clear when the row or slot doesn't exist.</summary>
    public Color32 Get(int row, int slot) =>
        HasRow(row) && slot >= 0 && slot < slotCount ? rows[row][slot] : Color32.clear;

    public void Set(int row, int slot, Color32 color)
    {
        if (!HasRow(row) || slot < 0 || slot >= slotCount)
        {
            Log.Warning("Palette " + name + " has no slot " + slot + " in row " + row + ".");
            return;
        }
        rows[row][slot] = color;
        version++;
    }

    /// <summary>A row's colours, for uploading; empty when the row doesn't exist.</summary>
    public ReadOnlySpan<Color32> GetRow(int row) => HasRow(row) ? rows[row] : ReadOnlySpan<Color32>.Empty;

    public override string ToString() => name + " (" + rows.Count + " rows x " + slotCount + " slots)";
}
