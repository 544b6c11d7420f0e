using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

public class RoadTests
{
    readonly Scene scene = new("RoadTests");

    Road NewRoad(Vector2 width, Vector2 height)
    {
        var road = scene.CreateObject("Road").AddComponent<Road>();
        road.width = width;
        road.height = height;
        return road;
    }

    // Far line from x -4 to 4 at depth -1, near line from -10 to 10 at depth -4.
    RoadZone NewZone(float far = -1f, float near = -4f)
    {
        var zone = scene.CreateObject("Zone").AddComponent<RoadZone>();
        zone.height = new Vector2(far, near);
        zone.topWidth = new Vector2(-4f, 4f);
        zone.bottomWidth = new Vector2(-10f, 10f);
        return zone;
    }

    [Fact]
    public void Plain_road_is_the_same_everywhere()
    {
        var road = NewRoad(new Vector2(-3f, 30f), new Vector2(-0.5f, -3.5f));

        Assert.Equal(new Vector2(-3f, 30f), road.GetWidth(-100f));
        Assert.Equal(new Vector2(-3f, 30f), road.GetMaxWidth());
        Assert.Equal(new Vector2(-0.5f, -3.5f), road.GetHeight(1000f));
        Assert.Equal(new Vector2(-0.5f, -3.5f), road.GetMaxHeight());
        Assert.Equal(3f, road.GetRoadSideDistance());
    }

    [Fact]
    public void New_zone_starts_as_the_default_road()
    {
        var zone = scene.CreateObject("Zone").AddComponent<RoadZone>();

        Assert.Equal(new Vector2(-10f, 10f), zone.width);
        Assert.Equal(new Vector2(-1f, -4f), zone.height);
        Assert.Equal(new Vector2(-10f, 10f), zone.GetWidth(-2.5f));
    }

    [Theory]
    [InlineData(-1f, -4f, 4f)]      // far line
    [InlineData(-4f, -10f, 10f)]    // near line
    [InlineData(-2.5f, -7f, 7f)]    // half way
    [InlineData(0f, -4f, 4f)]       // beyond the far line: clamped to it
    [InlineData(-6f, -10f, 10f)]    // beyond the near line: clamped to it
    public void Zone_width_follows_the_slanted_sides(float depth, float left, float right)
    {
        Vector2 w = NewZone().GetWidth(depth);

        Assert.Equal(left, w.X, 4);
        Assert.Equal(right, w.Y, 4);
    }

    [Theory]
    [InlineData(-2f)]   // on the line itself: 0 / 0
    [InlineData(-1f)]
    [InlineData(-4f)]
    [InlineData(3f)]
    public void Zone_with_both_lines_at_one_depth_gives_that_lines_width(float depth)
    {
        var zone = NewZone(far: -2f, near: -2f);

        Vector2 w = zone.GetWidth(depth);

        Assert.False(float.IsNaN(w.X) || float.IsNaN(w.Y));
        Assert.Equal(new Vector2(-4f, 4f), w);
    }

    [Theory]
    [InlineData(0f, -1f)]       // inside the far line's extent: the whole depth
    [InlineData(4f, -1f)]       // its end is inside too
    [InlineData(-4f, -1f)]
    [InlineData(7f, -2.5f)]     // half way down the right side
    [InlineData(-7f, -2.5f)]    // and the left one
    [InlineData(10f, -4f)]      // at the near line's end: top meets bottom
    [InlineData(25f, -4f)]      // beyond it: the same
    public void Zone_far_edge_slants_down_outside_the_far_line(float x, float top)
    {
        Vector2 h = NewZone().GetHeight(x);

        Assert.Equal(top, h.X, 4);
        Assert.Equal(-4f, h.Y);
    }

    [Fact]
    public void Zone_with_sides_that_do_not_slant_stops_slanting_at_their_end()
    {
        var zone = NewZone();
        zone.bottomWidth = zone.topWidth;

        Assert.Equal(new Vector2(-1f, -4f), zone.GetHeight(4f));
        Assert.Equal(new Vector2(-1f, -4f), zone.GetHeight(5f)); // equal ends: t is 0
    }

    [Theory]
    [InlineData(-12f)]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(9.5f)]
    [InlineData(40f)]
    public void Zone_with_equal_lines_behaves_like_a_road(float at)
    {
        var road = NewRoad(new Vector2(-10f, 10f), new Vector2(-1f, -4f));
        var zone = NewZone();
        zone.topWidth = zone.bottomWidth = new Vector2(-10f, 10f);

        Assert.Equal(road.GetHeight(at), zone.GetHeight(at));
        Assert.Equal(road.GetWidth(at / 4f), zone.GetWidth(at / 4f));
        Assert.Equal(road.GetMaxWidth(), zone.GetMaxWidth());
    }

    [Fact]
    public void Zone_is_widest_at_its_near_line() => Assert.Equal(new Vector2(-10f, 10f), NewZone().GetMaxWidth());
}
