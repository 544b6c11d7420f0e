using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Every story stage cleared by three computer players at Normal with nobody at the
/// keys, over ten seeds; the table of each stage's runs goes to the test's output.</summary>
public sealed class ComputerTeamRunTests
{
    public const int seeds = 10;
    readonly ITestOutputHelper output;

    public ComputerTeamRunTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(Area.Slum, 0)]
    [InlineData(Area.Slum, 1)]
    [InlineData(Area.Slum, 2)]
    [InlineData(Area.Park, 0)]
    [InlineData(Area.Park, 1)]
    [InlineData(Area.Park, 2)]
    [InlineData(Area.OldTown, 0)]
    [InlineData(Area.OldTown, 1)]
    [InlineData(Area.OldTown, 2)]
    [InlineData(Area.Factory, 0)]
    [InlineData(Area.Factory, 1)]
    [InlineData(Area.Factory, 2)]
    public void Three_computer_players_clear_the_stage_on_every_seed(Area area, int stage)
    {
        var results = new List<TeamStageResult>();
        for (int seed = 1; seed <= seeds; seed++) results.Add(ComputerTeamRun.PlayStage(area, stage, seed));
        ComputerTeamRun.WriteTable(output, results);
        Assert.All(results, r => Assert.True(r.cleared, r.Row() + "\n" + r.holdUp));
    }
}
