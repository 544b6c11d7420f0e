/*
 * Checks the text form of a key map: writing it, reading it back and refusing bad text. The save
 * text has 18 lines, namely ten keys, four axis names and four invert flags; 14 lines without the
 * flags are accepted too. A refused text must leave the map as it was, which the tests check by
 * comparing with a copy or with known keys. The small helpers build fresh maps, so a test can
 * change one freely.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class KeyMapTextTests
{
    static FcInputKeys Keyboard(int layout)
    {
        var keys = new FcInputKeys();
        keys.FillKeyWithKeyboard(layout);
        return keys;
    }

    static FcInputKeys Pad(int slot)
    {
        var keys = new FcInputKeys();
        keys.FillKeyWithJoystick(slot);
        return keys;
    }

    /// <summary>
    /// The mixed map takes up and left from keys but down and right from axes, so both kinds of
    /// direction line occur in one text. Its unbound start and the empty map check that None
    /// survives the trip.
    /// </summary>
    public static TheoryData<string, FcInputKeys> maps()
    {
        var inverted = Pad(1);
        (inverted.isInvertAxisX, inverted.isInvertAxisY, inverted.isInvertCrossX, inverted.isInvertCrossY) = (true, false, false, true);
        var mixed = Keyboard(0);
        (mixed.down, mixed.right, mixed.axisY, mixed.axisX) = (KeyCode.None, KeyCode.None, "Joy_3_y", "Joy_3_x");
        mixed.isInvertAxisY = true;
        mixed.start = KeyCode.None;
        return new()
        {
            { "first keyboard", Keyboard(0) },
            { "second keyboard", Keyboard(1) },
            { "pad 1", Pad(0) },
            { "pad 2, inverted", inverted },
            { "keys and axes mixed", mixed },
            { "empty map", new FcInputKeys() },
        };
    }

    [Theory]
    [MemberData(nameof(maps))]
    public void A_written_map_reads_back_as_the_same_map(string what, FcInputKeys map)
    {
        string text = map.ToSaveStringList();
        // Reading into a filled map with a flag set makes any field that the reader skips show up
        // as a difference.
        var read = Keyboard(1);
        read.isInvertCrossX = true;

        Assert.True(read.FillKeyWithString(text), what);

        KeyMapAssert.Same(map, read);
        Assert.Equal(18, text.Split('\n').Length);
        Assert.False(text.EndsWith('\n'));
    }

    [Fact]
    public void The_first_keyboard_map_is_written_line_by_line()
    {
        string[] expected = { "W", "S", "A", "D", "K", "J", "I", "U", "B", "V", "", "", "", "", "False", "False", "False", "False" };
        Assert.Equal(expected, Keyboard(0).ToSaveStringList().Split('\n'));
    }

    [Fact]
    public void A_direction_from_an_axis_is_written_as_the_axis_and_the_display_text_has_no_axis_names()
    {
        FcInputKeys pad = Pad(0);
        pad.isInvertCrossY = true;
        string[] lines = pad.ToSaveStringList().Split('\n');
        // Directions without a key name their axis: up and down give AxisY, left and right give
        // AxisX.
        Assert.Equal(new[] { "AxisY", "AxisY", "AxisX", "AxisX", "Joystick1Button1", "Joystick1Button0" }, lines[..6]);
        Assert.Equal(new[] { "Joy_1_Cross_x", "Joy_1_Cross_y", "Joy_1_x", "Joy_1_y", "False", "False", "False", "True" }, lines[10..]);

        string[] display = pad.ToStringList().Split('\n');
        // The 18 lines less the four axis names, so the flags follow straight after the ten keys.
        Assert.Equal(14, display.Length);
        Assert.Equal(lines[..10], display[..10]);
        Assert.Equal(lines[14..], display[10..]);
    }

    [Fact]
    public void A_text_of_14_lines_keeps_the_invert_flags_the_map_had()
    {
        FcInputKeys source = Pad(2);
        // Cuts the text after the axis names, so no flag line is left to read.
        string text = string.Join('\n', source.ToSaveStringList().Split('\n')[..14]);
        var map = Keyboard(0);
        (map.isInvertAxisX, map.isInvertCrossY) = (true, true);

        Assert.True(map.FillKeyWithString(text));

        // The two flags set beforehand stay, while the keys and axes come from the text.
        Assert.Equal((true, false, false, true), (map.isInvertAxisX, map.isInvertAxisY, map.isInvertCrossX, map.isInvertCrossY));
        Assert.Equal(("Joy_3_Cross_x", "Joy_3_y"), (map.crossX, map.axisY));
        Assert.Equal(KeyCode.Joystick3Button0, map.a);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\n\n")]
    [InlineData("\r\n")]
    public void Line_ends_after_the_last_line_and_carriage_returns_are_read_past(string ending)
    {
        FcInputKeys source = Pad(1);
        source.isInvertAxisY = true;
        // The inner line ends become CRLF just in the last case; the other two add one or two
        // extra line feeds at the end.
        string text = source.ToSaveStringList().Replace("\n", ending == "\r\n" ? "\r\n" : "\n") + ending;
        var map = new FcInputKeys();

        Assert.True(map.FillKeyWithString(text));
        KeyMapAssert.Same(source, map);
    }

    /// <summary>
    /// Makes the first keyboard's text with some lines replaced. Arguments come in pairs of a line
    /// number counted from 1 and its new text, so Lines("6", "Jx") spoils the line of the A key;
    /// with no arguments the text is valid.
    /// </summary>
    static string Lines(params string[] replaced)
    {
        string[] lines = Keyboard(0).ToSaveStringList().Split('\n');
        for (int i = 0; i + 1 < replaced.Length; i += 2) lines[int.Parse(replaced[i]) - 1] = replaced[i + 1];
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Key names are case sensitive, pad numbers end at 8, and a direction accepts just its own
    /// axis word: AxisX is refused for up and AxisY for left.
    /// </summary>
    public static TheoryData<string, string> badTexts() => new()
    {
        { "W\nS\nA\nD\nK\nJ\nI\nU\nB", "it has 9 lines, not 18" },
        { string.Join('\n', Lines().Split('\n')[..13]), "it has 13 lines, not 18" },
        { string.Join('\n', Lines().Split('\n')[..16]), "it has 16 lines, not 18" },
        { Lines() + "\nW\nS", "it has 20 lines, not 18" },
        { Lines("6", "Jx"), "line 6 \"Jx\" is not a key name" },
        { Lines("6", "j"), "line 6 \"j\" is not a key name" },
        { Lines("9", "Joystick9Button0"), "line 9 \"Joystick9Button0\" is not a key name" },
        { Lines("5", ""), "line 5 \"\" is not a key name" },
        { Lines("1", "AxisX"), "line 1 \"AxisX\" is not a key name" },
        { Lines("3", "AxisY"), "line 3 \"AxisY\" is not a key name" },
        { Lines("15", "yes"), "line 15 \"yes\" is not True or False" },
        { Lines("18", ""), "line 18 \"\" is not True or False" },
    };

    [Theory]
    [MemberData(nameof(badTexts))]
    public void A_text_that_is_no_key_map_leaves_the_map_whole_and_says_why(string text, string problem)
    {
        using var log = new LogCapture();
        FcInputKeys map = Pad(0);
        map.isInvertCrossX = true;
        FcInputKeys before = map.Clone();

        Assert.False(map.FillKeyWithString(text, "Saved CustomKeys2"));

        KeyMapAssert.Same(before, map);
        // The field comparison does not cover the lookup, so GetKey is asked separately.
        Assert.Equal(KeyCode.Joystick1Button0, map.GetKey(InputKey.A));
        Assert.Contains("Saved CustomKeys2 is not a valid key map (" + problem + "); the map keeps its keys.", log.lines);
    }

    [Fact]
    public void An_empty_text_changes_nothing_and_loading_it_says_there_are_no_keys()
    {
        using var log = new LogCapture();
        var component = new Scene("KeyMapTextTests").CreateObject("Map").AddComponent<PlayerInputKeys>();
        component.keys = Keyboard(1);

        Assert.False(component.keys.FillKeyWithString(""));
        Assert.False(component.LoadKeys(""));

        Assert.Equal(KeyCode.UpArrow, component.keys.up);
        // The log holds one line for both calls: filling from an empty text is refused silently,
        // and the message comes from LoadKeys.
        Assert.Equal(new[] { "no keys to load" }, log.lines);
    }
}
