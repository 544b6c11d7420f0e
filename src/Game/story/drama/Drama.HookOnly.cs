using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What a cut scene of a type with no script does (every type the stage files can name
/// has one): only its hook's work, so the stage still opens, clears or opens its bonus.</summary>
public sealed partial class Drama
{
    IEnumerator HookOnly()
    {
        yield return null;
        Stage? stage = StageOf();
        if (stage != null && stage.op == this) Open();
        else if (stage != null && stage.end == this) Close(stage);
        else if (stage != null && stage.bonusEnd == this) CloseBonus(stage);
        else End();
    }

    Stage? StageOf()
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
        GiveControlBack();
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
