using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Applies the game's display settings to the window, and tells the game the size the
/// player gave the window.</summary>
sealed class DisplayControl
{
    /// <summary>Runs when the game changes frame rate, vsync, resolution or window mode.</summary>
    public void Apply()
    {
        Raylib.SetTargetFPS(TargetFps());
        if (App.vSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Full screen is a borderless window at the monitor's size: no mode change for the monitor.
        if (App.fullScreen != IsFull()) Raylib.ToggleBorderlessWindowed();
        if (!App.fullScreen) Raylib.SetWindowSize(App.screenWidth, App.screenHeight);
    }

    /// <summary>The frame-rate cap; sync on every other refresh aims at half the monitor's rate.</summary>
    public static int TargetFps()
    {
        if (App.vSyncCount < 2) return Math.Max(0, App.targetFrameRate);
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate / 2 : 30;
    }

    static bool IsFull() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void NoteWindow()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool full = IsFull();
        if (w != App.screenWidth || h != App.screenHeight || full != App.fullScreen) App.NoteDisplay(w, h, full);
    }
}
