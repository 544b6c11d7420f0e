using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The boss rush's clear, and the versus clears, which no game reaches: the game mode
/// is only ever the story or the boss rush.</summary>
public sealed partial class Drama
{
    Action onRushDark = null!;

    void MakeBossRushHandlers() => onRushDark = OpenEnding;

    /// <summary>The boss rush won: its notice with the difficulty and the time, the clear music
    /// once, and the ending in the dark.</summary>
    IEnumerator BossRushClear()
    {
        StopPlayerControl();
        Hud.inst?.ShowClearInfo(GameMode.BossRush);
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.StageClear, onClearMusicDone);
        yield return new WaitSeconds(clearNoticeSeconds);
        CameraManager.inst?.CrossToDark(onRushDark, CameraManager.fadeStageSteps);
    }

    IEnumerator VersusClear()
    {
        yield return new WaitSeconds(clearNoticeSeconds);
    }

    IEnumerator TeamVersusClear()
    {
        yield return new WaitSeconds(clearNoticeSeconds);
    }
}
