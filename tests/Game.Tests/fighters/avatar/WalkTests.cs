/*
 * Pins down how Walk moves a fighter: the speed per direction, the side it faces, the road, stage
 * and screen borders that stop it, and the state and pause that hold it still. A test spawns a
 * fighter through the base class, sets the position, flag or state it cares about, and hands over
 * to WalkFor, which repeats the order frame after frame and returns the displacement. The
 * assertions then compare that displacement, or the fighter's state, with the rule.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public class WalkTests : FighterWorld
{
    /// <summary>
    /// Thirty frames at 60 a second make 0.5 s, so a speed of 2.4 covers 1.2 sideways and, at the
    /// 0.75 share, 0.9 in depth.
    /// </summary>
    const int frames = 30;
    const float seconds = frames / 60f;

    /// <summary>Walks for <paramref name="count"/> rendered frames and answers how far it went.</summary>
    Vector3 WalkFor(AvatarController f, Direction dir, int count = frames)
    {
        Vector3 from = f.gameObject.position;
        // Walk is ordered from a component's update, so the order is renewed inside the scene's
        // own frames. Clearing the callback afterwards ends the order, though the driver component
        // stays on the fighter.
        var driver = f.gameObject.AddComponent<FrameDriver>();
        driver.onUpdate = () => f.Walk(dir, true);
        scene.Frames(count);
        driver.onUpdate = null;
        return f.gameObject.position - from;
    }

    [Theory]
    [InlineData(Direction.Right, 1f, 0f)]
    [InlineData(Direction.Left, -1f, 0f)]
    [InlineData(Direction.Up, 0f, 0.75f)]
    [InlineData(Direction.Down, 0f, -0.75f)]
    [InlineData(Direction.UpRight, 0.75f, 0.75f)]
    [InlineData(Direction.UpLeft, -0.75f, 0.75f)]
    [InlineData(Direction.DownRight, 0.75f, -0.75f)]
    [InlineData(Direction.DownLeft, -0.75f, -0.75f)]
    public void Walks_at_its_speed_with_three_quarters_on_depth_and_on_each_axis_of_a_diagonal(Direction dir, float xShare, float zShare)
    {
        AvatarController f = Spawn(d => d.walkSpeed = 2.4f);

        Vector3 moved = WalkFor(f, dir);

        Assert.Equal(2.4f * xShare * seconds, moved.X, 4);
        Assert.Equal(2.4f * zShare * seconds, moved.Z, 4);
        // Depth shows as height too: the position's Y has to change by the same amount as its Z.
        Assert.Equal(moved.Z, moved.Y, 5);
        Assert.Equal(State.Walk, f.state);
        Assert.Equal(dir, f.walkDir);
        Assert.Equal(CharacterAnimType.Walk, f.anim!.currentAnim);
    }

    [Theory]
    [InlineData(Direction.Left, true)]
    [InlineData(Direction.Right, false)]
    [InlineData(Direction.UpLeft, true)]
    [InlineData(Direction.DownRight, false)]
    public void A_sideways_walk_turns_the_fighter_to_its_side(Direction dir, bool facesLeft)
    {
        AvatarController f = Spawn();
        WalkFor(f, dir, 2);
        Assert.Equal(!facesLeft, f.IsFaceRight());
    }

    /// <summary>
    /// -1 is the upper edge of the road and -4 the lower one. A fighter already on the edge gains
    /// no depth, yet still enters Walk.
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, -1f)]
    [InlineData(Direction.Down, -4f)]
    public void Depth_stops_at_the_road_edges(Direction dir, float edge)
    {
        AvatarController f = Spawn(z: edge);

        Vector3 moved = WalkFor(f, dir);

        Assert.Equal(0f, moved.Z);
        Assert.Equal(State.Walk, f.state);
    }

    [Fact]
    public void Depth_walking_runs_up_to_the_road_edge_and_no_step_further()
    {
        AvatarController f = Spawn(z: -1.1f);
        WalkFor(f, Direction.Up, 120);
        // One frame of depth at speed 2 is 0.025. The step that reaches the edge may pass it, so
        // the end lies between -1 and -0.975, while 120 unhindered frames would cover 3 units.
        float step = 2f * 0.75f / 60f;
        Assert.InRange(f.gameObject.position.Z, -1f, -1f + step);
    }

    [Theory]
    [InlineData(7.5f, Direction.Right)]
    [InlineData(-7.5f, Direction.Left)]
    [InlineData(7.5f, Direction.UpRight)]
    public void At_the_walk_screen_border_it_stays_yet_walks_and_drops_its_combo(float x, Direction dir)
    {
        AvatarController f = Spawn(x: x);
        f.comboLevel = ComboLevel.Second;

        Vector3 moved = WalkFor(f, dir, 10);

        Assert.Equal(0f, moved.X);
        Assert.Equal(State.Walk, f.state);
        Assert.Equal(ComboLevel.None, f.comboLevel);
    }

    [Fact]
    public void The_stage_border_holds_inside_a_wider_screen()
    {
        // The screen now ends at 20, so whatever stops a fighter at x 10 is not the screen border.
        SetScreen(-20f, 20f);
        AvatarController f = Spawn(x: 10f);
        Assert.Equal(0f, WalkFor(f, Direction.Right, 10).X);
    }

    [Fact]
    public void A_fighter_that_may_leave_the_screen_walks_past_both_borders_but_not_off_the_road()
    {
        AvatarController f = Spawn(x: 7.5f, z: -1f);
        f.canLeaveScreen = true;

        Vector3 moved = WalkFor(f, Direction.UpRight, 60);

        Assert.True(moved.X > 0.7f);
        Assert.Equal(0f, moved.Z);
    }

    [Fact]
    public void Walking_in_place_keeps_the_combo_level()
    {
        AvatarController f = Spawn();
        f.comboLevel = ComboLevel.First;

        Assert.Equal(Vector3.Zero, WalkFor(f, Direction.None, 5));
        Assert.Equal(ComboLevel.First, f.comboLevel);
        Assert.Equal(State.Walk, f.state);
        Assert.Equal(CharacterAnimType.Walk, f.anim!.currentAnim);
    }

    [Fact]
    public void Walk_is_refused_outside_standing_and_walking()
    {
        AvatarController f = Spawn();
        f.state = State.AttackRecover;
        Assert.Equal(Vector3.Zero, WalkFor(f, Direction.Right, 5));
        Assert.Equal(State.AttackRecover, f.state);
    }

    [Fact]
    public void Nobody_walks_while_the_game_is_paused()
    {
        AvatarController f = Spawn();
        scene.time.timeScale = 0f;
        Assert.Equal(0f, WalkFor(f, Direction.Right, 10).X);
    }
}
