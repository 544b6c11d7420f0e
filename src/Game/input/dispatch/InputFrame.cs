namespace JusticeRoad.Game;

/// <summary>One step of a special move's input sequence: keys that must all hold in one frame.
/// Left means backward and Right forward, by the fighter's facing.</summary>
public sealed class InputFrame
{
    public List<InputKeyData> inputs = new();

    public InputFrame() { }

    public InputFrame(params InputKeyData[] keys) => inputs.AddRange(keys);
}
