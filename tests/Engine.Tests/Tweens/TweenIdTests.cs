/*
 * Covers TweenId, the name-and-number key of a tween, and the manager's calls that work by id. Two
 * ids are equal when their combined text is equal, however that text was split between name and
 * number, and their hash codes must then agree. The first tests check this on bare ids, including
 * that comparing allocates no memory. The others give ids to running tweens and then find, pause,
 * play or kill them, advancing the scene in fixed steps of 0.02 s.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenIdTests
{
    readonly Scene scene = new("Tweens");
    TweenManager tweens => scene.tweens;

    [Theory]
    [InlineData("Walk", 123, "Walk123")]
    [InlineData("Walk", -5, "Walk-5")]
    [InlineData("", 42, "42")]
    public void Text_is_the_name_followed_by_the_number(string name, int number, string text)
    {
        Assert.Equal(text, new TweenId(name, number).ToString());
    }

    /// <summary>
    /// The numbers cover the places where digit-by-digit hashing easily goes wrong: zero, a change
    /// in digit count, the minus sign, and int.MinValue, whose absolute value does not fit in an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(-1)]
    [InlineData(-10)]
    [InlineData(1000000)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_numbered_id_equals_and_hashes_as_the_text_of_its_number(int number)
    {
        // The invariant culture keeps the minus sign the same on every machine.
        string text = "Move" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var numbered = new TweenId("Move", number);
        var named = new TweenId(text);
        Assert.Equal(text, numbered.ToString());
        Assert.True(numbered == named, numbered + " should equal " + named);
        Assert.Equal(named.GetHashCode(), numbered.GetHashCode());
        // A name one letter shorter must break equality even though the digits at the end match.
        Assert.True(new TweenId("Mov", number) != named);
    }

    [Fact]
    public void Ids_with_the_same_text_are_equal_however_made()
    {
        // The second pair splits "Walk123" at two different places; the last one goes through the
        // implicit conversion from string.
        var pairs = new (TweenId a, TweenId b)[]
        {
            (new TweenId("Walk", 123), new TweenId("Walk123")),
            (new TweenId("Walk1", 23), new TweenId("Walk", 123)),
            (new TweenId(42), new TweenId("42")),
            ("Boss", new TweenId("Boss")),
        };
        foreach (var (a, b) in pairs)
        {
            Assert.True(a == b, a + " should equal " + b);
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Theory]
    [InlineData("Walk", 12, "Walk", 21)]
    [InlineData("Walk", 1, "Walk1 ", -1)]
    [InlineData("Walk", 0, "Walk", -1)]
    [InlineData("Run", 3, "Walk", 3)]
    public void Different_texts_are_different_ids(string nameA, int numberA, string nameB, int numberB)
    {
        var a = new TweenId(nameA, numberA);
        // A negative numberB is only a marker for an id made from the name alone. So "Walk" with
        // 0, which reads "Walk0", is compared with plain "Walk", and "Walk1" with "Walk1 " and its
        // trailing space.
        TweenId b = numberB < 0 ? new TweenId(nameB) : new TweenId(nameB, numberB);
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void Comparing_and_hashing_ids_allocate_nothing()
    {
        var a = new TweenId("Walk", 123);
        var b = new TweenId("Walk123");
        bool same = false;
        int hash = 0;
        // The first calls may allocate while code is compiled and set up, so they run before the
        // counter is read.
        same = a.Equals(b); hash = a.GetHashCode() ^ b.GetHashCode(); // warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The results are gathered in same and hash so that the calls have a use and are not
        // dropped; no assert may stand between the two readings, as it could allocate.
        for (int i = 0; i < 100; i++) { same &= a.Equals(b); hash ^= a.GetHashCode() ^ b.GetHashCode(); }
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(same);
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void Is_tweening_while_running_or_paused_and_not_after()
    {
        var go = scene.CreateObject("Fighter");
        var id = new TweenId("Walk", go.instanceId);
        var t = tweens.MoveX(go, 5f, 0.1f).SetId(id);
        Assert.True(tweens.IsTweening(id));
        Assert.True(tweens.IsTweening("Walk" + go.instanceId));

        t.Pause();
        // Twice the tween's 0.1 s, so only the pause can keep it alive; after Play the 5 steps are
        // its full length.
        scene.FixedSteps(10);
        Assert.True(tweens.IsTweening(id));

        t.Play();
        scene.FixedSteps(5);
        Assert.False(tweens.IsTweening(id));
        Assert.False(tweens.IsTweening(TweenId.none));
    }

    [Fact]
    public void Two_tweens_under_one_id_are_both_found_and_both_killed()
    {
        var kills = new List<string>();
        tweens.Delay(1f, null).SetId("Phase").OnKill(() => kills.Add("a"));
        tweens.Delay(2f, null).SetId("Other");
        tweens.Delay(3f, null).SetId("Phase").OnKill(() => kills.Add("b"));
        var found = new List<Tween>();

        Assert.Equal(2, tweens.Find("Phase", found));
        Assert.Equal(2, tweens.Kill("Phase"));
        // The kill callbacks run in creation order, and the tween with the id "Other" between them
        // is passed over.
        Assert.Equal(new[] { "a", "b" }, kills);
        Assert.False(tweens.IsTweening("Phase"));
        Assert.True(tweens.IsTweening("Other"));
        Assert.Equal(0, tweens.Kill("Phase"));
    }

    [Fact]
    public void Look_up_is_in_creation_order_with_paused_tweens_and_looped_time_left()
    {
        var first = tweens.Delay(0.2f, null).SetId("Hit").SetLoops(3);
        var second = tweens.Delay(0.5f, null).SetId("Hit").Pause();
        var third = tweens.Delay(0.1f, null).SetId("Hit");
        first.SetId("Other").SetId("Hit"); // a new id does not move it in the order
        // Four steps are 0.08 s: the third tween, of 0.1 s, is still alive with 0.02 s left. A
        // fifth step would end it and change the count.
        scene.FixedSteps(4);

        // Starts with a stale entry to show that Find clears the list before filling it.
        var found = new List<Tween> { default };
        Assert.Equal(3, tweens.Find("Hit", found));
        Assert.Equal(new[] { first, second, third }, found);

        // Duration and elapsed time span the loops together: 3 * 0.2 = 0.6 s, less the 0.08 s
        // played, leaves 0.52 s.
        Assert.Equal(0.6f, found[0].duration, 4);
        Assert.Equal(0.08f, found[0].elapsed, 4);
        Assert.Equal(0.52f, found[0].duration - found[0].elapsed, 4);
        Assert.True(found[1].IsPaused());
        Assert.Equal(0f, found[1].elapsed);
        Assert.Equal(0.02f, found[2].duration - found[2].elapsed, 4);
    }

    [Fact]
    public void Kill_with_completion_by_id_completes_each_tween()
    {
        var go = scene.CreateObject("Fighter");
        bool done = false;
        tweens.MoveY(go, 4f, 1f).SetId("Jump").OnComplete(() => done = true);
        scene.FixedSteps(2);

        Assert.Equal(1, tweens.Kill("Jump", complete: true));
        Assert.True(done);
        // Only 2 of 50 steps were played, so the exact end value comes from the completing kill.
        Assert.Equal(4f, go.position.Y);
    }

    [Fact]
    public void Pause_and_play_by_id()
    {
        float v = 0f;
        tweens.To(() => v, x => v = x, 1f, 0.1f).SetId("Fade");
        // Paused before its first step, so the value must not move at all; Play then needs the
        // full 5 steps.
        Assert.Equal(1, tweens.Pause("Fade"));
        scene.FixedSteps(10);
        Assert.Equal(0f, v);

        Assert.Equal(1, tweens.Play("Fade"));
        scene.FixedSteps(5);
        Assert.Equal(1f, v);
    }
}
