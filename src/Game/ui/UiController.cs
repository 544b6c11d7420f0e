using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Switches the full-screen panels: exactly one is current, and a change can fade
/// through dark. The latest switch wins: a switch overtaken by a later one while it fades does
/// not swap at all, and the winner hides every other panel, so two panels never show at once.</summary>
public sealed class UiController : Component
{
    public static UiController? inst;

    /// <summary>The panel shown now, or the one a switch under way goes to; its value when the
    /// scene starts is the panel the scene opens on.</summary>
    public PanelType current = PanelType.Splash;
    /// <summary>One panel object per <see cref="PanelType"/>; missing ones are empty.</summary>
    public GameObject?[] panels = new GameObject?[21];

    int changing;
    /// <summary>Counts the switches started; a switch that reaches dark with an older number
    /// has been overtaken.</summary>
    int latestSwitch;
    /// <summary>The latest switch has swapped its panels in.</summary>
    bool latestSwapped;

    /// <summary>True from a change's start until its fade back has ended.</summary>
    public bool isChanging => changing > 0;

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public GameObject? GetPanel(PanelType panel)
    {
        int i = (int)panel;
        return i >= 0 && i < panels.Length ? panels[i] : null;
    }

    /// <summary>Makes <paramref name="panel"/> current at once and swaps the panel objects in the
    /// dark, fading to dark first and back afterwards when asked (without a camera the swap is
    /// immediate); <paramref name="onChanged"/> runs in the dark, <paramref name="onChangeOver"/>
    /// once the screen is back. A switch overtaken before it reaches dark drops both callbacks:
    /// they prepare and announce a panel that is no longer going to show.</summary>
    public void ShowPanel(PanelType panel, Action? onChanged, Action? onChangeOver, bool needCrossToDark, bool needCrossFromDark)
    {
        current = panel;
        changing++;
        int id = ++latestSwitch;
        latestSwapped = false;
        CameraManager? camera = CameraManager.inst;
        if (needCrossToDark && camera != null)
        {
            camera.CrossToDark(() => Swap(id, panel, onChanged, onChangeOver, needCrossFromDark), CameraManager.fadeStageSteps);
            return;
        }
        camera?.SetDark(true);
        Swap(id, panel, onChanged, onChangeOver, needCrossFromDark);
    }

    void Swap(int id, PanelType panel, Action? onChanged, Action? onChangeOver, bool needCrossFromDark)
    {
        if (id != latestSwitch)
        {
            // A later switch still on its way to dark fades back itself; one already done
            // needs this fade's dark lifted again.
            if (latestSwapped) FadeBack(null, needCrossFromDark);
            else changing--;
            return;
        }
        latestSwapped = true;
        GameObject? next = GetPanel(panel);
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] != null && panels[i] != next) panels[i]!.SetActive(false);
        if (next != null)
        {
            // Shown again, a panel runs its on-show set-up again.
            if (next.activeSelf) next.SetActive(false);
            next.SetActive(true);
        }
        onChanged?.Invoke();
        FadeBack(onChangeOver, needCrossFromDark);
    }

    void FadeBack(Action? onChangeOver, bool needCrossFromDark)
    {
        CameraManager? camera = CameraManager.inst;
        if (needCrossFromDark && camera != null)
        {
            camera.CrossFromDark(() => { changing--; onChangeOver?.Invoke(); }, CameraManager.fadeStageSteps);
            return;
        }
        camera?.SetDark(false);
        changing--;
        onChangeOver?.Invoke();
    }
}
