/*
 * Drives a fighter's punches step by step and checks the timing of wind-up, hit and recovery, and
 * how landed hits raise the combo level. The world, the victims and the log come from
 * FighterWorld; Press starts an attack, EachStep samples Phase after each fixed step, and Expect
 * spells out the sequence it should match. Unless a test changes them, the counts are 5 steps of
 * wind-up, 2 when chained, 4 of hit and 8 of recovery. A phase begun between steps reads one step
 * short, which the step sums below rely on.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

public class AttackTests : FighterWorld
{
    int recovered, recoverEnded;

    /// <summary>
    /// Returns whether the press was taken. The two callbacks only count, so a test can tell a
    /// recovery that ran out from one that was cut short.
    /// </summary>
    bool Press(AvatarController f, AttackType type = AttackType.Punch) =>
        f.AttackPre(type, _ => recovered++, _ => recoverEnded++);

    /// <summary>
    /// Joins the state with the boxes that are on, as in "Attack+punch", so one comparison covers
    /// both. It needs a fighter with a punch and a combo box; without them it throws.
    /// </summary>
    static string Phase(AvatarController f) =>
        f.state + (f.GetAttack(AttackType.Punch, false)!.cld!.enabled ? "+punch" : "")
        + (f.GetAttack(AttackType.Combo, false)!.cld!.enabled ? "+combo" : "");

    /// <summary>
    /// Expands runs into one entry per step: ("Idle", 2) becomes two entries of "Idle".
    /// </summary>
    static List<string> Expect(params (string phase, int steps)[] runs)
    {
        var list = new List<string>();
        foreach (var (phase, steps) in runs)
            for (int i = 0; i < steps; i++) list.Add(phase);
        return list;
    }

    [Theory]
    [InlineData(5, 4, 8)]
    [InlineData(2, 3, 6)]
    [InlineData(7, 6, 12)]
    public void A_punch_winds_up_hits_and_recovers_on_its_step_counts_with_its_box_on_only_while_active(int pre, int time, int recover)
    {
        AvatarController f = Spawn(d => { d.firstAttackPre = pre; d.attackTime = time; d.attackRecover = recover; });
        Assert.True(Press(f));

        // For 5, 4 and 8 this takes 18 samples: 4 of wind-up, 4 of hit, 8 of recovery and 2 of
        // idle.
        List<string> phases = EachStep(pre + time + recover + 1, () => Phase(f));

        // The wind-up started between steps, so it reads one step fewer.
        Assert.Equal(Expect(("AttackPre", pre - 1), ("Attack+punch", time), ("AttackRecover", recover), ("Idle", 2)), phases);
        Assert.Equal(1, recovered);
        Assert.Equal(1, recoverEnded);
    }

    [Fact]
    public void A_punch_chained_from_its_recovery_winds_up_in_the_short_wind_up()
    {
        AvatarController f = Spawn();
        Press(f);
        // Twelve steps are 4 of wind-up, 4 of hit and 4 of recovery, so half of the recovery is
        // still to come.
        scene.FixedSteps(5 + 4 + 3);
        Assert.Equal(State.AttackRecover, f.state);

        Assert.True(Press(f));
        List<string> phases = EachStep(2 + 4, () => Phase(f));

        Assert.Equal(Expect(("AttackPre", 1), ("Attack+punch", 4), ("AttackRecover", 1)), phases);
        // The first recovery was cut by the second press and the second is still running, so
        // neither has reported its end.
        Assert.Equal(0, recoverEnded);
    }

    [Fact]
    public void The_animations_follow_the_phases()
    {
        AvatarController f = Spawn();
        Press(f);
        var anims = new List<CharacterAnimType>();
        for (int i = 0; i < 18; i++)
        {
            scene.FixedSteps(1);
            anims.Add(f.anim!.currentAnim);
        }
        // The phases first read at indexes 0, 4, 8 and 16; the later samples are taken one step
        // into their phase.
        Assert.Equal(CharacterAnimType.Attack01Pre, anims[0]);
        Assert.Equal(CharacterAnimType.Attack01, anims[5]);
        Assert.Equal(CharacterAnimType.Attack01Recover, anims[9]);
        Assert.Equal(CharacterAnimType.Idle, anims[17]);
    }

    /// <summary>
    /// The state is set by hand with no phase running, so the answer depends on the state alone.
    /// </summary>
    [Theory]
    [InlineData(State.Jump, false)]
    [InlineData(State.Attack, false)]
    [InlineData(State.Land, false)]
    [InlineData(State.Walk, true)]
    [InlineData(State.ComboRecover, true)]
    public void A_press_is_taken_only_standing_walking_or_recovering(State from, bool taken)
    {
        AvatarController f = Spawn();
        f.state = from;
        Assert.Equal(taken, Press(f));
    }

    [Fact]
    public void Landed_punches_build_the_combo_up_to_the_blow_and_then_the_finisher()
    {
        AvatarController f = Spawn();
        StandInVictim victim = Victim(0.9f);

        Press(f);
        // Eleven steps reach the third step of recovery, after the hit has landed; a chained punch
        // needs 8 for the same point.
        scene.FixedSteps(5 + 4 + 2);
        Assert.Equal(ComboLevel.First, f.comboLevel);

        Press(f);
        scene.FixedSteps(2 + 4 + 2);
        Assert.Equal(ComboLevel.Second, f.comboLevel);

        Press(f);
        // At level Second the press becomes the combo blow: 1 step of wind-up, 12 with the combo
        // box on, then ComboRecover in place of AttackRecover.
        List<string> blow = EachStep(2 + 12, () => Phase(f));
        Assert.Equal(Expect(("AttackPre", 1), ("Attack+combo", 12), ("ComboRecover", 1)), blow);
        Assert.Equal(ComboLevel.Third, f.comboLevel);
        Assert.Equal(State.ComboRecover, f.state);
        Assert.Equal(new[] { AttackType.Punch, AttackType.Punch, AttackType.Combo }, victim.hits);

        // The fourth press is taken, yet it starts no wind-up: within the call the level drops to
        // None and the fighter stands.
        Assert.True(Press(f));
        Assert.Equal(ComboLevel.None, f.comboLevel);
        Assert.Equal(State.Idle, f.state);
    }

    [Fact]
    public void A_fighter_without_a_finisher_stands_and_walks_again_after_its_last_combo_hit()
    {
        AvatarController f = Spawn();
        Victim(0.9f);
        Press(f); scene.FixedSteps(11);
        Press(f); scene.FixedSteps(8);
        Press(f); scene.FixedSteps(15);
        Assert.Equal(State.ComboRecover, f.state);
        Assert.Equal(ComboLevel.Third, f.comboLevel);

        Press(f);
        scene.FixedSteps(20);

        Assert.Equal(State.Idle, f.state);
        // The recovery that the last press interrupted must be gone too. Left running, it could
        // still act on a fighter that has already begun to walk.
        Assert.False(f.IsTweening(State.ComboRecover));
        f.Walk(Direction.Right, true);
        Assert.Equal(State.Walk, f.state);
        Assert.Equal(1, recoverEnded);
    }

    [Fact]
    public void A_miss_between_hits_starts_the_combo_again()
    {
        AvatarController f = Spawn();
        StandInVictim victim = Victim(0.9f);
        Press(f); scene.FixedSteps(11);
        Assert.Equal(ComboLevel.First, f.comboLevel);

        // With isLanding off the punch passes through its phases without counting as a hit, so the
        // level stays at First.
        victim.isLanding = false;
        Press(f); scene.FixedSteps(8);
        Assert.Equal(ComboLevel.First, f.comboLevel);

        victim.isLanding = true;
        Press(f);
        scene.FixedSteps(1);
        // The press after the miss shows the first punch's wind-up, and its hit leads to First
        // again instead of Second.
        Assert.Equal(CharacterAnimType.Attack01Pre, f.anim!.currentAnim);
        scene.FixedSteps(2 + 4);
        Assert.Equal(ComboLevel.First, f.comboLevel);
    }

    [Fact]
    public void A_landed_level_lasts_its_waits_and_then_expires()
    {
        AvatarController f = Spawn();
        Victim(0.9f);
        Press(f);
        while (f.comboLevel == ComboLevel.None) scene.Frames(1);
        int frames = 0;
        // The cap of 500 turns a level that never expires into a failed range check instead of an
        // endless loop.
        while (f.comboLevel == ComboLevel.First && frames < 500) { scene.Frames(1); frames++; }

        // 32 waits of one fixed step each; a 1/60 s frame is shorter, so each wait takes two.
        Assert.InRange(frames, 63, 65);
        Assert.Equal(ComboLevel.None, f.comboLevel);
    }

    [Fact]
    public void A_press_during_the_combo_recovery_after_the_level_expired_winds_up_in_full()
    {
        AvatarController f = Spawn(d => d.comboWait = 2);
        Victim(0.9f);
        // Setting both levels by hand stands for two landed punches, so the next press is the
        // combo blow.
        f.comboLevel = ComboLevel.Second;
        f.preComboLevel = ComboLevel.First;
        Press(f);
        // 1 step of wind-up, 12 of hit and 3 of recovery: long enough for the short comboWait to
        // run out while the recovery still goes on.
        scene.FixedSteps(2 + 12 + 2);
        Assert.Equal(ComboLevel.None, f.comboLevel);
        Assert.Equal(State.ComboRecover, f.state);

        Press(f);
        scene.FixedSteps(1);
        Assert.Equal(CharacterAnimType.Attack01Pre, f.anim!.currentAnim);
        // One step of wind-up has passed already and three more follow, which makes the 4 of a
        // full wind-up; a short one would show 1 in all.
        Assert.Equal(3, EachStep(5, () => f.state).FindAll(s => s == State.AttackPre).Count);
    }

    [Fact]
    public void Without_the_double_punch_rule_the_first_landed_punch_reaches_the_combo_blow()
    {
        AvatarController f = Spawn(d => d.isNeedDoublePunchToCombo = false);
        Victim(0.9f);
        Press(f); scene.FixedSteps(11);
        // The rule's absence makes the level skip First, and the next press winds up with the
        // blow's animation.
        Assert.Equal(ComboLevel.Second, f.comboLevel);
        Press(f);
        scene.FixedSteps(1);
        Assert.Equal(CharacterAnimType.Attack02Pre, f.anim!.currentAnim);
    }

    [Fact]
    public void Without_a_combo_blow_the_level_never_passes_second()
    {
        FighterFile file = File();
        file.hitBoxes.RemoveAll(b => b.type == AttackType.Combo);
        file.hitBoxes.Add(Box("spare", AttackType.Final, new System.Numerics.Vector2(0.5f, 1f)));
        AvatarController f = Spawn(file);
        Victim(0.9f);
        Press(f); scene.FixedSteps(11);
        Press(f); scene.FixedSteps(8);
        // The third press runs on punch timing, 1 + 4 + 3 steps, and ends in AttackRecover because
        // there is no combo box to strike with.
        Press(f); scene.FixedSteps(2 + 4 + 2);
        Assert.Equal(ComboLevel.Second, f.comboLevel);
        Assert.Equal(State.AttackRecover, f.state);
    }

    [Fact]
    public void A_second_punch_box_is_logged_once_and_the_first_is_used()
    {
        FighterFile file = File();
        file.hitBoxes.Add(Box("punch2", AttackType.Punch, new System.Numerics.Vector2(0.5f, 1f)));
        AvatarController f = Spawn(file);
        scene.Frames(1);
        Assert.Equal("punch", f.GetAttack(AttackType.Punch, false)!.name);
        Assert.Single(log.lines.FindAll(l => l.Contains(" duplicate attack! ")));
    }

    [Fact]
    public void A_missing_box_is_logged_and_the_attack_goes_on()
    {
        FighterFile file = File();
        file.hitBoxes.Clear();
        AvatarController f = Spawn(file);
        Press(f);
        // Twenty steps outlast the whole punch, which stands again at step 17: the phases are
        // timed without needing a box.
        scene.FixedSteps(20);
        Assert.Equal(State.Idle, f.state);
        Assert.Contains(log.lines, l => l.Contains(" no attack Punch"));
    }

    [Fact]
    public void Recoil_pushes_the_puncher_back_from_where_it_struck()
    {
        AvatarController f = Spawn(d => d.attackRecoil = 0.25f);
        Victim(0.9f);
        Press(f);
        // Six steps are 4 of wind-up and 2 of hit, so the push is already complete early in the
        // hit phase.
        scene.FixedSteps(6);
        Assert.Equal(-0.25f, f.gameObject.position.X, 5);
    }

    [Fact]
    public void Walking_cancels_nothing_but_switches_every_box_off()
    {
        AvatarController f = Spawn();
        // Switches the box on with no attack running, so only Walk can be what turns it off. A
        // walk with no direction is enough.
        f.EnableAttack(AttackType.Combo, null);
        Assert.True(f.GetAttack(AttackType.Combo, false)!.cld!.enabled);
        f.Walk(Direction.None, false);
        Assert.False(f.GetAttack(AttackType.Combo, false)!.cld!.enabled);
    }
}
