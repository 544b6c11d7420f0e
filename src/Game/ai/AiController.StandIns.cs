namespace JusticeRoad.Game;

/// <summary>The team mates' own moves that the engage, combo, counters and reactions call; they
/// come with the team mates' plans. Each refuses at once and runs its failure continuation; with
/// none, the decision loop decides again once the fighter stands idle.</summary>
public partial class AiController
{
    Action onTovinLightningKick = null!;

    void MakeStandInHandlers()
    {
        onTovinLightningKick = UseTovinLightningKick;
    }

    // Stand-in: the team mates' own moves come with their plans; each refuses.
    public void VelkaDodge(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void VelkaDashKick(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void DrummetDodge(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void TrondelOutRangeAttack(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void FauskCounterFar(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void KazranEvoOutRangeAttack(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void RemkoCounterFar(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void RemkoDodge(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void TovinCounterFar(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void BraskCounterFar(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void UseTovinFireKick(Action? onEnd) { }

    public void UseTovinLightningKick() { }
}
