/*
 * Checks how a follower takes over the position, angles and scale of its target. Each test case
 * gets a new scene with both objects at the origin; a test places the target, sets up the tracer
 * through Init or its fields, then runs frames and reads the follower. The tracer works once a
 * frame, covering a share of the remaining distance, while SyncPos acts at once.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Looks;

/// <summary>A follower kept on another object every frame.</summary>
public sealed class UnitTracerTests
{
    readonly Scene scene = new("Tracer");
    readonly GameObject target, follower;
    readonly UnitTracer tracer;

    public UnitTracerTests()
    {
        target = scene.CreateObject("Fighter");
        follower = scene.CreateObject("Tip");
        tracer = follower.AddComponent<UnitTracer>();
    }

    [Fact]
    public void A_tracer_at_half_share_halves_its_distance_every_frame()
    {
        target.position = new Vector3(8f, 4f, 0f);
        // Of these arguments, the third turns on following the position, the fifth turns on
        // following the angles, and the sixth is the angle offset.
        tracer.Init(target, false, true, Vector3.Zero, false, Vector3.Zero, false);
        tracer.tracePercent = 0.5f;
        var xs = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            scene.Frame(TestClock.frame);
            xs.Add(follower.position.X);
        }
        // The distance in x goes 8, 4, 2, 1, 0.5. In y it goes from 4 to 0.25, which leaves 3.75.
        // Halves like these are exact in floating point, so no tolerance is needed.
        Assert.Equal(new[] { 4f, 6f, 7f, 7.5f }, xs);
        Assert.Equal(3.75f, follower.position.Y);
    }

    /// <summary>
    /// Names the tracer setups, since attribute arguments must be constants and cannot hold vectors
    /// or objects.
    /// </summary>
    public enum Case { Plain, Offset, OnlyX, Limited, LimitNone, LocalOffset, LocalMirrored }

    [Theory]
    // Target at (3, 2, -1); follower starting at (0, 0, 0); one frame at full share.
    [InlineData(Case.Plain, 3f, 2f, -1f)]
    [InlineData(Case.Offset, 3.5f, 3f, -1f)]
    // An axis not followed keeps the follower's own coordinate, still shifted by the offset.
    [InlineData(Case.OnlyX, 3.5f, 1f, 0f)]
    [InlineData(Case.Limited, 2f, 2f, -0.5f)]
    // A range of (0, 0) is no range.
    [InlineData(Case.LimitNone, 3f, 2f, -1f)]
    // In the target's own space the offset scales and mirrors with it.
    [InlineData(Case.LocalOffset, 4f, 4f, -1f)]
    [InlineData(Case.LocalMirrored, 2f, 4f, -1f)]
    public void A_tracer_takes_the_target_position_by_axis_with_offset_and_limits(Case c, float x, float y, float z)
    {
        target.position = new Vector3(3f, 2f, -1f);
        tracer.Init(target, false, true, Vector3.Zero, false, Vector3.Zero, false);
        switch (c)
        {
            case Case.Offset: tracer.posOffset = new Vector3(0.5f, 1f, 0f); break;
            // Only x comes from the target: 3 + 0.5 = 3.5. The follower's own y of 0 is shifted to
            // 1, and z stays 0.
            case Case.OnlyX: tracer.y = tracer.z = false; tracer.posOffset = new Vector3(0.5f, 1f, 0f); break;
            // The x of 3 is cut to 2 and the z of -1 is raised to -0.5, while y has no range set.
            case Case.Limited: tracer.limitXRange = new Vector2(-2f, 2f); tracer.limitZRange = new Vector2(-0.5f, 4f); break;
            case Case.LimitNone: tracer.limitXRange = Vector2.Zero; break;
            case Case.LocalOffset:
                // The offset doubles to (1, 2), giving x 3 + 1 = 4 and y 2 + 2 = 4.
                target.localScale = new Vector3(2f, 2f, 1f);
                tracer.isLocalOffset = true;
                tracer.posOffset = new Vector3(0.5f, 1f, 0f);
                break;
            case Case.LocalMirrored:
                // The negative scale turns the x offset into -1, giving 3 - 1 = 2, and y is as in
                // the case above.
                target.localScale = new Vector3(-2f, 2f, 1f);
                tracer.isLocalOffset = true;
                tracer.posOffset = new Vector3(0.5f, 1f, 0f);
                break;
        }
        scene.Frame(TestClock.frame);
        Assert.Equal(new Vector3(x, y, z), follower.position);
    }

    [Fact]
    public void Angles_and_scale_follow_by_axis_and_an_unfollowed_angle_turns_by_its_offset_every_frame()
    {
        target.eulerAngles = new Vector3(10f, 20f, 30f);
        target.localScale = new Vector3(-1f, 2f, 3f);
        tracer.Init(target, false, false, Vector3.Zero, true, new Vector3(0f, 0f, 5f), false);
        // With z not followed, the offset of 5 adds to the follower's own angle: 15 after three
        // frames, not 30 + 5.
        tracer.rZ = false;
        tracer.sX = true;
        scene.Frames(3);
        Assert.Equal(new Vector3(10f, 20f, 15f), follower.eulerAngles);
        // Scale is taken over for x alone, sign included.
        Assert.Equal(new Vector3(-1f, 1f, 1f), follower.localScale);
        Assert.Equal(Vector3.Zero, follower.position);
    }

    [Fact]
    public void Sync_jumps_onto_the_target_at_once_and_a_tracer_without_target_stays()
    {
        target.position = new Vector3(5f, 1f, 1f);
        tracer.tracePercent = 0.1f;
        // With no target set, neither this nor the frame after it moves the follower or throws.
        tracer.SyncPos();
        scene.Frame(TestClock.frame);
        Assert.Equal(Vector3.Zero, follower.position);

        tracer.tracingObj = target;
        // Ignores the share of 0.1, which would have brought x to 0.5 instead of 5.
        tracer.SyncPos();
        Assert.Equal(target.position, follower.position);
        // A destroyed target counts as none, so the follower stays where it last was.
        target.Destroy();
        scene.Frame(TestClock.frame);
        Assert.Equal(new Vector3(5f, 1f, 1f), follower.position);
    }
}
