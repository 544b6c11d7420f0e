/*
 * Drives a flip-book by hand, one fixed step per frame, and checks the sprite and colour its image
 * shows. The constructor leaves the object inactive, so each test sets its pictures first and then
 * activates it, which starts the loop. Steps moves the loop on; Stop, a second activation or a
 * zero time scale then interrupts it.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The flip-book: how long each picture is held, the colours after the sprites, and
/// stopping, restarting and pausing.</summary>
public sealed class UiAnimTests : IDisposable
{
    readonly Scene scene = new("Flip");
    readonly UiImage image;
    readonly UiAnim anim;
    readonly Sprite a = new(new IndexedImage("a", 4, 2)), b = new(new IndexedImage("b", 6, 3));
    static readonly UiMaterial red = new("Red", new Color32(255, 0, 0, 255)), blue = new("Blue", new Color32(0, 0, 255, 255));

    public UiAnimTests()
    {
        // Made inactive because activation starts the loop: the tests expect the first sprite as
        // soon as SetActive(true) returns, so the frames must be in place by then.
        GameObject go = scene.CreateObject("Flip", active: false);
        image = go.AddComponent<UiImage>();
        anim = go.AddComponent<UiAnim>();
        anim.aniImage = image;
    }

    public void Dispose() { }

    /// <summary>Runs frames one fixed step long, so each frame ends one wait.</summary>
    void Steps(int n)
    {
        for (int i = 0; i < n; i++) scene.Frame(GameTime.fixedDeltaTime);
    }

    /// <summary>
    /// The hold in steps is (frame + 1) / 2 in whole numbers: 3 gives 2 and 5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Each_sprite_is_held_for_half_its_hold_count_of_steps_rounded_up(int frame, int held)
    {
        anim.frame = frame;
        anim.animFrames = new Sprite?[] { a, b };
        anim.gameObject.SetActive(true);
        Assert.Same(a, image.sprite);
        // Stops one step short of the change, to catch a hold that is too short; with a hold of 1
        // this runs no frame at all.
        Steps(held - 1);
        Assert.Same(a, image.sprite);
        Steps(1);
        Assert.Same(b, image.sprite);
        // The image takes the size of the new sprite, here b's 6 by 3 in place of a's 4 by 2.
        Assert.Equal(new System.Numerics.Vector2(6, 3), image.size);
        Steps(held);
        Assert.Same(a, image.sprite);
    }

    [Fact]
    public void Materials_follow_the_sprites_and_an_empty_entry_is_the_plain_look()
    {
        // A hold count of 2 lasts one step, so a takes the first step and each material one after
        // it: red, plain white for the null, then blue.
        anim.frame = anim.matFrame = 2;
        anim.animFrames = new Sprite?[] { a };
        anim.matFrames = new UiMaterial?[] { red, null, blue };
        anim.gameObject.SetActive(true);
        Steps(1);
        Assert.Equal(red.color, image.color);
        Steps(1);
        Assert.Equal(Color32.white, image.color);
        Steps(1);
        Assert.Equal(blue.color, image.color);
    }

    [Fact]
    public void Stop_freezes_the_first_picture_and_ends_the_loop()
    {
        anim.frame = 2;
        anim.animFrames = new Sprite?[] { a, b };
        anim.matFrames = new UiMaterial?[] { red, blue };
        anim.gameObject.SetActive(true);
        Steps(1);
        // One step has already brought up b, so Stop itself must put a back, together with the
        // first material.
        anim.Stop();
        Assert.Same(a, image.sprite);
        Assert.Equal(red.color, image.color);
        // A loop still running would change its picture within these ten steps.
        Steps(10);
        Assert.Same(a, image.sprite);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void Stop_with_no_sprites_keeps_the_sprite_and_resets_the_material()
    {
        image.sprite = b;
        anim.matFrames = new UiMaterial?[] { red, blue };
        anim.gameObject.SetActive(true);
        // Three steps move the loop on through the materials; Stop must return to red from
        // wherever it stands, and has no first sprite to put in place of b.
        Steps(3);
        anim.Stop();
        Assert.Same(b, image.sprite);
        Assert.Equal(red.color, image.color);
    }

    [Fact]
    public void Activated_again_it_restarts_from_the_first_sprite_and_a_pause_freezes_it()
    {
        anim.frame = 2;
        anim.animFrames = new Sprite?[] { a, b };
        anim.gameObject.SetActive(true);
        Steps(1);
        Assert.Same(b, image.sprite);
        anim.gameObject.SetActive(false);
        anim.gameObject.SetActive(true);
        Assert.Same(a, image.sprite);
        scene.time.timeScale = 0f;
        // Half a second of frames, many times the one-step hold, so only the zero time scale can
        // keep a on show.
        for (int i = 0; i < 30; i++) scene.Frame(1f / 60f);
        Assert.Same(a, image.sprite);
    }
}
