/*
 * Checks the arithmetic behind a box's world bounds and the rules of Bounds2 itself. The centre is
 * the object's position plus the offset times its scale, sign included, while the size uses the
 * scale without its sign. The tests change objects after creating their boxes, so bounds and
 * contacts must follow the current transform.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Contacts;

public class BoundsTests
{
    readonly ContactFixture f = new();

    [Theory]
    //          pos x, y,  z   scale x, y   offset x, y  size w, h  -> center x, y, size w, h
    [InlineData(2, 3, 0,    1, 1,       0, 0,        1, 1,         2, 3, 1, 1)]
    [InlineData(2, 3, 9,    1, 1,       0, 0,        1, 1,         2, 3, 1, 1)]   // z is ignored
    [InlineData(0, 0, 0,    2, 3,       1, 1,        1, 2,         2, 3, 2, 6)]   // offset and size follow the scale
    [InlineData(10, 0, 0,  -1, 1,       1, 0,        2, 1,         9, 0, 2, 1)]   // negative x mirrors the offset
    [InlineData(10, 0, 0,  -2, 1,     0.5f, 0.5f,    1, 1,         9, 0.5f, 2, 1)]
    [InlineData(0, 0, 0,    1, -1,      0, 1,        1, 1,         0, -1, 1, 1)]  // so does a negative y
    public void Box_bounds_follow_world_position_and_scale(
        float px, float py, float pz, float sx, float sy, float ox, float oy, float w, float h,
        float cx, float cy, float ew, float eh)
    {
        var box = f.Box("box", 0, 0, w, h);
        box.gameObject.position = new Vector3(px, py, pz);
        box.gameObject.localScale = new Vector3(sx, sy, 1);
        box.offset = new Vector2(ox, oy);
        Assert.Equal(new Bounds2(new Vector2(cx, cy), new Vector2(ew, eh)), box.bounds);
    }

    [Fact]
    public void A_child_box_uses_the_lossy_scale_of_its_parents()
    {
        var parent = f.scene.CreateObject("parent");
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(-2, 1, 1);
        var box = f.Box("child", 0, 0);
        box.gameObject.SetParent(parent, keepWorldPosition: false);
        // The parent puts the child at 10 + 1 * -2 = 8, and the offset adds 0.5 * -2, giving a
        // centre of 7 and a span from 6 to 8. Without the mirrored offset the span would be 8 to
        // 10, and the two points below would swap their answers.
        box.gameObject.localPosition = new Vector3(1, 1, 0);
        box.offset = new Vector2(0.5f, 0);

        Assert.Equal(new Bounds2(new Vector2(7, 1), new Vector2(2, 1)), box.bounds);
        Assert.True(box.OverlapPoint(new Vector2(6.1f, 1)));
        Assert.False(box.OverlapPoint(new Vector2(8.1f, 1)));
    }

    [Fact]
    public void Moving_the_object_moves_its_bounds_and_its_contacts()
    {
        var a = f.Box("a", 0, 0);
        var b = f.Box("b", 5, 0);
        f.Steps(1);
        Assert.False(f.contacts.IsTouching(a, b));
        // The boxes now share a corner only 0.1 wide: a ends at 0.5 and b begins at 0.4.
        ContactFixture.MoveTo(b, 0.9f, 0.9f);
        f.Steps(1);
        Assert.True(f.contacts.IsTouching(a, b));
        Assert.Equal(new Vector2(0.9f, 0.9f), b.bounds.center);
    }

    [Fact]
    public void Bounds2_takes_corners_in_any_order_and_counts_edges_as_inside()
    {
        var r = Bounds2.FromMinMax(new Vector2(4, 1), new Vector2(0, 3));
        Assert.Equal((new Vector2(0, 1), new Vector2(4, 3)), (r.min, r.max));
        Assert.Equal((new Vector2(2, 2), new Vector2(4, 2), new Vector2(2, 1)), (r.center, r.size, r.extents));
        Assert.True(r.Contains(new Vector2(4, 3)));
        Assert.False(r.Contains(new Vector2(4.01f, 2)));
        // Sharing a single corner point counts as overlapping, and a gap of 0.01 does not.
        Assert.True(r.Overlaps(Bounds2.FromMinMax(new Vector2(4, 3), new Vector2(5, 5))));
        Assert.False(r.Overlaps(Bounds2.FromMinMax(new Vector2(4, 3.01f), new Vector2(5, 5))));
        Assert.Equal(Bounds2.FromMinMax(new Vector2(-1, 1), new Vector2(4, 6)),
            r.Encapsulate(new Bounds2(new Vector2(-1, 6), Vector2.Zero)));
        // A negative size is stored as positive.
        Assert.Equal(new Vector2(2, 3), new Bounds2(Vector2.Zero, new Vector2(-2, 3)).size);
    }
}
