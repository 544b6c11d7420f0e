/*
 * Checks which enter, stay and exit callbacks a scene's contacts send as colliders meet, remain
 * together and part. A test places boxes through the fixture, which gives each object a recorder,
 * runs fixed steps, then compares what was heard by phase, partner or step. A box is one unit wide
 * unless told otherwise, so boxes at x 0 and 0.5 overlap from 0 to 0.5. A change made between
 * steps is heard on the next step, so Steps must run before the recorders are read. xUnit builds a
 * new instance per test, so no scene is shared.
 */
using System.Numerics;
using JusticeRoad.Engine;
using static JusticeRoad.Engine.Tests.Contacts.ContactFixture;

namespace JusticeRoad.Engine.Tests.Contacts;

public class ContactEventTests
{
    readonly ContactFixture f = new();

    [Fact]
    public void Enter_on_the_first_step_then_stay_on_every_later_step_then_one_exit()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        f.Steps(1);
        // Read after the first step has run, this index still equals the one the recorders noted
        // during that step's enter.
        long first = f.scene.time.fixedStepIndex;
        f.Steps(3);
        // Puts b at 4.5..5.5, clear of a's right edge at 0.5. The first of the next three steps
        // brings the exit; the other two must add nothing.
        MoveTo(b, 5, 0);
        f.Steps(3);

