using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The standard maps of the fill commands, used in place of designer maps that could not
/// be read.</summary>
public static class KeyMapDefaults
{
    public static KeyMapRecord Keyboard(int layout)
    {
        var record = new KeyMapRecord();
        record.keys.FillKeyWithKeyboard(layout);
        return record;
    }

    /// <summary>The first two custom maps start as the two keyboard maps; the third has no keys.</summary>
    public static KeyMapRecord Custom(int player) => player < 2 ? Keyboard(player) : new KeyMapRecord();

    /// <summary>The standard buttons and axes of pad slot 0 to 3 (slot 3 is slot 2's moved on a pad).</summary>
    public static KeyMapRecord Pad(int slot, JoystickType kind)
    {
        var record = new KeyMapRecord { kind = kind };
        FcInputKeys keys = record.keys;
        keys.FillKeyWithJoystick(Math.Min(slot, 2));
        if (slot < 3) return record;
        keys.PlusJoystick();
        (keys.crossX, keys.crossY) = (InputAxes.PadCrossX(4), InputAxes.PadCrossY(4));
        (keys.axisX, keys.axisY) = (InputAxes.PadX(4), InputAxes.PadY(4));
        return record;
    }
}
