/*
 * Drives the straight dash, Rush, and the slanting one, RushInsequent, from wind-up through run
 * and attack to recovery. WithDash fills in the shared move data, Dasher builds a fighter that
 * owns the move, and Use starts it and counts its end in ended. RunDash then steps the scene until
 * the fighter leaves the move. Expected places follow from speed times the 0.02 s step: 10 units a
 * second is 0.2 a step, which is why many positions are checked as ranges.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Hits;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The two dashes, with enemies registered so that closeness counts. The dash's boxes sit
/// high above everyone, so no hit moves anybody.</summary>
public class DashTests : HitWorld
{
    int ended;

    /// <summary>
    /// Overwrites the fields set here, so tests pass in only speed and the flags they study. The
    /// order of enableAttacks matters: index 0 is the box of the run, index 1 the box of the
    /// attack.
    /// </summary>
    static FighterFile WithDash(RushData dash)
    {
        FighterFile file = File();
        file.hitBoxes.Add(Box("dashHit", AttackType.Skill, new Vector2(0.6f, 8f)));
        file.hitBoxes.Add(Box("attackHit", AttackType.Skill, new Vector2(0.6f, 8f)));
        dash.name = "dash";
        dash.inputs.Add(new List<string> { "A" });
        dash.conditions.Add(State.Idle);
        dash.isCustomStateSwitch = true;
        dash.isCustomAttackEnable = true;
        dash.moveDelay = 0;
        dash.pre = 4;
        // 400 steps are 8 s, longer than the runs tested here need, so a dash ends by its own
        // rules and not because its stay ran out.
        dash.stay = 400;
        dash.enableAttacks = new() { "dashHit", "attackHit" };
        file.skills.Add(dash);
        // The data must pass the game's own check, so a test cannot succeed on a move that would
        // be refused on loading.
        Assert.True(FighterCheck.Check(file, "dash.json"));
        return file;
    }

    AvatarController Dasher(RushData dash, float x, float z = -2.5f)
    {
        FighterFile file = WithDash(dash);
        AvatarController template = FighterBuilder.Build(scene, templates, file, null, null);
        // The skills go onto the template before it is cloned, so that the clone comes with them.
        new SkillBuilder("dash.json", file, template, (_, _) => null).Build(scene);
        // The depth is given twice because a fighter's height on screen follows its depth.
        AvatarController f = scene.Clone(template.gameObject, null, new Vector3(x, z, z)).GetComponent<AvatarController>()!;
        scene.Frames(1);
        return f;
    }

    AvatarController Foe(float x, float z = -2.5f)
    {
        AvatarController foe = Spawn(Enemy(), x, z);
        scene.Frames(1);
        return foe;
    }

    static Rush Dash(AvatarController f) => (Rush)f.GetSkillByName("dash")!;

    /// <summary>
    /// Asserting that the move was accepted keeps a refused one from looking like a dash that ended
    /// at once.
    /// </summary>
    void Use(AvatarController f) => Assert.True(f.UseSkill(Dash(f), false, _ => ended++));

    /// <summary>Steps until the move is over, noting where the attack started.</summary>
    (float attackX, int steps) RunDash(AvatarController f, int limit = 600)
    {
        Rush d = Dash(f);
        // NaN stands for a dash that never attacked, and it fails any range check it reaches by
        // mistake.
        float attackX = float.NaN;
        int n = 0;
        while (n < limit && f.usingSkill == d)
        {
            scene.FixedSteps(1);
            n++;
            // Read after the step in which the attack began, so the place can lie up to one step's
            // travel past the exact trigger point.
            if (float.IsNaN(attackX) && d.isAttacked) attackX = f.gameObject.position.X;
        }
        return (attackX, n);
    }

    float X(AvatarController f) => f.gameObject.position.X;

    // ------------------------------------------------------------ Rush

    [Fact]
    public void A_dash_that_stops_to_attack_passes_close_enemies_and_attacks_at_its_end()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 10f, isStopToAttack = true, isStopRushWhenAttack = true }, -6f);
        Foe(0f);
        Use(f);
        (float attackX, _) = RunDash(f);

        // The enemy at 0 is passed without an attack, which comes only at the right border.
        Assert.Equal(f.walkXBorder.Y, attackX, 2);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_dash_that_stops_for_its_attack_stops_at_the_first_close_enemy_and_lunges()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 10f, isStopRushWhenAttack = true }, -6f);
        Foe(3f);
        Foe(5f);
        Use(f);
        (float attackX, _) = RunDash(f);

        // Medium closeness is 2 units; the dash covers 0.2 a step.
        Assert.InRange(attackX, 0.8f, 1.21f);
        // The lunge adds 0.5 x 10 x 25 x 0.02 = 2.5 units to the place where the attack began.
        Assert.Equal(attackX + 0.5f * 10f * 25 * World.UnitWorld.step, X(f), 2);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The target stands to the left at -3, so the dash turns round and runs to the left border
    /// either way. On the way it attacks about 2 units before the target, near -1. In the second
    /// case the target is 1.4 units off in depth and closeness in depth is required, so no attack
    /// starts.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dash_to_the_side_goes_to_the_border_on_its_targets_side_and_recovers_there(bool foeOnTheWay)
    {
        AvatarController f = Dasher(new RushData
        {
            rushSpeed = 10f, isNotStopUntilSide = true, isAutoFindTarget = true, closeToCalm = CloseLevel.OutRange,
        }, 2f);
        AvatarController target = Foe(-3f, foeOnTheWay ? -2.5f : -3.9f);
        if (!foeOnTheWay) Dash(f).isNeedCloseZ = true;
        Use(f);
        (float attackX, _) = RunDash(f);

        Assert.Equal(f.walkXBorder.X, X(f), 2);
        Assert.False(f.IsFaceRight());
        Assert.Equal(foeOnTheWay, !float.IsNaN(attackX));
        if (foeOnTheWay) Assert.InRange(attackX, -1.21f, -0.8f);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void An_attack_that_rides_on_the_dash_ends_it_once_no_enemy_is_close_any_more()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 10f, hasRushAttack = true }, -6f);
        Rush d = Dash(f);
        Foe(0f);
        Use(f);
        var seen = new List<(float x, bool dashBox, bool attackBox)>();
        while (f.usingSkill == d && seen.Count < 600)
        {
            scene.FixedSteps(1);
            seen.Add((X(f), d.enableAttacks[0]!.cld!.enabled, d.enableAttacks[1]!.cld!.enabled));
        }

        // The dash box is on from the dash's start, the attack box from the close enemy on.
        Assert.Contains(seen, s => s.dashBox && !s.attackBox && s.x < -3f);
        Assert.Contains(seen, s => !s.dashBox && s.attackBox && s.x > 0f && s.x < 2f);
        Assert.InRange(X(f), 2f, 2.41f);
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_dash_that_stops_when_it_hits_recovers_at_its_first_landed_hit()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 10f, hasRushAttack = true, isStopWhenHit = true, closeToCalm = CloseLevel.OutRange }, -6f);
        Foe(3f);
        StandInVictim post = Victim(2f);
        // The boxes sit about 8 units up, so the victim is raised to meet them; the ordinary enemy
        // below stays out of their reach.
        post.gameObject.position += new Vector3(0f, 7.5f, 0f);
        Use(f);
        RunDash(f);

        Assert.Equal(new[] { AttackType.Skill }, post.hits);
        Assert.InRange(X(f), 1f, 2.2f);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_dash_without_its_run_attacks_after_the_wind_up_and_lunges()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 8f, withoutRush = true, isStopRushWhenAttack = true }, 0f);
        Use(f);
        // Four steps are exactly the wind-up. With no run the attack starts there, and the lunge
        // of 0.5 x 8 x 25 x 0.02 = 2 units is the whole distance covered.
        scene.FixedSteps(4);
        Assert.True(Dash(f).isAttacked);
        RunDash(f);
        Assert.Equal(0.5f * 8f * 25 * World.UnitWorld.step, X(f), 2);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_dash_over_a_hole_ends_at_the_next_step()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 10f, isStopRushWhenAttack = true }, -6f);
        Use(f);
        // Eight steps are past the wind-up of four, so the hole appears in the middle of the run.
        scene.FixedSteps(8);
        Assert.Equal(State.SkillStay, f.state);
        f.droppedHole = scene.CreateObject("Hole").AddComponent<Hole>();
        scene.FixedSteps(2);
        Assert.NotEqual(State.SkillStay, f.state);
        Assert.False(Dash(f).isAttacked);
    }

    [Fact]
    public void A_recovery_requested_after_the_fighter_moved_on_does_nothing()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 10f, isStopRushWhenAttack = true }, -6f);
        Use(f);
        scene.FixedSteps(8);
        // Idle takes the fighter out of the move. The late OnRecover must leave that state alone
        // and must not report an end.
        f.Idle(true);
        Dash(f).OnRecover(f);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void The_final_place_of_a_dash_is_its_end_plus_the_lunge()
    {
        AvatarController f = Dasher(new RushData { rushSpeed = 4f }, 0f);
        // The lunge is worth 0.5 x 4 x 25 x 0.02 = 1 unit, so the answer lies one unit beyond the
        // right border. It is worked out without using the move.
        Assert.Equal(f.walkXBorder.Y + 0.5f * 4f * 25 * World.UnitWorld.step, Dash(f).CalculateFinalPosX(f), 3);
    }

    // ------------------------------------------------------------ RushInsequent

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, -4f)]
    public void A_slant_dash_without_a_target_crosses_twice_the_road_ahead_to_a_bound_of_the_road(bool isUp, float bound)
    {
        AvatarController f = Dasher(new RushInsequentData { rushSpeed = 10f, isStopRushWhenAttack = true, isUp = isUp }, 0f);
        var d = (RushInsequent)Dash(f);
        Use(f);
        // The wind-up of four steps is run first, so the loop counts only the steps of the
        // crossing.
        scene.FixedSteps(4);
        var track = new List<Vector3>();
        int steps = 0;
        while (!d.isAttacked && steps++ < 200)
        {
            scene.FixedSteps(1);
            track.Add(f.gameObject.position);
        }

        // Road depth range 3: 6 units ahead, at 10 units a second the larger distance takes 30 steps.
        Assert.Equal(6f, d.landX, 3);
        Assert.Equal(bound, d.landZ, 3);
        Assert.InRange(steps, 29, 31);
        Assert.Equal(new Vector3(6f, bound, bound), track[^1]);
    }

    /// <summary>
    /// For the first row the landing place is x 0, so only the depth counts: 1.5 units at 10 a
    /// second is 0.15 s, or 7.5 steps. The second has 3 units across against 1.5 in depth, giving
    /// 15 steps, and the third 6 units across, giving 30.
    /// </summary>
    [Theory]
    [InlineData(2f, -4f, 7.5f)]
    [InlineData(5f, -1f, 15f)]
    [InlineData(8f, -2.5f, 30f)]
    public void The_slant_dash_lasts_its_larger_distance_over_its_speed(float foeX, float foeZ, float steps)
    {
        // Toward a target it lands short by the Medium reach, 2 units, at the target's depth.
        AvatarController f = Dasher(new RushInsequentData { rushSpeed = 10f, isStopRushWhenAttack = true, isAutoFindTarget = true }, 0f);
        Foe(foeX, foeZ);
        var d = (RushInsequent)Dash(f);
        d.isStopToAttack = true;
        Use(f);
        scene.FixedSteps(4);
        int n = 0;
        while (!d.isAttacked && n++ < 400) scene.FixedSteps(1);
        Assert.InRange(n, steps - 1f, steps + 1.5f);
    }

    [Theory]
    [InlineData(50f, 24f)]
    [InlineData(15f, 15f)]
    public void The_slant_lunge_carries_on_xVal_times_150_steps_along_the_facing_clamped_to_the_stage(float stageRight, float end)
    {
        AvatarController f = Dasher(new RushInsequentData { rushSpeed = 1f, isStopRushWhenAttack = true }, 0f);
        // The screen is made wide so that the stage's right edge is the limit that can clamp the
        // lunge. From 6 the lunge would reach 24, which fits a stage ending at 50 but is cut to 15
        // by the narrower one.
        SetScreen(-40f, 40f);
        road.width = new Vector2(-50f, stageRight);
        var d = (RushInsequent)Dash(f);
        Use(f);
        while (!d.isAttacked && f.usingSkill == d) scene.FixedSteps(1);
        Assert.Equal(6f, d.xVal, 3);
        Assert.Equal(6f, X(f), 2);
        RunDash(f);

        // 6 x 150 x 0.02 = 18 units; the depth moves the lunge's share away from the reached bound.
        Assert.Equal(end, X(f), 2);
        Assert.Equal(-1.25f, f.gameObject.position.Z, 3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_slant_dash_at_a_target_lands_short_of_it_by_the_attack_reach_at_its_depth()
    {
        AvatarController f = Dasher(new RushInsequentData { rushSpeed = 10f, isStopRushWhenAttack = true, isAutoFindTarget = true }, 0f);
        Foe(-5f, -3.5f);
        var d = (RushInsequent)Dash(f);
        Use(f);
        // Two steps are still inside the wind-up, so the landing place is fixed before the fighter
        // sets off.
        scene.FixedSteps(2);
        // Coming from the right, the fighter stops 2 units to the right of the target, hence the
        // plus sign.
        Assert.Equal(-5f + 2f, d.landX, 3);
        Assert.Equal(-3.5f, d.landZ, 3);
        RunDash(f);
        Assert.False(f.IsFaceRight());
        Assert.Equal(1, ended);
    }
}
