namespace JusticeRoad.Game;

/// <summary>The designer fields of a fighter's brain as a character file gives them, with the
/// brain's own defaults; each value goes to the same-named field of <see cref="AiController"/>.</summary>
public sealed class AiData
{
    public Strategy strategy = Strategy.None;
    public BehaviorPrinciple considerPrinciple = BehaviorPrinciple.Random;
    public int aiLevel = 1;
    public int[] considerTimes = { 100, 60, 30, 10 };
    public int stillTime = 60;
    public int punchInterval = 27;
    public float rollingWhenDamagedRate;
    public bool isSkillNeedConsiderHole = true;
    public bool isConsiderBarrierAsTarget;
    public bool isConsiderItemAsTarget;
    public bool isConsiderProjThreat;
    public bool isFaceTargetWhenWalking = true;
    public bool isBounceDropRaid;
    public int needFoodPrior = 3;
}
