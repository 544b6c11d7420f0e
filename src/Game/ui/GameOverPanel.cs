using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Stands in for the game-over panel: a few seconds after it is shown the game starts over.</summary>
public sealed class GameOverPanel : PanelStandIn
{
    public const double resetSeconds = 3;

    protected override void Act()
    {
        if (GameController.inst != null) GameController.inst.isGameStarted = false;
        StartRoutine(ResetLater());
    }

    IEnumerator ResetLater()
    {
        yield return new WaitRealSeconds(resetSeconds);
        GameController.inst?.Reset();
    }
}
