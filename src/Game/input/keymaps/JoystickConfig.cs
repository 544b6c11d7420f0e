using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The layout of the pad in one pad slot: its button codes and axis names. Each concrete
/// layout has one registered instance (<see cref="inst"/>, the last one made). Button numbers
/// follow the device layer's pad order: 0 A (bottom face), 1 B (right), 2 X (left), 3 Y (top),
/// 4 left bumper, 5 right bumper, 6 back, 7 start, 8 left stick, 9 right stick, 10 guide,
/// 11 left trigger, 12 right trigger.</summary>
public abstract class JoystickConfig<T> where T : JoystickConfig<T>, new()
{
    static T? registered;

    /// <summary>The registered layout; made on first use, so a slot layout always exists.</summary>
    public static T inst => registered ??= new T();

    public KeyCode a, b, x, y, lShoulder, rShoulder, lTrigger, rTrigger, lStick, rStick, start, back;
    public string lStickXAxis, lStickYAxis, rStickXAxis, rStickYAxis, triggerAxis, crossAxisX, crossAxisY;
    /// <summary>The seven extra axes, numbered 1 to 7.</summary>
    public readonly string[] axes = new string[InputAxes.extraCount];
    public float detectDelay = 0.05f;
    public float menuBtnSelectedScale = 1.1f;
    public float menuSensitivity = 1f;
    public float motionSensitivity = 0.9f;

    readonly List<KeyCode> heldButtons = new(KeyCodes.buttonsPerPad);

    /// <summary>Pad 1 to 4, or 0 for the codes and axes that follow any pad.</summary>
    protected JoystickConfig(int pad)
    {
        a = KeyCodes.PadButton(pad, 0);
        b = KeyCodes.PadButton(pad, 1);
        x = KeyCodes.PadButton(pad, 2);
        y = KeyCodes.PadButton(pad, 3);
        lShoulder = KeyCodes.PadButton(pad, 4);
        rShoulder = KeyCodes.PadButton(pad, 5);
        back = KeyCodes.PadButton(pad, 6);
        start = KeyCodes.PadButton(pad, 7);
        lStick = KeyCodes.PadButton(pad, 8);
        rStick = KeyCodes.PadButton(pad, 9);
        lTrigger = KeyCodes.PadButton(pad, 11);
        rTrigger = KeyCodes.PadButton(pad, 12);
        bool any = pad == 0;
        lStickXAxis = any ? InputAxes.Horizontal : InputAxes.PadX(pad);
        lStickYAxis = any ? InputAxes.Vertical : InputAxes.PadY(pad);
        rStickXAxis = any ? InputAxes.JoyStickRightHorizontal : InputAxes.PadRightX(pad);
        rStickYAxis = any ? InputAxes.JoyStickRightVertical : InputAxes.PadRightY(pad);
        triggerAxis = any ? InputAxes.JoyStickTrigger : InputAxes.PadTrigger(pad);
        crossAxisX = any ? InputAxes.JoyStickCrossHorizontal : InputAxes.PadCrossX(pad);
        crossAxisY = any ? InputAxes.JoyStickCrossVertical : InputAxes.PadCrossY(pad);
        for (int k = 1; k <= axes.Length; k++) axes[k - 1] = any ? InputAxes.AnyExtra(k) : InputAxes.PadExtra(pad, k);
        registered = (T)this;
    }

    /// <summary>The first extra axis pushed all the way (1 or more either way); "" for none.</summary>
    public string GetValAxis()
    {
        for (int i = 0; i < axes.Length; i++)
            if (MathF.Abs(InputAxisSettings.Read(axes[i])) >= 1f) return axes[i];
        return "";
    }

    /// <summary>Extra axis <paramref name="axis"/> (1 to 7); 0 for any other number.</summary>
    public float GetAxis(int axis) =>
        axis >= 1 && axis <= axes.Length ? InputAxisSettings.Read(axes[axis - 1]) : 0f;

    /// <summary>The held codes among <paramref name="count"/> consecutive codes from
    /// <paramref name="first"/>, in code order. The list is reused by the next call.</summary>
    public bool HasAnyJoystickButton(KeyCode first, out IReadOnlyList<KeyCode> keys, int count)
    {
        heldButtons.Clear();
        for (int i = 0; i < count; i++)
        {
            var code = (KeyCode)((int)first + i);
            if (Input.GetKey(code)) heldButtons.Add(code);
        }
        keys = heldButtons;
        return heldButtons.Count > 0;
    }
}
