namespace JusticeRoad.Engine;

/// <summary>A contact change found by a step, delivered after the search is done.</summary>
internal readonly struct ContactEvent
{
    public readonly ContactPhase phase;
    public readonly ContactPair pair;

    public ContactEvent(ContactPhase phase, ContactPair pair) { this.phase = phase; this.pair = pair; }
}
