/*
 * Checks the rolling attack: what a spin costs in life, when it may start, how its standing,
 * jumping and travelling forms run, and how it fires shots. Roller prepares a fighter's data with
 * a spin hit box, SpawnRoller turns it into a fighter, and Roll starts the attack with callbacks
 * that count ends and refusals. Time passes only through the scene's frames and fixed steps, so
 * expected moments are plain step counts, and reading i of EachStep belongs to step i + 1. Changes
 * to the data have to come before the spawn, while shot templates are attached to the fighter
 * afterwards.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Hits;

namespace JusticeRoad.Game.Tests.Fighters;

public class RollingAttackTests : HitWorld
{
    /// <summary>
    /// Raised by the callbacks that Roll passes. xUnit makes a new instance for each test case, so
    /// both start at 0.
    /// </summary>
    int ended, refused;

    /// <summary>A fighter with a Rolling hit box around its body and a rolling attack of the type.</summary>
    static FighterFile Roller(RollingAttackType type, Action<RollingAttackData>? tweak = null)
    {
        FighterFile file = File();
        ProjectileData spin = Box("spin", AttackType.Rolling, new Vector2(0f, 0.8f));
        spin.hasCombo = false;
        spin.box = new BoxData { size = new Vector2(1.4f, 1f) };
        file.hitBoxes.Add(spin);
        file.rolling = new RollingAttackData { type = type };
        // Runs last, so a test can overrule anything set above, the type included.
        tweak?.Invoke(file.rolling);
        return file;
    }

    /// <summary>
    /// Runs one frame before handing the fighter over, so tests begin with one that has already
    /// been updated.
    /// </summary>
    AvatarController SpawnRoller(RollingAttackType type, Action<RollingAttackData>? tweak = null, float x = 0f)
    {
        AvatarController f = Spawn(Roller(type, tweak), x);
        scene.Frames(1);
        return f;
    }

    /// <summary>
    /// Direction.None asks for a spin on the spot. The return value tells whether the roll started,
    /// and a refusal also raises refused, so tests can check that both agree.
    /// </summary>
    bool Roll(AvatarController f, Direction dir = Direction.None) =>
        f.RollingAttack(dir, _ => ended++, _ => refused++, null);

    /// <summary>
    /// The fighter's own spin hit box, or null when it has none.
    /// </summary>
    Projectile? Spin(AvatarController f) => f.GetAttack(AttackType.Rolling, false);

    // ------------------------------------------------------------ the price

    [Theory]
    [InlineData(64, 56)]
    [InlineData(9, 1)]
    [InlineData(8, 0)]
    [InlineData(3, 0)]
    public void The_first_hit_of_a_spin_costs_its_share_of_life_and_never_goes_below_0(int life, int after)
    {
        // The price is the same 8 whatever life is left: 64 - 8 = 56 and 9 - 8 = 1. With 3 left
        // the result stops at 0 instead of -5.
        AvatarController f = SpawnRoller(RollingAttackType.Still);
        f.hp = life;
        Victim(0.5f);
        Assert.True(Roll(f));
        scene.FixedSteps(10);
        Assert.Equal(after, f.hp);
    }

    /// <summary>
    /// Both enemies stand inside the spin box, which reaches 0.7 to each side, and each loses 14 of
    /// its 40. The player still pays 8 only once, since the price belongs to the spin and not to
    /// the victims.
    /// </summary>
    [Fact]
    public void A_spin_that_knocks_a_real_enemy_down_costs_the_player_its_share_once()
    {
        FighterFile file = Roller(RollingAttackType.Still);
        // Set in the data before the spawn, because the fighter's hit boxes are built from it.
        file.hitBoxes.Find(b => b.type == AttackType.Rolling)!.damage = 14;
        file.hitBoxes.Find(b => b.type == AttackType.Rolling)!.targetDamagedType = TargetDamagedType.Blow;
        AvatarController f = Player(file);
        AvatarController foe = Spawn(Enemy(), 0.5f);
        AvatarController other = Spawn(Enemy(), -0.5f);
        scene.Frames(1);
        Assert.True(Roll(f));
        scene.FixedSteps(20);

        Assert.Equal(40 - 14, foe.hp);
        Assert.Equal(40 - 14, other.hp);
        Assert.Equal(64 - 8, f.hp);
    }

    /// <summary>
    /// A refusal for lack of life must leave the state untouched. A single point of healing is
    /// enough to roll again, even though the price is 8, because the start only needs some life to
    /// be left.
    /// </summary>
    [Fact]
    public void At_0_life_the_fighter_cannot_roll_until_healed()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Still);
        f.hp = 0;
        Assert.False(Roll(f));
        Assert.Equal(1, refused);
        Assert.Equal(State.Idle, f.state);
        f.Heal(1);
        Assert.True(Roll(f));
    }

    [Fact]
    public void Several_victims_hit_by_the_spin_and_its_shots_cost_the_fighter_once()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Still, r => r.projDelay = 2);
        ProjectileData shotData = Box("shot", AttackType.Skill, Vector2.Zero);
        shotData.speed = 0.1f;
        shotData.hasCombo = false;
        f.rollingAttackSys!.proj = FighterBuilder.BuildProjectile(scene, templates, shotData);
        // Two victims stand within the spin's reach and two far outside it, where only the shots
        // flying left and right can hit them. Spin and shots therefore both land, and the price
        // must still be taken once.
        StandInVictim[] victims = { Victim(0.4f), Victim(-0.4f), Victim(2.5f), Victim(-2.5f) };
        Roll(f);
        scene.FixedSteps(40);

        // Makes sure that each victim was really hit; otherwise a single payment would prove
        // nothing.
        Assert.All(victims, v => Assert.NotEmpty(v.hits));
        Assert.Equal(64 - 8, f.hp);
    }

    [Fact]
    public void A_shot_that_lands_alone_costs_the_same()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Still, r => r.projDelay = 2);
        ProjectileData shotData = Box("shot", AttackType.Skill, Vector2.Zero);
        shotData.speed = 0.1f;
        shotData.hasCombo = false;
        f.rollingAttackSys!.proj = FighterBuilder.BuildProjectile(scene, templates, shotData);
        // At 3 the victim is out of the spin box's reach. The hit list holding nothing but a Skill
        // hit confirms that the shot alone caused the payment.
        StandInVictim far = Victim(3f);
        Roll(f);
        scene.FixedSteps(40);

        Assert.Equal(new[] { AttackType.Skill }, far.hits);
        Assert.Equal(64 - 8, f.hp);
    }

    /// <summary>
    /// Paying once holds for a single spin. The first one must be finished, which the idle check
    /// shows, before the second charges again: 64 - 8 - 8 = 48.
    /// </summary>
    [Fact]
    public void Each_new_spin_pays_again()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move);
        Victim(0.5f);
        Roll(f);
        scene.FixedSteps(60);
        Assert.Equal(State.Idle, f.state);
        Roll(f);
        scene.FixedSteps(10);
        Assert.Equal(64 - 16, f.hp);
    }

    // ------------------------------------------------------------ when it starts

    public enum Case
    {
        /// <summary>
        /// Plain, NoRollingBox and TypeNone have no branch in the switch below, because the
        /// fighter's data or the type in the row already sets them up.
        /// </summary>
        Plain, NoRollingBox, TypeNone, SwitchedOff, InAir, Jumping, Damaged, AttackRecover, Lying,
        JumpWhileRolling, StillThenJumpWhileRolling, StillAfterItsAnimation, MoveWhileRolling,
    }

    [Theory]
    [InlineData(Case.Plain, RollingAttackType.Jump, true)]
    [InlineData(Case.NoRollingBox, RollingAttackType.Jump, false)]
    [InlineData(Case.TypeNone, RollingAttackType.None, false)]
    [InlineData(Case.SwitchedOff, RollingAttackType.Jump, false)]
    [InlineData(Case.InAir, RollingAttackType.Still, false)]
    [InlineData(Case.Jumping, RollingAttackType.Still, false)]
    [InlineData(Case.Damaged, RollingAttackType.Still, true)]
    [InlineData(Case.AttackRecover, RollingAttackType.Still, true)]
    [InlineData(Case.Lying, RollingAttackType.Still, false)]
    [InlineData(Case.JumpWhileRolling, RollingAttackType.Jump, false)]
    [InlineData(Case.StillThenJumpWhileRolling, RollingAttackType.StillThenJump, false)]
    [InlineData(Case.StillAfterItsAnimation, RollingAttackType.Still, false)]
    [InlineData(Case.MoveWhileRolling, RollingAttackType.Move, true)]
    public void A_roll_starts_only_when_the_fighter_can_roll(Case setup, RollingAttackType type, bool starts)
    {
        FighterFile file = Roller(type);
        // Has to happen before the spawn, since the fighter gets its boxes from this data.
        if (setup == Case.NoRollingBox) file.hitBoxes.RemoveAll(b => b.type == AttackType.Rolling);
        AvatarController f = Spawn(file);
        scene.Frames(1);
        switch (setup)
        {
            case Case.SwitchedOff: f.ToggleRollingSkill(false); break;
            // Lifts the fighter without changing its state, so the refusal must come from its
            // height and not from a jumping state.
            case Case.InAir: f.gameObject.position += new Vector3(0f, 0.2f, 0f); break;
            case Case.Jumping: f.Jump(Direction.None, Direction.None, null, null, null, null, false); scene.FixedSteps(2); break;
            case Case.Damaged: f.state = State.Damaged; break;
            case Case.AttackRecover: f.AttackRecover(AttackType.Punch, null); break;
            case Case.Lying: f.state = State.Lie; break;
            case Case.JumpWhileRolling or Case.StillThenJumpWhileRolling or Case.MoveWhileRolling:
                Assert.True(Roll(f));
                scene.FixedSteps(3);
                break;
            // Only the last animation says that a spin was just played; the state is still idle.
            // That alone is enough to refuse another standing spin.
            case Case.StillAfterItsAnimation: f.anim!.lastAnim = CharacterAnimType.RollingAttack; break;
        }
        State before = f.state;
        // Drops whatever the preparation counted, so the number checked below belongs to the one
        // call under test.
        refused = 0;

        Assert.Equal(starts, Roll(f));
        Assert.Equal(starts ? 0 : 1, refused);
        if (!starts && setup is not (Case.JumpWhileRolling or Case.StillThenJumpWhileRolling)) Assert.Equal(before, f.state);
        if (starts) Assert.True(f.IsRolling() && f.isActInvincible);
    }

    // ------------------------------------------------------------ the forms

    [Fact]
    public void A_standing_spin_lasts_its_time_invincible_with_its_box_on_then_stands()
    {
        // The spin's time of 20 gives 19 spinning readings, and the 20th step already shows the
        // fighter standing.
        AvatarController f = SpawnRoller(RollingAttackType.Still, r => r.rollingTime = 20);
        Roll(f);
        // Joins state, invincibility and hit box into one text per step, for example
        // RollingAttack!+spin. One comparison then proves that the three switch off on the same
        // step.
        List<string> seen = EachStep(21, () => f.state + (f.isActInvincible ? "!" : "") + (Spin(f)!.cld!.enabled ? "+spin" : ""));

        Assert.Equal(Enumerable.Repeat("RollingAttack!+spin", 19).Append("Idle").Append("Idle").ToList(), seen);
        Assert.Equal(1, ended);
        Assert.Equal(CharacterAnimType.Idle, f.anim!.currentAnim);
    }

    /// <summary>
    /// The rise takes 10 steps, so the top is at index 9, and the fall 8 more, so the ground is
    /// reached at index 17. Index 12 lies in the fall and must be strictly between the two.
    /// </summary>
    [Fact]
    public void A_jumping_spin_rises_and_falls_on_its_times_then_stands()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Jump, r => { r.jumpTime = 10; r.dropTime = 8; r.jumpHeight = 2f; });
        Roll(f);
        List<float> heights = EachStep(20, () => f.GetAirHeight());

        Assert.Equal(2f, heights[9], 3);
        Assert.True(heights[12] < 2f && heights[12] > 0f);
        Assert.Equal(0f, heights[17], 3);
        Assert.Equal(State.Idle, f.state);
        Assert.False(f.isActInvincible);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The two forms take 10 + 10 + 10 = 30 steps together. The state must not drop to idle where
    /// one passes into the other, and the requester hears of a single end.
    /// </summary>
    [Fact]
    public void A_standing_spin_then_a_jumping_spin_stay_one_rolling_attack()
    {
        AvatarController f = SpawnRoller(RollingAttackType.StillThenJump, r => { r.rollingTime = 10; r.jumpTime = 10; r.dropTime = 10; });
        Roll(f);
        List<State> states = EachStep(31, () => f.state);

        Assert.All(states.Take(29), s => Assert.Equal(State.RollingAttack, s));
        Assert.Equal(State.Idle, states[30]);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_jumping_spin_stopped_from_outside_logs_and_leaves_invincibility_off_without_its_end()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Jump);
        f.gameObject.name = "Roller";
        Roll(f);
        scene.FixedSteps(5);
        // Set before the cancel because the log line names the state the fighter is in at that
        // moment. Cancelling clears the invincibility but does not count as a finished roll, so
        // the end callback stays silent.
        f.state = State.Damaged;
        f.Cancel(State.RollingAttack);

        Assert.False(f.isActInvincible);
        Assert.Contains("Roller rolling killed by Damaged", log.lines);
        scene.FixedSteps(40);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// The spin on the spot would be over at step 30. The roll begun at step 10 is still running at
    /// step 35, so the old timer has been dropped, and its callback with it.
    /// </summary>
    [Fact]
    public void A_travelling_type_without_a_direction_spins_in_place_and_turns_into_a_roll_when_given_one()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move, r => r.rollingTime = 30);
        Roll(f);
        scene.FixedSteps(10);
        Assert.Equal(State.RollingAttack, f.state);
        Assert.Equal(0f, f.gameObject.position.X);

        Assert.True(Roll(f, Direction.Left));
        scene.FixedSteps(25);
        Assert.Equal(State.Rolling_Move, f.state);
        Assert.True(f.isActInvincible);
        Assert.False(f.IsFaceRight());
        Assert.True(f.gameObject.position.X < -1f);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void A_travelling_type_spun_in_place_stands_after_its_time()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move, r => r.rollingTime = 30);
        Roll(f);
        List<State> states = EachStep(31, () => f.state);
        Assert.Equal(State.RollingAttack, states[28]);
        Assert.Equal(State.Idle, states[30]);
        Assert.Equal(0f, f.gameObject.position.X);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The second request at step 20 moves the end from step 30 to step 50. The fighter is still
    /// spinning at step 40 and idle at step 52, and only one of the two requests reports an end.
    /// </summary>
    [Fact]
    public void A_travelling_type_asked_to_spin_again_in_place_spins_once_from_the_new_start()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move, r => r.rollingTime = 30);
        Roll(f);
        scene.FixedSteps(20);
        Assert.True(Roll(f));
        scene.FixedSteps(20);
        Assert.Equal(State.RollingAttack, f.state);
        Assert.True(f.isActInvincible);
        scene.FixedSteps(12);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Distance is speed times time over a roll of 100 steps. Sped up after 40, the roll does 40
    /// steps at 3 and the remaining 60 at 6: it goes further but does not last longer or shorter. A
    /// speedUpAt of -1 never matches the loop counter.
    /// </summary>
    [Theory]
    [InlineData(-1, 3f * 100 * World.UnitWorld.step)]
    [InlineData(40, 3f * 40 * World.UnitWorld.step + 6f * 60 * World.UnitWorld.step)]
    public void A_travelling_roll_covers_its_speed_times_its_time_and_a_speed_up_doubles_the_rest(int speedUpAt, float distance)
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move, x: -7f);
        Roll(f, Direction.Right);
        for (int i = 0; i < 100 && f.state == State.Rolling_Move; i++)
        {
            // Called before the step is run, so exactly speedUpAt steps are made at the first
            // speed.
            if (i == speedUpAt) f.SpeedUpRollingMove(null, null);
            scene.FixedSteps(1);
        }
        scene.FixedSteps(2);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(-7f + distance, f.gameObject.position.X, 2);
    }

    /// <summary>
    /// Steering and speeding up keep the original end, 100 steps after the start. Four accepted
    /// commands each hand over a callback, yet only one of them runs, and the callback given to
    /// Roll no longer does.
    /// </summary>
    [Fact]
    public void A_roll_steered_three_times_and_sped_up_once_ends_on_time_and_further_commands_do_nothing()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move);
        Roll(f, Direction.Right);
        long start = scene.time.fixedStepIndex;
        var ends = new List<long>();
        scene.FixedSteps(10);
        f.ChangeRollingMoveTarget(false, _ => ends.Add(scene.time.fixedStepIndex), null);
        scene.FixedSteps(10);
        f.SpeedUpRollingMove(_ => ends.Add(scene.time.fixedStepIndex), null);
        Assert.True(f.rollingAttackSys!.isFastRollingMove);
        scene.FixedSteps(10);
        f.ChangeRollingMoveTarget(true, _ => ends.Add(scene.time.fixedStepIndex), null);
        scene.FixedSteps(10);
        f.ChangeRollingMoveTarget(false, _ => ends.Add(scene.time.fixedStepIndex), null);
        Assert.False(f.IsFaceRight());

        // A second speed-up and a steer toward the facing change nothing.
        float x = f.gameObject.position.X;
        // The ignored calls pass callbacks that would record -1, so the final list also proves
        // that they were not taken on. The next step still covers 6 times the step length, which
        // shows that the speed was not doubled twice.
        f.SpeedUpRollingMove(_ => ends.Add(-1), null);
        f.ChangeRollingMoveTarget(false, _ => ends.Add(-1), null);
        scene.FixedSteps(1);
        Assert.Equal(x - 6f * World.UnitWorld.step, f.gameObject.position.X, 3);

        scene.FixedSteps(70);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(new List<long> { start + 100 }, ends);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Neither command may act on an idle fighter, and a speed-up does nothing to a spin on the
    /// spot, even though that spin belongs to the travelling type.
    /// </summary>
    [Fact]
    public void Steering_does_nothing_unless_a_travelling_roll_runs()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Move);
        f.ChangeRollingMoveTarget(false, null, null);
        f.SpeedUpRollingMove(null, null);
        Assert.True(f.IsFaceRight());
        Assert.False(f.rollingAttackSys!.isFastRollingMove);
        Roll(f);
        f.SpeedUpRollingMove(null, null);
        Assert.False(f.rollingAttackSys.isFastRollingMove);
    }

    // ------------------------------------------------------------ shots

    [Fact]
    public void Shots_from_three_firing_points_leave_their_interval_apart_after_the_delay()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Still, r =>
        {
            // Long enough for the last shot, which leaves about 60 steps after the start.
            r.rollingTime = 80;
            for (int i = 0; i < 3; i++) r.projPoses.Add(new ShotPoseData { position = new Vector2(0.5f, 0.5f + i * 0.3f) });
        });
        f.rollingAttackSys!.proj = FighterBuilder.BuildProjectile(scene, templates, new ProjectileData { name = "shot", speed = 5f });
        var fired = new List<long>();
        int seen = 0;
        Roll(f);
        long start = scene.time.fixedStepIndex;
        for (int i = 0; i < 70; i++)
        {
            scene.FixedSteps(1);
            int now = CountShots();
            // Records one entry for each shot that is new since the last step, so two shots
            // leaving together would give two equal numbers. This compares totals, so earlier
            // shots have to stay in the scene while the loop runs.
            for (; seen < now; seen++) fired.Add(scene.time.fixedStepIndex - start);
        }

        Assert.Equal(3, fired.Count);
        // The first shot leaves after about 30 steps and the others follow 15 apart, near 45 and
        // 60. Each range allows one step either way.
        Assert.InRange(fired[0], 29, 31);
        Assert.InRange(fired[1] - fired[0], 14, 16);
        Assert.InRange(fired[2] - fired[0], 29, 31);
    }

    /// <summary>
    /// With no firing points listed the attack falls back to a pair of shots, one to the left and
    /// one to the right, instead of firing nothing.
    /// </summary>
    [Fact]
    public void Without_firing_points_one_shot_flies_each_way()
    {
        AvatarController f = SpawnRoller(RollingAttackType.Still, r => r.projDelay = 1);
        f.rollingAttackSys!.proj = FighterBuilder.BuildProjectile(scene, templates, new ProjectileData { name = "shot", speed = 5f });
        Roll(f);
        scene.FixedSteps(3);
        List<Projectile> shots = Shots();
        Assert.Equal(2, shots.Count);
        Assert.Contains(shots, s => s.dir == new Vector2(-1f, 0f));
        Assert.Contains(shots, s => s.dir == new Vector2(1f, 0f));
    }

    int CountShots() => Shots().Count;

    /// <summary>
    /// Finds the fired shots by the name given to their template and by their Projectile component.
    /// It looks at root objects only, so a shot hanging under a parent would not be counted.
    /// </summary>
    List<Projectile> Shots()
    {
        var list = new List<Projectile>();
        foreach (GameObject go in scene.rootObjects)
            if (go.name == "shot" && go.GetComponent<Projectile>() is { } p) list.Add(p);
        return list;
    }
}
