namespace JusticeRoad.Engine;

/// <summary>Every registered collider, kept sorted on the left edge of its bounds (sort and sweep
/// on x). The order carries over from step to step, so the insertion sort has little to move; it
/// sorts small keys that point at the colliders' entries, not the entries themselves.</summary>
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
        /// <summary>A bit for each partner it was ignored with, by the partner's id modulo 64; a
        /// pair whose bit is clear is surely not ignored. Bits of pairs no longer ignored may
        /// stay: they only cost a look-up in the set.</summary>
        public ulong ignoreMask;
    }

    /// <summary>One place in the x order: the entry's left edge and whether it takes part, copied
    /// from the entry at each refresh so the sweep reads them side by side.</summary>
    struct Key
    {
        public float minX;
        public int entry;
        public bool part;
    }

    /// <summary>A collider that takes part this step, in x order: what the pair search reads of
    /// it, side by side, so the search walks neither the colliders that take no part (most are
    /// sleeping hit boxes) nor the entries of those it passes by.</summary>
    struct Live
    {
        public Bounds2 box;
        public int entry;
        public bool heard;
    }

    Entry[] entries = new Entry[64];
    Key[] order = new Key[64];
    Live[] live = new Live[64];
    int size, liveCount;

    public int count => size;
    public Collider this[int index] => entries[index].collider;

    public void Add(Collider c)
    {
        if (size == entries.Length) Grow(size * 2);
        entries[size] = new Entry { collider = c, owner = c.gameObject, id = c.id, exact = c is not BoxCollider, ignoreMask = MaskOf(c.ignoredWith) };
        order[size] = new Key { entry = size };
        size++;
    }

    public void EnsureRoom(int room)
    {
        if (entries.Length < room) Grow(Math.Max(room, entries.Length * 2));
    }

    void Grow(int room)
    {
        Array.Resize(ref entries, room);
        Array.Resize(ref order, room);
        Array.Resize(ref live, room);
    }

    public void Remove(Collider c)
    {
        for (int i = 0; i < size; i++)
        {
            if (entries[i].collider != c) continue;
            Array.Copy(entries, i + 1, entries, i, size - i - 1);
            entries[size - 1] = default;
            // The order loses the entry's key and the entries after it moved down one.
            int kept = 0;
            for (int k = 0; k < size; k++)
            {
                Key key = order[k];
                if (key.entry == i) continue;
                if (key.entry > i) key.entry--;
                order[kept++] = key;
            }
            size--;
            order[size] = default;
            // The pair search reads the list of the last refresh only after the next one.
            liveCount = 0;
            return;
        }
    }

    /// <summary>Takes this step's shapes and who takes part, then restores the order on x.</summary>
    public void Refresh()
    {
        for (int i = 0; i < size; i++)
        {
            ref Entry e = ref entries[i];
            // As the collider's own test reads it, with a box's shape known without asking: most
            // entries are sleeping hit boxes, switched off, which the first test turns away.
            Collider c = e.collider;
            e.part = c.isActiveAndEnabled && (!e.exact || c.hasShape) && (e.owner.body is not { } body || body.isAwake);
            if (!e.part) continue;
            e.heard = e.owner.handlesContacts;
            e.collider.RefreshShape();
            e.box = e.collider.shapeBounds;
        }
        for (int k = 0; k < size; k++)
        {
            ref Key key = ref order[k];
            ref Entry e = ref entries[key.entry];
            key.minX = e.box.min.X;
            key.part = e.part;
        }
        SortOnX();
        // Those that take part, in the order's sequence: the same pairs in the same order as a
        // search over the whole order that skipped the rest.
        int n = 0;
        for (int k = 0; k < size; k++)
        {
            if (!order[k].part) continue;
            int index = order[k].entry;
            ref Entry e = ref entries[index];
            live[n++] = new Live { box = e.box, entry = index, heard = e.heard };
        }
        liveCount = n;
    }

    void SortOnX()
    {
        for (int i = 1; i < size; i++)
        {
            Key moving = order[i];
            int j = i - 1;
            while (j >= 0 && order[j].minX > moving.minX)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = moving;
        }
    }

    /// <summary>Hands every overlapping pair that may report to the tracker.</summary>
    public void FindPairs(IgnoredPairs ignored, PairTracker into)
    {
        IgnoredPairs? filter = ignored.count == 0 ? null : ignored;
        Live[] list = live;
        int n = liveCount;
        for (int i = 0; i < n; i++)
        {
            ref Live x = ref list[i];
            float right = x.box.max.X, bottom = x.box.min.Y, top = x.box.max.Y;
            bool heard = x.heard;
            for (int j = i + 1; j < n; j++)
            {
                ref Live y = ref list[j];
                if (y.box.min.X > right) break;
                // The first test of the pair's overlap on y, read from the list before the entries.
                if (!(heard || y.heard) || !(bottom <= y.box.max.Y && y.box.min.Y <= top)) continue;
                ref Entry a = ref entries[x.entry];
                ref Entry b = ref entries[y.entry];
                if (MayPair(ref a, ref b, (a.ignoreMask & Bit(b.id)) == 0 ? null : filter)) into.Found(a.collider, a.id, b.collider, b.id);
            }
        }
    }

    /// <summary>Notes that the two were made an ignored pair; either may not be registered yet,
    /// and its registration takes its partners' bits then.</summary>
    public void NoteIgnored(Collider a, Collider b)
    {
        int i = IndexOf(a), j = IndexOf(b);
        if (i >= 0) entries[i].ignoreMask |= Bit(b.id);
        if (j >= 0) entries[j].ignoreMask |= Bit(a.id);
    }

    static ulong Bit(long id) => 1UL << (int)(id & 63);

    static ulong MaskOf(List<Collider>? partners)
    {
        ulong mask = 0;
        for (int i = 0; partners != null && i < partners.Count; i++) mask |= Bit(partners[i].id);
        return mask;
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

    // Two colliders on one object are one thing: they never pair. Boxes need no test past their
    // bounds. The sweep passes no ignored set for a pair whose ignore bits say it cannot be in it.
    static bool MayPair(ref Entry a, ref Entry b, IgnoredPairs? ignored) =>
        a.box.min.Y <= b.box.max.Y && b.box.min.Y <= a.box.max.Y
        && a.owner != b.owner
        && (ignored == null || !ignored.Contains(a.collider, b.collider))
        && (!(a.exact || b.exact) || a.collider.ShapeOverlaps(b.collider));
}
