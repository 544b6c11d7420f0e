using System.Collections.ObjectModel;
using System.Numerics;
using System.Runtime.InteropServices;

namespace JusticeRoad.Engine;

/// <summary>The device state of one rendered frame, written by a backend and read by the game.
/// Edges are recorded as keys change, so a press and release inside one frame still reads as down
/// and up that frame (though not as held).</summary>
public sealed class InputState
{
    const int maxTypedPerFrame = 256;

    readonly bool[] held = new bool[KeyCodes.tableSize];
    readonly bool[] wentDown = new bool[KeyCodes.tableSize];
    readonly bool[] wentUp = new bool[KeyCodes.tableSize];
    int heldCount, downCount;
    bool anyEdge;

    readonly Dictionary<string, float> axes = new(128, StringComparer.Ordinal);
    readonly List<string> axisNames = new(128);
    readonly List<string> joystickNames = new(KeyCodes.padCount);
    readonly ReadOnlyCollection<string> joystickNamesView;

    char[] typed = new char[16];
    int typedLength;
    string? typedText = "";

    public InputState() => joystickNamesView = joystickNames.AsReadOnly();

    public Vector2 mousePosition { get; set; }

    /// <summary>Wanted by the game; the desktop applies it to the window.</summary>
    public bool cursorVisible { get; set; } = true;

    /// <summary>Starts a frame: this frame's edges become last frame's (cleared) and typed text empties.
    /// Held keys, axes and pads stay as the device left them.</summary>
    public void BeginFrame()
    {
        if (anyEdge)
        {
            Array.Clear(wentDown);
            Array.Clear(wentUp);
            anyEdge = false;
        }
        downCount = 0;
        typedLength = 0;
        typedText = "";
    }

    // ---------------------------------------------------------------- written by backends

    /// <summary>A key or mouse button; pad buttons go through <see cref="SetPadButton"/>.</summary>
    public void SetKey(KeyCode code, bool down)
    {
        int i = (int)code;
        if ((uint)i >= (uint)held.Length || code == KeyCode.None || held[i] == down) return;
        held[i] = down;
        anyEdge = true;
        if (down)
        {
            heldCount++;
            if (!wentDown[i]) { wentDown[i] = true; downCount++; }
        }
        else
        {
            heldCount--;
            wentUp[i] = true;
        }
    }

    /// <summary>Button of pad <paramref name="pad"/> (1-based): sets the pad's own code, and the
    /// any-pad code, which is held while that button is held on any pad.</summary>
    public void SetPadButton(int pad, int button, bool down)
    {
        KeyCode own = KeyCodes.PadButton(pad, button);
        if (own == KeyCode.None || pad == 0) return;
        SetKey(own, down);
        bool any = false;
        for (int p = 1; p <= KeyCodes.padCount && !any; p++) any = held[(int)KeyCodes.PadButton(p, button)];
        SetKey(KeyCodes.PadButton(0, button), any);
    }

    /// <summary>Named axis as the device gives it (positive = right / up). A name seen for the
    /// first time adds an entry, which later settings reuse.</summary>
    public void SetAxis(string name, float value)
    {
        if (name == null) return;
        ref float slot = ref CollectionsMarshal.GetValueRefOrAddDefault(axes, name, out bool known);
        if (!known) axisNames.Add(name);
        slot = float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Pad names in device order, "" for a vacant slot.</summary>
    public void SetJoystickNames(IReadOnlyList<string>? names)
    {
        if (ReferenceEquals(names, joystickNamesView) || ReferenceEquals(names, joystickNames)) return;
        joystickNames.Clear();
        if (names == null) return;
        for (int i = 0; i < names.Count; i++) joystickNames.Add(names[i] ?? "");
    }

    /// <summary>A typed character; '\b' for backspace and '\n' for return, as text fields expect.</summary>
    public void AddTypedText(char c)
    {
        if (typedLength == maxTypedPerFrame) return;
        if (typedLength == typed.Length) Array.Resize(ref typed, typed.Length * 2);
        typed[typedLength++] = c;
        typedText = null;
    }

    /// <summary>Lets go of every key and zeroes every axis, with up edges this frame (focus lost).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < held.Length; i++) if (held[i]) SetKey((KeyCode)i, false);
        for (int i = 0; i < axisNames.Count; i++) axes[axisNames[i]] = 0f;
    }

    // ---------------------------------------------------------------- read by the game

    public bool GetKey(KeyCode code) => Read(held, code);
    public bool GetKeyDown(KeyCode code) => Read(wentDown, code);
    public bool GetKeyUp(KeyCode code) => Read(wentUp, code);

    static bool Read(bool[] table, KeyCode code)
    {
        int i = (int)code;
        return (uint)i < (uint)table.Length && table[i];
    }

    public bool anyKey => heldCount > 0;
    public bool anyKeyDown => downCount > 0;

    /// <summary>Text typed this frame; built once per frame when first asked.</summary>
    public string inputString => typedText ??= new string(typed, 0, typedLength);

    /// <summary>0 for a name no device has set.</summary>
    public float GetAxis(string name) => name != null && axes.TryGetValue(name, out float v) ? v : 0f;

    public IReadOnlyList<string> GetJoystickNames() => joystickNamesView;
}
