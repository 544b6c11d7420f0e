using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The boss plans: the branch each judge takes at chosen draws, the second forms' plans,
/// the charges and the final boss's two forms.</summary>
public sealed class BossPlanTests : IDisposable
{
    readonly PlanWorld plans = new();

    BrainWorld w => plans.w;

    public void Dispose() => plans.Dispose();

    AvatarController Boss(CharacterType type, float dx, float dz = 0f) => plans.Foe(type, dx, dz);

    static string Outcome(AvatarController f) => PlanWorld.Outcome(f);

    public static readonly TheoryData<CharacterType, float, float, string> Judges = new()
    {
        // who, how far from player 1, the draw, what the judge starts
        { CharacterType.Skarrow, 3f, 0.3f, "WalkToLineCenter walk" },
        { CharacterType.Skarrow, 3f, 0.6f, "WalkToNeighborSide walk" },
        { CharacterType.Kazran, 1.5f, 0.6f, "WalkToNeighborSide walk" },
        { CharacterType.Kazran, 1.5f, 0.8f, "WalkToNeighborSide walk" },
        // Red: to Medium, across the depth, along the road, to the safe distance; never a dash.
        { CharacterType.RedKazran, 3f, 0.1f, "None walk" },
        { CharacterType.RedKazran, 3f, 0.3f, "WalkToSide walk" },
        { CharacterType.RedKazran, 3f, 0.55f, "WalkToSide walk" },
        { CharacterType.RedKazran, 3f, 0.8f, "WalkToSafeDistance walk" },
        // Black: the same walks in narrower rows, and a dash in 60 % of his judges.
        { CharacterType.BlackKazran, 3f, 0.05f, "None walk" },
        { CharacterType.BlackKazran, 3f, 0.15f, "WalkToSide walk" },
        { CharacterType.BlackKazran, 3f, 0.25f, "WalkToSide walk" },
        { CharacterType.BlackKazran, 3f, 0.5f, "None skill shadowStep" },
        { CharacterType.BlackKazran, 3f, 0.85f, "None skill shadowStep" },
        { CharacterType.BlackKazran, 3f, 0.95f, "WalkToSafeDistance walk" },
        // Wexmoor: half the time the next decision (a punch in reach), else around again.
        { CharacterType.Wexmoor, 0.7f, 0.3f, "None punch" },
        { CharacterType.Wexmoor, 0.7f, 0.7f, "WalkAround walk" },
    };

