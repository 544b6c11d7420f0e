using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>In the grab fixture in a real window: Kolbe walks into player 1, grabs and knees him and
/// throws him over his shoulder, and Brask's mirror jumps at him kicking. Set JR_BRAIN_SHOTS to a
/// folder to keep the pictures for a person to look at.</summary>
public sealed class GrabWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(200);

    readonly FixtureShots pictures;

    public GrabWindowTests(XDisplay display) => pictures = new FixtureShots(display, "grabs", "JR_BRAIN_SHOTS", timeout, "--scene", "GrabFixture");

    public void Dispose() => pictures.Dispose();

    [Fact]
    public void An_enemy_grabs_player_1_throws_him_and_another_jumps_at_him_kicking()
    {
        ProgramRun first = pictures.Run("grab-log", 600, new[] { 30 });
        var at = new Dictionary<string, int>();
        foreach (Match m in Regex.Matches(first.errors + first.output, @"(Kolbe grabs|Kolbe throws|Brask jump kicks) on frame (\d+)\."))
            at.TryAdd(m.Groups[1].Value, int.Parse(m.Groups[2].Value));
        Assert.Equal(new[] { "Brask jump kicks", "Kolbe grabs", "Kolbe throws" }, at.Keys.Order().ToArray());
        Assert.True(at["Kolbe grabs"] < at["Kolbe throws"] && at["Kolbe throws"] < at["Brask jump kicks"]);

        // The same run again: before the grab, knees into the hold, the throw in the air, the kick.
        int grab = at["Kolbe grabs"] + 12, thrown = at["Kolbe throws"] + 5, kick = at["Brask jump kicks"] + 8;
        int before = at["Kolbe grabs"] - 60;
        pictures.Run("grab", kick + 2, new[] { before, grab, thrown, kick });
        GameImage still = pictures.Load("grab", before);
        Assert.True(FixtureShots.Changed(still, pictures.Load("grab", grab), 0, 256, 80, 160) > 150, "the hold changed nothing");
        // Thrown over the shoulder, player 1 is drawn high above the street.
        Assert.True(FixtureShots.Changed(still, pictures.Load("grab", thrown), 0, 256, 60, 100) > 60, "nobody up in the air in the throw");
        Assert.True(FixtureShots.Changed(pictures.Load("grab", thrown), pictures.Load("grab", kick), 0, 256, 60, 130) > 150, "the kick changed nothing");
    }
}
