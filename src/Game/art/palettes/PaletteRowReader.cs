/*
 * Resolves the rows of one section recursively, since a row's base may come later in the section
 * or have a base of its own. Read copies the base first, lays the row's own entries over it, then
 * fills what is still missing. The rows dictionary serves as both cache and result, while busy
 * holds the names being read, to stop circular bases. Faults are reported and the row is still
 * completed.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Turns one section of the palette file into colour rows of a slot layout. A row may
/// start from a "base" row; a missing "xShade" slot is x one level darker, "xLight" one lighter,
/// the outline is ink and the eye white. Anything else missing or unknown is reported.</summary>
internal sealed class PaletteRowReader
{
    readonly string file, section;
    readonly SlotLayout layout;
    readonly Dictionary<string, Dictionary<string, string>> source;
    readonly Dictionary<string, Color32[]> rows = new(StringComparer.Ordinal);
    readonly HashSet<string> busy = new(StringComparer.Ordinal);

    PaletteRowReader(string file, string section, SlotLayout layout, Dictionary<string, Dictionary<string, string>> source)
    {
        this.file = file;
        this.section = section;
        this.layout = layout;
        this.source = source;
    }

    public static Dictionary<string, Color32[]> ReadAll(string file, string section, SlotLayout layout,
        Dictionary<string, Dictionary<string, string>> source)
    {
        var reader = new PaletteRowReader(file, section, layout, source);
        foreach (string name in source.Keys) reader.Read(name);
        return reader.rows;
    }

    Color32[]? Read(string name)
    {
        if (rows.TryGetValue(name, out var done)) return done;
        // A name still in busy has been reached again through its own bases. If A starts from B
        // and B from A, reading A reports the fault on B, which is built from its own entries
        // alone; A then copies B.
        if (!source.TryGetValue(name, out var entries) || !busy.Add(name)) return null;
        string path = JsonPath.Field(JsonPath.Field(JsonPath.root, section), name);
        var row = new Color32[layout.count];
        // Marks slots that hold a chosen or inherited colour, as opposed to ones left for
        // FillDefaults.
        var given = new bool[layout.count];
        if (entries.TryGetValue("base", out string? baseName)) CopyBase(baseName, path, row, given);
        foreach (var (slot, colour) in entries)
            if (slot != "base") SetSlot(JsonPath.Field(path, slot), slot, colour, row, given);
        FillDefaults(path, row, given);
        busy.Remove(name);
        rows[name] = row;
        return row;
    }

    void CopyBase(string baseName, string path, Color32[] row, bool[] given)
    {
        Color32[]? from = source.ContainsKey(baseName) ? Read(baseName) : null;
        if (from == null)
        {
            ArtJson.Report(file, JsonPath.Field(path, "base"), "no row '" + baseName + "' to start from (unknown or circular)");
            return;
        }
        Array.Copy(from, row, row.Length);
        // Inherited shades count as given too, so a row that changes only "x" keeps the base's
        // "xShade" and must set that itself if it should follow.
        Array.Fill(given, true);
    }

    void SetSlot(string path, string slot, string colour, Color32[] row, bool[] given)
    {
        int index = layout.IndexOf(slot);
        // Index 0, the transparent slot, can't be coloured. A refused entry leaves its slot as it
        // was, inherited or still to be filled.
        if (index <= 0) { ArtJson.Report(file, path, "unknown " + layout.name + " slot"); return; }
        if (!MasterPalette.TryGet(colour, out Color32 c)) { ArtJson.Report(file, path, "unknown colour '" + colour + "'"); return; }
        row[index] = c;
        given[index] = true;
    }

    void FillDefaults(string path, Color32[] row, bool[] given)
    {
        for (int slot = 1; slot < row.Length; slot++)
        {
            // Slots filled here are not marked as given, so one default is never derived from
            // another.
            if (given[slot]) continue;
            string slotName = layout.NameOf(slot);
            if (!TryDefault(slotName, row, given, out row[slot]))
            {
                ArtJson.Report(file, path, "no colour for slot '" + slotName + "'");
                row[slot] = Color32.FromRgb(0x908c98);
            }
        }
    }

    bool TryDefault(string slotName, Color32[] row, bool[] given, out Color32 colour)
    {
        colour = default;
        if (slotName == "outline") return MasterPalette.TryGet("ink", out colour);
        if (slotName == "eye") return MasterPalette.TryGet("white", out colour);
        int step = slotName.EndsWith("Shade", StringComparison.Ordinal) ? -1
            : slotName.EndsWith("Light", StringComparison.Ordinal) ? 1 : 0;
        if (step == 0) return false;
        // "Shade" and "Light" both have five letters, so one cut finds the parent slot, which must
        // itself be given.
        int from = layout.IndexOf(slotName[..^5]);
        if (from <= 0 || !given[from]) return false;
        // From "blue2" the shade is "blue1" and the light "blue3"; Step clamps, so the shade of
        // "blue0" is "blue0" again.
        colour = MasterPalette.Step(row[from], step);
        return true;
    }
}
