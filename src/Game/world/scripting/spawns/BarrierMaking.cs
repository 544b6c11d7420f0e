using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A barrier marker's making as a body it keeps, made with it: its delay in fixed
/// steps, then the barrier, then the marker goes.</summary>
internal sealed class BarrierMaking : RoutineBody
{
    readonly BarrierSymbol symbol;
    int waited;

    public BarrierMaking(BarrierSymbol symbol) : base(symbol) => this.symbol = symbol;

    public BarrierMaking Begin()
    {
        waited = 0;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        if (waited < symbol.generateDelay)
        {
            waited++;
            Current = WaitFixedStep.instance;
            return true;
        }
        Current = null;
        symbol.Make();
        return false;
    }
}
