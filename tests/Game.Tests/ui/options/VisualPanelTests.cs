/*
 * Exercises the visual panel, which the constructor opens so that each case starts on it. A case
 * sets currentOption to an entry's number, presses through the panel's methods and reads the
 * texts. The panel holds its choices until it is left forwards; then they go to fe.config and the
 * saved settings, sync and frame rate also to App, and the colour to the camera. Sync governs the
 * rate entry too, which is locked as long as sync is on.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The visual options: stepping and wrapping, the frame-rate lock while sync is on, the
/// window and camera reached on leaving forwards, and nothing written on B.</summary>
public sealed class VisualPanelTests : IDisposable
{
    readonly FrontEndWorld fe = new();

    public VisualPanelTests()
    {
        fe.world.Frames(2);
        fe.Show(PanelType.Visual);
    }

    public void Dispose() => fe.Dispose();

    VisualPanel visual => fe.Panel<VisualPanel>(PanelType.Visual);

    /// <summary>The value shown after one step from the start (sync off, 60, colour, all off).</summary>
    [Theory]
    [InlineData(0, false, "HALF")]
    [InlineData(0, true, "FULL")]
    [InlineData(1, false, "165")]
    [InlineData(1, true, "75")]
    [InlineData(2, false, "GREEN MONOCHROME")]
    [InlineData(2, true, "MONOCHROME")]
    [InlineData(3, true, "YES")]
    [InlineData(8, false, "YES")]
    public void Each_choice_steps_both_ways_and_wraps(int item, bool right, string shown)
    {
        // The sync, rate and colour start on the first value of their lists, so left wraps to the
        // last: DISABLED to HALF, 60 to 165. A switch has two values, so either direction gives
        // YES.
        visual.currentOption = item;
        if (right) visual.OnPressRight();
        else visual.OnPressLeft();
        // The last arm is meant for item 8; items 4 to 7 have no arm and would be compared with
        // the wrong text if added to the rows.
        UiText? value = item switch { 0 => visual.vsync, 1 => visual.fps, 2 => visual.color, 3 => visual.bloom, _ => visual.usedTime };
        Assert.Equal(shown, value!.text);
    }

    [Fact]
    public void Right_on_Half_comes_back_to_Disabled()
    {
        // Disabled, Full, Half, Disabled: three steps make one round.
        for (int i = 0; i < 3; i++) visual.OnPressModify();
        Assert.Equal("DISABLED", visual.vsync!.text);
    }

    [Fact]
    public void While_sync_is_on_the_rate_is_locked_and_grey_and_turning_it_off_frees_it_at_once()
    {
        // The cursor opens on the sync entry, so this turns Disabled into Full.
        visual.OnPressModify();
        Assert.Equal("FULL", visual.vsync!.text);
        // The grey shows in two places, as a tag round the label and as the colour of the rate's
        // own text. A freed label carries a white tag, not none.
        Assert.Equal("<color=#808080FF>FPS</color>", visual.menu!.text.Split('\n')[1]);
        Assert.Equal(new Color32(128, 128, 128), visual.fps!.color);
        visual.currentOption = VisualPanel.fpsItem;
        visual.OnPressRight();
        visual.OnPressLeft();
        Assert.Equal("60", visual.fps.text);

        visual.currentOption = VisualPanel.vsyncItem;
        // Left takes Full back to Disabled, and the rate must be free without leaving the panel:
        // the next right steps it from 60 to 75.
        visual.OnPressLeft();
        Assert.Equal("<color=#FFFFFFFF>FPS</color>", visual.menu.text.Split('\n')[1]);
        Assert.NotEqual(new Color32(128, 128, 128), visual.fps.color);
        visual.currentOption = VisualPanel.fpsItem;
        visual.OnPressRight();
        Assert.Equal("75", visual.fps.text);
    }

    [Fact]
    public void Leaving_forwards_writes_every_choice_and_hands_sync_rate_and_looks_on()
    {
        visual.OnPressLeft(); // Half
        visual.currentOption = 2;
        visual.OnPressModify(); // monochrome
        visual.currentOption = 4;
        visual.OnPressModify(); // CRT
        visual.currentOption = 6;
        visual.OnPressModify(); // combo hits
        visual.currentOption = VisualPanel.backItem;
        // On the back entry a sideways step counts as choosing it, so right leaves forwards and
        // writes.
        visual.OnPressRight();

        Assert.Equal(PanelType.Advanced, fe.ui.current);
        Assert.Equal((int)VSyncType.Half, fe.config.vsync);
        // Half shows a frame on every second refresh, hence a count of 2.
        Assert.Equal(2, App.vSyncCount);
        Assert.Equal(60, App.targetFrameRate);
        Assert.Equal((int)GameColorType.Monochrome, fe.config.GameColor);
        Assert.True(fe.config.isCRT && fe.config.isShowComboHits);
        Assert.False(fe.config.isBloom || fe.config.isShowScore);
        Assert.Equal(1, SaveManager.CrtEffect);
        Assert.Equal(GameColorType.Monochrome, fe.world.camera.graphic);
    }

    [Fact]
    public void B_goes_back_to_the_advanced_options_writing_nothing()
    {
        visual.currentOption = 3;
        visual.OnPressModify();
        fe.Tap(KeyCode.K);
        Assert.Equal(PanelType.Advanced, fe.ui.current);
        Assert.False(fe.config.isBloom);
        Assert.Equal(0, SaveManager.Bloom);
    }

    [Theory]
    [InlineData(1000, 7, "60", "DISABLED")]
    [InlineData(144, 1, "144", "FULL")]
    public void A_stored_rate_or_sync_outside_the_lists_shows_and_keeps_the_first(int fps, int vsync, string shownFps, string shownSync)
    {
        // The constructor has already shown the panel, so it is shown again to read these values.
        // A rate of 1000 and a sync of 7 are not in the lists and become 60 and DISABLED; 144 and
        // 1 are in them and stay.
        SaveManager.FPS = fps;
        SaveManager.Vsync = vsync;
        fe.Show(PanelType.Visual);
        Assert.Equal((shownFps, shownSync), (visual.fps!.text, visual.vsync!.text));
        // Start writes what is shown, so a stored 1000 ends as 60 in the configuration.
        visual.OnPressStart();
        Assert.Equal(int.Parse(shownFps), fe.config.fps);
        Assert.Equal(shownSync == "FULL" ? 1 : 0, fe.config.vsync);
    }
}
