using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The brain of a computer-driven fighter: it keeps its plan and item wish and runs an
/// idle decision loop.</summary>
// Stand-in: the brains' plans; a computer-driven fighter stands until it is hit.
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

    /// <summary>Starts the decision loop on this brain: on its one loop body, its routine started
    /// again; a loop started while another runs gets a routine of its own.</summary>
    public void StartLoop()
    {
        if (loopRoutine is { isRunning: true }) { StartRoutine(Loop()); return; }
        loop ??= new AiLoop(this);
        loopRoutine = StartRoutine(loop.Begin(), loopRoutine);
    }

    AiLoop? loop;
    Routine? loopRoutine;

    /// <summary>The loop body and its routine made ahead, for a copy waiting in a pool.</summary>
    public void ReadyAhead()
    {
        loop ??= new AiLoop(this);
        loopRoutine ??= MakeIdleRoutine();
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // The source's loop body and routine are its own.
        loop = null;
        loopRoutine = null;
    }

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

    /// <summary>Picks a fighter of the side this brain's fighter fights, among those that pass the
    /// condition and switches; with <paramref name="isOneAtLeast"/> any of that side when none
    /// passes. The pick becomes <see cref="target"/>, none included.</summary>
    public AvatarController? SearchTargetAvatar(BehaviorPrinciple searchPrinciple, Func<AvatarController, bool>? condition,
        bool isOneAtLeast, bool canBeHit, bool containOutScreen)
    {
        AvatarController? self = avatar;
        List<AvatarController>? side = self == null ? null : CharacterManager.inst?.GetGang(FoughtGang(self.gang));
        candidates.Clear();
        if (side != null)
        {
            for (int i = 0; i < side.Count; i++)
            {
                AvatarController a = side[i];
                if (a == self || !a.IsAlive() || a.IsDead()) continue;
                if (canBeHit && !a.CanBeHit()) continue;
                if (!containOutScreen && !a.IsInScreen()) continue;
                if (condition != null && !condition(a)) continue;
                candidates.Add(a);
            }
            if (candidates.Count == 0 && isOneAtLeast)
                for (int i = 0; i < side.Count; i++)
                    if (side[i] != self && side[i].IsAlive()) candidates.Add(side[i]);
        }
        target = Pick(self, searchPrinciple);
        candidates.Clear();
        return target;
    }

    readonly List<AvatarController> candidates = new();

    static Gang FoughtGang(Gang gang) => gang switch
    {
        Gang.Justice => Gang.Crowfang,
        Gang.Crowfang => Gang.Justice,
        _ => Gang.Vellport,
    };

    AvatarController? Pick(AvatarController? self, BehaviorPrinciple principle)
    {
        if (candidates.Count == 0 || self == null) return null;
        if (principle is not (BehaviorPrinciple.Nearest or BehaviorPrinciple.Furthest or BehaviorPrinciple.LowLife
            or BehaviorPrinciple.HighLife)) return candidates[App.random.Range(0, candidates.Count)];
        AvatarController best = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
            if (Better(self, candidates[i], best, principle)) best = candidates[i];
        return best;
    }

    static bool Better(AvatarController self, AvatarController a, AvatarController b, BehaviorPrinciple principle) => principle switch
    {
        BehaviorPrinciple.Nearest => Distance(self, a) < Distance(self, b),
        BehaviorPrinciple.Furthest => Distance(self, a) > Distance(self, b),
        BehaviorPrinciple.LowLife => a.hp < b.hp,
        _ => a.hp > b.hp,
    };

    static float Distance(AvatarController self, AvatarController other) =>
        System.Numerics.Vector2.Distance(self.Pos, other.Pos);

    public override void OnDisable() => isAiLooping = false;
}
