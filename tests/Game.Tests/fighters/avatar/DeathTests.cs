/*
 * Plays deaths to their end: a player returning with a life less, one leaving for good, an enemy
 * falling into a hole, and the levels that experience brings. HitWorld supplies the fighters, the
 * registry, the camera and the player slot p1; lives are set on p1 before the lethal hit, and
 * RunUntil or counted steps carry the scene to the moment under test.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Hits;

public class DeathTests : HitWorld
{
    /// <summary>
    /// dieTime is the 20 in the step sums below. The Born box is what strikes nearby enemies when
    /// the player drops back in, and its Blow type knocks them down although it deals just 1
    /// damage.
    /// </summary>
    AvatarController FlashingPlayer()
    {
        FighterFile file = File(f => f.dieTime = 20);
        file.hasInvincibleVfx = true;
        file.hitBoxes.Add(new ProjectileData { name = "born", type = AttackType.Born, damage = 1, targetDamagedType = TargetDamagedType.Blow });
        return Player(file, 0f);
    }

    /// <summary>
    /// 500 damage is far above the 64 hit points of the player, so one hit kills.
    /// </summary>
    Projectile Lethal(AvatarController from) => HitBox(from, d => { d.damage = 500; d.targetDamagedType = TargetDamagedType.Blow; });

    [Fact]
    public void A_player_with_a_life_left_dies_then_drops_back_flashing_with_one_life_less()
    {
        AvatarController player = FlashingPlayer();
        AvatarController enemy = Spawn(Enemy(), 0.6f);
        p1.life = 1;
        scene.Frames(1);

        Hit(player, Lethal(enemy));
        Assert.True(RunUntil(() => player.state == State.Dead));
        // Blinks while dead, for 2 x downTime + dieTime steps.
        var visible = EachStep(2 * 21 + 20 - 1, () => player.art!.isVisible);
        Assert.Contains(false, visible);
        Assert.Equal(State.Dead, player.state);
        // Step 62 of 2 x 21 + 20 ends the death; at step 61 the player was still dead.
        scene.FixedSteps(1);

        // The life is spent on the return, so p1.life counts the returns left: at 1 the player
        // comes back, at 0 it does not.
        Assert.Equal(0, p1.life);
        Assert.Equal(State.Attack, player.state);
        Assert.True(player.isFlashingInvincible);
        Assert.True(player.isBorning);
        Assert.Equal(64, player.hp);
        // Air height is Y minus Z, since a standing fighter has Y equal to Z; the drop therefore
        // starts at Y = 5 whatever the depth.
        Assert.Equal(5f - player.gameObject.position.Z, player.GetAirHeight(), 3);
        Assert.Contains(player, registry.GetGang(Gang.Justice));
        Assert.Equal(State.Blow, enemy.state);

        Assert.True(RunUntil(() => player.state == State.Idle));
        Assert.True(player.isFlashingInvincible);
        Assert.True(player.invincibleVfx!.isPlaying);
        // A hit box touching the flashing fighter does nothing until three seconds are up.
        Projectile touching = HitBox(enemy, d => { d.damage = 3; d.isOnlyHitOnce = true; d.box = new BoxData { size = new(3f, 4f) }; });
        // The box hits only once, but touches refused while flashing do not use that hit up: it
        // lands as soon as the flashing ends, and 64 - 3 gives 61.
        touching.gameObject.position = player.gameObject.position;
        touching.Enable(null);
        scene.FixedSteps(20);
        Assert.Equal(64, player.hp);
        Assert.True(RunUntil(() => !player.isFlashingInvincible));
        scene.FixedSteps(2);
        Assert.Equal(61, player.hp);
        Assert.False(player.invincibleVfx.isPlaying);
    }

    [Fact]
    public void Enemies_off_screen_knocked_by_a_player_s_return_keep_their_places_apart()
    {
        AvatarController player = FlashingPlayer();
        float edge = camera.walkScreenXBorder.Y;
        AvatarController near = Spawn(Enemy(), edge + 1f, -2f), far = Spawn(Enemy(), edge + 2.5f, -3f);
        AvatarController killer = Spawn(Enemy(), 0.6f);
        p1.life = 1;
        scene.Frames(1);

        Hit(player, Lethal(killer));
        Assert.True(RunUntil(() => near.state == State.Blow));
        Assert.True(RunUntil(() => player.state == State.Idle));

        // Both enemies start beyond the right edge, 1 and 2.5 past it. Pulling them in to the edge
        // on being knocked would stack them on one X; the 1e-3 allows for rounding.
        Assert.True(near.gameObject.position.X >= edge + 1f - 1e-3f, "near at " + near.gameObject.position.X);
        Assert.True(far.gameObject.position.X >= edge + 2.5f - 1e-3f, "far at " + far.gameObject.position.X);
    }

    [Fact]
    public void A_player_without_lives_leaves_the_registry_when_its_death_has_played()
    {
        AvatarController player = FlashingPlayer();
        AvatarController enemy = Spawn(Enemy(), 0.6f);
        p1.life = 0;
        scene.Frames(1);

        Hit(player, Lethal(enemy));
        Assert.True(RunUntil(() => player.state == State.Dead));
        scene.FixedSteps(2 * 21 + 20 - 1);
        Assert.Contains(player, registry.GetGang(Gang.Justice));
        scene.FixedSteps(1);

        // The registry lets go of the player on the last step of the death, while IsAlive is asked
        // only after one more frame.
        Assert.True(registry.IsAllPlayersGone());
        Assert.Contains(player, registry.deads);
        scene.Frames(1);
        Assert.False(player.IsAlive());
    }

    [Fact]
    public void A_fall_into_a_hole_kills_and_pays_the_last_hitter_a_kill_worth_1()
    {
        AvatarController player = Player(File());
        AvatarController enemy = Spawn(Enemy(), 3f);
        scene.Frames(1);
        // A hit of 1 damage makes the player the enemy's last hitter, which is who the fall
        // credits.
        Hit(enemy, HitBox(player, d => d.damage = 1));
        GameObject holeObject = scene.CreateObject("Hole");
        Hole hole = holeObject.AddComponent<Hole>();
        hole.depth = 2f;
        BoxCollider area = holeObject.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.size = new Vector2(2f, 2f);
        // The area is 2 by 2 around x 3, where the enemy stands.
        area.offset = new Vector2(3f, -2.5f);
        hole.cld = area;

        enemy.DropToDie(hole, null);

        // The kill and its experience are credited within DropToDie, before the enemy is gone.
        Assert.Equal(1, p1.killed);
        Assert.Equal(1, p1.exp);
        Assert.True(RunUntil(() => !enemy.IsAlive()));
        Assert.DoesNotContain(enemy, registry.GetGang(Gang.Crowfang));
    }

    /// <summary>
    /// The pairs in the test are experience and maximum hit points. 90 stays below 100 and changes
    /// neither level nor hp. 100 reaches level 1, and 130 ends with 0 experience as well: the 30
    /// above the boundary are not carried over. A new level also refills hp, here from 30 to 70.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 90, 64)]
    [InlineData(100, 1, 0, 70)]
    [InlineData(130, 1, 0, 70)]
    public void Experience_across_a_level_boundary_raises_the_level_and_the_maximum_life(int gained, int level, int exp, int maxHp)
    {
        AvatarController player = Player(File(), 0f, (0, 64), (100, 70), (300, 76));
        scene.Frames(1);
        player.hp = 30;

        // The level rises through the EXP property, so the gain must be assigned there and not to
        // the exp field.
        p1.EXP = p1.exp + gained;

        Assert.Equal(level, p1.level);
        Assert.Equal(level, player.level);
        Assert.Equal(exp, p1.exp);
        Assert.Equal(maxHp, player.maxHp);
        Assert.Equal(level > 0 ? maxHp : 30, player.hp);
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no step, and once more
    /// at the end, so one met on the last step counts. The condition runs repeatedly and must not
    /// change anything.
    /// </summary>
    bool RunUntil(Func<bool> condition, int steps = 2000)
    {
        for (int i = 0; i < steps && !condition(); i++) scene.FixedSteps(1);
        return condition();
    }
}
