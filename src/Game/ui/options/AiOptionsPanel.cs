/*
 * Lets the player turn two switches for the computer team mates on or off. OnEnable copies both
 * from the config, Step flips the copy on the cursor's row and Refresh shows it as Yes or No.
 * OnPressStart, also reached through Step on the Back row, writes the copies and returns to the
 * options, while OnPressCancel returns without writing.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The computer team mates' two switches, edited in copies and written when the player
/// leaves forwards (Start, or A on Back); B leaves without writing.</summary>
public sealed class AiOptionsPanel : ListMenu
{
    /// <summary>
    /// Rows 0 and 1 are the switches, in the order of the menu's lines; Step counts on that order.
    /// </summary>
    public const int backItem = 2;

    public UiText? title, menu, autoCounter, airPursuit;
    public bool isAutoCounter, isAirPursuit;
    bool isSetUp;

    static GameConfig? config => GameController.inst?.config;

    public override void OnEnable()
    {
        // Runs once, on the first showing, as the fonts, labels and row positions do not change
        // with the switches.
        if (!isSetUp)
        {
            isSetUp = true;
            foreach (UiText? t in new[] { title, autoCounter, airPursuit })
                if (t != null) GameConfig.SetFont(t);
            if (title != null) title.text = TextManager.Get("AiOptions");
            if (menu != null)
            {
                GameConfig.SetFont(menu, 1.5f, 12);
                menu.text = TextManager.Get("AutoCounter") + "\n" + TextManager.Get("AirPursuit") + "\n" + TextManager.Get("Back");
                // The cursor and the values follow the rows as the language's font spaces them.
                float step = UiText.fontLineHeight * menu.fontScale * menu.lineSpacing;
                // Row 0 stays where it was built and the others are measured from it, so row 2
                // lands at its Y plus two steps. The step is worked out after SetFont, from the
                // scale and spacing the menu has by then.
                for (int i = 1; i < cursorPoses.Length; i++) cursorPoses[i].Y = cursorPoses[0].Y + i * step;
                if (airPursuit != null && autoCounter != null)
                    airPursuit.pixelPosition = new System.Numerics.Vector2(airPursuit.pixelPosition.X, autoCounter.pixelPosition.Y + step);
            }
        }
        Reset();
        GameConfig? c = config;
        // Without a config the copies keep their present values.
        if (c != null) (isAutoCounter, isAirPursuit) = (c.isAutoCounter, c.isAirPursuit);
        Refresh();
    }

    void Refresh()
    {
        if (autoCounter != null) autoCounter.text = TextManager.Get(isAutoCounter ? "Yes" : "No");
        if (airPursuit != null) airPursuit.text = TextManager.Get(isAirPursuit ? "Yes" : "No");
    }

    /// <summary>Both directions toggle a switch; on Back, A leaves forwards.</summary>
    public override void OnPressModify() => Step();
    public override void OnPressBackModify() => Step();

    /// <summary>
    /// Takes no direction, since a switch with two states flips the same way from either side.
    /// </summary>
    void Step()
    {
        if (currentOption == backItem)
        {
            // Returns straight after, because OnPressStart plays its own sound and no switch has
            // changed.
            OnPressStart();
            return;
        }
        if (currentOption == 0) isAutoCounter = !isAutoCounter;
        else isAirPursuit = !isAirPursuit;
        Refresh();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public override void OnPressLeft()
    {
        // Left and Right do nothing on Back, so the arrows cannot leave the panel by accident.
        if (currentOption != backItem) OnPressBackModify();
    }

    public override void OnPressRight()
    {
        if (currentOption != backItem) OnPressModify();
    }

    public override void OnPressStart()
    {
        GameConfig? c = config;
        // The copies are written before the panel changes; without a config the player still gets
        // back to the options.
        if (c != null)
        {
            c.IsAutoCounter = isAutoCounter;
            c.IsAirPursuit = isAirPursuit;
        }
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    /// <summary>
    /// The edited copies are left unwritten, and the next OnEnable replaces them with the config's
    /// values.
    /// </summary>
    public override void OnPressCancel()
    {
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }
}
