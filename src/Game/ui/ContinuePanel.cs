namespace JusticeRoad.Game;

/// <summary>The continue panel: it spends a credit and continues at once, on the
/// first stage of the area reached. Option 1 would go to game over.</summary>
public sealed class ContinuePanel : PanelStandIn
{
    protected override void Act()
    {
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = true;
        bgm?.Play(BgmType.Continue);
        currentOption = 0;
        OnPressStart();
    }

    public override void OnPressStart()
    {
        base.OnPressStart();
        GameController? game = GameController.inst;
        if (game == null) return;
        if (currentOption != 0)
        {
            game.isGameStarted = false;
            UiController.inst?.ShowPanel(PanelType.GameOver, null, null, true, true);
            return;
        }
        GameConfig? config = game.config;
        if (config != null)
        {
            config.SpendCredit();
            config.isCreditContinued = true;
        }
        game.isGameStarted = false;
        if (StageManager.inst != null) StageManager.inst.currentStage = 0;
        // The players keep their characters (no character select).
        game.OnGameStart();
    }

    public override void OnPressConfirm() => OnPressStart();
}
