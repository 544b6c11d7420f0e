namespace JusticeRoad.Engine;

/// <summary>A handle to a sequence: tweens, intervals and callbacks played one after another.
/// Build it before it first advances; afterwards it is one tween for kill and look-up (its id,
/// loops, clock and pause are the sequence's, and the tweens in it die with it).</summary>
public readonly struct TweenSequence
{
    public readonly Tween tween;

    internal TweenSequence(Tween tween) => this.tween = tween;

    public static implicit operator Tween(TweenSequence sequence) => sequence.tween;

    public bool IsActive() => tween.IsActive();

    /// <summary>Adds a tween just made; it leaves the running list and plays in its turn.</summary>
    public TweenSequence Append(Tween next)
    {
        if (tween.live is { } s && next.live is { } c) s.store.Nest(s, c);
        else if (tween.live != null) Log.Warning("A dead tween can't be added to a sequence.");
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        if (tween.live is { } s && TweenStore.CanExtend(s)) SequenceTimeline.AddInterval(s, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback)
    {
        if (tween.live is { } s && callback != null && TweenStore.CanExtend(s)) s.timeline!.AddCallback(s, callback);
        return this;
    }

    public TweenSequence SetId(TweenId id) { tween.SetId(id); return this; }
    public TweenSequence SetTarget(object? target) { tween.SetTarget(target); return this; }
    public TweenSequence SetEase(Ease ease) { tween.SetEase(ease); return this; }
    public TweenSequence SetLoops(int count, LoopType type = LoopType.Restart) { tween.SetLoops(count, type); return this; }
    public TweenSequence SetUpdate(TweenUpdate update, bool unscaled = false) { tween.SetUpdate(update, unscaled); return this; }
    public TweenSequence OnComplete(Action? handler) { tween.OnComplete(handler); return this; }
    public TweenSequence OnUpdate(Action? handler) { tween.OnUpdate(handler); return this; }
    public TweenSequence OnKill(Action? handler) { tween.OnKill(handler); return this; }
    public void Kill(bool complete = false) => tween.Kill(complete);
}
