namespace JusticeRoad.Game;

/// <summary>Checks a stage file beyond what the reader checks: points with two coordinates,
/// at least one step, a starting step that exists, two standing places per hole. Each fault is
/// reported with the file and the path to the value.</summary>
public static class StageDataCheck
{
    public static bool Check(StageData d, string file)
    {
        bool ok = true;
        void Fault(string path, string message)
        {
            ContentJson.Report(file, path, message);
            ok = false;
        }
        void Pair(float[]? v, string path)
        {
            if (v == null || v.Length != 2) Fault(path, "needs two numbers");
        }
        Pair(d.road.width, "$.road.width");
        Pair(d.road.height, "$.road.height");
        if (d.road.topWidth != null) Pair(d.road.topWidth, "$.road.topWidth");
        if (d.road.bottomWidth != null) Pair(d.road.bottomWidth, "$.road.bottomWidth");
        if ((d.road.topWidth == null) != (d.road.bottomWidth == null)) Fault("$.road", "a slanted road needs both topWidth and bottomWidth");
        Pair(d.camRange, "$.camRange");
        for (int i = 0; i < d.playerBornPoses.Length; i++) Pair(d.playerBornPoses[i], "$.playerBornPoses[" + i + "]");
        if (d.steps.Length == 0) Fault("$.steps", "needs at least the left edge");
        else if (d.currentStep < 0 || d.currentStep >= d.steps.Length) Fault("$.currentStep", d.currentStep + " is not a step");
        for (int i = 0; i < d.holes.Length; i++) CheckHole(d.holes[i], "$.holes[" + i + "]", Pair, Fault);
        return ok;
    }

    static void CheckHole(HoleData h, string path, Action<float[]?, string> pair, Action<string, string> fault)
    {
        pair(h.center, path + ".center");
        pair(h.size, path + ".size");
        pair(h.rebornPos, path + ".rebornPos");
        if (h.safePoses.Length != 2) fault(path + ".safePoses", "needs exactly two standing places");
        for (int i = 0; i < h.safePoses.Length; i++) pair(h.safePoses[i], path + ".safePoses[" + i + "]");
    }
}
