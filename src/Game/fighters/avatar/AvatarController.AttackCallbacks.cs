namespace JusticeRoad.Game;

/// <summary>The callbacks a caller (a brain, say) gives a punch, carried from phase to phase. One
/// attack runs at a time (a wind-up starts only from a free state and cancels the last recovery),
/// so each phase's callbacks ride in a field for that phase's one handler.</summary>
public partial class AvatarController
{
    struct AttackCallbacks
    {
        public Action<AvatarController>? windUpRecover, windUpRecoverEnd;
        public AttackType activeType;
        public Action<AvatarController>? activeRecover, activeRecoverEnd;
        public Action<AvatarController>? recoverEnd;
    }

    AttackCallbacks attackCallbacks;
    readonly Action onWindUpEndWith, onActiveEndWith, onRecoverEndWith;

    (Action, Action, Action) MakeAttackCallbackHandlers() =>
    (
        () => Attack(attackCallbacks.windUpRecover, attackCallbacks.windUpRecoverEnd),
        () =>
        {
            Action<AvatarController>? recover = attackCallbacks.activeRecover;
            AttackRecover(attackCallbacks.activeType, attackCallbacks.activeRecoverEnd);
            recover?.Invoke(this);
        },
        () =>
        {
            Action<AvatarController>? end = attackCallbacks.recoverEnd;
            Idle(true);
            end?.Invoke(this);
        }
    );
}
