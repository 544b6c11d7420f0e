namespace JusticeRoad.Game;

/// <summary>The behaviours the engage, combo and plans call that come with later brains: jump
/// attacks, grabs, rolling counters, projectile handling on walks and the team mates' own moves.
/// Each refuses at once and runs its failure continuation; with none, the decision loop decides
/// again once the fighter stands idle.</summary>
public partial class AiController
{
    Action onWalkingHandler = null!, onRollingCounterUnforced = null!, onTovinLightningKick = null!;

    void MakeStandInHandlers()
    {
        onWalkingHandler = OnWalking;
        onRollingCounterUnforced = () => RollingCounter(false);
        onTovinLightningKick = UseTovinLightningKick;
    }

    // Stand-in: the jump attacks come later; the loop decides again.
    public void JumpToAttack() => currentBehavior = AiBehavior.JumpToAttack;

    // Stand-in: the jump attacks come later; the landing's continuation never runs.
    public void JumpAttack(bool isKnee, bool isInPlace, Action? onLandEnd) => currentBehavior = AiBehavior.JumpAttack;

    // Stand-in: grabs come later.
    public void WalkToCatch(Action? onEnd, Action? onFail)
    {
        currentBehavior = AiBehavior.WalkToCatch;
        onFail?.Invoke();
    }

    // Stand-in: grabs come later.
    public void TryCatchCombo(Action? onComboEnd, Action? onFail) => onFail?.Invoke();

    // Stand-in: grabs come later.
    public void TryToCatchAttack(Action? onEnd, Action? onFail) => onFail?.Invoke();

    // Stand-in: rolling counters come later.
    public void RollingCounter(bool isForced) => currentBehavior = AiBehavior.RollingCounter;

    // Stand-in: projectile handling on walks comes later; a walking frame does nothing more.
    public void OnWalking() { }
}
