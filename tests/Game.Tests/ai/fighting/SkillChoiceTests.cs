/*
 * Checks how a fighter's brain picks a skill, from filtering to the start of the move. The tests
 * first query the candidate list for a band, type and reach, then the pick among candidates, then
 * whole requests, which answer with a bool and report failure through a callback. A second class
 * checks the path test for pits on a stage built with one. Each test spawns its fighter, sets the
 * state that matters and calls the brain directly. No frames are run, so the answers, callbacks
 * and skill starts asserted here all happen inside the call itself.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Skill choice: which skills answer a request, the choice among them, the look for holes,
/// and requests judged and direct.</summary>
public sealed class SkillChoiceTests : IDisposable
{
    readonly BrainWorld w = new();

    /// <summary>
    /// Both invincibility flags are cleared because requests that look for a foe in reach need a
    /// target that can be hit. xUnit builds a new instance for each case, so this runs before every
    /// data row.
    /// </summary>
    public SkillChoiceTests()
    {
        w.player.isFlashingInvincible = w.player.isActInvincible = false;
        w.player.hp = w.player.maxHp = 999;
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Places the fighter dx from player 1 at the same depth, so a line skill is already lined up
    /// unless a test moves him. Strategy.None keeps a plan of his own from deciding anything.
    /// </summary>
    AvatarController Chooser(CharacterType type, float dx)
    {
        AvatarController f = w.Spawn(type, dx, w.at.Z);
        f.ai!.strategy = Strategy.None;
        f.ai.target = w.player;
        f.ai.enabled = true;
        return f;
    }

    [Theory]
    // who, band, type, reach, the skills offered
    [InlineData(CharacterType.Ondrisa, CloseLevel.Far, SkillType.Attack, AffectRange.Line, "dashStab")]
    [InlineData(CharacterType.Ondrisa, CloseLevel.Medium, SkillType.Attack, AffectRange.Line, "lungeStab")]
    [InlineData(CharacterType.Ondrisa, CloseLevel.Medium, SkillType.Attack, AffectRange.Any, "lungeStab")]
    [InlineData(CharacterType.Ondrisa, CloseLevel.Far, SkillType.Attack, AffectRange.Point, "")]
    [InlineData(CharacterType.Ondrisa, CloseLevel.Punch, SkillType.Attack, AffectRange.Any, "")]
    [InlineData(CharacterType.Zuberg, CloseLevel.Medium, SkillType.Attack, AffectRange.Slant, "slantChargeUp slantChargeDown")]
    [InlineData(CharacterType.Zuberg, CloseLevel.Far, SkillType.Move, AffectRange.Any, "shoulderCharge")]
    [InlineData(CharacterType.Tamborr, CloseLevel.Far, SkillType.Attack, AffectRange.Slant, "slantRamUp slantRamDown")]
    [InlineData(CharacterType.Tamborr, CloseLevel.Medium, SkillType.Combo, AffectRange.Point, "crash")]
    [InlineData(CharacterType.Velka, CloseLevel.Punch, SkillType.Attack, AffectRange.Any, "spinKick")]
    [InlineData(CharacterType.Rulko, CloseLevel.Medium, SkillType.Attack, AffectRange.Any, "lungeElbow")]
    public void A_request_is_answered_by_the_skills_of_its_band_type_and_reach(CharacterType type, CloseLevel band, SkillType kind,
        AffectRange range, string names)
    {
        // The distance is 2 in every row: the band comes from the argument, not from where the
        // target stands. The names are joined in list order, so the slant rows also fix up before
        // down, and an empty string means no skill was offered.
        AvatarController f = Chooser(type, 2f);
        Assert.Equal(names, string.Join(" ", f.ai!.GetSkills(band, kind, range).Select(s => s.skillName)));
    }

    [Theory]
    // the skill's level, the fighter's, walking keeps facing the target, offered
    [InlineData(4, 0, true, true)]
    [InlineData(4, 0, false, false)]
    [InlineData(4, 3, false, true)]
    [InlineData(1, 0, false, true)]
    public void The_level_gate_is_open_while_walking_keeps_facing_the_target(int skillLevel, int level, bool faceTarget, bool offered)
    {
        AvatarController f = Chooser(CharacterType.Velka, 0.6f);
        f.GetSkillByName("spinKick")!.level = skillLevel;
        f.level = level;
        f.ai!.isFaceTargetWhenWalking = faceTarget;
        Assert.Equal(offered, f.ai.GetSkills(CloseLevel.Punch, SkillType.Attack, AffectRange.Any).Count == 1);
    }

    /// <summary>
    /// The limit is inclusive: with hpCond 0.3 and 100 maximum life, 30 is a share of 0.30 and
    /// passes, while 31 is 0.31 and does not.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void A_skill_for_low_life_is_offered_only_at_or_below_its_share(int hp, bool offered)
    {
        AvatarController f = Chooser(CharacterType.Velka, 0.6f);
        f.GetSkillByName("spinKick")!.hpCond = 0.3f;
        f.maxHp = 100;
        f.hp = hp;
        Assert.Equal(offered, f.ai!.GetSkills(CloseLevel.Punch, SkillType.Attack, AffectRange.Any).Count == 1);
    }

    [Fact]
    public void A_chained_skill_is_offered_during_its_parents_stay_and_from_a_free_state()
    {
        AvatarController f = Chooser(CharacterType.Tamborr, 2f);
        Assert.Single(f.ai!.GetSkills(CloseLevel.Medium, SkillType.Combo, AffectRange.Point));
        f.usingSkill = f.GetSkillByName("ram");
        f.state = State.SkillStay;
        Assert.Single(f.ai.GetSkills(CloseLevel.Medium, SkillType.Combo, AffectRange.Point));
        // The state is still SkillStay here; only the skill in use changes, from the parent to the
        // chained skill itself. That alone empties the list, so staying in some skill is not
        // enough.
        f.usingSkill = f.GetSkillByName("crash");
        Assert.Empty(f.ai.GetSkills(CloseLevel.Medium, SkillType.Combo, AffectRange.Point));
    }

    /// <summary>
    /// Both rows choose from the same two skills, so the principle alone decides. With only the
    /// dash at Far, the LessDamage row would get dashStab and fail.
    /// </summary>
    [Theory]
    [InlineData(BehaviorPrinciple.MoreDamage, "dashStab")]
    [InlineData(BehaviorPrinciple.LessDamage, "lungeStab")]
    public void By_damage_the_strongest_or_the_weakest_skill_is_chosen(BehaviorPrinciple principle, string chosen)
    {
        AvatarController f = Chooser(CharacterType.Ondrisa, 2f);
        // Both offered at Far for the test.
        f.GetCloseSkill(CloseLevel.Far).Add(f.GetSkillByName("lungeStab")!);
        Assert.Equal(chosen, f.ai!.SelectSkill(CloseLevel.Far, principle, SkillType.Attack, AffectRange.Line)!.skillName);
    }

    [Fact]
    public void A_request_no_skill_answers_logs_the_request_and_fails()
    {
        AvatarController f = Chooser(CharacterType.Paxten, 2f);
        int failed = 0;
        Assert.False(f.ai!.TryToSkill(CloseLevel.Far, null, () => failed++, SkillType.Attack, AffectRange.Line));
        Assert.Equal(1, failed);
        Assert.Contains(w.world.log.lines, l => l.EndsWith(" No such skill Far Attack Line 0 Idle "));
    }

    /// <summary>
    /// At 5.5 the two modes part: the judged request answers false and calls the failure callback,
    /// while the direct one starts the skill regardless of distance.
    /// </summary>
    [Theory]
    // the target's distance, judged, the answer, the skill starts, failed
    [InlineData(2.5f, true, true, true, false)]
    [InlineData(5.5f, true, false, false, true)]
    [InlineData(5.5f, false, true, true, false)]
    public void A_judged_request_uses_the_skill_only_with_the_foe_in_reach_and_a_direct_one_at_once(float dx, bool judged,
        bool answer, bool starts, bool failed)
    {
        AvatarController f = Chooser(CharacterType.Ondrisa, dx);
        int fails = 0;
        Assert.Equal(answer, f.ai!.TryToSkill(CloseLevel.Far, null, () => fails++, SkillType.Attack, AffectRange.Line,
            BehaviorPrinciple.Random, judged));
        Assert.Equal(starts, f.usingSkill != null);
        Assert.Equal(failed, fails == 1);
    }

    [Fact]
    public void A_judged_request_answers_true_for_a_foe_in_reach_even_when_the_fighter_refuses_the_skill()
    {
        AvatarController f = Chooser(CharacterType.Ondrisa, 2.5f);
        f.state = State.Jump;
        f.GetSkillByName("dashStab")!.conditions.Add(State.Jump);
        // True means the foe was judged in reach, not that the move began, so a caller who needs
        // to know that must look at usingSkill.
        Assert.True(f.ai!.TryToSkill(CloseLevel.Far, null, null, SkillType.Attack, AffectRange.Line));
        Assert.Null(f.usingSkill);
    }

    [Fact]
    public void A_charge_toward_a_target_above_takes_the_up_charge_every_time()
    {
        AvatarController f = Chooser(CharacterType.Zuberg, 2f);
        f.gameObject.position = new Vector3(f.gameObject.position.X, w.at.Z - 1f, w.at.Z - 1f);
        for (int i = 0; i < 5; i++)
        {
            // Going idle and clearing the cooldowns lets every round ask afresh. The repeats
            // matter because an even draw between the up and down charges would pass one round
            // half the time, but five in a row only once in 32.
            f.Idle(true);
            f.coolingSkills.Clear();
            f.ai!.UseSlantLineSkill(CloseLevel.Medium, SkillType.Attack, null, null, null, null);
            Assert.Equal("slantChargeUp", f.ai.selectedSkill!.skillName);
        }
    }

    [Fact]
    public void The_line_skill_lines_up_first_and_fails_off_the_line()
    {
        AvatarController f = Chooser(CharacterType.Ondrisa, 2.5f);
        // Height and depth move together, as positions here keep Y and Z equal. Half a unit off
        // the target's depth makes the request fail; the same call after moving back succeeds, so
        // the offset alone was the cause.
        f.gameObject.position += new Vector3(0f, 0.5f, 0.5f);
        int failed = 0;
        f.ai!.LineSkill(CloseLevel.Far, true, 0.1f, null, () => failed++);
        Assert.Equal((1, (Skill?)null), (failed, f.usingSkill));
        f.gameObject.position -= new Vector3(0f, 0.5f, 0.5f);
        f.ai.LineSkill(CloseLevel.Far, true, 0.1f, null, () => failed++);
        Assert.Equal("dashStab", f.usingSkill?.skillName);
    }
}

/// <summary>The look for holes on a skill's path, on a stage with a pit.</summary>
public sealed class SkillSafetyTests : IDisposable
{
    readonly BrainWorld w = new(stage: s => s.holes = new[]
    {
        new HoleData { center = new[] { 1.5f, -2.2f }, size = new[] { 1.0f, 1.0f }, safePoses = new[] { new[] { 0.5f, -1.5f }, new[] { 2.5f, -1.5f } } },
    });

    public void Dispose() => w.Dispose();

    [Theory]
    // holes matter, the dash runs toward the pit, safe
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void A_skill_whose_path_crosses_a_pit_is_not_safe_unless_holes_do_not_matter(bool considerHoles, bool towardPit, bool safe)
    {
        AvatarController f = w.Spawn(CharacterType.Ondrisa, 0f, -2.2f);
        f.gameObject.position = new Vector3(0f, -2.2f, -2.2f);
        // Face(false) turns him right, toward the pit centred 1.5 away at his own depth. With no
        // target set, only the facing and the hole flag differ between rows.
        f.Face(!towardPit);
        f.ai!.isSkillNeedConsiderHole = considerHoles;
        f.ai.target = null;
        Assert.Equal(safe, f.ai.CheckSkillSafey(f.GetSkillByName("dashStab")));
        // A missing skill counts as not safe in every row, even when holes do not matter.
        Assert.False(f.ai.CheckSkillSafey(null));
    }
}
