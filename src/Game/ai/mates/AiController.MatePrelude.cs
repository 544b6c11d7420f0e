namespace JusticeRoad.Game;

/// <summary>What every playable fighter's plan shares: the prelude that looks after shots,
/// barrels, items, held foes, the walk on, bosses and weak team mates before the fighter's own
/// moves; the approach that closes to a distance and then engages or dodges; and the small tests
/// the plans read (the target's band, a foe in the air or to be kept away from, a throw-only
/// weapon in hand).</summary>
public partial class AiController
{
    // The approach's far answer, read when the walk arrives.
    Action? approachFarCounter;
    Action onApproachArrived = null!, oneStepStill = null!;
    // A weapon throw's end.
    Action? weaponThrowEnd;
    Action<AvatarController> onWeaponThrowEnd = null!;

    void MakeMatePlanHandlers()
    {
        onApproachArrived = () =>
        {
            if (target == null || !ShouldDodgeTarget()) GoToAttack();
            else DodgeAttack(approachFarCounter);
        };
        oneStepStill = () => Still(1, goToAttack, onWalkingHandler);
        onWeaponThrowEnd = _ => weaponThrowEnd?.Invoke();
        MakeFightBossHandlers();
        MakeBraskPlanHandlers();
        MakeTovinPlanHandlers();
        MakeGorvathPlanHandlers();
        MakeQuorroPlanHandlers();
        MakeRemkoPlanHandlers();
        MakeVelkaEvoPlanHandlers();
        MakeTrondelEvoPlanHandlers();
        MakeKazranEvoPlanHandlers();
        MakeDrummetPlanHandlers();
        MakeFauskPlanHandlers();
        MakeMireyaPlanHandlers();
    }

    void ClearMatePlanChains()
    {
        approachFarCounter = weaponThrowEnd = null;
        ClearFightBossChains();
        ClearBraskPlanChains();
        ClearTovinPlanChains();
        ClearQuorroPlanChains();
        ClearRemkoPlanChains();
        ClearVelkaEvoPlanChains();
        ClearTrondelEvoPlanChains();
        ClearKazranEvoPlanChains();
        ClearDrummetPlanChains();
        ClearFauskPlanChains();
    }

    /// <summary>The checks every playable plan opens with, in order; true when one of them took
    /// the decision (or there is nobody to fight), so the plan goes no further. A shot being met
    /// does not end it: the checks after it still run.</summary>
    public bool MatePrelude()
    {
        HandleProj();
        if (HitBarrier() || PickItem() || HitGrabbed() || WalkToNextStep()) return true;
        if (target == null) return true;
        return FightBoss() || ProtectWeak();
    }

    /// <summary>Walks to the Far band of the nearest foe; there it engages, or, facing a foe to be
    /// kept away from, dodges with <paramref name="farCounter"/> as its answer from a distance.</summary>
    void ApproachShape(Action farCounter)
    {
        approachFarCounter = farCounter;
        WalkToNearPos(CloseLevel.Far, true, onApproachArrived, onWalkingHandler);
    }

    /// <summary>The target's band along the road, on its depth line only.</summary>
    CloseLevel TargetBand() => target == null ? CloseLevel.OutRange : avatar!.GetXCloseLevel(target.gameObject.position, true);

    bool IsTargetInAirOrToDodge() => target != null && (target.IsInAir(true) || ShouldDodgeTarget());

    /// <summary>The nearest hittable foe on screen becomes the target.</summary>
    void Retarget() => Consider(BehaviorPrinciple.Nearest, true, true, true, false);

    void FaceTarget(AvatarController a)
    {
        if (target != null) a.Face(target);
    }

    void FaceTargetUnlessHolding(AvatarController a)
    {
        if (!IsHeld()) FaceTarget(a);
    }

    static bool IsHoldingThrowOnly(AvatarController a) => a.IsHoldingWeapon && a.weaponSys!.GetCurrentWeapon() is { isOnlyThrow: true };

    static bool IsHoldingFish(AvatarController a) =>
        a.IsHoldingWeapon && a.weaponSys!.GetCurrentWeapon() is { isOnlyThrow: true, uiName: WeaponType.Fish };

    static bool IsHoldingThrowable(AvatarController a) => a.IsHoldingWeapon && a.weaponSys!.GetCurrentWeapon() is { throwProj: not null };

    /// <summary>Throws the held weapon; a weapon that cannot be thrown ends at once.</summary>
    void ThrowHeldWeapon(Action? onEnd)
    {
        weaponThrowEnd = onEnd;
        avatar!.ThrowWeapon(onWeaponThrowEnd);
    }

    static bool IsFreeToAct(AvatarController a) => a.state is State.Idle or State.Walk;
}
