using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Runs the fighter tour in a real window on the game's first stage: player 1's fighter
/// is driven through its commands by the tour script, and the window is saved at chosen frames.</summary>
public sealed class FighterTourTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    const int start = 39;

    /// <summary>Frames of the tour (from the hand-over) and the pose each one shows.</summary>
    public static readonly (int frame, string pose)[] shots =
    {
        (10, "idle"), (45, "walk"), (55, "walk"), (78, "jump"), (110, "drop"), (136, "land"),
        (164, "punchWindUp"), (170, "punch"), (178, "punchRecovery"), (245, "flip"), (336, "jumpKick"),
        (425, "depthWalk"), (790, "scrolled"),
    };

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-tour-").FullName;

    public FighterTourTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    Dictionary<string, GameImage> Run()
    {
        string shot = Path.Combine(folder, "tour.png");
        var frames = string.Join(",", Array.ConvertAll(shots, s => (start + s.frame).ToString()));
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--scene", "FighterTour", "--fixed-frame",
            "--frames", (start + 800).ToString(), "--screenshot", shot, "--shots", frames, "--seed", "5");
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("Fighter tour starts on frame " + start + ".", run.errors + run.output);
        var images = new Dictionary<string, GameImage>();
        foreach (var (frame, pose) in shots)
        {
            string file = WindowRunner.FramePath(shot, start + frame);
            Assert.True(File.Exists(file), "no picture of " + pose + "\n" + run);
            images[pose + frame] = GameImage.Load(file);
        }
        // Kept for a person to look at when the test is run by hand.
        string? keep = Environment.GetEnvironmentVariable("JR_TOUR_SHOTS");
        if (keep != null) foreach (string f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
        return images;
    }

    static int Differences(GameImage a, GameImage b, int y0, int y1, int x0 = 0)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < a.width; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }

    [Fact]
    public void The_tour_shows_each_pose_and_the_camera_scrolls_after_the_long_walk()
    {
        Dictionary<string, GameImage> images = Run();
        var list = new List<GameImage>();
        foreach (var (frame, pose) in shots) list.Add(images[pose + frame]);

        // Every pose changes the figures' band of the picture.
        for (int i = 1; i < list.Count; i++)
            Assert.True(Differences(list[i - 1], list[i], 60, 200) > 40, "shot " + i + " shows the same picture as the one before");

        // The sky and roof tops stay put while the fighter acts in place, and move once it has walked on;
        // read right of the HUD's panel, which shows the bar of the fighter he punches.
        GameImage first = images["idle10"];
        const int rightOfHud = 140;
        Assert.True(Differences(first, images["punchRecovery178"], 0, 40, rightOfHud) < 20);
        Assert.True(Differences(first, images["scrolled790"], 0, 40, rightOfHud) > 1000);
    }

    [Fact]
    public void The_tour_runs_headless_with_no_warning_and_an_unknown_scene_is_refused()
    {
        ProgramRun run = ProgramRun.Start(null, timeout, "--headless", "--scene", "FighterTour", "--frames", "900");
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[warning]", run.errors);
        Assert.DoesNotContain("[error]", run.errors);

        ProgramRun wrong = ProgramRun.Start(null, timeout, "--headless", "--scene", "Nowhere", "--frames", "1");
        Assert.True(wrong.exitCode == 2, wrong.ToString());
        Assert.Contains("Nowhere", wrong.errors);
    }
}
