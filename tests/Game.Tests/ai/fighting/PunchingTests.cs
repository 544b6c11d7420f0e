using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Engaging and punching: the chained combo with its finisher, the spaced punches, the
/// single punch's throw and the engage decision.</summary>
public sealed class PunchingTests : IDisposable
{
    readonly BrainWorld w = new();

    public PunchingTests()
    {
        // Player 1 stands still and can be hit: his coming-in flash is over.
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    AvatarController Puncher(CharacterType type, float dx = 0.6f)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z);
        f.ai!.strategy = Strategy.None;
        f.ai.target = w.player;
        f.ai.enabled = true;
        return f;
    }

    /// <summary>The wind-ups, the finisher's start and the end callbacks seen over the frames.</summary>
    (int windUps, bool finisher, int ends) Watch(AvatarController f, Func<int> ends, int frames = 240, int windUpsBefore = 0,
        Action? onFrame = null)
    {
        int windUps = windUpsBefore;
        bool finisher = false;
        State last = f.state;
        for (int i = 0; i < frames; i++)
        {
            w.Frames(1);
            if (f.state == State.AttackPre && last != State.AttackPre) windUps++;
            if (f.usingSkill != null && f.usingSkill == f.comboFinalSkill) finisher = true;
            onFrame?.Invoke();
            last = f.state;
        }
        return (windUps, finisher, ends());
    }

    [Fact]
    public void A_combo_is_three_chained_punches_whose_third_knocks_down_and_then_calls_back_once()
    {
        AvatarController f = Puncher(CharacterType.Paxten);
        int ends = 0;
        bool blown = false;
        f.ai!.ComboAttack(() => ends++);
        var (windUps, finisher, endCount) = Watch(f, () => ends, windUpsBefore: 1, onFrame: () => blown |= w.player.state == State.Blow);
        Assert.Equal(3, windUps);
        Assert.True(blown, "the combo blow knocks the target down");
        // Down, the target cannot be hit: the finisher's step ends the combo.
        Assert.False(finisher);
        Assert.Equal(1, endCount);
    }

    [Fact]
    public void The_finisher_with_the_target_still_standing_is_the_fighters_finishing_move()
    {
        AvatarController f = Puncher(CharacterType.Paxten);
        f.opponent = w.player;
        f.comboLevel = ComboLevel.Third;
        f.state = State.ComboRecover;
        f.ai!.ComboFinisher();
        Assert.Same(f.comboFinalSkill, f.usingSkill);
    }

    [Fact]
    public void A_combo_whose_target_cannot_be_hit_any_more_calls_back_once_from_the_step_that_noticed()
    {
        AvatarController f = Puncher(CharacterType.Paxten);
        int ends = 0;
        f.ai!.ComboAttack(() => ends++);
        for (int i = 0; i < 8; i++) w.Frames(1);
        w.player.isActInvincible = true;
        var (windUps, finisher, endCount) = Watch(f, () => ends);
        Assert.False(finisher);
        Assert.Equal(1, endCount);
    }

    [Fact]
    public void The_spaced_punches_are_three_and_the_third_asks_for_a_decision()
    {
        AvatarController f = Puncher(CharacterType.Paxten);
        f.ai!.TryToComboNoChain();
        int windUps = 1;
        State last = f.state;
        bool pauses = false;
        for (int i = 0; i < 300; i++)
        {
            // No decision may walk it off: the punches are what is measured.
            f.ai.strategy = Strategy.None;
            w.Frames(1);
            if (f.state == State.AttackPre && last != State.AttackPre) windUps++;
            if (f.ai.currentBehavior == AiBehavior.Stilling) pauses = true;
            last = f.state;
        }
        Assert.Equal(3, windUps);
        Assert.True(pauses, "the punches stand still between");
    }

    [Fact]
    public void A_spaced_punch_out_of_reach_asks_for_a_decision_next_step_and_punches_no_more()
    {
        AvatarController f = Puncher(CharacterType.Paxten, dx: 2.5f);
        f.ai!.TryToComboNoChain();
        Assert.True(f.ai.IsNextDecisionPending);
        Assert.NotEqual(State.AttackPre, f.state);
    }

    [Theory]
    // a foe behind, throws instead of the finisher (a fighter with no finisher throws anyway:
    // a missing finisher is not a safe one)
    [InlineData(CharacterType.Zuberg, true, true)]
    [InlineData(CharacterType.Zuberg, false, true)]
    [InlineData(CharacterType.Paxten, true, false)]
    public void A_punch_at_the_third_combo_level_with_a_foe_behind_throws_when_it_can(CharacterType type, bool foeBehind, bool throws)
    {
        AvatarController f = Puncher(type);
        if (foeBehind) w.Spawn(CharacterType.Wrenlow, 1.4f, w.at.Z, gang: Gang.Justice);
        f.opponent = w.player;
        f.comboLevel = ComboLevel.Third;
        int ends = 0;
        f.ai!.Punch(null, () => ends++);
        Assert.Equal(throws, f.state == State.Throw);
        // A refused throw goes on a fixed step later.
        Assert.Equal(0, ends);
        w.Frames(2);
        if (foeBehind && !throws) Assert.Equal(1, ends);
    }

    [Fact]
    public void A_refused_throw_whose_continuation_punches_again_does_not_loop_within_the_frame()
    {
        // The final boss's plan: a punch with a foe behind throws, the throw is refused, and the
        // continuation decides at once on a punch again.
        AvatarController f = Puncher(CharacterType.Paxten);
        w.Spawn(CharacterType.Wrenlow, 1.4f, w.at.Z, gang: Gang.Justice);
        f.opponent = w.player;
        f.comboLevel = ComboLevel.Third;
        int calls = 0;
        Action again = null!;
        again = () =>
        {
            if (++calls < 50) f.ai!.Punch(null, again);
        };
        f.ai!.Punch(null, again);
        Assert.Equal(0, calls);
        w.Frames(3);
        Assert.InRange(calls, 1, 3);
    }

    [Theory]
    // the draw, the plan, the engage's first step
    [InlineData(0.05f, Strategy.Paxten, AiBehavior.WalkToCatch)]
    [InlineData(0.15f, Strategy.Paxten, AiBehavior.GoToAttack)]
    [InlineData(0.15f, Strategy.Gorvath, AiBehavior.WalkToCatch)]
    [InlineData(0.05f, Strategy.Drummet, AiBehavior.GoToAttack)]
    [InlineData(0.9f, Strategy.Paxten, AiBehavior.JumpAttack)]
    public void The_engage_grabs_combos_or_moves_by_its_draw(float v, Strategy plan, AiBehavior first)
    {
        AvatarController f = Puncher(CharacterType.Paxten);
        f.ai!.strategy = plan;
        f.ai.GoToAttack(v);
        Assert.Equal(first, f.ai.currentBehavior);
        // A grab draw walks in to grab; a combo draw punches at once.
        if (first == AiBehavior.WalkToCatch) Assert.Equal(State.Walk, f.state);
        else if (v < 0.8f && (plan != Strategy.Drummet || v < 0.5f)) Assert.Equal(State.AttackPre, f.state);
    }

    [Fact]
    public void With_no_target_on_screen_the_engage_walks_back_to_the_middle_depth_first()
    {
        AvatarController f = Puncher(CharacterType.Paxten, dx: 2f);
        f.gameObject.position = new System.Numerics.Vector3(f.gameObject.position.X, -1.2f, -1.2f);
        w.player.state = State.Lie;
        f.ai!.GoToAttack();
        Assert.Equal(AiBehavior.WalkToCenter, f.ai.currentBehavior);
        float x = f.gameObject.position.X;
        w.Frames(20);
        Assert.True(f.gameObject.position.Z < -1.5f, "it walks down to the middle of the road");
        Assert.Equal(x, f.gameObject.position.X, 2);
    }

    [Fact]
    public void The_brask_finishers_skill_request_and_its_punch_are_both_asked_and_one_takes_effect()
    {
        // Beyond Far, so the judged wave request fails.
        AvatarController f = Puncher(CharacterType.Brask, dx: 3.3f);
        f.level = 3;
        f.ai!.strategy = Strategy.Brask;
        f.state = State.AttackRecover;
        // A Brask without his punch wave at Far.
        f.GetCloseSkill(CloseLevel.Far).Remove(f.GetSkillByName("PunchWave")!);
        f.ai.ComboFinisher();
        // The request's failure runs the jump attack (refused while recovering), then the punch follows.
        Assert.Equal(AiBehavior.JumpForwardAttack, f.ai.currentBehavior);
        Assert.Equal(State.AttackPre, f.state);
        Assert.Null(f.usingSkill);
    }

    /// <summary>The brain asks for Gorvath's finisher as a combo move: without one his combos stopped
    /// at the third punch and a walk beside a foe asked again on every frame.</summary>
    [Theory]
    [InlineData(ComboLevel.Third)]
    [InlineData(ComboLevel.Final)]
    public void Gorvaths_late_punch_swings_his_hammer_finisher(ComboLevel late)
    {
        AvatarController f = Puncher(CharacterType.Gorvath);
        f.ai!.strategy = Strategy.Gorvath;
        f.comboLevel = late;
        int ends = 0;
        f.ai.Punch(null, () => ends++);
        var (_, finisher, endCount) = Watch(f, () => ends, frames: 90);
        Assert.True(finisher, "the hammer finisher swung");
        Assert.Equal(1, endCount);
        Assert.DoesNotContain(w.world.log.lines, l => l.Contains("No such skill", StringComparison.Ordinal));
    }
}
