using System.Globalization;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One key map of the ten pad keys: a device key code per key, and the d-pad and stick
/// axes that may give the four directions instead (a direction bound to None comes from them).</summary>
public sealed class FcInputKeys
{
    public const int keyCount = 10;

    public KeyCode up, down, left, right, a, b, turboA, turboB, select, start;
    public bool isInvertCrossX, isInvertCrossY;
    public string crossX = "", crossY = "";
    public bool isInvertAxisX, isInvertAxisY;
    public string axisX = "", axisY = "";
    /// <summary>The ten codes in key order; empty until first asked for.</summary>
    public readonly List<KeyCode> allKeys = new(keyCount);

    /// <summary>The code of a key. The cache is refilled when it is empty or has no start key, so
    /// keys set one by one take effect once the map is reloaded from its own text.</summary>
    public KeyCode GetKey(InputKey key)
    {
        if (allKeys.Count < keyCount || allKeys[keyCount - 1] == KeyCode.None) RefreshKeys();
        return key > InputKey.None && key <= InputKey.Start ? allKeys[(int)key - 1] : KeyCode.None;
    }

    public List<KeyCode> GetAllKeys()
    {
        if (allKeys.Count < keyCount) RefreshKeys();
        return new List<KeyCode>(allKeys);
    }

    /// <summary>Rebuilds the cache from the ten fields.</summary>
    public void RefreshKeys()
    {
        allKeys.Clear();
        for (var key = InputKey.Up; key <= InputKey.Start; key++) allKeys.Add(Field(key));
    }

    KeyCode Field(InputKey key) => key switch
    {
        InputKey.Up => up, InputKey.Down => down, InputKey.Left => left, InputKey.Right => right,
        InputKey.A => a, InputKey.B => b, InputKey.Turbo_A => turboA, InputKey.Turbo_B => turboB,
        InputKey.Select => select, InputKey.Start => start,
        _ => KeyCode.None,
    };

    public void SetKey(InputKey key, KeyCode code)
    {
        Assign(key, code);
        Log.Info(this + " set key " + key + " => " + KeyCodes.Name(code));
    }

    /// <summary>Stores a key's code, without the log line or a cache refresh.</summary>
    internal void Assign(InputKey key, KeyCode code)
    {
        switch (key)
        {
            case InputKey.Up: up = code; break;
            case InputKey.Down: down = code; break;
            case InputKey.Left: left = code; break;
            case InputKey.Right: right = code; break;
            case InputKey.A: a = code; break;
            case InputKey.B: b = code; break;
            case InputKey.Turbo_A: turboA = code; break;
            case InputKey.Turbo_B: turboB = code; break;
            case InputKey.Select: select = code; break;
            case InputKey.Start: start = code; break;
        }
    }

    /// <summary>Binds a direction to an axis; <paramref name="val"/> is the value the player pushed
    /// while binding, and with <paramref name="isAutoInvert"/> that push reads as the direction.</summary>
    public void SetAxisKey(InputKey key, string axis, float val, bool isCross, bool isAutoInvert)
    {
        switch (key)
        {
            case InputKey.Up or InputKey.Down:
                if (isCross) crossY = axis; else axisY = axis;
                if (isAutoInvert) SetInvertY(isCross, key == InputKey.Up ? val < 0f : val > 0f);
                break;
            case InputKey.Left or InputKey.Right:
                if (isCross) crossX = axis; else axisX = axis;
                if (isAutoInvert) SetInvertX(isCross, key == InputKey.Right ? val < 0f : val > 0f);
                break;
        }
        Log.Info(this + " SetAxisKey " + key + " => " + axis + " " + val.ToString(CultureInfo.InvariantCulture));
    }

    void SetInvertX(bool isCross, bool on)
    {
        if (isCross) isInvertCrossX = on; else isInvertAxisX = on;
    }

    void SetInvertY(bool isCross, bool on)
    {
        if (isCross) isInvertCrossY = on; else isInvertAxisY = on;
    }

    /// <summary>The 18-line key-map text that the saved settings keep.</summary>
    public string ToSaveStringList() => KeyMapText.Write(this);

    /// <summary>Reads a key-map text. An empty text changes nothing; a text that is not a key map
    /// changes nothing either and logs why, naming <paramref name="source"/>.</summary>
    public bool FillKeyWithString(string? text, string source = "Key-map text")
    {
        if (string.IsNullOrEmpty(text)) return false;
        if (KeyMapText.TryRead(text, this, out string problem)) return true;
        Log.Warning(source + " is not a valid key map (" + problem + "); the map keeps its keys.");
        return false;
    }

