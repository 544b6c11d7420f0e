using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The game's logo screen: its two lines come in after the first wait, and 3.2 game
/// seconds after the show the story intro follows; Start or the keyboard's B skips to the title.</summary>
public sealed class LogoPanel : Component
{
    public const double revealDelay = 1.2, handOverDelay = 2;

    public UiText? desc, anniversaryDesc;
    public bool isSkiped;

    readonly WaitSeconds beforeReveal = new(revealDelay), beforeHandOver = new(handOverDelay);
    Routine? timer;

    public override void OnEnable()
    {
        isSkiped = false;
        Prepare(desc, "LogoTip");
        Prepare(anniversaryDesc, "AnniversaryTip");
        timer = StartRoutine(Timer(), timer);
    }

    static void Prepare(UiText? text, string key)
    {
        if (text == null) return;
        GameConfig.SetFont(text);
        text.text = TextManager.Get(key);
        text.isVisible = false;
    }

    IEnumerator Timer()
    {
        yield return beforeReveal;
        // The logo's own animation: its lines appear once the picture has settled.
        if (desc != null) desc.isVisible = true;
        if (anniversaryDesc != null) anniversaryDesc.isVisible = true;
        yield return beforeHandOver;
        if (isSkiped) yield break;
        isSkiped = true;
        UiController.inst?.ShowPanel(PanelType.Intro, null, null, true, true);
    }

    public void Skip()
    {
        if (isSkiped) return;
        isSkiped = true;
        UiController.inst?.ShowPanel(PanelType.Title, null, null, true, true);
    }
}
