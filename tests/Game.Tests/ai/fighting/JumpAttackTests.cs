using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The airborne attacks: the fallback jump at the target, the jump attacks in place,
/// forward and backward, the forward hops toward a screen side and the anti-air answer.</summary>
public sealed class JumpAttackTests : IDisposable
{
    const float holeX = -2.9f;

    // A narrow pit left of player 1 (he stands at x -2.5, the screen's left side at -3.5); a jump
    // is refused when its landing lies across the pit along the road.
    readonly BrainWorld w = new(stage: s => s.holes = new[]
    {
        new HoleData
        {
            center = new[] { holeX, -2.2f }, size = new[] { 0.3f, 0.5f }, rebornPos = new[] { 1f, -2.2f },
            safePoses = new[] { new[] { holeX + 1f, -1.6f }, new[] { holeX + 1.5f, -1.6f } },
        },
    });

    public JumpAttackTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    /// <summary>A fighter of the game's files with its brain on but no plan of its own, so only
    /// what the test asks for happens.</summary>
    AvatarController Jumper(CharacterType type, float dx, float z, Strategy plan = Strategy.None)
    {
        AvatarController f = w.Spawn(type, dx, z);
        f.ai!.strategy = plan;
        f.ai.enabled = true;
        f.canJump = true;
        return f;
    }

    /// <summary>Frames until the fighter stands again, counting those it spends in the air.</summary>
    int Land(AvatarController f, int max = 200)
    {
        int air = 0;
        for (int i = 0; i < max; i++)
        {
            w.Frames(1);
            if (f.IsInAir(true)) air++;
            else if (air > 0 && f.state is State.Idle or State.AttackPre or State.Attack or State.Walk) break;
        }
        return air;
    }

    [Fact]
    public void The_fallback_with_no_target_jumps_the_way_the_fighter_faces_with_the_knee_and_decides_again_on_landing()
    {
        AvatarController f = Jumper(CharacterType.Tovin, 3f, -1.3f);
        w.player.state = State.Lie;
        f.Face(true);
        float x = f.gameObject.position.X;
        f.ai!.target = null;
        f.ai.JumpToAttack();
        Assert.Equal(State.Jump_Attack, f.state);
        Assert.True(f.isJumpKneeing, "no target in the air: the knee");
        Assert.True(Land(f) > 10);
        Assert.True(f.gameObject.position.X < x - 0.5f, "it jumped left, the way it faced");
        // Landed with no target: the next decision re-targeted, and with strategy None that is all.
        Assert.Same(w.player, f.ai.target);
    }

    [Theory]
    // the target is in the air, the knee is used
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_fallback_jumps_at_the_target_kicking_from_take_off_and_knees_only_a_foe_on_the_ground(bool targetInAir, bool knee)
    {
        AvatarController f = Jumper(CharacterType.Tovin, 2f, -1.3f);
        f.ai!.target = w.player;
        if (targetInAir) w.player.state = State.Jump;
        f.ai.JumpToAttack();
        w.player.state = State.Idle;
        Assert.Equal(State.Jump_Attack, f.state);
        Assert.Equal(knee, f.isJumpKneeing);
        Assert.Equal(AiBehavior.JumpForwardAttack, f.ai.currentBehavior);
        float x = f.gameObject.position.X;
        w.Frames(8);
        Assert.True(f.gameObject.position.X < x, "toward the target, on its left");
    }

    [Fact]
    public void A_fallback_jump_refused_over_a_hole_is_made_in_place_and_still_combos_a_target_in_reach_on_landing()
    {
        // Right of player 1, the pit beyond him: the jump at him would land across it.
        AvatarController f = Jumper(CharacterType.Tovin, 0.5f, w.at.Z);
        float x = f.gameObject.position.X;
        f.ai!.target = w.player;
        f.ai.JumpToAttack();
        Assert.Equal(AiBehavior.JumpAttack, f.ai.currentBehavior);
        Assert.True(f.IsInAir(true));
        // The knee would floor him in passing; he can be hit again from the landing on.
        w.player.isActInvincible = true;
        int punches = 0;
        for (int i = 0; i < 200; i++)
        {
            w.Frames(1);
            if (f.state == State.Land) w.player.isActInvincible = false;
            if (f.state == State.AttackPre) punches++;
        }
        Assert.Equal(x, f.gameObject.position.X, 2);
        Assert.True(punches > 0, "on landing the target in reach gets the combo");
    }

