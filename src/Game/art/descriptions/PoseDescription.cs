namespace JusticeRoad.Game.Art;

/// <summary>A key pose as the designer writes it: joint angles in degrees (0 hangs straight down
/// from its parent, positive swings toward the facing side) and a forward body shift in pixels.
/// Unnamed joints come from the pose named by <see cref="from"/>, or stand neutral.</summary>
public sealed class PoseDescription
{
    public string? from = null;
    /// <summary>The whole figure about the hips: -90 lies on the back.</summary>
    public float? body = null;
    /// <summary>The upper body about the hips: positive leans forward.</summary>
    public float? torso = null;
    public float? head = null;
    public float? nearUpperArm = null, nearForearm = null, farUpperArm = null, farForearm = null;
    /// <summary>Knees bend with a negative shin; feet add to their flat angle.</summary>
    public float? nearThigh = null, nearShin = null, nearFoot = null;
    public float? farThigh = null, farShin = null, farFoot = null;
    public float? shift = null;
    public HandShape? nearHand = null, farHand = null;
}
