namespace JusticeRoad.Game.Art;

/// <summary>Checks the items file beyond what the reader can: the palette row, the timing and
/// every shape. Bad values are reported and replaced; an item with nothing to draw is left out.</summary>
internal static class ItemCheck
{
    public static void Check(ItemFileDescription d, string file, PaletteBook palettes)
    {
        if (!palettes.propRowNames.Contains(d.palette)) ArtJson.Report(file, "$.palette", "no prop palette row '" + d.palette + "'");
        d.restSteps = AtLeastOne(d.restSteps, file, "$.restSteps");
        d.shineSteps = AtLeastOne(d.shineSteps, file, "$.shineSteps");
        foreach (string name in d.items.Keys.ToList())
        {
            ItemDescription item = d.items[name];
            string path = JsonPath.Field("$.items", name);
            for (int g = 0; g < item.groups.Count; g++) ShapeCheck.CheckAll(item.groups[g], file, JsonPath.Index(JsonPath.Field(path, "groups"), g));
            ShapeCheck.CheckAll(item.details, file, JsonPath.Field(path, "details"));
            if (item.groups.Exists(g => g.Count > 0)) continue;
            ArtJson.Report(file, JsonPath.Field(path, "groups"), "has no shapes to draw");
            d.items.Remove(name);
        }
    }

    static int AtLeastOne(int steps, string file, string path)
    {
        if (steps >= 1) return steps;
        ArtJson.Report(file, path, steps + " steps; a frame shows for at least 1");
        return 1;
    }
}
