/*
 * Starts a game world on the stage panel, runs 120 frames and expects a stage with exactly one
 * Justice member in it.
 */
namespace JusticeRoad.Game.Tests.Course;

public sealed class SmokeTests : IDisposable
{
    readonly GameWorld world = new(startPanel: PanelType.Stage);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scene_on_the_stage_panel_starts_a_story_game()
    {
        world.Frames(120);
        // Printed before the asserts, so the log is there when they fail.
        foreach (var l in world.log.lines) System.Console.WriteLine(l);
        Assert.NotNull(world.stage);
        Assert.Single(world.registry.GetGang(Gang.Justice));
    }
}
