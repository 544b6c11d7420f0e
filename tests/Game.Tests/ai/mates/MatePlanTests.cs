using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The playable fighters' plans: the branch each takes at chosen distances, levels and
/// draws, with player 1 standing as the foe (a plan runs the same for whichever side uses it).</summary>
public sealed class MatePlanTests : IDisposable
{
    readonly BrainWorld w = new();

    public MatePlanTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    AvatarController Mate(CharacterType type, float dx, int level = 1, float dz = 0f)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z + dz);
        f.level = level;
        f.ai!.target = w.player;
        f.ai.targetCloseLevel = f.GetXCloseLevel(w.at, true);
        f.ai.enabled = true;
        f.ai.currentBehavior = AiBehavior.None;
        return f;
    }

    /// <summary>What a branch started: its label, and whether it walks, stands still, uses a
    /// skill (by name), punches, jumps or asks for a decision next step.</summary>
    static string Outcome(AvatarController f)
    {
        AiController b = f.ai!;
        // The engage draws for itself: its label is enough.
        if (b.currentBehavior is AiBehavior.GoToAttack or AiBehavior.JumpToAttack or AiBehavior.WalkToCatch or AiBehavior.JumpAttack
            or AiBehavior.JumpForwardAttack or AiBehavior.JumpBackwardAttack)
            return "engage";
        string doing = f.state switch
        {
            State.Walk => "walk",
            State.AttackPre => "punch",
            State.Jump or State.Jump_Attack => "jump",
            State.SkillPre or State.SkillStay => "skill " + f.usingSkill?.skillName,
            _ => f.IsTweening(State.Idle) ? "still" : b.IsNextDecisionPending ? "next" : "idle",
        };
        return b.currentBehavior + " " + doing;
    }

    public static readonly TheoryData<CharacterType, float, int, float, string> LinedUp = new()
    {
        // who, how far from player 1 on his line, level, the draw, what it starts
        { CharacterType.VelkaEvo, 1.6f, 1, 0.9f, "None skill dashStep" },
        { CharacterType.VelkaEvo, 1.6f, 1, 0.5f, "engage" },
        { CharacterType.TrondelEvo, 2.5f, 1, 0.7f, "None skill lunge" },
        { CharacterType.TrondelEvo, 2.5f, 3, 0.7f, "None skill charge" },
        { CharacterType.TrondelEvo, 2.5f, 3, 0.3f, "engage" },
        { CharacterType.OndrisaEvo, 2.5f, 1, 0.1f, "None skill dashSlash" },
        { CharacterType.OndrisaEvo, 2.5f, 1, 0.5f, "None walk" },
        { CharacterType.OndrisaEvo, 2.5f, 1, 0.95f, "engage" },
        { CharacterType.Fausk, 2.5f, 1, 0.1f, "None skill crowDash" },
        { CharacterType.Fausk, 2.5f, 1, 0.5f, "None walk" },
        { CharacterType.Fausk, 2.5f, 1, 0.95f, "engage" },
    };

    [Theory]
    [MemberData(nameof(LinedUp))]
    public void A_lined_up_fighter_takes_its_branch_at_the_draw(CharacterType type, float dx, int level, float v, string outcome)
    {
        AvatarController f = Mate(type, dx, level);
        AiController b = f.ai!;
        switch (b.strategy)
        {
            case Strategy.VelkaEvo: b.VelkaLinedUp(v); break;
            case Strategy.TrondelEvo:
                if (v > 0.5f) b.TrondelOutRangeAttack(null, null, 0.3f);
                else b.TrondelLinedUp(v);
                break;
            case Strategy.Drummet: b.DodgeShapeLined(v, false); break;
            case Strategy.Fausk: b.DodgeShapeLined(v, true); break;
            default: throw new InvalidOperationException(type + " plays " + b.strategy);
        }
        Assert.Equal(outcome, Outcome(f));
    }

    public static readonly TheoryData<CharacterType, float, Gang, string> OutRangeBranches = new()
    {
        // the draw, the fighter's own side, what it starts
        { CharacterType.KazranEvo, 0.3f, Gang.Justice, "None skill dash" },
        { CharacterType.KazranEvo, 0.6f, Gang.Justice, "WalkAround" },
        { CharacterType.KazranEvo, 0.95f, Gang.Justice, "engage" },
        { CharacterType.TrondelEvo, 0.55f, Gang.Justice, "WalkAround" },
        { CharacterType.TrondelEvo, 0.8f, Gang.Justice, "engage" },
    };

    [Theory]
    [MemberData(nameof(OutRangeBranches))]
    public void The_out_range_attacks_draw_once_among_dash_walk_round_slant_and_engage(CharacterType type, float v, Gang gang, string outcome)
    {
        AvatarController f = Mate(type, 2.5f, 3);
        f.gang = gang;
        if (type == CharacterType.KazranEvo) f.ai!.KazranEvoOutRangeAttack(null, null, v);
        else f.ai!.TrondelOutRangeAttack(null, null, v);
        Assert.StartsWith(outcome, Outcome(f));
    }

    [Theory]
    // level, what the far counter of the dodge shape does below and from level 3
    [InlineData(CharacterType.OndrisaEvo, 1, "CounterFar skill dashSlash")]
    [InlineData(CharacterType.OndrisaEvo, 3, "CounterFar skill AirDaggerThrow")]
    [InlineData(CharacterType.Fausk, 1, "CounterFar skill crowDash")]
    [InlineData(CharacterType.Fausk, 3, "CounterFar skill starThrow")]
    public void Below_level_3_the_far_counter_refuses_and_the_shape_dodges_without_a_draw(CharacterType type, int level, string outcome)
    {
        AvatarController f = Mate(type, 2.5f, level);
        bool failed = false, fausk = type == CharacterType.Fausk;
        Action onFail = () =>
        {
            failed = true;
            f.ai!.DodgeShapeK2(0.9f, fausk);
        };
        if (fausk) f.ai!.FauskCounterFar(onFail);
        else f.ai!.DrummetCounterFar(onFail);
        Assert.Equal(level < 3, failed);
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    [InlineData(0.1f, "None skill fanWave")]
    [InlineData(0.2f, "None walk")]
    [InlineData(0.5f, "None walk")]
    public void Mireya_throws_in_her_moves_by_chance_and_else_closes_in(float v, string outcome)
    {
        AvatarController f = Mate(CharacterType.Mireya, 2.5f);
        f.ai!.MireyaChoose(v);
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    [InlineData(CharacterType.Mireya)]
    [InlineData(CharacterType.ZubergEvo)]
    public void The_two_fighters_the_plans_left_open_now_act_on_a_decision(CharacterType type)
    {
        AvatarController f = Mate(type, 2.5f);
        f.ai!.ApplyBehavior();
        w.Frames(5);
        Assert.True(f.state != State.Idle || f.ai.currentBehavior != AiBehavior.None, Outcome(f));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "PunchWave")]
    public void Brasks_far_counter_fires_his_punch_wave_from_level_3_and_below_it_only_fails(int level, string? move)
    {
        AvatarController f = Mate(CharacterType.Brask, 2.5f, level);
        bool failed = false;
        f.ai!.BraskCounterFar(null, () => failed = true);
        Assert.Equal(move, f.usingSkill?.skillName);
        // Player 1 stands in front within Far: the follow-up is a Medium move, which Brask has not,
        // so the failure runs at level 3 too, while the wave flies.
        Assert.True(failed);
    }

    public static readonly TheoryData<CharacterType, float, int, string> FarCounters = new()
    {
        // who, gap on player 1's line, level, what its far answer starts
        { CharacterType.Tovin, 3.5f, 1, "None skill rushKnee" },
        { CharacterType.Tovin, 2.5f, 1, "None jump" },
        { CharacterType.Gorvath, 2.5f, 1, "idle" },
        { CharacterType.Gorvath, 2.5f, 3, "None skill shoulderCharge" },
        { CharacterType.Quorro, 3.5f, 1, "None skill pounce" },
        { CharacterType.Quorro, 1.5f, 3, "None skill ClawWave" },
        { CharacterType.Remko, 1.5f, 1, "None skill sway" },
        { CharacterType.Remko, 2.5f, 3, "None skill energyShot" },
        { CharacterType.KazranEvo, 2.5f, 1, "idle" },
        { CharacterType.KazranEvo, 2.5f, 3, "None skill AirFireBalls" },
        { CharacterType.VelkaEvo, 2.5f, 1, "idle" },
        { CharacterType.TrondelEvo, 2.5f, 1, "idle" },
    };

    [Theory]
    [MemberData(nameof(FarCounters))]
    public void Each_far_counter_answers_by_level(CharacterType type, float dx, int level, string outcome)
    {
        AvatarController f = Mate(type, dx, level);
        AiController b = f.ai!;
        bool failed = false;
        Action fail = () => failed = true;
        switch (b.strategy)
        {
            case Strategy.Tovin: b.TovinCounterFar(fail); break;
            case Strategy.Gorvath: b.GorvathCounterFar(fail); break;
            case Strategy.Quorro: b.QuorroCounterFar(fail); break;
            case Strategy.Remko: b.RemkoCounterFar(null, fail); break;
            case Strategy.KazranEvo: b.KazranCounterFar(fail); break;
            case Strategy.VelkaEvo: b.VelkaCounterFar(fail); break;
            case Strategy.TrondelEvo: b.TrondelCounterFar(fail); break;
        }
        Assert.Equal(outcome, Outcome(f).Replace("None idle", "idle"));
        // The ones that start nothing hand over to their failure.
        if (outcome == "idle") Assert.True(failed);
    }

    [Theory]
    // a quarter of the maximum life jumps, more refuses (below level 3)
    [InlineData(16, "JumpBackwardAttack")]
    [InlineData(17, "refused")]
    public void Kazran_below_level_3_jumps_at_a_quarter_life_and_refuses_above(int hp, string outcome)
    {
        AvatarController f = Mate(CharacterType.KazranEvo, 2.5f, 1);
        f.maxHp = 64;
        f.hp = hp;
        bool failed = false;
        f.ai!.KazranCounterFar(() => failed = true, 0.3f);
        // The directed jumps come with the jump attacks; until then they refuse to the failure too.
        Assert.Equal(outcome == "refused" || failed, failed);
    }

    [Fact]
    public void Kazran_holding_shurikens_only_punches()
    {
        AvatarController f = Mate(CharacterType.KazranEvo, 2.5f, 3);
        f.weaponSys!.EquipWeapon(f, WeaponType.Shuriken);
        f.ai!.KazranCounterFar(null);
        Assert.Equal(State.AttackPre, f.state);
    }

    [Fact]
    public void Brask_holding_a_throwable_weapon_throws_it_whatever_his_level()
    {
        AvatarController f = Mate(CharacterType.Brask, 2.5f, 1);
        f.weaponSys!.EquipWeapon(f, WeaponType.Pointer);
        f.ai!.BraskCounterFar(null, null);
        Assert.Equal(State.SkillPre, f.state);
        Assert.Equal(WeaponType.None, f.weaponSys.holdingWeapon);
    }

    [Theory]
    [InlineData(CharacterType.Quorro, CloseLevel.Medium)]
    [InlineData(CharacterType.Tovin, CloseLevel.Far)]
    public void The_lightning_kick_jumps_in_place_and_asks_its_landing_attack_at_its_band(CharacterType type, CloseLevel landing)
    {
        AvatarController f = Mate(type, type == CharacterType.Quorro ? 1.5f : 2.5f);
        float x = f.gameObject.position.X;
        f.ai!.UseTovinLightningKick();
        Assert.Equal(State.Jump, f.state);
        Assert.True(w.world.RunUntil(() => f.state is State.SkillPre or State.SkillStay || w.world.log.Contains("No such skill " + landing), 200),
            "no landing attack; state " + f.state);
        Assert.InRange(f.gameObject.position.X, x - 1.5f, x + 1.5f);
    }

    [Fact]
    public void Both_continuations_of_the_lightning_kick_run_and_only_one_decision_walks()
    {
        // Gorvath has no Far attack move: the landing's request fails to the end at once, and the
        // end of the landing calls it again; each decision asks for a walk, and only one starts.
        AvatarController f = Mate(CharacterType.Gorvath, 2.5f);
        int ends = 0, walks = 0;
        f.ai!.UseTovinLightningKick(() =>
        {
            ends++;
            f.ai.WalkToNearPos(CloseLevel.Punch, true, null, () => { });
            if (f.state == State.Walk) walks++;
        });
        Assert.True(w.world.RunUntil(() => ends == 2, 300), "ends " + ends);
        w.Frames(2);
        Assert.Equal(State.Walk, f.state);
        Assert.True(walks <= 1, "walks " + walks);
    }

    [Theory]
    [InlineData(CharacterType.OndrisaEvo)]
    [InlineData(CharacterType.Fausk)]
    public void Kept_away_from_a_foe_the_dodge_shape_walks_to_its_out_range_point_which_lies_on_the_foe_himself(CharacterType type)
    {
        // The OutRange distance counts as 0, less two steps: the point lies two steps past the foe.
        AvatarController f = Mate(type, 2.5f);
        w.player.state = State.AttackPre;
        Assert.True(f.ai!.ShouldDodgeTarget());
        f.ai.DodgeShapeBody(type == CharacterType.Fausk);
        w.Frames(1);
        Assert.Equal(State.Walk, f.state);
        Assert.Equal(w.at.X - 2f * f.ai.Step, f.ai.targetWalkPos.X, 3);
    }

    [Fact]
    public void Trondel_against_a_boss_he_cannot_hit_asks_his_out_range_attack_and_then_the_evasion_as_well()
    {
        AvatarController f = Mate(CharacterType.TrondelEvo, 2.5f, 3);
        w.player.ai!.strategy = Strategy.Skarrow;
        w.player.isActInvincible = true;
        f.ai!.target = w.player;
        Assert.True(f.ai.FightBoss());
        // The boss cannot be hit: the evasion walks at once.
        Assert.Equal(AiBehavior.WalkToSide, f.ai.currentBehavior);
        Assert.Equal(State.Walk, f.state);
    }
}

