using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The first screen: the maker's animated logo comes in after half a second, and three
/// seconds after the show the key-setting panel follows (only at the program's first splash),
/// else the logo screen. Start or the keyboard's B skips straight to the title. It waits in real
/// seconds.</summary>
public sealed class SplashPanel : Component
{
    public const double logoDelay = 0.5, handOverDelay = 2.5;

    public GameObject? logoAnim;
    public bool isSkiped;

    readonly WaitRealSeconds beforeLogo = new(logoDelay), beforeHandOver = new(handOverDelay);
    Routine? timer;

    public override void OnEnable()
    {
        isSkiped = false;
        logoAnim?.SetActive(false);
        timer = StartRoutine(Timer(), timer);
    }

    IEnumerator Timer()
    {
        yield return beforeLogo;
        logoAnim?.SetActive(true);
        yield return beforeHandOver;
        if (isSkiped) yield break;
        isSkiped = true;
        if (GameConfig.isShowControllerTip) ShowCustomKeysPanel();
        else UiController.inst?.ShowPanel(PanelType.Logo, null, null, true, true);
    }

    public void Skip()
    {
        if (isSkiped) return;
        isSkiped = true;
        UiController.inst?.ShowPanel(PanelType.Title, null, null, true, true);
    }

    public void ShowCustomKeysPanel() => UiController.inst?.ShowPanel(PanelType.KeySetting, null, null, true, true);
}
