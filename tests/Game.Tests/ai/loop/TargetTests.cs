/*
 * Checks how a brain picks its target and what it then reads from it: distance band, threats in
 * front and behind, and whether to keep away. No frames are run. Each test places units by hand,
 * sets their state, life or plan directly, and calls one AiController query, so the answer depends
 * on nothing but that set-up. The tests of the picking principles share one line-up, whose order
 * matters because the expected picks are indexes into it.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Target choice over a fixed line-up, the threat lists and the queries about the target.</summary>
public sealed class TargetTests : IDisposable
{
    readonly BrainWorld w = new();

    public void Dispose() => w.Dispose();

    // The line-up, left to right from the chooser: a dead one at 1, one of 50 life at 2, one of 20
    // at 4, one off the screen at 30 with 10 and one fallen into a hole at 6 with 60.
    (AiController brain, List<Unit> lineUp) LineUp()
    {
        // The foes get the indexes 0 to 4 in the order of the spots. The filters leave only index
        // 1 (distance 2, life 50) and index 2 (distance 4, life 20), so a change to these numbers
        // also changes the expected picks below.
        AvatarController chooser = w.Spawn(CharacterType.Paxten, 0f, w.at.Z);
        var lineUp = new List<Unit>();
        (float dx, int hp)[] spots = { (1f, 30), (2f, 50), (4f, 20), (30f, 10), (6f, 60) };
        foreach (var (dx, hp) in spots)
        {
            AvatarController f = w.Spawn(CharacterType.Wrenlow, dx, w.at.Z, gang: Gang.Justice);
            f.hp = hp;
            lineUp.Add(f);
        }
        ((AvatarController)lineUp[0]).state = State.Dead;
        // Set on the foe with the most life, 60, so that HighLife would pick it if the hole were
        // not filtered out.
        lineUp[4].droppedHole = w.world.scene.CreateObject("Pit").AddComponent<Hole>();
        return (chooser.ai!, lineUp);
    }

    /// <summary>
    /// Nearest takes distance 2 over 4, and LowLife takes life 20 over 50, although the foe off the
    /// screen has only 10. The two damage principles find no pick of their own here: with
    /// isOneAtLeast they fall back to the first of the list, the dead one, and without it they
    /// return null, written as -1.
    /// </summary>
    [Theory]
    [InlineData(BehaviorPrinciple.Nearest, true, 1)]
    [InlineData(BehaviorPrinciple.Furthest, true, 2)]
    [InlineData(BehaviorPrinciple.LowLife, true, 2)]
    [InlineData(BehaviorPrinciple.HighLife, true, 1)]
    [InlineData(BehaviorPrinciple.MoreDamage, true, 0)]
    [InlineData(BehaviorPrinciple.LessDamage, true, 0)]
    [InlineData(BehaviorPrinciple.MoreDamage, false, -1)]
    public void Each_principle_picks_its_foe_among_those_that_pass_the_filters(BehaviorPrinciple principle, bool isOneAtLeast, int picked)
    {
        var (brain, lineUp) = LineUp();
        Unit? pick = brain.GetTarget(principle, lineUp, null, isOneAtLeast, true, false);
        Assert.Same(picked < 0 ? null : lineUp[picked], pick);
    }

    [Fact]
    public void With_every_foe_filtered_out_the_first_of_the_list_comes_back_dead_or_not()
    {
        var (brain, lineUp) = LineUp();
        // The callback answers null for each foe, which drops it; only isOneAtLeast then decides
        // between the first of the list and null.
        Assert.Same(lineUp[0], brain.GetTarget(BehaviorPrinciple.Nearest, lineUp, static _ => null, true, true, false));
        Assert.Null(brain.GetTarget(BehaviorPrinciple.Nearest, lineUp, static _ => null, false, true, false));
    }

    [Fact]
    public void Random_takes_any_foe_unfiltered_the_dead_one_too()
    {
        var (brain, lineUp) = LineUp();
        var seen = new HashSet<Unit>();
        // The same callback and a false isOneAtLeast would give null under Nearest, so Random uses
        // neither. If the draws are even, 200 of them miss a given one of the five foes with a
        // chance of 0.8 to the power 200, about 4e-20.
        for (int i = 0; i < 200; i++) seen.Add(brain.GetTarget(BehaviorPrinciple.Random, lineUp, static _ => null, false, true, false)!);
        Assert.Equal(lineUp.ToHashSet(), seen);
    }

    [Fact]
    public void Nearest_keeps_the_earlier_of_two_at_the_same_distance()
    {
        var (brain, lineUp) = LineUp();
        AvatarController twin = w.Spawn(CharacterType.Wrenlow, 2f, w.at.Z, gang: Gang.Justice);
        // The twin is spawned last but listed ahead of the other foe at distance 2, so the pick
        // shows that the order of the list breaks the tie, not the order of spawning.
        lineUp.Insert(1, twin);
        Assert.Same(twin, brain.GetTarget(BehaviorPrinciple.Nearest, lineUp, null, true, true, false));
    }

    /// <summary>
    /// Level 5 gives the same principle as level 2, so a level above 2 needs no entry of its own.
    /// </summary>
    [Theory]
    [InlineData(0, BehaviorPrinciple.LessDamage)]
    [InlineData(1, BehaviorPrinciple.Random)]
    [InlineData(2, BehaviorPrinciple.MoreDamage)]
    [InlineData(5, BehaviorPrinciple.MoreDamage)]
    public void The_ai_level_gives_the_principle(int level, BehaviorPrinciple principle)
    {
        AiController brain = w.Spawn(CharacterType.Paxten, 3f, w.at.Z).ai!;
        brain.aiLevel = level;
        Assert.Equal(principle, brain.GetPrinciple());
    }

    /// <summary>
    /// Crowfang and Justice fight each other, while Vellport is sent against its own gang and a
    /// fighter of no gang against Vellport too.
    /// </summary>
    [Theory]
    [InlineData(Gang.Crowfang, Gang.Justice)]
    [InlineData(Gang.Justice, Gang.Crowfang)]
    [InlineData(Gang.Vellport, Gang.Vellport)]
    [InlineData(Gang.None, Gang.Vellport)]
    public void A_fighter_looks_for_targets_on_the_side_it_fights(Gang gang, Gang fought) =>
        Assert.Equal(fought, AiController.FoughtGang(gang));

    [Fact]
    public void A_search_with_no_foe_left_clears_the_target_and_the_cached_band_stays()
    {
        AiController brain = w.Spawn(CharacterType.Paxten, 0.6f, w.at.Z).ai!;
        brain.Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        brain.Consider(BehaviorPrinciple.Nearest, true, true, true, false);
        Assert.Equal(CloseLevel.Punch, brain.targetCloseLevel);
        w.player.state = State.Dead;
        brain.Consider(BehaviorPrinciple.Nearest, true, false, true, false);
        Assert.Null(brain.target);
        // The band outlives the target it was measured for, so code that reads targetCloseLevel
        // has to check the target first.
        Assert.Equal(CloseLevel.Punch, brain.targetCloseLevel);
    }

    [Fact]
    public void A_foe_at_the_same_x_is_in_front_of_a_fighter_facing_left_and_behind_one_facing_right()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 0f, w.at.Z + 0.05f);
        // The x is copied from the player's position so that the difference is exactly zero. Such
        // a tie counts as lying to the left, which is in front after Face(true) and behind after
        // Face(false).
        f.gameObject.position = new Vector3(w.at.X, f.gameObject.position.Y, f.gameObject.position.Z);
        f.Face(true);
        Assert.Same(w.player, f.ai!.GetForwardThreat(CloseLevel.Far, true));
        Assert.Null(f.ai.GetBackThreat(CloseLevel.Far, true));
        f.Face(false);
        Assert.Null(f.ai.GetForwardThreat(CloseLevel.Far, true));
        Assert.Same(w.player, f.ai.GetBackThreat(CloseLevel.Far, true));
    }

    /// <summary>
    /// Medium reaches 1.5 but not 2.5. The lying and the damaged foe stand at 1.5 as well, so it is
    /// their state alone that keeps them off the list.
    /// </summary>
    [Theory]
    // the foe's state, the foe's distance, the threat list holds it (within Medium)
    [InlineData(State.Idle, 1.5f, true)]
    [InlineData(State.Idle, 2.5f, false)]
    [InlineData(State.Lie, 1.5f, false)]
    [InlineData(State.Damaged, 1.5f, false)]
    public void The_threats_are_the_foes_in_reach_that_can_act(State state, float dx, bool isThreat)
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, dx, w.at.Z);
        w.player.state = state;
        Assert.Equal(isThreat, f.ai!.RefreshThreat(CloseLevel.Medium, true).Contains(w.player));
    }

    [Fact]
    public void A_target_without_a_brain_reads_as_not_walking_with_no_strategy()
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 2f, w.at.Z);
        AvatarController foe = w.Spawn(CharacterType.Wrenlow, 1f, w.at.Z, gang: Gang.Justice);
        // The queries below must answer for a target whose ai is null instead of failing on it.
        foe.ai = null;
        AiController brain = f.ai!;
        brain.target = foe;
        Assert.False(brain.IsBossTarget());
        Assert.False(brain.IsTargetMoveToRight());
        Assert.False(brain.IsTargetMovingX());
        // Not walking counts as walking left: the fighter, right of it, is not on its path.
        Assert.False(brain.IsUnderTargetMove());
        Assert.Equal(Strategy.None, AiController.StrategyOf(foe));
    }

    /// <summary>
    /// An ordinary foe is avoided only while it attacks, a boss even when it does not. The
    /// exception is the last row: a boss within Punch whose attack goes the other way is not
    /// dodged.
    /// </summary>
    [Theory]
    // the target's plan, it is attacking, it is a boss within Punch that attacks facing away
    [InlineData(Strategy.Paxten, false, false, false)]
    [InlineData(Strategy.Paxten, true, false, true)]
    [InlineData(Strategy.Skarrow, false, false, true)]
    [InlineData(Strategy.Skarrow, true, true, false)]
    public void Whether_to_keep_away_from_the_target(Strategy plan, bool attacking, bool facingAway, bool dodge)
    {
        AvatarController f = w.Spawn(CharacterType.Paxten, 0.6f, w.at.Z);
        AvatarController foe = w.Spawn(CharacterType.Wrenlow, 0f, w.at.Z, gang: Gang.Justice);
        // Placed again from the fighter's own position, so that the gap is 0.6 with no difference
        // in height or depth. The foe then stands to the left, and Face(true) turns its back on
        // the fighter.
        foe.gameObject.position = new Vector3(f.gameObject.position.X - 0.6f, f.gameObject.position.Y, f.gameObject.position.Z);
        // The plan alone makes the foe count as a boss; its character stays Wrenlow in all the
        // rows.
        foe.ai!.strategy = plan;
        foe.Face(facingAway);
        if (attacking) foe.state = State.Attack;
        f.ai!.target = foe;
        Assert.Equal(dodge, f.ai.ShouldDodgeTarget());
    }
}
