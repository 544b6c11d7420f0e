namespace JusticeRoad.Game;

/// <summary>The layout of the pad in slot 3.</summary>
public sealed class Joystick3Config : JoystickConfig<Joystick3Config>
{
    public Joystick3Config() : base(3) { }
}
