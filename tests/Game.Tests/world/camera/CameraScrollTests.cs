/*
 * Checks how far the camera scrolls in one frame, and when it must not, using a full GameWorld
 * with the first Slum stage. The constructor creates, activates and initialises the stage; a test
 * then adds fighters at chosen x positions, runs a frame and compares the camera's x, the
 * fighters' positions or the go sign. Scrolling depends on players being at or beyond the follow
 * threshold, and enemies are ignored.
 */
using System.Numerics;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The per-frame scroll on a stage whose first screen starts at x -4 (camera at 0, an
/// 8-unit screen, follow zone from -0.8 to 0.8) and whose current step ends at x 12.</summary>
public sealed class CameraScrollTests : IDisposable
{
    /// <summary>
    /// One fixed step in seconds. The scroll per frame is a walk speed times this: 0.06 for a speed
    /// of 3, and 0.04 for a fighter added without a speed.
    /// </summary>
    const float step = 0.02f;
    readonly GameWorld world = new();

    public CameraScrollTests()
    {
        Stage stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        stage.Init();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The change made to the stage or camera before the fighters are added, so that a case differs
    /// from the plain scroll in one condition.
    /// </summary>
    public enum Setup { None, CameraOnLowerBound, CameraOnUpperBound, FixedCamera, ScreenAtStep }

    /// <summary>
    /// The follow threshold is at 0.8, so a player at 1.0 scrolls and one at 0.5 does not. Two
    /// players in the zone add up: 0.04 + 0.04 = 0.08. In the last case the camera stands at 12 - 4
    /// = 8 and the player at 9.0 is past its threshold of 8.8, yet the step's end holds the camera.
    /// </summary>
    public static TheoryData<string, float[], Setup, float> Cases => new()
    {
        { "one player in the zone", new[] { 1.0f }, Setup.None, 2 * step },
        { "two players in the zone advance it twice", new[] { 1.0f, 1.5f }, Setup.None, 4 * step },
        { "a player behind the zone", new[] { 0.5f }, Setup.None, 0f },
        { "camera exactly on the lower range bound", new[] { 1.0f }, Setup.CameraOnLowerBound, 0f },
        { "camera exactly on the upper range bound", new[] { 1.0f }, Setup.CameraOnUpperBound, 0f },
        { "fixed camera", new[] { 1.0f }, Setup.FixedCamera, 0f },
        { "screen's right edge on the step", new[] { 9.0f }, Setup.ScreenAtStep, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_camera_follows_the_players_in_the_zone(string why, float[] xs, Setup setup, float advance)
    {
        Stage stage = world.stage!;
        float cx = world.camera.x;
        switch (setup)
        {
            // The camera's own x becomes one end of the range and the other end is far away, so
            // just the bound under test can stop the scroll. Both bounds are exclusive.
            case Setup.CameraOnLowerBound: stage.camRange = new Vector2(cx, 40f); break;
            case Setup.CameraOnUpperBound: stage.camRange = new Vector2(-10f, cx); break;
            case Setup.FixedCamera: stage.isFixedCam = true; break;
            // Reassigns cx as well as moving the camera, so the advance below is measured from the
            // new position.
            case Setup.ScreenAtStep: world.camera.SetX(cx = stage.GetCurrentStep()!.x - 0.5f * world.camera.width); break;
        }
        foreach (float x in xs) world.AddFighter(Gang.Justice, x);

        world.Frames(1);

        Assert.True(MathF.Abs(world.camera.x - cx - advance) < 1e-5f, why + ": moved " + (world.camera.x - cx));
    }

    [Fact]
    public void A_player_exactly_on_the_follow_threshold_scrolls_the_camera()
    {
        // Places the player exactly on the upper end of the range, which already counts as inside
        // the zone.
        world.AddFighter(Gang.Justice, world.camera.moveXRange.Y);
        world.Frames(1);
        Assert.Equal(2 * step, world.camera.x, 5);
    }

    [Fact]
    public void The_scroll_does_not_depend_on_the_frame_length_and_refreshes_the_borders()
    {
        world.AddFighter(Gang.Justice, 1.0f, walkSpeed: 3f);
        // A frame of 0.1 s is five fixed steps long, yet the camera moves by 3 * 0.02 = 0.06 and
        // not by five times that.
        world.scene.Frame(0.1f);
        Assert.Equal(3f * step, world.camera.x, 5);
        Assert.Equal(world.camera.x - 4f, world.camera.screenXBorder.X, 5);
    }

    [Fact]
    public void Without_the_auto_camera_the_camera_stays_but_the_player_is_not_pushed()
    {
        world.game.isAutoCamera = false;
        AvatarController p = world.AddFighter(Gang.Justice, 1.0f);
        world.Frames(1);
        Assert.Equal(0f, world.camera.x);
        Assert.Equal(1.0f, p.gameObject.position.X);
    }

    /// <summary>
    /// The walk border is half a unit inside the screen's left edge: -4 + 0.5 = -3.5. A player
    /// beyond it is moved onto it unless canLeaveScreen is set; one on it or to its right keeps its
    /// x.
    /// </summary>
    [Theory]
    [InlineData(-3.9f, false, -3.5f)]
    [InlineData(-3.9f, true, -3.9f)]
    [InlineData(-3.5f, false, -3.5f)]
    [InlineData(-1f, false, -1f)]
    public void A_player_left_of_the_walk_border_is_put_on_it(float x, bool canLeaveScreen, float expected)
    {
        AvatarController p = world.AddFighter(Gang.Justice, x, z: -2.5f);
        p.canLeaveScreen = canLeaveScreen;
        world.Frames(1);
        // The z given to AddFighter shows up as both Y and Z, and the push must change X alone.
        Assert.Equal(new Vector3(expected, -2.5f, -2.5f), p.gameObject.position);
    }

    [Fact]
    public void Enemies_neither_scroll_the_camera_nor_get_pushed()
    {
        // One enemy stands left of the walk border and the other inside the follow zone, so a
        // single frame covers both rules.
        AvatarController e = world.AddFighter(Gang.Crowfang, -3.9f);
        world.AddFighter(Gang.Crowfang, 1.0f);
        world.Frames(1);
        Assert.Equal(0f, world.camera.x);
        Assert.Equal(-3.9f, e.gameObject.position.X);
    }

    [Fact]
    public void Reaching_the_go_sign_hides_it()
    {
        Assert.NotNull(world.hud);
        world.game.OnStepClear();
        Assert.True(world.hud.isGoTipPlaying);
        // The sign stands 2.5 units before the step's end at 12, so at 9.5. A player at 9.4 leaves
        // it playing, and one exactly at 9.5 hides it.
        Assert.Equal(12f - 2.5f, world.hud.GetGoTipPosX());
        world.camera.SetX(6f);
        world.AddFighter(Gang.Justice, 9.4f);
        world.Frames(1);
        Assert.True(world.hud.isGoTipPlaying);
        world.AddFighter(Gang.Justice, 9.5f);
        world.Frames(1);
        Assert.False(world.hud.isGoTipPlaying);
    }
}