    /// <summary>The 14-line text shown on the key panels: ten keys and four invert flags.</summary>
    public string ToStringList() => KeyMapText.WriteDisplay(this);

    // ---------------------------------------------------------------- designer commands

    /// <summary>Layout 0 is the first keyboard map, any other the second; both use no axes.</summary>
    public void FillKeyWithKeyboard(int layout)
    {
        if (layout == 0) SetKeys(KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.J, KeyCode.K, KeyCode.U, KeyCode.I, KeyCode.V, KeyCode.B);
        else SetKeys(KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Keypad1,
            KeyCode.Keypad2, KeyCode.Keypad4, KeyCode.Keypad5, KeyCode.KeypadPeriod, KeyCode.KeypadEnter);
        crossX = crossY = axisX = axisY = "";
        isInvertCrossX = isInvertCrossY = isInvertAxisX = isInvertAxisY = false;
        RefreshKeys();
    }

    void SetKeys(KeyCode u, KeyCode d, KeyCode l, KeyCode r, KeyCode ka, KeyCode kb, KeyCode ta, KeyCode tb, KeyCode sel, KeyCode st)
    {
        (up, down, left, right) = (u, d, l, r);
        (a, b, turboA, turboB, select, start) = (ka, kb, ta, tb, sel, st);
    }

    /// <summary>The buttons and axes of the layout of pad slot 0, 1 or 2; directions stay.</summary>
    public void FillKeyWithJoystick(int slot)
    {
        switch (slot)
        {
            case 0: FillButtons(Joystick1Config.inst); break;
            case 1: FillButtons(Joystick2Config.inst); break;
            case 2: FillButtons(Joystick3Config.inst); break;
            default: return;
        }
        FillAxisWithJoystick(slot);
    }

    void FillButtons<T>(JoystickConfig<T> pad) where T : JoystickConfig<T>, new()
    {
        (a, b, turboA, turboB, select, start) = (pad.a, pad.b, pad.x, pad.y, pad.back, pad.start);
        RefreshKeys();
    }

    /// <summary>The d-pad and left-stick axes of the layout of pad slot 0, 1 or 2.</summary>
    public void FillAxisWithJoystick(int slot)
    {
        switch (slot)
        {
            case 0: FillAxes(Joystick1Config.inst); break;
            case 1: FillAxes(Joystick2Config.inst); break;
            case 2: FillAxes(Joystick3Config.inst); break;
        }
    }

    void FillAxes<T>(JoystickConfig<T> pad) where T : JoystickConfig<T>, new()
    {
        (crossX, crossY, axisX, axisY) = (pad.crossAxisX, pad.crossAxisY, pad.lStickXAxis, pad.lStickYAxis);
    }

    /// <summary>Moves the six buttons (not the directions) to the next pad number.</summary>
    public void PlusJoystick()
    {
        (a, b, turboA, turboB) = (PlusKey(a), PlusKey(b), PlusKey(turboA), PlusKey(turboB));
        (select, start) = (PlusKey(select), PlusKey(start));
        RefreshKeys();
    }

    /// <summary>The same button of the next pad ("Joystick3Button2" to "Joystick4Button2", pad 8
    /// wraps to 1); a code that is no numbered pad button stays as it is.</summary>
    public static KeyCode PlusKey(KeyCode code)
    {
        string name = KeyCodes.Name(code);
        const int digitAt = 8;
        if (name.Length <= digitAt || !name.StartsWith("Joystick", StringComparison.Ordinal) || !char.IsAsciiDigit(name[digitAt])) return code;
        int pad = name[digitAt] - '0' + 1;
        if (pad == 9) pad = 1;
        string next = name[..digitAt] + (char)('0' + pad) + name[(digitAt + 1)..];
        return KeyCodes.TryParse(next, out KeyCode result) ? result : code;
    }

    // ---------------------------------------------------------------- copies

    public FcInputKeys Clone()
    {
        var copy = new FcInputKeys();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Takes every field of <paramref name="other"/> and rebuilds the cache.</summary>
    public void CopyFrom(FcInputKeys other)
    {
        (up, down, left, right) = (other.up, other.down, other.left, other.right);
        (a, b, turboA, turboB, select, start) = (other.a, other.b, other.turboA, other.turboB, other.select, other.start);
        (isInvertCrossX, isInvertCrossY, crossX, crossY) = (other.isInvertCrossX, other.isInvertCrossY, other.crossX, other.crossY);
        (isInvertAxisX, isInvertAxisY, axisX, axisY) = (other.isInvertAxisX, other.isInvertAxisY, other.axisX, other.axisY);
        RefreshKeys();
    }

    public override string ToString() => nameof(FcInputKeys);
}
