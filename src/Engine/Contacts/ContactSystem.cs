using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Contact detection between the colliders of one scene, run once per fixed step after the
/// fixed updates and tweens. Trigger and solid colliders all report to each other; only ignored
/// pairs and two colliders of the same object never do, and a pair neither of whose objects
/// hears contacts is never formed. Nothing is ever pushed.</summary>
public sealed class ContactSystem
{
    readonly Scene scene;
    readonly ColliderSweep sweep = new();
    readonly PairTracker pairs = new();
    readonly IgnoredPairs ignored = new();
    readonly ViewWatcher watcher = new();
    // Sorting with a comparer object wraps it in a new delegate on every call; these are made once.
    static readonly Comparison<RayHit> rayOrder = (x, y) =>
    {
        int byDistance = x.distance.CompareTo(y.distance);
        return byDistance != 0 ? byDistance : x.collider.id.CompareTo(y.collider.id);
    };
    static readonly Comparison<Collider> creationOrder = (x, y) => x.id.CompareTo(y.id);

    internal ContactSystem(Scene scene) => this.scene = scene;

    /// <summary>The camera's view in world units, set by whoever owns the camera each frame; while
    /// null nobody hears <see cref="Component.OnLeftView"/>.</summary>
    public Bounds2? viewBounds { get => watcher.view; set => watcher.view = value; }

    public int colliderCount => sweep.count;
    /// <summary>Pairs that touched at the last step and that a component of either object hears.</summary>
    public int touchingPairCount => pairs.count;

    /// <summary>Whether the two touched at the last step. A pair nobody hears is never tracked; it
    /// is answered from the shapes the last step took.</summary>
    public bool IsTouching(Collider a, Collider b)
    {
        if (a == null || b == null) return false;
        if (pairs.IsTouching(a, b)) return true;
        GameObject? x = a.owner, y = b.owner;
        if (x == null || y == null || x.handlesContacts || y.handlesContacts) return false;
        return sweep.Touched(a, b, ignored);
    }

    /// <summary>An ignored pair reports nothing; ignoring a touching pair ends it with an exit.</summary>
    public void IgnorePair(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null) { Log.Warning("IgnorePair needs two colliders; skipped."); return; }
        if (a == b || !a.IsAlive() || !b.IsAlive()) return;
        ignored.Set(a, b, ignore);
        if (ignore) sweep.NoteIgnored(a, b);
    }

    public bool IsIgnored(Collider a, Collider b) => a != null && b != null && ignored.Contains(a, b);

    internal void Register(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        sweep.Add(c);
    }

    internal void Register(ViewNotice notice) => watcher.Add(notice);

    readonly List<Collider> roomScratch = new();
    int roomAsked;

    /// <summary>Makes room ahead for the colliders below an object that comes into play later (a
    /// copy waiting in a pool), so its coming registers them and their ignored partners without
    /// growing anything.</summary>
    public void MakeRoomFor(GameObject go)
    {
        roomScratch.Clear();
        go.GetComponentsInChildren(roomScratch);
        roomAsked += roomScratch.Count;
        sweep.EnsureRoom(sweep.count + roomAsked);
        ignored.EnsureRoom(2 * roomAsked);
        // A body is ignored by each of its object's hit boxes: room for all of them.
        foreach (Collider c in roomScratch) c.ignoredWith ??= new List<Collider>(roomScratch.Count);
        roomScratch.Clear();
    }

    internal void Step()
    {
        sweep.Refresh();
        pairs.Begin();
        sweep.FindPairs(ignored, pairs);
        pairs.End();
        Deliver(pairs.exits, exit: true);
        Deliver(pairs.touching, exit: false);
        watcher.Check();
    }

    /// <summary>Drops the object's colliders; their pairs end at the next step, heard by the live side only.</summary>
    internal void OnObjectDestroyed(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider c && c.registered)
            {
                c.registered = false;
                sweep.Remove(c);
                ignored.Forget(c);
            }
            else if (list[i] is ViewNotice n) watcher.Remove(n);
        }
    }

    // ---------------------------------------------------------------- delivery

    /// <summary>Exits go first, then enters and stays in sweep order; the earlier-created side hears first.</summary>
    static void Deliver(List<ContactPair> list, bool exit)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ContactPair p = list[i];
            ContactPhase phase = exit ? ContactPhase.Exit : p.entered ? ContactPhase.Enter : ContactPhase.Stay;
            DeliverTo(p.a, p.b, phase);
            DeliverTo(p.b, p.a, phase);
        }
    }

    /// <summary>Every enabled component of the object that handles the phase hears it, the collider
    /// itself included; an inactive or destroyed object hears nothing.</summary>
    static void DeliverTo(Collider self, Collider other, ContactPhase phase)
    {
        GameObject? go = self.owner;
        if (go == null || !go.activeInHierarchy) return;
        List<Component>? list = phase switch
        {
            ContactPhase.Enter => go.enterHandlers,
            ContactPhase.Stay => go.stayHandlers,
            _ => go.exitHandlers,
        };
        if (list == null) return;
        // A handler added while the contact is heard waits for the next one.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            Component c = list[i];
            if (c.live) Call(c, self, other, phase);
        }
    }

    static void Call(Component c, Collider self, Collider other, ContactPhase phase)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: c.OnContactEnter(self, other); break;
                case ContactPhase.Stay: c.OnContactStay(self, other); break;
                default: c.OnContactExit(self, other); break;
            }
        }
        catch (Exception e) { Log.Error("contact " + phase + " of " + c + " failed: " + e); }
    }

    // ---------------------------------------------------------------- queries

    /// <summary>Fills <paramref name="into"/> (cleared first) with the colliders holding the point, in
    /// creation order; only colliders that take part in contacts count.</summary>
    public int OverlapPoint(Vector2 point, List<Collider> into)
    {
        into.Clear();
        for (int i = 0; i < sweep.count; i++)
        {
            Collider c = sweep[i];
            if (!c.takesPart) continue;
            c.RefreshShape();
            if (c.ShapeContains(point)) into.Add(c);
        }
        into.Sort(creationOrder);
        return into.Count;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the colliders whose shape overlaps the
    /// box, edges included, in creation order.</summary>
    public int OverlapBox(Bounds2 box, List<Collider> into)
    {
        into.Clear();
        for (int i = 0; i < sweep.count; i++)
        {
            Collider c = sweep[i];
            if (!c.takesPart) continue;
            c.RefreshShape();
            if (c.ShapeOverlapsBox(box)) into.Add(c);
        }
        into.Sort(creationOrder);
        return into.Count;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every collider the ray meets within
    /// <paramref name="distance"/>, nearest first (ties in creation order). A ray that starts inside a
    /// collider meets it at distance 0, at the origin.</summary>
    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, List<RayHit> into)
    {
        into.Clear();
        float length = direction.Length();
        if (!(length > 0f) || float.IsInfinity(length))
        {
            Log.Warning("RayCastAll needs a finite, non-zero direction; got " + direction + ".");
            return 0;
        }
        if (!(distance >= 0f)) return 0;
        Vector2 unit = direction / length;
        for (int i = 0; i < sweep.count; i++)
        {
            Collider c = sweep[i];
            if (!c.takesPart) continue;
            c.RefreshShape();
            if (c.ShapeRayCast(origin, unit, distance, out float t)) into.Add(new RayHit(c, origin + unit * t, t));
        }
        into.Sort(rayOrder);
        return into.Count;
    }
}
