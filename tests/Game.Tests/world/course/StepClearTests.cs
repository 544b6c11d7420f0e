/*
 * Checks how clearing a step moves a stage on: to the next fight step, to the end scene, or into
 * and out of a bonus step. A test calls Start, which builds a world with one stage and keeps the
 * world in the shared field, then raises a clear event on world.game and reads the stage, HUD, log
 * or waves. xUnit makes a new instance for each test, so Dispose ends only that test's world, and
 * Start must have run before it.
 */
namespace JusticeRoad.Game.Tests.Course;

/// <summary>Clearing steps on a stage of the left edge and three fight steps (x 12, 28, 44),
/// with or without a bonus step.</summary>
public sealed class StepClearTests : IDisposable
{
    GameWorld world = null!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The camera flag goes into the data before the template is made from it, and the stage is
    /// switched on before Init. In stageSteps, index 0 is the left edge and 1 to 3 are the fights;
    /// play begins at step 1.
    /// </summary>
    Stage Start(bool bonus, bool fixedCam = false)
    {
        StageData data = TestStages.Data(bonus: bonus);
        data.isFixedCam = fixedCam;
        world = new GameWorld(new StageContent { rounds = new[] { new Round(TestStages.Template(data)) } });
        Stage stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        stage.Init();
        return stage;
    }

    [Fact]
    public void A_middle_step_opens_the_next_one_with_the_go_sign_by_the_cleared_step()
    {
        Stage stage = Start(bonus: false);
        Assert.True(stage.stageSteps[1]!.gameObject.activeSelf);
        Assert.False(stage.stageSteps[2]!.gameObject.activeSelf);
        Assert.NotNull(world.hud);

        world.game.OnStepClear();

        Assert.Equal(2, stage.currentStep);
        Assert.True(stage.stageSteps[2]!.gameObject.activeSelf);
        Assert.True(world.hud.isGoTipPlaying);
        // The sign stands 2.5 units left of the step just cleared, index 1 at x 12, so at 9.5 and
        // not near the new step at 28.
        Assert.Equal(12f - 2.5f, world.hud.GetGoTipPosX());
        Assert.False(world.game.isInDrama);
    }

    [Fact]
    public void A_fixed_camera_shows_no_go_sign()
    {
        Start(bonus: false, fixedCam: true);
        world.game.OnStepClear();
        Assert.False(world.hud.isGoTipPlaying);
    }

    [Fact]
    public void The_last_regular_step_without_a_bonus_plays_the_end_cut_scene()
    {
        Stage stage = Start(bonus: false);
        stage.currentStep = 3;

        world.game.OnStepClear();

        Assert.Equal(4, stage.currentStep);
        Assert.True(stage.end!.isPlaying);
        Assert.True(world.game.isInDrama);
        // currentStep is now 4, one past the last index of the four steps, yet GetCurrentStep
        // still answers the step at index 3.
        Assert.Same(stage.stageSteps[3], stage.GetCurrentStep());
    }

    [Fact]
    public void An_enemy_leaving_after_the_stage_is_cleared_does_not_clear_it_again()
    {
        Stage stage = Start(bonus: false);
        stage.currentStep = 3;
        world.game.OnStepClear();
        world.AddFighter(Gang.Crowfang, 3f);
        world.Frames(1);

        world.registry.ClearGang(Gang.Crowfang);
        world.game.OnScreenEnemyClear();
        world.game.OnScreenBarrelClear();

        Assert.Equal(4, stage.currentStep);
        // The step number alone could miss a second clear that leaves it at 4, so the log must
        // hold exactly one such line.
        Assert.Single(world.log.lines, l => l.EndsWith(" step 3 clear", StringComparison.Ordinal));
    }

    [Fact]
    public void The_last_regular_step_with_a_bonus_makes_the_bonus_step_current_and_plays_the_end()
    {
        Stage stage = Start(bonus: true);
        stage.currentStep = 3;

        world.game.OnStepClear();

        Assert.Equal(4, stage.currentStep);
        Assert.Same(stage.bonusStep, stage.GetCurrentStep());
        Assert.True(stage.end!.isPlaying);
        // The end scene is still playing here; it needs these frames to run out and open the
        // bonus, after which the drama flag is down again.
        world.Frames(2);
        // The end cut scene's stand-in opens the bonus.
        Assert.True(world.game.isBonusStarted);
        Assert.True(stage.bonusStep!.gameObject.activeSelf);
        Assert.False(world.game.isInDrama);
    }

    [Fact]
    public void Clearing_the_bonus_step_plays_the_bonus_end_and_keeps_the_step()
    {
        Stage stage = Start(bonus: true);
        // With three fights the bonus step is number 4. Clearing it must choose bonusEnd over end
        // and must not count on to 5.
        stage.currentStep = 4;

        world.game.OnStepClear();

        Assert.Equal(4, stage.currentStep);
        Assert.True(stage.bonusEnd!.isPlaying);
        Assert.False(stage.end!.isPlaying);
    }

    [Fact]
    public void The_clear_tests_wait_for_the_waves_and_markers_of_the_step()
    {
        Stage stage = Start(bonus: false);
        StageStep step = stage.GetCurrentStep()!;
        var wave = world.scene.CreateObject("Wave", step.gameObject).AddComponent<EnemyGenerator>();
        wave.count = 1;
        // The step's wave list becomes this one wave, so it alone decides. While its object is
        // active the clear is refused; switching the object off lets the same call through, though
        // the test leaves count at 1.
        step.egs = new EnemyGenerator?[] { wave };

        world.game.OnScreenEnemyClear();
        Assert.Equal(1, stage.currentStep);

        wave.gameObject.SetActive(false);
        world.game.OnScreenEnemyClear();
        Assert.Equal(2, stage.currentStep);
    }

    [Fact]
    public void The_barrier_clear_test_also_waits_for_the_enemies()
    {
        Stage stage = Start(bonus: false);
        world.AddFighter(Gang.Crowfang, 3f);
        world.Frames(1);

        // The living enemy is what holds the step at 1: once its gang is cleared, the same call
        // moves on to 2.
        world.game.OnScreenBarrelClear();
        Assert.Equal(1, stage.currentStep);

        world.registry.ClearGang(Gang.Crowfang);
        world.game.OnScreenBarrelClear();
        Assert.Equal(2, stage.currentStep);
    }

    [Fact]
    public void All_bosses_gone_stops_the_waves_and_sends_every_enemy_away()
    {
        Stage stage = Start(bonus: false);
        var wave = world.scene.CreateObject("Wave", stage.GetCurrentStep()!.gameObject).AddComponent<EnemyGenerator>();
        wave.count = 3;
        stage.GetCurrentStep()!.egs = new EnemyGenerator?[] { wave };
        AvatarController thug = world.AddFighter(Gang.Crowfang, 3f);
        thug.ai!.strategy = (Strategy)5;
        world.Frames(1);

        world.game.OnBossesClear();

        Assert.Equal(0, wave.count);
        Assert.Equal(Strategy.Retreat, thug.ai.strategy);
        // The strategy held before the order survives in defaultStrategy, while strategy itself
        // becomes Retreat.
        Assert.Equal((Strategy)5, thug.ai.defaultStrategy);
    }
}
