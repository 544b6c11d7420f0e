namespace JusticeRoad.Engine;

/// <summary>The clocks of one scene. The fixed step never changes; everything timed in the game
/// counts whole fixed steps.</summary>
public sealed class GameTime
{
    public const float fixedDeltaTime = 0.02f;
    public const double fixedStepSeconds = 0.02;
    /// <summary>Longest frame the loop catches up on, so a stall does not run a burst of steps.</summary>
    public const float maximumDeltaTime = 0.25f;

    float scale = 1f;
    double fixedOwed;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled length of the current frame (the fixed step while inside one).</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta * scale;
    public float unscaledDeltaTime => frameDelta;
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public int frameCount { get; private set; }
    /// <summary>Number of fixed steps run so far; the step count of an event.</summary>
    public long fixedStepIndex { get; private set; }
    public double fixedTime => fixedStepIndex * fixedStepSeconds;
    public bool inFixedStep { get; private set; }

    float frameDelta;

    /// <summary>Starts a rendered frame: returns how many fixed steps the scaled time owes.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        if (unscaledDelta > maximumDeltaTime) unscaledDelta = maximumDeltaTime;
        frameDelta = unscaledDelta;
        frameCount++;
        unscaledTime += unscaledDelta;
        double scaled = (double)unscaledDelta * scale;
        time += scaled;
        fixedOwed += scaled;
        // A hair of slack so that 1/60 s frames owe exactly 3 steps every 5 frames.
        int steps = (int)Math.Floor(fixedOwed / fixedStepSeconds + 1e-6);
        if (steps > 0) fixedOwed = Math.Max(0.0, fixedOwed - steps * fixedStepSeconds);
        return steps;
    }

    internal void BeginFixedStep() { inFixedStep = true; fixedStepIndex++; }
    internal void EndFixedStep() => inFixedStep = false;

    /// <summary>Whole fixed steps for a duration in seconds: a fractional count rounds up, so a
    /// 16.5-step wait ends on step 17; float noise below a thousandth of a step is ignored.</summary>
    public static int StepsFor(double seconds)
    {
        if (!(seconds > 0)) return 0;
        double steps = seconds / fixedStepSeconds;
        return (int)Math.Ceiling(steps - 1e-3);
    }
}
