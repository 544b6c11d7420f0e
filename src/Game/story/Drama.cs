using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A scripted cut scene of a stage. Each plays what its hook needs: an opening hands control to the players, a stage's end clears the
/// stage (on an area's last stage the round) or opens the bonus step, and a bonus end judges
/// the prize and clears the round.</summary>
public sealed class Drama : Component
{
    public enum DramaType
    {
        Stage1_1Clear = 0,
        Stage1_2Start = 1,
        Stage1_2Clear = 2,
        Stage1_3Start = 3,
        Stage1_3Clear = 4,
        Stage2_1Clear = 5,
        Stage2_2Clear = 6,
        Stage2_3Start = 7,
        Stage2_3Clear = 8,
        Bonus2_3Clear = 9,
        Stage3_1Clear = 10,
        Stage3_2Clear = 11,
        Stage3_3Start = 12,
        Stage3_3Clear = 13,
        Stage4_1Clear = 14,
        Stage4_2Start = 15,
        Stage4_2Clear = 16,
        Stage4_3Boss = 17,
        Stage4_3Clear = 18,
        Bonus4_3Clear = 19,
        Stage5_1Boss = 20,
        Stage5_1Clear = 21,
        Stage5_2Boss = 22,
        Stage5_2Clear = 23,
        Stage5_3Start = 24,
        Stage5_3Boss = 25,
        Stage5_3Boss2 = 26,
        Stage5_3Clear = 27,
        BossRushClear = 28,
        VersusClear = 29,
        TeamVersusClear = 30,
    }

    public DramaType type;
    public bool isPlaying;
    /// <summary>The prize the last bonus end judged.</summary>
    public ItemType bonusReward = ItemType.None;

    /// <summary>Plays unless it already plays; with <paramref name="isForbidInput"/> the players
    /// are put under cut-scene control first.</summary>
    public void Play(bool isForbidInput)
    {
        if (isPlaying)
        {
            Log.Error(type + " can not play!");
            return;
        }
        isPlaying = true;
        GameController? game = GameController.inst;
        if (game != null) game.isInDrama = true;
        if (isForbidInput) game?.SwitchAllPlayerControl(AvatarControlType.Drama);
        StartRoutine(StandIn());
    }

    public void End()
    {
        GameConfig? config = GameController.inst?.config;
        if (config != null) config.isHurtPlayers = SaveManager.HurtPlayers == 1;
        isPlaying = false;
        if (GameController.inst != null) GameController.inst.isInDrama = false;
    }

    /// <summary>Closing act when the area goes on: the next stage is made in the dark.</summary>
    public void ClearStage()
    {
        CameraManager.inst?.CrossToDark(() => StageManager.inst?.OnCurrentStageClear(Area.None, () =>
        {
            GameController.inst?.OnGameContinue(false);
            CameraManager.inst?.CrossFromDark(null, CameraManager.fadeStageSteps);
        }), CameraManager.fadeStageSteps);
        End();
    }

    /// <summary>Closing act after an area's last stage: the next stage is made in the dark and
    /// the map is shown.</summary>
    public void ClearRound()
    {
        CameraManager.inst?.CrossToDark(() => StageManager.inst?.OnCurrentStageClear(Area.None, () =>
        {
            UiController.inst?.ShowPanel(PanelType.Map, null, null, false, true);
            End();
        }), CameraManager.fadeStageSteps);
    }

    IEnumerator StandIn()
    {
        // Stand-in: the cut scenes' scripts (dialogue, moves, camera); each does only its hook's work.
        yield return null;
        Stage? stage = GetComponentInParent();
        if (stage != null && stage.op == this) Open();
        else if (stage != null && stage.end == this) Close(stage);
        else if (stage != null && stage.bonusEnd == this) CloseBonus(stage);
        else End();
    }

    Stage? GetComponentInParent()
    {
        for (GameObject? o = gameObject; o != null; o = o.parent)
        {
            Stage? s = o.GetComponent<Stage>();
            if (s != null) return s;
        }
        return GameController.inst?.currentStage;
    }

    void Open()
    {
        End();
        GameController.inst?.SwitchAllPlayerControl(AvatarControlType.Player);
        GameConfig? config = GameController.inst?.config;
        if (config != null) config.isAllowGrabPlayers = true;
    }

    void Close(Stage stage)
    {
        PlayClearMusic();
        if (stage.bonusStep != null && stage.currentStep >= stage.stageSteps.Length && !stage.bonusStep.gameObject.activeSelf)
        {
            OpenBonus();
            return;
        }
        if (IsLastOfRound()) ClearRound();
        else ClearStage();
    }

    /// <summary>The clear notice's music, once.</summary>
    static void PlayClearMusic()
    {
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.StageClear);
    }

    void OpenBonus()
    {
        End();
        GameController? game = GameController.inst;
        game?.SwitchAllPlayerControl(AvatarControlType.Player);
        game?.ToggleAllPlayerRollingSkill(false);
        game?.OnBonusStart();
    }

    void CloseBonus(Stage stage)
    {
        bonusReward = stage.JudgeBonusReward();
        GameController? game = GameController.inst;
        game?.OnBonusEnd();
        game?.ToggleAllPlayerRollingSkill(true);
        if (IsLastOfRound()) ClearRound();
        else ClearStage();
    }

    /// <summary>The current stage is its area's last (the boss rush counts as one).</summary>
    static bool IsLastOfRound()
    {
        StageManager? stages = StageManager.inst;
        if (stages == null) return true;
        if (GameController.inst?.config?.gameMode == GameMode.BossRush) return true;
        ObjectTemplate?[]? round = stages.GetCurrentRound();
        return round == null || stages.currentStage >= round.Length - 1;
    }
}
