using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The priority checks a computer team mate makes before its own plan: meet a rolling
/// barrel while it is still far, walk to an item it needs (food by how badly, and only when no
/// mate needs it more), finish the foe it already holds, and run to a mate in danger. Each starts
/// a behaviour and answers true, or answers false so the next check runs.</summary>
public partial class AiController
{
    Func<Unit, Unit?> inWalkScreen = null!, comingAtMe = null!;
    Action onItemWalking = null!, onItemReached = null!, onBarrierReached = null!, onBarrierSkillFail = null!,
        onBarrierPunch = null!, onHeldComboFail = null!;

    void MakeItemHandlers()
    {
        inWalkScreen = u => u.IsInWalkScreen() ? u : null;
        comingAtMe = u => u is Barrier b && avatar is { } a && b.IsMoveFaceTo(a.gameObject.position.X) ? u : null;
        onItemWalking = () =>
        {
            if (targetItem.IsAlive()) OnWalking();
            else avatar?.Idle(false);
        };
        // The plain punch picks the item up; a punch that becomes a move (Gorvath's with the hammer)
        // would not, and the walk back to the item at his feet would arrive again at once, for ever.
        onItemReached = () => BasePunch(null, applyBehavior);
        onBarrierReached = BarrierReached;
        onBarrierPunch = () => BasePunch(onBarrierPunchLoop, applyBehavior);
        onBarrierSkillFail = () => TryToSkill(CloseLevel.Punch, applyBehavior, onBarrierPunch, SkillType.Attack, AffectRange.Any);
        onBarrierPunchLoop = () => PunchLoop(targetBarrier);
        onHeldComboFail = () => WalkToNearPos(CloseLevel.Medium, true, applyBehavior, onWalkingHandler);
    }

    Action onBarrierPunchLoop = null!;

    /// <summary>Walks to the nearest item in the walk screen that the fighter needs, and punches
    /// over it to pick it up.</summary>
    public bool PickItem()
    {
        if (!isConsiderItemAsTarget) return false;
        currentBehavior = AiBehavior.PickItem;
        targetItem = SearchTargetItem(BehaviorPrinciple.Nearest, inWalkScreen);
        if (targetItem == null || !IsNeedItem(targetItem)) return false;
        Vector3 p = targetItem.gameObject.position;
        WalkTo(new Vector3(p.X, p.Z, p.Z), onItemReached, onItemWalking, null, true);
        return true;
    }

    /// <summary>A weapon the fighter can use; food by its priority, a mate with a more urgent one
    /// taking it first.</summary>
    public bool IsNeedItem(Item? item)
    {
        AvatarController? a = avatar;
        if (a == null || item == null) return false;
        if (item.type == ItemType.Weapon) return a.weaponSys != null && a.weaponSys.CanUseWeapon(item.weapon);
        if (item != lastTargetItem)
        {
            needFoodPrior = GetNeedFoodPrior(item);
            lastTargetItem = item;
        }
        if (needFoodPrior == 7) return false;
        if (needFoodPrior == 0) return true;
        return CharacterManager.inst?.team is not { } team || team.IsYouAllowToGetItem(a, item);
    }

    /// <summary>Steps into the path of a barrel rolling at the fighter while it is still beyond Far.</summary>
    public bool HitBarrier()
    {
        if (!isConsiderBarrierAsTarget) return false;
        currentBehavior = AiBehavior.HitBarrier;
        AvatarController a = avatar!;
        targetBarrier = SearchTargetBarrier(BehaviorPrinciple.Nearest, comingAtMe);
        Barrier? b = targetBarrier;
        if (b == null || !b.IsInScreen() || a.GetDistance(b, Axis.X) <= a.GetCloseDistance(CloseLevel.Far) || b.state == BarrierState.Break)
            return false;
        float z = b.gameObject.position.Z;
        WalkTo(new Vector3(a.gameObject.position.X, z, z), onBarrierReached, onWalkingHandler, null, true);
        return true;
    }

    void BarrierReached()
    {
        Barrier? b = targetBarrier;
        if (!b.IsAlive() || b!.state == BarrierState.Break)
        {
            ApplyBehavior();
            return;
        }
        AvatarController a = avatar!;
        a.Face(b);
        if (strategy == Strategy.Drummet && a.level >= 3)
            TryToSkill(CloseLevel.Far, applyBehavior, onBarrierSkillFail, SkillType.Projectile, AffectRange.Any);
        else onBarrierPunch();
    }

    /// <summary>Finishes the foe in the fighter's hands; a fellow player held over a stage with holes
    /// is jumped with instead of hit.</summary>
    public bool HitGrabbed()
    {
        AvatarController? a = avatar;
        if (a is not { isCatchingOppo: true }) return false;
        currentBehavior = AiBehavior.HitGrabbed;
        if (GameController.inst?.currentStage is { } stage && stage.HasHole() && a.grabbed != null && a.grabbed.gang == a.gang)
        {
            Jump(null, null, null, null, false);
            return true;
        }
        TryCatchCombo(applyBehavior, onHeldComboFail);
        return true;
    }

    /// <summary>Runs to a team mate in danger with foes on him, unless players may hurt each other,
    /// the fighter is low itself or a foe is on it.</summary>
    public bool ProtectWeak()
    {
        if (GameController.inst?.config is { isHurtPlayers: true }) return false;
        currentBehavior = AiBehavior.ProtectWeak;
        AvatarController a = avatar!;
        if (!(a.hp > 0.2f * a.maxHp)) return false;
        AvatarController? weak = CharacterManager.inst?.team?.IsSomeOneInDanger();
        // A mate without a brain cannot tell its threats; it is skipped.
        if (weak == null || weak.ai == null) return false;
        if (RefreshThreat(CloseLevel.Punch, true).Count > 0) return false;
        if (weak.ai.RefreshThreat(CloseLevel.Medium, true).Count == 0) return false;
        Vector3 p = weak.gameObject.position;
        WalkTo(new Vector3(p.X, p.Z, p.Z), goToAttack, onWalkingHandler, null, true);
        return true;
    }
}
