namespace JusticeRoad.Engine;

/// <summary>Hashes pair keys for a <see cref="HashSet{T}"/>. The default hash of a long folds its
/// halves with xor, and two small creation numbers fold to a few hundred values.</summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
