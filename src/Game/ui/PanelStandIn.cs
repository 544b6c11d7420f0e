using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What the stand-in panels share until the front end exists: once shown and the fade
/// back is over, the panel does what its player would choose.</summary>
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
