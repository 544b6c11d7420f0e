using System.Collections;

namespace JusticeRoad.Game;

/// <summary>The brain's idle decision loop as a routine body the brain keeps and starts again:
/// it marks the brain looping at its start and then waits a frame at a time for ever.</summary>
internal sealed class AiLoop : IEnumerator
{
    readonly AiController brain;
    bool begun;

    public AiLoop(AiController brain) => this.brain = brain;

    public object? Current => null;

    /// <summary>Ready to run from its start again.</summary>
    public AiLoop Begin()
    {
        begun = false;
        return this;
    }

    public bool MoveNext()
    {
        if (!begun)
        {
            begun = true;
            brain.isAiLooping = true;
        }
        return true;
    }

    public void Reset() => Begin();
}
