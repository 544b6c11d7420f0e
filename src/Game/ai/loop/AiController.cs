using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The brain of a computer-driven fighter (enemies, bosses, team mates and computer
/// player slots). One resumable loop asks for a decision whenever the fighter has stood idle two
/// frames; a decision re-targets and runs the plan of <see cref="strategy"/>, a chain of fighter
/// commands whose completion handlers start the next step and end in the next decision. The
/// chain's continuations are the brain's own handlers, made once; what a step must remember for
/// the next rides in small fields of the topic that owns it.</summary>
public partial class AiController : Component
{
    // Designer fields, in the designer's order (see AiData).
    public Strategy strategy = Strategy.None;
    public Strategy defaultStrategy = Strategy.None;
    public Strategy tempStrategy = Strategy.None;
    public AiBehavior currentBehavior = AiBehavior.None;
    public BehaviorPrinciple attackPrinciple = BehaviorPrinciple.Random;
    public BehaviorPrinciple considerPrinciple = BehaviorPrinciple.Random;
    public int aiLevel = 1;
    public AvatarController? target;
    public Item? targetItem;
    public Item? lastTargetItem;
    public Barrier? targetBarrier;
    public Projectile? closestProj;
    public CloseLevel targetCloseLevel = CloseLevel.OutRange;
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
    public Vector3 startWalkPos;
    public Vector3 targetWalkPos;
    public bool isConsiderHoleOnWalking;
    public Hole? hole;
    public Direction dir = Direction.None;
    public bool isAtLeftOfTarget;
    public float targetDisatnce;
    public bool isKnee;
    public AttackType attackBehavior = AttackType.Punch;
    public Skill? selectedSkill;
    public bool isAiLooping;

    AvatarController? avatarRef;

    /// <summary>The fighter this brain drives, on the same object.</summary>
    public AvatarController? avatar
    {
        get => avatarRef ??= GetComponent<AvatarController>();
        set => avatarRef = value;
    }

    public AiBehavior CurrentBehavior
    {
        get => currentBehavior;
        set => currentBehavior = value;
    }

    /// <summary>The length of one fixed step, in which every count of the brain is given.</summary>
    const float fixedStep = GameTime.fixedDeltaTime;

    /// <summary>The brain's handlers are made with it, topic by topic (a copy gets its own from
    /// the cloner), so no decision makes one.</summary>
    public AiController()
    {
        loop = new AiLoop(this);
        MakeWalkBodies();
        MakeDecisionHandlers();
        MakeWalkHandlers();
        MakePositionHandlers();
        MakePunchHandlers();
        MakeSkillHandlers();
        MakeEnemyPlanHandlers();
        MakeJumpHandlers();
        MakeGrabHandlers();
        MakeCounterFarHandlers();
        MakeItemHandlers();
        MakeReactionHandlers();
        MakeSnipingHandlers();
        MakeBossPlanHandlers();
        MakeGrabberBossPlanHandlers();
        MakeFinalBossPlanHandlers();
        MakeMatePlanHandlers();
    }

    public override void Start()
    {
        if (!isAiLooping) StartLoop();
    }

    public override void OnDisable()
    {
        // The scene stops a switched-off component's routines, the loop's among them, so the next
        // switch to computer control must start it again.
        isAiLooping = false;
        CancelNextDecision();
    }

    // Two walks with their routines: a walk that ended this step keeps its routine until the
    // runner lets it go, and the next decision often walks again at once.
    void MakeWalkBodies()
    {
        for (int i = 0; i < 2; i++)
        {
            var walk = new AiWalk(this);
            walk.MakeRoutine(this);
            walks.Add(walk);
        }
    }

    /// <summary>The loop body and its routine made ahead, for a copy waiting in a pool.</summary>
    public void ReadyAhead()
    {
        loop ??= new AiLoop(this);
        loop.MakeRoutine(this);
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // The source's bodies and routines are its own; the copy's are made anew.
        loop = new AiLoop(this);
        walks.Clear();
        MakeWalkBodies();
        arriving = null;
        traces.Clear();
        waits.Clear();
        noSkillLogged = NoSkillLog();
        avatarRef = null;
        isAiLooping = false;
    }

    /// <summary>Back to how the brain came from its template, for a fighter taken again from a
    /// pool: no routine, wait or decision pending, no target, the first plan again.</summary>
    public void ResetBrain()
    {
        StopAllRoutines();
        CancelNextDecision();
        isAiLooping = false;
        if (defaultStrategy != Strategy.None) strategy = defaultStrategy;
        defaultStrategy = tempStrategy = Strategy.None;
        currentBehavior = AiBehavior.None;
        target = null;
        targetItem = lastTargetItem = null;
        targetBarrier = null;
        closestProj = null;
        selectedSkill = null;
        hole = null;
        targetCloseLevel = CloseLevel.OutRange;
        startWalkPos = targetWalkPos = Vector3.Zero;
        dir = Direction.None;
        arriving = null;
        hasLoggedStandInPlan = false;
        ClearChains();
    }

    // ---------------------------------------------------------------- the loop

    AiLoop loop;

    /// <summary>Starts the decision loop; one still running stops, so a fighter has one loop.</summary>
    public void StartLoop()
    {
        if (!isActiveAndEnabled) return;
        StartRoutine(loop.Begin());
    }

    /// <summary>The loop goes on: the component is enabled, it has a fighter and the fighter lives.</summary>
    internal bool CanGoOn()
    {
        AvatarController? a = avatar;
        return enabled && a != null && a.state != State.Dead;
    }

    // ---------------------------------------------------------------- decisions

    /// <summary>One decision: re-target, run the plan, and drop a temporary plan after it.</summary>
    public void ApplyBehavior()
    {
        AvatarController? a = avatar;
        if (!enabled || a == null || a.state == State.Dead) return;
        Consider(considerPrinciple, true, true, true, false);
        RunPlan();
        if (tempStrategy == Strategy.None) return;
        tempStrategy = Strategy.None;
        if (defaultStrategy == Strategy.None)
        {
            defaultStrategy = strategy;
            strategy = Strategy.None;
        }
        else strategy = defaultStrategy;
    }

    void RunPlan()
    {
        switch (strategy)
        {
            case Strategy.None: case Strategy.Trace: return;
            case Strategy.Paxten: PaxtenMove(); return;
            case Strategy.Wrenlow: WrenlowMove(); return;
            case Strategy.Kolbe: KolbeMove(); return;
            case Strategy.Zuberg: ZubergMove(); return;
            case Strategy.Velka: VelkaMove(); return;
            case Strategy.Ondrisa: OndrisaMove(); return;
            case Strategy.Rulko: RulkoMove(); return;
            case Strategy.Tamborr: TamborrMove(); return;
            case Strategy.Skarrow: SkarrowMove(); return;
            case Strategy.Kazran: KazranMove(); return;
            case Strategy.RedKazran: case Strategy.BlackKazran: RedKazranMove(); return;
            case Strategy.RedKazranWithoutWeapon: RedKazranWithoutWeaponMove(); return;
            case Strategy.Trondel: case Strategy.GreenTrondel: TrondelMove(); return;
            case Strategy.Norrick: NorrickMove(); return;
            case Strategy.NorrickWithoutWeapon: NorrickWithoutWeaponMove(); return;
            case Strategy.Wexmoor: WexmoorMove(); return;
            case Strategy.WexmoorAngry: WexmoorAngryMove(); return;
            case Strategy.Shooting: KeepShooting(); return;
            case Strategy.SnipeFromLeft: Snipe(true, 1f, true); return;
            case Strategy.SnipeFromRight: Snipe(false, 1f, true); return;
            case Strategy.DashFromLeft: Snipe(true, 1f, false); return;
            case Strategy.DashFromRight: Snipe(false, 1f, false); return;
            case Strategy.Retreat: Retreat(avatar!.IsFaceRight(), -1f); return;
            case Strategy.Brask: BraskMove(); return;
            case Strategy.Tovin: TovinMove(); return;
            case Strategy.Gorvath: GorvathMove(); return;
            case Strategy.Quorro: QuorroMove(); return;
            case Strategy.VelkaEvo: VelkaEvoMove(); return;
            case Strategy.Drummet: DrummetMove(); return;
            case Strategy.TrondelEvo: TrondelEvoMove(); return;
            case Strategy.Fausk: FauskMove(); return;
            case Strategy.KazranEvo: KazranEvoMove(); return;
            case Strategy.Mireya: MireyaMove(); return;
            case Strategy.Remko: RemkoMove(); return;
            case Strategy.ZubergEvo: ZubergEvoMove(); return;
            default: LaterPlan(); return;
        }
    }

    bool hasLoggedStandInPlan;

    // A strategy with no plan (a value no case knows) engages as the default decision does.
    void LaterPlan()
    {
        if (!hasLoggedStandInPlan)
        {
            hasLoggedStandInPlan = true;
            Log.Info(name + " has no plan for strategy " + strategy + " and plays the default engage");
        }
        GoToAttack();
    }

    /// <summary>Follows <paramref name="newStrategy"/>, for good or for the next decision only; the
    /// first plan the fighter had stays its default.</summary>
    public void ChangeStrategy(Strategy newStrategy, bool isTemp)
    {
        if (defaultStrategy == Strategy.None) defaultStrategy = strategy;
        strategy = newStrategy;
        if (isTemp) tempStrategy = newStrategy;
    }

    Action onNextDecision = null!;
    Action applyBehavior = null!;
    Action applyBehaviorOnNextFrame = null!;

    void MakeDecisionHandlers()
    {
        onNextDecision = ApplyBehavior;
        applyBehavior = ApplyBehavior;
        applyBehaviorOnNextFrame = ApplyBehaviorOnNextFrame;
        onStillEndSlot = RunStillEnd;
        onStilling = RunStilling;
        onIdleForWait = () => avatar?.Idle(false);
    }

    /// <summary>A decision one fixed step from now. One is pending at most: a handler that asks
    /// again every frame while one waits adds none.</summary>
    public void ApplyBehaviorOnNextFrame()
    {
        AvatarController? a = avatar;
        if (a == null) return;
        TweenId id = NextDecisionId(a);
        if (scene.tweens.IsTweening(id)) return;
        a.Still(fixedStep, onNextDecision, null, id);
    }

    static TweenId NextDecisionId(AvatarController a) => new("ApplyBehavior", a.instanceId);

    /// <summary>A decision one fixed step away is waiting.</summary>
    public bool IsNextDecisionPending => avatar is { } a && scene.tweens.IsTweening(NextDecisionId(a));

    void CancelNextDecision()
    {
        if (avatar is { } a) scene.tweens.Kill(NextDecisionId(a));
    }

    // ---------------------------------------------------------------- waits

    // The continuations of running stills, by the slot their timer names; a ring, as a still
    // lasts far less than the stills started after it take to come round.
    readonly Action?[] stillEnds = new Action?[8];
    int nextStillSlot;
    Action<long> onStillEndSlot = null!;
    Action onStilling = null!;
    Action? stilling;

    /// <summary>Stands still <paramref name="time"/> fixed steps on the fighter's idle timer, which
    /// the loop's idle test sees, so no decision comes meanwhile.</summary>
    public void Still(int time, Action? onStillEnd, Action? onStillingStep = null)
    {
        AvatarController? a = avatar;
        if (a == null) return;
        currentBehavior = AiBehavior.Stilling;
        int slot = nextStillSlot;
        nextStillSlot = (nextStillSlot + 1) % stillEnds.Length;
        stillEnds[slot] = onStillEnd;
        stilling = onStillingStep;
        a.Still(time * fixedStep, onStillEndSlot, slot, onStillingStep == null ? null : onStilling, a.PhaseId(State.Idle));
    }

    void RunStillEnd(long slot)
    {
        Action? end = stillEnds[slot];
        stillEnds[slot] = null;
        end?.Invoke();
    }

    void RunStilling() => stilling?.Invoke();

    readonly List<AiWait> waits = new(2);
    Action onIdleForWait = null!;

    /// <summary>Idles the fighter and calls back after <paramref name="waitTime"/> fixed steps; no
    /// phase timer, so the loop may decide meanwhile.</summary>
    public void Wait(int waitTime, Action? onWaitOver)
    {
        if (!isActiveAndEnabled) return;
        AiWait body = FreeBody(waits) ?? AddBody(waits, new AiWait(this));
        currentBehavior = AiBehavior.Waiting;
        StartRoutine(body.Begin(waitTime * fixedStep, onWaitOver));
    }

    public void PlayAnim(CharacterAnimType clip) => avatar?.PlayAnim(clip);

    static T? FreeBody<T>(List<T> bodies) where T : AiBody
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].routine is null or { isReusable: true }) return bodies[i];
        return null;
    }

    static T AddBody<T>(List<T> bodies, T body) where T : AiBody
    {
        bodies.Add(body);
        return body;
    }

    /// <summary>Forgets the continuations of every chain in flight.</summary>
    void ClearChains()
    {
        Array.Clear(stillEnds);
        stilling = null;
        ClearPunchChains();
        ClearSkillChains();
        ClearEnemyPlanChains();
        ClearJumpChains();
        ClearGrabChains();
        ClearCounterFarChains();
        ClearReactionChains();
        ClearMatePlanChains();
    }

    public void ClearNeedFoodPrior()
    {
        lastTargetItem = null;
        needFoodPrior = 0;
    }

    /// <summary>How badly the fighter wants <paramref name="item"/>; smaller is greater.</summary>
    public int GetNeedFoodPrior(Item? item)
    {
        AvatarController? a = avatar;
        if (a == null) return 7;
        if (a.hp <= 0.2f * a.maxHp) return 0;
        if (a.hp <= 0.5f * a.maxHp) return 1;
        if (a.hp <= 0.75f * a.maxHp) return 2;
        if (item != null && a.maxHp - a.hp >= item.hp) return 3;
        if (a.level > 4) return 6;
        if (a.hp == a.maxHp) return 4;
        if (a.hp < a.maxHp) return 5;
        return 7;
    }
}
