using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Applies the game's display settings to the window, and tells the game the size the
/// player gave the window.</summary>
sealed class DisplayControl
{
    readonly IWindowDisplay window;

    public DisplayControl(IWindowDisplay? window = null) => this.window = window ?? new RaylibWindowDisplay();

    /// <summary>Runs when the game changes frame rate, vsync, resolution or window mode.</summary>
    public void Apply()
    {
        window.SetTargetFps(TargetFps());
        window.SetVSync(App.vSync);
        // Full screen is a borderless window at the monitor's size: no mode change for the monitor.
        if (App.fullScreen != window.isBorderless) window.ToggleBorderless();
        if (!App.fullScreen) window.SetWindowSize(App.screenWidth, App.screenHeight);
    }

    /// <summary>The frame-rate cap; sync on every other refresh aims at half the monitor's rate.</summary>
    public int TargetFps()
    {
        if (App.vSyncCount < 2) return Math.Max(0, App.targetFrameRate);
        int rate = window.monitorRefreshRate;
        return rate > 0 ? rate / 2 : 30;
    }

    public void NoteWindow()
    {
        int w = window.width, h = window.height;
        bool full = window.isBorderless;
        if (w != App.screenWidth || h != App.screenHeight || full != App.fullScreen) App.NoteDisplay(w, h, full);
    }
}
