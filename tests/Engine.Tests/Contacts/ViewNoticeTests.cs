/*
 * Checks when an object carrying ViewNotice is told that it left the view. Each test sets
 * viewBounds on the fixture's contacts (or leaves it unset), moves boxes, runs fixed steps and
 * reads the leftView count from the box's recorder. The notice compares one step with the next, so
 * a step must run while the box is inside before a departure can count.
 */
using System.Numerics;
using JusticeRoad.Engine;
using static JusticeRoad.Engine.Tests.Contacts.ContactFixture;

namespace JusticeRoad.Engine.Tests.Contacts;

public class ViewNoticeTests
{
    readonly ContactFixture f = new();
    static readonly Bounds2 view = Bounds2.FromMinMax(new Vector2(0, -4), new Vector2(8, 3));

    BoxCollider Watched(string name, float x, float y)
    {
        var box = f.Box(name, x, y);
        box.gameObject.AddComponent<ViewNotice>();
        return box;
    }

    [Fact]
    public void Leaving_the_view_is_told_once_per_leaving()
    {
        f.contacts.viewBounds = view;
        var box = Watched("box", 4, 0);
        f.Steps(2);
        // The box is 1 wide, so at -0.5 its right edge lies exactly on 0, which still counts as in
        // view; at -0.51 it ends at -0.01 and is out.
        MoveTo(box, -0.5f, 0);   // still touching the left edge
        f.Steps(2);
        Assert.Equal(0, Recorder(box).leftView);
        MoveTo(box, -0.51f, 0);
        f.Steps(3);
        Assert.Equal(1, Recorder(box).leftView);
        MoveTo(box, -5, 0);
        f.Steps(2);
        Assert.Equal(1, Recorder(box).leftView);
        MoveTo(box, 4, 0);
        // This step lets the return be seen; without it the box would go from outside to outside
        // and no second leaving would be told.
        f.Steps(1);
        MoveTo(box, 4, 10);
        f.Steps(2);
        Assert.Equal(2, Recorder(box).leftView);
        Assert.False(box.GetComponent<ViewNotice>()!.inView);
    }

    [Fact]
    public void The_view_moving_away_counts_as_leaving()
    {
        f.contacts.viewBounds = view;
        var box = Watched("box", 1, 0);
        f.Steps(1);
        f.contacts.viewBounds = Bounds2.FromMinMax(new Vector2(2, -4), new Vector2(10, 3));
        f.Steps(1);
        Assert.Equal(1, Recorder(box).leftView);
    }

    [Fact]
    public void Only_objects_that_opted_in_and_were_once_in_view_are_told()
    {
        f.contacts.viewBounds = view;
        var plain = f.Box("plain", 4, 0);
        var neverIn = Watched("neverIn", 20, 0);
        f.Steps(1);
        MoveTo(plain, 20, 0);
        MoveTo(neverIn, 30, 0);
        f.Steps(2);
        Assert.Equal(0, Recorder(plain).leftView);
        Assert.Equal(0, Recorder(neverIn).leftView);
    }

    [Fact]
    public void Without_a_view_nobody_is_told()
    {
        var box = Watched("box", 4, 0);
        f.Steps(1);
        MoveTo(box, 40, 0);
        f.Steps(1);
        Assert.Equal(0, Recorder(box).leftView);
    }

    [Fact]
    public void The_bounds_include_child_colliders_and_the_notice_may_destroy_the_object()
    {
        f.contacts.viewBounds = view;
        var box = Watched("box", 4, 0);
        var child = f.Box("child", 0, 0);
        child.gameObject.SetParent(box.gameObject, keepWorldPosition: false);
        child.gameObject.localPosition = new Vector3(-2, 0, 0);
        box.gameObject.AddComponent<DestroyWhenLeft>();
        f.Steps(1);
        // The child sits 2 to the left, at 7, inside the view's right edge of 8; with the parent
        // at 11 it is at 9 and wholly outside.
        MoveTo(box, 9, 0);       // the child still reaches back into the view
        f.Steps(1);
        Assert.Equal(0, Recorder(box).leftView);
        MoveTo(box, 11, 0);
        f.Steps(1);
        Assert.Equal(1, Recorder(box).leftView);
        Assert.False(box.gameObject.IsAlive());
        f.Steps(2);
        Assert.Equal(1, Recorder(box).leftView);
    }

    sealed class DestroyWhenLeft : Component
    {
        public override void OnLeftView() => gameObject.Destroy();
    }
}
