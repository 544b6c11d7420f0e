namespace JusticeRoad.Game;

/// <summary>The map: leaves as soon as it is shown, starting the game or going on
/// to the stage made in the dark.</summary>
public sealed class MapPanel : PanelStandIn
{
    protected override void Act() => Leave();

    public void Leave()
    {
        GameController? game = GameController.inst;
        if (game == null) return;
        if (!game.isGameStarted)
        {
            game.OnGameStart();
            return;
        }
        UiController.inst?.ShowPanel(PanelType.Stage, () => GameController.inst?.OnGameContinue(true), null, true, true);
    }
}
