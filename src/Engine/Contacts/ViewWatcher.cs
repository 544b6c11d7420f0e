/*
 * Watches registered notices against a camera rectangle and calls OnLeftView on the components of
 * an object whose collider bounds stop overlapping it. Check works in two passes: the first
 * updates each notice's inView flag and collects the leavers, the second tells them. The lists are
 * kept between calls, so a steady check reuses their storage.
 */
namespace JusticeRoad.Engine;

/// <summary>Tells opted-in objects when they leave the camera's view.</summary>
internal sealed class ViewWatcher
{
    readonly List<ViewNotice> notices = new(64);
    readonly List<GameObject> leaving = new(16);
    readonly List<Collider> scratch = new(8);

    public Bounds2? view;

    public void Add(ViewNotice notice) => notices.Add(notice);
    public void Remove(ViewNotice notice) => notices.Remove(notice);

    /// <summary>Finds who left first, then tells them, so the notice may destroy or move things.</summary>
    public void Check()
    {
        // With no view set, the flags stay as they were.
        if (view is not Bounds2 rect) return;
        leaving.Clear();
        for (int i = 0; i < notices.Count; i++)
        {
            ViewNotice n = notices[i];
            // A notice that is inactive or has no usable collider bounds keeps its last inView
            // value.
            if (!n.isActiveAndEnabled || !TryObjectBounds(n.gameObject, out Bounds2 b)) continue;
            if (rect.Overlaps(b)) n.inView = true;
            else if (n.inView)
            {
                // Only a change from in to out is told, so an object that starts outside hears
                // nothing until it has been inside.
                n.inView = false;
                leaving.Add(n.gameObject);
            }
        }
        for (int i = 0; i < leaving.Count; i++) Tell(leaving[i]);
    }

    bool TryObjectBounds(GameObject go, out Bounds2 bounds)
    {
        scratch.Clear();
        go.GetComponentsInChildren(scratch);
        bool any = false;
        bounds = default;
        for (int i = 0; i < scratch.Count; i++)
        {
            Collider c = scratch[i];
            if (!c.isActiveAndEnabled || !c.hasShape) continue;
            Bounds2 b = c.bounds;
            // The first box replaces the default one, which would otherwise be merged into the
            // result.
            bounds = any ? bounds.Encapsulate(b) : b;
            any = true;
        }
        scratch.Clear();
        return any;
    }

    static void Tell(GameObject go)
    {
        var list = go.components;
        int n = list.Count;
        // Components added by a hook are not told in this pass, and the second test covers a list
        // that shrinks.
        for (int i = 0; i < n && i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.isActiveAndEnabled) continue;
            try { c.OnLeftView(); }
            catch (Exception e) { Log.Error("left-view notice of " + c + " failed: " + e); }
        }
    }
}
