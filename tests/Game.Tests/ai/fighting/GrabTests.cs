using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Grabs and throws: the walk into the target, the catch combo with its last hit per
/// strategy, the throw or crash by the foes around, the single steps' gates and the far counters.</summary>
public sealed class GrabTests : IDisposable
{
    readonly BrainWorld w = new();

    public GrabTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    AvatarController Grabber(CharacterType type, float dx, Strategy plan = Strategy.None)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z);
        f.ai!.strategy = plan;
        f.ai.target = w.player;
        f.ai.enabled = true;
        return f;
    }

    /// <summary>A grabber already holding player 1, facing him.</summary>
    AvatarController Holding(CharacterType type, Strategy plan = Strategy.None, float dx = 0.5f)
    {
        AvatarController f = Grabber(type, dx, plan);
        f.Face(w.player);
        f.Grab(w.player, false);
        Assert.True(f.isCatchingOppo);
        Assert.Equal(State.OnGrabbed, w.player.state);
        return f;
    }

    [Fact]
    public void An_enemy_walks_into_player_1_grabs_him_strikes_twice_and_throws_him_with_the_loop_deciding_after()
    {
        AvatarController f = Grabber(CharacterType.Kolbe, 2.5f);
        int ends = 0, fails = 0, strikes = 0, hp = w.player.hp;
        bool grabbed = false, thrown = false, landedHard = false;
        f.ai!.WalkToCatch(() => ends++, () => fails++);
        Assert.Equal(AiBehavior.WalkToCatch, f.ai.currentBehavior);
        for (int i = 0; i < 400; i++)
        {
            w.Frames(1);
            grabbed |= w.player.grabber == f;
            thrown |= w.player.state == State.OnThrow;
            if (w.player.hp < hp && w.player.state == State.OnGrabbed) strikes++;
            if (w.player.hp < hp && thrown && w.player.state != State.OnGrabbed) landedHard = true;
            hp = w.player.hp;
        }
        Assert.True(grabbed, "walking into him grabbed him");
        // On this seed the last hit's draw says throw: two knees, then the throw.
        Assert.Equal(2, strikes);
        Assert.True(thrown, "the last hit threw him");
        Assert.True(landedHard, "the throw's landing hurt him");
        // Grabbed on the way, not on arrival: the combo runs without the walk's continuations, and
        // the decision loop takes over once the fighter stands idle.
        Assert.Equal((0, 0), (ends, fails));
    }

    [Theory]
    // the grabber may throw, the last hit's draw, a throw follows (else a third strike)
    [InlineData(true, 0.1f, false)]
    [InlineData(true, 0.5f, true)]
    [InlineData(false, 0.5f, false)]
    public void The_last_hit_of_an_enemy_is_a_strike_on_a_low_draw_or_without_a_throw_else_a_throw(bool canThrow, float v, bool throws)
    {
        AvatarController f = Holding(CharacterType.Kolbe);
        f.hasThrowAbility = canThrow;
        f.ai!.CatchLast(v);
        w.FixedSteps(2);
        Assert.Equal(throws, f.state == State.Throw);
        Assert.Equal(!throws, f.state == State.Catch_Attack);
    }

    [Fact]
    public void With_two_foes_within_far_a_thrower_throws_at_the_first_hit_and_never_strikes()
    {
        // The held foe is no threat: two more stand within Far.
        w.Spawn(CharacterType.Wrenlow, -1.2f, w.at.Z, gang: Gang.Justice);
        w.Spawn(CharacterType.Paxten, 2f, w.at.Z, gang: Gang.Justice);
        AvatarController f = Holding(CharacterType.Kolbe);
        int ends = 0;
        f.ai!.TryCatchCombo(() => ends++, null);
        Assert.Equal(State.Throw, f.state);
        w.Frames(60);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_catch_combo_on_a_fighter_that_holds_nothing_calls_only_its_failure()
    {
        AvatarController f = Grabber(CharacterType.Kolbe, 0.5f);
        int ends = 0, fails = 0;
        f.ai!.TryCatchCombo(() => ends++, () => fails++);
        Assert.Equal((0, 1), (ends, fails));
        Assert.Equal(State.Idle, f.state);
    }

    [Theory]
    // a foe behind at this distance (0: none), the strategy, the draw, what the grabber does
    [InlineData(2.5f, Strategy.Gorvath, 0.9f, "crash toward")]
    [InlineData(1.5f, Strategy.Gorvath, 0.9f, "throw facing the foe's other side")]
    [InlineData(0f, Strategy.Gorvath, 0.5f, "crash in place")]
    [InlineData(0f, Strategy.Gorvath, 0.9f, "throw turned round")]
    [InlineData(0f, Strategy.Quorro, 0.4f, "crash in place")]
    [InlineData(0f, Strategy.Quorro, 0.6f, "throw turned round")]
    [InlineData(0f, Strategy.Paxten, 0.1f, "throw turned round")]
    public void Throw_or_crash_goes_by_the_foe_behind_and_without_one_by_the_strategy(float behind, Strategy plan, float v, string does)
    {
        // Gorvath holds player 1 on his left and may jump with him.
        AvatarController f = Holding(CharacterType.Gorvath, plan);
        f.gang = Gang.Crowfang;
        bool facedRight = f.IsFaceRight();
        if (behind > 0f) w.Spawn(CharacterType.Wrenlow, 0.5f + behind, w.at.Z, gang: Gang.Justice);
        float x = f.gameObject.position.X;
        f.ai!.TryToThrowOrCrash(null, null, v);
        w.FixedSteps(6);
        switch (does)
        {
            case "crash toward":
                Assert.True(f.IsInAir(true));
                Assert.True(f.gameObject.position.X > x, "it jumps toward the foe on its right");
                break;
            case "throw facing the foe's other side":
                Assert.Equal(State.Throw, f.state);
                Assert.False(f.IsFaceRight(), "a threat on the right: turned to face left");
                break;
            case "crash in place":
                Assert.True(f.IsInAir(true));
                Assert.Equal(x, f.gameObject.position.X, 2);
                break;
            case "throw turned round":
                // The side it faces is the side the throw asks it to face left from.
                Assert.Equal(State.Throw, f.state);
                Assert.Equal(!facedRight, f.IsFaceRight());
                break;
        }
    }

    [Theory]
    // the grabber's state while it holds, the strike and the throw may start
    [InlineData(State.Catch, true)]
    [InlineData(State.Walk, true)]
    [InlineData(State.Jump, false)]
    [InlineData(State.Catch_Attack, false)]
    public void A_strike_or_a_throw_of_the_held_foe_starts_only_standing_or_walking_with_him(State state, bool starts)
    {
        AvatarController f = Holding(CharacterType.Kolbe);
        f.state = state;
        int fails = 0;
        f.ai!.TryToCatchAttack(null, () => fails++);
        Assert.Equal(starts ? 0 : 1, fails);
        f.state = state;
        f.ai.TryToCatchThrow(false, null, () => fails++);
        Assert.Equal(starts ? 0 : 2, fails);
        Assert.Equal(starts, f.state == State.Throw);
    }

    [Fact]
    public void Holding_a_foe_a_fighter_finishes_him_with_the_catch_combo()
    {
        AvatarController f = Holding(CharacterType.Kolbe);
        f.ai!.isConsiderItemAsTarget = false;
        Assert.True(f.ai.HitGrabbed());
        Assert.Equal(AiBehavior.HitGrabbed, f.ai.currentBehavior);
        int hp = w.player.hp;
        w.Frames(60);
        Assert.True(w.player.hp < hp, "the strikes hurt him");
    }

    [Fact]
    public void A_fighter_that_holds_nobody_does_not_finish_anyone()
    {
        AvatarController f = Grabber(CharacterType.Kolbe, 0.5f);
        Assert.False(f.ai!.HitGrabbed());
        Assert.NotEqual(AiBehavior.HitGrabbed, f.ai.currentBehavior);
    }

    [Theory]
    // the strategy, the level, what the far counter does
    [InlineData(Strategy.Paxten, 3, "nothing")]
    [InlineData(Strategy.Gorvath, 1, "jumps back")]
    [InlineData(Strategy.Gorvath, 3, "far attack")]
    // In Gorvath's body the other team mates' answers find no move of theirs and fail.
    [InlineData(Strategy.Brask, 3, "fails")]
    [InlineData(Strategy.VelkaEvo, 3, "fails")]
    public void The_far_counter_is_each_playable_fighters_own_and_the_enemies_have_none(Strategy plan, int level, string does)
    {
        AvatarController f = Grabber(CharacterType.Gorvath, 2.2f, plan);
        f.gang = Gang.Crowfang;
        f.level = level;
        int ends = 0, fails = 0;
        AiBehavior before = f.ai!.currentBehavior;
        f.ai.TryToCounterFar(() => ends++, () => fails++);
        switch (does)
        {
            case "nothing":
                Assert.Equal((0, 0), (ends, fails));
                Assert.Equal(State.Idle, f.state);
                Assert.Equal(before, f.ai.currentBehavior);
                break;
            case "jumps back":
                Assert.Equal(AiBehavior.JumpBackwardAttack, f.ai.currentBehavior);
                Assert.True(f.IsInAir(true));
                break;
            case "far attack":
                Assert.NotNull(f.usingSkill);
                Assert.Contains(SkillType.Attack, f.usingSkill!.typeDescForAi);
                Assert.Contains(CloseLevel.Far, f.usingSkill.closeDescForAi);
                break;
            case "fails":
                Assert.Equal((0, 1), (ends, fails));
                break;
        }
    }
}
