/*
 * Checks the engine's static App class and the SystemLanguage locale mapping. App keeps its state
 * in statics, so it is reset before and after each test: xUnit builds a new instance per case,
 * which runs the constructor first and Dispose last. Behaviour that shows only in the log, such as
 * a refused link or an ignored scene load, is read back through LogCapture.
 */
namespace JusticeRoad.Engine.Tests;

public sealed class AppTests : IDisposable
{
    public AppTests() => App.Reset();
    public void Dispose() => App.Reset();

    /// <summary>
    /// Three requests are made and only the reload survives. Taking the request also clears it, so
    /// a second take returns null and a scene load cannot run twice.
    /// </summary>
    [Fact]
    public void Scene_loads_are_only_recorded_and_the_last_request_wins()
    {
        App.LoadScene("Stage2");
        Assert.Equal(SceneLoadRequest.Named("Stage2"), App.pendingSceneLoad);
        App.LoadScene(3);
        App.ReloadScene();

        Assert.Equal(SceneLoadKind.Reload, App.TakePendingSceneLoad()?.kind);
        Assert.Null(App.pendingSceneLoad);
        Assert.Null(App.TakePendingSceneLoad());
    }

    /// <summary>
    /// Each case makes two bad requests, the given name and the index -1. Both must leave nothing
    /// pending and log one line each, hence the count of 2.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_scene_load_without_a_name_is_ignored(string? name)
    {
        using var log = new LogCapture();
        App.LoadScene(name!);
        App.LoadScene(-1);
        Assert.Null(App.pendingSceneLoad);
        Assert.Equal(2, log.lines.Count(l => l.Contains("LoadScene ignored")));
    }

    [Fact]
    public void Quit_is_a_request()
    {
        Assert.False(App.quitRequested);
        App.Quit();
        Assert.True(App.quitRequested);
    }

    /// <summary>
    /// The scheme is matched without regard to case, but a missing host, a leading or inner space
    /// or a line break is enough to refuse the link. A refused link must never reach the opener,
    /// which the count of asked checks.
    /// </summary>
    [Theory]
    [InlineData("http://x", true)]
    [InlineData("https://example.org/path?q=1#top", true)]
    [InlineData("HTTPS://Example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("relative/page.html", false)]
    [InlineData("/absolute/unix/path", false)]
    [InlineData("//example.org", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("mailto:a@example.org", false)]
    [InlineData("http://", false)]
    [InlineData(" http://x", false)]
    [InlineData("http://x y", false)]
    [InlineData("http://x\n--flag", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_links_are_opened(string? url, bool opened)
    {
        var asked = new List<string>();
        App.urlOpener = asked.Add;
        using var log = new LogCapture();

        Assert.Equal(opened, App.OpenUrl(url!));
        Assert.Equal(opened ? 1 : 0, asked.Count);
        if (!opened) Assert.Contains(log.lines, l => l.Contains("OpenUrl refused"));
        // The comparison is case-sensitive, so the row with the upper-case scheme passes only if
        // the opener receives it in lower case.
        if (opened) Assert.StartsWith("http", asked[0]);
    }

    /// <summary>
    /// With no opener set, which the reset ensures, OpenUrl logs the link and still returns true.
    /// An opener that throws turns the result to false, and its message goes to the log instead of
    /// reaching the caller.
    /// </summary>
    [Fact]
    public void Without_an_opener_a_link_is_logged_and_a_failing_opener_is_caught()
    {
        using var log = new LogCapture();
        Assert.True(App.OpenUrl("https://example.org/"));
        Assert.Contains(log.lines, l => l.Contains("would open https://example.org/"));

        App.urlOpener = _ => throw new InvalidOperationException("no browser");
        Assert.False(App.OpenUrl("https://example.org/"));
        Assert.Contains(log.lines, l => l.Contains("no browser"));
    }

    /// <summary>
    /// Only the total is checked, after seven steps, so a failure does not tell which step raised
    /// an event too many or too few.
    /// </summary>
    [Fact]
    public void Display_changes_raise_the_event_once_each()
    {
        int changes = 0;
        App.onDisplayChanged += () => changes++;
        Assert.Equal(60, App.targetFrameRate);

        App.SetResolution(1280, 720, true);
        App.SetResolution(1280, 720, true);
        App.SetResolution(0, 720, false);
        App.vSync = true;
        App.targetFrameRate = 30;
        App.targetFrameRate = 30;
        App.NoteDisplay(800, 600, false);

        Assert.Equal(3, changes);
        // NoteDisplay ran last, so its 800 by 600 window replaces the 1280 by 720 full screen set
        // earlier.
        Assert.Equal((800, 600, false), (App.screenWidth, App.screenHeight, App.fullScreen));
    }

    /// <summary>
    /// Encoding and modifier suffixes do not matter, and both _ and - separate the parts. Chinese
    /// needs more than the language code: CN or Hans gives simplified, TW or Hant traditional. C
    /// and POSIX count as English, while an unlisted code or an empty locale gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("C", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("xx_YY", "Unknown")]
    [InlineData("", "Unknown")]
    public void Locales_map_to_language_names(string locale, string language)
    {
        Assert.Equal(language, SystemLanguage.FromLocale(locale));
    }

    [Fact]
    public void LC_ALL_wins_over_LANG()
    {
        // Detect reads variables through the function it is given, so the test leaves the real
        // process environment alone.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "fr_FR.UTF-8", ["LANG"] = "en_US.UTF-8" };
        Assert.Equal("French", SystemLanguage.Detect(n => env.GetValueOrDefault(n)));
        // An empty LC_ALL counts as unset, so detection falls through to LANG.
        env["LC_ALL"] = "";
        Assert.Equal("English", SystemLanguage.Detect(n => env.GetValueOrDefault(n)));
    }

    /// <summary>
    /// A set clock is returned unchanged by both Now and UtcNow, with no time zone shift between
    /// them. Setting it to null brings back real time, seen here by the Utc kind, which the fixed
    /// moment lacks.
    /// </summary>
    [Fact]
    public void The_clock_can_be_set_and_the_version_is_known()
    {
        var moment = new DateTime(2031, 1, 2, 3, 4, 5);
        App.clock = () => moment;
        Assert.Equal(moment, App.Now);
        Assert.Equal(moment, App.UtcNow);
        App.clock = null;
        Assert.Equal(DateTimeKind.Utc, App.UtcNow.Kind);
        Assert.False(string.IsNullOrEmpty(App.version));
        Assert.False(App.isMobilePlatform);
    }
}
