using System.Reflection;

namespace JusticeRoad.Engine;

/// <summary>Services of the running program. Game code only asks; the desktop loop carries out scene
/// loads and quitting between frames and applies display changes.</summary>
public static class App
{
    public const int defaultFrameRate = 60;
    public const int defaultScreenWidth = 1024;
    public const int defaultScreenHeight = 896;

    static int frameRate = defaultFrameRate;
    static int vSyncRefreshes;
    static string? language;
    static string? versionText;

    public static SceneLoadRequest? pendingSceneLoad { get; private set; }
    public static bool quitRequested { get; private set; }
    public static int screenWidth { get; private set; } = defaultScreenWidth;
    public static int screenHeight { get; private set; } = defaultScreenHeight;
    public static bool fullScreen { get; private set; }
    public static bool isMobilePlatform => false;

    /// <summary>Raised when the frame rate, vsync, resolution or window mode is changed by the game.</summary>
    public static event Action? onDisplayChanged;

    /// <summary>Opens a checked link in the browser; set by the desktop, which must start the browser
    /// directly (no shell). Unset, links are only logged.</summary>
    public static Action<string>? urlOpener;

    /// <summary>Tests set a clock here; null reads the system clock.</summary>
    public static Func<DateTime>? clock;
    public static DateTime Now => clock?.Invoke() ?? DateTime.Now;
    /// <summary>The clock for lengths of time, read every frame: the system's UTC clock is cheap
    /// to read and does not jump with the local time's changes. Tests' clock stands in for it too.</summary>
    public static DateTime UtcNow => clock?.Invoke() ?? DateTime.UtcNow;

    public static GameRandom random { get; private set; } = new();

    // ---------------------------------------------------------------- scenes and quitting

    public static void ReloadScene() => Request(SceneLoadRequest.Reload());

    public static void LoadScene(string name)
    {
        if (string.IsNullOrEmpty(name)) { Log.Warning("LoadScene ignored: no scene name."); return; }
        Request(SceneLoadRequest.Named(name));
    }

    public static void LoadScene(int index)
    {
        if (index < 0) { Log.Warning("LoadScene ignored: scene index " + index + " is negative."); return; }
        Request(SceneLoadRequest.Indexed(index));
    }

    /// <summary>The last request of a frame wins.</summary>
    static void Request(SceneLoadRequest request) => pendingSceneLoad = request;

    /// <summary>For the desktop loop: the pending request, cleared.</summary>
    public static SceneLoadRequest? TakePendingSceneLoad()
    {
        var request = pendingSceneLoad;
        pendingSceneLoad = null;
        return request;
    }

    public static void Quit() => quitRequested = true;

    // ---------------------------------------------------------------- display

    /// <summary>Frames per second the desktop loop aims at; 0 or less means uncapped.</summary>
    public static int targetFrameRate
    {
        get => frameRate;
        set { if (frameRate != value) { frameRate = value; onDisplayChanged?.Invoke(); } }
    }

    /// <summary>Display refreshes per frame: 0 no vertical sync, 1 every refresh, 2 every other.</summary>
    public static int vSyncCount
    {
        get => vSyncRefreshes;
        set
        {
            int count = Math.Clamp(value, 0, 2);
            if (vSyncRefreshes != count) { vSyncRefreshes = count; onDisplayChanged?.Invoke(); }
        }
    }

    public static bool vSync
    {
        get => vSyncRefreshes > 0;
        set => vSyncCount = value ? Math.Max(1, vSyncRefreshes) : 0;
    }

    public static void SetResolution(int width, int height, bool full)
    {
        if (width <= 0 || height <= 0) { Log.Warning("SetResolution ignored: " + width + " x " + height + "."); return; }
        if (width == screenWidth && height == screenHeight && full == fullScreen) return;
        NoteDisplay(width, height, full);
        onDisplayChanged?.Invoke();
    }

    /// <summary>For the desktop: records the window's actual size and mode without raising the event.</summary>
    public static void NoteDisplay(int width, int height, bool full)
    {
        screenWidth = width;
        screenHeight = height;
        fullScreen = full;
    }

    // ---------------------------------------------------------------- system

    /// <summary>From LC_ALL / LC_MESSAGES / LANG or the UI culture, e.g. "English"; settable for tests.</summary>
    public static string systemLanguage
    {
        get => language ??= SystemLanguage.Detect(Environment.GetEnvironmentVariable);
        set => language = value;
    }

    /// <summary>The program's informational version (entry assembly, else the engine's).</summary>
    public static string version
    {
        get => versionText ??= ReadVersion();
        set => versionText = value;
    }

    static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(App).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>();
        return info?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "0.0.0";
    }

    /// <summary>Opens only absolute http / https links; anything else is refused with a log line.</summary>
    public static bool OpenUrl(string url)
    {
        if (!WebLink.IsAllowed(url, out string link))
        {
            Log.Warning("OpenUrl refused '" + url + "': only absolute http or https links are opened.");
            return false;
        }
        if (urlOpener == null) { Log.Info("OpenUrl: no opener set; would open " + link); return true; }
        return CallOpener(link);
    }

    static bool CallOpener(string link)
    {
        try { urlOpener!(link); return true; }
        catch (Exception e) { Log.Error("Couldn't open " + link + ": " + e.Message); return false; }
    }

    /// <summary>Back to the start-up state, for tests. The random source keeps its object, reseeded.</summary>
    public static void Reset(int randomSeed = 0)
    {
        pendingSceneLoad = null;
        quitRequested = false;
        frameRate = defaultFrameRate;
        vSyncRefreshes = 0;
        NoteDisplay(defaultScreenWidth, defaultScreenHeight, false);
        onDisplayChanged = null;
        urlOpener = null;
        clock = null;
        language = null;
        versionText = null;
        random.Seed(randomSeed);
    }
}
