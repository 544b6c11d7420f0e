/*
 * Checks the mapping between key codes and their names, in both directions, and the codes of pad
 * buttons. TryParse and Name must be exact inverses for each defined code, while unknown input
 * gives None or an empty string instead of an exception.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Input;

public class KeyCodesTests
{
    [Theory]
    [InlineData("J", KeyCode.J)]
    [InlineData("UpArrow", KeyCode.UpArrow)]
    [InlineData("Keypad1", KeyCode.Keypad1)]
    [InlineData("Joystick1Button0", KeyCode.Joystick1Button0)]
    [InlineData("Joystick8Button19", KeyCode.Joystick8Button19)]
    [InlineData("JoystickButton19", KeyCode.JoystickButton19)]
    [InlineData("Alpha0", KeyCode.Alpha0)]
    [InlineData("F15", KeyCode.F15)]
    [InlineData("Mouse6", KeyCode.Mouse6)]
    [InlineData("BackQuote", KeyCode.BackQuote)]
    [InlineData("Return", KeyCode.Return)]
    [InlineData("LeftWindows", KeyCode.LeftWindows)]
    [InlineData("None", KeyCode.None)]
    public void Name_and_code_map_both_ways(string name, KeyCode code)
    {
        Assert.True(KeyCodes.TryParse(name, out KeyCode parsed));
        Assert.Equal(code, parsed);
        Assert.Equal(name, KeyCodes.Name(code));
    }

    /// <summary>
    /// The match is exact: case counts, blanks are not trimmed, and null is allowed. "106" is
    /// refused as well, although Enum.TryParse would accept a number. Pads end at 8 and buttons at
    /// 19.
    /// </summary>
    [Theory]
    [InlineData("j")]
    [InlineData("upArrow")]
    [InlineData("")]
    [InlineData(" J")]
    [InlineData("J ")]
    [InlineData("Joystick9Button0")]
    [InlineData("Joystick1Button20")]
    [InlineData("106")]
    [InlineData("KeyCode.J")]
    [InlineData(null)]
    public void Unknown_names_are_refused(string? name)
    {
        Assert.False(KeyCodes.TryParse(name, out KeyCode parsed));
        // The out value is set to None on failure, so a caller that ignores the result does not
        // get some other key.
        Assert.Equal(KeyCode.None, parsed);
    }

    [Fact]
    public void Every_code_has_its_own_name_and_round_trips()
    {
        // Collects the names to find two codes that share one; parsing could return only one of
        // them, and the other would not survive the round trip.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (KeyCode code in KeyCodes.all)
        {
            string name = KeyCodes.Name(code);
            Assert.True(seen.Add(name), "two codes share " + name);
            Assert.True(KeyCodes.TryParse(name, out KeyCode back));
            Assert.Equal(code, back);
        }
    }

    /// <summary>
    /// The three values are a gap between defined codes, a negative number and one far past the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-3)]
    [InlineData(100000)]
    public void A_number_that_is_no_key_has_an_empty_name(int value)
    {
        Assert.Equal("", KeyCodes.Name((KeyCode)value));
        Assert.False(KeyCodes.IsDefined((KeyCode)value));
    }

    [Fact]
    public void Name_returns_the_same_cached_string()
    {
        // Assert.Same compares references, so a fresh string with equal text would fail.
        Assert.Same(KeyCodes.Name(KeyCode.Joystick3Button7), KeyCodes.Name(KeyCode.Joystick3Button7));
    }

    /// <summary>
    /// Pad 0 selects the any-pad codes and pads 1 to 8 their own, each with buttons 0 to 19.
    /// Anything outside gives None and does not run over into the codes of the next pad, as button
    /// 20 of pad 1 might.
    /// </summary>
    [Theory]
    [InlineData(1, 0, KeyCode.Joystick1Button0)]
    [InlineData(3, 7, KeyCode.Joystick3Button7)]
    [InlineData(8, 19, KeyCode.Joystick8Button19)]
    [InlineData(0, 5, KeyCode.JoystickButton5)]
    [InlineData(0, 19, KeyCode.JoystickButton19)]
    [InlineData(9, 0, KeyCode.None)]
    [InlineData(-1, 0, KeyCode.None)]
    [InlineData(1, 20, KeyCode.None)]
    [InlineData(1, -1, KeyCode.None)]
    public void Pad_button_codes(int pad, int button, KeyCode expected)
    {
        Assert.Equal(expected, KeyCodes.PadButton(pad, button));
    }
}
