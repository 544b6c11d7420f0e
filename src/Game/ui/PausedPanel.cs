namespace JusticeRoad.Game;

/// <summary>Stands in for the pause menu: Start or B resumes and goes back to the stage.</summary>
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
