/*
 * Drives SceneHost through its whole cycle: build a scene, run frames, then carry out what the
 * game asked for. Game code leaves its requests in the static App, and ApplyRequests acts on them
 * between frames, returning false once the game has quit. Later tests hand an unstarted host to
 * HeadlessRunner and check which frames, seconds and bytes its figures count. The last ones open
 * the program's real scenes. App, Input and the counters in static fields outlive a test, so they
 * are reset around their use.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Scene requests are carried out between frames, by the host, never inside a frame.</summary>
public sealed class SceneHostTests : IDisposable
{
    /// <summary>
    /// How often each scene's builder ran, which tells a real rebuild from a scene that was merely
    /// kept.
    /// </summary>
    readonly Dictionary<string, int> builds = new();

    public SceneHostTests() => App.Reset();
    public void Dispose() { App.Reset(); Input.Reset(); }

    /// <summary>
    /// Title is added first, which makes it both the scene the host starts on and index 0 for
    /// loading by number.
    /// </summary>
    SceneHost Host()
    {
        var directory = new SceneDirectory();
        foreach (string name in new[] { "Title", "Road" })
            directory.Add(name, () => { builds[name] = builds.GetValueOrDefault(name) + 1; return new Scene(name); });
        var host = new SceneHost(directory);
        host.Start();
        return host;
    }

    /// <summary>Asks for a scene change from inside a frame, as game code does.</summary>
    sealed class Asker : Component
    {
        public Action? ask;
        /// <summary>
        /// Cleared after the call, so the request is made once even if the scene runs more frames.
        /// </summary>
        public override void Update() { ask?.Invoke(); ask = null; }
    }

    static void AskDuringFrame(SceneHost host, Action ask)
    {
        host.scene.CreateObject("asker").AddComponent<Asker>().ask = ask;
        host.scene.Frame(1f / 60f);
    }

    [Fact]
    public void TheFirstSceneStartsAndSamplesInput()
    {
        SceneHost host = Host();
        Assert.Equal("Title", host.scene.name);
        Assert.Same(host.scene, Scene.current);
        Assert.NotNull(host.scene.onSampleInput);
    }

    /// <summary>
    /// Each request leaves the current scene in place until ApplyRequests. That is why "before" can
    /// be read after the reload was asked for and still be the old scene. Road is built twice, once
    /// by the load and once by the reload.
    /// </summary>
    [Fact]
    public void LoadByNameAndByIndexAndReload()
    {
        SceneHost host = Host();
        Scene title = host.scene;
        AskDuringFrame(host, () => App.LoadScene("Road"));
        Assert.Same(title, host.scene);
        Assert.True(host.ApplyRequests());
        Assert.Equal("Road", host.scene.name);

        AskDuringFrame(host, App.ReloadScene);
        Scene before = host.scene;
        Assert.True(host.ApplyRequests());
        Assert.NotSame(before, host.scene);
        Assert.Equal(2, builds["Road"]);

        AskDuringFrame(host, () => App.LoadScene(0));
        host.ApplyRequests();
        Assert.Equal("Title", host.scene.name);
        Assert.Null(App.pendingSceneLoad);
    }

    sealed class Goodbye : Component
    {
        /// <summary>
        /// Static, so it still counts after the scene and its components are gone; the test sets it
        /// to 0 first.
        /// </summary>
        public static int destroyed;
        public override void OnDestroy() => destroyed++;
    }

    /// <summary>
    /// The two hooks sit on a child object and on one without a parent, so a count of 2 shows that
    /// destruction reaches down the tree as well as across the top level.
    /// </summary>
    [Fact]
    public void TheSceneLeftBehindIsDestroyedSoItsHooksRun()
    {
        SceneHost host = Host();
        Goodbye.destroyed = 0;
        GameObject parent = host.scene.CreateObject("parent");
        host.scene.CreateObject("child", parent).AddComponent<Goodbye>();
        host.scene.CreateObject("other").AddComponent<Goodbye>();
        host.scene.Frame(1f / 60f);
        App.ReloadScene();
        host.ApplyRequests();
        Assert.Equal(2, Goodbye.destroyed);
        Assert.False(parent.IsAlive());
        Assert.Same(host.scene, Scene.current);
    }

    /// <summary>
    /// Each case uses either the name or the index; a null name selects the index. ApplyRequests
    /// still returns true, because a failed load is logged and must not end the loop.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 5)]
    public void AnUnknownSceneIsLoggedAndTheGameStaysPut(string? name, int index)
    {
        SceneHost host = Host();
        Scene title = host.scene;
        using var log = new LogCapture();
        if (name != null) App.LoadScene(name); else App.LoadScene(index);
        Assert.True(host.ApplyRequests());
        Assert.Same(title, host.scene);
        Assert.True(log.Contains("No scene"));
    }

    [Fact]
    public void QuitEndsTheLoopAfterTheFrame()
    {
        SceneHost host = Host();
        AskDuringFrame(host, App.Quit);
        Assert.False(host.ApplyRequests());
    }

    /// <summary>
    /// The limit of 1000 frames is far above the 30 at which the game quits, so a figure of 30 can
    /// only come from the quit.
    /// </summary>
    [Fact]
    public void AHeadlessRunStopsWhenTheGameQuits()
    {
        var directory = new SceneDirectory().Add("Quitter", () =>
        {
            var scene = new Scene("Quitter");
            scene.CreateObject("q").AddComponent<QuitAfter>();
            return scene;
        });
        FrameFigures figures = HeadlessRunner.Run(new SceneHost(directory), 1000);
        Assert.Equal(QuitAfter.frames, figures.frames);
    }

    sealed class QuitAfter : Component
    {
        public const int frames = 30;
        public override void Update() { if (scene.time.frameCount == frames) App.Quit(); }
    }

    /// <summary>
    /// If the look were counted, both times would reach at least 0.35 s. The limit works because
    /// 200 frames of an empty scene should take far less than that.
    /// </summary>
    [Fact]
    public void The_callers_look_after_a_frame_is_left_out_of_the_measured_time()
    {
        var directory = new SceneDirectory().Add("Empty", () => new Scene("Empty"));
        // A look that keeps the processor busy for a third of a second inside the measured
        // frames, as the benchmark's full collection does once a minute of play.
        const double busySeconds = 0.35;
        void Look(int frame)
        {
            if (frame != 150) return;
            long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(busySeconds * System.Diagnostics.Stopwatch.Frequency);
            // Spins instead of sleeping: a sleep uses hardly any processor time, so the check on
            // processorSeconds would prove nothing.
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until) { }
        }
        FrameFigures with = HeadlessRunner.Run(new SceneHost(directory), 200, afterFrame: Look);
        Assert.Equal(200, with.frames);
        Assert.True(with.seconds < busySeconds, with.seconds + " s measured");
        Assert.True(with.processorSeconds < busySeconds, with.processorSeconds + " s of processor time");
    }

    /// <summary>
    /// The warm-up restarts the host twice. The wait then sees frame 20, not 50 or more, because
    /// the frame count begins again with the restarted scene. Of the 200 frames, 200 / 10 = 20
    /// settle and 180 are measured.
    /// </summary>
    [Fact]
    public void The_wait_before_the_measured_frames_comes_once_after_the_warm_up_and_is_left_out_of_the_measured_time()
    {
        var directory = new SceneDirectory().Add("Empty", () => new Scene("Empty"));
        const double busySeconds = 0.35;
        var host = new SceneHost(directory);
        var calledAt = new List<long>();
        int restarts = 0;
        // Settled after 50 frames of warm-up; the wait keeps the processor busy, as the compiler does.
        var warmUp = new BenchWarmUp(frames => frames >= 50, h => { restarts++; h.Restart(); }, () =>
        {
            // Reads host.scene at the time of the call, since a restart replaces the scene.
            calledAt.Add(host.scene.time.frameCount);
            long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(busySeconds * System.Diagnostics.Stopwatch.Frequency);
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until) { }
        });
        FrameFigures figures = HeadlessRunner.Run(host, 200, warmUp: warmUp);
        Assert.Equal(2, restarts);
        // A tenth of the run's 200 frames settle before the measured ones.
        Assert.Equal(new List<long> { 20 }, calledAt);
        Assert.Equal(180, figures.measuredFrames);
        Assert.True(figures.seconds < busySeconds, figures.seconds + " s measured");
        Assert.True(figures.processorSeconds < busySeconds, figures.processorSeconds + " s of processor time");
    }

    /// <summary>
    /// Load frames come to 1 + 2 = 3: the first frame, then frames 10 and 11. Their two blocks make
    /// at least 200,000 load bytes. The block of frame 30 stays outside, so the rest of the run
    /// must hold at least one block and less than two.
    /// </summary>
    [Fact]
    public void The_benchmark_crowds_making_counts_with_the_loads_and_play_after_it_with_play()
    {
        var directory = new SceneDirectory().Add("Crowd", () =>
        {
            var scene = new Scene("Crowd");
            scene.CreateObject("maker").AddComponent<CrowdMaker>();
            return scene;
        });
        // Static and shared with the runner, so it starts from 0 here; the run must also have
        // counted it back down to 0 by the end.
        BenchCrowd.makingFrames = 0;
        FrameFigures figures = HeadlessRunner.Run(new SceneHost(directory), 60);
        // The first frame builds the game; the crowd's frame and the next are the loads' too.
        Assert.Equal(3, figures.loadFrames);
        Assert.True(figures.loadBytes >= 2 * CrowdMaker.bytes, figures.loadBytes + " bytes of loads");
        Assert.InRange(figures.wholeRunBytes - figures.loadBytes, CrowdMaker.bytes, 2 * CrowdMaker.bytes - 1);
        Assert.Equal(0, BenchCrowd.makingFrames);
    }

    /// <summary>Places its crowd at frame 10, making a block then and at the next frame, as its
    /// fighters' starts do, and one more at frame 30, in play.</summary>
    sealed class CrowdMaker : Component
    {
        public const int bytes = 100_000;
        /// <summary>
        /// Holding the block in a static field makes it a real heap allocation, which the byte
        /// figures can see.
        /// </summary>
        public static byte[]? kept;
        public override void Update()
        {
            long frame = scene.time.frameCount;
            if (frame == 10) BenchCrowd.makingFrames = 2;
            if (frame is 10 or 11 or 30) kept = new byte[bytes];
        }
    }

    /// <summary>
    /// Two seconds of play, 120 frames at 1/60 s. The log is captured before the host is built, so
    /// messages from building the scene would fail the test too.
    /// </summary>
    [Fact]
    public void TheDemoSceneRunsHeadlessWithItsFiguresMovingAndWithoutLogging()
    {
        using var log = new LogCapture();
        var host = new SceneHost(Scenes.All()) { startScene = DemoScene.sceneName };
        host.Start();
        GameObject hero = host.scene.FindObject("Hero")!;
        float start = hero.position.X;
        for (int i = 0; i < 120; i++) host.scene.Frame(1f / 60f);
        Assert.NotEqual(start, hero.position.X);
        Assert.InRange(hero.position.X, DemoScene.heroLeft, DemoScene.heroRight);
        Assert.InRange(host.scene.FindObject("Thug")!.position.X, DemoScene.thugLeft, DemoScene.thugRight);
        Assert.Equal(4, host.scene.render.sprites.Count);
        Assert.Equal(2, host.scene.render.ui.Count);
        Assert.True(host.scene.render.particles[0].aliveCount > 0);
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// One frame is enough for the loader to ask for the game scene; the swap itself waits for
    /// ApplyRequests, as with any other request.
    /// </summary>
    [Fact]
    public void TheProgramOpensOnTheLoaderWhichLoadsTheGameSceneOnTheSplash()
    {
        var host = new SceneHost(Scenes.All()) { startScene = JusticeRoad.Game.Loading.sceneName };
        host.Start();
        Assert.Equal(JusticeRoad.Game.Loading.sceneName, host.sceneName);
        host.scene.Frame(1f / 60f);
        Assert.True(host.ApplyRequests());
        Assert.Equal(JusticeRoad.Game.GameSceneBuilder.sceneName, host.sceneName);
        Assert.Equal(JusticeRoad.Game.PanelType.Splash, JusticeRoad.Game.UiController.inst!.current);
    }

    /// <summary>
    /// No start scene is set here: the players option alone makes the scene list open on the game.
    /// The stage is looked for after 60 frames, one second of play.
    /// </summary>
    [Fact]
    public void WithADeveloperSwitchTheGameSceneOpensOnTheFirstStage()
    {
        var host = new SceneHost(Scenes.All(new LaunchOptions { players = 1 }));
        host.Start();
        Assert.Equal(JusticeRoad.Game.GameSceneBuilder.sceneName, host.sceneName);
        for (int i = 0; i < 60; i++) host.scene.Frame(1f / 60f);
        Assert.NotNull(JusticeRoad.Game.GameController.inst!.currentStage);
    }
}
