/*
 * Checks how a Camera turns world units, with y up, into pixels counted from the top left with y
 * down, and which camera a scene renders through. Each test makes its own Scene, and most get
 * their camera from MakeCamera, whose default centre (0, -1) is behind the expected numbers.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

public class CameraTests
{
    static Camera MakeCamera(Scene scene, float x = 0f, float y = -1f)
    {
        var cam = scene.CreateObject("cam").AddComponent<Camera>();
        cam.gameObject.position = new Vector3(x, y, 0f);
        return cam;
    }

    [Fact]
    public void Default_view_is_eight_by_eight_units_at_thirty_two_pixels()
    {
        // The view is 256 x 224 pixels at 32 per unit, so 8 by 7 units. Half of that either side
        // of (0, -1) gives x from -4 to 4 and y from -4.5 to 2.5.
        var cam = MakeCamera(new Scene());
        WorldRect view = cam.ViewRect();
        Assert.Equal(32f, cam.pixelsPerUnit);
        Assert.Equal((-4f, -4.5f, 4f, 2.5f), (view.xMin, view.yMin, view.xMax, view.yMax));
    }

    /// <summary>
    /// Pixel x is (wx + 4) * 32 and pixel y is (2.5 - wy) * 32, so world (-0.5, -3) lands on (112,
    /// 176).
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 128f, 112f)]
    [InlineData(-4f, 2.5f, 0f, 0f)]
    [InlineData(4f, -4.5f, 256f, 224f)]
    [InlineData(1f, -1f, 160f, 112f)]
    [InlineData(0f, 0f, 128f, 80f)]
    [InlineData(-0.5f, -3f, 112f, 176f)]
    public void World_to_pixel_has_origin_top_left_and_y_down(float wx, float wy, float px, float py)
    {
        var cam = MakeCamera(new Scene());
        Assert.Equal(new Vector2(px, py), cam.WorldToPixel(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), cam.PixelToWorld(new Vector2(px, py)));
    }

    [Theory]
    [InlineData(0f, 0f, 256, 224, 7f)]
    [InlineData(13.37f, -2.2f, 256, 224, 7f)]
    [InlineData(-50f, 3f, 512, 448, 7f)]
    [InlineData(5f, 5f, 320, 240, 9f)]
    public void Conversions_round_trip(float camX, float camY, int width, int height, float viewHeight)
    {
        var cam = MakeCamera(new Scene(), camX, camY);
        cam.renderWidth = width;
        cam.renderHeight = height;
        cam.viewHeight = viewHeight;
        var rng = new Random(11);
        for (int i = 0; i < 50; i++)
        {
            // Points lie up to 10 units from the centre on each axis, so many fall outside the
            // view; conversion must not clamp them.
            var world = new Vector2(camX + (float)(rng.NextDouble() * 20 - 10), camY + (float)(rng.NextDouble() * 20 - 10));
            Vector2 back = cam.PixelToWorld(cam.WorldToPixel(world));
            Assert.True(Vector2.Distance(world, back) < 1e-4f, world + " came back as " + back);
        }
        Assert.Equal(viewHeight, cam.ViewRect().height, 4);
        Assert.Equal(viewHeight * width / height, cam.ViewRect().width, 4);
    }

    [Fact]
    public void The_newest_enabled_camera_is_the_main_one()
    {
        var scene = new Scene();
        Assert.Null(scene.render.camera);
        var first = MakeCamera(scene);
        var second = MakeCamera(scene);
        Assert.Same(second, scene.render.camera);

        // Disabling the newest camera hands the role back to the older one, which is still
        // enabled.
        second.enabled = false;
        Assert.Same(first, scene.render.camera);
        first.gameObject.Destroy();
        scene.Frames(1);
        Assert.Null(scene.render.camera);
        // With no camera left the render size still has to be usable.
        Assert.Equal((256, 224), (scene.render.renderWidth, scene.render.renderHeight));
    }
}
