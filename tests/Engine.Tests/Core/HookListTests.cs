using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Core;

/// <summary>The scene walks per hook only the components that override it; what it calls must be
/// what a walk over every component would call, in update order then creation order, with
/// components added, disabled, enabled and destroyed while a frame runs.</summary>
public class HookListTests
{
    /// <summary>Notes its fixed, update and late hooks; overrides all three.</summary>
    class Every : Component
    {
        public List<string> journal = null!;
        public string tag = "";
        public int order;
        public Action? onUpdate;
        public override int updateOrder => order;
        public override void FixedUpdate() => journal.Add(tag + ".fixed");
        public override void Update()
        {
            journal.Add(tag + ".update");
            onUpdate?.Invoke();
        }
        public override void LateUpdate() => journal.Add(tag + ".late");
    }

    sealed class UpdateOnly : Component
    {
        public List<string> journal = null!;
        public string tag = "";
        public override void Update() => journal.Add(tag + ".update");
    }

    sealed class FixedAndLate : Component
    {
        public List<string> journal = null!;
        public string tag = "";
        public int order;
        public override int updateOrder => order;
        public override void FixedUpdate() => journal.Add(tag + ".fixed");
        public override void LateUpdate() => journal.Add(tag + ".late");
    }

    /// <summary>Overrides no frame hook: it is never walked, and nothing shows that it was not.</summary>
    sealed class Idle : Component
    {
    }

    /// <summary>The fixture: A (order 0, every hook, acts in its update), B (order 0, update only),
    /// C (no hooks), D (order 0, fixed and late, on an object of its own), E (order 5, every hook),
    /// all made in that order. One fixed step per frame.</summary>
    sealed class Fixture
    {
        public readonly Scene scene = new("Hooks");
        public readonly List<string> journal = new();
        public readonly Every a, e;
        public readonly UpdateOnly b;
        public readonly FixedAndLate d;
        public readonly GameObject shared, own;

        public Fixture()
        {
            shared = scene.CreateObject("shared");
            own = scene.CreateObject("own");
            a = (Every)shared.AddComponent(new Every { journal = journal, tag = "A" });
            b = (UpdateOnly)shared.AddComponent(new UpdateOnly { journal = journal, tag = "B" });
            shared.AddComponent(new Idle());
            d = (FixedAndLate)own.AddComponent(new FixedAndLate { journal = journal, tag = "D" });
            e = (Every)scene.CreateObject("late").AddComponent(new Every { journal = journal, tag = "E", order = 5 });
            scene.Frame(GameTime.fixedDeltaTime);
            journal.Clear();
        }

        public string Frame()
        {
            journal.Clear();
            scene.Frame(GameTime.fixedDeltaTime);
            return string.Join(" ", journal);
        }
    }

    const string plain = "A.fixed D.fixed E.fixed A.update B.update E.update A.late D.late E.late";

    [Theory]
    // Nothing changes: fixed, update and late each in update order, then creation order.
    [InlineData("none", plain, plain)]
    // Added by A's update: it wakes at once but starts only before the next walk, then joins in
    // creation order among its equals (after D, before E of order 5).
    [InlineData("add", plain, "A.fixed D.fixed N.fixed E.fixed A.update B.update N.update E.update A.late D.late N.late E.late")]
    // Disabled by A's update: its late hook, still ahead in the frame, is not called.
    [InlineData("disable", "A.fixed D.fixed E.fixed A.update B.update E.update A.late E.late", "A.fixed E.fixed A.update B.update E.update A.late E.late")]
    // Disabled, then switched off and on again by A's update: it is back within the frame.
    [InlineData("disable-enable", plain, plain)]
    // Destroyed by A's update: it reads as gone at once, and is dropped from every list.
    [InlineData("destroy", "A.fixed D.fixed E.fixed A.update B.update E.update A.late E.late", "A.fixed E.fixed A.update B.update E.update A.late E.late")]
    // Its object switched off by A's update: its late hook ahead in the frame is not called.
    [InlineData("deactivate", "A.fixed D.fixed E.fixed A.update B.update E.update A.late E.late", "A.fixed E.fixed A.update B.update E.update A.late E.late")]
    public void Each_hook_calls_the_components_a_full_walk_would_in_the_same_order(string change, string first, string second)
    {
        var f = new Fixture();
        bool done = false;
        f.a.onUpdate = () =>
        {
            if (done) return;
            done = true;
            switch (change)
            {
                case "add": f.own.AddComponent(new Every { journal = f.journal, tag = "N" }); break;
                case "disable": f.d.enabled = false; break;
                case "disable-enable": f.d.enabled = false; f.d.enabled = true; break;
                case "destroy": f.own.Destroy(); break;
                case "deactivate": f.own.SetActive(false); break;
            }
        };
        Assert.Equal(first, f.Frame());
        Assert.Equal(second, f.Frame());
    }

