using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The brain of a computer-driven fighter. For now it keeps its plan and item wish and
/// runs an idle decision loop; the plans themselves come with the brains.</summary>
public class AiController : Component
{
    public Strategy strategy = Strategy.None;
    public Strategy defaultStrategy = Strategy.None;
    public Strategy tempStrategy = Strategy.None;
    public AvatarController? target;
    public Item? lastTargetItem;
    public int needFoodPrior;
    public bool isAiLooping;
    public bool isBounceDropRaid;
    public bool isFaceTargetWhenWalking;

    /// <summary>The fighter this brain drives, on the same object.</summary>
    public AvatarController? avatar => GetComponent<AvatarController>();

    public override void Start()
    {
        if (!isAiLooping) StartLoop();
    }

    /// <summary>Starts the decision loop on this brain.</summary>
    public void StartLoop() => StartRoutine(Loop());

    IEnumerator Loop()
    {
        isAiLooping = true;
        while (true) yield return null;
    }

    /// <summary>Remembers the first plan as the default, then follows <paramref name="newStrategy"/>;
    /// a temporary plan is dropped after one decision.</summary>
    public void ChangeStrategy(Strategy newStrategy, bool isTemp)
    {
        if (defaultStrategy == Strategy.None) defaultStrategy = strategy;
        strategy = newStrategy;
        if (isTemp) tempStrategy = newStrategy;
    }

    /// <summary>A fighter of the side this brain's fighter fights, picked by
    /// <paramref name="searchPrinciple"/> among those that pass <paramref name="condition"/> and the
    /// switches; with <paramref name="isOneAtLeast"/> any fighter of that side when none passes.
    /// The result, or none, becomes <see cref="target"/>. The plans' other principles take the
    /// nearest until the brains come.</summary>
    public AvatarController? SearchTargetAvatar(BehaviorPrinciple searchPrinciple, Func<AvatarController, bool>? condition,
        bool isOneAtLeast, bool canBeHit, bool containOutScreen)
    {
        target = null;
        AvatarController? me = avatar;
        CharacterManager? registry = CharacterManager.inst;
        if (me == null || registry == null) return null;
        Gang side = me.gang switch { Gang.Justice => Gang.Crowfang, Gang.Crowfang => Gang.Justice, _ => Gang.Vellport };
        List<AvatarController> foes = registry.GetGang(side);
        target = Pick(me, foes, searchPrinciple, condition, canBeHit, containOutScreen);
        if (target == null && isOneAtLeast) target = Pick(me, foes, searchPrinciple, null, false, true);
        return target;
    }

    static AvatarController? Pick(AvatarController me, List<AvatarController> foes, BehaviorPrinciple principle,
        Func<AvatarController, bool>? condition, bool canBeHit, bool containOutScreen)
    {
        int count = 0;
        AvatarController? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < foes.Count; i++)
        {
            if (!Passes(foes[i], condition, canBeHit, containOutScreen)) continue;
            count++;
            float d = System.Numerics.Vector3.DistanceSquared(foes[i].gameObject.position, me.gameObject.position);
            if (d < best) { best = d; nearest = foes[i]; }
        }
        if (count == 0 || principle != BehaviorPrinciple.Random) return nearest;
        int pick = App.random.Range(0, count);
        for (int i = 0; i < foes.Count; i++)
            if (Passes(foes[i], condition, canBeHit, containOutScreen) && pick-- == 0) return foes[i];
        return nearest;
    }

    static bool Passes(AvatarController f, Func<AvatarController, bool>? condition, bool canBeHit, bool containOutScreen) =>
        f.IsAlive() && f.hp > 0 && (!canBeHit || f.CanBeHit()) && (containOutScreen || f.IsInScreen()) && (condition == null || condition(f));

    public void ClearNeedFoodPrior()
    {
        lastTargetItem = null;
        needFoodPrior = 0;
    }

    /// <summary>How badly the fighter wants <paramref name="targetItem"/>; smaller is greater.</summary>
    public int GetNeedFoodPrior(Item? targetItem)
    {
        AvatarController? a = avatar;
        if (a == null) return 7;
        if (a.hp <= 0.2f * a.maxHp) return 0;
        if (a.hp <= 0.5f * a.maxHp) return 1;
        if (a.hp <= 0.75f * a.maxHp) return 2;
        if (targetItem != null && a.maxHp - a.hp >= targetItem.hp) return 3;
        if (a.level > 4) return 6;
        if (a.hp == a.maxHp) return 4;
        if (a.hp < a.maxHp) return 5;
        return 7;
    }

    public override void OnDisable() => isAiLooping = false;
}
