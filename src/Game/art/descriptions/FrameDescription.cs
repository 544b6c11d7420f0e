namespace JusticeRoad.Game.Art;

/// <summary>One key pose of a state and how many fixed steps (0.02 s) it shows; an event name
/// makes the clip call the fighter when the frame starts.</summary>
public sealed class FrameDescription
{
    public string pose = "";
    public int steps = 5;
    public string? @event = null;
}
