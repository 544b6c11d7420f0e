/*
 * Checks that a sleeping body takes the colliders of its own object out of contacts and queries,
 * and that waking brings them back. Recorders on the boxes note what each one hears during the
 * steps.
 */
using System.Numerics;
using JusticeRoad.Engine;
using static JusticeRoad.Engine.Tests.Contacts.ContactFixture;

namespace JusticeRoad.Engine.Tests.Contacts;

public class BodyTests
{
    readonly ContactFixture f = new();

    [Fact]
    public void A_sleeping_body_takes_no_part_until_it_wakes()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var body = b.gameObject.AddComponent<Body>();
        Assert.True(body.isAwake);
        body.Sleep();
        f.Steps(3);
        Assert.False(body.isAwake);
        Assert.Empty(Recorder(a).heard);
        Assert.Empty(Recorder(b).heard);
        // The point at 0.9 lies only in the sleeping b and the one at -0.4 only in a, so just the
        // second is found.
        Assert.Equal(0, f.contacts.OverlapPoint(new Vector2(0.9f, 0), new List<Collider>()));
        Assert.Equal(1, f.contacts.OverlapPoint(new Vector2(-0.4f, 0), new List<Collider>()));

        body.WakeUp();
        f.Steps(2);
        // Waking starts the contact afresh: enter on the first step, stay on the second.
        Assert.Equal("enter,stay", Recorder(a).Phases());
        Assert.Equal("enter,stay", Recorder(b).Phases());
    }

    [Fact]
    public void A_body_only_governs_colliders_on_its_own_object()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var child = f.Box("child", 0, 0.5f);
        // The child overlaps a and hangs under the sleeping b, yet it is still heard.
        child.gameObject.SetParent(b.gameObject);
        b.gameObject.AddComponent<Body>().Sleep();
        f.Steps(1);
        Assert.Equal(new[] { "child" }, Recorder(a).heard.Select(h => h.other));
    }
}
