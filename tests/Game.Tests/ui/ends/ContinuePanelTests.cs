/*
 * Plays the loss of every player in a running stage and checks what the continue offer shows and
 * does. The constructor waits for the stage, each test sets creditsLeft, and LoseAll then brings
 * up the offer or the game over screen. From there the tests press the panel's own handlers
 * instead of keys. creditsLeft is the running game's count, apart from the saved start credits in
 * credit.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The continue offer: its words, its choice and cursor, the credits it spends.</summary>
public sealed class ContinuePanelTests : IDisposable
{
    /// <summary>
    /// Declared before the world because fields are set up in order: the English words are then in
    /// the table while the scene is built.
    /// </summary>
    readonly HudTexts texts = new();
    readonly GameWorld world = new(startPanel: PanelType.Stage);

    /// <summary>
    /// Waits until the stage exists and the opening switch has ended, so a loss does not start in
    /// the middle of another panel change.
    /// </summary>
    public ContinuePanelTests() => Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));

    /// <summary>
    /// Drops Z, so that a cursor place can be compared with an image's two-part pixel position.
    /// </summary>
    static System.Numerics.Vector2 Pixel(System.Numerics.Vector3 p) => new(p.X, p.Y);

    public void Dispose()
    {
        world.Dispose();
        texts.Dispose();
    }

    ContinuePanel offer => world.ui.GetPanel(PanelType.Continue)!.GetComponent<ContinuePanel>()!;

    /// <summary>
    /// Reports the loss straight to the game, without any fighting, and returns once the switch it
    /// causes has finished.
    /// </summary>
    void LoseAll()
    {
        world.game.OnAllPlayerLose();
        Assert.True(world.RunUntil(() => !world.ui.isChanging));
    }

    [Theory]
    [InlineData(2, PanelType.Continue, "CREDIT 2")]
    [InlineData(1, PanelType.Continue, "CREDIT 1")]
    [InlineData(0, PanelType.GameOver, null)]
    public void Losing_everyone_offers_a_continue_with_the_credits_left_or_goes_to_game_over(int credits, PanelType shown, string? creditText)
    {
        world.config.creditsLeft = credits;
        LoseAll();
        Assert.Equal(shown, world.ui.current);
        // With no credits the offer is never shown, so there are no words of it to check.
        if (creditText == null) return;
        Assert.Equal(creditText, offer.credit!.text);
        Assert.Equal("YES\nNO", offer.menu!.text);
        Assert.Equal("PRESS START", offer.tip!.text);
        Assert.Equal(BgmType.Continue, Bgm.inst!.current);
    }

    [Fact]
    public void Continuing_spends_one_credit_of_the_game_so_a_second_loss_with_none_left_is_game_over()
    {
        world.config.credit = 3;
        world.config.creditsLeft = 1;
        LoseAll();
        // The cursor opens on yes, so confirming continues and takes creditsLeft from 1 to 0.
        offer.OnPressConfirm();
        // Back to the character select, then into the round again.
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.SelectPlayer && !world.ui.isChanging));
        world.ui.GetPanel(PanelType.SelectPlayer)!.GetComponent<SelectCharacterPanel>()!.OnPressStart(PlayerConsole.P1);
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.Stage && world.stage != null && !world.ui.isChanging, 4000));
        Assert.Equal(0, world.config.creditsLeft);
        Assert.Equal(3, world.config.credit); // the player's saved start credits are untouched
        Assert.Equal(3, SaveManager.StartCredit);
        Assert.True(world.config.isCreditContinued);
        // The continue returns to the same round, still stage 0.
        Assert.Equal(0, world.stages.currentStage);

        LoseAll();
        Assert.Equal(PanelType.GameOver, world.ui.current);
    }

    [Fact]
    public void No_gives_up_to_the_game_over_screen_without_spending_a_credit()
    {
        world.config.creditsLeft = 2;
        LoseAll();
        // Select moves the cursor from yes (0) to no (1), and Start then takes the option under
        // it.
        offer.OnPressSelect();
        Assert.Equal(1, offer.currentOption);
        offer.OnPressStart();
        // The game ends at the press itself, before the switch to the game over screen has run.
        Assert.False(world.game.isGameStarted);
        Assert.True(world.RunUntil(() => world.ui.current == PanelType.GameOver && !world.ui.isChanging));
        Assert.Equal(2, world.config.creditsLeft);
    }

    [Fact]
    public void Each_offer_starts_at_yes_with_its_cursor_even_after_the_last_one_was_left_at_no()
    {
        world.config.creditsLeft = 2;
        LoseAll();
        offer.OnPressUp(); // from yes round to no
        Assert.Equal(1, offer.currentOption);
        Assert.Equal(Pixel(offer.cursorPoses[1]), offer.cursor!.GetComponent<UiImage>()!.pixelPosition);
        // Shown a second time (as after a continue and another loss).
        world.ui.GetPanel(PanelType.Continue)!.SetActive(false);
        // A changed count shows that the credit text is written anew at each showing, along with
        // the cursor's return to yes.
        world.config.creditsLeft = 1;
        world.ui.ShowPanel(PanelType.Continue, null, null, false, false);
        Assert.Equal(0, offer.currentOption);
        Assert.Equal(Pixel(offer.cursorPoses[0]), offer.cursor.GetComponent<UiImage>()!.pixelPosition);
        Assert.Equal("CREDIT 1", offer.credit!.text);
    }

    [Fact]
    public void The_robot_walks_left_first_then_to_and_fro()
    {
        world.config.creditsLeft = 2;
        LoseAll();
        // Shown again at once, so its walk starts now.
        world.ui.ShowPanel(PanelType.Continue, null, null, false, false);
        UiImage robot = offer.robot!;
        float centre = offer.robotCentreX;
        // The walk takes 100 steps a quarter: left end at 100, centre at 200, right end at 300,
        // centre again at 400. The robot is flipped at 200, on its way right, and no longer at
        // 400. Positions are compared to one decimal place.
        world.FixedSteps(100); // 2 s
        Assert.Equal(centre - ContinuePanel.robotReach, robot.pixelPosition.X, 1);
        world.FixedSteps(100);
        Assert.True(robot.flipX);
        Assert.Equal(centre, robot.pixelPosition.X, 1);
        world.FixedSteps(100);
        Assert.Equal(centre + ContinuePanel.robotReach, robot.pixelPosition.X, 1);
        world.FixedSteps(100);
        Assert.False(robot.flipX);
    }
}
