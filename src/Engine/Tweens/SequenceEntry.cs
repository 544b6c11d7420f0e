namespace JusticeRoad.Engine;

/// <summary>One place on a sequence's timeline: a tween, or a callback (no tween, no length).
/// Offsets are kept for both clocks so a sequence can change clock after it was built.</summary>
internal struct SequenceEntry
{
    internal TweenCore? child;
    internal Action? callback;
    internal int startSteps, lengthSteps;
    internal double startSeconds, lengthSeconds;
    /// <summary>The callback ran, or the tween completed, in the current pass.</summary>
    internal bool done;

    internal readonly double Start(bool fixedStep) => fixedStep ? startSteps : startSeconds;
    internal readonly double Length(bool fixedStep) => fixedStep ? lengthSteps : lengthSeconds;
}
