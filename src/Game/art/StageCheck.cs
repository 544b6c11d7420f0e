/*
 * Corrects a loaded stage description in place before it is used to build layers. An empty area
 * takes the file's name, numbers go through Multiple or Range, and signs are tested against the
 * sign font. An unknown palette row or a sign character the font lacks is reported, but the text
 * is kept.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Checks the values of a stage file that the reader can't; a bad value is reported and
/// replaced by a usable one.</summary>
internal static class StageCheck
{
    public static void Check(StageDescription s, string file, PaletteBook palettes)
    {
        if (s.area.Length == 0) s.area = Path.GetFileNameWithoutExtension(file);
        bool known = false;
        foreach (string row in palettes.stageRowNames) known |= row == s.palette;
        if (!known) ArtJson.Report(file, "$.palette", "no stage palette row '" + s.palette + "'");
        s.length = Multiple(file, "$.length", s.length, 256);
        s.skylineWidth = Multiple(file, "$.skylineWidth", s.skylineWidth, 128);
        s.storeyHeight = Range(file, "$.storeyHeight", s.storeyHeight, 20, 40, 28);
        s.shopHeight = Range(file, "$.shopHeight", s.shopHeight, 32, 56, 40);
        s.minBuildingWidth = Range(file, "$.minBuildingWidth", s.minBuildingWidth, 48, 256, 88);
        // The minimum width must be settled first, as it is both the lower limit and the fallback
        // here: with a minimum of 88, a maximum of 60 becomes 88.
        s.maxBuildingWidth = Range(file, "$.maxBuildingWidth", s.maxBuildingWidth, s.minBuildingWidth, 320, s.minBuildingWidth);
        s.maxStoreys = Range(file, "$.maxStoreys", s.maxStoreys, 0, 3, 3);
        // The break ends the scan of one sign at its first missing character, so each sign is
        // reported at most once.
        for (int i = 0; i < s.signs.Count; i++)
            foreach (char c in s.signs[i])
                if (!TinyFont.Has(c)) { ArtJson.Report(file, JsonPath.Index("$.signs", i), "the sign font has no '" + c + "'"); break; }
        if (s.signs.Count == 0 && s.style == StageStyle.Street) s.signs.Add("SHOP");
        s.trees = Range(file, "$.trees", s.trees, 0, 12, 5);
        s.lamps = Range(file, "$.lamps", s.lamps, 0, 12, 4);
        s.benches = Range(file, "$.benches", s.benches, 0, 8, 3);
        s.fountains = Range(file, "$.fountains", s.fountains, 0, 2, 1);
    }

    static int Multiple(string file, string path, int value, int minimum)
    {
        if (value >= minimum && value % 64 == 0) return value;
        ArtJson.Report(file, path, value + " is not a multiple of 64 of at least " + minimum);
        // Rounds up to the next multiple of 64, but not below the minimum: for a length, 300
        // becomes 320 and 100 becomes 256.
        return Math.Max(minimum, (value + 63) / 64 * 64);
    }

    static int Range(string file, string path, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        ArtJson.Report(file, path, value + " is outside " + min + ".." + max);
        return fallback;
    }
}
