using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The callbacks of one move or wait of a unit, pooled. It tells completion from a kill: the engine also calls the kill handler when it
/// disposes of a completed tween, and a move must not report a kill then.</summary>
internal sealed class UnitMove
{
    /// <summary>Records made at start, more than a busy fight has running at once, so steady play
    /// never makes one.</summary>
    const int prefilled = 128;

    static readonly Stack<UnitMove> pool = new(prefilled);

    Unit unit = null!;
    UnitMoveKind kind;
    Action? onEnd, onStep, onKill;
    Action<long>? onEndWithArg;
    long endArg;
    bool completed;

    readonly Action handleStep, handleEnd, handleKill;

    UnitMove()
    {
        handleStep = Step;
        handleEnd = End;
        handleKill = Killed;
    }

    /// <summary>Tops the pool up; the registry calls it when a game scene starts.</summary>
    internal static void Prefill()
    {
        while (pool.Count < prefilled) pool.Push(new UnitMove());
    }

    internal static UnitMove Rent(Unit unit, UnitMoveKind kind, Action? onEnd, Action? onStep, Action? onKill)
    {
        UnitMove m = pool.Count > 0 ? pool.Pop() : new UnitMove();
        m.unit = unit;
        m.kind = kind;
        m.onEnd = onEnd;
        m.onStep = onStep;
        m.onKill = onKill;
        m.completed = false;
        return m;
    }

    /// <summary>An end handler that gets <paramref name="arg"/>, one small value (a kind or a
    /// count): it rides with this pooled record, so one cached handler serves every call and
    /// nothing is captured. More than one value rides in a struct field of the unit instead.</summary>
    internal UnitMove EndWith(Action<long> handler, long arg)
    {
        onEndWithArg = handler;
        endArg = arg;
        return this;
    }

    /// <summary>The end action of a wait: it runs before the wait's replaceable completion handler.</summary>
    internal Action endAction => handleEnd;

    /// <summary>Hooks the record to its tween; a tween that was not made sends it back at once.</summary>
    internal Tween Hook(Tween tween)
    {
        if (!tween.IsActive())
        {
            Release();
            return tween;
        }
        tween.OnUpdate(handleStep).OnKill(handleKill);
        if (kind != UnitMoveKind.Still) tween.OnComplete(handleEnd);
        return tween;
    }

    void Step()
    {
        if (kind == UnitMoveKind.Still)
        {
            if (!unit.IsAlive()) return;
        }
        else unit.ClampAfterStep(kind);
        onStep?.Invoke();
    }

    void End()
    {
        completed = true;
        if (kind == UnitMoveKind.Still)
        {
            if (unit.IsAlive()) RunEnd();
            return;
        }
        // A kill with completion jumps to the end without a step: clamp once more.
        unit.ClampAfterStep(kind);
        unit.ClearMoveRecord(kind);
        RunEnd();
    }

    void RunEnd()
    {
        if (onEndWithArg != null) onEndWithArg(endArg);
        else onEnd?.Invoke();
    }

    void Killed()
    {
        bool wasCompleted = completed;
        UnitMoveKind k = kind;
        Action? kill = onKill;
        Unit u = unit;
        Release();
        if (wasCompleted) return;
        if (k != UnitMoveKind.Still) u.ClearMoveRecord(k);
        kill?.Invoke();
    }

    void Release()
    {
        unit = null!;
        onEnd = onStep = onKill = null;
        onEndWithArg = null;
        pool.Push(this);
    }
}
