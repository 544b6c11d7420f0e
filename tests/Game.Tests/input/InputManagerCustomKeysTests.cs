/*
 * Checks how key maps kept as text in the store become live maps, and what saving and clearing do
 * to both. The store exists before the rig, so a test first writes its texts and choices and only
 * then builds the rig, whose manager loads them as it starts. Start does this for tests without
 * pads; the others build the rig themselves to set the pads before the first frame. Results are
 * read both from the live maps and from the raw store, since the two can differ.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Custom and per-device maps: loaded at start, saved, cleared.</summary>
public sealed class InputManagerCustomKeysTests : IDisposable
{
    readonly SavedStore saved = new();
    InputRig rig = null!;

    public void Dispose()
    {
        // The rig disposes the store it was given, so the store is disposed here only when no rig
        // was built, as when a test fails early.
        if (rig != null) rig.Dispose();
        else saved.Dispose();
    }

    /// <summary>
    /// Builds on a full keyboard map so that the other keys are filled too; only Up and A are set
    /// apart for the tests to recognise.
    /// </summary>
    static FcInputKeys Map(KeyCode up, KeyCode a)
    {
        var keys = new FcInputKeys();
        keys.FillKeyWithKeyboard(0);
        (keys.up, keys.a) = (up, a);
        return keys;
    }

    /// <summary>
    /// Up is Y here and T in the designer's third map, so looking at Up tells which of the two is
    /// in force.
    /// </summary>
    static readonly string storedThird = Map(KeyCode.Y, KeyCode.N).ToSaveStringList();

    void Start()
    {
        rig = new InputRig(saved);
        rig.Frame();
    }

    /// <summary>
    /// Needs both halves: the name in the device list and the text under that name. A name already
    /// listed is not looked for, so a second call adds it again.
    /// </summary>
    void StoreDevice(string device, string text)
    {
        var list = SaveManager.PlayerJoystickKeys;
        list.unlockedList.Add(device);
        SaveManager.PlayerJoystickKeys = list;
        SaveManager.SetCustomKeys(device, text);
    }

    [Fact]
    public void Stored_custom_maps_are_in_force_from_the_start()
    {
        // No controller choice is needed: without pads the automatic map of player 3 is Custom3.
        SaveManager.CustomKeys3P = storedThird;
        Start();
        Assert.Equal("Custom3", rig.MapName(2));
        Assert.Equal(KeyCode.Y, rig.MapOf(2)!.keys.GetKey(InputKey.Up));
    }

    [Fact]
    public void A_stored_custom_map_that_is_no_key_map_leaves_the_designer_map_and_the_stored_text()
    {
        string bad = "W\nS\nA";
        SaveManager.CustomKeys2P = bad;
        SaveManager.SelectedController2P = (int)ControllerType.CUSTOM2;
        using var log = new LogCapture();

        Start();

        // The text is refused as a whole: its three lines are not used to fill part of the map.
        Assert.Contains("Saved CustomKeys2 is not a valid key map (it has 3 lines, not 18); the map keeps its keys.", log.lines);
        Assert.Equal(KeyCode.Keypad1, rig.MapOf(1)!.keys.GetKey(InputKey.A));
        Assert.Equal(bad, saved.secure.GetString("CustomKeys2"));

        // Saving moves the unreadable text to a key of its own before the map in force takes its
        // place, so the player's text is not lost.
        rig.manager.SaveCustomKeys();
        Assert.Equal(bad, saved.secure.GetString("CustomKeys2Damaged"));
        Assert.Equal(rig.manager.customKeys[1].GetKeys(), saved.secure.GetString("CustomKeys2"));
    }

    [Fact]
    public void Clearing_the_custom_maps_brings_back_the_designer_maps_and_a_later_save_writes_no_old_map()
    {
        SaveManager.CustomKeys1P = Map(KeyCode.O, KeyCode.L).ToSaveStringList();
        SaveManager.CustomKeys3P = storedThird;
        SaveManager.SelectedController1P = (int)ControllerType.CUSTOM1;
        Start();
        // Loaded afresh from the content folder, because the manager's own third map already holds
        // the stored keys.
        FcInputKeys designerThird = KeyMapsConfig.Load(GameBoot.contentFolder).customKeys[2].keys;
        Assert.Equal(KeyCode.L, rig.MapOf(0)!.keys.GetKey(InputKey.A));
        using var log = new LogCapture();

        rig.manager.ClearCustomKeys();

        // Player 1 was on CUSTOM1; clearing also sets the choice back to AUTO, which without pads
        // gives Keyboard1.
        Assert.Equal("Keyboard1, Keyboard2, Custom3", rig.MapName(0) + ", " + rig.MapName(1) + ", " + rig.MapName(2));
        KeyMapAssert.Same(designerThird, rig.MapOf(2)!.keys);
        Assert.Equal(KeyCode.T, rig.MapOf(2)!.keys.GetKey(InputKey.Up));
        Assert.Equal(KeyCode.J, rig.manager.customKeys[0].keys.GetKey(InputKey.A));
        Assert.Equal("", saved.secure.GetString("CustomKeys1"));
        Assert.Equal("", saved.secure.GetString("CustomKeys3"));
        Assert.Equal((int)ControllerType.AUTO, SaveManager.SelectedController1P);
        Assert.Contains("Cleared Custom Keys (including per-device mappings)", log.lines);

        // Saving writes the maps held in memory, so clearing has to reset those as well as the
        // store, or the old keys would come back here.
        rig.manager.SaveCustomKeys();
        Assert.Equal(designerThird.ToSaveStringList(), saved.secure.GetString("CustomKeys3"));
        // A saved map has one key a line, so a line with only L would be the old A key.
        Assert.DoesNotContain("\nL\n", saved.secure.GetString("CustomKeys1"));

        // A second start on the same store shows that the text just saved loads as the designer
        // map.
        rig.Start();
        rig.Frame();
        Assert.Equal(KeyCode.T, rig.MapOf(2)!.keys.GetKey(InputKey.Up));
    }

    [Fact]
    public void A_pad_with_a_map_of_its_own_plays_on_it_until_the_maps_are_cleared()
    {
        FcInputKeys own = Map(KeyCode.None, KeyCode.Joystick1Button5);
        StoreDevice("Arcade Stick", own.ToSaveStringList());
        rig = new InputRig(saved);
        // Set before the first frame, since the first refresh happens in it and deals out the
        // maps.
        rig.device.SetPads("Arcade Stick");
        rig.Frame();

        Assert.Equal("Device1", rig.MapName(0));
        // The player holds the very object the manager keeps for the device, not a copy.
        Assert.Same(rig.manager.GetCustomJoystickKeys("Arcade Stick"), rig.MapOf(0)!.keys);
        Assert.Equal(KeyCode.Joystick1Button5, rig.MapOf(0)!.keys.GetKey(InputKey.A));
        Assert.Equal(0, rig.MapOf(0)!.joystick);
        Assert.False(rig.manager.IsUnknownGamepad("Arcade Stick"));

        // Clearing deals the maps out again by itself: with no refresh call the pad falls back to
        // the default map of its place. The device's map, text and list entry all go.
        rig.manager.ClearCustomKeys();

        Assert.Equal("Joystick1Default", rig.MapName(0));
        Assert.Null(rig.manager.GetCustomJoystickKeys("Arcade Stick"));
        Assert.Equal("", SaveManager.GetCustomKeys("Arcade Stick"));
        Assert.Empty(SaveManager.PlayerJoystickKeys.unlockedList);
    }

    [Fact]
    public void A_pad_with_a_map_of_its_own_leaves_the_players_custom_map_and_its_saved_text_alone()
    {
        string keyboard = Map(KeyCode.O, KeyCode.L).ToSaveStringList();
        SaveManager.CustomKeys1P = keyboard;
        SaveManager.SelectedController1P = (int)ControllerType.CUSTOM1;
        StoreDevice("Arcade Stick", Map(KeyCode.None, KeyCode.Joystick1Button5).ToSaveStringList());
        rig = new InputRig(saved);
        rig.device.SetPads("Arcade Stick");
        rig.Frame();

        // The explicit choice decides what the player plays on, while the pad's own map stays
        // ready as the automatic one.
        Assert.Equal("Custom1", rig.MapName(0));
        Assert.Equal(KeyCode.L, rig.MapOf(0)!.keys.GetKey(InputKey.A));
        Assert.Equal(KeyCode.Joystick1Button5, rig.manager.autoSelectedKeys[0]!.keys.a);

        // Saving must write the keyboard keys under CustomKeys1, not those of the pad's map.
        rig.manager.SaveCustomKeys();
        Assert.Equal(keyboard, saved.secure.GetString("CustomKeys1"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a key map")]
    public void A_listed_pad_whose_stored_map_is_empty_or_bad_plays_on_its_kind_and_keeps_what_is_stored(string text)
    {
        StoreDevice("Xbox Controller", text);
        // Stored twice on purpose: the name is then listed twice, and customJoysticks must still
        // hold it once.
        StoreDevice("Xbox Controller", text);
        using var log = new LogCapture();
        rig = new InputRig(saved);
        rig.device.SetPads("Xbox Controller");
        rig.Frame();

        Assert.Equal("Joystick1Xbox", rig.MapName(0));
        Assert.Equal(new[] { "Xbox Controller" }, rig.manager.customJoysticks);
        Assert.Null(rig.manager.GetCustomJoystickKeys("Xbox Controller"));
        Assert.Contains(log.lines, l => l.Contains("\"Xbox Controller\""));
        // The bad text is reported by pad name and passed over, but neither removed nor replaced.
        Assert.Equal(text, SaveManager.GetCustomKeys("Xbox Controller"));
    }

    /// <summary>
    /// Only a list entry or a map of its own makes a pad known. "My Own Xbox Pad" would get the
    /// Xbox map from its name and still counts as unknown.
    /// </summary>
    [Theory]
    [InlineData("Xbox Controller", false)]
    [InlineData("  usb gamepad ", false)]
    [InlineData("Wireless Controller", false)]
    [InlineData("My Own Xbox Pad", true)]
    [InlineData("Arcade Stick", false)]
    [InlineData("Other Stick", true)]
    public void A_pad_is_unknown_when_no_list_names_it_and_it_has_no_map_of_its_own(string name, bool unknown)
    {
        StoreDevice("Arcade Stick", Map(KeyCode.W, KeyCode.J).ToSaveStringList());
        Start();
        Assert.Equal(unknown, rig.manager.IsUnknownGamepad(name));
    }
}
