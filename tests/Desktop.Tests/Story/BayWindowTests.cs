using System.Globalization;
using System.Text.RegularExpressions;
using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The Bay in a real window, reached by the developer keys of the Debug edition: its
/// docks at dusk, the hotel pool and the docks at night each open their stage, and on the night
/// docks three computer players fight Wexmoor until he changes form. Set JR_LOOKS_SHOTS to a
/// folder to keep the pictures.</summary>
public sealed class BayWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(300);
    /// <summary>The fight with Wexmoor is some ten thousand frames in the window.</summary>
    static readonly TimeSpan fightTimeout = TimeSpan.FromSeconds(900);
    const int bay1 = 200, bay2 = 390, bay3 = 620;
    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-bay-").FullName;
    static readonly ArtLibrary art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));

    public BayWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_LOOKS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_Bay_stage_opens_on_its_own_dock_the_containers_at_dusk_the_pool_and_the_night()
    {
        // The Bay's first stage, then the next stage twice.
        string play = Path.Combine(folder, "skip.txt");
        File.WriteAllLines(play, new[] { "60 Alpha5", "250 BackQuote", "440 BackQuote" });
        string shot = Path.Combine(folder, "bay.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--edition", "Debug", "--players", "1", "--fixed-frame", "--seed", "3",
            "--input", play, "--frames", (bay3 + 10).ToString(), "--screenshot", shot, "--shots", string.Join(",", new[] { bay1, bay2, bay3 }));
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        foreach (string stage in new[] { "Bay-1", "Bay-2", "Bay-3" }) Assert.Contains("Stage " + stage + " made", log);

        GameImage dusk = GameImage.Load(WindowRunner.FramePath(shot, bay1));
        GameImage pool = GameImage.Load(WindowRunner.FramePath(shot, bay2));
        GameImage night = GameImage.Load(WindowRunner.FramePath(shot, bay3));
        Palette bay = art.Stage("Bay")!.palette, poolSide = art.Stage("BayPool")!.palette, dark = art.Stage("BayNight")!.palette;
        // Dusk: the magenta band of the sky over the water, the red and blue containers on the dock.
        Assert.True(dusk.Count(bay.Get(0, StageSlot.skyMid), 0, 40, 256, 70) > 800, "the dusk sky");
        Assert.True(dusk.Count(bay.Get(0, StageSlot.sign), 0, 40, 256, 110) > 800, "the red containers");
        Assert.True(dusk.Count(bay.Get(0, StageSlot.glass), 0, 60, 256, 110) > 300, "the harbour water");
        // The pool: its water along the back of the terrace, the tiled wall above it.
        Assert.True(pool.Count(poolSide.Get(0, StageSlot.glass), 0, 80, 256, 110) > 2000, "the pool's water");
        Assert.True(pool.Count(poolSide.Get(0, StageSlot.trim), 0, 20, 256, 78) > 3000, "the tiled wall");
        // The night: a black sky over the quay's cranes and the dark road.
        Assert.True(night.Count(dark.Get(0, StageSlot.skyHigh), 128, 0, 256, 36) > 2000, "the night sky");
        Assert.True(night.Count(dark.Get(0, StageSlot.road), 0, 150, 256, 210) > 6000, "the dark wharf road");
        Assert.False(dusk.SameAs(night));
    }

    /// <summary>Power-on to the story with three players, every slot on the computer (Brask, Tovin,
    /// Gorvath), the Bay's first stage by its key and the next stage twice; the kill key clears the
    /// first two steps' waves (stopped well before Wexmoor comes, or it would kill him too), and
    /// the talk key every half second.</summary>
    static IEnumerable<string> ThreeComputersToBay3(int frames)
    {
        foreach (string line in new[] { "252 B", "530 B", "600 B", "620 J", "660 S", "670 S", "690 J", "720 S", "730 D", "740 S", "750 D",
                     "760 S", "770 D", "800 B", "900 J", "930 J", "960 J", "1300 Alpha5", "1500 BackQuote", "1700 BackQuote" })
            yield return line;
        for (int f = 1920; f < 3000; f += 40) yield return f + " Space";
        for (int f = 1900; f < frames; f += 30) yield return f + " K";
    }

    static int FrameOf(string log, string what)
    {
        Match m = Regex.Match(log, Regex.Escape(what) + @" at frame (\d+)");
        Assert.True(m.Success, "the log never says " + LogText.Quote(what));
        return int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void On_the_night_docks_Wexmoor_fights_in_his_coat_and_then_changes_form()
    {
        // The course is found headless first (the same seed and keys play the same course in the
        // window), then the window run is photographed before and after the change.
        const int frames = 20_000;
        string play = Path.Combine(folder, "bay3.txt");
        File.WriteAllLines(play, ThreeComputersToBay3(frames));
        string[] course = { "--edition", "Debug", "--fixed-frame", "--seed", "3", "--input", play };
        ProgramRun headless = ProgramRun.StartIn(Path.Combine(folder, "home-headless"), null, timeout,
            course.Concat(new[] { "--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture) }).ToArray());
        Assert.True(headless.exitCode == 0, headless.ToString());
        string found = headless.output + headless.errors;
        int bay3 = FrameOf(found, "Stage Bay-3 made"), rage = FrameOf(found, "The final boss has had enough"),
            change = FrameOf(found, "The final boss changes form");
        Assert.True(bay3 < rage && rage < change, found);
        Assert.True(found.IndexOf("Bay-3 step 2 clear", StringComparison.Ordinal) < found.IndexOf("The final boss has had enough", StringComparison.Ordinal));

        int before = rage - 60, after = change + 120;
        string shot = Path.Combine(folder, "wexmoor.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "home-window"), display.Require(), fightTimeout,
            course.Concat(new[] { "--frames", (after + 5).ToString(CultureInfo.InvariantCulture), "--screenshot", shot,
                "--shots", before + "," + after }).ToArray());
        Assert.True(run.exitCode == 0, run.ToString());
        string log = run.output + run.errors;
        Assert.DoesNotContain("[error]", run.errors);
        Assert.Equal(bay3, FrameOf(log, "Stage Bay-3 made"));
        Assert.Equal(change, FrameOf(log, "The final boss changes form"));

        GameImage coat = GameImage.Load(WindowRunner.FramePath(shot, before));
        GameImage bare = GameImage.Load(WindowRunner.FramePath(shot, after));
        Palette dark = art.Stage("BayNight")!.palette;
        foreach (GameImage image in new[] { coat, bare })
            Assert.True(image.Count(dark.Get(0, StageSlot.road), 0, 150, 256, 224) > 3000, "the dark wharf road under the fight");
        // Before: his gold coat among the fighters on the road; after: the coat is off and his
        // reinforcements have come, so the road's fighters are drawn again.
        MasterPalette.TryGet("yellow2", out Color32 gold);
        Assert.True(coat.Count(gold, 0, 100, 256, 224) > 150, "Wexmoor's gold coat before his change");
        Assert.True(FixtureShots.Changed(coat, bare, 0, 256, 100, 224) > 1500, "the fight looks the same after the change");
    }
}
