using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The brain's walks: arriving, going round a hole, tracing, and jumps that look for holes.</summary>
public sealed class WalkingTests : IDisposable
{
    const float holeX = 0.5f;

    // A pit ahead of player 1 in the lower half of the road, with standing places beside it nearer the top.
    readonly BrainWorld w = new(stage: s => s.holes = new[]
    {
        new HoleData
        {
            center = new[] { holeX, -3.2f }, size = new[] { 1.5f, 1.2f }, rebornPos = new[] { 3f, -2.2f },
            safePoses = new[] { new[] { holeX - 1.4f, -1.9f }, new[] { holeX + 1.4f, -1.9f } },
        },
    });

    public void Dispose() => w.Dispose();

    int arrived;
    void Arrived() => arrived++;

    AvatarController Walker(float x, float z)
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 0f, z);
        f.gameObject.position = new Vector3(x, z, z);
        // No plan, and a target already, so the loop's own decisions change nothing.
        f.ai!.strategy = Strategy.None;
        f.ai.target = w.player;
        f.ai.enabled = true;
        f.ai.isFaceTargetWhenWalking = false;
        return f;
    }

    [Fact]
    public void A_walk_arrives_at_its_goal_then_calls_back_once_a_frame_later_with_no_walk_described()
    {
        AvatarController f = Walker(0f, -2f);
        var goal = new Vector3(2f, -1.6f, -1.6f);
        f.ai!.WalkTo(goal, Arrived, null, null, false);
        Assert.Equal(State.Walk, f.state);
        Assert.Equal(goal, f.ai.targetWalkPos);
        for (int i = 0; i < 240 && arrived == 0; i++) w.Frames(1);
        Assert.Equal(1, arrived);
        Assert.True(f.ai.IsXClosePos(goal.X) && f.ai.IsZClosePos(goal.Z), "at " + f.gameObject.position);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (f.ai.startWalkPos, f.ai.targetWalkPos));
        Assert.Equal(State.Idle, f.state);
        w.Frames(30);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_goal_within_reach_arrives_at_once_and_calls_back_the_next_frame()
    {
        AvatarController f = Walker(0f, -2f);
        f.ai!.WalkTo(new Vector3(0.01f, -2f, -2f), Arrived, null, null, false);
        Assert.Equal(0, arrived);
        w.Frames(1);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_fighter_that_is_not_idle_does_not_walk_and_breaks_off_at_once()
    {
        AvatarController f = Walker(0f, -2f);
        f.state = State.Damaged;
        int broken = 0;
        f.ai!.WalkTo(new Vector3(2f, -2f, -2f), Arrived, null, () => broken++, false);
        w.Frames(20);
        Assert.Equal((0, 1), (arrived, broken));
    }

    [Fact]
    public void A_goal_beyond_the_road_is_brought_onto_it()
    {
        AvatarController f = Walker(0f, -2f);
        f.ai!.WalkTo(new Vector3(1f, 3f, 3f), Arrived, null, null, false);
        Assert.Equal(-1f, f.ai.targetWalkPos.Y, 3);
        Assert.Equal(-1f, f.ai.targetWalkPos.Z, 3);
    }

    [Fact]
    public void A_walk_across_the_pit_goes_round_it_by_its_standing_places()
    {
        AvatarController f = Walker(holeX - 2.5f, -3.2f);
        var goal = new Vector3(holeX + 2.5f, -3.2f, -3.2f);
        float highest = float.MinValue;
        f.ai!.WalkTo(goal, Arrived, () => highest = MathF.Max(highest, f.gameObject.position.Z), null, true);
        Assert.Equal(AiBehavior.CrossHoleTo, f.ai.currentBehavior);
        for (int i = 0; i < 900 && arrived == 0; i++) w.Frames(1);
        Assert.Equal(1, arrived);
        Assert.Null(f.droppedHole);
        Assert.True(f.ai.IsXClosePos(goal.X) && f.ai.IsZClosePos(goal.Z), "at " + f.gameObject.position);
        Assert.True(highest > -2.0f, "it passed above the pit, at most at depth " + highest);
    }

    /// <summary>The screen scrolled on past the pit, so its standing places lie off it and a walk
    /// round it never arrives: the fighter beside it stands idle while the walk goes on.</summary>
    AvatarController BesideThePitOffScreen()
    {
        w.world.camera.SetX(holeX + 9f);
        AvatarController f = Walker(holeX + 5.5f, -3.2f);
        w.Frames(2); // the brain's loop starts
        return f;
    }

    static readonly Vector3 acrossThePit = new(holeX - 2.5f, -3.2f, -3.2f);

    /// <summary>Factory 2's hang: the screen has scrolled on past its second pit, whose standing
    /// places lie just beyond its ends below it, and a foe stands at one of them, a hair within the
    /// pit's length, so his way to his foe on the screen counts as crossing the pit. It went over to
    /// the far standing place and back, legs that lie off the screen he may not leave: each ended
    /// where it began, and he stood there for good while the team waited for him.</summary>
    [Theory]
    [InlineData(CharacterType.Ferrant, 0.74f)]
    [InlineData(CharacterType.Tamborr, 0.74f)]
    [InlineData(CharacterType.Zuberg, -0.74f)]
    public void A_foe_beside_the_pit_off_the_screen_walks_on_into_it(CharacterType type, float fromCentre)
    {
        const float pitX = 0.5f;
        using var pit = new BrainWorld(stage: s => s.holes = new[]
        {
            new HoleData
            {
                center = new[] { pitX, -1.9f }, size = new[] { 1.5f, 1.0f }, rebornPos = new[] { pitX - 2.5f, -2.8f },
                safePoses = new[] { new[] { pitX - 0.8f, -2.8f }, new[] { pitX + 0.8f, -2.8f } },
            },
        });
        pit.world.camera.SetX(pitX + 9f);
        pit.Frames(2);
        pit.player.gameObject.position = new Vector3(pitX + 9f, -2.6f, -2.6f);
        AvatarController f = pit.Spawn(type, 0f, -2.78f, brain: true);
        f.gameObject.position = new Vector3(pitX + fromCentre, -2.78f, -2.78f);
        Assert.False(f.IsInWalkScreen());
        for (int i = 0; i < 900 && !f.IsInWalkScreen(); i++) pit.Frames(1);
        Assert.True(f.IsInWalkScreen(), "he stands at " + f.gameObject.position + ", the walk screen is " + pit.world.camera.walkScreenXBorder);
        Assert.Null(f.droppedHole);
    }

    [Fact]
    public void Crossings_asked_for_again_and_again_beside_the_pit_run_one_at_a_time_and_allocate_nothing()
    {
        // As the loop does with the idle fighter: a new walk across at every second frame.
        AvatarController f = BesideThePitOffScreen();
        Vector3 goal = acrossThePit;
        int baseline = w.world.scene.routines.count, most = 0;
        Action onArrived = Arrived;
        for (int i = 0; i < 10; i++) { f.ai!.WalkTo(goal, onArrived, null, null, true); w.Frames(2); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            f.ai!.WalkTo(goal, onArrived, null, null, true);
            w.Frames(2);
            most = Math.Max(most, w.world.scene.routines.count - baseline);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, most);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_walk_that_ignores_holes_goes_straight_in()
    {
        AvatarController f = Walker(holeX - 2.5f, -3.2f);
        f.ai!.WalkTo(new Vector3(holeX + 2.5f, -3.2f, -3.2f), Arrived, null, null, false);
        for (int i = 0; i < 600 && f.droppedHole == null; i++) w.Frames(1);
        Assert.NotNull(f.droppedHole);
    }

    [Theory]
    // towards the pit, holes considered, jumps
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_jump_toward_a_pit_is_refused_unless_holes_do_not_matter(bool towardPit, bool considerHoles, bool jumps)
    {
        AvatarController f = Walker(holeX - 1.2f, -3.2f);
        f.canJump = true;
        f.ai!.isSkillNeedConsiderHole = considerHoles;
        int failed = 0;
        f.ai.Jump(towardPit, false, null, null, null, null, _ => failed++);
        Assert.Equal(jumps, f.IsInAir(true));
        Assert.Equal(jumps ? 0 : 1, failed);
    }

    [Fact]
    public void A_trace_follows_the_target_and_ends_near_it()
    {
        AvatarController f = Walker(w.at.X + 3f, w.at.Z);
        f.ai!.TraceTarget(CloseLevel.Punch, true, Arrived, null);
        Assert.Same(w.player, f.ai.target);
        for (int i = 0; i < 600 && arrived == 0; i++) w.Frames(1);
        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(f.gameObject.position, w.at) <= 2f * f.ai.Step + 0.05f, "at " + f.gameObject.position);
    }

    [Fact]
    public void One_walking_command_steps_both_ways_and_answers_the_depth_direction()
    {
        AvatarController f = Walker(0f, -2f);
        Vector3 before = f.gameObject.position;
        Assert.Equal(Direction.Up, f.ai!.Walk(new Vector3(1f, -1.5f, -1.5f)));
        w.Frames(1);
        Assert.True(f.gameObject.position.X > before.X && f.gameObject.position.Y > before.Y);
        Assert.Equal(Direction.None, f.ai.Walk(f.gameObject.position));
        Assert.Equal(State.Idle, f.state);
    }
}
