using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One key map bound to a device: the pad names it is meant for, the map, and the pad
/// slot it belongs to. Sampled once per rendered frame into a frame record.</summary>
public sealed class PlayerInputKeys : Component
{
    /// <summary>The pad names this map is meant for.</summary>
    public List<string> ids = new();
    public FcInputKeys keys = new();
    /// <summary>The 0-based pad slot of the map; -1 for a keyboard map.</summary>
    public int joystick = -1;
    /// <summary>Each axis's value when last read.</summary>
    public float lastAxisX, lastCrossX, lastAxisY, lastCrossY;
    /// <summary>The value, before this frame, of the axis that gave this frame's direction.</summary>
    public float lastXVal, lastYVal;

    readonly RawInputData record = new();

    /// <summary>This frame's record of the map. The same record is refilled by every call.</summary>
    public RawInputData Detect()
    {
        record.Clear(joystick);
        record.xAxis = ReadHorizontal();
        if (record.xAxis != null) AddDirection(record.xAxis, lastXVal, InputKey.Left, InputKey.Right);
        record.yAxis = ReadVertical();
        if (record.yAxis != null) AddDirection(record.yAxis, lastYVal, InputKey.Down, InputKey.Up);
        for (var key = InputKey.Up; key <= InputKey.Start; key++) SampleKey(key);
        return record;
    }

    // The d-pad axis, or the stick when the d-pad gives nothing this frame: the stick is not read
    // at all while the d-pad has a state, so its last value waits for the d-pad to let go.

    InputAxisData? ReadHorizontal()
    {
        float crossBefore = lastCrossX, stickBefore = lastAxisX;
        if (ReadAxis(keys.crossX, keys.isInvertCrossX, ref lastCrossX, record.xReading)) lastXVal = crossBefore;
        else if (ReadAxis(keys.axisX, keys.isInvertAxisX, ref lastAxisX, record.xReading)) lastXVal = stickBefore;
        else return null;
        return record.xReading;
    }

    InputAxisData? ReadVertical()
    {
        float crossBefore = lastCrossY, stickBefore = lastAxisY;
        if (ReadAxis(keys.crossY, keys.isInvertCrossY, ref lastCrossY, record.yReading)) lastYVal = crossBefore;
        else if (ReadAxis(keys.axisY, keys.isInvertAxisY, ref lastAxisY, record.yReading)) lastYVal = stickBefore;
        else return null;
        return record.yReading;
    }

    /// <summary>True, with the reading in <paramref name="slot"/>, when the axis has a state.</summary>
    bool ReadAxis(string axis, bool isInvert, ref float last, InputAxisData slot)
    {
        if (string.IsNullOrEmpty(axis)) return false;
        float v = OnAxis(axis, isInvert);
        KeyState state = last == 0f
            ? (v != 0f ? KeyState.OnPress : KeyState.None)
            : (v == 0f ? KeyState.OnRelease : KeyState.Stay);
        last = v;
        if (state == KeyState.None) return false;
        slot.joystick = joystick;
        slot.axis = axis;
        slot.val = v;
        slot.state = state;
        return true;
    }

    /// <summary>Negative values give <paramref name="negative"/>; a release goes the way the axis
    /// was pushed before.</summary>
    void AddDirection(InputAxisData reading, float before, InputKey negative, InputKey positive)
    {
        bool isPositive = reading.val != 0f ? reading.val > 0f : before > 0f;
        record.Add(isPositive ? positive : negative, KeyCode.None, reading.state);
    }

    void SampleKey(InputKey key)
    {
        KeyCode code = keys.GetKey(key);
        if (code == KeyCode.None) return;
        KeyState state = KeyState.None;
        if (OnHold(code)) state = KeyState.Stay;
        if (OnPress(code)) state = KeyState.OnPress;
        if (OnRelease(code)) state = KeyState.OnRelease;
        if (state == KeyState.None || record.Add(key, code, state)) return;
        Log.Error(record.Get(key) + " is already in this frame of " + name + "; " + KeyCodes.Name(code) + " " + state + " is dropped.");
    }

    // ---------------------------------------------------------------- the map

    public string GetKeys() => keys.ToSaveStringList();

    public string GetKeyList() => keys.ToStringList();

    /// <summary>Reads a key-map text into the map; an empty or bad text leaves the map as it was.</summary>
    public bool LoadKeys(string? text, string source = "Key-map text")
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("no keys to load");
            return false;
        }
        return keys.FillKeyWithString(text, source);
    }

    public void SetKey(InputKey key, KeyCode code) => keys.SetKey(key, code);

    public void SetAxis(InputKey key, string axis, float val, bool isCross, bool isAutoInvert) =>
        keys.SetAxisKey(key, axis, val, isCross, isAutoInvert);

    public void FillJoystickKeys()
    {
        if (joystick >= 0) keys.FillKeyWithJoystick(joystick);
    }

    public void FillJoystickAxises()
    {
        if (joystick >= 0) keys.FillAxisWithJoystick(joystick);
    }

    public void FillKeyboardKeys()
    {
        if (joystick >= 0) keys.FillKeyWithKeyboard(joystick);
    }

    public void PlusJoystick() => keys.PlusJoystick();

    // ---------------------------------------------------------------- the device

    public static bool OnPress(KeyCode code) => Input.GetKeyDown(code);
    public static bool OnHold(KeyCode code) => Input.GetKey(code);
    public static bool OnRelease(KeyCode code) => Input.GetKeyUp(code);

    /// <summary>0 for an empty name; negated when inverted.</summary>
    public static float OnAxis(string axis, bool isInvert)
    {
        if (string.IsNullOrEmpty(axis)) return 0f;
        float v = InputAxisSettings.Read(axis);
        return isInvert ? -v : v;
    }

    public static float OnAxis(InputAxisType axis, bool isInvert) =>
        OnAxis(axis == InputAxisType.Horizontal ? InputAxes.Horizontal : InputAxes.Vertical, isInvert);
}
