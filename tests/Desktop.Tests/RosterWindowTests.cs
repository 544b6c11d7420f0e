/*
 * Runs the roster scene twice with the same seed and fixed frames, so that frame numbers logged by
 * the first run can be used as screenshot frames in the second. The first run also gives a picture
 * of the bare road. Pictures are then compared pixel by pixel: the road against the standing rows,
 * and each fighter just before a move against the same fighter during it.
 */
using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The playable fighters in a real window: standing in two rows in their idle poses, and
/// each unlockable one in one of its special moves. Set JR_ROSTER_SHOTS to a folder to keep the
/// pictures for a person to look at.</summary>
public sealed class RosterWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(200);

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-roster-").FullName;

    public RosterWindowTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Plays the scene for the given frames and leaves its pictures in the folder under the given
    /// name, which must differ between runs or Load would read the later run's files. Copies are
    /// made only after the run has passed its checks, into a folder that must already exist.
    /// </summary>
    ProgramRun Run(string name, int frames, IEnumerable<int> shots)
    {
        string shot = Path.Combine(folder, name + ".png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--scene", "RosterFixture", "--fixed-frame", "--seed", "3",
            "--frames", frames.ToString(), "--screenshot", shot, "--shots", string.Join(",", shots));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        string? keep = Environment.GetEnvironmentVariable("JR_ROSTER_SHOTS");
        if (keep != null) foreach (string f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
        return run;
    }

    GameImage Load(string name, int frame)
    {
        string file = WindowRunner.FramePath(Path.Combine(folder, name + ".png"), frame);
        Assert.True(File.Exists(file), "no picture of frame " + frame);
        return GameImage.Load(file);
    }

    /// <summary>
    /// Counts differing pixels over the full width of a, from row y0 up to but not including y1; b
    /// must be at least as large.
    /// </summary>
    static int Changed(GameImage a, GameImage b, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 0; x < a.width; x++)
                if (!a[x, y].Equals(b[x, y])) n++;
        return n;
    }

    [Fact]
    public void The_roster_stands_in_two_rows_and_each_unlockable_fighter_shows_a_move()
    {
        ProgramRun first = Run("roster-log", 900, new[] { 100 });
        string log = first.errors + first.output;
        Match lined = Regex.Match(log, @"The roster lines up on frame (\d+) with (\d+) fighters\.");
        Assert.True(lined.Success, log);
        Assert.True(int.Parse(lined.Groups[2].Value) == 12, lined.Groups[2].Value + " fighters stand");
        var starts = new Dictionary<string, int>();
        foreach (Match m in Regex.Matches(log, @"(\w+) starts \w+ on frame (\d+)\."))
            starts.TryAdd(m.Groups[1].Value, int.Parse(m.Groups[2].Value));
        Assert.Equal(new[] { "Fausk", "KazranEvo", "Mireya", "OndrisaEvo", "Quorro", "Remko", "TrondelEvo", "VelkaEvo", "ZubergEvo" },
            starts.Keys.Order().ToArray());

        int standing = int.Parse(lined.Groups[1].Value) + 40;
        var shots = new SortedSet<int> { standing };
        // A start on frame 300 gives pictures at 298, before the move, and 314, during it. The set
        // drops frames that two fighters share.
        foreach (int at in starts.Values) { shots.Add(at - 2); shots.Add(at + 14); }
        // The run ends two frames past the last shot, so it may outlast the 900 frames of the
        // first.
        Run("roster", shots.Max + 2, shots);
        // Both rows stand across the screen: the figures' band differs from the bare road of the
        // stage's first picture.
        GameImage rows = Load("roster", standing), road = Load("roster-log", 100);
        Assert.True(Changed(road, rows, 90, 150) > 1500, "no upper row");
        Assert.True(Changed(road, rows, 160, 215) > 1000, "no lower row");
        foreach (var (who, at) in starts)
            Assert.True(Changed(Load("roster", at - 2), Load("roster", at + 14), 60, 215) > 150, who + "'s move changed nothing");
    }
}
