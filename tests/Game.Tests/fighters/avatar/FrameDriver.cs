using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>Calls its action in every rendered frame's update, as a player's input would.</summary>
public sealed class FrameDriver : Component
{
    public Action? onUpdate;

    public override void Update() => onUpdate?.Invoke();
}
