namespace JusticeRoad.Engine;

/// <summary>A handle to a running tween. Tweens are pooled: once the tween is killed or has
/// completed, the handle goes inert (<see cref="IsActive"/> false, every call a no-op), even
/// after its pooled state is reused by another tween. The setters return the handle for
/// chaining and replace what was set before, also on a tween found by look-up.</summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    internal TweenCore? live => core != null && core.version == version ? core : null;

    /// <summary>True while the tween runs or is paused; false once it is killed or complete.</summary>
    public bool IsActive() => live != null;
    public bool IsPaused() => live is { } c && c.paused;

    public TweenId id => live?.id ?? TweenId.none;
    public object? target => live?.target;
    public int loops => live?.loops ?? 0;

    /// <summary>Seconds of all loops (infinite when looping for ever); on the fixed step, the whole
    /// steps it takes.</summary>
    public float duration => live?.durationSeconds ?? 0f;
    /// <summary>Seconds run, over all loops; time left is duration - elapsed.</summary>
    public float elapsed => live?.elapsedSeconds ?? 0f;

    public Tween SetId(TweenId tweenId)
    {
        if (live is { } c) c.store.SetId(c, tweenId);
        return this;
    }

    /// <summary>Makes the tween die with this object (a GameObject, or a Component and its object).</summary>
    public Tween SetTarget(object? tweenTarget)
    {
        if (live is { } c) c.target = tweenTarget;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (live is not { } c) return this;
        if (ease == Ease.Curve && c.curve == null)
        {
            Log.Warning("Ease.Curve needs a curve; SetEase(AnimationCurve) gives one. Linear used.");
            ease = Ease.Linear;
        }
        c.ease = ease;
        return this;
    }

    public Tween SetEase(AnimationCurve curve)
    {
        if (live is not { } c) return this;
        c.curve = curve;
        c.ease = curve == null ? Ease.Linear : Ease.Curve;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops in all; -1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (live is not { } c || RefusedInSequence(c, "loops")) return this;
        c.loops = count < 0 ? -1 : Math.Max(1, count);
        c.loopType = type;
        return this;
    }

    /// <summary>Fixed step (scaled, the default) or per frame, scaled or unscaled.</summary>
    public Tween SetUpdate(TweenUpdate update, bool unscaled = false)
    {
        if (live is not { } c || RefusedInSequence(c, "update mode")) return this;
        if (update == TweenUpdate.Fixed && unscaled)
        {
            Log.Warning("Fixed steps stop with the time scale; an unscaled tween must run per frame.");
            unscaled = false;
        }
        c.SetClock(update);
        c.unscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action? handler)
    {
        if (live is { } c) c.onComplete = handler;
        return this;
    }

    /// <summary>Runs after every advance of the tween, the completing one included.</summary>
    public Tween OnUpdate(Action? handler)
    {
        if (live is { } c) c.onUpdate = handler;
        return this;
    }

    /// <summary>Runs on every kill, the disposal after completion included.</summary>
    public Tween OnKill(Action? handler)
    {
        if (live is { } c) c.onKill = handler;
        return this;
    }

    /// <summary>Gives a running typing tween new texts and a new length; it starts over from the
    /// new start text (the widget's text of that moment when none is given) and keeps its callbacks.
    /// The way it had come toward its next character is kept, at the new pace (a linear one), so
    /// changes of speed every frame or two still type.</summary>
    public Tween ChangeText(string? startText, string endText, float seconds)
    {
        if (live is not { } c) return this;
        if (!c.value.isText)
        {
            Log.Warning("ChangeText is for typing tweens only.");
            return this;
        }
        float partial = c.started && c.position > 0 ? c.value.TypedPartial(c.EasedAt(c.position)) : 0f;
        c.SetLength(seconds);
        c.value.ChangeText(startText ?? (c.target as UiText)?.text ?? "", endText);
        int ahead = c.value.typedAhead;
        c.position = ahead > 0 ? partial * c.loopLength / ahead : 0;
        return this;
    }

    public Tween Pause()
    {
        if (live is { } c && !RefusedInSequence(c, "pause")) c.paused = true;
        return this;
    }

    public Tween Play()
    {
        if (live is { } c && !RefusedInSequence(c, "play")) c.paused = false;
        return this;
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end value and
    /// runs its completion. The kill callback runs either way.</summary>
    public void Kill(bool complete = false)
    {
        if (live is { } c) TweenPlayback.Kill(c, complete);
    }

    static bool RefusedInSequence(TweenCore c, string what)
    {
        if (c.state != TweenState.Nested) return false;
        Log.Warning("The " + what + " of a tween inside a sequence belongs to the sequence.");
        return true;
    }

    public bool Equals(Tween other) => core == other.core && version == other.version;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(core, version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
