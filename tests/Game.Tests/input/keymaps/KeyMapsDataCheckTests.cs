/*
 * Breaks one thing at a time in a private copy of the shipped key-map files and checks the report
 * and what the loader falls back to. The constructor copies the good files to a temporary folder,
 * a test edits or replaces one, and Load runs on that folder. A bad value costs its own map or
 * setting, while a file that cannot be read as a whole gives the standard maps for its part.
 * Dispose deletes the copy.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Designer key-map files with faults: each is reported with its file and path, the value
/// at fault keeps its default and the rest of the file is used.</summary>
public sealed class KeyMapsDataCheckTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run at the same time out of each other's files.
    /// </summary>
    readonly string content = Path.Combine(Path.GetTempPath(), "jr-keymaps-" + Guid.NewGuid().ToString("N"));
    string folder => Path.Combine(content, "input");

    public KeyMapsDataCheckTests()
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(Path.Combine(GameBoot.contentFolder, "input"), "*.json"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(content, recursive: true); } catch (IOException) { }
    }

    void Edit(string file, string find, string replace)
    {
        string path = Path.Combine(folder, file);
        string text = File.ReadAllText(path);
        // Stops the test if the shipped text no longer holds the piece to replace; otherwise the
        // search would give -1 and the slice would throw.
        Assert.Contains(find, text);
        File.WriteAllText(path, ReplaceFirst(text, find, replace));
    }

    /// <summary>
    /// Changes the first match alone, so the path in the expected message points to the first map
    /// that holds the text.
    /// </summary>
    static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    /// <summary>
    /// The columns are the file, the text to find, its replacement and the start of the expected
    /// report. They cover bad values, wrong types, unknown fields, a map in the wrong place and a
    /// number out of range.
    /// </summary>
    public static TheoryData<string, string, string, string> faults() => new()
    {
        { "keyboards.json", "\"a\": \"J\"", "\"a\": \"Jay\"", "keyboards.json: $.keyboardKeys[0].keys.a: \"Jay\" is not a key name" },
        { "keyboards.json", "\"a\": \"J\"", "\"a\": 5", "keyboards.json: $.keyboardKeys[0].keys.a: 5 is not a text" },
        { "keyboards.json", "\"up\": \"W\"", "\"upp\": \"W\"", "keyboards.json: $.keyboardKeys[0].keys.upp: unknown field" },
        { "keyboards.json", "{ \"keys\"", "{ \"name\": \"P1\", \"keys\"", "keyboards.json: $.keyboardKeys[0].name: unknown field" },
        { "pads.json", "\"kind\": \"Xbox\"", "\"kind\": \"Betop\"", "pads.json: $.joystick1Keys[1].kind: \"Betop\" in the place of Xbox" },
        { "pads.json", "\"axisX\": \"Joy_2_x\"", "\"axisX\": \"Joy_2_X\"", "pads.json: $.joystick2Keys[0].keys.axisX: \"Joy_2_X\" is not an axis name" },
        { "pads.json", "\"Betop\": []", "\"Betop\": [3]", "pads.json: $.padNames.Betop[0]: 3 is not a text" },
        { "axes.json", "\"cross\": 0.5", "\"cross\": 2", "axes.json: $.deadZones.cross: 2 is outside 0 to 0.95" },
    };

    [Theory]
    [MemberData(nameof(faults))]
    public void A_fault_is_reported_with_file_and_path_and_only_its_map_falls_back(string file, string find, string replace, string message)
    {
        Edit(file, find, replace);
        using var log = new LogCapture();

        KeyMapsConfig maps = KeyMapsConfig.Load(content);

        string error = Assert.Single(maps.errors);
        // Compares just the start of the report, as long as the expected text. The Min keeps a
        // shorter report from throwing in the slice, so it fails as a plain difference.
        Assert.Equal(Path.Combine(folder, message), error[..Math.Min(error.Length, Path.Combine(folder, message).Length)]);
        Assert.Contains(log.lines, l => l.StartsWith(error) && l.EndsWith("; the default is used."));
        // Maps away from the fault must still come from the files. Semicolon shows it best,
        // because the standard third custom map leaves a unbound.
        Assert.Equal(KeyCode.Keypad1, maps.keyboardKeys[1].keys.a);
        Assert.Equal(KeyCode.Semicolon, maps.customKeys[2].keys.a);
        Assert.Equal(KeyCode.Joystick3Button1, maps.joystickKeys[2][(int)JoystickType.GamePad].keys.a);
    }

    [Fact]
    public void A_map_at_fault_is_replaced_whole_by_the_standard_map_of_its_place()
    {
        // The search text runs from the kind into its first key, so it hits the GamePad map of pad
        // 1 and no other.
        Edit("pads.json", "\"kind\": \"GamePad\", \"keys\": {\"a\": \"Joystick1Button1\"", "\"kind\": \"GamePad\", \"keys\": {\"a\": \"Joystick1Button99\"");
        KeyMapsConfig maps = KeyMapsConfig.Load(content);
        KeyMapRecord gamePad = maps.joystickKeys[0][(int)JoystickType.GamePad];
        KeyMapAssert.Same(KeyMapDefaults.Pad(0, JoystickType.GamePad).keys, gamePad.keys);
        // The keys fall back, but the record still has its device names.
        Assert.Contains("USB GAMEPAD", gamePad.ids);
    }

    [Fact]
    public void A_list_with_a_map_too_few_keeps_the_default_for_the_missing_place()
    {
        string path = Path.Combine(folder, "keyboards.json");
        string text = File.ReadAllText(path);
        // The last match is the third custom map; cutting there and closing the list and the
        // object leaves valid JSON with two maps.
        int third = text.LastIndexOf(",\n    { \"keys\"", StringComparison.Ordinal);
        File.WriteAllText(path, text[..third] + "\n  ]\n}\n");

        KeyMapsConfig maps = KeyMapsConfig.Load(content);

        Assert.Equal(Path.Combine(folder, "keyboards.json") + ": $.customKeys: 2 maps where 3 belong", Assert.Single(maps.errors));
        // The standard map for this place is unbound, whereas the shipped file has Semicolon here.
        Assert.Equal(KeyCode.None, maps.customKeys[2].keys.a);
        Assert.Equal(KeyCode.Keypad1, maps.customKeys[1].keys.a);
    }

    /// <summary>
    /// An empty file, JSON that breaks off, and valid JSON whose root is a list instead of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("pads.json", "")]
    [InlineData("pads.json", "{ \"padNames\": ")]
    [InlineData("keyboards.json", "[]")]
    public void A_file_that_cannot_be_read_is_reported_once_and_its_maps_are_the_standard_ones(string file, string text)
    {
        File.WriteAllText(Path.Combine(folder, file), text);
        KeyMapsConfig maps = KeyMapsConfig.Load(content);
        // Just the path is fixed here; the wording after it is left open.
        Assert.StartsWith(Path.Combine(folder, file) + ": ", Assert.Single(maps.errors));
        Assert.Equal(KeyCode.J, maps.keyboardKeys[0].keys.a);
        Assert.Equal(KeyCode.Joystick2Button0, maps.joystickKeys[1][1].keys.a);
    }

    /// <summary>
    /// Two cases put a byte that is not valid UTF-8 between quotes and two use an escaped lone
    /// surrogate, in values as well as in field names. A broken name cannot be printed, so the path
    /// shows a fixed phrase in its place.
    /// </summary>
    public static TheoryData<string, string, byte[], string> badTexts() => new()
    {
        { "keyboards.json", "\"J\"", new byte[] { (byte)'"', 0xFF, (byte)'"' }, "$.keyboardKeys[0].keys.a: not UTF-8 text" },
        { "keyboards.json", "\"J\"", "\"\\ud800\""u8.ToArray(), "$.keyboardKeys[0].keys.a: not UTF-8 text" },
        { "pads.json", "\"kind\"", new byte[] { (byte)'"', 0xC3, (byte)'"' }, "$.joystick1Keys[0].<a name that is not text>: not UTF-8 text" },
        { "axes.json", "\"cross\"", "\"\\udc00\""u8.ToArray(), "$.deadZones.<a name that is not text>: not UTF-8 text" },
    };

    [Theory]
    [MemberData(nameof(badTexts))]
    public void A_text_that_is_not_UTF_8_is_reported_with_where_it_stands_and_its_file_gives_the_standard_maps(
        string file, string find, byte[] replace, string where)
    {
        string at = Path.Combine(folder, file);
        // Works on bytes, because writing the file through a string would turn the broken byte
        // into something valid.
        byte[] bytes = File.ReadAllBytes(at);
        int i = bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(find));
        // The length of find in characters serves as its length in bytes, which holds while the
        // search texts are ASCII.
        File.WriteAllBytes(at, bytes[..i].Concat(replace).Concat(bytes[(i + find.Length)..]).ToArray());

        KeyMapsConfig maps = KeyMapsConfig.Load(content);

        string error = Assert.Single(maps.errors);
        Assert.StartsWith(at + ": ", error);
        Assert.EndsWith(where, error);
        Assert.Equal(KeyCode.J, maps.keyboardKeys[0].keys.a);
        Assert.Equal(KeyCode.Joystick2Button0, maps.joystickKeys[1][1].keys.a);
    }

    [Fact]
    public async Task A_FIFO_in_place_of_a_file_is_reported_without_waiting_for_a_writer()
    {
        string at = Path.Combine(folder, "pads.json");
        File.Delete(at);
        using (var p = System.Diagnostics.Process.Start("mkfifo", at)) p.WaitForExit();
        // Opening a FIFO for reading blocks until a writer comes, so the load runs on another
        // thread where the test can time it out.
        var load = Task.Run(() => KeyMapsConfig.Load(content));
        if (await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))) != load)
        {
            // Opening and closing the write end lets the blocked reader go on, so its thread is
            // not left hanging after the failure.
            using (new FileStream(at, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("the key maps waited for a writer on the FIFO");
        }
        Assert.Equal(at + ": is a FIFO, not a file", Assert.Single((await load).errors));
    }

    [Fact]
    public void A_missing_folder_gives_the_standard_maps_and_one_report_per_file()
    {
        KeyMapsConfig maps = KeyMapsConfig.Load(Path.Combine(content, "nowhere"));
        // One report each for the keyboards, pads and axes files.
        Assert.Equal(3, maps.errors.Count);
        Assert.Equal(KeyCode.Joystick4Button7, maps.joystickKeys[3][0].keys.start);
        Assert.Equal(("Joy_4_Cross_x", "Joy_4_y"), (maps.joystickKeys[3][0].keys.crossX, maps.joystickKeys[3][0].keys.axisY));
    }
}
