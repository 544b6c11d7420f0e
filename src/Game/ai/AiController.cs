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
