using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The cut scenes of the Bay before its final clear: the boss talks of its first two
/// stages (the words chosen by who is on the players' side), the walk-in of the last stage, the
/// final boss's talk at his deck and his change of form.</summary>
public sealed partial class Drama
{
    /// <summary>Seconds the first two Bay stages wait before the next stage's fade.</summary>
    public const float bayClearSeconds = 1.1f;

    Action onBayTalked = null!, onBayRelease = null!, onFinalBossTalked = null!;
    Action<AvatarController> onBayPost = null!, onFaceRight = null!, onWexmoorChange = null!;

    void MakeBayHandlers()
    {
        onBayTalked = () => HandBack(onBayRelease);
        onBayRelease = () => ReleaseSpawnMarkers(false);
        onBayPost = a =>
        {
            if (gathered.Contains(a)) return;
            gathered.Add(a);
            if (!IsGathered || !isPlaying) return;
            GiveControlBack();
            End();
        };
        onFaceRight = static a => a.Face(false);
        onWexmoorChange = static a =>
        {
            if (a.uiName == CharacterType.Wexmoor) a.ChangeForm(true);
        };
        onFinalBossTalked = OnFinalBossTalked;
    }

    /// <summary>Norrick's talk, his brother's words when Trondel is on the players' side; its end
    /// lets him and his guards in.</summary>
    IEnumerator Stage5_1Boss()
    {
        yield return BayBossTalk(HasNorrick() ? NarrativeConfig.boss5_5 : NarrativeConfig.boss5_1);
    }

    /// <summary>Black Kazran's talk, his own double's words when Kazran is on the players' side.</summary>
    IEnumerator Stage5_2Boss()
    {
        yield return BayBossTalk(HasFausk() ? NarrativeConfig.boss5_6 : NarrativeConfig.boss5_2);
    }

    IEnumerator BayBossTalk(Talk talk)
    {
        yield return Settle();
        ShowTalk(talk, onBayTalked);
    }

    IEnumerator Stage5_1Clear()
    {
        yield return Settle();
        yield return new WaitSeconds(bayClearSeconds);
        ClearStage();
    }

    IEnumerator Stage5_2Clear()
    {
        yield return Stage5_1Clear();
    }

    /// <summary>The last stage opens with a walk to the posts, once; control comes back when the
    /// last living player is there.</summary>
    IEnumerator Stage5_3Start()
    {
        yield return Settle();
        OpenLeaveStage();
        gathered.Clear();
        Posts(0, onBayPost);
        yield return null;
    }

    /// <summary>The players gather before the final boss's deck, facing it, and he speaks; the
    /// talk's end lets him and his guards in.</summary>
    IEnumerator Stage5_3Boss()
    {
        yield return Settle();
        yield return Gather(0, null, onFaceRight);
        ShowTalk(NarrativeConfig.boss5_3, onBayTalked);
    }

    /// <summary>The final boss has had enough: the music stops, his gang stands still, he speaks,
    /// and at the talk's end he changes form, his reinforcements come and his own music starts.
    /// A talk already up is waited out first, so this one always comes and hands back.</summary>
    IEnumerator Stage5_3Boss2()
    {
        Log.Info("The final boss has had enough at frame " + scene.time.frameCount);
        Bgm.inst?.aus?.Stop();
        ToggleEnemyBehaivior(false);
        yield return WaitToIdle(Gang.Crowfang);
        while (Hud.inst != null && Hud.inst.state == HudState.Talk) yield return null;
        Hud? hud = Hud.inst;
        if (hud != null)
        {
            StopPlayerControl();
            hud.SwitchState(HudState.Talk);
            TalkPanel.inst?.StartTalk(NarrativeConfig.boss5_4, onFinalBossTalked);
        }
        yield return null;
    }

    void OnFinalBossTalked()
    {
        Hud? hud = Hud.inst;
        if (hud != null && hud.state == HudState.Battle) return;
        ToggleEnemyBehaivior(true);
        hud?.SwitchState(HudState.Battle);
        GiveControlBack();
        ReleaseSpawnMarkers(false);
        CharacterManager.inst?.Foreach(Gang.Crowfang, onWexmoorChange, true);
        Log.Info("The final boss changes form at frame " + scene.time.frameCount);
        Stage? stage = StageOf();
        if (stage != null)
        {
            stage.start = BgmType.FinalBossStart;
            stage.loop = BgmType.FinalBossLoop;
            stage.PlayBgm();
        }
        End();
    }
}
