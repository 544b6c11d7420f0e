/*
 * Runs a decision as a chain of callbacks: KazranEvoMove lets MatePrelude take it first, then
 * LineUpShape calls one of three handlers for how the walk ended. KazranCounterFar gets the first
 * try, and its failure leads on to a dodge or to KazranLinedFail, which rolls between an
 * out-of-range attack and a plain one. The handlers take no arguments, so outRange and
 * kazranDefend carry the end and fail callbacks to later stages. MakeKazranEvoPlanHandlers must
 * run before a move, since the handler fields are null until then.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Kazran's evolved plan: lined up he first answers from afar (a shuriken, a jump attack
/// when low on life, fire balls from level 3), then charges from out of reach or guards and
/// strikes back with palm combos; off the line he guards.</summary>
public partial class AiController
{
    struct DefendChain
    {
        public Action? onEnd, onFail;
    }
    DefendChain kazranDefend;
    Action kazranLineUpArrived = null!, onKazranDodgeCounter = null!, onKazranDodgeFail = null!, onKazranLinedUp = null!,
        onKazranLinedFail = null!, onKazranOutRangeFail = null!, onKazranNotLined = null!, onKazranDashStaying = null!,
        onKazranDashRecover = null!, onKazranFireBallPreparing = null!, onKazranC1 = null!, onKazranC2 = null!, onKazranC3 = null!;

    void MakeKazranEvoPlanHandlers()
    {
        onKazranDodgeCounter = () =>
        {
            FaceTarget(avatar!);
            KazranEvoOutRangeAttack(goToAttack, jumpToAttack);
        };
        onKazranDodgeFail = () => DodgeAttack(onKazranDodgeCounter);
        kazranLineUpArrived = () =>
        {
            if (target == null || !ShouldDodgeTarget()) GoToAttack();
            else KazranCounterFar(onKazranDodgeFail);
        };
        onKazranOutRangeFail = () => KazranDefend(goToAttack, oneStepStill);
        onKazranLinedFail = () => KazranLinedFail(App.random.value);
        onKazranLinedUp = () =>
        {
            FaceTarget(avatar!);
            KazranCounterFar(onKazranLinedFail);
        };
        // Copies the delegate as it is now, so this must stay below the assignment of
        // onKazranOutRangeFail; the lambdas read their fields only when they run and have no such
        // order.
        onKazranNotLined = onKazranOutRangeFail;
        onKazranDashStaying = () =>
        {
            // Cuts the dash short only at a foe within Punch who is airborne or to be kept away
            // from. The recovery handler below takes the same foe beyond Punch, so the two tests
            // split the bands between them.
            if (avatar!.usingSkill is { rangeDescForAi: AffectRange.Line } && target != null && TargetBand() <= CloseLevel.Punch
                && IsTargetInAirOrToDodge()) KazranDashAntiAir(outRange.onEnd, outRange.onFail);
        };
        onKazranDashRecover = () =>
        {
            if (target == null)
            {
                outRange.onFail?.Invoke();
                return;
            }
            if (avatar!.usingSkill is { rangeDescForAi: AffectRange.Line } && TargetBand() > CloseLevel.Punch && IsTargetInAirOrToDodge())
                KazranDashAntiAir(outRange.onEnd, outRange.onFail);
        };
        onKazranFireBallPreparing = () =>
        {
            AvatarController a = avatar!;
            // Swaps the fire ball for an anti-air move only while it is still being prepared and a
            // threat stands within Medium; once the state leaves SkillPre the shot goes on.
            if (a.state == State.SkillPre && a.usingSkill is { } s && s.typeDescForAi.Contains(SkillType.Projectile)
                && RefreshThreat(CloseLevel.Medium, true).Count > 0)
                TryToSkill(CloseLevel.Punch, applyBehavior, null, SkillType.AntiAir, AffectRange.Any);
        };
        // Runs while the guard is held, and each combo hands the next one to its recovery. Below
        // level 3 the chain stops after two combos and calls the guard's onFail.
        onKazranC1 = () => TryToSkill(CloseLevel.Medium, kazranDefend.onEnd, kazranDefend.onFail, SkillType.Combo, AffectRange.Any,
            BehaviorPrinciple.Random, true, null, onKazranC2);
        onKazranC2 = () => TryToSkill(CloseLevel.Medium, kazranDefend.onEnd, kazranDefend.onFail, SkillType.Combo, AffectRange.Any,
            BehaviorPrinciple.Random, true, null, onKazranC3);
        onKazranC3 = () =>
        {
            if (avatar!.level < 3) kazranDefend.onFail?.Invoke();
            else TryToSkill(CloseLevel.Medium, kazranDefend.onEnd, kazranDefend.onFail, SkillType.Combo, AffectRange.Any);
        };
    }

    void ClearKazranEvoPlanChains() => kazranDefend = default;

    public void KazranEvoMove()
    {
        if (MatePrelude()) return;
        LineUpShape(kazranLineUpArrived, onKazranLinedUp, onKazranNotLined);
    }

    internal void KazranLinedFail(float v)
    {
        if (v > 0.5f) KazranEvoOutRangeAttack(goToAttack, onKazranOutRangeFail);
        else GoToAttack();
    }

    public void KazranEvoOutRangeAttack(Action? onEnd, Action? onFail) => KazranEvoOutRangeAttack(onEnd, onFail, App.random.value);

    /// <summary>
    /// The roll picks the move: below 0.5 a line dash, below 0.7 a walk around, below 0.9 a slant
    /// charge, otherwise the gang decides. So 0.65 walks around and 0.95 reaches RedKazranJudge
    /// only for Crowfang. The dash alone uses onEnd and onFail; the other branches end in their own
    /// way.
    /// </summary>
    internal void KazranEvoOutRangeAttack(Action? onEnd, Action? onFail, float v)
    {
        outRange = new RushChain { onEnd = onEnd, onFail = onFail };
        if (v < 0.5f)
            TryToSkill(CloseLevel.OutRange, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false,
                onKazranDashStaying, onKazranDashRecover);
        else if (v < 0.7f) onOutRangeWalkAround();
        else if (v < 0.9f) SlantLineSkill(CloseLevel.OutRange, SkillType.Attack, 0.05f, jumpToAttack, applyBehavior);
        else if (avatar!.gang == Gang.Crowfang) RedKazranJudge();
        else GoToAttack();
    }

    public void KazranDashAntiAir(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Any);

    public void KazranDefend(Action? onEnd, Action? onFail)
    {
        // Stored before the skill starts, because the combos chained from the guard read their
        // ends from here.
        kazranDefend = new DefendChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Defend, AffectRange.Any, BehaviorPrinciple.Random, true, onKazranC1);
    }

    public void KazranCounterFar(Action? onFail) => KazranCounterFar(onFail, -1f);

    /// <summary>
    /// A negative v means no roll has been made yet; one is drawn only for the low-life jump.
    /// </summary>
    internal void KazranCounterFar(Action? onFail, float v)
    {
        AvatarController a = avatar!;
        FaceTargetUnlessHolding(a);
        if (a.IsHoldingWeapon && a.weaponSys!.GetCurrentWeapon() is { uiName: WeaponType.Shuriken })
        {
            BasePunch(null, applyBehavior);
            return;
        }
        if (a.level < 3)
        {
            // Above a quarter of full life he passes to onFail. With maxHp 200, 51 hp fails over
            // and 50 hp jumps.
            if (a.hp > a.maxHp * 0.25f)
            {
                onFail?.Invoke();
                return;
            }
            if (v < 0f) v = App.random.value;
            if (v > 0.5f) JumpForwardAttack(a.IsFaceRight(), true, false, applyBehavior, onFail);
            else JumpBackwardAttack(true, false, applyBehavior, onFail);
            return;
        }
        BasePunch(null, null);
        TryToSkill(CloseLevel.Far, applyBehavior, onFail, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, false, null, null,
            onKazranFireBallPreparing);
    }
}
