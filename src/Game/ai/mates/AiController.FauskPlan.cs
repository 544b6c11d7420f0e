/*
 * Supplies the parts that the shared line-up-and-dodge shape calls when its isFausk flag is set.
 * FauskMove enters that shape, which comes back through FauskCounterFar, FauskThrowGrenade and
 * FauskDodge. A dodge can turn into a roll back, and both can go on into a jump or a stick attack,
 * with the caller's end action handed down through fauskDodge and fauskRollBack.
 */
namespace JusticeRoad.Game;

/// <summary>Fausk's plan: Drummet's line-up-and-dodge shape with his own parts: grenades from out of
/// reach, a dash along the line that rolls back from foes ahead and jumps or sticks the foe it
/// meets.</summary>
public partial class AiController
{
    /// <summary>
    /// The roll back has its own slot, so starting it from a dodge leaves the dodge's actions in
    /// place.
    /// </summary>
    RushChain fauskDodge, fauskRollBack;
    Action onFauskDodgeStaying = null!, onFauskDodgeRecover = null!, onFauskRollStaying = null!, onFauskRollRecover = null!;

    void MakeFauskPlanHandlers()
    {
        // A foe ahead within Far wins over a target in reach: the roll back is tried first, and
        // the strike needs that space to be empty.
        onFauskDodgeStaying = () =>
        {
            if (GetForwardThreat(CloseLevel.Far, false) != null) FauskRollBack(fauskDodge.onEnd, null);
            else if (target != null && TargetBand() <= CloseLevel.Punch) FauskDashOn(fauskDodge.onEnd);
        };
        // Unlike the staying handler, this one also answers a target beyond Punch, by way of
        // FauskDashOnByBand.
        onFauskDodgeRecover = () =>
        {
            if (GetForwardThreat(CloseLevel.Far, false) != null) FauskRollBack(fauskDodge.onEnd, null);
            else if (target != null) FauskDashOnByBand(fauskDodge.onEnd);
        };
        onFauskRollStaying = () =>
        {
            if (GetForwardThreat(CloseLevel.Medium, true) != null) FauskDashJump(fauskRollBack.onEnd, null);
        };
        onFauskRollRecover = () =>
        {
            if (target != null) FauskDashOnByBand(fauskRollBack.onEnd);
        };
    }

    void ClearFauskPlanChains() => fauskDodge = fauskRollBack = default;

    void FauskDashOn(Action? onEnd)
    {
        if (IsTargetInAirOrToDodge()) FauskDashJump(onEnd, null);
        else FauskDashStick(onEnd, null);
    }

    /// <summary>
    /// Beyond Punch the stick attack is passed over, so distance alone is enough for the jump;
    /// FauskDashOn leaves that test to its caller.
    /// </summary>
    void FauskDashOnByBand(Action? onEnd)
    {
        if (TargetBand() > CloseLevel.Punch || IsTargetInAirOrToDodge()) FauskDashJump(onEnd, null);
        else FauskDashStick(onEnd, null);
    }

    public void FauskMove()
    {
        if (MatePrelude()) return;
        DodgeShapeBody(true);
    }

    /// <summary>
    /// Shares Drummet's far counter but asks at OutRange and with the judged flag on, where hers
    /// asks at Far with it off.
    /// </summary>
    public void FauskCounterFar(Action? onFail) => ShapeCounterFarOf(onFail, CloseLevel.OutRange, true);

    public void FauskThrowGrenade()
    {
        // Two or more foes ahead are answered with a projectile of range Point after a punch's
        // wind-up; one or none gets the general far counter.
        if (GetForwardThreats(CloseLevel.Far, true).Count <= 1)
        {
            TryToCounterFar(onDodgeShapeThrowEnd, jumpToAttack);
            return;
        }
        BasePunch(null, null);
        TryToSkill(CloseLevel.Far, onDodgeShapeThrowEnd, jumpToAttack, SkillType.Projectile, AffectRange.Point);
    }

    public void FauskDodge(Action? onEnd, Action? onFail)
    {
        fauskDodge = new RushChain { onEnd = onEnd, onFail = onFail };
        FaceTarget(avatar!);
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false, onFauskDodgeStaying,
            onFauskDodgeRecover);
    }

    public void FauskRollBack(Action? onEnd, Action? onFail)
    {
        fauskRollBack = new RushChain { onEnd = onEnd, onFail = onFail };
        TryToSkill(CloseLevel.Catch, onEnd, onFail, SkillType.Move, AffectRange.Line, BehaviorPrinciple.Random, false, onFauskRollStaying,
            onFauskRollRecover);
    }

    public void FauskDashJump(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.Medium, onEnd, onFail, SkillType.Combo, AffectRange.Point, BehaviorPrinciple.Random, false);

    public void FauskDashStick(Action? onEnd, Action? onFail) =>
        TryToSkill(CloseLevel.Punch, onEnd, onFail, SkillType.Combo, AffectRange.Line, BehaviorPrinciple.Random, false);
}
