using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Chooses a row of a sprite's palette by number. Each row has an offset, the vertical
/// centre of that row in a palette of <see cref="paletteCount"/> rows; the row drawn is the one
/// the chosen offset falls in.</summary>
public sealed class PaletteSwapper : Component
{
    public SpriteRenderer? art;
    public int paletteCount = 4;
    public int currentIndex;
    public readonly List<float> offsets = new();

    public override void Start() => RefreshPalette();

    public void GenerateOffsets()
    {
        offsets.Clear();
        for (int i = 0; i < paletteCount; i++) offsets.Add((i + 0.5f) / paletteCount);
    }

    /// <summary>Wraps the number into the rows; a negative one takes the first row.</summary>
    public void SwitchPalette(int index)
    {
        if (paletteCount < 1)
        {
            Log.Warning(gameObject.name + ": a palette swapper needs at least one row, not " + paletteCount + ".");
            return;
        }
        currentIndex = Math.Clamp(index % paletteCount, 0, paletteCount - 1);
        if (currentIndex >= offsets.Count)
        {
            Log.Warning(gameObject.name + ": palette row " + currentIndex + " has no offset yet; nothing changes.");
            return;
        }
        if (art != null) art.paletteRow = RowAt(offsets[currentIndex]);
    }

    public void RefreshPalette()
    {
        GenerateOffsets();
        SwitchPalette(currentIndex);
    }

    /// <summary>The row whose band holds the offset.</summary>
    public int RowAt(float offset) => Math.Clamp((int)MathF.Floor(offset * paletteCount), 0, Math.Max(0, paletteCount - 1));
}
