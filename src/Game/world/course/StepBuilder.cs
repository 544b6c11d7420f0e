/*
 * Fills one stage step with the objects its data lists, each a child of the step's object. Fill is
 * the entry point: it has WaveBuilder and MarkerBuilder make the waves and markers, then calls the
 * private helpers for triggers, missions, heal spots, drop tables and invokers. The helpers
 * register their objects in the shared StageNames and leave links to other objects as callbacks,
 * because a target may not exist yet. The caller must therefore resolve the names once everything
 * is built.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Builds what a step file puts in a step: waves, markers (those that hold the step in
/// its symbols), triggers and invokers, all children of the step and started when it opens.</summary>
public static class StepBuilder
{
    /// <summary>
    /// Wave arrays keep the data's order, one slot per entry. The symbols run characters, barriers,
    /// projectiles, items and hold only markers that hold the step, so their indexes do not follow
    /// the data.
    /// </summary>
    public static void Fill(StageStep step, StepData d, StageNames names)
    {
        GameObject go = step.gameObject;
        step.egs = new EnemyGenerator?[d.enemyWaves.Count];
        for (int i = 0; i < d.enemyWaves.Count; i++) step.egs[i] = WaveBuilder.Enemies(go, d.enemyWaves[i], "EnemyWave" + i, names);
        step.bgs = new BarrelGenerator?[d.barrelWaves.Count];
        for (int i = 0; i < d.barrelWaves.Count; i++) step.bgs[i] = WaveBuilder.Barrels(go, d.barrelWaves[i], "BarrelWave" + i, names);
        var symbols = new List<Symbol?>();
        for (int i = 0; i < d.characters.Count; i++) Hold(symbols, d.characters[i], MarkerBuilder.Character(go, d.characters[i], names));
        for (int i = 0; i < d.barriers.Count; i++) Hold(symbols, d.barriers[i], MarkerBuilder.Barrier(go, d.barriers[i], names));
        for (int i = 0; i < d.projectiles.Count; i++) Hold(symbols, d.projectiles[i], MarkerBuilder.Projectile(go, d.projectiles[i], names));
        for (int i = 0; i < d.items.Count; i++) Hold(symbols, d.items[i], MarkerBuilder.Item(go, d.items[i], names));
        step.symbols = symbols.ToArray();
        foreach (SceneTriggerData t in d.triggers) Trigger(go, t, names);
        foreach (InvokerData v in d.invokers) Invoker(go, v, names);
        foreach (MissionTriggerData m in d.missionTriggers) Missions(go, m, names);
        foreach (HealTriggerData h in d.healTriggers) Heal(go, h, names);
        foreach (DropTableData t in d.dropTables) DropTable(go, t, names);
    }

    /// <summary>
    /// The marker is already built when this is called; the flag decides only whether the step
    /// lists it.
    /// </summary>
    static void Hold(List<Symbol?> symbols, MarkerData d, Symbol s)
    {
        if (d.holdsStep) symbols.Add(s);
    }

    /// <summary>A child of <paramref name="parent"/> standing on the ground point (x, y).</summary>
    public static GameObject Child(GameObject parent, string name, Vector2 at, bool active = true)
    {
        // Set as a world position, so the step's own x does not shift it: under a step at x = 20,
        // the point (5, -1) ends at world (5, -1, -1).
        GameObject go = parent.scene.CreateObject(name, parent, active);
        go.position = new Vector3(at.X, at.Y, at.Y);
        return go;
    }

    static void Trigger(GameObject step, SceneTriggerData d, StageNames names)
    {
        GameObject go = Child(step, d.name.Length > 0 ? d.name : "Trigger", d.position);
        // The data's own name is registered, not the fallback name the object may carry.
        names.Add(d.name, go);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = d.box.size;
        box.offset = d.box.offset;
        SceneTrigger t = go.AddComponent<SceneTrigger>();
        DesignerCopy.Apply(d, t);
        t.events = names.Events(d.events);
        // targetObj is assigned by the callback, so it must not be relied on while the step is
        // being filled.
        names.Refer(d.targetObj, o => t.targetObj = o);
    }

    /// <summary>
    /// Has no collider and no position of its own, so it stays at the step's origin.
    /// </summary>
    static void Missions(GameObject step, MissionTriggerData d, StageNames names)
    {
        GameObject go = step.scene.CreateObject(d.name.Length > 0 ? d.name : "MissionTrigger", step);
        names.Add(d.name, go);
        MissionTrigger t = go.AddComponent<MissionTrigger>();
        t.missions = new Mission[d.missions.Count];
        for (int i = 0; i < d.missions.Count; i++)
        {
            var mission = new Mission { mission = d.missions[i].mission };
            // Each pass has its own mission variable, so a later callback adds to the right one.
            // Targets that come back null are dropped, which can leave a mission with fewer
            // targets than its data names.
            foreach (string target in d.missions[i].targets) names.Refer(target, o => { if (o != null) mission.targets.Add(o); });
            t.missions[i] = mission;
        }
        t.onMissionComplete = names.Events(d.onMissionComplete);
    }

    static void Heal(GameObject step, HealTriggerData d, StageNames names)
    {
        GameObject go = Child(step, d.name.Length > 0 ? d.name : "HealTrigger", d.position);
        names.Add(d.name, go);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = d.box.size;
        box.offset = d.box.offset;
        HealTrigger t = go.AddComponent<HealTrigger>();
        t.interval = d.interval;
        t.heal = d.heal;
    }

    static void DropTable(GameObject step, DropTableData d, StageNames names)
    {
        GameObject go = Child(step, d.name.Length > 0 ? d.name : "DropTable", d.position);
        names.Add(d.name, go);
        LegacyBuilder.Add(go, d.legacy);
    }

    /// <summary>
    /// Needs no place on the road, so it is created directly under the step instead of through
    /// Child.
    /// </summary>
    static void Invoker(GameObject step, InvokerData d, StageNames names)
    {
        GameObject go = step.scene.CreateObject(d.name.Length > 0 ? d.name : "Invoker", step);
        names.Add(d.name, go);
        go.AddComponent<Invoker>().eventFunc = names.Events(d.eventFunc);
    }
}
