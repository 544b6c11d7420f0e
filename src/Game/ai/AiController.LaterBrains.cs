namespace JusticeRoad.Game;

/// <summary>The brains' item, barrier, shot and dodge handling and their jump attacks in both
/// directions, as the playable plans call them, until they come; each starts nothing.</summary>
public partial class AiController
{
    // Stand-in: shots, barrels, items, held foes, protecting team mates, dodging, far counters and
    // the directed jump attacks; each refuses and the loop decides again.
    public bool HandleProj() => false;

    public bool HitBarrier() => false;

    public bool PickItem() => false;

    public bool HitGrabbed() => false;

    public bool ProtectWeak() => false;

    public void DodgeAttack(Action? farCounter) => farCounter?.Invoke();

    public void TryToCounterFar(Action? onEnd, Action? onFail) => onFail?.Invoke();

    public void JumpForwardAttack(bool isFaceRight, bool isAttackOnStart, bool isKnee, Action? onLandEnd, Action? onJumpFail) =>
        onJumpFail?.Invoke();

    public void JumpBackwardAttack(bool isAttackOnStart, bool isKnee, Action? onLandEnd, Action? onJumpFail) => onJumpFail?.Invoke();

    // Stand-in: the boss plans' judgement of an enemy Kazran; it engages.
    public void RedKazranJudge() => GoToAttack();

    public void TryToAntiAir(CloseLevel close, Action? onSkillEnd, Action? onFail) => onFail?.Invoke();
}
