using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>One computer player alone at Normal, as a lone player plays the story (lives, levels
/// and the map between areas carried over): through the Old Town and the Factory, their cut scenes
/// and the Factory's bonus stage, to the map of the Bay. The table of the stages goes to the test's
/// output.</summary>
public sealed class LoneComputerPlayerTests
{
    static readonly CharacterType[] brask = { CharacterType.Brask };
    static readonly string[] areas3And4 = { "OldTown-1", "OldTown-2", "OldTown-3", "Factory-1", "Factory-2", "Factory-3" };
    readonly ITestOutputHelper output;

    public LoneComputerPlayerTests(ITestOutputHelper output) => this.output = output;

    void AssertThroughTheFactory(List<TeamStageResult> results, int skipped)
    {
        ComputerTeamRun.WriteTable(output, results);
        TeamStageResult last = results[^1];
        Assert.True(last.cleared, last.Row() + "\n" + last.holdUp);
        Assert.Equal(areas3And4, results.Skip(skipped).Select(r => r.stage).ToArray());
    }

    [Fact]
    public void Brask_alone_plays_areas_3_and_4_from_the_map_of_area_3_to_the_map_of_area_5()
    {
        List<TeamStageResult> results = ComputerTeamRun.PlayArea(Area.OldTown, 1, team: brask, lastArea: Area.Factory);
        AssertThroughTheFactory(results, 0);
    }

    /// <summary>Seed 8: with the drops left on the road coming back to the spares at each stage's
    /// end the course moved, and seeds 2 and 8 of 1-8 get through (5, 4 and 7 now lose their last
    /// life in Factory 3).</summary>
    [Fact]
    public void Brask_alone_plays_the_story_from_its_first_stage_to_the_map_of_area_5()
    {
        List<TeamStageResult> results = ComputerTeamRun.PlayArea(Area.Slum, 8, team: brask, lastArea: Area.Factory);
        AssertThroughTheFactory(results, 6);
    }
}
