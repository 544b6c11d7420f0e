using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>One loaded scene: its objects, clocks and engine services, and the frame loop that
/// drives them in a fixed order.</summary>
public sealed class Scene
{
    /// <summary>The scene being played; set by the newest scene and by <see cref="MakeCurrent"/>.</summary>
    public static Scene current { get; private set; } = null!;

    public readonly string name;
    public readonly GameTime time = new();
    public readonly RoutineRunner routines;
    public readonly TweenManager tweens;
    public readonly ContactSystem contacts;
    /// <summary>What the desktop draws after each frame: renderers, interface, particles, camera.</summary>
    public readonly RenderWorld render = new();

    readonly List<GameObject> roots = new(64);
    // Per hook, the woken components that override it, in update order then creation order.
    readonly List<Component> fixedUpdates = new(128);
    readonly List<Component> updates = new(128);
    readonly List<Component> lateUpdates = new(128);
    readonly List<Component> pendingAdd = new(64);
    readonly List<Component> pendingStart = new(64);
    readonly List<GameObject> destroyQueue = new(32);
    readonly Predicate<Component> isGone = c => c.owner == null || c.owner.isDestroyed;
    readonly Predicate<GameObject> isGoneObject = g => g.isDestroyed;
    long nextSequence;
    bool flushing;
    // The place of the late-update walk under way, or -1.
    int lateWalk = -1;
    // Listed components kept out of the late updates until they have work, not destroyed: the
    // late list keeps room for them, so their joining in play allocates nothing.
    int lateWaiting;

    /// <summary>Device input sampled at the start of every frame (a fake one in tests).</summary>
    public Action? onSampleInput;

    public Scene(string name = "Game")
    {
        this.name = name;
        routines = new RoutineRunner(time);
        tweens = new TweenManager(time);
        contacts = new ContactSystem(this);
        MakeCurrent();
    }

    public void MakeCurrent() => current = this;

    public IReadOnlyList<GameObject> rootObjects => roots;

    // ---------------------------------------------------------------- objects

    public GameObject CreateObject(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(this, name, parent, active);
        if (parent == null) roots.Add(go);
        return go;
    }

    /// <summary>Builds a fresh object from a template; awake runs after the build when active.</summary>
    public GameObject Instantiate(ObjectTemplate template, GameObject? parent, Vector3 position, bool active = true)
    {
        var go = CreateObject(template.name, parent, active: false);
        go.position = position;
        template.Build(go);
        if (active) go.SetActive(true);
        return go;
    }

    /// <summary>Copies a live object with its children and current field values, none of its
    /// tweens or routines.</summary>
    public GameObject Clone(GameObject original, GameObject? parent, Vector3 position, bool active = true)
    {
        var go = ObjectCloner.Clone(this, original, parent);
        go.position = position;
        if (active) go.SetActive(true);
        return go;
    }

