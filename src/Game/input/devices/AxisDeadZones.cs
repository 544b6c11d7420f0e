namespace JusticeRoad.Game;

/// <summary>Designer data: the dead zone of each group of named axes, as a fraction of a full
/// push. Readings inside it count as 0, so a stick resting slightly off centre presses nothing.</summary>
public sealed class AxisDeadZones
{
    /// <summary>"Horizontal", "Vertical" and each pad's "Joy_n_x", "Joy_n_y".</summary>
    public float leftStick = 0.25f;
    /// <summary>"JoyStickRightHorizontal", "JoyStickRightVertical", "Joy_n_r_x", "Joy_n_r_y".</summary>
    public float rightStick = 0.25f;
    /// <summary>"JoyStickTrigger", "Joy_n_Trigger".</summary>
    public float trigger = 0.1f;
    /// <summary>The d-pad axes "JoyStickCross...", "Joy_n_Cross_x", "Joy_n_Cross_y".</summary>
    public float cross = 0.5f;
    /// <summary>The extra axes "Joy_ak", "Joy_n_ak".</summary>
    public float extra = 0.25f;
}
