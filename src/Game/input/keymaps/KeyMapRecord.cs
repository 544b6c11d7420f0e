namespace JusticeRoad.Game;

/// <summary>Designer data of one key-map component: the pad kind it serves (pad maps only), the pad
/// names that pick it and its keys.</summary>
public sealed class KeyMapRecord
{
    public JoystickType kind = JoystickType.None;
    public List<string> ids = new();
    public FcInputKeys keys = new();

    public KeyMapRecord Clone() => new() { kind = kind, ids = new List<string>(ids), keys = keys.Clone() };
}
