/*
 * Samples a scripted device and checks the record that a map makes of it: which directions and
 * buttons appear, in what state, and what the axes read. The constructor installs the fake device
 * and the default dead zones in the static Input and puts the map on a scene object. A test fills
 * the map, sets keys or axes on the device and calls Frame once per rendered frame. States depend
 * on the frame before, so the order and number of those calls matter.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Frame records of one map, sampled from a scripted device one rendered frame at a time.</summary>
public sealed class PlayerInputKeysTests : IDisposable
{
    readonly FakeInputDevice device = new();
    readonly PlayerInputKeys map;

    public PlayerInputKeysTests()
    {
        Input.Reset();
        Input.backend = device;
        InputAxisSettings.Apply(new AxisDeadZones());
        map = new Scene("PlayerInputKeysTests").CreateObject("Map").AddComponent<PlayerInputKeys>();
    }

    public void Dispose() => Input.Reset();

    /// <summary>
    /// Sample has to run first, because Detect reads the input state that it brings up to date.
    /// </summary>
    RawInputData Frame()
    {
        Input.Sample();
        return map.Detect();
    }

    /// <summary>
    /// Writes the entries in record order, for example "Right OnPress, A OnPress", and gives an
    /// empty text when there are none.
    /// </summary>
    static string Entries(RawInputData record)
    {
        var parts = new List<string>();
        for (int i = 0; i < record.count; i++) parts.Add(record[i].type + " " + record[i].state);
        return string.Join(", ", parts);
    }

    /// <summary>
    /// The slot is set on the map as well as in its keys, since the readings carry the map's
    /// joystick number.
    /// </summary>
    void UsePad(int slot)
    {
        map.joystick = slot;
        map.keys.FillKeyWithJoystick(slot);
    }

    [Fact]
    public void A_held_key_is_pressed_then_held_then_released()
    {
        map.keys.FillKeyWithKeyboard(0);
        device.Hold(KeyCode.J, 3);
        string[] frames = { Entries(Frame()), Entries(Frame()), Entries(Frame()), Entries(Frame()), Entries(Frame()) };
        // Held for three frames, the key gives one press and two stays; the release comes on the
        // fourth frame and nothing on the fifth.
        Assert.Equal(new[] { "A OnPress", "A Stay", "A Stay", "A OnRelease", "" }, frames);
    }

    [Fact]
    public void A_key_pressed_and_released_in_one_frame_is_a_release()
    {
        map.keys.FillKeyWithKeyboard(0);
        device.Press(KeyCode.K).Release(KeyCode.K);
        RawInputData record = Frame();
        // The release wins, so this key never shows an OnPress.
        Assert.Equal("B OnRelease", Entries(record));
        Assert.Equal(KeyCode.K, record.Get(InputKey.B)!.code);
    }

    [Fact]
    public void A_keyboard_map_gives_key_entries_and_no_axis_readings()
    {
        map.keys.FillKeyWithKeyboard(1);
        // The Horizontal axis is moved too, to show that a map without axis names ignores it.
        device.Press(KeyCode.LeftArrow).Press(KeyCode.KeypadEnter).SetAxis("Horizontal", 1f);
        RawInputData record = Frame();
        Assert.Equal("Left OnPress, Start OnPress", Entries(record));
        Assert.Null(record.xAxis);
        Assert.Null(record.yAxis);
        Assert.Equal(-1, record.Get(InputKey.Left)!.joystick);
    }

    [Theory]
    [InlineData("Joy_2_Cross_x")]
    [InlineData("Joy_2_x")]
    public void An_axis_held_right_presses_holds_and_releases_right(string axis)
    {
        UsePad(1);
        device.SetAxis(axis, 1f);
        RawInputData first = Frame();
        Assert.Equal("Right OnPress", Entries(first));
        Assert.Equal((axis, 1f, KeyState.OnPress, 1), (first.xAxis!.axis, first.xAxis.val, first.xAxis.state, first.xAxis.joystick));
        // An entry made from an axis has no key code, which is how the tests tell it from a key's
        // entry.
        Assert.Equal(KeyCode.None, first.Get(InputKey.Right)!.code);
        Assert.Equal("Right Stay", Entries(Frame()));
        device.SetAxis(axis, 0f);
        Assert.Equal("Right OnRelease", Entries(Frame()));
        Assert.Equal("", Entries(Frame()));
    }

    [Fact]
    public void Vertical_axes_are_positive_up_and_a_release_goes_the_way_the_axis_was_pushed()
    {
        UsePad(0);
        device.SetAxis("Joy_1_Cross_y", -1f);
        Assert.Equal("Down OnPress", Entries(Frame()));
        device.SetAxis("Joy_1_Cross_y", 0f);
        // At zero the axis has no sign, so the released direction must be remembered from the
        // push.
        Assert.Equal("Down OnRelease", Entries(Frame()));
        device.SetAxis("Joy_1_y", 1f);
        Assert.Equal("Up OnPress", Entries(Frame()));
        device.SetAxis("Joy_1_y", 0f);
        Assert.Equal("Up OnRelease", Entries(Frame()));
    }

    [Fact]
    public void An_axis_swung_across_holds_the_new_direction_without_a_press()
    {
        UsePad(0);
        device.SetAxis("Joy_1_x", -1f);
        Assert.Equal("Left OnPress", Entries(Frame()));
        device.SetAxis("Joy_1_x", 1f);
        // The axis was already away from zero, so the new side counts as held; Left gets no
        // release either.
        Assert.Equal("Right Stay", Entries(Frame()));
    }

    [Fact]
    public void The_stick_waits_while_the_d_pad_has_a_state_and_then_reads_as_held()
    {
        UsePad(0);
        device.SetAxis("Joy_1_x", -1f);
        Assert.Equal("Left OnPress", Entries(Frame()));
        device.SetAxis("Joy_1_Cross_x", 1f);
        Assert.Equal("Right OnPress", Entries(Frame()));
        device.SetAxis("Joy_1_Cross_x", 0f);
        RawInputData released = Frame();
        // On its release frame the d-pad still owns the x axis, so the stick held left stays
        // hidden for one more frame. It then returns as Stay without a new press.
        Assert.Equal("Right OnRelease", Entries(released));
        Assert.Equal("Joy_1_Cross_x", released.xAxis!.axis);
        RawInputData after = Frame();
        Assert.Equal("Left Stay", Entries(after));
        Assert.Equal("Joy_1_x", after.xAxis!.axis);
    }

    [Fact]
    public void An_inverted_axis_reads_the_other_way()
    {
        UsePad(0);
        map.keys.isInvertCrossY = true;
        device.SetAxis("Joy_1_Cross_y", 1f);
        RawInputData record = Frame();
        Assert.Equal("Down OnPress", Entries(record));
        // The reading is turned round as well, not just the direction entry.
        Assert.Equal(-1f, record.yAxis!.val);
    }

    [Fact]
    public void A_direction_from_a_key_and_an_axis_in_one_frame_keeps_the_axis_entry_and_logs_once()
    {
        UsePad(0);
        map.keys.right = KeyCode.D;
        // The field was set directly, and GetKey and sampling work from the refreshed keys.
        map.keys.RefreshKeys();
        using var log = new LogCapture();
        device.SetAxis("Joy_1_Cross_x", 1f).Press(KeyCode.D).PressPad(1, 0);

        RawInputData record = Frame();

        Assert.Equal("Right OnPress, A OnPress", Entries(record));
        // No key code means that the axis entry was kept and the one from D was dropped.
        Assert.Equal(KeyCode.None, record.Get(InputKey.Right)!.code);
        string error = Assert.Single(log.lines);
        Assert.StartsWith("InputKeyData Right OnPress is already in this frame of Map", error);
    }

    /// <summary>
    /// The stick's dead zone is 0.25 and includes its edge. Beyond it the rest is stretched to the
    /// full range: 0.4 gives (0.4 - 0.25) / 0.75 = 0.2, and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "")]
    [InlineData(0.25f, "")]
    [InlineData(-0.4f, "Left OnPress")]
    [InlineData(1f, "Right OnPress")]
    public void A_stick_inside_its_dead_zone_presses_nothing(float value, string expected)
    {
        UsePad(0);
        device.SetAxis("Joy_1_x", value);
        RawInputData record = Frame();
        Assert.Equal(expected, Entries(record));
        if (value == 1f) Assert.Equal(1f, record.xAxis!.val);
        if (value == -0.4f) Assert.Equal(-0.2f, record.xAxis!.val, 5);
    }

    [Fact]
    public void Sampling_a_map_every_frame_allocates_nothing()
    {
        UsePad(0);
        map.keys.up = KeyCode.W;
        map.keys.RefreshKeys();
        device.SetAxis("Joy_1_x", 0.7f).SetAxis("Joy_1_Cross_y", -1f).Press(KeyCode.Joystick1Button0).Press(KeyCode.W);
        // Brings the held keys to Stay and gets one-time allocations out of the way before
        // measuring.
        for (int i = 0; i < 3; i++) Frame();
        using var log = new LogCapture();

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool answers = true;
        for (int i = 0; i < 100; i++)
        {
            var input = new InputData(Frame(), true);
            // Collects the answers in a flag, so that the assertions, which may allocate, stay
            // outside the measured stretch.
            answers &= input.HasA(KeyState.Stay, true) && input.IsBind(InputKey.A, InputKey.Right);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(answers);
        Assert.Empty(log.lines);
        Assert.Equal(0, allocated);
    }
}