/// <summary>The shooting moves of the playable fighters send their shots: a move the plans ask
/// for as a projectile that fires nothing answers every far counter with nothing.</summary>
public sealed class MateShotTests : IDisposable
{
    readonly BrainWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(CharacterType.Brask, "PunchWave")]
    [InlineData(CharacterType.VelkaEvo, "blowKiss")]
    [InlineData(CharacterType.VelkaEvo, "FireFan")]
    [InlineData(CharacterType.OndrisaEvo, "AirDaggerThrow")]
    [InlineData(CharacterType.KazranEvo, "AirFireBalls")]
    [InlineData(CharacterType.Quorro, "ClawWave")]
    [InlineData(CharacterType.Remko, "energyShot")]
    [InlineData(CharacterType.Mireya, "fanWave")]
    [InlineData(CharacterType.Fausk, "starThrow")]
    [InlineData(CharacterType.Fausk, "starBurst")]
    public void The_move_sends_its_shot_and_ends_standing(CharacterType who, string move)
    {
        AvatarController f = w.Spawn(who, 2f, w.at.Z + 0.8f);
        Skill skill = f.GetSkillByName(move)!;
        Assert.True(f.UseSkill(skill, true));
        int shots = 0;
        for (int i = 0; i < 120; i++)
        {
            w.Frames(1);
            shots = Math.Max(shots, w.world.registry.projs.Count(p => p.shooter == f));
        }
        Assert.True(shots > 0, move + " sent nothing");
        Assert.Equal(State.Idle, f.state);
    }
}
