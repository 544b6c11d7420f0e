using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

/// <summary>An animator never asked to play is left out of the scene's late walk; its first
/// request brings it in at the place it would have had all along, so what runs, and in which
/// frame, is what a walk over every animator would give.</summary>
public class AnimatorWaitingTests
{
    /// <summary>Notes its late update and, when told, asks the animator to play there.</summary>
    sealed class Neighbour : Component
    {
        public List<string> journal = null!;
        public string tag = "";
        public SpriteAnimator? playIt;
        public override void LateUpdate()
        {
            journal.Add(tag);
            if (playIt == null) return;
            playIt.Play("spin");
            playIt = null;
        }
    }

    /// <summary>Notes each event of the animator on its object.</summary>
    sealed class Listener : Component, IAnimationEventReceiver
    {
        public List<string> journal = null!;
        public void OnAnimationEvent(in AnimationEvent e) => journal.Add("anim." + e.function);
    }

    /// <summary>Asks the animator to play in its update, before any late update.</summary>
    sealed class EarlyAsker : Component
    {
        public SpriteAnimator? playIt;
        public override void Update()
        {
            playIt?.Play("spin");
            playIt = null;
        }
    }

    sealed class Fixture
    {
        public readonly Scene scene = new("Waiting");
        public readonly List<string> journal = new();
        public readonly Neighbour ahead, behind;
        public readonly SpriteAnimator animator;
        public readonly SpriteRenderer renderer;
        public readonly EarlyAsker early;

        public Fixture()
        {
            early = scene.CreateObject("early").AddComponent<EarlyAsker>();
            ahead = (Neighbour)scene.CreateObject("ahead").AddComponent(new Neighbour { journal = journal, tag = "ahead" });
            GameObject go = scene.CreateObject("animated");
            renderer = go.AddComponent<SpriteRenderer>();
            animator = go.AddComponent<SpriteAnimator>();
            go.AddComponent(new Listener { journal = journal });
            var clip = TestArt.Clip("spin", 2, 0.1f);
            clip.AddEvent(0f, "Start");
            animator.set = new AnimationSet("set").Add(clip);
            behind = (Neighbour)scene.CreateObject("behind").AddComponent(new Neighbour { journal = journal, tag = "behind" });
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

    [Theory]
    // Never asked: nothing of it runs, and the sprite it would drive stays as it is.
    [InlineData("never", "ahead behind", "ahead behind")]
    // Asked before the late walk: it plays this frame, in its place.
    [InlineData("update", "ahead anim.Start behind", "ahead behind")]
    // Asked by a late update ahead of it: the walk reaches it this frame.
    [InlineData("ahead", "ahead anim.Start behind", "ahead behind")]
    // Asked by a late update behind it: the walk has passed its place, so it plays next frame,
    // and the one that asked is not called twice.
    [InlineData("behind", "ahead behind", "ahead anim.Start behind")]
    public void An_animator_plays_from_the_frame_a_walk_over_every_animator_would_play_it(string askedBy, string first, string second)
    {
        var f = new Fixture();
        switch (askedBy)
        {
            case "update": f.early.playIt = f.animator; break;
            case "ahead": f.ahead.playIt = f.animator; break;
            case "behind": f.behind.playIt = f.animator; break;
        }
        Assert.Equal(first, f.Frame());
        Assert.Equal(second, f.Frame());
        Assert.Equal(askedBy == "never" ? null : "spin0", f.renderer.sprite?.name);
    }

    [Fact]
    public void An_animator_asked_to_play_before_its_object_wakes_plays_from_its_first_frame()
    {
        var f = new Fixture();
        GameObject later = f.scene.CreateObject("later", active: false);
        var animator = later.AddComponent<SpriteAnimator>();
        var renderer = later.AddComponent<SpriteRenderer>();
        animator.set = f.animator.set;
        animator.Play("spin");
        f.Frame();
        Assert.Null(renderer.sprite);
        later.SetActive(true);
        f.Frame();
        Assert.Equal(("spin", "spin0"), (animator.currentState, renderer.sprite?.name));
    }

    [Fact]
    public void A_copy_of_a_playing_animator_plays_on_and_a_copy_of_a_waiting_one_waits_until_asked()
    {
        var f = new Fixture();
        f.animator.Play("spin");
        f.Frame();
        GameObject playing = f.scene.Clone(f.animator.gameObject, null, default);
        GameObject waiting = f.scene.Clone(f.behind.gameObject, null, default);
        var idle = waiting.AddComponent<SpriteAnimator>();
        idle.set = f.animator.set;
        var idleArt = waiting.AddComponent<SpriteRenderer>();
        GameObject idleCopy = f.scene.Clone(waiting, null, default);
        f.Frame();
        f.Frame();
        // Two frames of 1/60 s from where the source was: still in the first of its 0.1 s frames.
        Assert.Equal("spin0", playing.GetComponent<SpriteRenderer>()!.sprite?.name);
        Assert.True(playing.GetComponent<SpriteAnimator>()!.time > f.animator.time - 1e-6f);
        Assert.Null(idleArt.sprite);
        Assert.Null(idleCopy.GetComponent<SpriteRenderer>()!.sprite);
        idleCopy.GetComponent<SpriteAnimator>()!.Play("spin");
        f.Frame();
        Assert.Equal("spin0", idleCopy.GetComponent<SpriteRenderer>()!.sprite?.name);
        Assert.Null(idleArt.sprite);
    }

    [Fact]
    public void Waiting_animators_that_start_playing_in_play_allocate_nothing_and_destroyed_ones_are_no_longer_counted()
    {
        var f = new Fixture();
        var waiting = new List<SpriteAnimator>();
        for (int i = 0; i < 300; i++)
        {
            GameObject go = f.scene.CreateObject("w" + i);
            go.AddComponent<SpriteRenderer>();
            var a = go.AddComponent<SpriteAnimator>();
            a.set = f.animator.set;
            waiting.Add(a);
        }
        f.Frame();
        // A hundred go before they ever play: the late list keeps room only for the rest.
        for (int i = 200; i < 300; i++) waiting[i].gameObject.Destroy();
        f.Frame();
        waiting[0].Play("spin");
        f.Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < 200; i++) waiting[i].Play("spin");
        f.scene.Frame(GameTime.fixedDeltaTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(waiting.GetRange(0, 200), a => Assert.Equal("spin", a.currentState));
    }
}
