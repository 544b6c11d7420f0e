/*
 * Follows the camera's fades one fixed step at a time and checks the fade level, the end handlers
 * and the camera's culling mask. CrossToDark and CrossFromDark each take sixteen fixed steps at
 * fadeStageSteps and call their handler when the last stage ends. The panel tests show how
 * ShowPanel builds on this: it fades to dark, swaps the panels and fades back, or does it all at
 * once without fades.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Fades to and from dark: four stages of four fixed steps each way, standing still while paused.</summary>
public sealed class FadeTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The screen's fade level after each of 16 fixed steps.</summary>
    float[] Levels()
    {
        // The level is read after the step has run, so index 3 holds the state after the fourth
        // step.
        var levels = new float[16];
        for (int i = 0; i < levels.Length; i++)
        {
            world.FixedSteps(1);
            levels[i] = ScreenEffects.inst.fade;
        }
        return levels;
    }

    [Fact]
    public void A_fade_to_dark_darkens_every_four_fixed_steps_and_is_dark_after_sixteen()
    {
        int darks = 0;
        world.camera.CrossToDark(() => darks++, CameraManager.fadeStageSteps);

        float[] levels = Levels();

        // The level rises at the end of a stage, not at its start: 0.25 after step 4, 0.5 after
        // step 8, 0.75 after step 12 and 1 after step 16.
        Assert.Equal(new[] { 0f, 0f, 0f, 0.25f, 0.25f, 0.25f, 0.25f, 0.5f, 0.5f, 0.5f, 0.5f, 0.75f, 0.75f, 0.75f, 0.75f, 1f }, levels);
        Assert.Equal(1, darks);
        Assert.True(world.camera.isScreenDark);
        Assert.Equal(Camera.drawNothing, world.camera.cam!.cullingMask);
        // Running on for twenty steps shows that the handler is not called a second time.
        world.FixedSteps(20);
        Assert.Equal(1, darks);
        Assert.False(world.camera.isFading);
    }

    [Fact]
    public void A_fade_from_dark_stays_dark_four_steps_then_lightens_and_ends_after_sixteen()
    {
        // The screen has to be dark beforehand, because the levels checked below start from 1.
        world.camera.SetDark(true);
        int ends = 0;
        world.camera.CrossFromDark(() => ends++, CameraManager.fadeStageSteps);

        float[] levels = Levels();

        Assert.Equal(new[] { 1f, 1f, 1f, 0.75f, 0.75f, 0.75f, 0.75f, 0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.25f, 0.25f, 0.25f, 0f }, levels);
        Assert.Equal(1, ends);
        Assert.False(world.camera.isScreenDark);
        Assert.Equal(Camera.everything, world.camera.cam!.cullingMask);
    }

    [Fact]
    public void A_fade_stands_still_while_the_game_is_paused()
    {
        int darks = 0;
        world.camera.CrossToDark(() => darks++, CameraManager.fadeStageSteps);
        world.FixedSteps(8);
        // Eight steps complete two of the four stages, hence 0.5. A time scale of zero holds that
        // level through 300 frames, and the remaining eight steps then finish the fade, so no
        // progress is lost or gained in the pause.
        world.scene.time.timeScale = 0f;
        world.Frames(300);
        Assert.Equal(0, darks);
        Assert.Equal(0.5f, ScreenEffects.inst.fade);
        world.scene.time.timeScale = 1f;
        world.FixedSteps(8);
        Assert.Equal(1, darks);
    }

    [Fact]
    public void A_panel_change_with_both_fades_swaps_the_panels_in_the_dark()
    {
        var order = new List<string>();
        world.ui.ShowPanel(PanelType.Paused, () => order.Add("changed at " + ScreenEffects.inst.fade),
            () => order.Add("over at " + ScreenEffects.inst.fade), true, true);

        // The new panel counts as current as soon as the change is requested, but its object stays
        // inactive until the screen is dark. Code that reads current cannot take it to mean that
        // the panel is visible.
        Assert.Equal(PanelType.Paused, world.ui.current);
        Assert.False(world.ui.GetPanel(PanelType.Paused)!.activeSelf);
        world.FixedSteps(16);
        Assert.True(world.ui.GetPanel(PanelType.Paused)!.activeSelf);
        // The first handler runs at level 1, when the panels are swapped; the second waits for the
        // fade back to reach 0, sixteen steps later.
        Assert.Equal(new[] { "changed at 1" }, order);
        world.FixedSteps(16);
        Assert.Equal(new[] { "changed at 1", "over at 0" }, order);
        Assert.False(world.ui.isChanging);
    }

    [Fact]
    public void A_panel_change_without_fades_is_immediate()
    {
        int changed = 0, over = 0;
        world.ui.ShowPanel(PanelType.Paused, () => changed++, () => over++, false, false);
        // Both handlers have run by the time ShowPanel returns; no frame is needed.
        Assert.Equal((1, 1), (changed, over));
        Assert.True(world.ui.GetPanel(PanelType.Paused)!.activeSelf);
        Assert.False(world.camera.isScreenDark);
    }
}
