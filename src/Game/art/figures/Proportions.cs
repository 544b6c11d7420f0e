/*
 * Turns a figure's height, build and head size into pixel sizes for its skeleton. Bone lengths are
 * shares of the height left after the head, so a bigger head shortens the limbs; build changes
 * thickness only.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Bone lengths and thicknesses in pixels, worked out from a figure's height, build and
/// head size so that a straight figure stands about its height.</summary>
public sealed class Proportions
{
    public readonly float headRadius, neck, torso, chestRadius, waistRadius;
    public readonly float upperArm, forearm, upperArmRadius, forearmRadius, fistRadius;
    public readonly float thigh, shin, thighRadius, kneeRadius, ankleRadius, footLength, footRadius;

    public Proportions(FigureDescription d)
    {
        float h = Math.Clamp(d.height, FigureDescription.minimumHeight, FigureDescription.maximumHeight);
        float b = Math.Clamp(d.build, 0.6f, 1.8f), k = Math.Clamp(d.headSize, 0.7f, 1.4f);
        headRadius = 0.105f * h * k;
        // At h = 100 and k = 1 the head takes 21 and rest is 79; neck, torso, thigh and shin use
        // 0.925 of that, about 73.
        float rest = h - 2f * headRadius;
        neck = 0.04f * rest;
        torso = 0.36f * rest;
        thigh = 0.27f * rest;
        shin = 0.255f * rest;
        footRadius = Math.Max(1.8f, 0.038f * h);
        chestRadius = 0.095f * h * b;
        waistRadius = 0.074f * h * b;
        upperArm = 0.2f * rest;
        forearm = 0.19f * rest;
        upperArmRadius = Math.Max(1.8f, 0.044f * h * b);
        forearmRadius = Math.Max(1.6f, 0.039f * h * b);
        // Fists follow build only in part: b = 1.8 makes them 1.32 times as thick.
        fistRadius = Math.Max(2f, 0.046f * h * (0.6f + 0.4f * b));
        thighRadius = Math.Max(2f, 0.058f * h * b);
        kneeRadius = Math.Max(1.8f, 0.046f * h * b);
        ankleRadius = Math.Max(1.5f, 0.036f * h * b);
        footLength = 0.085f * h;
    }
}