    [Theory]
    // the strategy, the in-air request it makes on passing its target
    [InlineData(Strategy.Paxten, false)]
    [InlineData(Strategy.Tovin, true)]
    public void Only_the_playable_fighters_ask_for_a_move_in_the_air_when_they_jump_past_their_target(Strategy plan, bool asks)
    {
        AvatarController f = Jumper(CharacterType.Tovin, 0.3f, -1.3f, plan);
        f.ai!.target = w.player;
        // From just right of him, away from him: at the top it has jumped past its target.
        f.ai.JumpForwardAttack(true, true, false, null, null);
        f.ai.target = w.player;
        Land(f);
        Assert.Equal(asks, w.world.log.lines.Any(l => l.Contains("No such skill Catch Dodge Any")));
    }

    [Fact]
    public void The_forward_hops_next_to_a_screen_side_fail_at_once_without_jumping()
    {
        AvatarController f = Jumper(CharacterType.Tovin, 0f, -1.3f);
        float left = f.walkXBorder.X;
        f.gameObject.position = new Vector3(left + 0.2f, -1.3f, -1.3f);
        int failed = 0;
        f.ai!.TryKeepJumpForwardAttack(false, () => failed++);
        Assert.Equal(1, failed);
        Assert.False(f.IsInAir(true));
    }

    [Theory]
    // facing left, away from the screen, or right, back toward it
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_the_camera_left_off_the_screen_makes_no_forward_hops(bool faceLeft)
    {
        // Far right of the screen, as a boss is when the players walked on without him.
        AvatarController f = Jumper(CharacterType.Tovin, 0f, -1.3f);
        float right = f.walkScreenXBorder.Y;
        f.gameObject.position = new Vector3(right + 4f, -1.3f, -1.3f);
        f.Face(faceLeft);
        Assert.True(f.ai!.GetClosestSideLevel() > CloseLevel.Punch);
        int failed = 0;
        f.ai.TryKeepJumpForwardAttack(false, () => failed++);
        Assert.Equal(1, failed);
        Assert.False(f.IsInAir(true));
    }

    [Fact]
    public void The_forward_hops_go_on_kicking_until_a_screen_side_is_within_punching_reach()
    {
        AvatarController f = Jumper(CharacterType.Tovin, 1f, -1.3f);
        f.Face(false);
        int failed = 0, hops = 0;
        bool wasInAir = false;
        f.ai!.target = null;
        f.ai.TryKeepJumpForwardAttack(false, () => failed++);
        for (int i = 0; i < 3000 && failed == 0; i++)
        {
            w.Frames(1);
            f.ai.target = null;
            bool inAir = f.IsInAir(true);
            if (inAir && !wasInAir) hops++;
            wasInAir = inAir;
        }
        Assert.Equal(1, failed);
        Assert.True(hops > 1, "hops " + hops);
        Assert.True(f.ai.GetClosestSideLevel() <= CloseLevel.Punch);
    }

    [Fact]
    public void The_backward_jump_drifts_back_facing_the_target_and_calls_only_the_land_end_once()
    {
        AvatarController f = Jumper(CharacterType.Tovin, 1f, -1.3f);
        f.ai!.target = w.player;
        int landed = 0, failed = 0;
        float x = f.gameObject.position.X;
        f.ai.JumpBackwardAttack(false, false, () => landed++, () => failed++);
        Assert.False(f.IsFaceRight());
        Land(f);
        w.Frames(30);
        Assert.Equal(1, landed);
        Assert.Equal(0, failed);
        Assert.True(f.gameObject.position.X > x + 0.3f, "it drifted back, away from the target");
        Assert.False(f.IsFaceRight(), "still facing the target");
    }

    [Theory]
    // the target jumps, it is held, the answer
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void In_the_air_asks_for_a_free_hittable_foe_in_the_air(bool jumps, bool held, bool inAir)
    {
        AvatarController f = Jumper(CharacterType.Tovin, 1f, w.at.Z);
        if (jumps) w.player.state = State.Jump;
        if (held) w.player.grabber = f;
        int yes = 0, no = 0;
        Assert.Equal(inAir, f.ai!.TryInAir(() => yes++, () => no++));
        Assert.Equal(inAir ? 1 : 0, yes);
        Assert.Equal(inAir ? 0 : 1, no);
        w.player.grabber = null;
        w.player.state = State.Idle;
    }

