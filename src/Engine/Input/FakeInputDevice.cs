using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Scripted input for tests and replays. Each call takes effect at the next sample (the
/// next frame), in call order; <see cref="Tap"/> and <see cref="Hold"/> also schedule the release.
/// Calls return the device so a frame's script reads as one line.</summary>
public sealed class FakeInputDevice : IInputBackend
{
    enum Kind { Key, PadButton, Axis, Pads, Text, Mouse }

    readonly struct Change(long at, Kind kind, KeyCode key = KeyCode.None, int pad = 0, int button = 0,
        bool down = false, string? text = null, float value = 0f, string[]? pads = null, Vector2 point = default)
    {
        public readonly long at = at;
        public readonly Kind kind = kind;
        public readonly KeyCode key = key;
        public readonly int pad = pad, button = button;
        public readonly bool down = down;
        public readonly string? text = text;
        public readonly float value = value;
        public readonly string[]? pads = pads;
        public readonly Vector2 point = point;
    }

    readonly List<Change> changes = new(32);

    /// <summary>Samples taken so far.</summary>
    public long sampleCount { get; private set; }

    public FakeInputDevice Press(KeyCode key) => Add(new Change(sampleCount, Kind.Key, key, down: true));
    public FakeInputDevice Release(KeyCode key) => Add(new Change(sampleCount, Kind.Key, key, down: false));

    /// <summary>Down next frame, up the frame after.</summary>
    public FakeInputDevice Tap(KeyCode key) => Hold(key, 1);

    /// <summary>Down next frame and held for <paramref name="frames"/> frames (at least one).</summary>
    public FakeInputDevice Hold(KeyCode key, int frames)
    {
        Press(key);
        return Add(new Change(sampleCount + Math.Max(1, frames), Kind.Key, key, down: false));
    }

    /// <summary>Pad buttons, pad 1-based: they set the pad's code and the any-pad code.</summary>
    public FakeInputDevice PressPad(int pad, int button) => Add(new Change(sampleCount, Kind.PadButton, pad: pad, button: button, down: true));
    public FakeInputDevice ReleasePad(int pad, int button) => Add(new Change(sampleCount, Kind.PadButton, pad: pad, button: button, down: false));

    public FakeInputDevice TapPad(int pad, int button)
    {
        PressPad(pad, button);
        return Add(new Change(sampleCount + 1, Kind.PadButton, pad: pad, button: button, down: false));
    }

    /// <summary>The axis keeps this value until set again.</summary>
    public FakeInputDevice SetAxis(string name, float value) => Add(new Change(sampleCount, Kind.Axis, text: name, value: value));

    /// <summary>Connected pad names in device order ("" for a vacant slot).</summary>
    public FakeInputDevice SetPads(params string[] names) => Add(new Change(sampleCount, Kind.Pads, pads: (string[])names.Clone()));

    public FakeInputDevice Type(string text) => Add(new Change(sampleCount, Kind.Text, text: text));

    public FakeInputDevice MoveMouse(Vector2 position) => Add(new Change(sampleCount, Kind.Mouse, point: position));

    FakeInputDevice Add(in Change change)
    {
        changes.Add(change);
        return this;
    }

    public void Sample(InputState state)
    {
        int kept = 0;
        for (int i = 0; i < changes.Count; i++)
        {
            Change c = changes[i];
            if (c.at <= sampleCount) Apply(state, c);
            else changes[kept++] = c;
        }
        changes.RemoveRange(kept, changes.Count - kept);
        sampleCount++;
    }

    static void Apply(InputState state, in Change c)
    {
        switch (c.kind)
        {
            case Kind.Key: state.SetKey(c.key, c.down); break;
            case Kind.PadButton: state.SetPadButton(c.pad, c.button, c.down); break;
            case Kind.Axis: state.SetAxis(c.text!, c.value); break;
            case Kind.Pads: state.SetJoystickNames(c.pads); break;
            case Kind.Text: AddText(state, c.text); break;
            default: state.mousePosition = c.point; break;
        }
    }

    static void AddText(InputState state, string? text)
    {
        if (text == null) return;
        for (int i = 0; i < text.Length; i++) state.AddTypedText(text[i]);
    }
}
