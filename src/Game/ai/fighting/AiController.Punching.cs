/*
 * Punches pass through one funnel: Punch faces the target and may swap in a throw or a skill, and
 * BasePunch stores the continuations and starts the attack. Callbacks are kept in fields and
 * reached through delegates that MakePunchHandlers builds once, so that method has to run before
 * anything else here. GoToAttack picks the action; a combo then advances by each punch's recover
 * callback, from ComboAttack through ComboStep to ComboFinisher, with comboEnd as its shared way
 * out. Requests that depend on reach go through TryClosed, which comes back through the gate
 * fields.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The brain's punching: the default engage decision, the chained three-punch combo with
/// a finisher per strategy, the single punch with its throw and character exceptions, the raw
/// punch, the barrier punch loop, the gates that punch only with a foe in reach, the enemies'
/// three spaced punches and the reaction on getting up.</summary>
public partial class AiController
{
    // The continuations of the punch in flight: the fighter holds one attack at a time, and a
    // refused punch leaves the running one's in place.
    Action? punchRecover, punchRecoverEnd;
    /// <summary>
    /// Handed to AttackPre in place of the callbacks themselves. They look up the two fields above
    /// only when they fire, so clearing or replacing a field still affects a punch already under
    /// way; EndComboEarly depends on this.
    /// </summary>
    Action<AvatarController> onPunchRecover = null!, onPunchRecoverEnd = null!;

    // The combo's caller's end, read by each of its steps.
    Action? comboEnd;
    /// <summary>
    /// onComboSecond starts punch two with onComboThird as its recover callback, that one starts
    /// punch three with onComboFinisher, and the finisher closes the chain.
    /// </summary>
    Action onComboSecond = null!, onComboThird = null!, onComboFinisher = null!, onComboEnd = null!;

    // The three spaced punches without a chain.
    Action onNoChainStill1 = null!, onNoChainPunch2 = null!, onNoChainStill2 = null!, onNoChainPunch3 = null!;

    /// <summary>
    /// Follow-ups that use comboEnd read it when they run, not when they are built, so they serve
    /// whichever combo was started last.
    /// </summary>
    Action goToAttack = null!, jumpToAttack = null!, onGetUpFail = null!, onGetUpRemkoFail = null!,
        onBraskCounterIfClose = null!, onBraskFinisherPunchRecover = null!, onRemkoFollowUp = null!, onRemkoPunchFollowUp = null!,
        onGorvathStaying = null!, onGorvathFinisherFail = null!, onPunchOnlyToEnd = null!, onVelkaEvoAfterMove = null!,
        onVelkaEvoGrabNear = null!, onDrummetAfterAntiAir = null!, onDrummetCombo = null!, onChainLine1 = null!, onChainLine2 = null!,
        onTrondelEvoAntiAir = null!, onComboEndAsBoth = null!, onBraskProjectileMove = null!, onFauskChain1 = null!, onFauskChain2 = null!,
        onVelkaEvoStillOver = null!;
    Barrier? loopBarrier;
    // The gates' continuations, and the throw's end.
    Action? comboGateEnd, punchGateEnd, punchGateRecover, throwEnd, throwFail;
    /// <summary>
    /// These take the stored gate continuations at the moment they run, so the gate fields must be
    /// set before TryClosed is called with them.
    /// </summary>
    Action onGrabFailedCombo = null!, onComboGateClosed = null!, onPunchGateClosed = null!, getUpAttack = null!;
    Action<AvatarController> onThrowEndAdapter = null!;
    Action onThrowFailLater = null!;
    Action<AvatarController> onPunchLoopRecover = null!;

    /// <summary>
    /// A lambda may name a handler assigned further down, because it reads the field only when
    /// invoked. The plain copies, onBraskFinisherPunchRecover and onGorvathFinisherFail, take the
    /// value at once and must stay below the handler they copy, or they would hold null.
    /// </summary>
    void MakePunchHandlers()
    {
        onPunchRecover = _ => punchRecover?.Invoke();
        onPunchRecoverEnd = _ => punchRecoverEnd?.Invoke();
        onComboSecond = () => ComboStep(onComboThird);
        onComboThird = () => ComboStep(onComboFinisher);
        onComboFinisher = ComboFinisher;
        onComboEnd = () => comboEnd?.Invoke();
        // The pause starts from the end of the previous punch's recovery, since TryToPunch takes
        // this handler as its onRecoverEnd. Punch one, pause, punch two, pause, punch three, then
        // applyBehavior.
        onNoChainStill1 = () => Still(punchInterval, onNoChainPunch2);
        onNoChainPunch2 = () => TryToPunch(onNoChainStill2, applyBehaviorOnNextFrame, null);
        onNoChainStill2 = () => Still(punchInterval, onNoChainPunch3);
        onNoChainPunch3 = () => TryToPunch(applyBehavior, applyBehaviorOnNextFrame, null);
        goToAttack = GoToAttack;
        jumpToAttack = JumpToAttack;
        onGetUpFail = () => RollingCounter(true);
        onGetUpRemkoFail = () => TryToSkill(CloseLevel.Punch, null, onGetUpFail, SkillType.AntiAir, AffectRange.Any);
        // Runs as the punch recovers. With no foe within Punch it starts nothing, and the combo
        // ends through the comboEnd that was given to the same punch as its recover end.
        onBraskCounterIfClose = () =>
        {
            if (RefreshThreat(CloseLevel.Punch, true).Count > 0)
                TryToSkill(CloseLevel.Catch, comboEnd, comboEnd, SkillType.Counter, AffectRange.Any);
        };
        onBraskFinisherPunchRecover = onBraskCounterIfClose;
        onBraskProjectileMove = () => TryToSkill(CloseLevel.Far, comboEnd, jumpToAttack, SkillType.Move, AffectRange.Any,
            BehaviorPrinciple.Random, false);
        onRemkoFollowUp = () => TryToSkill(CloseLevel.Medium, comboEnd, comboEnd, SkillType.Combo, AffectRange.Any,
            BehaviorPrinciple.Random, false);
        onRemkoPunchFollowUp = () =>
        {
            if (avatar!.level < 3) TryToSkill(CloseLevel.Punch, comboEnd, comboEnd, SkillType.Attack, AffectRange.Any);
            else TryToSkill(CloseLevel.Far, comboEnd, comboEnd, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false);
        };
        // With no foe ahead within Far it requests nothing, leaving the skill that called it to
        // finish by its own continuations.
        onGorvathStaying = () =>
        {
            if (GetForwardThreat(CloseLevel.Far, true) != null)
                TryToSkill(CloseLevel.Medium, goToAttack, jumpToAttack, SkillType.Combo, AffectRange.Any);
        };
        onPunchOnlyToEnd = () => Punch(null, comboEnd);
        onGorvathFinisherFail = onPunchOnlyToEnd;
        // Unlike onPunchOnlyToEnd, this also hands comboEnd over as the recover callback, so the
        // combo's end can run as soon as the punch recovers.
        onComboEndAsBoth = () => Punch(comboEnd, comboEnd);
        onVelkaEvoAfterMove = () => Still(3, onVelkaEvoStillOver);
        // The follow-up is requested only while the fighter itself cannot be hit. Two or more foes
        // within Far bring the dash kick; one or none brings the anti-air move.
        onVelkaEvoStillOver = () =>
        {
            if (avatar!.CanBeHit()) return;
            if (RefreshThreat(CloseLevel.Far, true).Count > 1) VelkaDashKick(comboEnd, onPunchOnlyToEnd);
            else TryToSkill(CloseLevel.Punch, comboEnd, comboEnd, SkillType.AntiAir, AffectRange.Any);
        };
        onVelkaEvoGrabNear = () => TryToSkill(CloseLevel.Catch, comboEnd, onPunchOnlyToEnd, SkillType.Combo, AffectRange.GrabNear);
        onDrummetAfterAntiAir = () => Still(1, onDrummetCombo);
        // Goes on only while the fighter cannot be hit. A foe behind gets a single combo move;
        // otherwise a Point combo leads into onChainLine1 and then onChainLine2, which passes no
        // further follow-up and so closes the chain.
        onDrummetCombo = () =>
        {
            if (avatar!.CanBeHit()) return;
            if (GetBackThreat(CloseLevel.Far, true) != null)
                TryToSkill(CloseLevel.Punch, comboEnd, comboEnd, SkillType.Combo, AffectRange.Any);
            else TryToSkill(CloseLevel.Medium, comboEnd, comboEnd, SkillType.Combo, AffectRange.Point, BehaviorPrinciple.Random, true,
                null, onChainLine1);
        };
        onChainLine1 = () => TryToSkill(CloseLevel.Medium, comboEnd, comboEnd, SkillType.Combo, AffectRange.Line,
            BehaviorPrinciple.Random, true, null, onChainLine2);
        onChainLine2 = () => TryToSkill(CloseLevel.Medium, comboEnd, comboEnd, SkillType.Combo, AffectRange.Line);
        onTrondelEvoAntiAir = () => TryToSkill(CloseLevel.Punch, comboEnd, comboEnd, SkillType.AntiAir, AffectRange.Any);
        // Same shape as onChainLine1 and onChainLine2, but it continues with goToAttack and
        // jumpToAttack: it is started from the engage decision, where no combo has set comboEnd
        // for it.
        onFauskChain1 = () => TryToSkill(CloseLevel.Medium, goToAttack, jumpToAttack, SkillType.Combo, AffectRange.Line,
            BehaviorPrinciple.Random, true, null, onFauskChain2);
        onFauskChain2 = () => TryToSkill(CloseLevel.Medium, goToAttack, jumpToAttack, SkillType.Combo, AffectRange.Line);
        onGrabFailedCombo = () => TryToComboAttack(applyBehavior, jumpToAttack);
        onComboGateClosed = () => ComboAttack(comboGateEnd);
        onPunchGateClosed = () => Punch(punchGateRecover, punchGateEnd);
        getUpAttack = GetUpAttack;
        onThrowEndAdapter = _ => throwEnd?.Invoke();
        // A throw refused at once goes on a fixed step later: its continuation may decide again
        // at once, punch into the same refused throw, and so on without end.
        onThrowFailLater = () =>
        {
            if (throwFail != null) avatar?.Still(fixedStep, throwFail);
        };
        // The barrier is checked again before each further hit, because it can break or go away
        // between punches.
        onPunchLoopRecover = _ =>
        {
            if (loopBarrier.IsAlive() && loopBarrier!.state != BarrierState.Break) PunchLoop(loopBarrier);
        };
    }

    /// <summary>
    /// Empties what the adapters read, so a callback arriving late from an attack still in progress
    /// finds null and does nothing. The handlers stay, as they are built once. A field added to
    /// hold a continuation for punches or throws belongs here too.
    /// </summary>
    void ClearPunchChains()
    {
        punchRecover = punchRecoverEnd = comboEnd = comboGateEnd = punchGateEnd = punchGateRecover = throwEnd = throwFail = null;
        loopBarrier = null;
    }

    /// <summary>
    /// True while this fighter has a foe in its hands, not while it is held itself: State.Catch is
    /// one of the states CanActWithHeld accepts for a fighter that is catching.
    /// </summary>
    bool IsHeld() => avatar!.state is State.Catch or State.Catch_Attack;

    /// <summary>
    /// The order matters: CanBeHit is called only once IsAlive has passed, so a missing target
    /// counts as gone and is not dereferenced.
    /// </summary>
    bool TargetGoneOrUnhittable() => !target.IsAlive() || !target!.CanBeHit();

    // ---------------------------------------------------------------- engaging

    /// <summary>The default decision: with no foe on screen walk back to the middle; near a foe that
    /// should be kept away from, jump at it; else grab, combo or a special move by chance.</summary>
    public void GoToAttack()
    {
        // The random number is drawn only when the checks before it have not already started a
        // behaviour.
        if (!EngageHandledBeforeTheDraw()) Engage(App.random.value);
    }

    /// <summary>The engage with its draw chosen, for tests.</summary>
    internal void GoToAttack(float v)
    {
        if (!EngageHandledBeforeTheDraw()) Engage(v);
    }

    /// <summary>
    /// Answers true when it has started a behaviour itself, and the caller must then not engage.
    /// False guarantees a target that is present, on screen and hittable, which Engage relies on
    /// when it dereferences it.
    /// </summary>
    bool EngageHandledBeforeTheDraw()
    {
        currentBehavior = AiBehavior.GoToAttack;
        if (target == null || !target.IsInScreen() || !target.CanBeHit())
        {
            // The second component shifts the walk's goal by a random amount between -0.5 and 0.5,
            // so repeated walks need not end on the same spot.
            WalkToCenter(false, onCenterDepth, onWalkingHandler, new Vector2(0f, Random(-0.5f, 0.5f)));
            return true;
        }
        if (!ShouldDodgeTarget()) return false;
        JumpToAttack();
        return true;
    }

    /// <summary>
    /// The thresholds are cumulative over one draw. By default v below 0.1 grabs, up to 0.8 combos
    /// and the rest is a special move. Gorvath grabs below 0.2, so 0.15 is a grab for him and a
    /// combo for the others; Drummet has no grab and combos below 0.5.
    /// </summary>
    void Engage(float v)
    {
        AvatarController a = avatar!;
        float grab = strategy switch { Strategy.Gorvath => 0.2f, Strategy.Drummet => 0f, _ => 0.1f };
        float combo = strategy == Strategy.Drummet ? 0.5f : 0.8f;
        if (v < grab)
        {
            WalkToCatch(applyBehavior, onGrabFailedCombo);
            return;
        }
        if (v < combo)
        {
            TryToComboAttack(applyBehavior, jumpToAttack);
            return;
        }
        // A fighter with a foe in its hands keeps its facing.
        if (!IsHeld()) a.Face(target);
        if (strategy == Strategy.Gorvath && a.level >= 3 && !target!.IsInAir(true))
        {
            TryToSkill(CloseLevel.Far, goToAttack, jumpToAttack, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, true,
                onGorvathStaying);
            return;
        }
        SpecialMoveByStrategy(a);
    }

    /// <summary>
    /// Strategies with a case of their own return from the switch; the others go on to the
    /// CanAntiAir test below it. The target must not be null.
    /// </summary>
    void SpecialMoveByStrategy(AvatarController a)
    {
        switch (strategy)
        {
            case Strategy.VelkaEvo:
                if (HoldsWeapon(a, WeaponType.Pointer)) TryToSkill(CloseLevel.Far, goToAttack, jumpToAttack, SkillType.Attack, AffectRange.Any);
                else { a.Face(target); VelkaDodge(goToAttack, jumpToAttack); }
                return;
            case Strategy.Drummet:
                a.Face(target);
                if (a.level >= 3 && a.GetXCloseLevel(target!.gameObject.position, true) == CloseLevel.OutRange)
                    TryToSkill(CloseLevel.Far, goToAttack, jumpToAttack, SkillType.Projectile, AffectRange.Any);
                else DrummetDodge(goToAttack, jumpToAttack);
                return;
            case Strategy.TrondelEvo:
                if (HoldsWeapon(a, WeaponType.Tyre)) TryToSkill(CloseLevel.Far, goToAttack, jumpToAttack, SkillType.Attack, AffectRange.Any);
                else { a.Face(target); TrondelOutRangeAttack(goToAttack, jumpToAttack); }
                return;
            case Strategy.Fausk:
                a.Face(target);
                // Three ranges of choice: beyond Medium a far counter; nearer, a plain jump when
                // the level is below 3 or nobody is behind; and only from level 3 with a foe
                // behind, the chained line combo.
                if (a.GetXCloseLevel(target!.gameObject.position, true) > CloseLevel.Medium) FauskCounterFar(jumpToAttack);
                else if (a.level < 3 || GetBackThreat(CloseLevel.Far, true) == null) JumpToAttack();
                else TryToSkill(CloseLevel.Medium, goToAttack, jumpToAttack, SkillType.Combo, AffectRange.Line, BehaviorPrinciple.Random,
                    true, null, onFauskChain1);
                return;
            case Strategy.KazranEvo:
                a.Face(target);
                KazranEvoOutRangeAttack(goToAttack, jumpToAttack);
                return;
            case Strategy.Remko:
                if (GetForwardThreat(CloseLevel.Punch, true) == null) RemkoCounterFar(jumpToAttack, null);
                else RemkoDodge(goToAttack, jumpToAttack);
                return;
        }
        // The jump at the target is kept for one that reports no anti-air. Against the others
        // Tovin counters from afar, and so does Brask from level 3; a level 2 Brask falls to the
        // last branch and jumps in place with the knee.
        if (!target!.CanAntiAir()) JumpToAttack();
        else if (strategy == Strategy.Tovin) TovinCounterFar(onTovinLightningKick);
        else if (strategy == Strategy.Brask && a.level >= 3) BraskCounterFar(jumpToAttack, null);
        else JumpAttack(true, true, goToAttack);
    }

    static bool HoldsWeapon(AvatarController a, WeaponType type) => a.weaponSys != null && a.weaponSys.holdingWeapon == type;

    // ---------------------------------------------------------------- the combo

    /// <summary>Three chained punches, each started as the one before recovers, and a finisher.</summary>
    public void ComboAttack(Action? onRecoverEnd)
    {
        // Set before the first punch, because the later steps and finishers take the combo's end
        // from this field and not from a parameter.
        comboEnd = onRecoverEnd;
        Punch(onComboSecond, onRecoverEnd);
    }

    /// <summary>
    /// Called from the recover callback of the punch before. The target is checked again each time,
    /// as it may have died or become unhittable since the last hit.
    /// </summary>
    void ComboStep(Action next)
    {
        if (TargetGoneOrUnhittable())
        {
            EndComboEarly();
            return;
        }
        Punch(next, comboEnd);
    }

    // The step that noticed calls the end once: the recovering punch's own end no longer does.
    void EndComboEarly()
    {
        punchRecoverEnd = null;
        comboEnd?.Invoke();
    }

    /// <summary>
    /// The checks go from general to particular: a lost target ends the combo, a foe behind is
    /// answered with a throw, then the strategy chooses. A case whose when clause fails leaves the
    /// switch for the punch at the bottom, as with Tovin below level 3 or Gorvath with the target
    /// within Punch.
    /// </summary>
    internal void ComboFinisher()
    {
        AvatarController a = avatar!;
        if (TargetGoneOrUnhittable())
        {
            EndComboEarly();
            return;
        }
        if (GetBackThreat(CloseLevel.Far, true) != null && a.hasCatchAbility && a.hasThrowAbility)
        {
            ThrowNearby(comboEnd, onRollingCounterUnforced);
            return;
        }
        switch (strategy)
        {
            case Strategy.Gorvath when a.GetXCloseLevel(target!.gameObject.position, true) > CloseLevel.Punch:
                if (a.level < 3) WalkToCatch(comboEnd, onGorvathFinisherFail);
                else TryToSkill(CloseLevel.Far, goToAttack, jumpToAttack, SkillType.Attack, AffectRange.Any);
                return;
            case Strategy.Tovin when a.level >= 3:
                UseTovinFireKick(comboEnd);
                return;
            case Strategy.Brask when a.level >= 3:
                BraskFinisher(a);
                return;
            case Strategy.VelkaEvo:
                if (App.random.value > 0.5f)
                {
                    // The follow-up is tied to the accepted request. A refused one has already run
                    // its failure, onPunchOnlyToEnd, and starting the wait as well would set two
                    // continuations going.
                    if (TryToSkill(CloseLevel.Medium, comboEnd, onPunchOnlyToEnd, SkillType.Move, AffectRange.Line)) onVelkaEvoAfterMove();
                }
                else TryToSkill(CloseLevel.Catch, comboEnd, onPunchOnlyToEnd, SkillType.Attack, AffectRange.Point, BehaviorPrinciple.Random,
                    true, null, onVelkaEvoGrabNear);
                return;
            case Strategy.Drummet when a.level >= 3:
                // A boss or exactly one foe ahead within Far gets a plain punch. Any other count,
                // such as two, asks for the anti-air move, and if that is accepted the combo chain
                // follows after a short wait.
                if (IsBossTarget() || GetForwardThreats(CloseLevel.Far, true).Count == 1) Punch(null, comboEnd);
                else if (TryToSkill(CloseLevel.Medium, comboEnd, onPunchOnlyToEnd, SkillType.AntiAir, AffectRange.Line)) onDrummetAfterAntiAir();
                return;
            case Strategy.TrondelEvo:
                if (a.level < 3) TryToSkill(CloseLevel.Punch, comboEnd, comboEnd, SkillType.AntiAir, AffectRange.Any);
                else TryToSkill(CloseLevel.Medium, comboEnd, onTrondelEvoAntiAir, SkillType.Combo, AffectRange.Any);
                return;
            case Strategy.Fausk:
                FauskFinisher();
                return;
            case Strategy.KazranEvo:
                if (a.level < 3) Punch(comboEnd, comboEnd);
                else FauskFinisher();
                return;
            case Strategy.Remko:
                RemkoFinisher(a);
                return;
        }
        // Brask gets here only below level 3, since the case above takes him from level 3 on.
        Punch(strategy == Strategy.Brask ? onBraskCounterIfClose : null, comboEnd);
    }

    // Both the skill request's failure and the punch that follows a refused request are asked for:
    // only one takes effect, as a punch starts only from a free state.
    void BraskFinisher(AvatarController a)
    {
        a.Face(target);
        if (!TryToSkill(CloseLevel.Far, comboEnd, jumpToAttack, SkillType.Projectile, AffectRange.Any))
        {
            Punch(onBraskFinisherPunchRecover, comboEnd);
            return;
        }
        // The second move is requested in the same call, right after the projectile was accepted:
        // half the time another projectile, otherwise a Move that chains into
        // onBraskProjectileMove.
        if (App.random.value > 0.5f) TryToSkill(CloseLevel.Medium, comboEnd, jumpToAttack, SkillType.Projectile, AffectRange.Any);
        else TryToSkill(CloseLevel.Medium, comboEnd, jumpToAttack, SkillType.Move, AffectRange.Any, BehaviorPrinciple.Random, true,
            null, onBraskProjectileMove);
    }

    /// <summary>
    /// ComboFinisher has already thrown when a foe is behind and the fighter can both catch and
    /// throw, so the combo chain here is left to a fighter lacking one of those abilities.
    /// </summary>
    void FauskFinisher()
    {
        if (GetBackThreat(CloseLevel.Far, true) == null) Punch(comboEnd, comboEnd);
        else TryToSkill(CloseLevel.Medium, comboEnd, comboEnd, SkillType.Combo, AffectRange.Line, BehaviorPrinciple.Random, true, null,
            onChainLine1);
    }

    /// <summary>
    /// The draws are separate. From level 3 against a target that is not defending, about 20% are
    /// the anti-back move, and the remaining 80% split evenly, 40% combo and 40% punch. In other
    /// cases the first draw is not made and the split is half and half.
    /// </summary>
    void RemkoFinisher(AvatarController a)
    {
        if (a.level >= 3 && target!.state != State.Defend && App.random.value > 0.8f)
        {
            TryToSkill(CloseLevel.Medium, comboEnd, onComboEndAsBoth, SkillType.AntiBack, AffectRange.Line, BehaviorPrinciple.Nearest, false);
            return;
        }
        if (App.random.value > 0.5f)
            TryToSkill(CloseLevel.Punch, comboEnd, comboEnd, SkillType.Combo, AffectRange.Any, BehaviorPrinciple.Random, false, null,
                onRemkoFollowUp);
        else Punch(onRemkoPunchFollowUp, comboEnd);
    }

    /// <summary>Throws the foe in reach the way the fighter's back is turned.</summary>
    void ThrowNearby(Action? onThrowEnd, Action? onFail)
    {
        AvatarController a = avatar!;
        // Both fields are set before the throw is asked for, because a refusal can come back at
        // once and onThrowFailLater reads throwFail.
        throwEnd = onThrowEnd;
        throwFail = onFail;
        a.ThrowNear(a.IsFaceRight(), onThrowEndAdapter, onThrowFailLater, CharacterAnimType.Throw, null);
    }

    // ---------------------------------------------------------------- single punches

    /// <summary>One punch, facing the target; a throw when the finisher would be unsafe or a foe
    /// stands behind, and the characters' own moves in place of some punches.</summary>
    public void Punch(Action? onRecover, Action? onRecoverEnd)
    {
        AvatarController a = avatar!;
        if (target != null) a.Face(target);
        bool late = a.comboLevel is ComboLevel.Third or ComboLevel.Final;
        // The replacements from here down receive only onRecoverEnd; onRecover is dropped. If the
        // third punch of a combo turns into a throw, onComboFinisher is therefore not run and the
        // combo finishes through comboEnd.
        if (late && (!CheckSkillSafey(a.comboFinalSkill) || GetBackThreat(CloseLevel.Far, true) != null))
        {
            ThrowNearby(onRecoverEnd, onRecoverEnd);
            return;
        }
        // With the hammer in hand this applies to his first punch as well, so a caller that needs
        // a real punch must use BasePunch, as picking up an item does.
        if (strategy == Strategy.Gorvath && (late || a.weaponSys?.GetCurrentWeapon() is { uiName: WeaponType.Hammer }))
        {
            TryToSkill(CloseLevel.Punch, onRecoverEnd, onRecoverEnd, SkillType.Combo, AffectRange.Any);
            return;
        }
        if (strategy == Strategy.Tovin && late && a.level >= 3)
        {
            UseTovinFireKick(onRecoverEnd);
            return;
        }
        BasePunch(onRecover, onRecoverEnd);
    }

    /// <summary>The fighter's punch; a refused punch keeps the running one's continuations.</summary>
    public void BasePunch(Action? onRecover, Action? onRecoverEnd)
    {
        // Saved so that a refusal can be undone. If punch two is refused while punch one is still
        // recovering, punch one gets its own end back and the combo can still finish through it.
        Action? oldRecover = punchRecover, oldEnd = punchRecoverEnd;
        punchRecover = onRecover;
        punchRecoverEnd = onRecoverEnd;
        if (avatar!.AttackPre(AttackType.Punch, onRecover == null ? null : onPunchRecover,
                onRecoverEnd == null ? null : onPunchRecoverEnd)) return;
        punchRecover = oldRecover;
        punchRecoverEnd = oldEnd;
    }

    /// <summary>Punches on as each punch recovers, until the barrier breaks.</summary>
    public void PunchLoop(Barrier? barrier)
    {
        // Goes straight to AttackPre, so none of Punch's throws or skills can take the place of a
        // hit on the barrier, and the stored punch continuations are left alone.
        loopBarrier = barrier;
        avatar!.AttackPre(AttackType.Punch, onPunchLoopRecover, null);
    }

    public bool TryToComboAttack(Action? onRecoverEnd, Action? onFailed)
    {
        // Kept apart from comboEnd, which changes only once the gate lets ComboAttack run. A
        // request that fails for lack of reach leaves the end of a combo in flight untouched.
        comboGateEnd = onRecoverEnd;
        return TryClosed(CloseLevel.Punch, onComboGateClosed, onFailed, false, false);
    }

    public bool TryToPunch(Action? onRecoverEnd, Action? onFailed, Action? onRecover)
    {
        // The parameter order differs from Punch: here the recover end comes first and the recover
        // callback last.
        punchGateEnd = onRecoverEnd;
        punchGateRecover = onRecover;
        return TryClosed(CloseLevel.Punch, onPunchGateClosed, onFailed, false, false);
    }

    /// <summary>Three single punches <see cref="punchInterval"/> fixed steps apart, each only with a
    /// foe in reach; one that cannot be made decides again a step later.</summary>
    public void TryToComboNoChain() => TryToPunch(onNoChainStill1, applyBehaviorOnNextFrame, null);

    /// <summary>
    /// With no target, or one that cannot be hit, the callback is dropped without any failure call.
    /// </summary>
    public void TryTargetCanBeHit(Action? onStillEnough)
    {
        if (target != null && target.CanBeHit()) onStillEnough?.Invoke();
    }

    /// <summary>Getting up with a foe near: the fighters with moves for it strike, the others roll.</summary>
    public void GetUpAttack()
    {
        currentBehavior = AiBehavior.GetUpAttack;
        bool hasMoves = strategy is Strategy.Brask or Strategy.Tovin or Strategy.Gorvath or Strategy.Quorro or Strategy.VelkaEvo
            or Strategy.Drummet or Strategy.Fausk or Strategy.KazranEvo or Strategy.Remko;
        // A strategy missing from the list, such as TrondelEvo, rolls whatever the threats are,
        // and a foe behind makes the listed ones roll too.
        if (!hasMoves || GetBackThreat(CloseLevel.Far, true) != null)
        {
            RollingCounter(true);
            return;
        }
        // About one time in five. A refused Move falls back to the anti-air move through
        // onGetUpRemkoFail, and if that is refused too, to the roll.
        if (strategy == Strategy.Remko && App.random.value > 0.8f)
        {
            TryToSkill(CloseLevel.Medium, null, onGetUpRemkoFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Nearest, false);
            return;
        }
        TryToSkill(CloseLevel.Punch, null, onGetUpFail, SkillType.AntiAir, AffectRange.Any);
    }

    /// <summary>The loop's get-up reaction, for a target inside the walk screen.</summary>
    internal void GetUpIfTargetNear()
    {
        if (target == null || !target.IsInWalkScreen()) return;
        // A boss in the walk screen is answered at any distance; another target has to pass the
        // Medium gate, and when it does not, nothing is started because no failure callback is
        // given.
        if (IsBossTarget()) GetUpAttack();
        else TryClosed(CloseLevel.Medium, getUpAttack, null, false, false);
    }
}
