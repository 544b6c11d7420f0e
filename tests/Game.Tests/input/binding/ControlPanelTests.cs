/*
 * Drives the controller panel through its handlers and through tapped keys, and checks what
 * reaches the live maps, the saved choices and the players. Open connects any pads, lets the
 * manager see them and shows the panel. From there the panel goes from choosing a slot to choosing
 * a key row, then to waiting for a key and back. Edits stay in the panel until they are confirmed,
 * which the last three tests check from different sides.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Ui;
using PanelState = JusticeRoad.Game.ControlPanel.ControlPanelState;

namespace JusticeRoad.Game.Tests;

/// <summary>The controller panel: the controller cycle per slot, replacing a key of a slot's list
/// by pressing it, and what is kept on Start and dropped on B.</summary>
public sealed class ControlPanelTests : IDisposable
{
    readonly FrontEndWorld fe = new(players: 3);

    public void Dispose() => fe.Dispose();

    ControlPanel control => fe.Panel<ControlPanel>(PanelType.Control);

    void Open(params string[] pads)
    {
        if (pads.Length > 0)
        {
            fe.device.SetPads(pads);
            fe.world.Frames(1);
            // The pads must be sampled and refreshed before the panel shows, as its choices depend
            // on which pads are connected.
            InputManager.inst!.RefreshJoysticks();
        }
        fe.world.Frames(2);
        fe.Show(PanelType.Control);
    }

    /// <summary>
    /// Each list ends where the cycle closes. With two pads, forward from AUTO runs KEYPAD,
    /// KEYBOARD, JOYSTICK1, JOYSTICK2 and AUTO again; with none it closes after three steps, and
    /// the fourth repeats the first.
    /// </summary>
    [Theory]
    [InlineData(0, true, "KEYPAD,KEYBOARD,AUTO,KEYPAD")]
    [InlineData(0, false, "KEYBOARD,KEYPAD,AUTO,KEYBOARD")]
    [InlineData(2, true, "KEYPAD,KEYBOARD,JOYSTICK1,JOYSTICK2,AUTO")]
    [InlineData(2, false, "JOYSTICK2,JOYSTICK1,KEYBOARD,KEYPAD,AUTO")]
    public void A_slots_controller_runs_through_automatic_the_two_keyboard_maps_and_each_pad(int pads, bool forward, string cycle)
    {
        Open(pads == 0 ? Array.Empty<string>() : new[] { "Pad One", "Pad Two" }[..pads]);
        Assert.Equal(ControllerType.AUTO, control.playerControls[0]);
        var seen = new List<string>();
        foreach (string _ in cycle.Split(','))
        {
            if (forward) control.OnPressModify();
            else control.OnPressBackModify();
            seen.Add(control.playerControls[0].ToString());
        }
        Assert.Equal(cycle, string.Join(",", seen));
        Assert.Equal("1P\n" + TextManager.Get(control.playerControls[0].ToString()), control.controllerDescs[0]!.text);
    }

    [Fact]
    public void A_stored_pad_that_is_not_connected_shows_as_automatic()
    {
        SaveManager.SelectedController2P = (int)ControllerType.JOYSTICK3;
        Open("Pad One", "Pad Two");
        // Two pads are connected and the third is chosen, so the slot shows AUTO instead of a pad
        // that is not there.
        Assert.Equal(ControllerType.AUTO, control.playerControls[1]);
    }

    [Fact]
    public void Left_and_right_walk_the_slots_and_the_exit_and_come_round()
    {
        Open();
        var seen = new List<PlayerConsole>();
        for (int i = 0; i < 5; i++)
        {
            control.OnPressRight();
            seen.Add(control.currentPlayer);
        }
        // P4 stands for the exit, the stop after the three slots. Five steps right from P1 end on
        // P2, and two steps left from there pass P1 and reach P4.
        Assert.Equal(new[] { PlayerConsole.P2, PlayerConsole.P3, PlayerConsole.P4, PlayerConsole.P1, PlayerConsole.P2 }, seen);
        control.OnPressLeft();
        control.OnPressLeft();
        Assert.Equal(PlayerConsole.P4, control.currentPlayer);
    }

    [Fact]
    public void A_key_pressed_for_a_row_replaces_it_and_Start_keeps_it_as_player_1s_custom_map()
    {
        Open();
        fe.Tap(KeyCode.S);
        Assert.Equal(PanelState.SelectKey, control.state);
        // J chooses the first row. The slot turns custom and the row shows "_" at once, before any
        // new key is given.
        fe.device.Tap(KeyCode.J);
        fe.world.Frames(1);
        Assert.Equal(PanelState.InputAKey, control.state);
        Assert.Equal(ControllerType.CUSTOM1, control.playerControls[0]);
        Assert.Equal("_", control.controllerKeys!.text.Split('\n')[0]);

        // The new key shows in the same frame, but the panel stays in InputAKeyEnd for some frames
        // before it takes commands again.
        fe.device.Hold(KeyCode.O, 3);
        fe.world.Frames(1);
        Assert.Equal(PanelState.InputAKeyEnd, control.state);
        Assert.Equal("O", control.controllerKeys.text.Split('\n')[0]);
        fe.world.Frames(5);
        Assert.Equal(PanelState.SelectKey, control.state);

        fe.Tap(KeyCode.W); // up on the first row: back to the slots, the edit loaded
        Assert.Equal(PanelState.SelectPlayer, control.state);
        Assert.Equal(KeyCode.O, InputManager.inst!.customKeys[0].keys.up);
        // The keyboard's B key confirms here: the choice is stored and the panel closes. Dropping
        // the edits is OnPressCancel, used in the next test.
        fe.Tap(KeyCode.B);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal((int)ControllerType.CUSTOM1, SaveManager.SelectedController1P);
        // Up is the first line of a saved map, so the text begins with the new key.
        Assert.StartsWith("O\n", CustomKeysStore.Read(0));
        Assert.Same(InputManager.inst.customKeys[0], fe.world.registry.players[0].input!.keys);
    }

    [Fact]
    public void Choosing_a_row_makes_the_slot_custom_even_with_no_key_changed_and_B_stores_nothing()
    {
        Open();
        control.OnPressDown();
        control.OnPressModify();
        Assert.Equal(ControllerType.CUSTOM1, control.playerControls[0]);
        // Cancelled while the row still waits for a key: the panel closes and the stored choice
        // stays AUTO, although the slot already showed CUSTOM1.
        control.OnPressCancel();
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal((int)ControllerType.AUTO, SaveManager.SelectedController1P);
    }

    [Fact]
    public void Confirming_keeps_the_stored_custom_map_of_a_slot_on_another_controller()
    {
        // Marks the custom map of slot 2 before the panel opens. Confirming with that slot on
        // KEYPAD must not copy the keypad keys over it, so A has to be L afterwards.
        InputManager.inst!.customKeys[1].SetKey(InputKey.A, KeyCode.L);
        Open();
        control.OnPressRight();
        control.OnPressModify(); // slot 2 to the keypad map
        control.OnPressStart();
        Assert.Equal(KeyCode.L, InputManager.inst.customKeys[1].keys.a);
        Assert.Equal((int)ControllerType.KEYPAD, SaveManager.SelectedController2P);
    }
}
