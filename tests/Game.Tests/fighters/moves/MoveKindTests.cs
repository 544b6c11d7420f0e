/*
 * Starts one special move per test on a fighter in a scene that moves only when told, then checks
 * where the fighter is, which state it is in and whether it is invincible. A test builds its move
 * data with short phase lengths, spawns the fighter, calls UseSkill, and only then runs fixed
 * steps, either in bulk or through EachStep, which takes one reading after each step. Reading i
 * therefore belongs to step i + 1, and most expected indexes are sums of wind-up, stay and
 * recovery. Cancelling a phase mid-move, the landing distances, the teleport and the moves that
 * switch their own states are checked in separate groups.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The move kinds' own motions, run by the skill timeline on a manual clock. A move
/// started from outside a step reads its first step as step 1.</summary>
public class MoveKindTests : SkillWorld
{
    /// <summary>
    /// A fighter on the ground has Y equal to Z, so the difference is its height above its own line
    /// on the road. With Z at -2.5 and Y at -1 it is 1.5 up, and walking to another line does not
    /// change the result.
    /// </summary>
    static float Height(AvatarController f) => f.gameObject.position.Y - f.gameObject.position.Z;

    /// <summary>
    /// Clears moveDelay before running tweak, so a test that wants a delay can still set one there.
    /// T keeps the concrete data type, which lets the lambda reach fields of that move alone. The
    /// start is asserted here, so a refused move fails at once instead of as a wrong height later.
    /// </summary>
    AvatarController Use<T>(T data, Action<T> tweak, Action<AvatarData>? fighter = null) where T : SkillData
    {
        AvatarController f = SpawnWithMoves(WithMove(data, d => { d.moveDelay = 0; tweak(d); }, fighter));
        Assert.True(f.UseSkill(Move(f), true));
        return f;
    }

    /// <summary>
    /// The phases add up to 4 + 12 + 10 = 26 steps. The kick climbs through the stay, steps 5 to
    /// 16, and comes down through the recovery, so it touches the ground on its last step. The top
    /// is three quarters of the jump height: 0.75 * 2 = 1.5.
    /// </summary>
    [Fact]
    public void A_bicycle_kick_rises_a_share_of_the_jump_over_its_stay_and_lands_at_the_end_of_its_recovery()
    {
        AvatarController f = Use(new BicycleKickData(), d => { d.pre = 4; d.stay = 12; d.recover = 10; }, a => a.jumpHeight = 2f);
        Assert.IsType<BicycleKick>(Move(f));

        List<float> heights = EachStep(26, () => Height(f));

        Assert.Equal(0f, heights[3]);               // step 4: still on the ground
        Assert.True(heights[4] > 0f);               // step 5: rising
        Assert.Equal(1.5f, heights[15], 3);         // step 16: the top
        Assert.True(heights[24] > 0f);
        Assert.Equal(0f, heights[25], 3);           // step 26: down
        Assert.Equal(State.Idle, f.state);
    }

    /// <summary>
    /// Step 9 lies inside the stay, which covers steps 5 to 16, so the fighter is in mid-air when
    /// its rise is cancelled. Cancel stops the motion and gives back the flag, but does not bring
    /// the fighter down.
    /// </summary>
    [Fact]
    public void Killing_the_bicycle_kicks_rise_restores_invincibility_and_leaves_the_fighter_where_it_is()
    {
        AvatarController f = Use(new BicycleKickData(), d => { d.pre = 4; d.stay = 12; d.recover = 10; d.isHitInvincible = true; });
        scene.FixedSteps(9);
        Assert.True(f.isActInvincible);
        f.Cancel(State.SkillStay);
        // Read after the cancel. The 30 steps that follow outlast the 17 left of the move, so a
        // fall that was still scheduled would show up as a changed position.
        Vector3 at = f.gameObject.position;
        scene.FixedSteps(30);

        Assert.False(f.isActInvincible);
        Assert.Equal(at, f.gameObject.position);
        Assert.True(Height(f) > 0f);
    }

    // ------------------------------------------------------------ cuts

    public enum Kind { BicycleKick, DrillKick, BackBicycleKick, SlideKick, LightingKick, AirBlade, Teleport, DragonPunch, JumpCrash, AirStamp }

    /// <summary>
    /// Supplies only what a kind needs beyond its defaults; callers set the phase lengths. The last
    /// three kinds switch their own states, hence isCustomStateSwitch. AirStamp is the default arm,
    /// so a value newly added to Kind would silently be tested as an air stamp until it gets its
    /// own arm.
    /// </summary>
    static SkillData Data(Kind kind) => kind switch
    {
        Kind.BicycleKick => new BicycleKickData(),
        Kind.DrillKick => new DrillKickData { jumpHeightParam = 0.5f },
        Kind.BackBicycleKick => new BackBicycleKickData(),
        Kind.SlideKick => new SlideKickData(),
        Kind.LightingKick => new LightingKickData { slideTime = 12, squatTime = 4 },
        Kind.AirBlade => new AirBladeData(),
        Kind.Teleport => new TeleportData(),
        Kind.DragonPunch => new DragonPunchData { isCustomStateSwitch = true },
        Kind.JumpCrash => new JumpCrashData { isCustomStateSwitch = true },
        _ => new AirStampData { isCustomStateSwitch = true, isAirSkill = true },
    };

    /// <summary>pre 6, stay 12, recover 10, invincible by the move. A dragon punch's own chain runs
    /// 41 steps, so its stay is 25 to keep its long wait as long; an air stamp dives 20 steps from
    /// 2 up with no wind-up. <paramref name="watch"/> steps follow the cut, short of the end of a
    /// self-staging move's long wait.</summary>
    [Theory]
    [InlineData(Kind.BicycleKick, State.SkillPre, 3, true, "xyz", 40)]
    [InlineData(Kind.BicycleKick, State.SkillStay, 10, true, "xyz", 40)]
    [InlineData(Kind.BicycleKick, State.SkillRecover, 22, false, "xyz", 40)]
    [InlineData(Kind.DrillKick, State.SkillPre, 5, true, "xyz", 40)]
    [InlineData(Kind.DrillKick, State.SkillStay, 15, false, "xyz", 40)]
    [InlineData(Kind.DrillKick, State.SkillRecover, 22, false, "xyz", 40)]
    [InlineData(Kind.BackBicycleKick, State.SkillPre, 3, true, "xyz", 40)]
    [InlineData(Kind.BackBicycleKick, State.SkillStay, 10, true, "xyz", 40)]
    [InlineData(Kind.BackBicycleKick, State.SkillRecover, 22, false, "xyz", 40)]
    [InlineData(Kind.SlideKick, State.SkillPre, 3, true, "xyz", 40)]
    [InlineData(Kind.SlideKick, State.SkillStay, 10, true, "xyz", 40)]
    [InlineData(Kind.SlideKick, State.SkillRecover, 22, false, "xyz", 40)]
    [InlineData(Kind.LightingKick, State.SkillPre, 3, false, "xyz", 40)]
    [InlineData(Kind.LightingKick, State.SkillStay, 10, true, "y", 40)]   // the long slide carries the wind-up's id
    [InlineData(Kind.LightingKick, State.SkillRecover, 21, true, "xyz", 40)]
    [InlineData(Kind.AirBlade, State.SkillPre, 3, true, "xyz", 40)]
    [InlineData(Kind.AirBlade, State.SkillStay, 10, true, "xyz", 40)]
    [InlineData(Kind.AirBlade, State.SkillRecover, 22, false, "xyz", 40)]
    [InlineData(Kind.Teleport, State.SkillPre, 3, true, "xyz", 40)]
    [InlineData(Kind.Teleport, State.SkillStay, 10, true, "xyz", 40)]
    [InlineData(Kind.Teleport, State.SkillRecover, 22, true, "xyz", 40)]
    [InlineData(Kind.DragonPunch, State.SkillPre, 5, false, "xyz", 40)]
    [InlineData(Kind.DragonPunch, State.SkillStay, 20, true, "xyz", 20)]
    [InlineData(Kind.DragonPunch, State.SkillRecover, 35, false, "xyz", 5)]
    [InlineData(Kind.JumpCrash, State.SkillPre, 3, false, "y", 40)]       // the glide along the road runs on
    [InlineData(Kind.JumpCrash, State.SkillStay, 10, false, "xyz", 17)]
    [InlineData(Kind.JumpCrash, State.SkillRecover, 21, false, "y", 6)]
    [InlineData(Kind.AirStamp, State.SkillStay, 10, true, "xyz", 19)]
    [InlineData(Kind.AirStamp, State.SkillRecover, 25, false, "xyz", 4)]
    public void A_kinds_chain_cut_in_a_phase_stops_where_it_is_and_gives_back_the_invincibility(Kind kind, State phase,
        int cutStep, bool invincibleBefore, string still, int watch)
    {
        // Phase lengths are set after Data has built the move, so they overrule its defaults. With
        // the usual 6, 12 and 10, steps 1 to 6 are the wind-up, 7 to 18 the stay and 19 to 28 the
        // recovery, which is how cut steps such as 3, 10 and 22 fall into their phases.
        AvatarController f = SpawnWithMoves(WithMove(Data(kind), d =>
        {
            d.pre = kind == Kind.AirStamp ? 0 : 6;
            d.stay = kind switch { Kind.DragonPunch => 25, Kind.AirStamp => 20, _ => 12 };
            d.recover = 10;
            d.moveDelay = 0;
            d.isHitInvincible = true;
        }));
        // Raising Y alone leaves the fighter on the same road line but 2 above it, which gives the
        // stamp a height to fall through.
        if (kind == Kind.AirStamp) f.gameObject.position += new Vector3(0f, 2f, 0f);
        Assert.True(f.UseSkill(Move(f), true));
        scene.FixedSteps(cutStep);
        // Checked before the cut, so each row also records when the move itself holds the flag. A
        // bicycle kick has it at steps 3 and 10 and has already given it back by step 22.
        Assert.Equal(invincibleBefore, f.isActInvincible);
        State before = f.state;

        // Phase names the chain to stop, and only that one. Motion that runs under another phase's
        // id carries on, which is why some rows can promise nothing but a steady height.
        f.Cancel(phase);
        Vector3 at = f.gameObject.position;
        // A self-staging move's long wait lasts pre + stay + recover, and its end would change the
        // state. The dragon punch waits 6 + 25 + 10 = 41 steps, so a cut at 20 is watched for 20
        // and a cut at 35 for 5. The jump crash stops at 27 of 28 and the air stamp at 29 of 30.
        scene.FixedSteps(watch);

        Assert.False(f.isActInvincible);
        // Cancelling stops a chain without choosing a next state, so the fighter keeps the state
        // it was cut in.
        Assert.Equal(before, f.state);
        // Matters for the teleport, which hides the fighter during its stay and must show it again
        // when cut there.
        Assert.True(f.art!.isVisible);
        Vector3 now = f.gameObject.position;
        Assert.Equal(at.Y, now.Y, 4);
        if (still == "xyz")
        {
            Assert.Equal(at.X, now.X, 4);
            Assert.Equal(at.Z, now.Z, 4);
        }
    }

    /// <summary>
    /// The first use warms the move up: whatever it builds once and keeps is made then, and so is
    /// not counted. Ninety steps outlast the 41 of the three phases, and the fighter must be idle
    /// before the second use is measured.
    /// </summary>
    [Theory]
    [InlineData(Kind.BicycleKick)]
    [InlineData(Kind.DrillKick)]
    [InlineData(Kind.BackBicycleKick)]
    [InlineData(Kind.SlideKick)]
    [InlineData(Kind.LightingKick)]
    [InlineData(Kind.AirBlade)]
    [InlineData(Kind.DragonPunch)]
    [InlineData(Kind.JumpCrash)]
    public void A_kinds_second_use_allocates_nothing(Kind kind)
    {
        AvatarController f = SpawnWithMoves(WithMove(Data(kind), d => { d.pre = 6; d.stay = 25; d.recover = 10; d.moveDelay = 0; }));
        Skill move = Move(f);
        f.UseSkill(move, true);
        scene.FixedSteps(90);
        Assert.Equal(State.Idle, f.state);

        // Counts this thread's allocations only, so tests running in parallel do not disturb it.
        // Nothing but the move may allocate until the second reading, which is why the move was
        // looked up beforehand and the asserts wait until afterwards.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.UseSkill(move, true);
        scene.FixedSteps(90);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(State.Idle, f.state);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The flag is on before UseSkill, and the cut comes at step 12, inside the stay of steps 7 to
    /// 18. The move has to give back the value it found; simply clearing the flag would take away
    /// an invincibility that it never granted.
    /// </summary>
    [Theory]
    [InlineData(Kind.BicycleKick)]
    [InlineData(Kind.SlideKick)]
    [InlineData(Kind.AirBlade)]
    [InlineData(Kind.DragonPunch)]
    public void A_cut_leaves_on_an_invincibility_that_was_on_before_the_move(Kind kind)
    {
        AvatarController f = SpawnWithMoves(WithMove(Data(kind), d => { d.pre = 6; d.stay = 12; d.recover = 10; d.moveDelay = 0; }));
        f.isActInvincible = true;
        f.UseSkill(Move(f), true);
        scene.FixedSteps(12);
        f.Cancel(State.SkillStay);
        scene.FixedSteps(2);
        Assert.True(f.isActInvincible);
    }

    /// <summary>
    /// The counterpart to the test above. Here the flag is off when the move starts and is switched
    /// on during the wind-up. The two kicks go back to the value from before the move, so the later
    /// change is lost, while the teleport leaves it alone. The 22 steps run outlast the 18 of the
    /// move.
    /// </summary>
    [Theory]
    [InlineData(Kind.BicycleKick, false)]
    [InlineData(Kind.SlideKick, false)]
    [InlineData(Kind.Teleport, true)]
    public void Only_a_teleport_keeps_an_invincibility_switched_on_after_the_move_started(Kind kind, bool kept)
    {
        AvatarController f = SpawnWithMoves(WithMove(Data(kind), d => { d.pre = 4; d.stay = 8; d.recover = 6; d.moveDelay = 0; }));
        f.UseSkill(Move(f), true);
        scene.FixedSteps(2);
        f.isActInvincible = true;
        scene.FixedSteps(20);
        Assert.Equal(State.Idle, f.state);
        Assert.Equal(kept, f.isActInvincible);
    }

    // ------------------------------------------------------------ distances

    [Theory]
    [InlineData(-1f, true, -2.4f)]
    [InlineData(-1f, false, 2.4f)]
    [InlineData(0f, true, 0f)]
    [InlineData(1.5f, true, -1.5f)]
    public void A_back_bicycle_kick_travels_backwards_the_jump_width_unless_told_a_distance(float back, bool faceRight, float travel)
    {
        AvatarController f = SpawnWithMoves(WithMove(new BackBicycleKickData(), d =>
        {
            // A negative backDistance means the fighter's jump width is used, here 2.4. Zero is a
            // real distance, so that row kicks on the spot.
            d.backDistance = back; d.pre = 2; d.stay = 10; d.recover = 4; d.moveDelay = 0;
        }, a => a.jumpWidth = 2.4f));
        // Face takes true for left, and a spawned fighter faces right. Facing left turns the
        // backward travel into a positive one.
        if (!faceRight) f.Face(true);
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), true);
        // The move takes 2 + 10 + 4 = 16 steps and one more lets the fighter stand. Sampling the
        // whole flight means the highest reading is the top, without naming its step.
        List<float> heights = EachStep(17, () => Height(f));

        Assert.Equal(x0 + travel, f.gameObject.position.X, 3);
        Assert.True(heights.Max() > 1f, "it rises three quarters of the jump on the spot as well");
        Assert.Equal(State.Idle, f.state);
    }

    /// <summary>
    /// For this kick zero already means the jump width, unlike the back bicycle kick, where only a
    /// negative value does. The 15 steps are the 2 + 8 + 4 of the move and one to stand, and the
    /// height stays exactly 0 because a slide never leaves the ground.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 2.4f)]
    [InlineData(0f, false, -2.4f)]
    [InlineData(1f, true, 1f)]
    public void A_slide_kick_slides_the_jump_width_unless_told_a_distance(float slide, bool faceRight, float travel)
    {
        AvatarController f = SpawnWithMoves(WithMove(new SlideKickData(), d =>
        {
            d.slideDistance = slide; d.pre = 2; d.stay = 8; d.recover = 4; d.moveDelay = 0;
        }, a => a.jumpWidth = 2.4f));
        if (!faceRight) f.Face(true);
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), true);
        scene.FixedSteps(15);

        Assert.Equal(x0 + travel, f.gameObject.position.X, 3);
        Assert.Equal(0f, Height(f));
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_slide_kick_shows_its_dust_mirrored_where_it_starts_for_its_life_and_again_at_the_next_slide()
    {
        AvatarController f = SpawnWithMoves(WithMove(new SlideKickData(), d => { d.pre = 2; d.stay = 8; d.recover = 4; d.moveDelay = 0; }));
        var kick = (SlideKick)Move(f);
        // Made as an inactive child of the kick. The kick later shows it and takes it off its
        // parent, because a child would be dragged along with the sliding fighter.
        kick.slideStartVfx = scene.CreateObject("dust", kick.gameObject, active: false);
        // The life is a length of time, not a number of steps, so ten steps are written as ten
        // times the step length. The dust is up by step 3 and must be gone by step 15.
        kick.slideStartVfxLife = 10 * step;
        f.Face(true);
        Vector3 start = f.gameObject.position;
        f.UseSkill(kick, true);
        scene.FixedSteps(3);

        // The dust stays where the slide started while the fighter slides on.
        GameObject dust = kick.slideStartVfx;
        Assert.True(dust.activeSelf);
        Assert.Null(dust.parent);
        Assert.Equal(start, dust.position);
        Assert.Equal(-1f, dust.localScale.X);
        scene.FixedSteps(12);
        Assert.False(dust.activeSelf);

        // The next slide, facing the other way, shows the same dust again: nothing is made.
        scene.FixedSteps(40);
        // Counted when the dust has already left its parent and stands among the root objects, so
        // a second dust made by the next slide would raise the number by one.
        int objects = scene.rootObjects.Count;
        f.Face(false);
        Vector3 next = f.gameObject.position;
        f.UseSkill(kick, true);
        scene.FixedSteps(3);
        Assert.True(dust.activeSelf);
        Assert.Equal(next, dust.position);
        Assert.Equal(1f, dust.localScale.X);
        Assert.Equal(objects, scene.rootObjects.Count);
    }

    /// <summary>
    /// The numbers fit together as 6 steps of hop, 20 of slide, and a recovery of 46 that covers
    /// both the last descent and the squat. The fighter is down at step 42, and 42 + 30 squatting
    /// steps = 72 = 6 + 20 + 46. The 80 sampled steps therefore include the return to idle.
    /// </summary>
    [Fact]
    public void A_lighting_kick_with_the_defaults_hops_slides_four_ahead_low_and_squats_thirty_steps()
    {
        AvatarController f = SpawnWithMoves(WithMove(new LightingKickData(), d => { d.pre = 6; d.stay = 20; d.recover = 46; d.moveDelay = 0; }));
        // A player's fighter: a resting one would hand itself to its brain on landing.
        f.controlType = AvatarControlType.Player;
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), true);
        // The predicted landing point must agree with where the fighter really comes down, which
        // the reading at index 41 checks.
        Assert.Equal(x0 + 4f, Move(f).CalculateLandPosX(f), 4);

        List<(float x, float h, State s)> seen = EachStep(80, () => (f.gameObject.position.X, Height(f), f.state));

        Assert.Equal(1f, seen[5].h, 3);                       // the hop's top, 0.5 ahead
        Assert.Equal(x0 + 0.5f, seen[5].x, 3);
        Assert.Equal(0.8f, seen[25].h, 3);                    // the slide sinks 0.2
        Assert.Equal(0.8f, seen[26].h, 1);                    // and stays low until the last descent
        Assert.Equal(x0 + 4f, seen[41].x, 3);
        Assert.Equal(0f, seen[41].h, 3);
        // Counting the readings gives the length of the squat without depending on the exact step
        // it begins.
        Assert.Equal(30, seen.Count(p => p.s == State.Squat));
        Assert.Equal(State.Idle, f.state);
    }

    /// <summary>
    /// An effect with no delay is shown inside UseSkill, before any step has run. The one with a
    /// delay is still waiting when the blade starts after the wind-up of 2, and that start drops
    /// it. Both objects begin inactive, so an active one can only have been shown by the move.
    /// </summary>
    [Fact]
    public void An_air_blade_drops_the_effects_its_start_scheduled()
    {
        AvatarController f = SpawnWithMoves(WithMove(new AirBladeData(), d => { d.pre = 2; d.stay = 8; d.recover = 4; d.moveDelay = 0; }));
        Skill blade = Move(f);
        GameObject now = scene.CreateObject("now", active: false), later = scene.CreateObject("later", active: false);
        blade.vfxes.Add(new Skill.DelayedObj { obj = now, delay = 0 });
        blade.vfxes.Add(new Skill.DelayedObj { obj = later, delay = 3 });
        float x0 = f.gameObject.position.X;
        f.UseSkill(blade, true);
        Assert.True(now.activeSelf);
        scene.FixedSteps(6);

        Assert.False(later.activeSelf);
        scene.FixedSteps(10);
        Assert.Equal(x0 + 4.875f, f.gameObject.position.X, 3);
        Assert.Equal(State.Idle, f.state);
    }

    [Theory]
    [InlineData(false, State.Idle)]
    [InlineData(true, State.Walk)]
    public void An_air_blade_that_ends_while_walking_is_not_forced_to_stand(bool walking, State end)
    {
        // Started on step 2 of its move, the blade ends the timeline's own waits and runs alone.
        AvatarController f = SpawnWithMoves(WithMove(new AirBladeData(), d => { d.pre = 2; d.stay = 8; d.recover = 4; d.moveDelay = 2; }));
        f.UseSkill(Move(f), true);
        // Delay, wind-up and stay, then two of the four recovery steps. The state is changed while
        // the blade is still running, and the next four steps carry it past its end, where it may
        // return the fighter to idle only if nothing else has taken over the state.
        scene.FixedSteps(2 + 2 + 8 + 2);
        if (walking) f.state = State.Walk;
        scene.FixedSteps(4);
        Assert.Equal(end, f.state);
    }

    // ------------------------------------------------------------ teleport

    Hole HoleAcross(float left, float right)
    {
        // Builds a trigger box from left to right and makes it the stage's only hole. For -5 and 5
        // the centre is 0 and the width 10. The height of 6 around -2.5 reaches from -5.5 to 0.5.
        GameObject go = scene.CreateObject("Hole");
        go.position = new Vector3((left + right) * 0.5f, -2.5f, -2.5f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(right - left, 6f);
        Hole hole = go.AddComponent<Hole>();
        hole.cld = box;
        stage.holes = new Hole?[] { hole };
        return hole;
    }

    /// <summary>
    /// The fighter starts at -6.5, outside the hole from -5 to 5, and teleports twenty times so
    /// that a bad landing has many chances to show. Each use takes 4 + 4 + 4 steps and one more to
    /// be idle again, which the next use relies on.
    /// </summary>
    [Fact]
    public void A_teleport_lands_on_ground_off_every_hole_and_shows_the_fighter_again()
    {
        HoleAcross(-5f, 5f);
        AvatarController f = SpawnWithMoves(WithMove(new TeleportData(), d => { d.pre = 4; d.stay = 4; d.recover = 4; d.moveDelay = 0; }), x: -6.5f);
        var spots = new HashSet<float>();
        for (int use = 0; use < 20; use++)
        {
            f.UseSkill(Move(f), true);
            List<bool> shown = EachStep(13, () => f.art!.isVisible);
            Vector3 p = f.gameObject.position;
            // Passing the same point as start and end asks about the landing spot itself rather
            // than a path across the road. Y equal to Z then shows that the fighter stands on the
            // ground.
            Assert.Null(stage.GetCrossedHole(new Vector2(p.X, p.Z), new Vector2(p.X, p.Z)));
            Assert.Equal(p.Z, p.Y);
            spots.Add(p.X);
            // Readings 3 to 7 are steps 4 to 8, around the stay. At least one of them must find
            // the fighter hidden, or the teleport would be no more than a jump in position.
            Assert.Contains(false, shown.GetRange(3, 5));
            Assert.True(f.art!.isVisible);
            Assert.Equal(State.Idle, f.state);
        }
        // The set keeps each landing X once. More than ten different values in twenty uses leaves
        // room for a chance repeat but not for a fixed destination.
        Assert.True(spots.Count > 10, "a new spot each time");
    }

    /// <summary>
    /// Step 6 falls in the stay of steps 5 to 12, while the fighter is invisible. The cut skips the
    /// step that would normally show it, so the cancel itself has to bring it back.
    /// </summary>
    [Fact]
    public void Killing_a_teleports_stay_while_the_fighter_is_hidden_shows_it_again()
    {
        AvatarController f = SpawnWithMoves(WithMove(new TeleportData(), d => { d.pre = 4; d.stay = 8; d.recover = 4; d.moveDelay = 0; }));
        f.UseSkill(Move(f), true);
        scene.FixedSteps(6);
        Assert.False(f.art!.isVisible);
        f.Cancel(State.SkillStay);
        scene.FixedSteps(1);
        Assert.True(f.art.isVisible);
    }

    // ------------------------------------------------------------ self-staging kinds

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void A_dragon_punch_waits_rises_falls_and_lands_on_its_own_steps(int stay)
    {
        AvatarController f = SpawnWithMoves(WithMove(new DragonPunchData(), d =>
        {
            // The long wait is pre + stay + recover: 3 + 25 + 12 = 40 steps with a stay, just
            // enough for the punch to land at step 39, but only 15 without one.
            d.pre = 3; d.stay = stay; d.recover = 12; d.moveDelay = 0; d.isCustomStateSwitch = true;
        }, a => a.finalTime = 21));
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), true);
        List<(State s, float h)> seen = EachStep(41, () => (f.state, Height(f)));

        if (stay == 0)
        {
            // The long wait of 15 steps ends first and drops the fighter from the air.
            Assert.Equal(State.Drop, seen[14].s);
            return;
        }
        // The punch's own wait runs four steps beyond pre, so it ends on step 7 and six readings
        // still show SkillPre. The rise then takes finalTime, 21 steps: 7 + 21 = 28, which makes
        // index 27 the first reading in SkillRecover.
        Assert.Equal(6, seen.Count(p => p.s == State.SkillPre));
        Assert.Equal(State.SkillStay, seen[6].s);          // step 7 ends the wait
        Assert.Equal(0f, seen[6].h);
        Assert.Equal(2f, seen[26].h, 2);                   // step 28: the top of the move's own jump height
        Assert.Equal(State.SkillStay, seen[26].s);
        Assert.Equal(State.SkillRecover, seen[27].s);
        Assert.Equal(State.Land, seen[38].s);
        Assert.Equal(0f, seen[38].h, 3);
        Assert.Equal(State.Idle, seen[39].s);              // step 40
        Assert.Equal(x0 + 0.5f, f.gameObject.position.X, 3);
    }

    /// <summary>
    /// The punch's own chain is over after 2 + 4 + 8 + 8 = 22 steps, long before the wait of 2 + 40
    /// + 12 = 54. Both could end the move, so whichever comes first has to cancel the other, or the
    /// requester would be told twice.
    /// </summary>
    [Fact]
    public void A_dragon_punch_whose_own_chain_ends_first_ends_the_move_and_tells_the_requester_once()
    {
        AvatarController f = SpawnWithMoves(WithMove(new DragonPunchData(), d =>
        {
            d.pre = 2; d.stay = 40; d.recover = 12; d.yTime = 8; d.moveDelay = 0; d.isCustomStateSwitch = true; d.coolDown = 30;
        }));
        int ended = 0;
        f.UseSkill(Move(f), true, _ => ended++);
        scene.FixedSteps(2 + 4 + 8 + 8 + 1);

        Assert.Equal(State.Idle, f.state);
        Assert.Equal(1, ended);
        Assert.False(f.IsTweening(State.SkillPre), "the stand cancels the long wait");
        Assert.False(f.UseSkill(Move(f), false), "the end set the cool-down");
        // Runs to step 83, beyond the 54 of the long wait, so a wait that had survived would have
        // raised the count to 2.
        scene.FixedSteps(60);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The wait ends on step 6, the rise takes yTime, 10 steps, and the fall 10 more, so landing
    /// comes on step 26, index 25. Sampling stops at 30, short of the long wait's end at 2 + 20 +
    /// 12 = 34.
    /// </summary>
    [Fact]
    public void A_dragon_punch_is_invincible_for_its_rise_only_whatever_the_move_says()
    {
        AvatarController f = SpawnWithMoves(WithMove(new DragonPunchData(), d =>
        {
            d.pre = 2; d.stay = 20; d.recover = 12; d.yTime = 10; d.moveDelay = 0; d.isCustomStateSwitch = true;
        }));
        f.UseSkill(Move(f), true);
        List<(State s, bool inv, float h)> seen = EachStep(30, () => (f.state, f.isActInvincible, Height(f)));

        Assert.All(seen.FindAll(p => p.s == State.SkillStay), p => Assert.True(p.inv));
        Assert.All(seen.FindAll(p => p.s != State.SkillStay), p => Assert.False(p.inv));
        // Also keeps the checks above honest: Assert.All passes on an empty list, so a punch that
        // never reached SkillStay would otherwise go unnoticed.
        Assert.Equal(10, seen.Count(p => p.s == State.SkillStay));
        Assert.Equal(10, seen.Count(p => p.s == State.SkillRecover));
        Assert.Equal(State.Land, seen[25].s);
    }

    /// <summary>
    /// The fighter starts on the line at -2.5, and the offset is added to it: -2.5 + 0.5 = -2. A
    /// search that finds nobody falls back to the same rule. The move takes 6 + 6 + 20 = 32 steps,
    /// and the 33rd leaves it idle.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, -2f)]
    [InlineData(true, 0.5f, -2f)]     // sought, nobody found
    public void A_jump_crash_without_a_target_lands_on_its_own_line_and_offset(bool seek, float offset, float landZ)
    {
        AvatarController f = SpawnWithMoves(WithMove(new JumpCrashData(), d =>
        {
            d.pre = 6; d.stay = 6; d.recover = 20; d.moveDelay = 0; d.isCustomStateSwitch = true;
            d.isAutoFindTarget = seek; d.offsetZ = offset;
        }));
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), true);
        scene.FixedSteps(33);

        Assert.Equal(landZ, f.gameObject.position.Z, 3);
        Assert.Equal(x0 + 4f, f.gameObject.position.X, 3);
        Assert.Equal(State.Idle, f.state);
    }

    [Theory]
    [InlineData(BehaviorPrinciple.Nearest, -3.5f)]
    [InlineData(BehaviorPrinciple.Random, -3.5f)]
    public void A_jump_crash_seeking_a_target_lands_on_the_line_of_the_foe_its_brain_finds(BehaviorPrinciple rule, float landZ)
    {
        // The brain looks for foes by gang through this registry, so it is created before the
        // fighters.
        CharacterManager registry = scene.CreateObject("Registry").AddComponent<CharacterManager>();
        AvatarController f = SpawnWithMoves(WithMove(new JumpCrashData(), d =>
        {
            d.pre = 6; d.stay = 6; d.recover = 20; d.moveDelay = 0; d.isCustomStateSwitch = true;
            d.isAutoFindTarget = true; d.findRule = rule;
        }));
        AvatarController foe = Spawn(File(a => a.gang = Gang.Crowfang), x: 3f, z: -3.5f);
        AvatarController mate = Spawn(File(), x: 1f, z: -1.5f);
        // A farther foe is added only for the Nearest rule, to give it something to reject. Under
        // Random the one foe has to stay the only candidate, or the landing line would depend on
        // chance. The mate stands closer than either and must be passed over.
        if (rule == BehaviorPrinciple.Nearest) Spawn(File(a => a.gang = Gang.Crowfang), x: 6f, z: -1.2f);
        // One frame lets the fighters enter the registry, which the next assert confirms before
        // the move starts searching.
        scene.Frame(1f / 60f);
        Assert.Contains(foe, registry.GetGang(Gang.Crowfang));

        f.UseSkill(Move(f), true);
        scene.FixedSteps(33);

        Assert.Equal(landZ, f.gameObject.position.Z, 3);
        Assert.Same(foe, f.ai!.target);
        Assert.NotSame(mate, f.ai.target);
    }

    /// <summary>
    /// The crash comes on step 6 + 6 = 12, and the recovery of 20 is split into 7 up, 7 down and 6
    /// of rest. That puts the top at step 19, the second touch-down at step 26 and idle at step 32,
    /// each one more than its index.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0f, 0.4f)]              // a fifth of the fighter's jump of 2
    public void A_jump_crash_bounces_up_seven_down_seven_and_rests_six_of_a_recovery_of_twenty(float bounce, float top)
    {
        AvatarController f = SpawnWithMoves(WithMove(new JumpCrashData(), d =>
        {
            d.pre = 6; d.stay = 6; d.recover = 20; d.moveDelay = 0; d.isCustomStateSwitch = true; d.bounceHeight = bounce;
        }));
        f.UseSkill(Move(f), true);
        // Ground level on the fighter's line is -2.5, so subtracting it gives the height of the
        // bounce.
        List<(State s, float y)> seen = EachStep(33, () => (f.state, f.gameObject.position.Y - (-2.5f)));

        Assert.Equal(State.SkillStay, seen[6].s);
        Assert.Equal(State.SkillRecover, seen[12].s);      // step 12 crashes
        Assert.Equal(0f, seen[11].y, 3);
        Assert.Equal(top, seen[18].y, 3);                  // 7 steps up
        Assert.Equal(0f, seen[25].y, 3);                   // 7 down
        Assert.Equal(State.SkillRecover, seen[30].s);      // a rest of 6
        Assert.Equal(State.Idle, seen[31].s);
    }

    /// <summary>
    /// The dive falls a tenth of its speed per step: 2 / 0.1 = 20 steps at speed 1 and 2 / 0.2 = 10
    /// at speed 2. Six steps of recovery follow, so the fighter is idle at index steps + 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2f, 10)]
    public void An_air_stamp_dives_from_two_up_over_the_height_over_a_tenth_of_its_speed(float speed, int steps)
    {
        AvatarController f = SpawnWithMoves(WithMove(new AirStampData(), d =>
        {
            // The stay of 30 is longer than either dive, so it is the landing that begins the
            // recovery, not the end of the stay.
            d.pre = 0; d.stay = 30; d.recover = 6; d.moveDelay = 0; d.isCustomStateSwitch = true; d.isAirSkill = true; d.dropSpeed = speed;
        }));
        f.gameObject.position += new Vector3(0f, 2f, 0f);
        Assert.True(f.UseSkill(Move(f), false));
        List<(State s, float h)> seen = EachStep(steps + 7, () => (f.state, Height(f)));

        Assert.True(seen[steps - 2].h > 0f);
        Assert.Equal(0f, seen[steps - 1].h, 3);
        Assert.Equal(State.SkillRecover, seen[steps - 1].s);
        Assert.Equal(State.Idle, seen[steps + 5].s);
    }

    /// <summary>
    /// The shared move fields alone carry the fighter: a delay of 2 and a travel of 6 steps finish
    /// at step 8, inside the 9 that are run.
    /// </summary>
    [Fact]
    public void A_transport_moves_as_a_plain_move()
    {
        AvatarController f = SpawnWithMoves(WithMove(new TransportData(), d => { d.pre = 2; d.stay = 10; d.moveDelay = 2; d.moveDistance = 1.5f; d.moveTime = 6; }));
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), false);
        scene.FixedSteps(9);
        Assert.IsType<Transport>(Move(f));
        Assert.Equal(x0 + 1.5f, f.gameObject.position.X, 3);
    }
}
