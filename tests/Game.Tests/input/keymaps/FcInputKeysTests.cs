/*
 * Checks how a key map is filled, moved to another pad, bound to axes and changed key by key. A
 * map holds public fields and also answers GetKey, and the two can differ: the fills and
 * PlusJoystick bring both up to date, while SetKey on the component shows in GetKey after a reload
 * from text. Slots count from 0 and pads from 1, so slot 2 uses Joystick3 buttons.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class FcInputKeysTests
{
    /// <summary>
    /// Pad 8 wraps round to pad 1 and the button number stays. Codes without a pad number, such as
    /// JoystickButton5 and J, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Joystick3Button2, KeyCode.Joystick4Button2)]
    [InlineData(KeyCode.Joystick8Button2, KeyCode.Joystick1Button2)]
    [InlineData(KeyCode.Joystick8Button5, KeyCode.Joystick1Button5)]
    [InlineData(KeyCode.Joystick1Button19, KeyCode.Joystick2Button19)]
    [InlineData(KeyCode.JoystickButton5, KeyCode.JoystickButton5)]
    [InlineData(KeyCode.J, KeyCode.J)]
    public void Plus_key_moves_a_pad_button_to_the_next_pad(KeyCode code, KeyCode expected)
    {
        Assert.Equal(expected, FcInputKeys.PlusKey(code));
    }

    [Fact]
    public void Plus_joystick_moves_the_six_buttons_but_not_the_directions()
    {
        var keys = new FcInputKeys();
        keys.FillKeyWithJoystick(2);
        // A pad button that PlusKey would move to pad 4, so finding it unchanged shows that
        // directions are skipped.
        keys.up = KeyCode.Joystick3Button13;
        keys.PlusJoystick();
        Assert.Equal((KeyCode.Joystick4Button0, KeyCode.Joystick4Button1, KeyCode.Joystick4Button2, KeyCode.Joystick4Button3),
            (keys.a, keys.b, keys.turboA, keys.turboB));
        Assert.Equal((KeyCode.Joystick4Button6, KeyCode.Joystick4Button7), (keys.select, keys.start));
        Assert.Equal(KeyCode.Joystick3Button13, keys.up);
        // GetKey must follow the move too, not just the field.
        Assert.Equal(KeyCode.Joystick4Button0, keys.GetKey(InputKey.A));
    }

    [Fact]
    public void A_pad_fill_takes_the_slot_layout_in_the_device_button_order_and_keeps_the_directions()
    {
        var keys = new FcInputKeys { up = KeyCode.W };
        keys.FillKeyWithJoystick(1);
        // The order is up, down, left, right, a, b, turboA, turboB, select, start. The fill leaves
        // W on up, and select and start take buttons 6 and 7, passing over 4 and 5.
        Assert.Equal(new[] { KeyCode.W, KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.Joystick2Button0, KeyCode.Joystick2Button1,
            KeyCode.Joystick2Button2, KeyCode.Joystick2Button3, KeyCode.Joystick2Button6, KeyCode.Joystick2Button7 }, keys.GetAllKeys());
        Assert.Equal(("Joy_2_Cross_x", "Joy_2_Cross_y", "Joy_2_x", "Joy_2_y"), (keys.crossX, keys.crossY, keys.axisX, keys.axisY));

        // Slot 3 stands for pad 4, yet a keeps its pad 2 button: a second pad fill does not rebind
        // it.
        keys.FillKeyWithJoystick(3);
        Assert.Equal(KeyCode.Joystick2Button0, keys.a);
    }

    [Fact]
    public void A_keyboard_fill_clears_the_axes_and_flags()
    {
        var keys = new FcInputKeys();
        // Starts from a pad map so that there are axis names to clear. Unlike a second pad fill,
        // the keyboard fill replaces buttons that are already bound.
        keys.FillKeyWithJoystick(0);
        keys.isInvertCrossY = true;
        keys.FillKeyWithKeyboard(1);
        Assert.Equal(("", "", "", ""), (keys.crossX, keys.crossY, keys.axisX, keys.axisY));
        Assert.False(keys.isInvertCrossY);
        Assert.Equal(KeyCode.KeypadEnter, keys.GetKey(InputKey.Start));
    }

    /// <summary>
    /// Up and right are the positive ways. Up pushed at -1 has the wrong sign and is inverted, up
    /// at 1 is not; right at -0.8 shows that the sign decides, not a full push.
    /// </summary>
    [Theory]
    [InlineData(InputKey.Up, -1f, true, "crossY", true)]
    [InlineData(InputKey.Up, 1f, true, "crossY", false)]
    [InlineData(InputKey.Down, 1f, false, "axisY", true)]
    [InlineData(InputKey.Down, -1f, false, "axisY", false)]
    [InlineData(InputKey.Right, -0.8f, false, "axisX", true)]
    [InlineData(InputKey.Left, 1f, true, "crossX", true)]
    [InlineData(InputKey.Left, -1f, true, "crossX", false)]
    public void Binding_a_direction_to_an_axis_inverts_it_so_the_push_reads_as_that_direction(
        InputKey key, float pushed, bool isCross, string field, bool inverted)
    {
        using var log = new LogCapture();
        var keys = new FcInputKeys();
        keys.SetAxisKey(key, "Joy_2_a3", pushed, isCross, isAutoInvert: true);

        var fields = new Dictionary<string, (string axis, bool invert)>
        {
            ["crossX"] = (keys.crossX, keys.isInvertCrossX), ["crossY"] = (keys.crossY, keys.isInvertCrossY),
            ["axisX"] = (keys.axisX, keys.isInvertAxisX), ["axisY"] = (keys.axisY, keys.isInvertAxisY),
        };
        Assert.Equal(("Joy_2_a3", inverted), fields[field]);
        // The three axes that were not bound must still be empty and not inverted.
        foreach (var other in fields.Where(f => f.Key != field)) Assert.Equal(("", false), other.Value);
        Assert.Equal("FcInputKeys SetAxisKey " + key + " => Joy_2_a3 " + pushed.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(log.lines));
    }

    [Fact]
    public void A_key_set_alone_takes_effect_once_the_map_is_reloaded_from_its_own_text()
    {
        using var log = new LogCapture();
        var component = new Scene("FcInputKeysTests").CreateObject("Map").AddComponent<PlayerInputKeys>();
        component.keys.FillKeyWithKeyboard(0);
        Assert.Equal(KeyCode.J, component.keys.GetKey(InputKey.A));

        component.SetKey(InputKey.A, KeyCode.L);
        // SetKey has stored L, but the lookup still answers J until the keys are loaded again.
        Assert.Equal(KeyCode.J, component.keys.GetKey(InputKey.A));
        Assert.Contains("FcInputKeys set key A => L", log.lines);

        component.LoadKeys(component.GetKeys());
        Assert.Equal(KeyCode.L, component.keys.GetKey(InputKey.A));
    }
}
