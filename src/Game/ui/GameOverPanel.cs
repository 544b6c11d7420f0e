using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The game-over panel: the game-over music plays once and the game starts
/// over when it ends; without that track, a few seconds after the panel is shown.</summary>
public sealed class GameOverPanel : PanelStandIn
{
    public const double resetSeconds = 3;

    protected override void Act()
    {
        if (GameController.inst != null) GameController.inst.isGameStarted = false;
        Bgm? bgm = Bgm.inst;
        AudioClip? track = bgm != null && bgm.bgms.Length > (int)BgmType.GameOver ? bgm.bgms[(int)BgmType.GameOver] : null;
        if (bgm?.aus == null || track == null || bgm.aus.clip == track)
        {
            StartRoutine(ResetLater());
            return;
        }
        bgm.aus.loop = false;
        bgm.Play(BgmType.GameOver, OnMusicEnd);
    }

    static void OnMusicEnd() => GameController.inst?.Reset();

    IEnumerator ResetLater()
    {
        yield return new WaitRealSeconds(resetSeconds);
        GameController.inst?.Reset();
    }
}
