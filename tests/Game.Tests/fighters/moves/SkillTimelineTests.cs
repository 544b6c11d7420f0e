/*
 * Drives special moves in fixed steps and checks when a fighter accepts them, which phase it is in
 * and how they end. A test builds a fighter record with WithMove, spawns a copy with
 * SpawnWithMoves, looks the skill up on that copy with Move and passes it to UseSkill, whose
 * result says whether the request was accepted. After the spawn, time moves only through
 * FixedSteps or EachStep, so phase lengths are checked as step counts. State, level, life and
 * height have to be set before the request that is judged on them.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public class SkillTimelineTests : SkillWorld
{
    /// <summary>
    /// Counts runs of the end callback. xUnit makes a new instance for each test case, so each
    /// starts from zero.
    /// </summary>
    int ended;

    /// <summary>
    /// Joins the state and the enabled boxes into one text, so a single list comparison checks
    /// both: a stay with two boxes on gives "SkillStay+0+1". The length test lets it serve moves
    /// with one box too.
    /// </summary>
    static string Phase(AvatarController f, Skill s) =>
        f.state + (s.enableAttacks[0]!.cld!.enabled ? "+0" : "") + (s.enableAttacks.Length > 1 && s.enableAttacks[1]!.cld!.enabled ? "+1" : "");

    /// <summary>
    /// Unrolls runs into one entry per step: ("SkillPre+0", 3) becomes three equal entries, so a
    /// mismatch points at the exact step.
    /// </summary>
    static List<string> Expect(params (string phase, int steps)[] runs)
    {
        var list = new List<string>();
        foreach (var (phase, steps) in runs)
            for (int i = 0; i < steps; i++) list.Add(phase);
        return list;
    }

    [Fact]
    public void A_move_runs_its_three_phases_on_their_step_counts_and_switches_its_hit_boxes_on_at_their_steps()
    {
        AvatarController f = SpawnWithMoves(WithMove(d =>
        {
            d.pre = 4; d.stay = 10; d.recover = 6;
            d.enableAttacks = new() { "moveHit", "moveHit2" };
            // Delays count from the start of the move, not of the stay: after a wind-up of 4, a
            // delay of 6 falls early in the stay.
            d.attackDelays = new[] { 0, 6 };
        }));
        Skill s = Move(f);
        Assert.True(f.UseSkill(s, false, _ => ended++));

        List<string> phases = EachStep(4 + 10 + 6 + 1, () => Phase(f, s));

        // The move started between steps, so its wind-up reads one step fewer. Box 0 is on from the
        // start; box 1 from step 6, the second of the stay; the recovery clears both.
        Assert.Equal(Expect(("SkillPre+0", 3), ("SkillStay+0", 2), ("SkillStay+0+1", 8), ("SkillRecover", 6), ("Idle", 2)), phases);
        Assert.Equal(1, ended);
        Assert.Null(f.usingSkill);
    }

    [Fact]
    public void A_move_cut_by_a_kill_ends_through_the_kill_path_without_its_end()
    {
        AvatarController f = SpawnWithMoves(WithMove(d => { d.pre = 4; d.stay = 10; d.recover = 6; d.coolDown = 30; }));
        Skill s = Move(f);
        f.UseSkill(s, false, _ => ended++);
        scene.FixedSteps(6);
        // Six steps are past the wind-up of 4 and inside the stay of 10. Cancel leaves the state
        // as it was, so it still reads SkillStay 20 steps later, when an uncut move would have
        // ended and called back.
        f.Cancel(State.SkillStay);
        scene.FixedSteps(20);

        Assert.Equal(State.SkillStay, f.state);
        Assert.Equal(0, ended);
        Assert.Equal(0, f.delayer);
        // No cool-down after a cut: the move may start again at once.
        Assert.True(f.UseSkill(s, true));
    }

    public enum Gate { Lie, LieForced, LevelUpTo3, Level4, Life16, Life17, InAir, AirMoveOnGround, AirMoveInAir, CoolingDown, CooledDown }

    /// <summary>
    /// Limits are tried on both sides: a player of level 2 may use a level 3 move but not a level 4
    /// one, and with hpCond 0.25 a fighter of 64 life may start at 16 (16 / 64 = 0.25) but not at
    /// 17.
    /// </summary>
    [Theory]
    [InlineData(Gate.Lie, false)]
    [InlineData(Gate.LieForced, true)]
    [InlineData(Gate.LevelUpTo3, true)]
    [InlineData(Gate.Level4, false)]
    [InlineData(Gate.Life16, true)]
    [InlineData(Gate.Life17, false)]
    [InlineData(Gate.InAir, false)]
    [InlineData(Gate.AirMoveOnGround, false)]
    [InlineData(Gate.AirMoveInAir, true)]
    [InlineData(Gate.CoolingDown, false)]
    [InlineData(Gate.CooledDown, true)]
    public void The_request_gate(Gate gate, bool granted)
    {
        AvatarController f = SpawnWithMoves(WithMove(d =>
        {
            d.pre = 2; d.stay = 2; d.recover = 2;
            if (gate is Gate.LevelUpTo3) d.level = 3;
            if (gate is Gate.Level4) d.level = 4;
            if (gate is Gate.Life16 or Gate.Life17) d.hpCond = 0.25f;
            if (gate is Gate.AirMoveOnGround or Gate.AirMoveInAir) d.isAirSkill = true;
            if (gate is Gate.CoolingDown or Gate.CooledDown) d.coolDown = 30;
        }));
        Skill s = Move(f);
        bool forced = false;
        switch (gate)
        {
            // Lie is not among the conditions WithMove gives the move, Idle and Walk; a forced
            // request passes regardless.
            case Gate.Lie: f.state = State.Lie; break;
            case Gate.LieForced: f.state = State.Lie; forced = true; break;
            case Gate.LevelUpTo3 or Gate.Level4:
                f.player = scene.CreateObject("P1").AddComponent<PlayerData>();
                f.player.level = 2;
                break;
            case Gate.Life16: f.maxHp = 64; f.hp = 16; break;
            case Gate.Life17: f.maxHp = 64; f.hp = 17; break;
            case Gate.InAir or Gate.AirMoveInAir: Lift(f, 0.5f); break;
            case Gate.CoolingDown or Gate.CooledDown:
                f.UseSkill(s, false);
                // The first use takes 2 + 2 + 2 = 6 steps and its cool-down of 30 follows, so 20
                // more steps are too few and 31 are enough.
                scene.FixedSteps(6 + (gate == Gate.CooledDown ? 31 : 20));
                break;
        }
        Assert.Equal(granted, f.UseSkill(s, forced));
        if (!granted) Assert.Null(f.usingSkill);
    }

    [Fact]
    public void Just_a_tenth_above_the_ground_counts_as_on_the_ground()
    {
        AvatarController f = SpawnWithMoves(WithMove(d => d.pre = 2));
        Lift(f, 0.1f);
        Assert.True(f.UseSkill(Move(f), false));
    }

    static void Lift(AvatarController f, float h)
    {
        // Height is Y minus Z, so Y is set from Z and not from its old value: at Z -2.5 a lift of
        // 0.5 gives Y -2.
        Vector3 p = f.gameObject.position;
        f.gameObject.position = new Vector3(p.X, p.Z + h, p.Z);
    }

    [Fact]
    public void The_input_frame_limit_applies_even_to_a_forced_request_but_not_to_the_finisher()
    {
        AvatarController f = SpawnWithMoves(WithMove(d => { d.pre = 2; d.inputFrameLimit = 2; }));
        Skill s = Move(f);
        f.attackTimer = 3;
        Assert.False(f.UseSkill(s, true));
        // The timer stays one past the limit of 2; naming the move as the finisher is all that
        // changes between the two requests.
        f.comboFinalSkill = s;
        Assert.True(f.UseSkill(s, true));
    }

    // ------------------------------------------------------------ waiting for the current phase

    AvatarController InPunchRecovery(UseTiming timing)
    {
        // The punch takes 2 + 2 + 12 = 16 steps, so running 11 leaves the fighter in recovery with
        // about five to go.
        AvatarController f = SpawnWithMoves(WithMove(d => { d.pre = 3; d.stay = 3; d.recover = 3; d.useTiming = timing; },
            d => { d.firstAttackPre = 2; d.attackTime = 2; d.attackRecover = 12; }));
        f.AttackPre(AttackType.Punch, null, null);
        scene.FixedSteps(2 + 2 + 7);
        Assert.Equal(State.AttackRecover, f.state);
        return f;
    }

    [Theory]
    [InlineData(UseTiming.AfterLastMoveEnd)]
    [InlineData(UseTiming.AfterLastMoveKilled)]
    [InlineData(UseTiming.OnLastMovePhase)]
    public void A_waiting_request_starts_when_the_recovery_completes(UseTiming timing)
    {
        AvatarController f = InPunchRecovery(timing);
        // True here means accepted, not started: the request waits while the recovery goes on.
        Assert.True(f.UseSkill(Move(f), false));
        Assert.Equal(State.AttackRecover, f.state);
        // The two checks come after 15 and 17 steps of the punch, on either side of its 16.
        scene.FixedSteps(4);
        Assert.Equal(State.AttackRecover, f.state);

        scene.FixedSteps(2);
        Assert.Equal(State.SkillPre, f.state);
        Assert.Same(Move(f), f.usingSkill);
    }

    [Theory]
    [InlineData(UseTiming.AfterLastMoveEnd, false)]
    [InlineData(UseTiming.AfterLastMoveKilled, true)]
    [InlineData(UseTiming.OnLastMovePhase, true)]
    public void A_recovery_killed_first_drops_only_the_request_that_waited_for_its_end(UseTiming timing, bool starts)
    {
        AvatarController f = InPunchRecovery(timing);
        Assert.True(f.UseSkill(Move(f), false));

        // Cancel ends the recovery without its normal end, so a request tied to that end is
        // dropped, and the state stays at AttackRecover because Cancel does not change it.
        f.Cancel(State.AttackRecover);
        scene.FixedSteps(1);

        Assert.Equal(starts, f.usingSkill == Move(f));
        Assert.Equal(starts ? State.SkillPre : State.AttackRecover, f.state);
    }

    // ------------------------------------------------------------ projectiles

    [Fact]
    public void The_shared_projectile_counter_is_taken_modulo_the_firing_moves_list()
    {
        var shots = new List<string>();
        AvatarController f = SpawnWithMoves(WithMove(d => d.pre = 2));
        Skill s = Move(f);
        s.createProjs = new Projectile?[] { Shot("a"), Shot("b") };
        // The counter belongs to the fighter, not the move, so it can exceed the list: 5, 6 and 7
        // modulo 2 pick entries 1, 0 and 1.
        f.projIndex = 5;

        for (int i = 0; i < 3; i++) shots.Add(f.NextSkillProjectile(s)!.name);

        Assert.Equal(new[] { "b", "a", "b" }, shots);
    }

    Projectile Shot(string name) => scene.CreateObject(name, templates).AddComponent<Projectile>();

    [Fact]
    public void The_generic_motion_carries_the_fighter_forward_from_its_step()
    {
        AvatarController f = SpawnWithMoves(WithMove(d => { d.pre = 2; d.stay = 10; d.moveDelay = 2; d.moveDistance = 1.5f; d.moveTime = 6; }));
        float x0 = f.gameObject.position.X;
        f.UseSkill(Move(f), false);
        scene.FixedSteps(1);
        Assert.Equal(x0, f.gameObject.position.X);
        // Nine steps in all outlast the delay of 2 plus the move time of 6, so the whole distance
        // is covered.
        scene.FixedSteps(8);
        Assert.Equal(x0 + 1.5f, f.gameObject.position.X, 3);
    }
}
