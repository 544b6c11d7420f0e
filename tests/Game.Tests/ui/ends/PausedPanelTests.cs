/*
 * Drives the pause menu through its button handlers and checks what resume, clearing the keys,
 * reset, exit and B do to the panel, the pause and the time scale. The constructor brings a stage
 * up, pauses the game and opens the menu, so a test starts on the first row. Choose then moves
 * down to a row and confirms it.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The pause menu: resume, clear the custom keys, restart and quit, and B.</summary>
public sealed class PausedPanelTests : IDisposable
{
    readonly HudTexts texts = new();
    readonly GameWorld world = new(startPanel: PanelType.Stage);
    readonly PausedPanel menu;

    public PausedPanelTests()
    {
        // The stage must stand and the panel change be over before the game is paused, or the menu
        // would open in the middle of a transition.
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));
        menu = world.ui.GetPanel(PanelType.Paused)!.GetComponent<PausedPanel>()!;
        world.game.OnPauseKey();
        world.ui.ShowPanel(PanelType.Paused, null, null, false, false);
    }

    /// <summary>
    /// Drops Z, so a cursor place can be compared with an image's two-dimensional pixel position.
    /// </summary>
    static System.Numerics.Vector2 Pixel(System.Numerics.Vector3 p) => new(p.X, p.Y);

    public void Dispose()
    {
        world.Dispose();
        texts.Dispose();
    }

    /// <summary>
    /// Counts from the current row, so item is the row's index only while the menu is on its first:
    /// 3 presses select three times and lands on EXIT GAME.
    /// </summary>
    void Choose(int item)
    {
        for (int i = 0; i < item; i++) menu.OnPressSelect();
        menu.OnPressStart();
    }

    [Fact]
    public void The_menu_lists_its_four_items_and_opens_on_the_first()
    {
        Assert.Equal("RESUME GAME\nCLEAR KEY SETTING\nRESET GAME\nEXIT GAME", menu.menu!.text);
        // Moves off the first row, so the 0 expected after reopening shows a real reset.
        menu.OnPressSelect();
        menu.OnPressSelect();
        world.ui.ShowPanel(PanelType.Stage, null, null, false, false);
        world.ui.ShowPanel(PanelType.Paused, null, null, false, false);
        Assert.Equal(0, menu.currentOption);
        Assert.Equal(Pixel(menu.cursorPoses[0]), menu.cursor!.GetComponent<UiImage>()!.pixelPosition);
    }

    [Fact]
    public void Resume_closes_the_menu_and_the_game_plays_on()
    {
        Choose(0);
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.False(world.game.isPaused);
        Assert.Equal(1f, world.scene.time.timeScale);
        Assert.Equal(HudState.Battle, world.hud.state);
    }

    [Fact]
    public void B_closes_the_menu_as_resume_does()
    {
        menu.OnPressCancel();
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.False(world.game.isPaused);
    }

    [Fact]
    public void Clearing_the_key_settings_leaves_the_menu_and_the_pause_as_they_were()
    {
        // Empties the log so that the message found below comes from this choice.
        world.log.lines.Clear();
        Choose(1);
        Assert.Contains("Cleared Custom Keys (including per-device mappings)", world.log.lines);
        Assert.Equal(PanelType.Paused, world.ui.current);
        Assert.True(world.game.isPaused);
        Assert.Equal(0f, world.scene.time.timeScale);
        Assert.Equal(1, menu.currentOption);
    }

    [Fact]
    public void Reset_restores_the_time_scale_before_the_reload()
    {
        Choose(2);
        Assert.Equal(1f, world.scene.time.timeScale);
        Assert.Equal(SceneLoadRequest.Indexed(0), App.pendingSceneLoad);
    }

    [Fact]
    public void Exit_quits_the_program()
    {
        Choose(3);
        Assert.True(App.quitRequested);
    }
}
