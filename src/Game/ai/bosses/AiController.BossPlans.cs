using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The plans of the nimble bosses: Skarrow, who walks the screen's sides striking on the
/// way and chains jump kicks along a line; Kazran, who keeps to the sides and charges along a line
/// or a diagonal from afar; his red and black kin, who punch close in, pick a place by a weighted
/// draw and charge (the black one dashes more and punches twice); and the kin without their
/// weapons, who only dodge and dash.</summary>
public partial class AiController
{
    Action onTryComboThenDecide = null!, onSkarrowSideX = null!, onSkarrowSideZ = null!, onSkarrowLineWalking = null!,
        onSkarrowStillCombo = null!, onSkarrowCentered = null!, onSkarrowTraced = null!, onSkarrowNeighborWalking = null!,
        onSkarrowSecondJump = null!, onSkarrowJumpChain = null!, onSkarrowJump2 = null!, onSkarrowJump3 = null!, onSkarrowKeepJump = null!,
        onKazranSideX = null!, onKazranArrived = null!, onKazranJudge = null!, onKazranCloseX = null!, onKazranFarX = null!,
        onKazranCrossWalking = null!, onKazranSlant = null!, onKazranLastLine = null!,
        onRedKazranJudge = null!, onRedKazranWalking = null!, onRedKazranNear = null!, onRedKazranPunched = null!,
        onRedKazranPunchFail = null!, onRedKazranTryLine = null!, onRedKazranSlant = null!, onRedKazranLastDraw = null!,
        onPunchQuiet = null!, onPauseThenDecide = null!,
        onNoWeaponSameLine = null!, onNoWeaponOffLine = null!, onNoWeaponDodgeSlant = null!;

    // The draw of a red or black Kazran's walk-in that settles where a missed punch leads.
    float redKazranFailDraw;

    void MakeBossPlanHandlers()
    {
        onTryComboThenDecide = () => TryToComboAttack(applyBehavior, null);
        onSkarrowSideX = () => WalkToSafeSide(false, onSkarrowSideZ, onSkarrowLineWalking);
        onSkarrowSideZ = () => SkarrowArrived(App.random.value);
        onSkarrowLineWalking = () => SkarrowLineWalking(App.random.value);
        onSkarrowStillCombo = () => Still(1, onTryComboThenDecide);
        onSkarrowCentered = () => TraceTarget(CloseLevel.Punch, true, onSkarrowTraced, onTryComboThenDecide);
        onSkarrowTraced = () => ComboAttack(applyBehavior);
        onSkarrowNeighborWalking = () =>
        {
            if (!TryToComboAttack(applyBehavior, null))
                TrySameLine(onSkarrowJumpChain, true, 0.1f, null, BehaviorPrinciple.Random, true, false);
        };
        onSkarrowSecondJump = () => JumpAttack(false, false, applyBehavior);
        onSkarrowJumpChain = () => SkarrowJump(onSkarrowJump2);
        onSkarrowJump2 = () => SkarrowJump(onSkarrowJump3);
        onSkarrowJump3 = () => SkarrowJump(onSkarrowKeepJump);
        onSkarrowKeepJump = () => TryKeepJumpForwardAttack(false, applyBehaviorOnNextFrame);

        onKazranSideX = () => WalkToSafeSide(false, onKazranArrived, onWalkPunch);
        onKazranArrived = () => KazranArrived(App.random.value);
        onKazranJudge = KazranJudge;
        onKazranCloseX = () => WalkToNeighborSide(false, applyBehavior, onKazranCrossWalking);
        onKazranCrossWalking = () =>
        {
            if (target != null && target.CanBeHit()) TryToPunch(applyBehavior, null, null);
        };
        onKazranFarX = () => LineSkill(CloseLevel.OutRange, true, 0.1f, applyBehavior, onKazranSlant);
        onKazranSlant = () => SlantLineSkill(CloseLevel.OutRange, SkillType.Attack, 3f, onKazranLastLine, applyBehavior);
        onKazranLastLine = () => UseDirectSkill(SelectSkill(CloseLevel.OutRange, BehaviorPrinciple.Random, SkillType.Attack, AffectRange.Line),
            applyBehavior);

        onRedKazranJudge = () => RedKazranJudge(App.random.value);
        onRedKazranWalking = OnRedKazranWalking;
        onRedKazranNear = RedKazranNear;
        onRedKazranPunched = () =>
        {
            if (strategy == Strategy.BlackKazran) TryToPunch(onRedKazranJudge, onRedKazranPunchFail, null);
            else RedKazranJudge(App.random.value);
        };
        onRedKazranPunchFail = () =>
        {
            if (redKazranFailDraw < 0.2f) ApplyBehaviorOnNextFrame();
            else RedKazranJudge(App.random.value);
        };
        onRedKazranTryLine = RedKazranTryLineSkill;
        onRedKazranSlant = () => SlantLineSkill(CloseLevel.OutRange, SkillType.Attack, 3f, onRedKazranLastDraw, applyBehavior);
        onRedKazranLastDraw = () => RedKazranLastDraw(App.random.value);
        onPunchQuiet = () => TryToPunch(null, null, null);
        onPauseThenDecide = () => Still(1, applyBehavior);

        onNoWeaponSameLine = NoWeaponSameLine;
        onNoWeaponOffLine = () => NoWeaponOffLine(App.random.value);
        onNoWeaponDodgeSlant = () => TryToSkill(CloseLevel.OutRange, applyBehavior, onPauseThenDecide, SkillType.Dodge, AffectRange.Slant);
    }

