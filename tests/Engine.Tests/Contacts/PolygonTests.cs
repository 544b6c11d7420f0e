/*
 * Checks polygon colliders, above all concave ones, where the bounds cover space the shape does
 * not. The same outline is tested with points, boxes, other polygons and rays, and then with
 * moved, mirrored, copied and too short outlines. Contact events need a step first, while point
 * and ray queries are asked here without one.
 */
using System.Numerics;
using JusticeRoad.Engine;
using static JusticeRoad.Engine.Tests.Contacts.ContactFixture;

namespace JusticeRoad.Engine.Tests.Contacts;

public class PolygonTests
{
    readonly ContactFixture f = new();

    // A U shape open at the top: arms x 0..1 and 3..4, floor y 0..1, notch x 1..3 above y 1.
    static readonly Vector2[] cup =
    {
        new(0, 0), new(4, 0), new(4, 4), new(3, 4), new(3, 1), new(1, 1), new(1, 4), new(0, 4),
    };

    [Theory]
    [InlineData(0.5f, 3f, true)]   // left arm
    [InlineData(3.5f, 3f, true)]   // right arm
    [InlineData(2f, 0.5f, true)]   // floor
    [InlineData(2f, 2f, false)]    // notch: inside the bounds, outside the shape
    [InlineData(2f, 1f, true)]     // on the notch's edge
    [InlineData(0f, 2f, true)]     // on the outer edge
    [InlineData(5f, 2f, false)]
    public void Point_containment_works_for_a_concave_outline(float x, float y, bool inside)
    {
        // Placed at the origin with no offset, so the points of the outline are also world
        // positions.
        var p = f.Polygon("cup", 0, 0, cup);
        Assert.Equal(inside, p.OverlapPoint(new Vector2(x, y)));
    }

    /// <summary>
    /// Rows give the box's centre and size. At y 1.4 and height 1 the box spans 0.9..1.9 and dips
    /// 0.1 below the floor's top at 1; at y 2.5 it spans 2..3 between the arms and touches nothing.
    /// </summary>
    [Theory]
    [InlineData(2f, 2.5f, 1f, 1f, false)]  // sits in the notch
    [InlineData(2f, 1.4f, 1f, 1f, true)]   // dips into the floor
    [InlineData(0.5f, 2f, 0.5f, 0.5f, true)] // wholly inside an arm, no edge crossed
    [InlineData(2f, 2f, 10f, 10f, true)]   // holds the whole polygon
    [InlineData(5f, 2f, 1f, 1f, false)]
    public void A_box_touches_the_polygon_only_where_the_shapes_overlap(float x, float y, float w, float h, bool touching)
    {
        var p = f.Polygon("cup", 0, 0, cup);
        var box = f.Box("box", x, y, w, h);
        f.Steps(1);
        Assert.Equal(touching, f.contacts.IsTouching(p, box));
        Assert.Equal(touching ? 1 : 0, Recorder(p).Count("enter", "box"));
        var found = new List<Collider>();
        // Asks for the same area as the box covers, so the query must agree with the contact found
        // by the step.
        f.contacts.OverlapBox(new Bounds2(new Vector2(x, y), new Vector2(w, h)), found);
        Assert.Equal(touching, found.Contains(p));
    }

    [Fact]
    public void Two_polygons_touch_when_outlines_cross_but_not_across_a_notch()
    {
        var p = f.Polygon("cup", 0, 0, cup);
        // Spans x 1.5..2.5 and y 1.5..3.5, inside the cup's bounds but clear of the arms and the
        // floor.
        var inNotch = f.Polygon("tri", 0, 0, new(1.5f, 3.5f), new(2.5f, 3.5f), new(2f, 1.5f));
        // A thin wedge from x -1 to 5 at about y 2, which cuts both arms and the triangle in the
        // notch.
        var crossing = f.Polygon("bar", 0, 0, new(-1, 2), new(5, 2), new(5, 2.2f));
        f.Steps(1);
        Assert.False(f.contacts.IsTouching(p, inNotch));
        Assert.True(f.contacts.IsTouching(p, crossing));
        Assert.True(f.contacts.IsTouching(inNotch, crossing));
    }

