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

    // Stand-in: the jump attacks come later; the jump's failure continuation runs at once.
    public void JumpForwardAttack(bool isFaceRight, bool isAttackOnStart, bool isKnee, Action? onLandEnd, Action? onJumpFail) =>
        onJumpFail?.Invoke();

    // Stand-in: the jump attacks come later.
    public void TryKeepJumpForwardAttack(bool isKnee, Action? onFail) => onFail?.Invoke();

    // Stand-in: the anti-air comes later.
    public void TryToAntiAir(CloseLevel close, Action? onSkillEnd, Action? onFail) => onFail?.Invoke();

    // Stand-in: dealing with a held foe comes later; nothing takes over.
    public bool HitGrabbed() => false;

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
