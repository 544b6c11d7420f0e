using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The reactions: projectiles blocked, side-stepped or jumped at, backing off, the
/// rolling counter with its steering, and what a walking fighter does each frame.</summary>
public sealed class ReactionTests : IDisposable
{
    readonly BrainWorld w = new();

    public ReactionTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    AvatarController Fighter(CharacterType type, float dx, float z, Strategy plan = Strategy.None, Gang gang = Gang.Crowfang)
    {
        AvatarController f = w.Spawn(type, dx, z, brain: true, gang: gang);
        f.ai!.strategy = plan;
        f.ai.target = gang == Gang.Crowfang ? w.player : null;
        f.canJump = true;
        return f;
    }

    /// <summary>A shot of <paramref name="gang"/> (player 1's side unless said) at (dx, z) from
    /// player 1, flying the way it faces.</summary>
    Projectile Shot(float dx, float z, bool flyingRight, BlockType blockable, bool hasShooter = true, Gang gang = Gang.Justice)
    {
        GameObject go = w.world.scene.CreateObject("Shot");
        Projectile p = go.AddComponent<Projectile>();
        p.art = go.AddComponent<SpriteRenderer>();
        p.gameObject.position = new Vector3(w.at.X + dx, z, z);
        p.gang = gang;
        p.blockable = blockable;
        p.shooter = hasShooter ? w.player : null;
        p.Face(!flyingRight);
        w.world.registry.AddProj(p);
        return p;
    }

    [Theory]
    // blockable by any hit: turns to it and blocks (a combo); otherwise side-steps in depth
    [InlineData(BlockType.ByHitAny, AiBehavior.BlockProj)]
    [InlineData(BlockType.None, AiBehavior.WalkToNeighborSide)]
    public void Handling_a_shot_answers_false_even_when_it_starts_a_block_or_a_side_step(BlockType blockable, AiBehavior started)
    {
        AvatarController f = Fighter(CharacterType.Paxten, 3.5f, w.at.Z);
        f.ai!.isConsiderProjThreat = true;
        f.Face(false);
        Shot(1.5f, w.at.Z, true, blockable);
        Assert.False(f.ai.HandleProj());
        Assert.Equal(started, f.ai.currentBehavior);
        Assert.True(f.state is State.AttackPre or State.Walk, "it started: " + f.state);
        Assert.False(f.IsFaceRight(), "turned to the shot on its left");
    }

    [Fact]
    public void After_starting_a_side_step_handling_a_shot_lets_the_next_check_run_and_the_side_step_keeps_the_fighter()
    {
        AvatarController f = Fighter(CharacterType.Tovin, 3.5f, w.at.Z, gang: Gang.Justice);
        f.ai!.isConsiderProjThreat = f.ai.isConsiderItemAsTarget = true;
        f.hp = 10;
        f.maxHp = 100;
        Shot(1.5f, w.at.Z, true, BlockType.None, gang: Gang.Crowfang);
        Item meat = ItemManager.inst!.Drop(ItemManager.inst.items[(int)ItemType.Meat]!, new Vector3(w.at.X + 5f, w.at.Z, w.at.Z));
        w.Frames(1);
        Assert.False(f.ai.HandleProj());
        Vector3 sideStep = f.ai.targetWalkPos;
        Assert.Equal(State.Walk, f.state);
        // The item check runs and asks for its walk: a walking fighter takes no new walk, so the
        // side step goes on to its end (only the label and the brain's note of the goal change).
        Assert.True(f.ai.PickItem());
        Assert.Equal(AiBehavior.PickItem, f.ai.currentBehavior);
        w.Frames(90);
        Assert.Equal(sideStep.Z, f.gameObject.position.Z, 1);
        Assert.Equal(sideStep.X, f.gameObject.position.X, 1);
        Assert.True(meat.IsAlive());
    }

    [Theory]
    // the fighter, its distance to the shot, the reaction
    [InlineData(CharacterType.Tovin, 0.5f, AiBehavior.RollingCounter)]
    [InlineData(CharacterType.Paxten, 0.5f, AiBehavior.BlockProj)]
    [InlineData(CharacterType.Paxten, 5f, AiBehavior.JumpForwardAttack)]
    public void A_close_shot_gets_the_forced_roll_from_a_fighter_that_has_one_else_the_strategys_answer(CharacterType type, float distance,
        AiBehavior reaction)
    {
        AvatarController f = Fighter(type, 1f + distance, w.at.Z);
        f.Face(true);
        Projectile p = Shot(1f, w.at.Z, true, BlockType.ByHitAny);
        f.ai!.BlockProj(p);
        Assert.Equal(reaction, f.ai.currentBehavior);
        if (reaction == AiBehavior.BlockProj) Assert.Equal(State.AttackPre, f.state);
        if (reaction == AiBehavior.RollingCounter) Assert.True(f.IsRolling());
    }

    [Theory]
    // a shooter, the shot flies right, the jump goes right
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_dodging_jump_goes_at_the_shooter_or_without_one_toward_where_the_shot_comes_from(bool hasShooter, bool flyingRight,
        bool jumpsRight)
    {
        // The shooter (player 1) on the left; a shot with no shooter comes from the side it flies away from.
        AvatarController f = Fighter(CharacterType.Paxten, 3f, -1.3f);
        Projectile p = Shot(1.5f, -1.3f, flyingRight, BlockType.None, hasShooter);
        float x = f.gameObject.position.X;
        f.ai!.JumpToDodgeProj(p);
        Assert.True(f.IsInAir(true));
        Assert.Equal(State.Jump_Attack, f.state);
        w.Frames(10);
        Assert.Equal(jumpsRight, f.gameObject.position.X > x);
    }