    // ---------------------------------------------------------------- Skarrow

    public void SkarrowMove() => WalkToSafeSide(true, onSkarrowSideX, onTryComboThenDecide);

    /// <summary>The second side walk's frame: by a one-in-four draw, the jump chain when on the
    /// nearest foe's line; otherwise a combo when one is in reach.</summary>
    internal void SkarrowLineWalking(float r)
    {
        if (r < 0.25f) TrySameLine(onSkarrowJumpChain, true, 0.1f, null, BehaviorPrinciple.Random, true, false);
        else TryToComboAttack(applyBehavior, null);
    }

    internal void SkarrowArrived(float r)
    {
        // The walk to the middle stands still a step each frame before trying its combo.
        if (r < 0.5f) WalkToLineCenter(true, onSkarrowCentered, onSkarrowStillCombo);
        else if (r < 0.75f) WalkToNeighborSide(false, applyBehavior, onSkarrowNeighborWalking);
        else JumpAttack(false, false, onSkarrowSecondJump);
    }

    // A forward jump kick the way the fighter faces; a jump that can't be made ends the decision.
    void SkarrowJump(Action onLanded) => JumpForwardAttack(avatar?.IsFaceRight() ?? true, false, false, onLanded, null);

    // ---------------------------------------------------------------- Kazran

    public void KazranMove() => WalkToSafeSide(true, onKazranSideX, onWalkPunch);

    internal void KazranArrived(float r)
    {
        if (r < 0.5f) KazranJudge();
        else if (r < 0.75f) WalkToNeighborSide(false, onKazranJudge, onWalkPunch);
        else WalkToNeighborSide(true, onKazranJudge, onWalkPunch);
    }

    /// <summary>Close along the road: across the depth, punching; far: a line charge, a slant
    /// charge, or any line attack.</summary>
    public void KazranJudge() => TrySameLine(onKazranCloseX, false, 2f, onKazranFarX, BehaviorPrinciple.Random, true, false);

    // ---------------------------------------------------------------- red and black Kazran

    public void RedKazranMove() => RedKazranMove(App.random.value, App.random.value);

