namespace JusticeRoad.Game;

/// <summary>The layout of the pad in slot 2.</summary>
public sealed class Joystick2Config : JoystickConfig<Joystick2Config>
{
    public Joystick2Config() : base(2) { }
}
