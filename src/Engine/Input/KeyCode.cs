/*
 * Gives keys, mouse buttons and pad buttons one shared set of numbers and names. KeyCodes builds
 * its lookup tables from these members, with an array sized by the highest value, and its
 * PadButton finds pad codes by arithmetic, so the pad blocks must stay unbroken and evenly spaced.
 * A member without a written value is one more than the member before it, so a name inserted
 * inside a run shifts those after it. Values must stay distinct: the tables go from number to
 * name, and of two names sharing a number one could no longer be parsed.
 */
namespace JusticeRoad.Engine;

/// <summary>Keys, mouse buttons and pad buttons by their usual names. Printable keys carry their
/// ASCII value; pad button k of pad n is 350 + (n - 1) * 20 + k. Key maps are saved by name
/// (<see cref="KeyCodes.Name"/>), never by number.</summary>
public enum KeyCode
{
    /// <summary>
    /// Also what TryParse and PadButton hand back on failure. It is a named member, so
    /// KeyCodes.IsDefined(None) is true; test for None separately.
    /// </summary>
    None = 0,
    Backspace = 8, Tab = 9, Clear = 12, Return = 13, Pause = 19, Escape = 27, Space = 32,
    Quote = 39, Comma = 44, Minus = 45, Period = 46, Slash = 47,
    /// <summary>
    /// The digits run on from 48, so Alpha0 + 7 is Alpha7 (55).
    /// </summary>
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon = 59, Equals = 61, LeftBracket = 91, Backslash = 92, RightBracket = 93, BackQuote = 96,
    /// <summary>
    /// Letters carry the lower-case codes: J is 97 + 9 = 106, so a capital character cast straight
    /// to KeyCode does not give its letter.
    /// </summary>
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M,
    N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    /// <summary>
    /// Starts above the ASCII values, which keeps Keypad5 (261) apart from Alpha5 (53).
    /// </summary>
    Keypad0 = 256, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod = 266, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
    /// <summary>
    /// Right comes before left here: 275, then 276. The run ends at PageDown (281), right against
    /// F1, so it has no room to grow.
    /// </summary>
    UpArrow = 273, DownArrow, RightArrow, LeftArrow, Insert, Home, End, PageUp, PageDown,
    /// <summary>
    /// Ends at F15 (296). The unused numbers 297 to 299 have no name, and KeyCodes.Name gives ""
    /// for them.
    /// </summary>
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, F13, F14, F15,
    /// <summary>
    /// Right precedes left in these pairs, as with Command below, but the Windows keys go left
    /// first.
    /// </summary>
    Numlock = 300, CapsLock, ScrollLock, RightShift, LeftShift, RightControl, LeftControl, RightAlt, LeftAlt,
    RightCommand = 309, LeftCommand = 310, LeftWindows = 311, RightWindows = 312, AltGr = 313,
    Print = 316, Menu = 319,
    /// <summary>
    /// Mouse6 is 329, the last number before the any-pad block.
    /// </summary>
    Mouse0 = 323, Mouse1, Mouse2, Mouse3, Mouse4, Mouse5, Mouse6,

    // Pressed on any pad.
    JoystickButton0 = 330, JoystickButton1, JoystickButton2, JoystickButton3, JoystickButton4, JoystickButton5, JoystickButton6, JoystickButton7, JoystickButton8, JoystickButton9,
    /// <summary>
    /// PadButton reaches this block with pad 0: button 13 is 330 + 13 = 343.
    /// </summary>
    JoystickButton10, JoystickButton11, JoystickButton12, JoystickButton13, JoystickButton14, JoystickButton15, JoystickButton16, JoystickButton17, JoystickButton18, JoystickButton19,

