/*
 * Checks which tweens end when their target goes away or is killed by hand, and which callbacks
 * run then. xUnit builds a new instance for each test, so the scene and the call log start empty.
 * The tests start tweens through the scene's manager, advance them with fixed steps of 0.02 s,
 * then compare the log, the active state or the live count.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenTargetTests
{
    readonly Scene scene = new("Tweens");
    readonly List<string> calls = new();
    TweenManager tweens => scene.tweens;

    sealed class Marker : Component { }

    /// <summary>
    /// Logs each callback under the tween's name, so one list shows both which callbacks ran and in
    /// what order across several tweens.
    /// </summary>
    Tween Watched(Tween t, string name) => t
        .OnUpdate(() => calls.Add(name + ".update"))
        .OnComplete(() => calls.Add(name + ".complete"))
        .OnKill(() => calls.Add(name + ".kill"));

    [Fact]
    public void Destroy_kills_the_tweens_of_the_object_its_components_and_children_at_once()
    {
        var fighter = scene.CreateObject("Fighter");
        var shadow = scene.CreateObject("Shadow", fighter);
        var marker = fighter.AddComponent<Marker>();
        var bystander = scene.CreateObject("Bystander");
        Watched(tweens.MoveX(fighter, 5f, 1f), "move");
        // Aimed at a component rather than the object, so this covers the path from a destroyed
        // object to its components' tweens.
        Watched(tweens.Delay(0.5f, () => calls.Add("delay.end")).SetTarget(marker), "delay");
        Watched(tweens.MoveY(shadow, 2f, 1f), "shadow");
        var other = tweens.MoveX(bystander, 5f, 1f);
        scene.FixedSteps(3);
        // Drops the update entries of the three steps, leaving only what Destroy itself causes.
        calls.Clear();

        scene.Destroy(fighter);
        Assert.Equal(new[] { "move.kill", "delay.kill", "shadow.kill" }, calls);

        calls.Clear();
        // 60 steps are 1.2 s, longer than each tween here, so a killed tween that still ran would
        // log an update or completion.
        scene.FixedSteps(60);
        Assert.Empty(calls);
        Assert.False(other.IsActive()); // ran to its end
        Assert.Equal(5f, bystander.position.X);
    }

    [Fact]
    public void Destroy_kills_a_sequence_that_moves_the_object()
    {
        var fighter = scene.CreateObject("Fighter");
        var seq = tweens.Sequence().AppendInterval(0.1f).Append(tweens.MoveX(fighter, 5f, 0.1f))
            .OnKill(() => calls.Add("seq.kill"));
        // Only 0.04 s have run, so the sequence is still in its 0.1 s interval: a move that has
        // not begun yet already ties it to the fighter.
        scene.FixedSteps(2);
        fighter.Destroy();

        Assert.Equal(new[] { "seq.kill" }, calls);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Kill_target_kills_only_tweens_aimed_at_that_very_object()
    {
        var box = scene.CreateObject("Box");
        var marker = box.AddComponent<Marker>();
        tweens.MoveX(box, 1f, 1f);
        tweens.MoveY(box, 1f, 1f);
        var onComponent = tweens.Delay(1f, null).SetTarget(marker);

        // Unlike Destroy, KillTarget does not reach the object's components: the two moves go, the
        // delay on the marker stays.
        Assert.Equal(2, tweens.KillTarget(box));
        Assert.True(onComponent.IsActive());
        Assert.Equal(1, tweens.KillTarget(marker, complete: true));
        Assert.Equal(0, tweens.count);
    }

    [Fact]
    public void Kill_all_kills_every_tween()
    {
        tweens.Delay(1f, null).OnKill(() => calls.Add("a"));
        tweens.Sequence().AppendInterval(1f).OnKill(() => calls.Add("b"));
        Assert.Equal(2, tweens.KillAll());
        Assert.Equal(new[] { "a", "b" }, calls);
        Assert.Equal(0, tweens.count);
    }

    [Fact]
    public void Moving_a_destroyed_object_makes_no_tween()
    {
        using var log = new LogCapture();
        var box = scene.CreateObject("Box");
        box.Destroy();
        // The refused call still returns a Tween that can be queried; it is just not active.
        var t = tweens.Move(box, System.Numerics.Vector3.One, 1f);

        Assert.False(t.IsActive());
        Assert.Equal(0, tweens.count);
        Assert.True(log.Contains("destroyed"));
    }

    [Fact]
    public void Local_moves_follow_the_parent()
    {
        var parent = scene.CreateObject("Parent");
        parent.position = new System.Numerics.Vector3(10f, 0f, 0f);
        var child = scene.CreateObject("Child", parent);
        tweens.MoveLocalX(child, 2f, 0.1f);
        tweens.MoveY(child, 3f, 0.1f);
        scene.FixedSteps(5);

        Assert.Equal(2f, child.localPosition.X, 4);
        // The parent stands at x = 10, so local x = 2 is world x = 12, and the simultaneous MoveY
        // leaves that axis alone.
        Assert.Equal(12f, child.position.X, 4);
        Assert.Equal(3f, child.position.Y, 4);
    }
}
