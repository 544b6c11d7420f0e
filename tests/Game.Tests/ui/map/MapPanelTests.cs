/*
 * Opens the stage map with chosen fighters and measures, in fixed steps, when it starts the
 * hand-over and when the stage takes its place. Open builds a world for the wanted number of
 * players, picks the fighters and shows the map; Run then waits for the panel to change and
 * returns both times. The remaining tests look at the map just after it is shown: the figures,
 * their spots and the colours.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The stage map: when the first show to end starts the hand-over, where the figures
/// start, the round's colours, and the hand-over when no show starts.</summary>
public sealed class MapPanelTests : IDisposable
{
    /// <summary>
    /// Not readonly: Open disposes this world and puts another in its place, and Dispose ends
    /// whichever is current.
    /// </summary>
    FrontEndWorld fe = new();

    public void Dispose() => fe.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows when Open replaces the world.
    /// </summary>
    MapPanel map => fe.map;

    void Open(params CharacterType[] fighters)
    {
        fe.Dispose();
        fe = new FrontEndWorld(players: fighters.Length);
        fe.world.Frames(2);
        // The picks come before the show, because the map sets out its figures from them when it
        // opens.
        for (int i = 0; i < fighters.Length; i++) SelectCharacterPanel.Pick((PlayerConsole)i, fighters[i]);
        fe.Show(PanelType.Map);
    }

    /// <summary>Fixed steps from the show until the hand-over starts, and until play is switched to.</summary>
    (int handOver, long stage) Run()
    {
        // The count begins here, so Run has to follow the show directly. The limit of 600 steps
        // makes a map that never hands over fail instead of hanging.
        long shown = fe.scene.time.fixedStepIndex;
        Assert.True(fe.RunUntil(() => fe.ui.current != PanelType.Map, 600));
        return (map.handOverStartedAt, fe.scene.time.fixedStepIndex - shown);
    }

    [Theory]
    [InlineData(CharacterType.Brask, 80)]
    [InlineData(CharacterType.Tovin, 46)]
    [InlineData(CharacterType.Gorvath, 77)]
    [InlineData(CharacterType.VelkaEvo, 50)]
    [InlineData(CharacterType.Quorro, 66)]
    [InlineData(CharacterType.OndrisaEvo, 33)]
    [InlineData(CharacterType.TrondelEvo, 54)]
    [InlineData(CharacterType.KazranEvo, 82)]
    [InlineData(CharacterType.Mireya, 54)]
    [InlineData(CharacterType.Fausk, 90)]
    [InlineData(CharacterType.Remko, 54)]
    [InlineData(CharacterType.ZubergEvo, 54)]
    [InlineData(CharacterType.Wrenlow, 90)]
    public void The_first_show_to_end_starts_the_hand_over_and_play_follows_51_steps_later(CharacterType fighter, int handOver)
    {
        Open(fighter);
        var (started, stage) = Run();
        Assert.Equal(handOver, started);
        // One step of slack either way: Brask's 80 allows 130 to 132.
        Assert.InRange(stage, handOver + 51 - 1, handOver + 51 + 1);
        Assert.Equal(PanelType.Stage, fe.ui.current);
        Assert.True(fe.world.game.isGameStarted);
    }

    [Fact]
    public void Of_two_shows_the_shorter_one_hands_over_and_the_other_changes_nothing()
    {
        Open(CharacterType.Brask, CharacterType.VelkaEvo);
        var (started, stage) = Run();
        // Brask alone takes 80 and VelkaEvo 50, so the hand-over starts at 50 and the stage
        // follows at about 50 + 51 = 101.
        Assert.Equal(50, started);
        Assert.InRange(stage, 100, 102);
    }

    [Theory]
    [InlineData(CharacterType.Brask, 1, 0)]
    [InlineData(CharacterType.Brask, 3, 0)]
    [InlineData(CharacterType.Tovin, 1, 0)]
    [InlineData(CharacterType.Tovin, 2, 1)]
    [InlineData(CharacterType.Tovin, 3, 1)]
    [InlineData(CharacterType.Gorvath, 1, 0)]
    [InlineData(CharacterType.Gorvath, 2, 1)]
    [InlineData(CharacterType.Remko, 3, 2)]
    public void A_figure_starts_on_its_spot_by_fighter_and_number_of_players(CharacterType fighter, int players, int spot) =>
        Assert.Equal(spot, MapShow.StartSpot(fighter, players));

    [Fact]
    public void Each_figure_is_put_on_its_start_spot_and_the_round_takes_the_players_colours()
    {
        Open(CharacterType.Gorvath, CharacterType.Quorro);
        UiElement gorvath = map.avatars[2]!.anim!.aniImage!, quorro = map.avatars[4]!.anim!.aniImage!;
        Assert.True(gorvath.gameObject.activeSelf && quorro.gameObject.activeSelf);
        Assert.False(map.avatars[0]!.gameObject.activeSelf);
        Assert.Equal(new[] { map.uiMats[2], map.uiMats[4] }, map.round!.matFrames);
        // The point's list opens with material 0, then takes each figure's index plus one: figures
        // 2 and 4 give 3 and 5.
        Assert.Equal(new[] { map.pointMats[0], map.pointMats[3], map.pointMats[5] }, map.point!.matFrames);
        Assert.True(map.nums[0]!.gameObject.activeSelf);
        Assert.False(map.nums[1]!.gameObject.activeSelf);
    }

    [Fact]
    public void After_the_game_has_started_nobody_alive_shows_nothing_and_the_map_still_hands_over()
    {
        fe.world.Frames(2);
        fe.world.game.isGameStarted = true;
        // With the game under way and the one player out of lives there is no figure to play a
        // show, so the hand-over comes after the fixed wait of noShowSteps.
        fe.world.registry.p1!.life = 0;
        fe.Show(PanelType.Map);
        Assert.All(map.avatars, a => Assert.False(a!.gameObject.activeSelf));
        var (started, _) = Run();
        Assert.Equal(MapPanel.noShowSteps, started);
        Assert.Equal(PanelType.Stage, fe.ui.current);
    }
}
