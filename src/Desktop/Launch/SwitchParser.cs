/*
 * Turns the argument array into a LaunchOptions, or into one error message for the first problem
 * found. TryParse walks the arguments: SplitAssignment separates a --name=value form, Apply stores
 * the setting, and TakeValue fetches a value, moving the shared index i forward when it uses the
 * next argument. Check runs last, since its rules join several switches that may come in either
 * order, and it also looks at the disk. The options object is filled as parsing goes, so after a
 * failure it may hold part of the settings.
 */
using System.Globalization;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Reads the command-line switches. A bad switch or value is reported by name and the
/// program stops, so a typo never runs the game with a setting nobody asked for.</summary>
public static class SwitchParser
{
    /// <summary>
    /// Plain text, not tied to the parser: a new case in Apply or a changed limit must be repeated
    /// here by hand.
    /// </summary>
    public const string usage =
        "usage: JusticeRoad [--headless] [--frames N] [--screenshot FILE.png] [--shots N,N...] [--seed N]\n" +
        "                   [--scene NAME] [--fixed-frame] [--input FILE] [--bench] [--bench-crowd N]\n" +
        "                   [--players N] [--fighters NAME,...] [--edition NAME] [--help]\n" +
        "  --headless         no window and no sound; runs the loop on a fixed 1/60 s frame\n" +
        "  --frames N         stop after N rendered frames (N >= 1)\n" +
        "  --screenshot FILE  save the last frame's window image as PNG (needs a window)\n" +
        "  --shots N,N...     also save the window image at these frames, as FILE-N.png (needs --screenshot)\n" +
        "  --seed N           seed of the game's random source (a whole number)\n" +
        "  --scene NAME       start in the scene of that name instead of the first one\n" +
        "  --fixed-frame      advance the game by exactly 1/60 s per window frame\n" +
        "  --input FILE       replay key presses by frame from FILE (lines: FRAME KEY [N | down | up])\n" +
        "  --bench            with --headless: three players mash keys from the seed; prints speed and memory\n" +
        "  --bench-crowd N    with --headless: the benchmark with N fighters (players included) fighting in one step\n" +
        "  --players N        developer switch: skip the screens before play, N players (1 to 3) on the first stage\n" +
        "  --fighters A,B,..  developer switch: skip the screens before play, these characters, e.g. Brask,Tovin\n" +
        "  --edition NAME     the build's edition: Formal (the default), Debug (developer keys), Free or Factory (starts on empty saved data)\n" +
        "  --help             show this text";

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> names the
    /// offending switch.</summary>
    public static bool TryParse(string[] args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        // Holds names without their values, so --seed 1 --seed=2 counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            SplitAssignment(args[i], out string name, out string? inlineValue);
            if (!seen.Add(name))
                return Fail(out error, "switch " + name + " is given more than once");
            // i goes by reference because a switch may use up the following argument, which the
            // loop must then skip.
            if (!Apply(options, name, inlineValue, args, ref i, out error)) return false;
        }
        return Check(options, out error);
    }

    /// <summary>
    /// Only arguments starting with two dashes are split, at the first equals sign: --input=a=b
    /// gives --input and a=b. The value is null when there is no equals sign but empty for
    /// --input=, and TakeValue tells these apart.
    /// </summary>
    static void SplitAssignment(string arg, out string name, out string? value)
    {
        int eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
        name = eq < 0 ? arg : arg[..eq];
        value = eq < 0 ? null : arg[(eq + 1)..];
    }

    static bool Apply(LaunchOptions o, string name, string? inlineValue, string[] args, ref int i, out string error)
    {
        error = "";
        switch (name)
        {
            case "--headless":
            case "--help":
            case "-h":
            case "--fixed-frame":
            case "--bench":
                // Refuses even an empty value, so --headless= fails, as does --headless=false,
                // which would otherwise switch the mode on.
                if (inlineValue != null) return Fail(out error, "switch " + name + " takes no value");
                if (name == "--headless") o.headless = true;
                else if (name == "--fixed-frame") o.fixedFrame = true;
                else if (name == "--bench") o.bench = true;
                else o.showHelp = true;
                return true;
            case "--scene":
                if (!TakeValue(name, inlineValue, args, ref i, out string scene, out error)) return false;
                o.sceneName = scene;
                return true;
            case "--shots":
                if (!TakeValue(name, inlineValue, args, ref i, out string shots, out error)) return false;
                return ParseShots(o, shots, out error);
            case "--bench-crowd":
                if (!TakeValue(name, inlineValue, args, ref i, out string crowd, out error)) return false;
                // NumberStyles.None admits digits alone: a sign, a space or a number too large for
                // an int fails to parse. The result lands directly in the options field, which the
                // range test then reads.
                if (!int.TryParse(crowd, NumberStyles.None, CultureInfo.InvariantCulture, out o.benchCrowd) || o.benchCrowd < 1 || o.benchCrowd > 400)
                    return Fail(out error, "switch --bench-crowd needs a whole number from 1 to 400, not " + LogText.Quote(crowd));
                // The crowd switch turns the benchmark on by itself, so Check applies the
                // benchmark's rules to it too.
                o.bench = true;
                return true;
            case "--frames":
                if (!TakeValue(name, inlineValue, args, ref i, out string frames, out error)) return false;
                // 0 means no limit in LaunchOptions, so typing it is refused; leaving the switch
                // out is the way to get it.
                if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out o.frames) || o.frames < 1)
                    return Fail(out error, "switch --frames needs a whole number of at least 1, not " + LogText.Quote(frames));
                return true;
            case "--seed":
                if (!TakeValue(name, inlineValue, args, ref i, out string seed, out error)) return false;
                // A leading minus is allowed: --seed -5 gets this far because TakeValue turns away
                // just a double dash.
                if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
                    return Fail(out error, "switch --seed needs a whole number, not " + LogText.Quote(seed));
                o.seed = s;
                return true;
            case "--screenshot":
                if (!TakeValue(name, inlineValue, args, ref i, out string path, out error)) return false;
                o.screenshotPath = path;
                return true;
            case "--input":
                if (!TakeValue(name, inlineValue, args, ref i, out string input, out error)) return false;
                o.inputPath = input;
                return true;
            case "--players":
                if (!TakeValue(name, inlineValue, args, ref i, out string players, out error)) return false;
                if (!int.TryParse(players, NumberStyles.None, CultureInfo.InvariantCulture, out o.players) || o.players is < 1 or > 3)
                    return Fail(out error, "switch --players needs 1, 2 or 3, not " + LogText.Quote(players));
                return true;
            case "--edition":
                if (!TakeValue(name, inlineValue, args, ref i, out string edition, out error)) return false;
                // Enum.TryParse is case-sensitive here and also accepts numerals, so the int test
                // turns away text such as 1 even when that value is defined.
                if (!Enum.TryParse(edition, false, out Game.GameVersion v) || !Enum.IsDefined(v) || v == Game.GameVersion.None
                    || int.TryParse(edition, out _))
                    return Fail(out error, "switch --edition needs Formal, Debug, Free or Factory, not " + LogText.Quote(edition));
                o.edition = v;
                return true;
            case "--fighters":
                if (!TakeValue(name, inlineValue, args, ref i, out string fighters, out error)) return false;
                return ParseFighters(o, fighters, out error);
            default:
                // Stray words land here as well, such as the second one in --headless yes.
                return Fail(out error, "unknown switch " + LogText.Quote(name));
        }
    }

    /// <summary>
    /// The list 10,20 adds two frames in the order typed. An empty part, as in 10,,20, fails to
    /// parse and so fails the whole switch.
    /// </summary>
    static bool ParseShots(LaunchOptions o, string shots, out string error)
    {
        error = "";
        foreach (string part in shots.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
                return Fail(out error, "switch --shots needs frame numbers of at least 1 separated by commas, not " + LogText.Quote(shots));
            o.screenshotFrames.Add(frame);
        }
        return true;
    }

    /// <summary>
    /// The position in the list is the player slot: Brask,Tovin gives Brask to the first player and
    /// Tovin to the second. Check later tests that the characters have files.
    /// </summary>
    static bool ParseFighters(LaunchOptions o, string fighters, out string error)
    {
        error = "";
        string[] names = fighters.Split(',');
        if (names.Length > 3) return Fail(out error, "switch --fighters names at most 3 characters, not " + LogText.Quote(fighters));
        foreach (string n in names)
        {
            if (!Enum.TryParse(n, false, out Game.CharacterType type) || !Enum.IsDefined(type) || type == Game.CharacterType.None
                || int.TryParse(n, out _))
                return Fail(out error, "switch --fighters: no character named " + LogText.Quote(n));
            o.fighters.Add(type);
        }
        return true;
    }

    /// <summary>
    /// An inline value wins over the next argument. The next one is taken unless it starts with two
    /// dashes, so --scene --bench reports a missing value instead of swallowing the switch; a value
    /// that does start that way can be given as --scene=--name.
    /// </summary>
    static bool TakeValue(string name, string? inlineValue, string[] args, ref int i, out string value, out string error)
    {
        error = "";
        if (inlineValue != null)
        {
            value = inlineValue;
        }
        else if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
        }
        else
        {
            value = "";
            return Fail(out error, "switch " + name + " needs a value");
        }
        // Catches --scene= and an empty quoted argument.
        if (value.Length == 0) return Fail(out error, "switch " + name + " needs a value");
        return true;
    }

    static bool Check(LaunchOptions o, out string error)
    {
        error = "";
        if (o.screenshotFrames.Count > 0 && o.screenshotPath == null)
            return Fail(out error, "switch --shots needs --screenshot to name the files");
        // benchCrowd above 0 shows that the crowd switch was typed, so the message names that one,
        // even when both were given.
        if (o.bench && !o.headless) return Fail(out error, "switch " + (o.benchCrowd > 0 ? "--bench-crowd" : "--bench") + " needs --headless");
        if (o.bench && o.inputPath != null) return Fail(out error, "switch --bench mashes its own keys and cannot be used with --input");
        if (o.inputPath != null && !File.Exists(o.inputPath)) return Fail(out error, "switch --input: no file " + LogText.Quote(o.inputPath, 200));
        // The names have passed ParseFighters by now; this looks for a file such as Brask.json in
        // the fighter folder.
        foreach (Game.CharacterType fighter in o.fighters)
            if (!File.Exists(Path.Combine(Game.FighterLibrary.defaultFolder, fighter + ".json")))
                return Fail(out error, "switch --fighters: " + fighter + " has no fighter file in the content yet");
        // The rest concerns the screenshot alone, so a rule for another switch belongs above this
        // return.
        if (o.screenshotPath == null) return true;
        if (o.headless)
            return Fail(out error, "switch --screenshot needs a window and cannot be used with --headless");
        if (!o.screenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return Fail(out error, "switch --screenshot needs a file name ending in .png, not " + LogText.Quote(o.screenshotPath, 200));
        // The full path lets a bare shot.png be checked against the current folder. A missing
        // folder is reported here, not when the image is saved.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(o.screenshotPath));
        if (dir != null && !Directory.Exists(dir))
            return Fail(out error, "switch --screenshot: folder " + LogText.Quote(dir, 200) + " does not exist");
        return true;
    }

    static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