    [Theory]
    // the fighter's state, the anti-air move starts
    [InlineData(State.Idle, true)]
    [InlineData(State.Walk, true)]
    [InlineData(State.Squat, true)]
    [InlineData(State.AttackRecover, false)]
    [InlineData(State.Jump, false)]
    public void The_anti_air_is_made_from_standing_walking_or_squatting_only(State state, bool starts)
    {
        AvatarController f = Jumper(CharacterType.Tovin, 0.6f, w.at.Z);
        f.ai!.target = w.player;
        w.player.state = State.Jump;
        f.state = state;
        int failed = 0;
        f.ai.AntiAir(CloseLevel.Punch, null, () => failed++);
        w.player.state = State.Idle;
        Assert.Equal(AiBehavior.AntiAir, f.ai.currentBehavior);
        Assert.Equal(starts, f.usingSkill is { } s && s.typeDescForAi.Contains(SkillType.AntiAir));
        Assert.Equal(starts ? 0 : 1, failed);
    }

    [Theory]
    // Brask's level, his distance to the foe, the failures, the move he ends in
    [InlineData(1, 0.6f, 1, null)]
    [InlineData(3, 3.2f, 1, null)]
    [InlineData(3, 0.6f, 0, "DragonPunch")]
    public void Brasks_anti_air_needs_level_3_and_comes_out_of_his_wave_and_a_failure_is_called_once(int level, float dx, int fails,
        string? move)
    {
        AvatarController f = Jumper(CharacterType.Brask, dx, w.at.Z, Strategy.Brask);
        f.level = level;
        f.ai!.target = w.player;
        int failed = 0;
        f.ai.AntiAir(CloseLevel.Punch, null, () => failed++);
        // Out of Far, the judged wave request has called the failure already: the step adds none.
        Assert.Equal(fails, failed);
        Assert.Equal(move, f.usingSkill?.skillName);
        if (move != null) Assert.Contains(w.world.registry.projs, p => p.shooter == f);
    }

    [Fact]
    public void A_walking_enemy_meets_player_1s_jump_with_its_anti_air_wave_and_knocks_him_out_of_the_air()
    {
        // Brask's mirror, of the enemies' side, at level 3, walking in with the walking reactions.
        AvatarController mirror = Jumper(CharacterType.Brask, 2.6f, w.at.Z);
        mirror.level = 3;
        mirror.hp = mirror.maxHp = 999;
        mirror.isFlashingInvincible = mirror.isActInvincible = false;
        mirror.ai!.target = w.player;
        mirror.ai.WalkTo(w.at, null, mirror.ai.OnWalking, null, true);
        for (int i = 0; i < 120 && mirror.GetDistance(w.player, Axis.X) > 0.83f; i++) w.Frames(1);
        Assert.Equal(State.Walk, mirror.state);
        // Brask's plan (and with it his walking reactions) from the moment player 1 jumps.
        mirror.ai.strategy = Strategy.Brask;
        // Player 1 jumps as it comes in reach, to kick on the way up.
        w.player.Face(false);
        w.player.Jump(Direction.None, Direction.None, null, null, null, null, false);
        Skill? answer = null;
        AiBehavior label = AiBehavior.None;
        bool knockedFromTheAir = false;
        for (int i = 0; i < 60; i++)
        {
            bool wasInAir = w.player.state is State.Jump or State.Jump_Attack;
            w.Frames(1);
            if (i == 4 && w.player.state == State.Jump) w.player.JumpAttack(false);
            if (answer == null && mirror.usingSkill != null) (answer, label) = (mirror.usingSkill, mirror.ai.currentBehavior);
            knockedFromTheAir |= wasInAir && w.player.state == State.Blow;
        }
        Assert.Equal(AiBehavior.AntiAir, label);
        Assert.Equal("PunchWave", answer?.skillName);
        Assert.True(knockedFromTheAir, "the wave knocked him out of the air");
        Assert.True(mirror.hp == mirror.maxHp, "the kick never landed");
    }
}
