/*
 * Checks how one frame's key record answers questions about keys: turbo keys counted as their
 * buttons, left and right read by facing, and several keys asked for together. The first tests
 * fill a RawInputData by hand, some through Frame, and query it directly or wrapped in InputData.
 * The last one gets its records from a PlayerInputKeys map that reads a fake device, which covers
 * the way from a held key to the answer.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class InputDataTests
{
    /// <summary>
    /// A state of None leaves the key out of the record, so two Nones give an empty frame.
    /// </summary>
    static InputData Frame(KeyState a, KeyState turboA, bool isFaceRight = true)
    {
        var record = new RawInputData();
        if (a != KeyState.None) record.Add(InputKey.A, KeyCode.J, a);
        if (turboA != KeyState.None) record.Add(InputKey.Turbo_A, KeyCode.U, turboA);
        return new InputData(record, isFaceRight);
    }

    // A's state, turbo A's state, the query, turbo allowed, the answer.
    [Theory]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.OnPress, true, true)]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.OnPress, false, false)]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.OnRelease, true, true)]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.OnRelease, false, false)]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.Stay, true, false)]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.Stay, false, true)]
    [InlineData(KeyState.None, KeyState.OnPress, KeyState.OnPress, false, true)]
    [InlineData(KeyState.None, KeyState.OnRelease, KeyState.OnRelease, false, true)]
    [InlineData(KeyState.OnPress, KeyState.None, KeyState.OnPress, true, true)]
    [InlineData(KeyState.Stay, KeyState.None, KeyState.Stay, true, true)]
    [InlineData(KeyState.Stay, KeyState.None, KeyState.OnPress, true, false)]
    [InlineData(KeyState.OnRelease, KeyState.None, KeyState.OnRelease, false, true)]
    [InlineData(KeyState.None, KeyState.Stay, KeyState.OnAct, true, true)]
    [InlineData(KeyState.None, KeyState.OnRelease, KeyState.OnAct, true, false)]
    [InlineData(KeyState.None, KeyState.OnRelease, KeyState.Contained, false, true)]
    [InlineData(KeyState.None, KeyState.None, KeyState.Contained, true, false)]
    [InlineData(KeyState.OnPress, KeyState.Stay, KeyState.None, true, false)]
    public void Turbo_A_folds_into_A(KeyState a, KeyState turbo, KeyState query, bool isAllowTurbo, bool expected)
    {
        // With turbo allowed, a held turbo key answers as pressed and as released but not as held;
        // without it, it is a plain held key. OnAct takes pressed or held, Contained also takes
        // released, and a query for None is false even with both keys down.
        Assert.Equal(expected, Frame(a, turbo).HasA(query, isAllowTurbo));
    }

    [Fact]
    public void Key_queries_count_turbo_keys_as_their_buttons_and_left_right_as_forward_backward()
    {
        InputData right = Frame(KeyState.None, KeyState.Stay);
        right.data.Add(InputKey.Left, KeyCode.None, KeyState.OnPress);
        Assert.True(right.HasKey(InputKey.Turbo_A, KeyState.OnPress));
        Assert.True(right.HasKey(InputKey.A, KeyState.OnPress));
        Assert.False(right.HasKey(InputKey.B, KeyState.Contained));
        Assert.True(right.HasBackwardKey(KeyState.OnPress));
        Assert.False(right.HasForwardKey(KeyState.OnAct));
        Assert.True(right.HasX(KeyState.OnAct));
        // Left was pressed in this frame and is not yet held, so a query for Stay finds no
        // direction.
        Assert.True(right.HasNoXY(KeyState.Stay));

        // The same record with the other facing: Left, backward until now, becomes forward.
        var left = new InputData(right.data, isFaceRight: false);
        Assert.True(left.HasForwardKey(KeyState.OnPress));
        Assert.False(left.HasKey(InputKey.None, KeyState.Contained));
    }

    [Fact]
    public void Two_keys_are_active_only_when_both_are_pressed_or_both_held()
    {
        var record = new RawInputData();
        record.Add(InputKey.A, KeyCode.J, KeyState.OnPress);
        record.Add(InputKey.B, KeyCode.K, KeyState.Stay);
        // A is pressed and B is held, so the pair shares no state and is not active, although each
        // key alone is.
        Assert.False(record.IsAct(InputKey.A, InputKey.B));
        Assert.True(record.IsAct(InputKey.A));
        // An empty list of keys asks for nothing and so counts as met.
        Assert.True(record.IsAct(ReadOnlySpan<InputKey>.Empty));
        Assert.False(record.IsAct(new[] { InputKey.A, InputKey.B }));
        Assert.True(record.IsPress(new[] { InputKey.A }));
        Assert.True(record.Contains(InputKey.A, InputKey.B));
        Assert.False(record.Contains(InputKey.A, InputKey.Start));
        // A key has one entry a frame. The second Add is refused and the first stays, so the code
        // is still J and not L.
        Assert.False(record.Add(InputKey.A, KeyCode.L, KeyState.Stay));
        Assert.Equal(KeyCode.J, record.Get(InputKey.A)!.code);
    }

    [Fact]
    public void A_held_turbo_key_on_the_device_presses_A_every_frame_and_never_holds_it()
    {
        Input.Reset();
        var device = new FakeInputDevice();
        Input.backend = device;
        var map = new Scene("InputDataTests").CreateObject("Map").AddComponent<PlayerInputKeys>();
        map.keys.FillKeyWithKeyboard(0);
        device.Hold(KeyCode.U, 4);
        var answers = new List<string>();
        // Each frame has to be sampled before Detect reads it. Five frames take in the four held
        // ones and the release.
        for (int frame = 0; frame < 5; frame++)
        {
            Input.Sample();
            var input = new InputData(map.Detect(), true);
            answers.Add(input.HasA(KeyState.OnPress, true) + " " + input.HasA(KeyState.Stay, true) + " " + input.HasA(KeyState.Stay, false));
        }
        Input.Reset();
        // Columns are pressed with turbo, held with turbo, held without. The first frame is a real
        // press, so held is false even without turbo; the next three are holds; the last is the
        // release, which answers none of them.
        Assert.Equal(new[] { "True False False", "True False True", "True False True", "True False True", "False False False" }, answers);
    }
}
