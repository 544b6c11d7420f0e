/*
 * Decides a turn for a fighter that lines up with its foe, then dodges, slashes or engages;
 * Fausk's plan runs the same body with isFausk set. DrummetMove passes the prelude, DodgeShapeBody
 * starts a walk or a line-up, and the handlers carry on as callbacks of walks and skill requests.
 * Those callbacks take no arguments, so the character flag and the caller's end and fail actions
 * wait in dodgeShape, drummetDodge and drummetJumpKick. MakeDrummetPlanHandlers must run before a
 * move, because the delegate fields hold null until then.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Drummet's plan: she lines up on the foe's depth line and mostly walks in punching to
/// slash along the line, now and then dashing through with kicks; kept away from a foe she throws
/// daggers from afar or a cross slash at several foes in front, then steps to the other side.</summary>
public partial class AiController
{
    // The line-up-and-dodge shape of Drummet and Fausk: its parts by character.
    struct DodgeShape
    {
        /// <summary>
        /// Written by DodgeShapeBody, DodgeShapeLined and DodgeShapeK2 and read by later callbacks,
        /// so it must hold until the chain ends. Cleared, it is false, which selects Drummet's
        /// parts.
        /// </summary>
        public bool isFausk;
    }
    DodgeShape dodgeShape;
    /// <summary>
    /// One slot per move: a second dodge or jump kick overwrites the end and fail actions the first
    /// one left here.
    /// </summary>
    RushChain drummetDodge, drummetJumpKick;
    Action dodgeShapeArrived = null!, onDodgeShapeK = null!, onDodgeShapeK2 = null!, onDodgeShapeLined = null!, onDodgeShapeWalkPunch = null!,
        onDodgeShapeMedium = null!, onDodgeShapeLineRecover = null!, onDodgeShapeThrowEnd = null!, onDodgeShapeDodgeFail = null!,
        onDrummetDodgeStaying = null!, onDrummetDodgeRecover = null!, onDrummetKickRecover = null!, onDrummetJumpKickStaying = null!,
        onDrummetJumpKickRecover = null!;

    void MakeDrummetPlanHandlers()
    {
        // The walk took time, so the target is judged again on arrival; if it is gone or need no
        // longer be avoided, the fighter engages instead.
        dodgeShapeArrived = () =>
        {
            if (target == null || !ShouldDodgeTarget()) GoToAttack();
            else DodgeAttack(onDodgeShapeK);
        };
        // The far answer needs a foe ahead within Far and nobody within Medium; with someone that
        // near, the fighter dodges at once.
        onDodgeShapeK = () =>
        {
            if (RefreshThreat(CloseLevel.Medium, true).Count == 0 && GetForwardThreat(CloseLevel.Far, false) != null) ShapeCounterFar(onDodgeShapeK2);
            else ShapeDodge(goToAttack, jumpToAttack);
        };
        onDodgeShapeK2 = () => DodgeShapeK2(App.random.value, dodgeShape.isFausk);
        onDodgeShapeLined = () => DodgeShapeLined(App.random.value, dodgeShape.isFausk);
        // Copies the delegate held at this moment, so oneStepStill has to be assigned before this
        // method runs. The lambdas around it read their fields when called.
        onDodgeShapeDodgeFail = oneStepStill;
        onDodgeShapeWalkPunch = () => TryToPunch(applyBehavior, null, null);
        onDodgeShapeMedium = () => LineSkill(CloseLevel.Medium, true, 0.1f, applyBehavior, jumpToAttack, null, onDodgeShapeLineRecover);
        // Picks the target anew before the follow-up and drops it unless the target stands within
        // Punch. Level 2 asks for a combo at Medium with any range, level 3 for one at Punch with
        // range Point.
        onDodgeShapeLineRecover = () =>
        {
            Retarget();
            if (target == null || TargetBand() > CloseLevel.Punch) return;
            if (avatar!.level < 3) TryToSkill(CloseLevel.Medium, applyBehavior, jumpToAttack, SkillType.Combo, AffectRange.Any);
            else TryToSkill(CloseLevel.Punch, applyBehavior, jumpToAttack, SkillType.Combo, AffectRange.Point);
        };
        onDodgeShapeThrowEnd = () => WalkToNeighborSide(false, applyBehavior, onWalkingHandler);

        // A target beyond Punch is left alone at this stage; the recover handler takes it up later
        // with a jump kick.
        onDrummetDodgeStaying = () =>
        {
            if (target == null || TargetBand() > CloseLevel.Punch) return;
            if (IsTargetInAirOrToDodge()) DrummetDashJumpKick(drummetDodge.onEnd, null);
            else DrummetDashKick(drummetDodge.onEnd, null);
        };
        // The last chance of the dodge, so a target beyond Punch gets the jump kick instead of
        // being skipped, and a lost target is reported through the caller's fail action.
        onDrummetDodgeRecover = () =>
        {
            if (target == null)
            {
                drummetDodge.onFail?.Invoke();
                return;
            }
            if (TargetBand() > CloseLevel.Punch || IsTargetInAirOrToDodge()) DrummetDashJumpKick(drummetDodge.onEnd, null);
            else DrummetDashKick(drummetDodge.onEnd, null);
        };
        // Reads its end action from drummetJumpKick although a dash kick led here, which is why
        // DrummetDashKick writes to that chain.
        onDrummetKickRecover = () => TryToSkill(CloseLevel.Punch, drummetJumpKick.onEnd, null, SkillType.Combo, AffectRange.Point);
        onDrummetJumpKickStaying = () =>
        {
            if (target != null && HasPassedTarget()) TryToSkill(CloseLevel.Catch, drummetJumpKick.onEnd, null, SkillType.Dodge, AffectRange.Point);
        };
        onDrummetJumpKickRecover = () =>
        {
            Retarget();
            if (target != null && TargetBand() <= CloseLevel.Punch)
                TryToSkill(CloseLevel.Punch, drummetJumpKick.onEnd, null, SkillType.Combo, AffectRange.Point);
        };
    }

    void ClearDrummetPlanChains()
    {
        dodgeShape = default;
        drummetDodge = drummetJumpKick = default;
    }

    public void DrummetMove()
    {
        if (MatePrelude()) return;
        DodgeShapeBody(false);
    }

    /// <summary>The line-up-and-dodge shape after the prelude.</summary>
    internal void DodgeShapeBody(bool isFausk)
    {
        dodgeShape.isFausk = isFausk;
        // Tested before CanBeHit, so a foe to keep away from is handled here even while it can't
        // be hit.
        if (target != null && ShouldDodgeTarget())
        {
            // Kept away from: walk to the edge of reach, then dodge or answer from afar.
            WalkToNearPos(CloseLevel.OutRange, true, dodgeShapeArrived, onWalkingHandler);
            return;
        }
        if (target == null || !target.CanBeHit())
        {
            GoToAttack();
            return;
        }
        TrySameLine(onDodgeShapeLined, true, 0.1f, oneStepStill, BehaviorPrinciple.Nearest, true, false);
    }

    /// <summary>Lined up with the target: dodge, walk in for a line skill, or engage, by the draw.</summary>
    internal void DodgeShapeLined(float v, bool isFausk)
    {
        dodgeShape.isFausk = isFausk;
        FaceTarget(avatar!);
        // The bounds are cumulative: a draw of 0.1 dodges, 0.5 walks in to Medium punching on the
        // way, and 0.9 or more engages.
        if (v < 0.2f) ShapeDodge(goToAttack, onDodgeShapeDodgeFail);
        else if (v < 0.9f) WalkToNearPos(CloseLevel.Medium, true, onDodgeShapeMedium, onDodgeShapeWalkPunch);
        else GoToAttack();
    }

    /// <summary>The far counter refused: from level 3 a throw by the draw, else a dodge.</summary>
    internal void DodgeShapeK2(float v, bool isFausk)
    {
        dodgeShape.isFausk = isFausk;
        // The bound is strict: at level 3 a draw of 0.6 throws and 0.5 dodges, while level 2
        // dodges on either.
        if (avatar!.level >= 3 && v > 0.5f)
        {
            if (dodgeShape.isFausk) FauskThrowGrenade();
            else DrummetThrowFire();
            return;
        }
        FaceTarget(avatar!);
        ShapeDodge(goToAttack, jumpToAttack);
    }

    void ShapeCounterFar(Action onFail)
    {
        if (dodgeShape.isFausk) FauskCounterFar(onFail);
        else DrummetCounterFar(onFail);
    }

    void ShapeDodge(Action onEnd, Action onFail)
    {
        if (dodgeShape.isFausk) FauskDodge(onEnd, onFail);
        else DrummetDodge(onEnd, onFail);
    }

    /// <summary>The far counter of the shape: a throw-only weapon is thrown, below level 3 it
    /// refuses, else a projectile after a punch's wind-up.</summary>
    void ShapeCounterFarOf(Action? onFail, CloseLevel close, bool isJudged)
    {
        AvatarController a = avatar!;
        currentBehavior = AiBehavior.CounterFar;
        // Comes before the level test, so even a level 1 fighter throws such a weapon, and onFail
        // is not called on this path.
        if (IsHoldingThrowOnly(a))
        {
            FaceTargetUnlessHolding(a);
            Punch(null, onThrowOnlyPunched);
            return;
        }
        if (a.level < 3)
        {
            onFail?.Invoke();
            return;
        }
        FaceTarget(a);
        BasePunch(null, null);
        TryToSkill(close, applyBehavior, jumpToAttack, SkillType.Projectile, AffectRange.Any, BehaviorPrinciple.Random, isJudged);
    }

    public void DrummetCounterFar(Action? onFail) => ShapeCounterFarOf(onFail, CloseLevel.Far, false);

    public void DrummetThrowFire()
    {
        // With one foe ahead or none, the general far counter does; two or more call for a Counter
        // skill at Medium. Either way the end action is the walk to the other side.
        if (GetForwardThreats(CloseLevel.Far, true).Count <= 1) TryToCounterFar(onDodgeShapeThrowEnd, jumpToAttack);
        else TryToSkill(CloseLevel.Medium, onDodgeShapeThrowEnd, jumpToAttack, SkillType.Counter, AffectRange.Point);
    }

    public void DrummetDodge(Action? onEnd, Action? onFail)
    {
        // Stored before the request, because the staying and recover handlers read the caller's
        // actions from here.
        drummetDodge = new RushChain { onEnd = onEnd, onFail = onFail };
        FaceTarget(avatar!);
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false, onDrummetDodgeStaying,
            onDrummetDodgeRecover);
    }

    public void DrummetDashKick(Action? onEnd, Action? onFail)
    {
        // Replaces the end action alone, as the kick's recover handler needs nothing else from the
        // chain.
        drummetJumpKick.onEnd = onEnd;
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Line, BehaviorPrinciple.Random, true, null, onDrummetKickRecover);
    }

    public void DrummetDashJumpKick(Action? onEnd, Action? onFail)
    {
        drummetJumpKick = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Point, BehaviorPrinciple.Random, false, onDrummetJumpKickStaying,
            onDrummetJumpKickRecover);
    }
}
