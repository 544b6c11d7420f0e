using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The plans of the bosses who grab: Trondel (and the green one) close in to grabbing
/// reach, working over any foe he holds on the way, then a grab-range move or three punches, and
/// an angry charge from his safe distance; Norrick fights the same way with a counter when
/// surrounded and forward jump kicks in place of some charges, and without his weapon keeps to
/// the screen's ends firing volleys while pacing the depth.</summary>
public partial class AiController
{
    // One volley step's walk, kept for the next step (Norrick's gunfire, Wexmoor's flying fists).
    struct VolleyStep
    {
        public float distance;
        public bool isSideChanged;
    }
    VolleyStep volley;

    /// <summary>The length of the running volley step's walk.</summary>
    internal float VolleyDistance => volley.distance;

    Action onTrondelArrived = null!, onTrondelGrabWalking = null!, onTrondelAngryGrabWalking = null!, onTrondelAngry = null!,
        onTrondelCaught = null!, onTrondelPunches = null!, onTrondelPunchesEnd = null!, onTrondelAngryArrived = null!,
        onTrondelSlantCharge = null!, onCatchComboQuiet = null!, onTrondelAntiAir = null!, onTrondelGrabTry = null!,
        onNorrickArrived = null!, onNorrickPunches = null!, onNorrickPunchesEnd = null!, onNorrickKneeJumps = null!,
        onNorrickWalking = null!, onNorrickJumpOrMove = null!, onNorrickMove = null!, onNorrickVolleyStart = null!,
        onNorrickShot = null!, onNorrickPunch2 = null!, onNorrickPunch3 = null!, onNorrickPunch4 = null!;
    Action<bool> onNorrickVolleyWalked = null!;

    void MakeGrabberBossPlanHandlers()
    {
        onTrondelArrived = TrondelArrived;
        onTrondelGrabWalking = () => TrondelGrabWalking(false);
        onTrondelAngryGrabWalking = () => TrondelGrabWalking(true);
        onTrondelAngry = TrondelAngry;
        onTrondelCaught = () => TryCatchCombo(onTrondelAngry, onTrondelAngry);
        onTrondelPunches = () => EnemyPunchCombo(onTrondelPunchesEnd, onTrondelAngry, onTrondelAngry);
        onTrondelPunchesEnd = () =>
        {
            if (App.random.value < 0.5f) TrondelAngry();
        };
        onTrondelAngryArrived = TrondelAngryArrived;
        onTrondelSlantCharge = () => UseSlantLineSkill(CloseLevel.OutRange, SkillType.Attack, applyBehaviorOnNextFrame, applyBehavior, null, null);
        onCatchComboQuiet = () => TryCatchCombo(null, null);
        onTrondelAntiAir = () => TryToAntiAir(CloseLevel.Punch, null, onTrondelGrabTry);
        onTrondelGrabTry = TrondelGrabTry;

        onNorrickArrived = NorrickArrived;
        onNorrickPunches = () => EnemyPunchCombo(onNorrickPunchesEnd, onTrondelAngry, onTrondelAngry);
        onNorrickPunchesEnd = () =>
        {
            if (App.random.value < 0.5f) TryKeepJumpForwardAttack(true, applyBehaviorOnNextFrame);
        };
        onNorrickKneeJumps = () => TryKeepJumpForwardAttack(true, applyBehaviorOnNextFrame);
        onNorrickWalking = OnNorrickWalking;
        onNorrickMove = NorrickMove;
        onNorrickJumpOrMove = () => TryKeepJumpForwardAttack(false, onNorrickMove);
        onNorrickVolleyStart = () => NorrickGunFire(Random(0.75f, 1.25f));
        onNorrickVolleyWalked = NorrickVolleyWalked;
        onNorrickShot = NorrickShot;
        onNorrickPunch2 = () => TryToPunch(onNorrickPunch3, null, null);
        onNorrickPunch3 = () => TryToPunch(onNorrickPunch4, null, null);
        onNorrickPunch4 = () => TryToPunch(null, null, null);
    }

    /// <summary>Two or more foes able to act within Far on the fighter's depth line.</summary>
    bool IsSurrounded() => RefreshThreat(CloseLevel.Far, true).Count >= 2;

    // ---------------------------------------------------------------- Trondel

    public void TrondelMove()
    {
        if (HitGrabbed() || target == null) return;
        WalkToNearPos(CloseLevel.Catch, true, onTrondelArrived, onTrondelGrabWalking);
    }

    void TrondelArrived()
    {
        if (target == null || !target.CanBeGrabbed())
        {
            TrondelAngry();
            return;
        }
        if (!IsSurrounded())
            TryToSkill(CloseLevel.Catch, onTrondelCaught, onTrondelPunches, SkillType.Attack, AffectRange.Any);
        else if (strategy == Strategy.GreenTrondel)
            TryToSkill(CloseLevel.Punch, onTrondelAngry, onTrondelAngry, SkillType.Attack, AffectRange.Any);
        else onTrondelPunches();
    }

