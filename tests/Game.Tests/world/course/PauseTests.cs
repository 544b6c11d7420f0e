/*
 * Checks pausing by calling the controller and the pause panel directly, without the input table.
 * A pause shows in several places at once: the isPaused flag, the scene's time scale, the HUD
 * state, the fixed step counter and the played time, and resuming has to restore them together.
 */
namespace JusticeRoad.Game.Tests.Course;

public sealed class PauseTests : IDisposable
{
    readonly GameWorld world = new(startPanel: PanelType.Stage);

    public PauseTests() => Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_pause_key_twice_pauses_and_resumes()
    {
        // Drops the lines logged while the scene started, since the last check compares the whole
        // log with exactly two messages.
        world.log.lines.Clear();

        world.game.OnPauseKey();
        Assert.True(world.game.isPaused);
        Assert.Equal(0f, world.scene.time.timeScale);
        Assert.Equal(HudState.Paused, world.hud.state);

        world.game.OnPauseKey();
        Assert.False(world.game.isPaused);
        Assert.Equal(1f, world.scene.time.timeScale);
        Assert.Equal(HudState.Battle, world.hud.state);

        Assert.Equal(new[] { "Paused", "Resumed" }, world.log.lines);
    }

    [Fact]
    public void While_paused_fixed_steps_stand_still_and_the_played_time_does_not_grow()
    {
        world.Frames(6);
        GameTimerSys timer = world.game.timerSys!;
        world.game.Pause();
        // One frame passes before the baselines are read, so the comparison covers frames that lie
        // wholly inside the pause.
        world.Frames(1);
        TimeSpan played = timer.playedTime;
        long steps = world.scene.time.fixedStepIndex;

        world.Frames(120);

        Assert.Equal(played, timer.playedTime);
        Assert.Equal(steps, world.scene.time.fixedStepIndex);
        world.game.Resume();
        world.Frames(60);
        // The wall clock ran on through the 120 paused frames, two seconds, yet just the 60 frames
        // after Resume may count: 60 / 60 = 1 second, give or take a millisecond.
        Assert.InRange((timer.playedTime - played).TotalSeconds, 0.999, 1.001);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_panel_stand_in_resumes_on_Start_or_B(bool start)
    {
        world.game.Pause();
        world.ui.ShowPanel(PanelType.Paused, null, null, false, false);
        var panel = world.ui.GetPanel(PanelType.Paused)!.GetComponent<PausedPanel>()!;

        if (start) panel.OnPressStart();
        else panel.OnPressCancel();

        Assert.False(world.game.isPaused);
        Assert.Equal(1f, world.scene.time.timeScale);
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.False(world.ui.GetPanel(PanelType.Paused)!.activeSelf);
        Assert.False(world.camera.isScreenDark);
    }
}
