/*
 * Drives the key-setting panel in a simulated front end: a test opens the panel, feeds keys,
 * clicks, pad buttons or axis values through the fake device, runs frames, and reads back the
 * panel's fields and the stored settings. Open connects the pads and shows the panel, and Click,
 * Press, PressPad and Push each send one input and run the frames it needs. A binding begins with
 * a click on a player's button and then takes one input a step, so the order of the presses
 * decides which control gets which key. The results are checked in the panel, in SaveManager and
 * CustomKeysStore, and in the live InputManager.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Ui;

namespace JusticeRoad.Game.Tests;

/// <summary>The key-setting panel after the first splash: its device page with and without pads,
/// a player's ten keys bound step by step by keys, pad buttons and a stick, what is stored and
/// kept after a restart, and the way on to the logo.</summary>
public sealed class NesInputSettingPanelTests : IDisposable
{
    /// <summary>
    /// Not readonly: two tests dispose this world and put another in its place. xUnit makes a new
    /// instance of the class for each test, so no test sees another's world.
    /// </summary>
    FrontEndWorld fe = new(players: 3);

    public void Dispose() => fe.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept, so it follows fe when a test replaces the
    /// world.
    /// </summary>
    NesInputSettingPanel panel => fe.Panel<NesInputSettingPanel>(PanelType.KeySetting);

    /// <summary>
    /// Pads are connected and two frames run before the panel is shown, so it opens with the pads
    /// already known. Calling it with no names leaves the device without pads.
    /// </summary>
    void Open(params string[] pads)
    {
        if (pads.Length > 0) fe.device.SetPads(pads);
        fe.world.Frames(2);
        GameConfig.isShowControllerTip = true;
        fe.Show(PanelType.KeySetting);
    }

    /// <summary>A left click in the middle of a button's text.</summary>
    void Click(UiButton? button)
    {
        // The button's target must be a text, or the cast fails the test. The point is the middle
        // of the text's width and 4 in from the rect's y: x 100 and width 40 give 120.
        PixelRect r = ((UiText)button!.target!).rect;
        // The pointer is placed before the tap because the click counts for whatever lies under
        // it.
        fe.device.MoveMouse(new Vector2(r.x + r.width / 2, r.y + 4));
        fe.Tap(KeyCode.Mouse0, after: 1);
    }

    /// <summary>One binding: a key (typing its text when it has one) held a frame, then released.</summary>
    void Press(KeyCode key, string typed = "")
    {
        // The key and its text go into the same frame, as a real keyboard would deliver them.
        // Three frames cover the one it is held and leave the rest for the release, so the next
        // press is a new one.
        fe.device.Hold(key, 1);
        if (typed.Length > 0) fe.device.Type(typed);
        fe.world.Frames(3);
    }

    /// <summary>
    /// Pads count from 1: pad 1 with button 2 arrives as KeyCode.Joystick1Button2.
    /// </summary>
    void PressPad(int pad, int button)
    {
        fe.device.TapPad(pad, button);
        fe.world.Frames(3);
    }

    /// <summary>
    /// Pushes the axis for one frame, then puts it back to 0 and runs two more, so the next step
    /// starts with the stick at rest and not with the last push still on it.
    /// </summary>
    void Push(string axis, float value)
    {
        fe.device.SetAxis(axis, value);
        fe.world.Frames(1);
        fe.device.SetAxis(axis, 0f);
        fe.world.Frames(2);
    }

    [Fact]
    public void Without_pads_it_stores_the_two_keyboard_maps_and_shows_the_pad_picture_without_buttons()
    {
        Open();
        // Open set this to true just before showing the panel, so false here means that opening it
        // used up the request.
        Assert.False(GameConfig.isShowControllerTip);
        Assert.Equal((int)ControllerType.KEYBOARD, SaveManager.SelectedController1P);
        Assert.Equal((int)ControllerType.KEYPAD, SaveManager.SelectedController2P);
        Assert.True(panel.gamepadPanel!.activeSelf);
        Assert.False(panel.devicePanel!.activeSelf);
        Assert.Equal(TextManager.Get("NoJoystickTip"), panel.title!.text);
        foreach (UiButton? b in new[] { panel.reset1pBtn, panel.reset2pBtn, panel.reset3pBtn, panel.useKeyboardBtn, panel.notWorkingBtn })
            Assert.False(b!.gameObject.activeSelf);
        // Player 1's keys as he plays now: W S A D, K, J, I, U, B, V.
        Assert.Equal("W", panel.tips[0].input!.text);
        // The tips stand in binding order, so index 5 is the sixth key of the list above, J.
        Assert.Equal("J", panel.tips[5].input!.text);
    }

    [Fact]
    public void With_pads_it_lists_them_offers_every_players_button_and_colours_a_pad_no_layout_knows()
    {
        Open("Mystery Pad", "Xbox Wireless Controller");
        Assert.True(panel.devicePanel!.activeSelf);
        // The names follow the heading one to a line, in the order the pads were connected.
        Assert.Equal(TextManager.Get("JoystickTip") + "\nMystery Pad\nXbox Wireless Controller", panel.title!.text);
        foreach (UiButton? b in new[] { panel.reset1pBtn, panel.reset2pBtn, panel.reset3pBtn, panel.useKeyboardBtn, panel.notWorkingBtn })
            Assert.True(b!.gameObject.activeSelf);
        // Two pads light the first two icons and leave the third off.
        Assert.True(panel.joystickIcons[0].activeSelf && panel.joystickIcons[1].activeSelf && !panel.joystickIcons[2].activeSelf);
        // The first pad's name is the one no layout knows, so player 1's tip takes the flash
        // colour, while player 2's known pad leaves his tip white.
        Assert.Equal(panel.flashColor, panel.reset1pTip!.color);
        Assert.Equal(Color32.white, panel.reset2pTip!.color);
        Assert.Equal("1P " + TextManager.Get("Control"), panel.reset1pTip.text);
    }

    [Fact]
    public void A_full_map_is_bound_step_by_step_and_stored_as_player_1s_custom_map_and_his_pads()
    {
        Open("Pad One");
        Click(panel.reset1pBtn);
        Assert.True(panel.isWaitingInput);
        Assert.Equal(0, panel.index);
        // The click itself binds nothing.
        Assert.Equal("_", panel.tips[0].input!.text);
        Assert.Equal(TextManager.Get("UP"), panel.tip!.text);
        Press(KeyCode.UpArrow);
        Press(KeyCode.S, "s");
        // The typed text is "4", the same as for the digit key above the letters. The binding must
        // keep the key itself, which the check of keys.left further down confirms.
        Press(KeyCode.Keypad4, "4");
        // Return is bound like any other key here and neither confirms nor ends the binding.
        Press(KeyCode.Return, "\n");
        Press(KeyCode.K, "k");
        Press(KeyCode.J, "j");
        PressPad(1, 2);
        // The same key a second time: it is bound again.
        Press(KeyCode.J, "j");
        Press(KeyCode.KeypadEnter, "\n");
        Press(KeyCode.Space, " ");

        // The ten inputs above fill the ten steps, so the panel is neither waiting for a key nor
        // still finishing.
        Assert.False(panel.isWaitingInput || panel.isEndingInput);
        Assert.True(panel.devicePanel!.activeSelf, "back on the device page");
        var bound = new FcInputKeys();
        // The stored string is parsed back into a key set, so the test compares keys and does not
        // depend on the text format.
        Assert.True(bound.FillKeyWithString(SaveManager.GetCustomKeys("Pad One")));
        KeyCode[] expected =
        {
            KeyCode.UpArrow, KeyCode.S, KeyCode.Keypad4, KeyCode.Return, KeyCode.K, KeyCode.J,
            KeyCode.Joystick1Button2, KeyCode.J, KeyCode.KeypadEnter, KeyCode.Space,
        };
        // bindingOrder turns a step into its control. Step 0 is up and gives UpArrow; steps 5 and
        // 7 both give J, so a key may serve two controls.
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], bound.GetKey(FrontEndBuilder.bindingOrder[i]));
        // One map is stored twice, under the pad's name and in player 1's custom slot, which is
        // slot 0.
        Assert.Equal(SaveManager.GetCustomKeys("Pad One"), CustomKeysStore.Read(0));
        Assert.Equal((int)ControllerType.CUSTOM1, SaveManager.SelectedController1P);
        Assert.Contains("Pad One", SaveManager.PlayerJoystickKeys.unlockedList);
        Assert.Equal(KeyCode.Keypad4, InputManager.inst!.customKeys[0].keys.left);
        // Player 1 plays on it at once.
        Assert.Same(InputManager.inst.customKeys[0], InputManager.inst.inputs[0]!.keys);
    }

    [Fact]
    public void A_stick_pushed_while_a_direction_waits_binds_the_axis_with_its_inversion()
    {
        Open("Pad One");
        Click(panel.reset1pBtn);
        string axis = InputAxes.PadExtra(1, 2);
        Push(axis, -1f);
        // The label is the axis name with the sign of the push, so a push of -1 ends in "-".
        Assert.Equal(axis + "-", panel.tips[0].input!.text);
        // Up came in as a negative value, which marks the vertical axis as inverted. No horizontal
        // step has been taken yet, so its tip stays hidden.
        Assert.True(panel.verticalInvertTip!.isVisible);
        Assert.False(panel.horizontalInvertTip!.isVisible);
        Assert.Equal(1, panel.index);
        // Down takes the same axis pushed the other way, and the third step, left, then takes the
        // horizontal axis.
        Push(axis, 1f);
        Push(InputAxes.PadExtra(1, 1), 1f);
        Assert.Equal(InputAxes.PadExtra(1, 1) + "+", panel.tips[2].input!.text);
        FcInputKeys k = panel.p1KeysConfig!.keys;
        Assert.Equal(axis, k.crossY);
        Assert.True(k.isInvertCrossY);
        Assert.Equal(InputAxes.PadExtra(1, 1), k.crossX);
        // Left pushed the positive way: the cross's X is inverted too.
        Assert.True(k.isInvertCrossX);
        // A direction bound to an axis holds no key code; the axis name and its inversion carry
        // it.
        Assert.Equal(KeyCode.None, k.up);
    }

    [Fact]
    public void Two_keys_typed_in_one_frame_bind_nothing_and_the_binding_goes_on_once_they_are_let_go()
    {
        Open("Pad One");
        Click(panel.reset1pBtn);
        fe.device.Hold(KeyCode.J, 1).Hold(KeyCode.K, 1).Type("jk");
        fe.world.Frames(3);
        Assert.Equal("_", panel.tips[0].input!.text);
        // The step is passed although nothing was bound: the index is 1 while the first label
        // still shows "_".
        Assert.Equal(1, panel.index);
        Assert.Equal(KeyCode.None, panel.p1KeysConfig!.keys.up);
    }

    [Fact]
    public void Binding_player_2_keeps_the_other_players_custom_maps()
    {
        // Filled by the settings callback while the new world is being built, and compared with
        // the store at the end.
        string mine = "", theirs = "";
        // The world made by the field initialiser goes first, since both would work on the same
        // statics, such as InputManager.inst.
        fe.Dispose();
        fe = new FrontEndWorld(players: 3, settings: s =>
        {
            // Each map differs from a new key set in its A key alone, Z for player 1 and X for
            // player 3, so a mix-up of the slots would show.
            var one = new FcInputKeys();
            one.SetKey(InputKey.A, KeyCode.Z);
            mine = one.ToSaveStringList();
            var three = new FcInputKeys();
            three.SetKey(InputKey.A, KeyCode.X);
            theirs = three.ToSaveStringList();
            s.SetString(CustomKeysStore.KeyName(0), mine);
            s.SetString(CustomKeysStore.KeyName(2), theirs);
        });
        Open("Pad One");
        Click(panel.reset2pBtn);
        foreach (KeyCode key in new[] { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.K, KeyCode.J, KeyCode.I, KeyCode.U, KeyCode.B, KeyCode.V })
            Press(key, KeyCodes.Name(key).ToLowerInvariant());
        Assert.Equal(mine, CustomKeysStore.Read(0));
        Assert.Equal(theirs, CustomKeysStore.Read(2));
        // Slot 1 is player 2's and is the one that may change; slots 0 and 2 must come out exactly
        // as they went in.
        Assert.Equal(panel.p2KeysConfig!.GetKeys(), CustomKeysStore.Read(1));
        Assert.Equal((int)ControllerType.CUSTOM2, SaveManager.SelectedController2P);
        // Player 2 has no pad of his own: his map is stored as the second keyboard's.
        Assert.Equal(CustomKeysStore.Read(1), SaveManager.GetCustomKeys("KeyboardP2"));
    }

    [Fact]
    public void The_bound_map_is_player_1s_after_a_restart_of_the_program()
    {
        Open("Pad One");
        Click(panel.reset1pBtn);
        foreach (KeyCode key in new[] { KeyCode.T, KeyCode.G, KeyCode.F, KeyCode.H, KeyCode.O, KeyCode.P, KeyCode.L, KeyCode.M, KeyCode.N, KeyCode.C })
            Press(key, KeyCodes.Name(key).ToLowerInvariant());
        // The saved settings are taken from the old world before it goes and copied into the new
        // one, which plays the part of the file that outlives the program.
        MemoryPreferences kept = fe.world.saved;
        fe.Dispose();
        fe = new FrontEndWorld(players: 3, settings: s => kept.CopyTo(s));
        fe.device.SetPads("Pad One");
        fe.world.Frames(3);
        // The pads are connected after the new world is built, so the joysticks are refreshed
        // before player 1's map is read.
        InputManager.inst!.RefreshJoysticks();
        PlayerInputKeys? map = InputManager.inst.inputs[0]!.keys;
        Assert.Same(InputManager.inst.customKeys[0], map);
        // P was the sixth key pressed and C the tenth, which are the A and Select steps.
        Assert.Equal(KeyCode.P, map!.keys.a);
        Assert.Equal(KeyCode.C, map.keys.select);
        Assert.Equal(KeyCode.P, InputManager.inst.GetCustomJoystickKeys("Pad One")!.a);
    }

    [Fact]
    public void The_keyboard_B_binds_while_a_key_waits_and_does_not_leave()
    {
        Open("Pad One");
        Click(panel.reset1pBtn);
        // B is player 1's Start key, which leaves the panel when no key is awaited. During a
        // binding it has to become the up key instead.
        fe.Tap(KeyCode.B);
        Assert.Equal(PanelType.KeySetting, fe.ui.current);
        Assert.Equal(KeyCode.B, panel.p1KeysConfig!.keys.up);
        Assert.Equal(1, panel.index);
    }

    [Fact]
    public void Outside_a_binding_the_pad_keys_light_their_places_and_Start_goes_on_to_the_logo()
    {
        Open();
        // J is player 1's A, whose place is index 5. K, his B, has index 4 and must stay dark.
        fe.Tap(KeyCode.J);
        Assert.True(panel.tips[5].tip!.isVisible, "A lights");
        Assert.False(panel.tips[4].tip!.isVisible, "B does not");
        fe.Tap(KeyCode.B);
        // The same press does not skip the logo as it comes in.
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Logo && !fe.ui.isChanging));
        Assert.Equal(PanelType.Logo, fe.ui.current);
    }

    [Fact]
    public void The_keyboard_button_stores_the_keyboard_maps_and_goes_on_to_the_logo()
    {
        Open("Pad One");
        Click(panel.useKeyboardBtn);
        // The stored choices are read right after the click, before the change to the logo is
        // waited for: the button stores them itself.
        Assert.Equal((int)ControllerType.KEYBOARD, SaveManager.SelectedController1P);
        Assert.Equal((int)ControllerType.KEYPAD, SaveManager.SelectedController2P);
        Assert.Equal((int)ControllerType.AUTO, SaveManager.SelectedController3P);
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Logo));
    }
}
