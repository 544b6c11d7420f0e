/*
 * Pins the random generator and the rounding helper to exact numbers, so a change to the
 * algorithm, the seeding or the scaling of draws shows up here. Some tests compare with fixed
 * outputs for seed 42. Others draw many times from a fixed seed and check range and coverage,
 * which makes every run repeat the same draws.
 */
namespace JusticeRoad.Engine.Tests;

public sealed class GameRandomTests
{
    [Fact]
    public void Seed_42_gives_the_published_pcg32_output()
    {
        // pcg32 seeded with state 42, stream 54: the generator's reference demo output.
        var random = new GameRandom(42);
        uint[] expected = { 0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e };
        foreach (uint e in expected) Assert.Equal(e, random.NextUInt());
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        // One generator is seeded by its constructor and the other reseeded from 123, so Seed must
        // leave nothing of the earlier state behind.
        var a = new GameRandom(7);
        var b = new GameRandom(123);
        b.Seed(7);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(-1f, 1f), b.Range(-1f, 1f));
            Assert.Equal(a.value, b.value);
        }
    }

    [Fact]
    public void Seed_42_gives_these_first_game_draws()
    {
        // Each draw here uses up one 32-bit output, in the order of the list in the test above.
        // The first, 0xa15c02b7, is about 0.63 of the range, so 10 values give 6; taking the
        // remainder by 10 would give 3. The third is about 0.727, and -3 + 7 * 0.727 is about
        // 2.089.
        var random = new GameRandom(42);
        Assert.Equal(6, random.Range(0, 10));
        Assert.Equal(0x7b47f409 / (double)uint.MaxValue, random.value, 6);
        Assert.Equal(-3 + 7 * (0xba1d3330 / (double)uint.MaxValue), random.Range(-3f, 4f), 5);
    }

    /// <summary>
    /// Equal ends return that value, and reversed ends are swapped with the larger one left out:
    /// (5, 2) draws 2, 3 or 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 3)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 10, 0, 9)]
    [InlineData(-3, 3, -3, 2)]
    [InlineData(5, 2, 2, 4)]
    [InlineData(-1, -2, -2, -2)]
    public void Integer_draws_run_from_a_to_b_minus_one(int a, int b, int low, int high)
    {
        var random = new GameRandom(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = random.Range(a, b);
            Assert.InRange(v, low, high);
            seen.Add(v);
        }
        // With every draw already in range, the count of distinct values proves that each one came
        // up.
        Assert.Equal(high - low + 1, seen.Count);
    }

    [Fact]
    public void The_full_int_range_never_draws_the_upper_end()
    {
        // The span here is 4294967295, which does not fit in an int.
        var random = new GameRandom(3);
        for (int i = 0; i < 10000; i++) Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-2.5f, 0.001f)]
    [InlineData(5f, 2f)]
    [InlineData(1e-7f, 3e7f)]
    public void Float_draws_reach_both_ends_exactly(float a, float b)
    {
        Assert.Equal(0.0, GameRandom.UnitFromBits(0));
        Assert.Equal(1.0, GameRandom.UnitFromBits(uint.MaxValue));
        // Both ends must be exact, with no tolerance: in float arithmetic a + (b - a) * 1 can miss
        // b, as with -2.5 and 0.001.
        Assert.Equal(a, GameRandom.Lerp(a, b, GameRandom.UnitFromBits(0)));
        Assert.Equal(b, GameRandom.Lerp(a, b, GameRandom.UnitFromBits(uint.MaxValue)));

        var random = new GameRandom(5);
        for (int i = 0; i < 1000; i++)
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2. NaN gives 0, and values beyond
    /// int stop at its limits instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-0.5, 0)]
    [InlineData(-1.5, -2)]
    [InlineData(2.4999, 2)]
    [InlineData(2.5001, 3)]
    [InlineData(double.NaN, 0)]
    [InlineData(1e20, int.MaxValue)]
    [InlineData(-1e20, int.MinValue)]
    public void Rounding_goes_half_to_even(double value, int expected)
    {
        Assert.Equal(expected, MathRound.ToEvenInt(value));
    }
}
