namespace JusticeRoad.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes of the
/// curve arriving at it and leaving it.</summary>
public readonly struct Keyframe
{
    public readonly float time;
    public readonly float value;
    public readonly float inTangent;
    public readonly float outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
