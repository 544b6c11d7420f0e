using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The bosses in a real window: in the boss fixture each boss makes its characteristic
/// move on player 1, and Wexmoor is pictured punching, changing and in his angry form's first
/// move. Set JR_BOSS_SHOTS to a folder to keep the pictures for a person to look at.</summary>
public sealed class BossWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(420);

    readonly FixtureShots pictures;

    public BossWindowTests(XDisplay display) => pictures = new FixtureShots(display, "bosses", "JR_BOSS_SHOTS", timeout, "--scene", "BossFixture");

    public void Dispose() => pictures.Dispose();

    [Fact]
    public void In_the_boss_fixture_each_boss_makes_its_move_and_Wexmoor_changes_into_his_angry_form()
    {
        // The fixture ends the program after its last boss.
        ProgramRun first = pictures.Run("bosses-log", 60 * 120, new[] { 100 });
        string log = first.errors + first.output;
        var starts = new Dictionary<string, int>();
        foreach (Match m in Regex.Matches(log, @"(\w+) (?:starts \w+|punches|changes) on frame (\d+)\."))
            starts.TryAdd(m.Value.Contains("changes") ? "WexmoorChange" : m.Value.Contains("punches") ? "WexmoorPunch" : m.Groups[1].Value,
                int.Parse(m.Groups[2].Value));
        // A boss whose plan brought no move in its turn is pictured as it comes in.
        var pictured = new Dictionary<string, int>();
        foreach (Match m in Regex.Matches(log, @"(\w+) comes in on frame (\d+)\."))
            if (!starts.ContainsKey(m.Groups[1].Value) && m.Groups[1].Value != "Wexmoor") pictured[m.Groups[1].Value] = int.Parse(m.Groups[2].Value) + 150;
        Assert.Equal(9, starts.Keys.Count(k => !k.StartsWith("Wexmoor")) + pictured.Count + 1);
        Assert.Subset(starts.Keys.ToHashSet(), new HashSet<string> { "WexmoorAngry", "WexmoorChange", "WexmoorPunch" });

        // The same run again, photographed just before and a few frames into each move; the change a
        // second into its pose.
        var shots = new SortedSet<int>();
        foreach (var (who, at) in starts)
        {
            if (who == "WexmoorChange") { shots.Add(at + 60); continue; }
            shots.Add(at - 12);
            shots.Add(who == "WexmoorPunch" ? at : at + 8);
        }
        foreach (int at in pictured.Values) shots.Add(at);
        pictures.Run("bosses", shots.Max + 2, shots);
        foreach (var (who, at) in starts)
            if (who is not ("WexmoorChange" or "WexmoorPunch"))
                Assert.True(FixtureShots.Changed(pictures.Load("bosses", at - 12), pictures.Load("bosses", at + 8), 0, 256, 60, 215) > 150, who + "'s move changed nothing");
        // Angry, Wexmoor throws off his coat: the change redraws his figure.
        Assert.True(FixtureShots.Changed(pictures.Load("bosses", starts["WexmoorPunch"]), pictures.Load("bosses", starts["WexmoorChange"] + 60), 0, 256, 60, 215) > 150);
    }
}