    /// <summary>
    /// The base for numbered pads: pad 2, button 3 is 350 + 20 + 3 = 373, Joystick2Button3.
    /// </summary>
    Joystick1Button0 = 350, Joystick1Button1, Joystick1Button2, Joystick1Button3, Joystick1Button4, Joystick1Button5, Joystick1Button6, Joystick1Button7, Joystick1Button8, Joystick1Button9,
    Joystick1Button10, Joystick1Button11, Joystick1Button12, Joystick1Button13, Joystick1Button14, Joystick1Button15, Joystick1Button16, Joystick1Button17, Joystick1Button18, Joystick1Button19,

    Joystick2Button0 = 370, Joystick2Button1, Joystick2Button2, Joystick2Button3, Joystick2Button4, Joystick2Button5, Joystick2Button6, Joystick2Button7, Joystick2Button8, Joystick2Button9,
    Joystick2Button10, Joystick2Button11, Joystick2Button12, Joystick2Button13, Joystick2Button14, Joystick2Button15, Joystick2Button16, Joystick2Button17, Joystick2Button18, Joystick2Button19,

    Joystick3Button0 = 390, Joystick3Button1, Joystick3Button2, Joystick3Button3, Joystick3Button4, Joystick3Button5, Joystick3Button6, Joystick3Button7, Joystick3Button8, Joystick3Button9,
    Joystick3Button10, Joystick3Button11, Joystick3Button12, Joystick3Button13, Joystick3Button14, Joystick3Button15, Joystick3Button16, Joystick3Button17, Joystick3Button18, Joystick3Button19,

    Joystick4Button0 = 410, Joystick4Button1, Joystick4Button2, Joystick4Button3, Joystick4Button4, Joystick4Button5, Joystick4Button6, Joystick4Button7, Joystick4Button8, Joystick4Button9,
    Joystick4Button10, Joystick4Button11, Joystick4Button12, Joystick4Button13, Joystick4Button14, Joystick4Button15, Joystick4Button16, Joystick4Button17, Joystick4Button18, Joystick4Button19,

    Joystick5Button0 = 430, Joystick5Button1, Joystick5Button2, Joystick5Button3, Joystick5Button4, Joystick5Button5, Joystick5Button6, Joystick5Button7, Joystick5Button8, Joystick5Button9,
    Joystick5Button10, Joystick5Button11, Joystick5Button12, Joystick5Button13, Joystick5Button14, Joystick5Button15, Joystick5Button16, Joystick5Button17, Joystick5Button18, Joystick5Button19,

    Joystick6Button0 = 450, Joystick6Button1, Joystick6Button2, Joystick6Button3, Joystick6Button4, Joystick6Button5, Joystick6Button6, Joystick6Button7, Joystick6Button8, Joystick6Button9,
    Joystick6Button10, Joystick6Button11, Joystick6Button12, Joystick6Button13, Joystick6Button14, Joystick6Button15, Joystick6Button16, Joystick6Button17, Joystick6Button18, Joystick6Button19,

    Joystick7Button0 = 470, Joystick7Button1, Joystick7Button2, Joystick7Button3, Joystick7Button4, Joystick7Button5, Joystick7Button6, Joystick7Button7, Joystick7Button8, Joystick7Button9,
    Joystick7Button10, Joystick7Button11, Joystick7Button12, Joystick7Button13, Joystick7Button14, Joystick7Button15, Joystick7Button16, Joystick7Button17, Joystick7Button18, Joystick7Button19,

    Joystick8Button0 = 490, Joystick8Button1, Joystick8Button2, Joystick8Button3, Joystick8Button4, Joystick8Button5, Joystick8Button6, Joystick8Button7, Joystick8Button8, Joystick8Button9,
    /// <summary>
    /// The highest code, 490 + 19 = 509, which makes KeyCodes.tableSize 510.
    /// </summary>
    Joystick8Button10, Joystick8Button11, Joystick8Button12, Joystick8Button13, Joystick8Button14, Joystick8Button15, Joystick8Button16, Joystick8Button17, Joystick8Button18, Joystick8Button19,
}
