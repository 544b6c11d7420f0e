using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The playable fighters in a real window: standing in two rows in their idle poses, and
/// each unlockable one in one of its special moves. Set JR_ROSTER_SHOTS to a folder to keep the
/// pictures for a person to look at.</summary>
public sealed class RosterWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(200);

    readonly FixtureShots pictures;

    public RosterWindowTests(XDisplay display) => pictures = new FixtureShots(display, "roster", "JR_ROSTER_SHOTS", timeout, "--scene", "RosterFixture");

    public void Dispose() => pictures.Dispose();

    [Fact]
    public void The_roster_stands_in_two_rows_and_each_unlockable_fighter_shows_a_move()
    {
        ProgramRun first = pictures.Run("roster-log", 900, new[] { 100 });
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
        foreach (int at in starts.Values) { shots.Add(at - 2); shots.Add(at + 14); }
        pictures.Run("roster", shots.Max + 2, shots);
        // Both rows stand across the screen: the figures' band differs from the bare road of the
        // stage's first picture.
        GameImage rows = pictures.Load("roster", standing), road = pictures.Load("roster-log", 100);
        Assert.True(FixtureShots.Changed(road, rows, 0, 256, 90, 150) > 1500, "no upper row");
        Assert.True(FixtureShots.Changed(road, rows, 0, 256, 160, 215) > 1000, "no lower row");
        foreach (var (who, at) in starts)
            Assert.True(FixtureShots.Changed(pictures.Load("roster", at - 2), pictures.Load("roster", at + 14), 0, 256, 60, 215) > 150, who + "'s move changed nothing");
    }
}
