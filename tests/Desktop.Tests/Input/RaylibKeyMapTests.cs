/*
 * Checks the tables that tie raylib's keys and pad buttons to the engine's codes, plus two small
 * input calculations. The key tests compare RaylibKeyMap.keys in both directions, from engine code
 * to raylib key and back, using the two exception lists for what is left out on purpose. A new key
 * in either enum therefore fails a test until it is mapped or listed as an exception. The rest
 * covers the pad button table, the choice between two pads' axes and the change from window to
 * game pixels. No window is opened.
 */
using System.Numerics;
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop.Tests;

public class RaylibKeyMapTests
{
    // Keys a desktop keyboard has no raylib code for (AltGr arrives as right Alt).
    static readonly KeyCode[] unreportable = { KeyCode.None, KeyCode.Clear, KeyCode.F13, KeyCode.F14, KeyCode.F15, KeyCode.AltGr };
    // Raylib's keys of phones and remotes.
    static readonly KeyboardKey[] notOnADesktop =
        { KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown };

    [Fact]
    public void Every_keyboard_code_that_Raylib_can_report_is_mapped()
    {
        var mapped = RaylibKeyMap.keys.Select(k => k.code).ToHashSet();
        // Codes from Mouse0 upwards are left out by the comparison, so this relies on keyboard
        // codes being numbered below it.
        var missing = KeyCodes.all
            .Where(c => c < KeyCode.Mouse0 && !unreportable.Contains(c) && !mapped.Contains(c))
            .ToList();
        Assert.True(missing.Count == 0, "unmapped: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_Raylib_desktop_key_reaches_the_game()
    {
        var used = RaylibKeyMap.keys.Select(k => k.key).ToHashSet();
        // The same check from raylib's side: a key must be read by some code or be listed in
        // notOnADesktop.
        var missing = Enum.GetValues<KeyboardKey>().Where(k => !notOnADesktop.Contains(k) && !used.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "raylib keys nobody reads: " + string.Join(", ", missing));
    }

    [Fact]
    public void Each_code_is_read_from_one_key_and_only_the_super_keys_are_shared()
    {
        // Equal counts mean no code appears twice. The grouping below looks at the reverse case,
        // one raylib key feeding several codes, and sorts the result so the table's order doesn't
        // matter.
        Assert.Equal(RaylibKeyMap.keys.Length, RaylibKeyMap.keys.Select(k => k.code).Distinct().Count());
        var shared = RaylibKeyMap.keys.GroupBy(k => k.key).Where(g => g.Count() > 1).Select(g => g.Key).OrderBy(k => k);
        Assert.Equal(new[] { KeyboardKey.LeftSuper, KeyboardKey.RightSuper }, shared);
    }

    [Theory]
    [InlineData(KeyCode.J, KeyboardKey.J)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.Keypad3, KeyboardKey.Kp3)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.KeypadEnter, KeyboardKey.KpEnter)]
    [InlineData(KeyCode.BackQuote, KeyboardKey.Grave)]
    [InlineData(KeyCode.RightControl, KeyboardKey.RightControl)]
    public void Keys_land_on_their_namesakes(KeyCode code, KeyboardKey key) =>
        Assert.Contains((code, key), RaylibKeyMap.keys);

    [Fact]
    public void Pad_buttons_are_distinct_and_fit_the_engine_table()
    {
        // A duplicate would make one physical button report as two, and a table longer than
        // buttonsPerPad would not fit a pad's range of codes. Index 0 is pinned to the lower face
        // button.
        Assert.Equal(PadLayout.buttons.Length, PadLayout.buttons.Distinct().Count());
        Assert.True(PadLayout.buttons.Length <= KeyCodes.buttonsPerPad);
        Assert.Equal(GamepadButton.RightFaceDown, PadLayout.buttons[0]);
        Assert.DoesNotContain(GamepadButton.Unknown, PadLayout.buttons);
    }

    [Theory]
    [InlineData(0.2f, -0.7f, -0.7f)]
    [InlineData(-0.9f, 0.3f, -0.9f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, -0.5f, 0.5f)]   // a tie keeps the first pad's
    public void The_any_pad_axis_follows_the_pad_pushed_furthest(float first, float second, float expected) =>
        Assert.Equal(expected, PadAxes.Stronger(first, second));

    [Fact]
    public void The_mouse_is_read_in_game_image_pixels()
    {
        // A 1000x672 window holds the 256x224 image at scale 3, 768 wide, which leaves bars of
        // (1000 - 768) / 2 = 116 at the sides. So x 500 becomes (500 - 116) / 3 = 128, and a point
        // in the left bar comes out negative instead of being clamped to 0.
        var viewport = new GameViewport { box = Letterbox.Fit(1000, 672, 256, 224) };
        Assert.Equal(new Vector2(0f, 0f), viewport.ToGamePixels(new Vector2(116f, 0f)));
        Assert.Equal(new Vector2(128f, 112f), viewport.ToGamePixels(new Vector2(500f, 336f)));
        Assert.True(viewport.ToGamePixels(new Vector2(10f, 10f)).X < 0f);
    }
}