    /// <summary>The grabber's walking frame: work over a held foe; else the held-foe attacks, an
    /// anti-air, or a grab-range move (the green one, surrounded, his punch-range move).</summary>
    internal void TrondelGrabWalking(bool isAngryWalk)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        if (a.isCatchingOppo)
        {
            TryCatchCombo(null, null);
            return;
        }
        if (target == null || !target.CanBeHit()) return;
        bool surrounded = IsSurrounded();
        if (surrounded && strategy == Strategy.GreenTrondel)
        {
            TryToSkill(CloseLevel.Punch, null, null, SkillType.Attack, AffectRange.Any);
            return;
        }
        walkSurrounded = surrounded;
        TryCatchCombo(isAngryWalk ? null : onTrondelAngry, onTrondelAntiAir);
    }

    // The walking frame's count of foes, for the grab try its anti-air falls back on.
    bool walkSurrounded;

    void TrondelGrabTry()
    {
        if (target == null || !target.CanBeGrabbed()) return;
        if (!walkSurrounded) TryToSkill(CloseLevel.Catch, onCatchComboQuiet, onPunchStringQuiet, SkillType.Attack, AffectRange.Any);
        else if (strategy == Strategy.GreenTrondel) TryToSkill(CloseLevel.Punch, null, null, SkillType.Attack, AffectRange.Any);
        else EnemyPunchCombo(null, null, null);
    }

    /// <summary>Back to the safe distance, then a charge at a foe drawn at random.</summary>
    public void TrondelAngry() => WalkToSafeDistance(onTrondelAngryArrived, onTrondelAngryGrabWalking);

    internal void TrondelAngryArrived()
    {
        Consider(BehaviorPrinciple.Random, true, true, true, false);
        if (target == null) return;
        LineSkill(CloseLevel.OutRange, true, 0.1f, applyBehavior, onTrondelSlantCharge);
    }

    // ---------------------------------------------------------------- Norrick

    public void NorrickMove()
    {
        if (HitGrabbed()) return;
        if (IsSurrounded())
        {
            TryToSkill(CloseLevel.Punch, onTrondelAngry, onTrondelAngry, SkillType.Counter, AffectRange.Any);
            return;
        }
        if (target == null) return;
        WalkToNearPos(CloseLevel.Catch, true, onNorrickArrived, onTrondelGrabWalking);
    }

    void NorrickArrived()
    {
        if (target == null || !target.CanBeGrabbed())
        {
            onNorrickKneeJumps();
            return;
        }
        if (!IsSurrounded()) TryToSkill(CloseLevel.Catch, onTrondelCaught, onNorrickPunches, SkillType.Attack, AffectRange.Any);
        else onNorrickPunches();
    }

    public void NorrickWithoutWeaponMove()
    {
        if (IsSurrounded())
        {
            TryToSkill(CloseLevel.Punch, onTrondelAngry, onTrondelAngry, SkillType.Counter, AffectRange.Any);
            return;
        }
        if (HitGrabbed()) return;
        AvatarController a = avatar!;
        a.Face(GetNeighborSidePos(a.gameObject.position, true));
        if (target != null && a.IsEnemyClosed(CloseLevel.Medium, false))
        {
            WalkToSafeSide(false, onNorrickJumpOrMove, onNorrickWalking);
            return;
        }
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        WalkToCloestSide(true, onNorrickVolleyStart, onNorrickWalking, Vector2.Zero);
    }

    /// <summary>One volley step: a walk of <paramref name="distance"/> across the depth, then a
    /// far shot; the next step goes the other way when this one met the road's edge.</summary>
    public void NorrickGunFire(float distance)
    {
        AvatarController a = avatar!;
        volley.distance = distance;
        a.Face(GetNeighborSidePos(a.gameObject.position, true));
        WalkDistance(distance, onNorrickVolleyWalked, null);
    }

    void NorrickVolleyWalked(bool isSideChanged)
    {
        volley.isSideChanged = isSideChanged;
        if (!TryToSkill(CloseLevel.OutRange, onNorrickShot, null, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false))
            OnNorrickWalking();
    }

    void NorrickShot()
    {
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        if (target != null && avatar!.IsEnemyClosed(CloseLevel.Punch, false))
            WalkToSafeSide(false, onNorrickJumpOrMove, onNorrickWalking);
        else NorrickGunFire(volley.isSideChanged ? -volley.distance : volley.distance);
    }

    /// <summary>Every walking frame: a punch at a foe in reach; without the weapon up to three more.</summary>
    public void OnNorrickWalking()
    {
        if (target != null) TryToPunch(strategy == Strategy.NorrickWithoutWeapon ? onNorrickPunch2 : null, null, null);
    }
}
