using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>Slum stage 1's first fight at Normal, the default difficulty, played headless with real
/// punches: more and tougher enemies than at Very_Easy, and they still fall and the step clears.</summary>
public sealed class NormalFirstFightTests : IDisposable
{
    readonly GameWorld world;

    public NormalFirstFightTests()
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage);
        world.config.level = GameLevel.Normal;
    }

    public void Dispose() => world.Dispose();

    AvatarController player => world.registry.players[0].avatar!;

    bool Playing() => world.stage != null && world.stage.gameObject.activeInHierarchy && !world.ui.isChanging
        && !world.game.isInDrama && !world.camera.isFading && player.controlType == AvatarControlType.Player;

    [Fact]
    public void The_first_fight_of_Slum_1_clears_at_Normal_with_punches()
    {
        Assert.True(world.RunUntil(Playing, 3000));
        Stage stage = world.stage!;
        StageStep step = stage.stageSteps[1]!;
        var driver = new ScriptedPlayer(player, world.registry, world.camera);
        var enemies = new HashSet<AvatarController>();
        int frame = 0;
        for (; frame < 6000 && stage.currentStep == 1; frame++)
        {
            driver.Drive(step.x - 2f);
            world.Frames(1);
            if (stage.currentStep != 1) break;
            foreach (AvatarController e in world.registry.GetGang(Gang.Crowfang)) enemies.Add(e);
        }
        string dump = $" frame {frame} player {player.state} hp {player.hp}";
        foreach (AvatarController e in enemies) dump += $"\n {e.gameObject.name} {e.state} hp {e.hp}/{e.maxHp} lvl {e.level} alive {e.IsAlive()}";
        Assert.True(stage.currentStep > 1, "step 1 clears" + dump);
        // Normal sends two more than the file's three, and up to 16 more life each.
        Assert.Equal(3 + (int)GameLevel.Normal, enemies.Count);
        Assert.All(enemies, e => Assert.True(!e.IsAlive() && e.hp < 0, e.gameObject.name + " beaten"));
    }
}
