/*
 * Picks one of three walks after MatePrelude and lets the arrival handler choose the attack. A
 * throw-only weapon leads to the approach shared with Tovin, a foe to be kept away from leads
 * through ApproachShape to QuorroCounterFar, and other cases walk to the foe's line and end in
 * onQuorroSameLine. QuorroDash is the common fallback of the last two. quorroDash and
 * quorroCounterFail hold the callbacks that follow-up handlers need, so they are set before the
 * skill that triggers those handlers.
 */
namespace JusticeRoad.Game;

/// <summary>Quorro's plan: with a throw-only weapon he keeps his distance and throws, eating a fish
/// when hurt; otherwise he lines up and pounces, and from level 3 sends a claw wave with a claw
/// combo after it at a foe within Medium.</summary>
public partial class AiController
{
    RushChain quorroDash;
    Action? quorroCounterFail;
    Action quorroApproachFar = null!, onQuorroDodgeFail = null!, onQuorroSameLine = null!, onQuorroClosed = null!, onQuorroNotClosed = null!,
        onQuorroWaveRecover = null!, onQuorroCounterRecover = null!, onQuorroCounterPunched = null!, onQuorroDashStaying = null!;

    void MakeQuorroPlanHandlers()
    {
        onQuorroDodgeFail = () => QuorroDash(goToAttack, jumpToAttack);
        quorroApproachFar = () => QuorroCounterFar(onQuorroDodgeFail);
        onQuorroSameLine = () =>
        {
            // Someone must be hittable on the line before he commits. Below level 3 he dashes at
            // once; from level 3 TryClosed decides between the wave and the same dash.
            if (target == null || !target.CanBeHit()) GoToAttack();
            else if (avatar!.level < 3) QuorroDash(goToAttack, jumpToAttack);
            else TryClosed(CloseLevel.Medium, onQuorroClosed, onQuorroNotClosed, false, false);
        };
        onQuorroClosed = () => TryToSkill(CloseLevel.Medium, goToAttack, jumpToAttack, SkillType.Projectile, AffectRange.Line,
            BehaviorPrinciple.Random, false, null, onQuorroWaveRecover);
        onQuorroWaveRecover = () => TryToSkill(CloseLevel.Medium, goToAttack, jumpToAttack, SkillType.Combo, AffectRange.Line,
            BehaviorPrinciple.Random, false);
        // Takes the dash handler's current value, so it has to come after onQuorroDodgeFail is
        // assigned.
        onQuorroNotClosed = onQuorroDodgeFail;
        onQuorroCounterRecover = () => TryToSkill(CloseLevel.Medium, applyBehavior, quorroCounterFail, SkillType.Combo, AffectRange.Line,
            BehaviorPrinciple.Random, false);
        onQuorroCounterPunched = () =>
        {
            // The foe just thrown at is dropped before the dodge, so handlers that test target see
            // nobody until another is chosen.
            target = null;
            DodgeAttack(jumpToAttack);
        };
        onQuorroDashStaying = () =>
        {
            // Beyond Punch the dash simply goes on. Within it a combo cuts in, sought at Medium
            // for a foe in the air or to be kept away from and at Punch otherwise; a refused combo
            // has no fallback.
            if (target == null || TargetBand() > CloseLevel.Punch) return;
            TryToSkill(IsTargetInAirOrToDodge() ? CloseLevel.Medium : CloseLevel.Punch, quorroDash.onEnd, null, SkillType.Combo, AffectRange.Point);
        };
    }

    void ClearQuorroPlanChains()
    {
        quorroDash = default;
        quorroCounterFail = null;
    }

    public void QuorroMove()
    {
        if (MatePrelude()) return;
        AvatarController a = avatar!;
        // The weapon test comes first, so with a throw-only weapon he keeps his distance even from
        // a foe he would otherwise dodge.
        if (IsHoldingThrowOnly(a)) ThrowOnlyApproachShape(true);
        else if (target != null && ShouldDodgeTarget()) ApproachShape(quorroApproachFar);
        else WalkToSameLine(onQuorroSameLine, onWalkingHandler);
    }

    public void QuorroCounterFar(Action? onFail)
    {
        AvatarController a = avatar!;
        if (IsHoldingThrowOnly(a))
        {
            // Eats only below a quarter of full life: with maxHp 200, 49 hp eats the fish and 50
            // hp throws it. The throw-only walk uses half instead.
            if (a.maxHp * 0.25f > a.hp && IsHoldingFish(a)) QuorroEatFish(applyBehavior, null);
            else
            {
                FaceTargetUnlessHolding(a);
                Punch(null, onQuorroCounterPunched);
            }
            return;
        }
        if (a.level < 3)
        {
            QuorroDash(applyBehavior, onFail);
            return;
        }
        quorroCounterFail = onFail;
        BasePunch(null, null);
        TryToSkill(CloseLevel.Medium, applyBehavior, onFail, SkillType.Projectile, AffectRange.Line, BehaviorPrinciple.Random, false, null,
            onQuorroCounterRecover);
    }

    public void QuorroEatFish(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Cure, AffectRange.Any);

    public void QuorroDash(Action? onEnd, Action? onFail)
    {
        quorroDash = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, true, onQuorroDashStaying);
    }
}
