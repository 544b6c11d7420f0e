namespace JusticeRoad.Engine;

/// <summary>Touching pairs of the last step and of this one; turns the difference into events.
/// The sets and lists are swapped, never rebuilt, so a steady step allocates nothing.</summary>
internal sealed class PairTracker
{
    HashSet<long> previousKeys = new(1024), currentKeys = new(1024);
    List<ContactPair> previous = new(1024), current = new(1024);
    public readonly List<ContactEvent> exits = new(256);
    public readonly List<ContactEvent> events = new(1024);

    public int count => current.Count;

    public bool IsTouching(Collider a, Collider b) => currentKeys.Contains(ContactPair.KeyOf(a, b));

    public void Begin()
    {
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
        exits.Clear();
        events.Clear();
    }

    /// <summary>Enter the first step a pair touches, stay on each later one.</summary>
    public void Found(Collider x, Collider y)
    {
        var pair = ContactPair.Of(x, y);
        if (!currentKeys.Add(pair.key)) return;
        current.Add(pair);
        events.Add(new ContactEvent(previousKeys.Contains(pair.key) ? ContactPhase.Stay : ContactPhase.Enter, pair));
    }

    public void End()
    {
        for (int i = 0; i < previous.Count; i++)
            if (!currentKeys.Contains(previous[i].key)) exits.Add(new ContactEvent(ContactPhase.Exit, previous[i]));
    }
}
