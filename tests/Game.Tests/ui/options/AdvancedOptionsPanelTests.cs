/*
 * Works the advanced options menu by setting its current item and calling its OnPress methods, or
 * by holding a key on the simulated device. Choices gather in the panel and reach the config when
 * it is left forwards with Start; B drops them, though a volume is heard as soon as it is stepped.
 * Language, display size and saved settings are reached through static classes, so a test that
 * loads another language has to put it back.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The advanced options: language and resolution wrapping, volumes heard at once and
/// run by a held key, the window reached on leaving forwards, a new language restarting the game.</summary>
public sealed class AdvancedOptionsPanelTests : IDisposable
{
    readonly FrontEndWorld fe = new();

    public AdvancedOptionsPanelTests()
    {
        fe.world.Frames(2);
        fe.Show(PanelType.Advanced);
    }

    public void Dispose() => fe.Dispose();

    AdvancedOptionsPanel advanced => fe.Panel<AdvancedOptionsPanel>(PanelType.Advanced);

    /// <summary>
    /// Item 0 is the language, 3 the resolution and 4 the window. Wrapping shows at the ends: left
    /// from Auto gives the last language, Vietnamese, and right from resolution 44 returns to AUTO.
    /// </summary>
    [Theory]
    [InlineData(0, (int)GameLanguage.Auto, false, "VIETNAMESE")]
    [InlineData(0, (int)GameLanguage.Vietnamese, true, "AUTO")]
    // Bengali, Hindi and Punjabi are offered like every other language.
    [InlineData(0, (int)GameLanguage.BelgianFrench, true, "BENGALI")]
    [InlineData(0, (int)GameLanguage.Croatian, false, "BENGALI")]
    [InlineData(0, (int)GameLanguage.Hausa, true, "HINDI")]
    [InlineData(0, (int)GameLanguage.Indonesian, false, "HINDI")]
    [InlineData(0, (int)GameLanguage.Korean, true, "PUNJABI")]
    [InlineData(0, (int)GameLanguage.Swahili, false, "PUNJABI")]
    [InlineData(3, 0, false, "3840X2160")]
    [InlineData(3, 44, true, "AUTO")]
    [InlineData(3, 4, true, "320X224")]
    [InlineData(4, 0, true, "YES")]
    public void Language_resolution_and_window_step_both_ways_and_wrap(int item, int from, bool right, string shown)
    {
        // The window row has no start value to set: its 0 goes unused, and it steps from the shown
        // setting to YES.
        if (item == 0) advanced.gameLanguage = (GameLanguage)from;
        if (item == 3) advanced.selectedResolution = (LandscapeResolution)from;
        advanced.currentOption = item;
        if (right) advanced.OnPressRight();
        else advanced.OnPressLeft();
        UiText? value = item switch { 0 => advanced.language, 3 => advanced.resolution, _ => advanced.windowed };
        Assert.Equal(shown, value!.text);
    }

    [Theory]
    [InlineData(LandscapeResolution.W320_X_H224_MD, "320X224", 320, 224)]
    [InlineData(LandscapeResolution.W256_X_H224_NES, "256X224", 256, 224)]
    [InlineData(LandscapeResolution.W3840_X_H2160, "3840X2160", 3840, 2160)]
    public void A_resolution_is_described_and_sized_from_its_name(LandscapeResolution r, string described, int width, int height)
    {
        // The text keeps the two numbers of the name and drops the letters and any ending, so
        // W256_X_H224_NES becomes 256X224.
        Assert.Equal(described, AdvancedOptionsPanel.Describe(r));
        Assert.Equal((width, height), AdvancedOptionsPanel.Size(r));
    }

    [Fact]
    public void Holding_right_on_the_sound_runs_it_up_by_one_a_frame_to_100_and_on_the_language_steps_once()
    {
        advanced.sfxVal = 95;
        advanced.currentOption = AdvancedOptionsPanel.sfxItem;
        fe.device.Hold(KeyCode.D, 10);
        fe.world.Frames(12);
        // Ten held frames from 95 would reach 105, so this checks the stop at 100 as well as the
        // repeat; 100 is heard as a volume of 1.
        Assert.Equal(100, advanced.sfxVal);
        Assert.Equal("100", advanced.sfx!.text);
        Assert.NotNull(Sfx.inst);
        Assert.All(Sfx.inst!.auses, a => Assert.Equal(1f, a.volume, 3));

        advanced.currentOption = AdvancedOptionsPanel.languageItem;
        fe.device.Hold(KeyCode.D, 10);
        fe.world.Frames(12);
        // The same ten frames move the language a single place: if it repeated like the volume, it
        // would have run on past English.
        Assert.Equal(GameLanguage.English, advanced.gameLanguage);
    }

    [Theory]
    [InlineData(AdvancedOptionsPanel.graphicItem, PanelType.Visual)]
    [InlineData(AdvancedOptionsPanel.backItem, PanelType.Options)]
    public void Left_and_right_on_Graphics_or_Back_do_nothing_and_A_leaves(int item, PanelType next)
    {
        advanced.currentOption = item;
        advanced.OnPressLeft();
        advanced.OnPressRight();
        // Neither side key may leave the menu from these two items; that is left to A.
        Assert.Equal(PanelType.Advanced, fe.ui.current);
        advanced.OnPressModify();
        Assert.Equal(next, fe.ui.current);
    }

    [Fact]
    public void B_writes_nothing_but_a_volume_heard_while_stepping_stays()
    {
        float before = fe.config.SoundVolume;
        advanced.currentOption = AdvancedOptionsPanel.sfxItem;
        advanced.OnPressLeft();
        advanced.currentOption = AdvancedOptionsPanel.resolutionItem;
        advanced.OnPressRight();
        advanced.OnPressCancel();
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal(before, fe.config.SoundVolume);
        Assert.Equal(LandscapeResolution.DefaultAsScreen, fe.config.resolution);
        // The step of one point, 0.01, stays on the sound sources although the config keeps the
        // old value: hearing a volume and storing it are separate.
        Assert.All(Sfx.inst!.auses, a => Assert.Equal(before - 0.01f, a.volume, 3));
    }

    [Fact]
    public void Leaving_forwards_with_the_same_language_writes_and_sizes_the_window_and_comes_back_to_the_options()
    {
        int changes = 0;
        // Held in a variable so that the same delegate can be taken off again. The event is
        // static, and a handler left on it would go on counting in other tests.
        Action count = () => changes++;
        App.onDisplayChanged += count;
        try
        {
            // Matching the loaded language keeps the restart out of this path, so Start goes back
            // to the options with no scene load pending.
            advanced.gameLanguage = TextManager.gameLanguage;
            advanced.selectedResolution = LandscapeResolution.W640_X_H480;
            advanced.isWindowed = true;
            advanced.OnPressStart();
        }
        finally { App.onDisplayChanged -= count; }
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal(LandscapeResolution.W640_X_H480, fe.config.resolution);
        Assert.True(fe.config.isWindowed);
        Assert.Equal((640, 480, false), (App.screenWidth, App.screenHeight, App.fullScreen));
        // Size and window mode must arrive as one change, not one for each.
        Assert.Equal(1, changes);
        Assert.Null(App.pendingSceneLoad);
    }

    [Fact]
    public void The_screens_own_size_is_applied_again_full_screen_when_not_windowed()
    {
        // Begins windowed at 800 by 600. The resolution is left on the screen's own, so the size
        // stays, and since the window option is off, full screen alone changes.
        App.SetResolution(800, 600, false);
        advanced.gameLanguage = TextManager.gameLanguage;
        advanced.OnPressStart();
        Assert.Equal((800, 600, true), (App.screenWidth, App.screenHeight, App.fullScreen));
    }

    [Fact]
    public void A_new_language_is_written_loaded_and_restarts_the_game()
    {
        advanced.gameLanguage = GameLanguage.Spanish;
        try
        {
            advanced.OnPressStart();
            Assert.Equal((int)GameLanguage.Spanish, fe.config.language);
            Assert.Equal(GameLanguage.Spanish, TextManager.gameLanguage);
            Assert.Equal("SÍ", TextManager.Get("Yes"));
            // A restart is seen as a pending scene load; the test asks no more than that it was
            // requested.
            Assert.NotNull(App.pendingSceneLoad);
        }
        finally
        {
            // The texts are the program's: the tests after this one read them in the system's language.
            SaveManager.GameLanguage = (int)GameLanguage.Auto;
            // Has to follow the reset of the saved language, since it loads the texts by that
            // setting.
            TextManager.Init();
        }
    }

    [Theory]
    [InlineData(99, 99)]
    [InlineData(-1, -5)]
    public void A_stored_language_or_resolution_outside_its_list_reads_as_Auto(int language, int resolution)
    {
        // The constructor has already shown the panel, so the bad values are stored first and the
        // panel shown again to read them. The rows cover both sides: 99 is beyond the lists, -1
        // and -5 lie before them.
        SaveManager.GameLanguage = language;
        SaveManager.SelectedResolution = resolution;
        fe.Show(PanelType.Advanced);
        Assert.Equal((GameLanguage.Auto, LandscapeResolution.DefaultAsScreen), (advanced.gameLanguage, advanced.selectedResolution));
        Assert.Equal(("AUTO", "AUTO"), (advanced.language!.text, advanced.resolution!.text));
    }
}
