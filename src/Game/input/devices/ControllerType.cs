namespace JusticeRoad.Game;

/// <summary>A player slot's controller choice, saved per player by number.</summary>
public enum ControllerType
{
    AUTO = -3,
    KEYPAD = -2,
    KEYBOARD = -1,
    JOYSTICK1 = 0,
    JOYSTICK2 = 1,
    JOYSTICK3 = 2,
    JOYSTICK4 = 3,
    CUSTOM1 = 4,
    CUSTOM2 = 5,
    CUSTOM3 = 6,
}
