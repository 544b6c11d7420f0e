using JusticeRoad.Engine;

namespace JusticeRoad.Tests;

/// <summary>Drives a scene on the fixed 1/60 s frame of tests and replays.</summary>
public static class TestClock
{
    public const float frame = 1f / 60f;

    public static void Frames(this Scene scene, int count)
    {
        for (int i = 0; i < count; i++) scene.Frame(frame);
    }

    /// <summary>Runs frames until the scene has run <paramref name="steps"/> more fixed steps.</summary>
    public static void FixedSteps(this Scene scene, int steps)
    {
        long target = scene.time.fixedStepIndex + steps;
        int guard = 0;
        while (scene.time.fixedStepIndex < target && guard++ < steps * 10 + 10) scene.Frame(frame);
    }
}