        foreach (var (self, other) in new[] { (a, b), (b, a) })
        {
            var heard = Recorder(self).heard;
            Assert.Equal("enter,stay,stay,stay,exit", Recorder(self).Phases());
            Assert.All(heard, h => Assert.Equal((self.name, other.name), (h.self, h.other)));
            // One enter, three stays and one exit give five events on consecutive steps, first to
            // first + 4, with none skipped or doubled.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => first + i), heard.Select(h => h.step));
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Every_kind_of_pair_reports(bool aTrigger, bool bTrigger)
    {
        // The phases expected are the same in all four rows, so the trigger flag must not decide
        // whether a pair reports.
        var a = f.Box("a", 0, 0, trigger: aTrigger);
        var b = f.Box("b", 0.5f, 0, trigger: bTrigger);
        f.Steps(2);
        Assert.Equal("enter,stay", Recorder(a).Phases());
        Assert.Equal("enter,stay", Recorder(b).Phases());
    }

    [Fact]
    public void Boxes_that_only_touch_at_an_edge_are_in_contact()
    {
        var a = f.Box("a", 0, 0);
        // b spans 0.5..1.5 and a ends at 0.5, so they share an edge with no overlap in area; that
        // must count as contact.
        f.Box("b", 1f, 0);
        // c starts at x 1.00095, about half a unit beyond a's right edge, so a must not hear it.
        // It lies inside b, which is why the assertions below filter by partner name.
        f.Box("c", 1.001f, 0.5f, width: 0.0001f);
        f.Steps(1);
        Assert.Equal(1, Recorder(a).Count("enter", "b"));
        Assert.Equal(0, Recorder(a).Count("enter", "c"));
    }

    /// <summary>
    /// The ways a contact can end, seen from a: each value but Separated leaves b where it stands,
    /// so the exit has to come from a change of state and not from geometry.
    /// </summary>
    public enum Ending { Separated, OtherDestroyed, OtherColliderDisabled, OtherDeactivated, OtherParentDeactivated, OtherSleeps, Ignored }

    /// <summary>
    /// The number in each row is how many exits b's own recorder hears. It is 1 where b's object
    /// stays alive and active (moved away, collider disabled, asleep, ignored) and 0 where the
    /// object is destroyed or inactive, directly or through its parent.
    /// </summary>
    [Theory]
    [InlineData(Ending.Separated, 1)]
    [InlineData(Ending.OtherDestroyed, 0)]
    [InlineData(Ending.OtherColliderDisabled, 1)]
    [InlineData(Ending.OtherDeactivated, 0)]
    [InlineData(Ending.OtherParentDeactivated, 0)]
    [InlineData(Ending.OtherSleeps, 1)]
    [InlineData(Ending.Ignored, 1)]
    public void A_contact_ends_with_one_exit_heard_by_every_live_active_side(Ending ending, int otherSideExits)
    {
        var parent = f.scene.CreateObject("parent");
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        // Parented in every row, so that the parent case can switch b off without touching b's own
        // active flag.
        b.gameObject.SetParent(parent);
        f.Steps(2);
        End(ending, a, b, parent);
        // The exit is due on the first of these steps. The other two would expose a repeated exit
        // or a stray stay.
        f.Steps(3);

        Assert.Equal("enter,stay,exit", Recorder(a).Phases());
        // In one row b is already destroyed here, so this relies on a dead object still giving up
        // its recorder.
        Assert.Equal(otherSideExits, Recorder(b).Count("exit"));
        Assert.False(f.contacts.IsTouching(a, b));
        // IsTouching and the count of tracked pairs are checked separately, since a pair could
        // read as apart and yet remain in the tracking.
        Assert.Equal(0, f.contacts.touchingPairCount);
    }

    /// <summary>
    /// Applies one ending between steps; nothing is heard until the caller runs the next step.
    /// </summary>
    void End(Ending ending, BoxCollider a, BoxCollider b, GameObject parent)
    {
        switch (ending)
        {
            case Ending.Separated: MoveTo(b, 3, 0); break;
            case Ending.OtherDestroyed: b.gameObject.Destroy(); break;
            case Ending.OtherColliderDisabled: b.enabled = false; break;
            case Ending.OtherDeactivated: b.gameObject.SetActive(false); break;
            case Ending.OtherParentDeactivated: parent.SetActive(false); break;
            // The body is added only now, so the pair first forms between colliders without one,
            // and sleeping then takes b out of contact.
            case Ending.OtherSleeps: b.gameObject.AddComponent<Body>().Sleep(); break;
            // The arguments are swapped against the creation order on purpose: an ignored pair has
            // no direction.
            case Ending.Ignored: f.contacts.IgnorePair(b, a); break;
        }
    }

    [Fact]
    public void Destroyed_in_an_update_after_the_steps_ends_with_an_exit_on_the_next_step()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var killer = b.gameObject.AddComponent<DestroyOnUpdate>();
        f.Steps(1);
        // Armed only after a step has made the contact; an earlier destroy would leave no pair to
        // end.
        killer.armed = true;
        f.Steps(3);
        var last = Recorder(a).heard[^1];
        // The update noted the step index just before destroying b, so the exit must carry that
        // index plus one: the contacts of that step were already done.
        Assert.Equal(("exit", killer.destroyedAfterStep + 1), (last.phase, last.step));
        Assert.Equal(1, Recorder(a).Count("exit"));
        // Only a is left registered; a destroyed collider must not linger in the count.
        Assert.Equal(1, f.contacts.colliderCount);
    }

    /// <summary>
    /// Destroys its object from Update, once, and notes which fixed step had last run. The value -1
    /// means not yet done, and doubles as the guard against a second destroy.
    /// </summary>
    sealed class DestroyOnUpdate : Component
    {
        public bool armed;
        public long destroyedAfterStep = -1;
        public override void Update()
        {
            if (!armed || destroyedAfterStep >= 0) return;
            destroyedAfterStep = scene.time.fixedStepIndex;
            gameObject.Destroy();
        }
    }

