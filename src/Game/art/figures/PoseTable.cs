/*
 * Merges the shared poses and states with one figure's own, and turns each pose into a full set of
 * joint values. Build adds both sets of poses before resolving any, so a pose may start from one
 * declared later, and a shared pose that starts from "stand" gets the figure's "stand" if it has
 * one. States come last because their frames are checked against the pose names. Mistakes are
 * reported and the build carries on.
 */
namespace JusticeRoad.Game.Art;

/// <summary>A figure's resolved poses and states: the shared table with the figure's own poses and
/// states over it. A figure pose whose "from" names itself starts from the table's pose of that
/// name. Unknown or circular references and empty states are reported and left out.</summary>
public sealed class PoseTable
{
    sealed class Entry
    {
        public required string name, file, path;
        public required PoseDescription description;
        /// <summary>
        /// The entry of the same name that this one replaced, now reachable only from here; null if
        /// there was none.
        /// </summary>
        public Entry? under;
        public Pose? resolved;
        /// <summary>
        /// True while this entry's chain of starts is being followed, so meeting it again means a
        /// circle.
        /// </summary>
        public bool busy;
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, StateDescription> stateMap = new(StringComparer.Ordinal);
    readonly List<string> stateOrder = new();

    public IReadOnlyList<string> stateNames => stateOrder;
    public IEnumerable<string> poseNames => entries.Keys;

    public static PoseTable Build(PoseTableDescription table, string tableFile, FigureDescription figure, string figureFile)
    {
        var result = new PoseTable();
        result.AddPoses(table.poses, tableFile);
        result.AddPoses(figure.poses, figureFile);
        foreach (var e in result.entries.Values) result.Resolve(e);
        result.AddStates(table.states, tableFile);
        result.AddStates(figure.states, figureFile);
        return result;
    }

    public Pose? GetPose(string name) => entries.TryGetValue(name, out var e) ? e.resolved : null;

    public StateDescription? GetState(string name) => stateMap.GetValueOrDefault(name);

    void AddPoses(Dictionary<string, PoseDescription> poses, string file)
    {
        foreach (var (name, d) in poses)
        {
            entries.TryGetValue(name, out Entry? under);
            entries[name] = new Entry { name = name, file = file, path = JsonPath.Field("$.poses", name), description = d, under = under };
        }
    }

    Pose Resolve(Entry e)
    {
        if (e.resolved != null) return e.resolved;
        // If A starts from B and B from A, resolving A comes back here: B is then built on neutral
        // and A on B, so both still get a pose.
        if (e.busy)
        {
            ArtJson.Report(e.file, JsonPath.Field(e.path, "from"), "poses start from each other in a circle");
            return Pose.neutral;
        }
        e.busy = true;
        e.resolved = Start(e).With(e.description);
        e.busy = false;
        return e.resolved;
    }

    Pose Start(Entry e)
    {
        string? from = e.description.from;
        if (from == null) return Pose.neutral;
        // A pose naming itself means the one it replaced; looking it up in the entries would find
        // this same entry again. With nothing replaced, it falls through to the report.
        if (from == e.name && e.under != null) return Resolve(e.under);
        if (from != e.name && entries.TryGetValue(from, out var parent)) return Resolve(parent);
        ArtJson.Report(e.file, JsonPath.Field(e.path, "from"), "no pose '" + from + "'");
        return Pose.neutral;
    }

    void AddStates(Dictionary<string, StateDescription> states, string file)
    {
        foreach (var (name, state) in states)
        {
            string path = JsonPath.Field("$.states", name);
            var kept = new StateDescription { loop = state.loop };
            for (int i = 0; i < state.frames.Count; i++)
                if (CheckFrame(state.frames[i], file, JsonPath.Index(JsonPath.Field(path, "frames"), i))) kept.frames.Add(state.frames[i]);
            // Skipping here leaves an earlier state of the same name in force.
            if (kept.frames.Count == 0) { ArtJson.Report(file, path, "has no frames"); continue; }
            // A figure's state replaces the shared one whole, frames and loop, but keeps its place
            // in the order.
            if (!stateMap.ContainsKey(name)) stateOrder.Add(name);
            stateMap[name] = kept;
        }
    }

    bool CheckFrame(FrameDescription f, string file, string path)
    {
        if (f.steps < 1)
        {
            ArtJson.Report(file, JsonPath.Field(path, "steps"), f.steps + " steps; a frame shows for at least 1");
            f.steps = 1;
        }
        if (entries.ContainsKey(f.pose)) return true;
        ArtJson.Report(file, JsonPath.Field(path, "pose"), "no pose '" + f.pose + "'");
        return false;
    }
}
