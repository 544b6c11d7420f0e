/*
 * Plays through the loss of the last player in a GameWorld that starts on the stage panel.
 * Removing the player from the registry, or calling OnAllPlayerLose directly, picks the continue
 * or game-over panel, and the stage is cleared once the fade has reached dark. Continuing leads
 * through the player select back to the stage, while game over ends in a request to load a scene.
 * Since panel changes take time, the tests wait for isChanging to clear before they press on.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>When every player is lost: the continue or game-over panel, the stage cleared in the
/// dark, continuing and the game-over reload.</summary>
public sealed class AllPlayersLostTests : IDisposable
{
    readonly GameWorld world = new(startPanel: PanelType.Stage);

    public AllPlayersLostTests() => Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up in the registry at each use, so after a continue it gives the avatar then held by
    /// the first player. A test that needs the lost avatar keeps its own reference.
    /// </summary>
    AvatarController player => world.registry.players[0].avatar!;

    /// <summary>
    /// Story offers a continue while at least one credit is left; zero and negative counts both end
    /// the game. Boss rush ends it even with two credits. The timer stops in all six cases.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Story, 2, PanelType.Continue)]
    [InlineData(GameMode.Story, 1, PanelType.Continue)]
    [InlineData(GameMode.Story, 0, PanelType.GameOver)]
    [InlineData(GameMode.Story, -1, PanelType.GameOver)]
    [InlineData(GameMode.BossRush, 2, PanelType.GameOver)]
    [InlineData(GameMode.BossRush, 0, PanelType.GameOver)]
    public void The_panel_depends_on_the_mode_and_the_credits_left(GameMode mode, int credits, PanelType panel)
    {
        world.config.gameMode = mode;
        world.config.creditsLeft = credits;

        world.game.OnAllPlayerLose();

        Assert.Equal(panel, world.ui.current);
        Assert.False(world.game.timerSys!.isCounting);
    }

    [Fact]
    public void The_last_player_removed_shows_the_panel_once_and_clears_the_stage_in_the_dark()
    {
        world.config.creditsLeft = 0;
        AvatarController last = player;
        Stage stage = world.stage!;

        world.registry.RemoveMember(last);
        // Removing the same avatar again must leave the outcome as it was after the first removal.
        world.registry.RemoveMember(last);

        Assert.Equal(PanelType.GameOver, world.ui.current);
        Assert.Contains(last, world.registry.deads);
        // The panel is current at once, but the stage lives on until the sixteen fixed steps to
        // dark are over, so the player does not see it vanish.
        Assert.True(stage.IsAlive());
        world.FixedSteps(16);
        Assert.False(stage.IsAlive());
        Assert.False(last.IsAlive());
        Assert.False(world.game.demo!.activeSelf);
        Assert.Null(world.stage);
    }

    [Fact]
    public void Continuing_spends_a_credit_of_the_game_and_replays_the_area_from_its_first_stage()
    {
        // StartCredits sets the credits of the running game from the saved choice of 2. The
        // continue later takes one from creditsLeft, leaving 1, and credit keeps its 2.
        world.config.credit = 2;
        world.config.StartCredits();
        // Starting from Park's stage 1 with level 3 makes the result telling: the area and the
        // level survive the continue, while the stage index goes back to 0.
        world.stages.currentRound = Area.Park;
        world.stages.currentStage = 1;
        world.registry.players[0].level = 3;

        world.registry.RemoveMember(player);
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Continue && !world.ui.isChanging));
        world.ui.GetPanel(PanelType.Continue)!.GetComponent<ContinuePanel>()!.OnPressStart();
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.SelectPlayer && !world.ui.isChanging));
        world.ui.GetPanel(PanelType.SelectPlayer)!.GetComponent<SelectCharacterPanel>()!.OnPressStart(PlayerConsole.P1);
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Stage && world.stage != null && !world.ui.isChanging, 4000));

        Assert.Equal(1, world.config.creditsLeft);
        Assert.Equal(2, world.config.credit); // the player's saved choice is untouched
        Assert.True(world.config.isCreditContinued);
        Assert.True(world.game.isGameStarted);
        Assert.Equal(Area.Park, world.stage!.area);
        Assert.Equal(0, world.stages.currentStage);
        Assert.Equal(3, world.registry.players[0].level);
        Assert.Single(world.registry.GetGang(Gang.Justice));
        Assert.True(player.IsAlive());
        Assert.Equal(AvatarControlType.Player, player.controlType);
    }

    [Fact]
    public void The_game_over_screen_without_its_track_restarts_the_game_after_the_stand_in_length()
    {
        world.config.creditsLeft = 0;
        world.registry.RemoveMember(player);
        Assert.True(world.RunUntil(() => !world.ui.isChanging));
        // The game already counts as not started while the panel shows, but the reload is not
        // requested until the track's length has passed.
        Assert.False(world.game.isGameStarted);
        Assert.Null(App.pendingSceneLoad);

        world.Frames((int)(Bgm.missingClipSeconds * 60) + 2);

        Assert.Equal(SceneLoadRequest.Indexed(0), App.pendingSceneLoad);
    }
}
