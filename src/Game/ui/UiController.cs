using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Switches the full-screen panels: exactly one is current, and a change can fade
/// through dark.</summary>
public sealed class UiController : Component
{
    public static UiController? inst;

    /// <summary>The panel shown now; its value when the scene starts is the scene's choice.</summary>
    public PanelType current = PanelType.Splash;
    /// <summary>One panel object per <see cref="PanelType"/>; missing ones are empty.</summary>
    public GameObject?[] panels = new GameObject?[21];

    int changing;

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
    /// immediate); <paramref name="onChanged"/> runs
    /// in the dark, <paramref name="onChangeOver"/> once the screen is back.</summary>
    public void ShowPanel(PanelType panel, Action? onChanged, Action? onChangeOver, bool needCrossToDark, bool needCrossFromDark)
    {
        PanelType previous = current;
        current = panel;
        changing++;
        void Swap()
        {
            Switch(previous, panel);
            onChanged?.Invoke();
            FadeBack(onChangeOver, needCrossFromDark);
        }
        CameraManager? camera = CameraManager.inst;
        if (needCrossToDark && camera != null)
        {
            camera.CrossToDark(Swap, CameraManager.fadeStageSteps);
            return;
        }
        camera?.SetDark(true);
        Swap();
    }

    void Switch(PanelType previous, PanelType next)
    {
        if (previous != next) GetPanel(previous)?.SetActive(false);
        GetPanel(next)?.SetActive(true);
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
