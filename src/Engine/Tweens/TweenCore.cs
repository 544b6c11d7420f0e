namespace JusticeRoad.Engine;

/// <summary>The pooled state behind a <see cref="Tween"/> handle, and its timing. Time is counted
/// in whole fixed steps for fixed-step tweens and in seconds for frame tweens; the position runs
/// over all loops.</summary>
internal sealed class TweenCore
{
    internal readonly TweenStore store;
    /// <summary>Bumped when the tween dies, so handles to the old use go inert.</summary>
    internal int version;
    internal TweenState state;

    internal TweenId id;
    internal object? target;
    internal TweenCore? parent;
    internal TweenUpdate update;
    internal bool unscaled, paused, started, completed;
    internal long bornStep;
    internal int bornFrame;

    internal int steps;
    internal double seconds;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal AnimationCurve? curve;
    internal double position;

    internal Action? onComplete, onUpdate, onKill, endAction;
    internal TweenValue value;
    internal bool isSequence;
    /// <summary>Kept across reuse so a pooled sequence keeps its entry list.</summary>
    internal SequenceTimeline? timeline;

    internal TweenCore(TweenStore store) => this.store = store;

    internal bool onFixedStep => update == TweenUpdate.Fixed;
    internal double loopLength => onFixedStep ? steps : seconds;

    /// <summary>Length of all loops; for ever is infinite unless a loop has no length.</summary>
    internal double total
    {
        get
        {
            double len = loopLength;
            if (loops >= 0) return len * loops;
            return len > 0 ? double.PositiveInfinity : 0;
        }
    }

    internal float durationSeconds => (float)(onFixedStep ? total * GameTime.fixedStepSeconds : total);
    internal float elapsedSeconds => (float)(onFixedStep ? position * GameTime.fixedStepSeconds : position);

    internal void SetLength(double lengthSeconds)
    {
        seconds = lengthSeconds > 0 ? lengthSeconds : 0;
        steps = GameTime.StepsFor(lengthSeconds);
    }

    internal void Begin()
    {
        started = true;
        if (!isSequence) value.Capture();
    }

    /// <summary>Where a completing kill jumps to: the end of the last loop, or of the current one
    /// when looping for ever.</summary>
    internal double EndPosition()
    {
        if (loops >= 0) return total;
        double len = loopLength;
        return position <= 0 ? len : Math.Ceiling(position / len) * len;
    }

    /// <summary>Shows the tween at <paramref name="t"/>: writes its value, or moves its sequence.</summary>
    internal void Evaluate(double t)
    {
        Map(t, out int loop, out double within);
        bool forward = loopType == LoopType.Restart || (loop & 1) == 0;
        double len = loopLength;
        double run = forward ? within : len - within;
        if (isSequence)
        {
            if (ease != Ease.Linear && len > 0) run = Easing.Evaluate(ease, (float)(run / len), curve) * len;
            timeline!.Evaluate(this, loop, forward, run);
            return;
        }
        value.Apply(Easing.Evaluate(ease, (float)Progress(run), curve));
    }

    /// <summary>The eased share of its loop a single tween shows at <paramref name="t"/>.</summary>
    internal float EasedAt(double t)
    {
        Map(t, out int loop, out double within);
        bool forward = loopType == LoopType.Restart || (loop & 1) == 0;
        return Easing.Evaluate(ease, (float)Progress(forward ? within : loopLength - within), curve);
    }

    /// <summary>Share of one loop done after <paramref name="run"/> of it. On the fixed step the loop
    /// ends on its last whole step whatever the float rounding; before that it is k * 0.02 / seconds.</summary>
    internal double Progress(double run)
    {
        if (onFixedStep) return run >= steps ? 1 : Math.Min(1, run * GameTime.fixedStepSeconds / seconds);
        return seconds <= 0 ? 1 : Math.Min(1, run / seconds);
    }

    /// <summary>Loop index and time into it. A loop boundary belongs to the loop that just ended, so
    /// every loop shows its end value on its last step.</summary>
    internal void Map(double t, out int loop, out double within)
    {
        double len = loopLength;
        if (len <= 0 || t >= total)
        {
            loop = Math.Max(0, loops - 1);
            within = len;
            return;
        }
        if (t <= 0)
        {
            loop = 0;
            within = 0;
            return;
        }
        loop = (int)Math.Ceiling(t / len) - 1;
        within = t - loop * len;
    }

    /// <summary>Changes the clock, converting the time already run; a sequence takes its tweens along.</summary>
    internal void SetClock(TweenUpdate mode)
    {
        if (update == mode) return;
        position = mode == TweenUpdate.Fixed
            ? Math.Round(position / GameTime.fixedStepSeconds)
            : position * GameTime.fixedStepSeconds;
        update = mode;
        timeline?.SetClock(mode);
    }

    internal void ClearCallbacks()
    {
        onComplete = onUpdate = onKill = endAction = null;
    }

    /// <summary>Back to a blank tween for the pool; the version and the entry list stay.</summary>
    internal void Reset()
    {
        id = default;
        target = null;
        parent = null;
        update = TweenUpdate.Fixed;
        unscaled = paused = started = completed = isSequence = false;
        steps = 0;
        seconds = 0;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.Linear;
        curve = null;
        position = 0;
        ClearCallbacks();
        value = default;
        timeline?.Clear();
    }
}
