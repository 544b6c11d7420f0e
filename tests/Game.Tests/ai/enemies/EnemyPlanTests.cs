/*
 * Checks what an enemy's plan starts, mostly by placing an enemy near player 1, calling one judge
 * or walking handler on its AiController with a chosen draw, and reading the result at once.
 * Because the draw is passed in, those cases need no random seed. Two tests run real frames
 * instead: one for a walk cut short by a punch, one for a long fight with ten enemies. PlanWorld
 * supplies the scene, and w is the BrainWorld inside it that steps the frames.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The enemy plans: the branch each takes at chosen draws, and the charging enemies'
/// walking handlers.</summary>
public sealed class EnemyPlanTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row gets its
    /// own world, closed by Dispose. A state or target set in one case does not reach the next.
    /// </summary>
    readonly PlanWorld plans = new();

    BrainWorld w => plans.w;

    public void Dispose() => plans.Dispose();

    AvatarController Enemy(CharacterType type, float dx, float dz = 0f) => plans.Foe(type, dx, dz);

    static string Outcome(AvatarController f) => PlanWorld.Outcome(f);

    /// <summary>
    /// The expected text is compared whole, so both the behaviour and the action after it must
    /// match. The rows sample the branches and do not pin their limits: for Rulko 0.7 retreats, 0.9
    /// walks around and 0.97 waits, so the limits lie somewhere between those draws.
    /// </summary>
    public static readonly TheoryData<CharacterType, float, float, string> Branches = new()
    {
        // who, how far from player 1, the draw, what it starts
        { CharacterType.Paxten, 3f, 0.1f, "None walk" },
        { CharacterType.Paxten, 3f, 0.3f, "WalkAround walk" },
        { CharacterType.Paxten, 3f, 0.6f, "Stilling still" },
        { CharacterType.Paxten, 3f, 0.8f, "WalkToSafeDistance walk" },
        { CharacterType.Kolbe, 3f, 0.1f, "None walk" },
        { CharacterType.Kolbe, 3f, 0.3f, "WalkAround walk" },
        { CharacterType.Wrenlow, 3f, 0.3f, "None walk" },
        { CharacterType.Wrenlow, 3f, 0.6f, "WalkToSafeDistance walk" },
        { CharacterType.Wrenlow, 3f, 0.8f, "WalkAround walk" },
        { CharacterType.Wrenlow, 3f, 0.95f, "Stilling still" },
        { CharacterType.Rulko, 3f, 0.1f, "None walk" },
        { CharacterType.Rulko, 3f, 0.4f, "None walk" },
        { CharacterType.Rulko, 3f, 0.7f, "WalkToSafeDistance walk" },
        { CharacterType.Rulko, 3f, 0.9f, "WalkAround walk" },
        { CharacterType.Rulko, 3f, 0.97f, "Stilling still" },
        { CharacterType.Ondrisa, 2.5f, 0.1f, "None walk" },
        { CharacterType.Ondrisa, 2.5f, 0.3f, "None skill dashStab" },
        { CharacterType.Ondrisa, 2.5f, 0.5f, "None walk" },
        { CharacterType.Ondrisa, 2.5f, 0.7f, "WalkToSafeDistance walk" },
        { CharacterType.Ondrisa, 2.5f, 0.9f, "WalkAround walk" },
        { CharacterType.Ondrisa, 2.5f, 0.97f, "Stilling still" },
        { CharacterType.Ferrant, 2.5f, 0.3f, "None skill dashStab" },
        { CharacterType.Velka, 0.6f, 0.5f, "WalkAround walk" },
        { CharacterType.Velka, 0.6f, 0.8f, "WalkToSafeDistance walk" },
        { CharacterType.Zuberg, 2.5f, 0.1f, "None walk" },
        { CharacterType.Zuberg, 2.5f, 0.3f, "WalkAround walk" },
        { CharacterType.Zuberg, 2.5f, 0.5f, "Stilling still" },
        { CharacterType.Zuberg, 2.5f, 0.7f, "None next" },
        { CharacterType.Zuberg, 2.5f, 0.9f, "None walk" },
        { CharacterType.Tamborr, 2.5f, 0.3f, "None walk" },
        { CharacterType.Tamborr, 2.5f, 0.6f, "WalkAround walk" },
        { CharacterType.Tamborr, 2.5f, 0.75f, "Stilling still" },
        { CharacterType.Tamborr, 2.5f, 0.85f, "None next" },
        { CharacterType.Tamborr, 2.5f, 0.95f, "None walk" },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_plan_takes_its_branch_at_the_draw(CharacterType type, float dx, float r, string outcome)
    {
        AvatarController f = Enemy(type, dx);
        AiController b = f.ai!;
        // The plan in force picks the judge, not the type, so types can share one: Ferrant has no
        // case here and has to arrive at one of the others.
        switch (b.strategy)
        {
            case Strategy.Paxten: b.PaxtenArrived(r); break;
            case Strategy.Kolbe: b.KolbeArrived(r); break;
            case Strategy.Wrenlow: b.WrenlowArrived(r); break;
            case Strategy.Rulko: b.RulkoArrived(r); break;
            case Strategy.Ondrisa: b.OndrisaArrived(r); break;
            case Strategy.Velka: b.VelkaArrived(r); break;
            case Strategy.Zuberg: b.ZubergArrived(r); break;
            case Strategy.Tamborr: b.TamborrArrived(r); break;
            // Stops a row whose plan has no judge here; without it, Outcome would be read from a
            // foe on which nothing had been called.
            default: throw new InvalidOperationException(type + " plays " + b.strategy);
        }
        Assert.Equal(outcome, Outcome(f));
    }

    /// <summary>
    /// The first draw stays at 0.2, which leads to the branch where r2 chooses. At 0.7 she tries
    /// the spin kick, which starts at distance 0.6 and turns into a retreat at 2.5. At 0.3 she
    /// tries a punch, which starts at 0.6 but not at 2.5.
    /// </summary>
    [Theory]
    // the second draw, the foe's distance, what it starts
    [InlineData(0.7f, 0.6f, "None skill spinKick")]
    [InlineData(0.7f, 2.5f, "WalkToSafeDistance walk")]
    [InlineData(0.3f, 0.6f, "None punch")]
    [InlineData(0.3f, 2.5f, "None next")]
    public void Velka_up_close_kicks_or_punches_and_backs_off_when_she_cannot(float r2, float dx, string outcome)
    {
        AvatarController f = Enemy(CharacterType.Velka, dx);
        f.ai!.VelkaArrived(0.2f, r2);
        Assert.Equal(outcome, Outcome(f));
    }

    /// <summary>
    /// r3 chooses first: 0.3 leaves her waiting, while 0.7 goes on to r4, where 0.7 walks around
    /// and 0.3 decides again.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.7f, "WalkAround walk")]
    [InlineData(0.7f, 0.3f, "None walk")]
    [InlineData(0.3f, 0f, "Stilling still")]
    public void Velka_at_her_safe_distance_walks_round_decides_or_waits(float r3, float r4, string outcome)
    {
        AvatarController f = Enemy(CharacterType.Velka, 2.5f);
        f.ai!.VelkaSafe(r3, r4);
        // Deciding again starts her plan over: she closes in.
        Assert.Equal(outcome, Outcome(f));
    }

    /// <summary>
    /// Among these draws only 0.03 starts the shoulder charge, so its band lies within 0.01 to 0.5.
    /// The check names that one skill, so a false row does not say that no other move was tried.
    /// </summary>
    [Theory]
    // the draw, a slant or a line charge is tried (on the line here, so the line charge starts)
    [InlineData(0.01f, false)]
    [InlineData(0.03f, true)]
    [InlineData(0.5f, false)]
    public void Zubergs_walking_frames_charge_by_a_fresh_draw(float r, bool charges)
    {
        AvatarController f = Enemy(CharacterType.Zuberg, 2.5f);
        f.ai!.ZubergWalked(r);
        Assert.Equal(charges, f.usingSkill?.skillName == "shoulderCharge");
    }

    /// <summary>
    /// The ram's band lies within 0.0005 to 0.01. The draw belongs to a walking frame, so its width
    /// is a chance per frame: 0.001 at 60 frames a second would come up about once in 17 seconds of
    /// walking.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, false)]
    [InlineData(0.0015f, true)]
    [InlineData(0.01f, false)]
    public void Tamborrs_walking_frames_charge_far_more_rarely(float r, bool charges)
    {
        AvatarController f = Enemy(CharacterType.Tamborr, 2.5f);
        f.ai!.TamborrWalked(r);
        Assert.Equal(charges, f.usingSkill?.skillName == "ram");
    }

    [Fact]
    public void A_charger_walking_into_grabbing_reach_starts_the_punch_string_and_its_walk_stops()
    {
        AvatarController f = Enemy(CharacterType.Zuberg, 3f);
        // The arrival callback is null and the handler is passed as the walking callback, so the
        // punch does not hang on reaching the goal. Depth is given twice because a position on the
        // ground holds it in both Y and Z.
        f.ai!.WalkTo(new Vector3(w.at.X + 0.3f, w.at.Z, w.at.Z), null, f.ai.ZubergOnWalking, null, false);
        bool punched = false;
        for (int i = 0; i < 200 && !punched; i++)
        {
            w.Frames(1);
            punched = f.state is State.AttackPre or State.Attack;
        }
        Assert.True(punched);
        Assert.NotEqual(State.Walk, f.state);
    }

    [Theory]
    // the target's distance, it jumps, a point attack follows
    [InlineData(2f, true, true)]
    [InlineData(2f, false, false)]
    [InlineData(0.6f, true, false)]
    public void Tamborrs_charge_turns_into_a_point_attack_on_a_target_that_jumps_out_of_reach(float dx, bool jumps, bool crashes)
    {
        AvatarController f = Enemy(CharacterType.Tamborr, dx);
        // Stages the middle of a ram by hand, so one call to the handler is enough and no charge
        // has to be run. From there a jump at distance 2 turns the ram into a crash, but a jump at
        // 0.6 does not.
        f.usingSkill = f.GetSkillByName("ram");
        f.state = State.SkillStay;
        if (jumps) w.player.state = State.Jump;
        f.ai!.TamborrTryToCrash();
        Assert.Equal(crashes, f.usingSkill?.skillName == "crash");
    }

    [Fact]
    public void On_a_flat_step_each_enemy_fights_player_1_by_its_plan_and_uses_its_special_moves()
    {
        var all = new[] { CharacterType.Paxten, CharacterType.Wrenlow, CharacterType.Kolbe, CharacterType.Velka, CharacterType.Rulko,
            CharacterType.Ondrisa, CharacterType.Zuberg, CharacterType.Ferrant, CharacterType.Tamborr, CharacterType.Zapkin };
        var foes = new List<AvatarController>();
        for (int i = 0; i < all.Length; i++) foes.Add(w.Spawn(all[i], 1.5f + 0.4f * i, w.at.Z + 0.3f * (i % 3 - 1), brain: true));
        // Gives player 1 a large store of life for 5400 frames, 90 seconds at 60 a second. The
        // damage check at the end compares with this same number, so change both together.
        w.player.hp = w.player.maxHp = 99999;
        var behaviours = new HashSet<AiBehavior>();
        // Keyed by character type, so a type may stand in the list only once: a second one would
        // make ToDictionary throw.
        var moves = foes.ToDictionary(f => f.uiName, _ => new HashSet<string>());
        for (int i = 0; i < 60 * 90; i++)
        {
            w.Frames(1);
            foreach (AvatarController f in foes)
            {
                behaviours.Add(f.ai!.currentBehavior);
                // Sampled after each frame; the set keeps a move that lasts many frames as one
                // entry.
                if (f.usingSkill != null) moves[f.uiName].Add(f.usingSkill.skillName);
            }
        }
        string seen = string.Join("; ", moves.Select(m => m.Key + ": " + string.Join(" ", m.Value)));
        // Paxten, Wrenlow, Kolbe and Zapkin are left out, so they may end the fight without a
        // special move.
        foreach (CharacterType t in new[] { CharacterType.Velka, CharacterType.Rulko, CharacterType.Ondrisa, CharacterType.Zuberg,
                     CharacterType.Ferrant, CharacterType.Tamborr })
            Assert.True(moves[t].Count > 0, t + " never used a special move: " + seen);
        Assert.DoesNotContain(w.world.log.lines, l => l.Contains("failed") || l.Contains("void skill"));
        Assert.True(w.player.hp < 99999, "they hurt player 1");
        Assert.Contains(AiBehavior.WalkToSafeDistance, behaviours);
        Assert.Contains(AiBehavior.Stilling, behaviours);
    }
}
