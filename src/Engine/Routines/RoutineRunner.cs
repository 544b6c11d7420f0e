/*
 * Keeps a scene's running routines and its delayed calls, and moves them on from two entry points.
 * FixedStep resumes routines waiting on a fixed step; FrameStep resumes the others whose wait is
 * over, then runs the delayed calls that are due. Stopping or cancelling only marks an entry, and
 * removal comes at the end of a step, so routines and actions may start or stop others while the
 * lists are being walked.
 */
using System.Collections;

namespace JusticeRoad.Engine;

/// <summary>Resumes routines and delayed calls of one scene.</summary>
public sealed class RoutineRunner
{
    readonly GameTime time;
    readonly List<Routine> routines = new(64);
    readonly List<DelayedInvoke> invokes = new(16);
    // Delayed calls done or cancelled wait here for the next Invoke, so steady play makes none.
    readonly Stack<DelayedInvoke> spareInvokes = new(16);

    internal RoutineRunner(GameTime time)
    {
        this.time = time;
        for (int i = 0; i < 16; i++) spareInvokes.Push(new DelayedInvoke());
    }

    /// <summary>
    /// Includes stopped routines until the next Compact.
    /// </summary>
    public int count => routines.Count;

    /// <summary>Starts <paramref name="body"/> on <paramref name="reuse"/> when that is a reusable
    /// routine of the same owner, else on a new one.</summary>
    internal Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        Routine routine;
        // A stopped routine still in the list is refused: restarted there, it would be added twice
        // and stepped twice.
        if (reuse != null && reuse.owner == owner && reuse.isReusable)
        {
            reuse.Restart(body);
            routine = reuse;
        }
        else routine = new Routine(owner, body);
        if (!owner.isActiveAndEnabled)
        {
            Log.Warning("Routine not started: " + owner + " is inactive.");
            routine.Stop();
            return routine;
        }
        // The body runs up to its first wait before Start returns; one that ends without waiting
        // is never listed.
        if (routine.Step(time))
        {
            routines.Add(routine);
            routine.listed = true;
        }
        return routine;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner) routines[i].Stop();
        for (int i = 0; i < invokes.Count; i++)
            if (invokes[i].owner == owner) invokes[i].cancelled = true;
    }

    internal void StopAllOf(GameObject go)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner.owner == go) routines[i].Stop();
        // Entries in the list still have their owner; it is cleared only after removal.
        for (int i = 0; i < invokes.Count; i++)
            if (invokes[i].owner.owner == go) invokes[i].cancelled = true;
    }

    internal void FixedStep()
    {
        int n = routines.Count; // routines started now wait for the next step
        for (int i = 0; i < n; i++)
        {
            Routine r = routines[i];
            if (r.isRunning && r.waitsForFixedStep) r.Step(time);
        }
        Compact();
    }

    internal void FrameStep()
    {
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            Routine r = routines[i];
            if (!r.isRunning || r.waitsForFixedStep) continue;
            // After a plain yield in frame 10, readyFrame is 11. Other waits ignore readyFrame and
            // are asked directly.
            if (r.wait == null ? time.frameCount >= r.readyFrame : r.wait.IsDone(time)) r.Step(time);
        }
        // Runs after the routines, so a call they make with zero delay happens in this same frame.
        RunInvokes();
        Compact();
    }

    void Compact()
    {
        // Goes backwards so that RemoveAt does not skip an entry. Clearing listed is what makes
        // the routine reusable.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i].isRunning) continue;
            routines[i].listed = false;
            routines.RemoveAt(i);
        }
    }

    // ---- delayed calls by name, in game seconds ----

    internal void Invoke(Component owner, string name, Action action, double seconds, double repeat)
    {
        DelayedInvoke d = spareInvokes.Count > 0 ? spareInvokes.Pop() : new DelayedInvoke();
        d.owner = owner;
        d.name = name;
        d.action = action;
        d.due = time.time + seconds;
        d.repeat = repeat;
        // Spares come back with this flag set, so it must be reset.
        d.cancelled = false;
        invokes.Add(d);
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        for (int i = 0; i < invokes.Count; i++)
            if (invokes[i].owner == owner && (name == null || invokes[i].name == name)) invokes[i].cancelled = true;
    }

    internal bool IsInvoking(Component owner, string name)
    {
        for (int i = 0; i < invokes.Count; i++)
        {
            var d = invokes[i];
            // A one-time call is marked before its action runs, so it no longer counts from inside
            // that action.
            if (!d.cancelled && d.owner == owner && d.name == name) return true;
        }
        return false;
    }

    void RunInvokes()
    {
        int n = invokes.Count;
        for (int i = 0; i < n; i++)
        {
            DelayedInvoke d = invokes[i];
            if (d.cancelled || time.time + 1e-9 < d.due) continue;
            // An owner inactive when the call falls due loses it for good, repeats included.
            if (!d.owner.isActiveAndEnabled) { d.cancelled = true; continue; }
            // Done before the action, so the action can cancel its own repeat. The next time
            // counts from the due time, not from now: due 1.0, repeat 0.5, run at 1.7 gives 1.5,
            // so it runs again next frame.
            if (d.repeat > 0) d.due += d.repeat; else d.cancelled = true;
            d.action();
        }
        for (int i = invokes.Count - 1; i >= 0; i--)
        {
            DelayedInvoke d = invokes[i];
            if (!d.cancelled) continue;
            invokes.RemoveAt(i);
            // Dropped so that a waiting spare does not keep the owner or the action's target
            // alive.
            d.owner = null!;
            d.action = null!;
            spareInvokes.Push(d);
        }
    }

    sealed class DelayedInvoke
    {
        public Component owner = null!;
        public string name = "";
        public Action action = null!;
        /// <summary>
        /// The game time to run at, and the seconds between runs; a repeat of 0 or less runs once.
        /// </summary>
        public double due, repeat;
        /// <summary>
        /// Also set when a one-time call has run: either way the entry is ready to be recycled.
        /// </summary>
        public bool cancelled;
    }
}
