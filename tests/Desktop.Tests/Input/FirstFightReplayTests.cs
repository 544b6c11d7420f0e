using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Slum 1's first fight, played by keys and replayed through --input in a real window.
/// bench/plays/first-fight.txt is the opening (walk in, a combo to its finisher, the dragon punch,
/// a jump kick); the recorder plays on from it headless, in this process, until every enemy of the
/// step has fallen; the program then replays the whole fight with the same seed, saving the window
/// at frames that show each move, and the step clears there too.</summary>
public sealed class FirstFightReplayTests : IClassFixture<XDisplay>, IDisposable
{
    const int seed = 5;
    const int maxFrames = 6000;
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(240);

    /// <summary>Frames of the opening and what each one shows (looked at by hand).</summary>
    public static readonly (int frame, string move)[] shots =
    {
        (250, "walkIn"), (377, "punch"), (387, "punchLands"), (397, "comboPunch"), (407, "comboBlow"),
        (417, "finisher"), (452, "dragonPunch"), (485, "jumpRise"), (495, "jumpKick"), (505, "jumpKickLow"),
    };

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-fight-").FullName;

    public FirstFightReplayTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Input.Reset();
        App.Reset();
    }

    static string Opening => Path.Combine(AppContext.BaseDirectory, "plays", "first-fight.txt");

    /// <summary>Plays the opening and then the recorder headless, the way the program runs its
    /// frames, on a fresh store; the answer is the frame the step was clear, and the play.</summary>
    (int clearedAt, string[] play, List<string> log) Record()
    {
        InputScript? opening = InputScript.Load(Opening, out string problem);
        Assert.True(opening != null, problem);
        var recorder = new FightRecorder(opening!);
        var log = new LogCapture();
        try
        {
            App.Reset();
            App.random.Seed(seed);
            GameBoot.Start(Path.Combine(folder, "store", "preferences.json"));
            var host = new SceneHost(new SceneDirectory().Add(GameSceneBuilder.sceneName, GameSceneBuilder.Build));
            // A second after the step is clear, so the program's replay shows the clear too.
            HeadlessRunner.Run(host, maxFrames, recorder, f => { if (recorder.clearedAt > 0 && f >= recorder.clearedAt + 60) App.Quit(); });
        }
        finally
        {
            log.Dispose();
            SaveManager.Close();
            Input.Reset();
            App.Reset();
        }
        string[] play = recorder.Script("Slum 1's first fight, recorded with --seed " + seed + " --fixed-frame.").ToArray();
        return (recorder.clearedAt, play, log.lines);
    }

    [Fact]
    public void The_replayed_fight_shows_each_move_and_every_enemy_of_the_step_falls()
    {
        var (clearedAt, play, recordLog) = Record();
        Assert.True(clearedAt > 0, "the recorder did not clear the step in " + maxFrames + " frames:\n" + string.Join("\n", recordLog));
        Assert.Contains(recordLog, l => l.Contains(" step 1 clear", StringComparison.Ordinal));
        string playFile = Path.Combine(folder, "first-fight-full.txt");
        File.WriteAllLines(playFile, play);

        string shot = Path.Combine(folder, "fight.png");
        int last = clearedAt + 30;
        var frames = string.Join(",", Array.ConvertAll(shots, s => s.frame.ToString()));
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--players", "1", "--fixed-frame", "--seed", seed.ToString(), "--input", playFile,
            "--frames", last.ToString(), "--screenshot", shot, "--shots", frames);
        File.WriteAllText(Path.Combine(folder, "run.txt"), run.ToString());
        Keep();
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        Assert.True(run.errors.Contains(" step 1 clear", StringComparison.Ordinal),
            "the replay did not clear the step the recording cleared at frame " + clearedAt + "\n" + run);

        var images = new List<GameImage>();
        foreach (var (frame, move) in shots)
        {
            string file = WindowRunner.FramePath(shot, frame);
            Assert.True(File.Exists(file), "no picture of " + move + "\n" + run);
            images.Add(GameImage.Load(file));
        }
        for (int i = 1; i < images.Count; i++)
            Assert.True(Differences(images[i - 1], images[i], 60, 200) > 40,
                shots[i].move + " (frame " + shots[i].frame + ") shows the same picture as " + shots[i - 1].move);
    }

    /// <summary>JR_FIGHT_SHOTS names a folder to keep the pictures and the play in, to look at.</summary>
    void Keep()
    {
        string? keep = Environment.GetEnvironmentVariable("JR_FIGHT_SHOTS");
        if (keep == null) return;
        Directory.CreateDirectory(keep);
        foreach (string f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
    }

    static int Differences(GameImage a, GameImage b, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 0; x < a.width; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }
}
