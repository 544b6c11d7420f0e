using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A pooled end handler that carries a few values of the call that made it, for chains
/// whose later steps need them. It goes back to the pool when it has run, or through
/// <see cref="drop"/> when its move was killed first.</summary>
internal sealed class DeferredCall
{
    // Made at start, more than run at once in a busy fight, so steady play never makes one.
    const int prefilled = 32;

    static readonly Stack<DeferredCall> pool = new(prefilled);

    public Unit unit = null!;
    public float a, b, c;
    public int kind;
    public Action? first, second;
    public TweenId id;
    Action<DeferredCall> body = null!;
    public readonly Action run, drop;

    DeferredCall()
    {
        run = Run;
        drop = Release;
    }

    /// <summary>Tops the pool up; the registry calls it when a game scene starts.</summary>
    internal static void Prefill()
    {
        while (pool.Count < prefilled) pool.Push(new DeferredCall());
    }

    public static DeferredCall Rent(Unit unit, Action<DeferredCall> body)
    {
        DeferredCall call = pool.Count > 0 ? pool.Pop() : new DeferredCall();
        call.unit = unit;
        call.body = body;
        return call;
    }

    void Run()
    {
        Action<DeferredCall> todo = body;
        todo(this);
        Release();
    }

    void Release()
    {
        unit = null!;
        first = second = null;
        body = null!;
        id = default;
        pool.Push(this);
    }
}
