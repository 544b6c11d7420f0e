namespace JusticeRoad.Engine;

/// <summary>Two touching colliders, the earlier created first, with their key for the pair sets and
/// whether this step is their first.</summary>
internal readonly struct ContactPair
{
    public readonly Collider a;
    public readonly Collider b;
    public readonly long key;
    public readonly bool entered;

    /// <summary><paramref name="a"/> is the earlier created of the two.</summary>
    public ContactPair(Collider a, Collider b, long key, bool entered)
    {
        this.a = a;
        this.b = b;
        this.key = key;
        this.entered = entered;
    }

    // Creation numbers stay far below 2^31 in a scene's life, so two fit one long.
    public static long KeyOf(Collider x, Collider y) => KeyOf(x.id, y.id);

    public static long KeyOf(long x, long y)
    {
        long lo = Math.Min(x, y), hi = Math.Max(x, y);
        return (lo << 32) | (uint)hi;
    }
}
