/*
 * Checks the UI elements of a scene: alpha inherited through groups, placement and fill of
 * rectangles, drawing order, number text and button clicks. Each test makes its elements with Make
 * in a new scene and reads the computed properties directly. Only the button test runs frames,
 * since a click has to travel from the input device through Input to the button. That test also
 * touches static input state and must put it back.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

public class UiTests
{
    readonly Scene scene = new();

    /// <summary>
    /// Gives each element an object of its own, because the parent chain of objects is what alphas
    /// and rectangles are worked out from.
    /// </summary>
    T Make<T>(string name, GameObject? parent = null) where T : Component, new() =>
        scene.CreateObject(name, parent).AddComponent<T>();

    /// <summary>
    /// The first case is 0.5 * 0.5 * 0.8 = 0.2. With the inner group disabled its factor drops out,
    /// giving 0.5 * 0.8 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.8f, true, 0.2f)]
    [InlineData(1f, 1f, 1f, true, 1f)]
    [InlineData(0.5f, 0.5f, 0.8f, false, 0.4f)] // the inner group switched off
    [InlineData(2f, 0.5f, 1f, true, 0.5f)]       // alphas are clamped to 0..1
    [InlineData(0f, 1f, 1f, true, 0f)]
    public void Group_alphas_multiply_down_the_hierarchy(float outer, float inner, float own, bool innerOn, float expected)
    {
        var outerGroup = Make<UiGroup>("hud");
        outerGroup.alpha = outer;
        var innerGroup = Make<UiGroup>("panel", outerGroup.gameObject);
        innerGroup.alpha = inner;
        innerGroup.enabled = innerOn;
        var text = Make<UiText>("score", innerGroup.gameObject);
        text.alpha = own;

        Assert.Equal(expected, text.effectiveAlpha, 5);
        // An element whose combined alpha is 0 counts as not drawn, even though it is still
        // visible and enabled.
        Assert.Equal(expected > 0f, text.isDrawn);
    }

    [Fact]
    public void A_group_on_the_elements_own_object_counts()
    {
        var image = Make<UiImage>("bar");
        image.gameObject.AddComponent<UiGroup>().alpha = 0.25f;
        Assert.Equal(0.25f, image.effectiveAlpha);
    }

    [Fact]
    public void Rects_hang_from_the_parent_element_or_the_screen()
    {
        var panel = Make<UiImage>("panel");
        panel.size = new Vector2(100, 20);
        panel.anchor = new Vector2(0.5f, 0f);
        panel.pivot = new Vector2(0.5f, 0f);
        panel.pixelPosition = new Vector2(0, 8);
        var corner = Make<UiImage>("corner", panel.gameObject);
        corner.size = new Vector2(10, 10);
        corner.anchor = corner.pivot = Vector2.One;
        corner.pixelPosition = new Vector2(-2, -2);
        // Its parent object has no UI element, so it hangs from the screen, and with no size set
        // it takes the sprite's 12 by 6.
        var plain = Make<UiImage>("plain", scene.CreateObject("not ui"));
        plain.sprite = TestArt.Sprite(12, 6);

        // The anchor is a point in the parent and the pivot the point of the element put there,
        // shifted by pixelPosition. The panel starts at half the 256 pixel screen less half its
        // own width, 128 - 50 = 78. The corner's x is 78 + 100 - 10 - 2 = 166 and its y is 8 + 20
        // - 10 - 2 = 16.
        Assert.Equal((78f, 8f, 100f, 20f), Tuple(panel.rect));
        Assert.Equal((166f, 16f, 10f, 10f), Tuple(corner.rect));
        Assert.Equal((0f, 0f, 12f, 6f), Tuple(plain.rect));
    }

    [Fact]
    public void Fill_cuts_a_bar_from_the_right()
    {
        var bar = Make<UiImage>("life");
        bar.size = new Vector2(40, 4);
        bar.fill = 0.25f;
        Assert.Equal((0f, 0f, 10f, 4f), Tuple(bar.filledRect));
        // A fill above 1 is clamped, so the bar stays at its full 40 pixels.
        bar.fill = 3f;
        Assert.Equal(40f, bar.filledRect.width);
    }

    static (float, float, float, float) Tuple(PixelRect r) => (r.x, r.y, r.width, r.height);

    [Fact]
    public void Ui_sorts_by_order_then_registration_and_skips_hidden_ones()
    {
        var a = Make<UiText>("a");
        var b = Make<UiImage>("b");
        b.sortingOrder = -1;
        var hidden = Make<UiText>("hidden");
        hidden.isVisible = false;
        var faded = Make<UiText>("faded");
        faded.alpha = 0f;
        var c = Make<UiText>("c");
        var off = Make<UiText>("off");
        off.enabled = false;

        var buffer = new UiElement[8];
        int n = scene.render.SortUi(buffer);

        // b comes first by its lower order; a and c share an order and keep the one they were made
        // in. The buffer is larger than needed, so only the first n entries count.
        Assert.Equal(new UiElement[] { b, a, c }, buffer[..n]);
        // Six elements were made. Disabling one takes it off the list, while the hidden and the
        // faded one stay listed and are left out only by the sort.
        Assert.Equal(5, scene.render.ui.Count);
        // Measured on the second sort, so anything set up once by the first call does not count.
        // Sorting runs for each drawn frame and must not feed the garbage collector.
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.render.SortUi(buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Set_number_makes_a_new_string_only_when_the_number_changes()
    {
        var text = Make<UiText>("score");
        text.SetNumber(7, 3);
        string first = text.text;
        text.SetNumber(7, 3);
        // Compares references, not text: an unchanged number must return the very same string.
        Assert.Same(first, text.text);
        Assert.Equal("007", first);
        // The second argument is a minimum number of digits: 7 is padded to "007", but 12345 is
        // not cut.
        text.SetNumber(12345, 3);
        Assert.Equal("12345", text.text);
        text.SetNumber(0);
        Assert.Equal("0", text.text);
    }

    [Theory]
    [InlineData(30f, 14f, true, true, 1)]   // inside
    [InlineData(19f, 14f, true, true, 0)]   // left of it
    [InlineData(60f, 14f, true, true, 0)]   // right of it
    [InlineData(30f, 14f, false, true, 0)]  // hidden
    [InlineData(30f, 14f, true, false, 0)]  // the mouse moved in, but no press
    public void A_button_is_clicked_by_a_left_press_inside_its_drawn_element(float x, float y, bool visible, bool press, int clicks)
    {
        var device = new FakeInputDevice();
        // Input is static and outlives the test, so it is reset before use and again in the
        // finally block, even when an assert fails.
        Engine.Input.Reset();
        Engine.Input.backend = device;
        Engine.Input.AttachTo(scene);
        try
        {
            var label = Make<UiText>("button");
            label.pixelPosition = new Vector2(20f, 10f);
            // The element covers x from 20 up to 60 and y from 10 up to 18. The right edge lies
            // outside, so x = 60 misses.
            label.size = new Vector2(40f, 8f);
            label.isVisible = visible;
            int n = 0;
            label.gameObject.AddComponent<UiButton>().onClick = () => n++;
            device.MoveMouse(new Vector2(x, y));
            if (press) device.Tap(KeyCode.Mouse0);
            // Running three frames also shows that one tap counts as one click, not one for each
            // frame.
            for (int f = 0; f < 3; f++) scene.Frame(1 / 60f);
            Assert.Equal(clicks, n);
        }
        finally { Engine.Input.Reset(); }
    }
}
