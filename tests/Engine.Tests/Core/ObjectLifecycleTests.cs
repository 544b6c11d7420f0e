/*
 * Pins down how a scene treats its objects: the order of hooks, deferred destruction, routines,
 * templates, cloning and world positions. Each test builds its own Scene, so no state passes
 * between them. Most attach a Probe, run frames and compare its journal with the expected hooks;
 * entries made by setup are cleared where only later ones matter. Checks placed before the next
 * Frames call show what takes effect at once, and those after it show what waits for the frame.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Core;

public class ObjectLifecycleTests
{
    [Fact]
    public void Inactive_object_wakes_at_its_first_activation_only()
    {
        var scene = new Scene();
        var go = scene.CreateObject("a", active: false);
        var p = go.AddComponent<Probe>();
        scene.Frames(3);
        Assert.Empty(p.journal);

        go.SetActive(true);
        // No frame runs between the activation and this check, so both hooks must be called inside
        // SetActive itself. The second activation below adds only an enable, because awake happens
        // once in a component's life.
        Assert.Equal(new[] { "p.awake", "p.enable" }, p.journal);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "p.awake", "p.enable", "p.disable", "p.enable" }, p.journal);
    }

    [Fact]
    public void Child_of_inactive_parent_wakes_when_parent_activates()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent", active: false);
        var child = scene.CreateObject("child", parent);
        var p = child.AddComponent<Probe>();
        // The child's own switch is on; it is the parent's that holds it back, so adding the Probe
        // must not wake it yet.
        Assert.False(child.activeInHierarchy);
        parent.SetActive(true);
        Assert.True(child.activeInHierarchy);
        Assert.Equal(new[] { "p.awake", "p.enable" }, p.journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        scene.Frames(2);
        Assert.Equal(1, p.journal.Count(j => j == "p.start"));
        // IndexOf gives the first entry of each kind, so this compares the start with the earliest
        // update.
        Assert.True(p.journal.IndexOf("p.start") < p.journal.IndexOf("p.update"));
    }

    /// <summary>
    /// In the "off" case the journal gains a disable before the request and an enable after it, and
    /// the start waits for the frame. In "never started" the request merges with the first start
    /// that was due anyway, so one start is heard, not two.
    /// </summary>
    [Theory]
    // asked while the object is off (as a pool stows it), while it is on, and before it ever started
    [InlineData("off", "p.disable p.enable p.start p.update")]
    [InlineData("on", "p.start p.update")]
    [InlineData("never started", "p.awake p.enable p.start p.update")]
    public void Start_again_runs_start_once_more_before_the_next_update(string when, string expected)
    {
        var scene = new Scene();
        var go = scene.CreateObject("a", active: when != "never started");
        var p = go.AddComponent<Probe>();
        scene.Frames(2);
        p.journal.Clear();
        if (when == "off") go.SetActive(false);
        p.StartAgain();
        if (when != "on") go.SetActive(true);
        scene.Frames(1);
        // Fixed and late entries are left out because the number of fixed steps in a frame depends
        // on the time built up, and neither matters to where the start falls.
        string[] heard = p.journal.Where(j => j is not ("p.fixed" or "p.late")).ToArray();
        Assert.Equal(expected.Split(' '), heard);
        scene.Frames(2);
        // The journal was cleared before the request, so a count of one after two more frames
        // shows that the request is used up by a single start.
        Assert.Equal(1, p.journal.Count(j => j == "p.start"));
    }

    [Fact]
    public void Frame_runs_fixed_then_update_then_late_in_update_order()
    {
        var scene = new Scene();
        var journal = new List<string>();
        // The object made first keeps order 0 and the one made second gets -10, so creation order
        // alone would give the opposite result. Both write into one list, which makes their
        // relative order visible.
        var late = scene.CreateObject("late").AddComponent<Probe>();
        late.tag = "b"; late.journal = journal;
        var early = scene.CreateObject("early").AddComponent<Probe>();
        early.tag = "a"; early.journal = journal; early.order = -10;
        scene.Frames(2); // the second frame owes one fixed step
        journal.Clear();
        scene.Frames(1);
        Assert.Equal(new[] { "a.fixed", "b.fixed", "a.update", "b.update", "a.late", "b.late" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_idempotent_and_reads_absent_at_once()
    {
        var scene = new Scene();
        var go = scene.CreateObject("victim");
        var child = scene.CreateObject("child", go);
        var p = go.AddComponent<Probe>();
        var c = child.AddComponent<Probe>();
        scene.Frames(1);
        p.journal.Clear();

        go.Destroy();
        // The second request, made through the scene, must change nothing: the journal below holds
        // one disable and one destroy.
        scene.Destroy(go);
        Assert.False(go.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(p.IsAlive());
        Assert.Empty(p.journal); // the hook waits for the end of the frame

        scene.Frames(1);
        // The exact match also shows that a component marked for destruction gets no fixed, update
        // or late hook in its last frame. The child's journal was not cleared, so for it only the
        // presence of the destroy entry is checked.
        Assert.Equal(new[] { "p.disable", "p.destroy" }, p.journal);
        Assert.Contains("p.destroy", c.journal);
        Assert.Null(scene.FindObject("victim"));
        scene.Frames(3);
        Assert.Equal(2, p.journal.Count);
    }

    [Fact]
    public void Destroy_stops_the_objects_routines()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        var ticks = new List<double>();
        var routine = p.StartRoutine(p.Ticker(() => null, ticks));
        scene.Frames(2);
        int before = ticks.Count;
        p.gameObject.Destroy();
        // The routine must read as stopped straight after the call, although the object's destroy
        // hook has yet to run; the frames that follow then add no tick.
        Assert.False(routine.isRunning);
        scene.Frames(3);
        Assert.Equal(before, ticks.Count);
    }

    [Fact]
    public void Deactivation_stops_routines()
    {
        var scene = new Scene();
        var p = scene.CreateObject("a").AddComponent<Probe>();
        var ticks = new List<double>();
        var routine = p.StartRoutine(p.Ticker(() => null, ticks));
        p.gameObject.SetActive(false);
        // Switching the object off ends the routine within the call, with no frame needed.
        Assert.False(routine.isRunning);
    }

    /// <summary>
    /// The second object is destroyed from inside the first one's destroy hook, while the scene is
    /// already carrying out destructions. That work must go on until nothing is pending: handling
    /// only what was queued at the start would leave b alive after this frame and objectCount at 1.
    /// </summary>
    [Fact]
    public void Destroy_hook_may_destroy_more_objects_in_the_same_frame()
    {
        var scene = new Scene();
        var a = scene.CreateObject("a").AddComponent<ChainDestroyer>();
        var b = scene.CreateObject("b").AddComponent<Probe>();
        a.next = b.gameObject;
        scene.Frames(1);
        a.gameObject.Destroy();
        scene.Frames(1);
        Assert.Contains("p.destroy", b.journal);
        Assert.Equal(0, scene.objectCount);
    }

    sealed class ChainDestroyer : Component
    {
        public GameObject? next;
        public override void OnDestroy() => next?.Destroy();
    }

    /// <summary>
    /// The template's delegate sets designerValue after AddComponent has returned, so Awake can see
    /// "built" only if the object is held back from waking until the delegate is done. The inactive
    /// instance is built as well but does not wake, so its seenInAwake stays null.
    /// </summary>
    [Fact]
    public void Template_builds_before_awake()
    {
        var scene = new Scene();
        string? seen = null;
        var template = new DelegateTemplate("fighter", root =>
        {
            var p = root.AddComponent<AwakeReader>();
            p.designerValue = "built";
        });
        var go = scene.Instantiate(template, null, new System.Numerics.Vector3(1, 2, 3));
        seen = go.GetComponent<AwakeReader>()!.seenInAwake;
        Assert.Equal("built", seen);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), go.position);

        var inactive = scene.Instantiate(template, null, default, active: false);
        Assert.Null(inactive.GetComponent<AwakeReader>()!.seenInAwake);
    }

    sealed class AwakeReader : Component
    {
        public string designerValue = "";
        public string? seenInAwake;
        public override void Awake() => seenInAwake = designerValue;
    }

    [Fact]
    public void Clone_copies_fields_and_children_and_remaps_references_but_no_routines()
    {
        var scene = new Scene();
        var root = scene.CreateObject("hitbox");
        var child = scene.CreateObject("spark", root);
        child.localPosition = new System.Numerics.Vector3(0.5f, 0, 0);
        var p = root.AddComponent<Probe>();
        var cp = child.AddComponent<Probe>();
        p.buddy = cp;
        p.numbers.Add(7);
        p.tag = "live";
        var ticks = new List<double>();
        // Started so that there is a running routine the clone could wrongly take along; the count
        // of 1 at the end is this one alone.
        p.StartRoutine(p.Ticker(() => null, ticks));
        scene.Frames(1);

        var copy = scene.Clone(root, null, new System.Numerics.Vector3(3, 0, 0));
        var q = copy.GetComponent<Probe>()!;
        Assert.Equal("live", q.tag);
        Assert.NotSame(p, q);
        Assert.Single(copy.children);
        // The source's buddy lies inside the cloned tree, so the copy's must point at the copied
        // child and not at the original one.
        Assert.Same(copy.children[0].GetComponent<Probe>(), q.buddy);
        // The copy is placed at 3 and its child keeps the local offset of 0.5, which gives 3.5.
        Assert.Equal(3.5f, copy.children[0].position.X, 5);
        q.numbers.Add(8);
        Assert.Equal(new[] { 7 }, p.numbers); // lists are not shared
        Assert.Equal(1, scene.routines.count);
    }

    sealed class ReadonlyHolder : Component
    {
        /// <summary>
        /// The constructor fills this field and ordinary code cannot reassign it, yet the clone
        /// still has to end up with a list of its own, holding the same items.
        /// </summary>
        public readonly List<int> hits = new();
    }

    [Fact]
    public void Clone_does_not_share_readonly_lists()
    {
        var scene = new Scene();
        var live = scene.CreateObject("live");
        var holder = live.AddComponent<ReadonlyHolder>();
        holder.hits.Add(1);
        var copy = scene.Clone(live, null, default).GetComponent<ReadonlyHolder>()!;
        copy.hits.Add(2);
        Assert.Equal(new[] { 1 }, holder.hits);
        Assert.Equal(new[] { 1, 2 }, copy.hits);
    }

    sealed class RoomyHolder : Component
    {
        public readonly List<int> pooled = new(8);
    }

    [Fact]
    public void A_copied_list_keeps_the_room_its_source_was_made_with()
    {
        var scene = new Scene();
        var live = scene.CreateObject("live");
        live.AddComponent<RoomyHolder>().pooled.Add(1);
        var copy = scene.Clone(live, null, default).GetComponent<RoomyHolder>()!;
        // The list holds one item, so a copy sized by its contents would have less room than 8 and
        // would have to grow. The seven adds below bring it to exactly 8 and must allocate
        // nothing; an eighth would force a larger array.
        Assert.Equal(8, copy.pooled.Capacity);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 7; i++) copy.pooled.Add(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class CachedHandler : Component
    {
        public int calls;
        public Action? onDone;
        public Action? foreign;
        /// <summary>
        /// The lambda touches only this component's own field, so the delegate is bound to the
        /// component, and a plain copy of it would go on counting on the source. The ??= keeps a
        /// handler that is already there.
        /// </summary>
        public void Arm() => onDone ??= () => calls++;
    }

    [Fact]
    public void Clone_rebinds_handlers_cached_on_its_components_to_the_copy()
    {
        var scene = new Scene();
        var live = scene.CreateObject("live").AddComponent<CachedHandler>();
        live.Arm();
        int outside = 0;
        // This handler captures a local of the test and not the component, so cloning has nothing
        // to rebind and both components call the same one.
        live.foreign = () => outside++;
        var copy = scene.Clone(live.gameObject, null, default).GetComponent<CachedHandler>()!;
        copy.onDone!();
        copy.foreign!();
        Assert.Equal(1, copy.calls);
        Assert.Equal(0, live.calls);
        Assert.Equal(1, outside); // a handler of someone else is kept as it is
    }

    [Fact]
    public void World_position_follows_parent_scale()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("p");
        parent.position = new System.Numerics.Vector3(10, 0, 0);
        parent.localScale = new System.Numerics.Vector3(-1, 1, 1);
        var child = scene.CreateObject("c", parent);
        child.localPosition = new System.Numerics.Vector3(2, 1, 0);
        // The parent mirrors x: 10 + (-1 * 2) = 8, while y is 0 + 1 * 1 = 1. Setting the position
        // runs this backwards: (11 - 10) / -1 = -1.
        Assert.Equal(new System.Numerics.Vector3(8, 1, 0), child.position);
        child.position = new System.Numerics.Vector3(11, 0, 0);
        Assert.Equal(-1f, child.localPosition.X);
    }
    [Fact]
    public void World_position_down_a_deep_chain_is_each_parents_place_plus_its_scale_times_the_local_one()
    {
        var scene = new Scene();
        // The fixed seed gives the same chain on each run, so a failure can be repeated.
        var random = new Random(5);
        float Any() => (float)(random.NextDouble() * 20 - 10);
        var chain = new List<GameObject>();
        for (int depth = 0; depth < 5; depth++)
        {
            var go = scene.CreateObject("n" + depth, depth == 0 ? null : chain[^1]);
            go.localPosition = new System.Numerics.Vector3(Any(), Any(), Any());
            // A mirrored axis, a zero one and odd fractions on the way down.
            go.localScale = depth switch
            {
                1 => new System.Numerics.Vector3(-1f, 0.3f, 1.7f),
                2 => new System.Numerics.Vector3(0.1f, 0f, -2.5f),
                _ => new System.Numerics.Vector3(Any(), Any(), Any()),
            };
            chain.Add(go);
        }
        // The same arithmetic written out from the top: place = parent's place + parent's scale * local.
        var place = chain[0].localPosition;
        var scale = chain[0].localScale;
        for (int depth = 1; depth < chain.Count; depth++)
        {
            // The place must be updated before the scale, since a child's offset is multiplied by
            // the scale built up to its parent, without its own.
            place += scale * chain[depth].localPosition;
            scale *= chain[depth].localScale;
            // The comparison is exact, with no tolerance, so the engine has to do its sums in this
            // same order; an equivalent formula that rounds differently would fail here.
            Assert.Equal(place, chain[depth].position);
            Assert.Equal(scale, chain[depth].lossyScale);
        }

        // Set: the local place is the offset from the parent divided by its scale, 0 on a zero axis.
        GameObject leaf = chain[^1], under = chain[^2];
        var wanted = new System.Numerics.Vector3(3.25f, -7.5f, 0.125f);
        var parentPlace = under.position;
        var parentScale = under.lossyScale;
        leaf.position = wanted;
        var d = wanted - parentPlace;
        // The zero y scale at depth 2 makes the combined y scale zero for everything below it.
        // Dividing by it would not give a finite number, so the local y must be 0, and the wanted
        // -7.5 is not reached on that axis.
        Assert.Equal(new System.Numerics.Vector3(d.X / parentScale.X, 0f, d.Z / parentScale.Z), leaf.localPosition);
    }
}
