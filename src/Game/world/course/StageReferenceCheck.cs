/*
 * Cross-checks the names in a stage file in ordered passes over two flattened lists, the steps
 * (bonus step last) and the cut scenes. The first passes collect names into one set shared by the
 * whole stage; later ones look references up in it, so an object may be referred to before it is
 * listed or from another step. Cut scenes get a stricter test against two further tables, one of
 * object kinds and one of trigger names. The helpers report through delegates to local functions
 * of Check, which share its result flag.
 */
namespace JusticeRoad.Game;

/// <summary>Checks the names a stage file uses: names given twice, scene events, links,
/// trigger targets and cut-scene props and triggers that name no object of the file (or one of
/// the wrong kind), barriers the barriers file lacks, character markers and rows without a
/// fighter, and cut scenes short of what their scripts read. Each fault is reported with the file and the path.</summary>
public static class StageReferenceCheck
{
    /// <summary>
    /// A null barrierNames skips the barrier lookups while the other checks still run.
    /// </summary>
    public static bool Check(StageData d, string file, ISet<string>? barrierNames)
    {
        bool ok = true;
        void Fault(string path, string message) { ContentJson.Report(file, path, message); ok = false; }
        var names = new HashSet<string>(StringComparer.Ordinal);
        // HashSet.Add returns false for a name already present, so the later holder is the one
        // reported. Unnamed objects are exempt and may be many. Uniqueness matters because
        // StageNames.Add overwrites: with two objects of one name, references would go to
        // whichever was added last.
        void Name(string name, string path) { if (name.Length > 0 && !names.Add(name)) Fault(path + ".name", "the name '" + name + "' is given twice"); }
        var steps = new List<(StepData step, string path)>();
        for (int i = 0; i < d.steps.Length; i++) steps.Add((d.steps[i], "$.steps[" + i + "]"));
        // The bonus step shares the names of the ordinary steps, so a name used in both is a
        // duplicate.
        if (d.bonusStep != null) steps.Add((d.bonusStep, "$.bonusStep"));
        foreach (var (s, p) in steps) Names(s, p, Name);
        List<(DramaData drama, string path)> dramas = Dramas(d);
        // Props join the same set, so a prop may not share a name with a wave or marker. This has
        // to finish before References runs, or a link to a prop would be reported as missing.
        foreach (var (drama, p) in dramas)
            for (int i = 0; i < drama.props.Count; i++) Name(drama.props[i].name, p + ".props[" + i + "]");
        // An empty reference means no target and passes, matching StageNames.Refer, which ignores
        // it when the stage is built.
        void Ref(string name, string path) { if (name.Length > 0 && !names.Contains(name)) Fault(path, "no object named '" + name + "'"); }
        void Barrier(string name, string path)
        {
            // The name is reduced by LocalName before the lookup, so barrierNames must hold names
            // in that form. Unlike Ref, this makes no exception for an empty name.
            if (barrierNames != null && !barrierNames.Contains(BarrierLibrary.LocalName(name))) Fault(path, "no barrier '" + name + "'");
        }
        foreach (var (s, p) in steps) References(s, p, Ref, Barrier, Fault);
        var kinds = Kinds(steps, dramas);
        // Kept apart from the kinds table, which files triggers under Any together with waves and
        // items and so cannot tell a trigger from those. Empty names may enter the set, but
        // DramaReferences skips empty references.
        var triggerNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (s, _) in steps)
            foreach (SceneTriggerData t in s.triggers) triggerNames.Add(t.name);
        foreach (var (drama, p) in dramas) DramaReferences(drama, p, kinds, triggerNames, Fault);
        return ok;
    }

    /// <summary>
    /// Flattens the optional opening, events and endings into one list, each with the path its
    /// faults are reported under, such as $.events[0].
    /// </summary>
    static List<(DramaData drama, string path)> Dramas(StageData d)
    {
        var list = new List<(DramaData, string)>();
        if (d.op != null) list.Add((d.op, "$.op"));
        for (int i = 0; i < d.events.Length; i++) list.Add((d.events[i], "$.events[" + i + "]"));
        if (d.end != null) list.Add((d.end, "$.end"));
        if (d.bonusEnd != null) list.Add((d.bonusEnd, "$.bonusEnd"));
        return list;
    }

    /// <summary>What each name of the file names, for the cut scenes' props and triggers.</summary>
    static Dictionary<string, DramaNeeds.Prop> Kinds(List<(StepData step, string path)> steps, List<(DramaData drama, string path)> dramas)
    {
        var kinds = new Dictionary<string, DramaNeeds.Prop>(StringComparer.Ordinal);
        // TryAdd keeps the first kind when a name is repeated; Name has already reported the
        // repeat. Steps are entered before props, so a marker and a curtain both called gate count
        // as a marker.
        void Kind(string name, DramaNeeds.Prop kind) { if (name.Length > 0) kinds.TryAdd(name, kind); }
        foreach (var (s, _) in steps)
        {
            foreach (CharacterSymbolData c in s.characters) Kind(c.name, DramaNeeds.Prop.Marker);
            foreach (DropTableData t in s.dropTables) Kind(t.name, DramaNeeds.Prop.Dropper);
            // From here on the objects are ones no script asks for by kind, hence Any. A named
            // list added to StepData needs a line here and in Names; if it is missing here, a cut
            // scene using such an object is told that it does not exist.
            foreach (SceneTriggerData t in s.triggers) Kind(t.name, DramaNeeds.Prop.Any);
            foreach (EnemyGeneratorData w in s.enemyWaves) Kind(w.name, DramaNeeds.Prop.Any);
            foreach (BarrelGeneratorData w in s.barrelWaves) Kind(w.name, DramaNeeds.Prop.Any);
            foreach (BarrierSymbolData b in s.barriers) Kind(b.name, DramaNeeds.Prop.Any);
            foreach (ProjectileSymbolData b in s.projectiles) Kind(b.name, DramaNeeds.Prop.Any);
            foreach (ItemSymbolData b in s.items) Kind(b.name, DramaNeeds.Prop.Any);
            foreach (InvokerData v in s.invokers) Kind(v.name, DramaNeeds.Prop.Any);
            foreach (MissionTriggerData m in s.missionTriggers) Kind(m.name, DramaNeeds.Prop.Any);
            foreach (HealTriggerData h in s.healTriggers) Kind(h.name, DramaNeeds.Prop.Any);
        }
        // A prop kind other than manhole or figure falls to the default arm and counts as a
        // curtain, so a new kind needs its own arm.
        foreach (var (drama, _) in dramas)
            foreach (DramaPropData prop in drama.props)
                Kind(prop.name, prop.kind switch
                {
                    DramaPropKind.Manhole => DramaNeeds.Prop.Manhole,
                    DramaPropKind.Figure => DramaNeeds.Prop.Figure,
                    _ => DramaNeeds.Prop.Curtain,
                });
        return kinds;
    }

    /// <summary>A cut scene's props and triggers name objects of the file (a trigger a trigger, a
    /// prop what its script asks for); a script that is written has every entry it reads.</summary>
    static void DramaReferences(DramaData d, string p, Dictionary<string, DramaNeeds.Prop> kinds, HashSet<string> triggerNames,
        Action<string, string> fault)
    {
        // The needs depend on the scene's type alone, so one lookup serves the props and the entry
        // check at the end.
        DramaNeeds needs = DramaNeeds.Of(d.type);
        for (int i = 0; i < d.objs.Count; i++)
        {
            string name = d.objs[i], at = p + ".objs[" + i + "]";
            if (name.Length == 0) continue;
            // An unknown name gives one fault, not two. Any is lenient just on the script's side:
            // if the script needs a Marker and the name belongs to an enemy wave, whose kind is
            // Any, the kinds differ and it is a fault.
            if (!kinds.TryGetValue(name, out DramaNeeds.Prop kind)) fault(at, "no object named '" + name + "'");
            else if (needs.prop != DramaNeeds.Prop.Any && kind != needs.prop) fault(at, d.type + " needs a " + Describe(needs.prop) + " here; '" + name + "' is not one");
        }
        for (int i = 0; i < d.triggers.Count; i++)
        {
            // A name that exists but belongs to something other than a step's trigger is still a
            // fault here.
            string name = d.triggers[i];
            if (name.Length > 0 && !triggerNames.Contains(name))
                fault(p + ".triggers[" + i + "]", "no trigger named '" + name + "'");
        }
        // Types without a script skip the entry check, though their names were still tested above.
        if (Drama.HasScript(d.type)) needs.Check(d, p, fault);
    }

    /// <summary>
    /// The words follow "needs a" in the fault message, so a new one has to read well after that
    /// article.
    /// </summary>
    static string Describe(DramaNeeds.Prop prop) => prop switch
    {
        DramaNeeds.Prop.Marker => "character marker",
        DramaNeeds.Prop.Dropper => "drop table",
        DramaNeeds.Prop.Curtain => "curtain",
        DramaNeeds.Prop.Manhole => "manhole",
        DramaNeeds.Prop.Figure => "figure",
        _ => "prop",
    };

    /// <summary>
    /// Paths stop at the index because the callback adds .name itself.
    /// </summary>
    static void Names(StepData s, string p, Action<string, string> name)
    {
        for (int i = 0; i < s.enemyWaves.Count; i++) name(s.enemyWaves[i].name, p + ".enemyWaves[" + i + "]");
        for (int i = 0; i < s.barrelWaves.Count; i++) name(s.barrelWaves[i].name, p + ".barrelWaves[" + i + "]");
        for (int i = 0; i < s.characters.Count; i++) name(s.characters[i].name, p + ".characters[" + i + "]");
        for (int i = 0; i < s.barriers.Count; i++) name(s.barriers[i].name, p + ".barriers[" + i + "]");
        for (int i = 0; i < s.projectiles.Count; i++) name(s.projectiles[i].name, p + ".projectiles[" + i + "]");
        for (int i = 0; i < s.items.Count; i++) name(s.items[i].name, p + ".items[" + i + "]");
        for (int i = 0; i < s.triggers.Count; i++) name(s.triggers[i].name, p + ".triggers[" + i + "]");
        for (int i = 0; i < s.invokers.Count; i++) name(s.invokers[i].name, p + ".invokers[" + i + "]");
        for (int i = 0; i < s.missionTriggers.Count; i++) name(s.missionTriggers[i].name, p + ".missionTriggers[" + i + "]");
        for (int i = 0; i < s.healTriggers.Count; i++) name(s.healTriggers[i].name, p + ".healTriggers[" + i + "]");
        for (int i = 0; i < s.dropTables.Count; i++) name(s.dropTables[i].name, p + ".dropTables[" + i + "]");
    }

    /// <summary>
    /// The three callbacks differ in what they look up: refer takes names of stage objects, barrier
    /// takes names from the barriers file, and fault reports directly where a fighter is missing.
    /// </summary>
    static void References(StepData s, string p, Action<string, string> refer, Action<string, string> barrier, Action<string, string> fault)
    {
        for (int i = 0; i < s.characters.Count; i++)
        {
            string at = p + ".characters[" + i + "]";
            if (s.characters[i].avatar == CharacterType.None) fault(at + ".avatar", "a character marker needs its fighter");
            for (int k = 0; k < s.characters[i].linkedObjs.Count; k++) refer(s.characters[i].linkedObjs[k], at + ".linkedObjs[" + k + "]");
        }
        // A wave without rows passes; the test applies to the rows it has.
        for (int i = 0; i < s.enemyWaves.Count; i++)
            for (int k = 0; k < s.enemyWaves[i].enemies.Count; k++)
                if (s.enemyWaves[i].enemies[k].avatar == CharacterType.None) fault(p + ".enemyWaves[" + i + "].enemies[" + k + "].avatar", "a row needs its fighter");
        for (int i = 0; i < s.barrelWaves.Count; i++)
            for (int k = 0; k < s.barrelWaves[i].barrels.Count; k++) barrier(s.barrelWaves[i].barrels[k], p + ".barrelWaves[" + i + "].barrels[" + k + "]");
        for (int i = 0; i < s.barriers.Count; i++) barrier(s.barriers[i].barrier, p + ".barriers[" + i + "].barrier");
        for (int i = 0; i < s.triggers.Count; i++)
        {
            string at = p + ".triggers[" + i + "]";
            // The target and the events go through the same lookup, so either may name an object
            // in a different step.
            refer(s.triggers[i].targetObj, at + ".targetObj");
            Events(s.triggers[i].events, at + ".events", refer);
        }
        for (int i = 0; i < s.invokers.Count; i++) Events(s.invokers[i].eventFunc, p + ".invokers[" + i + "].eventFunc", refer);
        for (int i = 0; i < s.missionTriggers.Count; i++)
        {
            string at = p + ".missionTriggers[" + i + "]";
            MissionTriggerData m = s.missionTriggers[i];
            // Targets sit two lists deep, which gives paths such as
            // $.steps[0].missionTriggers[1].missions[0].targets[2].
            for (int k = 0; k < m.missions.Count; k++)
                for (int t = 0; t < m.missions[k].targets.Count; t++) refer(m.missions[k].targets[t], at + ".missions[" + k + "].targets[" + t + "]");
            Events(m.onMissionComplete, at + ".onMissionComplete", refer);
        }
    }

    /// <summary>
    /// Expects the path of the list without an index: $.steps[0].triggers[1].events becomes
    /// $.steps[0].triggers[1].events[0].target. An event's action and value are not looked at.
    /// </summary>
    static void Events(List<SceneEventData> events, string path, Action<string, string> refer)
    {
        for (int i = 0; i < events.Count; i++) refer(events[i].target, path + "[" + i + "].target");
    }
}
