namespace JusticeRoad.Engine;

/// <summary>Pairs that never report. Each collider keeps its partners so a destroyed one can be
/// forgotten without a scan of the whole set.</summary>
internal sealed class IgnoredPairs
{
    // Asked of nearly every overlapping pair each step: the contact system's own fast key set.
    readonly PairKeySet keys = new(64);

    public void Set(Collider a, Collider b, bool ignore)
    {
        long key = ContactPair.KeyOf(a, b);
        if (ignore)
        {
            if (!keys.Add(key)) return;
            (a.ignoredWith ??= new List<Collider>(2)).Add(b);
            (b.ignoredWith ??= new List<Collider>(2)).Add(a);
        }
        else if (keys.Remove(key))
        {
            a.ignoredWith?.Remove(b);
            b.ignoredWith?.Remove(a);
        }
    }

    public int count => keys.count;

    /// <summary>Room for this many more pairs than are ignored now.</summary>
    public void EnsureRoom(int more) => keys.EnsureRoom(keys.count + more);

    public bool Contains(Collider a, Collider b) => keys.count != 0 && keys.Contains(ContactPair.KeyOf(a, b));

    public void Forget(Collider c)
    {
        var partners = c.ignoredWith;
        if (partners == null) return;
        for (int i = 0; i < partners.Count; i++)
        {
            keys.Remove(ContactPair.KeyOf(c, partners[i]));
            partners[i].ignoredWith?.Remove(c);
        }
        partners.Clear();
    }
}
