namespace JusticeRoad.Engine;

/// <summary>The named axes the game reads, positive = right / up. The any-pad axes follow any
/// connected pad; the numbered ones ("Joy_1_x") follow one pad. Names are built once, so a backend
/// setting every axis each frame builds no strings.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string JoyStickRightHorizontal = "JoyStickRightHorizontal";
    public const string JoyStickRightVertical = "JoyStickRightVertical";
    public const string JoyStickTrigger = "JoyStickTrigger";
    public const string JoyStickCrossHorizontal = "JoyStickCrossHorizontal";
    public const string JoyStickCrossVertical = "JoyStickCrossVertical";

    /// <summary>Pads with numbered axes, and extra axes ("a1".."a7") per pad.</summary>
    public const int padCount = 4;
    public const int extraCount = 7;

    static readonly string[] anyExtra = Build(k => "Joy_a" + k, extraCount);
    static readonly string[] x = Build(n => "Joy_" + n + "_x", padCount);
    static readonly string[] y = Build(n => "Joy_" + n + "_y", padCount);
    static readonly string[] rightX = Build(n => "Joy_" + n + "_r_x", padCount);
    static readonly string[] rightY = Build(n => "Joy_" + n + "_r_y", padCount);
    static readonly string[] trigger = Build(n => "Joy_" + n + "_Trigger", padCount);
    static readonly string[] crossX = Build(n => "Joy_" + n + "_Cross_x", padCount);
    static readonly string[] crossY = Build(n => "Joy_" + n + "_Cross_y", padCount);
    static readonly string[][] extra = BuildExtra();
    static readonly string[] allNames = BuildAll();

    /// <summary>"Joy_a{axis}", axis 1..7; "" out of range.</summary>
    public static string AnyExtra(int axis) => Pick(anyExtra, axis);

    /// <summary>Per-pad names, pad 1..4; "" out of range.</summary>
    public static string PadX(int pad) => Pick(x, pad);
    public static string PadY(int pad) => Pick(y, pad);
    public static string PadRightX(int pad) => Pick(rightX, pad);
    public static string PadRightY(int pad) => Pick(rightY, pad);
    public static string PadTrigger(int pad) => Pick(trigger, pad);
    public static string PadCrossX(int pad) => Pick(crossX, pad);
    public static string PadCrossY(int pad) => Pick(crossY, pad);

    /// <summary>"Joy_{pad}_a{axis}", pad 1..4, axis 1..7; "" out of range.</summary>
    public static string PadExtra(int pad, int axis) =>
        (uint)(pad - 1) < padCount ? Pick(extra[pad - 1], axis) : "";

    /// <summary>Every name above, any-pad ones first.</summary>
    public static IReadOnlyList<string> all => allNames;

    static string Pick(string[] names, int oneBased) =>
        (uint)(oneBased - 1) < (uint)names.Length ? names[oneBased - 1] : "";

    static string[] Build(Func<int, string> name, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = name(i + 1);
        return names;
    }

    static string[][] BuildExtra()
    {
        var table = new string[padCount][];
        for (int p = 0; p < padCount; p++)
        {
            int pad = p + 1;
            table[p] = Build(k => "Joy_" + pad + "_a" + k, extraCount);
        }
        return table;
    }

    static string[] BuildAll()
    {
        var names = new List<string>
        {
            Horizontal, Vertical, JoyStickRightHorizontal, JoyStickRightVertical, JoyStickTrigger, JoyStickCrossHorizontal, JoyStickCrossVertical,
        };
        names.AddRange(anyExtra);
        for (int p = 0; p < padCount; p++)
        {
            names.Add(x[p]); names.Add(y[p]); names.Add(rightX[p]); names.Add(rightY[p]);
            names.Add(trigger[p]); names.Add(crossX[p]); names.Add(crossY[p]);
            names.AddRange(extra[p]);
        }
        return names.ToArray();
    }
}
