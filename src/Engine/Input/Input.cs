using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>The game's view of device input: the current <see cref="InputState"/>, refreshed once
/// per rendered frame by <see cref="Sample"/> from <see cref="backend"/>.</summary>
public static class Input
{
    static InputState current = new();
    static readonly Action sampleAction = Sample;

    public static InputState state
    {
        get => current;
        set => current = value ?? new InputState();
    }

    /// <summary>The device; the desktop sets its own, tests a <see cref="FakeInputDevice"/>. Null
    /// samples nothing (keys stay as they were, edges clear).</summary>
    public static IInputBackend? backend { get; set; }

    public static void Sample()
    {
        current.BeginFrame();
        backend?.Sample(current);
    }

    /// <summary>Makes the scene sample input at the start of each of its frames.</summary>
    public static void AttachTo(Scene scene) => scene.onSampleInput = sampleAction;

    /// <summary>A fresh state and no backend (tests, and a clean start).</summary>
    public static void Reset()
    {
        current = new InputState();
        backend = null;
    }

    public static bool GetKey(KeyCode code) => current.GetKey(code);
    public static bool GetKeyDown(KeyCode code) => current.GetKeyDown(code);
    public static bool GetKeyUp(KeyCode code) => current.GetKeyUp(code);
    public static bool anyKey => current.anyKey;
    public static bool anyKeyDown => current.anyKeyDown;
    public static string inputString => current.inputString;
    public static float GetAxis(string name) => current.GetAxis(name);
    /// <summary>Same as <see cref="GetAxis"/>: axes are never smoothed.</summary>
    public static float GetAxisRaw(string name) => current.GetAxis(name);
    public static IReadOnlyList<string> GetJoystickNames() => current.GetJoystickNames();
    public static Vector2 mousePosition => current.mousePosition;

    public static bool cursorVisible
    {
        get => current.cursorVisible;
        set => current.cursorVisible = value;
    }
}
