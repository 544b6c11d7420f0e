using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What the map, continue and game-over panels share: once shown and the fade back is
/// over, the panel does what its player would choose.</summary>
// Stand-in: the front end's map, continue and game-over panels; these act for the player.
public abstract class PanelStandIn : ListMenu
{
    public override void OnEnable() => StartRoutine(ActWhenShown());

    IEnumerator ActWhenShown()
    {
        while (UiController.inst != null && UiController.inst.isChanging) yield return null;
        Act();
    }

    protected abstract void Act();
}
