/*
 * Checks the set of pair keys against a HashSet that receives the same operations. Return values
 * and counts are compared on each round and the contents at the end.
 */
namespace JusticeRoad.Engine.Tests.Contacts;

public class PairKeySetTests
{
    [Theory]
    [InlineData(1, 8)]      // a tiny table: long runs of neighbours, many moved on removal
    [InlineData(7, 300)]    // keys of pairs among a crowd of colliders, the table grown on the way
    public void Adds_and_removes_in_any_order_keep_the_set_as_a_plain_set_has_it(int seed, int colliders)
    {
        // A fixed seed repeats the same sequence, so a failing round can be reproduced.
        var random = new Random(seed);
        var set = new PairKeySet(4);
        var expected = new HashSet<long>();
        for (int round = 0; round < 20000; round++)
        {
            long key = ContactPair.KeyOf(random.Next(colliders), random.Next(colliders));
            // About one round in three removes and the rest add. Adding a present key or removing
            // an absent one must return false, as in the plain set.
            if (random.Next(3) == 0) Assert.Equal(expected.Remove(key), set.Remove(key));
            else Assert.Equal(expected.Add(key), set.Add(key));
            Assert.Equal(expected.Count, set.count);
        }
        // Tries each pair with y from x upwards, equal numbers included: 36 keys for 8 colliders,
        // 45150 for 300.
        for (int x = 0; x < colliders; x++)
            for (int y = x; y < colliders; y++)
            {
                long key = ContactPair.KeyOf(x, y);
                Assert.Equal(expected.Contains(key), set.Contains(key));
            }
    }

    [Fact]
    public void A_removed_key_can_come_back_and_a_cleared_set_holds_nothing()
    {
        var set = new PairKeySet(4);
        Assert.True(set.Add(5));
        Assert.True(set.Remove(5));
        // The second removal must report that nothing was there.
        Assert.False(set.Remove(5));
        Assert.False(set.Contains(5));
        Assert.True(set.Add(5));
        set.Clear();
        Assert.False(set.Contains(5));
        Assert.Equal(0, set.count);
    }
}