    /// <summary>
    /// Five steps with one change between each pair of them give five events. A side that returns
    /// starts over with an enter, never a stay, whether the object or just the collider was
    /// switched off.
    /// </summary>
    [Fact]
    public void A_reactivated_or_reenabled_side_enters_again()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        f.Steps(1);
        b.gameObject.SetActive(false);
        f.Steps(1);
        b.gameObject.SetActive(true);
        f.Steps(1);
        b.enabled = false;
        f.Steps(1);
        b.enabled = true;
        f.Steps(1);
        Assert.Equal("enter,exit,enter,exit,enter", Recorder(a).Phases());
    }

    [Fact]
    public void An_ignored_pair_reports_nothing_until_it_is_no_longer_ignored()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        // c is the control: it touches a on the other side and must report as usual while a and b
        // are silent.
        var c = f.Box("c", -0.5f, 0);
        f.contacts.IgnorePair(a, b);
        Assert.True(f.contacts.IsIgnored(b, a));
        f.Steps(3);
        Assert.Equal(0, Recorder(a).Count("enter", "b") + Recorder(a).Count("stay", "b"));
        // b's record need not be empty, because b (0..1) and c (-1..0) share the edge at x 0. Only
        // events from a are ruled out.
        Assert.DoesNotContain(Recorder(b).heard, h => h.other == "a");
        Assert.Equal("enter,stay,stay", string.Join(",", Recorder(a).heard.Where(h => h.other == "c").Select(h => h.phase)));

        // The boxes have overlapped all along, so lifting the ignore must give an enter on the
        // next step without any movement.
        f.contacts.IgnorePair(a, b, ignore: false);
        f.Steps(1);
        Assert.False(f.contacts.IsIgnored(a, b));
        Assert.Equal(1, Recorder(b).Count("enter", "a"));
    }

    [Fact]
    public void Among_many_colliders_exactly_the_ignored_pairs_stay_silent_as_ignores_come_and_go()
    {
        // More colliders than a 64-bit filter has bits: partners share bits with others that are
        // not ignored, and those must still report.
        var a = f.Box("a", 0, 0);
        var others = new List<BoxCollider>();
        // The x positions cycle through 0 to 0.4, so all 150 boxes overlap a and silence can come
        // only from an ignore.
        for (int i = 0; i < 150; i++) others.Add(f.Box("o" + i, 0.1f * (i % 5), 0));
        var ignored = new HashSet<string>();
        // Every third box is ignored: 50 of 150. The set of names mirrors what the contacts should
        // hold and is the reference for the assertions.
        for (int i = 0; i < others.Count; i += 3)
        {
            f.contacts.IgnorePair(a, others[i]);
            ignored.Add(others[i].name);
        }
        f.Steps(1);
        AssertHeardByA("enter");

        // Half the ignores taken back, some ignored partners destroyed.
        for (int i = 0; i < others.Count; i += 6)
        {
            f.contacts.IgnorePair(others[i], a, ignore: false);
            ignored.Remove(others[i].name);
        }
        // Destroys 3, 15, ... 147, which is 13 boxes, none of them touched by the loop above. That
        // leaves 12 live ignored partners: 9, 21, ... 141.
        for (int i = 3; i < others.Count; i += 12)
        {
            others[i].gameObject.Destroy();
            ignored.Remove(others[i].name);
        }
        // This step gives the newly allowed pairs their enter. Clearing afterwards means the next
        // step should hold one stay for each of the 125 live partners not ignored.
        f.Steps(1);
        Recorder(a).heard.Clear();
        f.Steps(1);
        AssertHeardByA("stay", destroyedFrom: 3);

        // Compares the partners a heard in one phase with those it should have heard. Both lists
        // are sorted by name, so the order of delivery is not tested here, but a missing or
        // doubled partner is.
        void AssertHeardByA(string phase, int destroyedFrom = -1)
        {
            var expected = new List<string>();
            for (int i = 0; i < others.Count; i++)
            {
                // Repeats the stride of the destroying loop: from 3, box 15 is skipped (12 % 12 is
                // 0) and box 9 is not (6 % 12 is 6). The default of -1 means none were destroyed.
                bool destroyed = destroyedFrom >= 0 && i >= destroyedFrom && (i - destroyedFrom) % 12 == 0;
                if (!destroyed && !ignored.Contains(others[i].name)) expected.Add(others[i].name);
            }
            var heard = Recorder(a).heard.Where(h => h.phase == phase && h.self == "a").Select(h => h.other).OrderBy(n => n).ToList();
            Assert.Equal(expected.OrderBy(n => n).ToList(), heard);
            foreach (BoxCollider o in others)
                if (o.gameObject.IsAlive()) Assert.Equal(ignored.Contains(o.name), f.contacts.IsIgnored(a, o));
        }
    }

    [Fact]
    public void A_pair_ignored_before_either_collider_first_wakes_stays_silent_when_they_come_into_play()
    {
        var a = f.Box("a", 0, 0);
        a.gameObject.SetActive(false);
        // Built by hand because the fixture's Box makes an active object, and this collider must
        // be added while its object is inactive.
        var waiting = f.scene.CreateObject("waiting", active: false);
        // Left of a, so the sweep asks about the pair from the side that registers last.
        waiting.position = new Vector3(-0.5f, 0, 0);
        var b = waiting.AddComponent<BoxCollider>();
        waiting.AddComponent<ContactRecorder>();
        var c = f.Box("c", 0.6f, 0);
        // Recorded while both objects are inactive, so the ignore has to outlast the step and the
        // two activations that follow.
        f.contacts.IgnorePair(a, b);
        f.Steps(1);
        waiting.SetActive(true);
        a.gameObject.SetActive(true);
        f.Steps(2);
        Assert.DoesNotContain(Recorder(a).heard, h => h.other == "waiting");
        Assert.DoesNotContain(Recorder(b).heard, h => h.other == "a");
        Assert.Equal("enter,stay", string.Join(",", Recorder(a).heard.Where(h => h.other == "c").Select(h => h.phase)));
        // c begins at x 0.1, out of b's reach, so b has no partner but a and its whole record must
        // be empty.
        Assert.Empty(Recorder(b).heard);
    }

    [Fact]
    public void A_pair_that_ends_while_another_begins_in_the_same_step_is_heard_as_exit_and_enter()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var c = f.Box("c", -0.6f, 0);
        var d = f.Box("d", 10, 0);
        // a hears both b (0..1) and c (-1.1..-0.1) here. Those two are 0.1 apart, so they never
        // form a pair of their own.
        f.Steps(2);
        // As many pairs after the step as before it: one ends, one begins, one stays.
        MoveTo(b, 20, 0);
        MoveTo(d, 0.6f, 0);
        f.Steps(1);
        MoveTo(c, -20, 0);
        f.Steps(1);
        // Lists what a heard on one step as phase:partner in order of arrival, so the order of
        // delivery is compared too.
        string Heard(long step) => string.Join(" ", Recorder(a).heard.Where(h => h.step == step).Select(h => h.phase + ":" + h.other));
        long first = Recorder(a).heard[0].step;
        // Exits first, then the rest in the sweep's order on x (c lies left of a).
        Assert.Equal("enter:c enter:b", Heard(first));
        Assert.Equal("stay:c stay:b", Heard(first + 1));
        // The step that swaps b for d has two pairs before and two after, so a comparison of
        // counts alone would miss the change.
        Assert.Equal("exit:b stay:c enter:d", Heard(first + 2));
        Assert.Equal("exit:c stay:d", Heard(first + 3));
        Assert.Equal("enter,stay,exit", Recorder(b).Phases());
        Assert.Equal("enter,stay", Recorder(d).Phases());
    }

    [Fact]
    public void Colliders_of_one_object_never_pair_but_a_parent_and_its_child_do()
    {
        var a = f.Box("a", 0, 0);
        // Shares a's object and position, so only the rule on a common object can keep the two
        // apart.
        var second = a.gameObject.AddComponent<BoxCollider>();
        var child = f.Box("child", 0, 0);
        child.gameObject.SetParent(a.gameObject);
        f.Steps(1);
        Assert.False(f.contacts.IsTouching(a, second));
        // The child meets both colliders of the parent's object. The one recorder there hears an
        // enter for each, and the child hears "a" twice, as a collider goes by its object's name.
        Assert.Equal(new[] { "child", "child" }, Recorder(a).heard.Select(h => h.other));
        Assert.Equal(2, Recorder(child).Count("enter", "a"));
    }

    [Fact]
    public void Every_enabled_component_of_the_object_hears_and_a_disabled_collider_side_still_hears_its_exit()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var off = a.gameObject.AddComponent<ContactRecorder>();
        off.enabled = false;
        f.Steps(1);
        // Disables the collider and not the object, so a's recorder stays enabled and can still be
        // told that the contact ended.
        a.enabled = false;
        f.Steps(1);
        Assert.Equal("enter,exit", Recorder(a).Phases());
        Assert.Empty(off.heard);
        Assert.Equal("enter,exit", Recorder(b).Phases());
    }

    [Fact]
    public void A_callback_that_destroys_the_other_object_is_safe_and_the_live_side_hears_the_exit()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var c = f.Box("c", -0.5f, 0);
        // Destroys b in the middle of delivery, while the pair of a and c is also live in the same
        // step.
        Recorder(a).onEnter = (self, other) => { if (other.name == "b") other.gameObject.Destroy(); };
        using var log = new LogCapture();
        f.Steps(3);

        Assert.DoesNotContain(log.lines, l => l.Contains("failed"));
        // b died during its enter, so a gets no stay for it: the next step brings the exit and the
        // third is silent.
        Assert.Equal("enter,exit", string.Join(",", Recorder(a).heard.Where(h => h.other == "b").Select(h => h.phase)));
        Assert.Equal("enter,stay,stay", string.Join(",", Recorder(a).heard.Where(h => h.other == "c").Select(h => h.phase)));
        Assert.Equal("enter,stay,stay", string.Join(",", Recorder(c).heard.Where(h => h.other == "a").Select(h => h.phase)));
        Assert.False(b.gameObject.IsAlive());
    }

    [Fact]
    public void Callbacks_may_disable_colliders_and_add_new_ones_which_join_on_the_next_step()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var c = f.Box("c", -0.5f, 0);
        BoxCollider? added = null;
        Recorder(a).onEnter = (self, other) =>
        {
            // The hook also runs for c and, a step later, for the added box. Without this check
            // each of those enters would create another box.
            if (other.name != "b") return;
            c.enabled = false;
            added = f.Box("added", 0, 0);
        };
        f.Steps(1);
        Assert.NotNull(added);
        // The box was created while the step was being delivered, so it must have heard nothing
        // from that step.
        Assert.Empty(Recorder(added!).heard);
        f.Steps(2);
        // c lies left of a, so its enter is delivered before b's and is already heard when the
        // hook disables it; the exit follows on the next step.
        Assert.Equal("enter,exit", string.Join(",", Recorder(a).heard.Where(h => h.other == "c").Select(h => h.phase)));
        Assert.Equal("enter,stay", string.Join(",", Recorder(added!).heard.Where(h => h.other == "a").Select(h => h.phase)));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_hear()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        // The recorder notes the event before calling this hook, so the throw costs no record.
        Recorder(a).onEnter = (_, _) => throw new InvalidOperationException("boom");
        // Sits behind the throwing recorder on the same object, so it hears only if the exception
        // is caught for each component and not for the whole object.
        var after = a.gameObject.AddComponent<ContactRecorder>();
        using var log = new LogCapture();
        f.Steps(1);
        Assert.Contains(log.lines, l => l.Contains("boom"));
        Assert.Equal("enter", after.Phases());
        Assert.Equal("enter", Recorder(b).Phases());
    }

    /// <summary>Throws in one chosen phase, after noting it.</summary>
    sealed class FailingListener : Component
    {
        /// <summary>
        /// Shared by all listeners of a test, so that the order between them shows and not just
        /// what each one heard.
        /// </summary>
        public List<string> journal = null!;
        public string tag = "", failIn = "";
        public override void OnContactEnter(Collider self, Collider other) => Note("enter");
        public override void OnContactStay(Collider self, Collider other) => Note("stay");
        public override void OnContactExit(Collider self, Collider other) => Note("exit");

        void Note(string phase)
        {
            // Noted before the throw, so the journal proves that a failing listener was called.
            journal.Add(tag + "." + phase);
            if (phase == failIn) throw new InvalidOperationException(tag + " fails");
        }
    }

    [Theory]
    [InlineData("enter", "Enter")]
    [InlineData("stay", "Stay")]
    [InlineData("exit", "Exit")]
    public void Listeners_that_throw_in_a_phase_are_logged_and_every_other_one_hears_in_order(string phase, string logged)
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        var journal = new List<string>();
        // The box's own recorder is first; throwers around a quiet listener, one last.
        var listeners = new List<FailingListener>();
        // Journal, tag and phase are set before the component is added, since a callback needs
        // them from the first step. L4 has no listener after it on this object, but b's recorder
        // must still hear.
        foreach (var (tag, fails) in new[] { ("L1", true), ("L2", false), ("L3", true), ("L4", true) })
            listeners.Add((FailingListener)a.gameObject.AddComponent(new FailingListener { journal = journal, tag = tag, failIn = fails ? phase : "" }));
        using var log = new LogCapture();
        // The setting is static and shared with other tests, so it is saved here and put back in
        // the finally block even when a step throws.
        bool quiet = Log.toStandardError;
        Log.toStandardError = false;
        try
        {
            f.Steps(2);
            MoveTo(b, 5, 0);
            f.Steps(1);
        }
        finally { Log.toStandardError = quiet; }

        // Four listeners by three phases make twelve entries, the same whichever phase throws: a
        // failure neither removes a listener nor stops the later phases.
        const string heard = "L1.enter L2.enter L3.enter L4.enter L1.stay L2.stay L3.stay L4.stay L1.exit L2.exit L3.exit L4.exit";
        Assert.Equal(heard, string.Join(" ", journal));
        Assert.Equal("enter,stay,exit", Recorder(a).Phases());
        Assert.Equal("enter,stay,exit", Recorder(b).Phases());
        var errors = log.AtLeast(LogLevel.Error);
        // Three listeners throw in a single phase that happens once, so exactly three errors are
        // due, each naming its phase and listener.
        Assert.Equal(3, errors.Count);
        foreach (FailingListener l in new[] { listeners[0], listeners[2], listeners[3] })
            Assert.Single(errors, e => e.Contains("contact " + logged + " of " + l + " failed") && e.Contains(l.tag + " fails"));
    }

    [Fact]
    public void A_copied_object_is_a_new_collider_that_enters_on_its_own()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 0.5f, 0);
        f.contacts.IgnorePair(a, b);
        f.Steps(1);
        // Copies b while its ignore is in force and sets the copy at x -0.5, where it touches a
        // from the left.
        var copy = f.scene.Clone(b.gameObject, null, new Vector3(-0.5f, 0, 0));
        var copied = copy.GetComponent<BoxCollider>()!;
        f.Steps(2);
        Assert.False(f.contacts.IsIgnored(a, copied));
        Assert.True(f.contacts.IsTouching(a, copied));
        // The copy keeps the name "b" and the source is still ignored, so these events can come
        // only from the copy.
        Assert.Equal("enter,stay", string.Join(",", Recorder(a).heard.Where(h => h.other == "b" && h.self == "a").Select(h => h.phase)));
        Assert.Equal(0, Recorder(b).Count("enter", "a"));
    }
}