    [Fact]
    public void A_component_enabled_mid_frame_starts_before_the_next_walk_and_keeps_its_place()
    {
        var f = new Fixture();
        f.d.enabled = false;
        f.Frame();
        f.a.onUpdate = () => { f.d.enabled = true; f.a.onUpdate = null; };
        // Its fixed hook ran before it was back; its late hook this frame is called, as it was
        // started once before it was switched off.
        Assert.Equal("A.fixed E.fixed A.update B.update E.update A.late D.late E.late", f.Frame());
        Assert.Equal(plain, f.Frame());
    }

    [Fact]
    public void A_component_on_an_object_that_was_never_active_joins_in_creation_order_when_it_first_wakes()
    {
        var f = new Fixture();
        GameObject later = f.scene.CreateObject("waiting", active: false);
        var w = (FixedAndLate)later.AddComponent(new FixedAndLate { journal = f.journal, tag = "W", order = -2 });
        Assert.Equal(plain, f.Frame());
        later.SetActive(true);
        Assert.Equal("W.fixed A.fixed D.fixed E.fixed A.update B.update E.update W.late A.late D.late E.late", f.Frame());
        Assert.True(w.isActiveAndEnabled);
    }

    [Fact]
    public void A_copy_numbered_anew_ranks_as_a_copy_made_at_that_moment()
    {
        var f = new Fixture();
        GameObject template = f.scene.CreateObject("template", active: false);
        template.AddComponent(new Every { journal = f.journal, tag = "T" });
        GameObject early = f.scene.Clone(template, null, default, active: false);
        // A copy gets lists of its own; this one is to write into the fixture's.
        early.GetComponent<Every>()!.journal = f.journal;
        var newer = (Every)f.scene.CreateObject("newer").AddComponent(new Every { journal = f.journal, tag = "M" });
        f.Frame();
        int idBefore = early.instanceId;
        f.scene.Renumber(early);
        early.SetActive(true);

        Assert.True(early.instanceId > newer.gameObject.instanceId && early.instanceId > idBefore);
        Assert.Equal("A.fixed D.fixed M.fixed T.fixed E.fixed A.update B.update M.update T.update E.update A.late D.late M.late T.late E.late", f.Frame());
    }
    /// <summary>Throws in one chosen hook, after noting it.</summary>
    sealed class Failing : Component
    {
        public List<string> journal = null!;
        public string tag = "", failIn = "";
        public int order;
        public override int updateOrder => order;
        public override void FixedUpdate() => Note("fixed");
        public override void Update() => Note("update");
        public override void LateUpdate() => Note("late");

        void Note(string hook)
        {
            journal.Add(tag + "." + hook);
            if (hook == failIn) throw new InvalidOperationException(tag + " fails");
        }
    }

    [Theory]
    [InlineData("fixed", "Fixed")]
    [InlineData("update", "Update")]
    [InlineData("late", "Late")]
    public void Components_that_throw_are_logged_and_every_other_one_is_still_called_in_order(string hook, string logged)
    {
        var f = new Fixture();
        // One that throws first in the list, one before E, one last.
        var first = (Failing)f.scene.CreateObject("first").AddComponent(new Failing { journal = f.journal, tag = "F1", failIn = hook, order = -1 });
        var middle = (Failing)f.scene.CreateObject("middle").AddComponent(new Failing { journal = f.journal, tag = "F2", failIn = hook });
        var last = (Failing)f.scene.CreateObject("last").AddComponent(new Failing { journal = f.journal, tag = "F3", failIn = hook, order = 9 });
        f.scene.Frame(GameTime.fixedDeltaTime);
        using var log = new LogCapture();
        bool quiet = Log.toStandardError;
        Log.toStandardError = false;
        string frame;
        try { frame = f.Frame() + " | " + f.Frame(); }
        finally { Log.toStandardError = quiet; }

        const string one = "F1.fixed A.fixed D.fixed F2.fixed E.fixed F3.fixed F1.update A.update B.update F2.update E.update F3.update F1.late A.late D.late F2.late E.late F3.late";
        Assert.Equal(one + " | " + one, frame);
        var errors = log.AtLeast(LogLevel.Error);
        Assert.Equal(6, errors.Count);
        foreach (Failing c in new[] { first, middle, last })
            Assert.Equal(2, errors.Count(l => l.Contains(logged + " of " + c + " failed") && l.Contains(c.tag + " fails")));
    }
}
