/*
 * Taps player 1's keys on a fake device in a running stage and checks the panels' cursor, the
 * panel shown and the credits left. The constructor points the static Input at the device,
 * attaches it to the world's scene and waits for the stage; Dispose undoes this. The pause tests
 * reach the menu by Start and then Select, while the offer tests set the credits, report all
 * players lost and wait for the panel change to end.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests;

/// <summary>Player 1's keyboard on the pause menu and the continue offer: which key moves the
/// cursor where, which confirms, which closes.</summary>
public sealed class EndPanelKeysTests : IDisposable
{
    readonly GameWorld world = new(startPanel: PanelType.Stage);
    readonly FakeInputDevice device = new();

    public EndPanelKeysTests()
    {
        // Input is static, so anything an earlier test left in it is cleared before the device and
        // the scene are connected.
        Input.Reset();
        Input.backend = device;
        Input.AttachTo(world.scene);
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));
    }

    public void Dispose()
    {
        Input.Reset();
        world.Dispose();
    }

    void Press(KeyCode key)
    {
        device.Tap(key);
        world.Frames(2);
    }

    PausedPanel paused => world.ui.GetPanel(PanelType.Paused)!.GetComponent<PausedPanel>()!;
    ContinuePanel offer => world.ui.GetPanel(PanelType.Continue)!.GetComponent<ContinuePanel>()!;

    [Theory]
    [InlineData(new[] { KeyCode.S }, 1)]             // down
    [InlineData(new[] { KeyCode.V }, 1)]             // Select
    [InlineData(new[] { KeyCode.W }, 3)]             // up, round to the last item
    [InlineData(new[] { KeyCode.S, KeyCode.S, KeyCode.W }, 1)]
    public void On_the_pause_menu_up_down_and_Select_move_the_cursor(KeyCode[] keys, int item)
    {
        Press(KeyCode.B);
        Press(KeyCode.V);
        Assert.Equal(PanelType.Paused, world.ui.current);
        foreach (KeyCode k in keys) Press(k);
        // The cursor starts at 0 on a menu of four items, so up wraps to 3, and down, down, up
        // goes 0, 1, 2, 1.
        Assert.Equal(item, paused.currentOption);
    }

    [Theory]
    [InlineData(KeyCode.J)] // A runs the item: resume
    [InlineData(KeyCode.B)] // Start
    [InlineData(KeyCode.K)] // B closes
    public void On_the_pause_menu_A_Start_and_B_go_back_to_play(KeyCode key)
    {
        Press(KeyCode.B);
        Press(KeyCode.V);
        Press(key);
        // Both are checked, since the menu could close and still leave the game paused.
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.False(world.game.isPaused);
    }

    [Theory]
    [InlineData(new[] { KeyCode.S }, 1)]             // down
    [InlineData(new[] { KeyCode.V }, 1)]             // Select
    [InlineData(new[] { KeyCode.W }, 1)]             // up, round from yes to no
    [InlineData(new[] { KeyCode.S, KeyCode.S }, 0)]
    public void On_the_continue_offer_up_down_and_Select_move_between_yes_and_no(KeyCode[] keys, int option)
    {
        world.config.creditsLeft = 2;
        world.game.OnAllPlayerLose();
        Assert.True(world.RunUntil(() => !world.ui.isChanging));
        foreach (KeyCode k in keys) Press(k);
        // With two options each move swaps them, so down twice goes 0, 1, 0. The offer must still
        // be open, because moving confirms nothing.
        Assert.Equal(option, offer.currentOption);
        Assert.Equal(PanelType.Continue, world.ui.current);
    }

    [Theory]
    [InlineData(KeyCode.J)] // A
    [InlineData(KeyCode.B)] // Start
    public void On_the_continue_offer_A_or_Start_confirms(KeyCode key)
    {
        world.config.creditsLeft = 2;
        world.game.OnAllPlayerLose();
        Assert.True(world.RunUntil(() => !world.ui.isChanging));
        // Moves from yes to no first, so confirming leads to the game over panel.
        Press(KeyCode.S);
        Press(key);
        Assert.Equal(PanelType.GameOver, world.ui.current);
    }

    [Fact]
    public void Start_and_A_in_one_frame_on_the_continue_offer_spend_one_credit()
    {
        world.config.creditsLeft = 2;
        world.game.OnAllPlayerLose();
        Assert.True(world.RunUntil(() => !world.ui.isChanging));
        // Both keys confirm, and yes is the option under the cursor. One frame with both must
        // count once: 2 credits become 1, not 0.
        device.Tap(KeyCode.B).Tap(KeyCode.J);
        world.Frames(2);
        Assert.Equal(1, world.config.creditsLeft);
        Assert.Equal(PanelType.SelectPlayer, world.ui.current);
    }
}
