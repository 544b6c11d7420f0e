using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The title's main menu: one, two or three players, or the options.</summary>
public sealed class MainMenuPanel : TitleSubMenu
{
    public const int optionsItem = 3;

    public UiText? items;

    protected override TitlePanel.TitlePanelState ownState => TitlePanel.TitlePanelState.MainMenu;

    protected override void OnFirstShow()
    {
        if (items == null) return;
        GameConfig.SetFont(items, items.lineSpacing);
        items.text = TextManager.Get("1Player") + "\n" + TextManager.Get("2Players") + "\n"
            + TextManager.Get("3Players") + "\n" + TextManager.Get("Options");
    }

    public override void OnPressStart()
    {
        if (!isActing) return;
        if (currentOption < optionsItem)
        {
            GameConfig? config = GameController.inst?.config;
            if (config != null) config.player = currentOption + 1;
            titlePanel!.SwitchPanel(TitlePanel.TitlePanelState.AiSetting);
            return;
        }
        Bgm.inst?.aus?.Stop();
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        // Left as it is: the title finds the menu still up when it comes back from the options.
        titlePanel!.state = TitlePanel.TitlePanelState.Crossing;
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    public override void OnPressCancel()
    {
        if (isActing) titlePanel!.SwitchPanel(TitlePanel.TitlePanelState.Mode);
    }
}
