/*
 * Looks at the shape and ranges of a deserialized StageData and gathers faults across one full
 * pass instead of stopping at the first. Check defines two local functions, Fault and Pair, and
 * hands them to the static helpers as delegates, so a fault found deep in a helper still clears
 * the ok flag captured in Check. Holes are gone through twice, first for their own shape and then
 * for their standing places against the whole set of holes. The data itself is not changed.
 */
namespace JusticeRoad.Game;

/// <summary>Checks a stage file beyond what the reader checks: points with two coordinates,
/// at least one step, a starting step that exists, two standing places per hole, outlines of
/// three points or more, standing places outside every hole, scenery on the art's own layers,
/// cut-scene marks with two coordinates. Each fault is
/// reported with the file and the path to the value.</summary>
public static class StageDataCheck
{
    /// <summary>
    /// Expects the road, arrays and lists to be non-null, as StageData's initialisers leave them;
    /// the optional parts are tested for null before use.
    /// </summary>
    public static bool Check(StageData d, string file)
    {
        bool ok = true;
        void Fault(string path, string message)
        {
            ContentJson.Report(file, path, message);
            ok = false;
        }
        // Takes null too, so a missing point and one with three numbers end in the same fault.
        void Pair(float[]? v, string path)
        {
            if (v == null || v.Length != 2) Fault(path, "needs two numbers");
        }
        Pair(d.road.width, "$.road.width");
        Pair(d.road.height, "$.road.height");
        if (d.road.topWidth != null) Pair(d.road.topWidth, "$.road.topWidth");
        if (d.road.bottomWidth != null) Pair(d.road.bottomWidth, "$.road.bottomWidth");
        // Comparing the two null tests is true when exactly one edge is given; both or neither
        // pass.
        if ((d.road.topWidth == null) != (d.road.bottomWidth == null)) Fault("$.road", "a slanted road needs both topWidth and bottomWidth");
        Pair(d.camRange, "$.camRange");
        for (int i = 0; i < d.playerBornPoses.Length; i++) Pair(d.playerBornPoses[i], "$.playerBornPoses[" + i + "]");
        // The else keeps an empty array from also raising a starting-step fault. With three steps,
        // 0 to 2 pass; StageData's default of 1 therefore needs two steps or more.
        if (d.steps.Length == 0) Fault("$.steps", "needs at least the left edge");
        else if (d.currentStep < 0 || d.currentStep >= d.steps.Length) Fault("$.currentStep", d.currentStep + " is not a step");
        for (int i = 0; i < d.holes.Length; i++) CheckHole(d.holes[i], "$.holes[" + i + "]", Pair, Fault);
        for (int i = 0; i < d.holes.Length; i++) CheckSafePoses(d.holes, i, Fault);
        for (int i = 0; i < d.forbiddenZones.Count; i++)
            if (d.forbiddenZones[i].points.Count < 3) Fault("$.forbiddenZones[" + i + "].points", "an outline needs at least three points");
        for (int i = 0; i < d.scenery.Count; i++) CheckScenery(d.scenery[i], "$.scenery[" + i + "]", Fault);
        CheckDrama(d.op, "$.op", Pair);
        for (int i = 0; i < d.events.Length; i++) CheckDrama(d.events[i], "$.events[" + i + "]", Pair);
        CheckDrama(d.end, "$.end", Pair);
        CheckDrama(d.bonusEnd, "$.bonusEnd", Pair);
        return ok;
    }

    static readonly string[] layers = { Art.StageArt.sky, Art.StageArt.skyline, Art.StageArt.buildings, Art.StageArt.pavement, Art.StageArt.road };

    static void CheckScenery(SceneryData s, string path, Action<string, string> fault)
    {
        if (Array.IndexOf(layers, s.layer) < 0) fault(path + ".layer", "no art layer '" + s.layer + "' (" + string.Join(", ", layers) + ")");
        for (int i = 0; i < s.sprites.Count; i++)
            if (Array.IndexOf(layers, s.sprites[i]) < 0) fault(path + ".sprites[" + i + "]", "no art layer '" + s.sprites[i] + "'");
        // Scrolling is optional, but once given, a delay of 0 is a fault.
        if (s.uvScroll != null && s.uvScroll.frameDelay < 1) fault(path + ".uvScroll.frameDelay", "must be 1 or more");
    }

    static void CheckDrama(DramaData? d, string path, Action<float[]?, string> pair)
    {
        if (d == null) return;
        for (int i = 0; i < d.poses.Length; i++) pair(d.poses[i], path + ".poses[" + i + "]");
    }

    static void CheckHole(HoleData h, string path, Action<float[]?, string> pair, Action<string, string> fault)
    {
        pair(h.center, path + ".center");
        pair(h.size, path + ".size");
        pair(h.rebornPos, path + ".rebornPos");
        if (h.safePoses.Length != 2) fault(path + ".safePoses", "needs exactly two standing places");
        for (int i = 0; i < h.safePoses.Length; i++) pair(h.safePoses[i], path + ".safePoses[" + i + "]");
    }

    // A brain crossing a hole walks to its standing places; one inside a hole it could never reach.
    static void CheckSafePoses(HoleData[] holes, int index, Action<string, string> fault)
    {
        float[][] safe = holes[index].safePoses;
        for (int i = 0; i < safe.Length; i++)
        {
            // A malformed place was already reported by CheckHole, and skipping it keeps p[1]
            // within bounds.
            if (safe[i] is not { Length: 2 } p) continue;
            // The place's own hole is tested as well; the break limits a place to one fault even
            // where holes overlap.
            for (int k = 0; k < holes.Length; k++)
                if (IsInside(holes[k], p[0], p[1]))
                {
                    fault("$.holes[" + index + "].safePoses[" + i + "]", "lies inside hole " + k + ", where no one can stand");
                    break;
                }
        }
    }

    /// <summary>
    /// Size is the full extent around the centre, and the edge counts as outside: with centre 0,0
    /// and size 4,2 the point 1.9,0 is inside and 2,0 is not. A malformed hole contains nothing.
    /// </summary>
    static bool IsInside(HoleData h, float x, float y) =>
        h.center is { Length: 2 } c && h.size is { Length: 2 } s
        && MathF.Abs(x - c[0]) < s[0] / 2f && MathF.Abs(y - c[1]) < s[1] / 2f;
}
