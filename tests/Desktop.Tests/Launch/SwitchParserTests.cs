/*
 * Checks how command lines become LaunchOptions and how input scripts become a list of key
 * changes, without starting the program. Both parsers return a failure with a message instead of
 * throwing, so the tests for bad input look at the message: it must name the switch or line at
 * fault and show bad text with its control characters escaped. Scripts are tested from lines in
 * memory through InputScript.Parse and from bytes on disk through InputScript.Load, where decoding
 * and line ends also matter.
 */
namespace JusticeRoad.Desktop.Tests;

public class SwitchParserTests
{
    /// <summary>
    /// For command lines that must be accepted. A refusal fails the test with the parser's own
    /// message.
    /// </summary>
    static LaunchOptions Parse(params string[] args)
    {
        Assert.True(SwitchParser.TryParse(args, out var options, out string error), error);
        return options;
    }

    [Fact]
    public void No_switches_open_the_window_and_run_forever()
    {
        var o = Parse();
        Assert.False(o.headless);
        // 0 is the value when no limit was given. Typing --frames 0 is refused, as the list of bad
        // switches below shows.
        Assert.Equal(0, o.frames);
        Assert.Null(o.screenshotPath);
        Assert.Null(o.seed);
    }

    [Fact]
    public void All_switches_together()
    {
        // The temp folder is used because a screenshot path in a folder that doesn't exist is
        // refused.
        string file = Path.Combine(Path.GetTempPath(), "shot.png");
        var o = Parse("--frames", "120", "--screenshot", file, "--seed", "-7", "--scene", "Demo");
        Assert.Equal("Demo", o.sceneName);
        Assert.Equal(120, o.frames);
        Assert.Equal(file, o.screenshotPath);
        // A value may begin with a dash when it is a number, as -7 does here, whereas --seed
        // --headless is refused for lack of a value.
        Assert.Equal(-7, o.seed);
    }

    [Fact]
    public void Values_may_follow_an_equals_sign()
    {
        var o = Parse("--headless", "--frames=1000", "--seed=42");
        Assert.True(o.headless);
        Assert.Equal(1000, o.frames);
        Assert.Equal(42, o.seed);
    }

