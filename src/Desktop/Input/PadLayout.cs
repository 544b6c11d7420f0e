using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Pad button numbers, in the usual order of a modern pad: 0 A (bottom face), 1 B
/// (right), 2 X (left), 3 Y (top), 4 left bumper, 5 right bumper, 6 back, 7 start, 8 left stick,
/// 9 right stick, 10 guide, 11 left trigger, 12 right trigger, 13-16 d-pad up, right, down, left.</summary>
static class PadLayout
{
    public static readonly GamepadButton[] buttons =
    {
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb, GamepadButton.Middle,
        GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft,
    };

    /// <summary>Pads read: raylib's 0..3 are the game's 1..4.</summary>
    public const int padCount = 4;
}
