using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One key's state: an entry of a frame record, or one key of a special move's input
/// step (where the state may be a wildcard and the pad and code play no part).</summary>
public sealed class InputKeyData
{
    public int joystick = -1;
    public InputKey type;
    /// <summary>None for a direction that came from an axis.</summary>
    public KeyCode code;
    public KeyState state;

    public InputKeyData() { }

    public InputKeyData(InputKey type, KeyState state)
    {
        this.type = type;
        this.state = state;
    }

    public override string ToString() => nameof(InputKeyData) + " " + type + " " + state;
}
