namespace JusticeRoad.Desktop.Tests;

/// <summary>A scene run in a real window on the fixed frame at seed 3, photographed at chosen
/// frames into a temporary folder of its own (kept in the folder an environment variable names),
/// and the pictures read back and compared.</summary>
public sealed class FixtureShots : IDisposable
{
    readonly XDisplay display;
    readonly TimeSpan timeout;
    readonly string keepVariable;
    readonly string[] scene;
    readonly string folder;

    /// <param name="scene">The switches every run starts with (the fixture scene's).</param>
    public FixtureShots(XDisplay display, string name, string keepVariable, TimeSpan timeout, params string[] scene)
    {
        this.display = display;
        this.timeout = timeout;
        this.keepVariable = keepVariable;
        this.scene = scene;
        folder = Directory.CreateTempSubdirectory("justice-road-" + name + "-").FullName;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Runs the program for <paramref name="frames"/> frames, saving the last one as
    /// NAME.png and each of <paramref name="shots"/> beside it; it must end cleanly with no error.</summary>
    public ProgramRun Run(string name, int frames, IEnumerable<int> shots, params string[] more)
    {
        string shot = Path.Combine(folder, name + ".png");
        var args = new List<string>(scene);
        args.AddRange(more);
        args.AddRange(new[] { "--fixed-frame", "--seed", "3", "--frames", frames.ToString(), "--screenshot", shot, "--shots", string.Join(",", shots) });
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, args.ToArray());
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        ShotFolder.KeepPictures(folder, keepVariable);
        return run;
    }

    public GameImage Load(string name, int frame)
    {
        string file = WindowRunner.FramePath(Path.Combine(folder, name + ".png"), frame);
        Assert.True(File.Exists(file), "no picture of frame " + frame);
        return GameImage.Load(file);
    }

    /// <summary>Pixels that differ between the two pictures within a box.</summary>
    public static int Changed(GameImage a, GameImage b, int x0, int x1, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }
}
