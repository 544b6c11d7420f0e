namespace JusticeRoad.Engine;

/// <summary>Key names both ways. Names are the enum's own, exact and case-sensitive ("J",
/// "UpArrow", "Keypad1", "Joystick1Button0"); each is built once.</summary>
public static class KeyCodes
{
    /// <summary>Pads that have numbered button codes, and buttons per pad.</summary>
    public const int padCount = 8;
    public const int buttonsPerPad = 20;

    const int anyPadFirst = (int)KeyCode.JoystickButton0;
    const int padFirst = (int)KeyCode.Joystick1Button0;

    static readonly string?[] namesByValue;
    static readonly Dictionary<string, KeyCode> codesByName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, KeyCode> codesByNameAnyCase = new(StringComparer.OrdinalIgnoreCase);
    static readonly KeyCode[] allCodes = Enum.GetValues<KeyCode>();

    static KeyCodes()
    {
        int max = 0;
        foreach (KeyCode code in allCodes) max = Math.Max(max, (int)code);
        namesByValue = new string?[max + 1];
        foreach (KeyCode code in allCodes)
        {
            string name = Enum.GetName(code)!;
            namesByValue[(int)code] = name;
            codesByName[name] = code;
            codesByNameAnyCase.TryAdd(name, code);
        }
    }

    /// <summary>One more than the highest code: the size of a table indexed by code.</summary>
    public static int tableSize => namesByValue.Length;

    /// <summary>Every defined code, in ascending order.</summary>
    public static IReadOnlyList<KeyCode> all => allCodes;

    public static bool TryParse(string? name, out KeyCode code)
    {
        code = KeyCode.None;
        return name != null && codesByName.TryGetValue(name, out code);
    }

    /// <summary>As <see cref="TryParse"/>, with upper and lower case alike ("j" is J).</summary>
    public static bool TryParseIgnoringCase(string? name, out KeyCode code)
    {
        code = KeyCode.None;
        return name != null && codesByNameAnyCase.TryGetValue(name, out code);
    }

    /// <summary>The code's name; "" for a number that is no key.</summary>
    public static string Name(KeyCode code)
    {
        int i = (int)code;
        return (uint)i < (uint)namesByValue.Length ? namesByValue[i] ?? "" : "";
    }

    public static bool IsDefined(KeyCode code) => Name(code).Length > 0;

    /// <summary>Button <paramref name="button"/> (0-based) of pad <paramref name="pad"/> (1-based);
    /// pad 0 is the any-pad code. None when either is out of range.</summary>
    public static KeyCode PadButton(int pad, int button)
    {
        if ((uint)button >= buttonsPerPad || (uint)pad > padCount) return KeyCode.None;
        return (KeyCode)(pad == 0 ? anyPadFirst + button : padFirst + (pad - 1) * buttonsPerPad + button);
    }
}
