/*
 * Exercises input from program start to recorded key states, with a real store file on disk. Run
 * stands for one start of the program: it reopens the store, builds a new scene and manager, and
 * attaches three players. Tests then script the device, step a frame and compare each player's
 * record as text through Entries. The store, the input layer and the app are static state shared
 * with other tests, so Dispose resets them.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>The whole input path as the program runs it: the program start on a store file, the
/// input manager built from the shipped designer files, players sampling a scripted device.</summary>
public sealed class InputProgramTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "jr-input-program-" + Guid.NewGuid().ToString("N"));
    readonly string file;
    readonly FakeInputDevice device = new();
    Scene scene = null!;
    readonly InputController[] players = new InputController[3];

    public InputProgramTests()
    {
        Directory.CreateDirectory(folder);
        file = Path.Combine(folder, "preferences.json");
        App.Reset();
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted. A deletion that still fails with an
        // IOException is let go, so that leftovers in the temp folder do not fail a test.
        SaveManager.Close();
        Input.Reset();
        App.Reset();
        InputAxisSettings.Apply(new AxisDeadZones());
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>One start of the program: the store opened anew, a fresh game scene.</summary>
    InputManager Run()
    {
        // Closing first makes a second Run read from the file what the first one wrote.
        SaveManager.Close();
        GameBoot.Start(file);
        Input.Reset();
        Input.backend = device;
        scene = new Scene("Game");
        Input.AttachTo(scene);
        InputManager manager = InputManager.Create(GameBoot.contentFolder);
        for (int i = 0; i < players.Length; i++)
        {
            players[i] = scene.CreateObject("Player" + (i + 1)).AddComponent<InputController>();
            players[i].player = (PlayerConsole)i;
            manager.SetPlayerInput((PlayerConsole)i, players[i]);
        }
        // The manager deals out the maps in its first frame, so callers get players that already
        // have their keys.
        scene.Frame(1f / 60f);
        return manager;
    }

    void Frame() => scene.Frame(1f / 60f);

    /// <summary>
    /// Lists the entries in record order as type, state and key, such as "Up OnPress O, A OnPress
    /// L".
    /// </summary>
    static string Entries(RawInputData? record)
    {
        if (record == null) return "none";
        var parts = new List<string>();
        for (int i = 0; i < record.count; i++) parts.Add(record[i].type + " " + record[i].state + " " + KeyCodes.Name(record[i].code));
        return string.Join(", ", parts);
    }

    [Fact]
    public void A_custom_map_saved_in_one_run_is_in_force_in_the_next()
    {
        InputManager first = Run();
        PlayerInputKeys custom = first.customKeys[0];
        custom.SetKey(InputKey.A, KeyCode.L);
        custom.SetKey(InputKey.Up, KeyCode.O);
        // Passes the edited keys through their text form, the form in which the next run will load
        // them.
        custom.LoadKeys(custom.GetKeys());
        SaveManager.SelectedController1P = (int)ControllerType.CUSTOM1;
        first.SaveCustomKeys();

        InputManager next = Run();
        Assert.Same(next.customKeys[0], players[0].keys);
        // J is A on the first keyboard map; its absence from the record shows that only the custom
        // map is read. Up comes before A although L was pressed first, so the order is not that of
        // the presses.
        device.Press(KeyCode.L).Press(KeyCode.O).Press(KeyCode.J);
        Frame();

        Assert.Equal("Up OnPress O, A OnPress L", Entries(players[0].record));
        // Each Run counts as one start, and there were two.
        Assert.Equal(2, SaveManager.Played);
    }

    [Fact]
    public void Each_of_three_players_samples_its_own_map_into_its_own_record()
    {
        Run();
        // All four keys go down in the same frame, so a player reading another's map would show an
        // extra entry.
        device.Press(KeyCode.J).Press(KeyCode.Keypad1).Press(KeyCode.Semicolon).Press(KeyCode.H);
        Frame();
        Assert.Equal("A OnPress J", Entries(players[0].record));
        Assert.Equal("A OnPress Keypad1", Entries(players[1].record));
        Assert.Equal("Right OnPress H, A OnPress Semicolon", Entries(players[2].record));

        device.Release(KeyCode.J);
        Frame();
        Assert.Equal("A OnRelease J", Entries(players[0].record));
        Assert.Equal("A Stay Keypad1", Entries(players[1].record));
        Assert.Equal("Right Stay H, A Stay Semicolon", Entries(players[2].record));
        Assert.NotSame(players[0].record, players[1].record);
    }

    [Fact]
    public void With_three_pads_each_player_samples_its_own_pad()
    {
        InputManager manager = Run();
        // The first frame inside Run saw no pads, so these need a frame to be sampled and then a
        // refresh.
        device.SetPads("Xbox Controller", "Wireless Controller", "USB Gamepad ");
        Frame();
        manager.RefreshJoysticks();

        // PressPad counts pads from 1 and buttons from 0, so (2, 1) is Joystick2Button1. Button 1
        // is B on the default map but A on the gamepad map. Left comes from the axis and therefore
        // has no key code.
        device.PressPad(1, 0).PressPad(2, 1).PressPad(3, 1).SetAxis("Joy_2_Cross_x", -1f);
        Frame();

        Assert.Equal("A OnPress Joystick1Button0", Entries(players[0].record));
        Assert.Equal("Left OnPress None, B OnPress Joystick2Button1", Entries(players[1].record));
        Assert.Equal("A OnPress Joystick3Button1", Entries(players[2].record));
        Assert.Equal(1, players[1].record!.joystick);
    }
}
