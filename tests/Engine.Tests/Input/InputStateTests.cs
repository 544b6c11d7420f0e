/*
 * Checks InputState directly, without the static facade: axes, typed text, pad names, mouse
 * position and the release of everything. Frame plays the part of the engine loop, first starting
 * a new frame on the state and then letting the fake device write into it. Edges and text last for
 * one frame, while axes and held keys carry over.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Input;

public class InputStateTests
{
    readonly InputState state = new();
    readonly FakeInputDevice device = new();

    void Frame()
    {
        // BeginFrame must come before the device writes, or it would clear what this frame has
        // just brought in.
        state.BeginFrame();
        device.Sample(state);
    }

    [Fact]
    public void Axes_read_by_name_and_keep_their_value()
    {
        device.SetAxis(InputAxes.Horizontal, -1f).SetAxis(InputAxes.PadCrossY(2), 0.5f);
        Frame();
        Assert.Equal(-1f, state.GetAxis("Horizontal"));
        Assert.Equal(0.5f, state.GetAxis("Joy_2_Cross_y"));
        Frame();
        Assert.Equal(-1f, state.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("horizontal")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_axes_read_zero(string? name)
    {
        // With Horizontal at 1, a lookup that ignored case would return 1 for "horizontal" instead
        // of 0.
        device.SetAxis("Horizontal", 1f);
        Frame();
        Assert.Equal(0f, state.GetAxis(name!));
    }

    [Fact]
    public void A_NaN_axis_reads_zero()
    {
        state.SetAxis("Vertical", float.NaN);
        Assert.Equal(0f, state.GetAxis("Vertical"));
    }

    [Fact]
    public void Typed_text_lasts_one_frame()
    {
        device.Type("ab").Type("\b");
        Frame();
        Assert.Equal("ab\b", state.inputString);
        // The text is not built anew on each read, so reading it repeatedly in a frame costs no
        // allocation.
        Assert.Same(state.inputString, state.inputString);
        Frame();
        Assert.Equal("", state.inputString);
    }

    [Fact]
    public void Pad_names_in_device_order_with_vacant_slots()
    {
        device.SetPads("Pad A", "", "Pad C");
        Frame();
        Assert.Equal(["Pad A", "", "Pad C"], state.GetJoystickNames());
        // A null name becomes an empty one, which keeps the slot so that later pads do not change
        // their index.
        state.SetJoystickNames(["X", null!]);
        Assert.Equal(["X", ""], state.GetJoystickNames());
        // Handing the state its own list must not empty it, as clearing the target before copying
        // would.
        state.SetJoystickNames(state.GetJoystickNames());
        Assert.Equal(["X", ""], state.GetJoystickNames());
        device.SetPads();
        Frame();
        Assert.Empty(state.GetJoystickNames());
    }

    [Fact]
    public void Mouse_position_comes_from_the_device()
    {
        device.MoveMouse(new Vector2(12, 34));
        Frame();
        Assert.Equal(new Vector2(12, 34), state.mousePosition);
    }

    [Fact]
    public void Release_all_lets_go_with_up_edges_and_zeroes_axes()
    {
        device.Press(KeyCode.LeftArrow).PressPad(1, 2).SetAxis("Horizontal", -1f);
        Frame();
        // A new frame without device input: the up edges read below can only come from ReleaseAll.
        state.BeginFrame();
        state.ReleaseAll();
        Assert.False(state.anyKey);
        Assert.True(state.GetKeyUp(KeyCode.LeftArrow));
        // The any-pad code is let go along with the pad's own code.
        Assert.True(state.GetKeyUp(KeyCode.JoystickButton2));
        Assert.Equal(0f, state.GetAxis("Horizontal"));
    }

    [Fact]
    public void Undefined_codes_are_ignored()
    {
        // Codes beyond the range, below zero and None are dropped without an exception, so a
        // backend may pass on a key it cannot map.
        state.SetKey((KeyCode)100000, true);
        state.SetKey((KeyCode)(-1), true);
        state.SetKey(KeyCode.None, true);
        Assert.False(state.anyKey);
        Assert.False(state.GetKey((KeyCode)100000));
    }
}
