/*
 * Offers the story or the boss rush and stores the choice in the game's config. Confirm reaches
 * OnPressStart through TitleSubMenu, which then moves the title on to the main menu; cancel goes
 * back to press start.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The title's mode menu: the story or the boss rush.</summary>
public sealed class GameModePanel : TitleSubMenu
{
    public UiText? title, items;

    protected override TitlePanel.TitlePanelState ownState => TitlePanel.TitlePanelState.Mode;

    protected override void OnFirstShow()
    {
        if (title != null)
        {
            GameConfig.SetFont(title);
            title.text = TextManager.Get("SelectMode");
        }
        if (items != null)
        {
            GameConfig.SetFont(items, 2f);
            items.text = TextManager.Get("Story") + "\n" + TextManager.Get("BossRush");
        }
    }

    public override void OnPressStart()
    {
        if (!isActing) return;
        GameConfig? config = GameController.inst?.config;
        // Row 0 is the story and any other row the boss rush, matching the order of the lines in
        // items.
        if (config != null) config.gameMode = currentOption == 0 ? GameMode.Story : GameMode.BossRush;
        // The isActing check above has already ruled out a null titlePanel.
        titlePanel!.SwitchPanel(TitlePanel.TitlePanelState.MainMenu);
    }

    public override void OnPressCancel()
    {
        if (isActing) titlePanel!.SwitchPanel(TitlePanel.TitlePanelState.PressStart);
    }
}
