namespace JusticeRoad.Desktop.Tests;

/// <summary>Replays bench/plays/first-fight.txt through --input on Slum 1 in a real window: player
/// 1 walks into the first fight step, punches through a combo to its finisher, uses the rising
/// fist and a jump kick, and the window is saved at frames that show each move.</summary>
public sealed class FirstFightReplayTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);

    /// <summary>Frames of the replay and what each one shows (looked at by hand with --seed 5).</summary>
    public static readonly (int frame, string move)[] shots =
    {
        (250, "walkIn"), (377, "punch"), (387, "punchLands"), (397, "comboPunch"), (407, "comboBlow"),
        (417, "finisher"), (452, "risingFist"), (485, "jumpRise"), (495, "jumpKick"), (505, "jumpKickLow"),
    };

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-fight-").FullName;

    public FirstFightReplayTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static string Replay => Path.Combine(AppContext.BaseDirectory, "plays", "first-fight.txt");

    List<GameImage> Run()
    {
        Assert.True(File.Exists(Replay), "the replay is not copied beside the tests: " + Replay);
        string shot = Path.Combine(folder, "fight.png");
        var frames = string.Join(",", Array.ConvertAll(shots, s => s.frame.ToString()));
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--fixed-frame", "--seed", "5", "--input", Replay,
            "--frames", "520", "--screenshot", shot, "--shots", frames);
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        var images = new List<GameImage>();
        foreach (var (frame, move) in shots)
        {
            string file = WindowRunner.FramePath(shot, frame);
            Assert.True(File.Exists(file), "no picture of " + move + "\n" + run);
            images.Add(GameImage.Load(file));
        }
        string? keep = Environment.GetEnvironmentVariable("JR_FIGHT_SHOTS");
        if (keep != null) foreach (string f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
        return images;
    }

    static int Differences(GameImage a, GameImage b, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 0; x < a.width; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }

    [Fact]
    public void Each_move_of_the_replay_changes_the_fighters_band()
    {
        List<GameImage> images = Run();
        for (int i = 1; i < images.Count; i++)
            Assert.True(Differences(images[i - 1], images[i], 60, 200) > 40,
                shots[i].move + " (frame " + shots[i].frame + ") shows the same picture as " + shots[i - 1].move);
    }
}
