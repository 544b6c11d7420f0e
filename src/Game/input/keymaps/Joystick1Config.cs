namespace JusticeRoad.Game;

/// <summary>The layout of the pad in slot 1.</summary>
public sealed class Joystick1Config : JoystickConfig<Joystick1Config>
{
    public Joystick1Config() : base(1) { }
}
