using System.Collections;

namespace JusticeRoad.Engine;

/// <summary>A routine body that is kept and run again, so a routine started often (a step's
/// waves, a brain's walk, a cut scene's wait) makes no iterator and no routine: a hand-written
/// state machine that a Begin of its own sets back to its start. It runs on one routine at a
/// time, kept with it; started again, it goes on that routine once the runner has let it go.</summary>
public abstract class RoutineBody : IEnumerator
{
    /// <summary>The routine it runs on, or ran on last.</summary>
    public Routine? routine { get; internal set; }

    /// <param name="owner">The component it runs for, when known: its routine is made now, with
    /// the body, rather than at its first start.</param>
    protected RoutineBody(Component? owner = null)
    {
        if (owner != null) routine = owner.MakeIdleRoutine();
    }

    /// <summary>What it waits on after its last step: null for one frame, a <see cref="RoutineWait"/>.</summary>
    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    void IEnumerator.Reset() { }

    /// <summary>Not running: it may be begun and started again.</summary>
    public bool isFree => routine is not { isRunning: true };

    public bool isRunning => routine is { isRunning: true };

    /// <summary>Makes its routine for <paramref name="owner"/> now, if it has none, so its first
    /// start makes nothing (for a copy that waits in a pool).</summary>
    public void MakeRoutine(Component owner) => routine ??= owner.MakeIdleRoutine();

    /// <summary>Forgets its routine (a copy's body must not share its source's).</summary>
    public void ForgetRoutine() => routine = null;
}
