/*
 * Tests the small components that dress a stage: scrollers that shift a sprite's texture offset,
 * components that flip or pick sprites at random, and one that stretches a sprite to the camera's
 * width. Art makes a renderer, a test attaches a component and sets its fields, and running frames
 * or fixed steps lets it act on the renderer. The fields are set before the first frame, since the
 * random ones make their choice then. App is shared between tests, so it is reset before and
 * after.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Looks;

/// <summary>Scenery that scrolls its picture or varies at the start of a stage.</summary>
public sealed class SceneryTests : IDisposable
{
    readonly Scene scene = new("Scenery");
    readonly LogCapture log = new();
    readonly Sprite wide = new(new IndexedImage("wide", 128, 16), "wide");

    public SceneryTests() => App.Reset(7);

    public void Dispose()
    {
        log.Dispose();
        App.Reset();
    }

    SpriteRenderer Art(string name = "art", Sprite? sprite = null)
    {
        SpriteRenderer r = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        r.sprite = sprite ?? wide;
        return r;
    }

    [Fact]
    public void A_sprite_scroller_moves_the_picture_by_its_speed_every_fixed_step_and_not_while_paused()
    {
        SpriteRenderer r = Art();
        r.gameObject.AddComponent<SpriteScroller>().speed = new Vector2(0.25f, -0.125f);
        // Three steps of 0.25 and -0.125 give 0.75 and -0.375. These fractions are exact in
        // binary, so plain equality works.
        scene.FixedSteps(3);
        Assert.Equal(new Vector2(0.75f, -0.375f), r.textureOffset);

        scene.time.timeScale = 0f;
        scene.Frames(20);
        Assert.Equal(new Vector2(0.75f, -0.375f), r.textureOffset);
    }

    /// <summary>The offset applied at each tick, frame by frame.</summary>
    List<float> Applied(UVScrollerR s, SpriteRenderer r, int frames)
    {
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            // Runs one frame before reading, so the first entry is the offset after the first
            // frame and not the starting offset.
            scene.Frame(TestClock.frame);
            seen.Add(r.textureOffset.X);
        }
        return seen;
    }

    [Theory]
    // An offset that reaches 1 is applied as 1 for that tick, then set back by 1.
    [InlineData(0.25f, 1, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.25f, 0.5f })]
    [InlineData(0.5f, 1, new[] { 0.5f, 1f, 0.5f, 1f })]
    [InlineData(0.4f, 1, new[] { 0.4f, 0.8f, 1.2f, 0.6f, 1f })]
    // Ticks two frames apart: each applied value shows for two frames.
    [InlineData(0.25f, 2, new[] { 0.25f, 0.25f, 0.5f, 0.5f, 0.75f, 0.75f, 1f, 1f, 0.25f })]
    public void A_uv_scroller_ticks_every_few_frames_and_sets_an_offset_of_one_or_more_back_by_one(float step, int delay, float[] applied)
    {
        SpriteRenderer r = Art();
        UVScrollerR s = r.gameObject.AddComponent<UVScrollerR>();
        s.scrollX = step;
        s.scrollY = 0f;
        s.frameDelay = delay;

        // With a step of 0.4 the third tick shows 1.2. One is then taken off instead of restarting
        // at zero, so the next tick gives 0.2 + 0.4 = 0.6 and the one after it 1.
        List<float> seen = Applied(s, r, applied.Length);

        Assert.Equal(applied.Length, seen.Count);
        for (int i = 0; i < applied.Length; i++) Assert.True(MathF.Abs(applied[i] - seen[i]) < 1e-5f, "frame " + i + ": " + string.Join(", ", seen));
    }

    [Fact]
    public void A_random_uv_scroller_wanders_within_its_bounds()
    {
        SpriteRenderer r = Art();
        UVScrollerR s = r.gameObject.AddComponent<UVScrollerR>();
        s.random = true;
        s.scrollX = 0.1f; s.scrollY = 0.05f;
        s.maxRandomXoffset = 0.3f; s.maxRandomYoffset = 0.2f;
        var xs = new HashSet<float>();
        for (int i = 0; i < 300; i++)
        {
            scene.Frame(TestClock.frame);
            Vector2 o = r.textureOffset;
            // The offset may touch either end of its range; the small margin at the top covers
            // rounding from repeated additions.
            Assert.InRange(o.X, 0f, 0.3f + 1e-5f);
            Assert.InRange(o.Y, 0f, 0.2f + 1e-5f);
            // Rounding to three decimals keeps float noise from counting as separate positions, so
            // the check for at least three values below detects a walk that is stuck.
            xs.Add(MathF.Round(o.X, 3));
        }
        Assert.True(xs.Count >= 3, "the walk stood still: " + string.Join(", ", xs));
    }

    [Fact]
    public void A_uv_scroller_stands_still_while_paused_and_scrolls_only_the_sprite_picture()
    {
        SpriteRenderer r = Art();
        UVScrollerR s = r.gameObject.AddComponent<UVScrollerR>();
        s.scrollX = 0.1f;
        scene.Frames(2);
        scene.time.timeScale = 0f;
        // Taken after the time scale is zero but before another frame runs, so it is the offset
        // that the pause has to hold.
        Vector2 held = r.textureOffset;
        scene.Frames(10);
        Assert.Equal(held, r.textureOffset);

        SpriteRenderer other = Art("bumps");
        UVScrollerR bumps = other.gameObject.AddComponent<UVScrollerR>();
        bumps.uvTextureID = TextureType.SpecularTexture;
        bumps.uvMaterialID = 3;
        // Time must run again, or the pause alone would explain why the offset stays zero.
        scene.time.timeScale = 1f;
        scene.Frames(3);
        Assert.Equal(Vector2.Zero, other.textureOffset);
        // A texture other than the sprite's picture is not scrolled: the name resolves to
        // _BumpMap, the material index falls from 3 to 0 and a log line names the texture.
        Assert.Equal("_BumpMap", bumps.uvTextureType);
        Assert.Equal(0, bumps.uvMaterialID);
        Assert.Contains(log.lines, l => l.Contains("'_BumpMap'"));
    }

    [Fact]
    public void A_uv_scroller_without_a_renderer_does_nothing()
    {
        UVScrollerR s = scene.CreateObject("bare").AddComponent<UVScrollerR>();
        scene.Frames(3);
        // With no renderer on the object the frames must pass without an exception and the
        // scroller must not advance its own offset.
        Assert.Equal(0f, s.xOffset);
    }

    [Fact]
    public void Random_flips_turn_about_half_the_listed_sprites_on_the_axes_asked_for()
    {
        var targets = new SpriteRenderer?[40];
        for (int i = 0; i < targets.Length; i++) targets[i] = Art("bin" + i);
        RandomFlip flip = scene.CreateObject("flips").AddComponent<RandomFlip>();
        flip.x = true;
        flip.targets = targets;
        scene.Frames(1);

        int flipped = targets.Count(t => t!.flipX);
        // About 20 of 40 are expected to flip. The standard deviation is about 3.2, so a range of
        // 10 to 30 leaves roughly three deviations on either side while still catching a flip that
        // is nearly constant.
        Assert.InRange(flipped, 10, 30);
        Assert.DoesNotContain(targets, t => t!.flipY);
    }

    [Fact]
    public void Without_a_list_random_flip_and_random_sprite_vary_their_own_sprite()
    {
        var a = new Sprite(new IndexedImage("a", 4, 4), "a");
        var b = new Sprite(new IndexedImage("b", 4, 4), "b");
        int flips = 0, picks = 0;
        for (int i = 0; i < 40; i++)
        {
            // A fresh prop is made in each round and given its own frame, so its start-up choice
            // is made before it is counted.
            SpriteRenderer r = Art("prop" + i);
            r.gameObject.AddComponent<RandomFlip>().y = true;
            r.gameObject.AddComponent<RandomSprite>().sprites = new Sprite?[] { a, b };
            scene.Frames(1);
            // Without a target list the component takes the renderer on its own object as its
            // target.
            Assert.Same(r, r.GetComponent<RandomFlip>()!.target);
            Assert.False(r.flipX);
            if (r.flipY) flips++;
            if (r.sprite == b) picks++;
            Assert.True(r.sprite == a || r.sprite == b);
        }
        Assert.InRange(flips, 10, 30);
        Assert.InRange(picks, 10, 30);
    }

    [Fact]
    public void A_random_sprite_with_no_pictures_leaves_its_targets_alone()
    {
        SpriteRenderer r = Art();
        RandomSprite pick = scene.CreateObject("picks").AddComponent<RandomSprite>();
        // The null entry also checks that a gap in the target list does no harm.
        pick.targets = new SpriteRenderer?[] { r, null };
        scene.Frames(1);
        Assert.Same(wide, r.sprite);
    }

    [Theory]
    // A sprite of 128 pixels is 4 units; the camera shows 8 x 7 at 256 x 224, 14 x 7 at 512 x 256.
    [InlineData(256, 224, true, 2f)]
    [InlineData(512, 256, true, 3.5f)]
    [InlineData(256, 224, false, 1f)]
    public void A_screen_sprite_takes_the_width_the_camera_shows_and_keeps_its_height(int w, int h, bool asScreen, float scaleX)
    {
        Camera cam = scene.CreateObject("cam").AddComponent<Camera>();
        cam.renderWidth = w;
        cam.renderHeight = h;
        SpriteRenderer r = Art();
        ScreenSprite s = r.gameObject.AddComponent<ScreenSprite>();
        s.isWidthAsScreen = asScreen;
        scene.Frames(1);
        // The scale is the view's width divided by the sprite's 4 units: 8 / 4 = 2 and 14 / 4 =
        // 3.5. With the flag off it stays at 1, and the height is not scaled in any case.
        Assert.Equal(new Vector3(scaleX, 1f, 1f), r.gameObject.localScale);
        // One assert serves both settings: a stretched sprite already has the view's width, while
        // an unstretched one is 4 wide and is multiplied by the same ratio, as in 4 * (8 / 4) = 8.
        Assert.Equal(cam.viewWidth, r.GetWorldBounds().width * (asScreen ? 1f : cam.viewWidth / 4f), 3);
    }
}
