using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What the panels not built yet share: once shown and the fade back is over, the
/// panel does what its player would choose.</summary>
// Stand-in: the key-setting panel acts for the player through it (it says what it does itself).
public abstract class PanelStandIn : ListMenu
{
    public override void OnEnable() => StartRoutine(ActWhenShown());

    IEnumerator ActWhenShown()
    {
        while (UiController.inst != null && UiController.inst.isChanging) yield return null;
        Act();
    }

    protected abstract void Act();

    /// <summary>Goes on to <paramref name="next"/> from the dark this empty panel already shows.</summary>
    protected static void HandOver(PanelType next) => UiController.inst?.ShowPanel(next, null, null, false, true);
}
