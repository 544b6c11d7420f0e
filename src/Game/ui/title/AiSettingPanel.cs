/*
 * Lets the players give each slot in the game to a human or the computer before the character
 * select. OnShow sets the three slots from the configured player count, Step changes the slot
 * under the cursor, and RefreshState redraws the state column from them. The choices stay in p1 to
 * p3 until OnPressStart copies them into the game's config, so cancelling leaves the config's
 * computer flags untouched. Row 0 is Start and rows 1 to 3 are the slots.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The title's last menu: each player slot in the game set to a human or the computer,
/// then on to the character select.</summary>
public sealed class AiSettingPanel : TitleSubMenu
{
    /// <summary>
    /// The member names double as TextManager keys through Name, and Step relies on Player and Com
    /// being adjacent, with None below them.
    /// </summary>
    public enum AiSettingState
    {
        None = 0,
        Player = 1,
        Com = 2,
    }

    public UiText? title, items, state;
    public AiSettingState p1 = AiSettingState.Player, p2, p3;

    protected override TitlePanel.TitlePanelState ownState => TitlePanel.TitlePanelState.AiSetting;

    protected override void OnFirstShow()
    {
        if (title != null)
        {
            GameConfig.SetFont(title);
            title.text = TextManager.Get("AiSetting");
        }
        if (items != null)
        {
            GameConfig.SetFont(items, items.lineSpacing);
            items.text = TextManager.Get("Start") + "\n" + TextManager.Get("p1") + "\n" + TextManager.Get("p2") + "\n" + TextManager.Get("p3");
        }
        if (state != null) GameConfig.SetFont(state, state.lineSpacing);
    }

    /// <summary>Every visit starts again from a human in each slot in the game.</summary>
    protected override void OnShow()
    {
        // Without a controller or config this counts as one player. With two players, p1 and p2
        // become Player and p3 stays None.
        int players = GameController.inst?.config?.player ?? 1;
        p1 = AiSettingState.Player;
        p2 = players > 1 ? AiSettingState.Player : AiSettingState.None;
        p3 = players > 2 ? AiSettingState.Player : AiSettingState.None;
        RefreshState();
    }

    public void RefreshState()
    {
        if (state == null) return;
        // The leading line break leaves the Start row blank, so each state lines up with its slot
        // in items.
        state.text = "\n" + Name(p1) + "\n" + Name(p2) + "\n" + Name(p3);
    }

    static string Name(AiSettingState s) => TextManager.Get(s.ToString()).ToUpperInvariant();

    public override void OnPressConfirm()
    {
        if (!isActing) return;
        if (currentOption == 0) OnPressStart();
        else OnPressModify();
    }

    /// <summary>
    /// Starts from whichever row the cursor is on, unlike confirm. A slot at None is written as
    /// false, the same as a human one.
    /// </summary>
    public override void OnPressStart()
    {
        if (!isActing) return;
        GameConfig? config = GameController.inst?.config;
        if (config != null)
        {
            config.isAi1P = p1 == AiSettingState.Com;
            config.isAi2P = p2 == AiSettingState.Com;
            config.isAi3P = p3 == AiSettingState.Com;
        }
        // No sub-menu owns Crossing, so isActing turns false and further presses here are ignored.
        titlePanel!.state = TitlePanel.TitlePanelState.Crossing;
        UiController.inst?.ShowPanel(PanelType.SelectPlayer, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    public override void OnPressCancel()
    {
        if (isActing) titlePanel!.SwitchPanel(TitlePanel.TitlePanelState.MainMenu);
    }

    public override void OnPressModify()
    {
        if (isActing && currentOption >= 1) Step(+1);
    }

    public override void OnPressBackModify()
    {
        if (isActing && currentOption >= 1) Step(-1);
    }

    /// <summary>A slot not in the game refuses; a live one steps between human and computer.
    /// An item past the slots only refreshes the column.</summary>
    void Step(int by)
    {
        // This must come before the switch below, whose default arm would take a higher row for
        // p3.
        if (currentOption > 3)
        {
            RefreshState();
            return;
        }
        AiSettingState slot = currentOption switch { 1 => p1, 2 => p2, _ => p3 };
        if (slot == AiSettingState.None)
        {
            Sfx.inst?.Play(Sfx.inst.onError);
            return;
        }
        int next = (int)slot + by;
        // Wraps past None at both ends: Com + 1 is 3 and becomes Player, while Player - 1 is 0 and
        // becomes Com.
        if (next > (int)AiSettingState.Com) next = (int)AiSettingState.Player;
        if (next <= (int)AiSettingState.None) next = (int)AiSettingState.Com;
        switch (currentOption)
        {
            case 1: p1 = (AiSettingState)next; break;
            case 2: p2 = (AiSettingState)next; break;
            default: p3 = (AiSettingState)next; break;
        }
        Sfx.inst?.Play(Sfx.inst.onSelect);
        RefreshState();
    }
}
