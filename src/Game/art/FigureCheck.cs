/*
 * Corrects a loaded figure description in place, with the fighter palette rows and pose table
 * names handed in by the caller. Check goes through the figure's own values, then CheckSuits does
 * the same for the slots each costume overrides and drops costumes whose key is no suit type.
 * Range and Slot return the value or a fallback and report the JSON path. An unknown palette row
 * is reported but kept.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Checks the values of a figure file that the reader can't: ranges, slot names and the
/// names of rows and tables it refers to. A bad value is reported and replaced by its default.</summary>
internal static class FigureCheck
{
    public static void Check(FigureDescription d, string file, PaletteBook palettes, ICollection<string> poseTables)
    {
        if (d.name.Length == 0) d.name = Path.GetFileNameWithoutExtension(file);
        if (d.height < FigureDescription.minimumHeight || d.height > FigureDescription.maximumHeight)
        {
            ArtJson.Report(file, "$.height", d.height + " is outside " + FigureDescription.minimumHeight + ".." + FigureDescription.maximumHeight);
            // Height is clamped to the nearer limit, where the other numbers fall back to a
            // default: 90 becomes 72 and 20 becomes 32.
            d.height = Math.Clamp(d.height, FigureDescription.minimumHeight, FigureDescription.maximumHeight);
        }
        d.build = Range(file, "$.build", d.build, 0.6f, 1.8f, 1f);
        d.headSize = Range(file, "$.headSize", d.headSize, 0.7f, 1.4f, 1f);
        d.topSlot = Slot(file, "$.topSlot", d.topSlot, "top")!;
        d.bottomsSlot = Slot(file, "$.bottomsSlot", d.bottomsSlot, "bottoms")!;
        // A null slot means the accessory's usual one, so null is skipped here and also serves as
        // the fallback for an unknown name; AccessoryDescription.SlotName then picks the slot by
        // kind.
        for (int i = 0; i < d.accessories.Count; i++)
            if (d.accessories[i].slot is string s) d.accessories[i].slot = Slot(file, JsonPath.Field(JsonPath.Index("$.accessories", i), "slot"), s, null);
        CheckSuits(d, file);
        if (!palettes.HasFighterRow(d.palette)) ArtJson.Report(file, "$.palette", "no fighter palette row '" + d.palette + "'");
        if (!poseTables.Contains(d.poseTable))
        {
            ArtJson.Report(file, "$.poseTable", "no pose table '" + d.poseTable + "'");
            d.poseTable = "Standard";
        }
    }

    static void CheckSuits(FigureDescription d, string file)
    {
        // ToArray takes a copy, so removing a costume doesn't disturb the enumeration.
        foreach (var (name, suit) in d.suits.ToArray())
        {
            string path = JsonPath.Field("$.suits", name);
            // Enum.TryParse also accepts a number in text form, so a key such as "2" would pass
            // without the int.TryParse test. Case must match.
            if (!Enum.TryParse(name, false, out SuitType _) || int.TryParse(name, out _))
            {
                ArtJson.Report(file, path, "no suit type '" + name + "'");
                d.suits.Remove(name);
                continue;
            }
            if (suit.topSlot != null) suit.topSlot = Slot(file, JsonPath.Field(path, "topSlot"), suit.topSlot, null);
            if (suit.bottomsSlot != null) suit.bottomsSlot = Slot(file, JsonPath.Field(path, "bottomsSlot"), suit.bottomsSlot, null);
            for (int i = 0; suit.accessories != null && i < suit.accessories.Count; i++)
                if (suit.accessories[i].slot is string s) suit.accessories[i].slot = Slot(file, JsonPath.Field(JsonPath.Index(JsonPath.Field(path, "accessories"), i), "slot"), s, null);
        }
    }

    /// <summary>
    /// NaN fails both comparisons and so gets the fallback too.
    /// </summary>
    static float Range(string file, string path, float value, float min, float max, float fallback)
    {
        if (value >= min && value <= max) return value;
        ArtJson.Report(file, path, value + " is outside " + min + ".." + max);
        return fallback;
    }

    static string? Slot(string file, string path, string name, string? fallback)
    {
        // Index 0 is "transparent", so testing above 0 refuses that name along with unknown ones.
        if (FigureSlot.layout.IndexOf(name) > 0) return name;
        ArtJson.Report(file, path, "unknown figure slot '" + name + "'");
        return fallback;
    }
}
