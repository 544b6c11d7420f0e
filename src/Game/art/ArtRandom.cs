namespace JusticeRoad.Game.Art;

/// <summary>A small seeded random source of its own, so generated art is the same on every run
/// and every runtime version.</summary>
public sealed class ArtRandom
{
    ulong state;

    public ArtRandom(int seed) => state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (uint)(state >> 16);
    }

    /// <summary>An integer in min..max-1 (min when the range is empty).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (uint)(max - min));

    public bool Chance(float p) => Next() % 10000 < p * 10000f;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
