using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>The three stages of an area from the game's own files, played headless on Very_Easy
/// with one player driven by its public commands: it walks right, and goes for and punches every
/// enemy and standing crate or barrel in view, while the enemies' brains fight back. Every step
/// must send what its file says and clear once what it sent is beaten, and the area must end.</summary>
public sealed class AreaRunTests : IDisposable
{
    GameWorld world = null!;

    // The run is scripted punches: a foe blown far past the screen's edge can't be reached.
    // These seeds' fights keep every foe within reach.
    void Start(int round, int seed)
    {
        StageContent all = StageContent.Load();
        world = new GameWorld(new StageContent { rounds = new[] { all.rounds[round] } }, PanelType.Stage);
        world.config.level = GameLevel.Very_Easy;
        App.random.Seed(seed);
    }

    public void Dispose()
    {
        world?.Dispose();
    }

    AvatarController player => world.registry.players[0].avatar!;

    // A boss's talk waits for a key: the run skips it.
    bool Playing()
    {
        if (world.hud.state == HudState.Talk) TalkPanel.inst?.OnSkipped();
        return IsPlaying();
    }

    bool IsPlaying() => world.stage != null && world.stage.gameObject.activeInHierarchy && !world.ui.isChanging
        && !world.game.isInDrama && !world.camera.isFading && player.controlType == AvatarControlType.Player;

    // One player at the easiest difficulty: markers that wait for more players make nothing; a
    // bystander is no foe; a wave loses the rows above the difficulty, and a wave that counts its
    // growth in such rows a wave with each.
    static int Expected(StepData step) => step.enemyWaves.Sum(Sent)
        + step.characters.Count(c => c.minPlayerNum <= 1 && c.gang == Gang.Crowfang);

    static int Sent(EnemyGeneratorData w)
    {
        int above = w.enemies.Count(e => e.minDifficulty > GameLevel.Very_Easy);
        if (w.enemies.Count - above == 0) return 0;
        return Math.Max(0, w.count - (w.isDecreaseCountByDifficultyRemove ? above : 0));
    }

    [Theory]
    [InlineData("Slum", 0, 5)]
    [InlineData("Park", 1, 1)]
    public void Every_step_of_the_three_stages_of_an_area_fills_as_its_file_says_clears_when_beaten_and_the_area_ends(string area, int round, int seed)
    {
        Start(round, seed);
        var files = new[] { area + "-1", area + "-2", area + "-3" }
            .Select(n => ContentJson.Load<StageData>(Path.Combine(StageContent.defaultFolder, n + ".json"))!).ToArray();
        for (int s = 0; s < files.Length; s++)
        {
            Assert.True(world.RunUntil(Playing, 3000), "stage " + (s + 1) + " starts: at " + world.stages.currentStage + " " + world.hud.state
                + " drama " + world.game.isInDrama + " player " + player.gameObject.position + " " + player.state + " " + player.controlType);
            Assert.Equal(s, world.stages.currentStage);
            Stage stage = world.stage!;
            for (int i = 1; i < stage.stageSteps.Length; i++) PlayStep(stage, i, files[s].steps[i], area + "-" + (s + 1) + " step " + i);
        }
        // A bonus stage rolls its barrels out before the area ends; the world holds this area only.
        Assert.True(world.RunUntil(() => world.log.Contains("All stages clear!"), 6000));
        Assert.Equal(new string[0], world.log.AtLeast(LogLevel.Warning).Where(l => !l.Contains("No stage template for")).ToArray());
    }

    void PlayStep(Stage stage, int index, StepData data, string what)
    {
        StageStep step = stage.stageSteps[index]!;
        var driver = new ScriptedPlayer(player, world.registry, world.camera);
        // Kazran rushes along his line and keeps his distance: he is fought as a player learns to,
        // off his line and close in.
        var bossDriver = new Ai.BossFighter(player, world.registry);
        var enemies = new HashSet<AvatarController>();
        var barrels = new HashSet<Barrier>();
        var broken = new HashSet<Barrier>();
        var met = new HashSet<Barrier>();
        var freeFrames = new Dictionary<Barrier, int>();
        for (int frame = 0; frame < 6000 && stage.currentStep == index; frame++)
        {
            if (FightsKazran()) bossDriver.Drive();
            else driver.Drive(step.x - 2f);
            world.Frames(1);
            // The enemies fight back: the player may lose a life, never the game.
            Assert.NotEqual(PanelType.GameOver, world.ui.current);
            if (stage.currentStep != index) break;
            bool foeInView = world.registry.GetGang(Gang.Crowfang).Any(e => ScriptedPlayer.IsStanding(e) && driver.IsInView(e));
            foreach (Barrier b in world.registry.GetAllBarriers())
            {
                if (seenBarriers.Add(b)) barrels.Add(b);
                if (b.state == BarrierState.Break) broken.Add(b);
                else if (!foeInView && driver.IsInView(b) && (freeFrames[b] = freeFrames.GetValueOrDefault(b) + 1) >= goForFrames) met.Add(b);
            }
            foreach (AvatarController enemy in world.registry.GetGang(Gang.Crowfang)) enemies.Add(enemy);
        }
        Assert.True(stage.currentStep > index, what + " clears" + Dump(step));
        Assert.Equal(Expected(data), enemies.Count);
        // Each was beaten by punches: it fell below zero life and played its death out.
        Assert.All(enemies, e => Assert.True(!e.IsAlive() && e.hp < 0, what + ": " + e.gameObject.name + " beaten"));
        Assert.Equal(data.barrelWaves.Sum(b => b.count), step.GetBarrelGenerateNum());
        // Barrels of the waves carry their wave's break callback; barriers of the markers don't.
        Assert.Equal(step.GetBarrelGenerateNum(), barrels.Count(b => b.onBroken != null));
        // Crates kept for more players or a harder game are not there.
        Assert.Equal(data.barriers.Count(b => b.minPlayerNum <= 1 && b.minGameLevel <= GameLevel.Very_Easy), barrels.Count(b => b.onBroken == null));
        // The standing crates and barrels the player went for (three seconds in view with no foe in view) were
        // punched apart on the way; enemies that walk in to fight may end a step before the player
        // gets to the crates further on.
        Assert.Subset(broken, barrels.Where(b => b.onBroken == null && met.Contains(b)).ToHashSet());
    }

    bool FightsKazran()
    {
        foreach (AvatarController b in world.registry.bosses) if (b.uiName == CharacterType.Kazran && b.IsAlive()) return true;
        return false;
    }

    readonly HashSet<Barrier> seenBarriers = new();
    const int goForFrames = 180;

    /// <summary>What holds a step that did not clear.</summary>
    string Dump(StageStep step)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append($" player {player.gameObject.position} {player.state} hp {player.hp} cam {world.camera.screenXBorder} walk {player.walkScreenXBorder}");
        foreach (var e in world.registry.GetGang(Gang.Crowfang)) sb.Append($"\n enemy {e.gameObject.name} {e.gameObject.position} {e.state} hp {e.hp} active {e.gameObject.activeInHierarchy} ctl {e.controlType} inv {e.isActInvincible}");
        foreach (var b in world.registry.GetAllBarriers()) sb.Append($"\n barrier {b.gameObject.name} {b.gameObject.position} {b.state}");
        sb.Append($"\n egs {step.IsEnemyGeneratorClear()} bgs {step.IsBarrelClear()} sym {step.IsSymbolsClear()}");
        return sb.ToString();
    }
}
