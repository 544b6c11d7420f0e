using System.Collections;

namespace JusticeRoad.Engine;

/// <summary>A running iterator method owned by a component. Yield null for one frame, a
/// <see cref="RoutineWait"/>, or another iterator to run it to its end first.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    readonly Stack<IEnumerator> stack = new(2);
    internal RoutineWait? wait;
    internal long readyFrame;

    public bool isRunning { get; private set; } = true;

    /// <summary>In its runner's list; a stopped routine stays there until the next step clears it.</summary>
    internal bool listed;

    /// <summary>Ended or stopped and out of its runner's list: it may run another body for the
    /// same owner.</summary>
    public bool isReusable => !isRunning && !listed;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    /// <summary>A routine that runs nothing yet: a body started on it later makes no new one.</summary>
    internal Routine(Component owner)
    {
        this.owner = owner;
        isRunning = false;
    }

    internal void Restart(IEnumerator body)
    {
        stack.Clear();
        stack.Push(body);
        wait = null;
        readyFrame = 0;
        isRunning = true;
    }

    internal bool waitsForFixedStep => wait != null && wait.isFixed;

    internal void Stop() { isRunning = false; stack.Clear(); wait = null; }

    /// <summary>Runs the routine up to its next wait; false when it has ended.</summary>
    internal bool Step(GameTime time)
    {
        wait = null;
        while (isRunning && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error("Routine of " + owner + " failed: " + e);
                Stop();
                return false;
            }
            if (!isRunning) return false;
            if (!more) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: stack.Push(nested); continue;
                case RoutineWait w: wait = w; w.Begin(time); break;
            }
            readyFrame = time.frameCount + 1;
            return true;
        }
        isRunning = false;
        return false;
    }
}
