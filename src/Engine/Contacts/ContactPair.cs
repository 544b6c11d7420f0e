namespace JusticeRoad.Engine;

/// <summary>Two colliders, the earlier created first, with their key for the pair sets.</summary>
internal readonly struct ContactPair
{
    public readonly Collider a;
    public readonly Collider b;
    public readonly long key;

    ContactPair(Collider a, Collider b, long key) { this.a = a; this.b = b; this.key = key; }

    public static ContactPair Of(Collider x, Collider y) =>
        x.id < y.id ? new ContactPair(x, y, KeyOf(x, y)) : new ContactPair(y, x, KeyOf(x, y));

    // Creation numbers stay far below 2^31 in a scene's life, so two fit one long.
    public static long KeyOf(Collider x, Collider y)
    {
        long lo = Math.Min(x.id, y.id), hi = Math.Max(x.id, y.id);
        return (lo << 32) | (uint)hi;
    }
}
