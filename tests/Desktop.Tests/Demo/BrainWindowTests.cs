using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Enemies with brains in a real window: on Slum 1 they walk in on two depth lines, line
/// up with player 1, who presses nothing, and punch him; in the enemy fixture each enemy of the
/// later areas that has a special move uses it on him. Set JR_BRAIN_SHOTS to a folder to keep
/// the pictures for a person to look at.</summary>
public sealed class BrainWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(200);
    // Slum 1 at --seed 3, straight into play with --players 1: nobody on screen yet; the first
    // wave walking in; lined up and punching.
    const int empty = 170, walkingIn = 300, punching = 520;

    readonly FixtureShots pictures;

    public BrainWindowTests(XDisplay display) => pictures = new FixtureShots(display, "brains", "JR_BRAIN_SHOTS", timeout);

    public void Dispose() => pictures.Dispose();

    [Fact]
    public void On_Slum_1_the_enemies_walk_in_on_two_depth_lines_line_up_and_punch_player_1()
    {
        pictures.Run("slum", punching + 10, new[] { empty, walkingIn, punching }, "--players", "1");
        GameImage before = pictures.Load("slum", empty), walking = pictures.Load("slum", walkingIn), fight = pictures.Load("slum", punching);
        // Walking in from the right, some on the sidewalk's edge and some far down the road.
        Assert.True(FixtureShots.Changed(before, walking, 128, 256, 90, 150) > 200, "no enemy on the upper line");
        Assert.True(FixtureShots.Changed(before, walking, 128, 256, 160, 215) > 200, "no enemy on the lower line");
        // Then beside player 1 on his own line, on both sides of him, punching.
        Assert.True(FixtureShots.Changed(before, fight, 0, 40, 90, 160) > 100, "no enemy behind player 1");
        Assert.True(FixtureShots.Changed(before, fight, 56, 128, 90, 160) > 300, "no enemy in front of player 1");
        Assert.True(FixtureShots.Changed(before, fight, 0, 256, 170, 215) < 50, "someone is still off his line");
    }

    [Fact]
    public void In_the_enemy_fixture_each_enemy_with_a_special_move_uses_it_on_player_1()
    {
        ProgramRun first = pictures.Run("fixture-log", 2400, new[] { 100 }, "--scene", "EnemyFixture");
        var starts = new Dictionary<string, int>();
        foreach (Match m in Regex.Matches(first.errors + first.output, @"(\w+) starts \w+ on frame (\d+)\."))
            starts.TryAdd(m.Groups[1].Value, int.Parse(m.Groups[2].Value));
        Assert.Equal(new[] { "Ferrant", "Ondrisa", "Rulko", "Tamborr", "Velka", "Zuberg" }, starts.Keys.Order().ToArray());

        // The same run again, photographed a few frames into each move and just before it.
        var shots = new SortedSet<int>();
        foreach (int at in starts.Values) { shots.Add(at - 12); shots.Add(at + 8); }
        pictures.Run("fixture", shots.Max + 2, shots, "--scene", "EnemyFixture");
        foreach (var (who, at) in starts)
            Assert.True(FixtureShots.Changed(pictures.Load("fixture", at - 12), pictures.Load("fixture", at + 8), 0, 256, 80, 215) > 150, who + "'s move changed nothing");
    }
}
