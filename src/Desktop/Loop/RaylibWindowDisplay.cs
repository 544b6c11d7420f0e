/*
 * Forwards display settings straight to raylib's single window and keeps no copy, so each read
 * asks raylib afresh and needs the window open.
 */
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The raylib window as the display settings see it.</summary>
sealed class RaylibWindowDisplay : IWindowDisplay
{
    public void SetTargetFps(int fps) => Raylib.SetTargetFPS(fps);

    public void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public bool isBorderless => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    /// <summary>
    /// Flips whichever mode is on, so DisplayControl.Apply compares isBorderless with the wanted
    /// mode first.
    /// </summary>
    public void ToggleBorderless() => Raylib.ToggleBorderlessWindowed();
    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);
    /// <summary>
    /// Looks up the window's current monitor on each read, so moving the window can change the
    /// rate.
    /// </summary>
    public int monitorRefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
    public int width => Raylib.GetScreenWidth();
    public int height => Raylib.GetScreenHeight();
}