    [Theory]
    [MemberData(nameof(Judges))]
    public void Each_boss_judge_takes_its_branch_at_the_draw(CharacterType type, float dx, float r, string outcome)
    {
        AvatarController f = Boss(type, dx);
        AiController b = f.ai!;
        switch (b.strategy)
        {
            case Strategy.Skarrow: b.SkarrowArrived(r); break;
            case Strategy.Kazran: b.KazranArrived(r); break;
            case Strategy.RedKazran: case Strategy.BlackKazran: b.RedKazranJudge(r); break;
            case Strategy.Wexmoor: b.WexmoorJudge(r); break;
            default: throw new InvalidOperationException(type + " plays " + b.strategy);
        }
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    // who, the first draw, what the decision starts
    [InlineData(CharacterType.BlackKazran, 0.3f, "None skill shadowStep")]
    [InlineData(CharacterType.BlackKazran, 0.7f, "None walk")]
    [InlineData(CharacterType.RedKazran, 0.3f, "None walk")]
    public void Only_the_black_Kazran_dashes_in_half_his_decisions_before_anything_else(CharacterType type, float v, string outcome)
    {
        AvatarController f = Boss(type, 3f);
        f.ai!.RedKazranMove(v, 0.5f);
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    // along the road, what the judge does: across the depth, or a line charge on the line
    [InlineData(1.9f, "WalkToNeighborSide walk")]
    [InlineData(2.0f, "None skill lineCharge")]
    public void Kazrans_judge_walks_across_the_depth_near_along_the_road_and_charges_from_two(float dx, string outcome)
    {
        AvatarController f = Boss(CharacterType.Kazran, dx, dx < 2f ? 0.6f : 0f);
        f.ai!.KazranJudge();
        Assert.Equal(outcome, Outcome(f));
    }

    [Fact]
    public void Kazran_off_the_line_far_away_takes_the_slant_charge_toward_the_target()
    {
        AvatarController f = Boss(CharacterType.Kazran, 3.4f, 1.2f);
        f.ai!.KazranJudge();
        Assert.StartsWith("None skill slant", Outcome(f));
    }

    [Theory]
    // the draw, what the last step does when neither charge lines up
    [InlineData(0.3f, "idle")]
    [InlineData(0.7f, "next")]
    public void Red_Kazrans_last_resort_uses_a_line_attack_by_half_or_decides_next_step(float r, string end)
    {
        AvatarController f = Boss(CharacterType.RedKazran, 3.4f, 0.6f);
        using var log = new LogCapture();
        // Without a line attack the direct use logs both lines and ends the decision.
        f.GetCloseSkill(CloseLevel.OutRange).RemoveAll(s => s.rangeDescForAi == AffectRange.Line);
        f.ai!.RedKazranLastDraw(r);
        Assert.EndsWith(end, Outcome(f));
        Assert.Equal(r < 0.5f, log.lines.Any(l => l.Contains(" void skill !")));
    }

    [Theory]
    // the boss, its life share just below its change, the plan it follows after
    [InlineData(CharacterType.RedKazran, 0.49f, Strategy.RedKazranWithoutWeapon)]
    [InlineData(CharacterType.BlackKazran, 0.49f, Strategy.RedKazranWithoutWeapon)]
    [InlineData(CharacterType.Norrick, 0.49f, Strategy.NorrickWithoutWeapon)]
    [InlineData(CharacterType.Wexmoor, 0.29f, Strategy.WexmoorAngry)]
    public void A_second_form_takes_its_plan_once_life_falls_to_its_share(CharacterType type, float share, Strategy second)
    {
        AvatarController f = Boss(type, 3f);
        Strategy first = f.ai!.strategy;
        int above = (int)MathF.Ceiling(f.maxHp * (share + 0.03f));
        f.ApplyDamage(f.maxHp - above);
        Assert.Equal(first, f.ai.strategy);
        f.ApplyDamage(above - (int)(f.maxHp * share));
        Assert.Equal(second, f.ai.strategy);
        Assert.Equal(first, f.ai.defaultStrategy);
        // Its weapon is dropped with the change (Wexmoor holds none).
        Assert.Equal(WeaponType.None, f.weaponSys?.holdingWeapon ?? WeaponType.None);
    }

    [Theory]
    // who was first, on the depth line, what the weaponless plan starts
    [InlineData(Strategy.RedKazran, true, "None skill dodgeDash")]
    [InlineData(Strategy.RedKazran, false, "None skill dodgeSlant")]
    [InlineData(Strategy.BlackKazran, true, "None skill dodgeDash")]
    public void Without_the_weapon_the_Kazrans_only_dodge_and_dash(Strategy first, bool onLine, string outcome)
    {
        AvatarController f = Boss(first == Strategy.BlackKazran ? CharacterType.BlackKazran : CharacterType.RedKazran, 1.6f, onLine ? 0f : 0.7f);
        f.ai!.ChangeStrategy(Strategy.RedKazranWithoutWeapon, false);
        f.ai.RedKazranWithoutWeaponMove();
        Assert.StartsWith(outcome, Outcome(f));
    }

    [Theory]
    [InlineData(0.3f, "None skill shadowStep")]
    [InlineData(0.7f, "None skill dodgeSlant")]
    public void The_weaponless_black_Kazran_off_the_line_dashes_by_half(float r, string outcome)
    {
        AvatarController f = Boss(CharacterType.BlackKazran, 3f, 0.7f);
        f.ai!.ChangeStrategy(Strategy.RedKazranWithoutWeapon, false);
        f.ai.NoWeaponOffLine(r);
        Assert.StartsWith(outcome, Outcome(f));
    }

    /// <summary>The Bay's standoff: the black Kazran, his pointer dropped, at the screen's edge turned
    /// away from his foe; his steps and dashes go the way he faces, so he stood there for ever.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    public void The_weaponless_black_Kazran_at_the_screens_edge_turned_away_comes_back_at_his_foe(float dz)
    {
        Vector2 screen = w.world.camera.walkScreenXBorder;
        w.player.gameObject.position = new Vector3(screen.Y - 5.5f, w.at.Y, w.at.Z);
        AvatarController f = Boss(CharacterType.BlackKazran, 5.3f, dz);
        f.weaponSys!.holdingWeapon = WeaponType.None;
        f.ai!.ChangeStrategy(Strategy.RedKazranWithoutWeapon, false);
        f.Face(false);
        float nearest = float.MaxValue;
        for (int i = 0; i < 900 && nearest > 1f; i++)
        {
            w.Frames(1);
            nearest = MathF.Min(nearest, MathF.Abs(f.gameObject.position.X - w.player.gameObject.position.X));
        }
        Assert.True(nearest <= 1f, "the nearest he came was " + nearest + "; he stands at " + f.gameObject.position);
    }

    [Fact]
    public void Without_the_weapon_every_walk_stops_after_its_first_step()
    {
        AvatarController f = Boss(CharacterType.RedKazran, 3f);
        f.ai!.ChangeStrategy(Strategy.RedKazranWithoutWeapon, false);
        Vector3 from = f.gameObject.position;
        bool arrived = false;
        f.ai.WalkTo(new Vector3(from.X - 2f, from.Z, from.Z), () => arrived = true, null, null, false);
        w.Frames(4);
        Assert.True(arrived);
        Assert.True(MathF.Abs(f.gameObject.position.X - from.X) < 0.2f);
    }

    [Theory]
    // across the depth from the target: on its line the line charge, else one of the slant pair
    [InlineData(0f, "bullCharge")]
    [InlineData(0.9f, "slant")]
    public void Trondel_angry_at_his_safe_distance_charges_along_the_line_or_the_slant(float dz, string charge)
    {
        AvatarController f = Boss(CharacterType.Trondel, 2.8f, dz);
        f.ai!.TrondelAngryArrived();
        Assert.StartsWith(charge, f.usingSkill?.skillName ?? "none");
    }

    [Fact]
    public void The_green_Trondel_walking_in_between_two_foes_uses_his_punch_range_move()
    {
        AvatarController f = Boss(CharacterType.GreenTrondel, 0.7f);
        w.Spawn(CharacterType.Brask, 1.6f, w.at.Z, gang: Gang.Justice);
        f.ai!.TrondelGrabWalking(false);
        Assert.Equal("thunderClap", f.usingSkill?.skillName);
    }

    [Fact]
    public void Trondel_in_the_same_place_holding_no_one_starts_the_three_punches()
    {
        AvatarController f = Boss(CharacterType.Trondel, 0.7f);
        w.Spawn(CharacterType.Brask, 1.6f, w.at.Z, gang: Gang.Justice);
        f.ai!.TrondelGrabWalking(false);
        Assert.Null(f.usingSkill);
        Assert.Equal(State.AttackPre, f.state);
    }

    [Fact]
    public void Norrick_without_his_weapon_surrounded_uses_his_counter_and_nothing_else()
    {
        AvatarController f = Boss(CharacterType.Norrick, 0.7f);
        w.Spawn(CharacterType.Brask, 1.6f, w.at.Z, gang: Gang.Justice);
        f.ai!.ChangeStrategy(Strategy.NorrickWithoutWeapon, false);
        f.ai.NorrickWithoutWeaponMove();
        Assert.Equal("spinCounter", f.usingSkill?.skillName);
        Assert.NotEqual(State.Walk, f.state);
    }

    [Fact]
    public void Skarrows_walk_to_the_middle_stands_still_a_step_before_each_combo_try()
    {
        AvatarController f = Boss(CharacterType.Skarrow, 3f);
        f.ai!.SkarrowArrived(0.3f);
        bool stillWhileWalking = false;
        for (int i = 0; i < 20 && !stillWhileWalking; i++)
        {
            w.Frames(1);
            stillWhileWalking = f.state == State.Walk && f.ai.currentBehavior == AiBehavior.Stilling && f.IsTweening(State.Idle);
        }
        Assert.True(stillWhileWalking);
    }

    [Theory]
    // the frame's draw, on the foe's line and in reach: the jump chain is tried, else a combo
    [InlineData(0.1f, false)]
    [InlineData(0.5f, true)]
    public void Skarrows_second_side_walk_draws_every_frame_for_the_jump_chain_or_a_combo(float r, bool combos)
    {
        AvatarController f = Boss(CharacterType.Skarrow, 0.6f);
        f.ai!.SkarrowLineWalking(r);
        Assert.Equal(combos, f.state == State.AttackPre);
    }

    // ---------------------------------------------------------------- the final boss

    [Fact]
    public void Wexmoor_punches_a_foe_in_reach_and_walks_around_one_further_off()
    {
        AvatarController near = Boss(CharacterType.Wexmoor, 0.7f);
        near.ai!.WexmoorMove();
        Assert.Equal("None punch", Outcome(near));
        AvatarController far = Boss(CharacterType.Wexmoor, 3f, 0.8f);
        far.ai!.WexmoorMove();
        Assert.Equal("WalkAround walk", Outcome(far));
    }

    [Theory]
    // along the road, on another depth line: the angry plan's start
    [InlineData(0.8f, 0.8f, "None skill jumpImpact")]
    [InlineData(1.6f, 0f, "WalkToSide walk")]
    [InlineData(3.2f, 0f, "WalkToCloestSide walk")]
    public void Angry_Wexmoor_meets_close_foes_with_his_jump_impact_and_keeps_to_the_ends(float dx, float dz, string outcome)
    {
        AvatarController f = Boss(CharacterType.Wexmoor, dx, dz);
        f.ai!.ChangeStrategy(Strategy.WexmoorAngry, false);
        f.ai.WexmoorAngryMove();
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    // another depth line, the walking frame starts the jump impact
    [InlineData(0f, true)]
    [InlineData(0.8f, false)]
    public void Angry_Wexmoors_walking_frame_strikes_only_on_his_own_depth_line(float dz, bool strikes)
    {
        AvatarController f = Boss(CharacterType.Wexmoor, 0.8f, dz);
        f.ai!.ChangeStrategy(Strategy.WexmoorAngry, false);
        f.ai.OnWexmoorAngryWalking();
        Assert.Equal(strikes, f.usingSkill?.skillName == "jumpImpact");
    }

    [Fact]
    public void Angry_Wexmoor_far_off_paces_the_depth_firing_flying_fists_and_turns_at_the_road_edge()
    {
        AvatarController f = Boss(CharacterType.Wexmoor, 3.5f);
        f.ai!.ChangeStrategy(Strategy.WexmoorAngry, false);
        // A walk of 1.1 from near the far edge meets it and comes back reflected.
        Vector2 band = f.ai.AvatarRoadBorder;
        f.gameObject.position = new Vector3(f.gameObject.position.X, band.X - 0.4f, band.X - 0.4f);
        f.ai.WexmoorFlyFist(1.1f);
        int fists = 0;
        float firstDistance = 0f;
        for (int i = 0; i < 600 && fists < 2; i++)
        {
            bool wasFiring = f.usingSkill?.skillName == "flyingFist";
            w.Frames(1);
            if (!wasFiring && f.usingSkill?.skillName == "flyingFist")
            {
                fists++;
                if (fists == 1) firstDistance = f.ai.VolleyDistance;
            }
        }
        Assert.Equal(2, fists);
        Assert.Equal(1.1f, firstDistance, 3);
        Assert.Equal(-1.1f, f.ai.VolleyDistance, 3);
        Assert.Contains(w.world.registry.GetProjs(), p => p.shooter == f);
    }
}
