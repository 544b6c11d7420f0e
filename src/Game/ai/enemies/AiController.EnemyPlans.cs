/*
 * Each plan starts in a Move method that begins a walk and hands it a cached delegate for the
 * arrival. That delegate draws a random number, and the matching Arrived method compares it with
 * rising thresholds to pick one course. Courses chain further delegates until one asks for the
 * next decision. MakeEnemyPlanHandlers has to run before a plan starts, because it fills the
 * delegates. Punch strings share one set of callbacks in punches, so starting a new string
 * replaces those of the one before.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The plans of the ordinary enemies, one decision each: walk into a position, draw one
/// chance, start one short course of action and end by asking for the next decision. Who keeps a
/// distance, who strikes and backs off, who charges along a line, who grabs while walking. The
/// walking handlers draw afresh every rendered frame.</summary>
public partial class AiController
{
    // The three spaced punches' continuations.
    struct PunchString
    {
        /// <summary>
        /// The later punches read these when they run: onOtherFail answers a miss of the second,
        /// onThirdFail a miss of the third, and onEnd follows a completed string.
        /// </summary>
        public Action? onEnd, onFirstFail, onOtherFail, onThirdFail;
    }
    /// <summary>
    /// One slot per controller, so only the latest string's callbacks are kept.
    /// </summary>
    PunchString punches;
    /// <summary>
    /// These capture no callbacks themselves, which lets the same four delegates serve each string
    /// whatever was passed to it.
    /// </summary>
    Action onPunchString2 = null!, onPunchString2Still = null!, onPunchString3 = null!, onPunchString3Still = null!;

    /// <summary>
    /// Null until MakeEnemyPlanHandlers runs; a plan begun earlier would hand its walk no
    /// continuation and stop there.
    /// </summary>
    Action onPaxtenArrived = null!, onPunchesThenDecide = null!, onKolbeArrived = null!, onWalkPunch = null!, onPunchThenDecide = null!,
        onWrenlowArrived = null!, onWrenlowStruck = null!, onWrenlowBackAtFar = null!, onWrenlowCloseAgain = null!,
        onRulkoArrived = null!, onRulkoMediumSkill = null!, tryToComboNoChain = null!,
        onOndrisaArrived = null!, onOndrisaLineMedium = null!, onOndrisaAroundLine = null!,
        onVelkaArrived = null!, onVelkaSkillWalking = null!, onSafeThenDecide = null!, onVelkaSafe = null!,
        onZubergArrived = null!, onZubergWalking = null!, onZubergAroundWalking = null!, onZubergSlantQuiet = null!,
        onZubergSameLine = null!, onLineFarThenDecide = null!, onPunchStringQuiet = null!, onLineFarQuiet = null!,
        onTamborrArrived = null!, onTamborrWalking = null!, onTamborrSameLine = null!, onTamborrLineFar = null!, onTamborrLineQuiet = null!,
        tamborrTryToCrash = null!;

    /// <summary>
    /// The lambdas look up the fields they name when they run, so onPunchString2Still may mention
    /// onPunchString2 before it is assigned. The random draws also sit inside the lambdas, giving a
    /// new number at each arrival instead of one fixed at setup.
    /// </summary>
    void MakeEnemyPlanHandlers()
    {
        // The string runs punch, pause, punch, pause, punch; each Still delegate is the pause
        // before the punch it names.
        onPunchString2Still = () => Still(punchInterval, onPunchString2);
        onPunchString2 = () => TryToPunch(onPunchString3Still, punches.onOtherFail, null);
        onPunchString3Still = () => Still(punchInterval, onPunchString3);
        onPunchString3 = () => TryToPunch(punches.onEnd, punches.onThirdFail, null);
        onPunchesThenDecide = () => EnemyPunchCombo(applyBehavior, applyBehaviorOnNextFrame, applyBehaviorOnNextFrame);
        // With no callbacks, nothing here asks for a decision at the end of the string or on a
        // miss. The walking handlers pass it for a foe that comes close, and TrondelGrabTry uses
        // it too.
        onPunchStringQuiet = () => EnemyPunchCombo(null, null, null);
        onPaxtenArrived = () => PaxtenArrived(App.random.value);
        onKolbeArrived = () => KolbeArrived(App.random.value);
        // The miss callback is null, so a walking frame with nobody to punch leaves the plan as it
        // was.
        onWalkPunch = () => TryToPunch(applyBehavior, null, null);
        onPunchThenDecide = () => Punch(null, applyBehavior);

        onWrenlowArrived = () => WrenlowArrived(App.random.value);
        // Wrenlow's hit and run: punch, back off to Far, close in to Punch again, punch once more,
        // then decide.
        onWrenlowStruck = () => Punch(null, onWrenlowBackAtFar);
        onWrenlowBackAtFar = () => WalkToNearPos(CloseLevel.Far, true, onWrenlowCloseAgain, null);
        onWrenlowCloseAgain = () => WalkToNearPos(CloseLevel.Punch, true, onPunchThenDecide, null);

        onRulkoArrived = () => RulkoArrived(App.random.value);
        // The end and the failure both lead to a decision, so the plan goes on when no skill can
        // be used.
        onRulkoMediumSkill = () => TryToSkill(CloseLevel.Medium, applyBehavior, applyBehavior, SkillType.Attack, AffectRange.Any);
        tryToComboNoChain = TryToComboNoChain;

        onOndrisaArrived = () => OndrisaArrived(App.random.value);
        onOndrisaLineMedium = () => LineSkill(CloseLevel.Medium, true, 0.1f, applyBehavior, applyBehaviorOnNextFrame);
        // Differs from onOndrisaLineMedium in its failure: a punch is tried before anything else.
        onOndrisaAroundLine = () => LineSkill(CloseLevel.Medium, true, 0.1f, applyBehavior, onWalkPunch);

        onVelkaArrived = () => VelkaArrived(App.random.value);
        onVelkaSkillWalking = () =>
        {
            // This runs on walking frames and asks for a skill only in the Walk state, so frames
            // in other states neither request one nor trigger the next-frame decision.
            if (avatar!.state == State.Walk)
                TryToSkill(CloseLevel.Punch, applyBehavior, applyBehaviorOnNextFrame, SkillType.Attack, AffectRange.Any);
        };
        onSafeThenDecide = () => WalkToSafeDistance(applyBehavior, null);
        onVelkaSafe = () => VelkaSafe(App.random.value);

        onZubergArrived = () => ZubergArrived(App.random.value);
        onZubergWalking = ZubergOnWalking;
        // On each frame of the circling walk a straight charge is tried first, and the slanted one
        // only when that fails.
        onZubergAroundWalking = () => LineSkill(CloseLevel.Far, true, 0.1f, applyBehavior, onZubergSlantQuiet);
        onZubergSlantQuiet = () => SlantLineSkill(CloseLevel.Medium, SkillType.Attack, 0.05f, null, null);
        // Second stage of the lined-up charge: TrySameLine calls this, the walk sets the Far
        // spacing, and onLineFarThenDecide then charges.
        onZubergSameLine = () => WalkToNearPos(CloseLevel.Far, true, onLineFarThenDecide, null);
        onLineFarThenDecide = () => LineSkill(CloseLevel.Far, true, 0.1f, applyBehavior, applyBehaviorOnNextFrame);
        onLineFarQuiet = () => LineSkill(CloseLevel.Far, true, 0.1f, null, null);

        onTamborrArrived = () => TamborrArrived(App.random.value);
        onTamborrWalking = TamborrOnWalking;
        onTamborrSameLine = () => WalkToNearPos(CloseLevel.Far, true, onTamborrLineFar, onTamborrWalking);
        // Tamborr's charges carry tamborrTryToCrash as the extra last argument, which Zuberg's
        // leave out.
        onTamborrLineFar = () => LineSkill(CloseLevel.Far, true, 0.1f, applyBehavior, applyBehaviorOnNextFrame, tamborrTryToCrash);
        onTamborrLineQuiet = () => LineSkill(CloseLevel.Far, true, 0.1f, null, null, tamborrTryToCrash);
        tamborrTryToCrash = TamborrTryToCrash;
    }

    /// <summary>
    /// Only the callbacks are dropped. A string already under way can still throw its remaining
    /// punches, but then ends without asking for a decision.
    /// </summary>
    void ClearEnemyPlanChains() => punches = default;

    /// <summary>Three punches <see cref="punchInterval"/> fixed steps apart, each only with a foe in
    /// reach; an absent callback ends the string where it would run.</summary>
    public void EnemyPunchCombo(Action? onEnd, Action? onFirstFail, Action? onOtherFail) =>
        EnemyPunchCombo(onEnd, onFirstFail, onOtherFail, onOtherFail);

    /// <summary>
    /// The separate onThirdFail lets a caller treat a miss on the last punch differently;
    /// VelkaArrived uses it to retreat.
    /// </summary>
    void EnemyPunchCombo(Action? onEnd, Action? onFirstFail, Action? onOtherFail, Action? onThirdFail)
    {
        // Stored before the first punch is tried, because the later punches read their callbacks
        // from here. The first punch gets onFirstFail directly.
        punches = new PunchString { onEnd = onEnd, onFirstFail = onFirstFail, onOtherFail = onOtherFail, onThirdFail = onThirdFail };
        TryToPunch(onPunchString2Still, onFirstFail, null);
    }

    // ---------------------------------------------------------------- Paxten and Kolbe

    public void PaxtenMove() => WalkToSafeDistance(onPaxtenArrived, null);

    public void KolbeMove() => WalkToSafeDistance(onKolbeArrived, null);

    // Each plan's branch takes its draw, so a test can choose it.
    internal void PaxtenArrived(float r) => SpacedPlanArrived(r, onPunchesThenDecide, null);

    /// <summary>
    /// Kolbe closes in for a single punch and may already punch on the way, where Paxten waits for
    /// arrival and throws the full string.
    /// </summary>
    internal void KolbeArrived(float r) => SpacedPlanArrived(r, onPunchThenDecide, onWalkPunch);

    /// <summary>The two keepers of a safe distance differ only in their close-in row.</summary>
    void SpacedPlanArrived(float r, Action onClosedIn, Action? onClosingWalk)
    {
        // Four equal quarters: a draw of 0.3 fails the first test and circles, and 0.8 passes none
        // and decides again at once.
        if (r < 0.25f) WalkToNearPos(CloseLevel.Punch, true, onClosedIn, onClosingWalk);
        else if (r < 0.5f) WalkAround(applyBehavior, null, CloseLevel.Punch);
        else if (r < 0.75f) Still(stillTime, applyBehavior);
        else ApplyBehavior();
    }

    // ---------------------------------------------------------------- Wrenlow

    public void WrenlowMove() => WalkToNearPos(CloseLevel.Far, true, onWrenlowArrived, null);

    /// <summary>
    /// The shares are 50, 20, 20 and 10 percent, each being the gap between neighbouring
    /// thresholds. A draw of 0.65 goes back to the safe distance.
    /// </summary>
    internal void WrenlowArrived(float r)
    {
        // A punch landed during this walk ends in a new decision, in place of the hit and run that
        // arrival would start.
        if (r < 0.5f) WalkToNearPos(CloseLevel.Punch, true, onWrenlowStruck, onWalkPunch);
        else if (r < 0.7f) WalkToSafeDistance(applyBehavior, null);
        else if (r < 0.9f) WalkAround(applyBehavior, null, CloseLevel.Punch);
        else Still(stillTime, applyBehavior);
    }

    // ---------------------------------------------------------------- Rulko

    public void RulkoMove() => WalkToNearPos(CloseLevel.Far, true, onRulkoArrived, null);

    /// <summary>
    /// Shares of 20, 40, 15, 20 and 5 percent; 0.5 walks to Medium and uses a skill there.
    /// </summary>
    internal void RulkoArrived(float r)
    {
        // The same combo try serves the walking frames and the arrival, so it can start before he
        // gets there.
        if (r < 0.2f) WalkToNearPos(CloseLevel.Punch, true, tryToComboNoChain, tryToComboNoChain);
        else if (r < 0.6f) WalkToNearPos(CloseLevel.Medium, true, onRulkoMediumSkill, tryToComboNoChain);
        else if (r < 0.75f) WalkToSafeDistance(applyBehavior, null);
        else if (r < 0.95f) WalkAround(onRulkoMediumSkill, tryToComboNoChain, CloseLevel.Medium);
        else Still(stillTime, applyBehavior);
    }

    // ---------------------------------------------------------------- Ondrisa

    public void OndrisaMove() => WalkToNearPos(CloseLevel.Far, true, onOndrisaArrived, null);

    /// <summary>
    /// Shares of 20, 20, 20, 15, 20 and 5 percent. A draw of 0.3 charges from where the fighter
    /// stands, while 0.5 first walks to Medium.
    /// </summary>
    internal void OndrisaArrived(float r)
    {
        if (r < 0.2f) WalkToNearPos(CloseLevel.Punch, true, onPunchThenDecide, onWalkPunch);
        else if (r < 0.4f) LineSkill(CloseLevel.Far, true, 0.1f, applyBehavior, applyBehaviorOnNextFrame);
        else if (r < 0.6f) WalkToNearPos(CloseLevel.Medium, true, onOndrisaLineMedium, onWalkPunch);
        else if (r < 0.75f) WalkToSafeDistance(applyBehavior, null);
        else if (r < 0.95f) WalkAround(onOndrisaAroundLine, onWalkPunch, CloseLevel.Medium);
        else Still(stillTime, applyBehavior);
    }

    // ---------------------------------------------------------------- Velka

    public void VelkaMove() => WalkToNearPos(CloseLevel.Punch, true, onVelkaArrived, null);

    /// <summary>
    /// The second number is drawn only when the attack branch will read it; the 0 passed otherwise
    /// is ignored.
    /// </summary>
    internal void VelkaArrived(float r) => VelkaArrived(r, r < 0.4f ? App.random.value : 0f);

    /// <summary>
    /// Taking both numbers as arguments makes the outcome depend on the caller's values alone.
    /// </summary>
    internal void VelkaArrived(float r, float r2)
    {
        if (r < 0.4f)
        {
            // Splits the 40 percent attack share into two halves of 20. The test is strict, so r2
            // of exactly 0.5 gives the punch string.
            if (r2 > 0.5f)
                TryToSkill(CloseLevel.Punch, applyBehavior, onSafeThenDecide, SkillType.Attack, AffectRange.Any);
            else EnemyPunchCombo(applyBehavior, applyBehaviorOnNextFrame, applyBehaviorOnNextFrame, onSafeThenDecide);
        }
        else if (r < 0.6f) WalkAround(applyBehavior, onVelkaSkillWalking, CloseLevel.Punch);
        else WalkToSafeDistance(onVelkaSafe, null);
    }

    internal void VelkaSafe(float r3) => VelkaSafe(r3, r3 > 0.5f ? App.random.value : 0f);

    /// <summary>
    /// Half the draws stand still, a quarter circle and a quarter decide at once; r3 of exactly 0.5
    /// stands still.
    /// </summary>
    internal void VelkaSafe(float r3, float r4)
    {
        if (r3 > 0.5f)
        {
            if (r4 > 0.5f) WalkAround(applyBehavior, onVelkaSkillWalking, CloseLevel.Punch);
            else ApplyBehavior();
        }
        else Still(stillTime, applyBehavior);
    }

    // ---------------------------------------------------------------- Zuberg

    public void ZubergMove() => WalkToSafeDistance(onZubergArrived, onZubergWalking);

    /// <summary>
    /// Five equal fifths; 0.7 takes the slanted charge and 0.9 lines up for the straight one.
    /// </summary>
    internal void ZubergArrived(float r)
    {
        if (r < 0.2f) WalkToNearPos(CloseLevel.Punch, true, onPunchesThenDecide, onZubergWalking);
        else if (r < 0.4f) WalkAround(applyBehavior, onZubergAroundWalking, CloseLevel.Medium);
        else if (r < 0.6f) Still(stillTime, applyBehavior);
        else if (r < 0.8f) SlantLineSkill(CloseLevel.Medium, SkillType.Attack, 0.05f, applyBehaviorOnNextFrame, applyBehavior);
        else TrySameLine(onZubergSameLine, true, 0.1f, applyBehaviorOnNextFrame, BehaviorPrinciple.Random, true, false);
    }

    /// <summary>Every walking frame: a foe within grabbing reach gets the punch string; else, by a
    /// small chance, a slant or a line charge.</summary>
    public void ZubergOnWalking()
    {
        // The charge draw is made only when TryClosed reports false, so a close foe takes
        // precedence over a charge.
        if (!TryClosed(CloseLevel.Catch, onPunchStringQuiet, null, false, false)) ZubergWalked(App.random.value);
    }

    /// <summary>A charger's walking frame with no foe to grab: by the draw, a slant or a line charge.</summary>
    internal void ChargerWalked(float r, float slantBelow, float lineBelow, Action? onStaying, Action onLinedUp)
    {
        // The limits are cumulative, so lineBelow must exceed slantBelow or the line charge is
        // never reached. With 0.025 and 0.05, a draw of 0.03 lines up, and 0.05 or more just keeps
        // walking.
        if (r < slantBelow) SlantLineSkill(CloseLevel.Medium, SkillType.Attack, 0.05f, null, null, onStaying);
        else if (r < lineBelow) TrySameLine(onLinedUp, true, 0.1f, null, BehaviorPrinciple.Random, true, false);
    }

    // ---------------------------------------------------------------- Tamborr

    public void TamborrMove() => WalkToNearPos(CloseLevel.Medium, false, onTamborrArrived, onTamborrWalking);

    /// <summary>
    /// Shares of 50, 20, 10, 10 and 10 percent; 0.85 takes the slanted charge.
    /// </summary>
    internal void TamborrArrived(float r)
    {
        if (r < 0.5f) WalkToNearPos(CloseLevel.Punch, true, tryToComboNoChain, onTamborrWalking);
        else if (r < 0.7f) WalkAround(applyBehavior, onTamborrWalking, CloseLevel.Medium);
        else if (r < 0.8f) Still(stillTime, applyBehavior);
        else if (r < 0.9f) SlantLineSkill(CloseLevel.Far, SkillType.Attack, 0.05f, applyBehaviorOnNextFrame, applyBehavior, tamborrTryToCrash);
        else TrySameLine(onTamborrSameLine, true, 0.1f, applyBehaviorOnNextFrame, BehaviorPrinciple.Random, true, false);
    }

    public void TamborrOnWalking()
    {
        if (!TryClosed(CloseLevel.Catch, onPunchStringQuiet, null, false, false)) TamborrWalked(App.random.value);
    }

    /// <summary>
    /// One frame in twenty tries a charge on average, about three tries a second at 60 frames.
    /// </summary>
    internal void ZubergWalked(float r) => ChargerWalked(r, 0.025f, 0.05f, null, onLineFarQuiet);

    /// <summary>
    /// One frame in five hundred on average, about one try every eight seconds at 60 frames.
    /// </summary>
    internal void TamborrWalked(float r) => ChargerWalked(r, 0.001f, 0.002f, tamborrTryToCrash, onTamborrLineQuiet);

    /// <summary>At a charge's staying stage: a foe not in reach that jumps or attacks meets a point attack.</summary>
    public void TamborrTryToCrash()
    {
        AvatarController? a = avatar;
        if (a == null || target == null) return;
        // Levels compare from near to far, so a foe at Punch or nearer is left to the charge
        // itself.
        if (a.GetXCloseLevel(target.gameObject.position, true) <= CloseLevel.Punch) return;
        if (target.IsInAir(true) || ShouldDodgeTarget())
            TryToSkill(CloseLevel.Medium, null, null, SkillType.Combo, AffectRange.Point);
    }
}
