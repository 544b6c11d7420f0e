/*
 * Checks which HUD objects are active and what they show: the layout for the player count, the
 * central panel for each state, the round label, the area colours and the GO arrow. Tests build
 * their world with Make, act on world.hud and read its objects back. The arrow is timed in fixed
 * steps, and its timers are counted through the scene's tweens.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The HUD's layouts, central states, GO arrow, round label and area colours.</summary>
public sealed class HudTests : IDisposable
{
    readonly HudTexts texts = new();
    GameWorld world = null!;

    /// <summary>
    /// The mode is written once the world and its HUD exist, so the tests that depend on it call
    /// RefreshRound or RefreshColor afterwards.
    /// </summary>
    void Make(int players, GameMode mode = GameMode.Story)
    {
        world = new GameWorld(players: players);
        world.config.gameMode = mode;
    }

    public void Dispose()
    {
        world?.Dispose();
        texts.Dispose();
    }

    [Theory]
    [InlineData(1, "SinglePlayerHud")]
    [InlineData(2, "TwoPlayerHud")]
    [InlineData(3, "ThreePlayerHud")]
    public void The_layout_follows_the_number_of_players_when_the_hud_wakes(int players, string shown)
    {
        Make(players);
        Hud hud = world.hud;
        Assert.Equal(players, hud.playerNum);
        foreach (string layout in new[] { "SinglePlayerHud", "TwoPlayerHud", "ThreePlayerHud" })
            Assert.Equal(layout == shown, hud.gameObject.Find(layout)!.activeSelf);
        PlayerPanel? first = hud.GetPanel(PlayerConsole.P1);
        Assert.NotNull(first);
        Assert.True(first!.gameObject.activeInHierarchy);
        Assert.Same(players switch { 1 => hud.singlePlayerPanel, 2 => hud.twoPlayerPanels[0], _ => hud.threePlayerPanels[0] }, first);
        // A later change of the number of players keeps the layout: it is chosen once.
        world.config.player = players == 3 ? 1 : 3;
        Assert.Same(first, hud.GetPanel(PlayerConsole.P1));
    }

    /// <summary>
    /// The three flags are the level, talk and info panels. Info, Bonus and Paused share the info
    /// panel and differ by their text.
    /// </summary>
    [Theory]
    [InlineData(HudState.Talk, false, true, false)]
    [InlineData(HudState.Info, false, false, true)]
    [InlineData(HudState.Bonus, false, false, true)]
    [InlineData(HudState.Paused, false, false, true)]
    public void Each_state_shows_only_its_central_object(HudState state, bool level, bool talk, bool info)
    {
        Make(1);
        Hud hud = world.hud;
        hud.SwitchState(state);
        Assert.Equal((level, talk, info), (hud.levelPanel!.activeSelf, hud.talkPanel!.activeSelf, hud.infoPanel!.activeSelf));
        hud.SwitchState(HudState.Battle);
        Assert.Equal((true, false, false), (hud.levelPanel.activeSelf, hud.talkPanel.activeSelf, hud.infoPanel.activeSelf));
    }

    [Fact]
    public void Switching_to_the_current_state_leaves_the_central_objects_alone()
    {
        Make(1);
        Hud hud = world.hud;
        // Switched on by hand while the state is already Battle. A real switch to Battle would
        // hide it, so finding it active shows that the call did nothing.
        hud.infoPanel!.SetActive(true);
        hud.SwitchState(HudState.Battle);
        Assert.True(hud.infoPanel.activeSelf);
    }

    [Fact]
    public void With_one_player_the_panel_never_shows_game_over()
    {
        Make(1);
        world.hud.SwtichPanelState(PlayerConsole.P1, PlayerPanel.PlayerPanelState.GameOver);
        Assert.Equal(PlayerPanel.PlayerPanelState.Battle, world.hud.singlePlayerPanel!.state);
        Assert.False(world.hud.singlePlayerPanel.continueMode!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(GameMode.Story, Area.Park, "RD 2")]
    [InlineData(GameMode.Story, Area.Bay, "RD 5")]
    [InlineData(GameMode.BossRush, Area.Park, "BOSS RUSH")]
    public void The_round_label_names_the_area_or_the_boss_rush(GameMode mode, Area area, string shown)
    {
        Make(1, mode);
        // The label follows the current stage's area, so the stage has to exist before the
        // refresh. In the boss rush the area makes no difference to the text.
        world.stages.CreateStage(area, 0);
        world.hud.RefreshRound();
        Assert.Equal(shown, world.hud.round!.text);
    }

    /// <summary>
    /// Entry is the index into the six colours: Slum takes 0 and Bay 4, while the boss rush takes 5
    /// even though its area is Slum.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Story, Area.Slum, 0)]
    [InlineData(GameMode.Story, Area.Bay, 4)]
    [InlineData(GameMode.BossRush, Area.Slum, 5)]
    public void Area_colours_go_to_every_panel_of_every_layout_and_the_boss_rush_takes_the_last(GameMode mode, Area area, int entry)
    {
        Make(2, mode);
        Hud hud = world.hud;
        hud.areaBarColors = Sprites("Bar");
        hud.areaLevelColors = Sprites("Mark");
        hud.RefreshColor(area);
        // Covers the panels of the two layouts not on show as well as the pair in use.
        var panels = new List<PlayerPanel?> { hud.singlePlayerPanel };
        panels.AddRange(hud.twoPlayerPanels);
        panels.AddRange(hud.threePlayerPanels);
        foreach (PlayerPanel? p in panels)
        {
            Assert.Same(hud.areaBarColors[entry], p!.hpBar!.sprite);
            Assert.Same(hud.areaBarColors[entry], p.enemyHpBar!.sprite);
            Assert.Same(hud.areaLevelColors[entry], p.levelIcons[1]);
        }
    }

    /// <summary>
    /// Makes six separate sprites, one for each pixel of a 6 by 1 image, so that Assert.Same can
    /// tell which entry a panel was given.
    /// </summary>
    static Sprite?[] Sprites(string name)
    {
        var image = new IndexedImage(name, 6, 1);
        var sprites = new Sprite?[6];
        for (int i = 0; i < 6; i++) sprites[i] = new Sprite(image, i, 0, 1, 1, System.Numerics.Vector2.Zero, 32f, name + i);
        return sprites;
    }

    // ---------------------------------------------------------------- GO arrow

    [Fact]
    public void The_go_arrow_loops_shown_for_200_steps_and_hidden_for_200_and_shown_twice_runs_one_loop()
    {
        Make(1);
        Hud hud = world.hud;
        hud.ToggleGoTip(true);
        hud.ToggleGoTip(true);
        Assert.True(hud.isGoTipPlaying);
        Assert.True(hud.goTip!.activeSelf);
        // The checks fall just before and after each change. With 200 steps to a half they come at
        // 198 (shown), 202 (hidden), 398 (still hidden) and 402 (shown again).
        world.FixedSteps(Hud.goTipSteps - 2);
        Assert.True(hud.goTip.activeSelf);
        world.FixedSteps(4);
        Assert.False(hud.goTip.activeSelf);
        world.FixedSteps(Hud.goTipSteps - 4);
        Assert.False(hud.goTip.activeSelf);
        world.FixedSteps(4);
        Assert.True(hud.goTip.activeSelf);
        // One loop: exactly one timer on the arrow.
        Assert.Equal(1, world.scene.tweens.KillTarget(hud.goTip));
    }

    [Fact]
    public void Hiding_the_go_arrow_in_its_hidden_half_stops_its_timers_for_good()
    {
        Make(1);
        Hud hud = world.hud;
        hud.ToggleGoTip(true);
        // Step 220 lies in the hidden half, where the arrow is already inactive and its timer
        // alone could bring it back.
        world.FixedSteps(Hud.goTipSteps + 20);
        Assert.False(hud.goTip!.activeSelf);
        hud.ToggleGoTip(false);
        Assert.False(hud.isGoTipPlaying);
        // 600 more steps make 820, which is 20 into a shown half, so a loop still running would
        // have the arrow visible here.
        world.FixedSteps(Hud.goTipSteps * 3);
        Assert.False(hud.goTip.activeSelf);
        Assert.Equal(0, world.scene.tweens.KillTarget(hud.goTip));
    }

    [Fact]
    public void The_go_arrow_stands_two_and_a_half_left_of_the_current_step()
    {
        Make(1);
        world.game.OnGameStart();
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));
        // The step is chosen before the arrow is shown, because its place is taken from the
        // current step's x.
        world.stage!.currentStep = 2;
        world.hud.ToggleGoTip(true);
        float stepX = world.stage.GetCurrentStep()!.x;
        Assert.Equal(stepX - Hud.goTipOffset, world.hud.GetGoTipPosX());
        Assert.Equal(stepX - Hud.goTipOffset, world.hud.goTip!.position.X);
    }
}
