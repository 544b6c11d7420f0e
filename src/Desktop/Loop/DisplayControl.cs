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
        Raylib.SetTargetFPS(Math.Max(0, App.targetFrameRate));
        if (App.vSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        if (App.fullScreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (!App.fullScreen) Raylib.SetWindowSize(App.screenWidth, App.screenHeight);
    }

    public void NoteWindow()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool full = Raylib.IsWindowFullscreen();
        if (w != App.screenWidth || h != App.screenHeight || full != App.fullScreen) App.NoteDisplay(w, h, full);
    }
}
