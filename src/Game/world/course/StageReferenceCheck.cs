namespace JusticeRoad.Game;

/// <summary>Checks the names a stage file uses: names given twice, scene events, links and
/// trigger targets that name no object of the file, barriers the barriers file lacks, character
/// markers and rows without a fighter. Each fault is reported with the file and the path.</summary>
public static class StageReferenceCheck
{
    public static bool Check(StageData d, string file, ISet<string>? barrierNames)
    {
        bool ok = true;
        void Fault(string path, string message) { ContentJson.Report(file, path, message); ok = false; }
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Name(string name, string path) { if (name.Length > 0 && !names.Add(name)) Fault(path + ".name", "the name '" + name + "' is given twice"); }
        var steps = new List<(StepData step, string path)>();
        for (int i = 0; i < d.steps.Length; i++) steps.Add((d.steps[i], "$.steps[" + i + "]"));
        if (d.bonusStep != null) steps.Add((d.bonusStep, "$.bonusStep"));
        foreach (var (s, p) in steps) Names(s, p, Name);
        void Ref(string name, string path) { if (name.Length > 0 && !names.Contains(name)) Fault(path, "no object named '" + name + "'"); }
        void Barrier(string name, string path)
        {
            if (barrierNames != null && !barrierNames.Contains(BarrierLibrary.LocalName(name))) Fault(path, "no barrier '" + name + "'");
        }
        foreach (var (s, p) in steps) References(s, p, Ref, Barrier, Fault);
        return ok;
    }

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

    static void References(StepData s, string p, Action<string, string> refer, Action<string, string> barrier, Action<string, string> fault)
    {
        for (int i = 0; i < s.characters.Count; i++)
        {
            string at = p + ".characters[" + i + "]";
            if (s.characters[i].avatar == CharacterType.None) fault(at + ".avatar", "a character marker needs its fighter");
            for (int k = 0; k < s.characters[i].linkedObjs.Count; k++) refer(s.characters[i].linkedObjs[k], at + ".linkedObjs[" + k + "]");
        }
        for (int i = 0; i < s.enemyWaves.Count; i++)
            for (int k = 0; k < s.enemyWaves[i].enemies.Count; k++)
                if (s.enemyWaves[i].enemies[k].avatar == CharacterType.None) fault(p + ".enemyWaves[" + i + "].enemies[" + k + "].avatar", "a row needs its fighter");
        for (int i = 0; i < s.barrelWaves.Count; i++)
            for (int k = 0; k < s.barrelWaves[i].barrels.Count; k++) barrier(s.barrelWaves[i].barrels[k], p + ".barrelWaves[" + i + "].barrels[" + k + "]");
        for (int i = 0; i < s.barriers.Count; i++) barrier(s.barriers[i].barrier, p + ".barriers[" + i + "].barrier");
        for (int i = 0; i < s.triggers.Count; i++)
        {
            string at = p + ".triggers[" + i + "]";
            refer(s.triggers[i].targetObj, at + ".targetObj");
            Events(s.triggers[i].events, at + ".events", refer);
        }
        for (int i = 0; i < s.invokers.Count; i++) Events(s.invokers[i].eventFunc, p + ".invokers[" + i + "].eventFunc", refer);
        for (int i = 0; i < s.missionTriggers.Count; i++)
        {
            string at = p + ".missionTriggers[" + i + "]";
            MissionTriggerData m = s.missionTriggers[i];
            for (int k = 0; k < m.missions.Count; k++)
                for (int t = 0; t < m.missions[k].targets.Count; t++) refer(m.missions[k].targets[t], at + ".missions[" + k + "].targets[" + t + "]");
            Events(m.onMissionComplete, at + ".onMissionComplete", refer);
        }
    }

    static void Events(List<SceneEventData> events, string path, Action<string, string> refer)
    {
        for (int i = 0; i < events.Count; i++) refer(events[i].target, path + "[" + i + "].target");
    }
}
