namespace JusticeRoad.Engine;

/// <summary>The game's random source: a PCG32 generator (64-bit state, XSH-RR output), so a seed
/// gives the same draws on every run and platform.</summary>
public sealed class GameRandom
{
    const ulong multiplier = 6364136223846793005UL;
    /// <summary>The stream every seed uses; 54 is the stream of the generator's published test output.</summary>
    const ulong stream = 54;

    ulong state;
    ulong increment;

    /// <summary>Seeded from the process's own random source: a different game each run.</summary>
    public GameRandom() : this(Random.Shared.Next()) { }

    public GameRandom(int seed) => Seed(seed);

    /// <summary>A negative seed is sign-extended to 64 bits before use.</summary>
    public void Seed(int seed) => Seed((ulong)(long)seed, stream);

    internal void Seed(ulong initialState, ulong sequence)
    {
        state = 0;
        increment = (sequence << 1) | 1;
        NextUInt();
        state += initialState;
        NextUInt();
    }

    public uint NextUInt()
    {
        ulong old = state;
        state = unchecked(old * multiplier + increment);
        uint shifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (shifted >> rotation) | (shifted << (-rotation & 31));
    }

    /// <summary>An integer from a up to b - 1; a when a == b. When b &lt; a the ends are swapped first,
    /// so Range(5, 2) draws 2, 3 or 4.</summary>
    public int Range(int a, int b)
    {
        if (a == b) return a;
        if (b < a) (a, b) = (b, a);
        uint span = (uint)((long)b - a);
        return (int)(a + (long)Below(span));
    }

    /// <summary>A float from a to b, both ends included; also when b &lt; a.</summary>
    public float Range(float a, float b) => Lerp(a, b, UnitFromBits(NextUInt()));

    /// <summary>Written so that t = 0 and t = 1 give a and b exactly.</summary>
    internal static float Lerp(float a, float b, double t) => (float)(a * (1.0 - t) + b * t);

    /// <summary>A draw from 0 to 1, both included.</summary>
    public float value => (float)UnitFromBits(NextUInt());

    internal static double UnitFromBits(uint bits) => bits / (double)uint.MaxValue;

    /// <summary>0 .. span - 1 without modulo bias (Lemire's multiply-and-reject).</summary>
    uint Below(uint span)
    {
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }
}
