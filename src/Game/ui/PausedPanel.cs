namespace JusticeRoad.Game;

/// <summary>The pause menu: Start or B resumes and goes back to the stage.</summary>
// Stand-in: the front end's pause menu and its options.
public sealed class PausedPanel : ListMenu
{
    public override void OnPressStart() => Back();
    public override void OnPressCancel() => Back();

    void Back()
    {
        GameController.inst?.Resume();
        UiController.inst?.ShowPanel(PanelType.Stage, null, null, false, false);
    }
}
