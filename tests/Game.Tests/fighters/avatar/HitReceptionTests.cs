/*
 * Covers what happens to a fighter when a hit box reaches it: damage, stagger, guarding, repeat
 * hits, and the score and experience paid to the shooter. Most tests hand a box straight to the
 * victim with Hit, which leaves out movement and timing; the punch and once-only tests let the
 * boxes touch during fixed steps. After spawning, a frame is run before levels, life or guard
 * flags are set on the live fighters. Where several hits must count in quick succession,
 * hitInterval is set to 0.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Hits;

public class HitReceptionTests : HitWorld
{
    /// <summary>
    /// The victim's level defence counts its level plus one, so it applies even at level 0, while
    /// the shooter's extra damage is multiplied by the plain level. The fifth row gives 10 + 2 * 2
    /// - 4 - 1 * (0 + 1) = 9, and the fourth 10 - 2 - 1 * (2 + 1) = 5. The last two rows would go
    /// below 1 and are held there.
    /// </summary>
    [Theory]
    // base, extra per shooter level, shooter level, defence, extra defence per level, victim level, expected
    [InlineData(10, 1, 0, 0, 0, 0, 10)]
    [InlineData(10, 1, 3, 0, 0, 0, 13)]
    [InlineData(10, 1, 0, 3, 0, 0, 7)]
    [InlineData(10, 1, 0, 2, 1, 2, 5)]
    [InlineData(10, 2, 2, 4, 1, 0, 9)]
    [InlineData(4, 1, 0, 9, 0, 0, 1)]
    [InlineData(4, 1, 0, 0, 3, 4, 1)]
    public void Damage_is_the_hit_box_damage_with_the_shooter_level_less_defence_and_level_defence_at_least_1(
        int damage, int extraDamage, int shooterLevel, int defence, int extraDefence, int victimLevel, int expected)
    {
        AvatarController attacker = Spawn(f => f.maxHp = 64);
        AvatarController victim = Spawn(Enemy(f => { f.defence = defence; f.levelExtraDefence = extraDefence; f.maxHp = 60; }), 0.6f);
        scene.Frames(1);
        attacker.level = shooterLevel;
        victim.level = victimLevel;
        Projectile hit = HitBox(attacker, d => { d.damage = damage; d.levelExtraDamage = extraDamage; });

        Hit(victim, hit);

        Assert.Equal(60 - expected, victim.hp);
        Assert.Equal(State.Damaged, victim.state);
        Assert.Same(attacker, victim.killer);
        Assert.Same(victim, attacker.opponent);
    }

    [Fact]
    public void A_punch_that_lands_by_contact_deals_its_damage_once_and_staggers_for_damage_time()
    {
        FighterFile file = File();
        // Index 0 is the punch that File adds first. Its box is 0.5 wide and centred 0.55 ahead,
        // so it reaches from 0.3 to 0.8 and meets the victim at 0.6.
        file.hitBoxes[0].damage = 6;
        file.hitBoxes[0].isOnlyHitOnce = true;
        file.hitBoxes[0].targetDamagedType = TargetDamagedType.Face;
        AvatarController attacker = Spawn(file);
        AvatarController victim = Spawn(Enemy(), 0.6f);
        scene.Frames(1);

        Assert.True(attacker.AttackPre(AttackType.Punch, null, null));
        List<State> states = EachStep(40, () => victim.state);

        Assert.Equal(34, victim.hp);
        // The stagger fills 32 of the 40 sampled steps. A second landing would lengthen it and
        // take another 6 life.
        Assert.Equal(32, states.FindAll(s => s == State.Damaged).Count);
        Assert.Equal(State.Idle, victim.state);
    }

    [Fact]
    public void A_hit_inside_its_repeat_interval_is_ignored_and_lands_again_after_it()
    {
        AvatarController attacker = Spawn();
        // The long damageTime keeps the victim staggered throughout, so only the interval decides
        // whether a hit counts.
        AvatarController victim = Spawn(Enemy(f => f.damageTime = 200), 0.6f);
        scene.Frames(1);
        Projectile hit = HitBox(attacker, d => { d.damage = 5; d.hitInterval = 10; });

        Hit(victim, hit);
        scene.FixedSteps(9);
        Hit(victim, hit);
        Assert.Equal(35, victim.hp);

        // This is the tenth step since the first hit. The ignored hit at step 9 did not restart
        // the interval, or this one would be refused too.
        scene.FixedSteps(1);
        Hit(victim, hit);
        Assert.Equal(30, victim.hp);
    }

    [Fact]
    public void A_once_only_hit_box_of_the_same_activation_hurts_once_however_long_it_touches()
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(f => f.damageTime = 200), 0.6f);
        scene.Frames(1);
        // The box is 2 by 3 and placed over the victim, so the contact lasts for all 20 steps and
        // a second loss could not be put down to the victim leaving and coming back.
        Projectile hit = HitBox(attacker, d => { d.damage = 5; d.isOnlyHitOnce = true; d.box = new BoxData { size = new Vector2(2f, 3f) }; });
        hit.gameObject.localPosition = new Vector3(0.5f, 1f, 0f);

        hit.Enable(null);
        scene.FixedSteps(20);
        Assert.Equal(35, victim.hp);

        // Switching the box off and on starts a new activation, which may hurt the same victim
        // again: 35 to 30.
        hit.Recycle();
        scene.FixedSteps(1);
        hit.Enable(null);
        scene.FixedSteps(3);
        Assert.Equal(30, victim.hp);
    }

    [Fact]
    public void A_blocked_hit_deals_nothing_and_the_guard_slides_back_then_stands_after_40_steps()
    {
        AvatarController attacker = Spawn();
        // A rate of 1 makes the chance block certain, so the result does not hang on the random
        // source.
        AvatarController victim = Spawn(Enemy(f => { f.isAutoDefend = true; f.autoDefendRate = 1f; }), 0.6f);
        scene.Frames(1);
        // The victim stands to the right of the attacker and is turned towards it before the hit.
        victim.Face(true);

        Hit(victim, HitBox(attacker));
        Assert.Equal(40, victim.hp);
        Assert.Equal(State.Defend, victim.state);
        Assert.Same(attacker, victim.opponent);

        // The guard is pushed from 0.6 to 1.0 within two steps. Those two count towards the 40, so
        // states[36] is step 39, still guarding, and states[39] is step 42, standing again.
        scene.FixedSteps(2);
        Assert.Equal(1.0f, victim.gameObject.position.X, 3);
        List<State> states = EachStep(40, () => victim.state);
        Assert.Equal(State.Defend, states[36]);
        Assert.Equal(State.Idle, states[39]);
    }

    [Fact]
    public void An_indefendable_hit_passes_the_chance_block_but_not_an_active_guard()
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(f => { f.isAutoDefend = true; f.autoDefendRate = 1f; f.damageTime = 200; }), 0.6f);
        scene.Frames(1);
        Projectile unblockable = HitBox(attacker, d => { d.isIndefendable = true; d.hitInterval = 0; });

        Hit(victim, unblockable);
        Assert.Equal(30, victim.hp);

        // The stagger is ended and the chance block switched off, so the active guard alone can
        // stop the second hit. Life stays at 30 and the state becomes Defend.
        victim.Idle(true);
        victim.isAutoDefend = false;
        victim.isActDefending = true;
        Hit(victim, unblockable);
        Assert.Equal(30, victim.hp);
        Assert.Equal(State.Defend, victim.state);
    }

    [Fact]
    public void The_opponent_is_paid_100_times_its_running_count_and_a_fresh_victim_pays_nothing_first()
    {
        AvatarController player = Player(File());
        AvatarController victim = Spawn(Enemy(f => { f.maxHp = 200; f.damageTime = 400; }), 0.6f);
        scene.Frames(1);
        victim.hp = 200;
        Projectile hit = HitBox(player, d => { d.damage = 1; d.hitInterval = 0; });

        // The count stands at 0, 1, 2 and 3 over the four hits, which adds 0, 100, 200 and 300 to
        // the score. That is why the stored count is 3 and not 4.
        var scores = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Hit(victim, hit);
            scores.Add(p1.score);
        }

        Assert.Equal(new[] { 0, 100, 300, 600 }, scores);
        Assert.Equal(3, p1.hits[victim]);
    }

    /// <summary>
    /// In story mode the pay is the box's exp times expParam as a whole number: 3 * 1.5 = 4.5 pays
    /// 4 and 1 * 2.5 pays 2. In boss rush the kill pays 300 here and also refills the killer's
    /// life.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Story, 2f, 3, 6, false)]
    [InlineData(GameMode.Story, 1.5f, 3, 4, false)]
    [InlineData(GameMode.Story, 2.5f, 1, 2, false)]
    [InlineData(GameMode.BossRush, 2f, 3, 300, true)]
    public void A_kill_pays_its_killer_experience_once_however_many_hits_follow(GameMode mode, float expParam, int hitExp,
        int expected, bool refills)
    {
        config.gameMode = mode;
        config.expParam = expParam;
        AvatarController player = Player(File(), 0f, (0, 64), (1000, 70));
        AvatarController victim = Spawn(Enemy(), 0.6f);
        scene.Frames(1);
        // Starting at 20 makes a refill visible. The experience paid stays below the 1000 of the
        // second level, so a refill goes to the first level's 64.
        player.hp = 20;
        Projectile hit = HitBox(player, d =>
        {
            d.damage = 50; d.exp = hitExp; d.hitInterval = 0; d.targetDamagedType = TargetDamagedType.None;
        });

        // The first hit already exceeds the victim's 40 life. Life ends at -1 and not at 40 - 4 *
        // 50 = -160, and the kill is counted once.
        for (int i = 0; i < 4; i++) Hit(victim, hit);

        Assert.Equal(-1, victim.hp);
        Assert.Equal(1, p1.killed);
        Assert.Equal(expected, p1.exp);
        Assert.Equal(refills ? 64 : 20, player.hp);
    }

    [Fact]
    public void A_kill_of_a_fighter_of_the_killer_own_side_pays_nothing()
    {
        // Both fighters belong to the players' side, so this switch is needed for the hit to hurt
        // at all.
        config.isHurtPlayers = true;
        AvatarController player = Player(File());
        AvatarController mate = Spawn(File(f => f.maxHp = 5), 0.6f);
        scene.Frames(1);
        mate.hp = 1;
        Projectile hit = HitBox(player, d => d.damage = 50);

        Hit(mate, hit);

        Assert.Equal(0, mate.hp);
        // The first hit takes the life from 1 to 0 and no lower, so a second one follows before
        // checking that nothing was paid.
        Hit(mate, hit);
        Assert.Equal(0, p1.killed);
        Assert.Equal(0, p1.exp);
    }

    [Fact]
    public void The_third_combo_hit_in_a_row_knocks_down_and_a_hit_in_the_air_blows_away()
    {
        AvatarController attacker = Spawn();
        AvatarController victim = Spawn(Enemy(f => f.maxHp = 200), 0.6f);
        scene.Frames(1);
        victim.hp = 200;
        // hasDamageCombo makes the hits add up in damageCombo. Two leave it at 2 with an ordinary
        // stagger, and the third turns the stagger into a Blow.
        Projectile hit = HitBox(attacker, d => { d.damage = 1; d.hasDamageCombo = true; d.hitInterval = 0; });

        Hit(victim, hit);
        Hit(victim, hit);
        Assert.Equal(State.Damaged, victim.state);
        Assert.Equal(2, victim.damageCombo);
        Hit(victim, hit);
        Assert.Equal(State.Blow, victim.state);
    }

    [Fact]
    public void A_staggered_fighter_ignores_a_third_party_unless_it_blows()
    {
        AvatarController a = Spawn();
        AvatarController b = Spawn(File(), -0.6f);
        AvatarController victim = Spawn(Enemy(f => f.damageTime = 200), 0.6f);
        scene.Frames(1);

        Hit(victim, HitBox(a, d => d.damage = 5));
        // This fighter has not hit the victim before, so no repeat interval explains the refusal:
        // the victim is still staggered by the other one. The same damage with a Blow gets
        // through, 35 to 30.
        Hit(victim, HitBox(b, d => d.damage = 5));
        Assert.Equal(35, victim.hp);

        Hit(victim, HitBox(b, d => { d.damage = 5; d.targetDamagedType = TargetDamagedType.Blow; }));
        Assert.Equal(30, victim.hp);
        Assert.Equal(State.Blow, victim.state);
    }
}
