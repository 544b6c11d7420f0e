/*
 * Resolves a palette description into named colour rows once, in the constructor, and builds
 * engine palettes from them on request. The row reader handles the four row sections, and
 * CheckSwap admits a swap only if its colours, hue and slots resolve, so the later colouring code
 * can look names up without testing them again. The Build methods fetch rows through Find, which
 * logs a missing name and gives grey instead of failing; fighter entries with a swap also pass
 * through Apply. swapOrder, filled only in the constructor, fixes the row numbers that SwapRow and
 * BuildFighter have to agree on.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The named palette rows of the palette file, and the engine palettes built from them.
/// A fighter's palette holds its own row first, then one row per swap in file order, so a swap
/// (flash, weak life, gold...) is the same row number on every fighter.</summary>
public sealed class PaletteBook
{
    readonly string file;
    readonly Dictionary<string, Color32[]> fighters, stages, effects, props;
    readonly List<string> swapOrder = new();
    readonly Dictionary<string, SwapDescription> swaps = new(StringComparer.Ordinal);

    PaletteBook(string file, PaletteFileDescription d)
    {
        this.file = file;
        fighters = PaletteRowReader.ReadAll(file, "fighters", FigureSlot.layout, d.fighters);
        stages = PaletteRowReader.ReadAll(file, "stages", StageSlot.layout, d.stages);
        effects = PaletteRowReader.ReadAll(file, "effects", EffectSlot.layout, d.effects);
        props = PaletteRowReader.ReadAll(file, "props", PropSlot.layout, d.props);
        // A swap with a fault is left out whole and takes no row number: if the second of three
        // fails, the third becomes row 2.
        foreach (var (name, swap) in d.swaps)
            if (CheckSwap(name, swap)) { swapOrder.Add(name); swaps[name] = swap; }
    }

    /// <summary>Reads the palette file; a broken file gives an empty book (grey rows), logged.</summary>
    public static PaletteBook Load(string file) =>
        new(file, ArtJson.Load<PaletteFileDescription>(file) ?? new PaletteFileDescription());

    /// <summary>
    /// Builds a book from a description already in memory; the file name only labels the reports.
    /// </summary>
    public static PaletteBook FromDescription(PaletteFileDescription d, string file) => new(file, d);

    public IReadOnlyList<string> swapNames => swapOrder;
    public IEnumerable<string> fighterRowNames => fighters.Keys;
    public IEnumerable<string> stageRowNames => stages.Keys;
    public IEnumerable<string> propRowNames => props.Keys;

    public bool HasFighterRow(string name) => fighters.ContainsKey(name);

    /// <summary>Row number of a swap in a <see cref="BuildFighter"/> palette; 0 (the plain row) when unknown.</summary>
    public int SwapRow(string swap)
    {
        // An unknown swap gives -1, so adding one lands on the plain row 0, and the first swap is
        // row 1.
        int i = swapOrder.IndexOf(swap);
        if (i < 0) Log.Warning("No palette swap '" + swap + "'; using the plain row.");
        return i + 1;
    }

    /// <summary>
    /// A known name gives the book's own array, not a copy, so callers must not write into it;
    /// Apply clones for that reason.
    /// </summary>
    public Color32[] FighterRow(string name) => Find(fighters, name, FigureSlot.count, "fighter");
    public Color32[] StageRow(string name) => Find(stages, name, StageSlot.count, "stage");
    public Color32[] EffectRow(string name) => Find(effects, name, EffectSlot.count, "effect");
    public Color32[] PropRow(string name) => Find(props, name, PropSlot.count, "prop");

    /// <summary>A fighter row with a swap applied (a copy; an unknown swap leaves it as it is).</summary>
    public Color32[] Apply(Color32[] row, string swap)
    {
        var result = (Color32[])row.Clone();
        if (!swaps.TryGetValue(swap, out var s)) { Log.Warning("No palette swap '" + swap + "'."); return result; }
        // Starts at 1 to keep slot 0 transparent, and reads colours from the untouched row, not
        // from the result being filled.
        for (int slot = 1; slot < result.Length; slot++)
            if (s.slots == null || s.slots.Contains(FigureSlot.layout.NameOf(slot))) result[slot] = Swapped(s, row, slot);
        if (s.set != null)
            foreach (var (slot, colour) in s.set) result[FigureSlot.layout.IndexOf(slot)] = Resolve(colour, row);
        return result;
    }

    /// <summary>A fighter's palette: its row, then every swap of it.</summary>
    public Palette BuildFighter(string row)
    {
        var names = new string[swapOrder.Count + 1];
        names[0] = row;
        for (int i = 0; i < swapOrder.Count; i++) names[i + 1] = row + "/" + swapOrder[i];
        return Build(row, names);
    }

    /// <summary>A palette of fighter rows, each "Row" or "Row/Swap".</summary>
    public Palette Build(string paletteName, params string[] rows)
    {
        var palette = new Palette(paletteName, FigureSlot.count);
        foreach (string entry in rows)
        {
            // Cuts at the first slash, so a row name can't hold one: "A/gold" is row "A" with swap
            // "gold". An unknown swap still adds its row, uncoloured, which keeps the later row
            // numbers in place.
            int cut = entry.IndexOf('/');
            Color32[] row = FighterRow(cut < 0 ? entry : entry[..cut]);
            palette.AddRow(cut < 0 ? row : Apply(row, entry[(cut + 1)..]));
        }
        return palette;
    }

    public Palette BuildStage(string row)
    {
        var palette = new Palette(row, StageSlot.count);
        palette.AddRow(StageRow(row));
        return palette;
    }

    public Palette BuildEffects(string row)
    {
        var palette = new Palette(row, EffectSlot.count);
        palette.AddRow(EffectRow(row));
        return palette;
    }

    /// <summary>The palette of items and barriers: one row.</summary>
    public Palette BuildProps(string row)
    {
        var palette = new Palette(row, PropSlot.count);
        palette.AddRow(PropRow(row));
        return palette;
    }

    static Color32 Swapped(SwapDescription s, Color32[] row, int slot)
    {
        // A hue swap over the whole figure keeps the outline even where the row gives it a
        // coloured one, which the neutral test below would let through.
        if (slot == FigureSlot.outline && s.all == null && s.slots == null) return row[slot];
        if (s.all != null) return Resolve(s.all, row);
        // Neutrals are kept only without a slot list; a listed neutral does take the hue. With no
        // hue the slot stays as it is, so a swap can consist of "set" alone.
        if (s.hue == null || (s.slots == null && MasterPalette.IsNeutral(row[slot]))) return row[slot];
        // For example, grey1 sums to 436, which is level 2, so a shift of 1 gives level 3 of the
        // hue. Get clamps the level, so a colour already at 3 stays there.
        return MasterPalette.Get(MasterPalette.HueIndex(s.hue), MasterPalette.LevelOf(row[slot]) + s.shift);
    }

    /// <summary>
    /// The lookup result can be dropped because CheckSwap has already refused swaps with unknown
    /// colours or slots.
    /// </summary>
    static Color32 Resolve(string colour, Color32[] row)
    {
        if (colour.StartsWith('@')) return row[FigureSlot.layout.IndexOf(colour[1..])];
        MasterPalette.TryGet(colour, out Color32 c);
        return c;
    }

    /// <summary>
    /// Carries on after a fault so that one load reports the others too; ok only ever turns from
    /// true to false.
    /// </summary>
    bool CheckSwap(string name, SwapDescription s)
    {
        string path = JsonPath.Field("$.swaps", name);
        bool ok = s.all == null || CheckColour(JsonPath.Field(path, "all"), s.all);
        if (s.hue != null && MasterPalette.HueIndex(s.hue) < 0) ok = Bad(JsonPath.Field(path, "hue"), "unknown hue '" + s.hue + "'");
        for (int i = 0; s.slots != null && i < s.slots.Count; i++)
            if (FigureSlot.layout.IndexOf(s.slots[i]) <= 0) ok = Bad(JsonPath.Index(JsonPath.Field(path, "slots"), i), "unknown figure slot");
        if (s.set != null)
            foreach (var (slot, colour) in s.set)
                ok &= FigureSlot.layout.IndexOf(slot) > 0 ? CheckColour(JsonPath.Field(JsonPath.Field(path, "set"), slot), colour) : Bad(JsonPath.Field(JsonPath.Field(path, "set"), slot), "unknown figure slot");
        return ok;
    }

    /// <summary>
    /// Index 0 counts as unknown as well, so "@" can't copy the transparent slot.
    /// </summary>
    bool CheckColour(string path, string colour)
    {
        bool known = colour.StartsWith('@') ? FigureSlot.layout.IndexOf(colour[1..]) > 0 : MasterPalette.TryGet(colour, out _);
        return known || Bad(path, "unknown colour '" + colour + "'");
    }

    bool Bad(string path, string message)
    {
        ArtJson.Report(file, path, message);
        return false;
    }

    /// <summary>
    /// The grey row has the layout's full slot count, so slot indexes stay valid, with slot 0 clear
    /// and slot 1 ink.
    /// </summary>
    static Color32[] Find(Dictionary<string, Color32[]> rows, string name, int count, string kind)
    {
        if (rows.TryGetValue(name, out var row)) return row;
        Log.Warning("No " + kind + " palette row '" + name + "'; using grey.");
        var grey = new Color32[count];
        Array.Fill(grey, Color32.FromRgb(0x908c98));
        grey[0] = Color32.clear;
        grey[1] = Color32.FromRgb(0x181018);
        return grey;
    }
}
