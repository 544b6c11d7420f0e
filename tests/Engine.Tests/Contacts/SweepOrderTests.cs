using JusticeRoad.Engine;
using static JusticeRoad.Engine.Tests.Contacts.ContactFixture;

namespace JusticeRoad.Engine.Tests.Contacts;

/// <summary>The sweep searches only the colliders that take part; one that sleeps or is switched
/// off and comes back is searched again at once, and the contacts are heard in the order a search
/// over every collider gives: by left edge, ties in the order they stood.</summary>
public class SweepOrderTests
{
    readonly ContactFixture f = new();

    /// <summary>Wakes a body, or switches a collider on, in its fixed update at a chosen step.</summary>
    sealed class Waker : Component
    {
        public Body? body;
        public Collider? collider;
        public long atStep = -1;
        public override void FixedUpdate()
        {
            if (scene.time.fixedStepIndex != atStep) return;
            body?.WakeUp();
            if (collider != null) collider.enabled = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_woken_in_a_fixed_update_is_heard_in_that_same_step(bool bySleep)
    {
        var target = f.Box("t", 0, 0);
        var box = f.Box("h", 0.5f, 0);
        var waker = f.scene.CreateObject("waker").AddComponent<Waker>();
        if (bySleep)
        {
            waker.body = box.gameObject.AddComponent<Body>();
            waker.body.Sleep();
        }
        else
        {
            box.enabled = false;
            waker.collider = box;
        }
        f.Steps(3);
        Assert.Empty(Recorder(target).heard);
        waker.atStep = f.scene.time.fixedStepIndex + 1;
        f.Steps(1);
        Assert.Equal(new[] { new Heard("enter", "t", "h", waker.atStep) }, Recorder(target).heard);
    }

    string HeardBy(Collider c, long step) =>
        string.Join(" ", Recorder(c).heard.Where(h => h.step == step).Select(h => h.phase + ":" + h.other));

    [Fact]
    public void Boxes_put_away_and_moved_are_heard_by_their_new_place_when_taken_out()
    {
        var target = f.Box("t", 0, 0, width: 10f);
        var h1 = f.Box("h1", -3, 0);
        var h2 = f.Box("h2", -1, 0);
        var h3 = f.Box("h3", 1, 0);
        var h4 = f.Box("h4", 3, 0);
        var sleeper = h3.gameObject.AddComponent<Body>();
        f.Steps(1);
        long step = f.scene.time.fixedStepIndex;
        Assert.Equal("enter:h1 enter:h2 enter:h3 enter:h4", HeardBy(target, step));

        // One switched off, one asleep, both moved to the far ends while away.
        h2.enabled = false;
        sleeper.Sleep();
        MoveTo(h2, -5, 0);
        MoveTo(h3, 5, 0);
        f.Steps(1);
        Assert.Equal("exit:h2 exit:h3 stay:h1 stay:h4", HeardBy(target, step + 1));

        h2.enabled = true;
        sleeper.WakeUp();
        f.Steps(1);
        // h2's left edge (-5.5) is left of the target's (-5): its pair is found first.
        Assert.Equal("enter:h2 stay:h1 stay:h4 enter:h3", HeardBy(target, step + 2));
        Assert.Equal("enter:t", HeardBy(h2, step + 2));
    }

    [Fact]
    public void Boxes_with_one_left_edge_keep_their_order_when_one_is_put_away_and_taken_out()
    {
        var target = f.Box("t", 0, 0, width: 10f);
        var first = f.Box("first", 1, 0);
        f.Box("second", 1, 0);
        f.Steps(1);
        long step = f.scene.time.fixedStepIndex;
        Assert.Equal("enter:first enter:second", HeardBy(target, step));
        first.enabled = false;
        f.Steps(2);
        first.enabled = true;
        f.Steps(1);
        Assert.Equal("enter:first stay:second", HeardBy(target, step + 3));
    }
}
