/*
 * Drives pausing from simulated key presses on a FakeInputDevice, through the Input table, to the
 * game controller and the pause panel. The world is built first, then Input is reset, given the
 * device and attached to that scene, and the constructor waits until a stage is up and no panel
 * change is running. Here B acts as Start, V as Select, J as A, and D walks right.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The pause key as a player presses it: player 1's keyboard map through the input table.</summary>
public sealed class PauseKeyTests : IDisposable
{
    readonly GameWorld world = new(startPanel: PanelType.Stage);
    readonly FakeInputDevice device = new();

    public PauseKeyTests()
    {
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

    AvatarController fighter => world.registry.p1!.avatar!;

    [Fact]
    public void Start_pauses_the_fighter_gets_no_keys_while_paused_and_Start_resumes()
    {
        device.Tap(KeyCode.B);
        world.Frames(2);
        Assert.True(world.game.isPaused);

        float x = fighter.gameObject.position.X;
        // The same hold of D is repeated after resuming, where it must move the fighter. That
        // shows the key works and that the pause was what stopped him here.
        device.Hold(KeyCode.D, 10);
        world.Frames(10);
        Assert.Equal(x, fighter.gameObject.position.X);

        device.Tap(KeyCode.B);
        world.Frames(2);
        Assert.False(world.game.isPaused);
        device.Hold(KeyCode.D, 10);
        world.Frames(10);
        Assert.True(fighter.gameObject.position.X > x);
    }

    [Fact]
    public void Select_while_paused_opens_the_pause_menu_whose_Start_resumes_play()
    {
        device.Tap(KeyCode.B);
        world.Frames(2);
        device.Tap(KeyCode.V);
        world.Frames(2);
        Assert.Equal(PanelType.Paused, world.ui.current);

        device.Tap(KeyCode.B);
        world.Frames(2);
        Assert.Equal(PanelType.Stage, world.ui.current);
        Assert.False(world.game.isPaused);
    }

    [Fact]
    public void A_from_the_keyboard_punches()
    {
        device.Tap(KeyCode.J);
        world.Frames(2);
        Assert.Equal(State.AttackPre, fighter.state);
    }
}
