/*
 * Opens the game-over screen in a test world and checks its score lines, the character figures,
 * the title's colours and the scene reload that follows the music. A test calls Make to build the
 * world with known scores and characters, may then change the slots further, and calls Show to
 * open the panel and get its component. Make has to come first, since world is null until it runs.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The game-over screen: the players' figures, their scores and the reload after the music.</summary>
public sealed class GameOverPanelTests : IDisposable
{
    readonly HudTexts texts = new();
    GameWorld world = null!;

    void Make(int players, bool isShowScore)
    {
        world = new GameWorld(players: players);
        world.config.isShowScore = isShowScore;
        // All three slots get a score (100, 200, 300) whatever the player count, so a blank line
        // for an unused slot can't come from missing data.
        for (int i = 0; i < 3; i++) world.registry.players[i].score = 100 * (i + 1);
        // Slot 0 keeps the character it starts with, which the figures test expects to be Brask.
        world.registry.players[1].character = CharacterType.Tovin;
        world.registry.players[2].character = CharacterType.Gorvath;
    }

    public void Dispose()
    {
        // world is still null if Make threw while building it.
        world?.Dispose();
        texts.Dispose();
    }

    GameOverPanel Show()
    {
        world.ui.ShowPanel(PanelType.GameOver, null, null, false, false);
        return world.ui.GetPanel(PanelType.GameOver)!.GetComponent<GameOverPanel>()!;
    }

    [Theory]
    [InlineData(1, false, "", "", "")]
    [InlineData(1, true, "SCORE\n100", "", "")]
    [InlineData(2, true, "SCORE\n100", "SCORE\n200", "")]
    [InlineData(3, true, "SCORE\n100", "SCORE\n200", "SCORE\n300")]
    [InlineData(3, false, "", "", "")]
    public void Every_slot_that_was_in_the_game_shows_its_score_when_scores_are_shown(int players, bool isShowScore, string p1, string p2, string p3)
    {
        Make(players, isShowScore);
        // Everyone has lost every life: the screen still shows what each of them scored.
        for (int i = 0; i < 3; i++) world.registry.players[i].life = 0;
        GameOverPanel over = Show();
        Assert.Equal(new[] { p1, p2, p3 }, Array.ConvertAll(over.scores, s => s!.text));
    }

    [Theory]
    [InlineData(1, new[] { CharacterType.Brask })]
    [InlineData(2, new[] { CharacterType.Brask, CharacterType.Tovin })]
    [InlineData(3, new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath })]
    public void The_figures_of_the_players_characters_stand_and_no_other(int players, CharacterType[] shown)
    {
        Make(players, false);
        GameOverPanel over = Show();
        // IndexOf gives -1 for a character not in shown, so that figure must be inactive.
        for (int i = 0; i < CharacterMats.characters.Length; i++)
            Assert.Equal(Array.IndexOf(shown, CharacterMats.characters[i]) >= 0, over.figures[i]!.gameObject.activeSelf);
        Assert.Equal(players, over.gameOver!.matFrames.Length);
        // The title holds one material per player in slot order, so the last one belongs to the
        // last player's character.
        Assert.Same(over.uiMats[CharacterMats.IndexOf(shown[^1])], over.gameOver.matFrames[^1]);
    }

    [Fact]
    public void A_character_outside_the_table_shows_no_figure_and_gives_the_title_an_empty_colour()
    {
        Make(2, false);
        world.registry.players[1].character = CharacterType.Paxten;
        GameOverPanel over = Show();
        Assert.Single(over.figures, f => f!.gameObject.activeSelf);
        Assert.Null(over.gameOver!.matFrames[1]);
        Assert.Equal(-1, CharacterMats.IndexOf(CharacterType.Paxten));
    }

    [Fact]
    public void Without_its_track_the_screen_reloads_the_game_after_the_stand_in_length()
    {
        Make(1, false);
        Show();
        Assert.False(Bgm.inst!.aus!.loop);
        // Seconds become frames at 60 a second: five frames before the end nothing is pending, and
        // ten more pass it by five.
        world.Frames((int)(Bgm.missingClipSeconds * 60) - 5);
        Assert.Null(App.pendingSceneLoad);
        world.Frames(10);
        Assert.Equal(SceneLoadRequest.Indexed(0), App.pendingSceneLoad);
    }
}
