/*
 * Plays entries laid end to end at whatever time the owning sequence asks for. The add methods
 * place an entry at the sequence's current length, then grow that length on both clocks. Evaluate
 * closes the old pass when the loop index changes, then walks the entries forward or backward,
 * moving tweens through Seek. Handlers run along the way may kill the sequence, so both walks
 * compare its version and stop once it has changed.
 */
using System.Runtime.InteropServices;

namespace JusticeRoad.Engine;

/// <summary>The tweens, intervals and callbacks of a sequence, one after another. Each pass of the
/// sequence (a loop, forward or back) moves its tweens to the sequence's time; a finished tween is
/// left alone until the next pass.</summary>
internal sealed class SequenceTimeline
{
    readonly List<SequenceEntry> entries = new(8);
    int pass = -1;
    bool passForward;

    internal int count => entries.Count;
    internal TweenCore? ChildAt(int index) => entries[index].child;

    internal void Clear()
    {
        entries.Clear();
        // Otherwise the next use of a pooled timeline would start by finishing a pass of the last
        // one.
        pass = -1;
    }

    internal void AddTween(TweenCore sequence, TweenCore child)
    {
        // An endless child (-1) takes the room of one loop. Steps round up per loop: two loops of
        // 0.33 s take 2 * 17 = 34 steps, though 0.66 s alone is 33.
        int loops = Math.Max(1, child.loops);
        Add(sequence, child, null, child.steps * loops, child.seconds * loops);
    }

    internal void AddCallback(TweenCore sequence, Action callback) => Add(sequence, null, callback, 0, 0);

    /// <summary>
    /// Adds no entry; the gap exists only because the next entry starts later.
    /// </summary>
    internal static void AddInterval(TweenCore sequence, double seconds)
    {
        sequence.steps += GameTime.StepsFor(seconds);
        sequence.seconds += seconds > 0 ? seconds : 0;
    }

    void Add(TweenCore sequence, TweenCore? child, Action? callback, int steps, double seconds)
    {
        // Starts are read before the length grows below, which keeps entries in time order; the
        // early breaks of both walks rely on that.
        entries.Add(new SequenceEntry
        {
            child = child, callback = callback,
            startSteps = sequence.steps, startSeconds = sequence.seconds,
            lengthSteps = steps, lengthSeconds = seconds,
        });
        sequence.steps += steps;
        sequence.seconds += seconds;
    }

    internal void SetClock(TweenUpdate mode)
    {
        for (int i = 0; i < entries.Count; i++) entries[i].child?.SetClock(mode);
    }

    /// <summary>Moves the sequence to <paramref name="run"/> into pass <paramref name="loop"/>.</summary>
    internal void Evaluate(TweenCore sequence, int loop, bool forward, double run)
    {
        if (loop != pass && !ChangePass(sequence, loop, forward)) return;
        if (forward) Forward(sequence, run); else Backward(sequence, run);
    }

    /// <summary>Finishes the pass that ended (a long frame may skip its end) and, on restart,
    /// rewinds the tweens to their starts. False when a callback killed the sequence.</summary>
    bool ChangePass(TweenCore sequence, int loop, bool forward)
    {
        if (pass >= 0)
        {
            double end = passForward ? sequence.loopLength : 0;
            if (!(passForward ? Forward(sequence, end) : Backward(sequence, end))) return false;
            if (sequence.loopType == LoopType.Restart)
            {
                if (!Backward(sequence, 0)) return false;
                // Rewinding to 0 does not re-arm callbacks at 0 or tweens without length, so every
                // flag is cleared here.
                for (int i = 0; i < entries.Count; i++) SetDone(i, false);
            }
        }
        pass = loop;
        passForward = forward;
        return true;
    }

    bool Forward(TweenCore sequence, double run)
    {
        int version = sequence.version;
        bool fixedStep = sequence.onFixedStep;
        for (int i = 0; i < entries.Count; i++)
        {
            SequenceEntry e = entries[i];
            double start = e.Start(fixedStep);
            if (start > run) break;
            if (e.done) continue;
            if (e.child == null)
            {
                // Marked before it runs, so a callback that re-enters the timeline is not run
                // twice.
                SetDone(i, true);
                TweenPlayback.Run(e.callback);
            }
            else if (!Play(e.child, i, run - start, e.Length(fixedStep))) continue;
            if (sequence.version != version) return false;
        }
        return true;
    }

    /// <summary>Moves one tween forward; false when it has not begun yet.</summary>
    bool Play(TweenCore child, int index, double local, double length)
    {
        // At run 10, a tween starting at 10 waits while the one ending there completes; a tween
        // without length plays at once.
        if (local <= 0 && length > 0) return false;
        if (local > length) local = length;
        int version = child.version;
        if (!child.started || local != child.position) Seek(child, local);
        if (child.version != version || local < length) return true;
        SetDone(index, true);
        TweenPlayback.Run(child.endAction);
        if (child.version == version) TweenPlayback.Run(child.onComplete);
        return true;
    }

    /// <summary>
    /// Goes last to first, so where tweens share a target the earliest one's value is written last.
    /// Callbacks are only re-armed, never run, and tweens that have not started stay so.
    /// </summary>
    bool Backward(TweenCore sequence, double run)
    {
        int version = sequence.version;
        bool fixedStep = sequence.onFixedStep;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            SequenceEntry e = entries[i];
            double start = e.Start(fixedStep), length = e.Length(fixedStep);
            if (start + length < run) break;
            double local = Math.Clamp(run - start, 0, length);
            if (e.child == null ? run < start : local < length) SetDone(i, false);
            if (e.child == null || !e.child.started || local == e.child.position) continue;
            Seek(e.child, local);
            if (sequence.version != version) return false;
        }
        return true;
    }

    static void Seek(TweenCore child, double local)
    {
        // Begun only when first moved, so its start value is captured after earlier entries have
        // played.
        if (!child.started) child.Begin();
        child.position = local;
        child.Evaluate(local);
        TweenPlayback.Run(child.onUpdate);
    }

    /// <summary>
    /// Entries are structs and the list's indexer returns a copy; the span writes to the stored
    /// one.
    /// </summary>
    void SetDone(int index, bool done) => CollectionsMarshal.AsSpan(entries)[index].done = done;
}
