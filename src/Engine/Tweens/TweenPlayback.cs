namespace JusticeRoad.Engine;

/// <summary>Advancing, completing and killing a tween, and running its callbacks. Every callback
/// may kill or make tweens; each step checks the version afterwards, so nothing of a tween runs
/// after it died.</summary>
internal static class TweenPlayback
{
    /// <summary>Frame time sums float deltas; this much short of the end still counts as the end.</summary>
    const double frameSlack = 1e-6;

    internal static void Run(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error("A tween callback failed: " + e); }
    }

    /// <summary>Moves a tween on by one fixed step or by frame seconds; completes it at its end.</summary>
    internal static void Advance(TweenCore c, double delta)
    {
        int version = c.version;
        bool done;
        try
        {
            if (!c.started) c.Begin();
            c.position += delta;
            double total = c.total;
            done = c.position >= total - (c.onFixedStep ? 0 : frameSlack);
            if (done) c.position = total;
            c.Evaluate(c.position);
        }
        catch (Exception e)
        {
            Log.Error("Tween " + c.id + " failed and was killed: " + e);
            if (c.version == version) Retire(c);
            return;
        }
        if (c.version != version) return;
        Run(c.onUpdate);
        if (done && c.version == version) Finish(c, version);
    }

    /// <summary>Completion: a delayed call's own end action, then the completion handler, then the
    /// disposal with its kill callback.</summary>
    static void Finish(TweenCore c, int version)
    {
        c.completed = true;
        Run(c.endAction);
        if (c.version != version) return;
        Run(c.onComplete);
        if (c.version != version) return;
        Retire(c);
    }

    /// <summary>Kills a running tween, first jumping to its end when asked. False if it was not running.</summary>
    internal static bool Kill(TweenCore c, bool complete)
    {
        if (c.state == TweenState.Nested)
        {
            Log.Warning("A tween inside a sequence is killed with its sequence; kill the sequence.");
            return false;
        }
        if (c.state != TweenState.Active) return false;
        // Killed by its own end action: it is completing already, and its completion handler and
        // disposal follow as for any completion.
        if (c.completed) return true;
        int version = c.version;
        if (complete && !c.completed)
        {
            JumpToEnd(c);
            if (c.version == version) Finish(c, version);
            return true;
        }
        Retire(c);
        return true;
    }

    static void JumpToEnd(TweenCore c)
    {
        try
        {
            if (!c.started) c.Begin();
            c.position = c.EndPosition();
            c.Evaluate(c.position);
        }
        catch (Exception e)
        {
            Log.Error("Tween " + c.id + " failed while completing: " + e);
        }
    }

    /// <summary>Disposes a tween: its handles go inert, its callbacks are dropped, and its kill
    /// callback runs last (after those of the tweens in it, for a sequence).</summary>
    internal static void Retire(TweenCore c)
    {
        if (c.state != TweenState.Active && c.state != TweenState.Nested) return;
        c.store.Forget(c);
        c.state = TweenState.Dead;
        c.version++;
        Action? kill = c.onKill;
        c.ClearCallbacks();
        if (c.timeline != null) RetireChildren(c.timeline);
        Run(kill);
    }

    static void RetireChildren(SequenceTimeline timeline)
    {
        for (int i = 0; i < timeline.count; i++)
        {
            TweenCore? child = timeline.ChildAt(i);
            if (child != null) Retire(child);
        }
    }
}
