/*
 * Checks when a SpriteRenderer is in the scene's render list, how SortSprites orders and filters
 * that list into a buffer supplied by the caller, and where a sprite lands in pixels and world
 * units. TestArt.Renderer supplies renderers that already have a sprite, since one without a
 * sprite is skipped when sorting. SortSprites returns how many entries it wrote, and only that
 * many of the buffer are to be read.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

public class SpriteRendererTests
{
    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void Leaves_the_render_world_when_switched_off_and_comes_back_last(string how)
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent");
        var r = parent.scene.CreateObject("r", parent).AddComponent<SpriteRenderer>();
        r.sprite = TestArt.Sprite();
        var other = TestArt.Renderer(scene, "other");
        Assert.Equal(new[] { r, other }, scene.render.sprites);

        switch (how)
        {
            case "disable component": r.enabled = false; break;
            case "deactivate object": r.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // Destroying stops the drawing at once, while the list is checked only after a frame
            // has run.
            default: r.gameObject.Destroy(); Assert.False(r.isDrawn); scene.Frames(1); break;
        }
        Assert.Equal(new[] { other }, scene.render.sprites);
        if (how == "destroy") return;

        // Turning on all three undoes whichever one was switched off. The renderer then registers
        // anew, so it comes after \"other\" although it was created first.
        r.enabled = true;
        r.gameObject.SetActive(true);
        parent.SetActive(true);
        Assert.Equal(new[] { other, r }, scene.render.sprites);
    }

    [Fact]
    public void Inactive_at_creation_is_never_registered()
    {
        var scene = new Scene();
        var go = scene.CreateObject("off", active: false);
        go.AddComponent<SpriteRenderer>();
        Assert.Empty(scene.render.sprites);
    }

    [Fact]
    public void Sorts_by_layer_then_order_then_registration_and_skips_what_is_not_drawn()
    {
        var scene = new Scene();
        var a = TestArt.Renderer(scene, "a", SortingLayers.Default, 0);
        var b = TestArt.Renderer(scene, "b", SortingLayers.Background, 5);
        var c = TestArt.Renderer(scene, "c", SortingLayers.Default, -1);
        var hidden = TestArt.Renderer(scene, "hidden");
        hidden.isVisible = false;
        var d = TestArt.Renderer(scene, "d", SortingLayers.Default, 0);
        var blank = TestArt.Renderer(scene, "blank");
        blank.sprite = null;
        var e = TestArt.Renderer(scene, "e", SortingLayers.Effect, -100);
        var f = TestArt.Renderer(scene, "f", SortingLayers.Background, 5);

        var buffer = new SpriteRenderer[16];
        int n = scene.render.SortSprites(buffer);

        // b and f tie on layer and order and keep their registration order, as do a and d. c goes
        // ahead of a with order -1, while e stays last despite -100 because the layer is compared
        // first.
        Assert.Equal(new[] { b, f, c, a, d, e }, buffer[..n]);
    }

    [Fact]
    public void Sorting_allocates_nothing()
    {
        var scene = new Scene();
        var rng = new Random(3);
        for (int i = 0; i < 200; i++) TestArt.Renderer(scene, "r", rng.Next(4), rng.Next(-50, 50));
        var buffer = new SpriteRenderer[256];
        // One sort before measuring keeps first-use allocations out of the count.
        scene.render.SortSprites(buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) scene.render.SortSprites(buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_full_buffer_draws_the_first_renderers_and_warns_once()
    {
        var scene = new Scene();
        for (int i = 0; i < 5; i++) TestArt.Renderer(scene, "r" + i);
        using var log = new LogCapture();
        var buffer = new SpriteRenderer[3];
        // Five renderers meet a buffer of three: the result is cut to the buffer's length instead
        // of throwing, and the second call adds no second warning.
        Assert.Equal(3, scene.render.SortSprites(buffer));
        Assert.Equal(3, scene.render.SortSprites(buffer));
        Assert.Single(log.lines, l => l.Contains("full", StringComparison.Ordinal));
    }

    [Fact]
    public void Camera_culling_mask_filters_layers()
    {
        var scene = new Scene();
        var cam = scene.CreateObject("cam").AddComponent<Camera>();
        var back = TestArt.Renderer(scene, "back", SortingLayers.Background);
        TestArt.Renderer(scene, "main", SortingLayers.Default);
        var buffer = new SpriteRenderer[4];

        // The mask has one bit per layer number, so this lets through the background alone.
        cam.cullingMask = 1 << SortingLayers.Background;
        Assert.Equal(1, scene.render.SortSprites(buffer));
        Assert.Same(back, buffer[0]);

        cam.cullingMask = Camera.drawNothing;
        Assert.Equal(0, scene.render.SortSprites(buffer));
    }

    // A 16 x 32 sprite at world (1, -1), which the default camera at (0, -1) puts at pixel (160, 112).
    [Theory]
    [InlineData(8f, 32f, false, 1f, 152f, 80f, 16f)]
    [InlineData(4f, 32f, false, 1f, 156f, 80f, 16f)]
    [InlineData(4f, 32f, true, 1f, 148f, 80f, 16f)]
    [InlineData(4f, 32f, false, -1f, 148f, 80f, 16f)]
    [InlineData(4f, 32f, true, -1f, 156f, 80f, 16f)]
    [InlineData(4f, 32f, false, 2f, 152f, 48f, 32f)]
    public void Pixel_rect_places_the_pivot_on_the_position(float pivotX, float pivotY, bool flipX, float scale,
        float x, float y, float width)
    {
        var scene = new Scene();
        var cam = scene.CreateObject("cam").AddComponent<Camera>();
        cam.gameObject.position = new Vector3(0f, -1f, 0f);
        var r = TestArt.Renderer(scene);
        r.sprite = TestArt.Sprite(16, 32, new Vector2(pivotX, pivotY));
        r.flipX = flipX;
        r.gameObject.position = new Vector3(1f, -1f, 0f);
        // Only x takes the sign, so a negative scale mirrors the sprite left to right and never
        // turns it upside down.
        r.gameObject.localScale = new Vector3(scale, MathF.Abs(scale), 1f);

        PixelRect rect = r.GetPixelRect(cam);

        // The pivot counts in pixels from the sprite's top left. Pivot (4, 32) puts the left edge
        // at 160 - 4 = 156 and the top at 112 - 32 = 80. Mirrored, the pivot is 16 - 4 = 12 from
        // the left, giving 148. At scale 2 a pivot of 4 becomes 8 and the height 64, giving (152,
        // 48).
        Assert.Equal((x, y, width, 32f * MathF.Abs(scale)), (rect.x, rect.y, rect.width, rect.height));
        // A flip and a negative scale cancel out, hence the exclusive or.
        Assert.Equal(flipX ^ (scale < 0f), r.drawFlipX);
    }

    [Fact]
    public void World_bounds_match_the_pixel_rect()
    {
        var scene = new Scene();
        var cam = scene.CreateObject("cam").AddComponent<Camera>();
        var r = TestArt.Renderer(scene);
        r.sprite = TestArt.Sprite(16, 32, new Vector2(8f, 32f));
        r.gameObject.position = new Vector3(2f, 0.5f, 0f);

        WorldRect b = r.GetWorldBounds();
        PixelRect p = r.GetPixelRect(cam);

        // At 32 pixels per unit the sprite is 0.5 by 1. Its pivot is at the bottom centre, so x
        // starts at 2 - 0.25 = 1.75 and y at the position itself.
        Assert.Equal((1.75f, 0.5f, 0.5f, 1f), (b.x, b.y, b.width, b.height));
        // World y goes up and pixel y down, so the rect's top left corner is xMin with yMax.
        Assert.Equal(cam.WorldToPixel(new Vector2(b.xMin, b.yMax)), p.position);
    }

    [Fact]
    public void Sorting_layer_names_map_to_numbers()
    {
        var scene = new Scene();
        var r = TestArt.Renderer(scene);
        r.sortingLayerName = "Foreground";
        Assert.Equal(SortingLayers.Foreground, r.sortingLayer);
        using var log = new LogCapture();
        r.sortingLayerName = "NoSuchLayer";
        r.sortingLayerName = "NoSuchLayer";
        // An unknown name replaces the earlier Foreground with Default instead of leaving it, and
        // repeating the name logs nothing more.
        Assert.Equal(SortingLayers.Default, r.sortingLayer);
        Assert.Single(log.lines);
    }
}
