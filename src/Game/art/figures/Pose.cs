namespace JusticeRoad.Game.Art;

/// <summary>A key pose with every joint filled in (see <see cref="PoseDescription"/> for the meaning
/// of the angles).</summary>
public sealed class Pose
{
    public float body, torso, head;
    public float nearUpperArm, nearForearm, farUpperArm, farForearm;
    public float nearThigh, nearShin, nearFoot, farThigh, farShin, farFoot;
    public float shift;
    public HandShape nearHand, farHand;

    public static readonly Pose neutral = new();

    /// <summary>This pose with what the description names changed.</summary>
    public Pose With(PoseDescription d) => new()
    {
        body = d.body ?? body, torso = d.torso ?? torso, head = d.head ?? head,
        nearUpperArm = d.nearUpperArm ?? nearUpperArm, nearForearm = d.nearForearm ?? nearForearm,
        farUpperArm = d.farUpperArm ?? farUpperArm, farForearm = d.farForearm ?? farForearm,
        nearThigh = d.nearThigh ?? nearThigh, nearShin = d.nearShin ?? nearShin, nearFoot = d.nearFoot ?? nearFoot,
        farThigh = d.farThigh ?? farThigh, farShin = d.farShin ?? farShin, farFoot = d.farFoot ?? farFoot,
        shift = d.shift ?? shift, nearHand = d.nearHand ?? nearHand, farHand = d.farHand ?? farHand,
    };
}
