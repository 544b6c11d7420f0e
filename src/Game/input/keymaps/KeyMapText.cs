using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The key-map text kept in the saved settings: 18 lines joined by line feeds (none after
/// the last): up, down, left, right ("AxisY" / "AxisX" for a direction from an axis), b, a,
/// turbo B, turbo A, start, select by key-code name, the d-pad X and Y and stick X and Y axis
/// names, and the stick X, stick Y, d-pad X and d-pad Y invert flags ("True" / "False"). A text of
/// 14 lines (no flags) is read too and leaves the flags as they were.</summary>
public static class KeyMapText
{
    public const int lineCount = 18;
    public const int linesWithoutFlags = 14;
    const string axisX = "AxisX", axisY = "AxisY";

    public static string Write(FcInputKeys keys)
    {
        var text = new StringBuilder(160);
        AppendKeys(text, keys);
        Line(text, keys.crossX).Append('\n');
        Line(text, keys.crossY).Append('\n');
        Line(text, keys.axisX).Append('\n');
        Line(text, keys.axisY).Append('\n');
        AppendFlags(text, keys);
        return text.ToString();
    }

    /// <summary>The ten keys as in the saved text, then the four flags; never read back.</summary>
    public static string WriteDisplay(FcInputKeys keys)
    {
        var text = new StringBuilder(120);
        AppendKeys(text, keys);
        AppendFlags(text, keys);
        return text.ToString();
    }

    static void AppendKeys(StringBuilder text, FcInputKeys k)
    {
        DirectionLine(text, k.up, axisY);
        DirectionLine(text, k.down, axisY);
        DirectionLine(text, k.left, axisX);
        DirectionLine(text, k.right, axisX);
        KeyCode[] buttons = { k.b, k.a, k.turboB, k.turboA, k.start, k.select };
        foreach (KeyCode code in buttons) text.Append(KeyCodes.Name(code)).Append('\n');
    }

    static void DirectionLine(StringBuilder text, KeyCode code, string axis) =>
        text.Append(code == KeyCode.None ? axis : KeyCodes.Name(code)).Append('\n');

    static StringBuilder Line(StringBuilder text, string? value) => text.Append(value ?? "");

    static void AppendFlags(StringBuilder text, FcInputKeys k)
    {
        text.Append(Flag(k.isInvertAxisX)).Append('\n');
        text.Append(Flag(k.isInvertAxisY)).Append('\n');
        text.Append(Flag(k.isInvertCrossX)).Append('\n');
        text.Append(Flag(k.isInvertCrossY));
    }

    static string Flag(bool on) => on ? "True" : "False";

    /// <summary>Reads a text into <paramref name="into"/> only when all of it is good; otherwise
    /// the map is untouched and <paramref name="problem"/> says what is wrong.</summary>
    public static bool TryRead(string text, FcInputKeys into, out string problem)
    {
        string[] lines = Lines(text);
        var read = into.Clone();
        problem = CheckCount(lines.Length)
            ?? ReadDirections(lines, read)
            ?? ReadButtons(lines, read)
            ?? ReadAxesAndFlags(lines, read)
            ?? "";
        if (problem.Length > 0) return false;
        into.CopyFrom(read);
        return true;
    }

    public static bool IsValid(string text) => TryRead(text, new FcInputKeys(), out _);

    /// <summary>The lines, without carriage returns, and without the empty lines that line feeds
    /// after the last line leave.</summary>
    static string[] Lines(string text)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = lines[i].TrimEnd('\r');
        int count = lines.Length;
        while (count > lineCount && lines[count - 1].Length == 0) count--;
        if (count > linesWithoutFlags && count < lineCount && AllEmpty(lines, linesWithoutFlags, count)) count = linesWithoutFlags;
        return count == lines.Length ? lines : lines[..count];
    }

    static bool AllEmpty(string[] lines, int from, int to)
    {
        for (int i = from; i < to; i++) if (lines[i].Length > 0) return false;
        return true;
    }

    static string? CheckCount(int count) =>
        count == lineCount || count == linesWithoutFlags ? null : "it has " + count + " lines, not " + lineCount;

    static string? ReadDirections(string[] lines, FcInputKeys k) =>
        DirectionLine(lines, 0, axisY, ref k.up)
        ?? DirectionLine(lines, 1, axisY, ref k.down)
        ?? DirectionLine(lines, 2, axisX, ref k.left)
        ?? DirectionLine(lines, 3, axisX, ref k.right);

    static string? DirectionLine(string[] lines, int index, string axis, ref KeyCode code)
    {
        string line = lines[index];
        if (line.Length == 0 || line == axis)
        {
            code = KeyCode.None;
            return null;
        }
        return Key(lines, index, ref code);
    }

    static string? ReadButtons(string[] lines, FcInputKeys k) =>
        Key(lines, 4, ref k.b)
        ?? Key(lines, 5, ref k.a)
        ?? Key(lines, 6, ref k.turboB)
        ?? Key(lines, 7, ref k.turboA)
        ?? Key(lines, 8, ref k.start)
        ?? Key(lines, 9, ref k.select);

    static string? Key(string[] lines, int index, ref KeyCode code)
    {
        if (!KeyCodes.TryParse(lines[index], out KeyCode parsed)) return LineProblem(index, lines[index], "is not a key name");
        code = parsed;
        return null;
    }

    static string? ReadAxesAndFlags(string[] lines, FcInputKeys k)
    {
        (k.crossX, k.crossY, k.axisX, k.axisY) = (lines[10], lines[11], lines[12], lines[13]);
        if (lines.Length == linesWithoutFlags) return null;
        return Flag(lines, 14, ref k.isInvertAxisX)
            ?? Flag(lines, 15, ref k.isInvertAxisY)
            ?? Flag(lines, 16, ref k.isInvertCrossX)
            ?? Flag(lines, 17, ref k.isInvertCrossY);
    }

    static string? Flag(string[] lines, int index, ref bool flag)
    {
        if (!bool.TryParse(lines[index], out bool parsed)) return LineProblem(index, lines[index], "is not True or False");
        flag = parsed;
        return null;
    }

    static string LineProblem(int index, string line, string what) => "line " + (index + 1) + " \"" + line + "\" " + what;
}
