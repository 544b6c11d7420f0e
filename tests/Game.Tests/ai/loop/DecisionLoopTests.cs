/*
 * Tests drive the decision loop of a fighter's AiController in a small simulated world, in two
 * ways. Some spawn the fighter with its brain on and step the world frame by frame. The others
 * call the brain's methods directly, so that one known decision is under test. A decision is seen
 * by its traces: a refilled target, a new currentBehavior label, a changed strategy or a pending
 * tween. Tests therefore clear or set these fields just before the step they check.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The decision loop: when it decides, the counter when damaged, the get-up reaction, and
/// strategies changed for good or for one decision.</summary>
public sealed class DecisionLoopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory starts
    /// in its own world.
    /// </summary>
    readonly BrainWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_fighter_standing_still_gets_no_decision_until_its_still_ends_and_one_two_frames_after()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f, brain: true);
        // With Strategy.None a decision does nothing but choose a target again, so a target that
        // was null and is set shows that a decision ran, and the fighter stays idle.
        f.ai!.strategy = Strategy.None;
        w.Frames(10);
        f.ai.Still(12, null);
        // Cleared after the settling frames, which may have set it; otherwise the loop below would
        // fail on an old target.
        f.ai.target = null;
        int frames = 0;
        // The cap of 60 frames keeps a still that never ends from hanging the test; the assertion
        // after the loop then reports it.
        while (f.IsTweening(State.Idle) && frames < 60)
        {
            w.Frames(1);
            frames++;
            Assert.Null(f.ai.target);
        }
        Assert.False(f.IsTweening(State.Idle));
        // The frame the still ended in saw the fighter idle; the next decides.
        w.Frames(1);
        Assert.Same(w.player, f.ai.target);
    }

    [Fact]
    public void A_fighter_left_idle_decides_every_second_frame()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f, brain: true);
        f.ai!.strategy = Strategy.None;
        w.Frames(10);
        var decided = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            // Cleared before each frame, so a target found after it can only come from that
            // frame's decision.
            f.ai.target = null;
            w.Frames(1);
            if (f.ai.target != null) decided.Add(i);
        }
        Assert.Equal(6, decided.Count);
        // The count alone would also accept six decisions in a row. The gap of 2 demands an even
        // rhythm, such as frames 0, 2, 4 up to 10, or 1, 3, 5 up to 11.
        for (int i = 1; i < decided.Count; i++) Assert.Equal(2, decided[i] - decided[i - 1]);
    }

    /// <summary>
    /// The counter needs both the setting and a fighter that can roll: Brask counters only with the
    /// setting on, and Paxten does not even then.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Brask, true, true)]
    [InlineData(CharacterType.Brask, false, false)]
    [InlineData(CharacterType.Paxten, true, false)]
    public void A_damaged_fighter_that_can_roll_counters_when_the_setting_says_so(CharacterType type, bool autoCounter, bool counters)
    {
        w.world.config.isAutoCounter = autoCounter;
        AvatarController f = w.Spawn(type, 3f, -2.5f, brain: true);
        f.ai!.strategy = Strategy.None;
        // The counter's own draw always says yes: what is tested is whether the loop asks for it.
        f.ai.rollingWhenDamagedRate = 1f;
        w.Frames(5);
        // Wiped just before the damage, so that a RollingCounter label can only come from the
        // reaction to it.
        f.ai.currentBehavior = AiBehavior.None;
        f.OnDamaged(false, false, null);
        w.Frames(3);
        Assert.Equal(counters, f.ai.currentBehavior == AiBehavior.RollingCounter);
    }

    [Theory]
    // who, plan, squatting (else landing), foe's distance, the label of the reaction
    // Paxten has no roll: the reaction asks for one and it is refused, so the label stays.
    [InlineData(CharacterType.Paxten, Strategy.Paxten, true, 1.5f, AiBehavior.GetUpAttack)]
    [InlineData(CharacterType.Paxten, Strategy.Paxten, true, 12f, AiBehavior.None)]
    [InlineData(CharacterType.Paxten, Strategy.Paxten, false, 1.5f, AiBehavior.None)]
    [InlineData(CharacterType.Brask, Strategy.Brask, true, 0.6f, AiBehavior.GetUpAttack)]
    [InlineData(CharacterType.Brask, Strategy.Brask, false, 0.6f, AiBehavior.None)]
    // Brask has no move to rise into from a landing: the reaction asks for a roll, which a landing
    // fighter cannot make either.
    [InlineData(CharacterType.Brask, Strategy.Remko, false, 0.6f, AiBehavior.GetUpAttack)]
    public void Getting_up_with_the_target_near_strikes_or_rolls_by_plan(CharacterType type, Strategy plan, bool squat, float dx,
        AiBehavior reaction)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z, brain: true);
        // The settling frames run without a plan, so that the fighter does not walk off from the
        // distance under test. The target and the real plan are put in only afterwards, right
        // before the get-up.
        f.ai!.strategy = Strategy.None;
        w.Frames(5);
        f.ai.target = w.player;
        f.ai.strategy = plan;
        f.ai.currentBehavior = AiBehavior.None;
        if (squat) f.Squat(30, null, null);
        else f.Land(null, null, false);
        w.Frames(3);
        // The label records what was asked for, not what the fighter managed to do, so GetUpAttack
        // also appears where the move itself is refused.
        Assert.Equal(reaction, f.ai.currentBehavior);
    }

    /// <summary>
    /// After the decision the strategy falls back to the default. Row one had no default, so the
    /// plan in force, Paxten, is kept as one and returns. Row two had neither, so Shooting itself
    /// is left as the default while the strategy goes back to None. In row three the existing
    /// default Kolbe wins, and Wrenlow is lost.
    /// </summary>
    [Theory]
    // the plan before, the default before, the plan after one decision, the default after
    [InlineData(Strategy.Paxten, Strategy.None, Strategy.Paxten, Strategy.Paxten)]
    [InlineData(Strategy.None, Strategy.None, Strategy.None, Strategy.Shooting)]
    [InlineData(Strategy.Wrenlow, Strategy.Kolbe, Strategy.Kolbe, Strategy.Kolbe)]
    public void A_temporary_strategy_governs_one_decision(Strategy before, Strategy defaultBefore, Strategy after, Strategy defaultAfter)
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f);
        AiController brain = f.ai!;
        brain.enabled = true;
        brain.strategy = before;
        brain.defaultStrategy = defaultBefore;

        brain.ChangeStrategy(Strategy.Shooting, true);
        // The temporary plan is in force from the change itself; the decision that follows uses it
        // up.
        Assert.Equal(Strategy.Shooting, brain.strategy);
        brain.ApplyBehavior();

        Assert.Equal((after, defaultAfter, Strategy.None), (brain.strategy, brain.defaultStrategy, brain.tempStrategy));
    }

    /// <summary>
    /// The first change stores the spawned plan, Paxten, as the default. The second finds a default
    /// already there and leaves it, so SnipeFromLeft is not remembered.
    /// </summary>
    [Fact]
    public void A_strategy_changed_for_good_stays_and_the_first_one_is_the_default()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f);
        AiController brain = f.ai!;
        brain.ChangeStrategy(Strategy.SnipeFromLeft, false);
        brain.ChangeStrategy(Strategy.Retreat, false);
        Assert.Equal((Strategy.Retreat, Strategy.Paxten), (brain.strategy, brain.defaultStrategy));
    }

    [Theory]
    [InlineData(Strategy.None)]
    [InlineData(Strategy.Trace)]
    public void The_strategies_without_a_plan_only_re_target(Strategy plan)
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f);
        AiController brain = f.ai!;
        brain.enabled = true;
        brain.strategy = plan;
        brain.ApplyBehavior();
        w.Frames(5);
        Assert.Same(w.player, brain.target);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(AiBehavior.None, brain.currentBehavior);
    }

    [Fact]
    public void A_strategy_without_a_plan_engages_as_the_default_decision_with_one_log_line_per_fighter()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f);
        AiController brain = f.ai!;
        brain.enabled = true;
        // The cast gives a value that prints as its number, which is what the log check below
        // searches for.
        brain.strategy = (Strategy)99;
        brain.ApplyBehavior();
        // Out of reach: the engage's combo fails over to the jump attack at the target.
        Assert.Equal(AiBehavior.JumpForwardAttack, brain.currentBehavior);
        // Puts the fighter back to idle after the jump attack, so that the second decision starts
        // from standing. That decision must not add a second log line.
        f.Idle(true);
        brain.ApplyBehavior();
        Assert.Single(w.world.log.lines, l => l.Contains("99"));
    }

    [Fact]
    public void Asking_every_frame_for_a_decision_next_step_leaves_one_pending()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f);
        AiController brain = f.ai!;
        brain.enabled = true;
        for (int i = 0; i < 5; i++) brain.ApplyBehaviorOnNextFrame();
        Assert.True(brain.IsNextDecisionPending);
        // The tween id joins a name with the fighter's instance id, so repeated requests by one
        // fighter share one id, and the search must find a single tween for it.
        Assert.Equal(1, w.world.scene.tweens.Find(new TweenId("ApplyBehavior", f.instanceId), new List<Tween>()));
    }

    [Fact]
    public void A_brain_reset_for_a_pooled_fighter_forgets_its_target_waits_and_changed_plan()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 3f, -2.5f, brain: true);
        w.Frames(10);
        AiController brain = f.ai!;
        // This leaves Retreat as the plan and Paxten as the default, and the next line leaves a
        // decision pending, so the reset has something to undo in each.
        brain.ChangeStrategy(Strategy.Retreat, false);
        brain.ApplyBehaviorOnNextFrame();
        brain.ResetBrain();
        // The null is cast because a bare null in a tuple has no type from which the compiler
        // could infer the type of the comparison.
        Assert.Equal((Strategy.Paxten, Strategy.None, (AvatarController?)null, false),
            (brain.strategy, brain.defaultStrategy, brain.target, brain.isAiLooping));
        Assert.False(brain.IsNextDecisionPending);
    }
}
