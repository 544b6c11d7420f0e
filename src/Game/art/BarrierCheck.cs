/*
 * Corrects a loaded barriers file in place, first the timings shared by the whole file and then
 * each barrier's sizes and materials. Range and Material hand back either the value they were
 * given or a fallback, and report the JSON path of what they replaced, so Check can assign their
 * result straight to the field. An unknown palette row is only reported; d.palette keeps its
 * value.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Checks the barriers file beyond what the reader can; a bad value is reported and
/// replaced by a usable one.</summary>
internal static class BarrierCheck
{
    public static void Check(BarrierFileDescription d, string file, PaletteBook palettes)
    {
        if (!palettes.propRowNames.Contains(d.palette)) ArtJson.Report(file, "$.palette", "no prop palette row '" + d.palette + "'");
        d.rollSteps = Range(file, "$.rollSteps", d.rollSteps, 1, 60, 4);
        d.debrisSteps = Range(file, "$.debrisSteps", d.debrisSteps, 1, 60, 3);
        // The loop writes to fields of each description and never adds or removes a dictionary
        // entry, so the enumeration stays valid.
        foreach (var (name, b) in d.barriers)
        {
            string path = JsonPath.Field("$.barriers", name);
            b.width = Range(file, JsonPath.Field(path, "width"), b.width, BarrierDescription.minimumSize, BarrierDescription.maximumSize, 24);
            b.height = Range(file, JsonPath.Field(path, "height"), b.height, BarrierDescription.minimumSize, BarrierDescription.maximumSize, 28);
            b.depth = Range(file, JsonPath.Field(path, "depth"), b.depth, 2, 12, 6);
            b.bands = Range(file, JsonPath.Field(path, "bands"), b.bands, 2, 5, 3);
            b.debrisSize = Range(file, JsonPath.Field(path, "debrisSize"), b.debrisSize, 3, 12, 7);
            b.body = Material(file, JsonPath.Field(path, "body"), b.body, "wood");
            b.band = Material(file, JsonPath.Field(path, "band"), b.band, "metal");
        }
    }

    /// <summary>
    /// Both ends are allowed, and a value outside gives the fallback, not the nearest end:
    /// rollSteps 0 and 61 both become 4.
    /// </summary>
    static int Range(string file, string path, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        ArtJson.Report(file, path, value + " is outside " + min + ".." + max);
        return fallback;
    }

    static string Material(string file, string path, string name, string fallback)
    {
        if (Array.IndexOf(PropSlot.materials, name) >= 0) return name;
        ArtJson.Report(file, path, "unknown prop material '" + name + "'");
        return fallback;
    }
}
