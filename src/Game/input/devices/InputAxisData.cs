namespace JusticeRoad.Game;

/// <summary>One axis reading that gave a direction this frame.</summary>
public sealed class InputAxisData
{
    public int joystick = -1;
    public string axis = "";
    /// <summary>After inversion; positive is right or up.</summary>
    public float val;
    public KeyState state;
}
