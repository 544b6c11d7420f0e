using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A stage in play. So far only what the units read: its road, holes and scroll steps.</summary>
public sealed class Stage : Component
{
    public Road? road;
    public StageStep[] stageSteps = Array.Empty<StageStep>();
    public StageStep? bonusStep;
    public int currentStep = 1;
    public Hole[] holes = Array.Empty<Hole>();

    /// <summary>The current step; past the last one the bonus step, else the last step; none
    /// without steps.</summary>
    public StageStep? GetCurrentStep()
    {
        if (stageSteps.Length == 0) return null;
        if (currentStep >= 0 && currentStep < stageSteps.Length) return stageSteps[currentStep];
        return bonusStep ?? stageSteps[^1];
    }

    public bool HasHole() => holes.Length > 0;
}
