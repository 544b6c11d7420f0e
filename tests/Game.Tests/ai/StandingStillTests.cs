/*
 * Plays the game's own stages at Normal with player 1 given no commands, and traces him and the
 * Crowfang gang to the test output until the game-over panel shows or 36,000 frames (ten minutes
 * at 60 a second) have run. Only the start of the stage is asserted; the trace is for reading.
 */
using Xunit.Abstractions;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ai;

public sealed class StandingStillTests : IDisposable
{
    readonly GameWorld world;
    readonly ITestOutputHelper output;

    public StandingStillTests(ITestOutputHelper output)
    {
        this.output = output;
        world = new GameWorld(StageContent.Load(), PanelType.Stage);
        world.config.level = GameLevel.Normal;
        App.random.Seed(5);
    }

    public void Dispose() => world.Dispose();

    AvatarController player => world.registry.players[0].avatar!;

    [Fact]
    public void Explore()
    {
        // The wait includes the avatar because the player property assumes it is there, and hp is
        // read from it just below.
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.players[0].avatar != null, 3000));
        world.config.creditsLeft = 0;
        int frame = 0;
        int lastHp = player.hp;
        for (; frame < 60 * 600 && world.ui.current != PanelType.GameOver; frame++)
        {
            world.Frames(1);
            // Frames 0, 60 and 120 write t0, t1 and t2.
            if (frame % 60 == 0)
            {
                string s = $"t{frame / 60} p1 {player.state} hp {player.hp} life {world.registry.players[0].life}";
                foreach (var e in world.registry.GetGang(Gang.Crowfang)) s += $" | {e.name} {e.state} {e.ai!.currentBehavior} {e.gameObject.position.X:F1},{e.gameObject.position.Z:F1}";
                output.WriteLine(s);
            }
        }
        output.WriteLine("frames " + frame + " panel " + world.ui.current);
    }
}
