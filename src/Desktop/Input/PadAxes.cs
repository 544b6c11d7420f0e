/*
 * Takes a snapshot of a pad's sticks, triggers and d-pad through raylib and passes it to the
 * engine's input state. RaylibInputBackend keeps one value per pad slot: Read fills it, WriteTo
 * stores it under that pad's own axis names, and TakeStronger folds the four into one value that
 * WriteAnyPad stores under the names the pads share. Read takes raylib's pad index, which starts
 * at 0, while WriteTo takes the game's number, which starts at 1.
 */
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>One pad's axes as the game names them. Sticks positive right and up; the trigger
/// axis is right trigger minus left trigger, each 0 released .. 1 full; the cross axes come from
/// the d-pad buttons; extra axis k is raylib's axis k - 1 as reported (y axes flipped).</summary>
struct PadAxes
{
    public float x, y, rightX, rightY, trigger, crossX, crossY;
    public float a1, a2, a3, a4, a5, a6, a7;

    public void Read(int pad)
    {
        x = Axis(pad, GamepadAxis.LeftX);
        y = -Axis(pad, GamepadAxis.LeftY);
        rightX = Axis(pad, GamepadAxis.RightX);
        rightY = -Axis(pad, GamepadAxis.RightY);
        // Pulling both triggers cancels out: right 1.0 and left 0.25 give 0.75, both full give 0.
        trigger = Trigger(pad, GamepadAxis.RightTrigger) - Trigger(pad, GamepadAxis.LeftTrigger);
        crossX = Button(pad, GamepadButton.LeftFaceRight) - Button(pad, GamepadButton.LeftFaceLeft);
        crossY = Button(pad, GamepadButton.LeftFaceUp) - Button(pad, GamepadButton.LeftFaceDown);
        a1 = x; a2 = y; a3 = rightX; a4 = rightY;
        // The raw reading goes here, so a released trigger is -1 in a5 and a6 but adds 0 to the
        // combined axis above.
        a5 = Axis(pad, GamepadAxis.LeftTrigger);
        a6 = Axis(pad, GamepadAxis.RightTrigger);
        a7 = 0f;
    }

    /// <summary>
    /// An axis number the pad does not have reads as 0, like a stick at rest; other readings are
    /// clamped to -1..1.
    /// </summary>
    static float Axis(int pad, GamepadAxis axis) =>
        (int)axis < Raylib.GetGamepadAxisCount(pad) ? Math.Clamp(Raylib.GetGamepadAxisMovement(pad, axis), -1f, 1f) : 0f;

    /// <summary>Raylib reports a trigger from -1 (released) to 1 (pressed).</summary>
    static float Trigger(int pad, GamepadAxis axis) =>
        (int)axis < Raylib.GetGamepadAxisCount(pad) ? Math.Clamp((Raylib.GetGamepadAxisMovement(pad, axis) + 1f) * 0.5f, 0f, 1f) : 0f;

    static float Button(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button) ? 1f : 0f;

    public readonly void WriteTo(InputState state, int pad)
    {
        state.SetAxis(InputAxes.PadX(pad), x);
        state.SetAxis(InputAxes.PadY(pad), y);
        state.SetAxis(InputAxes.PadRightX(pad), rightX);
        state.SetAxis(InputAxes.PadRightY(pad), rightY);
        state.SetAxis(InputAxes.PadTrigger(pad), trigger);
        state.SetAxis(InputAxes.PadCrossX(pad), crossX);
        state.SetAxis(InputAxes.PadCrossY(pad), crossY);
        for (int k = 1; k <= InputAxes.extraCount; k++) state.SetAxis(InputAxes.PadExtra(pad, k), Extra(k));
    }

    public readonly void WriteAnyPad(InputState state)
    {
        state.SetAxis(InputAxes.Horizontal, x);
        state.SetAxis(InputAxes.Vertical, y);
        state.SetAxis(InputAxes.JoyStickRightHorizontal, rightX);
        state.SetAxis(InputAxes.JoyStickRightVertical, rightY);
        state.SetAxis(InputAxes.JoyStickTrigger, trigger);
        state.SetAxis(InputAxes.JoyStickCrossHorizontal, crossX);
        state.SetAxis(InputAxes.JoyStickCrossVertical, crossY);
        for (int k = 1; k <= InputAxes.extraCount; k++) state.SetAxis(InputAxes.AnyExtra(k), Extra(k));
    }

    /// <summary>
    /// Anything outside 1..6 falls through to a7, so callers must count k from 1, as both write
    /// methods do.
    /// </summary>
    readonly float Extra(int k) => k switch { 1 => a1, 2 => a2, 3 => a3, 4 => a4, 5 => a5, 6 => a6, _ => a7 };

    /// <summary>Keeps, axis by axis, whichever of the two is pushed further.</summary>
    public void TakeStronger(in PadAxes o)
    {
        x = Stronger(x, o.x); y = Stronger(y, o.y);
        rightX = Stronger(rightX, o.rightX); rightY = Stronger(rightY, o.rightY);
        trigger = Stronger(trigger, o.trigger);
        crossX = Stronger(crossX, o.crossX); crossY = Stronger(crossY, o.crossY);
        a1 = Stronger(a1, o.a1); a2 = Stronger(a2, o.a2); a3 = Stronger(a3, o.a3); a4 = Stronger(a4, o.a4);
        a5 = Stronger(a5, o.a5); a6 = Stronger(a6, o.a6); a7 = Stronger(a7, o.a7);
    }

    /// <summary>
    /// Compares sizes but returns the signed value: 0.5 against -0.8 gives -0.8. A tie keeps a, so
    /// on equal pushes the lower pad wins in SetAnyPadAxes.
    /// </summary>
    public static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
