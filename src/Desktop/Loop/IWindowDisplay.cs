namespace JusticeRoad.Desktop;

/// <summary>What the display settings ask of the window: the frame-rate cap, vertical sync,
/// the borderless full-screen window and the windowed size.</summary>
interface IWindowDisplay
{
    void SetTargetFps(int fps);
    void SetVSync(bool on);
    bool isBorderless { get; }
    void ToggleBorderless();
    void SetWindowSize(int width, int height);
    /// <summary>The monitor's refreshes per second; 0 when unknown.</summary>
    int monitorRefreshRate { get; }
    int width { get; }
    int height { get; }
}
