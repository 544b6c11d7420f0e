/*
 * Approaches through ApproachShape, whose far answer is RemkoCounterFar; when that fails,
 * onRemkoFarDodge turns it into RemkoDodge. Both store their end and fail callbacks, in
 * remkoCounter and remkoDodge, before starting a skill, because the staying and recovery handlers
 * take no arguments and read them there. A new counter or dodge overwrites the stored pair, so a
 * handler still to run would use the newer callbacks.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Remko's plan: the approach, answering from afar with a thrown weapon or an energy shot
/// and a move after it from level 3, or a sway with a slip after it below; his dodge is a slip
/// with kicks or an anti-air move after it.</summary>
public partial class AiController
{
    RushChain remkoCounter, remkoDodge;
    Action remkoApproachFar = null!, onRemkoFarDodge = null!, onRemkoSwayRecover = null!, onRemkoDodgeStaying = null!,
        onRemkoDodgeRecover = null!;

    void MakeRemkoPlanHandlers()
    {
        onRemkoFarDodge = () => RemkoDodge(null, jumpToAttack);
        remkoApproachFar = () =>
        {
            if (target == null || !target.CanBeHit()) GoToAttack();
            else RemkoCounterFar(jumpToAttack, onRemkoFarDodge);
        };
        onRemkoSwayRecover = () => TryToSkill(CloseLevel.Medium, remkoCounter.onEnd, remkoCounter.onFail, SkillType.Move, AffectRange.Any,
            BehaviorPrinciple.Random, false);
        onRemkoDodgeStaying = () =>
        {
            // Acts during the slip only once the foe is within Punch; otherwise the slip runs on
            // and the recovery handler decides.
            if (target == null || TargetBand() > CloseLevel.Punch) return;
            if (IsTargetInAirOrToDodge()) TryToSkill(CloseLevel.Punch, remkoDodge.onEnd, null, SkillType.AntiAir, AffectRange.Any);
            else TryToSkill(CloseLevel.Medium, remkoDodge.onEnd, null, SkillType.Combo, AffectRange.Line);
        };
        onRemkoDodgeRecover = () =>
        {
            if (target == null)
            {
                remkoDodge.onFail?.Invoke();
                return;
            }
            // A grounded foe who need not be avoided gets the dash kick at whatever band. For one
            // in the air or to be avoided, distance decides: the jump kick beyond Punch, the
            // anti-air move within it.
            if (!IsTargetInAirOrToDodge()) RemkoDashKick(remkoDodge.onEnd, null);
            else if (TargetBand() > CloseLevel.Punch) RemkoDashJumpKick(remkoDodge.onEnd, null);
            else TryToSkill(CloseLevel.Punch, remkoDodge.onEnd, null, SkillType.AntiAir, AffectRange.Any);
        };
    }

    void ClearRemkoPlanChains() => remkoCounter = remkoDodge = default;

    public void RemkoMove()
    {
        if (MatePrelude()) return;
        ApproachShape(remkoApproachFar);
    }

    public void RemkoCounterFar(Action? onEnd, Action? onFail) => RemkoCounterFar(onEnd, onFail, -1f);

    internal void RemkoCounterFar(Action? onEnd, Action? onFail, float v)
    {
        AvatarController a = avatar!;
        // Defaults are filled in before the pair is stored, so the sway's follow-up also gets
        // callbacks that are not null.
        onEnd ??= applyBehavior;
        onFail ??= jumpToAttack;
        remkoCounter = new RushChain { onEnd = onEnd, onFail = onFail };
        if (IsHoldingThrowable(a))
        {
            FaceTarget(a);
            ThrowHeldWeapon(onEnd);
            return;
        }
        // Comes after the throw, so a throwable weapon is thrown in whatever state he is; the
        // skills below need Idle or Walk.
        if (!IsFreeToAct(a))
        {
            onFail();
            return;
        }
        FaceTarget(a);
        if (a.level < 3)
        {
            TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Dodge, AffectRange.Any, BehaviorPrinciple.Random, false, null, onRemkoSwayRecover);
            return;
        }
        BasePunch(null, null);
        // The follow-up is considered only if the shot was accepted, and then only with a threat
        // within Far in front or behind, or under the target's move.
        if (!TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, false)) return;
        if (GetForwardThreat(CloseLevel.Far, true) == null && GetBackThreat(CloseLevel.Far, true) == null && !IsUnderTargetMove()) return;
        // A negative v asks for a roll here. Above 0.5 he moves at Far; 0.5 or less gives an
        // anti-back move at Medium.
        if (v < 0f) v = App.random.value;
        if (v > 0.5f) TryToSkill(CloseLevel.Far, onEnd, onFail, SkillType.Move, AffectRange.Any, BehaviorPrinciple.Random, false);
        else TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.AntiBack, AffectRange.Any, BehaviorPrinciple.Random, false);
    }

    public void RemkoDodge(Action? onEnd, Action? onFail)
    {
        remkoDodge = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Move, AffectRange.None, BehaviorPrinciple.Random, false, onRemkoDodgeStaying,
            onRemkoDodgeRecover);
    }

    /// <summary>
    /// Differs from RemkoDashJumpKick only in the skill type asked for: Move here, Combo there.
    /// </summary>
    public void RemkoDashKick(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Move, AffectRange.Point, BehaviorPrinciple.Random, false);

    public void RemkoDashJumpKick(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Point, BehaviorPrinciple.Random, false);
}
