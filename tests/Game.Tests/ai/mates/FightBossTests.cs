using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>A team mate against a boss: player 1 plays the boss (his brain reads as a boss's plan)
/// and the mate, spawned beside him, takes over its decision by distance band and character.</summary>
public sealed class FightBossTests : IDisposable
{
    readonly BrainWorld w = new();

    public FightBossTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
        w.player.ai!.strategy = Strategy.Skarrow;
    }

    public void Dispose() => w.Dispose();

    AvatarController Mate(CharacterType type, float dx, float dz = 0f, int level = 1)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z + dz);
        f.level = level;
        f.ai!.target = w.player;
        f.ai.targetCloseLevel = f.GetXCloseLevel(w.at, true);
        f.ai.enabled = true;
        f.ai.currentBehavior = AiBehavior.None;
        return f;
    }

    static string Outcome(AvatarController f) => f.ai!.currentBehavior + " " + f.state switch
    {
        State.Walk => "walk",
        State.Jump or State.Jump_Attack => "jump",
        State.SkillPre or State.SkillStay => "skill " + f.usingSkill?.skillName,
        _ => "idle",
    };

    [Fact]
    public void A_boss_that_cannot_be_hit_is_evaded_at_once_first_along_the_road_when_it_stands()
    {
        AvatarController f = Mate(CharacterType.Tovin, 1.5f);
        w.player.isActInvincible = true;
        Assert.True(f.ai!.FightBoss());
        Assert.Equal("WalkToSide walk", Outcome(f));
        // Along the road, to the side away from the boss: he stands left of the middle, so right.
        Assert.True(f.ai.targetWalkPos.X > f.gameObject.position.X);
        Assert.Equal(f.gameObject.position.Z, f.ai.targetWalkPos.Z, 3);
    }

    [Fact]
    public void Only_a_standing_or_walking_fighter_against_a_boss_is_taken_over()
    {
        AvatarController f = Mate(CharacterType.Tovin, 1.5f);
        f.state = State.AttackRecover;
        Assert.False(f.ai!.FightBoss());
        f.Idle(true);
        w.player.ai!.strategy = Strategy.WexmoorAngry;
        Assert.False(f.ai.FightBoss());
    }

    [Theory]
    // across the road from the boss: lined up along the road within Far it dodges, else it walks onto his line
    [InlineData(2.5f, 0.7f, "WalkToSide walk")]
    [InlineData(4.5f, 0.7f, "WalkToSameLine walk")]
    public void Far_from_the_boss_the_mate_lines_up_with_him_or_dodges(float dx, float dz, string outcome)
    {
        AvatarController f = Mate(CharacterType.Gorvath, dx, dz);
        Assert.True(f.ai!.FightBoss());
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    // the boss uses a move: within Punch the mate rolls (the counter), otherwise it lets the loop decide
    [InlineData(true, AiBehavior.RollingCounter)]
    [InlineData(false, AiBehavior.FightBoss)]
    public void Near_the_boss_the_mate_rolls_only_when_he_uses_a_move(bool bossMoves, AiBehavior behaviour)
    {
        AvatarController f = Mate(CharacterType.Gorvath, 0.6f);
        if (bossMoves) w.player.usingSkill = w.player.GetSkillByName("DragonPunch");
        Assert.True(f.ai!.FightBoss());
        Assert.Equal(behaviour, f.ai.currentBehavior);
    }

    public static readonly TheoryData<CharacterType, float, int, string, string> OnHisLine = new()
    {
        // who, gap, level, the band's branch, what it starts
        { CharacterType.Tovin, 2.5f, 1, "Far", "None jump" },
        { CharacterType.Gorvath, 2.5f, 1, "Far", "WalkToSide walk" },
        { CharacterType.OndrisaEvo, 3.5f, 3, "OutRange", "CounterFar skill AirDaggerThrow" },
        { CharacterType.OndrisaEvo, 3.5f, 1, "OutRange", "WalkToSide walk" },
        { CharacterType.OndrisaEvo, 1.5f, 1, "Medium", "None skill dashSlash" },
        { CharacterType.KazranEvo, 3.5f, 3, "OutRange", "None skill AirFireBalls" },
        { CharacterType.Remko, 1.5f, 1, "Medium", "None skill sway" },
        { CharacterType.Quorro, 1.5f, 1, "Medium", "None jump" },
    };

    [Theory]
    [MemberData(nameof(OnHisLine))]
    public void On_the_bosss_line_each_character_answers_by_the_band_he_stands_in(CharacterType who, float dx, int level, string band,
        string outcome)
    {
        AvatarController f = Mate(who, dx, 0f, level);
        AiController b = f.ai!;
        switch (band)
        {
            case "OutRange": b.BossAtOutRange(0.5f); break;
            case "Far": b.BossAtFar(); break;
            case "Medium": b.BossAtMedium(); break;
            default: b.BossClose(); break;
        }
        Assert.Equal(outcome, Outcome(f));
    }

    [Theory]
    // Drummet at OutRange jumps back in one decision out of ten
    [InlineData(0.05f, true)]
    [InlineData(0.5f, false)]
    public void Drummet_at_out_range_jumps_back_at_a_draw_of_at_most_a_tenth(float v, bool jumpsBack)
    {
        AvatarController f = Mate(CharacterType.OndrisaEvo, 3.5f, 0f, 3);
        f.ai!.BossAtOutRange(v);
        Assert.Equal(jumpsBack, f.usingSkill?.skillName != "AirDaggerThrow");
    }
}
