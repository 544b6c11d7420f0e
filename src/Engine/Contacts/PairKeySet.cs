namespace JusticeRoad.Engine;

/// <summary>A set of pair keys for the per-step tracking and the ignored pairs: open addressing on a power-of-two table,
/// and a clear that only bumps a stamp, so a step costs a few nanoseconds a pair; the table grows
/// to the crowd once.</summary>
internal sealed class PairKeySet
{
    struct Slot
    {
        public long key;
        public int stamp;
    }

    Slot[] slots;
    int mask, size, stamp = 1;

    public PairKeySet(int capacity)
    {
        int length = 16;
        while (length < capacity * 2) length <<= 1;
        slots = new Slot[length];
        mask = length - 1;
    }

    public int count => size;

    public void Clear()
    {
        size = 0;
        if (++stamp != int.MaxValue) return;
        Array.Clear(slots);
        stamp = 1;
    }

    /// <summary>False when the key was already there.</summary>
    public bool Add(long key)
    {
        if ((size + 1) * 2 > slots.Length) Grow();
        return Insert(slots, mask, key);
    }

    public bool Contains(long key)
    {
        for (int i = Home(key, mask); slots[i].stamp == stamp; i = (i + 1) & mask)
            if (slots[i].key == key) return true;
        return false;
    }

    /// <summary>False when the key was not there. The keys after it in its run move up, so every
    /// key stays reachable from its home slot.</summary>
    public bool Remove(long key)
    {
        int i = Home(key, mask);
        for (; slots[i].stamp == stamp; i = (i + 1) & mask)
            if (slots[i].key == key) break;
        if (slots[i].stamp != stamp) return false;
        for (int j = (i + 1) & mask; slots[j].stamp == stamp; j = (j + 1) & mask)
        {
            int home = Home(slots[j].key, mask);
            // A key whose home lies after the hole, up to where it sits, stays put.
            bool stays = i <= j ? i < home && home <= j : i < home || home <= j;
            if (stays) continue;
            slots[i] = slots[j];
            i = j;
        }
        // The stamp never goes back to 0, so the slot reads as empty.
        slots[i].stamp = 0;
        size--;
        return true;
    }

    /// <summary>Room for this many keys without growing.</summary>
    public void EnsureRoom(int keys)
    {
        while (keys * 2 > slots.Length) Grow();
    }

    bool Insert(Slot[] table, int tableMask, long key)
    {
        int i = Home(key, tableMask);
        for (; table[i].stamp == stamp; i = (i + 1) & tableMask)
            if (table[i].key == key) return false;
        table[i] = new Slot { key = key, stamp = stamp };
        size++;
        return true;
    }

    void Grow()
    {
        var old = slots;
        slots = new Slot[old.Length * 2];
        mask = slots.Length - 1;
        size = 0;
        for (int i = 0; i < old.Length; i++)
            if (old[i].stamp == stamp) Insert(slots, mask, old[i].key);
    }

    // Fibonacci hashing: the high half of the product spreads keys made of two small numbers.
    static int Home(long key, int tableMask) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & tableMask;
}
