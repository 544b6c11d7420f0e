using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>In the grab fixture in a real window: Kolbe walks into player 1, grabs and knees him and
/// throws him over his shoulder, and Brask's mirror jumps at him kicking. Set JR_BRAIN_SHOTS to a
/// folder to keep the pictures for a person to look at.</summary>
public sealed class GrabWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(200);

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-grabs-").FullName;

    public GrabWindowTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    ProgramRun Run(string name, int frames, IEnumerable<int> shots)
    {
        string shot = Path.Combine(folder, name + ".png");
        string[] args = { "--scene", "GrabFixture", "--fixed-frame", "--seed", "3", "--frames", frames.ToString(), "--screenshot", shot,
            "--shots", string.Join(",", shots) };
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, args);
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        string? keep = Environment.GetEnvironmentVariable("JR_BRAIN_SHOTS");
        if (keep != null) foreach (string f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
        return run;
    }

    GameImage Load(string name, int frame)
    {
        string file = WindowRunner.FramePath(Path.Combine(folder, name + ".png"), frame);
        Assert.True(File.Exists(file), "no picture of frame " + frame);
        return GameImage.Load(file);
    }

    static int Changed(GameImage a, GameImage b, int x0, int x1, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }

    [Fact]
    public void An_enemy_grabs_player_1_throws_him_and_another_jumps_at_him_kicking()
    {
        ProgramRun first = Run("grab-log", 600, new[] { 30 });
        var at = new Dictionary<string, int>();
        foreach (Match m in Regex.Matches(first.errors + first.output, @"(Kolbe grabs|Kolbe throws|Brask jump kicks) on frame (\d+)\."))
            at.TryAdd(m.Groups[1].Value, int.Parse(m.Groups[2].Value));
        Assert.Equal(new[] { "Brask jump kicks", "Kolbe grabs", "Kolbe throws" }, at.Keys.Order().ToArray());
        Assert.True(at["Kolbe grabs"] < at["Kolbe throws"] && at["Kolbe throws"] < at["Brask jump kicks"]);

        // The same run again: before the grab, knees into the hold, the throw in the air, the kick.
        int grab = at["Kolbe grabs"] + 12, thrown = at["Kolbe throws"] + 5, kick = at["Brask jump kicks"] + 8;
        int before = at["Kolbe grabs"] - 60;
        Run("grab", kick + 2, new[] { before, grab, thrown, kick });
        GameImage still = Load("grab", before);
        Assert.True(Changed(still, Load("grab", grab), 0, 256, 80, 160) > 150, "the hold changed nothing");
        // Thrown over the shoulder, player 1 is drawn high above the street.
        Assert.True(Changed(still, Load("grab", thrown), 0, 256, 60, 100) > 60, "nobody up in the air in the throw");
        Assert.True(Changed(Load("grab", thrown), Load("grab", kick), 0, 256, 60, 130) > 150, "the kick changed nothing");
    }
}
