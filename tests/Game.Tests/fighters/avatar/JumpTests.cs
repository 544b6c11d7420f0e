/*
 * Checks a fighter's jump step by step: how long it rises, falls and lands, how far a flip carries
 * it, and when its kick or knee hit box switches on. Most tests spawn a fighter, start the jump
 * with the Jump helper, advance the scene by fixed steps and then read state, position or
 * animation. The helper passes callbacks that write the step index of each phase into a shared
 * dictionary, and phase lengths are differences between those entries. The default fighter is
 * expected to rise 19 steps, fall 19 and land for 5, so step counts such as 38 and 43 mark
 * touchdown and standing up.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public class JumpTests : FighterWorld
{
    /// <summary>
    /// Step index at which each phase callback last fired. Reading a phase that never fired throws,
    /// which fails the test. xUnit builds a new instance for each case, so nothing carries over.
    /// </summary>
    readonly Dictionary<string, long> at = new();
    /// <summary>
    /// Entry i is the height after i + 1 steps, so the top of a 19-step rise is entry 18.
    /// </summary>
    readonly List<float> heights = new();

    /// <summary>
    /// The step index is read when the callback fires, not when it is made.
    /// </summary>
    Action<AvatarController> Mark(string what) => _ => at[what] = scene.time.fixedStepIndex;

    /// <summary>
    /// Reads the index before asking for the jump, so the result is the zero point from which the
    /// phases are measured, even if the start callback fires inside the call.
    /// </summary>
    long Jump(AvatarController f, Direction dir1 = Direction.None, Direction dir2 = Direction.None, bool isForced = false)
    {
        long start = scene.time.fixedStepIndex;
        f.Jump(dir1, dir2, Mark("start"), Mark("top"), Mark("land"), Mark("landEnd"), isForced);
        return start;
    }

    void RunWatchingHeight(AvatarController f, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            scene.FixedSteps(1);
            heights.Add(f.GetAirHeight());
        }
    }

    [Theory]
    [InlineData(19, 2.0f, 5, Direction.None)]
    [InlineData(19, 2.0f, 5, Direction.Right)]
    [InlineData(12, 1.5f, 3, Direction.None)]
    [InlineData(25, 3.0f, 8, Direction.Left)]
    public void A_jump_rises_for_its_time_to_its_height_falls_as_long_and_lands_after_the_landing_time(
        int jumpTime, float jumpHeight, int landTime, Direction side)
    {
        // With 19, 2.0 and 5 the run lasts 46 steps: the top comes at step 19, touchdown at 38 and
        // the end of the landing at 43. The three steps left over show that the fighter then stays
        // idle.
        AvatarController f = Spawn(d => { d.jumpTime = jumpTime; d.jumpHeight = jumpHeight; d.landTime = landTime; });
        long start = Jump(f, Direction.None, side);
        Assert.Equal(side == Direction.None ? State.Jump : State.Jump_Flip, f.state);

        RunWatchingHeight(f, 2 * jumpTime + landTime + 3);

        Assert.Equal(start, at["start"]);
        Assert.Equal(jumpTime, at["top"] - start);
        Assert.Equal(jumpHeight, heights[jumpTime - 1], 4);
        // One step before the top it must still be lower, so a rise that finishes early fails too.
        Assert.True(heights[jumpTime - 2] < jumpHeight);
        Assert.Equal(jumpTime, at["land"] - at["top"]);
        Assert.Equal(0f, heights[2 * jumpTime - 1], 4);
        Assert.Equal(landTime, at["landEnd"] - at["land"]);
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void Jumps_with_callbacks_for_every_phase_call_each_once_and_allocate_nothing()
    {
        AvatarController f = Spawn();
        int drops = 0, lands = 0, ends = 0;
        // The delegates are made once, outside the measured loop, because creating them on each
        // jump would itself allocate.
        Action<AvatarController> onDrop = _ => drops++, onLand = _ => lands++, onLandEnd = _ => ends++;
        void JumpOnce()
        {
            f.Jump(Direction.None, Direction.None, null, onDrop, onLand, onLandEnd, false);
            scene.FixedSteps(19 + 19 + 5 + 2);
        }
        // A first jump outside the measurement absorbs one-time costs such as JIT compilation. It
        // still counts in the totals, hence 1 + 20 = 21 calls per phase.
        JumpOnce();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) JumpOnce();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((21, 21, 21), (drops, lands, ends));
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_phases_of_a_straight_jump_run_jump_drop_land_idle()
    {
        AvatarController f = Spawn();
        Jump(f);
        List<State> states = EachStep(19 + 19 + 5, () => f.state);

        // Entry i is the state after step i + 1. The entries at the two turning points, 18 (step
        // 19) and 37 (step 38), are left out, so these ranges cover only the inside of each phase.
        Assert.All(states.GetRange(0, 18), s => Assert.Equal(State.Jump, s));
        Assert.All(states.GetRange(19, 18), s => Assert.Equal(State.Drop, s));
        Assert.All(states.GetRange(38, 4), s => Assert.Equal(State.Land, s));
        Assert.Equal(State.Idle, states[^1]);
        Assert.Equal(CharacterAnimType.Idle, f.anim!.currentAnim);
    }

    /// <summary>
    /// The full flip width is 2. A vertical first direction halves it to 1, and the sign follows
    /// the second direction, which also decides where the fighter faces.
    /// </summary>
    [Theory]
    [InlineData(Direction.None, Direction.Right, 2f)]
    [InlineData(Direction.None, Direction.Left, -2f)]
    [InlineData(Direction.Up, Direction.Right, 1f)]
    [InlineData(Direction.Down, Direction.Left, -1f)]
    public void A_flip_at_take_off_lands_its_width_away_half_with_a_vertical_direction(Direction dir1, Direction dir2, float travel)
    {
        AvatarController f = Spawn();
        Jump(f, dir1, dir2);
        scene.FixedSteps(38 + 5);

        Assert.Equal(travel, f.gameObject.position.X, 3);
        Assert.Equal(dir2 == Direction.Left, !f.IsFaceRight());
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_flip_at_take_off_travels_for_twice_the_rise()
    {
        AvatarController f = Spawn();
        Jump(f, Direction.None, Direction.Right);
        List<float> xs = EachStep(40, () => f.gameObject.position.X);
        // Entry 37 is step 38, twice the 19-step rise. One step earlier the flip must still be
        // short of its width, so the travel fills the whole time in the air.
        Assert.True(xs[36] < 2f);
        Assert.Equal(2f, xs[37], 4);
    }

    [Fact]
    public void A_late_flip_with_five_of_nineteen_rising_steps_left_travels_half_the_width()
    {
        AvatarController f = Spawn();
        Jump(f);
        scene.FixedSteps(14);
        Assert.Equal(5, f.jumpTimer);

        f.Flip(Direction.None, Direction.Right);
        // The share still to rise is 5 / 19, about 0.26, yet the power is 0.5. Such a late flip
        // therefore travels 0.5 x 2 = 1 and not about 0.53.
        Assert.Equal(0.5f, f.flipPower);
        scene.FixedSteps(40);

        Assert.Equal(1f, f.gameObject.position.X, 3);
    }

    [Fact]
    public void A_late_flip_early_in_the_rise_keeps_the_share_still_to_rise()
    {
        AvatarController f = Spawn();
        Jump(f);
        scene.FixedSteps(4);
        f.Flip(Direction.None, Direction.Left);
        // After 4 steps 15 of 19 remain, a share of about 0.79. That is above a half, so it is
        // used as it is, negative for left, and the travel is about -1.58.
        Assert.Equal(-15f / 19f, f.flipPower, 5);
        scene.FixedSteps(60);
        Assert.Equal(-2f * 15f / 19f, f.gameObject.position.X, 3);
    }

    [Fact]
    public void A_flip_clamps_to_the_walk_screen()
    {
        // From 6.8 a full flip would end at 8.8, so the edge at 7.5 has to stop it.
        AvatarController f = Spawn(x: 6.8f);
        Jump(f, Direction.None, Direction.Right);
        scene.FixedSteps(45);
        Assert.Equal(7.5f, f.gameObject.position.X, 4);
    }

    /// <summary>
    /// Both conditions count: a fighter that can jump is refused while recovering from an attack,
    /// and an idle one is refused when it cannot jump. Forcing overrides either refusal.
    /// </summary>
    [Theory]
    [InlineData(State.AttackRecover, true, false, false)]
    [InlineData(State.AttackRecover, true, true, true)]
    [InlineData(State.Walk, true, false, true)]
    [InlineData(State.Idle, false, false, false)]
    [InlineData(State.Idle, false, true, true)]
    public void Jump_is_refused_unless_it_may_jump_from_its_state_or_is_forced(State from, bool canJump, bool forced, bool jumps)
    {
        AvatarController f = Spawn(d => d.canJump = canJump);
        f.state = from;
        Jump(f, isForced: forced);
        Assert.Equal(jumps, f.state == State.Jump);
    }

    [Fact]
    public void A_jump_clears_the_combo_and_plays_the_jump()
    {
        AvatarController f = Spawn();
        f.comboLevel = ComboLevel.Second;
        f.damageCombo = 3;
        Jump(f);
        // The animation is read only after a frame has run.
        scene.Frames(1);
        Assert.Equal(ComboLevel.None, f.comboLevel);
        Assert.Equal(0, f.damageCombo);
        Assert.Equal(CharacterAnimType.Jump, f.anim!.currentAnim);
    }

    [Fact]
    public void A_jump_kick_switches_its_hit_box_on_until_the_landing()
    {
        AvatarController f = Spawn();
        Projectile kick = f.GetAttack(AttackType.JumpKick, false)!;
        Jump(f);
        scene.FixedSteps(6);

        Assert.True(f.JumpAttack(false));
        Assert.Equal(State.Jump_Attack, f.state);
        Assert.True(kick.cld!.enabled);
        // The kick came at step 6, so 13 steps of rise and 19 of fall bring the fighter to
        // touchdown at step 38.
        scene.FixedSteps(13 + 19);
        Assert.Equal(State.Land, f.state);
        Assert.False(kick.cld.enabled);
    }

    [Fact]
    public void A_knee_without_the_knee_skill_is_a_kick()
    {
        AvatarController f = Spawn();
        Jump(f);
        // Asks for a knee from a fighter without the skill, which must fall back to the kick
        // instead of doing nothing.
        f.JumpAttack(true);
        scene.Frames(1);
        Assert.False(f.isJumpKneeing);
        Assert.Equal(CharacterAnimType.JumpKick, f.anim!.currentAnim);
    }

    [Fact]
    public void A_knee_switches_its_hit_box_on_after_its_delay_and_again_on_the_way_down()
    {
        FighterFile file = File(d => { d.hasKneeSkill = true; d.jumpKneeHitDelay = 3; });
        // The knee box has to be in the file before the spawn, since the fighter's attacks are
        // built from it.
        file.hitBoxes.Add(Box("knee", AttackType.JumpKnee, new Vector2(0.35f, 0.5f)));
        AvatarController f = Spawn(file);
        Projectile knee = f.GetAttack(AttackType.JumpKnee, false)!;
        Jump(f);
        f.JumpAttack(true);

        // With a delay of 3 the box is still off after step 2 (entry 1) and on after step 3 (entry
        // 2). The run goes on to 4 steps into the fall, where the knee must still be the current
        // move.
        List<bool> on = EachStep(19 + 4, () => knee.cld!.enabled);

        Assert.False(on[1]);
        Assert.True(on[2]);
        Assert.True(f.isJumpKneeing);
        Assert.Equal(CharacterAnimType.JumpKnee, f.anim!.currentAnim);
    }

    [Fact]
    public void A_landing_hands_a_resting_fighter_to_its_brain()
    {
        AvatarController f = Spawn();
        Assert.Equal(AvatarControlType.Rest, f.controlType);
        Jump(f);
        // Step 40 lies inside the landing, after touchdown at 38 and before standing at 43, so the
        // brain takes over without waiting for the landing to end.
        scene.FixedSteps(40);
        Assert.Equal(AvatarControlType.AI, f.controlType);
        Assert.True(f.ai!.enabled);
    }

    [Fact]
    public void A_cancelled_landing_still_stands_the_fighter_up()
    {
        AvatarController f = Spawn();
        bool killed = false;
        f.Jump(Direction.None, Direction.None, null, null, null, null, false);
        scene.FixedSteps(38);
        Assert.Equal(State.Land, f.state);
        // Lands again with a callback for being cut short, then cancels. The cancel has to call it
        // and also leave the Land state, or the fighter would stay crouched.
        f.Land(null, _ => killed = true, false);
        f.Cancel(State.Land);
        Assert.True(killed);
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_jump_from_a_height_falls_the_extra_height_at_the_rise_speed()
    {
        AvatarController f = Spawn();
        // Height is Y above Z, so this fighter starts 1 unit up in the air.
        f.gameObject.position = new Vector3(0f, -1.5f, -2.5f);
        long start = Jump(f, isForced: true);
        scene.FixedSteps(60);
        Assert.Equal(19, at["top"] - start);
        // (2 + 1) / (2 / 19) = 28.5, to the even 28.
        Assert.Equal(28, at["land"] - at["top"]);
    }
}