    /// <summary>
    /// Each row is a command line and the switch its message must name. The rows cover unknown
    /// switches, missing, unreadable and out-of-range values, a repeated switch, and switches that
    /// clash with or need another: --screenshot can't go with --headless, and --shots needs
    /// --screenshot.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("-x", "-x")]
    [InlineData("frames", "frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--frames 1.5", "--frames")]
    [InlineData("--frames 99999999999", "--frames")]
    [InlineData("--frames= ", "--frames")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed x1", "--seed")]
    [InlineData("--seed --headless", "--seed")]
    [InlineData("--headless=yes", "--headless")]
    [InlineData("--frames 5 --frames 6", "--frames")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--screenshot shot.bmp", "--screenshot")]
    [InlineData("--screenshot /no/such/folder/shot.png", "--screenshot")]
    [InlineData("--headless --screenshot shot.png", "--screenshot")]
    [InlineData("--shots 10,20", "--shots")]
    [InlineData("--shots 10,x --screenshot shot.png", "--shots")]
    [InlineData("--shots 0 --screenshot shot.png", "--shots")]
    [InlineData("--scene", "--scene")]
    [InlineData("--fixed-frame=1", "--fixed-frame")]
    [InlineData("--players 0", "--players")]
    [InlineData("--players 4", "--players")]
    [InlineData("--fighters Brask,Nobody", "--fighters")]
    [InlineData("--fighters Brask,Tovin,Gorvath,Brask", "--fighters")]
    [InlineData("--fighters 0", "--fighters")]
    [InlineData("--bench", "--bench")]
    [InlineData("--headless --bench --input /no/such/file", "--bench")]
    [InlineData("--input /no/such/file", "--input")]
    public void Bad_switches_are_refused_by_name(string line, string named)
    {
        string[] args = line.Split(' ');
        // Splitting at the space would add an empty second argument, which could be refused for
        // its own sake. This row is meant to test an empty value after the equals sign.
        if (line == "--frames= ") args = new[] { "--frames=" };
        Assert.False(SwitchParser.TryParse(args, out _, out string error));
        Assert.Contains(named, error);
    }

    [Theory]
    [InlineData("--frames", "1\u001b[2J", "'1\\u001b[2J'")]
    [InlineData("--fighters", "Brask,\u001b]0;x\u0007", "'\\u001b]0;x\\u0007'")]
    [InlineData("--input", "/no/such\nfile", "'/no/such\\nfile'")]
    [InlineData("--edition", "Fr\u0007ee", "'Fr\\u0007ee'")]
    [InlineData("--wipe\u001b[2J", null, "'--wipe\\u001b[2J'")]
    public void A_bad_switch_value_is_quoted_with_its_control_characters_escaped(string name, string? value, string shown)
    {
        // The arguments are built directly, not split from a line, so the value reaches the parser
        // unchanged. A null value means the switch name itself is the bad text.
        string[] args = value == null ? new[] { name } : new[] { name, value };
        Assert.False(SwitchParser.TryParse(args, out _, out string error));
        Assert.Contains(shown, error);
        Assert.DoesNotContain(error, c => char.IsControl(c));
    }

    [Fact]
    public void Help_is_a_switch_of_its_own()
    {
        Assert.True(Parse("--help").showHelp);
        Assert.True(Parse("-h").showHelp);
    }

    [Fact]
    public void A_scripted_run_names_its_scene_its_shots_and_a_fixed_frame()
    {
        string file = Path.Combine(Path.GetTempPath(), "tour.png");
        var o = Parse("--scene", "FighterTour", "--fixed-frame", "--screenshot", file, "--shots", "40,80,120");
        Assert.Equal("FighterTour", o.sceneName);
        Assert.True(o.fixedFrame);
        Assert.Equal(new[] { 40, 80, 120 }, o.screenshotFrames);
        // The frame number goes between the file's name and its extension, so tour.png at frame 80
        // becomes tour-80.png.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "tour-80.png"), WindowRunner.FramePath(file, 80));
    }

    [Fact]
    public void The_interim_switches_set_the_players_and_their_fighters()
    {
        // --headless is there because --bench is refused without it.
        Assert.True(SwitchParser.TryParse(new[] { "--headless", "--bench", "--players", "2", "--fighters", "Tovin,Gorvath" }, out LaunchOptions o, out string error), error);
        Assert.True(o.bench);
        Assert.Equal(2, o.players);
        Assert.Equal(new[] { Game.CharacterType.Tovin, Game.CharacterType.Gorvath }, o.fighters);
    }

    [Fact]
    public void An_input_script_holds_taps_and_presses_by_frame()
    {
        // Comment and blank lines give no changes. A number after the key is how long it is held,
        // so 10 D 30 releases at frame 40. With no number the tap lasts one frame, so 45 J
        // releases at 46. The words down and up each give a single change.
        InputScript? script = InputScript.Parse(new[] { "# walk in", "", "10 D 30", "45 J", "50 K down", "60 K up" }, "play.txt", out string error);
        Assert.NotNull(script);
        Assert.Equal("", error);
        var changes = script!.changes.ConvertAll(c => c.frame + " " + c.key + " " + (c.down ? "down" : "up"));
        Assert.Equal(new[] { "10 D down", "40 D up", "45 J down", "46 J up", "50 K down", "60 K up" }, changes);
    }

    /// <summary>
    /// Frames and lengths start at 1. In the last row both numbers fit an int, but the release
    /// frame would be 4,000,000,000, past int's limit of 2,147,483,647, so the sum has to be
    /// checked as well.
    /// </summary>
    [Theory]
    [InlineData("10", 2)]
    [InlineData("0 J", 2)]
    [InlineData("5 NoSuchKey", 2)]
    [InlineData("5 J sideways", 2)]
    [InlineData("5 J 0", 2)]
    [InlineData("x J", 2)]
    [InlineData("99999999999 J", 2)]
    [InlineData("2000000000 J 2000000000", 2)]
    public void A_bad_line_of_an_input_script_is_reported_with_its_number(string bad, int number)
    {
        // The bad line stands between two good ones: a single error rejects the whole script, and
        // the number counts from 1.
        Assert.Null(InputScript.Parse(new[] { "1 J", bad, "3 K" }, "play.txt", out string error));
        Assert.StartsWith("play.txt line " + number + ":", error);
    }

    /// <summary>
    /// The middle row also shows that a tab separates words as a space does. In the last row the
    /// characters are odd but not control characters, so they are quoted as they are.
    /// </summary>
    [Theory]
    [InlineData("5 \u001b[2J", "no key named '\\u001b[2J'")]
    [InlineData("5 J\tdown\u0007", "'down\\u0007' is neither")]
    [InlineData("5 \u00ff\ufffd", "no key named '\u00ff\ufffd'")]
    public void A_bad_line_is_quoted_with_its_control_characters_escaped(string bad, string shown)
    {
        Assert.Null(InputScript.Parse(new[] { bad }, "play.txt", out string error));
        Assert.Contains(shown, error);
        Assert.DoesNotContain(error, c => char.IsControl(c));
    }

    [Fact]
    public void An_over_long_line_is_refused_and_quoted_shortened()
    {
        // The line is about a million characters long, so the message must quote just its
        // beginning to stay under 200.
        string line = "5 " + new string('J', 1_000_000);
        Assert.Null(InputScript.Parse(new[] { "1 J", line }, "play.txt", out string error));
        Assert.StartsWith("play.txt line 2: the line is longer than " + InputScript.maxLineLength + " characters ('5 JJJ", error);
        Assert.True(error.Length < 200, error);
    }

    /// <summary>
    /// Each row is a name for the failure message, the raw bytes of one line and the text expected
    /// in the error. Bytes that are not valid UTF-8 are read as the replacement character U+FFFD,
    /// while a null byte is decoded normally and then escaped in the quote.
    /// </summary>
    public static TheoryData<string, byte[], string> ScriptBytes() => new()
    {
        { "a byte that is not UTF-8 in a key", new byte[] { (byte)'5', (byte)' ', (byte)'J', 0xFF }, "line 2: no key named 'J\ufffd'" },
        { "a lone lead byte", new byte[] { (byte)'5', (byte)' ', 0xC3 }, "line 2: no key named '\ufffd'" },
        { "a null byte", new byte[] { (byte)'5', (byte)' ', (byte)'J', 0, (byte)'K' }, "line 2: no key named 'J\\u0000K'" },
        { "an escape sequence", "5 \u001b[2J"u8.ToArray(), "line 2: no key named '\\u001b[2J'" },
    };

    [Theory]
    [MemberData(nameof(ScriptBytes))]
    public void A_script_file_with_bad_bytes_names_the_line_and_quotes_it_escaped(string kind, byte[] line, string shown)
    {
        string path = Path.Combine(Path.GetTempPath(), "jr-script-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(path, "1 J\n"u8.ToArray().Concat(line).Concat("\n9 K\n"u8.ToArray()).ToArray());
            Assert.Null(InputScript.Load(path, out string error));
            Assert.True(error.Contains(shown), kind + ": " + error);
            Assert.DoesNotContain(error, c => char.IsControl(c));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_script_file_saved_with_a_byte_order_mark_and_windows_line_ends_reads_as_written()
    {
        string path = Path.Combine(Path.GetTempPath(), "jr-script-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The mark would spoil the first frame number if it stayed in the text, and a carriage
            // return left on a line would spoil its last word.
            File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat("1 J\r\n5 K down\r\n"u8.ToArray()).ToArray());
            InputScript? script = InputScript.Load(path, out string error);
            Assert.True(script != null, error);
            // The tap at frame 1 is released at 2, while K has no release because the script never
            // lets it go.
            Assert.Equal(new[] { "1 J True", "2 J False", "5 K True" }, script!.changes.ConvertAll(c => c.frame + " " + c.key + " " + c.down));
        }
        finally { File.Delete(path); }
    }
}
