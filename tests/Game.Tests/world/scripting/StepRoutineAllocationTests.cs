using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Props;

namespace JusticeRoad.Game.Tests.Scripting;

/// <summary>A step's objects run on routine bodies made with them: switched on when their step
/// opens, their delays, waits, watches and calm-downs allocate nothing.</summary>
public sealed class StepRoutineAllocationTests : IDisposable
{
    readonly PropWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>One of each kind of step object, made switched off (as a stage's copy makes them).</summary>
    List<GameObject> MakeStepObjects(string kind)
    {
        var made = new List<GameObject>();
        GameObject Make(string name, Vector3 at)
        {
            GameObject go = w.scene.CreateObject(name, active: false);
            go.position = at;
            if (name == kind) made.Add(go);
            return go;
        }
        Vector3 inView = new(2f, -2.5f, -2.5f);
        SceneTrigger timed = Make("Timed", inView).AddComponent<SceneTrigger>();
        timed.type = TriggerType.PassTime;
        timed.timeToPass = 7;
        timed.enableDelay = 3;
        timed.calmDown = 5;
        timed.isLoop = true;
        SceneTrigger counting = Make("Counting", inView).AddComponent<SceneTrigger>();
        counting.type = TriggerType.GangMemberChanged;
        counting.triggerTarget = Gang.Crowfang;
        counting.compareCond = CompareCond.LessThan;
        counting.num = 1;
        counting.calmDown = 4;
        counting.isLoop = true;
        SceneTrigger view = Make("View", inView).AddComponent<SceneTrigger>();
        view.type = TriggerType.EnterScreen;
        view.isLoop = true;
        BarrierSymbol marker = Make("Marker", inView).AddComponent<BarrierSymbol>();
        marker.generateDelay = 4;
        EnemyGenerator enemies = Make("Enemies", inView).AddComponent<EnemyGenerator>();
        enemies.delay = 0.1f;
        BarrelGenerator barrels = Make("Barrels", inView).AddComponent<BarrelGenerator>();
        barrels.delay = 0.1f;
        return made;
    }

    static void SwitchOn(List<GameObject> objects)
    {
        foreach (GameObject go in objects) go.SetActive(true);
    }

    [Theory]
    [InlineData("Timed")]
    [InlineData("Counting")]
    [InlineData("View")]
    [InlineData("Marker")]
    [InlineData("Enemies")]
    [InlineData("Barrels")]
    public void Step_objects_switched_on_run_their_delays_watches_and_calm_downs_without_allocating(string kind)
    {
        // Warm-up: one set runs, so every path of theirs and the runner's room are made once.
        List<GameObject> first = MakeStepObjects(kind);
        SwitchOn(first);
        w.Frames(120);
        foreach (GameObject go in first) go.Destroy();
        w.Frames(2);

        List<GameObject> second = MakeStepObjects(kind);
        long before = GC.GetAllocatedBytesForCurrentThread();
        SwitchOn(second);
        w.Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
