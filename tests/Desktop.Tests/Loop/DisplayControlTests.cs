/*
 * Checks that changes to the static App settings come out as the right window calls in the right
 * order. The constructor hooks DisplayControl.Apply to App.onDisplayChanged, so a test only sets
 * App values and then reads what RecordingWindow noted. App outlives each test, so it is reset
 * before and after, and the hook is removed.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The display settings reach the window: a recording window in place of raylib's.</summary>
public sealed class DisplayControlTests : IDisposable
{
    /// <summary>
    /// Notes calls in order as text. SetWindowSize leaves width and height alone, so a test sets
    /// those itself to play the part of a player's resize.
    /// </summary>
    sealed class RecordingWindow : IWindowDisplay
    {
        public readonly List<string> calls = new();
        public bool isBorderless { get; set; }
        public int monitorRefreshRate { get; set; } = 144;
        public int width { get; set; } = 1024;
        public int height { get; set; } = 896;
        public void SetTargetFps(int fps) => calls.Add("fps " + fps);
        public void SetVSync(bool on) => calls.Add("vsync " + on);
        /// <summary>
        /// The flag flips before it is noted, so the text names the new state.
        /// </summary>
        public void ToggleBorderless() { isBorderless = !isBorderless; calls.Add("borderless " + isBorderless); }
        public void SetWindowSize(int w, int h) => calls.Add("size " + w + "x" + h);
    }

    readonly RecordingWindow window = new();
    readonly DisplayControl display;

    public DisplayControlTests()
    {
        App.Reset();
        display = new DisplayControl(window);
        App.onDisplayChanged += display.Apply;
    }

    public void Dispose()
    {
        App.onDisplayChanged -= display.Apply;
        App.Reset();
    }

    [Fact]
    public void A_windowed_size_sets_the_window_and_full_screen_is_a_borderless_window_turned_on_once()
    {
        App.SetResolution(640, 480, false);
        Assert.Equal(new[] { "fps 60", "vsync False", "size 640x480" }, window.calls);

        window.calls.Clear();
        App.SetResolution(1920, 1080, true);
        Assert.Equal(new[] { "fps 60", "vsync False", "borderless True" }, window.calls);
        // Already borderless, so another change must not toggle again: a second toggle would leave
        // full screen.
        window.calls.Clear();
        App.targetFrameRate = 120;
        Assert.Equal(new[] { "fps 120", "vsync False" }, window.calls);

        window.calls.Clear();
        App.SetResolution(800, 600, false);
        Assert.Equal(new[] { "fps 120", "vsync False", "borderless False", "size 800x600" }, window.calls);
    }

    /// <summary>
    /// Count 2 halves the monitor's rate, 144 / 2 = 72, in place of the 90 asked for. A monitor
    /// rate of 0 can't be halved, and 30 is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 144, "fps 90", "vsync False")]
    [InlineData(1, 144, "fps 90", "vsync True")]
    [InlineData(2, 144, "fps 72", "vsync True")]
    [InlineData(2, 0, "fps 30", "vsync True")]
    public void Sync_on_every_other_refresh_aims_at_half_the_monitors_rate(int count, int monitor, string fps, string vsync)
    {
        window.monitorRefreshRate = monitor;
        App.targetFrameRate = 90;
        window.calls.Clear();
        App.vSyncCount = count;
        // Count 0 applies by hand, so the case doesn't depend on the setter raising a change.
        if (count == 0) display.Apply();
        Assert.Equal(fps, window.calls[0]);
        Assert.Equal(vsync, window.calls[1]);
    }

    [Fact]
    public void The_size_the_player_gives_the_window_is_noted_for_the_game()
    {
        window.width = 1280;
        window.height = 720;
        display.NoteWindow();
        Assert.Equal((1280, 720, false), (App.screenWidth, App.screenHeight, App.fullScreen));
    }
}
