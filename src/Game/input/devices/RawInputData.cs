using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One frame of one key map: at most one entry per key, in the order they were added,
/// and the axis readings that gave this frame's directions. A key map fills the same record
/// every frame, so a record is valid until its map's next sample.</summary>
public sealed class RawInputData
{
    const int slots = (int)InputKey.Start + 1;

    public int joystick = -1;
    /// <summary>The horizontal and vertical readings that gave a direction this frame, or none.</summary>
    public InputAxisData? xAxis, yAxis;

    internal readonly InputAxisData xReading = new(), yReading = new();
    readonly InputKeyData[] entries = new InputKeyData[slots];
    readonly bool[] present = new bool[slots];
    readonly InputKey[] order = new InputKey[slots];
    int entryCount;

    public RawInputData()
    {
        for (int i = 0; i < slots; i++) entries[i] = new InputKeyData { type = (InputKey)i };
    }

    public int count => entryCount;

    /// <summary>The entries in the order they were added.</summary>
    public InputKeyData this[int index] => entries[(int)order[index]];

    public bool Has(InputKey key) => IsKey(key) && present[(int)key];

    public InputKeyData? Get(InputKey key) => Has(key) ? entries[(int)key] : null;

    /// <summary>The key's state this frame; None when it has no entry.</summary>
    public KeyState StateOf(InputKey key) => Has(key) ? entries[(int)key].state : KeyState.None;

    /// <summary>Empties the record for a new frame of the map on pad <paramref name="pad"/>.</summary>
    public void Clear(int pad = -1)
    {
        joystick = pad;
        xAxis = yAxis = null;
        Array.Clear(present);
        entryCount = 0;
    }

    /// <summary>Adds an entry; false, adding nothing, when the key already has one.</summary>
    public bool Add(InputKey type, KeyCode code, KeyState state)
    {
        if (!IsKey(type) || present[(int)type]) return false;
        InputKeyData entry = entries[(int)type];
        entry.joystick = joystick;
        entry.code = code;
        entry.state = state;
        present[(int)type] = true;
        order[entryCount++] = type;
        return true;
    }

    // Queries over a list of keys; each is true for an empty list. The one- and two-key forms
    // ask the same without a list.

    public bool Contains(ReadOnlySpan<InputKey> keys)
    {
        foreach (InputKey key in keys) if (!Has(key)) return false;
        return true;
    }

    public bool IsPress(ReadOnlySpan<InputKey> keys) => All(keys, KeyState.OnPress, KeyState.OnAct, KeyState.Contained);

    public bool IsHold(ReadOnlySpan<InputKey> keys) => All(keys, KeyState.Stay, KeyState.OnAct, KeyState.Contained);

    public bool IsRelease(ReadOnlySpan<InputKey> keys) => All(keys, KeyState.OnRelease, KeyState.Contained, KeyState.Contained);

    /// <summary>Every key pressed, or every key held: one pressed and one held is neither.</summary>
    public bool IsAct(ReadOnlySpan<InputKey> keys) => IsPress(keys) || IsHold(keys);

    public bool Contains(InputKey key) => Has(key);
    public bool Contains(InputKey k1, InputKey k2) => Has(k1) && Has(k2);
    public bool IsPress(InputKey key) => One(key, KeyState.OnPress, KeyState.OnAct, KeyState.Contained);
    public bool IsPress(InputKey k1, InputKey k2) => IsPress(k1) && IsPress(k2);
    public bool IsHold(InputKey key) => One(key, KeyState.Stay, KeyState.OnAct, KeyState.Contained);
    public bool IsHold(InputKey k1, InputKey k2) => IsHold(k1) && IsHold(k2);
    public bool IsRelease(InputKey key) => One(key, KeyState.OnRelease, KeyState.Contained, KeyState.Contained);
    public bool IsRelease(InputKey k1, InputKey k2) => IsRelease(k1) && IsRelease(k2);
    public bool IsAct(InputKey key) => IsPress(key) || IsHold(key);
    public bool IsAct(InputKey k1, InputKey k2) => IsPress(k1, k2) || IsHold(k1, k2);

    bool One(InputKey key, KeyState s1, KeyState s2, KeyState s3)
    {
        if (!Has(key)) return false;
        KeyState s = entries[(int)key].state;
        return s == s1 || s == s2 || s == s3;
    }

    bool All(ReadOnlySpan<InputKey> keys, KeyState s1, KeyState s2, KeyState s3)
    {
        foreach (InputKey key in keys) if (!One(key, s1, s2, s3)) return false;
        return true;
    }

    static bool IsKey(InputKey key) => key > InputKey.None && (int)key < slots;
}
