/*
 * Checks which key map each of the three players ends up with, by running a real input manager on
 * a scripted device. Pads sets the pad names, steps a frame and refreshes the manager, and Maps
 * then reads the three map names back. Some tests skip that path and ask the manager directly how
 * it matches a pad name or resolves one controller type. Saved choices are written before Pads is
 * called, so that the refresh inside it sees them.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Which map each player gets: from the connected pads, the pad names and the saved
/// controller choices.</summary>
public sealed class InputManagerChoiceTests : IDisposable
{
    readonly InputRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Splitting keeps empty entries, so "|Xbox Controller" means a vacant first place and a pad in
    /// the second. A zero-length list takes its own branch because Split would turn it into one
    /// empty name instead of no names.
    /// </summary>
    void Pads(string list)
    {
        rig.device.SetPads(list.Length == 0 ? Array.Empty<string>() : list.Split('|'));
        // The frame comes before the refresh because the manager works from the pad names sampled
        // during a frame.
        rig.Frame();
        rig.manager.RefreshJoysticks();
    }

    string Maps() => rig.MapName(0) + ", " + rig.MapName(1) + ", " + rig.MapName(2);

    /// <summary>
    /// Pads are dealt to the players in order of place, then the keyboard maps fill in. For "Xbox
    /// Controller||Wireless Controller" player 1 gets Joystick1Xbox, player 2 gets Joystick3Default
    /// because that pad sits in the third place, and player 3 gets Keyboard1. A fourth pad changes
    /// nothing for three players.
    /// </summary>
    [Theory]
    [InlineData("", "Keyboard1, Keyboard2, Custom3")]
    [InlineData("Xbox Controller", "Joystick1Xbox, Keyboard1, Keyboard2")]
    [InlineData("Xbox Controller|Wireless Controller", "Joystick1Xbox, Joystick2Default, Keyboard1")]
    [InlineData("Xbox Controller|Wireless Controller|USB Gamepad ", "Joystick1Xbox, Joystick2Default, Joystick3GamePad")]
    [InlineData("Xbox Controller|Wireless Controller|USB Gamepad |Xbox Controller", "Joystick1Xbox, Joystick2Default, Joystick3GamePad")]
    // A vacant slot before a pad: the pad keeps the maps of its own place, whose buttons it sends.
    // The device layer names all four places, vacant ones empty.
    [InlineData("Xbox Controller|||", "Joystick1Xbox, Keyboard1, Keyboard2")]
    [InlineData("|Xbox Controller", "Joystick2Xbox, Keyboard1, Keyboard2")]
    [InlineData("Xbox Controller||Wireless Controller", "Joystick1Xbox, Joystick3Default, Keyboard1")]
    [InlineData("||Wireless Controller|Xbox Controller", "Joystick3Default, Joystick4Xbox, Keyboard1")]
    public void Every_player_on_automatic_gets_the_map_the_connected_pads_leave_it(string pads, string maps)
    {
        Pads(pads);
        Assert.Equal(maps, Maps());
    }

    [Fact]
    public void The_first_refresh_happens_when_the_scene_starts_with_the_pads_already_sampled()
    {
        rig.device.SetPads("Xbox Controller");
        rig.Frame();
        Assert.Equal("Joystick1Xbox, Keyboard1, Keyboard2", Maps());
        Assert.Equal(0, rig.manager.joyIdOffset);

        rig.device.SetPads("", "Xbox Controller");
        rig.Frame();
        // The frame has sampled the moved pad, yet the maps stand until RefreshJoysticks is
        // called.
        Assert.Equal("Joystick1Xbox, Keyboard1, Keyboard2", Maps());
        rig.manager.RefreshJoysticks();
        // One vacant place lies ahead of the first pad, hence offset 1; the vacant name is left
        // out of joysticks.
        Assert.Equal(1, rig.manager.joyIdOffset);
        Assert.Equal(new[] { "Xbox Controller" }, rig.manager.joysticks);
    }

    /// <summary>
    /// Letter case and spaces round the name make no difference. "Betop BFM pad" holds the words of
    /// two kinds, and Betop wins.
    /// </summary>
    [Theory]
    [InlineData("Xbox Controller", JoystickType.Xbox)]
    [InlineData("Microsoft X-Box 360 pad", JoystickType.Xbox)]
    [InlineData("my xbox-style pad", JoystickType.Xbox)]
    [InlineData("Some xBoX Pad", JoystickType.Xbox)]
    [InlineData("  USB Gamepad  ", JoystickType.GamePad)]
    [InlineData("usb gamepad", JoystickType.GamePad)]
    [InlineData("USB,2-axis 8-button gamepad  ", JoystickType.GamePad)]
    [InlineData("BETOP ASURA", JoystickType.Betop)]
    [InlineData("Betop BFM pad", JoystickType.Betop)]
    [InlineData("bfm pad", JoystickType.Bfm)]
    [InlineData("Wireless Controller", JoystickType.Default)]
    [InlineData("Nameless Pad", JoystickType.Default)]
    public void A_pad_name_picks_the_map_whose_list_names_it_else_the_kind_its_name_holds(string name, JoystickType kind)
    {
        for (int slot = 0; slot < 4; slot++)
        {
            // Each slot has its own array of maps, indexed by the number of the JoystickType, so
            // the order of the array has to follow the enum.
            PlayerInputKeys[] maps = rig.manager.joystickKeys[slot];
            Assert.Same(maps[(int)kind], InputManager.GetKeys(name, maps));
        }
    }

    [Fact]
    public void A_name_listed_in_the_default_map_wins_over_the_name_test()
    {
        PlayerInputKeys[] maps = rig.manager.joystick1Keys;
        Assert.Same(maps[(int)JoystickType.Xbox], InputManager.GetKeys("Retro Xbox Style Pad", maps));
        // The name holds "Xbox" and so gave the Xbox map above; once listed in maps[0] it gives
        // that map. The entry is in capitals and the last lookup is in small letters with spaces
        // round it, so the list match ignores both.
        maps[0].ids.Add("RETRO XBOX STYLE PAD");
        Assert.Same(maps[0], InputManager.GetKeys("Retro Xbox Style Pad", maps));
        Assert.Same(maps[0], InputManager.GetKeys(" retro xbox style pad ", maps));
    }

    /// <summary>
    /// JOYSTICK2 means the second connected pad, not the second place: with the middle place vacant
    /// it gives Joystick3GamePad. JOYSTICK3 finds no third pad and gives null, and so does AUTO,
    /// which GetPlayerKeys does not resolve.
    /// </summary>
    [Theory]
    [InlineData(ControllerType.KEYBOARD, "Keyboard1")]
    [InlineData(ControllerType.KEYPAD, "Keyboard2")]
    [InlineData(ControllerType.CUSTOM1, "Custom1")]
    [InlineData(ControllerType.CUSTOM3, "Custom3")]
    [InlineData(ControllerType.JOYSTICK1, "Joystick1Xbox")]
    [InlineData(ControllerType.JOYSTICK2, "Joystick3GamePad")]
    [InlineData(ControllerType.JOYSTICK3, "none")]
    [InlineData(ControllerType.AUTO, "none")]
    public void An_explicit_choice_gives_its_map_or_none(ControllerType type, string map)
    {
        Pads("Xbox Controller||USB Gamepad");
        Assert.Equal(map, rig.manager.GetPlayerKeys(type)?.name ?? "none");
    }

    [Fact]
    public void Saved_choices_are_followed_and_a_slot_without_a_pad_plays_on_its_keyboard_or_custom_map()
    {
        // Each choice differs from what the automatic one gives without pads (Keyboard1,
        // Keyboard2, Custom3), so a choice that was ignored would show.
        SaveManager.SelectedController1P = (int)ControllerType.KEYPAD;
        SaveManager.SelectedController2P = (int)ControllerType.CUSTOM2;
        SaveManager.SelectedController3P = (int)ControllerType.KEYBOARD;
        Pads("");
        Assert.Equal("Keyboard2, Custom2, Keyboard1", Maps());
    }

    [Fact]
    public void A_saved_pad_choice_for_a_pad_that_is_gone_plays_on_the_automatic_map_and_stays_saved()
    {
        SaveManager.SelectedController2P = (int)ControllerType.JOYSTICK2;
        using var log = new LogCapture();

        Pads("Xbox Controller");

        Assert.Equal("Joystick1Xbox, Keyboard1, Keyboard2", Maps());
        Assert.Contains("Player 2 chose JOYSTICK2, but only 1 pad(s) are connected; the automatic choice serves. The saved choice is kept.", log.lines);
        // Read from the store by its key, to prove that falling back did not overwrite the choice
        // with AUTO.
        Assert.Equal((int)ControllerType.JOYSTICK2, rig.saved.secure.GetInt("SelectedController2"));

        Pads("Xbox Controller|Wireless Controller");
        Assert.Equal("Joystick1Xbox, Joystick2Default, Keyboard1", Maps());
    }

    [Fact]
    public void The_automatic_choice_of_player_4_is_none()
    {
        // Automatic maps exist for the three players only; asking for a fourth gives null, not an
        // exception.
        Assert.Null(rig.manager.GetAutoKeys(PlayerConsole.P4));
    }
}