    [Fact]
    public void Backing_off_with_no_target_on_screen_walks_to_the_middle_and_never_counters()
    {
        AvatarController f = Fighter(CharacterType.Paxten, 2f, -1.2f);
        w.player.state = State.Lie;
        f.ai!.target = null;
        int counters = 0;
        f.ai.DodgeAttack(() => counters++, 0.3f);
        Assert.Equal(AiBehavior.WalkToCenter, f.ai.currentBehavior);
        w.Frames(200);
        Assert.Equal(0, counters);
    }

    [Theory]
    // the draw, what backing off does first
    [InlineData(0.05f, AiBehavior.WalkAround)]
    [InlineData(0.15f, AiBehavior.WalkToSafeDistance)]
    [InlineData(0.5f, AiBehavior.DodgeAttack)]
    [InlineData(0.9f, AiBehavior.DodgeAttack)]
    public void Backing_off_walks_round_to_a_safe_distance_or_to_the_out_of_range_point_or_counters_from_afar_by_its_draw(float v,
        AiBehavior first)
    {
        AvatarController f = Fighter(CharacterType.Paxten, 1.5f, w.at.Z);
        int counters = 0;
        f.ai!.DodgeAttack(() => counters++, v);
        Assert.Equal(first, f.ai.currentBehavior);
        if (v is >= 0.2f and < 0.65f)
        {
            // The out-of-range band's distance counts as 0: the near point of that band lies at the
            // target, so this walk goes up to him.
            Assert.Equal(State.Walk, f.state);
            Assert.True(MathF.Abs(f.ai.targetWalkPos.X - w.at.X) <= 2f * f.ai.Step + 0.01f, "goal " + f.ai.targetWalkPos);
        }
        // The enemies have no far counter: nothing more starts.
        if (v >= 0.65f) Assert.Equal(State.Idle, f.state);
        Assert.Equal(0, counters);
    }

    [Theory]
    // the rate, the draw is forced, rolls
    [InlineData(0f, false, false)]
    [InlineData(1f, false, true)]
    [InlineData(0f, true, true)]
    public void The_rolling_counter_rolls_when_forced_or_when_its_draw_is_within_the_rate(float rate, bool forced, bool rolls)
    {
        AvatarController f = Fighter(CharacterType.Gorvath, 1f, w.at.Z);
        f.ai!.rollingWhenDamagedRate = rate;
        f.ai.RollingCounter(forced);
        Assert.Equal(rolls, f.IsRolling());
        Assert.Equal(rolls, f.ai.currentBehavior == AiBehavior.RollingCounter);
    }

    [Fact]
    public void A_travelling_roll_heads_for_the_target_and_turns_round_when_it_passes_him()
    {
        AvatarController f = Fighter(CharacterType.Tovin, 1.5f, w.at.Z);
        f.ai!.target = w.player;
        f.ai.RollingCounter(true);
        Assert.True(f.IsRolling());
        float x = f.gameObject.position.X;
        w.Frames(20);
        Assert.True(f.gameObject.position.X < x, "toward the target on its left");
        // Past him and with no target left, the next step re-targets him and turns round.
        f.gameObject.position = new Vector3(w.at.X - 0.6f, w.at.Z, w.at.Z);
        f.ai.target = null;
        x = f.gameObject.position.X;
        w.Frames(20);
        Assert.True(f.gameObject.position.X > x, "it turned round toward him");
    }

    [Fact]
    public void A_walking_fighter_next_to_an_unbroken_barrel_punches_it_instead_of_walking_on()
    {
        AvatarController f = Fighter(CharacterType.Tovin, 2f, -1.3f, gang: Gang.Justice);
        f.ai!.isConsiderBarrierAsTarget = true;
        Barrier template = StageManager.inst!.barriers!.Get("barriers:Barrel")!;
        GameObject go = w.world.scene.Clone(template.gameObject, w.world.stage!.gameObject, new Vector3(w.at.X + 3.2f, -1.3f, -1.3f), active: false);
        go.GetComponent<Barrier>()!.isCountMission = true;
        go.SetActive(true);
        w.Frames(1);
        f.ai.WalkTo(new Vector3(w.at.X + 6f, -1.3f, -1.3f), null, f.ai.OnWalking, null, false);
        w.Frames(3);
        Assert.Equal(State.AttackPre, f.state);
        Assert.False(f.IsFaceRight() == false, "facing the barrel on its right");
    }

    [Theory]
    // the plan, the target is attacking, what the walking frame does
    [InlineData(Strategy.Paxten, false, "combo")]
    [InlineData(Strategy.Brask, false, "combo")]
    [InlineData(Strategy.Paxten, true, "still")]
    public void A_walking_fighter_combos_a_foe_in_reach_and_an_enemy_that_should_dodge_stands_still_a_step(Strategy plan, bool attacking,
        string does)
    {
        AvatarController f = Fighter(CharacterType.Brask, 0.6f, w.at.Z, plan);
        f.isFlashingInvincible = f.isActInvincible = false;
        f.Face(w.player);
        f.state = State.Walk;
        if (attacking) w.player.state = State.AttackPre;
        f.ai!.OnWalking();
        w.player.state = State.Idle;
        if (does == "combo") Assert.Equal(State.AttackPre, f.state);
        else Assert.Equal(AiBehavior.Stilling, f.ai.currentBehavior);
    }

    [Fact]
    public void A_walking_brask_at_level_3_meets_a_foe_in_the_air_with_an_anti_air_request()
    {
        AvatarController f = Fighter(CharacterType.Brask, 0.6f, w.at.Z, Strategy.Brask);
        f.level = 3;
        f.state = State.Walk;
        w.player.state = State.Jump;
        f.ai!.OnWalking();
        w.player.state = State.Idle;
        Assert.Equal(AiBehavior.AntiAir, f.ai.currentBehavior);
    }
}
