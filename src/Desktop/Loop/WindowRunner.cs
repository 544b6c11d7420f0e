using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The loop a player sees: per rendered frame the scene's frame (input, fixed steps,
/// updates, late updates, destroys), then the sound device, then drawing; between frames the
/// game's scene and quit requests.</summary>
public static class WindowRunner
{
    public const string title = "Justice Road";

    /// <summary>Exit code: 0, or 1 when no window could be opened.</summary>
    /// <summary><paramref name="device"/> replaces the keyboard and pads (a replay), or null.</summary>
    public static int Run(SceneHost host, LaunchOptions options, IInputBackend? device = null)
    {
        if (!OpenWindow()) return 1;
        var viewport = new GameViewport();
        var renderer = new SceneRenderer(viewport);
        if (!renderer.isValid)
        {
            Log.Error("The shaders did not compile; the game needs OpenGL 3.3.");
            renderer.Dispose();
            Raylib.CloseWindow();
            return 1;
        }
        Input.backend = device ?? new RaylibInputBackend(viewport);
        RaylibAudioBackend? audio = RaylibAudioBackend.TryOpen();
        if (audio != null) Audio.backend = audio;
        var display = new DisplayControl();
        App.onDisplayChanged += display.Apply;
        try
        {
            host.Start();
            Loop(host, renderer, display, options);
        }
        finally
        {
            App.onDisplayChanged -= display.Apply;
            Input.backend = null;
            Audio.backend = null!;
            audio?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    static bool OpenWindow()
    {
        using DisplayProbe? probe = DisplayProbe.Open(out string reason);
        if (probe == null)
        {
            Log.Error("Couldn't open a window: " + reason + ". The game needs a display with OpenGL 3.3.");
            return false;
        }
        RaylibLog.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (App.vSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        RaylibLog.opening = true;
        Raylib.InitWindow(App.screenWidth, App.screenHeight, title);
        RaylibLog.opening = false;
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Couldn't open a window: the game needs a display with OpenGL 3.3.");
            return false;
        }
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(new DisplayControl().TargetFps());
        return true;
    }

    static void Loop(SceneHost host, SceneRenderer renderer, DisplayControl display, LaunchOptions options)
    {
        bool shown = false;
        for (int frame = 1; ; frame++)
        {
            float delta = options.fixedFrame ? HeadlessRunner.frameSeconds : Raylib.GetFrameTime();
            host.scene.Frame(delta);
            Audio.Update(delta);
            renderer.Draw(host.scene);
            bool last = options.frames > 0 && frame >= options.frames;
            if (last && options.screenshotPath != null) Screenshot.Save(options.screenshotPath);
            if (options.screenshotPath != null && options.screenshotFrames.Contains(frame))
                Screenshot.Save(FramePath(options.screenshotPath, frame));
            Raylib.EndDrawing();
            // The loader's frame is blank: the start-up lasts until the game itself is drawn.
            if (!shown && host.sceneName != Game.Loading.sceneName) { shown = true; NoteFirstFrame(host.sceneName); }
            display.NoteWindow();
            if (last) return;
            if (Raylib.WindowShouldClose() || !host.ApplyRequests())
            {
                if (options.screenshotPath != null) ShootAgain(host, renderer, options.screenshotPath);
                return;
            }
        }
    }

    /// <summary>The start-up's length as a player waits it: from the process's start to the first
    /// frame of the game on screen.</summary>
    static void NoteFirstFrame(string scene)
    {
        // The moment first: the first local time reads the time zone, some 15 ms the player does
        // not wait, since the frame is on screen already.
        DateTime drawn = DateTime.UtcNow;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        double ms = (drawn - self.StartTime.ToUniversalTime()).TotalMilliseconds;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        Log.Info("First frame drawn " + ms.ToString("0", invariant) + " ms after the process started (scene " + scene + "); "
            + System.Runtime.JitInfo.GetCompiledMethodCount() + " methods compiled in "
            + System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds.ToString("0", invariant) + " ms of it");
    }

    /// <summary>FILE.png taken at frame N is saved as FILE-N.png beside it.</summary>
    public static string FramePath(string screenshotPath, int frame) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(screenshotPath)) ?? "",
            Path.GetFileNameWithoutExtension(screenshotPath) + "-" + frame + Path.GetExtension(screenshotPath));

    /// <summary>The shown frame has left the back buffer by the time the player quits: the same
    /// state is drawn once more for the screenshot.</summary>
    static void ShootAgain(SceneHost host, SceneRenderer renderer, string path)
    {
        renderer.Draw(host.scene);
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }
}