    [Fact]
    public void Points_follow_position_offset_and_a_mirroring_scale()
    {
        var p = f.Polygon("tri", 10, 0, new(0, 0), new(2, 0), new(0, 2));
        p.offset = new Vector2(1, 0);
        p.gameObject.localScale = new Vector3(-1, 1, 1);
        // World x is 10 - (x + 1), so local 0 lands on 9 and local 2 on 7. Offset and scale were
        // set after the points, so the bounds must follow later changes.
        Assert.Equal(Bounds2.FromMinMax(new Vector2(7, 0), new Vector2(9, 2)), p.bounds);
        // Mirrored back, this is local (0.5, 1.2), inside since 0.5 + 1.2 is below 2. The next
        // point is local (1.5, 1.2) with sum 2.7: within the bounds but outside the triangle.
        Assert.True(p.OverlapPoint(new Vector2(8.5f, 1.2f)));
        Assert.False(p.OverlapPoint(new Vector2(7.5f, 1.2f)));
    }

    [Fact]
    public void A_ray_meets_the_outline_and_passes_through_the_notch()
    {
        var p = f.Polygon("cup", 0, 0, cup);
        var hits = new List<RayHit>();
        // Starts in the notch and meets the right arm at x 3. The arm's far side at x 4 must not
        // give a second hit.
        f.contacts.RayCastAll(new Vector2(2, 3), new Vector2(1, 0), 10f, hits);
        Assert.Equal(1f, Assert.Single(hits).distance);
        // Goes up through the open top, and the empty result also shows that the hit from the
        // earlier cast was cleared.
        f.contacts.RayCastAll(new Vector2(2, 3), new Vector2(0, 1), 10f, hits);
        Assert.Empty(hits);
        // Starts inside the floor, so the distance is 0 and not the way to the floor's upper edge.
        f.contacts.RayCastAll(new Vector2(2, 0.5f), new Vector2(0, 1), 10f, hits);
        Assert.Equal(0f, Assert.Single(hits).distance);
        f.contacts.RayCastAll(new Vector2(-2, 0), new Vector2(1, 0), 10f, hits); // runs along the bottom edge
        Assert.Equal(2f, Assert.Single(hits).distance);
        Assert.Same(p, hits[0].collider);
    }

    [Fact]
    public void Fewer_than_three_points_is_logged_and_takes_no_part()
    {
        using var log = new LogCapture();
        var p = f.Polygon("line", 0, 0, new(0, 0), new(1, 1));
        // Covers 0..1 on both axes, so it lies over both points; the silence is due to the point
        // count and not to distance.
        f.Box("box", 0.5f, 0.5f);
        f.Steps(1);
        Assert.True(log.Contains("3 points"));
        Assert.Empty(Recorder(p).heard);
        Assert.False(p.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void A_copied_polygon_has_its_own_world_outline()
    {
        var p = f.Polygon("tri", 0, 0, new(0, 0), new(1, 0), new(0, 1));
        var copy = f.scene.Clone(p.gameObject, null, new Vector3(10, 0, 0)).GetComponent<PolygonCollider>()!;
        // Lies inside the copy's triangle, and its twin below inside the source's. If the two
        // shared one world outline, at least one of these contacts would come out wrong.
        var nearCopy = f.Box("nearCopy", 10.2f, 0.2f, 0.1f, 0.1f);
        var nearOriginal = f.Box("nearOriginal", 0.2f, 0.2f, 0.1f, 0.1f);
        f.Steps(1);
        Assert.True(f.contacts.IsTouching(p, nearOriginal));
        Assert.True(f.contacts.IsTouching(copy, nearCopy));
        Assert.False(f.contacts.IsTouching(p, nearCopy));
        Assert.Equal(3, copy.points.Length);
    }
}
