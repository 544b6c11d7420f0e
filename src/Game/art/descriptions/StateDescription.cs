namespace JusticeRoad.Game.Art;

/// <summary>An animation state: its key poses in order.</summary>
public sealed class StateDescription
{
    public bool loop = false;
    public List<FrameDescription> frames = new();
}
