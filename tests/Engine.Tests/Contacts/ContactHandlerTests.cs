/*
 * Checks that a contact callback goes only to components that override it, and that a pair without
 * such a component is left out of the tracking. The listeners write to one shared journal, so a
 * test compares both who heard and in what order. Boxes are made here without the fixture's
 * recorder, which handles every phase and would make each pair a heard one.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Contacts;

/// <summary>A contact reaches only the components that handle its phase, and pairs nobody hears
/// are not tracked; what any component hears is what it heard when every component was called.</summary>
public class ContactHandlerTests
{
    /// <summary>Hears only enters.</summary>
    sealed class EnterOnly : Component
    {
        public List<string> journal = null!;
        public string tag = "";
        public override void OnContactEnter(Collider self, Collider other) => journal.Add(tag + ".enter:" + other.name);
    }

    /// <summary>Hears every phase.</summary>
    sealed class AllPhases : Component
    {
        public List<string> journal = null!;
        public string tag = "";
        /// <summary>
        /// Runs after the journal entry, so a test can change the object in the middle of delivery.
        /// </summary>
        public Action? onEnter;
        public override void OnContactEnter(Collider self, Collider other)
        {
            journal.Add(tag + ".enter:" + other.name);
            onEnter?.Invoke();
        }
        public override void OnContactStay(Collider self, Collider other) => journal.Add(tag + ".stay:" + other.name);
        public override void OnContactExit(Collider self, Collider other) => journal.Add(tag + ".exit:" + other.name);
    }

    /// <summary>
    /// Overrides no contact callback: its presence must not make a pair count as heard.
    /// </summary>
    sealed class Deaf : Component
    {
    }

    readonly Scene scene = new("Handlers");
    readonly List<string> journal = new();

    BoxCollider Box(string name, float x)
    {
        var go = scene.CreateObject(name);
        go.position = new Vector3(x, 0f, 0f);
        return go.AddComponent<BoxCollider>();
    }

    [Fact]
    public void Each_phase_reaches_the_enabled_components_that_handle_it_in_the_objects_order()
    {
        BoxCollider a = Box("a", 0f), b = Box("b", 0.5f);
        a.gameObject.AddComponent(new AllPhases { journal = journal, tag = "a1" });
        a.gameObject.AddComponent(new Deaf());
        a.gameObject.AddComponent(new EnterOnly { journal = journal, tag = "a2" });
        var off = (AllPhases)a.gameObject.AddComponent(new AllPhases { journal = journal, tag = "a3" });
        // Handles every phase but is disabled, so no "a3" entry may appear in the journal.
        off.enabled = false;
        b.gameObject.AddComponent(new EnterOnly { journal = journal, tag = "b1" });

        // The first step brings the enters, the second the stays, and the step after the move the
        // exits. Only a1 handles the last two phases, hence five entries in all.
        scene.FixedSteps(2);
        ContactFixture.MoveTo(b, 5f, 0f);
        scene.FixedSteps(1);

        // The earlier-made side hears first; stays and exits reach only those that handle them.
        Assert.Equal(new[] { "a1.enter:b", "a2.enter:b", "b1.enter:a", "a1.stay:b", "a1.exit:b" }, journal);
    }

    [Fact]
    public void A_handler_added_while_a_contact_is_heard_hears_from_the_next_one_on()
    {
        BoxCollider a = Box("a", 0f);
        Box("b", 0.5f);
        var first = (AllPhases)a.gameObject.AddComponent(new AllPhases { journal = journal, tag = "first" });
        first.onEnter = () =>
        {
            // Clears itself first, so that a later enter could not add a second listener.
            first.onEnter = null;
            a.gameObject.AddComponent(new AllPhases { journal = journal, tag = "added" });
        };
        scene.FixedSteps(2);
        // The added listener misses the enter during which it was added, then hears a stay on the
        // next step with no enter of its own.
        Assert.Equal(new[] { "first.enter:b", "first.stay:b", "added.stay:b" }, journal);
    }

    [Fact]
    public void A_pair_nobody_hears_is_not_tracked_but_still_reads_as_touching()
    {
        BoxCollider a = Box("a", 0f), b = Box("b", 0.5f), far = Box("far", 9f);
        a.gameObject.AddComponent(new Deaf());
        scene.FixedSteps(1);

        // Nothing is tracked although a and b overlap, so IsTouching below cannot rest on the
        // tracked pairs alone.
        Assert.Equal(0, scene.contacts.touchingPairCount);
        Assert.True(scene.contacts.IsTouching(a, b));
        Assert.False(scene.contacts.IsTouching(a, far));
        // The ignore shows in IsTouching at once, with no step between. It is lifted again so that
        // the pair can start in the last part.
        scene.contacts.IgnorePair(a, b);
        Assert.False(scene.contacts.IsTouching(a, b));
        scene.contacts.IgnorePair(a, b, false);

        // Once one side hears, the pair starts with an enter, as a new contact does.
        b.gameObject.AddComponent(new AllPhases { journal = journal, tag = "b" });
        scene.FixedSteps(1);
        Assert.Equal(1, scene.contacts.touchingPairCount);
        Assert.Equal(new[] { "b.enter:a" }, journal);
    }
}