    internal void RedKazranMove(float v, float v2)
    {
        if (target == null) return;
        if (strategy == Strategy.BlackKazran && v < 0.5f)
        {
            TryToSkill(CloseLevel.OutRange, onRedKazranJudge, onRedKazranJudge, SkillType.Move, AffectRange.None);
            return;
        }
        redKazranFailDraw = v2;
        WalkToNearPos(CloseLevel.Punch, true, onRedKazranNear, onRedKazranWalking);
    }

    void RedKazranNear()
    {
        if (target == null || !target.CanBeHit()) RedKazranJudge(App.random.value);
        else TryToPunch(onRedKazranPunched, onRedKazranPunchFail, null);
    }

    /// <summary>Every walking frame: a punch at a foe in reach, and for the black one a second.</summary>
    public void OnRedKazranWalking()
    {
        if (target != null) TryToPunch(strategy == Strategy.BlackKazran ? onPunchQuiet : null, null, null);
    }

    public void RedKazranJudge() => RedKazranJudge(App.random.value);

    internal void RedKazranJudge(float r)
    {
        if (strategy == Strategy.BlackKazran)
        {
            if (r < 0.1f) WalkToNearPos(CloseLevel.Medium, true, onRedKazranTryLine, onRedKazranWalking);
            else if (r < 0.2f) WalkToSafeSide(false, onRedKazranTryLine, onRedKazranWalking);
            else if (r < 0.3f) WalkToSafeSide(true, onRedKazranTryLine, onRedKazranWalking);
            else if (r < 0.9f) TryToSkill(CloseLevel.OutRange, onRedKazranTryLine, onPauseThenDecide, SkillType.Move, AffectRange.None);
            else WalkToSafeDistance(onRedKazranTryLine, onRedKazranWalking);
            return;
        }
        if (r < 0.2f) WalkToNearPos(CloseLevel.Medium, true, onRedKazranTryLine, onRedKazranWalking);
        else if (r < 0.5f) WalkToSafeSide(false, onRedKazranTryLine, onRedKazranWalking);
        else if (r < 0.6f) WalkToSafeSide(true, onRedKazranTryLine, onRedKazranWalking);
        else WalkToSafeDistance(onRedKazranTryLine, onRedKazranWalking);
    }

    public void RedKazranTryLineSkill() => LineSkill(CloseLevel.OutRange, true, 0.1f, applyBehavior, onRedKazranSlant);

    internal void RedKazranLastDraw(float r)
    {
        if (r < 0.5f)
            UseDirectSkill(SelectSkill(CloseLevel.OutRange, BehaviorPrinciple.Random, SkillType.Attack, AffectRange.Line), applyBehavior);
        else ApplyBehaviorOnNextFrame();
    }

    // ---------------------------------------------------------------- without the weapon

    public void RedKazranWithoutWeaponMove() =>
        TrySameLine(onNoWeaponSameLine, true, 0.2f, onNoWeaponOffLine, BehaviorPrinciple.Random, true, false);

    // His dodges and steps go the way he faces: turned away from his foe at the screen's edge, a
    // step would take him nowhere, decision after decision.
    void FaceTargetForStep()
    {
        if (target != null) avatar?.Face(target);
    }

    void NoWeaponSameLine()
    {
        FaceTargetForStep();
        if (defaultStrategy != Strategy.BlackKazran || TryClosed(CloseLevel.Far, null, null, false, false))
            TryToSkill(CloseLevel.OutRange, applyBehavior, onNoWeaponDodgeSlant, SkillType.Dodge, AffectRange.Line);
        else TryToSkill(CloseLevel.OutRange, applyBehavior, onPauseThenDecide, SkillType.Move, AffectRange.None);
    }

    internal void NoWeaponOffLine(float r)
    {
        FaceTargetForStep();
        if (defaultStrategy == Strategy.BlackKazran && r < 0.5f)
            TryToSkill(CloseLevel.OutRange, applyBehavior, onPauseThenDecide, SkillType.Move, AffectRange.None);
        else TryToSkill(CloseLevel.OutRange, applyBehavior, onPauseThenDecide, SkillType.Dodge, AffectRange.Slant);
    }
}
