/*
 * Loads the shipped key maps and checks rules between them that a single map cannot show: no key
 * used twice, buttons that stay on their own pad, and the same layout on each pad. Pad maps are
 * indexed by slot and then by kind, with slot 0 meaning pad 1. The check for load errors underpins
 * the rest, because a map at fault is replaced by a default, which the other tests would then be
 * looking at.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>The designer key maps as shipped in the content folder.</summary>
public sealed class KeyMapsContentTests
{
    /// <summary>
    /// Loaded anew for each test, as xUnit makes a new instance of the class per test.
    /// </summary>
    readonly KeyMapsConfig maps = KeyMapsConfig.Load(GameBoot.contentFolder);

    [Fact]
    public void The_shipped_files_load_without_a_fault()
    {
        Assert.Empty(maps.errors);
    }

    [Fact]
    public void The_three_maps_of_a_machine_without_pads_share_no_key_and_leave_the_developer_keys_free()
    {
        KeyMapRecord[] noPads = { maps.keyboardKeys[0], maps.keyboardKeys[1], maps.customKeys[2] };
        // Starting the set with the developer keys lets one Add check catch both a clash with them
        // and a key bound twice.
        var seen = new HashSet<KeyCode> { KeyCode.F2, KeyCode.F3, KeyCode.F4, KeyCode.F12, KeyCode.Space };
        foreach (KeyMapRecord record in noPads)
            foreach (KeyCode code in record.keys.GetAllKeys())
            {
                // Comes first, since a second None would otherwise be reported as a key bound
                // twice.
                Assert.NotEqual(KeyCode.None, code);
                Assert.True(seen.Add(code), KeyCodes.Name(code) + " is bound twice or is a developer key");
            }
    }

    [Fact]
    public void The_first_two_custom_maps_start_as_the_two_keyboard_maps_and_the_keyboards_are_the_standard_ones()
    {
        // The third custom map is left out: it has keys of its own for a third player on the
        // keyboard.
        for (int i = 0; i < 2; i++)
        {
            KeyMapAssert.Same(maps.keyboardKeys[i].keys, maps.customKeys[i].keys);
            KeyMapAssert.Same(KeyMapDefaults.Keyboard(i).keys, maps.keyboardKeys[i].keys);
        }
    }

    [Fact]
    public void Each_pad_slot_has_a_map_per_kind_on_its_own_pad_only()
    {
        for (int slot = 0; slot < 4; slot++)
        {
            int pad = slot + 1;
            for (int kind = 0; kind < 5; kind++)
            {
                KeyMapRecord record = maps.joystickKeys[slot][kind];
                // The place in the list must equal the enum value, because maps are looked up by
                // casting the kind to an index.
                Assert.Equal((JoystickType)kind, record.kind);
                List<KeyCode> codes = record.keys.GetAllKeys();
                // Directions have no keys on a pad; they come from the four axes compared below.
                Assert.Equal(new[] { KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.None }, codes.GetRange(0, 4));
                foreach (KeyCode code in codes.GetRange(4, 6))
                    Assert.StartsWith("Joystick" + pad + "Button", KeyCodes.Name(code));
                // Positions 4 to 9 are the six buttons, and no two may share one.
                Assert.Equal(6, codes.GetRange(4, 6).Distinct().Count());
                FcInputKeys k = record.keys;
                Assert.Equal((InputAxes.PadCrossX(pad), InputAxes.PadCrossY(pad), InputAxes.PadX(pad), InputAxes.PadY(pad)),
                    (k.crossX, k.crossY, k.axisX, k.axisY));
            }
        }
    }

    [Fact]
    public void A_kind_has_the_same_layout_and_names_on_every_pad_and_the_default_is_the_standard_fill()
    {
        for (int slot = 1; slot < 4; slot++)
            for (int kind = 0; kind < 5; kind++)
            {
                // Works on a clone, since PlusJoystick changes the map in place and the loaded one
                // is still needed. Comparing each slot with the one before it, moved on by one
                // pad, ties all four together.
                FcInputKeys moved = maps.joystickKeys[slot - 1][kind].keys.Clone();
                moved.PlusJoystick();
                Assert.Equal(moved.GetAllKeys(), maps.joystickKeys[slot][kind].keys.GetAllKeys());
                Assert.Equal(maps.joystickKeys[0][kind].ids, maps.joystickKeys[slot][kind].ids);
            }
        for (int slot = 0; slot < 4; slot++)
            KeyMapAssert.Same(KeyMapDefaults.Pad(slot, JoystickType.Default).keys, maps.joystickKeys[slot][0].keys);
    }

    [Fact]
    public void Pads_that_print_A_on_the_right_face_attack_with_it()
    {
        FcInputKeys gamePad = maps.joystickKeys[0][(int)JoystickType.GamePad].keys;
        // The reverse of the standard pad fill, which puts a on button 0 and b on button 1.
        Assert.Equal((KeyCode.Joystick1Button1, KeyCode.Joystick1Button0), (gamePad.a, gamePad.b));
        Assert.Contains("USB GAMEPAD", maps.joystickKeys[0][(int)JoystickType.GamePad].ids);
    }

    [Fact]
    public void The_dead_zones_come_from_the_file()
    {
        // Both values are exact in binary, so they can be compared without a tolerance.
        Assert.Equal(0.25f, maps.deadZones.leftStick);
        Assert.Equal(0.5f, maps.deadZones.cross);
    }
}
