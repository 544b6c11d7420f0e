namespace JusticeRoad.Engine;

/// <summary>Touching pairs of the last step and of this one, and the pairs that stopped touching.
/// The sets and lists are swapped, never rebuilt.</summary>
internal sealed class PairTracker
{
    PairKeySet previousKeys = new(1024), currentKeys = new(1024);
    List<ContactPair> previous = new(1024), current = new(1024);
    readonly List<ContactPair> ended = new(256);
    // Pairs found again this step; each is one distinct pair of the last step.
    int stays;

    public int count => current.Count;
    /// <summary>This step's pairs: enter when <see cref="ContactPair.entered"/>, stay otherwise.</summary>
    public List<ContactPair> touching => current;
    /// <summary>Pairs that touched last step and no longer do.</summary>
    public List<ContactPair> exits => ended;

    public bool IsTouching(Collider a, Collider b) => currentKeys.Contains(ContactPair.KeyOf(a, b));

    public void Begin()
    {
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
        ended.Clear();
        stays = 0;
    }

    /// <summary>Enter the first step a pair touches, stay on each later one.</summary>
    public void Found(Collider x, long xId, Collider y, long yId)
    {
        long key = ContactPair.KeyOf(xId, yId);
        if (!currentKeys.Add(key)) return;
        bool entered = !previousKeys.Contains(key);
        if (!entered) stays++;
        current.Add(xId < yId ? new ContactPair(x, y, key, entered) : new ContactPair(y, x, key, entered));
    }

    public void End()
    {
        // Every pair of the last step found again: none ended, as in most steps.
        if (stays == previous.Count) return;
        for (int i = 0; i < previous.Count; i++)
            if (!currentKeys.Contains(previous[i].key)) ended.Add(previous[i]);
    }
}
