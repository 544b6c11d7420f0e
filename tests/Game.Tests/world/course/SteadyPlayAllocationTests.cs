using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Steady play allocates nothing: a fight on the real Slum stage, with its enemies,
/// after a warm-up that has made every pooled object and cached handler once.</summary>
[Collection(JusticeRoad.Game.Tests.Sound.AudioBackendCollection.name)]
public sealed class SteadyPlayAllocationTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage, sounds: GameSceneBuilder.sound);
    readonly ScriptedPad pad = new();

    public SteadyPlayAllocationTests()
    {
        Input.Reset();
        Input.backend = pad;
        Input.AttachTo(world.scene);
    }

    public void Dispose()
    {
        Input.Reset();
        world.Dispose();
    }

    AvatarController fighter => world.registry.p1!.avatar!;

    [Fact]
    public void A_fight_of_punches_combos_jump_kicks_and_a_special_move_allocates_nothing_per_frame()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => Foes() > 0, 1200));
        BringFoesClose();
        // Warm-up: the same script, long enough for every move of it, and of the foes fighting
        // back, to have run once.
        var seen = new bool[64];
        Play(2400, seen);
        Array.Clear(seen);

        const int frames = 600;
        var perFrame = new long[frames];
        var stateAt = new State[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames, seen, perFrame, stateAt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Foes() > 0 || world.registry.deads.Count > 0);
        Assert.All(new[] { State.AttackPre, State.Attack, State.Jump, State.Jump_Attack, State.Land },
            s => Assert.True(seen[(int)s], s + " never came up"));
        Assert.True(seen[(int)State.SkillPre] || seen[(int)State.SkillStay] || seen[(int)State.SkillRecover], "no special move");
        Assert.True(allocated == 0, allocated + " bytes; " + Culprits(perFrame, stateAt));
    }

    [Fact]
    public void A_grab_with_holding_strikes_and_a_throw_allocates_nothing()
    {
        var (first, second) = TwoFoesInFront();
        first.hp = second.hp = 999;
        // Warm-up: the whole hold once, on another foe than the one measured.
        HoldStrikeAndThrow(first);
        Park(first);

        var probe = new Probe(this);
        HoldStrikeAndThrow(second, probe);
        probe.End();

        Assert.True(probe.seen[(int)State.Catch_Attack], "no holding strike");
        Assert.True(probe.seen[(int)State.Throw], "no throw");
        Assert.True(second.hp < 999, "the strikes and the throw never hurt the foe");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void A_move_throwing_the_held_foe_arms_its_kept_hit_box_again_and_allocates_nothing()
    {
        var (first, second) = TwoFoesInFront();
        first.hp = second.hp = 999;
        Projectile box = fighter.GetAttack(AttackType.Throw, false)!;
        // A move that throws the held foe as the plain throw does, its landing hurting with the throw hit.
        var move = new Skill
        {
            isThrow = true,
            throwProj = fighter.GetAttack(AttackType.ThrowHit, false),
            throwEffect = box,
            onThrowAnim = box.onThrowAnim,
        };
        // Warm-up: one throw by the move, so its copy of the hit box is made and kept.
        ThrowByMove(first, move, null);
        Park(first);

        var probe = new Probe(this);
        ThrowByMove(second, move, probe);
        probe.End();

        Assert.True(second.hp < 999, "the move's throw never hurt the foe");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    void ThrowByMove(AvatarController foe, Skill move, Probe? probe)
    {
        WaitStanding(fighter, probe);
        WaitStanding(foe, probe);
        InFront(foe);
        Play(2, probe);
        fighter.Grab(foe, false);
        Expect(foe.state == State.OnGrabbed, "no hold");
        SkillMotion.Run(move, fighter);
        Expect(fighter.grabbed == null, "the move threw nothing");
        // The move's own phases would end the hold; the test stands the thrower up itself.
        fighter.Idle(true);
        Play(240, probe);
        WaitStanding(foe, probe);
    }

    [Fact]
    public void A_foe_dying_and_leaving_the_registry_allocates_nothing()
    {
        var (first, second) = TwoFoesInFront();
        // Warm-up: one foe dies first, so what a death makes once per run is made.
        KillAndWaitGone(first);

        var probe = new Probe(this);
        KillAndWaitGone(second, probe);
        probe.End();

        Assert.DoesNotContain(second, world.registry.allAvatars);
        Assert.False(second.IsAlive());
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void Breaking_a_crate_and_picking_up_its_drop_allocates_nothing()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => world.registry.barriers.Count >= 2, 1200));
        pad.idle = true;
        Barrier barrel = BarrierWith(DebrisVfx.DebrisType.Barrel), crate = BarrierWith(DebrisVfx.DebrisType.TyrePile);
        // The foes wait aside, their brains off: they would walk back in to fight.
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.gang == Gang.Crowfang) { if (a.ai != null) a.ai.enabled = false; Park(a); }
        // Warm-up: the barrel breaks and its pieces fly; the stage's own meat is picked up.
        BreakAndPickUp(barrel, null);

        var probe = new Probe(this);
        BreakAndPickUp(crate, probe);
        probe.End();

        Assert.DoesNotContain(crate, world.registry.barriers);
        Assert.Empty(world.registry.items);
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void Rolling_attacks_that_hit_allocate_nothing()
    {
        var (first, second) = TwoFoesInFront();
        first.hp = second.hp = 999;
        // Warm-up: a spin that hits, so the price and its handlers are made once.
        RollAndLand(first, null);

        var probe = new Probe(this);
        RollAndLand(second, probe);
        RollAndLand(first, probe);
        probe.End();

        Assert.True(probe.seen[(int)State.RollingAttack], "no rolling attack");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Theory]
    [InlineData(CharacterType.Tovin, "rushKnee")]
    [InlineData(CharacterType.Gorvath, "slantChargeDown")]
    public void Dashes_that_hit_allocate_nothing(CharacterType who, string dash)
    {
        world.registry.players[0].character = who;
        var (first, second) = TwoFoesInFront();
        first.hp = second.hp = 999;
        // The rest wait far off: a first hit on a foe that was never hit is measured elsewhere.
        foreach (AvatarController a in world.registry.allAvatars)
            if (a != first && a != second && a.gang == Gang.Crowfang) a.gameObject.position += new System.Numerics.Vector3(40f, 0f, 0f);
        Skill move = fighter.GetSkillByName(dash)!;
        // Warm-up: one dash into a foe, so its handlers are made once.
        ReadyToDash(first);
        DashInto(first, move, null);

        // The first foe's fall must be over too: the pools were filled for one fall and one dash.
        WaitStanding(first, null);
        ReadyToDash(second);
        var probe = new Probe(this);
        DashInto(second, move, probe);
        probe.End();

        Assert.True(probe.seen[(int)State.SkillStay], "no dash");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Theory]
    [InlineData(CharacterType.Tovin, "rushKnee")]
    [InlineData(CharacterType.Gorvath, "slantChargeDown")]
    [InlineData(CharacterType.Tovin, "tigerKnee")]
    [InlineData(CharacterType.Tovin, "sweep")]
    [InlineData(CharacterType.Tovin, "dashKick")]
    [InlineData(CharacterType.Tovin, "BicycleKick")]
    [InlineData(CharacterType.Brask, "DragonPunch")]
    [InlineData(CharacterType.Brask, "PunchWave")]
    [InlineData(CharacterType.Gorvath, "groundSlam")]
    public void A_fighters_first_special_move_after_being_built_allocates_nothing(CharacterType who, string dash)
    {
        world.registry.players[0].character = who;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        pad.idle = true;
        // The foes wait far off: the move runs into empty road, its handlers never used before.
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.gang == Gang.Crowfang) a.gameObject.position += new System.Numerics.Vector3(40f, 0f, 0f);
        ReadyToDash(fighter);
        Skill move = fighter.GetSkillByName(dash)!;

        var probe = new Probe(this);
        Expect(fighter.UseSkill(move, true), "the move was refused");
        for (int i = 0; i < 300 && fighter.usingSkill == move; i++) Play(1, probe);
        probe.End();

        Assert.True(probe.seen[(int)State.SkillStay], "no move");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void A_player_dying_and_coming_back_allocates_nothing()
    {
        var (first, _) = TwoFoesInFront();
        first.hp = 999;
        fighter.player!.life = 5;
        // Warm-up: one death and return by the same foe's punches, so the flash, the drop from
        // above and its landing hit have run once.
        DieAndComeBack(first, null);

        var probe = new Probe(this);
        DieAndComeBack(first, probe);
        probe.End();

        Assert.True(probe.seen[(int)State.Dead], "the player never died");
        Assert.Equal(3, fighter.player!.life);
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void Mashing_A_and_B_together_into_a_crowd_allocates_nothing()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => Foes() >= 3, 1200));
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.gang == Gang.Crowfang && a.ai != null) a.ai.enabled = false;
        pad.idle = false;
        pad.mashRoll = true;
        // Warm-up: the measured script itself, twice from the same start: spins into the crowd
        // and out of it, each paid for and landed. Whatever the measured run does has run before
        // it in this test, whichever tests ran before.
        for (int n = 0; n < 2; n++)
        {
            pad.frame = 0;
            Mash(900, null);
        }

        pad.frame = 0;
        var probe = new Probe(this);
        int paid = Mash(900, probe);
        probe.End();

        Assert.True(probe.seen[(int)State.RollingAttack], "no rolling attack");
        Assert.True(paid > 0, "no spin hit: none was paid for");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void Switching_the_players_control_and_rolling_moves_for_a_cut_scene_allocates_nothing()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        GameController game = world.game;
        // Warm-up: each switch once, so the registry's walk has its snapshot.
        game.SwitchAllPlayerControl(AvatarControlType.None);
        game.ToggleAllPlayerRollingSkill(false);
        game.SwitchAllPlayerControl(AvatarControlType.Player);
        game.ToggleAllPlayerRollingSkill(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.SwitchAllPlayerControl(AvatarControlType.None);
        game.ToggleAllPlayerRollingSkill(false);
        AvatarControlType stopped = fighter.controlType;
        game.SwitchAllPlayerControl(AvatarControlType.Player);
        game.ToggleAllPlayerRollingSkill(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(AvatarControlType.None, stopped);
        Assert.Equal(AvatarControlType.Player, fighter.controlType);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Five_drops_of_a_kind_lying_at_once_allocate_nothing()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        LegacySys table = world.scene.CreateObject("TestTable").AddComponent<LegacySys>();
        table.gameObject.position = fighter.gameObject.position + new System.Numerics.Vector3(3f, 1f, 0f);
        // Warm-up: one drop of another kind, so what a first drop runs has run once.
        table.Generate(ItemType.Soda, WeaponType.None, false, null, null);
        Play(60, null);

        var probe = new Probe(this);
        for (int i = 0; i < 5; i++) table.Generate(ItemType.Coin, WeaponType.None, false, null, null);
        Play(60, probe);
        probe.End();

        Assert.True(world.registry.items.Count(item => item.type == ItemType.Coin) >= 5);
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void A_wave_sent_allocates_nothing()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Enemy[] rows = StageWave().enemies.ToArray();
        // Warm-up: a whole wave of the stage's own fighters, from pooled copies.
        SendWaves(NewWave(rows, 3), measuring: false);

        EnemyGenerator measured = NewWave(rows, 3);
        Probe probe = SendWaves(measured, measuring: true)!;
        probe.End();

        Assert.Equal(3, measured.generateNum);
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void A_barrel_rolled_in_allocates_nothing()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        // Held where they are parked: a brain would walk its foe back into the barrels' road.
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.gang == Gang.Crowfang) { if (a.ai != null) a.ai.enabled = false; Park(a); }
        Barrier template = StageBarrelWave().barrels[0]!;
        // Warm-up: barrels rolled across the road and away.
        RollBarrels(NewBarrels(template), measuring: false);

        BarrelGenerator measured = NewBarrels(template);
        Probe probe = RollBarrels(measured, measuring: true)!;
        probe.End();

        Assert.Equal(2, measured.generateNum);
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void A_run_of_thrown_shurikens_some_striking_a_foe_allocates_nothing()
    {
        var (first, _) = TwoFoesInFront();
        first.hp = 999;
        WeaponSys hands = fighter.weaponSys!;
        hands.EquipWeapon(fighter, WeaponType.Shuriken);
        hands.weaponStrength = 40;
        // Warm-up: a volley of eight at once, more than a run has in the air, so that every shot
        // of the run finds a copy put away; then two runs into the foe, so that what its falls
        // keep busy at once has grown to its most.
        Projectile shuriken = hands.GetConfig(WeaponType.Shuriken)!.throwProj!;
        for (int i = 0; i < 8; i++) fighter.CreateProjectile(shuriken, new System.Numerics.Vector2(-1f, 0f), System.Numerics.Vector3.Zero, true, true, null);
        Play(300, null);
        ThrowRun(first, null);
        ThrowRun(first, null);

        const int life = 999;
        var probe = new Probe(this);
        ThrowRun(first, probe);
        probe.End();

        Assert.True(first.hp < life, "no shuriken struck the foe");
        Assert.True(hands.weaponStrength < 40 - 8, "the throws were not made");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    [Fact]
    public void A_talk_told_again_with_the_speed_key_pressed_and_let_go_allocates_nothing()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        // The players' answers are in it, a choice, and the team's life refilled at its end.
        Talk told = NarrativeConfig.boss4;
        // Warm-up: the whole talk once, as the measured run tells it.
        Tell(told, null);
        Expect(talkEnds == 1, "the talk never ended");

        var probe = new Probe(this);
        Tell(told, probe);
        probe.End();

        Expect(talkEnds == 2, "the talk told again never ended");
        if (talkLines <= 2) Assert.Fail("the talk had " + talkLines + " lines");
        Assert.True(probe.allocated == 0, probe.allocated + " bytes; " + probe.Culprits());
    }

    int talkEnds, talkLines;
    Action? onTalkEnd;

    /// <summary>The talk in the talk box to its end: each line typed, the speed key held for a
    /// few frames and let go halfway, each line confirmed, Yes at the choice.</summary>
    void Tell(Talk told, Probe? probe)
    {
        onTalkEnd ??= () => talkEnds++;
        // Hurt, so the boss offers a rest; Yes refills the team.
        fighter.hp = fighter.maxHp / 2;
        world.hud.SwitchState(HudState.Talk);
        TalkPanel talk = TalkPanel.inst!;
        talk.StartTalk(told, onTalkEnd);
        talkLines = 0;
        for (int line = 0; line < 40 && talk.state != TalkPanel.TalkPanelState.Closed; line++)
        {
            for (int i = 0; i < 600 && talk.state != TalkPanel.TalkPanelState.Printing; i++) Play(1, probe);
            for (int i = 0; i < 6000 && talk.state == TalkPanel.TalkPanelState.Printing; i++)
            {
                if (i % 40 == 20) talk.OnFasten(PlayerConsole.P1, true);
                if (i % 40 == 24) talk.OnFasten(PlayerConsole.P1, false);
                Play(1, probe);
            }
            if (talk.state != TalkPanel.TalkPanelState.Waiting) Assert.Fail("a line never ended: " + talk.state);
            talkLines++;
            talk.OnConfirmed();
            Play(1, probe);
        }
        Expect(talk.state == TalkPanel.TalkPanelState.Closed, "the talk never closed");
        world.hud.SwitchState(HudState.Battle);
        Play(2, probe);
    }

    /// <summary>Six throws at a foe standing ahead, then every shot flies out and ends.</summary>
    void ThrowRun(AvatarController foe, Probe? probe)
    {
        WaitStanding(fighter, probe);
        foe.hp = 999;
        InFront(foe);
        foe.gameObject.position += new System.Numerics.Vector3(0.5f, 0f, 0f);
        for (int i = 0; i < 6; i++)
        {
            WaitStanding(fighter, probe);
            Expect(fighter.AttackPre(AttackType.Punch, null, null), "no throw");
            Play(20, probe);
        }
        Play(200, probe);
        WaitStanding(foe, probe);
    }

    EnemyGenerator StageWave()
    {
        var found = new List<EnemyGenerator>();
        world.stage!.gameObject.GetComponentsInChildren(found);
        return found.First(g => g.enemies.Count > 0 && g.enemies.All(e => e.avatar != null));
    }

    BarrelGenerator StageBarrelWave()
    {
        var found = new List<BarrelGenerator>();
        world.stage!.gameObject.GetComponentsInChildren(found);
        return found.First(g => g.barrels.Count > 0 && g.barrels[0] != null);
    }

    /// <summary>A wave, still switched off, of <paramref name="count"/> sends of the rows'
    /// fighters a second apart, its copies made ahead as a stage makes them when it loads.</summary>
    EnemyGenerator NewWave(Enemy[] rows, int count)
    {
        foreach (Enemy row in rows) world.stages.spawns!.Reserve(row.avatar!.gameObject, count);
        GameObject go = world.scene.CreateObject("TestWave", active: false);
        EnemyGenerator g = go.AddComponent<EnemyGenerator>();
        g.count = count;
        g.interval = 1f;
        g.isMoreWithGameLevel = false;
        foreach (Enemy row in rows) g.enemies.Add(new Enemy { avatar = row.avatar, rate = row.rate, minHp = row.minHp, maxHp = row.maxHp });
        return g;
    }

    /// <summary>Starts the wave and runs it to its end, measured from its second send on: its
    /// start is the step's. Every fighter sent is set down far off.</summary>
    Probe? SendWaves(EnemyGenerator g, bool measuring)
    {
        g.gameObject.SetActive(true);
        for (int i = 0; i < 120 && g.generateNum == 0; i++) Play(1, null);
        Expect(g.generateNum == 1, "the wave sent nobody");
        Park(g.lastGenerated!);
        Probe? probe = measuring ? new Probe(this) : null;
        for (int i = 0; i < 600 && g.count > 0; i++)
        {
            Play(1, probe);
            if (g.lastGenerated.IsAlive()) Park(g.lastGenerated!);
        }
        Play(60, probe);
        return probe;
    }

    /// <summary>Two barrels a second apart from the left, still switched off, their copies made ahead.</summary>
    BarrelGenerator NewBarrels(Barrier template)
    {
        world.stages.spawns!.Reserve(template.gameObject, 2);
        GameObject go = world.scene.CreateObject("TestBarrels", active: false);
        BarrelGenerator g = go.AddComponent<BarrelGenerator>();
        g.barrels.Add(template);
        g.count = 2;
        g.interval = 1f;
        g.isAffectByPlayerNum = false;
        return g;
    }

    /// <summary>Rolls the barrels across the road, measured from the second on, until it has rolled away.</summary>
    Probe? RollBarrels(BarrelGenerator g, bool measuring)
    {
        g.gameObject.SetActive(true);
        for (int i = 0; i < 120 && g.generateNum == 0; i++) Play(1, null);
        Expect(g.generateNum == 1, "no barrel came");
        Probe? probe = measuring ? new Probe(this) : null;
        for (int i = 0; i < 120 && g.generateNum < 2; i++) Play(1, probe);
        Expect(g.generateNum == 2, "the second barrel never came");
        for (int i = 0; i < 900 && world.registry.barriers.Exists(b => b.state == BarrierState.Roll); i++) Play(1, probe);
        Expect(!world.registry.barriers.Exists(b => b.state == BarrierState.Roll), "a barrel never rolled away");
        return probe;
    }

    /// <summary>The standing foes are set in a row just ahead of player 1, within a spin's reach.</summary>
    void Crowd()
    {
        var at = fighter.gameObject.position;
        int i = 0;
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.IsAlive() && a.gang == Gang.Crowfang && Standing(a))
                a.gameObject.position = new System.Numerics.Vector3(at.X + 0.4f + 0.1f * i++, at.Y, at.Z);
    }

    /// <summary>The crowd is set round player 1 again and again while the pad mashes; the
    /// frames after a spin was paid for, which it is when it hits, are counted.</summary>
    int Mash(int frames, Probe? probe)
    {
        int paid = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i % 120 == 0)
            {
                Crowd();
                fighter.hp = fighter.maxHp;
            }
            // The crowd never dies: a cleared step would bring the next wave, measured elsewhere.
            foreach (AvatarController a in world.registry.allAvatars)
                if (a.gang == Gang.Crowfang && a.state != State.Dead) a.hp = a.maxHp;
            pad.frame++;
            Play(1, probe);
            if (fighter.hp < fighter.maxHp) paid++;
        }
        return paid;
    }

    /// <summary>A standing player with no life left to lose is punched down by the foe and
    /// comes back, flashing, dropping in from above; it ends once the flash is over.</summary>
    void DieAndComeBack(AvatarController foe, Probe? probe)
    {
        WaitStanding(fighter, probe);
        for (int i = 0; i < 600 && fighter.isFlashingInvincible; i++) Play(1, probe);
        fighter.Face(false);
        var at = fighter.gameObject.position;
        foe.gameObject.position = new System.Numerics.Vector3(at.X + 0.5f, at.Y, at.Z);
        foe.Face(true);
        WaitStanding(foe, probe);
        fighter.hp = 0;
        for (int i = 0; i < 600 && fighter.state != State.Dead; i++)
        {
            if (i % 30 == 0) foe.AttackPre(AttackType.Punch, null, null);
            Play(1, probe);
        }
        Expect(fighter.state == State.Dead, "the foe never killed the player");
        Park(foe);
        for (int i = 0; i < 900 && !Standing(fighter); i++) Play(1, probe);
        Expect(Standing(fighter), "the player never came back");
        for (int i = 0; i < 600 && fighter.isFlashingInvincible; i++) Play(1, probe);
        Play(30, probe);
    }

    /// <summary>Both stand, and the move's cool-down is over.</summary>
    void ReadyToDash(AvatarController foe)
    {
        WaitStanding(fighter, null);
        WaitStanding(foe, null);
        Play(60, null);
    }

    /// <summary>One dash into a standing foe.</summary>
    void DashInto(AvatarController foe, Skill move, Probe? probe)
    {
        var at = fighter.gameObject.position;
        fighter.Face(false);
        foe.gameObject.position = new System.Numerics.Vector3(at.X + 1.2f, at.Y, at.Z);
        int life = foe.hp;
        Expect(fighter.UseSkill(move, true), "the dash was refused");
        for (int i = 0; i < 300 && fighter.usingSkill == move; i++) Play(1, probe);
        Expect(foe.hp < life, "the dash never hit");
        Park(foe);
    }

    /// <summary>A spin next to a standing foe, paid for by its hit.</summary>
    void RollAndLand(AvatarController foe, Probe? probe)
    {
        WaitStanding(fighter, probe);
        WaitStanding(foe, probe);
        InFront(foe);
        fighter.hp = fighter.maxHp;
        Expect(fighter.RollingAttack(Direction.None, null, null, null), "the roll was refused");
        for (int i = 0; i < 200 && fighter.IsRolling(); i++) Play(1, probe);
        Expect(fighter.hp == fighter.maxHp - fighter.rollingAttackSys!.selfRollingDamage, "the spin never hit");
        Park(foe);
        Play(10, probe);
    }

    // ---------------------------------------------------------------- scenes

    (AvatarController first, AvatarController second) TwoFoesInFront()
    {
        pad.idle = true;
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => Foes() >= 3, 1200));
        var foes = new List<AvatarController>();
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.IsAlive() && a.gang == Gang.Crowfang) foes.Add(a);
        // They stand still, so only what the test does happens to them.
        foreach (AvatarController a in foes) { if (a.ai != null) a.ai.enabled = false; Park(a); }
        return (foes[0], foes[1]);
    }

    /// <summary>Sets a foe down out of everyone's way, standing.</summary>
    void Park(AvatarController foe)
    {
        if (!foe.IsAlive()) return;
        var at = fighter.gameObject.position;
        foe.gameObject.position = new System.Numerics.Vector3(at.X + 6f, at.Y, at.Z);
    }

    void InFront(AvatarController foe)
    {
        var at = fighter.gameObject.position;
        fighter.Face(false);
        foe.gameObject.position = new System.Numerics.Vector3(at.X + 0.5f, at.Y, at.Z);
        foe.Face(true);
    }

    // What runs while measuring makes no closures and no messages unless it fails.
    bool Standing(AvatarController f) => f.state is State.Idle or State.Walk;

    void WaitStanding(AvatarController f, Probe? probe)
    {
        for (int i = 0; i < 600 && !Standing(f); i++) Play(1, probe);
        if (!Standing(f)) Assert.Fail(f.name + " never stood again: " + f.state);
    }

    static void Expect(bool condition, string what)
    {
        if (!condition) Assert.Fail(what);
    }

    void HoldStrikeAndThrow(AvatarController foe, Probe? probe = null)
    {
        WaitStanding(fighter, probe);
        WaitStanding(foe, probe);
        InFront(foe);
        Play(2, probe);
        fighter.Grab(foe, false);
        Expect(foe.state == State.OnGrabbed, "no hold");
        for (int strike = 0; strike < 2; strike++)
        {
            fighter.CatchAttack(null);
            Play(40, probe);
            Expect(fighter.state == State.Catch, "the hold ended with the strikes");
        }
        Expect(fighter.ThrowGrabbed(false, null, null, CharacterAnimType.Throw, null), "no throw");
        Play(240, probe);
        WaitStanding(foe, probe);
    }

    void KillAndWaitGone(AvatarController foe, Probe? probe = null)
    {
        WaitStanding(fighter, probe);
        InFront(foe);
        foe.hp = 1;
        for (int i = 0; i < 600 && foe.state != State.Dead; i++)
        {
            if (i % 30 == 0) fighter.AttackPre(AttackType.Punch, null, null);
            Play(1, probe);
        }
        Expect(foe.state == State.Dead, "the foe never died");
        for (int i = 0; i < 900 && foe.IsAlive(); i++) Play(1, probe);
        Expect(!foe.IsAlive(), "the dead foe never left");
    }

    Barrier BarrierWith(DebrisVfx.DebrisType type)
    {
        foreach (Barrier b in world.registry.barriers)
            if (b.breakVfx != null && b.breakVfx.type == type) return b;
        throw new Xunit.Sdk.XunitException("no barrier breaking as " + type);
    }

    /// <summary>Punches the barrier standing in front until it breaks, lets its pieces fly and
    /// land, and picks up every item on the road.</summary>
    void BreakAndPickUp(Barrier barrier, Probe? probe)
    {
        WaitStanding(fighter, probe);
        var at = fighter.gameObject.position;
        fighter.Face(false);
        barrier.gameObject.position = new System.Numerics.Vector3(at.X + 0.5f, at.Y, at.Z);
        for (int i = 0; i < 300 && barrier.state != BarrierState.Break; i++)
        {
            if (i % 30 == 0) fighter.AttackPre(AttackType.Punch, null, null);
            Play(1, probe);
        }
        Expect(barrier.state == BarrierState.Break, "the barrier never broke");
        Play(30, probe);
        for (int n = 0; n < 8 && world.registry.items.Count > 0; n++)
        {
            Item item = world.registry.items[0];
            WaitStanding(fighter, probe);
            var p = item.gameObject.position;
            fighter.gameObject.position = new System.Numerics.Vector3(p.X, p.Z, p.Z);
            Play(3, probe);
            fighter.AttackPre(AttackType.Punch, null, null);
            Play(3, probe);
        }
        Play(240, probe);
    }

    void Play(int frames, Probe? probe)
    {
        for (int i = 0; i < frames; i++)
        {
            if (probe == null) { world.Frames(1); continue; }
            probe.Frame();
        }
    }

    /// <summary>Measures the frames it runs: bytes allocated, the frames that allocated with
    /// player 1's state, and the states player 1 went through.</summary>
    sealed class Probe
    {
        readonly SteadyPlayAllocationTests test;
        public readonly bool[] seen = new bool[64];
        readonly long[] perFrame = new long[4096];
        readonly State[] stateAt = new State[4096];
        int count;
        readonly long begun;
        public long allocated;

        public Probe(SteadyPlayAllocationTests test)
        {
            this.test = test;
            begun = GC.GetAllocatedBytesForCurrentThread();
        }

        /// <summary>Everything since the start counts, the test's own calls into the game too.</summary>
        public void End() => allocated = GC.GetAllocatedBytesForCurrentThread() - begun;

        public void Frame()
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            test.world.Frames(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            State s = test.world.registry.p1?.avatar?.state ?? State.Idle;
            if ((int)s < seen.Length) seen[(int)s] = true;
            if (count < perFrame.Length) { perFrame[count] = bytes; stateAt[count] = s; count++; }
        }

        public string Culprits() => SteadyPlayAllocationTests.Culprits(perFrame, stateAt);
    }

    /// <summary>The frames that allocated, with player 1's state after each: where to look.</summary>
    static string Culprits(long[] perFrame, State[] stateAt)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0, shown = 0; i < perFrame.Length && shown < 30; i++)
            if (perFrame[i] > 0) { text.Append($"frame {i}: {perFrame[i]} B ({stateAt[i]}); "); shown++; }
        return text.ToString();
    }

    /// <summary>The stage's first gang waits further on; it is set down in front of player 1.</summary>
    void BringFoesClose()
    {
        var at = fighter.gameObject.position;
        int i = 0;
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.IsAlive() && a.gang == Gang.Crowfang)
                a.gameObject.position = new System.Numerics.Vector3(at.X + 0.8f + 0.4f * i++, at.Y, at.Z);
    }

    /// <summary>The fighter's first move that has a key combination, as its input would start it.</summary>
    void UseSpecialMove()
    {
        AvatarController f = fighter;
        if (f.state is not (State.Idle or State.Walk)) return;
        foreach (Skill? s in f.skills)
            if (s != null && f.UseSkill(s, true)) return;
    }

    int Foes()
    {
        int n = 0;
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.IsAlive() && a.gang == Gang.Crowfang && a.state != State.Dead) n++;
        return n;
    }

    void Play(int frames, bool[] seen, long[]? perFrame = null, State[]? stateAt = null)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            pad.frame++;
            if (pad.frame % 120 is >= 96 and < 110) UseSpecialMove();
            world.Frames(1);
            State s = world.registry.p1?.avatar?.state ?? State.Idle;
            if ((int)s < seen.Length) seen[(int)s] = true;
            if (perFrame == null || stateAt == null) continue;
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - start;
            stateAt[i] = s;
        }
    }

    /// <summary>Player 1's keyboard: toward the nearest foe, three punches, a jump kick, a
    /// special move (started by the test), in a 120-frame loop. Nothing is made while it plays.</summary>
    sealed class ScriptedPad : IInputBackend
    {
        public int frame;
        /// <summary>No key held: the test drives the fighter itself.</summary>
        public bool idle;
        /// <summary>A and B pressed together now and then, with a walk between: rolling attacks.</summary>
        public bool mashRoll;

        public void Sample(InputState state)
        {
            if (mashRoll)
            {
                int m = frame % 50;
                state.SetKey(KeyCode.D, m is >= 20 and < 30);
                state.SetKey(KeyCode.J, m is 0 or 1 or 36);
                state.SetKey(KeyCode.K, m is 0 or 1);
                return;
            }
            int t = idle ? 119 : frame % 120;
            state.SetKey(KeyCode.D, t < 12);
            state.SetKey(KeyCode.J, t is 14 or 24 or 34 or 62);
            state.SetKey(KeyCode.K, t is 52);
        }
    }
}
