/*
 * Takes the stage manager through clearing, skipping, ending and deleting stages. Leave puts a
 * stage in play and clears it; the tests then advance fixed steps or frames, because the next
 * stage does not exist straight after the clear, and read the current area, stage, log or
 * registry. Counting the clean-up callback shows that it ran exactly once.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Leaving a stage and making the next one, on a story of three stages per area.</summary>
public sealed class StageManagerTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The current area and stage are set by hand because the clear works out the next stage from
    /// them. A skipTo of None follows the story order; any other area leads to its first stage.
    /// </summary>
    void Leave(Area from, int stage, Area skipTo, Action? onClean)
    {
        world.stages.currentRound = from;
        world.stages.currentStage = stage;
        world.stages.CreateStage(from, stage)!.gameObject.SetActive(true);
        world.stages.OnCurrentStageClear(skipTo, onClean);
    }

    /// <summary>
    /// Stage numbers start at 0, so clearing stage 2 moves to stage 0 of the following area. A skip
    /// overrides that order and may also go back, as from Bay to Park.
    /// </summary>
    [Theory]
    [InlineData(Area.Slum, 0, Area.None, Area.Slum, 1)]
    [InlineData(Area.Slum, 2, Area.None, Area.Park, 0)]
    [InlineData(Area.Park, 2, Area.None, Area.OldTown, 0)]
    [InlineData(Area.Factory, 1, Area.None, Area.Factory, 2)]
    [InlineData(Area.Slum, 1, Area.Factory, Area.Factory, 0)]
    [InlineData(Area.Bay, 2, Area.Park, Area.Park, 0)]
    public void The_next_stage_is_made_one_fixed_step_later(Area from, int stage, Area skipTo, Area area, int next)
    {
        int cleaned = 0;
        Leave(from, stage, skipTo, () => cleaned++);
        // The old stage is already gone from the world here, and the new one is not made until the
        // fixed steps below.
        Assert.Null(world.stage);
        Assert.False(world.game.isAutoCamera);

        world.FixedSteps(2);

        Assert.Equal(1, cleaned);
        Assert.Equal(area, world.stages.currentRound);
        Assert.Equal(next, world.stages.currentStage);
        Assert.NotNull(world.stage);
        Assert.Equal(area, world.stage!.area);
        // The new stage arrives switched off, unlike the one Leave switched on.
        Assert.False(world.stage.gameObject.activeSelf);
    }

    [Fact]
    public void After_the_last_stage_of_Bay_all_stages_are_clear_and_no_stage_is_made()
    {
        int cleaned = 0;
        Leave(Area.Bay, 2, Area.None, () => cleaned++);

        // At the story's end the callback has run before any step passes. The five steps that
        // follow show that no late stage appears and that it doesn't run again.
        Assert.Equal(1, cleaned);
        Assert.True(world.log.Contains("All stages clear!"));
        world.FixedSteps(5);
        Assert.Null(world.stage);
        Assert.Equal(1, cleaned);
    }

    [Fact]
    public void A_stage_the_data_does_not_hold_yet_ends_the_story_with_a_log_line()
    {
        // Index 1 is the stage after the one cleared below; the log counts from one and so calls
        // it stage 2.
        world.stages.rounds[0].stages[1] = null;
        int cleaned = 0;
        Leave(Area.Slum, 0, Area.None, () => cleaned++);

        Assert.Equal(1, cleaned);
        Assert.True(world.log.Contains("No stage template for Slum stage 2"));
        Assert.True(world.log.Contains("All stages clear!"));
        world.FixedSteps(5);
        Assert.Null(world.stage);
    }

    [Fact]
    public void The_story_end_stops_the_played_time_for_good_and_leaves_the_rest_to_the_ending()
    {
        GameTimerSys timer = world.game.timerSys!;
        timer.StartTimer();
        world.Frames(10);
        bool cleaned = false;
        Leave(Area.Bay, 2, Area.None, () => cleaned = true);
        Assert.True(cleaned);
        Assert.True(world.log.Contains("All stages clear!"));
        TimeSpan played = timer.playedTime;

        // Resuming after the end must not restart the clock. The wait covers storyEndSeconds at 60
        // frames a second plus 60 spare frames, and no scene load may be pending after it either.
        timer.Resume();
        world.Frames((int)(StageManager.storyEndSeconds * 60) + 60);
        Assert.Equal(played, timer.playedTime);
        Assert.Null(App.pendingSceneLoad);
    }

    [Theory]
    [InlineData(Area.Slum, Area.Park)]
    [InlineData(Area.Factory, Area.Bay)]
    [InlineData(Area.Bay, Area.None)]
    public void The_next_round_is_the_following_area_and_Bay_has_none(Area current, Area next)
    {
        world.stages.currentRound = current;
        ObjectTemplate?[]? round = world.stages.GetNextRound();
        // The same array that GetRound hands out is expected, not a copy.
        if (next == Area.None) Assert.Null(round);
        else Assert.Same(world.stages.GetRound(next), round);
    }

    [Fact]
    public void Stages_outside_the_story_are_none()
    {
        Assert.Null(world.stages.GetStage(Area.None, 0));
        Assert.Null(world.stages.GetStage(Area.Slum, 3));
        Assert.Null(world.stages.GetStage(Area.Slum, -1));
        Assert.Null(world.stages.CreateStage((Area)6, 0));
        Assert.Null(world.stage);
    }

    [Fact]
    public void Deleting_the_stage_keeps_the_players_unless_asked()
    {
        Stage stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        AvatarController player = world.AddFighter(Gang.Justice, 0f);
        AvatarController enemy = world.AddFighter(Gang.Crowfang, 2f);
        AvatarController extra = world.AddFighter(Gang.Vellport, 3f);
        world.Frames(1);

        // With false, only the Justice fighter stays: the Crowfang and Vellport ones go along with
        // the stage, leaving a count of 1.
        world.stages.DeleteCurrentStage(false);
        world.Frames(1);

        Assert.False(stage.IsAlive());
        Assert.True(player.IsAlive());
        Assert.False(enemy.IsAlive());
        Assert.False(extra.IsAlive());
        Assert.Equal(1, world.registry.GetAllCharactersNum());

        world.stages.DeleteCurrentStage(true);
        world.registry.ClearGang(Gang.Justice);
        world.Frames(1);
        Assert.False(player.IsAlive());
        Assert.Equal(0, world.registry.GetAllCharactersNum());
    }

    [Fact]
    public void The_end_of_the_boss_rush_ends_the_game_without_touching_the_story()
    {
        world.stages.bossRush = TestStages.Template(TestStages.Data(), "BossRush");
        world.config.gameMode = GameMode.BossRush;
        world.stages.CreateBossRushStage()!.gameObject.SetActive(true);
        int cleaned = 0;

        world.stages.OnCurrentStageClear(Area.None, () => cleaned++);

        Assert.Equal(1, cleaned);
        Assert.Contains("Boss rush clear!", world.log.lines);
        // Nothing in this test sets the story position, so it must still read Slum, stage 0, after
        // the clear.
        Assert.Equal((Area.Slum, 0), (world.stages.currentRound, world.stages.currentStage));
        world.FixedSteps(5);
        Assert.Null(world.stage);
    }
}
