using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Where the joints of a figure are in one pose, in canvas pixels (y down, facing +x).
/// Angles are degrees in the frame of the parent bone: 0 hangs straight down, positive swings
/// toward the facing side; body and torso lean forward with positive angles.</summary>
internal sealed class Skeleton
{
    public Vector2 hip, nearHip, farHip, neck, headCenter, headUp, headForward, torsoUp, torsoForward;
    public Vector2 nearShoulder, nearElbow, nearWrist, farShoulder, farElbow, farWrist;
    public Vector2 nearKnee, nearAnkle, nearToe, farKnee, farAnkle, farToe;

    public void Place(Proportions p, Pose pose, Vector2 root)
    {
        hip = root + new Vector2(pose.shift, 0f);
        float lean = pose.body + pose.torso;
        torsoUp = Dir(180f - lean);
        torsoForward = Dir(90f - lean);
        Vector2 bodyForward = Dir(90f - pose.body);
        nearHip = hip + bodyForward * (0.15f * p.waistRadius);
        farHip = hip - bodyForward * (0.35f * p.waistRadius);
        neck = hip + torsoUp * p.torso;
        PlaceHead(p, pose, lean);
        PlaceArms(p, pose, lean);
        PlaceLegs(p, pose);
    }

    void PlaceHead(Proportions p, Pose pose, float lean)
    {
        headUp = Dir(180f - lean - pose.head);
        headForward = Dir(90f - lean - pose.head);
        headCenter = neck + torsoUp * p.neck + headUp * (0.85f * p.headRadius) + headForward * (0.15f * p.headRadius);
    }

    void PlaceArms(Proportions p, Pose pose, float lean)
    {
        Vector2 shoulder = hip + torsoUp * (p.torso - 0.6f * p.upperArmRadius);
        nearShoulder = shoulder + torsoForward * (0.1f * p.chestRadius);
        farShoulder = shoulder - torsoForward * (0.35f * p.chestRadius);
        float nearUpper = pose.nearUpperArm - lean, farUpper = pose.farUpperArm - lean;
        nearElbow = nearShoulder + Dir(nearUpper) * p.upperArm;
        nearWrist = nearElbow + Dir(nearUpper + pose.nearForearm) * p.forearm;
        farElbow = farShoulder + Dir(farUpper) * p.upperArm;
        farWrist = farElbow + Dir(farUpper + pose.farForearm) * p.forearm;
    }

    void PlaceLegs(Proportions p, Pose pose)
    {
        float nearThigh = pose.nearThigh - pose.body, farThigh = pose.farThigh - pose.body;
        nearKnee = nearHip + Dir(nearThigh) * p.thigh;
        nearAnkle = nearKnee + Dir(nearThigh + pose.nearShin) * p.shin;
        nearToe = nearAnkle + Dir(90f - pose.body + pose.nearFoot) * p.footLength;
        farKnee = farHip + Dir(farThigh) * p.thigh;
        farAnkle = farKnee + Dir(farThigh + pose.farShin) * p.shin;
        farToe = farAnkle + Dir(90f - pose.body + pose.farFoot) * p.footLength;
    }

    /// <summary>The unit vector of an angle: 0 down, 90 forward, 180 up (y down).</summary>
    public static Vector2 Dir(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }
}
