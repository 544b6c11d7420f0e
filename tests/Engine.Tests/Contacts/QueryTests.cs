/*
 * Checks the direct questions to the contacts: what a ray meets, and what lies at a point or in a
 * box. The queries fill a list given by the caller, and their results must be exact, ordered and
 * free of old entries. Several tests run no step first, so a query must see the present state of
 * the colliders.
 */
using System.Numerics;
using JusticeRoad.Engine;
using static JusticeRoad.Engine.Tests.Contacts.ContactFixture;

namespace JusticeRoad.Engine.Tests.Contacts;

public class QueryTests
{
    readonly ContactFixture f = new();
    readonly List<RayHit> hits = new();
    readonly List<Collider> found = new();

    [Fact]
    public void A_ray_returns_every_collider_it_meets_nearest_first_starting_inside_at_zero()
    {
        f.Box("far", 8, 0);
        f.Box("near", 3, 0, trigger: true);
        f.Box("start", 0, 0);
        f.Box("above", 5, 3);
        f.Box("beyond", 20, 0);
        var poly = f.Polygon("wedge", 5, 0, new(0, -1), new(1, 0), new(0, 1));

        // The direction has length 2, yet the distances expected are in world units, so its length
        // must not scale them. "beyond" starts at 19.5, past the limit of 10, and "above" lies
        // wholly over the ray.
        int n = f.contacts.RayCastAll(new Vector2(0, 0), new Vector2(2, 0), 10f, hits);

        Assert.Equal(4, n);
        Assert.Equal(new[] { "start", "near", "wedge", "far" }, hits.Select(h => h.collider.name));
        Assert.Equal(new[] { 0f, 2.5f, 5f, 7.5f }, hits.Select(h => h.distance));
        Assert.Equal(new Vector2(0, 0), hits[0].point);
        Assert.Equal(new Vector2(7.5f, 0), hits[3].point);
        Assert.Same(poly, hits[2].collider);
    }

    [Fact]
    public void Equal_distances_come_in_creation_order_whatever_the_sweep_order()
    {
        var first = f.Box("first", 9, 0);
        f.Box("second", 4, 2);
        f.Steps(1); // the sweep now holds "second" before "first"
        // Moved without another step, so both boxes have their lower edge at y 1.5, which is 4.5
        // from the ray's start, while the sweep still has the old order.
        MoveTo(first, 4, 2);
        f.contacts.RayCastAll(new Vector2(4, -3), new Vector2(0, 1), 10f, hits);
        Assert.Equal(new[] { "first", "second" }, hits.Select(h => h.collider.name));
        Assert.Equal(4.5f, hits[1].distance);
    }

    /// <summary>
    /// The box's near edge is at x 2.5, and a ray of just that length counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0)]   // ends short of the box
    [InlineData(2.5f, 1f, 1)] // reaches its near edge exactly
    [InlineData(10f, 1f, 1)]
    [InlineData(10f, -1f, 0)] // points away
    public void The_distance_and_direction_bound_the_ray(float distance, float dx, int expected)
    {
        f.Box("box", 3, 0);
        Assert.Equal(expected, f.contacts.RayCastAll(Vector2.Zero, new Vector2(dx, 0), distance, hits));
    }

    [Fact]
    public void A_diagonal_ray_meets_a_box_at_its_corner_side()
    {
        f.Box("box", 3, 3, 2, 2);
        f.contacts.RayCastAll(Vector2.Zero, new Vector2(1, 1), 100f, hits);
        Assert.Single(hits);
        // The box covers 2..4 on both axes, so the ray enters at the corner (2, 2), about 2.828
        // from the start.
        Assert.Equal(2f * MathF.Sqrt(2f), hits[0].distance, 4);
        Assert.Equal(2f, hits[0].point.X, 4);
    }

    [Fact]
    public void A_zero_direction_is_logged_and_meets_nothing()
    {
        f.Box("box", 0, 0);
        using var log = new LogCapture();
        // A leftover entry shows that the list is emptied even when the ray is refused.
        hits.Add(default);
        Assert.Equal(0, f.contacts.RayCastAll(Vector2.Zero, Vector2.Zero, 5f, hits));
        Assert.Empty(hits);
        Assert.True(log.Contains("direction"));
    }

    [Fact]
    public void Queries_skip_disabled_inactive_and_sleeping_colliders()
    {
        f.Box("on", 0, 0);
        // Each box from here on shares the place of "on", so only its state can keep it out of the
        // results.
        f.Box("off", 0, 0).enabled = false;
        f.Box("inactive", 0, 0).gameObject.SetActive(false);
        f.Box("asleep", 0, 0).gameObject.AddComponent<Body>().Sleep();
        f.Box("gone", 0, 0).gameObject.Destroy();

        Assert.Equal(new[] { "on" }, Names(f.contacts.OverlapPoint(Vector2.Zero, found)));
        Assert.Equal(new[] { "on" }, Names(f.contacts.OverlapBox(new Bounds2(Vector2.Zero, Vector2.One), found)));
        f.contacts.RayCastAll(new Vector2(-5, 0), Vector2.UnitX, 10f, hits);
        Assert.Equal(new[] { "on" }, hits.Select(h => h.collider.name));
    }

    [Fact]
    public void Overlap_queries_clear_the_list_and_fill_it_in_creation_order_edges_included()
    {
        f.Box("b1", 5, 0);
        f.Box("b2", 0, 0);
        f.Box("edge", 1, 0);
        f.Box("away", 3, 0);
        f.Steps(1);
        // A leftover null: if the query did not clear the list, reading the names below would
        // throw.
        found.Add(null!);

        // x 0.5 is the right edge of "b2" and the left edge of "edge", so both count.
        f.contacts.OverlapPoint(new Vector2(0.5f, 0), found);
        Assert.Equal(new[] { "b2", "edge" }, found.Select(c => c.name));

        // The area ends at x 4.5, exactly on b1's left edge. b1 comes first because it was created
        // first, although it lies farthest right.
        f.contacts.OverlapBox(Bounds2.FromMinMax(new Vector2(-1, -1), new Vector2(4.5f, 1)), found);
        Assert.Equal(new[] { "b1", "b2", "edge", "away" }, found.Select(c => c.name));
    }

    /// <summary>
    /// The query passed as the argument runs first and fills the list; its count then sets how many
    /// names are read.
    /// </summary>
    IEnumerable<string> Names(int count) => found.Take(count).Select(c => c.name);
}
