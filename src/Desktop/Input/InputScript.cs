using System.Globalization;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>A replay of key presses by rendered frame, one change a line:
/// <c>FRAME KEY [N | down | up]</c>. N (default 1) holds the key for N frames from FRAME; down
/// presses it until an up. Keys take the device layer's names ("J", "RightArrow",
/// "Joystick1Button0"). Blank lines and lines starting with # are skipped.</summary>
public sealed class InputScript
{
    public readonly record struct Change(int frame, KeyCode key, bool down);

    /// <summary>An hour of play pressing a key every frame is a few megabytes.</summary>
    public const int maxBytes = 16 << 20;
    public const int maxLineLength = 200;

    public readonly List<Change> changes = new();

    /// <summary>Reads a script; on the first bad line <paramref name="error"/> names it and the
    /// answer is null.</summary>
    public static InputScript? Parse(string[] lines, string source, out string error)
    {
        var script = new InputScript();
        error = "";
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            string problem = "";
            if (line.Length > maxLineLength) problem = "the line is longer than " + maxLineLength + " characters";
            else if (script.ParseLine(line, out problem)) continue;
            error = source + " line " + (i + 1) + ": " + problem + " (" + LogText.Quote(line) + ")";
            return null;
        }
        script.changes.Sort((a, b) => a.frame.CompareTo(b.frame));
        return script;
    }

    /// <summary>Reads a regular file of at most <see cref="maxBytes"/>; bytes that are not UTF-8
    /// read as replacement characters, which no key name has. A leading byte-order mark, which
    /// some editors write, is skipped.</summary>
    public static InputScript? Load(string path, out string error)
    {
        switch (BoundedFile.TryRead(path, maxBytes, out byte[] bytes, out string problem))
        {
            case BoundedFile.Outcome.Read:
                int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
                return Parse(Encoding.UTF8.GetString(bytes, start, bytes.Length - start).Split('\n'), path, out error);
            case BoundedFile.Outcome.Missing:
                error = "no file " + LogText.Quote(path, 200);
                return null;
            default:
                error = LogText.Quote(path, 200) + " " + problem;
                return null;
        }
    }

    bool ParseLine(string line, out string problem)
    {
        problem = "";
        string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 2 or > 3) { problem = "needs FRAME KEY [N | down | up]"; return false; }
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
        { problem = "the frame must be a whole number of at least 1"; return false; }
        if (!KeyCodes.TryParse(parts[1], out KeyCode key) || key == KeyCode.None)
        { problem = "no key named " + LogText.Quote(parts[1]); return false; }
        string how = parts.Length == 3 ? parts[2] : "1";
        if (how == "down") changes.Add(new Change(frame, key, true));
        else if (how == "up") changes.Add(new Change(frame, key, false));
        else if (int.TryParse(how, NumberStyles.None, CultureInfo.InvariantCulture, out int held) && held >= 1)
        {
            if (held > int.MaxValue - frame) { problem = "the key would be let go past the last frame a script can name"; return false; }
            changes.Add(new Change(frame, key, true));
            changes.Add(new Change(frame + held, key, false));
        }
        else { problem = LogText.Quote(how) + " is neither a number of frames of at least 1, down nor up"; return false; }
        return true;
    }
}
