namespace JusticeRoad.Engine;

/// <summary>Every registered collider, kept sorted on the left edge of its bounds (sort and sweep
/// on x). The order carries over from step to step, so the insertion sort has little to move.</summary>
internal sealed class ColliderSweep
{
    struct Entry
    {
        public Collider collider;
        public GameObject owner;
        public long id;
        public Bounds2 box;
        public bool part;
        public bool exact;
        public bool heard;
    }

    Entry[] entries = new Entry[64];
    int size;

    public int count => size;
    public Collider this[int index] => entries[index].collider;

    public void Add(Collider c)
    {
        if (size == entries.Length) Array.Resize(ref entries, size * 2);
        entries[size++] = new Entry { collider = c, owner = c.gameObject, id = c.id, exact = c is not BoxCollider };
    }

    public void EnsureRoom(int room)
    {
        if (entries.Length < room) Array.Resize(ref entries, Math.Max(room, entries.Length * 2));
    }

    public void Remove(Collider c)
    {
        for (int i = 0; i < size; i++)
        {
            if (entries[i].collider != c) continue;
            Array.Copy(entries, i + 1, entries, i, size - i - 1);
            entries[--size] = default;
            return;
        }
    }

    /// <summary>Takes this step's shapes and who takes part, then restores the order on x.</summary>
    public void Refresh()
    {
        for (int i = 0; i < size; i++)
        {
            ref Entry e = ref entries[i];
            e.part = e.collider.takesPart;
            if (!e.part) continue;
            e.heard = e.owner.handlesContacts;
            e.collider.RefreshShape();
            e.box = e.collider.shapeBounds;
        }
        SortOnX();
    }

    void SortOnX()
    {
        for (int i = 1; i < size; i++)
        {
            Entry moving = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].box.min.X > moving.box.min.X)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = moving;
        }
    }

    /// <summary>Hands every overlapping pair that may report to the tracker.</summary>
    public void FindPairs(IgnoredPairs ignored, PairTracker into)
    {
        IgnoredPairs? filter = ignored.count == 0 ? null : ignored;
        for (int i = 0; i < size; i++)
        {
            ref Entry a = ref entries[i];
            if (!a.part) continue;
            float right = a.box.max.X;
            for (int j = i + 1; j < size && entries[j].box.min.X <= right; j++)
            {
                ref Entry b = ref entries[j];
                if (b.part && (a.heard || b.heard) && MayPair(ref a, ref b, filter)) into.Found(a.collider, a.id, b.collider, b.id);
            }
        }
    }

    /// <summary>Whether two colliders overlapped at the last refresh, as a pair would have been found.</summary>
    public bool Touched(Collider x, Collider y, IgnoredPairs ignored)
    {
        int i = IndexOf(x), j = IndexOf(y);
        if (i < 0 || j < 0 || i == j) return false;
        ref Entry a = ref entries[i];
        ref Entry b = ref entries[j];
        return a.part && b.part && a.box.min.X <= b.box.max.X && b.box.min.X <= a.box.max.X
            && MayPair(ref a, ref b, ignored.count == 0 ? null : ignored);
    }

    int IndexOf(Collider c)
    {
        for (int i = 0; i < size; i++)
            if (entries[i].collider == c) return i;
        return -1;
    }

    // Two colliders on one object are one thing: they never pair. Boxes need no test past their bounds.
    static bool MayPair(ref Entry a, ref Entry b, IgnoredPairs? ignored) =>
        a.box.min.Y <= b.box.max.Y && b.box.min.Y <= a.box.max.Y
        && a.owner != b.owner
        && (ignored == null || !ignored.Contains(a.collider, b.collider))
        && (!(a.exact || b.exact) || a.collider.ShapeOverlaps(b.collider));
}