    /// <summary>Destroys at the end of the frame. The object reads as absent at once, its tweens
    /// are killed (kill callbacks run) and its routines stop.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.isDestroyed) return;
        MarkDestroyed(go);
        destroyQueue.Add(go);
    }

    void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        for (int i = 0; i < go.components.Count; i++) go.components[i].live = false;
        tweens.KillAllOf(go);
        routines.StopAllOf(go);
        for (int i = 0; i < go.children.Count; i++) MarkDestroyed(go.children[i]);
    }

    public GameObject? FindObject(string objectName)
    {
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].isDestroyed && roots[i].name == objectName) return roots[i];
        return null;
    }

    // ---------------------------------------------------------------- hooks

    internal void OnComponentAdded(GameObject go, Component c)
    {
        c.sequence = nextSequence++;
        if (go.activeInHierarchy) Wake(c);
    }

    /// <summary>Gives the objects below <paramref name="go"/> and their components numbers as if they
    /// were made now, in the order a copy makes them: an object made ahead (a pooled copy) and taken
    /// into play ranks as a fresh one would. Components already woken keep theirs.</summary>
    public void Renumber(GameObject go)
    {
        go.TakeNewId();
        for (int i = 0; i < go.components.Count; i++)
        {
            Component c = go.components[i];
            if (!c.awoken) c.sequence = nextSequence++;
        }
        for (int i = 0; i < go.children.Count; i++) Renumber(go.children[i]);
    }

    void Wake(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            // A component never woken can never be called: it joins the hook lists now.
            if ((c.hooks & (ComponentHooks.FixedUpdate | ComponentHooks.Update | ComponentHooks.LateUpdate)) != 0) pendingAdd.Add(c);
            Guard(c, "awake", static x => x.Awake());
        }
        if (c.enabled && !c.enableCalled && c.owner!.activeInHierarchy) Enable(c);
    }

    void Enable(Component c)
    {
        c.enableCalled = c.live = true;
        Guard(c, "enable", static x => x.OnEnable());
        if (!c.started) pendingStart.Add(c);
    }

    internal void QueueStart(Component c) => pendingStart.Add(c);

    void Disable(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = c.live = false;
        Guard(c, "disable", static x => x.OnDisable());
        routines.StopAll(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.enabled) Wake(c); else Disable(c);
    }

    /// <summary>Recomputes active-in-hierarchy below an object and runs the hooks that follow.</summary>
    internal void RefreshActivation(GameObject go)
    {
        bool active = go.activeSelf && (go.parent == null || go.parent.activeInHierarchy) && !go.isDestroyed;
        if (active == go.hierarchyActive)
        {
            return;
        }
        go.SetHierarchyActive(active);
        if (active)
        {
            for (int i = 0; i < go.components.Count; i++) Wake(go.components[i]);
        }
        else
        {
            for (int i = 0; i < go.components.Count; i++) Disable(go.components[i]);
            routines.StopAllOf(go);
        }
        for (int i = 0; i < go.children.Count; i++) RefreshActivation(go.children[i]);
    }

    static void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error(hook + " of " + c + " failed: " + e); }
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>Runs one rendered frame of <paramref name="deltaTime"/> real seconds, everything but
    /// the drawing.</summary>
    public void Frame(float deltaTime)
    {
        MakeCurrent();
        int steps = time.BeginFrame(deltaTime);
        onSampleInput?.Invoke();
        for (int s = 0; s < steps; s++) FixedStep();
        MergePending();
        RunStarts();
        for (int i = 0; i < updates.Count; i++)
        {
            Component c = updates[i];
            if (c.started && c.live) Call(c, UpdateHook.Update);
        }
        routines.FrameStep();
        tweens.FrameStep(time.deltaTime, time.unscaledDeltaTime);
        for (lateWalk = 0; lateWalk < lateUpdates.Count; lateWalk++)
        {
            Component c = lateUpdates[lateWalk];
            if (c.started && c.live) Call(c, UpdateHook.Late);
        }
        lateWalk = -1;
        FlushDestroys();
    }

    void FixedStep()
    {
        time.BeginFixedStep();
        MergePending();
        RunStarts();
        for (int i = 0; i < fixedUpdates.Count; i++)
        {
            Component c = fixedUpdates[i];
            if (c.started && c.live) Call(c, UpdateHook.Fixed);
        }
        tweens.FixedStep();
        routines.FixedStep();
        contacts.Step();
        time.EndFixedStep();
    }

    enum UpdateHook { Fixed, Update, Late }

    static void Call(Component c, UpdateHook hook)
    {
        try
        {
            switch (hook)
            {
                case UpdateHook.Fixed: c.FixedUpdate(); break;
                case UpdateHook.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
        catch (Exception e) { Log.Error(hook + " of " + c + " failed: " + e); }
    }

    void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component c = pendingStart[i];
            if (c.started || !c.isActiveAndEnabled) continue;
            c.started = true;
            Guard(c, "start", static x => x.Start());
        }
        pendingStart.Clear();
    }

    /// <summary>Woken components join the lists of the hooks they override, in (order, creation) position.</summary>
    void MergePending()
    {
        if (pendingAdd.Count == 0) return;
        for (int i = 0; i < pendingAdd.Count; i++)
        {
            Component c = pendingAdd[i];
            if (c.owner == null || c.owner.isDestroyed) continue;
            c.listed = true;
            if ((c.hooks & ComponentHooks.FixedUpdate) != 0) InsertInOrder(fixedUpdates, c);
            if ((c.hooks & ComponentHooks.Update) != 0) InsertInOrder(updates, c);
            if ((c.hooks & ComponentHooks.LateUpdate) == 0) continue;
            if (!c.waitsForLateWork) InsertInOrder(lateUpdates, c);
            else lateWaiting++;
        }
        pendingAdd.Clear();
        KeepRoom(lateUpdates, lateUpdates.Count + lateWaiting);
    }

    /// <summary>Room for <paramref name="count"/> without growing, grown by doubling as adding them
    /// one by one would have grown it, so later growth comes where it would have come.</summary>
    static void KeepRoom(List<Component> list, int count)
    {
        int room = Math.Max(list.Capacity, 4);
        while (room < count) room *= 2;
        if (room > list.Capacity) list.Capacity = room;
    }

    /// <summary>A component kept out of the late updates while it had nothing to do takes its
    /// place among them now, where it would have stood all along: a walk under way calls it this
    /// frame when it stands ahead of the walk, as it would have, and not when it stands behind.</summary>
    internal void JoinLateUpdates(Component c)
    {
        if (!c.waitsForLateWork) return;
        // Destroyed: it stays out, and its destroying counts it off.
        if (c.owner != null && c.owner.isDestroyed) return;
        c.waitsForLateWork = false;
        // Not yet listed: its waking takes it in, now that it no longer waits.
        if (!c.listed || (c.hooks & ComponentHooks.LateUpdate) == 0) return;
        lateWaiting--;
        int at = InsertInOrder(lateUpdates, c);
        if (lateWalk >= 0 && at <= lateWalk) lateWalk++;
    }

    static int InsertInOrder(List<Component> list, Component c)
    {
        int at = list.Count;
        while (at > 0 && Before(c, list[at - 1])) at--;
        list.Insert(at, c);
        return at;
    }

    static bool Before(Component a, Component b) =>
        a.updateOrder < b.updateOrder || (a.updateOrder == b.updateOrder && a.sequence < b.sequence);

    void FlushDestroys()
    {
        if (destroyQueue.Count == 0 || flushing) return;
        flushing = true;
        // Destroy hooks may destroy more objects; they are flushed in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++) RunDestroyHooks(destroyQueue[i]);
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DetachFromParent();
        destroyQueue.Clear();
        roots.RemoveAll(isGoneObject);
        fixedUpdates.RemoveAll(isGone);
        updates.RemoveAll(isGone);
        lateUpdates.RemoveAll(isGone);
        pendingAdd.RemoveAll(isGone);
        flushing = false;
    }

    void RunDestroyHooks(GameObject go)
    {
        for (int i = 0; i < go.children.Count; i++) RunDestroyHooks(go.children[i]);
        for (int i = 0; i < go.components.Count; i++)
        {
            Component c = go.components[i];
            if (c.enableCalled)
            {
                c.enableCalled = c.live = false;
                Guard(c, "disable", static x => x.OnDisable());
            }
            if (c.awoken) Guard(c, "destroy", static x => x.OnDestroy());
            if (c.waitsForLateWork && c.listed && (c.hooks & ComponentHooks.LateUpdate) != 0)
            {
                c.waitsForLateWork = false;
                lateWaiting--;
            }
        }
        contacts.OnObjectDestroyed(go);
    }

    public int objectCount => roots.Count;
}
