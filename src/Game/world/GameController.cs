using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Runs the course of a game. So far only what the units read: the stage in play.</summary>
public sealed class GameController : Component
{
    public static GameController? inst;

    /// <summary>The stage copy in play; units take their road and holes from it.</summary>
    public Stage? currentStage;

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }
}
