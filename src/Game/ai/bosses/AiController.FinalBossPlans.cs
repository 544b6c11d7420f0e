using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The final boss's two plans: Wexmoor stays close, punching whenever he can and else
/// walking around his target punching on the way; angry, he keeps to the screen's ends, meets
/// close foes with a jump impact and paces the depth at the closest end firing flying fists.</summary>
public partial class AiController
{
    Action onWexmoorAround = null!, onWexmoorJudge = null!, onWexmoorWalking = null!, onWexmoorJumpImpact = null!,
        onWexmoorImpactDone = null!, onWexmoorAngryWalking = null!, onWexmoorVolleyStart = null!, onWexmoorFistShot = null!;
    Action<bool> onWexmoorVolleyWalked = null!;

    void MakeFinalBossPlanHandlers()
    {
        onWexmoorAround = () => WalkAround(onWexmoorJudge, onWexmoorWalking, CloseLevel.Punch);
        onWexmoorJudge = () => WexmoorJudge(App.random.value);
        onWexmoorWalking = OnWexmoorWalking;
        onWexmoorJumpImpact = WexmoorJumpImpact;
        onWexmoorImpactDone = () => WalkToSafeSide(true, applyBehavior, onWexmoorAngryWalking);
        onWexmoorAngryWalking = OnWexmoorAngryWalking;
        onWexmoorVolleyStart = () => WexmoorFlyFist(Random(0.75f, 1.25f));
        onWexmoorVolleyWalked = WexmoorVolleyWalked;
        onWexmoorFistShot = WexmoorFistShot;
    }

    // ---------------------------------------------------------------- Wexmoor

    public void WexmoorMove()
    {
        if (target != null) TryToPunch(applyBehavior, onWexmoorAround, null);
        else onWexmoorAround();
    }

    public void WexmoorJudge() => WexmoorJudge(App.random.value);

    /// <summary>Half the time the next decision, else another walk around.</summary>
    internal void WexmoorJudge(float r)
    {
        if (r < 0.5f) ApplyBehavior();
        else onWexmoorAround();
    }

    public void OnWexmoorWalking()
    {
        if (target != null) TryToPunch(null, null, null);
    }

    // ---------------------------------------------------------------- angry

    public void WexmoorAngryMove()
    {
        AvatarController a = avatar!;
        a.Face(GetNeighborSidePos(a.gameObject.position, true));
        if (target != null && a.IsEnemyClosed(CloseLevel.Punch, false))
        {
            WexmoorJumpImpact();
            return;
        }
        if (target != null && a.IsEnemyClosed(CloseLevel.Medium, false))
        {
            WalkToSafeSide(false, onWexmoorJumpImpact, onWexmoorAngryWalking);
            return;
        }
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        WalkToCloestSide(true, onWexmoorVolleyStart, onWexmoorAngryWalking, Vector2.Zero);
    }

    /// <summary>The close-range jump impact, then off to the far end along the road; without it
    /// the boss stands until the loop decides again.</summary>
    public void WexmoorJumpImpact() =>
        TryToSkill(CloseLevel.Far, onWexmoorImpactDone, null, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);

    /// <summary>One volley step: a walk of <paramref name="distance"/> across the depth, then a
    /// flying fist; the next step goes the other way when this one met the road's edge.</summary>
    public void WexmoorFlyFist(float distance)
    {
        AvatarController a = avatar!;
        volley.distance = distance;
        a.Face(GetNeighborSidePos(a.gameObject.position, true));
        WalkDistance(distance, onWexmoorVolleyWalked, null);
    }

    void WexmoorVolleyWalked(bool isSideChanged)
    {
        volley.isSideChanged = isSideChanged;
        if (!TryToSkill(CloseLevel.OutRange, onWexmoorFistShot, null, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false))
            OnWexmoorAngryWalking();
    }

    void WexmoorFistShot()
    {
        Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        if (target != null && avatar!.IsEnemyClosed(CloseLevel.Punch, false))
            WalkToSafeSide(false, onWexmoorJumpImpact, onWexmoorAngryWalking);
        else WexmoorFlyFist(volley.isSideChanged ? -volley.distance : volley.distance);
    }

    /// <summary>Every walking frame: the jump impact when a foe is within Punch on the boss's own
    /// depth line and the target can be hit.</summary>
    public void OnWexmoorAngryWalking()
    {
        AvatarController? a = avatar;
        if (a == null || target == null || !target.CanBeHit() || !a.IsEnemyClosed(CloseLevel.Punch, true)) return;
        TryToSkill(CloseLevel.Far, null, null, SkillType.Attack, AffectRange.Any, BehaviorPrinciple.Random, false);
    }
}
