namespace JusticeRoad.Engine;

/// <summary>A small seeded generator (xorshift), so an effect plays the same in every replay.</summary>
public struct ParticleRandom
{
    uint state;

    public ParticleRandom(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
    }

    public uint NextUInt()
    {
        if (state == 0) state = 1;
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
