namespace JusticeRoad.Engine;

/// <summary>A call a clip makes when its time passes <see cref="time"/> (seconds from the clip's start).</summary>
public readonly struct AnimationEvent
{
    public readonly float time;
    public readonly string function;
    public readonly int intParam;
    public readonly float floatParam;
    public readonly string? stringParam;

    public AnimationEvent(float time, string function, int intParam = 0, float floatParam = 0f, string? stringParam = null)
    {
        this.time = time;
        this.function = function;
        this.intParam = intParam;
        this.floatParam = floatParam;
        this.stringParam = stringParam;
    }

    public override string ToString() => function + " at " + time;
}
