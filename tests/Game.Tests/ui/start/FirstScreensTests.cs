/*
 * Runs the opening screens and measures on the scene's clocks when each hands over and to which
 * panel. The splash leads to the key setting on a first start and otherwise to the logo, the logo
 * leads to the intro, and Start skips either of the two to the title. The splash waits in real
 * time and the logo in game time, so the tests read unscaledTime for one and time for the other.
 * Upper bounds allow one frame of a sixtieth of a second, as a change shows only at a frame, plus
 * a little for rounding.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The splash and the logo: what follows each, when, and a skip.</summary>
public sealed class FirstScreensTests : IDisposable
{
    readonly FrontEndWorld fe = new(PanelType.Splash);

    public void Dispose() => fe.Dispose();

    /// <summary>Seconds from the splash's second show (at the dark of the scene's opening fade)
    /// until the panel changes, and the panel it changes to.</summary>
    (double seconds, PanelType next) RunSplash()
    {
        Assert.True(fe.RunUntil(() => !fe.ui.isChanging));
        // Sixteen fixed steps make 0.32 seconds, the moment the three seconds are counted from.
        double shownAt = 16 * GameTime.fixedStepSeconds;
        Assert.True(fe.RunUntil(() => fe.ui.current != PanelType.Splash, 600));
        return (fe.scene.time.unscaledTime - shownAt, fe.ui.current);
    }

    [Theory]
    [InlineData(true, PanelType.KeySetting)]
    [InlineData(false, PanelType.Logo)]
    public void The_splash_hands_over_three_real_seconds_after_its_show(bool firstSplash, PanelType next)
    {
        // The switch is static and outlives a test, so both rows set it before the splash ends.
        GameConfig.isShowControllerTip = firstSplash;
        var (seconds, shown) = RunSplash();
        Assert.Equal(next, shown);
        Assert.InRange(seconds, 3.0, 3.0 + 1 / 60.0 + 1e-6);
    }

    [Fact]
    public void The_maker_logo_comes_in_half_a_second_after_the_show()
    {
        GameObject logo = fe.Panel<SplashPanel>(PanelType.Splash).logoAnim!;
        Assert.True(fe.RunUntil(() => !fe.ui.isChanging));
        Assert.True(fe.RunUntil(() => logo.activeSelf));
        // The show is at 0.32, as in RunSplash, so the logo is due at 0.82.
        Assert.InRange(fe.scene.time.unscaledTime, 0.32 + 0.5, 0.32 + 0.5 + 1 / 60.0 + 1e-6);
    }

    [Fact]
    public void Start_in_the_first_half_second_skips_to_the_title_once_and_the_timer_does_not_switch_again()
    {
        // Thirty frames are half a second from the scene's start, which is 0.18 seconds after the
        // show at 0.32.
        fe.world.Frames(30);
        fe.Tap(KeyCode.B);
        Assert.Equal(PanelType.Title, fe.ui.current);
        fe.Tap(KeyCode.B);
        // Five seconds, well past the splash's three, so a timer still running would have switched
        // by now.
        fe.world.Frames(300);
        Assert.Equal(PanelType.Title, fe.ui.current);
        Assert.True(fe.ui.GetPanel(PanelType.Title)!.activeSelf);
        Assert.False(fe.ui.GetPanel(PanelType.Splash)!.activeSelf);
    }

    [Fact]
    public void The_key_setting_panel_clears_the_first_start_switch_waits_and_goes_on_to_the_logo_on_Start()
    {
        GameConfig.isShowControllerTip = true;
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.KeySetting && !fe.ui.isChanging, 600));
        Assert.False(GameConfig.isShowControllerTip);
        // Ten seconds without a key: the panel has to wait for the player, unlike the splash and
        // the logo.
        fe.world.Frames(600);
        Assert.Equal(PanelType.KeySetting, fe.ui.current);
        fe.Tap(KeyCode.B);
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Logo, 600));
    }

    [Theory]
    [InlineData(false, PanelType.Intro)]
    [InlineData(true, PanelType.Title)]
    public void The_logo_hands_over_after_three_point_two_game_seconds_or_at_once_on_a_skip(bool skip, PanelType next)
    {
        fe.Show(PanelType.Logo);
        LogoPanel logo = fe.Panel<LogoPanel>(PanelType.Logo);
        Assert.False(logo.desc!.isVisible);
        double shown = fe.scene.time.time - 1 / 60.0;
        if (skip)
        {
            fe.Tap(KeyCode.B);
            Assert.Equal(next, fe.ui.current);
            // Longer than the 3.2 seconds the logo waits, so the skip must have ended that wait.
            fe.world.Frames(300);
            Assert.Equal(next, fe.ui.current);
            return;
        }
        Assert.True(fe.RunUntil(() => fe.ui.current != PanelType.Logo, 600));
        Assert.Equal(next, fe.ui.current);
        Assert.InRange(fe.scene.time.time - shown, 3.2, 3.2 + 1 / 60.0 + 1e-6);
        Assert.Equal(TextManager.Get("LogoTip"), logo.desc.text);
    }

    [Fact]
    public void The_logo_waits_in_game_time_and_stands_still_while_the_time_scale_is_0()
    {
        fe.Show(PanelType.Logo);
        fe.scene.time.timeScale = 0f;
        // Ten real seconds pass, but at scale 0 they add nothing to the game time the logo waits
        // for.
        fe.world.Frames(600);
        Assert.Equal(PanelType.Logo, fe.ui.current);
    }
}
