using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>The three Slum stages from the game's own files, played headless on Very_Easy with
/// one player: player 1 walks right by its public walking command; the enemies stand idle until
/// the brains exist and hits do not yet hurt, so each enemy is beaten through the registry
/// (its removal, as a death ends). Every step must send what its file says and clear, and the
/// area must end.</summary>
public sealed class SlumRunTests : IDisposable
{
    sealed class Errors : ILogSink, IDisposable
    {
        public readonly List<string> lines = new();
        public Errors() => Log.AddSink(this);
        public void OnLog(LogLevel level, string message) { if (level >= LogLevel.Warning) lines.Add(level + ": " + message); }
        public void Dispose() => Log.RemoveSink(this);
    }

    readonly Errors errors = new();
    readonly GameWorld world;

    public SlumRunTests()
    {
        world = new GameWorld(StageContent.Load(), PanelType.Stage);
        world.config.level = GameLevel.Very_Easy;
    }

    public void Dispose()
    {
        errors.Dispose();
        world.Dispose();
    }

    AvatarController player => world.registry.players[0].avatar!;

    bool Playing() => world.stage != null && world.stage.gameObject.activeInHierarchy && !world.ui.isChanging
        && !world.game.isInDrama && !world.camera.isFading && player.controlType == AvatarControlType.Player;

    static int Expected(StepData step) => step.enemyWaves.Sum(w => w.enemies.Count > 0 ? w.count : 0) + step.characters.Count;

    [Fact]
    public void Every_step_of_the_three_Slum_stages_fills_as_its_file_says_clears_when_beaten_and_the_area_ends()
    {
        var files = new[] { "Slum-1", "Slum-2", "Slum-3" }
            .Select(n => ContentJson.Load<StageData>(Path.Combine(StageContent.defaultFolder, n + ".json"))!).ToArray();
        for (int s = 0; s < files.Length; s++)
        {
            Assert.True(world.RunUntil(Playing, 3000), "stage " + (s + 1) + " starts");
            Assert.Equal(s, world.stages.currentStage);
            Stage stage = world.stage!;
            for (int i = 1; i < stage.stageSteps.Length; i++) PlayStep(stage, i, files[s].steps[i], "Slum-" + (s + 1) + " step " + i);
        }
        Assert.True(world.RunUntil(() => world.log.Contains("All stages clear!"), 3000));
        Assert.Equal(Area.Park, world.stages.currentRound);
        Assert.Equal(new string[0], errors.lines.Where(l => !l.Contains("No stage template for Park")).ToArray());
    }

    void PlayStep(Stage stage, int index, StepData data, string what)
    {
        StageStep step = stage.stageSteps[index]!;
        var beaten = new HashSet<AvatarController>();
        var barrels = new HashSet<Barrier>();
        for (int frame = 0; frame < 6000 && stage.currentStep == index; frame++)
        {
            if (player.gameObject.position.X < step.x - 2f) player.Walk(Direction.Right, true);
            else player.Walk(Direction.None, true);
            world.Frames(1);
            foreach (Barrier b in world.registry.GetAllBarriers()) if (seenBarriers.Add(b)) barrels.Add(b);
            foreach (AvatarController enemy in world.registry.GetGang(Gang.Crowfang).ToArray())
            {
                if (!IsInView(enemy)) continue;
                beaten.Add(enemy);
                world.registry.DeleteMember(enemy);
            }
        }
        Assert.True(stage.currentStep > index, what + " clears");
        Assert.Equal(Expected(data), beaten.Count);
        Assert.Equal(data.barrelWaves.Sum(b => b.count), step.GetBarrelGenerateNum());
        // Barrels of the waves carry their wave's break callback; barriers of the markers don't.
        Assert.Equal(step.GetBarrelGenerateNum(), barrels.Count(b => b.onBroken != null));
        Assert.Equal(data.barriers.Count, barrels.Count(b => b.onBroken == null));
    }

    readonly HashSet<Barrier> seenBarriers = new();

    bool IsInView(Unit u)
    {
        var border = world.camera.screenXBorder;
        float x = u.gameObject.position.X;
        return border.X <= x && x <= border.Y;
    }
}
