/*
 * Chooses whom the fighter goes after and answers the positional questions its plans ask.
 * ApplyBehavior calls Consider before the plan runs; Consider searches through SearchTargetAvatar
 * and caches range, side and attack choice in fields for the plan to read. The searches for foes,
 * barriers and items fill one shared candidate list and let GetTarget filter and rank it. The
 * threat queries are separate: they read the registry afresh on each call, ignore the current
 * target and reuse their own lists. With no fighter or no registry, searches give null and threat
 * lists come back empty.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The brain's one current foe and the questions about it and about the fighters and
/// projectiles near the fighter: target choice, barrier and item search, the boss test, the
/// threat lists and the small queries about positions and movement.</summary>
public partial class AiController
{
    // Scratch lists of the searches and threat lists, kept so a search makes none; a returned
    // list holds until the next call of the same query.
    readonly List<Unit> candidates = new(16);
    /// <summary>
    /// GetForwardThreat, GetForwardThreats and GetBackThreat refill this too, as they go through
    /// RefreshThreat; a list taken from RefreshThreat changes under a caller that then asks one of
    /// them.
    /// </summary>
    readonly List<AvatarController> threats = new(8);
    readonly List<AvatarController> forwardThreats = new(8);
    readonly List<Projectile> threatProjs = new(8);

    /// <summary>Refreshes the target (at once when there is none, else when forced) and the facts
    /// cached about it.</summary>
    public void Consider(BehaviorPrinciple principle, bool isForceSearch, bool isAtLeastOne, bool isOnlyCanBeHitTargets,
        bool containOutScreenTargets)
    {
        AvatarController? a = avatar;
        // In these states neither target nor cached facts change, so a plan that runs next sees
        // the values of an earlier call.
        if (a == null || a.state is State.OnThrow or State.Blow or State.OnGrabbed or State.Dead) return;
        if (target == null)
        {
            // This path returns before the facts are computed: after a first pick,
            // targetCloseLevel, isKnee and the rest keep their old values until the next call.
            a.Idle(false);
            SearchTargetAvatar(principle, null, isAtLeastOne, isOnlyCanBeHitTargets, containOutScreenTargets);
            return;
        }
        if (isForceSearch) SearchTargetAvatar(principle, null, isAtLeastOne, isOnlyCanBeHitTargets, containOutScreenTargets);
        // A forced search can end with no pick, so the target is tested again before its position
        // is read.
        if (target == null) return;
        Vector3 t = target.gameObject.position;
        targetCloseLevel = a.GetXCloseLevel(t, true);
        isAtLeftOfTarget = IsAtLeft(target);
        targetDisatnce = MathF.Abs(a.gameObject.position.X - t.X);
        // The order matters here: isKnee needs the distance just stored, and attackBehavior below
        // needs the new targetCloseLevel. With a Catch distance of 1, isKnee holds below 0.5.
        isKnee = targetDisatnce < 0.5f * a.GetCloseDistance(CloseLevel.Catch);
        attackBehavior = a.GetCloseAttack(targetCloseLevel);
    }

    /// <summary>Picks a foe of the side this fighter fights; the pick, none included, becomes the target.</summary>
    public AvatarController? SearchTargetAvatar(BehaviorPrinciple searchPrinciple, Func<Unit, Unit?>? condition,
        bool isOneAtLeast, bool canBeHit, bool containOutScreen)
    {
        AvatarController? a = avatar;
        candidates.Clear();
        if (a != null && CharacterManager.inst is { } registry)
        {
            List<AvatarController> side = registry.GetGang(FoughtGang(a.gang));
            for (int i = 0; i < side.Count; i++) candidates.Add(side[i]);
        }
        // The old target is overwritten even when nothing passes, so a failed search leaves the
        // fighter without one.
        target = GetTarget(searchPrinciple, candidates, condition, isOneAtLeast, canBeHit, containOutScreen) as AvatarController;
        candidates.Clear();
        return target;
    }

    /// <summary>
    /// Returns the pick without storing it in targetBarrier. No fallback is asked for, so null
    /// comes back when every barrier is filtered out, though Random skips the filters.
    /// </summary>
    public Barrier? SearchTargetBarrier(BehaviorPrinciple searchPrinciple, Func<Unit, Unit?>? condition)
    {
        candidates.Clear();
        if (CharacterManager.inst is { } registry)
            for (int i = 0; i < registry.missionBarriers.Count; i++) candidates.Add(registry.missionBarriers[i]);
        Unit? pick = GetTarget(searchPrinciple, candidates, condition, false, true, false);
        candidates.Clear();
        return pick as Barrier;
    }

    public Item? SearchTargetItem(BehaviorPrinciple searchPrinciple, Func<Unit, Unit?>? condition)
    {
        // The list is shared by the three searches, so a condition must not start a search itself:
        // that would clear the list GetTarget is walking through.
        candidates.Clear();
        if (CharacterManager.inst is { } registry)
            for (int i = 0; i < registry.items.Count; i++) candidates.Add(registry.items[i]);
        Unit? pick = GetTarget(searchPrinciple, candidates, condition, false, true, false);
        candidates.Clear();
        return pick as Item;
    }

    /// <summary>The side a fighter looks for a target on.</summary>
    public static Gang FoughtGang(Gang gang) => gang switch
    {
        Gang.Justice => Gang.Crowfang,
        Gang.Crowfang => Gang.Justice,
        _ => Gang.Vellport,
    };

    /// <summary>One of <paramref name="targets"/> by <paramref name="principle"/>. <see cref="BehaviorPrinciple.Random"/>
    /// takes any of the list, unfiltered; the others filter, and start from the first element when
    /// <paramref name="isOneAtLeast"/>, so that one comes back when none passes.</summary>
    public Unit? GetTarget(BehaviorPrinciple principle, List<Unit> targets, Func<Unit, Unit?>? condition, bool isOneAtLeast,
        bool canBeHit, bool containOutScreen)
    {
        if (targets.Count == 0) return null;
        if (principle == BehaviorPrinciple.Random) return targets[App.random.Range(0, targets.Count)];
        AvatarController? self = avatar;
        // This fallback is not checked: it may be dead, off screen or refused by the condition,
        // and it stays the result until a unit beats the starting best values.
        Unit? result = isOneAtLeast ? targets[0] : null;
        // The starting values let the first passing unit win, except that Furthest needs a
        // distance above 0 and HighLife hp above 0. Comparisons are strict, so ties go to the
        // earlier element: distances 4, 2, 2 under Nearest give the second unit.
        float bestDistance = principle == BehaviorPrinciple.Nearest ? float.MaxValue : 0f;
        int bestHp = principle == BehaviorPrinciple.LowLife ? int.MaxValue : 0;
        for (int i = 0; i < targets.Count; i++)
        {
            Unit u = targets[i];
            if (!u.IsAlive()) continue;
            // Only null or not null counts; the unit the condition returns is not used in place of
            // u.
            if (condition != null && condition(u) == null) continue;
            // The screen test is skipped for a fighter that may leave the screen itself, as well
            // as when the caller allows targets outside it.
            if (!containOutScreen && self != null && !self.canLeaveScreen && !u.IsInWalkScreen()) continue;
            if (u.droppedHole != null) continue;
            AvatarController? f = u as AvatarController;
            if (f != null && f.state == State.Dead) continue;
            if (canBeHit && f != null && !f.CanBeHit()) continue;
            // This measures in both axes, unlike the X-only distance Consider caches, so the
            // nearest pick need not have the smallest targetDisatnce.
            float d = self == null ? 0f : Vector2.Distance(u.Pos, self.Pos);
            // A principle without a case here changes nothing: the result stays the first element
            // or null, as isOneAtLeast decided.
            switch (principle)
            {
                case BehaviorPrinciple.Nearest:
                    if (d < bestDistance) { bestDistance = d; result = u; }
                    break;
                case BehaviorPrinciple.Furthest:
                    if (d > bestDistance) { bestDistance = d; result = u; }
                    break;
                case BehaviorPrinciple.LowLife:
                    // Only fighters are ranked by hp; other units never win under LowLife or
                    // HighLife.
                    if (f != null && f.hp < bestHp) { bestHp = f.hp; result = u; }
                    break;
                case BehaviorPrinciple.HighLife:
                    if (f != null && f.hp > bestHp) { bestHp = f.hp; result = u; }
                    break;
            }
        }
        return result;
    }

    public BehaviorPrinciple GetPrinciple() => aiLevel switch
    {
        0 => BehaviorPrinciple.LessDamage,
        1 => BehaviorPrinciple.Random,
        _ => BehaviorPrinciple.MoreDamage,
    };

    /// <summary>The strategy of a fighter's brain; a fighter without one reads as having none.</summary>
    public static Strategy StrategyOf(AvatarController? fighter) => fighter?.ai is { } brain ? brain.strategy : Strategy.None;

    /// <summary>
    /// Reads the plan the target's brain follows at this moment, so a boss switched to Retreat by
    /// ChangeStrategy does not count while that plan is set. No target, or one without a brain,
    /// gives false.
    /// </summary>
    public bool IsBossTarget() => StrategyOf(target) is Strategy.Skarrow or Strategy.Kazran or Strategy.Trondel
        or Strategy.RedKazran or Strategy.RedKazranWithoutWeapon or Strategy.GreenTrondel or Strategy.BlackKazran
        or Strategy.Wexmoor or Strategy.Quorro or Strategy.Norrick or Strategy.TrondelEvo or Strategy.Fausk
        or Strategy.KazranEvo or Strategy.ZubergEvo;

    // ---------------------------------------------------------------- threats

    /// <summary>The foes that can act, nearer than or as near as <paramref name="close"/> (or, without
    /// <paramref name="isLessClose"/>, as far or further), in registry order.</summary>
    public List<AvatarController> RefreshThreat(CloseLevel close, bool isLessClose)
    {
        threats.Clear();
        AvatarController? a = avatar;
        if (a == null || CharacterManager.inst is not { } registry) return threats;
        // The side comes from GetOpGang, not from FoughtGang as in the target search, so changing
        // one mapping does not change the other.
        List<AvatarController> side = registry.GetGang(a.GetOpGang());
        for (int i = 0; i < side.Count; i++)
        {
            AvatarController foe = side[i];
            if (!CharacterManager.IsAvatarAlive(foe) || !foe.CanSkillByState()) continue;
            CloseLevel b = a.GetXCloseLevel(foe.gameObject.position, true);
            // Both directions include the level itself: a foe exactly at close is listed either
            // way. The test relies on CloseLevel being declared from near to far.
            if (isLessClose ? b <= close : b >= close) threats.Add(foe);
        }
        return threats;
    }

    /// <summary>
    /// Needs a fighter, which holds for entries of RefreshThreat, as that list is empty without
    /// one. A foe at the same X counts as being on the left, so it is in front only of a fighter
    /// facing left.
    /// </summary>
    bool IsInFront(AvatarController foe)
    {
        AvatarController a = avatar!;
        bool atRight = foe.gameObject.position.X > a.gameObject.position.X;
        return a.IsFaceRight() == atRight;
    }

    /// <summary>
    /// Gives the match latest in registry order, not the nearest one.
    /// </summary>
    public AvatarController? GetForwardThreat(CloseLevel close, bool isLessClose)
    {
        List<AvatarController> all = RefreshThreat(close, isLessClose);
        AvatarController? last = null;
        for (int i = 0; i < all.Count; i++) if (IsInFront(all[i])) last = all[i];
        return last;
    }

    public List<AvatarController> GetForwardThreats(CloseLevel close, bool isLessClose)
    {
        List<AvatarController> all = RefreshThreat(close, isLessClose);
        forwardThreats.Clear();
        for (int i = 0; i < all.Count; i++) if (IsInFront(all[i])) forwardThreats.Add(all[i]);
        return forwardThreats;
    }

    public AvatarController? GetBackThreat(CloseLevel close, bool isLessClose)
    {
        List<AvatarController> all = RefreshThreat(close, isLessClose);
        AvatarController? last = null;
        for (int i = 0; i < all.Count; i++) if (!IsInFront(all[i])) last = all[i];
        return last;
    }

    /// <summary>Foreign projectiles within <paramref name="close"/> that fly at the fighter, last registered first.</summary>
    public List<Projectile> RefreshThreatProjs(CloseLevel close)
    {
        threatProjs.Clear();
        AvatarController? a = avatar;
        if (a == null || CharacterManager.inst is not { } registry) return threatProjs;
        List<Projectile> projs = registry.projs;
        float x = a.gameObject.position.X;
        for (int i = projs.Count - 1; i >= 0; i--)
        {
            Projectile p = projs[i];
            // Dead projectiles are removed from the registry's list during this query. Walking
            // backwards keeps RemoveAt from skipping an entry; code looping over that list must
            // not call this midway.
            if (!p.IsAlive()) { projs.RemoveAt(i); continue; }
            if (p.gang == a.gang || a.GetXCloseLevel(p.gameObject.position, true) > close) continue;
            float px = p.gameObject.position.X;
            // Facing stands for flight direction. A projectile at X 5 facing right threatens a
            // fighter at 8 but not one at 3; at equal X it is left out.
            if (p.IsFaceRight() ? x > px : x < px) threatProjs.Add(p);
        }
        return threatProjs;
    }

    /// <summary>
    /// Refills the list RefreshThreatProjs returns, at range Far, and resets closestProj first so
    /// no earlier projectile lingers. On equal distance the one registered later wins, as it comes
    /// first in that list.
    /// </summary>
    public Projectile? RefreshClosestProj()
    {
        List<Projectile> projs = RefreshThreatProjs(CloseLevel.Far);
        closestProj = null;
        if (projs.Count == 0) return null;
        AvatarController a = avatar!;
        closestProj = projs[0];
        float best = a.GetDistance(closestProj, Axis.X);
        for (int i = 1; i < projs.Count; i++)
        {
            float d = a.GetDistance(projs[i], Axis.X);
            if (d < best) { best = d; closestProj = projs[i]; }
        }
        return closestProj;
    }

    // ---------------------------------------------------------------- what the target does

    public bool IsTakingTargetThreat() => target != null && targetCloseLevel <= CloseLevel.Punch
        && target.state is State.Jump_Attack or State.AttackPre or State.Attack or State.SkillStay or State.Catch
            or State.Catch_Attack or State.Throw or State.RollingAttack or State.Rolling_Move or State.SkillPre;

    /// <summary>The fighter had better keep away from its target now.</summary>
    public bool ShouldDodgeTarget()
    {
        AvatarController? a = avatar;
        if (a == null || a.isActInvincible || a.isFlashingInvincible || target == null) return false;
        if (!target.CanBeHit()) return true;
        if (IsBossTarget())
        {
            // The range is measured anew, because the cached targetCloseLevel may date from an
            // earlier decision.
            CloseLevel b = a.GetXCloseLevel(target.gameObject.position, true);
            if (b > CloseLevel.Punch) return true;
            if (target.state is State.Catch or State.Catch_Attack) return false;
            bool facesMe = target.IsFaceTarget(a.gameObject.position);
            // A boss striking away from the fighter is no reason to dodge. One that faces it, or
            // is not attacking, is dodged unless recovering.
            if (!facesMe && (target.IsAttackPre() || target.IsAttacking())) return false;
            return !target.IsRecovering();
        }
        // For ordinary targets range plays no part: an attack or its preparation counts at any
        // distance.
        if (target.IsAttackPre() || target.IsAttacking()) return true;
        return target.IsRolling();
    }

    /// <summary>
    /// False means left or no movement along X; IsXMove tells the two apart.
    /// </summary>
    public bool IsMoveToRight() => targetWalkPos.X > startWalkPos.X;

    public bool IsXMove() => targetWalkPos.X != startWalkPos.X;

    public bool IsTargetMoveToRight() => target != null
        && (target.ai is { } b && b.targetWalkPos.X > b.startWalkPos.X || target.IsMovingToRight());

    /// <summary>
    /// RedKazranWithoutWeapon counts as moving even while it stands, matching the early true in
    /// IsUnderTargetMove.
    /// </summary>
    public bool IsTargetMovingX() => target != null
        && (target.ai is { } b && b.targetWalkPos.X != b.startWalkPos.X || target.IsMovingX()
            || StrategyOf(target) == Strategy.RedKazranWithoutWeapon);

    /// <summary>The fighter stands on its target's path; a target that is not walking counts as walking left.</summary>
    public bool IsUnderTargetMove()
    {
        AvatarController? a = avatar;
        if (target == null || a == null) return false;
        if (StrategyOf(target) == Strategy.RedKazranWithoutWeapon) return true;
        bool walksRight = target.ai is { } b && b.targetWalkPos.X > b.startWalkPos.X;
        float x = a.gameObject.position.X, tx = target.gameObject.position.X;
        // A target at X 5 walking right has a fighter at 8 on its path, but not one at 3. Equal X
        // gives false in both directions.
        return walksRight ? x > tx : x < tx;
    }

    /// <summary>
    /// Equal X, a null enemy or a missing fighter also give false, so false does not prove the
    /// fighter is on the right.
    /// </summary>
    public bool IsAtLeft(Unit? enemy) => enemy != null && avatar is { } a && a.gameObject.position.X < enemy.gameObject.position.X;
}
