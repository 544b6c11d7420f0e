/*
 * Checks the camera manager by itself in a small scene: the borders it derives from its position,
 * the colour looks, timed moves and shakes. The constructor builds a camera at x 0, y -1 and runs
 * one frame; the tests then call the manager and advance the scene to let tweens play. The
 * manager's inst and ScreenEffects.inst are static state, so the effects are reset before and
 * after a test and the manager's inst is cleared at the end.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The camera manager on a 512-pixel-wide view (16 world units) at y -1.</summary>
public sealed class CameraManagerTests : IDisposable
{
    readonly Scene scene = new("CameraTests");
    readonly CameraManager camera;

    public CameraManagerTests()
    {
        ScreenEffects.inst.Reset();
        // The object starts inactive so that renderWidth and cam are set before the manager is
        // switched on; activation and the first frame then already find a 512-pixel view.
        GameObject go = scene.CreateObject("Camera", active: false);
        go.position = new Vector3(0f, -1f, 0f);
        Camera cam = go.AddComponent<Camera>();
        cam.renderWidth = 512;
        camera = go.AddComponent<CameraManager>();
        camera.cam = cam;
        go.SetActive(true);
        scene.Frame(GameWorld.frame);
    }

    public void Dispose()
    {
        CameraManager.inst = null;
        ScreenEffects.inst.Reset();
    }

    [Fact]
    public void The_borders_follow_the_camera_while_the_width_stays()
    {
        // The borders derive from x 0, y -1 and a 16 by 7 view: half the width gives -8 to 8, the
        // walk borders lie 0.5 further in, and half the height gives -4.5 to 2.5. The follow range
        // reaches a tenth of the width, 1.6, to either side.
        Assert.Equal(16f, camera.width);
        Assert.Equal(7f, camera.height);
        Assert.Equal(new Vector2(-8f, 8f), camera.screenXBorder);
        Assert.Equal(new Vector2(-7.5f, 7.5f), camera.walkScreenXBorder);
        Assert.Equal(new Vector2(-4.5f, 2.5f), camera.screenYBorder);
        AssertNear(new Vector2(-1.6f, 1.6f), camera.moveXRange);

        camera.SetX(20f);

        // The x borders all shift by 20 with the camera, while the width and the camera's y stay
        // as they were.
        Assert.Equal(new Vector2(12f, 28f), camera.screenXBorder);
        Assert.Equal(new Vector2(12.5f, 27.5f), camera.walkScreenXBorder);
        AssertNear(new Vector2(18.4f, 21.6f), camera.moveXRange);
        Assert.Equal(16f, camera.width);
        Assert.Equal(-1f, camera.gameObject.position.Y);
    }

    /// <summary>
    /// Compares by distance because values such as 1.6 and 18.4 have no exact binary form, so exact
    /// equality could fail on rounding.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
    }

    /// <summary>
    /// A profile of -1 means that no profile is active. Only the plain colour look depends on bloom
    /// here: without it there is no profile, with it profile 0. The monochrome looks use 1 and 2
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(GameColorType.Colored, false, -1, ColorMode.Colored, false)]
    [InlineData(GameColorType.Colored, true, 0, ColorMode.Colored, true)]
    [InlineData(GameColorType.Monochrome, false, 1, ColorMode.Monochrome, false)]
    [InlineData(GameColorType.Monochrome, true, 1, ColorMode.Monochrome, true)]
    [InlineData(GameColorType.GreenMonochrome, false, 2, ColorMode.GreenMonochrome, false)]
    [InlineData(GameColorType.GreenMonochrome, true, 2, ColorMode.GreenMonochrome, true)]
    public void The_colour_mode_picks_its_look(GameColorType graphic, bool bloom, int profile, ColorMode mode, bool shownBloom)
    {
        camera.SetGraphicEffect(graphic, bloom, crt: true);

        Assert.Same(profile < 0 ? null : camera.graphicPostEffect[profile], camera.activeProfile);
        Assert.Equal(mode, ScreenEffects.inst.colorMode);
        Assert.Equal(shownBloom, ScreenEffects.inst.bloom);
        Assert.True(ScreenEffects.inst.crt);
        // Mode and bloom are written into the whole list of profiles, not just the active one.
        Assert.All(camera.postEffectProfiles, p => Assert.Equal(bloom, p.bloom));
        Assert.All(camera.postEffectProfiles, p => Assert.Equal(mode, p.colorMode));
    }

    [Fact]
    public void A_fade_keeps_the_colour_mode()
    {
        camera.SetGraphicEffect(GameColorType.GreenMonochrome, false, false);
        camera.CrossToDark(null, 4);
        scene.Frames(20);
        Assert.Equal(ColorMode.GreenMonochrome, ScreenEffects.inst.colorMode);
        // A fade above zero proves that the fade really ran, so the unchanged colour mode above
        // means something.
        Assert.True(ScreenEffects.inst.fade > 0f);
    }

    [Fact]
    public void Moving_to_its_own_x_finishes_at_once()
    {
        camera.SetX(3f);
        camera.MoveXTo(3f, 5f);
        // The distance is zero, so no tween is started, and the count is already zero without
        // running a frame.
        Assert.Equal(0, scene.tweens.count);
        Assert.Equal(3f, camera.x);
    }

    [Fact]
    public void Moving_takes_time_fixed_steps_per_unit_and_refreshes_the_borders()
    {
        camera.MoveXTo(4f, 5f); // 4 units at 5 steps each: 20 steps = 0.4 s
        scene.Frames(12);
        // Twelve frames bring the camera near the middle of the way. The border check that follows
        // shows the borders being refreshed during the move, not just at its end.
        Assert.InRange(camera.x, 1.5f, 2.5f);
        Assert.Equal(camera.x - 8f, camera.screenXBorder.X, 4);
        scene.Frames(13);
        Assert.Equal(4f, camera.x);
        Assert.Equal(new Vector2(-4f, 12f), camera.screenXBorder);
    }

    [Fact]
    public void A_shake_goes_down_and_up_and_settles_where_it_started()
    {
        camera.Shake();
        scene.Frames(1);
        // The shake begins downwards, so after one frame the camera is below its resting y of -1.
        // Once it is over the tween must be gone and y restored, or repeated shakes would shift
        // the camera.
        Assert.True(camera.gameObject.position.Y < -1f);
        scene.Frames(60);
        Assert.Equal(-1f, camera.gameObject.position.Y, 5);
        Assert.Equal(0, scene.tweens.count);
    }

    [Fact]
    public void An_endless_shake_settles_when_stopped()
    {
        camera.ShakeLoop();
        scene.Frames(100);
        // A looping shake does not end by itself: its tween is still there after 100 frames.
        // Stopping it must bring y back to -1 within five frames.
        Assert.NotEqual(0, scene.tweens.count);
        camera.StopShakeLoop();
        scene.Frames(5);
        Assert.Equal(-1f, camera.gameObject.position.Y, 5);
        Assert.Equal(0, scene.tweens.count);
    }
}
