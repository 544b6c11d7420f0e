using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>How a cut scene ends: a talk whose end hands control back, a clear notice, the next
/// stage or the map behind a fade, or the ending.</summary>
public sealed partial class Drama
{
    /// <summary>Seconds a clear notice stands before the script goes on.</summary>
    public const float clearNoticeSeconds = 6.5f;

    Action onStageDark = null!, onStageMade = null!, onRoundDark = null!, onRoundMade = null!, onClearMusicDone = null!;

    void MakeExitHandlers()
    {
        onStageDark = () => StageManager.inst?.OnCurrentStageClear(Area.None, onStageMade);
        onStageMade = static () =>
        {
            GameController.inst?.OnGameContinue(false);
            CameraManager.inst?.CrossFromDark(null, CameraManager.fadeStageSteps);
        };
        onRoundDark = () => StageManager.inst?.OnCurrentStageClear(Area.None, onRoundMade);
        onRoundMade = () =>
        {
            UiController.inst?.ShowPanel(PanelType.Map, null, null, false, true);
            End();
        };
        onClearMusicDone = static () => Hud.inst?.SwitchState(HudState.Battle);
    }

    /// <summary>The next stage of the area behind a fade of 16 fixed steps each way. The cut scene
    /// is over at once; this component goes with the stage.</summary>
    public void ClearStage()
    {
        CameraManager.inst?.CrossToDark(onStageDark, CameraManager.fadeStageSteps);
        End();
    }

    /// <summary>The area's next stage (after its last, the next area's first) is made in the dark
    /// and the map is shown; the cut scene ends then.</summary>
    public void ClearRound() => CameraManager.inst?.CrossToDark(onRoundDark, CameraManager.fadeStageSteps);

    /// <summary>The story's or the boss rush's last act: the ending, shown on the dark screen.</summary>
    public void OpenEnding()
    {
        UiController.inst?.ShowPanel(PanelType.Ending, null, null, false, false);
        End();
    }

    /// <summary>A talk in the talk box unless one is up: the HUD in its talk state, and
    /// <paramref name="onEnd"/> when the talk closes (a script's hand-back).</summary>
    public void ShowTalk(Talk talk, Action? onEnd)
    {
        Hud? hud = Hud.inst;
        if (hud == null || hud.state == HudState.Talk) return;
        hud.SwitchState(HudState.Talk);
        TalkPanel.inst?.StartTalk(talk, onEnd);
    }

    /// <summary>Back to battle once: control to the players, then the script's releases (its
    /// spawn markers, its bosses), then the cut scene ends. A second call does nothing.</summary>
    public void HandBack(Action? onRelease)
    {
        Hud? hud = Hud.inst;
        if (hud != null && hud.state == HudState.Battle) return;
        hud?.SwitchState(HudState.Battle);
        GiveControlBack();
        onRelease?.Invoke();
        End();
    }

    /// <summary>Stage <paramref name="stage"/>'s clear notice with the clear music once (the HUD
    /// goes back to battle when it has played), the players held; ends 6.5 s later.</summary>
    public RoutineWait ClearNotice(int stage)
    {
        StopPlayerControl();
        Hud.inst?.ShowInfo(stage, ItemType.None, "", false);
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.StageClear, onClearMusicDone);
        return clearNoticeWait;
    }

    // The notice's one wait, kept: a script yields it at once.
    readonly WaitSeconds clearNoticeWait = new(clearNoticeSeconds);
}
