namespace JusticeRoad.Engine;

/// <summary>The running tweens of a scene in creation order, the pool they come from, and how many
/// run under each id. Dead tweens leave the list (and go back to the pool) only between
/// iterations, so the list only grows while callbacks run and index loops stay safe.</summary>
internal sealed class TweenStore
{
    /// <summary>Tween states made with the scene: more than a busy fight has alive at once, so
    /// steady play never makes one (a cool-down wait, say, outlives the move that started it).</summary>
    internal const int prefilled = 256;

    readonly GameTime time;
    readonly Stack<TweenCore> pool = new(prefilled);
    // Cores that once ran a sequence keep their timeline; sequences take these first.
    readonly Stack<TweenCore> sequencePool = new(16);
    readonly Dictionary<TweenId, int> idCounts = new(64);
    internal readonly List<TweenCore> active = new(256);
    internal int running;
    internal TweenUpdate defaultUpdate = TweenUpdate.Fixed;
    bool dirty;

    internal TweenStore(GameTime time)
    {
        this.time = time;
        for (int i = 0; i < prefilled; i++) pool.Push(new TweenCore(this));
    }

    internal TweenCore Rent(double seconds, bool sequence = false)
    {
        TweenCore c = Take(sequence);
        c.state = TweenState.Active;
        c.SetLength(seconds);
        c.SetClock(defaultUpdate);
        c.bornStep = time.fixedStepIndex;
        c.bornFrame = time.frameCount;
        active.Add(c);
        running++;
        return c;
    }

    TweenCore Take(bool sequence)
    {
        Stack<TweenCore> first = sequence ? sequencePool : pool, second = sequence ? pool : sequencePool;
        TweenCore c = first.Count > 0 ? first.Pop() : second.Count > 0 ? second.Pop() : new TweenCore(this);
        if (sequence)
        {
            c.isSequence = true;
            c.timeline ??= new SequenceTimeline();
        }
        return c;
    }

    /// <summary>Takes a dying or nested tween out of the counts.</summary>
    internal void Forget(TweenCore c)
    {
        dirty = true;
        if (c.state != TweenState.Active) return;
        running--;
        Uncount(c.id);
    }

    internal bool HasId(TweenId id) => !id.isNone && idCounts.TryGetValue(id, out int n) && n > 0;

    internal void SetId(TweenCore c, TweenId id)
    {
        if (c.state == TweenState.Active)
        {
            Uncount(c.id);
            Count(id);
        }
        c.id = id;
    }

    void Count(TweenId id)
    {
        if (id.isNone) return;
        idCounts.TryGetValue(id, out int n);
        idCounts[id] = n + 1;
    }

    void Uncount(TweenId id)
    {
        if (id.isNone || !idCounts.TryGetValue(id, out int n)) return;
        if (n <= 1) idCounts.Remove(id); else idCounts[id] = n - 1;
    }

    /// <summary>Moves a fresh tween into a sequence that has not begun.</summary>
    internal void Nest(TweenCore sequence, TweenCore child)
    {
        if (!CanNest(sequence, child)) return;
        if (child.loops < 0)
        {
            Log.Warning("A tween looping for ever can't sit in a sequence; it plays once.");
            child.loops = 1;
        }
        Forget(child);
        child.state = TweenState.Nested;
        child.parent = sequence;
        child.SetClock(sequence.update);
        sequence.timeline!.AddTween(sequence, child);
    }

    static bool CanNest(TweenCore sequence, TweenCore child)
    {
        if (!CanExtend(sequence)) return false;
        if (child == sequence || child.store != sequence.store || child.state != TweenState.Active || child.started)
        {
            Log.Warning("Only a new tween that runs on its own can be added to a sequence.");
            return false;
        }
        return true;
    }

    internal static bool CanExtend(TweenCore sequence)
    {
        if (sequence.state == TweenState.Active && !sequence.started) return true;
        Log.Warning("A sequence can't change once it has begun or sits in another.");
        return false;
    }

    /// <summary>Drops dead and nested tweens from the list; dead ones go back to the pool.</summary>
    internal void Compact()
    {
        if (!dirty) return;
        dirty = false;
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore c = active[i];
            if (c.state == TweenState.Active) active[kept++] = c;
            else if (c.state == TweenState.Dead) Release(c);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    void Release(TweenCore c)
    {
        SequenceTimeline? timeline = c.timeline;
        for (int i = 0; timeline != null && i < timeline.count; i++)
        {
            TweenCore? child = timeline.ChildAt(i);
            if (child != null && child.parent == c && child.state == TweenState.Dead) Release(child);
        }
        c.Reset();
        c.state = TweenState.Free;
        (c.timeline != null ? sequencePool : pool).Push(c);
    }
}
