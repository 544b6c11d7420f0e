namespace JusticeRoad.Engine;

/// <summary>A source of device input: writes this frame's keys, axes, pads, text and mouse into
/// the state. Called once per rendered frame, after <see cref="InputState.BeginFrame"/>.</summary>
public interface IInputBackend
{
    void Sample(InputState state);
}
