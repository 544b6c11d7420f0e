using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A routine body a brain keeps and runs again (a walk, a trace, a wait), so a
/// behaviour started every few frames makes no iterator; a body is free again once its routine
/// has left the runner.</summary>
internal abstract class AiBody : IEnumerator
{
    protected readonly AiController brain;
    public Routine? routine;

    protected AiBody(AiController brain) => this.brain = brain;

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    public void Reset() { }
}
