using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The game's reading of the named axes: the device value with its dead zone taken out.
/// Inside the dead zone the reading is 0; outside it runs from 0 at the edge to 1 at a full push,
/// so any reading other than 0 is a deliberate push.</summary>
public static class InputAxisSettings
{
    static readonly Dictionary<string, float> deadZones = new(StringComparer.Ordinal);

    static InputAxisSettings() => Apply(new AxisDeadZones());

    /// <summary>Takes the dead zones for every axis name the engine knows.</summary>
    public static void Apply(AxisDeadZones zones)
    {
        deadZones.Clear();
        Set(zones.leftStick, InputAxes.Horizontal, InputAxes.Vertical);
        Set(zones.rightStick, InputAxes.JoyStickRightHorizontal, InputAxes.JoyStickRightVertical);
        Set(zones.trigger, InputAxes.JoyStickTrigger);
        Set(zones.cross, InputAxes.JoyStickCrossHorizontal, InputAxes.JoyStickCrossVertical);
        for (int k = 1; k <= InputAxes.extraCount; k++) Set(zones.extra, InputAxes.AnyExtra(k));
        for (int pad = 1; pad <= InputAxes.padCount; pad++)
        {
            Set(zones.leftStick, InputAxes.PadX(pad), InputAxes.PadY(pad));
            Set(zones.rightStick, InputAxes.PadRightX(pad), InputAxes.PadRightY(pad));
            Set(zones.trigger, InputAxes.PadTrigger(pad));
            Set(zones.cross, InputAxes.PadCrossX(pad), InputAxes.PadCrossY(pad));
            for (int k = 1; k <= InputAxes.extraCount; k++) Set(zones.extra, InputAxes.PadExtra(pad, k));
        }
    }

    /// <summary>The dead zone of an axis; 0 for a name the engine does not know.</summary>
    public static float DeadZone(string name) => deadZones.TryGetValue(name, out float zone) ? zone : 0f;

    /// <summary>Whether the engine knows an axis of this name.</summary>
    public static bool IsKnown(string name) => deadZones.ContainsKey(name);

    /// <summary>The axis as the game reads it, -1 to 1; 0 for an empty name.</summary>
    public static float Read(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0f;
        return WithoutDeadZone(Input.GetAxis(name), DeadZone(name));
    }

    /// <summary>A raw value with a dead zone taken out.</summary>
    public static float WithoutDeadZone(float value, float deadZone)
    {
        float size = MathF.Abs(value);
        if (size <= deadZone) return 0f;
        if (deadZone <= 0f) return Math.Clamp(value, -1f, 1f);
        float scaled = MathF.Min(1f, (size - deadZone) / (1f - deadZone));
        return value < 0f ? -scaled : scaled;
    }

    static void Set(float zone, params ReadOnlySpan<string> names)
    {
        float clamped = Math.Clamp(zone, 0f, 0.95f);
        foreach (string name in names) deadZones[name] = clamped;
    }
}
