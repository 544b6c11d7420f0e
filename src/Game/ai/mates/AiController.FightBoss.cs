/*
 * Chooses and chains a fighter's moves while its target is a boss. FightBoss measures the
 * distance, then either reacts close up or lines up and steps through the bands to BossAtOutRange,
 * BossAtFar, BossAtMedium or BossClose, where the strategy picks the move. Many of those moves end
 * or fail into evadeBoss, which starts DodgeBoss: two walks and a parting move, then usually a
 * fresh decision. OnWalkingVsBoss runs during these walks and may strike from them. The steps are
 * linked by delegates that MakeFightBossHandlers must have filled beforehand, and they share
 * target, targetBarrier and isDodgeBossFirstX.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A team mate against a boss: it closes in only as far as is safe, lines up with the
/// boss, answers it from afar with its own counters and moves at the band the boss stands in, and
/// otherwise circles away from it, looking for a chance on every step of the walk.</summary>
public partial class AiController
{
    // Whether the dodge went across the road first, read when its first walk ends.
    bool isDodgeBossFirstX;
    /// <summary>
    /// These start as null and are filled by MakeFightBossHandlers. They are kept in fields so that
    /// a step can name a later one as its callback without building a new delegate.
    /// </summary>
    Action onBossNear = null!, onBossNearInReach = null!, onBossFar = null!, onBossOnLine = null!, onBossNotOutRange = null!,
        onBossLineGate = null!, onBossNotFar = null!, onBossNotMedium = null!, onBossAtOutRange = null!, onBossAtFar = null!, onBossAtMedium = null!,
        onBossClose = null!, evadeBoss = null!, onBossE1 = null!, onBossG1 = null!, onBossG1Counter = null!, onBossG2 = null!,
        onVelkaBossKiss = null!, onVelkaBossKissFar = null!, onVelkaBossDodge = null!, onDrummetBossDodge = null!, onDrummetBossCombo = null!,
        onFauskBossDodge = null!, onTrondelBossOutRange = null!, onKazranBossOutRange = null!, onRemkoBossDodge = null!,
        dodgeBossFirstX = null!, dodgeBossNotFirstX = null!, onDodgeBossFirstWalk = null!, onDodgeBossSecondWalk = null!,
        onDodgeBossSecondSide = null!, bossSafeWalk = null!, onWalkingVsBoss = null!, onBossBarrierRecover = null!, clearTargetBarrier = null!,
        onBossWalkThrowLined = null!, onDrummetBossLined = null!, onDrummetBossCounterFail = null!, onDrummetBossPunchFail = null!,
        counterFarQuiet = null!, jumpBackThenCounter = null!, onBossLinedX = null!, onBossLinedBoth = null!, onBossShieldFail = null!,
        onBossNotLinedX = null!, onBossDepthLined = null!, onBossWalkClose = null!, onBossLightningOrJump = null!,
        tryToAttackBossOnWalking = null!, tryToJumpAttackOnWalking = null!, onBossJ = null!, onBossJ1 = null!, jumpBackQuiet = null!;
    Func<Unit, Unit?> anyBarrier = null!;

    void MakeFightBossHandlers()
    {
        // The direction is judged when the evasion starts: a boss moving along X is evaded on the
        // other axis first.
        evadeBoss = () => DodgeBoss(!IsTargetMovingX());
        // The reach tested is Punch, widened to Medium while the fighter is under the target's
        // move; outside it the fighter evades.
        onBossNear = () => TryClosed(IsUnderTargetMove() ? CloseLevel.Medium : CloseLevel.Punch, onBossNearInReach, evadeBoss, false, false);
        // Rolls against a skill in progress; with no skill in use, nothing is started here.
        onBossNearInReach = () =>
        {
            if (target != null && target.usingSkill != null) RollingCounter(true);
        };
        // A boss already within Far distance on this axis is dodged, starting with the other axis;
        // otherwise the fighter walks to its line and the band tests follow.
        onBossFar = () => TrySameLine(dodgeBossNotFirstX, false, FarDistance, onBossOnLine, BehaviorPrinciple.Nearest, false, false);
        onBossOnLine = () => WalkToSameLine(onBossLineGate, onWalkingVsBoss);
        // On the boss's line, the band decides the move.
        onBossLineGate = () => TryClosed(CloseLevel.OutRange, onBossAtOutRange, onBossNotOutRange, true, false);
        // The tests run from the far band inwards, each refusal passing to the next. A boss at
        // Medium is refused at OutRange and at Far before BossAtMedium gets it; one that fits none
        // of the three ends in BossClose.
        onBossNotOutRange = () => TryClosed(CloseLevel.Far, onBossAtFar, onBossNotFar, true, false);
        onBossNotFar = () => TryClosed(CloseLevel.Medium, onBossAtMedium, onBossNotMedium, true, false);
        onBossNotMedium = onBossClose = BossClose;
        onBossAtOutRange = BossAtOutRange;
        onBossAtFar = BossAtFar;
        onBossAtMedium = BossAtMedium;
        // A jump would be met by a shielded boss or run into a dashing one, so both cases evade.
        onBossE1 = () =>
        {
            if (IsBossShielded() || IsBossDashing()) evadeBoss();
            else JumpToAttack();
        };
        // The end of the Far attack asks for a Counter at Punch, and the end of that evades. A
        // refusal at either stage becomes a jump attack.
        onBossG1 = () => TryToSkill(CloseLevel.Far, onBossG1Counter, jumpToAttack, SkillType.Attack, AffectRange.Any);
        onBossG1Counter = () => TryToSkill(CloseLevel.Punch, evadeBoss, jumpToAttack, SkillType.Counter, AffectRange.Any);
        onBossG2 = () => TryToSkill(CloseLevel.OutRange, evadeBoss, jumpToAttack, SkillType.Dodge, AffectRange.Any);
        // This and the handlers below bind a two-callback move to fixed outcomes, so that it can
        // serve as the single refusal action of a far counter.
        onVelkaBossKiss = () => VelkaKiss(evadeBoss, evadeBoss);
        onVelkaBossKissFar = () => VelkaKiss(onVelkaBossDodge, applyBehavior);
        onVelkaBossDodge = () => VelkaDodge(applyBehavior, evadeBoss);
        onDrummetBossDodge = () => DrummetDodge(applyBehavior, evadeBoss);
        onDrummetBossCombo = () => TryToSkill(CloseLevel.Punch, evadeBoss, jumpToAttack, SkillType.Combo, AffectRange.Any);
        onFauskBossDodge = () => FauskDodge(applyBehavior, evadeBoss);
        onTrondelBossOutRange = () => TrondelOutRangeAttack(applyBehavior, evadeBoss);
        onKazranBossOutRange = () => KazranEvoOutRangeAttack(applyBehavior, evadeBoss);
        onRemkoBossDodge = () => RemkoDodge(applyBehavior, evadeBoss);

        dodgeBossFirstX = () => DodgeBoss(true);
        dodgeBossNotFirstX = () => DodgeBoss(false);
        onDodgeBossFirstWalk = DodgeBossFirstWalked;
        // Takes the axis the first walk did not, by negating the flag when called; the flag must
        // therefore stay unchanged between the two walks.
        onDodgeBossSecondSide = () => WalkToSafeSide(!isDodgeBossFirstX, onDodgeBossSecondWalk, onWalkingVsBoss);
        onDodgeBossSecondWalk = DodgeBossSecondWalked;
        // Looks for the nearest target again first, so that the safe distance is measured with a
        // current one.
        bossSafeWalk = () =>
        {
            Consider(BehaviorPrinciple.Nearest, true, true, false, true);
            WalkToSafeDistance(applyBehavior, onWalkingVsBoss);
        };

        onWalkingVsBoss = OnWalkingVsBoss;
        // Returns its argument unchanged, so the barrier search filters nothing out.
        anyBarrier = u => u;
        clearTargetBarrier = () => targetBarrier = null;
        // A barrier still standing after the first punch gets a second, whose end clears the
        // target; a broken or vanished one is cleared at once.
        onBossBarrierRecover = () =>
        {
            if (targetBarrier.IsAlive() && targetBarrier!.state != BarrierState.Break) BasePunch(clearTargetBarrier, null);
            else targetBarrier = null;
        };
        // The target is dropped as soon as the punch is asked for, without waiting for its end, so
        // later steps have to choose one again.
        onBossWalkThrowLined = () =>
        {
            if (target == null || !target.CanBeHit()) return;
            Punch(null, null);
            target = null;
        };
        counterFarQuiet = () => TryToCounterFar(null, null);
        // Leaps back, then asks for a far counter with no callbacks, so nothing further is chained
        // from here.
        jumpBackThenCounter = () => JumpBackwardAttack(true, false, counterFarQuiet, null);
        jumpBackQuiet = () => JumpBackwardAttack(true, false, null, null);
        onDrummetBossLined = () => TryToCounterFar(null, onDrummetBossCounterFail);
        // The fallbacks run in order: a foe behind within Punch is escaped, otherwise a punch is
        // tried, and if that fails with the target within Far, the fighter jumps back and
        // counters.
        onDrummetBossCounterFail = () =>
        {
            if (!BackThreatJumpOrRoll(CloseLevel.Punch)) TryToPunch(null, onDrummetBossPunchFail, null);
        };
        onDrummetBossPunchFail = () =>
        {
            if (TargetBand() <= CloseLevel.Far) jumpBackThenCounter();
        };
        onBossLinedX = () => TrySameLine(onBossLinedBoth, true, 0.5f, null, BehaviorPrinciple.Nearest, false, false);
        // Reached when both axes are lined up. The shield test comes before the dash test, so a
        // boss that is both gets the far counter and not the roll.
        onBossLinedBoth = () =>
        {
            if (IsBossShielded()) TryToCounterFar(null, onBossShieldFail);
            else if (IsBossDashing()) RollingCounter(true);
            else JumpToAttack();
        };
        onBossShieldFail = () =>
        {
            if (!BackThreatJumpOrRoll(CloseLevel.Punch)) TryToPunch(null, jumpBackThenCounter, null);
        };
        // Off the X line, the depth line is tried instead, and then the boss must be within Far
        // before BossWalkClose picks a strike. The null actions mean a failed test chooses no
        // other move.
        onBossNotLinedX = () => TrySameLine(onBossDepthLined, true, 0.5f, null, BehaviorPrinciple.Nearest, true, false);
        onBossDepthLined = () => TryClosed(CloseLevel.Far, onBossWalkClose, null, false, false);
        onBossWalkClose = BossWalkClose;
        onBossLightningOrJump = () =>
        {
            if (ShouldDodgeTarget()) TryToJumpAttackOnWalking();
            else UseTovinLightningKick();
        };
        tryToAttackBossOnWalking = TryToAttackBossOnWalking;
        tryToJumpAttackOnWalking = TryToJumpAttackOnWalking;
        // Facing right with the boss on the right, or left with it on the left, means it is ahead,
        // and the fighter jumps at it. If the two differ, or there is no target, the jump goes
        // backward.
        onBossJ = () =>
        {
            AvatarController a = avatar!;
            if (IsBossShielded()) TryToCounterFar(null, onBossJ1);
            else if (IsBossDashing()) RollingCounter(true);
            else if (target != null && a.IsFaceRight() == a.JudgeIsAtMyRight(target.gameObject)) JumpToAttack();
            else JumpBackwardAttack(true, false, null, null);
        };
        // Looks for a foe behind as far as Far, wider than the Punch used by the other fallbacks,
        // and its closing jump back has no counter after it.
        onBossJ1 = () =>
        {
            if (!BackThreatJumpOrRoll(CloseLevel.Far)) TryToPunch(null, jumpBackQuiet, null);
        };
    }

    /// <summary>
    /// The flag is the one piece of chain state kept here; the other callbacks of this plan are
    /// fixed handlers.
    /// </summary>
    void ClearFightBossChains() => isDodgeBossFirstX = false;

    float FarDistance => avatar!.GetCloseDistance(CloseLevel.Far);

    /// <summary>The boss can meet a jump and the fighter had better keep away from it.</summary>
    bool IsBossShielded() => target != null && target.CanAntiAir() && ShouldDodgeTarget();

    /// <summary>
    /// Tied to one strategy: any other boss counts as not dashing, even in the middle of an attack.
    /// </summary>
    bool IsBossDashing() => target != null && StrategyOf(target) == Strategy.RedKazranWithoutWeapon && target.IsAttacking();

    /// <summary>With a foe behind within <paramref name="close"/>: jump back when low on life, else
    /// roll. False with nobody behind.</summary>
    bool BackThreatJumpOrRoll(CloseLevel close)
    {
        if (GetBackThreat(close, true) == null) return false;
        // At 8 hp the fighter jumps back, at 9 it rolls. The result says that a foe was behind,
        // not that the move succeeded, and callers then skip their own fallback.
        if (avatar!.hp < 9) JumpBackwardAttack(true, false, null, null);
        else RollingCounter(true);
        return true;
    }

    /// <summary>Takes the decision when the target is a boss and the fighter stands or walks.</summary>
    public bool FightBoss()
    {
        AvatarController? a = avatar;
        // False leaves the decision to the caller with nothing changed here. IsBossTarget also has
        // to pass before target is used below without a null test.
        if (a == null || !IsFreeToAct(a) || !IsBossTarget()) return false;
        // A boss that can't be hit still uses up the decision: the fighter evades and the method
        // returns true.
        if (!target!.CanBeHit())
        {
            evadeBoss();
            return true;
        }
        currentBehavior = AiBehavior.FightBoss;
        // Under the target's move the near case reaches out to Far, so the fighter reacts sooner
        // instead of walking to line up.
        TryClosed(IsUnderTargetMove() ? CloseLevel.Far : CloseLevel.Medium, onBossNear, onBossFar, false, true);
        return true;
    }

    void BossAtOutRange() => BossAtOutRange(App.random.value);

    /// <summary>
    /// The draw matters to Drummet and Fausk alone, and is a parameter so that a caller can fix the
    /// outcome.
    /// </summary>
    internal void BossAtOutRange(float v)
    {
        if (TargetGoneOrUnhittable())
        {
            evadeBoss();
            return;
        }
        switch (strategy)
        {
            // Evading is the end action here, and the null fail action is replaced by a jump
            // attack inside BraskCounterFar.
            case Strategy.Brask: BraskCounterFar(evadeBoss, null); return;
            case Strategy.Tovin: TovinCounterFar(evadeBoss); return;
            case Strategy.Gorvath: GorvathCounterFar(evadeBoss); return;
            case Strategy.Quorro: QuorroCounterFar(evadeBoss); return;
            case Strategy.VelkaEvo: VelkaCounterFar(onVelkaBossKiss); return;
            case Strategy.Drummet:
                // A draw of 0.1 or less jumps back. Above it the far counter is tried, and below
                // level 3 without a throw-only weapon that refuses and evades.
                if (v > 0.1f) DrummetCounterFar(evadeBoss);
                else JumpBackwardAttack(true, false, applyBehavior, evadeBoss);
                return;
            case Strategy.TrondelEvo: TrondelCounterFar(evadeBoss); return;
            case Strategy.Fausk:
                if (v > 0.1f) FauskCounterFar(evadeBoss);
                else JumpBackwardAttack(true, false, applyBehavior, evadeBoss);
                return;
            case Strategy.KazranEvo: KazranCounterFar(evadeBoss); return;
            case Strategy.Remko: RemkoCounterFar(evadeBoss, null); return;
            default: evadeBoss(); return;
        }
    }

    internal void BossAtFar()
    {
        if (TargetGoneOrUnhittable())
        {
            evadeBoss();
            return;
        }
        switch (strategy)
        {
            // After the counter the distance may allow a strike, so its end goes to onBossE1,
            // which jumps or evades by the boss's state, where BossAtOutRange evades outright.
            case Strategy.Brask: BraskCounterFar(onBossE1, null); return;
            case Strategy.Tovin: TovinCounterFar(onTovinLightningKick); return;
            case Strategy.Quorro: QuorroCounterFar(onTovinLightningKick); return;
            case Strategy.VelkaEvo: VelkaCounterFar(onVelkaBossKissFar); return;
            case Strategy.Drummet:
                // Foes within Medium leave no room for a throw, so the dodge comes at once;
                // otherwise it waits as the far counter's refusal.
                if (RefreshThreat(CloseLevel.Medium, true).Count > 0) onDrummetBossDodge();
                else DrummetCounterFar(onDrummetBossDodge);
                return;
            case Strategy.Fausk:
                if (RefreshThreat(CloseLevel.Medium, true).Count > 0) onFauskBossDodge();
                else FauskCounterFar(onFauskBossDodge);
                return;
            case Strategy.TrondelEvo: TrondelCounterFar(onTrondelBossOutRange); return;
            case Strategy.KazranEvo: KazranCounterFar(onKazranBossOutRange); return;
            case Strategy.Remko: RemkoCounterFar(onRemkoBossDodge, null); return;
            default: evadeBoss(); return;
        }
    }

    /// <summary>
    /// Strategies without a case of their own, Brask among them, jump or evade through onBossE1.
    /// </summary>
    internal void BossAtMedium()
    {
        AvatarController a = avatar!;
        if (TargetGoneOrUnhittable())
        {
            evadeBoss();
            return;
        }
        switch (strategy)
        {
            case Strategy.Tovin: case Strategy.Quorro: UseTovinLightningKick(); return;
            case Strategy.Drummet:
                FaceTarget(a);
                TryToSkill(CloseLevel.Medium, onDrummetBossCombo, jumpToAttack, SkillType.Attack, AffectRange.Any);
                return;
            case Strategy.Fausk:
                FaceTarget(a);
                TryToSkill(CloseLevel.Medium, evadeBoss, jumpToAttack, SkillType.Attack, AffectRange.Any);
                return;
            // Trondel's second action leads into the onBossG1 sequence, and Kazran's into a Dodge
            // request at OutRange.
            case Strategy.TrondelEvo: TrondelOutRangeAttack(applyBehavior, onBossG1); return;
            case Strategy.KazranEvo: KazranEvoOutRangeAttack(applyBehavior, onBossG2); return;
            case Strategy.Remko: RemkoCounterFar(evadeBoss, null); return;
            default: onBossE1(); return;
        }
    }

    // Close to the boss, or nobody to hit. Trondel's out-range attack is followed by the evasion
    // as well: the evasion walks only if the attack left the fighter idle.
    internal void BossClose()
    {
        if (!TargetGoneOrUnhittable())
        {
            // A boss to keep away from is answered with a roll even this close; otherwise the
            // ordinary attack takes over from the boss plan.
            if (ShouldDodgeTarget()) RollingCounter(false);
            else GoToAttack();
            return;
        }
        switch (strategy)
        {
            case Strategy.TrondelEvo:
                TrondelOutRangeAttack(applyBehavior, onBossG1);
                evadeBoss();
                return;
            case Strategy.KazranEvo: KazranEvoOutRangeAttack(applyBehavior, onBossG2); return;
            default: evadeBoss(); return;
        }
    }

    /// <summary>Walks away from the boss, first across the road or first along it, then lines up
    /// again or walks to a safe distance, with each character's parting move.</summary>
    public void DodgeBoss(bool isFirstX)
    {
        currentBehavior = AiBehavior.DodgeBoss;
        Consider(BehaviorPrinciple.Nearest, true, true, false, true);
        // Stored before the walk starts, because both the end of the first walk and the choice of
        // the second side read it.
        isDodgeBossFirstX = isFirstX;
        WalkToSafeSide(isFirstX, onDodgeBossFirstWalk, onWalkingVsBoss);
    }

    void DodgeBossFirstWalked()
    {
        Consider(BehaviorPrinciple.Nearest, true, true, false, true);
        // A dash overrides the second walk: the fighter heads for the line center and then decides
        // afresh.
        if (IsBossDashing())
        {
            WalkToLineCenter(false, applyBehavior, onWalkingVsBoss);
            return;
        }
        // Tests the axis just walked. If the boss is still lined up on it, the fighter goes
        // straight to a safe distance; otherwise it walks the other axis too. The limit is Far
        // distance for X and 0.5 for depth.
        if (isDodgeBossFirstX) TrySameLine(bossSafeWalk, false, FarDistance, onDodgeBossSecondSide, BehaviorPrinciple.Nearest, false, false);
        else TrySameLine(bossSafeWalk, true, 0.5f, onDodgeBossSecondSide, BehaviorPrinciple.Nearest, false, false);
    }

    void DodgeBossSecondWalked()
    {
        AvatarController a = avatar!;
        switch (strategy)
        {
            case Strategy.TrondelEvo:
                // The safe walk follows the request as well; it walks only from a standing fighter.
                TryToSkill(CloseLevel.OutRange, applyBehavior, bossSafeWalk, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);
                bossSafeWalk();
                return;
            case Strategy.KazranEvo:
                // Against a target other than Trondel, foes within Far call for a Defend skill and
                // an empty surrounding for an attack at OutRange. Trondel, or no target, gets a
                // projectile.
                if (target != null && target.uiName != CharacterType.Trondel)
                {
                    if (RefreshThreat(CloseLevel.Far, true).Count > 0)
                    {
                        FaceTarget(a);
                        TryToSkill(CloseLevel.Medium, applyBehavior, bossSafeWalk, SkillType.Defend, AffectRange.Any, BehaviorPrinciple.Random, false);
                    }
                    else TryToSkill(CloseLevel.OutRange, applyBehavior, bossSafeWalk, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);
                }
                else
                {
                    FaceTarget(a);
                    TryToSkill(CloseLevel.Far, applyBehavior, bossSafeWalk, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, false);
                }
                return;
            case Strategy.Remko:
                FaceTarget(a);
                // Level 3 asks at Far, level 2 at Medium; a refusal falls back to the safe walk.
                TryToSkill(a.level > 2 ? CloseLevel.Far : CloseLevel.Medium, applyBehavior, bossSafeWalk, SkillType.Move, AffectRange.Any,
                    BehaviorPrinciple.Random, false);
                return;
            default:
                bossSafeWalk();
                return;
        }
    }

    /// <summary>Every step of a walk near a boss: strike a held foe, a barrel in reach or a shot a
    /// punch stops, else look for a jump, an anti-air move or a combo on the boss.</summary>
    public void OnWalkingVsBoss()
    {
        AvatarController a = avatar!;
        // The cases below are in order of priority and each returns, so one step of the walk
        // starts a single kind of action. A held foe comes first.
        if (a.isCatchingOppo)
        {
            TryCatchCombo(null, null);
            return;
        }
        if (isConsiderBarrierAsTarget)
        {
            targetBarrier = SearchTargetBarrier(BehaviorPrinciple.Nearest, anyBarrier);
            // The barrier must be unbroken and within Medium on X; the fighter turns to it before
            // the punch, whose recovery decides on a second one.
            if (targetBarrier != null && targetBarrier.state != BarrierState.Break
                && a.GetXCloseLevel(targetBarrier.gameObject.position, true) <= CloseLevel.Medium)
            {
                a.Face(targetBarrier);
                BasePunch(onBossBarrierRecover, null);
                return;
            }
        }
        if (isConsiderProjThreat)
        {
            // The pattern also fails when there is no manager, so the closest shot is looked up
            // just when shots exist. Shots with another block type are left to the code below.
            if (CharacterManager.inst is { projs.Count: > 0 }) RefreshClosestProj();
            if (closestProj != null && closestProj.blockable == BlockType.ByHitAny)
            {
                a.Face(closestProj);
                BasePunch(null, null);
                return;
            }
        }
        Consider(BehaviorPrinciple.Nearest, true, true, true, true);
        if (target == null || !target.CanBeHit()) return;
        // The or joins the two strategies inside the pattern, so the throw-only weapon is required
        // of both. The throw waits until the depth line is reached.
        if (strategy is Strategy.Tovin or Strategy.Quorro && IsHoldingThrowOnly(a))
        {
            TrySameLine(onBossWalkThrowLined, true, 0.5f, null, BehaviorPrinciple.Nearest, true, false);
            return;
        }
        // Level 3 or a throw-only weapon lets her try the far counter; otherwise she goes on to
        // the general line-up like the rest.
        if (strategy == Strategy.Drummet && (a.level > 2 || IsHoldingThrowOnly(a)))
        {
            TrySameLine(onDrummetBossLined, true, 0.5f, null, BehaviorPrinciple.Nearest, true, false);
            return;
        }
        // X is tested first: lined up on it, depth is checked for a jump or counter; if not, depth
        // is checked for a strike close up.
        TrySameLine(onBossLinedX, false, FarDistance, onBossNotLinedX, BehaviorPrinciple.Nearest, true, false);
    }

    void BossWalkClose()
    {
        switch (strategy)
        {
            case Strategy.Brask: case Strategy.Gorvath: case Strategy.VelkaEvo: case Strategy.Drummet: case Strategy.TrondelEvo:
            case Strategy.KazranEvo: case Strategy.Remko:
                // An anti-air move is tried first, with the ordinary attack passed along as the
                // alternative. Tovin skips that attempt, and strategies not listed attack
                // directly.
                TryToAntiAir(CloseLevel.Punch, null, tryToAttackBossOnWalking);
                return;
            case Strategy.Quorro: TryToAntiAir(CloseLevel.Punch, null, onBossLightningOrJump); return;
            case Strategy.Tovin: onBossLightningOrJump(); return;
            default: TryToAttackBossOnWalking(); return;
        }
    }

    public void TryToAttackBossOnWalking()
    {
        // A combo would keep the fighter in front of the boss, so one to be avoided is approached
        // by the jump alone.
        if (ShouldDodgeTarget()) TryToJumpAttackOnWalking();
        else TryToComboAttack(null, null);
    }

    /// <summary>
    /// Passes no action for a boss out of reach, so no jump is chosen then. The reach is Punch, or
    /// Medium while under the target's move.
    /// </summary>
    public void TryToJumpAttackOnWalking() =>
        TryClosed(IsUnderTargetMove() ? CloseLevel.Medium : CloseLevel.Punch, onBossJ, null, false, false);
}
